/*
 * Carries out the passives that change the battle when a hero enters, a blow lands, a skill is
 * cast, a hero dies or a second passes. The Named methods for entry, blow and tick call their New
 * counterparts themselves, so calling both would apply the second set twice. Effects are left
 * behind as buffs, wounds, healing or rage, and two of those buffs also serve as memory: Spent and
 * Looping read them back. The hooks test Own first, so a passive that is not held does nothing.
 */
using static Qarn.Sim.KitPassive;

namespace Qarn.Sim;

// What passive kit skills do when something happens: an entry, a blow, a cast, a death, the passing of a second.
public sealed partial class Battle
{
    // Two buffs of tell-tale values double as markers, which saves and hashes them with no field of their own.
    internal const int LoopMarker = 1;
    /// <summary>
    /// Stored in a RageCut buff that never ends, which is how Spent tells it from a real cut.
    /// Another lasting RageCut of this value on a hero would pass for a used charm.
    /// </summary>
    const int CharmMarker = 1000;

    const int ArcChance = 333;
    const int ExorcismEveryMs = 5000;
    const int CastWitnessReach = 4;

    public void NamedSpawn(Fighter hero)
    {
        if (Own(hero, Voices) > 0)
            AddBuff(hero, BuffKind.StunImmune, 0, Forever, hero);
        if (Own(hero, SevenCaptures) > 0)
            AddBuff(hero, BuffKind.CheatDeath, FromOwn(hero, SevenCaptures, 50), Forever, hero);
        NewSpawn(hero);
    }

    public void NewSpawn(Fighter hero)
    {
        if (Own(hero, StandingDeath) > 0)
            AddBuff(hero, BuffKind.CheatDeath, 0, Forever, hero);
    }

    public void NamedAfterHit(Fighter? attacker, Fighter target, int dealt, bool ranged)
    {
        if (attacker == null || target.Dead)
            return;
        // This stands before the test for a hero because soldiers are struck back too. A blow of
        // 500 returns 100, or 150 at strength 1500. The attacker may die of it, which is why
        // NewAfterHit looks at attacker.Dead again.
        if (!ranged && Own(target, ThirdLaw) > 0)
            Wound(target, attacker, FromOwn(target, ThirdLaw, PerMille(dealt, 200)));
        if (attacker.Hero == null)
            return;
        if (ranged && Own(attacker, Unnerving) > 0)
            DrainRage(target, 1);
        // The value is the speed that remains: 850 at strength 1000, 775 at 1500.
        if (ranged && Own(attacker, BeguileDance) > 0)
            AddBuff(target, BuffKind.Velocity, 1000 - FromOwn(attacker, BeguileDance, 150), durationMs: 2000, attacker);
        NewAfterHit(attacker, target, dealt, ranged);
    }

    public void NewAfterHit(Fighter? attacker, Fighter? target, int dealt, bool ranged)
    {
        if (attacker?.Hero == null || target == null)
            return;
        // Tested before target.Dead, so when this method is called directly, a hero who falls to
        // the blow still charms her attacker. NamedAfterHit returns earlier for a dead target.
        if (!attacker.Dead && Own(target, Beguiling) > 0 && !Spent(target))
        {
            // The marker goes on together with the charm, so that the next blow finds the charm
            // spent. Rank stretches the charm from 2000 to 3000 ms.
            AddBuff(target, BuffKind.RageCut, CharmMarker, Forever, target);
            AddBuff(attacker, BuffKind.Charm, 0, FromOwn(target, Beguiling, 2000), target);
        }
        if (target.Dead)
            return;
        if (Own(attacker, Withering) > 0)
            AddBuff(target, BuffKind.HealCut, JobSkills.HealCut, durationMs: 5000, attacker);
        if (ranged)
            AfterHeroShot(attacker, target, dealt);
    }

    /// <summary>Whether the hero has used her one charm of the battle.</summary>
    public bool Spent(Fighter hero) =>
        hero.Buffs?.Exists(static buff => buff is { Kind: BuffKind.RageCut, Value: CharmMarker, UntilMs: Buff.Never })
        == true;

    /// <summary>Whether the hero's bolts repeat just now.</summary>
    public bool Looping(Fighter hero)
    {
        foreach (ref readonly Buff buff in BuffsOf(hero))
        {
            // The value alone proves nothing, as other buffs may hold a 1; the buff must also be a
            // Lifesteal that is still active.
            if (buff.Value == LoopMarker && IsActive(buff, BuffKind.Lifesteal))
                return true;
        }
        return false;
    }

