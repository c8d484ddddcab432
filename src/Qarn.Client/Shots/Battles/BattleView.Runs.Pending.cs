namespace Qarn.Client;

public sealed partial class BattleView
{
    IEnumerable<Wait> WallBattleShots() => [];

    IEnumerable<Wait> ArmsLookShots() => [];

    IEnumerable<Wait> PlotCardInsideShots() => [];

    IEnumerable<Wait> CapitalFieldInsideShots() => [];

    IEnumerable<Wait> ShapeShots() => [];

    void EraBattle() => StartDefaultSiege();
}
