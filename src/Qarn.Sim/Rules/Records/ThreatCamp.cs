namespace Qarn.Sim;

/// <summary>Robbers, pirates or monsters that prey on one player.</summary>
public sealed class ThreatCamp
{
    public const int Robbers = 1;
    public const int Pirates = 2;
    public const int Lair = 3;

    public int Id;
    public int Cell;
    public int Kind;
    public int Level;

    /// <summary>The player it preys on.</summary>
    public int Target;

    /// <summary>The water cell of the pirates' ship.</summary>
    public int Ship = -1;
    public int Captives;

    /// <summary>In thousandths, by resource.</summary>
    public readonly long[] Loot = new long[Res.Count];
    public readonly List<PawnDef> Band = [];
    public long NextRaidMs;
    public WorldArmy? Raid;
    public int RaidTarget = -1;

    public string Name =>
        Kind switch
        {
            Lair => "Monsters",
            Pirates => "Pirates",
            _ => "Robbers",
        };

    public string Place =>
        Kind switch
        {
            Lair => "monster lair",
            Pirates => "pirate landing",
            _ => "robbers' camp",
        };
}
