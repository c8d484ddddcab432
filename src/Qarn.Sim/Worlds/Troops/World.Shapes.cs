/*
 * Turns the text of drawn shapes and defence places into stored coordinates, and works out where
 * each unit of a troop stands. SetShape and SetDefendPlaces both read through ReadPlaces, which
 * refuses the whole text at the first bad place, and store the result as Q, R pairs in unit order.
 * ShapeOf goes the other way: it asks WantedPlace for each unit and lets NearestFreeShape settle
 * clashes by the set of hexes already taken.
 */
namespace Qarn.Sim;

// A shape is drawn on the 37 hexes round (0, 0) in the side's own frame, where negative R is the front.
public sealed partial class World
{
    public const int ShapeRadius = 3;

    const int DefendPlaceReach = 40;
    const string ShapePrefix = "s:";
    const string DefencePrefix = "d:";

    public static bool InShape(Hex hex) => WithinSquare(hex, ShapeRadius) && Hex.Distance(hex, default) <= ShapeRadius;

    /// <summary>Gives the troop the drawn shape of a <see cref="ShapeText"/>.</summary>
    public static string? SetShape(WorldArmy troop, string text)
    {
        // Size counts the hero too, whose place comes last: for two units and a hero,
        // "s:0,-1;1,-1;0,0" leaves 0,-1,1,-1 in Places and 0,0 in HeroAt.
        if (ReadPlaces(text, troop.Size, InShape, out var places) is { } why)
            return why;
        troop.Formation = FormCustom;
        troop.Slots = null;
        troop.Places = PackPlaces(places.Take(troop.Troops.Count));
        troop.HeroAt = troop.Hero == null ? null : PackPlaces([places[^1]]);
        return null;
    }

    public static string ShapeText(List<Hex> units, Hex? hero = null)
    {
        var places = hero is { } heroPlace ? units.Append(heroPlace) : units;
        return ShapePrefix
            + string.Join(';', places.Select(place => $"{WholeNumber.Text(place.Q)},{WholeNumber.Text(place.R)}"));
    }

    /// <summary>One hex for each unit and one for the hero: as drawn, or else as the troop's slots lie.</summary>
    public static List<Hex> ShapeOf(WorldArmy troop, out Hex hero)
    {
        hero = HeroFront;
        if (troop.Hero != null && troop.HeroAt?.Length == 2 && InShape(PlaceAt(troop.HeroAt, 0)))
            hero = PlaceAt(troop.HeroAt, 0);
        var taken = new HashSet<long>();
        // A drawn hero claims its hex before the units do; otherwise the units choose first and
        // the hero takes the nearest hex left.
        bool heroHoldsPlace = HasDrawnShape(troop) && troop.Hero != null && troop.HeroAt != null;
        if (heroHoldsPlace)
            taken.Add(ZoneTable.Key(hero.Q, hero.R));

        byte[]? slots = SlotsOf(troop);
        var shape = new List<Hex>(troop.Size);
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            var place = NearestFreeShape(WantedPlace(troop, unit, slots), taken);
            taken.Add(ZoneTable.Key(place.Q, place.R));
            shape.Add(place);
        }
        if (troop.Hero != null && !heroHoldsPlace)
            hero = NearestFreeShape(hero, taken);
        return shape;
    }

    /// <summary>
    /// Scans from the front row back and takes only a strictly nearer hex, so a tie goes to the
    /// smaller R, then the smaller Q. A wanted hex that is free and inside the shape wins at
    /// distance 0. With no hex free the result is (0, 0).
    /// </summary>
    public static Hex NearestFreeShape(Hex want, HashSet<long> taken)
    {
        Hex best = default;
        int bestDistance = int.MaxValue;
        for (int r = -ShapeRadius; r <= ShapeRadius; r++)
        {
            for (int q = -ShapeRadius; q <= ShapeRadius; q++)
            {
                var hex = new Hex(q, r);
                int distance = Hex.Distance(hex, want);
                if (distance < bestDistance && InShape(hex) && !taken.Contains(ZoneTable.Key(q, r)))
                    (best, bestDistance) = (hex, distance);
            }
        }
        return best;
    }

    static bool HasDrawnShape(WorldArmy army) => army.Formation == FormCustom && army.Places != null;

    /// <summary>Tested before any distance is taken, which the numbers of a hostile command would overflow.</summary>
    static bool WithinSquare(Hex hex, int reach) =>
        hex.Q >= -reach && hex.Q <= reach && hex.R >= -reach && hex.R <= reach;

    static Hex PlaceAt(short[] places, int unit) => new(places[2 * unit], places[2 * unit + 1]);

    /// <summary>
    /// The casts to short lose nothing for places that ReadPlaces let through, which lie within 3
    /// or 40 of the centre on each axis.
    /// </summary>
    static short[] PackPlaces(IEnumerable<Hex> places) =>
        [.. places.SelectMany(place => new[] { (short)place.Q, (short)place.R })];

    static Hex WantedPlace(WorldArmy army, int unit, byte[]? slots)
    {
        if (HasDrawnShape(army) && 2 * unit + 1 < army.Places!.Length && InShape(PlaceAt(army.Places, unit)))
            return PlaceAt(army.Places, unit);
        // Without slots, units of one row want the same centre hex, and ShapeOf spreads them round
        // it.
        int slot = slots?[unit] ?? DefaultRow(army.Troops[unit]) * FormCols + CentreColumn;
        int r = slot / FormCols - MiddleRow;
        // The shift rounds down and undoes the slant of the hex rows: slot 0 gives r = -1 and q =
        // 0 + 1 - 2 = -1, slot 12 gives r = 1 and q = 2 - 0 - 2 = 0.
        return new Hex(slot % FormCols - (r >> 1) - CentreColumn, r);
    }

    static string? SetDefendPlaces(WorldArmy army, string text)
    {
        if (text == DefencePrefix)
        {
            army.DefendPlaces = null;
            return null;
        }
        if (ReadPlaces(text, army.Troops.Count, hex => WithinSquare(hex, DefendPlaceReach), out var places) is { } why)
            return why;
        army.DefendPlaces = PackPlaces(places);
        return null;
    }

    /// <summary>Reads the "q,r;q,r" that follows a two-letter prefix, or says what is wrong with it.</summary>
    static string? ReadPlaces(string text, int count, Func<Hex, bool> allowed, out List<Hex> places)
    {
        places = [];
        // Split would make one empty part of an empty rest, so a bare prefix is read as no places
        // and fits only a count of zero.
        string[] parts = text.Length > ShapePrefix.Length ? text[ShapePrefix.Length..].Split(';') : [];
        if (parts.Length != count)
            return "every unit needs a place";
        foreach (string part in parts)
        {
            if (
                part.Split(',') is not [var first, var second]
                || !WholeNumber.TryParse(first, out int q)
                || !WholeNumber.TryParse(second, out int r)
            )
                return "no such place";
            var place = new Hex(q, r);
            if (!allowed(place))
                return "no such place";
            if (places.Contains(place))
                return SharedPlace;
            places.Add(place);
        }
        return null;
    }
}
