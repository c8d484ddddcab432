namespace Qarn.Client;

public sealed partial class WorldView
{
    IEnumerable<Wait> ArmsShots() => [];

    IEnumerable<Wait> MarketShots() => [];

    IEnumerable<Wait> PlotCardShots() => [];

    IEnumerable<Wait> WindowsShots() => [];

    IEnumerable<Wait> HelpShots() => [];

    IEnumerable<Wait> ArmiesShots() => [];

    IEnumerable<Wait> ArmyShots() => [];

    IEnumerable<Wait> PlotShots() => [];

    IEnumerable<Wait> UiShots() => [];

    IEnumerable<Wait> WallShots() => [];

    IEnumerable<Wait> TroopShots() => [];
}
