/*
 * Holds one skin and carries it over a binary stream. Write and Read mirror each other field by
 * field with no tags or version, so a change to one needs the same change in the other, and
 * LeastBytes must follow. WriteList and ReadList put a count before such records. Item texts go
 * through Skins.WriteItem and Skins.ReadItem, which keep null apart from empty.
 */
namespace Qarn.Sim;

/// <summary>One player's dressing of a hero or a soldier look.</summary>
public sealed class SkinRecord
{
    const int FullSize = 100;
    /// <summary>
    /// The shortest record Write can produce: 1 byte for an empty target, 9 for null slots, 36 for
    /// tints, 2 for null hands and 20 for sizes make 68.
    /// </summary>
    const int LeastBytes = 68;

    /// <summary>Who wears it: see <see cref="Skins.HeroTarget"/> and <see cref="Skins.SoldierTarget"/>.</summary>
    public string Target = "";

    /// <summary>The outfit group in each slot. Null keeps the design's choice; empty wears nothing.</summary>
    public string?[] Slots = new string?[Skins.SlotCount];

    /// <summary>0xRRGGBB for each slot; white keeps the design's tint.</summary>
    public int[] Tints = Skins.NoTints();

    // The hand models, with null and empty as in the slots.
    public string? Right;
    public string? Left;

    // Percentages of the design's own sizes.
    public int Height = FullSize;
    public int Width = FullSize;
    public int Head = FullSize;
    public int Body = FullSize;
    public int Arms = FullSize;
    public int Hands = FullSize;
    public int Legs = FullSize;
    public int Feet = FullSize;
    public int RightSize = FullSize;
    public int LeftSize = FullSize;

    /// <summary>
    /// The order here is the wire order: Write loops over it, while Read assigns the same ten by
    /// name. Skins.Check tests its range through this too.
    /// </summary>
    public int[] Sizes => [Height, Width, Head, Body, Arms, Hands, Legs, Feet, RightSize, LeftSize];

    public SkinRecord Copy()
    {
        // The clone still shares both arrays with this record, so they are replaced below;
        // otherwise editing the copy would change the original.
        var copy = (SkinRecord)MemberwiseClone();
        copy.Slots = Slots == null ? new string?[Skins.SlotCount] : [.. Slots];
        copy.Tints = Tints == null ? Skins.NoTints() : [.. Tints];
        return copy;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Target ?? "");
        // A null or short array is padded with null here and with white below, and extra entries
        // are dropped, so nine of each go out.
        for (int slot = 0; slot < Skins.SlotCount; slot++)
            Skins.WriteItem(writer, slot < Slots?.Length ? Slots[slot] : null);
        for (int slot = 0; slot < Skins.SlotCount; slot++)
            writer.Write(slot < Tints?.Length ? Tints[slot] : Skins.NoTint);
        Skins.WriteItem(writer, Right);
        Skins.WriteItem(writer, Left);
        foreach (int size in Sizes)
            writer.Write((short)size);
    }

    /// <summary>
    /// Initialisers run from top to bottom, so their order is the order of reading.
    /// </summary>
    public static SkinRecord Read(BinaryReader reader) =>
        new()
        {
            Target = reader.ReadText(),
            Slots = ReadEachSlot(() => Skins.ReadItem(reader)),
            Tints = ReadEachSlot(reader.ReadInt32),
            Right = Skins.ReadItem(reader),
            Left = Skins.ReadItem(reader),
            Height = reader.ReadInt16(),
            Width = reader.ReadInt16(),
            Head = reader.ReadInt16(),
            Body = reader.ReadInt16(),
            Arms = reader.ReadInt16(),
            Hands = reader.ReadInt16(),
            Legs = reader.ReadInt16(),
            Feet = reader.ReadInt16(),
            RightSize = reader.ReadInt16(),
            LeftSize = reader.ReadInt16(),
        };

    internal static void WriteList(BinaryWriter writer, List<SkinRecord> skins)
    {
        writer.Write(skins.Count);
        foreach (var skin in skins)
            skin.Write(writer);
    }

    internal static List<SkinRecord> ReadList(BinaryReader reader)
    {
        var skins = new List<SkinRecord>();
        for (int left = reader.ReadOptionalCount(LeastBytes); left > 0; left--)
            skins.Add(Read(reader));
        return skins;
    }

    /// <summary>
    /// Calls the reader once per slot in ascending order, so the arrays have the length that
    /// Skins.Check demands.
    /// </summary>
    static T[] ReadEachSlot<T>(Func<T> read)
    {
        var values = new T[Skins.SlotCount];
        for (int slot = 0; slot < values.Length; slot++)
            values[slot] = read();
        return values;
    }
}
