namespace Qarn.Client;

public sealed partial class BattleView
{
    IEnumerable<Wait> ArmsLookShots() => [];

    IEnumerable<Wait> CapitalFieldInsideShots() => [];

    IEnumerable<Wait> ShapeShots() => [];

    void EraBattle() => StartDefaultSiege();
}
