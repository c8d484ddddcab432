/*
 * Plays clients that claim more than they may against a real server: forged commands, goods they
 * do not own, chapters not reached, a restart without the password, plain garbage. A test seats
 * one or more players, sends a request through them, then compares the answer with what the
 * server's world, store or database holds. Inspect is used both to read the server's world and to
 * change it. A change made that way is not relayed as a command, so the tests that then play on
 * call Resync to bring the player's copy up to date. Try gives null for an accepted command and
 * the refusal's text otherwise.
 */
namespace Qarn.Server.Tests;

public sealed class ForgeryTests : IDisposable
{
    /// <summary>The highest code that a client sends: the codes from <c>Net.Welcome</c> up are the server's.</summary>
    static readonly int LastRequest = typeof(Net)
        .GetFields()
        .Where(field => field.IsLiteral && field.FieldType == typeof(byte))
        .Select(field => (int)(byte)field.GetRawConstantValue()!)
        .Where(code => code < Net.Welcome)
        .Max();

    /// <summary>
    /// The garbage test draws kinds from 0 to one above this, so that it also hits a number just
    /// past the last kind.
    /// </summary>
    static readonly int LastKind = Enum.GetValues<CommandKind>().Max(kind => (int)kind);

    /// <summary>
    /// The test framework makes a new instance for each test, so every test has a server of its own
    /// and accounts can be called "ada" or "eve" again.
    /// </summary>
    readonly LocalServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Eve sends a tax command that names ada's seat. It is accepted, not refused, but the server
    /// puts the sender's seat in place of the named one: ada stays at the old rate and eve's rises
    /// by 10. Both realms are read in one Inspect, so they belong to the same moment.
    /// </summary>
    [Fact]
    public void ACommandActsForItsSenderWhateverPlayerItNames()
    {
        using var ada = server.Seated("ada");
        using var eve = server.Seated("eve");
        int before = ada.Realm.TaxRate;

        Assert.Null(eve.Try(new Command(CommandKind.Tax, ada.Seat, before + 10)));

        Assert.Equal(
            (before, before + 10),
            server.Inspect(world => (world.RealmOf(ada.Seat)!.TaxRate, world.RealmOf(eve.Seat)!.TaxRate))
        );
    }

    [Fact]
    public void WhatTheAccountDoesNotOwnIsNeverRelayed()
    {
        using var eve = server.Seated("eve");
        // A new account owns no portraits, so any hero would do here, as weapon 999 does in the
        // rows below.
        const int Portrait = 111;
        (Command Forged, string Why)[] forgeries =
        [
            (new(CommandKind.Level, 0, 99), "only the server may do that"),
            (new(CommandKind.Restart, 0), "only the server may do that"),
            (new(CommandKind.Hire, 0, Portrait, c: 4), "that portrait isn't repaired"),
            (new(CommandKind.Hero, 0, 1, Portrait, 4), "that portrait isn't repaired"),
            (new(CommandKind.Exclusive, 0, 1, 1, 4, "1,999"), "that weapon isn't repaired"),
            (new(CommandKind.Smelt, 0, 1, 1, 0, "4,1,999"), "that weapon isn't repaired"),
            (new((CommandKind)200, 0), "unknown command"),
        ];

        // The table holds the bare reason; the refusal that reaches the player has "Can't: " in
        // front of it.
        Assert.All(forgeries, forgery => Assert.Equal("Can't: " + forgery.Why, eve.Try(forgery.Forged)));
    }

    /// <summary>
    /// The client's own description of a weapon must not reach the other copies of the world. The
    /// test stores a weapon for eve, lets her send false details along with its number, and looks
    /// at the commands as they come back from the server.
    /// </summary>
    [Fact]
    public void WhatAWeaponIsAndHowItIsRecastComeFromTheServer()
    {
        using var eve = server.Seated("eve");
        PlayerProfile profile = server.Store.ProfileOf(eve.Uid);
        profile.Exclusives.Add(
            new ExclusiveRecord
            {
                Id = 7,
                Tier = 2,
                Effects = [3, 40],
            }
        );
        // The record has to be in the store before eve wears the weapon, since the server looks up
        // number 7 there.
        server.Store.Save(profile);
        List<Command> relayed = [];
        // Applied hands over each command as relayed, after the server has rewritten it, which is
        // what the assertions need to see.
        eve.Applied += command => relayed.Add(command);

        eve.Try(new Command(CommandKind.Exclusive, 0, 1, 7, 4, "3,999,5,999"));
        eve.Try(new Command(CommandKind.Hire, 0, Heroes.Knight, c: 4, s: "1,2,3"));
        eve.Try(new Command(CommandKind.Recast, 0, 1, c: 12345));

        Command wearing = relayed.Single(command => command.Kind == CommandKind.Exclusive);
        Command hiring = relayed.Single(command => command.Kind == CommandKind.Hire);
        Command recast = relayed.Single(command => command.Kind == CommandKind.Recast);
        // Eve claimed tier 4 with the effects "3,999,5,999"; what is relayed is the stored record,
        // tier 2 with "3,40".
        Assert.Equal((2, "3,40"), (wearing.C, wearing.S));
        // The hired hero is given no portrait rank or effects that the account lacks: the 4 and
        // "1,2,3" are wiped.
        Assert.Equal((0, ""), (hiring.C, hiring.S));
        // The client's number for the recast is replaced by one of the server's, so a player
        // cannot pick the outcome.
        Assert.NotEqual(12345, recast.C);
    }

