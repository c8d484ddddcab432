/*
 * Compares a world that keeps its books with a twin whose KeepsBooks is false and which serves as
 * the reference. One test drives both through thousands of ticks of random commands; the other
 * stages a small Town twice and makes one named change in each. Both end in AssertSameBooks, which
 * compares the realms' totals and the staff of every cell. The twins must receive identical input
 * in the same order, or a difference would say nothing about the books.
 */
namespace Qarn.Sim.Tests;

// A realm's buildings and land are booked afresh only when something they were booked from has changed. Two copies
// of a busy world are played alike, one of which books every building and cell afresh every second: their books must
// agree at every second, whatever was built, raised, razed, finished, zoned, taken or lost in it.
public class KeptBooksTests
{
    const int Ticks = 6000;
    /// <summary>
    /// Over 6000 ticks this refills the realms 30 times, at ticks 0, 200 and so on up to 5800, so
    /// that commands do not all fail for want of stock.
    /// </summary>
    const int RestockEvery = 200;

    /// <summary>Commands that change what the books read, each of which must have been played.</summary>
    static readonly CommandKind[] Changes =
    [
        CommandKind.Build,
        CommandKind.Upgrade,
        CommandKind.Demolish,
        CommandKind.FarmChoice,
        CommandKind.Zone,
        CommandKind.Research,
        CommandKind.Policy,
        CommandKind.Recruit,
    ];

    /// <summary>
    /// Each seed gives another course of play. The random players choose their commands, the twins
    /// must accept or refuse them alike, and the run counts only if every kind in Changes was
    /// accepted and some land changed owner.
    /// </summary>
    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    public void Kept_books_are_the_books_made_afresh_under_every_kind_of_command(uint seed)
    {
        World kept = BusyWorld.Create(seed);
        World afresh = BusyWorld.Create(seed);
        afresh.KeepsBooks = false;
        // Both players look at the kept world alone, and Play hands their choice to the twin too.
        // Their seeds are far apart, 2 and -1002 for seed 2, so they do not make the same choices.
        RandomPlayer[] players = [new(kept, 0, (int)seed), new(kept, 1, -1000 - (int)seed)];
        var accepted = new HashSet<CommandKind>();
        int ownerChanges = 0;

        for (int tick = 0; tick < Ticks; tick++)
        {
            if (tick % RestockEvery == 0)
            {
                // Both worlds are restocked before the same tick; refilling one alone would make
                // them drift apart.
                BusyWorld.Restock(kept);
                BusyWorld.Restock(afresh);
            }
            RandomPlayer player = players[tick % players.Length];
            Play(player.Next());
            // The pattern matches only while some kind has not yet been accepted. The same player
            // then tries one of those as a second command in this tick, so rare kinds do not
            // depend on luck.
            if (Changes.Except(accepted).ToArray() is [_, ..] untried)
                Play(player.NextOf(untried));
            kept.Tick();
            afresh.Tick();
            ownerChanges += kept.OwnerChanges.Count;
            if (kept.TimeMs % 1000 == 0)
                AssertSameBooks(kept, afresh);
        }

        // The saves cover more than the books, so an early difference that no longer shows in the
        // totals can still be caught here.
        Assert.Equal(afresh.Save(), kept.Save());
        Assert.Empty(Changes.Except(accepted));
        // Without this, a run in which no cell changed hands would pass and leave the case of lost
        // land untested.
        Assert.True(ownerChanges > 0);

        void Play(Command command)
        {
            // A refusal must read the same in both worlds, since it may rest on booked values.
            // Only accepted commands count towards the coverage, because a refused one changes
            // nothing that the books read.
            string? refusal = kept.Apply(command);
            Assert.Equal(refusal, afresh.Apply(command));
            if (refusal == null)
                accepted.Add(command.Kind);
        }
    }

    /// <summary>A town of every kind of building, a farm, ironworks without iron and a building going up.</summary>
    sealed class Town
    {
        public readonly Homestead Home = new();
        public readonly WorldPlayer Neighbour;
        public readonly int Farm;
        public readonly int Works;
        public readonly int GoingUp;

        public Town(bool keeps)
        {
            // The choice is made before anything is built, so each town follows one way of booking
            // from the start.
            Home.World.KeepsBooks = keeps;
            Neighbour = Home.World.AddPlayer("Bo", bot: false);
            Home.Prosper();
            Farm = Home.Put(World.Farm, 3);
            Works = Home.Put(World.SteelWorks, 2);
            for (int market = 0; market < 4; market++)
                Home.Put(World.Market, 2);
            Home.Put(World.House, 2);
            Home.Put(World.School, 2);
            GoingUp = Home.Put(World.House);
            // Its end lies well after the town's clock of 30,000 ms, so the house stays unfinished
            // until a change moves the clock or writes ReadyMs.
            World.SetBuilding(GoingUp, World.BuildingAt(GoingUp) with { ReadyMs = FinishedMs });
            // Fewer villagers than work, so that each one counts.
            Realm.Population = 10;
            World.PlaceCapital(Neighbour, 0);
            World.Claim(Neighbour, 0);
            World.TimeMs = 30_000;
        }

        /// <summary>
        /// Both realms are booked because a plot that changes hands must leave one set of books and
        /// enter the other. The clock stands still here, so nothing but the staged change can alter
        /// the result.
        /// </summary>
        public void Account()
        {
            World.Account(Homestead.Me, Realm);
            World.Account(Neighbour.Id, World.Realms[Neighbour.Id]!);
        }

        public World World => Home.World;
        public Realm Realm => Home.Realm;
    }

