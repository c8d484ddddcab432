using Qarn.Sim;

namespace Qarn.Client;

/// <summary>How a quality of horse is named and coloured, and what it does for a rider.</summary>
/// <param name="Speed">Multiplies the speed that a horse adds.</param>
/// <param name="AttackCut">Multiplies the attack that riding takes away.</param>
public sealed record HorseQuality(
    int Index,
    string QName,
    string QWord,
    string QHex,
    string QFrame,
    Color Tint,
    float Speed,
    float AttackCut,
    int HpPercent,
    int AttackPercent
)
{
    // csharpier-ignore
    public static readonly HorseQuality[] All =
    [
        new(0, "Low",    "low-quality",    "#8B5A2B", Frames.Brown,  Color.White,                Speed: 1,     AttackCut: 1,    HpPercent: 0,  AttackPercent: 0),
        new(1, "Medium", "medium-quality", "#C83A3A", Frames.Red,    new Color(1, 0.62f, 0.58f), Speed: 1.25f, AttackCut: 0.5f, HpPercent: 5,  AttackPercent: 0),
        new(2, "High",   "high-quality",   "#C99A00", Frames.Yellow, new Color(1, 0.86f, 0.35f), Speed: 1.5f,  AttackCut: 0,    HpPercent: 10, AttackPercent: 5),
    ];

    /// <summary>The horse that a troop's unit rides; null on foot.</summary>
    public static HorseQuality? Under(WorldArmy troop, int unit) =>
        troop.Troops[unit].Mounted ? All[World.HorseQOf(troop, unit)] : null;

    public string Coloured(string words) => Pk.C(QHex, words);

    public int Stabled(Realm realm) => Pk.W.StabledOf(realm, Index);

    /// <summary>The per cent of foals that have this quality at a Barn's level.</summary>
    public int Odds(int level)
    {
        var (low, medium, high) = World.HorseOdds(level);
        return Index switch
        {
            0 => low,
            1 => medium,
            _ => high,
        };
    }

    public string OddsWords(int level) => Pk.B(Coloured($"{QName} {Odds(level)}%"));

    public void Horse(RectNode parent, float x, float y, float side) =>
        Pk.Img(parent, "horse", x, y, side, side).Color = Tint;

    /// <summary>What such a horse does for a unit of that troop type.</summary>
    public string Effects(int type)
    {
        List<string> effects = [Good($"speed +{Num(Speed * SoldierLines.HorseSpeed(type) / 10)}%")];
        if (SoldierLines.HorseAttackCut(type) is > 0 and var cut)
            effects.Add(AttackCut > 0 ? Bad($"attack -{Num(AttackCut * cut / 10)}%") : Good("no attack lost"));
        if (type == PawnType.Archer)
            effects.Add(
                World.SaddleMissOf(Index) is > 0 and var misses
                    ? Bad($"misses +{Num(misses / 10f)}%")
                    : Good("no extra misses")
            );
        if (HpPercent > 0)
            effects.Add(Good($"HP +{HpPercent}%"));
        if (AttackPercent > 0)
            effects.Add(Good($"attack +{AttackPercent}%"));
        return string.Join(", ", effects);
    }

    static string Num(float value) => $"{MathF.Round(value * 10) / 10:0.#}";

    static string Good(string words) => Pk.C(Pk.GREEN, words);

    static string Bad(string words) => Pk.C(Pk.RED, words);
}
