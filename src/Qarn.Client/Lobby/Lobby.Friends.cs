using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// The friends drawer: friends and the party, friend requests, and finding a player by their UID.
public sealed partial class Lobby
{
    public enum FriendsTab
    {
        Friends,
        Requests,
        Add,
    }

    const float BodyWidth = 660;
    const float PersonHeight = 120;
    const float PersonPicture = 90;
    const int UidDigits = 9;

    static readonly Color PartyPanel = new(0.95f, 0.9f, 0.75f);
    static readonly Color OnlineDot = new(0.3f, 0.8f, 0.3f);
    static readonly Color OfflineDot = new(0.6f, 0.6f, 0.6f);

    RectNode? drawerBody;

    /// <summary>The players asked to be friends while the lobby is open.</summary>
    readonly HashSet<int> asked = [];
    TextField? uidField;
    FriendsTab friendsTab;

    public void OpenFriends(FriendsTab tab)
    {
        friendsTab = tab;
        var panel = OpenDrawer(FriendsDrawer, right: true, "Friends");
        var net = Net;
        if (net is { Uid: > 0 })
        {
            string uid =
                $"Your UID: <color={UiTheme.Html(GuiPack.Orange)}>{net.Uid}</color>  ·  give it to a friend to be found";
            Gui.Text(panel, uid, 26, GuiPack.InkSoft, Align.Center).OneLine().AutoSize(16, 26).At(30, 70, 540, 40);
            CopyUid(panel, net.Uid, 580, 70);
        }
        else
        {
            Gui.Text(panel, "Log in to find friends", 26, GuiPack.InkSoft, Align.Center).At(30, 70, 540, 40);
        }
        DrawFriendsTabs(panel, net?.Lobby?.Requests.Count ?? 0);

        var body = Ui.Rect(panel, "Body");
        Gui.TopLeft(body, 30, 210, BodyWidth, 780);
        drawerBody = body;
        if (tab == FriendsTab.Add)
            DrawSearch(body);
        FriendsBody();
    }

    void DrawFriendsTabs(RectNode panel, int requests)
    {
        var tabs = Ui.Rect(panel, "Tabs");
        Gui.TopLeft(tabs, 30, 116, 660, 80);
        Ui.HStack(tabs, 12, align: Align.Center);
        Tab("Friends", FriendsTab.Friends);
        Tab(requests > 0 ? $"Requests ({requests})" : "Requests", FriendsTab.Requests);
        Tab("Add", FriendsTab.Add);

        void Tab(string label, FriendsTab tab)
        {
            var style = tab == friendsTab ? ButtonStyle.Primary : ButtonStyle.Secondary;
            Gui.Button(tabs, label, style, () => OpenFriends(tab), 72, 210);
        }
    }

    void DrawSearch(RectNode body)
    {
        Gui.Text(body, "Find a friend by their UID", 30, GuiPack.Ink).OneLine().At(0, 0, BodyWidth, 44);
        var row = Ui.Rect(body, "Search");
        Gui.TopLeft(row, 0, 52, BodyWidth, 84);
        Ui.HStack(row, 20, align: Align.Left);
        var field = Gui.Field(row, "UID (7 digits)", "", UidDigits);
        Ui.Size(field.Rect, 440, 78);
        field.Changed += text => KeepDigits(field, text);
        field.Submitted += _ => Search();
        uidField = field;
        Gui.Button(row, "Search", ButtonStyle.Primary, Search, 78, 200);
        Gui.TopLeft(Ui.Rect(body, "Result"), 0, 160, BodyWidth, 600);
    }

    static void KeepDigits(TextField field, string text)
    {
        string digits = new([.. text.Where(char.IsAsciiDigit)]);
        if (digits != text)
            field.Text = digits;
    }

    public void Search()
    {
        if (uidField is not { } field || Net is not { } net)
            return;
        if (int.TryParse(field.Text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int uid) && uid > 0)
            net.FindFriend(uid);
        else
            Toast("Type a UID: seven digits");
    }

    /// <summary>Redraws what the drawer's tab shows from the connection's lists.</summary>
    public void FriendsBody()
    {
        if (!drawerBody.IsAlive())
            return;
        if (friendsTab == FriendsTab.Add)
        {
            if (Gui.Child(drawerBody, "Result") is { } result)
                DrawFound(result);
            return;
        }
        Clear(drawerBody);
        var list = Scroller(drawerBody, 12);
        if (Net?.Lobby is not { } lobby)
        {
            Note(list, "Log in to see your friends.");
            return;
        }
        if (friendsTab == FriendsTab.Requests)
            DrawRequests(list, lobby);
        else
            DrawFriends(list, lobby);
    }

    static void Note(RectNode list, string text) => Gui.Text(list, text, 28, GuiPack.InkSoft).Wrap = true;

