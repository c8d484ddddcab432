/*
 * Checks the map and the rules that read it: the file format, the cell and hex arithmetic, the
 * design drawn on a cell, the garrisons by land, level and distance, and the sites of the
 * tutorial. Each test builds its own map, table or world, so they share no state. MapFile puts
 * together the bytes for the two tests of WorldMap.FromBytes, sound or not.
 */
namespace Qarn.Sim.Tests;

public class WorldMapTests
{
    [Fact]
    public void A_map_file_packs_type_and_level_into_a_byte()
    {
        // The low three bits are the level and the upper five the type: 0x2B is 5 * 8 + 3, and
        // 0xFF gives 31 and 7. The underscores show that the middle of the magic is not compared,
        // and the third cell byte that surplus bytes are ignored.
        var map = WorldMap.FromBytes(MapFile("Q______1", 2, 1, 0x2B, 0xFF, 0));

        Assert.Equal([Land.Stone, 31], map.Type);
        Assert.Equal([3, 7], map.Level);
    }

    /// <summary>
    /// The second row has one byte for two cells. The last two defeat a check of the product alone:
    /// -1 * -1 is 1, which matches the single byte, and 65536 * 65536 overflows an int to 0.
    /// </summary>
    [Theory]
    [InlineData("QARNMAP2", 1, 1)]
    [InlineData("QARNMAP1", 2, 1)]
    [InlineData("QARNMAP1", -1, -1)]
    [InlineData("QARNMAP1", 65536, 65536)]
    public void A_bad_map_file_is_refused(string magic, int width, int height) =>
        Assert.ThrowsAny<ArgumentException>(() => WorldMap.FromBytes(MapFile(magic, width, height, 0)));

    [Fact]
    public void Cells_and_hexes_convert_and_stop_at_the_rim()
    {
        var map = new WorldMap(10, 10);
        List<int> cells = [];

        Assert.Equal(new Hex(1, 1), map.HexOf(11));
        // A hex's column is its first coordinate plus half its row, rounded down: -1 + 1 gives
        // column 0 of row 3, cell 30, while -2 + 1 falls off the left rim and gives -1.
        Assert.Equal((30, -1), (map.IndexOf(new Hex(-1, 3)), map.IndexOf(new Hex(-2, 3))));
        map.Around(0, 1, cells);
        Assert.Equal([0, 10, 1], cells);
        // Around empties the list before filling it, so nothing of the first call remains. Cells
        // come by rising first hex coordinate, then by rising row, which is why 43 and 53 precede
        // 33.
        map.Around(44, 1, cells);
        Assert.Equal([43, 53, 33, 44, 54, 34, 45], cells);
    }

    [Fact]
    public void The_runs_of_each_row_within_a_radius_hold_the_cells_around_and_no_others()
    {
        var map = new WorldMap(9, 8);
        List<int> cells = [];
        // Radii up to 10 reach past every rim of the map, so the runs must also be clipped to it.
        for (int radius = 0; radius <= 10; radius++)
        {
            for (int centre = 0; centre < map.Count; centre++)
            {
                map.Around(centre, radius, cells);
                List<int> runs = [];
                for (int row = 0; row < map.Height; row++)
                {
                    (int first, int last) = map.ColumnsWithin(map.HexOf(centre), radius, row);
                    // A row that the radius does not reach must give a last column below its
                    // first, so that this loop adds nothing.
                    for (int column = first; column <= last; column++)
                        runs.Add(row * map.Width + column);
                }
                // The runs come out in rising cell order by row and column, so only the cells of
                // Around need sorting. A cell listed twice would fail here too.
                Assert.Equal(cells.Order(), runs);
            }
        }
    }

    [Fact]
    public void A_cell_takes_its_painted_design_or_the_one_its_hash_picks()
    {
        var table = new DesignTable();
        table.Entries.Add(
            new()
            {
                Id = "special",
                Land = Land.Crop,
                Special = true,
            }
        );
        table.Entries.Add(
            new()
            {
                Id = "high",
                Land = Land.Crop,
                Level = 2,
            }
        );
        table.Entries.AddRange(
            "abc".Select(id => new DesignTable.Entry
            {
                Id = $"{id}",
                Land = Land.Crop,
                Weight = 0,
            })
        );
        table.Painted[5] = 0;
        // This index is one past the last entry, so the paint on cell 100 is passed over and the
        // hash picks "c" instead.
        table.Painted[100] = table.Entries.Count;

        Assert.Equal(
            ["a", "b", "special", "c"],
            new[] { 0, 1, 5, 100 }.Select(cell => table.EntryFor(cell, Land.Crop, 1)?.Id)
        );
        Assert.Null(table.EntryFor(0, Land.Wood, 1));
    }

    /// <summary>
    /// Levels outside 1 to 5 have no garrison, distance 0 still has one unit, and a huge distance
    /// stops at the highest tier instead of growing on.
    /// </summary>
    [Theory]
    [InlineData(Land.Crop, 0, 5, new int[0])]
    [InlineData(Land.Crop, 6, 1, new int[0])]
    [InlineData(Land.Wood, 1, 0, new[] { 4101 })]
    [InlineData(Land.Wood, 1, 1000, new[] { 4105, 4105, 4105, 4105 })]
    [InlineData(Land.Beach, 2, 7, new[] { 4110, 4110, 4110, 4110, 4109, 4109 })]
    [InlineData(Land.Stone, 5, 20, new[] { 4206, 4205, 4205, 4205, 4205 })]
    public void Garrisons_go_by_land_level_and_distance(int land, int level, int distance, int[] kinds) =>
        Assert.Equal(kinds, Garrisons.For(land, level, distance).Select(unit => unit.Id));

    [Fact]
    public void Every_tier_of_every_level_is_guarded()
    {
        for (int level = 1; level <= 5; level++)
            Assert.All(
                Enumerable.Range(1, Garrisons.Cap(level)),
                tier => Assert.NotEmpty(Garrisons.For(Land.Stone, level, tier))
            );
    }

    [Fact]
    public void The_tutorial_is_set_up_beside_a_meadow_or_not_at_all()
    {
        var world = new World(TestWorld.FlatMap(), 1);
        WorldPlayer player = world.AddPlayer("Ann", bot: false);
        // A bare 8 by 8 map offers no sites. Begin must refuse them before it changes anything,
        // because the same world and player are used for the sound start below.
        Chapter1.Sites nowhere = Chapter1.Find(new World(new WorldMap(8, 8), 1), 0);
        Assert.Throws<ArgumentException>(() => Chapter1.Begin(world, player, nowhere, Heroes.Knight));
        Assert.True(world.Threats);

        Chapter1.Sites sites = Chapter1.Find(world, world.Centre + 1);
        WorldArmy army = Chapter1.Begin(world, player, sites, Heroes.Knight);

        Assert.Equal((sites.Start, 3), (army.Cell, army.Size));
        Assert.Equal(2, world.Map.Distance(sites.Start, sites.Camp));
        Assert.Equal((1, 6), (world.GarrisonOf(sites.Meadow).Count, world.GarrisonOf(sites.Camp).Count));
        world.RoundTrip();
    }

    /// <summary>
    /// Writes the magic as one byte a letter, then both sizes as four-byte integers, then the cells
    /// as given. Their count is not held to width times height, so a test can make a file too short
    /// or too long.
    /// </summary>
    static byte[] MapFile(string magic, int width, int height, params byte[] cells) =>
        [
            .. magic.Select(letter => (byte)letter),
            .. BitConverter.GetBytes(width),
            .. BitConverter.GetBytes(height),
            .. cells,
        ];
}
