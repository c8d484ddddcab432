namespace Qarn.Client;

public sealed partial class BattleView
{
    IEnumerable<Wait> WallBattleShots() => [];

    IEnumerable<Wait> LifeShots() => [];

    IEnumerable<Wait> MachineShots() => [];

    IEnumerable<Wait> SkinShots() => [];

    IEnumerable<Wait> RuinShots() => [];

    IEnumerable<Wait> PlotCardInsideShots() => [];

    IEnumerable<Wait> CapitalFieldInsideShots() => [];

    void EraBattle() => StartDefaultSiege();

    void FxBattle() => StartDefaultSiege();

    void MachineSiege() => StartDefaultSiege();

    void SkinBattle() => StartDefaultSiege();
}
