using Qarn.Sim;

namespace Qarn.Client;

// The six match modes, and the page, card and detail of each.
public sealed partial class Lobby
{
    /// <summary>One match mode as the lobby offers it. A mode with servers is played on rooms that players start.</summary>
    public sealed record Mode(
        byte id,
        string name,
        string icon,
        string length,
        string players,
        string blurb,
        string more,
        bool ready,
        bool servers
    );

    const string Dot = "  ·  ";

    // csharpier-ignore
    public static readonly Mode[] Modes =
    [
        new(MatchModes.Normal, "Story Mode", "UI_Common_Home_01_Blue", "Permanent", "Shared world",
            "Build your realm, grow through the eras and face the wilds with everyone else. Begin again any time.",
            "The shared world: a lasting realm that keeps going while you are away. Raise your town, train troops, take land and push back raiders and monsters together with the other players (PvE).",
            ready: true, servers: false),
        new(MatchModes.Classic, "Classic Match", "UI_Rewards_Trophy_01_Gold", "3 days", "Up to 50 players",
            "Start from nothing and fight for the land against other lords.",
            "A match of three days. Everyone starts from zero, builds up, then fights the other players for the land. Start a server and bring your friends, or join an open one. Its own rules are still to come: for now it is the shared world's game with players fighting players.",
            ready: true, servers: true),
        new(MatchModes.Brawl, "Brawl Match", "Misc_Fire_01_Red", "1 day", "10-50 players",
            "A faster Classic Match, over in a day.",
            "A match of one day: the Classic Match at a faster pace, with rules of its own. 10 to 50 players a match.",
            ready: false, servers: false),
        new(MatchModes.Quick, "Quick Match", "Item_Hourglass_01_Gold", "1.5 hours", "Up to 20 players",
            "Race for the win in an hour and a half.",
            "A match of an hour and a half. Start a server and bring your friends, or join an open one. Later its buildings and troops will come ready-built, with a fast pace and other ways to win; for now it is the shared world's game with players fighting players.",
            ready: true, servers: true),
        new(MatchModes.Mini, "Mini Match", "Gear_Weapons_Sword_02", "45 min", "Up to 10 players",
            "Small, quick fights between friends.",
            "A match of 45 minutes. Start a server and bring your friends, or join an open one. Later it will be about tactics, not building: farm to level your units and change their weapons; for now it is the shared world's game with players fighting players.",
            ready: true, servers: true),
        new(MatchModes.Adventure, "Adventure", "Item_Compass_01_Gold", "Solo", "1 player",
            "Be the hero: walk the land yourself with your troops behind you.",
            "A map for solo play, seen in third or first person. You are the hero: move around the land yourself, and your troops follow you. An adventure RPG.",
            ready: false, servers: false),
    ];

    const float ServersShift = -330;

    /// <summary>The width of the landscape canvas that a mode's page was laid out for.</summary>
    const float DesignWidth = 1920;

    /// <summary>How far from the middle the server list stands, where the window is wide enough.</summary>
    const float ListX = 450;

    /// <summary>What the right arrow takes at the page's right edge: its inset, its side and a gap.</summary>
    const float ArrowRoom = 36 + 110 + 16;

    /// <summary>What the purse takes at the page's left edge: its inset, its width and a gap.</summary>
    const float PurseRoom = 28 + 250 + 16;

    /// <summary>What the purse takes at the page's top: how far down it starts, its height and a gap.</summary>
    const float PurseFoot = 136 + 360 + 16;

    /// <summary>What the row of dots takes at the page's foot: how far up it stands, its height and a gap.</summary>
    const float DotsTop = DotsUp + 26 + 16;

    const float Apart = 16;

    /// <summary>The party's slots side by side, with the room between them.</summary>
    const float PartyRowWidth = PartySize * SlotWidth + (PartySize - 1) * 22;

    /// <summary>How wide the row of the action may be: it shrinks to that.</summary>
    float actionRoom = float.PositiveInfinity;
    const float TitleWidth = 900;
    const float CardHeight = 380;
    const float CardGap = 28;
    const float GridMargins = 96;
    const float WidestCard = 560;