    /// <summary>
    /// Checks a chapter's claim from both sides: first each reason to refuse it, then one that
    /// counts. The order matters, since the last refusal needs a realm that is not yet a Town and
    /// MakeTown changes that.
    /// </summary>
    [Fact]
    public void AStoryChapterCountsOnceInOrderAndOnlyForARealmThatHoldsItsLastGoal()
    {
        server.SignUp("bo");
        using var away = new WirePlayer(server.Url).LogIn("bo", LocalServer.Password);
        using var ada = server.Seated("ada");
        (int Chapter, WirePlayer From, string Why)[] refused =
        [
            (2, away, "A chapter counts only for a realm of the shared world."),
            (1, ada, "The first chapter is played in a world of its own."),
            (10, ada, "The story has no such chapter."),
            (-1, ada, "The story has no such chapter."),
            (3, ada, "Chapter 2 counts first."),
            (9, ada, "Chapter 8 counts first."),
            (2, ada, "Your realm has not reached the end of chapter 2 yet: Become a Town."),
        ];
        foreach ((int chapter, WirePlayer from, string why) in refused)
            Assert.Equal(why, Told(from, chapter));
        // Level 1 with no experience is where a new account starts, so none of the refused claims
        // paid anything.
        Assert.Equal((1, 0), (server.Store.ProfileOf(ada.Uid).Level, server.Store.ProfileOf(ada.Uid).Xp));

        MakeTown(server, ada);
        // Nothing is awaited here. That this claim was accepted shows in the next line, where the
        // same claim is told that it has counted already.
        ada.Send(Net.ChapterDone, 2);
        Assert.Equal("Chapter 2 has counted already.", Told(ada, 2));
        Assert.Equal("Your realm has not reached the end of chapter 3 yet: Give a plot a zone.", Told(ada, 3));
        // The expected level is worked out by adding one chapter's reward to a new profile, so the
        // test still holds if the reward or the level steps change. A second payment for chapter 2
        // would break the equality.
        var once = new PlayerProfile();
        PlayerLevels.Add(ref once.Level, ref once.Xp, PlayerLevels.StoryChapter);
        PlayerProfile profile = server.Store.ProfileOf(ada.Uid);
        Assert.Equal((once.Level, once.Xp), (profile.Level, profile.Xp));
        Assert.Equal([2], server.Database.Rows("SELECT chapter FROM chapters", row => row.GetInt32(0)));
    }

    /// <summary>
    /// A goal whose condition the server cannot read could never be met, and its chapter could
    /// never count. The two goals spelled out show that the texts are really read; the loop then
    /// covers each chapter after the tutorial.
    /// </summary>
    [Fact]
    public void TheServerCanCheckTheLastGoalOfEveryChapterPlayedInTheSharedWorld()
    {
        Assert.Equal(new StoryChapters.Goal("Become a Town", "hall:2"), StoryChapters.LastGoalOf(2));
        Assert.Equal(new StoryChapters.Goal("Launch the colony ship", "launched"), StoryChapters.LastGoalOf(9));
        for (int chapter = StoryChapters.Tutorial + 1; chapter <= StoryChapters.Last; chapter++)
            Assert.True(StoryChapters.Understood(StoryChapters.LastGoalOf(chapter)!.Until), $"chapter {chapter}");
    }

