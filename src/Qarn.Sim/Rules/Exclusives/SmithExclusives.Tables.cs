/*
 * Sets what a smith's weapon can give: a fixed effect for each job, a pool of extra stats, and a
 * basic stat that depends on the job's line. Fixed holds the wording and the range of an effect in
 * percent or seconds, while AddFixed takes an amount in tenths of that unit and puts it into the
 * modifier that carries it out. Only the job links the two, so a change to what an effect does
 * needs its row and its case changed together.
 */
using System.Collections.Frozen;
using static Qarn.Sim.UnitKind;

namespace Qarn.Sim;

public static partial class SmithExclusives
{
    /// <summary>Each kind's fixed effect, from study 0 to study 8, in the units of its text.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyDictionary<int, (string Text, int Min, int Max)> Fixed =
        new Dictionary<int, (string Text, int Min, int Max)>
        {
            // Min and Max are whole units of the text: seconds for the Berserker and the
            // ToxicRanger, percent for the others. The same amount is ten times larger in
            // AddFixed, where this row's 20% is 200.
            [Barbarian]      = ("Cleave: each hit also strikes beside the target for {0}%",      20, 40),
            [Berserker]      = ("Fury lasts {0} s longer",                                        1,  3),
            [Reaver]         = ("Thrusts pierce: +{0}% damage to the enemies beside the target", 10, 20),
            [Skullcrusher]   = ("Stun chance +{0}%",                                              5, 12),
            [Warlord]        = ("War Cry gives allies +{0}% attack",                              5, 12),
            [Bloodreaver]    = ("Lifesteal +{0}%",                                                4, 10),
            [Knight]         = ("Shield blocks {0}% of damage",                                   5, 12),
            [Guardian]       = ("Guarding, takes {0}% less damage",                              10, 25),
            [Hoplite]        = ("+{0}% HP",                                                       8, 18),
            [Crusader]       = ("Splash damage +{0}%",                                           10, 25),
            [Paladin]        = ("Healing +{0}%",                                                 15, 30),
            [Sentinel]       = ("Riposte chance +{0}%",                                           5, 12),
            [Ranger]         = ("+{0}% damage at long range",                                     8, 18),
            [CrossbowRanger] = ("Heavy bolts pierce {0}% armour",                                 8, 18),
            [ToxicRanger]    = ("Poison lasts {0} s longer",                                      1,  3),
            [Hunter]         = ("+{0}% damage against beasts",                                   15, 30),
            [Sniper]         = ("Crits deal +{0}% damage",                                       15, 35),
            [FireRanger]     = ("Burn damage +{0}%",                                             15, 30),
            [Mage]           = ("Bolts deal +{0}% damage",                                        5, 12),
            [Wizard]         = ("Spells cast {0}% faster",                                        5, 12),
            [Sorcerer]       = ("+{0}% chance of a double blow",                                  8, 18),
            [Archmage]       = ("Splash +{0}%",                                                  10, 25),
            [Cryomancer]     = ("Frost slows {0}% more",                                          8, 18),
            [Pyromancer]     = ("Firestorm damage +{0}%",                                        10, 25),
        }.ToFrozenDictionary();

    /// <summary>The extra stats that a slot can be dealt, per mille.</summary>
    // csharpier-ignore
    public static readonly (Items.Stat Stat, int Amount)[] Extras =
    [
        (Items.Stat.Attack,       80),
        (Items.Stat.HpPct,       100),
        (Items.Stat.AttackSpeed,  60),
        (Items.Stat.CritChance,   50),
        (Items.Stat.CritDamage,  150),
        (Items.Stat.Lifesteal,    40),
        (Items.Stat.Dodge,        40),
        (Items.Stat.DamageTaken,  60),
        (Items.Stat.RageGain,    100),
        (Items.Stat.Speed,        50),
        (Items.Stat.SkillDamage, 100),
        (Items.Stat.StunChance,   30),
    ];

    /// <summary>The basic stat of a job's line, from study 0 to study 8.</summary>
    public static (Items.Stat Stat, int Min, int Max) Basic(int job) =>
        Jobs.BasicOf(job) switch
        {
            Barbarian => (Items.Stat.Atk, 15, 40),
            Knight => (Items.Stat.Def, 8, 20),
            _ => (Items.Stat.Atk, 12, 32),
        };

    /// <summary>
    /// Puts a kind's fixed effect to work. The Hoplite's and the Wizard's change the unit itself instead.
    /// </summary>
    // csharpier-ignore
    static void AddFixed(WeaponMods mods, int job, int tenths)
    {
        // For the effects counted in seconds: 1 s is 10 tenths, which makes 1000 ms.
        const int MsPerTenth = 100;
        // A job without a case, as with the Hoplite and the Wizard, leaves mods untouched. The
        // other cases mostly add, so calling this twice for one weapon would count its effect
        // twice.
        switch (job)
        {
            // Tenths of a percent are per mille, the unit of Splash, so the amount goes in as it
            // is: a Barbarian's 40% adds 400.
            case Barbarian or Reaver or Crusader or Archmage: mods.Splash += tenths; break;
            case Knight or Guardian: mods.Guard += tenths; break;
            case Berserker:          mods.SkillMs += MsPerTenth * tenths; break;
            case Warlord:            mods.Aura += tenths; break;
            case Bloodreaver:        mods.Lifesteal += tenths; break;
            case Paladin:            mods.HealMore += tenths; break;
            case Sentinel:           mods.Riposte += tenths; break;
            case Ranger:             mods.LongRange += tenths; break;
            case CrossbowRanger:     mods.ArmourPierce += tenths; break;
            // Lengthens the burn without making it stronger; at the top of the range, 3 s is 30
            // tenths and adds 3000 ms.
            case ToxicRanger:        mods.BurnMs += MsPerTenth * tenths; break;
            case Hunter:             mods.Beast += tenths; break;
            // Raises the factor of a critical blow, not its chance: 15% adds 150 to whatever
            // CritMul holds. Grant differs here, since a special replaces the factor.
            case Sniper:             mods.CritMul += tenths; break;
            case FireRanger:         mods.BurnMore += tenths; break;
            case Mage:               mods.Bonus += tenths; break;
            case Pyromancer:         mods.SkillDamage += tenths; break;
            case Skullcrusher:
                mods.StunChance += tenths;
                // A chance to stun needs a length as well. The larger value wins, so a longer stun
                // already in mods is kept and the two are not added up.
                mods.StunMs = Math.Max(mods.StunMs, LeastStunMs);
                break;
            case Sorcerer:
                mods.Crit += tenths;
                // Lifts the critical factor to DoubleBlow at least and keeps a higher one. Unlike
                // a sum, this depends on order: an amount added to CritMul beforehand can be
                // swallowed by the larger value, while one added afterwards counts in full.
                mods.CritMul = Math.Max(mods.CritMul, DoubleBlow);
                break;
            case Cryomancer:
                // SlowPct is in whole percent, unlike the per-mille modifiers, so the tenths are
                // divided out: 80 adds 8. The division drops a remainder, and 85 adds 8 too.
                mods.SlowPct += tenths / 10;
                // Gives the slow a least duration without shortening a longer one that mods
                // already has.
                mods.SlowMs = Math.Max(mods.SlowMs, LeastSlowMs);
                break;
        }
    }
}
