using Qarn.Sim;

namespace Qarn.Client;

// The test field's size and edge, the sides' own frames and zones, and the placing of what was not placed by hand.
// The attacker's own frame has the middle of its edge row at the origin, and the defender's is the field's, both laid
// out with the attacker at edge 1: one set of places, and one painted zone, serves every edge.
public static partial class BattleTest
{
    const int CapitalRadius = 20;
    const int SmallestField = 9;
    const int SmallestWallField = 10;
    const int LargestField = 21;
    const int FieldMargin = 4;
    const int WallMargin = 5;
    const int UnitsPerExtraRing = 40;

    /// <summary>Most units on a row of the placing order: at least this, and at least a third of them.</summary>
    const int LeastPerRow = 5;

    /// <summary>Which units stand nearest the front; lower goes first.</summary>
    // csharpier-ignore
    static readonly (int Type, int Rank)[] Ranks =
    [
        (PawnType.Peltast, 0),
        (PawnType.Pikeman, 1), (PawnType.Beast, 1), (PawnType.Cateran, 1), (PawnType.Monster, 1),
        (PawnType.Hero,    2),
        (PawnType.Sowar,   3),
        (PawnType.Archer,  4),
        (PawnType.Machine, 5),
    ];

    const int LastRank = 5;

    public static int Radius(TestSetup setup)
    {
        if (setup.radius > 0)
            return setup.radius;
        if (setup.field == FieldCapital)
            return CapitalRadius;
        int units = setup.attacker.Units + setup.defender.Units;
        int extra = units / UnitsPerExtraRing + (int)MathF.Sqrt(units);
        int radius = IsWall(setup.field)
            ? Math.Clamp(extra + WallMargin, SmallestWallField, LargestField)
            : Math.Clamp(extra + FieldMargin, SmallestField, LargestField);
        if (setup.field == FieldDesign && DesignStore.Get(setup.design) is { } design)
            radius = Math.Max(radius, DesignStore.PlanOf(design).Radius);
        return radius;
    }

    /// <summary>A wall runs along the row r = 0, so it is attacked from an edge that crosses it.</summary>
    public static int EdgeOf(TestSetup setup) =>
        !IsWall(setup.field) ? setup.edge
        : setup.edge == 0 ? 5
        : setup.edge == 3 ? 2
        : setup.edge;

    public static Hex Rot(Hex hex, int turns) => ZoneTable.Rot(hex, turns);

    public static Hex ToField(TestPlace place, bool attacker, int edge, int radius) =>
        ZoneTable.ToField(new Hex(place.q, place.r), attacker, edge, radius);

    public static TestPlace FromField(Hex cell, bool attacker, int edge, int radius, int troop, int unit)
    {
        Hex place = ZoneTable.FromField(cell, attacker, edge, radius);
        return new TestPlace
        {
            troop = troop,
            unit = unit,
            q = place.Q,
            r = place.R,
        };
    }

    public static int AttackRows(int radius) => ZoneTable.AttackRows(radius);

    /// <summary>The key under which a field kind's zones are painted.</summary>
    public static string ZoneField(TestSetup setup) =>
        setup.field == FieldDesign ? ZoneTable.Design(setup.design) : "field" + setup.field;

    public static bool InZone(Hex cell, bool attacker, int edge, int radius, string field) =>
        FormationZones.Table.InZone(cell, attacker, edge, radius, field);

    public static bool InDefaultZone(Hex cell, bool attacker, int edge, int radius) =>
        ZoneTable.InDefault(cell, attacker, edge, radius);

    /// <summary>For every hero and unit line, troop by troop, how many still lack a place; full ones give 0.</summary>
    public static List<(int Troop, int Unit, int Missing)> Unplaced(TestSide side)
    {
        var missing = new List<(int, int, int)>();
        for (int troop = 0; troop < side.troops.Count; troop++)
        {
            TestTroop shown = side.troops[troop];
            if (shown.hero != 0)
                missing.Add((troop, -1, PlacesOf(side, troop, -1) == 0 ? 1 : 0));
            for (int unit = 0; unit < shown.units.Count; unit++)
                missing.Add((troop, unit, Math.Max(0, shown.units[unit].count - PlacesOf(side, troop, unit))));
        }
        return missing;
    }

    static int PlacesOf(TestSide side, int troop, int unit) =>
        side.placed.Count(place => place.troop == troop && place.unit == unit);

