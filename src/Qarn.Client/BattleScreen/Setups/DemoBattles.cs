/*
 * Builds ready-made battles for the demos and for trying out a field design. Each builder gets a
 * field from Den, Walled or Scenarios.Siege, adds what its scene needs and has the attackers
 * arrive from an edge. Obstacles, plans and walls go in before PlaceRing, which takes only the
 * cells that are free when it runs. No state is kept between calls, and each call returns a new
 * battle.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The set pieces that show each kind of battle that the game has.</summary>
public static class DemoBattles
{
    /// <summary>
    /// One entry is one unit, so an id may repeat, as in Bandits. PlaceRing works outwards in this
    /// order: on open ground the first six take the six cells round the centre and the other two
    /// stand in the next ring.
    /// </summary>
    public static readonly int[] Beasts = [4101, 4102, 4103, 4105, 4107, 4110, 4112, 4119];
    public static readonly int[] Bandits = [4201, 4202, 4203, 4204, 4205, 4201, 4202, 4204];

    const uint Seed = 20241024;
    const int NoHolder = -1;
    const int Catapult = 3501;
    const int Trebuchet = 3502;
    const int Archer = 3301;
    const int Crossbowman = 3302;

    static readonly int[] OldEras = [3105, 3202, 3302, 3404, 5201, 5301, 5401, 5501, 3501, 3105];
    static readonly int[] NewEras = [6101, 6301, 6401, 6501, 8101, 8201, 8301, 8401, 6301, 8301];

    /// <summary>The buildings of <see cref="Capital"/>.</summary>
    // csharpier-ignore
    public static List<(Hex At, int Type, int Level)> Town =>
    [
        (new(  5,   0), World.House,      1),
        (new( -5,   5), World.Barracks,   1),
        (new(  0,  -5), World.Market,     1),
        (new( 10,  -5), World.Farm,       1),
        (new(-10,   5), World.House,      2),
        (new(  5,   5), World.Shrine,     1),
        (new( -5,  -5), World.Walls,      2),
        (new(-15,  10), World.LumberCamp, 1),
        (new( 10,   5), World.Blacksmith, 1),
        (new(  0,  10), World.House,      1),
        (new(-10,   0), World.Quarry,     1),
        (new( 15, -10), World.Farm,       2),
    ];

    static IEnumerable<PawnDef> Machines => Units([Catapult, Trebuchet, Catapult, Trebuchet], level: 1);

    /// <summary>Wild defenders among the trees or rocks of a land.</summary>
    public static Battle Wilderness(int land, uint obstacleSeed, int[] kinds, HeroLoadout? hero)
    {
        Battle battle = Den(radius: 10);
        battle.Obstacles(land, obstacleSeed);
        PlaceRing(battle, ToughGarrison(), Units(kinds, level: 1));
        battle.Arrive(Attackers(hero), Soldiers(12), edge: 0, atMs: 0);
        return battle;
    }

    public static Battle Garrisoned(
        int radius,
        FieldPlan plan,
        List<PawnDef> garrison,
        int attackers,
        HeroLoadout? hero
    )
    {
        Battle battle = Den(radius);
        plan.ApplyTo(battle);
        PlaceRing(battle, ToughGarrison(), garrison);
        battle.Arrive(Attackers(hero), Soldiers(attackers), edge: 0, atMs: 0);
        return battle;
    }

    /// <summary>
    /// Takes no kit, as neither side has a hero; both armies come in from an edge at time 0.
    /// </summary>
    public static Battle Eras()
    {
        Battle battle = Den(radius: 9);
        battle.Arrive(Defenders(id: 1), NewEras.Select(id => PawnTable.Top(id, 3)!), edge: 3, atMs: 0);
        battle.Arrive(Attackers(hero: null), OldEras.Select(id => PawnTable.Top(id, 3)!), edge: 0, atMs: 0);
        return battle;
    }

    public static Battle Lair()
    {
        const int Size = 16;
        const int Stride = 7;
        // Rows of this name lead the list and so stand nearest the centre; the loop only fills it
        // up to Size.
        List<int> ids = [.. Monsters.All.Where(row => row.Name == "Big MushroomKing").Select(row => row.Id)];
        // Steps by 7 and wraps round: with 30 rows it would take 0, 7, 14, 21, 28 and then 35 % 30
        // = 5. A row can come up more than once.
        for (int row = 0; ids.Count < Size; row += Stride)
            ids.Add(Monsters.All[row % Monsters.All.Count].Id);

        Battle battle = Den(radius: 12);
        PlaceRing(battle, ToughGarrison(), ids.Select(id => Monsters.Get(id, 2)!));
        HeroLoadout knight = HeroLoadout.Default(Heroes.Knight);
        knight.Xp = HeroKit.LevelXp[5];
        battle.Arrive(Attackers(knight), Scenarios.Troops(Size, level: 2, offset: 0, Heroes.Knight), edge: 0, atMs: 0);
        return battle;
    }

    public static Battle Gate(HeroLoadout? hero)
    {
        Battle battle = Walled(World.GateHp[0], archers: 5);
        PlaceRing(battle, Defenders(id: -3), Scenarios.Troops(6, level: 1, offset: 2, Heroes.None));
        battle.Arrive(Attackers(hero), Soldiers(16).Concat(Machines), edge: 1, atMs: 0);
        return battle;
    }

    public static Battle Wall(HeroLoadout? hero)
    {
        Battle battle = Walled(WallHp, archers: 5);
        // Posts 0, 3, 6, 9 and 12 get a crossbowman and the other ten an archer, besides the 5
        // archers asked of Walled.
        IEnumerable<int> archers = Enumerable.Range(0, 15).Select(post => post % 3 == 0 ? Crossbowman : Archer);
        battle.PlaceOnWall(Defenders(id: -5), Units(archers, level: 2), respawns: false);
        battle.Arrive(Attackers(hero), Soldiers(16).Concat(Machines), edge: 1, atMs: 0);
        return battle;
    }

    /// <summary>A wall that closes no ring: as weak as the world makes it, and unmanned.</summary>
    public static Battle OpenWall(HeroLoadout? hero)
    {
        // Multiplies before dividing because these are whole numbers: 1000 * 30 / 100 is 300, but
        // 30 / 100 alone would be 0.
        Battle battle = Walled(WallHp * World.OpenWallPct / 100, archers: 0);
        battle.Arrive(Attackers(hero), Soldiers(12), edge: 1, atMs: 0);
        return battle;
    }

    public static Battle Capital(HeroLoadout? attackerHero, HeroLoadout? defenderHero)
    {
        Battle battle = Scenarios.Siege(
            radius: 20,
            defenders: 10,
            attackers: 16,
            attackEdge: 0,
            level: 1,
            attackerHero: attackerHero,
            defenderHero: defenderHero
        );
        // The battle is given only the cells; types and levels matter to BattleView, which takes
        // the same list as its town layout.
        foreach ((Hex at, _, _) in Town)
            battle.PlaceBuilding(at);
        // The machines form an army of their own and come in at 2000 ms, by the edge that the
        // siege is attacked from.
        battle.Arrive(new Army(3, Scenarios.Attacker, priority: null, hero: null), Machines, edge: 0, atMs: 2000);
        return battle;
    }

    /// <summary>Places units on the free cells nearest the centre, ring by ring. Those that do not fit are left out.</summary>
    public static void PlaceRing(Battle battle, Army army, IEnumerable<PawnDef> units)
    {
        int RingOf(int cell) => Hex.Distance(battle.Grid.Cells[cell], default);
        // The centre, at distance 0, is left out. OrderBy reads all cells before it yields the
        // first, so placing units below does not disturb the list, and cells of one ring keep
        // their index order.
        IEnumerable<int> free = Enumerable
            .Range(0, battle.Grid.Count)
            .Where(cell => RingOf(cell) > 0 && battle.OccupantOf(cell) == -1)
            .OrderBy(RingOf);
        foreach ((PawnDef unit, int cell) in units.Zip(free))
            battle.Place(army, unit, cell);
    }

    static int WallHp => 5 * World.GateHp[0];

    static Battle Den(int radius) => new(radius, PlotKind.Den, NoHolder, Seed);

    /// <summary>
    /// The open side is 1, and the callers send their attackers in by edge 1; change them together.
    /// </summary>
    static Battle Walled(int hp, int archers)
    {
        var battle = new Battle(radius: 10, PlotKind.Door, Scenarios.Defender, Seed);
        battle.SetupWall(hp, World.WallArcher(1), archers, openSide: 1);
        return battle;
    }

    static Army Attackers(HeroLoadout? hero) => new(2, Scenarios.Attacker, priority: null, hero);

    static Army Defenders(int id) => new(id, Scenarios.Defender, priority: null, hero: null);

    static Army ToughGarrison() => new(-1, Scenarios.Defender, priority: null, hero: null) { HpPct = 200 };

    static List<PawnDef> Soldiers(int count) => Scenarios.Troops(count, level: 1, offset: 0, Heroes.None);

    /// <summary>
    /// Lazy: the table is read when the units are taken. Each id needs a row at this level, since a
    /// missing one would be passed on as null.
    /// </summary>
    static IEnumerable<PawnDef> Units(IEnumerable<int> ids, int level) => ids.Select(id => PawnTable.Get(id, level)!);
}
