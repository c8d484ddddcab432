namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>One step of <see cref="TickMs"/>; nothing once the battle is over.</summary>
    public void Tick()
    {
        if (Over)
            return;
        TimeMs += TickMs;
        Hits.Clear();
        Misses.Clear();
        Casts.Clear();

        SpawnArrivals();
        MakeRoomForShots();
        TickBuffs();
        TickHolds();
        // By index, so that a fighter spawned on the way is updated in the same tick.
        for (int index = 0; index < Fighters.Count; index++)
        {
            if (!Fighters[index].Dead)
                Update(Fighters[index]);
        }
        LandProjectiles();
        Bury();
        Respawn();
        CheckOver();
        MakeRoomForShots();
    }

    // Room for everyone's shot, so that the list need not grow in the thick of the fight: made once those due have
    // entered, and again for those that entered on the way. Sized by the step, not by each entry, the room of a small
    // battle is its own size.
    void MakeRoomForShots()
    {
        if (Projectiles.Capacity < Fighters.Count)
            Projectiles.Capacity = Math.Max(Fighters.Count, 2 * Projectiles.Capacity);
    }

    /// <summary>Carries on with the fighter's action and, once it is free, lets it decide.</summary>
    public void Update(Fighter fighter)
    {
        bool free = fighter.Act == Act.Moving ? FinishStep(fighter) : FinishBlow(fighter);
        if (!free || !fighter.CanAct || TimeMs < fighter.NextThinkMs || TryCast(fighter))
            return;
        if (!HoldThink(fighter))
            Think(fighter);
    }

    /// <summary>Frees the cells of the dead.</summary>
    public void Bury()
    {
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.Dead && fighter.OccupiesCells)
                Vacate(fighter);
        }
        rosters.Prune();
    }

    public void CheckOver()
    {
        if (Over)
            return;
        if (TimeMs >= MaxTimeMs)
            Winner = Kind == PlotKind.Door ? HolderCamp : NoWinner;
        else
            Winner = LastCampStanding();
    }

    // A stun does not interrupt a step.
    bool FinishStep(Fighter fighter)
    {
        if (TimeMs < fighter.ActEndMs)
            return false;
        Leave(fighter, fighter.FromCell);
        fighter.FromCell = fighter.Cell;
        fighter.Act = Act.Idle;
        return true;
    }

    bool FinishBlow(Fighter fighter)
    {
        if (Stunned(fighter))
        {
            // A blow that has fallen keeps its action and resumes its recovery afterwards.
            if (!fighter.HitDone)
                fighter.Act = Act.Idle;
            return false;
        }
        if (fighter.Act == Act.Idle)
            return true;

        if (!fighter.HitDone && TimeMs >= fighter.HitAtMs)
        {
            fighter.HitDone = true;
            if (fighter.Act == Act.Swinging)
                Release(fighter);
            else
                Land(fighter);
        }
        if (TimeMs < fighter.ActEndMs)
            return false;
        fighter.Act = Act.Idle;
        return true;
    }

    int LastCampStanding()
    {
        int? last = null;
        foreach (Fighter fighter in Fighters)
        {
            if (!KeepsBattleOpen(fighter))
                continue;
            last ??= fighter.Camp;
            if (last != fighter.Camp)
                return Undecided;
        }
        foreach (Arrival arrival in arrivals)
        {
            if (arrival.AtMs > TimeMs || arrival.Left.Count == 0)
                continue;
            last ??= arrival.Army.Camp;
            if (last != arrival.Army.Camp)
                return Undecided;
        }
        return last ?? NoWinner;
    }

    bool KeepsBattleOpen(Fighter fighter) =>
        !fighter.Dead && fighter.OccupiesCells && (!fighter.IsDoor || Kind == PlotKind.Door);
}
