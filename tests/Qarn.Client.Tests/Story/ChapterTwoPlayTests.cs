using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// Chapter 2 played on the ordinary offline world by a player who does only what its lines say: he taps on, takes
/// the card's first button, presses Show me and builds on the plot it shows or attacks the plot it shows, and, where a
/// line says so, taps the plots beside his land and takes one of the land wanted, or one on the way to it, that reads
/// Likely win, resting his troop at home when none does.
/// </summary>
public sealed class ChapterTwoPlayTests : WorldScreenTest
{
    const int TicksASecond = 1000 / World.TickMs;
    const int MostMovesAStep = 12;
    const int LikelyWin = 80;
    const long MostWaitMs = 30 * 60 * 1000;
    const int MostGrowingMinutes = 60;

    public ChapterTwoPlayTests()
        : base(1600, 900, "-offline") { }

    static StoryRunner Runner => StoryRunner.Instance!;

    // Worlds whose start holds no cropland (7) or no rocky plot (3, 5, 14), or has no rocky plot beside it (110, 273),
    // with each commander's first troop.
    [Theory]
    [InlineData(1u, Heroes.Knight)]
    [InlineData(3u, Heroes.Barbarian)]
    [InlineData(3u, Heroes.Ranger)]
    [InlineData(5u, Heroes.Mage)]
    [InlineData(7u, Heroes.Knight)]
    [InlineData(14u, Heroes.Ranger)]
    [InlineData(110u, Heroes.Knight)]
    [InlineData(273u, Heroes.Knight)]
    public void APlayerWhoDoesWhatTheLinesSayGetsThroughTheChapter(uint seed, int hero)
    {
        string? stuck = Play(seed, hero);
        Assert.True(stuck == null, stuck);
    }

    /// <summary>Null when the chapter was played through, else where and why it stuck.</summary>
    string? Play(uint seed, int hero)
    {
        Profile.Current.commanderHero = hero;
        // The world moves only when the player waits.
        StartChapterTwo(step: 0, seed);
        World world = WorldSession.World!;

        while (StoryRunner.Instance is { ChapterNo: 2 } runner && runner.Current is { } step)
        {
            int index = runner.Index;
            bool Moved() => StoryRunner.Instance is not { } now || now.ChapterNo != 2 || now.Index != index;
            if (Meet(world, step, Moved) is { } stuck)
                return $"step {index} ({step.until ?? "card"}): {stuck}";
        }
        return Profile.Current.chapter == 3 ? null : $"the chapter ended at {Profile.Current.chapter}";
    }

    /// <summary>Does what the step asks until the runner moves on; null then, else why the player can't.</summary>
    string? Meet(World world, StoryRunner.Step step, Func<bool> moved)
    {
        if (step.card != null)
        {
            string first = step.buttons![0];
            foreach (string action in first.Split('|', 2) is [_, var actions] ? actions.Split(',') : ["next"])
                Runner.Act(action.Trim());
            Host.Step(2);
            return moved() ? null : "the card's first button leads nowhere";
        }
        if (step.until == "tap")
        {
            Runner.Next();
            Host.Step(2);
            return null;
        }
        string[] until = step.until!.Split(':');
        if (until[0] is "pop" or "hall")
            return Grow(world, moved);

        long entered = world.TimeMs;
        int type = until[0] == "built" ? StoryRunner.BuildingNamed(until[1]) : 0;
        for (int move = 0; move < MostMovesAStep; move++)
        {
            Host.Step(2);
            if (moved())
                return null;
            if (world.TimeMs - entered > MostWaitMs)
                return "waited half an hour";
            if (type > 0 && Started(world, type) > world.ReadyCount(0, type))
            {
                // What goes up is left to go up before more is asked.
                Wait(world, 10, moved);
                move--;
                continue;
            }

            if (Troop(world) is { } troop && (troop.Marching || troop.BattleId != 0))
            {
                Wait(world, 10, moved, () => !troop.Marching && troop.BattleId == 0);
                move--;
                continue;
            }
            View.toasts!.DestroyChildren();
            View.StoryCloseSheet();
            Assert.True(StoryRunner.ShowMe());
            Host.Step(2);
            int cell = View.OpenTileCell;
            // Show me opens my own free plot of the land, else the easiest plot to take, which may be of any land:
            // then the player taps beside his land as the line says.
            bool ownPlot = cell >= 0 && world.Owner[cell] == 0;
            if (!ownPlot && type > 0 && step.say!.Contains("beside your land"))
            {
                int shown = cell;
                cell = LikelyWinBeside(world, World.DefOf(type)!.Land);
                if (cell < 0 && Rest(world, moved))
                    continue;
                if (cell < 0)
                    cell = shown;
            }
            if (cell < 0)
                return "Show me: " + string.Join(" / ", Toasts);

            if (world.Owner[cell] == 0)
            {
                if (type == 0)
                    return $"Show me opened my own plot {cell}";
                if (world.RealmOf(0)!.BuildQueue.Exists(job => job.Cell == cell))
                {
                    Wait(world, 10, moved);
                    continue;
                }
                if (world.Build(0, cell, type) is { } refusal)
                {
                    if (!refusal.Contains(" more "))
                        return $"the shown plot refuses it: {refusal}";
                    // Short of goods: the player waits for them to come in.
                    Wait(world, 15, moved);
                    move--;
                }
                continue;
            }

            WorldArmy? army = View.BestArmy();
            if (army == null)
                return "no troop at home";
            var forecast = world.Predict(army, cell);
            int odds = forecast.WinPercent;
            if (odds < LikelyWin)
                return $"the plot shown reads {odds}% ({forecast.Refused ?? $"{army.Size} against {forecast.Enemies}"})";
            if (world.Send(army, cell) is { } no)
                return $"the march is refused: {no}";
            Wait(world, 600, moved, () => !army.Marching && world.BattleAt(cell) == null);
            if (!world.Armies.Contains(army))
                return "the troop was lost";
            if (type > 0 && world.Owner[cell] != 0)
                return $"the troop did not take {Land.Name(world.Map.Type[cell])} Lv.{world.Map.Level[cell]}";
        }
        return "too many moves";
    }

