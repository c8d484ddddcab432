namespace Qarn.Sim;

public sealed partial class Battle
{
    const int LongestChain = 10;

    /// <summary>The policies of the camp that holds the plot, for its garrison, its tower and its wall archers.</summary>
    public PolicyMods? HolderPolicy { get; private set; }

    /// <summary>Sets the holder's policies and refits its garrison; hit points already lost stay lost.</summary>
    public void GiveHolderPolicy(PolicyMods? policy)
    {
        HolderPolicy = policy;
        foreach (Fighter fighter in Fighters)
        {
            if (fighter.Dead || fighter.IsStructure || fighter.Hero != null || !ServesHolder(fighter))
                continue;
            int maxHp = SoldierMaxHp(fighter);
            fighter.Hp = Math.Max(1, fighter.Hp + maxHp - fighter.MaxHp);
            fighter.MaxHp = maxHp;
        }
    }

    public PolicyMods? PolicyOf(Fighter fighter)
    {
        if (fighter.IsDoor || fighter.Def.Type == PawnType.Build)
            return null;
        return fighter.Army?.Policy ?? (HolderCamp >= 0 && ServesHolder(fighter) ? HolderPolicy : null);
    }

    /// <summary>Whether the fighter counts as a beast, a monster or a bandit.</summary>
    public static bool WildFoe(Fighter? fighter) =>
        fighter != null
        && (fighter.Camp == World.GarrisonCamp || fighter.Army is { Wild: true } || IsCreature(fighter));

    /// <summary>The per-mille attack bonus of policies. It also lengthens the attacker's chain on the target.</summary>
    public int PolicyBonus(Fighter attacker, Fighter target, PolicyMods policy)
    {
        int percent = ChainPercent(attacker, target, policy);
        if (!attacker.IsTower)
            percent += policy.AwayAttack + (WildFoe(target) ? policy.Beastbane : 0);
        if (!attacker.IsTower && attacker.Hero == null)
            percent += SoldierPercent(attacker.Def, target, policy);
        return FromPercent(percent);
    }

    public int PolicyCut(Fighter target, int attackerId, PolicyMods policy)
    {
        int percent = policy.WardensOfTheWild > 0 && WildFoe(Get(attackerId)) ? policy.WardensOfTheWild : 0;
        if (target.Hero != null)
            return FromPercent(percent);
        if (target.Def.Type == PawnType.Sowar)
            percent += policy.ArcaneWards;
        if (target.Def.Type == PawnType.Peltast)
            percent += policy.KnightMastery;
        return FromPercent(percent + MightPercent(target.Def, policy));
    }

    /// <summary>The modifiers of the rules that pass over heroes and the tower.</summary>
    PolicyMods? SoldierPolicyOf(Fighter fighter) => fighter.Hero != null || fighter.IsTower ? null : PolicyOf(fighter);

    bool ServesHolder(Fighter fighter) => fighter.Camp == HolderCamp && fighter.Army is not { Id: >= 0 };

    /// <summary>The tower and the wall's own archers hit harder with every attack in a row on one target.</summary>
    static int ChainPercent(Fighter attacker, Fighter target, PolicyMods policy)
    {
        if (policy.FortressChain < 1 || !(attacker.IsTower || attacker is { OnWall: true, Respawns: true }))
            return 0;
        attacker.ChainStacks = attacker.ChainTarget == target.Id ? Math.Min(LongestChain, attacker.ChainStacks + 1) : 0;
        attacker.ChainTarget = target.Id;
        return attacker.ChainStacks * policy.FortressChain;
    }

    static int SoldierPercent(PawnDef unit, Fighter target, PolicyMods policy)
    {
        int percent = BreedingPercent(unit, policy) + MightPercent(unit, policy);
        if (unit.Type == PawnType.Archer)
            percent += policy.RangerMastery;
        if (policy.DevastatingMove > 0 && target.Hero == null)
            percent += policy.DevastatingMove * Math.Max(0, Jobs.Tier(unit) - Jobs.Tier(target.Def));
        return percent;
    }

    /// <summary>What fresh recruits and riders gain in both attack and hit points.</summary>
    static int BreedingPercent(PawnDef unit, PolicyMods policy) =>
        (Jobs.Fresh(unit) ? policy.PrimordialStrength : 0) + (unit.Mounted ? policy.RiderMastery : 0);

    static int MightPercent(PawnDef unit, PolicyMods policy) =>
        policy.MightyPower > 0 && unit.Level >= policy.TopLevel ? policy.MightyPower : 0;
}
