/*
 * Saves and loads the threat settings, the clocks kept by key, and the camps with their loot, band
 * and raid. ReadThreats needs the players and armies loaded first, because it bounds one index by
 * the player count and turns another into an army.
 */
namespace Qarn.Sim;

// The saved threat clocks and camps.
public sealed partial class World
{
    /// <summary>Raids once came this many times as often.</summary>
    const int OldRaidRate = 5;

    void WriteThreats(BinaryWriter writer)
    {
        writer.Write(Threats);
        writer.WriteEach(ThreatFirstMs, ThreatEveryMs, MaxCamps, FirstRaidMs, RaidEveryMs, nextCampId, wilds);
        IntMap(writer, campsBeaten);
        TimeMap(writer, nextThreatMs);
        TimeMap(writer, lastRaidMs);
        writer.WriteList(Camps, WriteCamp);
    }

    void ReadThreats(SaveReader reader)
    {
        Threats = reader.ReadBoolean();
        ThreatFirstMs = reader.ReadInt32();
        ThreatEveryMs = reader.ReadInt32();
        MaxCamps = reader.ReadInt32();
        FirstRaidMs = reader.ReadInt32();
        // Worlds before version 17 hold the shorter interval. A stored 60,000 becomes 300,000
        // there, and stays 60,000 from version 17 on.
        RaidEveryMs = reader.ReadInt32() * (reader.Holds(Since.RareRaids) ? 1 : OldRaidRate);
        nextCampId = reader.ReadInt32();
        // Either a place in Players or -1 for none.
        wilds = reader.ReadInRange(-1, Players.Count - 1);
        ReadIntMap(reader, campsBeaten);
        ReadTimeMap(reader, nextThreatMs);
        ReadTimeMap(reader, lastRaidMs);
        Camps.AddRange(reader.ReadList(1, _ => ReadCamp(reader)));
    }

    void WriteCamp(BinaryWriter writer, ThreatCamp camp)
    {
        writer.WriteEach(camp.Id, camp.Cell, camp.Kind, camp.Target, camp.Level, camp.Ship, camp.Captives);
        Array.ForEach(camp.Loot, writer.Write);
        Defs(writer, camp.Band);
        writer.Write(camp.NextRaidMs);
        // The raid is saved as its army's place in Armies, with -1 when there is no raid or the
        // army is no longer in the list.
        writer.WriteEach(camp.Raid == null ? -1 : Armies.IndexOf(camp.Raid), camp.RaidTarget);
    }

    ThreatCamp ReadCamp(SaveReader reader)
    {
        var camp = new ThreatCamp
        {
            Id = reader.ReadInt32(),
            Cell = reader.ReadInt32(),
            Kind = reader.ReadInt32(),
            Target = reader.ReadInt32(),
            Level = reader.ReadInt32(),
            Ship = reader.ReadInt32(),
            Captives = reader.ReadInt32(),
        };
        ReadResources(reader, camp.Loot, reader.ReadInt64);
        camp.Band.AddRange(ReadDefs(reader));
        camp.NextRaidMs = ReadTime(reader);
        // A negative place gives null, so -1 means no raid again. The place is only right if
        // Armies was loaded in the order in which it was saved.
        camp.Raid = Armies.ElementAtOrDefault(reader.ReadInRange(int.MinValue, Armies.Count - 1));
        camp.RaidTarget = reader.ReadInt32();
        return camp;
    }
}
