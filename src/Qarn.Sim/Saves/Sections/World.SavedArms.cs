/*
 * Saves one block in four steps: the healing clock, then scouting for each player, repairs for
 * each present realm, and health for each army. Nothing marks where one step ends, so ReadArms
 * must mirror WriteArms exactly. Players, Realms and Armies must already be loaded, because the
 * reader only fills objects it finds there.
 */
namespace Qarn.Sim;

// The saved healing clock, scouts, blueprints, repairs and unit health, which all came with one version.
public sealed partial class World
{
    void WriteArms(BinaryWriter writer)
    {
        writer.Write(nextHealMs);
        foreach (WorldPlayer player in Players)
        {
            writer.WriteTimers(player.Scouts);
            // Sorted by cell, so the bytes depend on the reports and not on the order in which the
            // collection lists them.
            writer.WriteList(player.Scouted.Values.OrderBy(report => report.Cell).ToList(), WriteScoutReport);
        }
        WriteFlaggedRealms(writer, realm => WriteRepairs(writer, realm));
        foreach (WorldArmy army in Armies)
        {
            writer.WriteShorts(army.Health);
            writer.WriteShorts(army.DefendPlaces);
        }
    }

    void ReadArms(SaveReader reader)
    {
        nextHealMs = ReadTime(reader);
        foreach (WorldPlayer player in Players)
        {
            player.Scouts.AddRange(reader.ReadTimers());
            // The key is not saved apart but taken from the report. If two reports name one cell,
            // the later replaces the earlier.
            foreach (ScoutReport report in reader.ReadList(1, ReadScoutReport))
                player.Scouted[report.Cell] = report;
        }
        // The body must consume all that WriteRepairs wrote before the loop moves on, because the
        // next realm's flag comes straight after it.
        foreach (Realm realm in ReadFlaggedRealms(reader))
            ReadRepairs(reader, realm);
        foreach (WorldArmy army in Armies)
        {
            army.Health = reader.ReadShortArray()?.ToList();
            army.DefendPlaces = reader.ReadShortArray();
        }
    }

    static void WriteScoutReport(BinaryWriter writer, ScoutReport report)
    {
        writer.Write(report.Cell);
        writer.Write(report.AtMs);
        writer.WriteEach(report.Owner, report.Land, report.Level, report.Building, report.BuildingLevel);
        Defs(writer, report.Garrison);
        // These are plain pairs of owner and size, not links to the world's armies, so a report
        // does not depend on the Armies list.
        writer.WriteList(report.Armies, static (to, army) => to.WriteEach(army.Owner, army.Size));
    }

    static ScoutReport ReadScoutReport(BinaryReader reader)
    {
        var report = new ScoutReport
        {
            Cell = reader.ReadInt32(),
            AtMs = ReadTime(reader),
            Owner = reader.ReadInt32(),
            Land = reader.ReadInt32(),
            Level = reader.ReadInt32(),
            Building = reader.ReadInt32(),
            BuildingLevel = reader.ReadInt32(),
        };
        report.Garrison.AddRange(ReadDefs(reader));
        report.Armies.AddRange(reader.ReadList(1, static from => (from.ReadInt32(), from.ReadInt32())));
        return report;
    }

    static void WriteRepairs(BinaryWriter writer, Realm realm)
    {
        writer.WriteSorted(realm.Blueprints);
        writer.Write(realm.StudyKind);
        writer.Write(realm.StudyReadyMs);
        IntMap(writer, realm.Damaged);
        writer.WriteInts(realm.Repairing);
        writer.Write(realm.RepairReadyMs);
        writer.WriteSorted(realm.ExclusivesLost);
        writer.WriteTimers(realm.ExclusiveMend);
    }

    /// <summary>
    /// Adds to the realm's collections without clearing them, so it expects a freshly loaded realm.
    /// Reading into a filled one would repeat the entries of ExclusiveMend.
    /// </summary>
    static void ReadRepairs(BinaryReader reader, Realm realm)
    {
        realm.Blueprints.UnionWith(reader.ReadIntList());
        realm.StudyKind = reader.ReadInt32();
        realm.StudyReadyMs = ReadTime(reader);
        ReadIntMap(reader, realm.Damaged);
        reader.ReadIntQueue(realm.Repairing);
        realm.RepairReadyMs = ReadTime(reader);
        realm.ExclusivesLost.UnionWith(reader.ReadIntList());
        realm.ExclusiveMend.AddRange(reader.ReadTimers());
    }
}
