namespace Qarn.Client;

public sealed partial class WorldView
{
    IEnumerable<Wait> ArmsShots() => [];

    IEnumerable<Wait> OnlineShots() => [];

    IEnumerable<Wait> PaintShots() => [];

    IEnumerable<Wait> LifeShots() => [];

    IEnumerable<Wait> VillageShots() => [];

    IEnumerable<Wait> MarketShots() => [];

    IEnumerable<Wait> PlotCardShots() => [];

    IEnumerable<Wait> CapitalFieldShots() => [];

    IEnumerable<Wait> WindowsShots() => [];

    IEnumerable<Wait> LandShots() => [];

    IEnumerable<Wait> ForgeShots() => [];

    IEnumerable<Wait> JobsShots() => [];

    IEnumerable<Wait> HelpShots() => [];

    IEnumerable<Wait> ArmiesShots() => [];

    IEnumerable<Wait> ThreatShots() => [];

    IEnumerable<Wait> HeroShots() => [];

    IEnumerable<Wait> ResultShots() => [];

    IEnumerable<Wait> RealmShots() => [];

    IEnumerable<Wait> ArmyShots() => [];

    IEnumerable<Wait> PlotShots() => [];

    IEnumerable<Wait> HudShots() => [];

    IEnumerable<Wait> UiShots() => [];

    IEnumerable<Wait> CloudShots() => [];

    IEnumerable<Wait> EraShots() => [];

    IEnumerable<Wait> WallShots() => [];

    IEnumerable<Wait> TroopShots() => [];

    IEnumerable<Wait> MapShots() => [];

    IEnumerable<Wait> WeatherShots() => [];
}
