namespace Qarn.Client;

public sealed partial class BattleView
{
    IEnumerable<Wait> ArmsLookShots() => [];

    IEnumerable<Wait> ShapeShots() => [];
}