    /// <summary>
    /// A plot beside mine that reads Likely win: the first of the land, else the one nearest to a plot of the land
    /// that is in sight; -1 when none reads Likely win.
    /// </summary>
    int LikelyWinBeside(World world, int land)
    {
        if (View.BestArmy() is not { } army)
            return -1;
        var map = world.Map;
        var wins = Enumerable
            .Range(0, map.Count)
            .Where(cell => world.Owner[cell] != 0 && world.CanAttack(0, cell) == null && world.Sees(0, cell))
            .Where(cell => world.Predict(army, cell).WinPercent >= LikelyWin)
            .ToList();
        var aims = Enumerable
            .Range(0, map.Count)
            .Where(cell =>
                map.Type[cell] == land && map.Level[cell] <= 2 && world.Owner[cell] < 0 && world.Sees(0, cell)
            )
            .ToList();
        return wins.Where(cell => map.Type[cell] == land)
            .Concat(wins.OrderBy(cell => aims.Select(aim => map.Distance(cell, aim)).DefaultIfEmpty(99).Min()))
            .FirstOrDefault(-1);
    }

    /// <summary>Brings a hurt troop home to heal; false when it is whole already.</summary>
    bool Rest(World world, Func<bool> moved)
    {
        int home = world.Players[0].Capital;
        if (Troop(world) is not { } army || !World.Hurt(army))
            return false;
        if (army.Cell != home)
            world.Send(army, home);
        Wait(world, 1800, moved, () => !World.Hurt(army));
        return true;
    }

    /// <summary>Raises the Village Hall whenever it can, else a House, and waits a little between.</summary>
    string? Grow(World world, Func<bool> moved)
    {
        int capital = world.Players[0].Capital;
        for (int quarter = 0; quarter < MostGrowingMinutes * 4; quarter++)
        {
            if (moved())
                return null;
            if (world.CanUpgrade(0, capital) == null)
                world.Upgrade(0, capital);
            else if (world.OwnedCells(0).Find(IsHouseToRaise) is var house && IsHouseToRaise(house))
                world.Upgrade(0, house);
            Wait(world, 15, moved);
        }
        var realm = world.RealmOf(0)!;
        return $"an hour on, {realm.Population} villagers and Hall {realm.HallLevel}: {world.CanUpgrade(0, capital)}";

        bool IsHouseToRaise(int cell) =>
            world.BuildingAt(cell).Type == World.House && world.CanUpgrade(0, cell) == null;
    }

    /// <summary>My biggest troop, the one that the player sends.</summary>
    static WorldArmy? Troop(World world) => world.Armies.Where(army => army.Owner == 0).MaxBy(army => army.Size);

    static int Started(World world, int type) =>
        world.CountOf(0, type) + world.RealmOf(0)!.BuildQueue.Count(job => job.Type == type);

    void Wait(World world, int seconds, Func<bool> moved, Func<bool>? until = null)
    {
        for (int tick = 0; tick < seconds * TicksASecond && until?.Invoke() != true && !moved(); tick++)
        {
            world.Tick();
            if (tick % (10 * TicksASecond) == 0)
                Host.Step();
        }
        Host.Step(2);
    }

    static IEnumerable<string> Toasts => View.toasts!.GetAllBelow<Label>().Select(label => Markup.Strip(label.Text));
}