    /// <summary>A card narrower than this has no room for its name and facts beside a full-sized picture.</summary>
    const float NarrowCard = 460;
    const int GridColumns = 3;
    const string BlurbName = "Blurb";
    const float GridTop = 140;

    /// <summary>A little lower than the blurb's box would have it, so that two lines of blurb stand clear of it.</summary>
    const float ServersLineUp = 148;
    const float IslandHeight = 450;
    const float IslandRise = 20;
    const float PortraitSpread = 300;
    static readonly Vector2 ServerListSize = new(640, 560);
    const float CardDelay = 0.05f;
    const float DetailWidth = 900;
    const float FormWidth = 860;
    const int LongestRoomName = 32;

    static readonly Color Amber = new(1, 0.85f, 0.45f, 1);
    static readonly Color PaleDot = new(1, 1, 1, 0.45f);
    static readonly Color Unready = UiTheme.Hex("C0392B");

    /// <summary>Where the page or the grid goes: the whole page in landscape, the part below the drop in portrait.</summary>
    RectNode? modeArea;

    RectNode? servers;
    RectNode? partyRow;
    RectNode? actionRow;
    RectNode? dots;

    static string Facts(Mode mode) => mode.length + Dot + mode.players;

    void BuildModes(bool animate)
    {
        if (paged)
            Page(Modes[pageIndex], animate);
        else
            Grid(animate);
        SocialButtons();
        RefreshSocial();
    }

    /// <summary>One mode on the whole page: its island, and below it its servers, party and action.</summary>
    public void Page(Mode mode, bool animate)
    {
        var area = modeArea!;
        bool portrait = ScreenFit.Portrait;

        var title = Gui.Text(area, mode.name, 80, Color.White, Align.Center, outline: true).OneLine();
        Ui.At(title.Rect, Anchors.Top, Anchors.Top, new Vector2(0, -130), new Vector2(TitleWidth, 96));
        if (animate)
            Tween.PopIn(title.Rect);
        var facts = Gui.Text(area, Facts(mode), 30, Color.White, Align.Center).OneLine();
        Ui.At(facts.Rect, Anchors.Top, Anchors.Top, new Vector2(0, -222), new Vector2(1100, 42));
        DrawInfoButton(area, mode, Math.Min(title.PreferredWidth, TitleWidth));

        var (islandY, islandHeight, listY) = Places(mode, portrait);
        var (listX, islandX, islandWidth, party, action) = Across(mode, portrait, islandHeight);
        if (
            !portrait
            && UnderThePurse(mode, listX - ServerListSize.X / 2 - Apart) is { } under
            && under.Width > islandWidth
        )
            (islandX, islandY, islandWidth) = under;
        DrawIsland(
            area,
            mode,
            new Vector2(islandX, islandY),
            islandWidth * IslandHeight / IslandWidth(mode),
            islandWidth
        );
        DrawArrows(area);
        DrawDots(area, party.X);
        servers = null;
        if (mode.servers)
        {
            var offset = new Vector2(portrait ? 0 : listX, listY);
            servers = Ui.At(Ui.Rect(area, "Servers"), Anchors.Center, Anchors.Center, offset, ServerListSize);
        }
        float partyScale = Math.Min(1, party.Width / PartyRowWidth);
        partyRow = BottomRow(area, "Party", PartyUp(party.X, partyScale), party.X, new Vector2(700, 136), 22);
        partyRow.UniformScale = partyScale;
        actionRow = BottomRow(area, "Action", 34, action.X, new Vector2(760, 100), 16);
        actionRoom = action.Width;
        Refresh();
    }

    void DrawInfoButton(RectNode area, Mode mode, float titleWidth)
    {
        var info = Gui.Spawn("Button_02_Yellow", area);
        Ui.At(info, Anchors.Top, Anchors.Center, new Vector2(titleWidth / 2 + 56, -178), new Vector2(72));
        Gui.SetText(info, "!");
        Gui.Pressable(info, () => OpenDetail(mode));
    }

