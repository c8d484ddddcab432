/*
 * Holds PickTarget, FirstStepToCell and FirstStepTowards of a battle to slow, direct versions of
 * the same rules. One test asks for first steps over random terrain; the other two run whole
 * battles and at intervals pass every living fighter to CheckChoices. That compares the battle's
 * answers with Ranked, which filters and sorts all fighters, and with BreadthFirst, which floods
 * outward from a cell. The answers must match exactly, ties included, so the order of fighters and
 * of neighbours counts as part of the rules. Random numbers are seeded from the case, so a failure
 * repeats.
 */
namespace Qarn.Sim.Tests;

/// <summary>The searches take shortcuts for speed; here they are held to the plain rules that they stand for.</summary>
public class BattleSearchTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(31)] // A row just fills one word,
    [InlineData(32)] // spills into a second,
    [InlineData(65)] // and into a third.
    public void The_first_step_is_that_of_a_breadth_first_search(int radius)
    {
        var random = new Random(radius);
        foreach (int blockedPct in (int[])[0, 25, 45, 60])
        {
            var battle = new Battle(radius, PlotKind.Den, -1, 1);
            for (int cell = 0; cell < battle.Grid.Count; cell++)
                battle.SetTerrain(cell, random.Next(100) < blockedPct ? Battle.Blocked : Battle.Open);
            for (int trial = 0; trial < 150; trial++)
            {
                (int from, int to, int within) = (
                    random.Next(battle.Grid.Count),
                    random.Next(battle.Grid.Count),
                    random.Next(8)
                );
                // The start itself is never tested as a goal. With from equal to to, within 0
                // gives -1 and within 1 gives the first free neighbour, and the battle's search
                // must answer the same.
                int expected = BreadthFirst(battle, from, cell => battle.Grid.Distance(cell, to) <= within);
                Assert.Equal(expected, battle.FirstStepToCell(from, to, within));
            }
        }
    }

    [Fact]
    public void Targets_and_steps_in_running_battles_follow_the_plain_rules()
    {
        for (int number = 0; number < 30; number++)
        {
            Battle battle = new RandomBattle(number).Compose();
            var random = new Random(number);
            for (int tick = 0; tick < 2000 && !battle.Over; tick++)
            {
                battle.Tick();
                if (tick % 20 != 0)
                    continue;
                List<Fighter> living = battle.Fighters.FindAll(fighter => !fighter.Dead);
                // Moved by hand too, as the sandbox does, wall archers first.
                List<Fighter> movable = living.Exists(fighter => fighter.OnWall)
                    ? living.FindAll(fighter => fighter.OnWall)
                    : living;
                // Every 100th tick is also a 20th, so each fifth check sees the field straight
                // after a fighter was moved by hand, with no tick in between for the battle to
                // catch up.
                if (tick % 100 == 0)
                    battle.Relocate(movable[random.Next(movable.Count)], random.Next(battle.Grid.Count));
                living.ForEach(fighter => CheckChoices(battle, fighter));
            }
        }
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(false, new[] { 3, 8, 4 })]
    [InlineData(false, new[] { 9 })] // A type that nobody is: everyone is of the last band.
    [InlineData(true, null)]
    public void Targets_in_a_crowded_siege_follow_the_plain_rules(bool walled, int[]? priority)
    {
        // Few enough defenders that the door is fought for at the end.
        Battle battle = walled
            ? DoorBehindAWall()
            : Scenarios.Siege(14, 40, 220, 0, 3, attackerPriority: priority, defenderPriority: priority);
        // The seed is the length of the priority list: 0 for null, else 3 or 1.
        var random = new Random(priority?.Length ?? 0);
        bool doorFoughtFor = false;
        for (int tick = 0; tick < 6000 && !battle.Over; tick++)
        {
            battle.Tick();
            if (tick % 15 != 0)
                continue;
            List<Fighter> living = battle.Fighters.FindAll(fighter => !fighter.Dead);
            // The pick needs at least one living fighter at each sampled tick; an empty list would
            // throw here.
            battle.Relocate(living[random.Next(living.Count)], random.Next(battle.Grid.Count));
            living.ForEach(fighter => CheckChoices(battle, fighter));
            doorFoughtFor |= battle.DoorOpenTo(Scenarios.Attacker);
        }
        // Without this the test could pass with the door never open to the attackers, and the
        // door's clause in Ranked would go unchecked. Only sampled ticks count, one in 15.
        Assert.True(doorFoughtFor);
    }

    // As the sandbox sets it: once the archers are down, the door is weighed among the fallen that will come back.
    static Battle DoorBehindAWall()
    {
        var battle = new Battle(16, PlotKind.Door, Scenarios.Defender, 5);
        battle.SetupWall(30, Arena.Unit(UnitKind.Ranger, 1), 30, openSide: 1);
        battle.SetupDoor(PawnTable.Get(7001, 3)!, 30);
        // Every third attacker is a knight: 40 knights and 80 rangers, so both melee and ranged
        // rules are at work.
        PawnDef[] attackers =
        [
            .. Enumerable
                .Range(0, 120)
                .Select(index => Arena.Unit(index % 3 == 0 ? UnitKind.Knight : UnitKind.Ranger, 3)),
        ];
        battle.Arrive(new Army(1, Scenarios.Attacker, null, null), attackers, edge: 2, atMs: 0);
        return battle;
    }

    static void CheckChoices(Battle battle, Fighter fighter)
    {
        List<Fighter> ranked = Ranked(battle, fighter);
        // Same compares references, and null matches null: where no one may be attacked,
        // PickTarget has to return null as well.
        Assert.Same(ranked.FirstOrDefault(), battle.PickTarget(fighter, inReach: false));
        // Reach narrows the ranking but does not reorder it: a preferred type at the edge of the
        // range still comes before a nearer fighter of a later band.
        Assert.Same(ranked.Find(target => InRange(fighter.Cell, target)), battle.PickTarget(fighter, inReach: true));
        // Where the battle has a door, steps are checked towards it for every fighter, whether or
        // not it could be that fighter's target. With neither door nor target there is nothing to
        // walk to.
        if ((battle.Door ?? ranked.FirstOrDefault()) is { } goal)
            Assert.Equal(
                BreadthFirst(battle, fighter.Cell, cell => InRange(cell, goal)),
                battle.FirstStepTowards(fighter, goal)
            );

        bool InRange(int cell, Fighter target) => battle.Reach(cell, target) <= fighter.Def.Range;
    }

    /// <summary>
    /// Lists whom the fighter may attack, best first: by priority band, then the shortest reach,
    /// then the highest attack speed. The sort is stable, so full ties stay in the order of
    /// battle.Fighters. A charmed fighter looks among its own camp, has no priority and leaves
    /// doors alone.
    /// </summary>
    static List<Fighter> Ranked(Battle battle, Fighter fighter)
    {
        bool charmed = battle.Charmed(fighter);
        int[] priority = charmed ? [] : fighter.Army?.Priority ?? [];
        // The band is the number of list entries before the fighter's type, or the whole length if
        // it is missing. With 3, 8, 4 a type 8 is in band 1 and a type 5 in band 3; with an empty
        // list all are in band 0.
        return battle
            .Fighters.Where(other =>
                !other.Dead && other != fighter && !other.IsTower && (other.Camp == fighter.Camp) == charmed
            )
            .Where(other => !other.OnWall || fighter.Def.IsRanged)
            .Where(other => !other.IsDoor || (!charmed && battle.DoorOpenTo(fighter.Camp)))
            .Where(other => other.Id != fighter.UnreachableId || battle.TimeMs >= fighter.UnreachableUntilMs)
            .OrderBy(other => priority.TakeWhile(type => type != other.Def.Type).Count())
            .ThenBy(other => battle.Reach(fighter.Cell, other))
            .ThenByDescending(other => other.Def.AttackSpeed)
            .ToList();
    }

    /// <summary>
    /// Returns the first cell to enter on a shortest way to a goal cell, or -1 if none can be
    /// reached.
    /// </summary>
    static int BreadthFirst(Battle battle, int from, Func<int, bool> isGoal)
    {
        HashSet<int> seen = [from];
        Queue<(int Cell, int First)> queue = new([(from, -1)]);
        while (queue.TryDequeue(out (int Cell, int First) at))
        {
            // Neighbors is flat, six entries to a cell, negative where there is none. Their order
            // decides which of several equally short ways wins.
            foreach (int next in battle.Grid.Neighbors.AsSpan(at.Cell * 6, 6))
            {
                // Add comes last, as it both asks and marks: only a cell that is free gets marked
                // as seen.
                if (next < 0 || battle.OccupantOf(next) != -1 || !seen.Add(next))
                    continue;
                // Each entry carries the first step of its way. The start has -1, so its
                // neighbours become their own first step and all cells beyond inherit it.
                int first = at.First < 0 ? next : at.First;
                if (isGoal(next))
                    return first;
                queue.Enqueue((next, first));
            }
        }
        return -1;
    }
}
