namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>Starts a cast when the fighter is a hero whose rage is full and whose skill finds its mark.</summary>
    public bool TryCast(Fighter fighter)
    {
        if (fighter.Hero is not { } hero || !RageIsFull(fighter) || Stunned(fighter))
            return false;
        int targetId = Nobody;
        int cell = NoCell;
        bool ready = ClassSkills.Of(hero.Loadout.Active) is { } skill
            ? TryAim(fighter, skill.Aim, ref targetId, ref cell)
            : TryNamed(fighter, hero.Loadout.Active, ref targetId, ref cell);
        if (!ready)
            return false;

        fighter.HitDone = false;
        fighter.Act = Act.Casting;
        fighter.Rage = 0;
        fighter.TargetId = targetId;
        fighter.TargetCell = cell;
        fighter.ActStartMs = hero.ReadyAtMs = TimeMs;
        fighter.HitAtMs = TimeMs + HeroKit.CastHitMs;
        fighter.ActEndMs = TimeMs + HeroKit.CastMs;
        return true;
    }

    /// <summary>The landing of a cast. One whose target is gone leaves no record; its rage stays spent.</summary>
    public void Land(Fighter fighter)
    {
        if (fighter.Hero is not { ActiveSkill: { } skill } hero)
            return;
        int rank = hero.Rank[0];
        int centre = fighter.TargetCell;
        int radius = 0;
        bool landed = ClassSkills.Of(skill.Id) is { } rule
            ? new HeroCast(this, fighter, skill.At(rank), skill.At2(rank)).Land(rule, ref centre, ref radius)
            : LandNamed(fighter, skill.Id, rank, ref centre, ref radius);
        if (landed)
            Casts.Add(new SkillEvent(fighter.Id, skill.Id, centre, fighter.TargetId, radius));
    }

    /// <summary>Whether the hero may cast a portrait's skill now, and at what.</summary>
    public bool TryNamed(Fighter hero, int skill, ref int targetId, ref int cell) =>
        TryNew(hero, PortraitOf(skill), ref targetId, ref cell);

    public bool TryNew(Fighter hero, int portrait, ref int targetId, ref int cell) =>
        TryAim(hero, KitSkills.Of(portrait).Aim, ref targetId, ref cell);

    /// <summary>Lands a portrait's skill at a rank; false when nothing happened.</summary>
    public bool LandNamed(Fighter hero, int skill, int rank, ref int centre, ref int radius)
    {
        NewSkillLanded(hero);
        int scale = HeroKit.GetSkill(skill)?.At(rank) ?? 0;
        return LandNew(hero, PortraitOf(skill), scale, ref centre, ref radius);
    }

    /// <summary>Lands a portrait's skill at a per-mille scale; false when nothing happened.</summary>
    public bool LandNew(Fighter hero, int portrait, int scale, ref int centre, ref int radius) =>
        new HeroCast(this, hero, scale, 0).Land(KitSkills.Of(portrait), ref centre, ref radius);

    /// <summary>A skill's blow: never critical, never struck back at, and the target's rage comes after the damage.</summary>
    public void SkillHit(Fighter attacker, Fighter? target, int damage, bool ranged)
    {
        if (target == null || target.Dead)
            return;
        ApplyHit(attacker, attacker.Id, attacker.Camp, target, damage, ranged, fromSkill: true, crit: false);
        HitRage(target);
    }

    /// <summary>A skill's blow at a per-mille power of the attacker's plain one.</summary>
    internal void HitFor(Fighter attacker, Fighter target, int power, bool ranged) =>
        SkillHit(attacker, target, AttackerDamage(attacker, target, power), ranged);

    static int PortraitOf(int kitSkill) => kitSkill / 10;

    bool TryAim(Fighter hero, Aim aim, ref int targetId, ref int cell)
    {
        if (aim(this, hero) is not { } mark)
            return false;
        targetId = mark.Target?.Id ?? targetId;
        cell = mark.Cell;
        return true;
    }
}
