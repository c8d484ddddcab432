namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>How long an advancing formation waits for its laggards.</summary>
    public const int HoldWaitMs = 4000;

    readonly List<FormationHold> holds = [];

    /// <summary>Places a unit on or near its place in its army's hold; null when the field is full.</summary>
    public Fighter? PlaceInHold(Army army, PawnDef unit, Hex offset)
    {
        int cell = NearestFree(HoldOf(army).Anchor + offset);
        if (cell == NoCell)
            return null;
        Fighter fighter = Place(army, unit, cell);
        JoinHold(fighter, offset);
        return fighter;
    }

    /// <summary>Gives a fighter that stands on the field its place in its army's hold.</summary>
    public void JoinHold(Fighter fighter, Hex offset)
    {
        FormationHold hold = HoldOf(fighter.Army);
        hold.Offsets[fighter.Id] = offset;
        Register(hold);
    }

    /// <summary>Whether the member could be at its place but is more than a cell away.</summary>
    public bool Lagging(Fighter fighter, FormationHold hold) =>
        !fighter.IsStriking && CanWalkToPlace(fighter, hold, out int place) && Grid.Distance(fighter.Cell, place) > 1;

    /// <summary>The mean position of the hold's living enemies; null when it has none.</summary>
    public Hex? EnemyMiddle(FormationHold hold)
    {
        int camp = CampOf(hold);
        long sumQ = 0;
        long sumR = 0;
        int count = 0;
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.Dead || fighter.Camp == camp || fighter.IsTower)
                continue;
            sumQ += Grid.Cells[fighter.Cell].Q;
            sumR += Grid.Cells[fighter.Cell].R;
            count++;
        }
        return count == 0 ? null : new Hex((int)(sumQ / count), (int)(sumR / count));
    }

    /// <summary>Breaks the holds whose time is up and advances the others.</summary>
    public void TickHolds()
    {
        foreach (FormationHold hold in holds)
        {
            if (hold.Broken)
                continue;
            hold.Broken = !StillHolds(hold);
            if (!hold.Broken && hold.Advance && TimeMs >= hold.NextMoveMs && !WaitsForLaggards(hold))
                AdvanceAnchor(hold);
        }
    }

    /// <summary>
    /// The decision of a member, who never chases: it strikes what is in reach or returns to its place. False when the
    /// fighter is free to decide for itself.
    /// </summary>
    public bool HoldThink(Fighter fighter)
    {
        if (fighter.Army?.Hold is not { Broken: false } hold || fighter.OnWall)
            return false;
        Fighter? target = PickTarget(fighter, inReach: true);
        fighter.TargetId = target?.Id ?? Nobody;
        if (target != null)
            StartSwing(fighter, target, Reach(fighter.Cell, target));
        else if (!TryStep(fighter, StepToPlace(fighter, hold)))
            Wait(fighter);
        return true;
    }

    static FormationHold HoldOf(Army? army) =>
        army?.Hold ?? throw new InvalidOperationException("the army keeps no formation");

    static bool IsMember(Fighter fighter, FormationHold hold) => fighter.Army?.Hold == hold && !fighter.Dead;

    void Register(FormationHold? hold)
    {
        if (hold != null && !holds.Contains(hold))
            holds.Add(hold);
    }

    int CampOf(FormationHold hold)
    {
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.Army?.Hold == hold)
                return fighter.Camp;
        }
        return NoCamp;
    }

    bool CanWalkToPlace(Fighter fighter, FormationHold hold, out int place)
    {
        place = Grid.IndexOf(hold.PlaceOf(fighter.Id));
        return place != NoCell && !IsBlocked(place) && fighter.Def.Velocity > 0;
    }

    int StepToPlace(Fighter fighter, FormationHold hold)
    {
        if (!CanWalkToPlace(fighter, hold, out int place))
            return NoCell;
        // With a stranger on its place, the next cell will do.
        int within = occupant[place] >= 0 && occupant[place] != fighter.Id ? 1 : 0;
        return Grid.Distance(fighter.Cell, place) > within ? FirstStepToCell(fighter.Cell, place, within) : NoCell;
    }

    bool StillHolds(FormationHold hold)
    {
        bool anyMember = false;
        bool contact = false;
        int soldiers = 0;
        foreach (Fighter fighter in Fighters)
        {
            if (!IsMember(fighter, hold))
                continue;
            anyMember = true;
            contact |= fighter.IsStriking;
            soldiers += fighter.Hero == null ? 1 : 0;
        }
        return anyMember
            && hold.Mode switch
            {
                FormationHold.ForTime => TimeMs < hold.Ms,
                FormationHold.UntilFewer => soldiers >= hold.MinUnits,
                FormationHold.UntilContact => !contact,
                _ => true,
            };
    }

    /// <summary>The shape waits a while when more than a quarter of it lags.</summary>
    bool WaitsForLaggards(FormationHold hold)
    {
        if (TimeMs - hold.MovedMs >= HoldWaitMs)
            return false;
        int members = 0;
        int lagging = 0;
        foreach (Fighter fighter in Fighters)
        {
            if (!IsMember(fighter, hold))
                continue;
            members++;
            lagging += Lagging(fighter, hold) ? 1 : 0;
        }
        return 4 * lagging > members;
    }

    void AdvanceAnchor(FormationHold hold)
    {
        if (EnemyMiddle(hold) is not { } middle)
            return;
        Hex best = hold.Anchor;
        foreach (Hex direction in Hex.Directions)
        {
            Hex next = hold.Anchor + direction;
            if (Grid.IndexOf(next) != NoCell && Hex.Distance(next, middle) < Hex.Distance(best, middle))
                best = next;
        }
        if (best.Equals(hold.Anchor))
            return;
        hold.Anchor = best;
        hold.MovedMs = TimeMs;
        hold.NextMoveMs = TimeMs + SlowestStepMs(hold);
    }

    int SlowestStepMs(FormationHold hold)
    {
        int slowest = int.MaxValue;
        foreach (Fighter fighter in Fighters)
        {
            if (IsMember(fighter, hold) && fighter.Def.Velocity > 0)
                slowest = Math.Min(slowest, VelocityOf(fighter));
        }
        return slowest == int.MaxValue ? SecondMs : TravelMs(1, slowest);
    }
}
