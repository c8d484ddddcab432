/*
 * Plays the lobby's protocol with WirePlayer connections against a LocalServer and checks the
 * answers, the server's store and its database. Tests set the scene with LoggedIn, Befriend and
 * Join, which return only once the players concerned have heard of the change. Messages are
 * answered asynchronously, so a test sends, waits with Until for the state it expects, and only
 * then asserts; Notices are cleared before a request whose single answer matters. Some tests stop
 * and start the server to check what outlives it, going back in with the token of an earlier
 * login.
 */
using System.Diagnostics;
using System.Reflection;

namespace Qarn.Server.Tests;

/// <summary>The lobby over real sockets: friends, a party, chat, and a match from its start to its results.</summary>
public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// The quick match is waited out in real time, so this must leave room for the march, the
    /// battle and the restart before the end.
    /// </summary>
    const long MatchMs = 60_000;
    /// <summary>
    /// Also the divisor that turns elapsed time into due frames after the restart, so the server
    /// must run at this same pace.
    /// </summary>
    const int FrameMs = 10;

    readonly LocalServer server = new(frameMs: FrameMs, matchLengthMs: MatchMs);

    public void Dispose() => server.Dispose();

    [Fact]
    public void AStoppedServerHasDisposedEveryThrottleOfTheHub()
    {
        Hub hub = server.Hub;
        // Fields are found by their type, so a throttle added to the hub as a private instance
        // field is covered without a change here. They are collected before the stop, while they
        // still work.
        Throttle[] throttles =
        [
            .. typeof(Hub)
                .GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
                .Where(field => field.FieldType == typeof(Throttle))
                .Select(field => (Throttle)field.GetValue(hub)!),
        ];
        // Assert.All passes on an empty array, so without this line the test would prove nothing
        // if the fields were declared differently.
        Assert.NotEmpty(throttles);
        Assert.All(throttles, throttle => Assert.True(throttle.Allows("uid 1")));

        server.Stop();
        Assert.All(throttles, throttle => Assert.Throws<ObjectDisposedException>(() => throttle.Allows("uid 1")));
    }

    [Fact]
    public void ThreeFriendsPlayAQuickMatchThroughARestartAndAreRewardedByTheRules()
    {
        using var ann = LoggedIn("ann");
        using var bo = LoggedIn("bo");
        // Not a using declaration, because cy is disconnected on purpose before the match ends.
        var cy = LoggedIn("cy");

        ann.Send(Net.FriendFind, bo.Uid);
        ann.Until(() => ann.Found?.Uid == bo.Uid);
        Assert.Equal(("bo", true), (ann.Found!.Value.Name, ann.Found.Value.Online));
        Befriend(ann, bo);
        Befriend(ann, cy);
        // Bo and cy need this friendship for the private line below; cy stays out of the party.
        Befriend(bo, cy);

        Join(ann, bo);
        Assert.Equal(ann.Uid, ann.Lobby!.PartyLeader);

        // Chat loses its outer spaces but keeps its angle brackets, unlike the room's name further
        // down. A recipient of 0 means the party.
        ann.Send(Net.Chat, 0, "  hello <b>party</b> ");
        bo.Send(Net.Chat, cy.Uid, "just us");
        bo.Until(() => bo.Lines.Any(line => line.Text == "hello <b>party</b>" && line.From == ann.Uid && line.To == 0));
        cy.Until(() => cy.Lines.Any(line => line.Text == "just us" && line.Name == "bo"));
        Assert.DoesNotContain(ann.Lines, line => line.Text == "just us");

        // The leader starts the server, and brings the party in; a friend comes in by themselves.
        ann.Send(Net.Create, MatchModes.Quick, true, "Ann's <i>Quick</i> Match");
        ann.Until(() => ann.World != null);
        // Bo sends no request to enter: the leader's create message brings the party in.
        bo.Until(() => bo.World != null);
        int room = ann.RoomId;
        Assert.Equal(room, bo.RoomId);
        cy.Until(() => cy.Lobby?.Rooms.Count == 1);
        LobbyState.Room listed = cy.Lobby!.Rooms[0];
        // The name has lost only its angle brackets, so "<i>Quick</i>" is listed as "iQuick/i".
        Assert.Equal(
            (room, MatchModes.Quick, "Ann's iQuick/i Match", "ann", 20, true),
            (listed.Id, listed.Mode, listed.Name, listed.Owner, listed.Seats, listed.CanEnter)
        );
        Assert.InRange(listed.EndUnixMs - listed.StartUnixMs, MatchMs - 1000, MatchMs + 1000);
        cy.Enter(room: room);
        foreach (WirePlayer player in (WirePlayer[])[ann, bo, cy])
            player.TakeSeat(
                player == ann ? "Ann"
                : player == bo ? "Bo"
                : "Cy"
            );
        cy.Until(() => cy.Lobby!.Rooms[0] is { Seated: 3, Mine: true });
        // A party's players share its leader's uid as their team, and a player without a party has
        // team 0.
        Assert.Equal(
            [ann.Uid, ann.Uid, 0],
            [.. new[] { ann, bo, cy }.Select(player => cy.World!.Players[player.Seat].Team)]
        );

        // A march, and a battle between two of them on a plot beside the other's capital.
        int plot = server.Inspect(world => Outpost(world, near: ann.Seat, owner: cy.Seat), room);
        // The plot was claimed directly in the server's world and not by a command, so the clients
        // must fetch the world again to know of it.
        foreach (WirePlayer player in (WirePlayer[])[ann, bo, cy])
            player.Resync();
        // Null means the command was not refused. Cy's troop has to be standing on the plot first,
        // so that ann's march there meets it.
        Assert.Null(cy.Try(new Command(CommandKind.March, cy.Seat, TroopOf(cy).Id, plot)));
        cy.Until(() => TroopOf(cy) is { Marching: false } troop && troop.Cell == plot);
        // Counted before the march, so that the wait below can tell this battle from earlier ones.
        int fought = ann.World!.BattlesFought;
        Assert.Null(ann.Try(new Command(CommandKind.March, ann.Seat, TroopOf(ann).Id, plot)));
        ann.Until(() => ann.World!.BattleAt(plot) != null);
        Assert.Equal(new[] { ann.Seat, cy.Seat }.Order(), ann.World!.BattleAt(plot)!.Players.Order());
        ann.Until(() => ann.World!.BattlesFought > fought && ann.World.BattleAt(plot) == null);

        // Leaving keeps the seat.
        int seat = bo.Seat;
        bo.Send(Net.Leave);
        bo.Until(() => bo.RoomId < 0);
        // A negative room in a friend's entry means that the friend is in none.
        ann.Until(() => ann.Lobby!.Friends.Find(friend => friend.Uid == bo.Uid)!.Room < 0);
        Assert.Equal(seat, bo.Enter(room: room).Seat);

        // A restart in the middle of the match loses none of it.
        long timeMs = ann.World!.TimeMs;
        int owner = ann.World.Owner[plot];
        server.Stop();
        // The server stays down for a second, so the restarted world has missed time to make up.
        Thread.Sleep(1000);
        // Taken before the start, which makes the due frames a lower bound however long starting
        // takes.
        long restartedAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        server.Start();
        long framesDue = (restartedAt - listed.StartUnixMs) / FrameMs;
        // The world must have run at least one tick for each frame due since the match began:
        // restarted 5,000 ms after the start, that is 5,000 / 10 = 500 ticks.
        Assert.InRange(server.Inspect(world => world.TimeMs, room) / World.TickMs, framesDue, long.MaxValue);
        // Tokens handed out before the restart still log in, and the party, friends, seats and the
        // match's end time are the same as before.
        using var annAgain = new WirePlayer(server.Url, ann.Token!);
        using var boAgain = new WirePlayer(server.Url, bo.Token!);
        annAgain.Until(() => annAgain.Lobby?.Rooms.Count == 1 && annAgain.Lobby.Party.Count == 2);
        Assert.Equal(listed.EndUnixMs, annAgain.Lobby!.Rooms[0].EndUnixMs);
        Assert.Equal(2, annAgain.Lobby.Friends.Count);
        Assert.Equal(ann.Seat, annAgain.Enter(room: room).Seat);
        Assert.Equal(seat, boAgain.Enter(room: room).Seat);
        Assert.Equal(owner, annAgain.World!.Owner[plot]);
        Assert.True(annAgain.World.TimeMs >= timeMs);
        // Cy is gone when the match ends, so the result can only reach them on a later connection.
        cy.Dispose();

        // The end: results for who is here, kept for who is away, paid by the reward rules.
        PlayerProfile[] paidBefore = [.. new[] { ann, bo, cy }.Select(player => server.Store.ProfileOf(player.Uid))];
        annAgain.Until(() => annAgain.Closed?.Room == room && annAgain.Results.Count == 1);
        boAgain.Until(() => boAgain.Results.Count == 1);
        using var cyAgain = new WirePlayer(server.Url, cy.Token!);
        cyAgain.Until(() => cyAgain.Results.Count == 1);
        // Entering a room whose match is settled is refused, even for a player who had a seat in
        // it.
        using (var late = new WirePlayer(server.Url, cy.Token!))
            Assert.Equal("That match is over.", late.Enter(room: room).Refusal);

        MatchResult result = annAgain.Results[0];
        Assert.Equal(("Ann's iQuick/i Match", MatchModes.Quick, 3), (result.RoomName, result.Mode, result.Rows.Count));
        // Ann and Bo's party counts as one, its land added.
        Assert.Equal(
            result.Rows.OrderByDescending(row => SideTiles(result, row)).ThenByDescending(row => row.Tiles),
            result.Rows
        );
        // In the same order as paidBefore, since the loop pairs the two by index.
        WirePlayer[] players = [annAgain, boAgain, cyAgain];
        for (int index = 0; index < players.Length; index++)
            AssertPaid(players[index].Results[0], paidBefore[index], server.Store.ProfileOf(players[index].Uid));

        annAgain.Send(Net.LeaderboardAsk);
        annAgain.Until(() => annAgain.Board != null);
        List<Leaderboard.Row> rows = annAgain.Board!.Rows;
        Assert.Equal(3, rows.Count);
        // Each row must rank strictly before the next: the uid settles equal level and XP, so no
        // two rows compare as equal.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(Compare(pair.First, pair.Second) < 0));
        // Ranks count from 1, so index 0 is rank 1.
        Assert.Equal(1 + rows.FindIndex(row => row.Uid == ann.Uid), annAgain.Board.MyRank);
        Assert.Empty(annAgain.Lobby!.Rooms);
    }

    [Fact]
    public void EveryRequestIsCheckedAndARefusalChangesNothing()
    {
        using var ann = LoggedIn("ann");
        using var bo = LoggedIn("bo");
        using var cy = LoggedIn("cy");
        Befriend(ann, bo);
        Befriend(bo, cy);
        // Now ann leads a party with bo, and cy is bo's friend but not ann's and in no party. The
        // refusals below rest on this setup.
        Join(ann, bo);
        (WirePlayer Asker, byte Code, WireField[] Body, string Sentence)[] refusals =
        [
            (cy, Net.Chat, [ann.Uid, "hi"], "You can chat only with your friends."),
            (cy, Net.Chat, [0, "hi"], "You are in no party: pick a friend to talk to."),
            (ann, Net.Chat, [bo.Uid, " \n\u202E "], "There is nothing to say."),
            (ann, Net.PartyInvite, [cy.Uid], "You can invite only your friends."),
            (bo, Net.PartyInvite, [cy.Uid], "Only the party's leader invites."),
            (ann, Net.PartyInvite, [bo.Uid], "bo is in your party already."),
            (cy, Net.PartyAnswer, [ann.Uid, true], "That invitation is no longer open."),
            (cy, Net.PartyLeave, [], "You are in no party."),
            (cy, Net.FriendAnswer, [ann.Uid, true], "That request is no longer open."),
            (cy, Net.FriendAsk, [ann.Uid + 1000], "Nobody has that UID."),
            (cy, Net.FriendAsk, [cy.Uid], "That's you."),
            (cy, Net.FriendAsk, [bo.Uid], "You and bo are friends already."),
            (cy, Net.FriendRemove, [ann.Uid], "That player is not your friend."),
            (cy, Net.Create, [MatchModes.Normal, true, "x"], "Servers of that mode can't be started."),
            (cy, Net.Create, [MatchModes.Brawl, true, "x"], "Servers of that mode can't be started."),
            (cy, Net.Create, [(byte)9, true, "x"], "Servers of that mode can't be started."),
            (bo, Net.Create, [MatchModes.Quick, true, "x"], "Your party's leader picks the server."),
        ];
        // Each row is sent by its asker and must bring back its sentence as the only notice. The
        // chat text made of a space, a line break and U+202E counts as empty, so invisible
        // characters don't make a line.
        foreach ((WirePlayer asker, byte code, WireField[] body, string sentence) in refusals)
        {
            asker.Notices.Clear();
            asker.Send(code, body);
            asker.Until(() => asker.Notices.Count > 0);
            Assert.Equal(sentence, asker.Notices.Single());
        }

        int[] friends = [.. cy.Lobby!.Friends.Select(friend => friend.Uid)];
        // A fresh lobby is asked for, so that the checks below see the state after all the
        // refusals and not an older copy.
        cy.Send(Net.LobbyAsk);
        int lobbies = cy.Lobbies;
        cy.Until(() => cy.Lobbies > lobbies);
        Assert.Equal((0, 0), (cy.Lobby.Party.Count, cy.Lobby.Rooms.Count));
        Assert.Equal([bo.Uid], friends);
        Assert.Empty(cy.Lobby.Requests);
        // None of the refused chat lines reached ann or bo.
        Assert.Empty(ann.Lines.Concat(bo.Lines));
    }

    [Fact]
    public void RoomsAreLimitedByModeByTheOwnersFriendsAndByRole()
    {
        using var ann = LoggedIn("ann");
        using var cy = LoggedIn("cy");
        // One character over the limit of 32.
        ann.Send(Net.Create, MatchModes.Mini, false, new string('n', 33));
        ann.Until(() => ann.Notices.Count > 0);
        Assert.Equal("That name is too long: 32 characters at most.", ann.Notices.Single());
        using var bo = LoggedIn("bo");
        using var dee = LoggedIn("dee");
        WirePlayer[] owners = [ann, bo, dee];
        // The last owner's turn fills the server's limit, so there must be an owner for each of
        // the MaxRunning rooms.
        for (int started = 0; started < MatchModes.MaxRunning; started++)
        {
            WirePlayer owner = owners[started];
            // Brackets are removed before the length is measured: 34 characters are sent, 32
            // remain and pass. An empty name becomes the owner's name with the mode, as in "bo's
            // Mini Match".
            owner.Send(Net.Create, MatchModes.Mini, false, started == 0 ? $"<{new string('n', 32)}>" : "");
            owner.Until(() => owner.World != null);
            owner.Send(Net.Leave);
            // A room goes on running after its owner has left it, so the list grows by one each
            // turn.
            owner.Until(() => owner.RoomId < 0 && owner.Lobby!.Rooms.Count == started + 1);
            if (started > 0)
                continue;
            // One account runs one room at a time, of any mode, even when it has left it.
            ann.Notices.Clear();
            ann.Send(Net.Create, MatchModes.Quick, true, "another");
            ann.Until(() => ann.Notices.Count > 0);
            Assert.Equal(
                $"Your server {new string('n', 32)} is still running: you may run one at a time.",
                ann.Notices.Single()
            );
        }
        cy.Notices.Clear();
        // Cy runs no room, so this refusal comes from the limit for the whole server and not from
        // the one for each account.
        cy.Send(Net.Create, MatchModes.Mini, true, "one too many");
        cy.Until(() => cy.Notices.Count > 0);
        Assert.Equal("3 servers are running: join one, or wait for one to end.", cy.Notices.Single());
        cy.Until(() => cy.Lobby!.Rooms.Count == MatchModes.MaxRunning);
        Assert.Equal([new('n', 32), "bo's Mini Match", "dee's Mini Match"], cy.Lobby!.Rooms.Select(room => room.Name));
        LobbyState.Room closed = cy.Lobby!.Rooms[0];
        // The room was created with false for open, and cy is not a friend of ann, its owner.
        Assert.False(closed.CanEnter || closed.Open || closed.Mine);
        Assert.Equal("This server is for its owner's friends.", cy.Enter(room: closed.Id).Refusal);
        (byte Code, int Room, string Refusal)[] turnedAway =
        [
            (Net.Watch, closed.Id, "Only admins and teachers may watch a room."),
            (Net.Enter, closed.Id + 100, "That room does not exist."),
        ];
        foreach ((byte code, int room, string refusal) in turnedAway)
        {
            // Each refusal is tried on a new connection, so its answer can't be left over from the
            // one before.
            using var again = new WirePlayer(server.Url, cy.Token!);
            Assert.Equal(refusal, again.Enter(code, room).Refusal);
        }
        // The token stays the same and only the role changes, which turns the refused watch into
        // an allowed one, even for a room closed to cy.
        server.Accounts.SetRole("cy@example.org", Role.Teacher);
        using var teacher = new WirePlayer(server.Url, cy.Token!).Enter(Net.Watch, closed.Id);
        teacher.Until(() => teacher.Lobby?.Rooms.Find(room => room.Id == closed.Id)?.Watching == true);
        // A watcher is in the room but holds no seat, which shows as -1.
        Assert.Equal((closed.Id, -1), (teacher.RoomId, teacher.Seat));
    }

    [Fact]
    public void AMessageThatHoldsMoreThanItsFieldsIsRefusedAndDoesNothing()
    {
        using var ann = LoggedIn("ann");
        using var bo = LoggedIn("bo");
        // Nine bytes: read field by field as a create message, they would make a closed Classic room named "".
        ann.Send(Net.Create, 1, true, "abc");
        ann.Until(() => ann.Ended);
        // A valid friend request with one spare number after it. The connection is ended, and the
        // request must not be carried out from its valid first part.
        bo.Send(Net.FriendAsk, ann.Uid, 0);
        bo.Until(() => bo.Ended);

        using var cy = LoggedIn("cy");
        // A well-formed request still works afterwards, and must be the only row in the table, so
        // bo's left none.
        cy.Send(Net.FriendAsk, bo.Uid);
        cy.Until(() => cy.Notices.Count > 0);
        Assert.Empty(cy.Lobby!.Rooms);
        Assert.Empty(server.Database.Rows("SELECT room FROM matches", row => row.GetInt64(0)));
        Assert.Equal(
            [(cy.Uid, bo.Uid)],
            server.Database.Rows("SELECT asker, asked FROM friend_requests", row => (row.GetInt32(0), row.GetInt32(1)))
        );
    }

    [Fact]
    public void FriendRequestsAreCappedAndPacedAndSoAreLookUps()
    {
        using var ann = LoggedIn("ann");
        using var bo = LoggedIn("bo");
        // Ten accounts use up the allowance, the eleventh meets the look-up limit and the twelfth
        // the limit on asking.
        int[] others = [.. Enumerable.Range(0, 12).Select(index => Uid($"p{index}"))];

        // Looking up UIDs one after another is cut off after ten, so that nobody walks them all.
        for (int find = 0; find < 10; find++)
        {
            ann.Send(Net.FriendFind, others[find]);
            ann.Until(() => ann.Found?.Uid == others[find]);
        }
        ann.Notices.Clear();
        ann.Send(Net.FriendFind, others[10]);
        ann.Until(() => ann.Notices.Count > 0);
        Assert.Equal("You are looking players up too fast: wait a moment.", ann.Notices.Single());
        // The last answer is still the tenth account, so the refused look-up told nothing.
        Assert.Equal(others[9], ann.Found?.Uid);

        // So is asking, which tells as much, whether the UID is an account's or not.
        for (int ask = 0; ask < 10; ask++)
            ann.Send(Net.FriendAsk, ask % 2 == 0 ? others[ask] : 10_000 + ask);
        // Each of the ten asks brings a notice, whether the UID exists or not, and the look-up
        // refusal is still in the list: 1 + 10 = 11.
        ann.Until(() => ann.Notices.Count == 11);
        ann.Notices.Clear();
        ann.Send(Net.FriendAsk, others[11]);
        ann.Until(() => ann.Notices.Count > 0);
        Assert.Equal("You are asking too fast: wait a moment.", ann.Notices.Single());
        // Only the asks with an even index went to real accounts, so the others at 0, 2, 4, 6 and
        // 8 are stored, in the order they were asked.
        Assert.Equal(others.Where((_, index) => index < 10 && index % 2 == 0), Asked(ann.Uid));

        // Thirty requests waiting are the most; an answer to someone who asked first is no new request.
        using var cy = LoggedIn("cy");
        // Written straight to the table, because sending this many would meet the limit of ten
        // asks first. The uids need no accounts, as only the number of waiting rows matters here.
        for (int asked = 0; asked < Hub.MostAsked; asked++)
            server.Database.Run("INSERT INTO friend_requests (asker, asked) VALUES ($1, $2)", bo.Uid, 5000 + asked);
        bo.Notices.Clear();
        bo.Send(Net.FriendAsk, others[0]);
        bo.Until(() => bo.Notices.Count > 0);
        Assert.Equal(
            "30 of your friend requests wait for an answer: wait until some are answered.",
            bo.Notices.Single()
        );
        Assert.DoesNotContain(others[0], Asked(bo.Uid));
        cy.Send(Net.FriendAsk, bo.Uid);
        cy.Until(() => cy.Notices.Count > 0);
        bo.Notices.Clear();
        // Bo is still at the cap, but cy asked first, so this ask is taken as a yes and makes them
        // friends at once.
        bo.Send(Net.FriendAsk, cy.Uid);
        bo.Until(() => bo.Notices.Count > 0);
        Assert.Equal("You and cy are friends now.", bo.Notices.Single());
    }

    /// <summary>
    /// Ordered by rowid, so the uids come back in the order they were inserted and can be compared
    /// as a sequence.
    /// </summary>
    List<int> Asked(int asker) =>
        server.Database.Rows(
            "SELECT asked FROM friend_requests WHERE asker = $1 ORDER BY rowid",
            row => row.GetInt32(0),
            asker
        );

    /// <summary>
    /// Creates an account without logging it in, and reads its uid from the database.
    /// </summary>
    int Uid(string name)
    {
        server.SignUp(name);
        return server
            .Database.Rows("SELECT uid FROM accounts WHERE email = $1", row => row.GetInt32(0), $"{name}@example.org")
            .Single();
    }

    [Fact]
    public void LinesWaitForAFriendWhoIsAwayAndAPartyOutlivesItsLeader()
    {
        using var ann = LoggedIn("ann");
        using var cy = LoggedIn("cy");
        var bo = LoggedIn("bo");
        Befriend(ann, bo);
        Befriend(ann, cy);
        Join(ann, bo);
        Join(ann, cy);
        // Kept before bo disconnects, to log in again later as the same account.
        string token = bo.Token!;
        bo.Dispose();
        // Ann must see bo offline before writing, or the lines could be delivered at once and the
        // notice would not come.
        ann.Until(() => ann.Lobby!.Party.Any(member => member.Uid == bo.Uid && !member.Online));

        ann.Notices.Clear();
        ann.Send(Net.Chat, bo.Uid, "while you were out");
        ann.Send(Net.Chat, bo.Uid, "and again");
        ann.Until(() => ann.Lines.Count == 2);
        // Two lines to the same absent friend bring only one notice.
        Assert.Equal(["bo is offline, and will read it when they are back."], ann.Notices);
        cy.Notices.Clear();
        // Eleven lines, from 0 to 10: one more than is let through in a burst.
        for (int line = 0; line <= 10; line++)
            cy.Send(Net.Chat, 0, $"line {line}");
        cy.Until(() => cy.Notices.Count > 0);
        Assert.Equal("You are chatting too fast: wait a moment.", cy.Notices.Single());

        ann.Send(Net.PartyLeave);
        // Bo becomes the leader while offline, and keeps his place in the party of two.
        cy.Until(() => cy.Lobby!.PartyLeader == bo.Uid && cy.Lobby.Party.Count == 2);
        using var back = new WirePlayer(server.Url, token);
        // At least three lines: ann's two private ones and one or more of cy's to the party. The
        // check below drops the party's, which have a recipient of 0.
        back.Until(() => back.Lobby?.Party.Count == 2 && back.Lines.Count >= 3);
        Assert.Equal(
            ["while you were out", "and again"],
            back.Lines.Where(line => line.To != 0).Select(line => line.Text)
        );
        Assert.Equal(bo.Uid, back.Lobby!.PartyLeader);
    }

    [Fact]
    public void ABusyLobbyIsSentAFewTimesASecondAndEndsUpToDate()
    {
        using var ann = LoggedIn("ann");
        using var bo = LoggedIn("bo");
        Befriend(ann, bo);
        bo.Until(() => bo.Lobby!.Friends.Single().Online);
        int before = bo.Lobbies;
        var clock = Stopwatch.StartNew();

        // Forty visits at 25 ms take at least a second, and each can change ann's room in bo's
        // list twice, far more often than bo should be sent a lobby.
        for (int visit = 0; visit < 40; visit++)
        {
            ann.Send(Net.Enter, 0);
            ann.Send(Net.Leave);
            Thread.Sleep(25);
        }
        // One connection's messages are read in order, so this answer shows that the server has
        // taken in all the visits before it.
        ann.Send(Net.FriendFind, bo.Uid);
        ann.Until(() => ann.Found != null);
        // Leaves time for a lobby that was held back to be sent, so that bo's last copy shows the
        // final state.
        Thread.Sleep(500);
        bo.Pump();

        int sent = bo.Lobbies - before;
        // About one lobby for each 250 ms, and two to spare: after 2,000 ms at most 2 + 8 = 10.
        Assert.InRange(sent, 1, 2 + clock.ElapsedMilliseconds / 250);
        Assert.Equal(-1, bo.Lobby!.Friends.Single().Room);
    }

    [Fact]
    public void AMatchThatRanOutWhileTheServerWasDownIsSettledWhenItReturns()
    {
        // A server of its own, because the shared one's matches last a minute.
        using var brief = new LocalServer(frameMs: 10, matchLengthMs: 3000);
        brief.SignUp("ann");
        string token;
        using (var ann = new WirePlayer(brief.Url).LogIn("ann", LocalServer.Password))
        {
            ann.Send(Net.Create, MatchModes.Mini, true, "");
            ann.Until(() => ann.World != null).TakeSeat("Ann");
            token = ann.Token!;
            // Stopped while ann is still connected and her match is running, so the result can't
            // have been handed to her yet.
            brief.Stop();
        }
        // As long as the whole match, so its end passes during the stop however much had been
        // played.
        Thread.Sleep(3000);
        brief.Start();

        using var back = new WirePlayer(brief.Url, token);
        back.Until(() => back.Results.Count == 1 && back.Lobby != null);
        MatchResult.Row mine = back.Results[0].Mine!;
        Assert.Equal((1, true), (mine.Rank, mine.Counted));
        // A lone player ranks first, which is band 0. The account is new, so its coins are exactly
        // this one payment.
        Assert.Equal(Rewards.Currency(MatchModes.Mini, 0).Coins, brief.Store.ProfileOf(back.Uid).Coins);
        Assert.Empty(back.Lobby!.Rooms);
    }

    WirePlayer LoggedIn(string name)
    {
        server.SignUp(name);
        WirePlayer player = new WirePlayer(server.Url).LogIn(name, LocalServer.Password);
        // Waits for the first lobby, so callers can read Lobby without a null check.
        return player.Until(() => player.Lobby != null);
    }

    static void Join(WirePlayer leader, WirePlayer friend)
    {
        int members = leader.Lobby!.Party.Count;
        leader.Send(Net.PartyInvite, friend.Uid);
        friend.Until(() => friend.Invites.Any(invite => invite.Leader == leader.Uid));
        friend.Send(Net.PartyAnswer, leader.Uid, true);
        // A player without a party lists 0 members, and the first friend makes it 2, because the
        // leader is counted too. After that each friend adds one: 0 gives 2, and 2 gives 3.
        leader.Until(() => leader.Lobby!.Party.Count == Math.Max(2, members + 1));
    }

    /// <summary>
    /// Works the request from both sides, and waits until both lists show the friendship, so a
    /// message sent right after it can't come too early.
    /// </summary>
    static void Befriend(WirePlayer asker, WirePlayer asked)
    {
        asker.Send(Net.FriendAsk, asked.Uid);
        asked.Until(() => asked.Lobby!.Requests.Any(person => person.Uid == asker.Uid));
        asked.Send(Net.FriendAnswer, asker.Uid, true);
        asker.Until(() => asker.Lobby!.Friends.Any(person => person.Uid == asked.Uid));
        asked.Until(() => asked.Lobby!.Friends.Any(person => person.Uid == asker.Uid && person.Online));
    }

    /// <summary>Gives the owner a plot just beyond the other's capital ring, and answers it.</summary>
    static int Outpost(World world, int near, int owner)
    {
        List<int> cells = [];
        // Looks two cells out from the capital and takes the first plot that is unowned, can be
        // held and belongs to no capital. First throws when there is none.
        world.Map.Around(world.Players[near].Capital, 2, cells);
        int plot = cells.First(cell =>
            world.Owner[cell] < 0 && world.Map.Holdable(cell) && world.CapitalOwner(cell) < 0
        );
        // Changes the server's world directly, so call this inside Inspect and resync the clients
        // afterwards.
        world.Claim(world.Players[owner], plot);
        return plot;
    }

    /// <summary>
    /// Takes the first army that the player's seat owns in the client's copy of the world, looked
    /// up anew on each call because a resync may replace it.
    /// </summary>
    static WorldArmy TroopOf(WirePlayer player) => player.World!.Armies.Find(army => army.Owner == player.Seat)!;

    /// <summary>
    /// Negative when a ranks before b.
    /// </summary>
    static int Compare(Leaderboard.Row a, Leaderboard.Row b) =>
        Leaderboard.Compare(a.Level, a.Xp, a.Uid, b.Level, b.Xp, b.Uid);

    /// <summary>The plots of the row's party together, or the row's own without a party.</summary>
    static int SideTiles(MatchResult result, MatchResult.Row row) =>
        row.Team == 0 ? row.Tiles : result.Rows.Where(other => other.Team == row.Team).Sum(other => other.Tiles);

    /// <summary>
    /// Works out rank and pay again from the result's rows and compares them with what the profile
    /// gained, so before must be read ahead of the payout.
    /// </summary>
    static void AssertPaid(MatchResult result, PlayerProfile before, PlayerProfile after)
    {
        MatchResult.Row mine = result.Mine!;
        Assert.True(mine.Counted);
        // A party is grouped by its team, and a player without one by the negated uid, which can't
        // clash with a team since teams are positive. Ann and bo together against cy are two
        // sides.
        var sides = result.Rows.GroupBy(row => row.Team != 0 ? row.Team : -row.Uid).ToList();
        int band = Rewards.Band(mine.Rank, sides.Count);
        Assert.Equal(Rewards.For(MatchModes.Quick, band), (mine.Hero, mine.Weapon, mine.Choice));
        Assert.Equal(Rewards.Currency(MatchModes.Quick, band), (mine.Tallies, mine.Coins));
        // The rank is one more than the number of sides with strictly more land, so equal sides
        // share a rank. With ann at 7, bo at 5 and cy at 9, the party's 12 ranks first and cy
        // second.
        Assert.Equal(1 + sides.Count(side => side.Sum(row => row.Tiles) > SideTiles(result, mine)), mine.Rank);

        Assert.Equal(
            (before.Tallies + mine.Tallies, before.Coins + mine.Coins, before.Choices + mine.Choice),
            (after.Tallies, after.Coins, after.Choices)
        );
        int Fragments(PlayerProfile profile) =>
            profile.Portraits.Sum(portrait => portrait.Fragments) + profile.Exclusives.Sum(weapon => weapon.Fragments);
        // Every hero and weapon reward is handed out as a fragment, so the gains listed add up to
        // both counts.
        Assert.Equal(mine.Hero + mine.Weapon, result.Gains.Sum(gain => gain.Count));
        Assert.Equal(Fragments(before) + mine.Hero + mine.Weapon, Fragments(after));
        ModeRecord record = after.Modes[MatchModes.Quick];
        // Holds only after the account's first quick match. With two sides the rank is 1 or 2, so
        // it also counts as a top three place.
        Assert.Equal((1, mine.Rank == 1 ? 1 : 0, 1, mine.Rank), (record.Played, record.Wins, record.Top3, record.Best));
    }
}
