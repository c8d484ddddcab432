/*
 * Holds one player's battle policy values together with whose land the fight is on, and turns some
 * of them into ready battle numbers. For takes the values from the world, or gives null when there
 * is nothing to carry. Write and Read save and restore them through Values and From, which must
 * list the same fields in the same order. Any and Hash also go through Values, so a field left out
 * of it is neither saved, hashed nor noticed.
 */
namespace Qarn.Sim;

/// <summary>One player's policy values that act in battle, fixed when a battle army is made.</summary>
public sealed class PolicyMods
{
    // Whose land the battle is fought on: nobody's, the player's or an ally's, or another realm's.
    public const byte Wild = 0;
    /// <summary>
    /// Write stores these numbers as they are, so renumbering them would make saved armies fight on
    /// the wrong kind of land.
    /// </summary>
    public const byte Home = 1;
    public const byte Away = 2;

    /// <summary>
    /// Not part of Values: Write, From and Hash each handle it separately, and Any ignores it.
    /// </summary>
    public byte Land;

    /// <summary>
    /// The policy fields hold the value for the player's rank, not the rank itself: Guardian Aura
    /// at rank 2 is 20. Code that needs the rank has to work it back from the value, as CraftRank
    /// does.
    /// </summary>
    public int GuardianAura;
    public int Warhorn;
    public int ArmorMastery;
    public int WeaponMastery;
    public int PrimordialStrength;
    public int Beastbane;
    public int SiegeExpert;
    public int PerpetualCycle;
    public int MightyPower;
    public int DevastatingMove;
    public int SiegeAndConquer;
    public int FortressChain;
    public int BarbarianMastery;
    public int KnightMastery;
    public int RangerMastery;
    public int RiderMastery;
    public int RainDrill;
    public int MudRiders;
    public int SwiftFeet;
    public int MastersOfTheCraft;
    public int KnowThyEnemy;
    public int ArcaneWards;
    public int WardensOfTheWild;
    public int LegendsInTheMaking;
    public int CaptainsOath;
    public int WallGarrison;
    public int SteadfastSteeds;

    /// <summary>The highest level the player's units can reach; 0 without <see cref="MightyPower"/>.</summary>
    public int TopLevel;

    /// <summary>
    /// On Wild land both this and AwayAttack are 0, whatever the policies are worth.
    /// </summary>
    public int HomeHp => Land == Home ? GuardianAura : 0;

    public int AwayAttack => Land == Away ? Warhorn : 0;

    /// <summary>
    /// The bounds follow the row's values in Policies.All, 25, 40 and 60: 25 falls below 40 and
    /// gives 1, 40 gives 2, and 60 gives 3. If those values change, these bounds must change with
    /// them.
    /// </summary>
    public int CraftRank =>
        MastersOfTheCraft switch
        {
            < 1 => 0,
            < 40 => 1,
            < 60 => 2,
            _ => 3,
        };

    public int CraftStun => StunByCraftRank[CraftRank];

    public int CraftSlow => SlowByCraftRank[CraftRank];

    public int CraftSplash => CraftSlow;

    /// <summary>
    /// The value serves as the rank here, which works because Wall Garrison's values are 1, 2 and
    /// 3. Without the policy the wait is 180 seconds; at rank 3 it is 60. The clamp keeps other
    /// values inside the table.
    /// </summary>
    public int WallRespawnMs => WallRespawnMsByRank[Math.Clamp(WallGarrison, 0, Policies.MaxRank)];

    /// <summary>
    /// Builds a fresh array on each call, so it is better not asked in a tight loop.
    /// </summary>
    public bool Any => Values().AsSpan().ContainsAnyExcept(0);

    static ReadOnlySpan<int> StunByCraftRank => [0, 5, 8, 12];

    static ReadOnlySpan<int> SlowByCraftRank => [0, 10, 15, 20];

    static ReadOnlySpan<int> WallRespawnMsByRank => [180_000, 120_000, 90_000, 60_000];

    /// <summary>The values in the order in which they are saved and hashed.</summary>
    public int[] Values() =>
        [
            GuardianAura,
            Warhorn,
            ArmorMastery,
            WeaponMastery,
            PrimordialStrength,
            Beastbane,
            SiegeExpert,
            PerpetualCycle,
            MightyPower,
            DevastatingMove,
            SiegeAndConquer,
            FortressChain,
            BarbarianMastery,
            KnightMastery,
            RangerMastery,
            RiderMastery,
            RainDrill,
            MudRiders,
            SwiftFeet,
            MastersOfTheCraft,
            KnowThyEnemy,
            ArcaneWards,
            WardensOfTheWild,
            LegendsInTheMaking,
            CaptainsOath,
            WallGarrison,
            TopLevel,
            SteadfastSteeds,
        ];

