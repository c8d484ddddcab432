namespace Qarn.Server.Tests;

/// <summary>The lobby over real sockets: friends, a party, chat, and a match from its start to its results.</summary>
public sealed class LobbyTests : IDisposable
{
    const long MatchMs = 60_000;

    readonly LocalServer server = new(frameMs: 10, matchLengthMs: MatchMs);

    public void Dispose() => server.Dispose();

    [Fact]
    public void ThreeFriendsPlayAQuickMatchThroughARestartAndAreRewardedByTheRules()
    {
        using var ann = LoggedIn("ann");
        using var bo = LoggedIn("bo");
        var cy = LoggedIn("cy");

        ann.Send(Net.FriendFind, bo.Uid);
        ann.Until(() => ann.Found?.Uid == bo.Uid);
        Assert.Equal(("bo", true), (ann.Found!.Value.Name, ann.Found.Value.Online));
        Befriend(ann, bo);
        Befriend(ann, cy);
        Befriend(bo, cy);

        ann.Send(Net.PartyInvite, bo.Uid);
        bo.Until(() => bo.Invites.Any(invite => invite.Leader == ann.Uid));
        bo.Send(Net.PartyAnswer, ann.Uid, true);
        ann.Until(() => ann.Lobby?.Party.Count == 2);
        Assert.Equal(ann.Uid, ann.Lobby!.PartyLeader);

        ann.Send(Net.Chat, 0, "  hello <b>party</b> ");
        bo.Send(Net.Chat, cy.Uid, "just us");
        bo.Until(() => bo.Lines.Any(line => line.Text == "hello bparty/b" && line.From == ann.Uid && line.To == 0));
        cy.Until(() => cy.Lines.Any(line => line.Text == "just us" && line.Name == "bo"));
        Assert.DoesNotContain(ann.Lines, line => line.Text == "just us");

        // The leader starts the server, and brings the party in; a friend comes in by themselves.
        ann.Send(Net.Create, MatchModes.Quick, true, "Ann's <i>Quick</i> Match");
        ann.Until(() => ann.World != null);
        bo.Until(() => bo.World != null);
        int room = ann.RoomId;
        Assert.Equal(room, bo.RoomId);
        cy.Until(() => cy.Lobby?.Rooms.Count == 1);
        LobbyState.Room listed = cy.Lobby!.Rooms[0];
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
        Assert.Equal(
            [ann.Uid, ann.Uid, 0],
            [.. new[] { ann, bo, cy }.Select(player => cy.World!.Players[player.Seat].Team)]
        );

        // A march, and a battle between two of them on a plot beside the other's capital.
        int plot = server.Inspect(world => Outpost(world, near: ann.Seat, owner: cy.Seat), room);
        foreach (WirePlayer player in (WirePlayer[])[ann, bo, cy])
            player.Resync();
        Assert.Null(cy.Try(new Command(CommandKind.March, cy.Seat, TroopOf(cy).Id, plot)));
        cy.Until(() => TroopOf(cy) is { Marching: false } troop && troop.Cell == plot);
        int fought = ann.World!.BattlesFought;
        Assert.Null(ann.Try(new Command(CommandKind.March, ann.Seat, TroopOf(ann).Id, plot)));
        ann.Until(() => ann.World!.BattlesFought > fought && ann.World.BattleAt(plot) == null);

        // Leaving keeps the seat.
        int seat = bo.Seat;
        bo.Send(Net.Leave);
        bo.Until(() => bo.RoomId < 0);
        ann.Until(() => ann.Lobby!.Friends.Find(friend => friend.Uid == bo.Uid)!.Room < 0);
        Assert.Equal(seat, bo.Enter(room: room).Seat);

        // A restart in the middle of the match loses none of it.
        long timeMs = ann.World!.TimeMs;
        int owner = ann.World.Owner[plot];
        server.Stop();
        server.Start();
        using var annAgain = new WirePlayer(server.Url, ann.Token!);
        using var boAgain = new WirePlayer(server.Url, bo.Token!);
        annAgain.Until(() => annAgain.Lobby?.Rooms.Count == 1 && annAgain.Lobby.Party.Count == 2);
        Assert.Equal(listed.EndUnixMs, annAgain.Lobby!.Rooms[0].EndUnixMs);
        Assert.Equal(2, annAgain.Lobby.Friends.Count);
        Assert.Equal(ann.Seat, annAgain.Enter(room: room).Seat);
        Assert.Equal(seat, boAgain.Enter(room: room).Seat);
        Assert.Equal(owner, annAgain.World!.Owner[plot]);
        Assert.True(annAgain.World.TimeMs >= timeMs);
        cy.Dispose();

        // The end: results for who is here, kept for who is away, paid by the reward rules.
        PlayerProfile[] paidBefore = [.. new[] { ann, bo, cy }.Select(player => server.Store.ProfileOf(player.Uid))];
        annAgain.Until(() => annAgain.Closed?.Room == room && annAgain.Results.Count == 1);
        boAgain.Until(() => boAgain.Results.Count == 1);
        using var cyAgain = new WirePlayer(server.Url, cy.Token!);
        cyAgain.Until(() => cyAgain.Results.Count == 1);

        MatchResult result = annAgain.Results[0];
        Assert.Equal(("Ann's iQuick/i Match", MatchModes.Quick, 3), (result.RoomName, result.Mode, result.Rows.Count));
        Assert.Equal(result.Rows.OrderByDescending(row => row.Tiles), result.Rows);
        WirePlayer[] players = [annAgain, boAgain, cyAgain];
        for (int index = 0; index < players.Length; index++)
            AssertPaid(players[index].Results[0], paidBefore[index], server.Store.ProfileOf(players[index].Uid));

        annAgain.Send(Net.LeaderboardAsk);
        annAgain.Until(() => annAgain.Board != null);
        List<Leaderboard.Row> rows = annAgain.Board!.Rows;
        Assert.Equal(3, rows.Count);
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(Compare(pair.First, pair.Second) < 0));
        Assert.Equal(1 + rows.FindIndex(row => row.Uid == ann.Uid), annAgain.Board.MyRank);
        Assert.Empty(annAgain.Lobby!.Rooms);
    }

    WirePlayer LoggedIn(string name)
    {
        server.SignUp(name);
        WirePlayer player = new WirePlayer(server.Url).LogIn(name, LocalServer.Password);
        return player.Until(() => player.Lobby != null);
    }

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
        world.Map.Around(world.Players[near].Capital, 2, cells);
        int plot = cells.First(cell =>
            world.Owner[cell] < 0 && world.Map.Holdable(cell) && world.CapitalOwner(cell) < 0
        );
        world.Claim(world.Players[owner], plot);
        return plot;
    }

    static WorldArmy TroopOf(WirePlayer player) => player.World!.Armies.Find(army => army.Owner == player.Seat)!;

    static int Compare(Leaderboard.Row a, Leaderboard.Row b) =>
        Leaderboard.Compare(a.Level, a.Xp, a.Uid, b.Level, b.Xp, b.Uid);

    static void AssertPaid(MatchResult result, PlayerProfile before, PlayerProfile after)
    {
        MatchResult.Row mine = result.Mine!;
        Assert.True(mine.Counted);
        int band = Rewards.Band(mine.Rank, result.Rows.Count);
        Assert.Equal(Rewards.For(MatchModes.Quick, band), (mine.Hero, mine.Weapon, mine.Choice));
        Assert.Equal(Rewards.Currency(MatchModes.Quick, band), (mine.Tallies, mine.Coins));
        Assert.Equal(1 + result.Rows.Count(row => row.Tiles > mine.Tiles), mine.Rank);

        Assert.Equal(
            (before.Tallies + mine.Tallies, before.Coins + mine.Coins, before.Choices + mine.Choice),
            (after.Tallies, after.Coins, after.Choices)
        );
        int Fragments(PlayerProfile profile) =>
            profile.Portraits.Sum(portrait => portrait.Fragments) + profile.Exclusives.Sum(weapon => weapon.Fragments);
        Assert.Equal(mine.Hero + mine.Weapon, result.Gains.Sum(gain => gain.Count));
        Assert.Equal(Fragments(before) + mine.Hero + mine.Weapon, Fragments(after));
        ModeRecord record = after.Modes[MatchModes.Quick];
        Assert.Equal((1, mine.Rank == 1 ? 1 : 0, 1, mine.Rank), (record.Played, record.Wins, record.Top3, record.Best));
    }
}
