namespace Qarn.Client;

// The social corners of the lobby: chat, friends and the leaderboard, their badges, the drawers they open, party
// invitations and the server's notices.
public sealed partial class Lobby
{
    const int FriendsDrawer = 1;
    const int ChatDrawer = 2;
    const float Corner = 32;
    const float ChatWidth = 120;
    const float ChatHeight = 110;
    const float DrawerHeight = 1020;
    const float DrawerInset = 24;
    const float ChatDrawerWidth = 820;
    const float FriendsDrawerWidth = 720;
    const float DrawerSlide = 260;
    const float DrawerSeconds = 0.28f;
    const float NoticeGap = 2.2f;
    const float InviteWidth = 620;
    const float InviteInset = 30;
    const float InviteDown = 150;

    /// <summary>What the invitation keeps clear of an open drawer.</summary>
    const float InviteGap = 16;

    /// <summary>How far a drawer's title ribbon stands out above its panel.</summary>
    const float RibbonOut = 92 / 2 - 8;

    static readonly Color Shadowed = new(0, 0, 0, 0.35f);
    static readonly Color BadgeRed = new(0.9f, 0.2f, 0.2f);

    RectNode? drawer;
    RectNode? inviteCard;
    RectNode? friendsBadge;
    RectNode? chatBadge;
    int drawerKind;

    /// <summary>
    /// The lines of the chat that the player has seen. The connection keeps the count, as it keeps the lines: a lobby
    /// built anew after a match would otherwise count every line as unread.
    /// </summary>
    int seenChats
    {
        get => Net?.ChatsSeen ?? 0;
        set
        {
            if (Net is { } net)
                net.ChatsSeen = value;
        }
    }

    public bool SocialOpen => drawer.IsAlive() || inviteCard.IsAlive();

    public void SocialButtons()
    {
        var chat = Gui.Spawn("Button_02_OffWhite", page!);
        Ui.At(
            chat,
            Anchors.BottomLeft,
            Anchors.BottomLeft,
            new Vector2(Corner, Corner),
            new Vector2(ChatWidth, ChatHeight)
        );
        Gui.SetText(chat, "");
        Gui.Picture(chat, "chat", 64).Pin(Anchors.Center, 0, 4, 64, 64).Color = GuiPack.InkWarm;
        Gui.Pressable(chat, ToggleChat);
        chatBadge = Badge(chat);

        var friends = IconButton("Button_02_Blue", "friend", "Friends", new Vector2(Corner, Corner));
        Gui.Pressable(friends, ToggleFriends);
        friendsBadge = Badge(friends);
        var board = IconButton("Button_02_Yellow", "trophy_1", "Leaderboard", new Vector2(178, Corner));
        Gui.Pressable(board, ShowLeaderboard);
    }

    void ToggleChat()
    {
        if (drawerKind == ChatDrawer)
            CloseDrawer();
        else
            OpenChat(chatWith);
    }

    void ToggleFriends()
    {
        if (drawerKind == FriendsDrawer)
            CloseDrawer();
        else
            OpenFriends(FriendsTab.Friends);
    }

    /// <summary>A square pack button with an icon over a caption, so far in from the bottom right corner.</summary>
    public RectNode IconButton(string piece, string icon, string caption, Vector2 at)
    {
        var button = Gui.Spawn(piece, page!);
        Ui.At(button, Anchors.BottomRight, Anchors.BottomRight, new Vector2(-at.X, at.Y), new Vector2(130, 120));
        Gui.SetText(button, "");
        Gui.Picture(button, icon, 62).Pin(Anchors.Center, 0, 14, 62, 62);
        var words = Gui.Text(button, caption, 18, Color.White, Align.Center, outline: true).OneLine().AutoSize(12, 18);
        words.Pin(Anchors.Bottom, 0, 24, 120, 26);
        return button;
    }

    /// <summary>A hidden red count over the button's top right corner.</summary>
    public static RectNode Badge(RectNode on)
    {
        var badge = Ui.Panel(on, BadgeRed, 20, "Badge").Rect;
        badge.GetOrAdd<LayoutSize>().Ignored = true;
        Ui.At(badge, Anchors.TopRight, Anchors.Center, new Vector2(-10, -10), new Vector2(44));
        Ui.Fill(Gui.Text(badge, "", 26, Color.White, Align.Center, numbers: true, outline: true).OneLine());
        badge.Active = false;
        return badge;
    }

