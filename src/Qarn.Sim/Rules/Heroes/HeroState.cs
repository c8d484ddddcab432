namespace Qarn.Sim;

/// <summary>A hero inside one battle: its level, its skill ranks and the unit it fights as.</summary>
public sealed class HeroState
{
    const int LastPlannedLevel = 9;
    const int ShortestCooldown = 300;
    const int SlowestVelocity = 40;
    const int SpearReach = 2;

    // The passives of portrait kits that change the unit itself.
    const int OldYetStrong = 13012;
    const int LightFeet = 13022;
    const int EngineersEye = 14062;
    const int LightFeetVelocity = 15;

    // What signatures add, as (signature, amount): per mille of cooldown cut and of attack, and cells of reach.
    static readonly (int, int)[] CooldownSignatures = [(611, 250), (622, 150), (637, 200)];
    static readonly (int, int)[] AttackSignatures = [(601, 100), (617, 200), (621, 100)];
    static readonly (int, int)[] ReachSignatures = [(607, 1), (621, 1)];

    /// <summary>The ranks of the active skill and the two passives.</summary>
    public readonly int[] Rank = new int[3];

    /// <summary>The hero's own copy of the army's loadout, with its portrait's kit in place.</summary>
    public HeroLoadout Loadout;
    public PawnDef BaseDef;
    public int Level;
    public int Xp;

    /// <summary>The battle time of the last cast. It is hashed and saved, but only rage gates a cast.</summary>
    public int ReadyAtMs;

    public HeroState(HeroLoadout loadout, PawnDef baseDef)
    {
        Loadout = HeroSkills.Effective(loadout);
        BaseDef = baseDef;
        Xp = loadout.Xp;
        SetLevel(HeroKit.LevelFor(Xp));
    }

    public int Class => HeroKit.ClassOf(Loadout.HeroId);

    public HeroKit.Skill? ActiveSkill => HeroKit.GetSkill(Loadout.Active);

    public int RageNeeded => HeroSkills.RageOf(Loadout.Active);

    public void SetLevel(int level)
    {
        Level = level;
        Array.Clear(Rank);
        Rank[0] = 1;
        int raises = Math.Min(Math.Min(level, LastPlannedLevel) - 1, Loadout.Plan.Length);
        for (int raise = 0; raise < raises; raise++)
            Rank[Loadout.Plan[raise]]++;
    }

    /// <summary>The hero's rank in a passive skill; 0 when it does not carry it.</summary>
    public int Passive(int skillId)
    {
        if (skillId == Loadout.Passives[0])
            return Rank[1];
        return skillId == Loadout.Passives[1] ? Rank[2] : 0;
    }

    public int PassiveValue(int skillId)
    {
        int rank = Passive(skillId);
        return rank == 0 ? 0 : HeroKit.GetSkill(skillId)?.At(rank) ?? 0;
    }

    public int CooldownMs(int policyCut)
    {
        int cut = FromSignatures(CooldownSignatures) + PassiveValue(HeroKit.SwiftMind) + policyCut;
        if (Loadout.Trinket == HeroKit.Hourglass)
            cut += HeroKit.HourglassCut;
        return (ActiveSkill?.CooldownMs ?? 0) * Math.Max(ShortestCooldown, 1000 - cut) / 1000;
    }

    /// <summary>The unit that the hero fights as at its present level.</summary>
    public PawnDef BuildDef()
    {
        int growth = Growth();
        var weapon = HeroKit.WeaponEffect(Loadout.Weapon);
        var armour = HeroKit.ArmourEffect(Loadout.Armour);

        // Signatures are added after the portrait's bonus, which does not scale them.
        int attack = WithPortrait(growth + weapon.Attack) + FromSignatures(AttackSignatures);
        int health = WithPortrait(growth + armour.Health + PassiveValue(HeroKit.ThickSkin));
        int timing = weapon.Timing - PassiveValue(HeroKit.QuickDraw);
        return BaseDef.With(
            level: Level,
            name: HeroKit.GetPortrait(Loadout.PortraitId)?.Name,
            velocity: Velocity(armour.Velocity),
            hp: BaseDef.Hp * health / 1000,
            attack: BaseDef.Attack * attack / 1000,
            range: Reach(),
            swingMs: BaseDef.SwingMs * timing / 1000,
            hitMs: BaseDef.HitMs * timing / 1000,
            mounted: false
        );
    }

    int Growth() =>
        Jobs.Growth[Math.Clamp(Level - 1, 0, Jobs.MaxLevel)] + (Level >= HeroKit.MaxLevel ? HeroKit.MasteryBonus : 0);

    int WithPortrait(int factor) =>
        Loadout.PortraitId == 0 ? factor : factor * (100 + Portraits.StatBonus(Loadout.Tier)) / 100;

    int Reach()
    {
        int reach = BaseDef.Range + PassiveValue(HeroKit.EagleEye) + FromSignatures(ReachSignatures);
        if (Loadout.Job is UnitKind.Reaver or UnitKind.Hoplite)
            reach = Math.Max(reach, SpearReach);
        if (PassiveValue(OldYetStrong) > 0)
            reach++;
        if (PassiveValue(EngineersEye) > 0)
            reach++;
        return reach;
    }

    int Velocity(int fromArmour)
    {
        int velocity = BaseDef.Velocity + fromArmour + PassiveValue(HeroKit.Vanguard);
        if (PassiveValue(LightFeet) > 0)
            velocity += LightFeetVelocity;
        return Math.Max(SlowestVelocity, velocity);
    }

    int FromSignatures((int Signature, int Amount)[] bonuses)
    {
        int sum = 0;
        foreach (var (signature, amount) in bonuses)
        {
            if (Loadout.Has(signature))
                sum += amount;
        }
        return sum;
    }
}
