/*
 * Turns one unit of a troop into the figures and sentences shown for it. The record holds only the
 * troop and a place in its list, and each property works its answer out anew from them. Values is
 * the fullest text: it reads the gear once, passes it to ArmedValues, Defence and Modifiers, and
 * adds Condition. Gains of nothing and empty lines are dropped on the way, so a plain unit gets a
 * short text.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>One unit of a troop, with the figures and sentences that its panel and its card show.</summary>
public readonly record struct TroopUnit(WorldArmy Troop, int Index)
{
    const string Dot = WorldView.Dot;

    /// <summary>
    /// Index must lie within Troop.Troops. It names a place and not a soldier, so after units are
    /// moved or removed the same value can point at another one.
    /// </summary>
    public PawnDef Def => Troop.Troops[Index];

    public string Name => SoldierLooks.DisplayName(Def) ?? "";

    public int Xp => World.XpOf(Troop, Index);

    public bool IsMachine => Def.Type == PawnType.Machine;

    public bool WaitsForJob => Def.Level == 0 && Jobs.IsBasic(Def.Id);

    /// <summary>The troop's exclusive weapon, when it is this unit that carries it.</summary>
    public ExclusiveGear? Exclusive => World.CarrierOf(Troop) == Index ? Troop.Exclusive : null;

    /// <summary>
    /// BasicOf answers 0 when there is no basic kind, and the unit's own id is used instead. If the
    /// table has no entry at level 0 either, the name of the pawn type stands in.
    /// </summary>
    public string LineName =>
        PawnTable.Get(Jobs.BasicOf(Def.Id) is not 0 and var basic ? basic : Def.Id, 0)?.Name ?? PawnType.Name(Def.Type);

    /// <summary>How far it is on the way to its next level, from 0 to 1.</summary>
    public float XpShare
    {
        get
        {
            // The top level leaves here, before the next threshold is read, since there is no
            // level above it to look up.
            if (Def.Level >= Jobs.MaxLevel)
                return 1;
            var (from, to) = (Jobs.XpTo[Def.Level], Jobs.XpTo[Def.Level + 1]);
            // With thresholds of 30 and 80, 45 XP gives 15 / 50 = 0.3. Max keeps equal thresholds
            // from dividing by zero, and the clamp holds XP outside the range to 0 or 1.
            return Scalar.Clamp01((Xp - from) / (float)Math.Max(1, to - from));
        }
    }

    public string XpLine =>
        Def.Level < Jobs.MaxLevel ? $"XP {Xp} / {Jobs.XpTo[Def.Level + 1]} to Lv.{Def.Level + 1}" : $"XP {Xp}: the top";

    /// <summary>Its bare values and its skill, in one line.</summary>
    public string StatsLine =>
        $"{PawnType.Name(Def.Type)}{(Def.Mounted ? " on a horse" : "")}{Dot}{Def.Hp} health{Dot}{Def.Attack} attack"
        + $"{Dot}reach {Def.Range}{SkillPart}";

    /// <summary>
    /// These are fixed sentences, not figures read from the rules, so a change to the riding
    /// effects must be made here as well.
    /// </summary>
    public string HorseEffect =>
        Def.Type switch
        {
            PawnType.Peltast => "+50% speed: Knights ride best",
            PawnType.Archer => "+40% speed, 15% more misses",
            PawnType.Sowar => "+40% speed, -20% magic",
            _ => "+15% speed, -20% attack",
        };

    /// <summary>Its values with what it carries, then its health and its horse, in several lines.</summary>
    public string Values
    {
        get
        {
            int[]? gear = World.GearsOf(Troop, Index);
            // Modifiers of the gear are left out for the unit that carries the exclusive weapon,
            // while Defence is worked out from the gear either way.
            string[] lines = [ArmedValues(gear), Defence(gear), Exclusive == null ? Modifiers(gear) : "", Condition];
            return string.Join('\n', lines.Where(line => line != ""));
        }
    }

    /// <summary>
    /// The arms depend on their order: the first two take the cases without an active skill, so the
    /// last can name the skill and its rage, and adds the special text only if there is one.
    /// </summary>
    string SkillPart =>
        (JobSkills.Active(Def.Id), SoldierLines.SpecialText(Def.Id)) switch
        {
            (null, null) => "",
            (null, var special) => Dot + special,
            var (skill, special) =>
                $"{Dot}{skill} at {JobSkills.Rage(Def.Id)} rage{(special == null ? "" : "; " + special)}",
        };

    string Condition
    {
        get
        {
            // Health is counted in tenths of a percent, and whole-number division drops the rest:
            // 755 is shown as 75%. The wound is judged on the full figure, so 999 reads as 99% and
            // wounded.
            int health = World.HealthOf(Troop, Index);
            string wound = health < World.FullHealth ? " (wounded: heals resting at home)" : "";
            string onFoot = SoldierLines.CanRide(Def) ? "on foot (can ride)" : "on foot";
            return $"health {health / 10}%{wound}\n{(Def.Mounted ? "on a horse" : onFoot)}";
        }
    }

    public static IEnumerable<TroopUnit> AllOf(WorldArmy troop) =>
        Enumerable.Range(0, troop.Troops.Count).Select(index => new TroopUnit(troop, index));

    /// <summary>The name of a kind of unit, or of a job.</summary>
    public static string? KindName(int kind) => PawnTable.Get(kind, 1)?.Name;

    string ArmedValues(int[]? gear)
    {
        // The exclusive weapon takes the place of the gear in these figures; the two are not added
        // together. Bare values follow in brackets only where they differ, and reach is the unit's
        // own.
        var armed = Exclusive is { } weapon ? Exclusives.Boost(Def, weapon) : World.WithGear(Def, gear)!;
        string bareSpeed = armed.Velocity != Def.Velocity ? $" ({Def.Velocity})" : "";
        return $"<b>{armed.Hp}</b> HP{Bare(armed.Hp, Def.Hp)}\n<b>{armed.Attack}</b> attack{Bare(armed.Attack, Def.Attack)}\n"
            + $"reach {Def.Range}{Dot}speed {armed.Velocity}{bareSpeed}";

        static string Bare(int value, int bare) => value != bare ? $" ({bare} bare)" : "";
    }

    static string Defence(int[]? gear)
    {
        // Both figures are in tenths of a percent, shown without a fraction: 125 becomes 12%.
        var (taken, dodge) = World.GearDefence(gear);
        return JoinGains((taken, $"-{taken / 10}% damage taken"), (dodge, $"{dodge / 10}% dodge"));
    }

    static string Modifiers(int[]? gear)
    {
        // No modifiers at all give an empty text, which Values then drops. The figures are divided
        // by 10f to keep one decimal, so 125 reads 12.5%; CritMul is in thousandths, so 1500 reads
        // x1.5.
        if (World.PieceMods(gear, defence: false) is not { } mods)
            return "";
        // csharpier-ignore
        return JoinGains(
            (mods.Bonus,           $"+{mods.Bonus / 10f:0.#}% attack"),
            (mods.Crit,            $"{mods.Crit / 10f:0.#}% crit (x{mods.CritMul / 1000f:0.##})"),
            (mods.DefFlat,         $"DEF {mods.DefFlat}"),
            (mods.Lifesteal,       $"{mods.Lifesteal / 10f:0.#}% lifesteal"),
            (mods.Splash,          $"{mods.Splash / 10f:0.#}% splash"),
            (mods.StunChance,      $"{mods.StunChance / 10f:0.#}% stun"),
            (mods.SkillDamage,     $"+{mods.SkillDamage / 10f:0.#}% skill damage"),
            (mods.ArmourPierce,    $"{mods.ArmourPierce / 10f:0.#}% armour pierce"),
            (mods.HitChance,       $"+{mods.HitChance / 10f:0.#}% hit chance"),
            (mods.RageGain,        $"+{mods.RageGain / 10f:0.#}% rage gain"),
            (mods.HealingReceived, $"+{mods.HealingReceived / 10f:0.#}% healing received"));
    }

    /// <summary>
    /// Only values above 0 are kept, so a negative one is not shown. The texts of dropped gains are
    /// still built by the caller, and with none left the result is empty.
    /// </summary>
    static string JoinGains(params (int Value, string Text)[] gains) =>
        string.Join(Dot, gains.Where(gain => gain.Value > 0).Select(gain => gain.Text));
}