    /// <summary>
    /// Two seasons, so that the change which turns the season, at one SeasonMs, does not finish the
    /// house as well and blur which of the two was noticed.
    /// </summary>
    const long FinishedMs = 2 * World.SeasonMs;

    /// <summary>
    /// The key is both the test case's name and the way to its action. An action that needs a
    /// certain state to start from calls Account itself, so that this state is booked before the
    /// last step alters it.
    /// </summary>
    static readonly Dictionary<string, Action<Town>> ChangesToTown = new()
    {
        ["a built-on plot changes hands"] = town => town.World.Claim(town.Neighbour, town.Farm),
        ["the building is raised"] = town =>
            town.World.SetBuilding(town.Farm, town.World.BuildingAt(town.Farm) with { Level = 4 }),
        ["the building is razed"] = town => town.World.SetBuilding(town.Works, default),
        // A staged town or a fixture writes a plot straight into the table, past SetBuilding.
        ["the Hall's level is written straight into its plot"] = town =>
            town.World.Buildings![town.Home.Capital].Level = 4,
        ["a building is written straight in as finished"] = town =>
            town.World.Buildings![town.GoingUp].ReadyMs = town.World.TimeMs,
        ["a building's kind is written straight into its plot"] = town =>
            town.World.Buildings![town.Farm].Type = World.LumberCamp,
        ["a building's staff is written straight into its plot"] = town => town.World.Buildings![town.Farm].Staff = 0,
        ["a shrine rises beside it"] = town => town.Home.Put(World.Shrine, 5),
        ["its plot is zoned"] = town => town.World.SetZone(Homestead.Me, town.Farm, World.ZoneFarms),
        ["the building going up is finished"] = town => town.World.TimeMs = FinishedMs,
        ["the clock is set back before a building was finished"] = town =>
        {
            // The house is first booked as finished. Setting the clock back must then take it out
            // of the books again, which code that only waits for the next finishing time would
            // miss.
            town.World.TimeMs = FinishedMs;
            town.Account();
            town.World.TimeMs = 30_000;
        },
        ["an input runs out"] = town => town.Realm.Stock[Res.Iron] = 0,
        ["an input comes in"] = town =>
        {
            // The works is booked idle first, so the single unit of iron that follows is a real
            // change from none to some.
            town.Realm.Stock[Res.Iron] = 0;
            town.Account();
            town.Realm.Stock[Res.Iron] = Res.Unit;
        },
        ["villagers move in"] = town => town.Realm.Population += 7,
        ["a recruit goes to train"] = town => town.Realm.Training.Enqueue(PawnType.Pikeman),
        ["a new era begins"] = town => town.Realm.Era++,
        ["the season turns"] = town => town.World.TimeMs = World.SeasonMs,
        ["more markets cheer"] = town => town.Home.Enact(Policies.ExquisiteArchitecture),
        ["rain falls on the farm"] = town =>
        {
            // Policy and weather are booked while the farm is still dry, which leaves the new
            // front as the only thing to notice.
            town.Home.Enact(Policies.RainHarvest);
            town.World.WeatherOn = true;
            town.Account();
            town.World.AddFront(town.Farm, WeatherLevel.Raining, 3);
        },
        ["the rain on the farm stops counting"] = town =>
        {
            // The reverse case: the rain is booked while it counts, then the policy is wiped from
            // its slot directly, without any command that could announce the change.
            town.Home.Enact(Policies.RainHarvest);
            town.World.WeatherOn = true;
            town.World.AddFront(town.Farm, WeatherLevel.Raining, 3);
            town.Account();
            town.Realm.Policies!.Slots.First(slot => slot.Id == Policies.RainHarvest).Id = 0;
        },
    };

    /// <summary>
    /// Built from the keys, so a new entry in the dictionary becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> TownChanges => [.. ChangesToTown.Keys];

    [Theory]
    [MemberData(nameof(TownChanges))]
    public void Kept_books_follow_each_change_that_they_read(string change)
    {
        Town kept = new(keeps: true);
        Town afresh = new(keeps: false);
        foreach (Town town in new[] { kept, afresh })
        {
            // The first call makes the books and the second passes over them with nothing changed,
            // so they are truly kept when the change comes. The last call must then notice it.
            town.Account();
            town.Account();
            ChangesToTown[change](town);
            town.Account();
        }
        AssertSameBooks(kept.World, afresh.World);
    }

    static void AssertSameBooks(World kept, World afresh)
    {
        for (int player = 0; player < kept.Realms.Count; player++)
        {
            // A player without a realm in the kept world is skipped; for the others the twin must
            // have one too.
            if (kept.Realms[player] is not { } mine)
                continue;
            Realm theirs = afresh.Realms[player]!;
            string at = $"player {player} at {kept.TimeMs} ms";
            Assert.True(
                (mine.HallLevel, mine.Housing, mine.Jobs, mine.Workers, mine.HappinessTarget)
                    == (theirs.HallLevel, theirs.Housing, theirs.Jobs, theirs.Workers, theirs.HappinessTarget),
                at
            );
            Assert.True(mine.Income.SequenceEqual(theirs.Income), $"income of {at}");
            Assert.True(mine.Upkeep.SequenceEqual(theirs.Upkeep), $"upkeep of {at}");
            Assert.True(mine.HappinessWhy.SequenceEqual(theirs.HappinessWhy), $"happiness of {at}");
        }
        // Staff is stored on the building, not in the realm, so equal totals could hide workers
        // placed in different buildings. Going over the whole map finds that.
        for (int cell = 0; cell < kept.Map.Count; cell++)
            Assert.True(kept.BuildingAt(cell).Staff == afresh.BuildingAt(cell).Staff, $"staff of cell {cell}");
    }
}
