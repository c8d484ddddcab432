/*
 * Saves each realm's economy and progress, then in separate sections the buildings, conquered land
 * and build queues. A realm belongs to the player at the same index, so players are loaded first
 * and a missing realm is kept as null. ReadRealms creates the realms that other sections later
 * fill through ReadFlaggedRealms or PresentRealms. ReadLand depends on ReadBuildings in the same
 * way. Older saves are handled by version checks in ReadProgress and ReadResources.
 */
namespace Qarn.Sim;

// The saved realms and their buildings.
public sealed partial class World
{
    void WriteRealms(BinaryWriter writer)
    {
        writer.Write(PvE);
        writer.Write(nextEconomyMs);
        writer.Write(Realms.Count);
        WriteFlaggedRealms(
            writer,
            realm =>
            {
                WriteEconomy(writer, realm);
                WriteProgress(writer, realm);
            }
        );
    }

    void ReadRealms(SaveReader reader)
    {
        PvE = reader.ReadBoolean();
        nextEconomyMs = ReadTime(reader);
        // There can be fewer realms than players but not more, which is why Players must be
        // complete by now.
        int count = reader.ReadInRange(0, Players.Count);
        for (int player = 0; player < count; player++)
        {
            // The null is added as well, so that later realms keep their player's index.
            Realms.Add(reader.ReadBoolean() ? new Realm() : null);
            if (Realms[player] is not { } realm)
                continue;
            ReadEconomy(reader, realm);
            ReadProgress(reader, realm, player);
        }
    }

    /// <summary>
    /// Writes a flag for each position and data only for present realms. For a realm, a null and a
    /// realm, that is true, data, false, true, data.
    /// </summary>
    void WriteFlaggedRealms(BinaryWriter writer, Action<Realm> writeRealm)
    {
        foreach (Realm? realm in Realms)
        {
            writer.Write(realm != null);
            if (realm != null)
                writeRealm(realm);
        }
    }

    /// <summary>
    /// Runs lazily: each flag is read only when the caller asks for the next realm, after it has
    /// read the data of the last. Collecting the results into a list first would read data as
    /// flags. A true flag for a null realm throws, while a false one skips the position.
    /// </summary>
    IEnumerable<Realm> ReadFlaggedRealms(SaveReader reader)
    {
        foreach (Realm? realm in Realms)
        {
            if (reader.ReadBoolean())
                yield return realm ?? throw new InvalidDataException("a realm is missing");
        }
    }

    static void WriteEconomy(BinaryWriter writer, Realm realm)
    {
        // The stock is written as eight-byte numbers, while income and upkeep below take four
        // bytes each. ReadEconomy passes the matching read method for each array.
        Array.ForEach(realm.Stock, writer.Write);
        writer.WriteEach(realm.Population, realm.Happiness, realm.TaxRate, realm.HallLevel);
        writer.Write(realm.HallReadyMs);
        writer.WriteEach(realm.Income);
        writer.WriteEach(realm.Upkeep);
        writer.WriteEach(realm.Housing, realm.Jobs, realm.Workers, realm.HappinessTarget);
        writer.Write(realm.HappinessWhy.Count);
        foreach ((string reason, int points) in realm.HappinessWhy)
        {
            writer.Write(reason);
            writer.Write(points);
        }
        writer.WriteEach(realm.GrowMs, realm.LeaveMs);
        writer.WriteInts(realm.Training);
        writer.Write(realm.TrainReadyMs);
        writer.Write(realm.Starving);
    }

    static void ReadEconomy(SaveReader reader, Realm realm)
    {
        ReadResources(reader, realm.Stock, reader.ReadInt64);
        realm.Population = reader.ReadInt32();
        realm.Happiness = reader.ReadInt32();
        realm.TaxRate = reader.ReadInt32();
        // Older worlds counted the Hall's stages, which their conversion brings into range. The conversions of
        // later worlds already look the storage up by the level.
        realm.HallLevel = reader.Holds(Since.Rings) ? reader.ReadInRange(1, HallTop) : reader.ReadInt32();
        realm.HallReadyMs = ReadTime(reader);
        ReadResources(reader, realm.Income, reader.ReadInt32);
        ReadResources(reader, realm.Upkeep, reader.ReadInt32);
        realm.Housing = reader.ReadInt32();
        realm.Jobs = reader.ReadInt32();
        realm.Workers = reader.ReadInt32();
        realm.HappinessTarget = reader.ReadInt32();
        realm.HappinessWhy.AddRange(reader.ReadList(1, static from => (from.ReadText(), from.ReadInt32())));
        realm.GrowMs = reader.ReadInt32();
        realm.LeaveMs = reader.ReadInt32();
        reader.ReadIntQueue(realm.Training);
        realm.TrainReadyMs = ReadTime(reader);
        realm.Starving = reader.ReadBoolean();
    }

    static void WriteProgress(BinaryWriter writer, Realm realm)
    {
        writer.Write(realm.Era);
        writer.Write(realm.Techs);
        writer.Write(realm.Researching);
        writer.Write(realm.ResearchReadyMs);
        writer.Write(realm.Launched);
        IntMap(writer, realm.Armoury);
        writer.WriteInts(realm.Forging);
        writer.Write(realm.ForgeReadyMs);
        // The zero must stay, because ReadProgress reads a count here and then loops that many
        // times.
        writer.Write(0); // Once the count of drilling units.
        writer.Write(realm.Horses);
        writer.Write(realm.BreedReadyMs);
    }

