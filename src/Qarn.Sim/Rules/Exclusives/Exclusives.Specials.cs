/*
 * Grants the built-in modifiers that depend on a weapon's unit kind rather than on its rolled
 * effects. Mods assigns the rolled crit and guard first, then calls Special from tier 2 and Second
 * at tier 4; the order matters, because an assignment made after a grant would wipe it out. Both
 * methods look the kind up in a static table and pass the row's gift to Grant, which works it into
 * the caller's object field by field. SpecialText runs the same methods on a fresh WeaponMods, so
 * the words shown come from the same rows.
 */
using static Qarn.Sim.UnitKind;

namespace Qarn.Sim;

// From its second tier a weapon adds a special that belongs to its unit kind, and at the top tier a second one.
public static partial class Exclusives
{
    /// <summary>
    /// Mods, Boost and SpecialText all measure from this tier: the first special starts here, while
    /// its level 2 and the Guardian's and Sorcerer's gains in Boost start one tier above.
    /// </summary>
    const int SpecialTier = 2;

    // csharpier-ignore
    static readonly (int Kind, WeaponMods Level1, WeaponMods Level2)[] Specials =
    [
        (Barbarian,      new() { Bonus = 100 },                 new() { Bonus = 200 }),
        (Berserker,      new() { Lifesteal = 100 },             new() { Lifesteal = 150, Bonus = 100 }),
        (Reaver,         new() { Bonus = 150 },                 new() { Bonus = 250, Splash = 300 }),
        (Skullcrusher,   new() { StunChance = 50 },             new() { StunChance = 100, StunMs = 500 }),
        (Warlord,        new() { Aura = 50 },                   new() { Aura = 100, Guard = 50 }),
        (Bloodreaver,    new() { Lifesteal = 50 },              new() { Lifesteal = 100, KillHeal = 50 }),
        (Knight,         new() { Guard = 100 },                 new() { Guard = 150, Bonus = 100 }),
        (Guardian,       new() { Guard = 50 },                  new() { Guard = 100, Riposte = 100 }),
        (Hoplite,        new() { Bonus = 150 },                 new() { Bonus = 250, Guard = 50 }),
        (Crusader,       new() { Splash = 100 },                new() { Splash = 200, SlowPct = 15, SlowMs = 2000 }),
        (Paladin,        new() { Guard = 100 },                 new() { Guard = 150, Lifesteal = 100 }),
        (Sentinel,       new() { Riposte = 100 },               new() { Riposte = 150, RiposteMore = 500 }),
        (Ranger,         new() { Reach = 1 },                   new() { Reach = 1, Bonus = 150 }),
        (CrossbowRanger, new() { Bonus = 150 },                 new() { Bonus = 250, Execute = 200 }),
        (ToxicRanger,    new() { BurnPer = 50, BurnMs = 1000 }, new() { BurnPer = 100, BurnMs = 1000, SlowPct = 15, SlowMs = 2000 }),
        (Hunter,         new() { Beast = 100 },                 new() { Beast = 200, Bonus = 100 }),
        (Sniper,         new() { Reach = 1 },                   new() { Reach = 1, Crit = 150, CritMul = 2000 }),
        (FireRanger,     new() { BurnPer = 100 },               new() { BurnPer = 200, BurnHeal = 100 }),
        (Mage,           new() { Reach = 1 },                   new() { Reach = 1, Bonus = 150 }),
        (Wizard,         new() { Bonus = 150 },                 new() { Bonus = 250, SlowPct = 10, SlowMs = 2000 }),
        (Sorcerer,       new() { Crit = 100, WildFloor = 100 }, new() { Crit = 200, CritMul = 1800, WildFloor = 200 }),
        (Archmage,       new() { Splash = 100 },                new() { Splash = 200, Bonus = 150 }),
        (Cryomancer,     new() { SlowPct = 10, SlowMs = 1000 }, new() { SlowPct = 20, SlowMs = 1000 }),
        (Pyromancer,     new() { BurnPer = 50, Splash = 100 },  new() { BurnPer = 150, Splash = 200 }),
    ];