    [Fact]
    public void AChaptersBuildingIsTheOneTheStoryNamesEvenWhereItsNameDiffers()
    {
        using var ada = server.Seated("ada");
        // The chapter files name these by their kind: the Crown Tower, the Great Cathedral and the Apartments.
        string[] goals = ["built:GreatWork", "built:Cathedral", "built:Apartment:2"];
        // Checked before anything is built, so that the same goals holding later can only come
        // from the buildings set below.
        Assert.All(goals, goal => Assert.False(server.Inspect(world => StoryChapters.Holds(world, ada.Seat, goal))));

        server.Inspect(world =>
        {
            int[] plots = [.. Enumerable.Range(0, world.Owner.Length).Where(cell => world.Owner[cell] == ada.Seat)];
            // Two apartments, because the goal "built:Apartment:2" asks for that many; the other
            // two goals need one building each.
            int[] types = [World.GreatWork, World.Cathedral, World.Apartment, World.Apartment];
            // The capital is left out, as a building set there would replace the realm's hall. The
            // next line fails the test if fewer than four other plots are owned.
            int[] free = [.. plots.Where(cell => cell != world.Players[ada.Seat].Capital).Take(types.Length)];
            Assert.Equal(types.Length, free.Length);
            // ReadyMs is the world's present time, so the buildings count as finished at once.
            for (int at = 0; at < types.Length; at++)
                world.SetBuilding(
                    free[at],
                    new Building
                    {
                        Type = types[at],
                        Level = 1,
                        ReadyMs = world.TimeMs,
                    }
                );
            return 0;
        });
        Assert.All(goals, goal => Assert.True(server.Inspect(world => StoryChapters.Holds(world, ada.Seat, goal))));
    }

    /// <summary>Raises the player's Village Hall to a Town's level, and brings the player's world up to date.</summary>
    internal static void MakeTown(LocalServer server, WirePlayer player)
    {
        const int TownLevel = 4;
        server.Inspect(world =>
        {
            // Both the hall and the level kept in the realm are raised. The realm's figure is
            // counted from the hall at each accounting, so setting it alone would not last, and
            // raising the hall alone would show only later.
            world.Buildings![world.Players[player.Seat].Capital].Level = TownLevel;
            return world.RealmOf(player.Seat)!.HallLevel = TownLevel;
        });
        // The change went past the command relay, so the player's copy now differs from the
        // server's until it is sent again.
        player.Resync();
    }

    /// <summary>
    /// Claims a chapter and returns the notice it brings. Older notices are cleared first, and
    /// Single fails the test if more than one arrives. It suits refusals only: for a claim that
    /// brings no notice it would wait in vain.
    /// </summary>
    static string Told(WirePlayer player, int chapter)
    {
        player.Notices.Clear();
        player.Send(Net.ChapterDone, chapter);
        player.Until(() => player.Notices.Count > 0);
        return player.Notices.Single();
    }

    /// <summary>
    /// Tries the reset with one Coin too few, then with one more than it costs. Exactly 1 Coin left
    /// at the end shows that the price was taken once, and not by the refused attempt.
    /// </summary>
    [Fact]
    public void APaidResetIsFlaggedOnlyOnceItsCoinsAreTaken()
    {
        using var eve = server.Seated("eve");
        var reset = new Command(CommandKind.Policy, eve.Seat, c: 1);
        server.Inspect(world =>
        {
            // The realm's hall level is counted from its hall at every accounting.
            world.Buildings![world.Players[eve.Seat].Capital].Level = 10;
            Realm realm = world.RealmOf(eve.Seat)!;
            (realm.HallLevel, realm.Policies) = (10, new RealmPolicies());
            // The slot starts with dealt picks and one reset already used, so the paid reset is
            // the one that takes the count from 1 to 2.
            realm.Policies.Slots[0].Picks = world.Deal(eve.Seat);
            return realm.Policies.Slots[0].Resets = 1;
        });
        eve.Resync();
        SetCoins(eve, Policies.ResetCoins - 1);
        Assert.Equal($"Can't: a reset costs {Policies.ResetCoins} Coins", eve.Try(reset));

        SetCoins(eve, Policies.ResetCoins + 1);
        eve.Do(reset);
        // Do does not wait for the outcome, so the test watches the server's world before it reads
        // the purse.
        eve.Until(() => server.Inspect(world => world.RealmOf(eve.Seat)!.Policies!.Slots[0].Resets) == 2);
        Assert.Equal(1, server.Store.ProfileOf(eve.Uid).Coins);
    }

    [Fact]
    public void OneAccountHasOneSeatUnderACleanName()
    {
        server.SignUp("eve");
        using var eve = new WirePlayer(server.Url).LogIn("eve", LocalServer.Password).Enter();
        Assert.Equal("Can't: you have no realm in this world", eve.Try(new Command(CommandKind.Tax, 0, 50)));

        // The name carries two invisible direction marks, angle brackets and too many letters. The
        // marks and brackets are dropped and the first 18 characters kept, which gives "bEve/b the
        // extreme". The join as "Twin" comes from the same account and must not add a second
        // player.
        eve.TakeSeat("\u202E<b>Eve</b> the\u2066 extremely long-named").Do(new Command(CommandKind.Join, 0, s: "Twin"));
        // Waiting for this answer makes sure that the join before it has been dealt with, so a
        // Twin would by now be the last player.
        eve.Try(new Command(CommandKind.Tax, 0, 20));

        Assert.Equal("bEve/b the extreme", eve.World!.Players[^1].Name);
    }

