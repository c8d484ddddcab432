/*
 * Checks the store of tile designs and world paint: reading local files over the shipped designs,
 * saving, naming, deleting, and picking a design for a cell. Tests write JSON straight into the
 * store's folder, or save through the store, and then ask it what it holds. File tests put their
 * files in place before the first question to the store, so that they are there when it reads. The
 * later tests compare the store's pick with the table that a world uses, and check the shipped
 * designs themselves.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class DesignStoreTests : ClientTest
{
    /// <summary>
    /// Goes past the store, which makes it possible to plant files that the store itself would not
    /// write.
    /// </summary>
    static void Put(string name, string text) => File.WriteAllText(Path.Combine(DesignStore.Folder, name), text);

    static WorldMap Continent() => WorldMap.FromBytes(Resources.Bytes("World/maps_13")!);

    [Fact]
    public void LocalFilesWinAndBadOnesAreSkipped()
    {
        // The id inside the file counts, not the file's name, so mine.json replaces the shipped
        // starter-ruin and takes its place at the front.
        Put("mine.json", """{ "id": "starter-ruin", "name": "Mine", "land": 1, "defenders": null }""");
        Put("nameless.json", """{ "name": "No id" }""");
        Put("torn.json", """{ "id": "to""");

        TileDesign first = DesignStore.All()[0];

        // The file gives no radius, so 12 is the default of the type. The null list of defenders
        // must read as no defenders and not throw.
        Assert.Equal(("starter-ruin", "Mine", 12), (first.id, first.name, first.fieldRadius));
        Assert.Empty(DesignStore.PlanOf(first).Defenders);
        Assert.Single(DesignStore.All(), design => design.id == "starter-ruin");
        Assert.DoesNotContain(DesignStore.All(), design => design.name == "No id");
        // The torn file is reported once. The file without an id is skipped without such a line.
        Assert.Single(Host.Logged, line => line.Text.StartsWith("[Qarn] a design would not read: "));
    }

    [Fact]
    public void SavingNamesWritesAndAppends()
    {
        int changes = 0;
        DesignStore.Changed += () => changes++;
        var farm = new TileDesign { name = " Big Farm!! ", land = Land.Cliff };
        // Flags are kept one to a cell: Slow replaces Blocked at (2, 1), and Open on (3, 1) leaves
        // no entry. The saved file therefore holds a single cell.
        farm.SetFlag(2, 1, TileDesign.Blocked);
        farm.SetFlag(2, 1, TileDesign.Slow);
        farm.SetFlag(3, 1, TileDesign.Open);
        DesignStore.Save(farm);
        // Copy does not carry the id over, otherwise the second save would replace the farm
        // instead of adding big-farm-2. Its cells are copied too, so changing a flag here leaves
        // the farm's at Slow.
        TileDesign copy = farm.Copy();
        copy.cells[0].flag = TileDesign.Blocked;
        DesignStore.Save(copy);

        Assert.Equal(["big-farm", "big-farm-2"], DesignStore.All()[^2..].Select(design => design.id));
        // Two farms exist, so the next name ends in 3. A name with no usable letters falls back to
        // "design", and world-paint counts as taken because the paint is saved under that name.
        Assert.Equal(
            ["big-farm-3", "design", "world-paint-2"],
            new[] { "Big Farm", "?!", "World paint" }.Select(DesignStore.NewId)
        );
        string path = Path.Combine(DesignStore.Folder, "big-farm.json");
        Assert.Equal(
            new CellFlag
            {
                q = 2,
                r = 1,
                flag = 2,
            },
            Assert.Single(Json.Read<TileDesign>(File.ReadAllText(path))!.cells)
        );
        Assert.Equal(TileDesign.Slow, farm.FlagAt(2, 1));

        DesignStore.Delete(farm);
        // Three changes are two saves and one delete. Asking for a new id raises none.
        Assert.Equal((false, null, 3), (File.Exists(path), DesignStore.Get("big-farm"), changes));
    }

    [Fact]
    public void ThePaintComesBackFromALoadAndASaveAsItsOwnBytes()
    {
        DesignStore.Paint.cells.Add(
            new PaintedCell
            {
                cell = 4021,
                land = Land.Wood,
                level = 2,
                design = "crag",
            }
        );
        DesignStore.Paint.cells.Add(
            new PaintedCell
            {
                cell = 17,
                land = Land.Crop,
                level = -1,
            }
        );
        DesignStore.SavePaint();
        string path = Path.Combine(DesignStore.Folder, DesignStore.PaintFile + ".json");
        string saved = File.ReadAllText(path);

        // A second host on the same folder makes the store read the paint from disk, so the next
        // save writes what was loaded and not the objects made above.
        using (var again = new HeadlessHost(new HostOptions { DataFolder = App.DataFolder }))
        {
            Assert.Equal(2, DesignStore.Paint.cells.Count);
            DesignStore.SavePaint();
        }
        // Compared as text, so a change in cell order, defaults or formatting between load and
        // save shows up too.
        Assert.Equal(saved, File.ReadAllText(path));
    }

    [Fact]
    public void ADesignSavedAgainKeepsItsPlaceOnWhichThePicksDepend()
    {
        List<string> order = [.. DesignStore.All().Select(design => design.id)];
        TileDesign first = DesignStore.All()[0];
        // The JSON copy keeps its id, so saving replaces the entry. It must do so at the same
        // index, because the weighted pick walks the designs in list order, and a moved entry
        // would change the design of unpainted cells.
        DesignStore.Save(Json.Copy(first));

        Assert.Equal(order, DesignStore.All().Select(design => design.id));
        Assert.NotSame(first, DesignStore.All()[0]);
    }

    /// <summary>
    /// The ids cover both kinds of slash, a rooted path and a drive prefix. A rooted path matters
    /// because Path.Combine drops the folder in front of it. Both stores must refuse before they
    /// touch a file, on saving and on deleting.
    /// </summary>
    [Theory]
    [InlineData("../profile")]
    [InlineData("..\\profile")]
    [InlineData("/tmp/profile")]
    [InlineData("c:profile")]
    public void AnIdCannotLeadOutOfTheFolder(string id)
    {
        string outside = Path.Combine(App.DataFolder, "profile.json");
        File.WriteAllText(outside, "kept");

        Assert.Throws<ArgumentException>(() => DesignStore.Save(new TileDesign { id = id }));
        Assert.Throws<ArgumentException>(() => DesignStore.Delete(new TileDesign { id = id }));
        Assert.Throws<ArgumentException>(() => LookStore.Save(new LookDesign { id = id }));
        Assert.Throws<ArgumentException>(() => LookStore.Delete(id));
        Assert.Equal("kept", File.ReadAllText(outside));
    }

    [Fact]
    public void UnreadablePaintIsEmptyAndOutlivesTheNextSave()
    {
        Put("world-paint.json", "{ torn");

        Assert.Empty(DesignStore.Paint.cells);
        // Saving after a failed read must not destroy what could not be read. The torn text is
        // kept in a second file, which sorts after the new and empty paint.
        DesignStore.SavePaint();

        Assert.Single(Host.Logged, line => line.Level == LogLevel.Warning);
        Assert.Equal(
            ["""{"cells":[]}""", "{ torn"],
            Directory.GetFiles(DesignStore.Folder).Order().Select(File.ReadAllText)
        );
        // A design with this id would be written over the paint's own file.
        Assert.Throws<ArgumentException>(() => DesignStore.Save(new TileDesign { id = "world-paint" }));
    }

    [Fact]
    public void ThePickFollowsTheWeights()
    {
        // For level 2, a counts once in spite of its weight of 0, b fits any level through -1, and
        // c counts three times. The special s is left out although its weight is the highest.
        foreach (
            (string id, int weight, int level, bool special) in new[]
            {
                ("a", 0, 2, false),
                ("b", 1, -1, false),
                ("s", 9, 2, true),
                ("c", 3, 2, false),
            }
        )
            DesignStore.Save(
                new TileDesign
                {
                    id = id,
                    land = Land.Beach,
                    level = level,
                    weight = weight,
                    special = special,
                }
            );

        // The shares add up to 1 + 1 + 3 = 5, so picks 0 to 4 give a, b, c, c, c and pick 5 starts
        // over at a. The shift by 3 puts the pick above the low bits, which do not take part in
        // it.
        Assert.Equal(
            "abccca",
            string.Concat(
                Enumerable.Range(0, 6).Select(pick => DesignStore.For(0, Land.Beach, 2, (uint)pick << 3, out _)!.id)
            )
        );
        // At level 5 neither a nor c fits, so b is left whatever the hash.
        Assert.Equal("b", DesignStore.For(0, Land.Beach, 5, 99, out _)!.id);
        // A turn is given even where no design fits. Here it is 5, which is also what the hash
        // leaves over when divided by 6.
        Assert.Null(DesignStore.For(2, Land.Sea, 0, DesignStore.CellHash(2), out int turn));
        // The hash is pinned as a number, because a different one would give other designs and
        // turns to the same cells.
        Assert.Equal((0x3FE2296Bu, 5), (DesignStore.CellHash(2), turn));
    }

    [Fact]
    public void TheScreensAndTheWorldAgreeOnEveryCell()
    {
        // Cell 5 changes land and asks for a level that is too high, cell 6 names a design, cell 7
        // names an unknown one, and the last cell lies outside the map.
        Put(
            "world-paint.json",
            """
            { "cells": [ { "cell": 5, "land": 4, "level": 9 }, { "cell": 6, "design": "starter-ruin" },
                         { "cell": 7, "design": "deleted" }, { "cell": 99999999, "land": 3, "design": "orchard" } ] }
            """
        );
        WorldMap map = Continent();
        // Paint goes onto the map before the table is made, and the loop below reads the painted
        // land and level.
        DesignStore.ApplyPaint(map);
        DesignTable table = DesignStore.Table(map);

        // Level 9 is cut to 7. Cell 6 stays Sea, and its painted design holds all the same.
        Assert.Equal((Land.Wood, 7, Land.Sea), (map.Type[5], map.Level[5], map.Type[6]));
        // Cell 5 has no design, cell 7's is unknown and the last cell does not exist, so none of
        // them enters the table.
        Assert.Equal([6], table.Painted.Keys);
        for (int cell = 0; cell < map.Count; cell++)
            Assert.Equal(
                table.EntryFor(cell, map.Type[cell], map.Level[cell])?.Id,
                DesignStore.ForCell(map, cell, out _)?.id
            );
    }

    [Fact]
    public void AWorldIsDrawnWithThePaintOfItsOwnTable()
    {
        // The store's own paint, made for the offline continent, and the table of a world that came from elsewhere.
        Put("world-paint.json", """{ "cells": [ { "cell": 6, "design": "starter-ruin" } ] }""");
        WorldMap map = Continent();
        var sent = new WorldPaint
        {
            cells = [new() { cell = 8, design = "forgotten-crypt" }, new() { cell = 9, design = "gone" }],
        };
        // The world gets a table from the sent paint. It names cell 8, and its unknown design on
        // cell 9 must fall back to the ordinary pick.
        var world = new World(map, seed: 1) { Designs = TileDesigns.Table(DesignStore.All(), sent, map) };

        Assert.Single(DesignStore.Paint.cells);
        Assert.Equal("starter-ruin", DesignStore.ForCell(map, 6, out _)?.id);
        // A world without a table of its own falls back on the store's paint, just as the bare map
        // does.
        Assert.Equal("starter-ruin", DesignStore.ForCell(new World(map, seed: 1), 6, out _)?.id);
        Assert.Equal("forgotten-crypt", DesignStore.ForCell(world, 8, out _)?.id);
        // Going over the whole map also covers cell 6, where the store's paint must not show
        // through, and cell 9. The turn has to be the same whether map or world is asked, as it
        // does not depend on the paint.
        for (int cell = 0; cell < map.Count; cell++)
        {
            DesignStore.ForCell(map, cell, out int turn);
            Assert.Equal(
                (world.Designs.EntryFor(cell, map.Type[cell], map.Level[cell])?.Id, turn),
                (DesignStore.ForCell(world, cell, out int shown)?.id, shown)
            );
        }
    }

    [Fact]
    public void APlanLeavesOutUnknownAndEmptyGroups()
    {
        // The first group names no known monster and the second has nobody in it. In the one that
        // stays, 4 is the level set here, while the 3 comes from a count left unset.
        var design = new TileDesign
        {
            defenders =
            [
                new() { monster = "Blob Nobody" },
                new() { count = 0 },
                new() { monster = "Big Alien", level = 4 },
            ],
        };

        Assert.Equal([(Monsters.FirstId, 4, 3)], DesignStore.PlanOf(design).Defenders);
    }

    [Fact]
    public void TheShippedDesignsAreSound()
    {
        WorldMap map = Continent();
        // Each cell that can be held needs a design, whatever its land and level.
        Assert.DoesNotContain(
            Enumerable.Range(0, map.Count),
            cell => map.Holdable(cell) && DesignStore.ForCell(map, cell, out _) == null
        );
        Assert.NotNull(DesignStore.PlanOf(DesignStore.Get("starter-ruin")!).Garrison());
        foreach (TileDesign design in DesignStore.All())
        {
            Assert.DoesNotContain(' ', design.id);
            // A plan drops groups it cannot use, so equal counts prove that each shipped group
            // names a known monster and has members.
            Assert.Equal(design.defenders.Count, design.Plan().Defenders.Count);
            foreach (
                Placement placement in design
                    .world.Concat(design.field)
                    .Where(placed => !placed.model!.StartsWith("Wildlife/"))
            )
                PropLibrary.Catalog.Get(placement.model);
            // The catalog's answer above is not looked at. A model it lacks is expected to turn up
            // in MissingContent, which is why that list is checked after the loop.
            AssertOpenToWalk(design);
        }
        Assert.Empty(MissingContent.All);
    }

    /// <summary>Nothing is walled in, and the middle is clear: one blocked neighbour of the centre reads as a wall.</summary>
    static void AssertOpenToWalk(TileDesign design)
    {
        HashSet<Hex> blocked =
        [
            .. design.cells.Where(cell => cell.flag == TileDesign.Blocked).Select(cell => new Hex(cell.q, cell.r)),
        ];
        // Keeps the six neighbours of the centre free and also the two outermost rings. With a
        // radius of 12, blocked cells may lie at distances 2 to 10.
        Assert.All(blocked, hex => Assert.InRange(Hex.Distance(hex, default), 2, design.fieldRadius - 2));
        // Blocked cells start out as reached, so the fill from the centre never enters them and
        // the final count can be compared with the whole grid. A cell that is walled in stays
        // uncounted and makes the total too small.
        HashSet<Hex> reached = [default, .. blocked];
        for (var frontier = new Queue<Hex>([default]); frontier.TryDequeue(out Hex hex); )
        {
            foreach (Hex next in Enumerable.Range(0, 6).Select(hex.Neighbor))
            {
                if (Hex.Distance(next, default) <= design.fieldRadius && reached.Add(next))
                    frontier.Enqueue(next);
            }
        }
        Assert.True(reached.Count == new HexGrid(design.fieldRadius).Count, $"{design.id} walls a cell in");
    }
}