    // csharpier-ignore
    static readonly (int Kind, WeaponMods Gift)[] SecondSpecials =
    [
        (Barbarian,      new() { KillHeal = 80 }),
        (Berserker,      new() { Execute = 300 }),
        (Reaver,         new() { Opening = 2000 }),
        (Skullcrusher,   new() { Execute = 200 }),
        (Warlord,        new() { Bonus = 100 }),
        (Bloodreaver,    new() { Guard = 100 }),
        (Knight,         new() { Riposte = 200 }),
        (Guardian,       new() { Riposte = 150 }),
        (Hoplite,        new() { Opening = 2000 }),
        (Crusader,       new() { StunChance = 100 }),
        (Paladin,        new() { KillHeal = 100 }),
        (Sentinel,       new() { StunChance = 100 }),
        (Ranger,         new() { Crit = 150 }),
        (CrossbowRanger, new() { Opening = 2000 }),
        (ToxicRanger,    new() { Execute = 300 }),
        (Hunter,         new() { KillHeal = 100 }),
        (Sniper,         new() { Opening = 2000 }),
        (FireRanger,     new() { Splash = 300 }),
        (Mage,           new() { Crit = 150 }),
        (Wizard,         new() { Guard = 100 }),
        (Sorcerer,       new() { Execute = 300 }),
        (Archmage,       new() { StunChance = 100 }),
        (Cryomancer,     new() { StunChance = 150 }),
        (Pyromancer,     new() { BurnHeal = 100 }),
    ];

    /// <summary>Adds the kind's special to <paramref name="m"/>; any level above 1 is level 2.</summary>
    public static void Special(WeaponMods m, int id, int level)
    {
        // The loop does not stop at a match, so a second row for the same kind would be granted on
        // top of the first. A kind without a row leaves m as it was.
        foreach (var (kind, level1, level2) in Specials)
        {
            // Level 2 is the whole gift, not an addition to level 1: a Reaver's weapon at level 2
            // gives a bonus of 250 and a splash of 300, not a bonus of 400.
            if (kind == id)
                Grant(m, level > 1 ? level2 : level1);
        }
    }

    /// <summary>Adds the kind's second special to <paramref name="m"/>.</summary>
    public static void Second(WeaponMods m, int id)
    {
        // This gift joins level 2 of the first special. At tier 4 a Warlord's weapon has aura 100
        // and guard 50 from Special, and bonus 100 from here.
        foreach (var (kind, gift) in SecondSpecials)
        {
            if (kind == id)
                Grant(m, gift);
        }
    }

    /// <summary>
    /// Tier 2 gives level 1, tiers 3 and 4 give level 2. A lower tier would also answer 1, so
    /// callers compare with SpecialTier first.
    /// </summary>
    static int SpecialLevel(int tier) => tier > SpecialTier ? 2 : 1;

    /// <summary>
    /// Writes to mods alone. The gifts are shared static rows, so a write to one would change every
    /// later weapon of that kind. A field without a line here is lost, so a modifier that is new to
    /// the tables needs its own line.
    /// </summary>
    static void Grant(WeaponMods mods, WeaponMods gift)
    {
        mods.Bonus += gift.Bonus;
        mods.Beast += gift.Beast;
        mods.Execute += gift.Execute;
        mods.Crit += gift.Crit;
        // Added to the rolled guard that Mods has already set: a roll of 60 and the Knight's 150
        // at level 2 make 210.
        mods.Guard += gift.Guard;
        mods.Riposte += gift.Riposte;
        mods.RiposteMore += gift.RiposteMore;
        mods.BurnPer += gift.BurnPer;
        mods.BurnMs += gift.BurnMs;
        mods.BurnHeal += gift.BurnHeal;
        mods.StunChance += gift.StunChance;
        mods.StunMs += gift.StunMs;
        mods.Lifesteal += gift.Lifesteal;
        mods.SlowPct += gift.SlowPct;
        mods.SlowMs += gift.SlowMs;
        mods.Splash += gift.Splash;
        mods.Aura += gift.Aura;
        mods.KillHeal += gift.KillHeal;
        mods.Reach += gift.Reach;
        mods.WildFloor += gift.WildFloor;

        // These two are whole factors, so a special replaces them.
        if (gift.CritMul != WeaponMods.NormalCrit)
            mods.CritMul = gift.CritMul;
        // An Opening of 0 means that the gift has none, and the value already in mods stays.
        if (gift.Opening > 0)
            mods.Opening = gift.Opening;
    }
}
