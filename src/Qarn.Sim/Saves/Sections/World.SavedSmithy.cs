/*
 * Saves and loads the smith's slots, the store of exclusive gear, the forge's jobs, the gems and
 * the horse grades of each realm. The data lies in two sections: the smith section makes the
 * slots, and the later forge section adds more fields to those same slots. The forge section also
 * carries the scope of each trade order, so it can only be read once the orders and the slots are
 * loaded.
 */
namespace Qarn.Sim;

// The saved slots, store and work queue of the Blacksmith.
public sealed partial class World
{
    void WriteSmith(BinaryWriter writer)
    {
        foreach (Realm realm in PresentRealms)
        {
            writer.WriteList(realm.SmithSlots, WriteDealtSlot);
            writer.WriteList(realm.ExclusiveStore, ExclusiveGear.Write);
        }
    }

    void ReadSmith(SaveReader reader)
    {
        foreach (Realm realm in PresentRealms)
        {
            realm.SmithSlots.AddRange(reader.ReadList(1, ReadDealtSlot));
            // OfType drops entries that were read as null, so the store holds real gear only.
            realm.ExclusiveStore.AddRange(reader.ReadList(1, ExclusiveGear.Read).OfType<ExclusiveGear>());
        }
    }

    // The listings' scopes and the horses' grades came with the same version as the forge's jobs.
    void WriteForge(BinaryWriter writer)
    {
        // Scopes carry no order id. They belong to the orders by place in the list, so Orders must
        // have the same order here as in WriteTrade.
        writer.WriteList(Orders, static (to, order) => to.Write(order.Scope));
        foreach (Realm realm in PresentRealms)
        {
            writer.WriteEach(realm.Gems[1], realm.Gems[2]);
            writer.WriteList(
                realm.SmithSlots,
                static (to, slot) => to.WriteEach(slot.Study, slot.Extra, slot.Merge1, slot.Merge2)
            );
            writer.WriteList(realm.ForgeJobs, WriteForgeJob);
            writer.WriteEach(realm.HorsesMid, realm.HorsesHigh);
        }
    }

    void ReadForge(SaveReader reader)
    {
        foreach (TradeOrder order in reader.ReadPositions(Orders))
            order.Scope = reader.ReadInt32();
        foreach (Realm realm in PresentRealms)
        {
            realm.Gems[1] = reader.ReadInt32();
            realm.Gems[2] = reader.ReadInt32();
            // These four numbers go into slots that ReadSmith has already made, matched by place.
            foreach (SmithSlot slot in reader.ReadPositions(realm.SmithSlots))
            {
                slot.Study = reader.ReadInt32();
                slot.Extra = reader.ReadInt32();
                slot.Merge1 = reader.ReadInt32();
                slot.Merge2 = reader.ReadInt32();
            }
            realm.ForgeJobs.AddRange(reader.ReadList(1, ReadForgeJob));
            realm.HorsesMid = reader.ReadInt32();
            realm.HorsesHigh = reader.ReadInt32();
        }
    }

    static void WriteDealtSlot(BinaryWriter writer, SmithSlot slot)
    {
        writer.WriteEach(slot.Picked, slot.Resets);
        IntArray(writer, slot.Offer);
    }

    /// <summary>
    /// A null offer is written as length -1 and comes back as an empty array, so code after a load
    /// can take its length without a null check.
    /// </summary>
    static SmithSlot ReadDealtSlot(BinaryReader reader) =>
        new()
        {
            Picked = reader.ReadInt32(),
            Resets = reader.ReadInt32(),
            Offer = ReadIntArray(reader) ?? [],
        };

    static void WriteForgeJob(BinaryWriter writer, ForgeJob job)
    {
        writer.WriteEach(job.Kind, job.Slot, job.Gem, job.Extra);
        IntArray(writer, job.Paid);
    }

    static ForgeJob ReadForgeJob(BinaryReader reader) =>
        new()
        {
            Kind = reader.ReadInt32(),
            Slot = reader.ReadInt32(),
            Gem = reader.ReadInt32(),
            Extra = reader.ReadInt32(),
            Paid = ReadIntArray(reader) ?? [],
        };
}