    /// <summary>
    /// A shared world whose map has no site left turns a newcomer away in a sentence, though no account holds a seat
    /// yet, and gives the account none: every copy of the world refused the same join.
    /// </summary>
    [Fact]
    public void AWorldWithNoSiteLeftTurnsTheNewcomerAway()
    {
        int players = server.Inspect(world =>
        {
            // Settlers are added straight to the server's world until Join returns a negative
            // seat, so the map is full without any account behind it.
            while (world.Join("Settler", Heroes.Knight, banner: 0) >= 0) { }
            return world.Players.Count;
        });
        server.SignUp("eve");
        using var eve = new WirePlayer(server.Url).LogIn("eve", LocalServer.Password).Enter();

        eve.Do(new Command(CommandKind.Join, 0, Heroes.Knight, s: "eve"));

        Assert.Equal("There is no room left in this world.", eve.Until(() => eve.Ended).Refusal);
        Assert.Equal(-1, eve.Seat);
        Assert.Equal(players, server.Inspect(world => world.Players.Count));
    }

    [Fact]
    public void OnlyStaffWatchAndNoWatcherActs()
    {
        server.SignUp("eve");
        using var player = new WirePlayer(server.Url).LogIn("eve", LocalServer.Password).Enter(Net.Watch);
        Assert.Equal(("Only admins and teachers may watch a room.", null), (player.Refusal, player.World));

        // The same token is used again for a new connection: the role belongs to the account, and
        // the change takes effect without another login.
        server.Accounts.SetRole("eve@example.org", Role.Teacher);
        using var teacher = new WirePlayer(server.Url, player.Token!).Enter(Net.Watch);
        Assert.StartsWith("Can't: you are watching", teacher.Try(new Command(CommandKind.Join, 0)));
    }

    [Fact]
    public void ARestartNeedsThePassword()
    {
        using var ada = server.Seated("ada");
        int restarts = 0;
        ada.Applied += command => restarts += command.Kind == CommandKind.Restart ? 1 : 0;

        // The wrong password goes first and names another hero. When the restart arrives, its
        // refusal has been answered too, so one notice and one restart show that only the second
        // request worked.
        ada.Send(Net.Restart, "wrong horse", Heroes.Ranger);
        ada.Send(Net.Restart, LocalServer.Password, Heroes.Knight);
        ada.Until(() => restarts > 0);

        Assert.Equal(("Wrong password.", 1), (ada.Notices.Single(), restarts));
    }

    [Fact]
    public void GarbageCostsOnlyItsOwnConnection()
    {
        using var ada = server.Seated("ada");
        using var eve = server.Seated("eve");
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        var random = new Random(5);
        for (int attempt = 0; attempt < 40; attempt++)
        {
            using var vandal = new WirePlayer(server.Url, eve.Token!);
            vandal.Send(Net.Enter, 0);
            for (int count = 0; count < 30; count++)
            {
                byte[] garbage = new byte[random.Next(1, 40)];
                random.NextBytes(garbage);
                // Every other message is a command; the rest take any request code up to one past
                // the last, which tries an unknown code as well.
                garbage[0] = (byte)(count % 2 == 0 ? Net.Do : random.Next(LastRequest + 2));
                // A message long enough for a command gets a kind from 0 to one past the last, so
                // the garbage gets further than the check of the kind. Shorter ones stay as they
                // are and try the length check.
                if (garbage.Length >= Command.MinBytes)
                    (garbage[1], garbage[Command.MinBytes - 1]) = ((byte)random.Next(LastKind + 2), 0);
                // On even attempts longer messages are cut to the fixed part of a command with a
                // single zero byte after it; on odd ones the random tail stays.
                vandal.Send(
                    attempt % 2 == 0 && garbage.Length > Command.MinBytes
                        ? [.. garbage[..Command.MinBytes], 0]
                        : garbage
                );
            }
            // The oversized message is what surely ends the connection, so the loop can wait for
            // that before the next vandal comes.
            vandal.Send(new byte[100_000]);
            vandal.Until(() => vandal.Ended);
        }

        // Ada was connected all along: her command is still accepted, her connection stands, and
        // her world never had to be sent again.
        Assert.Null(ada.Try(new Command(CommandKind.Tax, 0, 20)));
        Assert.Equal((false, 0), (ada.Ended, ada.Resyncs));
    }

    void SetCoins(WirePlayer player, int coins)
    {
        PlayerProfile profile = server.Store.ProfileOf(player.Uid);
        profile.Coins = coins;
        server.Store.Save(profile);
    }
}
