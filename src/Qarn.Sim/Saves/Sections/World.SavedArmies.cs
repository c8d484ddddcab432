/*
 * Saves the world's armies in layers: one flat record per army, then later sections that walk the
 * Armies list again and add fields to the armies already in it. No field is named or tagged in the
 * stream, so a writer and its reader must keep the same fields, widths and order. ReadArmies has
 * to run before ReadV14, ReadSeconds, ReadShapes and ReadGear, which set fields by position and
 * create no armies. Inside the record, ReadArmy takes the oldest fields and leaves the
 * version-dependent rest to ReadLaterArmyFields.
 */
namespace Qarn.Sim;

// The saved armies, and what later versions added to each.
public sealed partial class World
{
    const int MaxSavedSlots = 1024;

    public void WriteArmy(BinaryWriter writer, WorldArmy army)
    {
        writer.WriteEach(army.Id, army.Owner, army.Cell);
        writer.WriteInts(army.Path);
        writer.Write(army.StepStartMs);
        writer.WriteEach(army.StepMs, army.Target);
        Defs(writer, army.Troops);
        WriteLoadout(writer, army.Hero);
        IntArray(writer, army.Priority);
        writer.Write(army.BattleId);
        writer.Write(army.Posted);
        writer.Write(army.Goal);
        writer.Write(army.Formation);
        Bytes(writer, army.Slots);
        // Must stay a four-byte integer, since ReadLaterArmyFields still reads one here. Zero
        // fails its test for an old mark.
        writer.Write(0); // Once the drill mark.
        ExclusiveGear.Write(writer, army.Exclusive);
        writer.WriteShorts(army.Places);
        writer.Write(army.MarchFrom);
        writer.Write(army.MarchStartMs);
        writer.Write(army.FixedStepMs);
        writer.Write(army.Returning);
    }

    public static WorldArmy ReadArmy(BinaryReader reader)
    {
        // An object initializer runs from top to bottom, so the order of these lines is the order
        // of the bytes. Swapping two would swap their values without an error.
        var army = new WorldArmy
        {
            Id = reader.ReadInt32(),
            Owner = reader.ReadInt32(),
            Cell = reader.ReadInt32(),
        };
        army.Path.AddRange(reader.ReadIntList());
        army.StepStartMs = ReadTime(reader);
        army.StepMs = reader.ReadInt32();
        army.Target = reader.ReadInt32();
        army.Troops.AddRange(ReadDefs(reader));
        army.Hero = ReadLoadout(reader);
        army.Priority = ReadIntArray(reader);
        army.BattleId = reader.ReadInt32();
        army.Posted = reader.ReadBoolean();
        ReadLaterArmyFields(reader, army);
        return army;
    }

    /// <summary>
    /// Follows the order of WriteArmy. A field the stream does not hold consumes no bytes and keeps
    /// the default of a new WorldArmy.
    /// </summary>
    static void ReadLaterArmyFields(BinaryReader reader, WorldArmy army)
    {
        if (reader.Holds(Since.Walls))
            army.Goal = reader.ReadInt32();
        if (reader.Holds(Since.Formations))
        {
            army.Formation = reader.ReadByte();
            army.Slots = ReadBytes(reader, MaxSavedSlots);
            // Read before it is tested, so that the stream moves past it in either case. Only a
            // SaveReader from before Jobs keeps a positive mark, in its OldMarks and not on the
            // army.
            int drillMark = reader.ReadInt32();
            if (drillMark > 0 && reader is SaveReader { Version: < Since.Jobs } old)
                old.OldMarks[army] = drillMark;
        }
        if (reader.Holds(Since.Exclusives))
            army.Exclusive = ExclusiveGear.Read(reader);
        if (reader.Holds(Since.Places))
            army.Places = reader.ReadShortArray();
        if (reader.Holds(Since.MarchBack))
        {
            army.MarchFrom = reader.ReadInt32();
            army.MarchStartMs = ReadTime(reader);
            army.FixedStepMs = reader.ReadInt32();
            army.Returning = reader.ReadBoolean();
        }
    }

    void WriteArmies(BinaryWriter writer) => writer.WriteList(Armies, WriteArmy);

    void ReadArmies(SaveReader reader) => Armies.AddRange(reader.ReadList(1, ReadArmy));

    /// <summary>
    /// No count is written: the reader takes one integer per loaded army, so three armies mean
    /// twelve bytes.
    /// </summary>
    void WriteV14(BinaryWriter writer) => Armies.ForEach(army => writer.Write(army.Captain));

    void ReadV14(SaveReader reader) => Armies.ForEach(army => army.Captain = reader.ReadInt32());

    void WriteSeconds(BinaryWriter writer)
    {
        foreach (WorldArmy army in Armies)
        {
            writer.Write(army.ExclusiveUnit);
            writer.WriteInts(army.Second);
        }
    }

    void ReadSeconds(SaveReader reader)
    {
        foreach (WorldArmy army in Armies)
        {
            army.ExclusiveUnit = reader.ReadInt32();
            // A null array stays null here, and an empty one becomes an empty list. ReadGear
            // treats the two alike.
            army.Second = ReadIntArray(reader)?.ToList();
        }
    }

    void WriteShapes(BinaryWriter writer)
    {
        writer.WriteList(Players, static (to, player) => to.Write(player.RescueAtMs));
        writer.Write(Armies.Count);
        foreach (WorldArmy army in Armies)
        {
            writer.Write(army.Title ?? "");
            writer.Write(army.Together);
            // The flag tells the reader whether two shorts follow, so an army takes one byte here
            // without HeroAt and five with it.
            writer.Write(army.HeroAt != null);
            if (army.HeroAt == null)
                continue;
            writer.Write(army.HeroAt[0]);
            writer.Write(army.HeroAt[1]);
        }
    }

    void ReadShapes(SaveReader reader)
    {
        foreach (WorldPlayer player in reader.ReadPositions(Players))
            player.RescueAtMs = ReadTime(reader);
        foreach (WorldArmy army in reader.ReadPositions(Armies))
        {
            // WriteShapes stores a null title as an empty text, so an empty text turns back into
            // null.
            army.Title = reader.ReadText() is { Length: > 0 } title ? title : null;
            army.Together = reader.ReadBoolean();
            army.HeroAt = reader.ReadBoolean() ? [reader.ReadInt16(), reader.ReadInt16()] : null;
        }
    }

    void WriteGear(BinaryWriter writer)
    {
        foreach (WorldArmy army in Armies)
        {
            writer.Write(army.ExclusiveForged);
            writer.WriteInts(army.Third);
            writer.WriteInts(army.Gear);
        }
    }

    void ReadGear(SaveReader reader)
    {
        // Null and empty arrays both fail the length pattern, so Third and Gear come back as null
        // or with at least one item.
        List<int>? ReadUnlessEmpty() => ReadIntArray(reader) is { Length: > 0 } items ? [.. items] : null;

        foreach (WorldArmy army in Armies)
        {
            army.ExclusiveForged = reader.ReadBoolean();
            army.Third = ReadUnlessEmpty();
            army.Gear = ReadUnlessEmpty();
        }
    }
}
