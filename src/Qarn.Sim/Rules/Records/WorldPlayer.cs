namespace Qarn.Sim;

public sealed class WorldPlayer
{
    public const int DefaultHero = 9001;

    public int Id;
    public string Name = "";
    public bool Bot;

    /// <summary>The class of the player's own hero.</summary>
    public int Hero = DefaultHero;
    public int Banner = -1;
    public int Level = 1;

    /// <summary>Players on one team are allies; 0 is no team.</summary>
    public int Team;
    public int Capital = -1;
    public int Tiles;

    /// <summary>Troops allowed beyond what the Hall allows.</summary>
    public int ExtraTroops;

    /// <summary>Guards added to the capital's own.</summary>
    public int Guard;

    /// <summary>The player began with a hero, and keeps one hero place more for it.</summary>
    public bool StartHero;

    public long NextThinkMs;
    public long NextMusterMs;
    public long TruceUntilMs;

    /// <summary>The earliest time at which a realm without troops or food is sent another soldier.</summary>
    public long RescueAtMs;

    /// <summary>For each cell, how many of the player's sight sources cover it now.</summary>
    public CellLayer<short> Seeing = new(0, 0);

    /// <summary>For each cell, non-zero once the player has seen it.</summary>
    public CellLayer<byte> Seen = new(0, 0);
    public readonly List<(int Cell, long ReadyMs)> Scouts = [];

    /// <summary>The latest report on each scouted cell.</summary>
    public readonly Dictionary<int, ScoutReport> Scouted = [];
}
