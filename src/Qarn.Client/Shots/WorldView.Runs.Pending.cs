namespace Qarn.Client;

public sealed partial class WorldView
{
    IEnumerable<Wait> MarketShots() => [];

    IEnumerable<Wait> PlotCardShots() => [];

    IEnumerable<Wait> CapitalFieldShots() => [];

    IEnumerable<Wait> WindowsShots() => [];

    IEnumerable<Wait> LandShots() => [];

    IEnumerable<Wait> RealmShots() => [];

    IEnumerable<Wait> PlotShots() => [];

    IEnumerable<Wait> EraShots() => [];

    IEnumerable<Wait> WallShots() => [];
}
