namespace Qarn.Client;

/// <summary>The designers' battle sandbox, which is not built yet.</summary>
public static partial class BattleTest
{
    /// <summary>The battle scene is to open the sandbox.</summary>
    public static bool Open;
}
