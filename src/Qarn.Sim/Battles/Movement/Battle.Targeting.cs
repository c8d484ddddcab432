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
        foreach ((int camp, List<Fighter> roster) in rosters.ByCamp)
        {
            if (charmed ? camp == fighter.Camp : camp != fighter.Camp)
                WeighTargets(fighter, roster, priority, inReach ? fighter.Def.Range : int.MaxValue, ref best);
        }
        return best.Fighter;
    }

    void WeighTargets(Fighter fighter, List<Fighter> roster, int[]? priority, int farthest, ref BestFighter best)
    {
        int skippedId = TimeMs < fighter.UnreachableUntilMs ? fighter.UnreachableId : Nobody;
        Hex[] hexes = Grid.Cells;
        Hex here = hexes[fighter.Cell];
        foreach (Fighter candidate in roster)
        {
            int distance = candidate.IsDoor
                ? Reach(fighter.Cell, candidate)
                : Hex.Distance(here, hexes[candidate.Cell]);
            if (distance > farthest || candidate.Dead || candidate.Id == skippedId || !MayAttack(fighter, candidate))
                continue;
            int band = Band(candidate, priority, outOfReach: distance > fighter.Def.Range);
            best.Offer(candidate, -TargetScore(candidate, distance, band));
            // Once a candidate of the best band there can be is found, nobody farther off can win.
            if (priority == null || band == 0)
                farthest = distance;
        }
    }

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