    /// <summary>
    /// Where the island and the server list stand, up from the middle, and how high the island is. In portrait the
    /// list stands under the island; a squat portrait window has no room for both at their heights, so the list
    /// keeps clear of the rows at the foot and the island shrinks to what is left above it.
    /// </summary>
    static (float IslandY, float IslandHeight, float ListY) Places(Mode mode, bool portrait)
    {
        if (!portrait || !mode.servers)
            return (IslandRise, IslandHeight, -60);
        const float UnderTitle = 270;
        const float FootRows = 336;
        const float Gap = 12;
        float half = (ScreenFit.CanvasHeight - PortraitDrop) / 2;
        float listHalf = ServerListSize.Y / 2;
        float listY = Math.Max(-PortraitSpread, -(half - FootRows - listHalf));
        float room = half - UnderTitle - (listY + listHalf + Gap);
        if (room >= IslandHeight && listY == -PortraitSpread)
            return (PortraitSpread, IslandHeight, listY);
        float height = Math.Clamp(room, 0, IslandHeight);
        return (listY + listHalf + Gap + height / 2, height, listY);
    }

    static float IslandWidth(Mode mode) => mode.servers ? 780 : 900;

    /// <summary>
    /// Where the server list, the rows under the island and the island stand across the page, from the middle, and
    /// how wide the island is at the height it was given. In a landscape window narrower than the screen they were laid
    /// out for, the list keeps clear of the right arrow, the rows of the list, and the island of the purse and the list,
    /// shrinking to the room between them.
    /// </summary>
    static (float ListX, float IslandX, float IslandWidth, Stretch Party, Stretch Action) Across(
        Mode mode,
        bool portrait,
        float height
    )
    {
        float width = IslandWidth(mode) * height / IslandHeight;
        var anywhere = new Stretch(0, float.PositiveInfinity);
        if (portrait)
            return (0, 0, width, anywhere, anywhere);
        float shift = mode.servers ? ServersShift : 0;
        float half = ScreenFit.CanvasWidth / 2;
        if (half * 2 >= DesignWidth)
            return (ListX, shift, width, anywhere with { X = shift }, anywhere with { X = shift });

        float listX = Math.Min(ListX, half - ArrowRoom - ServerListSize.X / 2);
        // What stands to the right of the island and the rows: the list, or the purse's mirror on a page without one.
        float right = mode.servers ? listX - ServerListSize.X / 2 - Apart : half - PurseRoom;
        var party = mode.servers ? Between(Apart - half, right) : anywhere;
        // The action's row stands beside the chat button.
        var action = mode.servers ? Between(Corner + ChatWidth + Apart - half, right) : anywhere;
        float left = Math.Max(shift - width / 2, PurseRoom - half);
        right = Math.Min(shift + width / 2, right);
        return (listX, (left + right) / 2, Math.Min(width, right - left), party, action);

        static Stretch Between(float left, float right) => new((left + right) / 2, right - left);
    }

    /// <summary>
    /// Where the island stands, up from the middle, and how wide it is, in the room under the purse: between the left
    /// arrow and what stands right of the island, and between the purse and the dots. In a narrow landscape window
    /// that room can hold a larger island than the room beside the purse; null where the window is wide enough for
    /// the page as it was laid out.
    /// </summary>
    static (float X, float Y, float Width)? UnderThePurse(Mode mode, float right)
    {
        float half = ScreenFit.CanvasWidth / 2;
        if (half * 2 >= DesignWidth || !mode.servers)
            return null;
        float left = ArrowRoom - half;
        float top = ScreenFit.CanvasHeight / 2 - PurseFoot;
        float bottom = DotsTop - ScreenFit.CanvasHeight / 2;
        float height = Math.Clamp(top - bottom, 0, IslandHeight);
        float width = Math.Min(IslandWidth(mode) * height / IslandHeight, right - left);
        if (width <= 0)
            return null;
        float x = Math.Clamp(ServersShift, left + width / 2, right - width / 2);
        return (x, (top + bottom) / 2, width);
    }

    /// <summary>Where a row stands across the page, from the middle, and how wide it may be.</summary>
    readonly record struct Stretch(float X, float Width);

