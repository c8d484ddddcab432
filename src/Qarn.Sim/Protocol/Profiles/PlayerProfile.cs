/*
 * Holds an account's state in memory and turns it into bytes and back. Write and Read are mirror
 * images without field tags: identity, seven numbers, mode records, portraits, exclusive weapons,
 * owned items, skins, then level and XP. Lists travel behind their count, and Read fills the lists
 * that a new profile already has. A field added on one side must be added at the same place on the
 * other, or everything after it is misread.
 */
namespace Qarn.Sim;

/// <summary>An account's lasting state: name, currencies, scores, collections, skins and level.</summary>
public sealed class PlayerProfile
{
    // Five numbers and the length of an array, for portraits and weapons alike.
    const int LeastCollectibleBytes = 24;

    public int Uid;
    public string Name = "";
    public string Avatar = Avatars.Default;

    /// <summary>Fragments of the player's choice that wait to be claimed.</summary>
    public int Choices;
    public int Tallies;
    public int Coins;
    public int Ingots;
    public int Stones;

    // Muster draws since the last big pile, for each banner.
    public int HeroSinceBig;
    public int WeaponSinceBig;

    /// <summary>The score lines, indexed by match mode.</summary>
    public readonly ModeRecord[] Modes = [.. Enumerable.Range(0, MatchModes.Count).Select(_ => new ModeRecord())];
    public readonly List<PortraitRecord> Portraits = [];
    public readonly List<ExclusiveRecord> Exclusives = [];

    /// <summary>The keys of the wardrobe items that were bought.</summary>
    public readonly List<string> Owned = [];
    public readonly List<SkinRecord> Skins = [];
    public int Level = 1;

    /// <summary>XP gathered towards the next level.</summary>
    public int Xp;

    /// <summary>
    /// Max throws on an empty list of ints, so an account without portraits gets 0 here.
    /// </summary>
    public int BestTier => Portraits.Count == 0 ? 0 : Portraits.Max(portrait => portrait.Tier);

    public void Write(BinaryWriter writer)
    {
        writer.Write(Uid);
        writer.Write(Name ?? "");
        writer.Write(Avatar ?? "");
        // These seven ints go out bare, 28 bytes without a count, so their order must match the
        // initializer in Read.
        WriteNumbers(writer, [Choices, Tallies, Coins, Ingots, Stones, HeroSinceBig, WeaponSinceBig]);
        // The count goes first so that a reader knowing a different number of modes can still find
        // where the records end.
        writer.Write(Modes.Length);
        foreach (var mode in Modes)
            mode.Write(writer);
        WriteCollections(writer);
        writer.Write(Owned.Count);
        foreach (string item in Owned)
            writer.Write(item ?? "");
        SkinRecord.WriteList(writer, Skins);
        writer.Write(Level);
        writer.Write(Xp);
    }

    public static PlayerProfile Read(BinaryReader reader)
    {
        // The initializer runs from top to bottom, which makes its order the order of the reads.
        var profile = new PlayerProfile
        {
            Uid = reader.ReadInt32(),
            Name = reader.ReadText(),
            Avatar = reader.ReadText(),
            Choices = reader.ReadInt32(),
            Tallies = reader.ReadInt32(),
            Coins = reader.ReadInt32(),
            Ingots = reader.ReadInt32(),
            Stones = reader.ReadInt32(),
            HeroSinceBig = reader.ReadInt32(),
            WeaponSinceBig = reader.ReadInt32(),
        };
        profile.ReadModes(reader);
        for (int left = reader.ReadOptionalCount(LeastCollectibleBytes); left > 0; left--)
            profile.Portraits.Add(ReadPortrait(reader));
        for (int left = reader.ReadOptionalCount(LeastCollectibleBytes); left > 0; left--)
            profile.Exclusives.Add(ReadWeapon(reader));
        // An empty string takes one byte, its length prefix, so 1 is the least size of an item.
        for (int left = reader.ReadOptionalCount(1); left > 0; left--)
            profile.Owned.Add(reader.ReadText());
        profile.Skins.AddRange(SkinRecord.ReadList(reader));
        profile.Level = reader.ReadInt32();
        profile.Xp = reader.ReadInt32();
        return profile;
    }

    void WriteCollections(BinaryWriter writer)
    {
        writer.Write(Portraits.Count);
        foreach (var portrait in Portraits)
        {
            // Five ints are 20 bytes, and the length of the array that follows adds 4, which gives
            // the least size of 24.
            WriteNumbers(writer, [portrait.Id, portrait.Fragments, portrait.Tier, portrait.Redraws, portrait.Pity]);
            World.IntArray(writer, portrait.Expertise ?? []);
        }
        writer.Write(Exclusives.Count);
        foreach (var weapon in Exclusives)
        {
            WriteNumbers(writer, [weapon.Id, weapon.Fragments, weapon.Tier, weapon.Redraws, weapon.Pity]);
            World.IntArray(writer, weapon.Effects ?? []);
        }
    }

    /// <summary>
    /// Writes no count of its own, so the reader must know how many numbers to expect.
    /// </summary>
    static void WriteNumbers(BinaryWriter writer, ReadOnlySpan<int> numbers)
    {
        foreach (int number in numbers)
            writer.Write(number);
    }

    // A newer server may know more modes than this build: their lines are read and dropped.
    void ReadModes(BinaryReader reader)
    {
        int count = reader.ReadOptionalCount(ModeRecord.Bytes);
        for (int mode = 0; mode < count; mode++)
        {
            // Read even when the mode is unknown, to move past its 16 bytes. With 8 records and 6
            // modes, the last two are dropped and the portraits still start at the right place.
            // With fewer records than modes, the remaining modes keep their fresh, zeroed records.
            var record = ModeRecord.Read(reader);
            if (mode < Modes.Length)
                Modes[mode] = record;
        }
    }

    /// <summary>
    /// Takes the five numbers and the array in the order WriteCollections puts them down. A null
    /// array becomes an empty one.
    /// </summary>
    static PortraitRecord ReadPortrait(BinaryReader reader) =>
        new()
        {
            Id = reader.ReadInt32(),
            Fragments = reader.ReadInt32(),
            Tier = reader.ReadInt32(),
            Redraws = reader.ReadInt32(),
            Pity = reader.ReadInt32(),
            Expertise = World.ReadIntArray(reader) ?? [],
        };

    /// <summary>
    /// Has the same layout as a portrait, with Effects where that has Expertise, so a change to one
    /// layout alone needs its own least size.
    /// </summary>
    static ExclusiveRecord ReadWeapon(BinaryReader reader) =>
        new()
        {
            Id = reader.ReadInt32(),
            Fragments = reader.ReadInt32(),
            Tier = reader.ReadInt32(),
            Redraws = reader.ReadInt32(),
            Pity = reader.ReadInt32(),
            Effects = World.ReadIntArray(reader) ?? [],
        };
}
