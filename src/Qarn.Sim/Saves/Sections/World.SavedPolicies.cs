/*
 * Saves the match settings and decrees, then each realm's policies, the policy clock, the masons
 * and last the doors. Realms is walked twice, and both times a null realm writes an entry too, so
 * that entries match positions in the list. Realms must therefore be loaded before ReadPolicies
 * runs.
 */
namespace Qarn.Sim;

// The saved match and policies. The masons and doors came with the same version, and share the section.
public sealed partial class World
{
    void WritePolicies(BinaryWriter writer)
    {
        writer.Write(Mode);
        writer.WriteEach(MatchStartMs, MatchLengthMs, decreesDrawn);
        writer.WriteInts(Decrees);
        writer.WriteList(Realms, static (to, realm) => WriteRealmPolicies(to, realm?.Policies));
        writer.Write(policyClockMs);
        writer.Write(Masons.Count);
        foreach ((int key, int player, long readyMs) in Masons)
        {
            writer.WriteEach(key, player);
            writer.Write(readyMs);
        }
        writer.Write(Realms.Count);
        foreach (Realm? realm in Realms)
        {
            // A null realm writes level 1 and time 0 in the same widths as a present one: four
            // bytes and eight.
            writer.Write(realm?.DoorLevel ?? 1);
            writer.Write(realm?.DoorReadyMs ?? 0);
        }
    }

    void ReadPolicies(SaveReader reader)
    {
        Mode = reader.ReadByte();
        MatchStartMs = reader.ReadInt32();
        MatchLengthMs = reader.ReadInt32();
        decreesDrawn = reader.ReadInt32();
        Decrees.AddRange(reader.ReadIntList());
        foreach (Realm realm in reader.ReadPositions(Realms))
            realm.Policies = ReadRealmPolicies(reader);
        policyClockMs = ReadTime(reader);
        Masons.AddRange(reader.ReadList(1, static from => (from.ReadInt32(), from.ReadInt32(), ReadTime(from))));
        foreach (Realm realm in reader.ReadPositions(Realms))
        {
            realm.DoorLevel = reader.ReadInt32();
            realm.DoorReadyMs = ReadTime(reader);
        }
    }

    static void WriteRealmPolicies(BinaryWriter writer, RealmPolicies? policies)
    {
        // A null realm and a realm without policies both come out as this single false byte.
        writer.Write(policies != null);
        if (policies == null)
            return;
        foreach (PolicySlot slot in policies.Slots)
        {
            writer.WriteEach(slot.Id, slot.Resets);
            writer.WriteInts(slot.Picks);
        }
        writer.WriteEach(policies.PeakTiles, policies.FreeLevels);
        IntMap(writer, policies.FreeUsed);
    }

    static RealmPolicies? ReadRealmPolicies(BinaryReader reader)
    {
        if (!reader.ReadBoolean())
            return null;
        var policies = new RealmPolicies();
        // The number of slots is not saved. It comes from a new RealmPolicies, so changing how
        // many slots that creates changes the layout, and older saves would be read out of step.
        foreach (PolicySlot slot in policies.Slots)
        {
            slot.Id = reader.ReadInt32();
            slot.Resets = reader.ReadInt32();
            // Copies the list into a new collection and drops the picks that the new slot started
            // with.
            slot.Picks = [.. reader.ReadIntList()];
        }
        policies.PeakTiles = reader.ReadInt32();
        policies.FreeLevels = reader.ReadInt32();
        ReadIntMap(reader, policies.FreeUsed);
        return policies;
    }
}
