/*
 * Adds healing, stuns, slows, burns and splash to a blow that has already landed. UnitSpecial
 * looks up the attacker's special, weapon modifiers and policy once and passes them down.
 * DrinkBlood runs first and works from the damage dealt, so the attacker heals even if the target
 * died; Afflict needs a living target, while Splash does not. The lasting effects end up as buffs
 * through AddBuff.
 */
namespace Qarn.Sim;

// What a job's special and a weapon's modifiers add to a landed blow.
public sealed partial class Battle
{
    const int SpecialStunChance = 150;
    const int SpecialBurnShare = 100;
    const int PoisonMs = 4000;
    const int FrostVelocity = 700;
    const int FrostMs = 2000;
    /// <summary>
    /// Limits a single chill only. Mult multiplies the active slows, so two at 200 leave a velocity
    /// of 40 per mille.
    /// </summary>
    const int SlowestVelocity = 200;

    // Stand-ins for a fighter without a weapon or without policies; only ever read.
    static readonly WeaponMods NoMods = new();
    static readonly PolicyMods NoPolicy = new();

    public void UnitSpecial(Fighter attacker, Fighter target, int damage, int dealt, bool ranged, bool fromSkill) =>
        UnitSpecial(new Blow(attacker, target, damage, dealt, ranged, fromSkill));

    void UnitSpecial(in Blow blow)
    {
        Fighter attacker = blow.Attacker;
        int special = Sp(attacker);
        WeaponMods mods = attacker.Mods ?? NoMods;
        PolicyMods policy = PolicyOf(attacker) ?? NoPolicy;

        DrinkBlood(blow, special, mods, policy);
        // With neither a special nor weapon modifiers the blow ends here, so the policy's craft
        // values can strengthen an effect but do not start one.
        if (special == SoldierLines.None && mods == NoMods)
            return;
        if (!blow.Target.Dead)
            Afflict(blow, special, mods, policy);
        if (!blow.FromSkill && SplashShare(attacker, special, mods) is > 0 and int share)
            Splash(blow, share + FromPercent(policy.CraftSplash));
    }

    /// <summary>The Lifesteal special gathers every share into one heal; without it each heals on its own.</summary>
    void DrinkBlood(in Blow blow, int special, WeaponMods mods, PolicyMods policy)
    {
        Fighter attacker = blow.Attacker;
        int mastery = attacker.Def.Type == PawnType.Pikeman ? FromPercent(policy.BarbarianMastery) : 0;
        if (special == SoldierLines.Lifesteal)
        {
            int share = JobSkills.BloodPrice + JobEx(attacker, HeroKit.Feast, 80) + mastery + mods.Lifesteal;
            HealShare(attacker, blow.Dealt, share);
            return;
        }
        HealShare(attacker, blow.Dealt, mastery);
        HealShare(attacker, blow.Dealt, mods.Lifesteal);
    }

    /// <summary>The special's stun, fire or frost comes first and takes in the weapon's effect of the same kind.</summary>
    void Afflict(in Blow blow, int special, WeaponMods mods, PolicyMods policy)
    {
        bool stuns = special == SoldierLines.Stun;
        bool freezes = special == SoldierLines.Frost;
        bool burns = special is SoldierLines.Poison or SoldierLines.Burn or SoldierLines.Firestorm;
        if (stuns)
            RollStun(blow, SpecialStunChanceOf(blow.Attacker), mods, policy);
        if (burns)
            SpecialBurn(blow, special, mods, policy);
        if (freezes)
            Chill(blow, FrostVelocity, FrostMs, mods, policy);

        // These three run only for effects that the special did not already take in. The neutral
        // arguments (chance 0, velocity 1000, 0 ms) matter because RollStun and Chill add the
        // weapon's values themselves; passing them here would count them twice.
        if (!stuns && mods.StunChance > 0)
            RollStun(blow, chance: 0, mods, policy);
        if (!freezes && mods.SlowPct > 0)
            Chill(blow, velocity: 1000, ms: 0, mods, policy);
        if (!burns && mods.BurnPer > 0)
            Ignite(blow, CraftedBurn(blow.Attacker, mods.BurnPer, policy), BurnMs + mods.BurnMs);
    }

    int SpecialStunChanceOf(Fighter attacker) =>
        SpecialStunChance
        + JobEx(attacker, HeroKit.HeavyHeads, 70)
        + ExOfJob(attacker, UnitKind.Skullcrusher, SignatureId.BarbarianForce, 50);

    void RollStun(in Blow blow, int chance, WeaponMods mods, PolicyMods policy)
    {
        if (!blow.FromSkill && Chance(chance + mods.StunChance + FromPercent(policy.CraftStun)))
            Stun(blow.Target, SecondMs + mods.StunMs, blow.Attacker);
    }

    /// <summary>
    /// Needs no roll and also works for skills, unlike a stun. With SlowPct 10 and CraftSlow 5,
    /// frost goes from 700 to 550, and a weapon alone from 1000 to 850.
    /// </summary>
    void Chill(in Blow blow, int velocity, int ms, WeaponMods mods, PolicyMods policy)
    {
        int slowed = Math.Max(SlowestVelocity, velocity - FromPercent(mods.SlowPct + policy.CraftSlow));
        AddBuff(blow.Target, BuffKind.Velocity, slowed, ms + mods.SlowMs, blow.Attacker);
    }

    /// <summary>
    /// Each step truncates before the next. Attack 80 with BurnPer 50 and 25 percent craft gives
    /// 12, then 15; a JobEx of 500 makes it 22, and BurnMore 200 makes it 26.
    /// </summary>
    void SpecialBurn(in Blow blow, int special, WeaponMods mods, PolicyMods policy)
    {
        Fighter attacker = blow.Attacker;
        int burn = CraftedBurn(attacker, SpecialBurnShare + mods.BurnPer, policy);
        if (special == SoldierLines.Burn)
            burn = PerMille(burn, 1000 + JobEx(attacker, HeroKit.PitchArrows, 500));
        if (mods.BurnMore > 0)
            burn = PerMille(burn, 1000 + mods.BurnMore);
        int ms = special == SoldierLines.Poison ? PoisonMs + JobEx(attacker, HeroKit.Virulence, 2000) : BurnMs;
        Ignite(blow, burn, ms + mods.BurnMs);
    }

    /// <summary>
    /// Based on the attacker's defined attack, not on the damage of the blow. Attack 5 at a share
    /// of 100 truncates to 0 and is raised to 1.
    /// </summary>
    static int CraftedBurn(Fighter attacker, int share, PolicyMods policy) =>
        Math.Max(1, PerMille(attacker.Def.Attack, share) * (100 + policy.MastersOfTheCraft) / 100);

    void Ignite(in Blow blow, int burn, int ms) => AddBuff(blow.Target, BuffKind.Burn, burn, ms, blow.Attacker);

    /// <summary>
    /// A result of 0 means no splash at all. The weapon's share counts with any special, or with
    /// none.
    /// </summary>
    int SplashShare(Fighter attacker, int special, WeaponMods mods) =>
        mods.Splash
        + special switch
        {
            SoldierLines.Splash => JobSkills.Crush
                + JobEx(attacker, HeroKit.HallowedHammers, 100)
                + ExOfJob(attacker, UnitKind.Crusader, SignatureId.CrusadersMight, 100),
            SoldierLines.Firestorm => JobSkills.Crush,
            SoldierLines.BigSplash => JobSkills.GreatBolts,
            _ => 0,
        };
}
