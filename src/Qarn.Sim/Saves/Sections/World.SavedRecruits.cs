/*
 * Saves and loads, realm by realm, the fallen and reviving heroes, the hero training timers, the
 * hire and recruit queues, and the lists that run beside those queues. Each write method has a
 * read twin that must take the same fields in the same order, because nothing in the bytes names a
 * field. The three pairs are separate sections of the saved world, and an older world lacks the
 * later ones. The readers append to the realm's lists, so they count on those lists being empty.
 */
namespace Qarn.Sim;

// The saved heroes of the Altar, and the queues of the Altar, the Barracks and the Barn.
public sealed partial class World
{
    void WriteHeroes(BinaryWriter writer) => WriteFlaggedRealms(writer, realm => WriteHeroesOf(writer, realm));

    static void WriteHeroesOf(BinaryWriter writer, Realm realm)
    {
        writer.WriteList(realm.FallenHeroes, WriteLoadout);
        writer.Write(realm.Reviving.Count);
        foreach ((HeroLoadout hero, long readyMs) in realm.Reviving)
        {
            WriteLoadout(writer, hero);
            writer.Write(readyMs);
        }
        writer.WriteTimers(realm.HeroTraining);
    }

    void ReadHeroes(SaveReader reader)
    {
        foreach (Realm realm in ReadFlaggedRealms(reader))
        {
            realm.FallenHeroes.AddRange(reader.ReadList(1, ReadPresentLoadout));
            realm.Reviving.AddRange(reader.ReadList(1, static from => (ReadPresentLoadout(from), ReadTime(from))));
            realm.HeroTraining.AddRange(reader.ReadTimers());
        }
    }

    void WriteQueues(BinaryWriter writer)
    {
        foreach (Realm realm in PresentRealms)
        {
            writer.Write(realm.BreedOrders);
            writer.WriteInts(realm.HireQueue);
            writer.Write(realm.HireReadyMs);
            writer.WriteInts(realm.RecruitOrders);
        }
    }

    /// <summary>
    /// Worlds of versions 24 to 27 have this section with a 32-bit HireReadyMs, which is why it
    /// goes through ReadTime.
    /// </summary>
    void ReadQueues(SaveReader reader)
    {
        foreach (Realm realm in PresentRealms)
        {
            realm.BreedOrders = reader.ReadInt32();
            realm.HireQueue.AddRange(reader.ReadIntList());
            realm.HireReadyMs = ReadTime(reader);
            realm.RecruitOrders.AddRange(reader.ReadIntList());
        }
    }

    void WriteRecruits(BinaryWriter writer)
    {
        foreach (Realm realm in PresentRealms)
        {
            // Padding changes the live realm. It must come before the counts are written: with
            // three queued hires and one entry in HireRevived, the list is saved as that entry and
            // two nulls.
            PadQueueExtras(realm);
            writer.WriteInts(realm.RecruitTroops);
            writer.Write(realm.HireRevived.Count);
            foreach (HeroLoadout? hero in realm.HireRevived)
            {
                // The flag keeps a null as an entry of its own, so that later entries stay level
                // with their places in HireQueue.
                writer.Write(hero != null);
                if (hero != null)
                    WriteLoadout(writer, hero);
            }
            writer.WriteInts(realm.HireWhat);
        }
    }

    void ReadRecruits(SaveReader reader)
    {
        foreach (Realm realm in PresentRealms)
        {
            realm.RecruitTroops.AddRange(reader.ReadIntList());
            realm.HireRevived.AddRange(
                reader.ReadList(1, static from => from.ReadBoolean() ? ReadLoadout(from) : null)
            );
            realm.HireWhat.AddRange(reader.ReadIntList());
        }
    }

    /// <summary>Gives every recruit order and queued hero an entry in the lists that run beside their queues.</summary>
    static void PadQueueExtras(Realm realm)
    {
        realm.RecruitTroops.PadTo(realm.RecruitOrders.Count, 0);
        realm.HireRevived.PadTo(realm.HireQueue.Count, null);
        realm.HireWhat.PadTo(realm.HireQueue.Count, ClassHire);
    }
}