    /// <summary>The reverse of <see cref="Values"/>. Older blocks are shorter; what they lack is 0.</summary>
    public static PolicyMods From(byte land, int[] values)
    {
        // The initialiser below runs its assignments from top to bottom, and each Next takes one
        // more value, so their order alone decides which field gets what. New fields belong at the
        // end, here and in Values: a block of 27 values then still fills everything up to TopLevel
        // and leaves SteadfastSteeds at 0.
        int at = 0;
        int Next() => at < values.Length ? values[at++] : 0;

        return new PolicyMods
        {
            Land = land,
            GuardianAura = Next(),
            Warhorn = Next(),
            ArmorMastery = Next(),
            WeaponMastery = Next(),
            PrimordialStrength = Next(),
            Beastbane = Next(),
            SiegeExpert = Next(),
            PerpetualCycle = Next(),
            MightyPower = Next(),
            DevastatingMove = Next(),
            SiegeAndConquer = Next(),
            FortressChain = Next(),
            BarbarianMastery = Next(),
            KnightMastery = Next(),
            RangerMastery = Next(),
            RiderMastery = Next(),
            RainDrill = Next(),
            MudRiders = Next(),
            SwiftFeet = Next(),
            MastersOfTheCraft = Next(),
            KnowThyEnemy = Next(),
            ArcaneWards = Next(),
            WardensOfTheWild = Next(),
            LegendsInTheMaking = Next(),
            CaptainsOath = Next(),
            WallGarrison = Next(),
            TopLevel = Next(),
            SteadfastSteeds = Next(),
        };
    }

    /// <summary>A player's values now, or null when none is in force.</summary>
    public static PolicyMods? For(World? world, int player, byte land)
    {
        if (world == null || player < 0 || player >= world.Players.Count)
            return null;

        int ValueOf(int policy) => world.PolicyValue(player, policy);

        var mods = new PolicyMods
        {
            Land = land,
            GuardianAura = ValueOf(Policies.GuardianAura),
            Warhorn = ValueOf(Policies.Warhorn),
            ArmorMastery = ValueOf(Policies.ArmorMastery),
            WeaponMastery = ValueOf(Policies.WeaponMastery),
            PrimordialStrength = ValueOf(Policies.PrimordialStrength),
            Beastbane = ValueOf(Policies.Beastbane),
            SiegeExpert = ValueOf(Policies.SiegeExpert),
            PerpetualCycle = ValueOf(Policies.PerpetualCycle),
            MightyPower = ValueOf(Policies.MightyPower),
            DevastatingMove = ValueOf(Policies.DevastatingMove),
            SiegeAndConquer = ValueOf(Policies.SiegeAndConquer),
            FortressChain = ValueOf(Policies.FortressChain),
            BarbarianMastery = ValueOf(Policies.BarbarianMastery),
            KnightMastery = ValueOf(Policies.KnightMastery),
            RangerMastery = ValueOf(Policies.RangerMastery),
            RiderMastery = ValueOf(Policies.RiderMastery),
            RainDrill = ValueOf(Policies.RainDrill),
            MudRiders = ValueOf(Policies.MudRiders),
            SwiftFeet = ValueOf(Policies.SwiftFeet),
            MastersOfTheCraft = ValueOf(Policies.MastersOfTheCraft),
            KnowThyEnemy = ValueOf(Policies.KnowThyEnemy),
            ArcaneWards = ValueOf(Policies.ArcaneWards),
            WardensOfTheWild = ValueOf(Policies.WardensOfTheWild),
            LegendsInTheMaking = ValueOf(Policies.LegendsInTheMaking),
            CaptainsOath = ValueOf(Policies.CaptainsOath),
            WallGarrison = ValueOf(Policies.WallGarrison),
            SteadfastSteeds = ValueOf(Policies.SteadfastSteeds),
        };
        // The floor of 1 keeps 0 free to mean that the policy is absent.
        if (mods.MightyPower > 0)
            mods.TopLevel = Math.Max(1, world.MaxUnitLevel(player));
        return mods.Any ? mods : null;
    }

    public int Hash()
    {
        // Starting from the land makes equal values on different land hash apart. Each step
        // multiplies first, so order counts too: Home with a first value of 15 goes from 18 to 18
        // * 31 + 15 = 573.
        int hash = 17 + Land;
        foreach (int value in Values())
            hash = hash * 31 + value;
        return hash;
    }

    public static void Write(BinaryWriter writer, PolicyMods? mods)
    {
        // The flag comes first because Read uses it to decide whether a land byte and an array
        // follow; null is saved as the flag alone.
        writer.Write(mods != null);
        if (mods == null)
            return;
        writer.Write(mods.Land);
        World.IntArray(writer, mods.Values());
    }

    public static PolicyMods? Read(BinaryReader reader) =>
        reader.ReadBoolean() ? From(reader.ReadByte(), World.ReadIntArray(reader) ?? []) : null;
}
