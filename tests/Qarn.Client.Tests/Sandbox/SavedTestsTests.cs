/*
 * Covers how BattleTest keeps its set-up and its named tests in one JSON file: defaults, saving,
 * reading back, and repair of damaged or out-of-range content. A test that needs a certain file
 * writes it before first touching Setup or SavedTests, because that is when the file is read.
 * Afterwards the checks compare the objects in memory with the text on disk.
 */
namespace Qarn.Client.Tests;

public class SavedTestsTests : ClientTest
{
    static string Saved => File.ReadAllText(BattleTest.FilePath);

    [Fact]
    public void A_first_run_starts_from_the_default_set_up_with_nothing_saved()
    {
        // There is no file yet, so reading Setup has to build the default by itself.
        TestSetup setup = BattleTest.Setup;
        Assert.Equal((0, 1, 1, 0), (setup.field, setup.edge, setup.seed, setup.radius));
        Assert.Equal(
            [(3101, 7), (3301, 8)],
            setup.attacker.troops.Single().units.Select(unit => (unit.kind, unit.count))
        );
        Assert.Equal(
            [(3201, 8), (3401, 7)],
            setup.defender.troops.Single().units.Select(unit => (unit.kind, unit.count))
        );
        Assert.Empty(BattleTest.SavedTests);
    }

    [Fact]
    public void Saving_under_a_name_trims_it_replaces_its_namesake_and_keeps_a_copy_of_its_own()
    {
        BattleTest.SaveAs("  wall rush ");
        BattleTest.Setup.field = BattleTest.FieldGate;
        BattleTest.SaveAs("other");
        // A namesake is removed and the new entry goes to the end, which puts "other" first in the
        // list below.
        BattleTest.SaveAs("wall rush");
        // A name of blanks falls back on the name of the field, here the gate.
        BattleTest.SaveAs("   ");

        Assert.Equal(
            ["other", "wall rush", "Gate in a ring (archers + guards)"],
            BattleTest.SavedTests.Select(test => test.name)
        );
        BattleTest.Setup.attacker.troops[0].units[0].count = 1;
        // The saved test still has 7 after the live set-up drops to 1, so the two share no unit
        // objects.
        Assert.Equal(7, BattleTest.SavedTests[1].attacker.troops[0].units[0].count);
        Assert.Equal(BattleTest.FieldGate, BattleTest.SavedTests[1].field);
    }

    [Fact]
    public void The_file_keeps_the_keys_in_the_order_of_the_records_and_reads_back_the_same()
    {
        BattleTest.Setup.attacker.placed.Add(
            new TestPlace
            {
                troop = 0,
                unit = -1,
                q = 2,
                r = -3,
            }
        );
        BattleTest.SaveAs("kept");
        string text = Saved;
        string[] keys =
        [
            "\"name\"",
            "\"field\"",
            "\"wallLevel\"",
            "\"doorLevel\"",
            "\"guards\"",
            "\"design\"",
            "\"edge\"",
            "\"weather\"",
            "\"seed\"",
            "\"radius\"",
            "\"attacker\"",
            "\"defender\"",
        ];
        // IndexOf finds the first occurrence of a key. As "last" is written before "tests", the
        // positions are those of the last set-up's keys.
        int[] at = [.. keys.Select(key => text.IndexOf(key, StringComparison.Ordinal))];
        Assert.True(
            text.IndexOf("\"last\"", StringComparison.Ordinal) < text.IndexOf("\"tests\"", StringComparison.Ordinal)
        );
        Assert.Equal(at.Order(), at);
        // A value of zero is written out rather than skipped, and lines end in a bare line feed.
        Assert.Contains("\"troop\": 0,\n", text);

        var again = Json.Read<BattleTest.Saved>(text)!;
        // Comparing the written text takes in the nested troops, units and places without a
        // comparison for each type.
        Assert.Equal(Json.Write(BattleTest.SavedTests[0]), Json.Write(again.tests[0]));
    }

