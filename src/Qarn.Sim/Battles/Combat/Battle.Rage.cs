namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>The per mille of a rage need that no cut takes away.</summary>
    public const int RageFloor = 300;

    /// <summary>The least time between two gains of rage from being hit.</summary>
    public const int HitRageMs = 1000;

    /// <summary>The rage that the fighter's skill takes; 0 when it has no such skill.</summary>
    public int RageNeeded(Fighter? fighter)
    {
        if (fighter == null || fighter.IsStructure)
            return 0;
        return fighter.Hero != null ? HeroRage(fighter) : RageAfterCuts(fighter, JobSkills.Rage(fighter.Def.Id));
    }

    public int HeroRage(Fighter hero)
    {
        if (hero.Hero is not { RageNeeded: > 0 and int need } state)
            return 0;
        int cut = hero.Passive(HeroKit.SwiftMind) + FromPercent(PolicyOf(hero)?.CaptainsOath ?? 0) + NewRageCut(hero);
        if (state.Loadout.Trinket == HeroKit.Hourglass)
            cut += HeroKit.HourglassCut;
        if (hero.Has(SignatureId.QuickTemper))
            cut += 250;
        if (hero.Has(SignatureId.Momentum))
            cut += 150;
        if (hero.Has(SignatureId.Foresight))
            cut += 200;
        return RageAfterCuts(hero, CutRage(need, cut));
    }

    /// <summary>A need after the cuts of buffs, of the troop's hero and of Expertise.</summary>
    public int RageAfterCuts(Fighter fighter, int need)
    {
        if (need <= 0)
            return need;
        int cut = Sum(fighter, BuffKind.RageCut) + NamedRageCut(fighter) + ExpertiseRageCut(fighter);
        return cut > 0 ? CutRage(need, cut) : need;
    }

    public void GainRage(Fighter? fighter, int amount)
    {
        if (fighter == null || fighter.Dead)
            return;
        int need = RageNeeded(fighter);
        // Drawn even for a soldier that has no use for rage.
        if (Chance(fighter.SoldierMods?.RageGain ?? 0))
            amount++;
        if (fighter.Rage < need)
            fighter.Rage = Math.Min(need, fighter.Rage + amount);
    }

    /// <summary>The rage of being hit, gained at most once a second.</summary>
    public void HitRage(Fighter? fighter)
    {
        if (fighter == null || fighter.Dead || TimeMs - fighter.HitRageMs < HitRageMs || RageNeeded(fighter) <= 0)
            return;
        fighter.HitRageMs = TimeMs;
        GainRage(fighter, RageOnHit(fighter));
    }

    public int RageOnHit(Fighter target) => Own(target, KitPassive.Patience) > 0 ? 2 : 1;

    public void DrainRage(Fighter? fighter, int amount)
    {
        if (fighter is { Dead: false } && amount > 0)
            fighter.Rage = Math.Max(0, fighter.Rage - amount);
    }

    /// <summary>Rounds up.</summary>
    static int CutRage(int need, int cut) => Math.Max(1, (Math.Max(RageFloor, 1000 - cut) * need + 999) / 1000);

    bool RageIsFull(Fighter fighter) =>
        fighter.Rage > 0 && RageNeeded(fighter) is > 0 and int need && fighter.Rage >= need;
}
