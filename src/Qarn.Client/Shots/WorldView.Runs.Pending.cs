namespace Qarn.Client;

public sealed partial class WorldView
{
    IEnumerable<Wait> ArmsShots() => [];

    IEnumerable<Wait> CapitalFieldShots() => [];

    IEnumerable<Wait> LandShots() => [];

    IEnumerable<Wait> HelpShots() => [];

    IEnumerable<Wait> ArmiesShots() => [];

    IEnumerable<Wait> RealmShots() => [];

    IEnumerable<Wait> ArmyShots() => [];

    IEnumerable<Wait> UiShots() => [];

    IEnumerable<Wait> EraShots() => [];

    IEnumerable<Wait> TroopShots() => [];
}
