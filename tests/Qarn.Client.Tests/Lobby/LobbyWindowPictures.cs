using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// Every mode's page, the grid, the drawers and the popups of a signed-in lobby, in small and tall windows and in each
/// language, left in out/lobby-windows: every button lies on the screen and takes a tap at its centre, the words fit
/// their boxes, and the pieces of the top bar stand apart.
/// </summary>
public sealed class LobbyWindowPictures() : LobbyTest(1000, 700)
{
    [Theory]
    [MemberData(nameof(SmallWindows.AndNarrowInEachLanguage), MemberType = typeof(SmallWindows))]
    public void EveryModesPageAndTheGridFitTheWindow(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        FillLobby();
        // Servers open to anyone beside the player's own and a locked one: their "Join" stands furthest right.
        var lobby = Client.Lobby!;
        foreach (var (id, mode) in new[] { (3, MatchModes.Classic), (4, MatchModes.Quick) })
        {
            var room = Room(id, mode, "Open to all");
            (room.StartUnixMs, room.EndUnixMs) = (lobby.NowUnixMs - 600_000, lobby.NowUnixMs + 5_000_000);
            lobby.Rooms.Add(room);
        }
        Tell(lobby);
        string size = $"{width}x{height}-{language}";
        for (int page = 0; page < Lobby.Modes.Length; page++)
        {
            if (page > 0)
                Front.Turn(1);
            Look($"page{page}-{size}");
            var mode = Lobby.Modes[page];
            AssertFits($"the page of {mode.name}");
            string[] pieces = ["Island", .. Arrows, "Party", "Action", "Dots"];
            AssertApart($"the page of {mode.name}", mode.servers ? [.. pieces, "Servers"] : pieces);
            // A narrow window brings the party over the chat button: the names under the slots keep clear of it.
            var chat = (RectNode)
                Front.Node.FindDeep("Page")!.Children.First(piece => piece.Name == "Button_02_OffWhite");
            var party = Front.Node.FindDeep("Party")!;
            foreach (var name in User.Shown<Label>().Where(label => label.Node.IsUnder(party)))
            {
                var (a, b) = (name.Rect.ScreenArea, chat.ScreenArea);
                if (Overlap(a, b, by: -2))
                    faults.Add(
                        $"On the page of {mode.name} on a screen of {Screen.Size}, {name.Text} {a} touches the chat button {b}"
                    );
            }
            // Beside the list in a landscape window, the island keeps at least half the width it has on a wide one.
            var island = (RectNode)Front.Node.FindDeep("Island")!;
            if (mode.servers && !ScreenFit.Portrait && island.Width < FullIslandWidth / 2)
                faults.Add(
                    $"On the page of {mode.name} on a screen of {Screen.Size}, the island is {island.Width} wide"
                );
        }
        Front.SetView(false);
        Look($"grid-{size}");
        AssertFits("the grid");
        AssertApart("the grid", "Modes");
        var blurbs = User.Shown<Label>()
            .Where(label => Lobby.Modes.Any(mode => mode.blurb == label.Text))
            .Select(label => $"{label.FittedFontSize}: {label.Text}")
            .ToList();
        if (blurbs.Count != Lobby.Modes.Length || blurbs.Select(blurb => blurb.Split(':')[0]).Distinct().Count() != 1)
            faults.Add(
                $"On the grid on a screen of {Screen.Size}, the blurbs are not all of one size: {string.Join("; ", blurbs)}"
            );
        AssertNoFaults();
    }

