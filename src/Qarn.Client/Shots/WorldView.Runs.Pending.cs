namespace Qarn.Client;

public sealed partial class WorldView
{
    IEnumerable<Wait> CapitalFieldShots() => [];

    IEnumerable<Wait> LandShots() => [];

    IEnumerable<Wait> RealmShots() => [];

    IEnumerable<Wait> UiShots() => [];

    IEnumerable<Wait> EraShots() => [];
}
