namespace Qarn.Sim;

/// <summary>Formations that a player keeps by name, to lay onto any troop. One is stored as "name|q,r,line;...".</summary>
public static class FormationSlots
{
    public const int Count = 4;
    public const int MaxName = 20;
    public const int MaxPlaces = 20;

    const int HeroLine = 0;
    const int MaxLine = 99;

    public static string Text(Slot slot)
    {
        string name = Net.Clean(slot.Name, MaxName).Replace('|', ' ');
        IEnumerable<string> places = slot
            .Places.Take(MaxPlaces)
            .Select(place => FormattableString.Invariant($"{place.Q},{place.R},{place.Line}"));
        return name + "|" + string.Join(';', places);
    }

    /// <summary>Never fails: whatever is not a valid place is dropped.</summary>
    public static Slot Parse(string? text)
    {
        if (text?.Split('|', 2) is not [var name, var places])
            return new Slot();

        var slot = new Slot { Name = Net.Clean(name, MaxName) };
        HashSet<Hex> used = [];
        foreach (string piece in places.Split(';'))
        {
            if (slot.Places.Count < MaxPlaces && ParsePlace(piece) is { } place && used.Add(place.Cell))
                slot.Places.Add(place);
        }
        return slot;
    }

    /// <summary>The normal form of a slot's text; empty for a slot without places.</summary>
    public static string Clean(string? text) => Parse(text) is { Empty: false } slot ? Text(slot) : "";

    public static Slot From(WorldArmy army, string? name)
    {
        var slot = new Slot { Name = name ?? "" };
        var shape = World.ShapeOf(army, out Hex hero);
        if (army.Hero != null)
            slot.Places.Add(new Place(hero.Q, hero.R, HeroLine));
        for (int unit = 0; unit < army.Troops.Count; unit++)
            slot.Places.Add(new Place(shape[unit].Q, shape[unit].R, army.Troops[unit].Type));
        return slot;
    }

    /// <summary>The text of the formation command that lays a slot onto a troop.</summary>
    public static string ApplyText(Slot slot, WorldArmy army)
    {
        List<Place> places = [.. slot.Places];
        HashSet<long> taken = [];

        Hex Stand(Hex cell)
        {
            taken.Add(ZoneTable.Key(cell.Q, cell.R));
            places.RemoveAll(place => place.Cell == cell);
            return cell;
        }

        Hex? StandOnPlace(Predicate<Place> fits) =>
            places.FindIndex(fits) is >= 0 and int index ? Stand(places[index].Cell) : null;

        Hex StandNear(Hex cell) => Stand(World.NearestFreeShape(cell, taken));

        Hex? hero = null;
        if (army.Hero == null)
            places.RemoveAll(place => place.Line == HeroLine);
        else
            hero = StandOnPlace(place => place.Line == HeroLine) ?? StandNear(World.HeroFront);

        // Every unit has the pick of its own line's places before any takes another line's.
        List<Hex?> ofOwnLine = army.Troops.ConvertAll(unit => StandOnPlace(place => place.Line == unit.Type));
        List<Hex> cells = ofOwnLine.ConvertAll(cell => cell ?? StandOnPlace(_ => true) ?? StandNear(default));
        return World.ShapeText(cells, hero);
    }

    static Place? ParsePlace(string piece) =>
        piece.Split(',') is [var first, var second, var third]
        && WholeNumber.TryParse(first, out int q)
        && WholeNumber.TryParse(second, out int r)
        && WholeNumber.TryParse(third, out int line)
        // Small numbers first: the distance of huge ones overflows.
        && q == (short)q
        && r == (short)r
        && World.InShape(new Hex(q, r))
        && line is >= HeroLine and <= MaxLine
            ? new Place(q, r, line)
            : null;

    /// <summary>A cell of the troop's shape, and the pawn type that stands on it; 0 is the hero.</summary>
    public record struct Place(int Q, int R, int Line)
    {
        internal readonly Hex Cell => new(Q, R);
    }

    public sealed class Slot
    {
        public string Name = "";
        public readonly List<Place> Places = [];

        public bool Empty => Places.Count == 0;
    }
}
