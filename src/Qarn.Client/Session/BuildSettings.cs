using System.Reflection;

namespace Qarn.Client;

/// <summary>What a build is told of its world: the Qarn* properties of Qarn.Client.csproj.</summary>
public static class BuildSettings
{
    public static readonly string Server = Read("QarnServer");
    public static readonly string UpdateSite = Read("QarnUpdateSite").TrimEnd('/');
    public static readonly string StudentHost = Read("QarnStudentHost");

    /// <summary>Who must have signed an installer; when empty, none is ever started.</summary>
    public static readonly string Publisher = Read("QarnPublisher");

    /// <summary>The name of the account service that holds the halcoin wallets, as the shop calls it.</summary>
    public static readonly string WalletService = Read("QarnWalletService");

    static string Read(string key) =>
        typeof(BuildSettings)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(setting => setting.Key == key)
            .Value
        ?? "";
}
