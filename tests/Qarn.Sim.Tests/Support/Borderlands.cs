/*
 * Gives derived tests a flat 80 by 80 world in which two players are settled ten columns apart.
 * The constructor builds the map and founds both capitals, and the helpers then add troops,
 * buildings and wall rings. Time should be advanced through RunUntil, RunFor or Attack, because
 * these also collect the report texts in News, which ticking the World directly would miss.
 */
namespace Qarn.Sim.Tests;

/// <summary>Two human neighbours on level-1 farmland, without armies, truce, threats or weather.</summary>
public abstract class Borderlands
{
    protected const int Ada = 0;
    protected const int Bo = 1;
    protected const int Barbarian = UnitKind.Barbarian;
    protected const int Berserker = UnitKind.Berserker;
    protected const int Knight = UnitKind.Knight;
    protected const int Ranger = UnitKind.Ranger;
    protected const int Sniper = UnitKind.Sniper;

    const int Side = 80;

    protected Borderlands()
    {
        var map = new WorldMap(Side, Side);
        Array.Fill(map.Type, (byte)Land.Crop);
        Array.Fill(map.Level, (byte)1);
        World = new World(map, seed: 7)
        {
            Threats = false,
            WeatherOn = false,
            CapitalTruceMs = 0,
        };
        // Ada has to be settled first, because the constants Ada and Bo are player numbers in the
        // order of AddPlayer.
        Settle("Ada", AdasCapital);
        Settle("Bo", BosCapital);
    }

    protected World World { get; }

    /// <summary>Every report's text since the test began to run the world.</summary>
    protected List<string> News { get; } = [];

    protected static int AdasCapital => At(20, 20);
    protected static int BosCapital => At(30, 20);
    protected Realm AdasRealm => World.RealmOf(Ada)!;
    protected Realm BosRealm => World.RealmOf(Bo)!;

    /// <summary>
    /// Cells are numbered row by row, so At(20, 20) is 20 * 80 + 20 = 1620, and Bo's capital at
    /// column 30 is 1630.
    /// </summary>
    protected static int At(int column, int row) => row * Side + column;

    /// <summary>
    /// SeatCamp needs a hero to seat the army, so a Knight is given and then taken away. The
    /// requested units are added to the troops the army already has.
    /// </summary>
    protected WorldArmy Troop(int player, int cell, int count, int kind = Berserker, int level = 10)
    {
        var army = World.SeatCamp(World.Players[player], cell, Heroes.Knight, 0, kind);
        army.Hero = null;
        army.Troops.AddRange(Enumerable.Repeat(PawnTable.Get(kind, level)!, count));
        return army;
    }

    protected void PutUp(int cell, int type, int level = 1) =>
        World.SetBuilding(cell, new Building { Type = type, Level = level });

    protected void RunUntil(Func<bool> done)
    {
        long startMs = World.TimeMs;
        bool NoteNewsThenCheck()
        {
            // At the starting time no tick of this run has passed, and the reports still held
            // would belong to an earlier run. They are noted before done is asked, so the last
            // tick's news is kept too.
            if (World.TimeMs > startMs)
                News.AddRange(World.Reports.Select(report => report.Text));
            return done();
        }
        // The limit of 3600 seconds also bounds RunFor and Attack.
        World.RunUntil(NoteNewsThenCheck, maxSeconds: 3600);
    }

    protected void RunFor(int ms)
    {
        long end = World.TimeMs + ms;
        RunUntil(() => World.TimeMs >= end);
    }

    /// <summary>Marches the army to the cell and fights out whatever it meets.</summary>
    protected void Attack(WorldArmy army, int cell)
    {
        Assert.Null(World.Send(army, cell));
        // The wait covers every battle in the world, so a fight elsewhere prolongs it.
        RunUntil(() => !army.Marching && World.Battles.Count == 0);
    }

    /// <summary>A standing ring of radius 1 round the player's capital.</summary>
    protected WallRing WallIn(int player)
    {
        World.Gift(player, Res.Wood, 270);
        World.Gift(player, Res.Stone, 540);
        Assert.Null(World.BuildRing(player, radius: 1, gateOffset: 0, ""));
        var ring = World.RingOf(player)!;
        // Moving ReadyMs to the present finishes the ring without waiting. The walls have to be
        // recomputed afterwards for the change to count.
        ring.ReadyMs = World.TimeMs;
        World.RecomputeWalls();
        return ring;
    }

    void Settle(string name, int cell)
    {
        var player = World.AddPlayer(name, bot: false);
        World.Claim(player, cell);
        Assert.Null(World.Found(player.Id, cell));
    }
}
