using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>The wait of a fighter that could neither strike nor move.</summary>
    public const int RethinkMs = 250;

    /// <summary>How long a target that no path reaches is skipped.</summary>
    public const int UnreachableMs = 1500;

    /// <summary>Decisions made; a statistic only.</summary>
    public long Thinks;

    readonly Rosters rosters = new();

    /// <summary>The decision of a fighter outside a formation: strike the best target or step towards it.</summary>
    public void Think(Fighter fighter)
    {
        Thinks++;
        Fighter? target = PickTarget(fighter, inReach: false);
        fighter.TargetId = target?.Id ?? Nobody;
        if (target == null)
        {
            Wait(fighter);
            return;
        }

        int distance = Reach(fighter.Cell, target);
        if (fighter.Alt != null && (distance > 1) != fighter.Def.IsRanged)
            (fighter.Def, fighter.Alt) = (fighter.Alt, fighter.Def);

        if (fighter.Def.Range >= distance)
            StartSwing(fighter, target, distance);
        else if (fighter.Def.Velocity < 1 || fighter.OnWall)
            Wait(fighter);
        else if (!TryStep(fighter, FirstStepTowards(fighter, target)))
            GiveUpOn(fighter, target);
    }

    /// <summary>
    /// The best target: by the army's priority (without one, those in reach first), then the nearer, then the quicker
    /// attacker, then the one that entered first.
    /// </summary>
    public Fighter? PickTarget(Fighter fighter, bool inReach)
    {
        bool charmed = Charmed(fighter);
        int[]? priority = !charmed && fighter.Army?.Priority is { Length: > 0 } types ? types : null;
        var best = new BestFighter();
        foreach (Roster roster in rosters.ByCamp)
        {
            if (charmed ? roster.Camp == fighter.Camp : roster.Camp != fighter.Camp)
                WeighTargets(fighter, roster, priority, inReach ? fighter.Def.Range : int.MaxValue, ref best);
        }
        return best.Fighter;
    }

    /// <summary>
    /// Weighs the roster's fighters within the distance. Those no farther off than the nearest of them come first: once
    /// one of the best band there can be is among them, nobody farther off can win and the rest are never looked at.
    /// Else all are weighed.
    /// </summary>
    /// <remarks>
    /// So the choice is the one that weighing every candidate in the roster's order would make, because no two scores
    /// are equal: each ends in the target's entry index, which is unique while fewer than that last criterion's room
    /// have entered. Past that every candidate is weighed in order.
    /// </remarks>
    void WeighTargets(Fighter fighter, Roster roster, int[]? priority, int farthest, ref BestFighter best)
    {
        int bound = nextEnter <= EntriesOfUniqueScores ? Math.Min(farthest, NearestIn(roster, fighter.Cell)) : farthest;
        if (!WeighWithin(fighter, roster, priority, bound, ref best) && bound < farthest)
            WeighWithin(fighter, roster, priority, farthest, ref best);
    }

    const int EntriesOfUniqueScores = 100_000;

    /// <summary>The distance to the nearest of the roster, or <see cref="int.MaxValue"/>; the door is marked far off.</summary>
    int NearestIn(Roster roster, int cell)
    {
        ReadOnlySpan<int> hexes = CollectionsMarshal.AsSpan(roster.Hexes);
        Hex here = Grid.Cells[cell];
        var nearest = Vector256.Create(int.MaxValue);
        int first = 0;
        for (; first + Vector256<int>.Count <= hexes.Length; first += Vector256<int>.Count)
            nearest = Vector256.Min(nearest, TwiceTheDistances(here, Vector256.Create(hexes[first..])));
        int twice = int.MaxValue;
        for (int lane = 0; lane < Vector256<int>.Count; lane++)
            twice = Math.Min(twice, nearest[lane]);
        int least = twice == int.MaxValue ? int.MaxValue : twice / 2;
        for (; first < hexes.Length; first++)
            least = Math.Min(least, Hex.Distance(here, Roster.Unpack(hexes[first])));
        return least;
    }

    // The three crossings add up to twice the distance.
    static Vector256<int> TwiceTheDistances(Hex here, Vector256<int> packed)
    {
        (Vector256<int> theirQ, Vector256<int> theirR) = Roster.Unpack(packed);
        Vector256<int> acrossQ = theirQ - Vector256.Create(here.Q);
        Vector256<int> acrossR = theirR - Vector256.Create(here.R);
        return Vector256.Abs(acrossQ) + Vector256.Abs(acrossR) + Vector256.Abs(acrossQ + acrossR);
    }

    /// <summary>
    /// Weighs the roster's fighters in its order. The distances are measured eight at a time from the roster's own
    /// hexes, and only those near enough to matter are looked at one by one. True once a candidate of the best band
    /// there can be was found.
    /// </summary>
    bool WeighWithin(Fighter fighter, Roster roster, int[]? priority, int farthest, ref BestFighter best)
    {
        var weighing = new Weighing(fighter, TimeMs < fighter.UnreachableUntilMs ? fighter.UnreachableId : Nobody);
        int within = farthest;
        ReadOnlySpan<int> hexes = CollectionsMarshal.AsSpan(roster.Hexes);
        Hex here = Grid.Cells[fighter.Cell];
        var door = Vector256.Create(Roster.DoorMark);
        bool found = false;
        int first = 0;
        for (; first + Vector256<int>.Count <= hexes.Length; first += Vector256<int>.Count)
        {
            var packed = Vector256.Create(hexes[first..]);
            Vector256<int> near = Vector256.LessThanOrEqual(
                TwiceTheDistances(here, packed),
                Vector256.Create(Twice(within))
            );
            uint lanes = (near | Vector256.Equals(packed, door)).ExtractMostSignificantBits();
            for (; lanes != 0; lanes &= lanes - 1)
            {
                int index = first + BitOperations.TrailingZeroCount(lanes);
                found |= Weigh(weighing, roster, index, priority, ref within, ref best);
            }
        }
        for (; first < hexes.Length; first++)
            found |= Weigh(weighing, roster, first, priority, ref within, ref best);
        return found;
    }

    readonly record struct Weighing(Fighter Fighter, int SkippedId);

    bool Weigh(Weighing weighing, Roster roster, int index, int[]? priority, ref int farthest, ref BestFighter best)
    {
        Fighter fighter = weighing.Fighter;
        Fighter candidate = roster.Fighters[index];
        int packed = roster.Hexes[index];
        int distance =
            packed == Roster.DoorMark
                ? Reach(fighter.Cell, candidate)
                : Hex.Distance(Grid.Cells[fighter.Cell], Roster.Unpack(packed));
        if (
            distance > farthest
            || candidate.Dead
            || candidate.Id == weighing.SkippedId
            || !MayAttack(fighter, candidate)
        )
            return false;
        int band = Band(candidate, priority, outOfReach: distance > fighter.Def.Range);
        best.Offer(candidate, -TargetScore(candidate, distance, band));
        if (priority != null && band != 0)
            return false;
        // Once a candidate of the best band there can be is found, nobody farther off can win.
        farthest = distance;
        return true;
    }

    // Twice the distance, kept within the integers for those that reach everywhere.
    static int Twice(int distance) => distance >= int.MaxValue / 2 ? int.MaxValue : 2 * distance;

    /// <summary>Whatever puts a fighter on another cell tells the rosters.</summary>
    void NoteCell(Fighter fighter) => rosters.Moved(fighter, Grid.Cells[fighter.Cell]);

    bool MayAttack(Fighter fighter, Fighter candidate)
    {
        if (candidate == fighter || candidate.IsTower)
            return false;
        if (candidate.OnWall)
            return fighter.Def.IsRanged;
        return !candidate.IsDoor || (candidate.Camp != fighter.Camp && DoorOpenTo(fighter.Camp));
    }

    static int Band(Fighter candidate, int[]? priority, bool outOfReach)
    {
        if (priority == null)
            return outOfReach ? 1 : 0;
        int rank = Array.IndexOf(priority, candidate.Def.Type);
        return rank < 0 ? priority.Length : rank;
    }

    /// <summary>Lower is better; each criterion has its own decimal digits.</summary>
    static long TargetScore(Fighter candidate, int distance, int band)
    {
        long score = band * 1000L + Math.Min(distance, 999);
        score = score * 100 + (99 - Math.Min(candidate.Def.AttackSpeed, 99));
        return score * 100_000 + candidate.EnterIndex;
    }

    void Wait(Fighter fighter) => fighter.NextThinkMs = TimeMs + RethinkMs;

    void GiveUpOn(Fighter fighter, Fighter target)
    {
        fighter.TargetId = Nobody;
        fighter.UnreachableId = target.Id;
        fighter.UnreachableUntilMs = TimeMs + UnreachableMs;
        Wait(fighter);
    }
}
