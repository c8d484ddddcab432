/*
 * Keeps, by kind of field and side, the sets of cells that replace the default forming-up zones,
 * and stores them as text or binary. InZone falls back to InDefault when a side has no set;
 * otherwise FromField carries the cell into the side's own frame and its packed Key is looked up.
 * ToField is the way back, and both rest on Rot and AttackerOrigin, so a change to one direction
 * must be mirrored in the other. The binary form holds the packed keys themselves, the text form
 * plain q,r pairs.
 */
using System.Text;

namespace Qarn.Sim;

/// <summary>
/// The battlefield cells on which each side may form up, by kind of field. Cells are kept in the side's own frame, so
/// one set serves every edge and radius.
/// </summary>
public sealed class ZoneTable
{
    public const string Open = "field0";
    public const string Farm = "field1";
    public const string Forest = "field2";
    public const string Quarry = "field3";
    public const string Wall = "field4";
    public const string RingWall = "field5";
    public const string Gate = "field6";
    public const string Capital = "field7";

    const string AttackerSuffix = "|a";
    const string DefenderSuffix = "|d";
    /// <summary>
    /// Leaves each q room for an r from -49999 to 49999. Another value would make keys already
    /// saved by Write unpack to different cells.
    /// </summary>
    const long KeysPerColumn = 100000;
    const int Turns = 6;
    const int DefenderMargin = 2;
    const string Heading =
        "# Formation zones: green tiles per kind of field and side (a attacker, d defender), q,r in the side's own frame.";

    /// <summary>
    /// Ordinal order makes ToText and Write give the same output whatever the culture or the order
    /// in which sets were added.
    /// </summary>
    readonly SortedDictionary<string, HashSet<long>> sets = new(StringComparer.Ordinal);

    public int Count => sets.Count;

    /// <summary>
    /// The long factor widens the product to 64 bits. The hex (2, -3) becomes 199997.
    /// </summary>
    public static long Key(int q, int r) => q * KeysPerColumn + r;

    /// <summary>
    /// Rounds instead of truncating because a negative r pulls the key below its column: 199997 /
    /// 100000 is 1.99997, which gives q = 2 and leaves r = -3.
    /// </summary>
    public static Hex FromKey(long key)
    {
        long q = (long)Math.Round(key / (double)KeysPerColumn);
        return new Hex((int)q, (int)(key - q * KeysPerColumn));
    }

    public static string Id(string field, bool attacker) => field + (attacker ? AttackerSuffix : DefenderSuffix);

    /// <summary>The kind of field of a cell that has a tile design.</summary>
    public static string Design(string id) => "design:" + id;

    /// <summary>
    /// Null means that the default zone applies, while an empty set is a zone without cells. The
    /// set returned is the stored one, so changing it changes the table.
    /// </summary>
    public HashSet<long>? Get(string? field, bool attacker) =>
        field != null && sets.TryGetValue(Id(field, attacker), out HashSet<long>? cells) ? cells : null;

    /// <summary>Keeps the given set itself, not a copy; null brings the default zone back.</summary>
    public void Set(string field, bool attacker, HashSet<long>? cells)
    {
        if (cells == null)
            sets.Remove(Id(field, attacker));
        else
            sets[Id(field, attacker)] = cells;
    }

    /// <summary>Turns a hex about the origin; one turn carries each direction into the next.</summary>
    public static Hex Rot(Hex hex, int turns)
    {
        // A remainder keeps its sign in C#, so Turns is added to bring negative turns into 0 to 5:
        // -1 becomes 5.
        for (int left = (turns % Turns + Turns) % Turns; left > 0; left--)
            hex = new Hex(-hex.R, hex.Q + hex.R);
        return hex;
    }

    /// <summary>
    /// The shift must come before the turn, since the origin is given for edge 1. At radius 10 the
    /// attackers' (0, 0) becomes (-5, 10), and on edge 2 one turn makes it (-10, 5).
    /// </summary>
    public static Hex ToField(Hex place, bool attacker, int edge, int radius) =>
        Rot(attacker ? place + AttackerOrigin(radius) : place, edge - 1);