    [Theory]
    [MemberData(nameof(SmallWindows.AndNarrowInEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheDrawersAndPopupsFitTheWindow(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        FillLobby();
        string size = $"{width}x{height}-{language}";
        foreach (var tab in Enum.GetValues<Lobby.FriendsTab>())
        {
            Front.OpenFriends(tab);
            Look($"friends-{tab}-{size}");
            AssertFits($"the friends drawer's {tab} tab");
        }
        // The Add tab is open: a player found, then asked.
        Tell(Net.FriendFound, 7654321, "Cy", true);
        Look($"friends-found-{size}");
        AssertFits("a player found");
        User.Press("Add friend");
        Look($"friends-asked-{size}");
        AssertFits("a friend asked");
        Front.OpenChat(0);
        Look($"chat-{size}");
        AssertFits("the chat drawer");
        Front.CloseDrawer();

        Front.ShowWardrobe();
        Look($"wardrobe-{size}");
        AssertFits("the wardrobe");
        Front.ShowLeaderboard();
        Look($"leaderboard-{size}");
        AssertFits("the leaderboard");
        Front.ShowProfile(0);
        Look($"profile-{size}");
        AssertFits("the profile");
        Front.ShowLogin();
        Look($"login-{size}");
        AssertFits("the login");
        Front.ShowMuster();
        Look($"muster-{size}");
        AssertFits("the muster");
        Front.ShowPortraits(0);
        Look($"portraits-{size}");
        AssertFits("the portraits");
        Front.ShowWeapons(0);
        Look($"weapons-{size}");
        AssertFits("the weapons");
        var classic = Lobby.Modes.First(mode => mode.id == MatchModes.Classic);
        Front.OpenDetail(classic);
        Look($"detail-{size}");
        AssertFits("the mode's detail");
        Front.ShowCreate(classic);
        Look($"create-{size}");
        AssertFits("the form of a new server");
        Front.ShowShop();
        Look($"shop-{size}");
        AssertFits("the shop");
        Front.CloseDetail();

        Front.ShowInvite((5, "Bo"));
        Look($"invite-{size}");
        AssertFits("the invitation");
        // A drawer opened under the invitation: each keeps clear of the other.
        foreach (string side in (string[])["chat", "friends"])
        {
            if (side == "chat")
                Front.OpenChat(0);
            else
                Front.OpenFriends(Lobby.FriendsTab.Friends);
            Look($"invite-{side}-{size}");
            AssertFits($"the {side} drawer under an invitation");
            AssertInvitationClear($"the invitation over the {side} drawer");
        }
        Front.CloseDrawer();
        foreach (var tab in Enum.GetValues<HelpBook.Tab>())
        {
            HelpBook.Open(tab, MatchModes.Classic);
            Host.Step(60);
            SavePicture("lobby-windows", $"help-{tab}-{size}");
            AssertFits($"the help book's {tab} tab", "Help");
        }
        HelpBook.Close();
        AssertNoFaults();
    }

    /// <summary>A party's result, the longest the standings show, and the reward choice that follows it.</summary>
    [Theory]
    [MemberData(nameof(SmallWindows.AndNarrowInEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheResultAndTheRewardChoiceFitTheWindow(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        FillLobby();
        string size = $"{width}x{height}-{language}";
        var result = LongResult(
            mine: 1,
            row =>
                (row.Team, row.Hero, row.Weapon, row.Choice, row.Counted) = (
                    row.Rank == 1 ? 9 : 0,
                    12,
                    12,
                    row.Rank == 1 ? 1 : 0,
                    true
                )
        );
        result.Gains.AddRange([(0, 1101, 5), (0, 1302, 7), (1, 3306, 6), (1, 3101, 6)]);
        Front.ShowResult(result);
        Look($"result-{size}");
        AssertFits("the result");
        Front.ShowChoice();
        Look($"choice-{size}");
        AssertFits("the reward choice");
        Front.CloseDetail();
        AssertNoFaults();
    }

    /// <summary>
    /// The player gallery's tabs lie whole on the screen, their row as wide as they are, and the counters' line is one
    /// line, or the chain over its note, each whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(SmallWindows.AndNarrowInEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheGallerysTabsAndCountersFitTheWindow(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        PlayerGallery.Show(Ui.Theme, null);
        Host.Step(60);
        SavePicture("lobby-windows", $"gallery-{width}x{height}-{language}");
        var canvas = Canvases.Current.All.First(canvas => canvas.Name == "Gallery");
        var tabs = (RectNode)canvas.FindDeep("Tabs")!;
        var buttons = tabs.Children.OfType<RectNode>().ToList();
        Assert.Equal(PlayerGallery.TabNames.Length, buttons.Count);
        float spacing = tabs.Get<StackLayout>()!.Spacing;
        Assert.Equal(buttons.Sum(button => button.Width) + (buttons.Count - 1) * spacing, tabs.Width, 0.5f);
        AssertButtonsPressable(tabs, "the gallery's tabs");

        var counters = User.Shown<Label>()
            .Single(label => label.Text.StartsWith("Ranger  >", StringComparison.Ordinal));
        foreach (string line in counters.ShownText.Split('\n'))
        {
            var alone = new Label
            {
                Text = line,
                Verbatim = true,
                Font = counters.Font,
                FontSize = counters.FittedFontSize,
            };
            Assert.True(
                alone.PreferredWidth <= counters.Rect.Width,
                $"\"{line}\" is {alone.PreferredWidth} wide, and wraps in a line {counters.Rect.Width} wide"
            );
        }
    }

    /// <summary>The island's width on a page with servers, where the window is wide enough for it.</summary>
    const float FullIslandWidth = 780;

    /// <summary>Lets the slides and pop-ins end first.</summary>
    void Look(string name)
    {
        Host.Step(60);
        SavePicture("lobby-windows", name);
    }

    /// <summary>What does not fit, gathered over a test's pages so that it fails once, telling all of it.</summary>
    readonly List<string> faults = [];

    /// <summary>Holds what is on top to fitting: the open drawer, popup or invitation, or else the whole screen.</summary>
    void AssertFits(string what, string on = "Lobby")
    {
        Node canvas = Canvases.Current.All.First(canvas => canvas.Name == on);
        canvas = canvas.FindDeep("Drawer") ?? canvas.FindDeep("Detail") ?? canvas.FindDeep("Invitation") ?? canvas;
        Gather(() => AssertButtonsPressable(canvas, what), () => AssertWordsFit(canvas, what));
    }

    /// <summary>Runs each check, keeping what fails among the faults rather than stopping at it.</summary>
    void Gather(params Action[] checks)
    {
        foreach (var check in checks)
        {
            try
            {
                check();
            }
            catch (Xunit.Sdk.XunitException fault)
            {
                faults.Add(fault.Message);
            }
        }
    }

    /// <summary>The invitation stands whole on the window, its buttons pressable, clear of the drawer and its close button.</summary>
    void AssertInvitationClear(string what)
    {
        var invitation = (RectNode)Front.Node.FindDeep("Invitation")!;
        var card = invitation.FindDeep("Card") as RectNode ?? invitation;
        var panel = (RectNode)Front.Node.FindDeep("Drawer")!.FindDeep("Panel")!;
        var close = (RectNode)panel.FindDeep("Button_Close_Circle_01")!;
        var area = card.ScreenArea;
        if (area.X < 0 || area.Y < 0 || area.XMax > Screen.Width || area.YMax > Screen.Height)
            faults.Add($"In {what} on a screen of {Screen.Size}, the card {area} is cut by the window");
        foreach (var piece in (RectNode[])[panel, close])
        {
            var other = piece.ScreenArea;
            if (Overlap(area, other, by: 0))
                faults.Add(
                    $"In {what} on a screen of {Screen.Size}, the card {area} covers the drawer's {piece.Name} {other}"
                );
        }
        Gather(() => AssertButtonsPressable(invitation, what), () => AssertWordsFit(invitation, what));
    }

    /// <summary>Two rectangles of the screen share more than a strip this wide, across and up.</summary>
    static bool Overlap(Rect a, Rect b, float by)
    {
        float across = Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X);
        float up = Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y);
        return across > by && up > by;
    }

    void AssertNoFaults() => Assert.True(faults.Count == 0, string.Join("\n", faults));

    /// <summary>The pieces of the page that stand side by side, each of the rows by what it holds.</summary>
    static readonly string[] Pieces = ["Profile chip", "Title", "Purse", "Island", "Servers", "Modes"];

    static readonly string[] Rows = ["Top right", "Party", "Action", "Dots"];

    static readonly string[] Arrows = ["ArrowButton_01_Prev", "ArrowButton_01_Next"];

    /// <summary>
    /// No two pieces of the page cover each other. The top bar's pieces and those named are looked for, so that a piece
    /// renamed or gone is told rather than left out of the check.
    /// </summary>
    void AssertApart(string what, params string[] shown)
    {
        var page = Front.Node.FindDeep("Page")!;
        foreach (string name in (string[])["Profile chip", "Title", "Purse", "Top right", .. shown])
        {
            if (page.FindDeep(name) is not RectNode)
                faults.Add($"In {what} on a screen of {Screen.Size}, no {name} shows");
        }
        List<RectNode> pieces =
        [
            .. Pieces.Concat(Arrows).Select(name => page.FindDeep(name)).OfType<RectNode>(),
            .. Rows.Select(name => page.FindDeep(name))
                .OfType<RectNode>()
                .SelectMany(row => row.Children.OfType<RectNode>()),
        ];
        foreach (var (first, index) in pieces.Select((piece, index) => (piece, index)))
        {
            foreach (var second in pieces.Skip(index + 1))
            {
                var (a, b) = (first.ScreenArea, second.ScreenArea);
                if (Overlap(a, b, by: 1))
                    faults.Add($"In {what} on a screen of {Screen.Size}, {first.Name} {a} covers {second.Name} {b}");
            }
        }
    }

    /// <summary>Each text is drawn whole within its box, and within the window unless it scrolls.</summary>
    void AssertWordsFit(Node under, string what)
    {
        foreach (var label in User.Shown<Label>().Where(label => label.Node.IsUnder(under)))
        {
            var box = label.Rect.Size;
            // The pack's pieces centre their captions on a point, drawn whole whatever their length.
            if (label.Ellipsis || Markup.Strip(label.ShownText).Trim() == "" || box.X <= 0 || box.Y <= 0)
                continue;
            float size = label.FittedFontSize;
            float scale = size / label.FontSize;
            string text = $"In {what} on a screen of {Screen.Size}, \"{label.ShownText}\"";
            if (label.Wrap)
            {
                float high = label.HeightAt(box.X / scale) * scale;
                Assert.True(high <= box.Y + 1, $"{text} is {high} high in a box {box.Y} high");
            }
            else
            {
                float wide = label.PreferredWidth * scale;
                Assert.True(wide <= box.X + 1, $"{text} is {wide} wide in a box {box.X} wide");
            }
            if (label.Rect.GetAbove<ScrollView>() != null)
                continue;
            var area = label.Rect.ScreenArea;
            Assert.True(
                area.X >= -2 && area.XMax <= Screen.Width + 2 && area.Y >= -2 && area.YMax <= Screen.Height + 2,
                $"{text} is cut by the window: {area}"
            );
        }
    }
}