    /// <summary>Some heroes gain rage from the sight of another's kit skill, whatever then comes of it.</summary>
    public void NewSkillLanded(Fighter caster)
    {
        foreach (Fighter hero in heroes)
        {
            // The caster gains nothing from its own cast, and a hero exactly 4 cells away still
            // sees it.
            if (hero == caster || Distance(hero, caster) > CastWitnessReach)
                continue;
            if (hero.Camp == caster.Camp && Own(hero, PoeticalScience) > 0)
                GainRage(hero, 5);
            if (hero.Camp != caster.Camp && Own(hero, Rivalry) > 0)
                GainRage(hero, 3);
        }
    }

    public void NewHeroDeath(Fighter hero)
    {
        // Asks the fallen hero itself; TroopHero would not do, since it looks for a living hero.
        if (Own(hero, VictoryAfterDeath) == 0)
            return;
        foreach (Fighter member in Fighters)
        {
            if (member.Army != hero.Army)
                continue;
            // Rank raises the attack from 1200 to 1300, while the damage taken stays at 900 for
            // every rank. The whole army gains, at any distance.
            AddBuff(member, BuffKind.Attack, 1000 + FromOwn(hero, VictoryAfterDeath, 200), durationMs: 10_000, hero);
            AddBuff(member, BuffKind.DamageTaken, 900, durationMs: 10_000, hero);
        }
    }

    /// <summary>The passives that act once a second.</summary>
    public void NamedTick()
    {
        NewTick();
        foreach (Fighter hero in heroes)
        {
            if (hero.Dead || Own(hero, Logistics) == 0)
                continue;
            foreach (Fighter ally in Allies(hero, 3))
            {
                // Heals the hero's own soldiers, not the hero and not friends from other armies,
                // unlike Sanitation in NurseAllies.
                if (IsSoldierOf(hero, ally))
                    Mend(ally, share: 5, Own(hero, Logistics));
            }
        }
    }

    public void NewTick()
    {
        foreach (Fighter hero in heroes)
        {
            if (hero.Dead)
                continue;
            if (Own(hero, Unshaken) > 0)
                SteadyTroop(hero);
            if (Own(hero, Sanitation) > 0)
                NurseAllies(hero);
            if (Own(hero, Pathfinder) > 0)
                FreeTroopOfSlows(hero);
            // With one tick a second, exactly one tick in five falls into the first second of each
            // span, whatever its offset: 5300 leaves 300 and passes, 6300 leaves 1300 and does
            // not.
            if (Own(hero, Exorcist) > 0 && TimeMs % ExorcismEveryMs < SecondMs)
                CleanseFirstAfflicted(hero);
        }
    }

    /// <summary>
    /// Reached from NewAfterHit for ranged blows on a target that is still alive. The extra wounds
    /// are shares of the damage dealt and do not grow with rank: a shot of 500 arcs for 300 and
    /// repeats for 350.
    /// </summary>
    void AfterHeroShot(Fighter hero, Fighter target, int dealt)
    {
        if (Own(hero, BaneOfPirates) is > 0 and int strength)
            AddBuff(target, BuffKind.Burn, ShareOf(PerMille(hero.Def.Attack, 100), strength), durationMs: 2000, hero);
        // The chance is asked after the strength, so heroes without the passive never roll for it.
        if (Own(hero, AlternatingCurrent) > 0 && Chance(ArcChance) && NextBeside(hero, target) is { } arced)
            Wound(hero, arced, PerMille(dealt, 600));
        if (Own(hero, PoeticalScience) > 0 && Looping(hero) && NextBeside(hero, target) is { } repeated)
            Wound(hero, repeated, PerMille(dealt, 700));
    }

    /// <summary>
    /// Reaches the troop's living soldiers anywhere on the field, but not the hero.
    /// </summary>
    void SteadyTroop(Fighter hero)
    {
        foreach (Fighter member in Fighters)
        {
            if (IsSoldierOf(hero, member) && Hindered(member))
                LiftHindrance(member);
        }
    }

    void NurseAllies(Fighter hero)
    {
        foreach (Fighter ally in Allies(hero, 3))
            Mend(ally, share: 10, Own(hero, Sanitation));
    }

    void FreeTroopOfSlows(Fighter hero)
    {
        foreach (Fighter member in Fighters)
        {
            // The hero is named separately because IsSoldierOf turns heroes away.
            if (member == hero || IsSoldierOf(hero, member))
                member.Buffs?.RemoveAll(IsSlow);
        }
    }

    void CleanseFirstAfflicted(Fighter hero)
    {
        foreach (Fighter ally in Allies(hero, 3))
        {
            if (!Hindered(ally) && !HasBuff(ally, BuffKind.MissMore))
                continue;
            // Stops at the first ally in need, so each call cleanses one at most.
            Cleanse(ally);
            return;
        }
    }
}