    /// <summary>Drops places of troops and units that are gone, and the latest of those a line has too many of.</summary>
    public static void Tidy(TestSide side)
    {
        var kept = new Dictionary<(int, int), int>();
        side.placed.RemoveAll(place =>
        {
            int room = RoomFor(side, place.troop, place.unit);
            int taken = kept.GetValueOrDefault((place.troop, place.unit));
            if (taken >= room)
                return true;
            kept[(place.troop, place.unit)] = taken + 1;
            return false;
        });
    }

    static int RoomFor(TestSide side, int troop, int unit)
    {
        if (troop < 0 || troop >= side.troops.Count)
            return 0;
        TestTroop shown = side.troops[troop];
        if (unit == -1)
            return shown.hero != 0 ? 1 : 0;
        return unit >= 0 && unit < shown.units.Count ? shown.units[unit].count : 0;
    }

    public static int Rank(int type)
    {
        foreach ((int ranked, int rank) in Ranks)
            if (ranked == type)
                return rank;
        return LastRank;
    }

    /// <summary>
    /// Places every unit still unplaced, front rows first and the middle of each row first, on cells of the canonical
    /// frame that <paramref name="free"/> allows; what finds no cell stays unplaced.
    /// </summary>
    public static void PlaceRest(TestSide side, bool attacker, int radius, Func<Hex, bool> free)
    {
        var wanted = new List<(int Troop, int Unit, int Rank)>();
        foreach ((int troop, int unit, int missing) in Unplaced(side))
        {
            int rank = unit == -1 ? Rank(PawnType.Hero) : Rank(UnitType(side.troops[troop].units[unit].kind));
            for (int one = 0; one < missing; one++)
                wanted.Add((troop, unit, rank));
        }
        if (wanted.Count == 0)
            return;
        wanted = [.. wanted.OrderBy(entry => entry.Rank).ThenBy(entry => entry.Troop).ThenBy(entry => entry.Unit)];

        var taken = new HashSet<long>(side.placed.Select(place => ZoneTable.Key(place.q, place.r)));
        var origin = attacker ? new Hex(radius / -2, radius) : default;
        int next = 0;
        bool TryPlace(Hex cell)
        {
            Hex own = cell - origin;
            if (!free(cell) || !taken.Add(ZoneTable.Key(own.Q, own.R)))
                return false;
            (int troop, int unit, _) = wanted[next++];
            side.placed.Add(
                new TestPlace
                {
                    troop = troop,
                    unit = unit,
                    q = own.Q,
                    r = own.R,
                }
            );
            return true;
        }

        int perRow = Math.Max(LeastPerRow, (wanted.Count + 2) / 3);
        foreach (int row in RowOrder(attacker, radius))
        {
            int placedHere = 0;
            foreach (Hex cell in RowCells(row, radius))
            {
                if (next == wanted.Count || placedHere == perRow)
                    break;
                if (TryPlace(cell))
                    placedHere++;
            }
        }
        if (next == wanted.Count)
            return;
        var everyCell = new HexGrid(radius)
            .Cells.OrderBy(cell => attacker ? cell.R : -cell.R)
            .ThenBy(cell => SidewaysOf(cell))
            .ThenBy(cell => cell.Q);
        foreach (Hex cell in everyCell)
            if (next < wanted.Count)
                TryPlace(cell);
    }

    static int UnitType(int kind) => PawnTable.Get(kind, 1)?.Type ?? 0;

    /// <summary>The attacker's rows from the second of its zone backwards, its first last; the defender's from the front.</summary>
    static IEnumerable<int> RowOrder(bool attacker, int radius)
    {
        if (!attacker)
        {
            for (int row = 1; row >= -radius; row--)
                yield return row;
            yield break;
        }
        int first = radius - AttackRows(radius) + 1;
        for (int row = first + 1; row <= radius; row++)
            yield return row;
        yield return first;
    }

    /// <summary>A row's cells on the field, the middle first; of two mirror images the one with the lower q.</summary>
    static IEnumerable<Hex> RowCells(int row, int radius) =>
        Enumerable
            .Range(-2 * radius, 4 * radius + 1)
            .Select(q => new Hex(q, row))
            .Where(cell => Hex.Distance(cell, default) <= radius)
            .OrderBy(SidewaysOf)
            .ThenBy(cell => cell.Q);

    /// <summary>Twice the distance from the line through the middle, so that it stays whole.</summary>
    static int SidewaysOf(Hex cell) => Math.Abs(2 * cell.Q + cell.R);
}
