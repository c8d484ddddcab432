using System.Runtime.InteropServices;

namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>The duration of a buff that never ends.</summary>
    internal const int Forever = -1;
    const int PerpetualCycleMs = 2000;
    const int HealAuraReach = 2;
    const int HealAuraShare = 5;
    const int NotWalking = -1;

    // The places of the fighters that were ever given buffs, in spawn order, so that a step looks at those alone:
    // most fighters of a map battle are never buffed. A fighter buffed for the first time while the buffs are ticked
    // has its own ticked in the same walk when it comes later in spawn order, as when the walk went over everyone.
    readonly List<int> buffedSlots = [];
    int buffWalk = NotWalking;

    /// <summary>Gives a buff; a negative duration never ends. The dead, the door and the tower take none.</summary>
    public void AddBuff(Fighter fighter, BuffKind kind, int value, int durationMs, Fighter? source)
    {
        if (fighter.Dead || fighter.IsStructure || Refuses(fighter, kind))
            return;
        if (kind == BuffKind.Burn && source != null && source != fighter)
            value = ShareOf(value, CounterFactor(source, fighter));
        var buff = new Buff
        {
            Kind = kind,
            Value = value,
            UntilMs = durationMs < 0 ? Buff.Never : TimeMs + durationMs,
            NextMs = TimeMs + SecondMs,
            SourceId = source?.Id ?? 0,
            SourceCamp = (source ?? fighter).Camp,
        };
        if (fighter.Buffs == null)
            NoteBuffed(fighter);
        (fighter.Buffs ?? fighter.StartBuffs()).Add(buff);
    }

    public void Give(Fighter fighter, BuffKind kind, int value, int durationMs, Fighter? source) =>
        AddBuff(fighter, kind, value, durationMs, source);

    public bool Refuses(Fighter fighter, BuffKind kind) =>
        kind switch
        {
            BuffKind.Charm => !IsSwayable(fighter),
            BuffKind.Stun => HasBuff(fighter, BuffKind.StunImmune),
            _ => false,
        };

    /// <summary>Ends the buffs that have run out, lets burns and regeneration act, and runs the periodic heals.</summary>
    public void TickBuffs()
    {
        for (buffWalk = 0; buffWalk < buffedSlots.Count; buffWalk++)
        {
            Fighter fighter = Fighters[buffedSlots[buffWalk]];
            if (fighter.Buffs is { } buffs)
                TickBuffsOf(fighter, buffs);
        }
        buffWalk = NotWalking;
        if (TimeMs % PerpetualCycleMs < TickMs)
            HealByPolicy();
        if (TimeMs % SecondMs < TickMs)
        {
            NamedTick();
            HealByAuras();
        }
    }

    public bool HasBuff(Fighter fighter, BuffKind kind) => fighter.Buffs != null && IndexOfActive(fighter, kind) >= 0;

    /// <summary>The product of the active buffs of a kind, per mille, truncated buff by buff.</summary>
    public int Mult(Fighter fighter, BuffKind kind)
    {
        int product = 1000;
        foreach (ref readonly Buff buff in BuffsOf(fighter))
        {
            if (IsActive(buff, kind))
                product = PerMille(product, buff.Value);
        }
        return product;
    }

    public int Sum(Fighter fighter, BuffKind kind)
    {
        int sum = 0;
        foreach (ref readonly Buff buff in BuffsOf(fighter))
        {
            if (IsActive(buff, kind))
                sum += buff.Value;
        }
        return sum;
    }

    public bool Stunned(Fighter fighter) => HasBuff(fighter, BuffKind.Stun);

    public bool Charmed(Fighter fighter) => HasBuff(fighter, BuffKind.Charm);

    /// <summary>Burning or poisoned.</summary>
    public bool Afflicted(Fighter fighter) => HasBuff(fighter, BuffKind.Burn);

    /// <summary>Stunned or slowed.</summary>
    public bool Hindered(Fighter fighter) => Stunned(fighter) || Mult(fighter, BuffKind.Velocity) < 1000;

    public static bool Moving(Fighter fighter) => fighter.Act == Act.Moving;

    /// <summary>Removes what weakens the fighter's own actions; burns and marks stay.</summary>
    public void Cleanse(Fighter? fighter) =>
        fighter?.Buffs?.RemoveAll(static buff =>
            buff.Kind switch
            {
                BuffKind.Attack or BuffKind.Velocity => buff.Value < 1000,
                BuffKind.AttackTime => buff.Value > 1000,
                BuffKind.Stun or BuffKind.Charm or BuffKind.MissMore => true,
                _ => false,
            }
        );

    /// <summary>Removes stuns and slows.</summary>
    public void LiftHindrance(Fighter fighter) =>
        fighter.Buffs?.RemoveAll(static buff => buff.Kind == BuffKind.Stun || IsSlow(buff));

    /// <summary>Heroes, wall archers and machines cannot be turned against their side.</summary>
    internal static bool IsSwayable(Fighter fighter) =>
        fighter.Hero == null && !fighter.OnWall && fighter.Def.Type != PawnType.Machine;

    internal void Stun(Fighter fighter, int ms, Fighter? source) => AddBuff(fighter, BuffKind.Stun, 0, ms, source);

    static bool IsSlow(Buff buff) => buff is { Kind: BuffKind.Velocity, Value: < 1000 };

    static ReadOnlySpan<Buff> BuffsOf(Fighter fighter) => CollectionsMarshal.AsSpan(fighter.Buffs);

    bool IsActive(in Buff buff, BuffKind kind) => buff.Kind == kind && TimeMs < buff.UntilMs;

    int IndexOfActive(Fighter fighter, BuffKind kind)
    {
        ReadOnlySpan<Buff> buffs = BuffsOf(fighter);
        for (int index = 0; index < buffs.Length; index++)
        {
            if (IsActive(buffs[index], kind))
                return index;
        }
        return -1;
    }

    /// <summary>
    /// Gives the fighters' buff stores back for the next battles fought on this thread, which then take them at their
    /// first buffs without allocating. For a battle that is over and that nobody reads again: its fighters read as never
    /// buffed afterwards.
    /// </summary>
    public void GiveBackBuffStores()
    {
        foreach (int slot in buffedSlots)
            Fighters[slot].GiveBackBuffs();
        buffedSlots.Clear();
    }

    void NoteBuffed(Fighter fighter)
    {
        if ((uint)fighter.Slot >= (uint)Fighters.Count || Fighters[fighter.Slot] != fighter)
            return;
        int place = buffedSlots.BinarySearch(fighter.Slot);
        if (place >= 0)
            return;
        place = ~place;
        buffedSlots.Insert(place, fighter.Slot);
        if (place <= buffWalk)
            buffWalk++;
    }

    void TickBuffsOf(Fighter fighter, List<Buff> buffs)
    {
        for (int index = buffs.Count - 1; index >= 0 && !fighter.Dead; index--)
        {
            Buff buff = buffs[index];
            if (buff.UntilMs <= TimeMs)
            {
                buffs.RemoveAt(index);
            }
            else if (buff.NextMs <= TimeMs && buff.Kind is BuffKind.Burn or BuffKind.Regen)
            {
                buffs[index] = buff with { NextMs = buff.NextMs + SecondMs };
                if (buff.Kind == BuffKind.Regen)
                    Heal(fighter, ShareOf(fighter.MaxHp, buff.Value));
                else
                    Strike(buff.SourceId, buff.SourceCamp, fighter, buff.Value, crit: false, dot: true);
            }
        }
    }

    void HealByPolicy()
    {
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.IsHurt && SoldierPolicyOf(fighter) is { PerpetualCycle: > 0 } policy)
                Heal(fighter, policy.PerpetualCycle * Jobs.Tier(fighter.Def));
        }
    }

    void HealByAuras()
    {
        foreach (Fighter healer in Fighters)
        {
            if (healer.Dead || healer.IsStructure || Sp(healer) != SoldierLines.HealAura)
                continue;
            int strength = PaladinHeal(healer);
            foreach (Fighter ally in Allies(healer, HealAuraReach))
                Mend(ally, HealAuraShare, strength);
        }
    }

    /// <summary>Heals a hurt fighter by a share of its maximum, scaled by the healer's strength.</summary>
    void Mend(Fighter fighter, int share, int strength)
    {
        if (fighter.IsHurt)
            Heal(fighter, ShareOf(PerMille(fighter.MaxHp, share), strength));
    }
}
