namespace Qarn.Client;

// A screenshot run stages a situation on the world, works the screen and saves pictures. A switch chooses it.
public sealed partial class WorldView
{
    /// <summary>The switches of the runs that take place on the battle screen alone.</summary>
    static readonly string[] BattleSwitches = ["-ruintest", "-siegetest", "-skintest", "-fxtest"];

    // These runs come back to this scene, and must not begin again when they do.
    static bool armsShots;
    static bool onlineShots;

    public static bool ArmiesTest => Switches.Has("-armiestest");
    public static bool ArmsTest => Switches.Has("-armstest");
    public static bool CapitalFieldTest => Switches.Has("-capitalfieldtest");
    static bool EraTest => Switches.Has("-eratest");
    static bool ForgeTest => Switches.Has("-forgetest");
    static bool HelpTest => Switches.Has("-helptest");
    static bool JobsTest => Switches.Has("-jobstest");
    static bool LandTest => Switches.Has("-landtest");
    public static bool PlotCardTest => Switches.Has("-plotcardtest");
    public static bool TroopTest => Switches.Has("-trooptest");
    static bool WallTest => Switches.Has("-walltest");
    static bool WindowsTest => Switches.Has("-windowstest");

    /// <summary>The first that is wanted runs.</summary>
    (bool Wanted, Func<IEnumerable<Wait>> Steps)[] ShotRuns =>
        [
            (Observe.Battle != null && Observe.Shots, GoToBattle),
            (Observe.World != null, ObserveWorld),
            (Switches.Has("-painttest"), PaintShots),
            (Switches.Has("-lifetest"), LifeShots),
            (Switches.Has("-villagetest"), VillageShots),
            (WorldSession.Observer && Switches.Has("-watchtest"), WatchShots),
            (Switches.Has("-markettest"), MarketShots),
            (BattleSwitches.Any(Switches.Has), GoToBattle),
            (PlotCardTest, PlotCardShots),
            (CapitalFieldTest, CapitalFieldShots),
            (WindowsTest, WindowsShots),
            (LandTest, LandShots),
            (ForgeTest, ForgeShots),
            (JobsTest, JobsShots),
            (HelpTest, HelpShots),
            (Switches.Has(PlayerGallery.TestSwitch), GalleryShots),
            (ArmiesTest, ArmiesShots),
            (Switches.Has("-threattest"), ThreatShots),
            (Switches.Has("-herotest"), HeroShots),
            (Switches.Has("-resulttest"), ResultShots),
            (Switches.Has("-realmtest"), RealmShots),
            (Switches.Has("-armytest"), ArmyShots),
            (Switches.Has("-plottest"), PlotShots),
            (Switches.Has("-hudtest"), HudShots),
            (Switches.Has("-uitest"), UiShots),
            (Switches.Has("-cloudtest"), CloudShots),
            (EraTest, EraShots),
            (WallTest, WallShots),
            (TroopTest, TroopShots),
            (ArmsTest && !armsShots, ArmsShotsOnce),
            (Switches.Has("-maptest"), MapShots),
            (Switches.Has("-weathertest"), WeatherShots),
            (Profile.OnlineTest != null && WorldSession.Online && !onlineShots, OnlineShotsOnce),
            (
                Switches.Has("-autoshot") && !AdminSceneAsked,
                () => WorldSession.ShotPhase == 1 ? AfterSiegeShots() : AutoShot()
            ),
        ];

    /// <summary>The runs of the editor and the gallery share switches with this scene's, and leave it at once.</summary>
    static bool AdminSceneAsked => Switches.Has("-editor") || Switches.Has("-gallery");

    void StartRun()
    {
        // The gallery's runs share some of these switches, and take place in the gallery alone.
        if (Switches.Has("-gallery"))
            return;
        if (Array.Find(ShotRuns, run => run.Wanted).Steps is { } steps)
            Run(steps());
    }

    static IEnumerable<Wait> GoToBattle()
    {
        Scene.Load(GameScenes.Battle);
        return [];
    }

    IEnumerable<Wait> ArmsShotsOnce()
    {
        armsShots = true;
        return ArmsShots();
    }

    IEnumerable<Wait> OnlineShotsOnce()
    {
        onlineShots = true;
        return OnlineShots();
    }
}
