namespace Qarn.Sim;

/// <summary>
/// The forgeable items. A forged item, a piece, is just a number: 100000 + blueprint * 100 + study * 10 + gem.
/// </summary>
public static partial class Items
{
    public const int Weapon = 0;
    public const int Head = 1;
    public const int Body = 2;
    public const int Cape = 3;

    public const int NoGem = 0;
    public const int Diamond = 1;
    public const int Emerald = 2;

    public const int MaxStudy = 8;
    public const int PieceBase = 100000;

    internal const string NoSuchGem = "no such gem";

    const int RestudyStepSeconds = 30;

    public static readonly string[] KindNames = ["Weapon", "Head gear", "Body armour", "Cape"];
    public static readonly string[] GemNames = ["", "Diamond", "Emerald"];

    public static int PieceId(int blueprint, int study, int gem) =>
        PieceBase + blueprint * 100 + Math.Clamp(study, 0, MaxStudy) * 10 + gem;

    public static bool IsPiece(int id) => id > PieceBase && id < PieceId(All.Count + 1, 0, NoGem);

    public static bool IsGem(int gem) => gem is Diamond or Emerald;

    public static int BlueprintOf(int piece) => (piece - PieceBase) / 100;

    public static int StudyOf(int piece) => (piece - PieceBase) / 10 % 10;

    /// <summary>The piece's gem; a digit that names none counts as no gem.</summary>
    public static int GemOf(int piece)
    {
        int digit = (piece - PieceBase) % 10;
        return IsGem(digit) ? digit : NoGem;
    }

    public static Blueprint? BlueprintOfPiece(int piece) => IsPiece(piece) ? Get(BlueprintOf(piece)) : null;

    public static string Name(int piece)
    {
        if (BlueprintOfPiece(piece) is not { } blueprint)
            return "?";
        int gem = GemOf(piece);
        return gem == NoGem ? blueprint.Name : $"{GemNames[gem]} {blueprint.Name}";
    }

    /// <summary>Why a piece cannot be forged with this gem, or null when it can.</summary>
    public static string? GemWhy(Blueprint b, int study, int gem)
    {
        if (gem == NoGem)
            return null;
        if (!IsGem(gem))
            return NoSuchGem;
        if (b.Kind == Cape)
            return "capes don't take a gem: weapons, caps and armour do";
        if (study < MaxStudy)
            return $"a gem needs full stars: restudied {study} / {MaxStudy}";
        if (!b.Stats.Any(range => SideOf(range.Stat) == gem))
            return $"nothing on it for {(gem == Emerald ? "an" : "a")} {GemNames[gem]} to raise";
        return null;
    }

    /// <summary>The price of the restudy that leads from study <paramref name="step"/> to the next.</summary>
    public static int[] RestudyCost(Blueprint b, int step) =>
        ForgePrices.Times(Res.Price(wood: 40, stone: 30, gold: 30), b.Tier * (step + 1));

    public static int RestudySeconds(Blueprint b, int step) => RestudyStepSeconds * b.Tier * (step + 1);
}
