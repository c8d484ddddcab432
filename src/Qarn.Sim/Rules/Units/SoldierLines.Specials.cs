/*
 * Numbers the special traits of the soldier kinds and finds a kind's trait and its wording. The
 * ids are the last column of the Kinds table, from which the Specials dictionary is built, and
 * SpecialText turns the id into a sentence.
 */
namespace Qarn.Sim;

public static partial class SoldierLines
{
    /// <summary>
    /// Stands both for a soldier kind listed without a special and for an id that isn't a
    /// soldier's.
    /// </summary>
    public const int None = 0;
    public const int Fury = 1;
    public const int Stun = 2;
    public const int Lifesteal = 3;
    public const int WarCry = 4;
    public const int Guard = 5;
    public const int Splash = 6;
    public const int HealAura = 7;
    public const int Riposte = 8;
    public const int Poison = 9;
    public const int Burn = 10;
    /// <summary>
    /// The one special that changes the stat row itself: Kind adds damage factors for beasts and
    /// monsters.
    /// </summary>
    public const int BeastBane = 11;
    public const int Wild = 12;
    public const int Frost = 13;
    public const int Firestorm = 14;
    /// <summary>
    /// By its text this is 25%, less than the 30% of Splash.
    /// </summary>
    public const int BigSplash = 15;
    public const int HeavyBolts = 16;
    public const int Deadeye = 17;

    /// <summary>The kind's special, or <see cref="None"/>.</summary>
    public static int SpecialOf(int id) => Specials.TryGetValue(id, out int special) ? special : None;

    /// <summary>
    /// Null for None, and thus for the Reaver, Hoplite and Wizard, although JobSkills.PassiveText
    /// describes their reach as a passive.
    /// </summary>
    public static string? SpecialText(int id) =>
        SpecialOf(id) switch
        {
            Fury => "swings 30% faster below half health",
            Stun => "a 15% chance to stun the target for 1 s",
            Lifesteal => "heals 25% of the damage it deals; +20% damage below half health",
            WarCry => "Barbarians within 2 deal +10% damage",
            Guard => "takes 20% less damage; allies beside it take 10% less from arrows and bolts",
            Splash => "blows splash 30% onto the target's neighbours",
            HealAura => "allies within 2 heal 0.5% of their health a second",
            Riposte => "a 20% chance to strike back at a melee attacker",
            Poison => "poison: 10% of its attack a second for 4 s",
            Burn => "fire arrows burn: 10% of its attack a second for 3 s",
            BeastBane => "+30% damage to beasts and monsters",
            Wild => "wild magic: each bolt does 70-150%, and one above 140% stuns for 0.5 s",
            Frost => "frost slows the target by 30% for 2 s",
            Firestorm => "fireballs burn the target and splash 30% onto its neighbours",
            BigSplash => "great bolts splash 25% onto the target's neighbours",
            HeavyBolts => "+20% damage to heroes and machines",
            Deadeye => "+7% damage for each cell beyond 2 to its target",
            _ => null,
        };
}
