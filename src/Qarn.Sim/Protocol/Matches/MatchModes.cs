namespace Qarn.Sim;

/// <summary>The ways a room can be played: their names, lengths and seats.</summary>
public static class MatchModes
{
    public const byte Normal = 0;
    public const byte Classic = 1;
    public const byte Brawl = 2;
    public const byte Quick = 3;
    public const byte Mini = 4;
    public const byte Adventure = 5;
    public const int Count = 6;

    /// <summary>How many rooms of one mode can run at once.</summary>
    public const int MaxRunning = 3;

    const long Endless = 0;
    const long MinuteMs = 60_000;
    const long HourMs = 60 * MinuteMs;
    const int OpenWorldSeats = 1000;

    readonly record struct Row(string Name, bool Creatable, long LengthMs, int Seats);

    // csharpier-ignore
    static readonly Row[] Rows =
    [
        new("Story Mode",    Creatable: false, LengthMs: Endless,       Seats: OpenWorldSeats),
        new("Classic Match", Creatable: true,  LengthMs: 72 * HourMs,   Seats: 50),
        new("Brawl Match",   Creatable: false, LengthMs: 24 * HourMs,   Seats: 50),
        new("Quick Match",   Creatable: true,  LengthMs: 90 * MinuteMs, Seats: 20),
        new("Mini Match",    Creatable: true,  LengthMs: 45 * MinuteMs, Seats: 10),
        new("Adventure",     Creatable: false, LengthMs: Endless,       Seats: OpenWorldSeats),
    ];

    public static string Name(byte mode) => RowOf(mode).Name;

    /// <summary>Whether players may open rooms of this mode themselves.</summary>
    public static bool Creatable(byte mode) => RowOf(mode).Creatable;

    /// <summary>How long a match lasts, 0 when it has no end.</summary>
    public static long LengthMs(byte mode) => RowOf(mode).LengthMs;

    public static int Seats(byte mode) => RowOf(mode).Seats;

    public static bool AllowsPortraits(byte mode) => true;

    public static bool AllowsWeapons(byte mode) => true;

    public static bool AllowsTrade(byte mode) => true;

    public static string CollectionRule(byte mode) =>
        "Your hero portraits and exclusive weapons come with you: they are yours for good, in every match.";

    static Row RowOf(byte mode) => mode < Count ? Rows[mode] : new($"Mode {mode}", false, Endless, OpenWorldSeats);
}
