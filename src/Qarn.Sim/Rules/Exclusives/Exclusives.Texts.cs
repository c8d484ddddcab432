/*
 * Puts a weapon's specials into words by granting them to a fresh WeaponMods and describing what
 * it then holds. The text thus follows the same tables as the fight, and rolled effects, which
 * EffectText words, stay out of it. Describe only appends to the caller's list, so its callers
 * choose how the phrases are joined.
 */
namespace Qarn.Sim;

public static partial class Exclusives
{
    /// <summary>
    /// The last of WildSpread whole values that start at WildLow, hence the - 1.
    /// </summary>
    const int WildHigh = JobSkills.WildLow + JobSkills.WildSpread - 1;

    /// <summary>The specials of a kind's weapon at a tier, in words; null below the tier that has the first.</summary>
    public static string? SpecialText(int id, int tier)
    {
        if (tier < SpecialTier)
            return null;

        var special = new WeaponMods();
        Special(special, id, SpecialLevel(tier));
        var phrases = new List<string>();
        Describe(special, phrases);
        // The second special is worded apart from the first, so that a modifier found in both
        // would not be summed. A Barbarian's weapon at tier 4 reads "+20% damage, and a kill heals
        // 8% HP".
        if (tier >= MaxTier)
            phrases.Add($"and {SecondText(id)}");
        return string.Join(", ", phrases);
    }

    /// <summary>Appends a phrase for each modifier that is set and that a special can give.</summary>
    public static void Describe(WeaponMods m, List<string> p)
    {
        string harder = m.RiposteMore > 0 ? $", {m.RiposteMore / 10}% harder" : "";
        // csharpier-ignore
        (int Value, string Phrase)[] rows =
        [
            (m.Bonus,      $"+{m.Bonus / 10}% damage"),
            (m.Lifesteal,  $"heals {m.Lifesteal / 10}% of the damage dealt"),
            (m.Splash,     $"blows splash {m.Splash / 10}% onto neighbours"),
            (m.StunChance, $"+{m.StunChance / 10}% chance to stun{Longer(m.StunMs)}"),
            (m.Aura,       $"war cry +{m.Aura / 10}% more"),
            (m.Guard,      $"{m.Guard / 10}% less damage taken"),
            (m.KillHeal,   $"a kill heals {m.KillHeal / 10}% HP"),
            (m.Riposte,    $"+{m.Riposte / 10}% chance to strike back{harder}"),
            (m.SlowPct,    $"slows {m.SlowPct}% for {Decimals.Seconds(m.SlowMs)} s"),
            (m.Reach,      $"reach +{m.Reach}"),
            (m.Execute,    $"+{m.Execute / 10}% against foes below 30% HP"),
            (m.BurnPer,    $"burns {m.BurnPer / 10}% of attack a second more{Longer(m.BurnMs)}"),
            (m.BurnHeal,   $"heals {m.BurnHeal / 10}% of the damage dealt to burning foes"),
            (m.Beast,      $"+{m.Beast / 10}% against beasts and monsters"),
            (m.WildFloor,  $"wild rolls {(m.WildFloor + JobSkills.WildLow) / 10}-{(m.WildFloor + WildHigh) / 10}%"),
            (m.Crit,       $"{m.Crit / 10}% chance of a {m.CritMul / 10}% blow"),
            (m.Opening,    "double damage in its first 3 s on the field"),
        ];
        // Rows at 0 drop out and the rest keep the order above. StunMs, BurnMs, SlowMs, CritMul
        // and RiposteMore have no row of their own, so they show only when the modifier they
        // belong to is set.
        p.AddRange(rows.Where(row => row.Value > 0).Select(row => row.Phrase));
    }

    static string SecondText(int id)
    {
        var second = new WeaponMods();
        Second(second, id);
        var phrases = new List<string>();
        Describe(second, phrases);
        return string.Join(", ", phrases);
    }

    /// <summary>
    /// Brings its own comma, so that it can follow a phrase directly and leave no trace at 0 ms.
    /// </summary>
    static string Longer(int ms) => ms > 0 ? $", {Decimals.Seconds(ms)} s longer" : "";
}
