using Qarn.Client;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>Every screenshot run. They start in this order, so the long ones stand first.</summary>
static class ShotRuns
{
    const string Account = ShotRun.Account;

    // Stands before the list, which is filled in the order written.
    static readonly string[] Eight = ["0", "1", "2", "3", "4", "5", "6", "7"];

    // csharpier-ignore
    static readonly string[] Gallery = Each("gallery-", "soldiers", "soldier", "heroes", "heroes-portraits", "hero",
        "portrait", "weapons", "gear", "weapon", "buildings", "building", "admin", "admin-2", "policy");

    // csharpier-ignore
    static readonly string[] LobbyShots =
    [
        "lobby",
        .. Each("lobby-", "classic", "grid", "profile", "pictures", "profile-changed", "chip"),
        .. Each("lobby-wardrobe", "", "-tobuy", "-worn", "-soldier"),
        .. Each("lobby-", "result", "choice", "portraits", "portrait", "muster", "shop", "weapons", "weapon", "collection"),
        .. Each("lobby-", "owned-portrait", "owned-weapon", "chip-portrait", "friends", "chat", "quick", "leaderboard"),
        .. Each("lobby-", "add", "create", "entered"),
    ];

    // csharpier-ignore
    public static readonly ShotRun[] All =
    [
        new("onlinetest", Each($"online-{Account}-", "login", "caret0", "caret1", "caret2", "answer", "home", "marched", "other"))
        {
            Switches = ["-onlinetest", Account], Accounts = ["t1", "t2"], Service = LocalWorld.Start, Veteran = true,
            Logs = $"online test {Account}: player",
        },
        // The lobby, signed in as a student with a friend, to the world of a room that it creates; then all of it in Chinese.
        new("lobbytest-account", LobbyShots)
        {
            Switches = ["-lobbytest", Account, "-lobbycreate"], Accounts = ["l1"], Service = LocalWorld.ForTheLobby,
            Veteran = true, Logs = "lobby test entered: room",
        },
        new("lobbytest-account-zh", LobbyShots)
        {
            Switches = ["-lobbytest", Account, "-lobbycreate", "-lang", "zh"], Accounts = ["l1"], Service = LocalWorld.ForTheLobby,
            Veteran = true, Logs = "lobby test entered: room",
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

        // The gallery. Its tour quits after the clips when there is no outfit library.
        new("gallery",
        [
            .. Each("gallery-heroes-", "walk", "attack", "skill"), "gallery-soldiers-attack",
            .. new[] { "hero", "ranger", "fireranger" }.SelectMany(bow => Each($"gallery-bow-{bow}-", "0", "1", "2")),
            .. Enumerable.Range(0, 7).SelectMany(row => Each($"gallery-soldiers-row{row}-", "idle", "attack")),
            .. Each("gallery-monsters-", "big", "blob", "flying"),
            .. Each("gallery-characters-", "all", "skeletons"), "gallery-clips", .. Each("gallery-outfit-", "plain", "mixed"),
        ]) { Switches = ["-gallery", "-autoshot"] },
        new("lookstest", Each("looks-", "table", "varnek", "varnek-dressed", "wearall", "soldier"))
            { Switches = ["-gallery", "-lookstest"], Logs = "looks test done" },
        new("gripsheet",
        [
            .. from model in GalleryView.GripSheetModels(PropLibrary.Catalog, null)
               from pose in new[] { "idle", "attack" }
               from view in new[] { "front", "three", "soldier" }
               select $"gripsheet-{GalleryView.SheetName(model)}-{pose}-{view}",
        ]) { Switches = ["-gallery", "-gripsheet"], Logs = "grip sheet done" },
        // The grip editor and the attachments editor are behind the gate: their runs play as the local admin.
        new("gripstest", Each("grips-", "tpose", "animations", "view-front", "view-side", "katana", "spear", "turned",
            "pick-headwear", "pick-headwear-worn", "big-hat", "pick-weapon"))
            { Switches = ["-gallery", "-gripstest"], Admin = true, Logs = "grips test done" },
        new("attachtest",
        [
            .. new[] { "varnek", "tolmund", "sidepart", "brisdel" }.SelectMany(look => Each($"attach-{look}-", "front", "side")),
            .. Each("attach-", "soldier", "panel", "picker", "varnek-blade", "grips-blade"),
        ]) { Switches = ["-gallery", "-attachtest"], Admin = true, Logs = "attach test done" },
        new("heroshots", [.. HeroKit.Portraits.SelectMany(portrait => Each($"hero-{portrait.Id}-", "front", "side"))])
            { Switches = ["-gallery", "-heroshots"], Logs = "hero shots done" },
        new("headsheet", [.. Enumerable.Range(0, OutfitLibrary.OfFigures().InSlot(OutfitSlot.Head).Count).Select(n => $"head-{n:00}")])
            { Switches = ["-gallery", "-headsheet"], Logs = "head sheet done" },
        new("shieldtest",
        [
            .. new[] { "knight", "guardian", "hoplite", "crusader", "sentinel", "hero" }.SelectMany(look => Each($"shield-{look}-", "front", "side", "left")),
            .. Each("shield-turn-", "0", "1", "2", "3", "4", "5", "6", "7"),
        ]) { Switches = ["-gallery", "-shieldtest"], Logs = "shield test done" },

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
        // On the test world every unowned plot in sight of home is guarded, so the run finds no free plot to shoot.
        new("plottest", ["plot-opening", .. Each("plot-", "guarded", "own", "capital", "camp")]) { Logs = "plot test done" },
        new("plotcardtest", Each("plotcard-", "building", "plot", "rightbar", "news", "news-dialog", "barn", "altar", "unscouted", "hover", "inside", "back"))
            { Logs = "plot card test: back on the map" },
        new("markettest", ["market", "shortage", .. Each("market-", "part", "union", "mine", "gift", "exchange", "traders", "trader", "road")])
            { Logs = "market test done" },
        new("walltest", Each("wall-", "card", "next-level", "ring", "close", "gate", "hall-card", "map", "battle-start", "battle-fight"))
            { Logs = "wall test done" },
        new("windowstest", Each("win-", "barracks", "drill", "clinic", "forge", "altar", "market", "barn", "house", "farm", "lumber", "quarry", "livestock", "shrine", "construction", "plotlist", "confirm", "walls", "capital"))
            { Logs = "windows test done" },

        new("uitest", Each("ui-", "armies", "more", "news", "dialog-typing", "dialog", "dialog-popup", "card")) { Logs = "ui test done" },
        // The arms and troop runs skip a building's shots when the world refuses the building; on this seed's world
        // every one stands, so their shots are required.
        new("armstest",
        [
            .. Each("arms-", "tile-own", "captain", "captain-aside", "tile-empty", "march", "tile-unknown", "tile-scouted", "area", "second", "altar", "hero-choice", "restart"),
            .. Each("arms-forge-", "blueprints", "forge", "inventory"),
            .. Each("arms-inside", "", "-moved", "-armies"),
        ]) { Logs = "arms test done" },
        new("armiestest", Each("armies-", "box", "weapons", "formation", "formation-saved", "back")) { Logs = "armies test done" },
        new("helptest", [.. Each("help-", "rules-classic", "rules-story", "topics", "tutorials", "tour-card", "tour-1", "tour-2", "tour-3", "tour-4", "tour-5", "tour-6", "tour-7", "tour-rules", "reminder")])
            { Logs = "help test done" },
        new("gallerytest", Gallery) { Logs = "gallery test done" },
        new("gallerytest-zh", Gallery) { Switches = ["-gallerytest", "-lang", "zh"], Logs = "gallery test done" },

        // The battle screen alone, but for the life run, which begins on the map.
        new("lifetest", Each("life-", "world", "flock", "battle")) { Logs = "shot-life-battle.png, " },
        new("siegetest", [.. Each("siege-catapult-", Eight), .. Each("siege-cannon-", Eight)]) { Logs = "shot-siege-cannon-7.png act" },
        new("skintest", Each("skin-", "soldier", "field")) { Logs = "skin test done" },
        new("ruintest", Each("ruin-", "1", "2")) { Logs = "ruin test: t=" },
        new("fxtest", Each("fx-", Eight)) { Logs = "fx test done" },
        // The sandbox on open ground, a ring wall, a gate, the capital and a designed tile.
        .. new[] { "0", "5", "6", "7", "8" }.Select(field => new ShotRun($"battletest-{field}", SandboxShots(field))
            { Switches = ["-battletest", field], Logs = "battle test done" }),

        // The story: chapter 1 played to its end on several worlds, and the campaign from chapter 2 on
        new("storytest", ["story-00-commander", .. Each("story-0", "1-card", "2-drag", "3-zoom", "4-select", "5-march-meadow"), "story-confirm-build"])
            { Logs = "story test: the chapter ends" },
        new("storytest-11", Each("story-0", "0-commander", "1-card", "2-drag", "3-zoom", "4-select", "5-march-meadow"))
            { Switches = ["-storytest"], Seed = 11, Logs = "story test: the chapter ends" },
        new("storytest-23", Each("story-0", "0-commander", "1-card", "2-drag", "3-zoom", "4-select", "5-march-meadow"))
            { Switches = ["-storytest"], Seed = 23, Logs = "story test: the chapter ends" },
        new("campaigntest", []) { Logs = "campaign test done: the colony ship has left" },
        new("campaigntest-11", []) { Switches = ["-campaigntest"], Seed = 11, Logs = "campaign test done: the colony ship has left" },
        // A later chapter begun on a fresh world climbs the ages it needs first.
        new("campaigntest-5", []) { Switches = ["-campaigntest", "5"], Seed = 5, Logs = "campaign test done: the colony ship has left" },
        new("campaigntest-8", []) { Switches = ["-campaigntest", "8"], Seed = 13, Logs = "campaign test done: the colony ship has left" },

        new("trooptest",
        [
            .. Each("troop-", "card", "unit", "drill-unit", "drill-job", "drill-troop", "unitcard", "unitcard-head", "own", "line", "forge", "drill"),
            .. Each("troop-battle-", "start", "fight"),
        ]) { Logs = "troop test done" },
        new("armytest", ["army", .. Each("army-", "opening", "nohero", "marching")]) { Logs = "army test done, marching True" },

        new("landtest", Each("land-", "house", "farm", "livestock", "sawmill", "steelworks", "shrine", "barn", "farm-plot", "colours", "rightbar", "slope"))
            { Switches = ["-landtest", "-offline"], Veteran = true, Logs = "land test: done" },
        new("realmtest", [.. Each("realm", "-opening", "", "-people", "-limits", "-buildings", "-changed", "-upgrading"), "door", "duty", "duty-enacted"])
            { Logs = "realm test done" },
        // The town is shot inside the capital, on the battle screen; the last picture is back on the map.
        new("capitalfieldtest", ["capitalfield", .. Each("capitalfield-", "barracks", "open")])
            { Logs = "capital field test: back on the map" },
        new("eratest",
        [
            .. Each("era-1-", "home", "close", "realm", "farm"),
            .. new[] { 2, 3, 4, 5 }.SelectMany(era => Each($"era-{era}-", "home", "close", "realm", "research")),
            .. Each("era-battle-", "march", "clash", "fight"),
        ]) { Logs = "era test done" },

        // The lobby without an account, its server out of reach: its pages, the grid of modes, the leaderboard and the
        // search for a friend.
        new("lobbytest", ["lobby", .. Each("lobby-", "classic", "grid", "leaderboard", "add")])
            { Switches = ["-lobbytest", "-server", "ws://127.0.0.1:1/q3d/"], Offline = false, Logs = "lobby test done" },

        // The tile design editor, and the gate in front of it: the local admin login, an admin account, a wrong password
        new("editor", Each("editor-", "world-tile", "catalogue", "battlefield", "quit"))
            { Switches = ["-editor", "-autoshot"], Logs = "autoshot shot-editor-quit.png" },
        new("gatetest-local", [$"gate-{Account}"])
            { Switches = ["-editor", "-gatetest", Account], Accounts = ["keeper"], Service = LocalAdminLogin.Start, Logs = $"gate test {Account}: the editor opened" },
        new("gatetest-admin", [$"gate-{Account}"])
            { Switches = ["-editor", "-gatetest", Account], Accounts = ["boss"], Service = LocalWorld.WithAdmins, Logs = $"gate test {Account}: the editor opened" },
        new("gatetest-wrong", [$"gate-{Account}"])
            { Switches = ["-editor", "-gatetest", Account], Accounts = ["boss"], Service = LocalWorld.WithWrongPassword, Logs = $"gate test {Account}: kept out: " },
        new("gatetest-gallery", [$"gate-{Account}"])
            { Switches = ["-gallery", "-gatetest", Account], Accounts = ["keeper"], Service = LocalAdminLogin.Start, Logs = $"gate test {Account}: the editor opened" },

        // The login screen and the update card
        new("signuptest", Each("online-new-", "login", "signup", "signedup"))
            { Switches = ["-onlinetest", "new", "-signuptest", "new@example.org"], Service = LocalWorld.Start, Quits = false, Logs = "signup test: 3 fields" },
        new("updatetest", ["update-card"])
            { Switches = ["-updatetest", "-offline"], Service = LocalUpdateSite.Start, Veteran = true, Quits = false },
    ];

    static string[] SandboxShots(string field) =>
        Each(
            $"battletest-{field}-",
            "setup0",
            "setup1",
            "setup2",
            "setup3",
            "painted",
            "zones",
            "picker",
            "setup2-defender",
            "battle4",
            "battle9",
            "battle15",
            "close",
            "storm",
            "end"
        );

    static string[] Each(string prefix, params string[] names) => [.. names.Select(name => prefix + name)];
}