    static void DrawIsland(RectNode area, Mode mode, Vector2 at, float height, float width)
    {
        var island = Ui.Rect(area, "Island");
        Ui.At(island, Anchors.Center, Anchors.Center, at, new Vector2(width, height));
        ModeStage.Make(island.Add<TextureImage>(), mode.id);
        if (mode.ready)
            return;
        var soon = Gui.Spawn("Label_Tapered_02_Red", island);
        Ui.At(soon, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 40), new Vector2(360, 72));
        SoonText(soon, 32);
    }

    static void SoonText(RectNode label, float size)
    {
        if (Gui.SetText(label, "Coming soon") is { } words)
            (words.Color, words.FontSize) = (Color.White, size);
    }

    void DrawArrows(RectNode area)
    {
        const float Side = 110;
        var back = Gui.Spawn("ArrowButton_01_Prev", area);
        Ui.At(back, Anchors.Left, Anchors.Left, new Vector2(36, -40), new Vector2(Side));
        Gui.Pressable(back, () => Turn(-1));
        var on = Gui.Spawn("ArrowButton_01_Next", area);
        Ui.At(on, Anchors.Right, Anchors.Right, new Vector2(-36, -40), new Vector2(Side));
        Gui.Pressable(on, () => Turn(1));
    }

    /// <summary>
    /// How far up the party row stands: 140, unless a narrow window has moved it over the chat button, whose top the
    /// names under the slots would touch; then up as far as keeps them clear of it, short of the dots above.
    /// </summary>
    static float PartyUp(float shift, float scale)
    {
        const float Up = 140;
        const float Clear = 8;
        float rowLeft = shift - PartyRowWidth * scale / 2;
        if (rowLeft >= Corner + ChatWidth - ScreenFit.CanvasWidth / 2)
            return Up;
        // A slot stands 3 units above the row's foot, and its name reaches 2 units below the slot.
        float wanted = Corner + ChatHeight + Clear - scale;
        float highest = DotsUp - Clear - 133 * scale;
        return Math.Max(Up, Math.Min(wanted, highest));
    }

    const float DotsUp = 290;

    void DrawDots(RectNode area, float shift)
    {
        const float Side = 26;
        dots = BottomRow(area, "Dots", DotsUp, shift, new Vector2(400, Side), 16);
        for (int index = 0; index < Modes.Length; index++)
        {
            int by = index - pageIndex;
            var dot = Ui.Panel(dots, index == pageIndex ? Amber : PaleDot, 12, "Dot " + index);
            Ui.Size(dot.Rect, Side, Side);
            if (by != 0)
                Gui.Pressable(dot.Rect, () => Turn(by));
        }
    }

    static RectNode BottomRow(RectNode area, string name, float up, float shift, Vector2 size, float spacing)
    {
        var row = Ui.At(Ui.Rect(area, name), Anchors.Bottom, Anchors.Bottom, new Vector2(shift, up), size);
        Ui.HStack(row, spacing, align: Align.Center);
        return row;
    }

    /// <summary>Every mode as a card, three to a row.</summary>
    public void Grid(bool animate)
    {
        servers = partyRow = actionRow = dots = null;
        // In landscape the purse stands at the top left beside the cards' rows: the grid keeps to its right, so that
        // no card covers its buttons.
        float clear = purse != null && !ScreenFit.Portrait ? purse.AnchoredPosition.X + purse.Size.X + CardGap : 0;
        float room = ScreenFit.CanvasWidth - GridMargins - clear - 2 * CardGap;
        float width = Math.Min(room / GridColumns, WidestCard);
        var cells = WorldView.GridRect(
            modeArea!,
            "Modes",
            new Vector2(width, CardHeight),
            new Vector2(CardGap),
            GridColumns
        );
        cells.Get<GridLayout>()!.Align = Align.Top;
        var size = new Vector2(GridColumns * width + 2 * CardGap, 788);
        // Just under the title: lower, the last card's corner would run under the leaderboard's button.
        Ui.At(cells, Anchors.Top, Anchors.Top, new Vector2(clear / 2, -GridTop), size);
        var blurbs = new List<Label>();
        for (int index = 0; index < Modes.Length; index++)
        {
            var card = ModeCard(cells, index, width, CardHeight);
            blurbs.Add(card.FindDeep(BlurbName)!.Get<Label>()!);
            if (animate)
                Tween.PopIn(card, delay: CardDelay * index);
        }
        // Each blurb shrinks to fit its own box; all take the smallest of those sizes, so that the cards read alike.
        float alike = blurbs.Min(blurb => blurb.FittedFontSize);
        foreach (var blurb in blurbs)
            blurb.AutoSize(alike, alike);
    }

    /// <summary>A mode's card in the grid: a tap on it opens its page.</summary>
    public RectNode ModeCard(RectNode parent, int index, float w, float h)
    {
        var mode = Modes[index];
        var card = Ui.Rect(parent, mode.name);
        card.Size = new Vector2(w, h);
        Ui.Fill(Gui.Spawn(mode.ready ? "ItemFrame_01_Normal_Blue" : "BasicFrame_Rectangle_04_Border_Ivory", card));
        Gui.Pressable(card, () => OpenPage(index, store: true));

        // A narrow card has a smaller picture, with the facts under it across the whole card.
        bool narrow = w < NarrowCard;
        float icon = narrow ? 84 : 120;
        float beside = narrow ? 120 : 164;
        float blurbTop = narrow ? 156 : 160;
        Gui.Picture(card, mode.icon, icon).At(narrow ? 22 : 26, narrow ? 22 : 24, icon, icon);
        var name = Gui.Text(card, mode.name, 42, mode.ready ? Color.White : GuiPack.Ink, outline: mode.ready);
        name.OneLine().AutoSize(26, 42).At(beside, 30, w - beside - 26, 56);
        var facts = Gui.Text(card, Facts(mode), 26, mode.ready ? GuiPack.Cream : GuiPack.InkSoft);
        if (narrow)
            facts.OneLine().AutoSize(16, 26).At(26, 112, w - 52, 36);
        else
            facts.OneLine().AutoSize(18, 26).At(164, 90, w - 190, 36);
        // The blurb shrinks to stay above the line of servers and the button, as a narrow card wraps it more.
        float blurbFoot = mode.servers ? h - ServersLineUp - 6 : h - 112 - 6;
        var blurb = Gui.Text(card, mode.blurb, 27, mode.ready ? Color.White : GuiPack.InkWarm, Align.TopLeft);
        blurb.Rect.Name = BlurbName;
        blurb.Wrap = true;
        blurb.AutoSize(16, 27).At(28, blurbTop, w - 56, Math.Min(110, blurbFoot - blurbTop));
        if (mode.servers)
            Gui.Text(card, ServersRunning(mode), 24, GuiPack.Cream).OneLine().At(28, h - ServersLineUp, w - 56, 34);

        float foot = Math.Min(w - 56, 300);
        if (mode.ready)
        {
            Action act = mode.servers ? () => OpenPage(index, store: false) : () => Play(mode);
            var button = Gui.Button(card, mode.servers ? "Servers" : "Play", ButtonStyle.Go, act, 84, foot);
            button.At((w - foot) / 2, h - 112, foot, 84);
        }
        else
        {
            var soon = Gui.Spawn("Label_Tapered_02_Red", card);
            Gui.TopLeft(soon, (w - foot) / 2, h - 104, foot, 68);
            SoonText(soon, 30);
        }
        return card;
    }

    static string ServersRunning(Mode mode) =>
        Net?.Lobby is { } lobby
            ? $"{RoomsOf(mode, lobby).Count()} of {MatchModes.MaxRunning} servers running"
            : "Servers: log in to see";

    void OpenPage(int index, bool store)
    {
        pageIndex = index;
        if (store)
            Preferences.Set(PageKey, index);
        SetView(true);
    }

    /// <summary>The mode's rules and facts in the popup slot.</summary>
    public void OpenDetail(Mode mode)
    {
        var card = OpenSlot(DetailWidth, padX: 56, padY: 44);
        var head = Ui.Rect(card, "Head");
        Ui.HStack(head, 24, align: Align.Left);
        Ui.Size(head, height: 130);
        Ui.Size(Gui.Picture(head, mode.icon, 120).Rect, 120, 120);
        string heading = $"{mode.name}\n<size=28><color={UiTheme.Html(GuiPack.InkSoft)}>{Facts(mode)}</color></size>";
        var words = Gui.Text(head, heading, 48, GuiPack.Ink);
        Ui.Size(words.Rect, popupInner - 150, 130);
        Gui.Text(card, mode.more, 30, GuiPack.InkWarm).Wrap = true;
        if (mode.servers)
        {
            Gui.Text(card, MatchModes.CollectionRule(mode.id), 26, GuiPack.InkSoft).Wrap = true;
            string limit =
                $"At most {MatchModes.MaxRunning} servers of this mode run at once. Each shows how long it has run; it ends when its time is up.";
            Gui.Text(card, limit, 26, GuiPack.InkSoft).Wrap = true;
        }
        if (!mode.ready)
            Gui.Text(card, "Coming soon. Its rules will be set later.", 30, Unready, Align.Center);
        DetailButtons(card, mode);
    }

    void DetailButtons(RectNode card, Mode mode)
    {
        var row = Form.Row(card);
        if (mode.ready && !mode.servers)
            Gui.Button(row, "Play", ButtonStyle.Go, () => Play(mode), Form.ButtonHeight);
        if (mode.id != MatchModes.Adventure)
            Gui.Button(row, "Full rules & help", ButtonStyle.Primary, () => RulesOf(mode), Form.ButtonHeight);
        Gui.Button(row, "Back", ButtonStyle.Secondary, CloseDetail, Form.ButtonHeight);
    }

    void RulesOf(Mode mode)
    {
        CloseDetail();
        HelpBook.Open(HelpBook.Tab.Rules, mode.id);
    }

    /// <summary>The form that starts a server of the mode.</summary>
    public void ShowCreate(Mode mode)
    {
        var card = Popup(FormWidth);
        Form.Line(card, "Start a " + mode.name + " server", 44, GuiPack.Ink);
        string about =
            $"It runs {mode.length.ToLowerInvariant()} for up to {MatchModes.Seats(mode.id)} players, then ends with the result. Your party comes in with you, as one team.";
        Form.Line(card, about, 26, GuiPack.InkSoft);
        var name = Gui.Field(card, "The server's name", RoomNameFor(mode), LongestRoomName);

        bool openToAll = true;
        var who = Form.Row(card, height: 84);
        who.Name = "Who";
        DrawWho();
        var go = Form.Row(card);
        go.Name = "Go";
        Gui.Button(go, "Start", ButtonStyle.Go, () => Start(mode, openToAll, name.Text), Form.ButtonHeight, 260);
        Gui.Button(go, "Cancel", ButtonStyle.Secondary, CloseDetail, Form.ButtonHeight, 220);

        void DrawWho()
        {
            Clear(who);
            Choice("Open to anyone", true);
            Choice("Friends only", false);
        }

        void Choice(string label, bool open)
        {
            var style = openToAll == open ? ButtonStyle.Primary : ButtonStyle.Secondary;
            Gui.Button(who, label, style, () => Choose(open), 84, 330);
        }

        void Choose(bool open)
        {
            openToAll = open;
            DrawWho();
        }
    }

    /// <summary>
    /// The name that the form offers: the player's own, or "My" without one, and the mode's, in the player's language.
    /// It is the room's name for every player, so it is composed here and not translated as it is shown. "My" has its
    /// Chinese only as the owner in a room's name, where "的" follows it.
    /// </summary>
    string RoomNameFor(Mode mode)
    {
        string owner = Net is { AccountName: not "" } net ? net.AccountName : Lang.In("room name", "My");
        return Lang.Compose("room name", "{0}'s {1}", owner, Lang.T(mode.name));
    }

    void Start(Mode mode, bool openToAll, string name)
    {
        Net?.Create(mode.id, openToAll, name);
        CloseDetail();
        Toast("Starting the server...");
    }
}
