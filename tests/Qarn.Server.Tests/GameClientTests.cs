/*
 * Runs the game's client in a headless host against a server in the same process, through its
 * login screen or through NetClient directly. Nothing in the game moves by itself: Until steps the
 * host and the world until a condition holds, and the tests wait for the server through it. LogIn
 * ends with a seat in a world, LogInToTheLobby stops before any room. NetClient, WorldSession,
 * OnlineGate and Profile keep static state, so the constructor sets up a fresh session and the
 * tests must not run side by side.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Qarn.Client.Tests;

namespace Qarn.Server.Tests;

/// <summary>The game's own session and login screen against the real server. Only one game can run at a time.</summary>
[Collection(OneGame.AtATime)]
public sealed class GameClientTests : IDisposable
{
    /// <summary>
    /// A match lasts 20 seconds, short enough to end well within the 60 seconds that Until allows.
    /// </summary>
    const long MatchMs = 20_000;

    readonly LocalServer server = new(frameMs: 20, matchLengthMs: MatchMs);
    readonly HeadlessHost host;
    readonly UiDriver user;

    public GameClientTests()
    {
        host = new HeadlessHost(1920, 1080, "-server", server.Url);
        user = new UiDriver(host);
        // Entering the world would load its scene; an empty one stands in, as these tests need
        // only the session. Until therefore advances the world itself.
        host.Scene.Table[GameScenes.World] = () => { };
        // The session is static and would otherwise still hold the world of the test before.
        WorldSession.Reset();
        Lang.Init();
        Profile.Current.startHeroChosen = true;
    }

    /// <summary>
    /// Read anew at each use, since closing and opening replaces the instance. There is none before
    /// the client is opened or after offline play is chosen.
    /// </summary>
    static NetClient Client => NetClient.Instance!;

    static World World => WorldSession.World!;

    /// <summary>
    /// The game goes first, while its server is still up.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Fights are worked out on both sides, so the server's designs have to match those the client
    /// builds from the same map. The table is first checked to hold something, because two empty
    /// ones would be equal too.
    /// </summary>
    [Fact]
    public void TheServerFightsOnTheDesignsThatClientsDraw()
    {
        World world = ShippedWorld.Create(seed: 1);

        Assert.NotEmpty(world.Designs!.Entries);
        Assert.Equal(Describe(DesignStore.Table(world.Map)), Describe(world.Designs));

        static IEnumerable<string> Describe(DesignTable table) =>
            table.Entries.Select(entry =>
                $"{entry.Id} {entry.Weight} {entry.Special} {entry.Plan.Cells.Count} {string.Concat(entry.Plan.Defenders)}"
            );
    }

    /// <summary>
    /// Goes through the login screen as a new player would, with a mistake at each step, then
    /// marches beside a second player and compares the two worlds.
    /// </summary>
    [Fact]
    public void ANewPlayerSignsUpLogsInAndMarchesInStepWithAnother()
    {
        using var bo = server.Seated("bo");
        OnlineGate.Show(UiTheme.Standard);
        Until(() => user.Sees("Log in with your Qarn 3D email"));
        user.Press("Create account");
        user.Type("Email", "ada@example.org");
        user.Type("Password (8 or more)", LocalServer.Password);
        // The repeated password is still empty here, so this press must be stopped with a message.
        user.Press("Sign up");
        Assert.True(user.Sees("The two passwords are not the same."));
        user.Type("The same password again", LocalServer.Password);
        user.Press("Sign up");
        Until(() => user.Sees("Your account is ready."));
        user.Press("Back");

        // The spaces around the name are deliberate: the login has to work in spite of them.
        user.Type("Username or email", " ada ");
        user.Type("Password", "wrong horse");
        user.Press("Log in");
        Until(() => user.Sees("Wrong username or password."));
        user.Type("Password", LocalServer.Password);
        host.Press(Key.Enter);
        Until(() => !OnlineGate.IsOpen);
        // Bo took a seat first, so ada gets the next one.
        Assert.Equal(("ada", bo.Seat + 1), (World.Players[WorldSession.Me].Name, WorldSession.Me));

        // Null means only that the command was sent. The march starts when the server relays it,
        // hence the wait for both troops below.
        Assert.Null(WorldSession.Do(March(World, WorldSession.Me)));
        bo.Do(March(bo.World!, bo.Seat));
        Until(() => TroopOf(World, WorldSession.Me).Marching && TroopOf(World, bo.Seat).Marching);
        RunFor(seconds: 10);

        // A save names whose screen it was taken from.
        bo.World!.Watcher = World.Watcher;
        // The two copies are compared at the same world time, as bo's may be some frames ahead or
        // behind. Equal saves and no resync mean that they stayed in step by themselves.
        Assert.Equal(World.Save(), bo.SavedAt(World.TimeMs));
        Assert.Equal(0, bo.Resyncs);
        // The log may neither report a drift nor contain the session, which would let a reader of
        // the log in as this player.
        Assert.DoesNotContain(
            host.Logged,
            line => line.Text.Contains("drifted") || line.Text.Contains(Profile.Current.session)
        );
    }

    /// <summary>
    /// Each mishap puts the client out of step in another way, and the cure is the same: a new copy
    /// of the world, with the seat and the game unchanged.
    /// </summary>
    [Theory]
    [InlineData("corrupted")]
    [InlineData("missed a frame")]
    [InlineData("cut off")]
    [InlineData("sent garbage")]
    public void AClientThatFallsOutOfStepGetsTheWorldAgainAndKeepsItsSeat(string mishap)
    {
        LogIn();
        (World stale, int seat, int game) = (World, WorldSession.Me, WorldSession.Game);
        Suffer(mishap);

        // A world sent again is a new object, so comparing references shows that it has arrived.
        // The status is checked too, because commands are accepted only once the client is ready.
        Until(() => WorldSession.World != stale && Client.Status == NetClient.State.Ready);
        World fresh = World;
        Assert.Null(WorldSession.Do(March(World, seat)));
        Until(() => TroopOf(World, seat).Marching);
        RunFor(seconds: 5);

        // Still the same object after five seconds of world time: one new copy was enough and the
        // client did not fall out of step again.
        Assert.Same(fresh, World);
        Assert.Equal((seat, game), (WorldSession.Me, WorldSession.Game));
    }

    [Fact]
    public void GarbageFromTheServerCostsTheGameNothing()
    {
        // The vandal takes over the server's own address, so the game connects to it without
        // knowing. The real server must be stopped before and can start again only after Silence
        // has freed the address.
        server.Stop();
        WebApplication vandal = Vandal(server.Site);
        // The host normally fails a test on a logged error, and here errors are expected. It is
        // switched back on once they have been checked.
        host.FailsOnError = false;
        NetClient.Open();
        // The vandal's last message sets the purse to this number, so seeing it means that the
        // client has read through all the garbage and still understands a good message.
        Until(() => Client.Halcoins == VandalsLastWord);
        Silence(vandal);
        server.Start();

        // A message that does not read is logged and lost; any other error would be a fault of the game.
        List<string> errors =
        [
            .. host.Logged.Where(line => line.Level == Qarn.Engine.Scenes.LogLevel.Error).Select(line => line.Text),
        ];
        // Without any error the garbage would not have been tested at all.
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Matches(@"^System\.IO\.(InvalidDataException|EndOfStreamException)", error));
        host.FailsOnError = true;

        // What the garbage told the client may be anything, so it starts afresh, as "Try again" does.
        NetClient.Close();
        // Room 0 is the shared world. It is set again because the garbage may have changed which
        // room the client wants.
        NetClient.WantRoom = 0;
        LogIn();
        Assert.Null(WorldSession.Do(March(World, WorldSession.Me)));
        Until(() => TroopOf(World, WorldSession.Me).Marching);
    }

    /// <summary>
    /// Follows a match from its creation in the lobby through a march to its end by the clock, and
    /// back to the lobby.
    /// </summary>
    [Fact]
    public void AGameStartsAMatchServerPlaysInItAndHearsHowItEnded()
    {
        server.SignUp("ada");
        LogInToTheLobby();
        Until(() => Client.Lobby != null);

        Client.Create(MatchModes.Quick, open: true, "Ada's match");
        Until(() => Client.Status == NetClient.State.Ready && World.Players.Count > WorldSession.Me);
        Assert.Equal((MatchModes.Quick, "Ada's match", false), (Client.RoomMode, Client.RoomName, World.PvE));
        Assert.Equal(MatchMs, Client.RoomEndUnixMs - Client.RoomStartUnixMs, tolerance: 1000);
        // The lobby must list exactly one room, ada's own, with one player seated.
        Until(() => Client.Lobby!.Rooms is [{ Mine: true, Seated: 1 }]);
        Assert.Null(WorldSession.Do(March(World, WorldSession.Me)));
        Until(() => TroopOf(World, WorldSession.Me).Marching);

        // The result, the way out of the room and the changed profile are separate pieces of news,
        // so the test waits until all three are there.
        Until(() => NetClient.Results.Count == 1 && Client.RoomId < 0 && Client.Mine?.Choices == 1);
        Assert.Equal("Ada's match has ended: its time is up.", NetClient.RoomEndedText);
        MatchResult.Row mine = NetClient.Results[0].Mine!;
        // The only player comes first, and the match counts and gives one choice, the same one
        // that the profile showed above.
        Assert.Equal((1, true, 6, 6, 1), (mine.Rank, mine.Counted, mine.Hero, mine.Weapon, mine.Choice));
        Assert.Equal(NetClient.State.Lobby, Client.Status);
    }

    [Fact]
    public void TheWorldsRefusalOfOnesOwnCommandBecomesANotice()
    {
        LogIn();

        // The goal of -1 lies off the map. The client lets the command go, so Do returns null, and
        // the refusal comes only when the world applies it; the player must then hear of it as a
        // notice.
        Assert.Null(WorldSession.Do(new Command(CommandKind.March, 0, TroopOf(World, WorldSession.Me).Id, -1)));

        Until(() => WorldSession.Notices.Contains("Can't: off the map"));
    }

    [Fact]
    public void TheGameReadsEveryAnswerAboutTheAccountAsTheServerMeansIt()
    {
        server.SignUp("ada");
        server.Credit("ada", 100);
        LogInToTheLobby();
        Until(() => Client.Mine != null);
        PlayerProfile stored = server.Store.ProfileOf(Client.Uid);
        stored.Tallies = 10;
        // Written straight to the store, as no request hands out tallies for nothing. The draw
        // below needs all ten of them.
        server.Store.Save(stored);

        Client.AskWallet();
        Until(() => Client.Halcoins == 100);
        Client.Draw(Muster.HeroBanner, 10);
        Until(() => Client.LastDraw != null && Client.Mine!.Portraits.Count > 0);
        PlayerProfile drawn = Client.Mine!;
        Assert.Equal((10, 0), (Client.LastDraw!.Value.Piles.Count, drawn.Tallies));
        // Each fragment drawn must have reached a portrait: the piles add up to what the profile
        // now holds.
        Assert.Equal(Client.LastDraw.Value.Piles.Sum(pile => pile.Count), drawn.Portraits.Sum(p => p.Fragments));

        Client.Buy("pouch");
        Client.Buy("hoard");
        // The pouch costs 69 of the 100 halcoins and leaves 31, too few for the hoard. The ten
        // tallies below come from the pouch, as the draw had used up the others.
        Until(() => Client.LobbyNotices.Count == 2 && Client.Halcoins == 31);
        Assert.Equal(["Recruit's Pouch is yours!", "Can't: not enough halcoins"], Client.LobbyNotices);
        Assert.Equal(10, Client.Mine!.Tallies);

        Client.SetProfile("Ada Lovelace", "Sample_Cha03");
        Until(() => Client.AccountName == "Ada Lovelace");
        // The new name must reach the game's own profile as well as the server's answer.
        Assert.Equal(("Ada Lovelace", "Sample_Cha03"), (Profile.Current.commander, Client.Mine!.Avatar));
    }

    [Fact]
    public void APlayerMadeAStudentByTheOperatorIsToldSoInTheLobbyWithTheSameLogin()
    {
        server.SignUp("ada");
        LogInToTheLobby();
        Until(() => Client.Mine != null);
        string session = Profile.Current.session;
        Assert.False(Client.Student);

        // As the operator's command does from its own process: straight into the database.
        server.Store.SetRole(Client.Uid, Role.Student);
        // The server does not tell the client of the change by itself here; asking for the lobby
        // is what brings the news.
        Client.AskLobby();
        Until(() => Client.Student);
        Assert.Equal((NetClient.State.Lobby, -1, session), (Client.Status, Client.RoomId, Profile.Current.session));
        // An answer about the purse shows that the connection still serves requests after the
        // change of role.
        Client.AskWallet();
        Until(() => Client.Halcoins == 0);

        // In a room the news waits: a welcome there would take the player out of it.
        Client.Go(0);
        Until(() => Client.Status == NetClient.State.Ready);
        server.Store.SetRole(Client.Uid, Role.Player);
        Client.AskLobby();
        var asked = Stopwatch.StartNew();
        // That nothing happens cannot be waited for, so the game runs on for a second of real
        // time. A plain sleep would not do, since the client would not be stepped and could not
        // take in a welcome.
        Until(() => asked.Elapsed.TotalSeconds > 1);
        Assert.Equal((true, 0), (Client.Student, Client.RoomId));
    }

    [Fact]
    public void AnObserverIsLetInAndCanPlayOfflineAfterwards()
    {
        server.SignUp("ada");
        server.Accounts.SetRole("ada@example.org", Role.Admin);
        NetClient.WantRoom = -1;
        OnlineGate.Show(UiTheme.Standard);
        Until(() => Client.Status == NetClient.State.NeedLogin);
        Client.Login("ada", LocalServer.Password);
        Until(() => Client.Status == NetClient.State.Lobby);
        Client.Watch(0);
        Until(() => !OnlineGate.IsOpen);
        Assert.StartsWith("you are watching", WorldSession.Do(new Command(CommandKind.Tax, 0, 20)));

        // Starting a world offline has to drop what watching left behind: the same command that
        // was just refused is now accepted, and the view of everything is off.
        WorldSession.Start(World.Map, bots: 1, seed: 1);

        Assert.Null(WorldSession.Do(new Command(CommandKind.Tax, 0, 20)));
        Assert.False(WorldSession.GodView);
    }

    /// <summary>
    /// Very long sessions and a very short one must all end at the login card, not in an endless
    /// attempt to connect.
    /// </summary>
    [Theory]
    [InlineData(4090)]
    [InlineData(100_000)]
    [InlineData(12)]
    public void ASavedSessionThatTheServerCannotTakeGivesWayToTheLoginCard(int length)
    {
        Profile.Current.session = new string('7', length);
        // Saved to disk as well, so that the test can check that the bad session is removed from
        // the file and not only from memory.
        Profile.Current.Save();
        OnlineGate.Show(UiTheme.Standard);

        Until(() => user.Sees("Log in with your Qarn 3D email"));

        Assert.Equal("", Profile.Current.session);
        // Ten sevens in a row would appear in any of the three sessions, even if only a part had
        // been left behind.
        Assert.DoesNotContain(new string('7', 10), File.ReadAllText(Profile.PathOf));
    }

    [Fact]
    public void AGameLeftOnTheLoginCardPastTheDeadlineConnectsAgainAndLogsIn()
    {
        server.Stop();
        // With three seconds to log in, the server drops a player who lingers on the card, which
        // is what this test does.
        server.Start(settings => settings with { SecondsToLogIn = 3 });
        server.SignUp("ada");
        OnlineGate.Show(UiTheme.Standard);
        Until(() => user.Sees("Log in with your Qarn 3D email"));

        // The stages are awaited one by one. Waiting for the login card alone would succeed at
        // once on the first connection, before the deadline had passed.
        Until(() => Client.Message.StartsWith("Can't reach", StringComparison.Ordinal));
        Until(() => Client.Status == NetClient.State.Connecting);
        Until(() => Client.Status == NetClient.State.NeedLogin && user.Sees("Log in with your Qarn 3D email"));
        Client.Login("ada", LocalServer.Password);

        Until(() => !OnlineGate.IsOpen);
        Assert.Equal("ada", World.Players[WorldSession.Me].Name);
    }

    [Fact]
    public void WithoutAServerTheGateCountsDownAndOffersOfflinePlay()
    {
        server.Stop();
        OnlineGate.Show(UiTheme.Standard);
        Until(() => user.Sees("Can't reach the world server. Trying again in 2 s..."));
        // The pause between attempts grows from 2 to 4 seconds, so this text appears only after a
        // second attempt has failed.
        Until(() => user.Sees("Trying again in 4 s..."));

        user.Press("Play offline");

        // Choosing offline play also does away with the client, so nothing goes on trying to
        // connect.
        Assert.Equal((true, false, null), (WorldSession.OfflineChosen, OnlineGate.IsOpen, NetClient.Instance));
    }

    /// <summary>
    /// Gives the first army of the player. Callers wait until the player has joined, since without
    /// an army it would be null.
    /// </summary>
    static WorldArmy TroopOf(World world, int player) => world.Armies.Find(army => army.Owner == player)!;

    static Command March(World world, int player)
    {
        WorldArmy troop = TroopOf(world, player);
        List<int> near = [];
        world.Map.Around(troop.Cell, 3, near);
        // A cell without a path gives null and is passed over, as is one whose path has no more
        // than one entry, so the troop has a real way to go. Last throws if no cell within 3 is
        // left.
        int goal = near.Last(cell => world.FindPath(troop.Cell, cell, World.PathBudget, player)?.Count > 1);
        return new Command(CommandKind.March, player, troop.Id, goal);
    }

    void Suffer(string mishap)
    {
        switch (mishap)
        {
            case "corrupted":
                // Only the client's copy gets the extra stock, so it no longer matches the
                // server's.
                World.RealmOf(WorldSession.Me)!.Stock[0] += 1000;
                break;
            case "missed a frame":
                // One tick is taken off the client's clock, as if a frame had not been applied.
                World.TimeMs -= World.TickMs;
                break;
            case "cut off":
                server.Stop();
                // The client must notice the loss before the server is back, or the refusal on the
                // next line could not be tested.
                Until(() => Client.Message == "Lost the connection: reconnecting...");
                Assert.Equal("not connected to the world", WorldSession.Do(new Command(CommandKind.Tax, 0, 20)));
                server.Start();
                break;
            default:
                FeedGarbage();
                break;
        }
    }

    const int VandalsLastWord = 4242;

    /// <summary>A server that answers every connection with random messages, some of them large, then closes it.</summary>
    static WebApplication Vandal(string site)
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls(site);
        builder.Logging.ClearProviders();
        WebApplication vandal = builder.Build();
        vandal.UseWebSockets();
        vandal.Map(
            "/q3d",
            async (HttpContext request) =>
            {
                using WebSocket socket = await request.WebSockets.AcceptWebSocketAsync();
                var random = new Random(11);
                for (int count = 0; count < 2000; count++)
                {
                    // Twenty of the 2000 messages, those at 99, 199 and so on, have 70,000 bytes
                    // or more; the others have at most 59.
                    byte[] garbage = new byte[count % 100 == 99 ? random.Next(70_000, 300_000) : random.Next(1, 60)];
                    random.NextBytes(garbage);
                    // Every fourth message may start with any byte. The rest carry a code that the
                    // server really uses, so that the garbage gets as far as the code that reads
                    // such messages.
                    garbage[0] = (byte)(
                        count % 4 == 0 ? random.Next(256) : random.Next(Net.Welcome, Net.Formations + 1)
                    );
                    await socket.SendAsync(garbage, WebSocketMessageType.Binary, true, default);
                }
                await socket.SendAsync(
                    Net.Compose(Net.Wallet, VandalsLastWord),
                    WebSocketMessageType.Binary,
                    true,
                    default
                );
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
            }
        );
        // Run on the thread pool, so that blocking here cannot hold up a continuation that wants
        // to return to the test's own context. Silence does the same.
        Task.Run(() => vandal.StartAsync()).Wait();
        return vandal;
    }

    static void Silence(WebApplication vandal) =>
        Task.Run(async () =>
            {
                await vandal.StopAsync();
                await vandal.DisposeAsync();
            })
            .Wait();

    // A message that does not read throws, and the engine logs that and goes on.
    static void FeedGarbage()
    {
        var random = new Random(3);
        // The test goes on to check that seat and game are unchanged, so the garbage keeps to
        // these codes and takes them in turn.
        byte[] harmless =
        [
            Net.Snapshot,
            Net.Frame,
            Net.HashCheck,
            Net.Lobby,
            Net.ProfileInfo,
            Net.SkinsOf,
            Net.Leaderboard,
            77,
        ];
        for (int count = 0; count < 500; count++)
        {
            byte[] garbage = new byte[random.Next(1, 60)];
            random.NextBytes(garbage);
            garbage[0] = harmless[count % harmless.Length];
            // Given straight to the client, so an error is caught here and does not reach the
            // host, which would fail the test on it.
            Exception? error = Record.Exception(() => Client.Receive(garbage));
            Assert.True(error is null or InvalidDataException or EndOfStreamException, error?.ToString());
        }
    }

    /// <summary>Logs in as ada, staying in the lobby.</summary>
    void LogInToTheLobby()
    {
        // Has to be set before the client opens: with -1 it wants no room and stops in the lobby
        // after the login. The account must have been signed up before.
        NetClient.WantRoom = -1;
        NetClient.Open();
        Until(() => Client.Status == NetClient.State.NeedLogin);
        Client.Login("ada", LocalServer.Password);
        Until(() => Client.Status == NetClient.State.Lobby);
    }

    void LogIn()
    {
        server.SignUp("ada");
        NetClient.Open();
        Until(() => Client.Status == NetClient.State.NeedLogin);
        Client.Login("ada", LocalServer.Password);
        // The world can arrive before the player's own join has been applied. Until then the seat
        // lies past the end of the list, and looking up the player or the troop would fail.
        Until(() => Client.Status == NetClient.State.Ready && World.Players.Count > WorldSession.Me);
    }

    void RunFor(int seconds)
    {
        // Measured in world time, so a slow machine takes longer but covers the same number of
        // ticks.
        long end = World.TimeMs + seconds * 1000;
        Until(() => World.TimeMs >= end);
    }

    void Until(Func<bool> condition)
    {
        // The condition is looked at before the first step, so one that already holds costs
        // nothing. The short sleep leaves time to the server, which runs beside the test.
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            // After 60 seconds the test fails with the client's last message, which usually tells
            // what it was stuck on.
            Assert.True(clock.Elapsed.TotalSeconds < 60, $"Waited in vain: {NetClient.Instance?.Message}");
            host.Step();
            // The world stands still while the login screen is open, as nothing is being played
            // yet.
            if (!OnlineGate.IsOpen)
                WorldSession.Advance(Host.FixedStep);
        }
    }
}
