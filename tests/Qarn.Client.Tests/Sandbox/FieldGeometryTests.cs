/*
 * Checks the arithmetic under the sandbox's field: its radius, the edge the attacker comes from,
 * the change between field cells and a side's own frame, and the filling and tidying of
 * placements. The tests call BattleTest directly on set-ups and sides built in memory, and open no
 * view. Places are stored in the frame of their side, which is why the expected rows differ for
 * attacker and defender.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class FieldGeometryTests : ClientTest
{
    static TestSetup Setup(int field, int perSide, int radius = 0) =>
        new()
        {
            field = field,
            radius = radius,
            attacker = SandboxTest.SideOfUnits(perSide),
            defender = SandboxTest.SideOfUnits(perSide),
        };

    /// <summary>
    /// A radius of 0 leaves the size to the troops, above a floor that depends on the field: 9 on
    /// open ground, 10 with a wall, 20 for the capital. A radius that is set wins even below that
    /// floor, as the capital's 7 shows.
    /// </summary>
    [Theory]
    [InlineData(BattleTest.FieldOpen, 10, 0, 9)]
    [InlineData(BattleTest.FieldRingWall, 10, 0, 10)]
    [InlineData(BattleTest.FieldOpen, 15, 0, 9)]
    [InlineData(BattleTest.FieldWall, 15, 0, 10)]
    [InlineData(BattleTest.FieldOpen, 300, 0, 21)]
    [InlineData(BattleTest.FieldGate, 300, 0, 21)]
    [InlineData(BattleTest.FieldCapital, 10, 0, 20)]
    [InlineData(BattleTest.FieldCapital, 10, 7, 7)]
    [InlineData(BattleTest.FieldOpen, 10, 28, 28)]
    [InlineData(BattleTest.FieldDesign, 10, 0, 9)]
    public void The_field_grows_with_the_troops_unless_its_size_is_set(
        int field,
        int perSide,
        int radius,
        int expected
    ) => Assert.Equal(expected, BattleTest.Radius(Setup(field, perSide, radius)));

    /// <summary>
    /// With a ring wall, edge 0 becomes 5 and 3 becomes 2, while 4 behind the gate already crosses
    /// the wall and stays. Open ground keeps the edge as chosen.
    /// </summary>
    [Theory]
    [InlineData(BattleTest.FieldRingWall, 0, 5)]
    [InlineData(BattleTest.FieldRingWall, 3, 2)]
    [InlineData(BattleTest.FieldGate, 4, 4)]
    [InlineData(BattleTest.FieldOpen, 0, 0)]
    [InlineData(BattleTest.FieldOpen, 3, 3)]
    public void A_wall_is_attacked_from_an_edge_that_crosses_it(int field, int edge, int expected) =>
        Assert.Equal(expected, BattleTest.EdgeOf(new TestSetup { field = field, edge = edge }));

    [Fact]
    public void Every_cell_comes_back_from_either_sides_frame_on_every_edge()
    {
        // The grid's radius and the 11 given to both conversions must agree, since the frames are
        // laid out from the radius.
        foreach (Hex cell in new HexGrid(11).Cells)
            for (int edge = 0; edge < 6; edge++)
                foreach (bool attacker in new[] { true, false })
                    Assert.Equal(
                        cell,
                        BattleTest.ToField(BattleTest.FromField(cell, attacker, edge, 11, 0, 0), attacker, edge, 11)
                    );
    }

    [Fact]
    public void Placing_fills_the_attackers_rows_from_its_second_and_its_first_row_last()
    {
        TestSide side = SandboxTest.SideOfUnits(200);
        BattleTest.PlaceRest(side, attacker: true, radius: 11, _ => true);
        // Distinct keeps the order of first appearance, so this lists the rows as they were
        // filled. Adding 11 makes r = -3 row 8 and r = -4 row 7, the first row, which is filled
        // after the four behind it.
        int[] rows = [.. side.placed.Select(place => place.r + 11).Distinct()];
        Assert.Equal([8, 9, 10, 11, 7], rows.Take(5));
        // 200 wanted: at most 67 on a row, and a row of the field has fewer cells than that.
        var defender = SandboxTest.SideOfUnits(27);
        BattleTest.PlaceRest(defender, attacker: false, radius: 11, _ => true);
        Assert.Equal([1, 0, -1], defender.placed.Select(place => place.r).Distinct().Take(3));
        // Nine of 27 is a third: the row stops there and the next one begins, though each cell is
        // free.
        Assert.Equal(9, defender.placed.Count(place => place.r == 1));
    }

    [Fact]
    public void Knights_stand_first_then_barbarians_heroes_mages_rangers_and_machines()
    {
        var troop = new TestTroop { hero = Heroes.Knight };
        foreach (int kind in new[] { 3501, 3301, 3401, 3101, 3201 })
            troop.units.Add(new TestUnit { kind = kind, count = 1 });
        var side = new TestSide { troops = [troop] };
        BattleTest.PlaceRest(side, attacker: false, radius: 9, _ => true);
        // Unit numbers are positions in the troop's list, and -1 is the hero. The list was filled
        // out of order on purpose: 4 is the 3201 and 0 the 3501, which also ends up alone on the
        // next row.
        Assert.Equal([4, 3, -1, 2, 1, 0], side.placed.Select(place => place.unit));
        Assert.Equal([1, 1, 1, 1, 1, 0], side.placed.Select(place => place.r));
    }

    [Fact]
    public void Placing_keeps_to_the_free_cells_and_leaves_the_rest_unplaced()
    {
        TestSide side = SandboxTest.SideOfUnits(12);
        side.placed.Add(
            new TestPlace
            {
                troop = 0,
                unit = 0,
                q = 0,
                r = 1,
            }
        );
        // Seven cells are free, q from -4 to 2. The place already at (0, 1) stays first and its
        // cell is not used twice; the others go outwards from the row's middle at q = -0.5, the
        // lower q first on a tie. Of 12 units, 5 are left over.
        BattleTest.PlaceRest(side, attacker: false, radius: 9, cell => cell.R == 1 && cell.Q is > -5 and < 3);
        Assert.Equal(
            [(0, 1), (-1, 1), (-2, 1), (1, 1), (-3, 1), (2, 1), (-4, 1)],
            side.placed.Select(place => (place.q, place.r))
        );
        Assert.Equal(5, BattleTest.Unplaced(side).Single().Missing);
    }

    [Fact]
    public void Tidying_keeps_the_earliest_places_of_each_line_and_drops_those_of_lines_gone()
    {
        TestSide side = SandboxTest.SideOfUnits(6);
        for (int place = 0; place < 6; place++)
            side.placed.Add(
                new TestPlace
                {
                    troop = 0,
                    unit = 0,
                    q = place,
                }
            );
        side.placed.Add(new TestPlace { troop = 1, unit = 0 });
        side.placed.Add(new TestPlace { troop = 0, unit = -1 });
        // Cutting the count to 4 drops places 4 and 5. The two extra places have q = 0, so either
        // would show as another 0 at the end if it were kept.
        side.troops[0].units[0].count = 4;
        BattleTest.Tidy(side);
        Assert.Equal([0, 1, 2, 3], side.placed.Select(place => place.q));
    }
}