    void DrawFound(RectNode result)
    {
        Clear(result);
        var net = Net;
        if (net == null || net.FoundUid < 0)
            return;
        if (net.FoundUid == 0)
        {
            Gui.Text(result, "Nobody has that UID.", 28, GuiPack.InkSoft).At(0, 0, BodyWidth, 44);
            return;
        }
        int uid = net.FoundUid;
        string line = $"UID {uid}{Dot}{(net.FoundOnline ? "online" : "offline")}";
        var row = PersonRow(result, Markup.Name(net.FoundName), line, net.FoundOnline, null, 0, null);
        Gui.TopLeft(row, 0, 0, BodyWidth, PersonHeight);
        if (uid == net.Uid)
            RowNote(row, "That's you");
        else if (net.Lobby?.Friends.Exists(friend => friend.Uid == uid) == true)
            RowNote(row, "Your friend");
        else if (asked.Contains(uid))
            RowNote(row, "Request sent");
        else
            RowButton(row, "Add friend", ButtonStyle.Go, () => AskFriend(uid), 14, 200);
    }

    /// <summary>Sends a friend request, and shows at once that it has gone.</summary>
    void AskFriend(int uid)
    {
        if (Net is not { } net)
            return;
        net.AskFriend(uid);
        asked.Add(uid);
        FriendsBody();
    }

    void DrawRequests(RectNode list, LobbyState lobby)
    {
        if (lobby.Requests.Count == 0)
            Note(list, "Nobody is asking to be your friend just now.");
        foreach (var person in lobby.Requests)
        {
            int uid = person.Uid;
            var row = PersonOf(list, person, $"UID {uid}{Dot}wants to be your friend");
            RowButton(row, "Reject", ButtonStyle.Danger, () => Net?.AnswerFriend(uid, false), 14, 120);
            RowButton(row, "Accept", ButtonStyle.Go, () => Net?.AnswerFriend(uid, true), 144, 120);
        }
    }

    void DrawFriends(RectNode list, LobbyState lobby)
    {
        if (lobby.Party.Count > 0)
            DrawParty(list, lobby);
        if (lobby.Friends.Count == 0)
            Note(list, "No friends yet. Share your UID, or add a friend by theirs (the Add tab).");
        bool mayInvite = lobby.Party.Count == 0 || lobby.PartyLeader == Net?.Uid;
        foreach (var friend in lobby.Friends.OrderByDescending(friend => friend.Online))
        {
            int uid = friend.Uid;
            var row = PersonOf(list, friend, $"UID {uid}{Dot}{WhereIs(friend)}");
            RowButton(row, "X", ButtonStyle.Secondary, () => Net?.RemoveFriend(uid), 14, 56);
            bool member = lobby.Party.Exists(person => person.Uid == uid);
            string label = member ? "In party" : "Invite";
            var invite = RowButton(row, label, ButtonStyle.Go, () => Invite(uid), 78, 110, "In party", "Invite");
            invite.Why = WhyNoInvite(friend, member, mayInvite);
            invite.Interactable = invite.Why == null;
            RowButton(row, "Chat", ButtonStyle.Primary, () => OpenChat(uid), 196, 100);
        }
    }

    static void Invite(int uid) => Net?.InviteToParty(uid);

    static string? WhyNoInvite(LobbyState.Person friend, bool member, bool mayInvite)
    {
        if (member)
            return "in your party already";
        if (!friend.Online)
            return "offline";
        return mayInvite ? null : "only the party's leader invites";
    }

    static void DrawParty(RectNode list, LobbyState lobby)
    {
        var panel = Ui.Panel(list, PartyPanel, 18, "Party").Rect;
        Ui.Size(panel, height: 96);
        var names = lobby.Party.Select(person =>
            Markup.Name(person.Name) + (person.Uid == lobby.PartyLeader ? " (leader)" : "")
        );
        string text = $"Your party ({lobby.Party.Count}/{PartySize}): {string.Join(", ", names)}";
        var leave = Gui.Button(panel, "Leave", ButtonStyle.Danger, () => Net?.LeaveParty(), 70, 140);
        float width = Math.Max(140, (Gui.LabelOf(leave.Rect)?.PreferredWidth ?? 0) + CaptionRoom);
        leave.At(BodyWidth - RowEnd - width, 13, width, 70);
        var words = Gui.Text(panel, text, 24, GuiPack.Ink).AutoSize(14, 24);
        words.At(20, 8, BodyWidth - RowEnd - width - RowGap - 20, 80);
    }

    static string WhereIs(LobbyState.Person friend) =>
        friend switch
        {
            { Online: false } => "offline",
            { Room: < 0 } => "in the Lobby",
            { Room: 0 } => "in the shared world",
            _ => "in a " + MatchModes.Name(friend.RoomMode),
        };

