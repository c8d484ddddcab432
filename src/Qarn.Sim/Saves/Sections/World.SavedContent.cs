/*
 * Saves the world's content through independent pairs of methods, one pair per section. Variable
 * parts carry a count or a presence flag in front, which the reader uses to know how far to go.
 * ReadZones needs the map first, because ReadCellBytes compares the array's length with the number
 * of cells.
 */
namespace Qarn.Sim;

// The saved zones, tile designs and story. A joining client gets all of its content from here.
public sealed partial class World
{
    void WriteZones(BinaryWriter writer)
    {
        Bytes(writer, Zones);
        writer.Write(StoryGarrisons.Count);
        foreach ((int cell, List<PawnDef> garrison) in StoryGarrisons)
        {
            writer.Write(cell);
            Defs(writer, garrison);
        }
    }

    void ReadZones(SaveReader reader)
    {
        Zones = ReadCellBytes(reader);
        // C# evaluates the index before the right-hand side, so the cell is read ahead of its
        // garrison, as it was written.
        for (int left = reader.ReadCount(); left > 0; left--)
            StoryGarrisons[reader.ReadInt32()] = ReadDefs(reader);
    }

    void WriteDesigns(BinaryWriter writer)
    {
        writer.Write(Designs != null);
        if (Designs == null)
            return;
        writer.WriteList(Designs.Entries, WriteDesign);
        IntMap(writer, Designs.Painted);
    }

    void ReadDesigns(SaveReader reader)
    {
        // A false flag is the whole section, and Designs keeps the value it had before the call.
        if (!reader.ReadBoolean())
            return;
        Designs = new DesignTable();
        Designs.Entries.AddRange(reader.ReadList(1, ReadDesign));
        ReadIntMap(reader, Designs.Painted);
    }

    static void WriteDesign(BinaryWriter writer, DesignTable.Entry design)
    {
        writer.Write(design.Id);
        writer.WriteEach(design.Land, design.Level, design.Weight);
        writer.Write(design.Special);
        // The second number is the count that ReadDesign takes with ReadCount before its loop over
        // the cells.
        writer.WriteEach(design.Plan.Radius, design.Plan.Cells.Count);
        foreach ((Hex cell, byte terrain) in design.Plan.Cells)
        {
            writer.WriteEach(cell.Q, cell.R);
            writer.Write(terrain);
        }
        writer.Write(design.Plan.Defenders.Count);
        foreach ((int unit, int level, int count) in design.Plan.Defenders)
            writer.WriteEach(unit, level, count);
    }

    static DesignTable.Entry ReadDesign(BinaryReader reader)
    {
        var design = new DesignTable.Entry
        {
            Id = reader.ReadText(),
            Land = reader.ReadInt32(),
            Level = reader.ReadInt32(),
            Weight = reader.ReadInt32(),
            Special = reader.ReadBoolean(),
        };
        design.Plan.Radius = reader.ReadInt32();
        // Arguments are evaluated from left to right, giving Q, R and terrain. Each cell takes
        // nine bytes: two integers and one byte.
        for (int left = reader.ReadCount(); left > 0; left--)
            design.Plan.Cells.Add((new Hex(reader.ReadInt32(), reader.ReadInt32()), reader.ReadByte()));
        for (int left = reader.ReadCount(); left > 0; left--)
            design.Plan.Defenders.Add((reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32()));
        return design;
    }

    void WriteStoryPlaces(BinaryWriter writer)
    {
        writer.Write(StoryPlaces.Count);
        // Ordinal order does not depend on the machine's culture, so equal places are written as
        // equal bytes everywhere.
        foreach (string key in StoryPlaces.Keys.Order(StringComparer.Ordinal))
        {
            writer.Write(key);
            writer.Write(StoryPlaces[key]);
        }
    }

    void ReadStoryPlaces(SaveReader reader)
    {
        for (int left = reader.ReadCount(); left > 0; left--)
            StoryPlaces[reader.ReadText()] = reader.ReadInt32();
    }

    void WriteFormUpZones(BinaryWriter writer) => FormationZones.Write(writer);

    /// <summary>
    /// Replaces the whole table, where ReadStoryPlaces adds to the collection in place.
    /// </summary>
    void ReadFormUpZones(SaveReader reader) => FormationZones = ZoneTable.Read(reader);
}
