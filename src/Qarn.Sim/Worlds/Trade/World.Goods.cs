/*
 * Gives resources, horses and forged pieces one integer code, and reads, takes and adds any of
 * them by it. Each method picks its branch by the code's range, and the realm keeps the goods in
 * three places: Stock, Horses and Armoury. TakeGoods does not check the holding, so its callers
 * ask ShortOfGoodsWhy first. Counts are whole units, while Stock holds Res.Unit for each.
 */
namespace Qarn.Sim;

// Anything that can be traded is one int: a resource id, the horses' number, or a forged piece's above a thousand.
public sealed partial class World
{
    public const int HorseGoods = 50;
    public const int WeaponGoods = 1000;

    /// <summary>
    /// A goods code is the piece's id less this, so piece 100101 trades as 1101, above WeaponGoods.
    /// </summary>
    const int PieceGoodsOffset = 99000;

    public static bool IsWeaponGoods(int type) => type > WeaponGoods;

    public static int WeaponOfGoods(int type) => type + PieceGoodsOffset;

    public static int PieceGoods(int piece) => piece - PieceGoodsOffset;

    /// <summary>
    /// A weapon code counts only if Items knows its piece; other goods need a weight above 0, which
    /// unknown codes lack.
    /// </summary>
    public static bool Tradable(int type) =>
        IsWeaponGoods(type) ? Items.IsPiece(WeaponOfGoods(type)) : WeightOf(type) > 0;

    /// <summary>How much of a merchant's load one unit takes.</summary>
    public static int WeightOf(int type) =>
        type switch
        {
            Res.Knowledge => KnowledgeWeight,
            >= 0 and < Res.Count => TradeWeight[type],
            HorseGoods => HorseWeight,
            > WeaponGoods => WeaponWeight,
            _ => 0,
        };

    public static int FairValueOf(int type) =>
        type switch
        {
            Res.Knowledge => KnowledgeValue,
            >= 0 and < Res.Count => FairValue[type],
            HorseGoods => HorseValue,
            > WeaponGoods => WeaponValue,
            _ => 0,
        };

    public static string GoodsName(int type) =>
        type switch
        {
            >= 0 and < Res.Count => Res.Names[type],
            HorseGoods => "Horses",
            > WeaponGoods => $"{Items.Name(WeaponOfGoods(type))} ({Items.StudyOf(WeaponOfGoods(type))}/8)",
            _ => "goods",
        };

    public int GoodsOf(int player, int type)
    {
        // Without a realm the player owns nothing, so ShortOfGoodsWhy refuses any count above 0.
        if (RealmOf(player) is not { } realm)
            return 0;
        return type switch
        {
            >= 0 and < Res.Count => realm.Amount(type),
            HorseGoods => realm.Horses,
            > WeaponGoods => realm.Armoury.GetValueOrDefault(WeaponOfGoods(type)),
            _ => 0,
        };
    }

    public void TakeGoods(int player, int type, int count)
    {
        if (RealmOf(player) is not { } realm)
            return;
        if (type == HorseGoods)
            TakeHorses(realm, count);
        else if (IsWeaponGoods(type))
            ChangePieces(realm, WeaponOfGoods(type), -count);
        else if (IsResourceGoods(type))
            realm.Stock[type] -= count * Res.Unit;
    }

    /// <summary>Adds goods to the realm. Food, wood and stone beyond its storage are lost.</summary>
    public void Store(int player, int type, int count)
    {
        // Goods for a player with no realm are lost, and a count of 0, such as a gift's empty
        // return load, adds nothing.
        if (count <= 0 || RealmOf(player) is not { } realm)
            return;
        // Staples must be tested before the other resources, or they would skip Gain and its
        // storage limit.
        if (type == HorseGoods)
            realm.Horses += count;
        else if (IsWeaponGoods(type))
            ChangePieces(realm, WeaponOfGoods(type), count);
        else if (IsStaple(type))
            Gain(realm, type, count * Res.Unit);
        else if (IsResourceGoods(type))
            realm.Stock[type] += count * Res.Unit;
    }

    static bool IsResourceGoods(int type) => type is >= 0 and < Res.Count;

    static bool IsStaple(int type) => type is Res.Food or Res.Wood or Res.Stone;

    /// <summary>The goods' name as it reads inside a sentence.</summary>
    static string GoodsWord(int type) => GoodsName(type).ToLowerInvariant();

    static void ChangePieces(Realm realm, int piece, int change)
    {
        int count = realm.Armoury.GetValueOrDefault(piece) + change;
        // An entry that falls below 1 is removed rather than kept at 0.
        if (count < 1)
            realm.Armoury.Remove(piece);
        else
            realm.Armoury[piece] = count;
    }

    string? ShortOfGoodsWhy(int player, int type, int count) =>
        GoodsOf(player, type) < count ? "not enough " + GoodsWord(type) : null;
}
