namespace Qarn.Client;

public static partial class BattleTest
{
    /// <summary>Opens the sandbox on a tile design's battlefield. The sandbox is not built yet, so nothing opens.</summary>
    public static void Start(string? designId) { }
}