    public static Hex FromField(Hex cell, bool attacker, int edge, int radius)
    {
        Hex turned = Rot(cell, 1 - edge);
        return attacker ? turned - AttackerOrigin(radius) : turned;
    }

    /// <summary>How many rows deep the attackers' default zone is.</summary>
    public static int AttackRows(int radius) => Math.Clamp(radius / 2, 3, 7);

    /// <summary>
    /// The attackers' cell is turned back to edge 1 so that R alone measures depth: radius 10 gives
    /// 5 rows, R from 6 to 10. Defenders need no turn, as turning keeps the distance to the centre.
    /// </summary>
    public static bool InDefault(Hex cell, bool attacker, int edge, int radius) =>
        attacker
            ? Rot(cell, 1 - edge).R > radius - AttackRows(radius)
            : Hex.Distance(cell, default) <= radius - DefenderMargin;

    public bool InZone(Hex cell, bool attacker, int edge, int radius, string? field)
    {
        if (Get(field, attacker) is not { } cells)
            return InDefault(cell, attacker, edge, radius);
        Hex place = FromField(cell, attacker, edge, radius);
        return cells.Contains(Key(place.Q, place.R));
    }

    public string ToText()
    {
        StringBuilder text = new StringBuilder(Heading).Append('\n');
        foreach ((string id, HashSet<long> cells) in sets)
        {
            text.Append(id);
            // A set has no order of its own; sorting the keys lists cells by q, then by r.
            foreach (Hex place in cells.Order().Select(FromKey))
                text.Append(' ').Append(WholeNumber.Text(place.Q)).Append(',').Append(WholeNumber.Text(place.R));
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Reads the text form, skipping whatever it does not understand.</summary>
    public static ZoneTable Parse(string? text)
    {
        var table = new ZoneTable();
        foreach (string line in (text ?? "").Split('\n', StringSplitOptions.TrimEntries))
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A later line with the same id replaces the earlier one. An id without cells still
            // stores an empty set, which shuts out the default zone.
            if (words.Length > 0 && !line.StartsWith('#') && NamesASide(words[0]))
                table.sets[words[0]] = ParseCells(words.AsSpan(1));
        }
        return table;
    }

    /// <summary>
    /// Read takes the fields in this same order, so the two must change together.
    /// </summary>
    public void Write(BinaryWriter writer)
    {
        writer.Write(sets.Count);
        foreach ((string id, HashSet<long> cells) in sets)
        {
            writer.Write(id);
            writer.Write(cells.Count);
            foreach (long key in cells.Order())
                writer.Write(key);
        }
    }

    public static ZoneTable Read(BinaryReader reader)
    {
        var table = new ZoneTable();
        // The argument is the least size of one set in bytes: the length byte of an empty id and
        // the int count of its cells.
        for (int setsLeft = reader.ReadCount(1 + sizeof(int)); setsLeft > 0; setsLeft--)
        {
            HashSet<long> cells = table.sets[reader.ReadText()] = [];
            for (int left = reader.ReadCount(sizeof(long)); left > 0; left--)
                cells.Add(reader.ReadInt64());
        }
        return table;
    }

    /// <summary>
    /// The division drops the fraction towards zero, so radius 9 gives (-4, 9).
    /// </summary>
    static Hex AttackerOrigin(int radius) => new(radius / -2, radius);

    static bool NamesASide(string id) =>
        id.EndsWith(AttackerSuffix, StringComparison.Ordinal) || id.EndsWith(DefenderSuffix, StringComparison.Ordinal);

    static HashSet<long> ParseCells(ReadOnlySpan<string> words)
    {
        HashSet<long> cells = [];
        foreach (string word in words)
        {
            if (
                word.Split(',') is [var first, var second]
                && WholeNumber.TryParse(first, out int q)
                && WholeNumber.TryParse(second, out int r)
            )
                cells.Add(Key(q, r));
        }
        return cells;
    }
}