    RectNode PersonOf(RectNode list, LobbyState.Person person, string line)
    {
        int uid = person.Uid;
        string name = NameWithLevel(person.Name ?? "", person.Level);
        var row = PersonRow(
            list,
            name,
            line,
            person.Online,
            PictureOf(person),
            person.BestTier,
            () => ShowProfile(uid)
        );
        Ui.Size(row, BodyWidth, PersonHeight);
        return row;
    }

    /// <summary>One person's row. The name is rich text already, with a player's own words made literal.</summary>
    public static RectNode PersonRow(
        RectNode parent,
        string name,
        string line,
        bool online,
        string? avatar,
        int tier,
        Action? open
    )
    {
        var row = Gui.Spawn("BasicFrame_Rectangle_04_Border_Beige", parent);
        var holder = Ui.Rect(row, "Picture");
        Gui.TopLeft(holder, 14, 14, PersonPicture, PersonPicture);
        if (avatar != null)
        {
            Avatar(holder, avatar, tier, PersonPicture);
            if (open != null)
                Gui.Pressable(holder, open);
        }
        else
        {
            var frame = Ui.Fill(Gui.Spawn("BasicFrame_Circle_H96_Border", holder));
            Gui.Picture(frame, "user", 56).Pin(Anchors.Center, 0, 0, 56, 56).Color = GuiPack.InkWarm;
        }
        Ui.Panel(row, online ? OnlineDot : OfflineDot, 12, "Online").At(80, 80, 24, 24);
        var words = row.Add<RowWords>();
        words.Name = Gui.Text(row, name, 30, GuiPack.Ink).OneLine().AutoSize(18, 30);
        words.Line = Gui.Text(row, line, 20, GuiPack.InkSoft).AutoSize(14, 20);
        words.Fit();
        return row;
    }

    /// <summary>A note at the row's right end, wider to the left where its words need it.</summary>
    public static void RowNote(RectNode row, string text)
    {
        var words = row.Get<RowWords>()!;
        var note = Gui.Text(row, text, 26, GuiPack.InkSoft, Align.Right).OneLine();
        float width = Math.Min(Math.Max(NoteWidth, note.PreferredWidth + 2), words.Room(NoteRight));
        note.At(words.Take(BodyWidth - NoteRight - width), 38, width, 44);
    }

    /// <summary>
    /// A button so far in from the row's right end, or further in where a button put there already needs the room. It
    /// is at least as wide as given and as wide as its caption needs, or as the widest of the captions it may have in
    /// other rows, growing to the left, so that the rows' buttons stand in columns: the name and the line beside the
    /// picture take the room that the buttons leave. Buttons are put from the right end in.
    /// </summary>
    public static UiButton RowButton(
        RectNode row,
        string label,
        ButtonStyle style,
        Action click,
        float right,
        float width,
        params string[] alike
    )
    {
        var button = Gui.Button(row, label, style, click, 64, width);
        if (Gui.LabelOf(button.Rect) is { } caption)
        {
            foreach (string other in alike.Append(label))
            {
                caption.Text = other;
                width = Math.Max(width, caption.PreferredWidth + CaptionRoom);
            }
        }
        var words = row.Get<RowWords>()!;
        float left = Math.Min(BodyWidth - right - width, words.Left - ButtonGap - width);
        button.At(words.Take(left), 28, width, 64);
        return button;
    }

    /// <summary>What a low button's caption leaves free at its two ends together.</summary>
    const float CaptionRoom = 28;

    /// <summary>Between a row's words and what stands at its right end.</summary>
    const float RowGap = 10;

    /// <summary>The least room between two buttons of a row.</summary>
    const float ButtonGap = 8;

    /// <summary>A note's least width, and what it leaves at the row's right end.</summary>
    const float NoteWidth = 240;

    const float NoteRight = 20;

    /// <summary>What a row's buttons leave at its right end.</summary>
    const float RowEnd = 14;

    /// <summary>Where the words of a row begin, beside the picture.</summary>
    const float WordsLeft = 120;

    /// <summary>
    /// The name and the line of a person's row, which take the room between the picture and whatever the row's right
    /// end holds.
    /// </summary>
    sealed class RowWords : Component
    {
        public Label Name = null!;
        public Label Line = null!;

        /// <summary>Where what stands at the row's right end begins.</summary>
        public float Left { get; private set; } = BodyWidth;

        /// <summary>The room between the words at their least width and a gap from the row's right end.</summary>
        public float Room(float gap) => Left - gap - RowGap - WordsLeft - LeastWords;

        /// <summary>Takes the room from there to the right end, and gives where it begins.</summary>
        public float Take(float left)
        {
            Left = left;
            Fit();
            return left;
        }

        public void Fit()
        {
            float width = Math.Max(LeastWords, Left - RowGap - WordsLeft);
            Name.At(WordsLeft, 14, width, 44);
            Line.At(WordsLeft, 60, width, 50);
        }

        const float LeastWords = 160;
    }
}
