using System.Diagnostics.CodeAnalysis;

namespace Qarn.Sim;

/// <summary>
/// Exclusive weapons that a realm's own Blacksmith makes: tier-1 weapons whose effects are the codes below in place of
/// rolled ones.
/// </summary>
public static partial class SmithExclusives
{
    /// <summary>Marks a smith-made weapon; its value is the study level + 1.</summary>
    public const int FxSmith = 20;

    /// <summary>The extra stat; its value is stat * 10000 + amount.</summary>
    public const int FxExtra = 21;

    /// <summary>A merged piece; its value is the piece id.</summary>
    public const int FxPiece = 22;

    // The Blacksmith levels that bring the extra stat, the first merge and the second.
    public const int ExtraAt = 8;
    public const int MergeAt = 10;
    public const int Merge2At = 18;

    /// <summary>Whatever gives a forged weapon a chance to stun also gives the stun this much more time.</summary>
    internal const int LeastStunMs = 1000;

    const int LeastSlowMs = 2000;
    const int DoubleBlow = 2000;
    const int ExtraStatFactor = 10000;

    public static ExclusiveGear Make(int job, int study, int extra, int merge1, int merge2)
    {
        List<int> effects = [FxSmith, study + 1];
        if (extra >= 0 && extra < Extras.Length)
            effects.AddRange(FxExtra, (int)Extras[extra].Stat * ExtraStatFactor + Extras[extra].Amount);
        if (merge1 != 0)
            effects.AddRange(FxPiece, merge1);
        if (merge2 != 0)
            effects.AddRange(FxPiece, merge2);
        return new ExclusiveGear
        {
            Id = job,
            Tier = 1,
            Effects = [.. effects],
        };
    }

    public static bool IsSmith([NotNullWhen(true)] ExclusiveGear? g) => g is not null && Effect(g, FxSmith) > 0;

    /// <summary>The value of the first pair of this kind, or 0.</summary>
    public static int Effect(ExclusiveGear g, int kind) => FirstValue(g, kind) ?? 0;

    public static int StudyOf(ExclusiveGear g) => Math.Max(1, Effect(g, FxSmith)) - 1;

    public static (Items.Stat Stat, int Amount)? ExtraOf(ExclusiveGear g) =>
        FirstValue(g, FxExtra) is { } code ? ((Items.Stat)(code / ExtraStatFactor), code % ExtraStatFactor) : null;

    /// <summary>The merged pieces, or null when there are none.</summary>
    public static int[]? Pieces(ExclusiveGear g)
    {
        var pieces = new List<int>();
        for (int at = 0; at + 1 < g.Effects.Length; at += 2)
        {
            if (g.Effects[at] == FxPiece && Items.IsPiece(g.Effects[at + 1]))
                pieces.Add(g.Effects[at + 1]);
        }
        return pieces.Count == 0 ? null : [.. pieces];
    }

    /// <summary>A value between min and max at a study level, in tenths.</summary>
    public static int Tenths(int min, int max, int study) =>
        10 * min + (max - min) * Math.Clamp(study, 0, Items.MaxStudy) * 10 / Items.MaxStudy;

    /// <summary>The basic stat at a study level, rounded half up.</summary>
    public static int BasicAt(int job, int study)
    {
        var (_, min, max) = Basic(job);
        return (study * (max - min) + Items.MaxStudy * min + Items.MaxStudy / 2) / Items.MaxStudy;
    }

    public static string FixedText(int job, int study) =>
        Fixed.TryGetValue(job, out var effect) ? effect.Text.Replace("{0}", Decimals.Tenths(FixedAt(job, study))) : "";

    public static string FixedRange(int job) =>
        Fixed.TryGetValue(job, out var effect) ? effect.Text.Replace("{0}", $"({effect.Min}-{effect.Max})") : "";

    /// <summary>The weapon in one line.</summary>
    public static string Words(ExclusiveGear g)
    {
        int study = StudyOf(g);
        List<string> parts =
        [
            $"Study {study}/{Items.MaxStudy}",
            Items.StatText(Basic(g.Id).Stat, BasicAt(g.Id, study)),
            FixedText(g.Id, study),
        ];
        if (ExtraOf(g) is var (stat, amount))
            parts.Add($"extra: {Items.StatText(stat, amount)}");
        foreach (int piece in Pieces(g) ?? [])
            parts.Add($"merged: {Items.Name(piece)}");
        return string.Join("  ·  ", parts);
    }

    /// <summary>The unit as it fights with the weapon. Merged pieces count as if it wore them.</summary>
    public static PawnDef Boost(PawnDef d, ExclusiveGear g)
    {
        int study = StudyOf(g);
        int health = 1000 + (g.Id == UnitKind.Hoplite ? FixedAt(g.Id, study) : 0) + ExtraAmount(g, Items.Stat.HpPct);
        int timing = 1000 - (g.Id == UnitKind.Wizard ? FixedAt(g.Id, study) : 0);
        timing = timing * 1000 / (1000 + ExtraAmount(g, Items.Stat.AttackSpeed));

        PawnDef unit = World.WithGear(d, Pieces(g));
        return unit.With(
            velocity: unit.Velocity * (1000 + ExtraAmount(g, Items.Stat.Speed)) / 1000,
            hp: unit.Hp * health / 1000,
            attack: unit.Attack + BasicAmount(g, Items.Stat.Atk),
            swingMs: Math.Max(1, timing * unit.SwingMs / 1000),
            hitMs: Math.Max(1, timing * unit.HitMs / 1000)
        );
    }

    public static WeaponMods Mods(ExclusiveGear g)
    {
        WeaponMods mods = World.PieceMods(Pieces(g), defence: true) ?? new WeaponMods();
        mods.DefFlat += BasicAmount(g, Items.Stat.Def);
        if (ExtraOf(g) is var (stat, amount))
            World.AddPieceStat(mods, stat, amount, defence: true);
        AddFixed(mods, g.Id, FixedAt(g.Id, StudyOf(g)));
        return mods;
    }

    static int FixedAt(int job, int study) =>
        Fixed.TryGetValue(job, out var effect) ? Tenths(effect.Min, effect.Max, study) : 0;

    static int BasicAmount(ExclusiveGear weapon, Items.Stat stat) =>
        Basic(weapon.Id).Stat == stat ? BasicAt(weapon.Id, StudyOf(weapon)) : 0;

    static int ExtraAmount(ExclusiveGear weapon, Items.Stat stat) =>
        ExtraOf(weapon) is { } extra && extra.Stat == stat ? extra.Amount : 0;

    static int? FirstValue(ExclusiveGear weapon, int kind)
    {
        for (int at = 0; at + 1 < weapon.Effects.Length; at += 2)
        {
            if (weapon.Effects[at] == kind)
                return weapon.Effects[at + 1];
        }
        return null;
    }
}
