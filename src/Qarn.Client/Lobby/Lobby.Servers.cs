/*
 * Draws a mode's servers, the party and the main button, and carries out what their buttons ask.
 * ServerList, PartySlots and ActionButton each clear their own container and rebuild it from the
 * given lobby state, where null stands for not being logged in; the containers must exist before
 * the call. DrawRoom also stores each clock label with its room in clocks, so that TickClocks can
 * rewrite the times between rebuilds. Presses end in Play, EnterRoom or WatchRoom, which pass the
 * wish to Net, or in Go when a mode is played without the lobby connection.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// The lower half of a mode's page: its running servers with their clocks, the party, and what to press to play.
public sealed partial class Lobby
{
    const int PartySize = 5;
    const float PlaceWidth = 580;
    const float PlaceHeight = 128;
    /// <summary>
    /// The place's height and a gap of 12. The button column fits the width likewise: 414 + 150
    /// ends 16 short of 580.
    /// </summary>
    const float PlacePitch = 140;
    const float ButtonX = 414;
    const float ButtonWidth = 150;
    const float ActionWidth = 380;
    const float ActionHeight = 96;
    const float FollowerNote = 320;
    const float SlotWidth = 120;
    const float SlotBox = 100;
    const float SlotPicture = 92;

    static readonly Color Member = new(1, 0.97f, 0.88f, 1);
    static readonly Color FreeSlot = new(0.1f, 0.25f, 0.45f, 0.35f);
    static readonly Color Crown = new(0.95f, 0.7f, 0.15f);
    static readonly Color SlotName = new(1, 0.92f, 0.5f);
    static readonly Color AddSign = new(1, 1, 1, 0.7f);

    /// <summary>
    /// Filters anew each time it is enumerated, so a caller that needs the rooms by index makes a
    /// list first.
    /// </summary>
    static IEnumerable<LobbyState.Room> RoomsOf(Mode mode, LobbyState lobby) =>
        lobby.Rooms.Where(room => room.Mode == mode.id);

    /// <summary>The mode's servers, in three places whether they run or not.</summary>
    public void ServerList(Mode mode, LobbyState? lobby)
    {
        var list = servers!;
        Clear(list);
        Ui.Fill(Gui.Spawn("Popup_Box_01_Basic", list));
        Gui.Text(list, "Servers", 40, GuiPack.Ink, Align.Center).OneLine().At(0, 26, 640, 50);
        // Take keeps the list within the places drawn below, while the heading counts all of the
        // mode's rooms. Without a lobby state the list is empty and every place is drawn as free.
        var rooms = lobby == null ? [] : RoomsOf(mode, lobby).Take(MatchModes.MaxRunning).ToList();
        string running =
            lobby == null
                ? "Log in to see the servers"
                : $"{RoomsOf(mode, lobby).Count()} of {MatchModes.MaxRunning} running";
        Gui.Text(list, running, 24, GuiPack.InkSoft, Align.Center).OneLine().At(0, 76, 640, 34);
        for (int index = 0; index < MatchModes.MaxRunning; index++)
        {
            var place = Gui.Spawn("BasicFrame_Rectangle_04_Border_Beige", list);
            // The places start 120 down, under the two heading lines: the first at 120, the second
            // at 260.
            Gui.TopLeft(place, 30, 120 + PlacePitch * index, PlaceWidth, PlaceHeight);
            if (index < rooms.Count)
                DrawRoom(place, rooms[index]);
            else
                Ui.Fill(Gui.Text(place, "A free place for a server", 26, GuiPack.InkFaint, Align.Center));
        }
    }

    void DrawRoom(RectNode place, LobbyState.Room room)
    {
        Gui.Text(place, Markup.Name(room.Name), 30, GuiPack.Ink).OneLine().AutoSize(20, 30).At(20, 10, 360, 40);
        string who = room.Open ? "open" : "friends only";
        string line = $"by {Markup.Name(room.Owner)}{Dot}{who}{Dot}{room.Seated}/{room.Seats} players";
        Gui.Text(place, line, 22, GuiPack.InkSoft).OneLine().AutoSize(15, 22).At(20, 50, 400, 30);
        var clock = Gui.Text(place, Running(room), 22, GuiPack.Orange).OneLine();
        clock.At(20, 84, 390, 30);
        // The label is kept with the room it was drawn from, whose start and end times are all
        // that TickClocks needs.
        clocks.Add((clock, room));
        DrawRoomButtons(place, room);
    }

    void DrawRoomButtons(RectNode place, LobbyState.Room room)
    {
        // The order matters: a room already being watched offers only Watch, even if it is also
        // the player's own, and an own room offers Continue without asking CanEnter.
        if (room.Watching)
        {
            RoomButton(place, "Watch", ButtonStyle.Gold, () => WatchRoom(room), 76, 26);
            return;
        }
        if (room.Mine)
        {
            RoomButton(place, "Continue", ButtonStyle.Gold, () => EnterRoom(room), 76, 26);
            return;
        }
        bool staff = Net?.Staff == true;
        // Staff get two buttons in a place 128 high: Join from 8 to 64 and Watch from 70 to 122. A
        // single button, 76 high at 26, stands in the middle.
        var (height, y) = staff ? (56f, 8f) : (76f, 26f);
        var enter = RoomButton(
            place,
            room.CanEnter ? "Join" : "Locked",
            ButtonStyle.Go,
            () => EnterRoom(room),
            height,
            y
        );
        if (!room.CanEnter)
        {
            enter.Interactable = false;
            // The state gives no reason for a locked room, so it is told from Open: an open room
            // that can't be entered must be full, any other is kept to friends.
            enter.Why = room.Open ? "this server is full" : "this server is for its owner's friends";
        }
        if (staff)
            RoomButton(place, "Watch", ButtonStyle.Secondary, () => WatchRoom(room), 52, 70);
    }

    static UiButton RoomButton(RectNode place, string label, ButtonStyle style, Action act, float height, float y)
    {
        var button = Gui.Button(place, label, style, act, height, ButtonWidth);
        button.At(ButtonX, y, ButtonWidth, height);
        return button;
    }

    /// <summary>How long the room has run and how long it has left.</summary>
    public static string Running(LobbyState.Room room)
    {
        // The connection's clock comes first, because the room's times are compared with it; the
        // device's own clock only serves while there is no connection.
        long now = Net?.NowUnixMs ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        return "Running " + Span(now - room.StartUnixMs) + Dot + "ends in " + Span(room.EndUnixMs - now);
    }

    /// <summary>A duration as a clock reads it: "2h 05m", "0m 09s", "2d 3h 00m".</summary>
    public static string Span(long ms)
    {
        const long Day = 86_400_000;
        const long Hour = 3_600_000;
        const long Minute = 60_000;
        const long Second = 1000;
        // A room past its end, or one that starts a little ahead of this clock, reads "0m 00s"
        // instead of a negative time.
        ms = Math.Max(0, ms);
        long days = ms / Day;
        // Each unit is cut down, not rounded, and the remainder keeps it below the next unit:
        // 3,599,999 ms reads "59m 59s", and one more reads "1h 00m". Days have no upper limit.
        long hours = ms / Hour % 24;
        long minutes = ms / Minute % 60;
        long seconds = ms / Second % 60;
        var culture = CultureInfo.InvariantCulture;
        if (days > 0)
            return string.Format(culture, "{0}d {1}h {2:00}m", days, hours, minutes);
        return hours > 0
            ? string.Format(culture, "{0}h {1:00}m", hours, minutes)
            : string.Format(culture, "{0}m {1:00}s", minutes, seconds);
    }

    /// <summary>Only the clock moves between two lobby states, so only the labels are rewritten.</summary>
    public void TickClocks()
    {
        foreach (var (label, room) in clocks)
        {
            // A rebuild of the list destroys the labels drawn before, and an entry may outlive its
            // label, so dead ones are passed over.
            if (label.IsAlive())
                label.Text = Running(room);
        }
    }

    /// <summary>The five places of the party, the player alone when there is none.</summary>
    public void PartySlots(LobbyState? lobby)
    {
        var row = partyRow!;
        Clear(row);
        var members = PartyMembers(lobby);
        // The row has the same number of slots whatever the party's size: members fill it from the
        // left in the state's order, and the rest become free slots.
        for (int index = 0; index < PartySize; index++)
        {
            var slot = Ui.Rect(row, "Slot");
            Ui.Size(slot, SlotWidth, 130);
            var box = Ui.Panel(slot, index < members.Count ? Member : FreeSlot, 16, "Box").Rect;
            Gui.TopLeft(box, 10, 0, SlotBox, SlotBox);
            if (index < members.Count)
                DrawMember(slot, box, members[index]);
            else
                DrawFreeSlot(slot, box);
        }
    }

    static List<(string Name, bool Leader, string? Avatar, int Tier)> PartyMembers(LobbyState? lobby)
    {
        // An empty party and a missing state both fall through to a single entry for the player,
        // marked as leader so that the slot shows the crown.
        if (lobby is { Party.Count: > 0 })
            return
            [
                .. lobby.Party.Select(person =>
                    (Markup.Name(person.Name), person.Uid == lobby.PartyLeader, PictureOf(person), person.BestTier)
                ),
            ];
        var net = Net;
        string name = net is { AccountName: not "" } ? Markup.Name(net.AccountName) : "You";
        return [(name, true, net?.Mine?.Avatar, net?.Mine?.BestTier ?? 0)];
    }

    /// <summary>A person's picture, or null for one who has none.</summary>
    static string? PictureOf(LobbyState.Person person) => string.IsNullOrEmpty(person.Avatar) ? null : person.Avatar;

    static void DrawMember(RectNode slot, RectNode box, (string Name, bool Leader, string? Avatar, int Tier) member)
    {
        // With a picture, a leader gets a small crown over its corner, drawn after the picture so
        // that it lies on top. Without one, the crown takes the place of the plain user icon.
        if (member.Avatar != null)
        {
            Avatar(box, member.Avatar, member.Tier, SlotPicture);
            if (member.Leader)
                Gui.Picture(box, "crown_1", 44).At(62, -10, 44, 44).Color = Crown;
        }
        else
        {
            var (sprite, tint) = member.Leader ? ("crown_1", Crown) : ("user", GuiPack.InkWarm);
            Gui.Picture(box, sprite, 64).Pin(Anchors.Center, 0, 0, 64, 64).Color = tint;
        }
        var name = Gui.Text(slot, member.Name, 22, SlotName, Align.Center, outline: true);
        name.OneLine().AutoSize(12, 22).At(0, 104, SlotWidth, 28);
    }

    void DrawFreeSlot(RectNode slot, RectNode box)
    {
        Gui.Picture(box, "add", 50).Pin(Anchors.Center, 0, 0, 50, 50).Color = AddSign;
        // The whole slot can be pressed, not only the box with the plus sign.
        Gui.Pressable(slot, () => OpenFriends(FriendsTab.Friends));
    }

    /// <summary>Play, Continue or Start a server, as the mode and the player's rooms and party allow.</summary>
    public void ActionButton(Mode mode, LobbyState? lobby)
    {
        // The first case that fits wins: a mode not ready, a mode without servers, the player's
        // own running server, then a new server. Each case but the last returns early, so the row
        // holds just one thing.
        var row = actionRow!;
        Clear(row);
        // Shrinks the row when the page leaves less than the button's width, and never enlarges
        // it: a room of 285 gives 285 / 380 = 0.75.
        row.UniformScale = Math.Min(1, actionRoom / ActionWidth);
        if (!mode.ready)
        {
            var soon = Gui.Spawn("Label_Tapered_02_Red", row);
            Ui.Size(soon, ActionWidth, 80);
            SoonText(soon, 34);
            return;
        }
        if (!mode.servers)
        {
            Gui.Button(row, "Play", ButtonStyle.Go, () => Play(mode), ActionHeight, ActionWidth);
            return;
        }
        // Looked up before the party is considered, so a party member who isn't the leader can
        // still continue a server of their own.
        var own = lobby == null ? null : RoomsOf(mode, lobby).FirstOrDefault(room => room.Mine);
        if (own != null)
        {
            Gui.Button(row, "Continue", ButtonStyle.Gold, () => EnterRoom(own), ActionHeight, ActionWidth);
            return;
        }
        // A party of one has nobody to follow, so its only member may start a server.
        bool follower = lobby is { Party.Count: >= 2 } && lobby.PartyLeader != Net?.Uid;
        var start = Gui.Button(
            row,
            "Start a server",
            ButtonStyle.Go,
            () => ShowCreate(mode),
            ActionHeight,
            ActionWidth
        );
        start.Why = WhyNoServer(mode, lobby, follower);
        // The button can be pressed exactly when there is no reason against it, so a new condition
        // belongs in WhyNoServer and nowhere else.
        start.Interactable = start.Why == null;
        if (!follower)
            return;
        var note = Gui.Text(row, "Your party's leader picks the server", 24, Color.White);
        Ui.Size(note.Rect, FollowerNote, 80);
        // The scale set above allowed for the button alone. With the note beside it the row needs
        // 380 + 320 and the spacing between them, so the scale is worked out again.
        row.UniformScale = Math.Min(1, actionRoom / (ActionWidth + row.Get<StackLayout>()!.Spacing + FollowerNote));
    }

    /// <summary>
    /// Gives the first reason that applies, or null when a server may be started. The missing state
    /// must be tested first, as counting the rooms reads it.
    /// </summary>
    static string? WhyNoServer(Mode mode, LobbyState? lobby, bool follower)
    {
        if (lobby == null)
            return "log in first";
        if (follower)
            return "your party's leader picks the server";
        if (RoomsOf(mode, lobby).Count() >= MatchModes.MaxRunning)
            return $"{MatchModes.MaxRunning} servers are running: join one, or wait for one to end";
        return null;
    }

    /// <summary>Plays a mode without servers: the shared world online, or whatever the world scene starts.</summary>
    public void Play(Mode mode)
    {
        // Play is public, so the check that ActionButton makes before it draws the button is
        // repeated here.
        if (!mode.ready)
            return;
        ZoomReadout.Suppressed = false;
        // Forgets a room wished for earlier; 0 asks for no particular room, and the same 0 goes to
        // net.Go below.
        NetClient.WantRoom = 0;
        if (Net is { Status: NetClient.State.Lobby } net && !StoryRunner.ShouldRun && WorldSession.WantOnline)
        {
            // The lobby stays until the server puts the connection into the room.
            net.Go(0);
            return;
        }
        // Reached when the connection is not in its lobby state, when the story is to run, or when
        // online play is not wanted.
        Go();
    }

    public void EnterRoom(LobbyState.Room room)
    {
        // Without a connection nothing happens and the earlier wish in WantRoom stays as it was.
        if (Net is not { } net)
            return;
        NetClient.WantRoom = room.Id;
        net.Go(room.Id);
    }

    /// <summary>Enters a room as its watching admin, who sees everything and changes nothing.</summary>
    public void WatchRoom(LobbyState.Room room)
    {
        if (Net is not { } net)
            return;
        // Said only on the first entry: a room already marked as watched has its admin, who was
        // told then.
        if (!room.Watching)
            Toast("You are this match's admin until it ends: the whole map, nothing to change.");
        net.Watch(room.Id);
    }
}