    static void ReadProgress(SaveReader reader, Realm realm, int player)
    {
        if (reader.Holds(Since.Eras))
        {
            realm.Era = reader.ReadInRange(1, Eras);
            realm.Techs = reader.ReadInt64();
            // Both ends of the range are allowed, so TechDefs.Length itself is a valid value.
            realm.Researching = reader.ReadInRange(0, TechDefs.Length);
            realm.ResearchReadyMs = ReadTime(reader);
            realm.Launched = reader.ReadBoolean();
        }
        if (reader.Holds(Since.Armoury))
        {
            ReadIntMap(reader, realm.Armoury);
            reader.ReadIntQueue(realm.Forging);
            realm.ForgeReadyMs = ReadTime(reader);
            // Each old entry is three integers, twelve bytes. The first two go to the reader's
            // OldDrills with the player's index, since the realm has no field for them. The third
            // is dropped but must still be read to reach the next entry.
            for (int left = reader.ReadCount(3 * sizeof(int)); left > 0; left--)
            {
                reader.OldDrills.Add((player, Army: reader.ReadInt32(), Unit: reader.ReadInt32()));
                _ = reader.ReadInt32();
            }
        }
        if (reader.Holds(Since.Horses))
        {
            realm.Horses = reader.ReadInt32();
            realm.BreedReadyMs = ReadTime(reader);
        }
    }

    /// <summary>
    /// Reads only as many amounts as the save's version had, and leaves the rest of the array
    /// untouched. The amounts land by index, so a new resource must go at the end, with a new arm
    /// for the versions before it.
    /// </summary>
    static void ReadResources<T>(SaveReader reader, T[] into, Func<T> readAmount)
    {
        // The arms are tried from the top, so the oldest version must come first. A save of
        // exactly Since.Eras fails the first test and is caught by the second.
        int count = reader.Version switch
        {
            < Since.Eras => Res.CountBefore4,
            < Since.FifteenResources => Res.CountBefore16,
            < Since.Planks => Res.CountBefore30,
            _ => Res.Count,
        };
        for (int res = 0; res < count; res++)
            into[res] = readAmount();
    }

    void WriteBuildings(BinaryWriter writer)
    {
        writer.Write(Buildings != null);
        if (Buildings == null)
            return;
        // Only the cells that have buildings are written, each with its index, and not the whole
        // map.
        writer.Write(buildingCells.Count);
        foreach (int cell in buildingCells)
        {
            Building building = Buildings[cell];
            writer.WriteEach(cell, building.Type, building.Level);
            writer.Write(building.ReadyMs);
            writer.Write(building.Staff);
        }
    }

    void ReadBuildings(SaveReader reader)
    {
        if (!reader.ReadBoolean())
            return;
        Buildings = new Building[Map.Count];
        for (int left = reader.ReadCount(); left > 0; left--)
        {
            int cell = reader.ReadInRange(0, Map.Count - 1);
            // The array was created just above, so a type other than 0 means that an earlier entry
            // has filled this cell.
            SafeRead.Require(Buildings[cell].Type == 0, "a cell has two buildings");
            Buildings[cell] = new Building
            {
                Type = reader.ReadInt32(),
                Level = reader.ReadInt32(),
                ReadyMs = ReadTime(reader),
                Staff = reader.ReadInt32(),
            };
            // Keeps the saved order, so saving again lists the buildings in the same sequence.
            buildingCells.Add(cell);
        }
    }

    /// <summary>
    /// The lambda runs only for cells in buildingCells, so a null Buildings does no harm as long as
    /// that list is then empty.
    /// </summary>
    void WriteLand(BinaryWriter writer) => writer.WriteInts(buildingCells.FindAll(cell => Buildings![cell].Conquered));

    void ReadLand(SaveReader reader)
    {
        foreach (int cell in reader.ReadIntList())
        {
            // Cells off the map, or a world without buildings, are passed over without an error.
            // The flag is set on the array element itself, because Building is a struct and a
            // local copy would lose the change.
            if (Buildings != null && OnMap(cell))
                Buildings[cell].Conquered = true;
        }
    }

    void WriteBuildQueue(BinaryWriter writer)
    {
        foreach (Realm realm in PresentRealms)
            writer.WriteList(realm.BuildQueue, WriteBuildJob);
    }

    /// <summary>
    /// No realm count is stored, so this relies on PresentRealms giving the realms in the order
    /// they were saved.
    /// </summary>
    void ReadBuildQueue(SaveReader reader)
    {
        foreach (Realm realm in PresentRealms)
            realm.BuildQueue.AddRange(reader.ReadList(1, ReadBuildJob));
    }

    static void WriteBuildJob(BinaryWriter writer, BuildJob job)
    {
        writer.WriteEach(job.Cell, job.Type, job.Level);
        IntArray(writer, job.Paid);
    }

    /// <summary>
    /// Paid may come back as null, which is kept and not replaced by an empty array.
    /// </summary>
    static BuildJob ReadBuildJob(BinaryReader reader) =>
        new()
        {
            Cell = reader.ReadInt32(),
            Type = reader.ReadInt32(),
            Level = reader.ReadInt32(),
            Paid = ReadIntArray(reader),
        };
}
