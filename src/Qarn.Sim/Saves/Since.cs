/*
 * Names the save versions that decide which parts of a saved world are read. SaveSections uses
 * them to skip whole sections, and readers ask Holds about single fields inside a section. A plain
 * BinaryReader has no version and counts as the newest. Saved worlds carry these numbers, so a
 * number in use must keep its value.
 */
namespace Qarn.Sim;

/// <summary>The version of the saved world that first held each thing.</summary>
internal static class Since
{
    public const int First = 1;
    public const int Weather = 2;
    public const int Wind = 3;
    public const int Eras = 4;
    public const int Walls = 4;
    public const int Armoury = 5;
    public const int Formations = 5;
    public const int SmallTroops = 5;
    public const int WallArchers = 6;
    public const int Horses = 7;
    public const int Teams = 8;
    public const int Exclusives = 9;
    public const int Policies = 10;
    public const int Trade = 11;
    public const int Places = 12;
    public const int Arms = 13;
    public const int Rings = 14;
    public const int Heroes = 15;
    public const int PlayerLevels = 16;
    public const int FifteenResources = 16;
    public const int RareRaids = 17;
    public const int Jobs = 18;
    public const int Clinic = 19;
    public const int Shapes = 20;
    public const int BuildQueue = 21;
    public const int StartHeroes = 22;
    public const int MarchBack = 23;
    public const int Queues = 24;
    public const int Smith = 25;
    public const int Drill = 26;
    public const int Gear = 27;
    public const int LongTimes = 28;
    public const int BotDrill = 29;
    public const int Land = 30;
    public const int Planks = 30;
    public const int Recruits = 31;
    /// <summary>
    /// The highest number here must equal World.SaveVersion. A section numbered above it would be
    /// written but skipped on reading, and the end marker would not be found.
    /// </summary>
    public const int Forge = 32;

    /// <summary>Whether what is being read is of that version or a later one.</summary>
    public static bool Holds(this BinaryReader reader, int since) =>
        reader is not SaveReader save || save.Version >= since;
}
