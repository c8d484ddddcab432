namespace Qarn.Tools;

/// <summary>Every screenshot run. They start in this order, so the long ones stand first.</summary>
static class ShotRuns
{
    const string Account = ShotRun.Account;

    // csharpier-ignore
    public static readonly ShotRun[] All =
    [
        new("onlinetest", Each($"online-{Account}-", "login", "caret0", "caret1", "caret2", "answer", "home", "marched", "other"))
        {
            Switches = ["-onlinetest", Account], Accounts = ["t1", "t2"], Service = LocalWorld.Start, Veteran = true,
            Logs = $"online test {Account}: player",
        },
        new("autoshot",
        [
            .. Each("world-", "home", "village", "territory", "march", "army", "far", "revealed", "revealed-near", "siege", "rubble", "conquest"),
            .. Each("hud-", "tile", "army", "build", "realm"),
            .. Each("watch-", "1", "2", "end"),
            .. Each("duel-knight-ranger-", "0", "1", "2"),
            .. Each("duel-barbarian-mage-", "0", "1", "2"),
            "siege", "close", "units", "field", "hero-a", "hero-b", "panel-heroes", "lineup",
        ]) { Logs = "autoshot fps=" },

        // The world screen. A Barn only comes of a Farm's first upgrade, so the village's try at one is refused and
        // its close-up is skipped.
        new("villagetest", ["village", .. Each("village-", "digging", "chopping", "pickaxing", "hammering", "carrier", "cheer", "drill", "shrine", "smoke", "children", "market", "stroller", "alarm", "hidden")])
            { Logs = "village test done" },
        new("threattest", Each("threat-", "camp", "card", "pirates", "raid", "raid-close", "raided", "realm", "captain-march-0", "captain-battle-0", "captain-battle-1", "captain-battle-2"))
            { Logs = "threat test done: robbers True" },
        new("herotest", Each("hero-", "army", "opening", "knight", "ranger", "mage", "chosen", "chooser", "chooser-plain", "troop-weapon", "exclusive"))
            { Logs = "hero test done" },
        new("maptest", ["map", .. Each("map-", "zoomed", "went", "marches", "building", "all-buildings", "countdowns")])
            { Logs = "map test done" },
        new("forgetest", Each("forge-", "tab0", "tab1", "tab2", "unit", "armies", "bulk"))
            { Switches = ["-forgetest", "-offline"], Veteran = true, Logs = "forge test: done" },
        new("weathertest", Each("weather-", "storm", "sky", "rain", "battle")),
        new("cloudtest", Each("cloud-", "all", "near", "storm", "light", "card")) { Logs = "cloud test done" },
        new("resulttest", Each("result-", "victory-mid", "victory", "defeat", "over")) { Logs = "result test done" },
        new("hudtest", ["hud", .. Each("hud-", "opening", "newgoal", "newgoal-settled")]) { Logs = "hud test done" },
        new("jobstest", Each("jobs-", "clinic", "clinic-letgo")) { Logs = "jobs test: wounded" },
        new("painttest", ["paint"]),
        new("helptest", [.. Each("help-", "rules-classic", "rules-story", "topics", "tutorials", "tour-card", "tour-1", "tour-2", "tour-3", "tour-4", "tour-5", "tour-6", "tour-7", "tour-rules", "reminder")])
            { Logs = "help test done" },

        // The story: chapter 1 played to its end on several worlds, and the campaign from chapter 2 on
        new("storytest", ["story-00-commander", .. Each("story-0", "1-card", "2-drag", "3-zoom", "4-select", "5-march-meadow")])
            { Logs = "story test: the chapter ends" },
        new("storytest-11", Each("story-0", "0-commander", "1-card", "2-drag", "3-zoom", "4-select", "5-march-meadow"))
            { Switches = ["-storytest"], Seed = 11, Logs = "story test: the chapter ends" },
        new("storytest-23", Each("story-0", "0-commander", "1-card", "2-drag", "3-zoom", "4-select", "5-march-meadow"))
            { Switches = ["-storytest"], Seed = 23, Logs = "story test: the chapter ends" },
        new("campaigntest", []) { Logs = "campaign test done: the colony ship has left" },
        new("campaigntest-11", []) { Switches = ["-campaigntest"], Seed = 11, Logs = "campaign test done: the colony ship has left" },

        // The login screen and the update card
        new("signuptest", Each("online-new-", "login", "signup", "signedup"))
            { Switches = ["-onlinetest", "new", "-signuptest", "new@example.org"], Service = LocalWorld.Start, Quits = false, Logs = "signup test: 3 fields" },
        new("updatetest", ["update-card"])
            { Switches = ["-updatetest", "-offline"], Service = LocalUpdateSite.Start, Veteran = true, Quits = false },
    ];

    static string[] Each(string prefix, params string[] names) => [.. names.Select(name => prefix + name)];
}
