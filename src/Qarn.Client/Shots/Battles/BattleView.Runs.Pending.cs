namespace Qarn.Client;

public sealed partial class BattleView
{
    IEnumerable<Wait> WallBattleShots() => [];

    IEnumerable<Wait> TroopBattleShots() => [];

    IEnumerable<Wait> LifeShots() => [];

    IEnumerable<Wait> MachineShots() => [];

    IEnumerable<Wait> SkinShots() => [];

    IEnumerable<Wait> RuinShots() => [];

    void FxBattle() => StartDefaultSiege();

    void MachineSiege() => StartDefaultSiege();

    void SkinBattle() => StartDefaultSiege();
}
