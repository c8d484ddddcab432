/*
 * Gives the battle types fixed answers and plain data. A battle counts as over from its
 * construction, with no winner, and Tick leaves it so; placing and setup calls change nothing in
 * it. Army, FormationHold and FieldPlan carry fields that callers fill in, and the two weather
 * enums number their members separately.
 */
namespace Qarn.Sim;

// Stand-ins: delete this file when the battle lands.
public sealed partial class Battle(int radius, PlotKind kind, int holderCamp, uint seed)
{
    public List<Army> Armies = [];

    public ulong Hash() => 0;

    public void WriteTo(BinaryWriter writer) { }

    /// <summary>
    /// Throws whatever the bytes and the version, so a caller that loads battles has to expect
    /// InvalidDataException.
    /// </summary>
    public static Battle ReadFrom(BinaryReader reader, int version) => throw new InvalidDataException();

    public const byte Blocked = 1;
    public const int NoWinner = -2;
    public readonly HexGrid Grid = new(radius);
    public readonly PlotKind Kind = kind;
    public readonly int HolderCamp = holderCamp;
    public readonly uint Seed = seed;
    public int TimeMs;
    /// <summary>
    /// Starts at NoWinner rather than at an undecided value, in step with Over being true.
    /// </summary>
    public int Winner = NoWinner;
    public WeatherLevel Weather;
    public PolicyMods? HolderPolicy;
    public bool Over => true;

    public static bool Ranged(PawnDef unit) => false;

    public void Tick() { }

    public bool IsFree(int cell) => true;

    /// <summary>
    /// Yields 0 for any cell, which differs from Blocked, so no cell reads as blocked.
    /// </summary>
    public byte TerrainOf(int cell) => 0;

    public Fighter Place(Army army, PawnDef unit, int cell) => new();

    public bool PlaceFormed(Army army, PawnDef unit, int edge, int row, int col, bool fromEdge) => false;

    public void Arrive(Army army, List<PawnDef> soldiers, int edge, int atMs) { }

    /// <summary>
    /// A new list on each call: what a caller adds to it is not kept.
    /// </summary>
    public List<PawnDef> Waiting(Army army) => [];

    public void JoinHold(Fighter fighter, Hex offset) { }

    public void GiveHolderPolicy(PolicyMods policy) { }

    public void Obstacles(int land, uint seed) { }

    public void PlaceCentreBuilding() { }

    public bool PlaceBuilding(Hex at) => false;

    public void SetupDoor(PawnDef tower, int doorHp) { }

    public void SetupWall(int hp, PawnDef archer, int archers, int openSide) { }

    public int PlaceOnWall(Army army, List<PawnDef> archers, bool respawns) => 0;
}

public enum PlotKind
{
    Den,
    Door,
}

public sealed class FormationHold
{
    public const int UntilContact = 4;
    public int Mode;
    public bool Advance;
    public Hex Anchor;
}

public sealed class Army(int id, int camp, int[]? priority, HeroLoadout? hero)
{
    public readonly int Id = id,
        Camp = camp;
    public int[]? Priority = priority;
    public HeroLoadout? Hero = hero;
    public int HpPct = 100;
    public ExclusiveGear? Exclusive;
    public PolicyMods? Policy;
    public bool Wild,
        CarrierGiven;
    public FormationHold? Hold;
    public List<(PawnDef, int)>? Wounded,
        Seconds,
        Thirds,
        Xps;
    public List<(PawnDef, int[])>? Gears;
    public PawnDef? CarrierDef;

    /// <summary>
    /// Hands back the caller's fallback without reading the list; with none given, that is null for
    /// a reference type and 0 for an int.
    /// </summary>
    internal static T? Take<T>(List<(PawnDef, T)>? list, PawnDef unit, T? absent = default) => absent;
}

public sealed class FieldPlan
{
    public List<(Hex, byte)> Cells = [];
    public List<(int, int, int)> Defenders = [];
    public int Radius;
    public bool HasBlocked => false;

    public void ApplyTo(Battle battle) { }

    public List<PawnDef>? Garrison() => null;
}

public enum Sky : byte
{
    Clear,
    Cloudy,
    Rain,
    Storm,
}

/// <summary>
/// Not interchangeable with Sky by number: Sky.Rain is 2, which here is LightRain, and Storm is 3
/// there but 5 here.
/// </summary>
public enum WeatherLevel : byte
{
    None,
    Cloudy,
    LightRain,
    Raining,
    HeavyRain,
    Storm,
}
