namespace Qarn.Client;

// What the rest of the game asks before it builds a world, shows the lobby or starts a run.
public sealed partial class StoryRunner
{
    /// <summary>The runs that stage their own screens, which the story must leave alone.</summary>
    static readonly string[] OtherRuns =
    [
        "-autoshot",
        "-gallery",
        "-editor",
        "-lifetest",
        "-villagetest",
        "-markettest",
        "-painttest",
        "-ruintest",
        "-siegetest",
        "-skintest",
        "-fxtest",
        "-battletest",
        "-plotcardtest",
        "-capitalfieldtest",
        "-windowstest",
        "-jobstest",
        "-helptest",
        PlayerGallery.TestSwitch,
        "-armiestest",
        "-threattest",
        "-weathertest",
        "-herotest",
        "-resulttest",
        "-realmtest",
        "-armytest",
        "-plottest",
        "-hudtest",
        "-uitest",
        "-cloudtest",
        "-eratest",
        "-maptest",
        "-walltest",
        "-trooptest",
        "-armstest",
    ];

    /// <summary>The tutorial is to start now, on a world of its own.</summary>
    public static bool ShouldRun =>
        !WorldSession.Observer && !OtherTest && (ReplayAsked || Profile.Current.chapter1 == 0);

    public static int NextChapter => Math.Max(2, Profile.Current.chapter);

    public static bool CampaignDue =>
        Profile.Current.chapter1 != 0 && NextChapter <= LastChapter && !OtherTest && !WorldSession.Observer;

    /// <summary>A demo or another screenshot run is on.</summary>
    public static bool OtherTest => Observe.Active || OtherRuns.Any(Switches.Has);

    /// <summary>Any test run at all, the story's own included: the screen is then kept clean and offline.</summary>
    public static bool AnyTest => OtherTest || Profile.StoryTest || Profile.CampaignTest;
}
