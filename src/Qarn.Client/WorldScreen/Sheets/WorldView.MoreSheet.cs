/*
 * Builds the "More" sheet: language, view options, staff tools, ways to start afresh and ways to
 * leave, with performance figures on top and the land held at the bottom. MoreCard calls one
 * method per row, and each decides from the session's state which buttons it offers. Captions and
 * highlights are worked out while building, so choices that change them go through ThenRebuild,
 * which makes the choice and then draws the sheet again.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// Needs both an admin flag in the profile and a build that contains the editor.
    /// </summary>
    static bool HasStaffTools => (Profile.Current.admin || Profile.Current.localAdmin) && GameBuild.HasEditor;

    void MoreCard()
    {
        Header("hammer", "More", PerformanceLine());
        LanguageRow();
        ViewOptionsRow();
        StaffToolsRow();
        FreshStartRow();
        PlaceRow();
        Note(Keys.Help);
        var realms = world.Players.Where(player => !world.IsWild(player.Id));
        Note("Land held: " + string.Join("   ", realms.Select(LandHeldBy)));
    }

    string PerformanceLine()
    {
        string line = $"FPS {fpsAvg:F0}{Dot}world {simMsAvg:F2} ms{Dot}{built} map pieces loaded";
        if (!WorldSession.Online)
            return line;
        return $"{line}{Dot}tick {NetClient.Perf.TickMs:F1} + after {NetClient.Perf.AfterMs:F1} ms, "
            + $"{NetClient.Perf.TicksPerFrame:F1}/frame, hash {NetClient.Perf.HashMs:F0} ms";
    }

    void LanguageRow()
    {
        var row = Row(14);
        SheetLabel(row, "Language", 26, UiTheme.InkSoft);
        Offer("English", Lang.English);
        Offer("简体中文", Lang.Chinese);

        // The highlight compares with the language at building time; the rebuild after Lang.Set
        // moves it and redraws the captions.
        void Offer(string name, string code) =>
            SheetButton(row, name, null, StyleOfChoice(Lang.Current == code), ThenRebuild(() => Lang.Set(code)), 60);
    }

    void ViewOptionsRow()
    {
        var row = Row(14);
        var flipGrid = ThenRebuild(() => showGrid = !showGrid);
        SheetButton(row, showGrid ? "Hide hex grid" : "Show hex grid", "flag", ButtonStyle.Secondary, flipGrid);
        // Pausing and painting are for offline play only, so an online sheet ends its row here.
        if (WorldSession.Online)
            return;
        SheetButton(row, paused ? "Resume" : "Pause", null, ButtonStyle.Secondary, ThenRebuild(() => paused = !paused));
        if (HasStaffTools)
            SheetButton(row, "Paint the map", "flag", ButtonStyle.Secondary, StartPainting);
    }

    void StaffToolsRow()
    {
        var row = Row(14);
        if (!HasStaffTools)
            return;
        SheetButton(row, "Battle sandbox", "sword", ButtonStyle.Secondary, () => Scene.Load(GameScenes.Battle), 80);
        SheetButton(row, "Qarn 3D Editor", "hammer", ButtonStyle.Secondary, () => Scene.Load(GameScenes.Editor), 80);
    }

    void FreshStartRow()
    {
        var row = Row(14);
        if (!WorldSession.Online && HasStaffTools)
            SheetButton(row, "Weather test", "flag", ButtonStyle.Primary, () => OpenSheet(SheetKind.Weather));
        // Null when offline or only observing, which makes both patterns below fail and hides
        // their buttons.
        var seated = WorldSession.Online && !WorldSession.Observer ? NetClient.Instance : null;
        // God view goes by the connection's Staff flag, not by HasStaffTools, so it doesn't need
        // the editor in the build.
        if (seated is { Staff: true })
        {
            bool on = WorldSession.GodView;
            // Sets the opposite of what the caption shows rather than flipping the value at the
            // press, so button and result agree.
            var flip = ThenRebuild(() => WorldSession.GodView = !on);
            SheetButton(row, on ? "God view: on" : "God view: off", "flag", StyleOfChoice(on, ButtonStyle.Gold), flip);
        }
        // Only outside a room: a RoomId of 0 is the shared world, as in RoomLine.
        if (seated is { RoomId: 0 })
            SheetButton(row, "Begin again", "castle", ButtonStyle.Danger, BeginAgain);
        SheetButton(row, "Replay Chapter 1", "tent", ButtonStyle.Gold, StoryRunner.Replay);
    }

    void PlaceRow()
    {
        // The line of where the player is stands over the buttons, across the sheet: beside them it is squeezed.
        if (WorldSession.Online)
            SheetLabel(Row(14), RoomLine(NetClient.Instance), 26, UiTheme.InkSoft);
        var row = Row(14);
        if (WorldSession.Online)
        {
            SheetButton(row, "Play offline", null, ButtonStyle.Secondary, PlayOffline);
            SheetButton(row, "Log out", null, ButtonStyle.Danger, LogOut);
        }
        else if (!StoryRunner.AnyTest)
        {
            SheetButton(row, "Join the shared world", "flag", ButtonStyle.Go, JoinSharedWorld);
        }
        SheetButton(row, "Gallery", "book", ButtonStyle.Secondary, OpenPlayerGallery);
        if (!StoryRunner.AnyTest)
            SheetButton(row, "Lobby", "castle", ButtonStyle.Secondary, Lobby.BackToLobby);
    }

    string RoomLine(NetClient? net)
    {
        // Bots are left out of the count, whichever line is given.
        int humans = world.Players.Count(player => !player.Bot);
        if (net is not { RoomId: > 0 })
            return $"Shared world{Dot}{Markup.Name(net?.AccountName)}{Dot}{humans} {(humans == 1 ? "realm" : "realms")}";
        // Part minutes are dropped and a room past its end shows zero: 7,530,000 ms is 125
        // minutes, shown as "2h 05m".
        long minutes = Math.Max(0, net.RoomEndUnixMs - net.NowUnixMs) / 60_000;
        return $"{Markup.Name(net.RoomName)}{Dot}{MatchModes.Name(net.RoomMode)}{Dot}{humans} {(humans == 1 ? "player" : "players")}"
            + $"{Dot}ends in {minutes / 60}h {minutes % 60:00}m";
    }

    string LandHeldBy(WorldPlayer player)
    {
        // The name is coloured like the player's land on the map, as seen by Me.
        string name = Ui.Rich(PlotNames.Lord(player), Readable(LandOf(world, Me, player.Id)));
        return $"{name}{(player.Id != Me && OnMySide(player.Id) ? " (ally)" : "")} {player.Tiles}";

        // Light colours are darkened, to be read on parchment.
        static Color Readable(Color c)
        {
            // Weighted by how bright each channel looks, so pure green counts as far lighter than
            // pure blue.
            float lightness = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
            // The lighter the colour, the further it goes towards black: 0.8 gives (0.8 - 0.45) *
            // 1.4 = 0.49, about half way, and white goes 0.77 of the way.
            return lightness <= 0.6f ? c : Color.Lerp(c, Color.Black, (lightness - 0.45f) * 1.4f);
        }
    }
}
