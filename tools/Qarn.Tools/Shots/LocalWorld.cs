using System.Diagnostics;
using System.Net.Http.Json;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Qarn.Client;
using Qarn.Server;

namespace Qarn.Tools;

/// <summary>The real world server, with a fresh world and a password that lasts for this run.</summary>
sealed class LocalWorld(WebApplication server, DirectoryInfo folder) : ILocalService
{
    readonly string password = RandomNumberGenerator.GetHexString(16);

    /// <summary>The accounts are admins.</summary>
    bool admins;

    /// <summary>The games are told a password that is not their accounts'.</summary>
    bool wrongPassword;

    public static Task<ILocalService> Start() => Start(admins: false, wrongPassword: false);

    /// <summary>A world whose accounts are admins.</summary>
    public static Task<ILocalService> WithAdmins() => Start(admins: true, wrongPassword: false);

    /// <summary>A world whose players are told the wrong password.</summary>
    public static Task<ILocalService> WithWrongPassword() => Start(admins: true, wrongPassword: true);

    static async Task<ILocalService> Start(bool admins, bool wrongPassword)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-world-");
        var settings = new ServerSettings
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = folder.FullName,
            Seed = GameProcess.Seed,
        };
        WebApplication server = GameServer.Build(settings, "--Logging:LogLevel:Default", "Error");
        await server.StartAsync();
        return new LocalWorld(server, folder) { admins = admins, wrongPassword = wrongPassword };
    }

    public async Task Admit(string account, ProcessStartInfo game)
    {
        string site = server.Urls.Single();
        game.AddSwitches("-server", site.Replace("http://", "ws://") + "/q3d/", "-noupdate");
        game.Environment[OnlineGate.TestPasswordVariable] = wrongPassword ? password + "x" : password;
        if (account == "")
            return;
        using var client = new HttpClient();
        string email = account + "@example.org";
        (await client.PostAsJsonAsync(site + "/q3d/signup", new { email, password })).EnsureSuccessStatusCode();
        if (admins)
            server.Services.GetRequiredService<AccountService>().SetRole(email, Role.Admin);
    }

    public async ValueTask DisposeAsync()
    {
        await server.StopAsync();
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }
}
