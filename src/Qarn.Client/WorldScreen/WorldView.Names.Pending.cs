using Qarn.Sim;

namespace Qarn.Client;

public partial class WorldView
{
    /// <summary>
    /// Gives null for an index outside Res.Icons instead of throwing.
    /// </summary>
    public static string? CostIconOf(int res) => Res.Icons.ElementAtOrDefault(res);

    public static string TroopIconOf(int type) => "";

    public static string Gives(BuildingDef d, int level) => "";
}