    public static void SetBadge(RectNode? badge, int count)
    {
        if (!badge.IsAlive())
            return;
        badge.Active = count > 0;
        Gui.SetText(badge, count >= 10 ? "9+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Recounts the badges and redraws the open drawer.</summary>
    public void RefreshSocial()
    {
        var net = Net;
        int requests = net?.Lobby?.Requests.Count ?? 0;
        SetBadge(friendsBadge, requests + (net?.Invites.Count ?? 0));
        int lines = net?.Chats.Count ?? 0;
        if (drawerKind == ChatDrawer)
            seenChats = lines;
        SetBadge(chatBadge, Math.Max(0, lines - seenChats));
        if (drawerKind == ChatDrawer)
            ChatBody();
        else if (drawerKind == FriendsDrawer)
            FriendsBody();
    }

    /// <summary>What the social side does each frame: notices, invitations, results and the chat's focus.</summary>
    public void UpdateSocial()
    {
        float now = GameTime.RealNow;
        // A toast goes in its time, with a connection or without: "Starting the server..." is said without one too.
        if (toast.IsAlive() && now >= toastUntil)
        {
            toast.Destroy();
            toast = null;
        }
        if (Net is not { } net)
            return;
        // The server's sentences name players and rooms: they show as they stand, never as markup, and the names in
        // them are never translated.
        if (net.LobbyNotices.Count > 0 && now >= toastUntil - NoticeGap)
            Toast(Lang.WithNames(net.LobbyNotices.Dequeue(), net.NamesKnown()));
        if (!inviteCard.IsAlive() && net.Invites.Count > 0)
            ShowInvite(net.Invites[0]);
        ShowWaitingResults();
        if (refocusChat && chatField.IsAlive())
        {
            refocusChat = false;
            chatField.Focus();
        }
        if (drawer.IsAlive() && !detail.IsAlive() && EscapeLeavesTheDrawer())
            CloseDrawer();
    }

    /// <summary>
    /// Escape closes a drawer, also while the chat's field has the keyboard: that field takes it by itself when the
    /// drawer opens and after each line sent, so the player never chose to be typing there. An input method that is
    /// composing keeps its Escape.
    /// </summary>
    bool EscapeLeavesTheDrawer() =>
        Keys.Down(Key.Escape)
        || (chatField is { HasFocus: true } && Keyboard.Composition.Length == 0 && Keyboard.Pressed(Key.Escape));

    /// <summary>The oldest party invitation, which only an answer closes.</summary>
    public void ShowInvite((int Leader, string Name) invite)
    {
        // The card slides in inside a holder, which stands it clear of an open drawer.
        var holder = Ui.Rect(root, "Invitation");
        Beneath(holder, toast);
        Ui.At(holder, Anchors.TopRight, Anchors.TopRight, new Vector2(-InviteInset, -InviteDown), Vector2.Zero);
        var card = Gui.Card(holder, InviteWidth, Gui.PopupBox, padX: 40, padY: 32, spacing: 14);
        Ui.At(card, Anchors.TopRight, Anchors.TopRight, Vector2.Zero, card.Size);
        holder.Add(new InvitationPlace { Lobby = this, Card = card });
        Form.Line(card, "Party invitation", 34, GuiPack.Ink);
        string asks =
            Markup.Name(invite.Name)
            + " asks you into their party. You will go into their match servers with them, as one team.";
        Form.Line(card, asks, 26, GuiPack.InkWarm);
        var row = Form.Row(card, height: 84);
        Gui.Button(row, "Join", ButtonStyle.Go, () => AnswerInvite(invite.Leader, true), 84, 200);
        Gui.Button(row, "No thanks", ButtonStyle.Secondary, () => AnswerInvite(invite.Leader, false), 84, 220);
        Tween.SlideIn(card, new Vector2(300, 0), 0.35f);
        inviteCard = holder;
    }

    /// <summary>
    /// Where the invitation stands, and at what scale: at the top right, unless an open drawer is there; then beside
    /// the drawer or above it, wherever it shows the larger, shrunk to the room there when that is smaller than the card.
    /// </summary>
    (Vector2 At, float Scale) InvitePlace(float cardHeight)
    {
        var corner = (new Vector2(-InviteInset, -InviteDown), 1f);
        if (!drawer.IsAlive() || cardHeight <= 0)
            return corner;
        float wide = ScreenFit.CanvasWidth;
        // The chat drawer stands on the left with its close button over its right edge, the friends drawer on the right.
        bool onLeft = drawerKind == ChatDrawer;
        float covered = DrawerInset + (onLeft ? ChatDrawerWidth + CloseOut : FriendsDrawerWidth);
        float beside = Math.Min(1, (wide - covered - InviteGap - InviteInset) / InviteWidth);
        float band = (ScreenFit.CanvasHeight - DrawerHeight) / 2 - RibbonOut;
        float above = Math.Min(
            Math.Min(1, (band - 2 * InviteGap) / cardHeight),
            (wide - 2 * InviteInset) / InviteWidth
        );
        if (above > beside)
        {
            float scaledWidth = InviteWidth * above;
            return (new Vector2(-(wide - scaledWidth) / 2, -(band - cardHeight * above) / 2), above);
        }
        return (new Vector2(onLeft ? -InviteInset : -(covered + InviteGap), -InviteDown), beside);
    }

    /// <summary>Places the invitation in each frame, since a drawer may open or close, or the window change, under it.</summary>
    sealed class InvitationPlace : Component
    {
        public Lobby Lobby = null!;
        public RectNode Card = null!;

        protected override void OnLateUpdate()
        {
            var holder = (RectNode)Node;
            var (at, scale) = Lobby.InvitePlace(Card.Height);
            if (holder.AnchoredPosition != at)
                holder.AnchoredPosition = at;
            if (Math.Abs(holder.UniformScale - scale) > 0.001f)
                holder.UniformScale = scale;
        }
    }

    public void AnswerInvite(int leader, bool yes)
    {
        Net?.AnswerParty(leader, yes);
        inviteCard?.Destroy();
        inviteCard = null;
    }

    /// <summary>A drawer over the left or right side of the screen; opening one closes the other.</summary>
    public RectNode OpenDrawer(int kind, bool right, string title)
    {
        CloseDrawer();
        drawerKind = kind;
        var layer = Ui.Fill(Ui.Rect(root, "Drawer"));
        // Under the invitation card, which only an answer closes, and under the toast, which is there to be read.
        Beneath(layer, inviteCard.IsAlive() ? inviteCard : toast);
        var dim = Gui.Block(layer, Shadowed, "Dim");
        dim.CatchesPointer = true;
        Ui.Fill(dim).Add(new TapArea { Tapped = CloseDrawer });

        float width = kind == ChatDrawer ? ChatDrawerWidth : FriendsDrawerWidth;
        var side = right ? Anchors.Right : Anchors.Left;
        var panel = Ui.Rect(layer, "Panel");
        Ui.At(panel, side, side, new Vector2(right ? -DrawerInset : DrawerInset, 0), new Vector2(width, DrawerHeight));
        Ui.Catcher(panel);
        Ui.Fill(Gui.Spawn(Gui.PopupBox, panel));
        var ribbon = Gui.Spawn("Title_01_NoDeco_LightBrown", panel);
        Ui.At(ribbon, Anchors.Top, Anchors.Center, new Vector2(0, -8), new Vector2(460, 92));
        if (Gui.SetText(ribbon, title) is { } words)
            (words.Font, words.Color, words.FontSize) = (Gui.Pack?.wordsOutline ?? words.Font, Color.White, 42);
        CloseButton(panel, CloseDrawer);
        Tween.SlideIn(panel, new Vector2(right ? DrawerSlide : -DrawerSlide, 0), DrawerSeconds);
        drawer = layer;
        return panel;
    }

    public void CloseDrawer()
    {
        drawer?.Destroy();
        drawer = drawerBody = chatList = chatChannels = null;
        uidField = chatField = null;
        drawerKind = 0;
    }
}
