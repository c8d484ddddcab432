/*
 * Saves jobs, drilling and healing in three sections, each of which walks PresentRealms and writes
 * that realm's lists and clocks. The realms get neither a count nor a flag here, so Realms must be
 * loaded first and PresentRealms must give the same realms in the same order as when saving. The
 * static pairs below define the records inside the lists, and must match each other field by
 * field.
 */
namespace Qarn.Sim;

// The saved jobs, experience, Drill Ground and Clinic.
public sealed partial class World
{
    void WriteJobs(BinaryWriter writer)
    {
        foreach (Realm realm in PresentRealms)
        {
            writer.WriteInts(realm.Unlocked);
            writer.Write(realm.Unlocking);
            writer.Write(realm.UnlockReadyMs);
            writer.WriteList(realm.Drilling, WriteDrillPlace);
        }
        // Experience follows after the last realm, not among them, so the reader needs a second
        // loop too.
        foreach (WorldArmy army in Armies)
            writer.WriteInts(army.Xp);
    }

    void ReadJobs(SaveReader reader)
    {
        foreach (Realm realm in PresentRealms)
        {
            realm.Unlocked.AddRange(reader.ReadIntList());
            realm.Unlocking = reader.ReadInt32();
            realm.UnlockReadyMs = ReadTime(reader);
            realm.Drilling.AddRange(reader.ReadList(1, ReadDrillPlace));
        }
        // An army whose array reads as null keeps a null Xp and does not get an empty list.
        foreach (WorldArmy army in Armies)
            army.Xp = ReadIntArray(reader)?.ToList();
    }

    void WriteDrill(BinaryWriter writer)
    {
        foreach (Realm realm in PresentRealms)
        {
            writer.WriteList(realm.JobSlots, WriteDealtSlot);
            writer.WriteList(realm.DrillQueue, WriteDrillOrder);
            writer.Write(realm.DrillReadyMs);
        }
    }

    /// <summary>
    /// The lists are appended to, not replaced, so the realms must come in with both of them empty.
    /// </summary>
    void ReadDrill(SaveReader reader)
    {
        foreach (Realm realm in PresentRealms)
        {
            realm.JobSlots.AddRange(reader.ReadList(1, ReadDealtSlot));
            realm.DrillQueue.AddRange(reader.ReadList(1, ReadDrillOrder));
            realm.DrillReadyMs = ReadTime(reader);
        }
    }

    void WriteClinic(BinaryWriter writer)
    {
        foreach (Realm realm in PresentRealms)
        {
            writer.WriteList(realm.Wounded, WriteWounded);
            writer.WriteList(realm.HealQueue, WriteHealJob);
            writer.Write(realm.HealReadyMs);
        }
    }

    void ReadClinic(SaveReader reader)
    {
        foreach (Realm realm in PresentRealms)
        {
            realm.Wounded.AddRange(reader.ReadList(1, ReadWounded));
            realm.HealQueue.AddRange(reader.ReadList(1, ReadHealJob));
            realm.HealReadyMs = ReadTime(reader);
        }
    }

    static void WriteDrillPlace(BinaryWriter writer, DrillPlace place)
    {
        // NextMs is a four-byte integer, unlike the eight-byte ready times that go through
        // ReadTime. With the flag, a place takes 4 * 4 + 1 = 17 bytes.
        writer.WriteEach(place.Army, place.Unit, place.Job, place.NextMs);
        writer.Write(place.On);
    }

    static DrillPlace ReadDrillPlace(BinaryReader reader) =>
        new()
        {
            Army = reader.ReadInt32(),
            Unit = reader.ReadInt32(),
            Job = reader.ReadInt32(),
            NextMs = reader.ReadInt32(),
            On = reader.ReadBoolean(),
        };

    static void WriteDrillOrder(BinaryWriter writer, DrillOrder order)
    {
        writer.WriteEach(order.Army, order.Unit, order.Kind, order.Level, order.Job);
        IntArray(writer, order.Paid);
    }

    /// <summary>
    /// A payment saved as null comes back as an empty array, so Paid is not null after loading.
    /// ReadBuildJob keeps the null instead.
    /// </summary>
    static DrillOrder ReadDrillOrder(BinaryReader reader) =>
        new()
        {
            Army = reader.ReadInt32(),
            Unit = reader.ReadInt32(),
            Kind = reader.ReadInt32(),
            Level = reader.ReadInt32(),
            Job = reader.ReadInt32(),
            Paid = ReadIntArray(reader) ?? [],
        };

    /// <summary>
    /// Used for the Wounded list and, through WriteHealJob, for the heal queue. A new field here
    /// changes the layout of both.
    /// </summary>
    static void WriteWounded(BinaryWriter writer, WoundedUnit wounded)
    {
        WriteDef(writer, wounded.Unit);
        writer.Write(wounded.Xp);
        writer.Write(wounded.Heavy);
    }

    static WoundedUnit ReadWounded(BinaryReader reader) =>
        new()
        {
            Unit = ReadPresentDef(reader),
            Xp = reader.ReadInt32(),
            Heavy = reader.ReadBoolean(),
        };

    static void WriteHealJob(BinaryWriter writer, HealJob job)
    {
        WriteWounded(writer, job.Unit);
        writer.Write(job.Army);
        IntArray(writer, job.Paid);
    }

    /// <summary>
    /// The nested wounded record comes first and has no length of its own, so Army is found only if
    /// ReadWounded consumes exactly what WriteWounded wrote.
    /// </summary>
    static HealJob ReadHealJob(BinaryReader reader) =>
        new()
        {
            Unit = ReadWounded(reader),
            Army = reader.ReadInt32(),
            Paid = ReadIntArray(reader) ?? [],
        };
}
