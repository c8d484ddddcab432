using static Qarn.Sim.Bullets;
using static Qarn.Sim.PawnType;

namespace Qarn.Sim;

/// <summary>The units that the researches of later eras unlock.</summary>
public static class EraPawns
{
    public const int Ball = Bullets.Ball;
    public const int Laser = Bullets.Laser;

    const int SiegeDealt = 3000;

    // The stats are those of level 0.
    // csharpier-ignore
    static readonly BaseStats[] Recruits =
    [
        //    id  name             type     vel  as   hp  atk  rng  swing  hit  shot  bullet
        new(3501, "Catapult",      Machine,  60,  4,  50,  15,   5,     0, 300,  500, Boulder),
        new(5301, "Musketeer",     Archer,  100,  5, 120,  13,   4,     0, 300,  900, Ball),
        new(5201, "Royal Guard",   Peltast,  80,  8, 380,   9,   2,   840, 560,    0, 0),
        new(5401, "Grenadier",     Sowar,    95,  6, 260,  15,   3,     0, 400,  450, Boulder),
        new(5501, "Cannon",        Machine,  55,  4,  90,  26,   6,     0, 400,  700, Boulder),
        new(6101, "Trench Raider", Pikeman,  95,  6, 200,  16,   1,   840, 560,    0, 0),
        new(6301, "Rifleman",      Archer,  105,  5, 140,  18,   5,     0, 250, 1100, Ball),
        new(6401, "Flamethrower",  Sowar,    95,  6, 340,  17,   2,     0, 300,  900, FireArrow),
        new(6501, "Field Gun",     Machine,  70,  4, 150,  40,   7,     0, 400,  900, Boulder),
        new(8101, "Exo-trooper",   Pikeman, 100,  6, 320,  24,   1,   840, 560,    0, 0),
        new(8201, "Mech",          Peltast,  80,  9, 900,  22,   1,   900, 500,    0, 0),
        new(8301, "Space Ranger",  Archer,  110,  5, 200,  26,   5,     0, 200, 1500, Laser),
        new(8401, "Drone",         Sowar,   190,  6, 220,  18,   4,     0, 250, 1400, Laser),
    ];

    /// <summary>Kind by kind, levels 0 to 10.</summary>
    public static IReadOnlyList<PawnDef> Rows { get; } = [.. Recruits.Select(Kind).SelectMany(Jobs.AllLevels)];

    /// <summary>Machines batter walls; the others counter as their soldier line does.</summary>
    static PawnDef Kind(BaseStats stats)
    {
        if (stats.Type == Machine)
            return stats.Row(level: 0, dealt: [Build, SiegeDealt], taken: []);
        int beaten = SoldierLines.BeatsType(stats.Type);
        return stats.Row(
            level: 0,
            dealt: [beaten, SoldierLines.CounterDealt],
            taken: [beaten, SoldierLines.CounterTaken]
        );
    }
}
