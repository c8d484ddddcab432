/*
 * Saves and loads the wall rings as one counted list, where WriteRing and ReadRing must keep to
 * the same field order. ReadRings appends to Rings, so it expects the list to be empty.
 */
namespace Qarn.Sim;

// The saved wall rings. Which edges are walled and which cells enclosed is worked out again from them.
public sealed partial class World
{
    void WriteRings(BinaryWriter writer) => writer.WriteList(Rings, WriteRing);

    void ReadRings(SaveReader reader) => Rings.AddRange(reader.ReadList(1, ReadRing));

    static void WriteRing(BinaryWriter writer, WallRing ring)
    {
        writer.WriteEach(ring.Owner, ring.Centre, ring.Radius, ring.Level);
        writer.Write(ring.ReadyMs);
        writer.Write(ring.GateOffset);
        writer.WriteInts(ring.Inside);
        writer.Write(ring.Edges.Count);
        foreach ((int cell, int dir) in ring.Edges)
        {
            writer.Write(cell);
            // The direction takes one byte, so only 0 to 255 survives the round trip; ReadRing
            // widens it to int again.
            writer.Write((byte)dir);
        }
        writer.WriteInts(ring.Gates);
        writer.WriteInts(ring.Broken);
    }

    static WallRing ReadRing(BinaryReader reader)
    {
        // Initialisers run from top to bottom, so their order here is the byte order.
        var ring = new WallRing
        {
            Owner = reader.ReadInt32(),
            Centre = reader.ReadInt32(),
            Radius = reader.ReadInt32(),
            Level = reader.ReadInt32(),
            ReadyMs = ReadTime(reader),
            GateOffset = reader.ReadInt32(),
        };
        ring.Inside.AddRange(reader.ReadIntList());
        ring.Edges.AddRange(reader.ReadList(1, static from => (from.ReadInt32(), (int)from.ReadByte())));
        ring.Gates.AddRange(reader.ReadIntList());
        // Broken is filled as a set, so a cell listed twice counts once.
        ring.Broken.UnionWith(reader.ReadIntList());
        return ring;
    }
}
