/*
 * Builds a Battle from the set-up S and hands it to the view, both for the still preview and for a
 * running test. BuildTest makes the ground first, then the wall or castle, then the defender, the
 * guards and the attacker, and finally sets what each army shoots first. PlaceSide turns a side's
 * troops into armies and lists of soldiers; each placing step takes the soldiers it has placed out
 * of those lists, and SendLeftovers deals with the rest. testRunning must be set before the build,
 * because it decides whether unplaced defenders appear.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Turning the set-up into the simulation's own battle: the field, its wall or castle, the guards and both sides.
public sealed partial class BattleView
{
    /// <summary>
    /// Army ids tell who an army is: a side's troops count up from 100 or 200, so the attacker's
    /// third troop is 202, while guards and wall archers are negative. BuildTest relies on this
    /// when it hands out priorities, so a new special army needs an id below 100.
    /// </summary>
    const int DefenderArmies = 100;
    const int AttackerArmies = 200;
    const int GateGuardArmy = -3;
    const int CityGuardArmy = -2;
    const int WallArcherArmy = -4;
    const int ObstacleSeedFactor = 7919;
    const int WallArchers = 5;
    const int RingWallFactor = 5;
    const int LoneWallPercent = 50;
    const int GateGuardsPerLevel = 6;
    const int CityGuards = 10;
    const int GateGuardMix = 2;
    const int CityGuardMix = 5;
    const int TowerId = 7001;
    const int TowerLevel = 10;
    const int GarrisonHpPct = 200;
    const int PlacingStep = 2;

    /// <summary>The field under the preview last built; none before the first.</summary>
    (int Field, int Radius, int Seed, string Design, int Edge)? testGround;

    /// <summary>Rangers, then machines: what wall archers shoot first.</summary>
    static readonly int[] WallArcherOrder = [PawnType.Archer, PawnType.Machine];

    /// <summary>The capital field's town: each building's cell, type and level.</summary>
    // csharpier-ignore
    static readonly (Hex At, int Type, int Level)[] TestTown =
    [
        (new Hex(5, 0), 2, 1),    (new Hex(-5, 5), 6, 1),   (new Hex(0, -5), 7, 1),   (new Hex(10, -5), 3, 1),
        (new Hex(-10, 5), 2, 2),  (new Hex(5, 5), 8, 1),    (new Hex(-5, -5), 9, 2),  (new Hex(-15, 10), 4, 1),
        (new Hex(10, 5), 28, 1),  (new Hex(0, 10), 2, 1),   (new Hex(-10, 0), 5, 1),  (new Hex(15, -10), 3, 2),
    ];

    /// <summary>
    /// Replaces the whole battle. The view's field state is reset first, because the branches below
    /// set only what their own kind of field needs and would otherwise inherit the last field's
    /// values.
    /// </summary>
    public void BuildTest(bool keepCamera)
    {
        TestSetup setup = S;
        (fieldDesign, observeSiege, observeWall, observeGate, observeLand, townLayout) = (
            null,
            false,
            false,
            false,
            0,
            null
        );
        int edge = testEdge = BattleTest.EdgeOf(setup);
        int radius = testRadius = BattleTest.Radius(setup);
        bool wall = BattleTest.IsWall(setup.field);
        bool siege = setup.field == BattleTest.FieldCapital;
        bool ring = setup.field is BattleTest.FieldRingWall or BattleTest.FieldGate;

        TileDesign? design = setup.field == BattleTest.FieldDesign ? DesignStore.Get(setup.design) : null;
        bool held = wall || siege;
        // Walled and capital fields are held by the defender's camp; other fields start with no
        // holder, -1. A seed of zero or less becomes 1.
        var test = new Battle(
            radius,
            held ? PlotKind.Door : PlotKind.Den,
            held ? Scenarios.Defender : -1,
            (uint)Math.Max(setup.seed, 1)
        );
        if (design != null)
        {
            DesignStore.PlanOf(design).ApplyTo(test);
            fieldDesign = design;
        }
        // Land 0 means no obstacles. The obstacle seed is derived from the battle's, so one set-up
        // gives the same seed each time: seed 3 gives 3 * 7919 + 1 = 23758.
        if (BattleTest.LandOf(setup.field) is var land and not 0)
        {
            observeLand = land;
            test.Obstacles(land, (uint)(setup.seed * ObstacleSeedFactor + 1));
        }
        int wallLevel = Math.Clamp(setup.wallLevel, 1, 3);
        if (wall)
            BuildTestWall(test, setup.field, wallLevel, edge);
        if (siege)
            BuildTestCastle(test, setup.doorLevel);
        test.Weather = (WeatherLevel)setup.weather;

        // The order matters: StandRound takes the first free cell, so the defender's soldiers get
        // the inner cells before the guards do, and the attacker's come last.
        PlaceSide(test, setup.defender, Scenarios.Defender, edge, false, ring, siege, wall, radius);
        PlaceGuards(test, setup, wallLevel);
        PlaceSide(test, setup.attacker, Scenarios.Attacker, edge, true, ring, siege, wall, radius);
        ApplyTestSkins();

        // The camera is kept only if the radius is unchanged, as the old framing was made for a
        // field of the old size.
        bool keep = keepCamera && radius == scenarioRadius;
        // What the ground is laid from; an edit of the troops alone leaves it, and its animals, where they are.
        var ground = (setup.field, radius, setup.seed, setup.design, edge);
        (keepFrame, keepGround) = (keep, ground == testGround);
        // keepFrame and keepGround are set just for this call and cleared straight after, so that
        // a later Use from elsewhere does not inherit them.
        Use(test, BattleTest.FieldNames[setup.field], radius);
        (keepFrame, keepGround, testGround) = (false, false, ground);
        if (!keep && !testRunning && testStep == PlacingStep)
            FrameForPlacing();

        foreach (Army army in test.Armies)
        {
            // Only troop armies take the priority chosen for their side. Wall archers have a fixed
            // order, and the guard armies keep the one they were made with.
            if (army.Id >= DefenderArmies)
            {
                TestSide side = army.Camp == Scenarios.Attacker ? setup.attacker : setup.defender;
                army.Priority = Priorities[Math.Clamp(side.priority, 0, Priorities.Length - 1)].Order;
            }
            else if (army.Id == WallArcherArmy)
                army.Priority = WallArcherOrder;
        }
        ClearTestStats();
        ClearFloaters();
        testOverlay++;
    }

    /// <summary>
    /// The level must be 1 to 3, which BuildTest ensures by clamping; it is shifted by one to index
    /// GateHp.
    /// </summary>
    void BuildTestWall(Battle test, int field, int level, int edge)
    {
        int hp = World.GateHp[level - 1];
        // From a table value of 1000, a ring wall gets 5000, a lone wall 500 (never below 1) and a
        // gate the plain 1000.
        hp = field switch
        {
            BattleTest.FieldRingWall => hp * RingWallFactor,
            BattleTest.FieldWall => Math.Max(1, hp * LoneWallPercent / 100),
            _ => hp,
        };
        int archers = field == BattleTest.FieldWall ? 0 : WallArchers;
        test.SetupWall(hp, World.WallArcher(level), archers, Hex.Directions[edge].R);
        observeWall = true;
        observeGate = field == BattleTest.FieldGate;
    }

    void BuildTestCastle(Battle test, int doorLevel)
    {
        // Falls back to level 1 when the wanted level has no row; that row must exist, as nothing
        // checks it.
        PawnDef tower = PawnTable.Get(TowerId, TowerLevel) ?? PawnTable.Get(TowerId, 1)!;
        int door = Math.Clamp(doorLevel, 1, 5);
        // The bonus is a percentage added to the full value: 5000 HP with a bonus of 20 gives 5000
        // * 120 / 100 = 6000. Multiplying first keeps the integer division from dropping the
        // fraction.
        test.SetupDoor(tower, tower.Hp * (World.DoorBonus[door] + 100) / 100);
        townLayout = [.. TestTown];
        foreach ((Hex at, _, _) in TestTown)
            test.PlaceBuilding(at);
        observeSiege = true;
    }

    /// <summary>
    /// Only the gate and capital fields have guards.
    /// </summary>
    static void PlaceGuards(Battle test, TestSetup setup, int wallLevel)
    {
        bool gate = setup.field == BattleTest.FieldGate;
        if (!gate && setup.field != BattleTest.FieldCapital)
            return;
        // A negative count asks for the default: 6 per wall level at a gate, so 12 at level 2, or
        // 10 in the capital. Zero is a real choice and means none.
        int guards =
            setup.guards >= 0 ? setup.guards
            : gate ? GateGuardsPerLevel * wallLevel
            : CityGuards;
        if (guards <= 0)
            return;
        var army = new Army(gate ? GateGuardArmy : CityGuardArmy, Scenarios.Defender, null, null);
        // Gate guards fill up from the middle cell itself, capital guards from the first ring
        // round it.
        foreach (PawnDef guard in Scenarios.Troops(guards, 1, gate ? GateGuardMix : CityGuardMix, Heroes.None))
            StandRound(test, army, guard, gate ? 0 : 1);
    }

    /// <summary>Turns a side into its armies: placed, formed, on the wall, standing round the middle or marching in.</summary>
    public void PlaceSide(
        Battle test,
        TestSide side,
        int camp,
        int edge,
        bool attacking,
        bool ring,
        bool siege,
        bool wall,
        int radius
    )
    {
        BattleTest.Tidy(side);
        FormationHold? hold = null;
        // One hold object is shared by all of the side's armies, so its anchor can be filled in
        // later, by StandPlaced. A hold setting of 0 still places the soldiers in formation but
        // starts it already broken, so they are free from the start. Seconds become milliseconds:
        // 5 gives 5000.
        if (side.formation == BattleTest.FormPlaced && side.placed.Count > 0)
            hold = new FormationHold
            {
                Mode = side.hold == 0 ? FormationHold.Always : side.hold,
                Ms = Math.Max(0, side.holdSeconds) * 1000,
                MinUnits = Math.Max(1, side.holdMin),
                Advance = attacking,
                Broken = side.hold == 0,
            };

        var armies = new List<Army>();
        var soldiers = new List<List<PawnDef>[]>();
        for (int index = 0; index < side.troops.Count; index++)
        {
            TestTroop troop = side.troops[index];
            // Doubled HP is for a garrisoned defender in the open; behind a wall or in the castle
            // the flag has no effect.
            var army = new Army(
                (attacking ? AttackerArmies : DefenderArmies) + index,
                camp,
                null,
                BattleTest.HeroOf(troop)
            )
            {
                Exclusive = BattleTest.WeaponOf(troop),
                Hold = hold,
                HpPct = !attacking && side.garrison && !wall && !siege ? GarrisonHpPct : 100,
            };
            armies.Add(army);
            soldiers.Add(SoldiersOf(troop));
        }

        // Wall climbers go first, because those who find a place are taken off the lists and must
        // not be placed again below.
        if (!attacking && ring && side.wallTop)
            ClimbTheWall(test, armies, soldiers);
        if (side.formation == BattleTest.FormGame)
            FormTroops(test, side, armies, soldiers, edge, attacking, siege);
        else
            StandPlaced(test, side, armies, soldiers, hold, edge, attacking, siege, radius);
    }

    /// <summary>Index 0 holds the hero, when there is one; then one list for each unit line.</summary>
    static List<PawnDef>[] SoldiersOf(TestTroop troop)
    {
        // A line whose unit has no definition stays as an empty list, so that unit n is still
        // found at index n + 1. Counts must not be negative, or Enumerable.Repeat throws.
        var lists = new List<PawnDef>[troop.units.Count + 1];
        lists[0] = Heroes.Get(troop.hero) is { } hero ? [hero] : [];
        for (int unit = 0; unit < troop.units.Count; unit++)
            lists[unit + 1] = BattleTest.DefOf(troop.units[unit]) is { } row
                ? [.. Enumerable.Repeat(row, troop.units[unit].count)]
                : [];
        return lists;
    }

    /// <summary>
    /// Each line holds copies of one unit, so its first soldier tells whether all are ranged, and
    /// it does not matter which are removed. PlaceOnWall's result is the number to take off: if it
    /// is 4 for a line of 10, 6 go on to be placed elsewhere. The hero's list is skipped.
    /// </summary>
    static void ClimbTheWall(Battle test, List<Army> armies, List<List<PawnDef>[]> soldiers)
    {
        for (int troop = 0; troop < armies.Count; troop++)
            foreach (List<PawnDef> line in soldiers[troop].Skip(1))
                if (line.Count > 0 && Battle.Ranged(line[0]))
                    line.RemoveRange(0, test.PlaceOnWall(armies[troop], [.. line], false));
    }

    void FormTroops(
        Battle test,
        TestSide side,
        List<Army> armies,
        List<List<PawnDef>[]> soldiers,
        int edge,
        bool attacking,
        bool siege
    )
    {
        for (int troop = 0; troop < armies.Count; troop++)
        {
            // This army never joins the battle; it exists to ask World.SlotsOf where the game
            // would put these troops.
            var scratch = new WorldArmy { Formation = (byte)Math.Clamp(side.troops[troop].gameFormation, 0, 4) };
            scratch.Troops.AddRange(soldiers[troop].Skip(1).SelectMany(line => line));
            byte[]? slots = World.SlotsOf(scratch);
            // The hero has no slot in the formation and so begins among the leftovers.
            List<PawnDef> leftovers = [.. soldiers[troop][0]];
            for (int index = 0; index < scratch.Troops.Count; index++)
            {
                PawnDef soldier = scratch.Troops[index];
                // Slots and soldiers match by index, so the order of scratch.Troops must not
                // change. A slot packs two numbers in base 5: 13 gives 2 and 3. A soldier with no
                // slot, or whose cell is refused, joins the leftovers.
                bool formed =
                    slots != null
                    && index < slots.Length
                    && test.PlaceFormed(armies[troop], soldier, edge, slots[index] / 5, slots[index] % 5, attacking);
                if (!formed)
                    leftovers.Add(soldier);
            }
            SendLeftovers(test, armies[troop], leftovers, edge, attacking, siege, always: true);
        }
    }

    void StandPlaced(
        Battle test,
        TestSide side,
        List<Army> armies,
        List<List<PawnDef>[]> soldiers,
        FormationHold? hold,
        int edge,
        bool attacking,
        bool siege,
        int radius
    )
    {
        if (hold != null)
        {
            // Two passes are needed: the anchor is the average of all the cells, so every valid
            // place must be known before a soldier can be stored as an offset from it.
            var noted = new List<(Army Army, PawnDef Soldier, Hex Cell)>();
            foreach (TestPlace place in side.placed)
            {
                // Placings are trusted to name an existing troop and unit line; an index out of
                // range would throw here.
                List<PawnDef> line = soldiers[place.troop][place.unit + 1];
                Hex cell = BattleTest.ToField(place, attacking, edge, radius);
                // A placing off the grid, or beyond the unit's count, is passed over without using
                // up a soldier, who then counts as a leftover.
                if (line.Count == 0 || test.Grid.IndexOf(cell) < 0)
                    continue;
                noted.Add((armies[place.troop], line[0], cell));
                line.RemoveAt(0);
            }
            if (noted.Count > 0)
            {
                // Halves round to the even number: columns 1 and 2 average 1.5 and give 2, while 2
                // and 3 average 2.5 and also give 2.
                hold.Anchor = new Hex(
                    (int)Math.Round(noted.Average(entry => (double)entry.Cell.Q), MidpointRounding.ToEven),
                    (int)Math.Round(noted.Average(entry => (double)entry.Cell.R), MidpointRounding.ToEven)
                );
                foreach ((Army army, PawnDef soldier, Hex cell) in noted)
                    test.PlaceInHold(army, soldier, cell - hold.Anchor);
            }
        }
        for (int troop = 0; troop < armies.Count; troop++)
        {
            // In the preview, defenders who have not been placed stay off the field; once the
            // battle runs they stand round the middle. Attackers are sent to the edge either way.
            List<PawnDef> leftovers = [.. soldiers[troop].SelectMany(line => line)];
            SendLeftovers(test, armies[troop], leftovers, edge, attacking, siege, always: testRunning);
        }
    }

    /// <summary>An attacker's leftovers march in from the edge; a defender's stand round the middle, when they are wanted.</summary>
    static void SendLeftovers(
        Battle test,
        Army army,
        List<PawnDef> leftovers,
        int edge,
        bool attacking,
        bool siege,
        bool always
    )
    {
        if (leftovers.Count == 0)
            return;
        if (attacking)
            test.Arrive(army, leftovers, edge, 0);
        else if (always)
            foreach (PawnDef soldier in leftovers)
                StandRound(test, army, soldier, siege ? 1 : 0);
    }

    /// <summary>Puts a fighter on the first free cell of the nearest ring from <paramref name="from"/> outward.</summary>
    public static void StandRound(Battle test, Army army, PawnDef soldier, int from)
    {
        HexGrid grid = test.Grid;
        // Every cell is scanned once per ring, so the nearest ring with room wins and, within it,
        // the first cell in grid order. If no cell is free the soldier is not placed.
        for (int ring = from; ring <= grid.Radius; ring++)
        for (int cell = 0; cell < grid.Count; cell++)
            if (
                Hex.Distance(grid.Cells[cell], default) == ring
                && test.OccupantOf(cell) == -1
                && test.TerrainOf(cell) != Battle.Blocked
            )
            {
                test.Place(army, soldier, cell);
                return;
            }
    }
}