    [Fact]
    public void A_file_that_will_not_read_is_set_aside_before_the_next_save_can_bury_it()
    {
        File.WriteAllText(BattleTest.FilePath, "{ \"tests\": [ { \"name\": \"precious\" ");

        // This read meets the cut-off JSON, yields an empty list and sets the file aside. The save
        // that follows can then write a new file while the old text survives under ".unreadable".
        Assert.Empty(BattleTest.SavedTests);
        BattleTest.SaveAs("new");

        Assert.Contains(Host.Logged, entry => entry.Text.StartsWith("[Qarn] battle tests not read: "));
        Assert.Contains("precious", File.ReadAllText(BattleTest.FilePath + ".unreadable"));
        Assert.Contains("\"new\"", Saved);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(BattleTest.FilePath)!, "*.tmp"));
    }

    [Fact]
    public void Values_out_of_range_in_the_file_are_brought_back_within_the_sandbox_ranges()
    {
        const string Broken = """
            { "last": { "field": 44, "edge": -3, "weather": 9, "guards": -7, "radius": 500, "design": null,
                        "attacker": { "troops": [ null, { "units": null, "hero": 77 },
                                                  { "units": [ { "kind": 3101, "count": -4 }, null ] } ],
                                      "placed": null, "priority": 9, "hold": 12, "skins": 5 },
                        "defender": { "troops": [ { "units": [ { "kind": 3201, "count": 99 } ] } ] } },
              "tests": [ null, { "name": "old", "edge": 6, "attacker": null } ] }
            """;
        File.WriteAllText(BattleTest.FilePath, Broken);

        TestSetup setup = BattleTest.Setup;
        // Numbers go to the nearest end of their range: field 44 to 8, edge -3 to 0, weather 9 to
        // 5, guards -7 to -1, radius 500 to 28. A null design becomes an empty string.
        Assert.Equal(
            (8, 0, 5, -1, 28, ""),
            (setup.field, setup.edge, setup.weather, setup.guards, setup.radius, setup.design)
        );
        TestSide attacker = setup.attacker;
        // The null troop is dropped, which leaves two. In the first, null units become an empty
        // list and the unknown hero 77 becomes 0; in the second, a count of -4 is raised to 1 and
        // the null unit goes.
        Assert.Equal(2, attacker.troops.Count);
        Assert.Equal((0, 0), (attacker.troops[0].units.Count, attacker.troops[0].hero));
        Assert.Equal(1, attacker.troops[1].units.Single().count);
        Assert.Equal((0, 5, 4, 2), (attacker.placed.Count, attacker.priority, attacker.hold, attacker.skins));
        Assert.Equal(12, setup.defender.troops[0].units.Single().count);
        TestSetup old = BattleTest.SavedTests.Single();
        // Unlike the last set-up, a saved test that lacks a side is kept and given one with a
        // single troop. Edge 6 is one past the end and becomes 5.
        Assert.Equal((5, 1), (old.edge, old.attacker.troops.Count));
        Assert.Equal(BattleTest.FieldNames[8], BattleTest.FieldNames[setup.field]);
    }

    [Fact]
    public void A_last_set_up_without_a_side_gives_way_to_the_default_one()
    {
        File.WriteAllText(BattleTest.FilePath, """{ "last": { "field": 6, "seed": 7, "defender": null } }""");
        // The whole set-up is given up, not just the missing side: field 6 and seed 7 from the
        // file are gone too.
        Assert.Equal((0, 1), (BattleTest.Setup.field, BattleTest.Setup.seed));
        Assert.Equal(2, BattleTest.Setup.defender.troops.Single().units.Count);
    }

    [Fact]
    public void Starting_from_the_editor_tests_its_design_unless_the_set_up_names_one()
    {
        GameScenes.Register(Host.Scene);
        Host.Scene.Table[GameScenes.Battle] = () => { };
        BattleTest.Start(null);
        Assert.Equal(("", true), (BattleTest.Setup.design, BattleTest.Open));
        // The design is still empty after Start(null), so "ruin" is taken; "tower" then finds one
        // already named and changes nothing.
        BattleTest.Start("ruin");
        BattleTest.Start("tower");
        Assert.Equal("ruin", BattleTest.Setup.design);
    }
}
