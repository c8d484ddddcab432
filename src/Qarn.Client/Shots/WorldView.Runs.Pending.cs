namespace Qarn.Client;

public sealed partial class WorldView
{
    IEnumerable<Wait> MarketShots() => [];

    IEnumerable<Wait> PlotCardShots() => [];

    IEnumerable<Wait> CapitalFieldShots() => [];

    IEnumerable<Wait> WindowsShots() => [];

    IEnumerable<Wait> LandShots() => [];

    IEnumerable<Wait> HelpShots() => [];

    IEnumerable<Wait> RealmShots() => [];

    IEnumerable<Wait> PlotShots() => [];

    IEnumerable<Wait> UiStoryShots() => [];

    IEnumerable<Wait> EraShots() => [];

    IEnumerable<Wait> WallShots() => [];
}
