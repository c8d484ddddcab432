/*
 * Paints the cells where a side may place its units, using the brushes of the sandbox's formation
 * panel. A stroke changes the zone kept by FormationZones, and its end writes the zones to disk,
 * except in a screenshot run. The tests go through OpenZoneEditing, then read the zone in memory,
 * the saved file and the text on the panel.
 */
namespace Qarn.Client.Tests;

public class ZonePaintingTests : SandboxTest
{
    BattleView OpenZoneEditing()
    {
        OpenSandbox();
        User.Press("3  Formation");
        Settle();
        User.Press("Edit green / red tiles (admin)");
        Settle();
        return View;
    }

    /// <summary>
    /// Null means that nothing has been painted for the attacker on field 0 and that the default
    /// rows apply.
    /// </summary>
    HashSet<long>? Zone => FormationZones.Get("field0", attacker: true);

    [Fact]
    public void A_first_stroke_starts_from_the_default_rows_and_is_saved_when_it_ends()
    {
        OpenZoneEditing();
        Assert.True(User.Sees("the default rows for the attacker (nothing painted yet)."));
        int radius = View.testRadius;
        // The first cell lies ahead of the default rows and the second inside them, so a green
        // stroke on one adds a cell and a red stroke on the other takes one away.
        int ahead = CellOf(-radius / 2, radius - 6);
        int inRows = CellOf(-radius / 2, radius - 1);
        // Dragging from a cell to itself makes a stroke of exactly one cell.
        Host.Drag(PixelOf(ahead), PixelOf(ahead), frames: 2);
        Settle();

        int defaultCells = View.battle.Grid.Cells.Count(hex =>
            BattleTest.InDefaultZone(hex, true, View.testEdge, radius)
        );
        Assert.Equal(defaultCells + 1, Zone!.Count);
        Assert.True(File.Exists(FormationZones.FilePath));
        Assert.True(User.Sees("painted for the attacker."));

        View.TestDo(() =>
            Setup.attacker.placed.Add(
                BattleTest.FromField(View.battle.Grid.Cells[inRows], true, View.testEdge, radius, 0, 0)
            )
        );
        Settle();
        User.Press("Red brush");
        Settle();
        Host.Drag(PixelOf(inRows), PixelOf(inRows), frames: 2);
        Settle();
        // The count was one above the default, and the red stroke brings it back. The unit
        // standing on that cell must go too, since its place is no longer allowed.
        Assert.Equal(defaultCells, Zone!.Count);
        Assert.Empty(Setup.attacker.placed);

        User.Press("Default");
        Settle();
        Assert.Null(Zone);
        Assert.DoesNotContain("field0|a", File.ReadAllText(FormationZones.FilePath));
    }

    [Fact]
    public void Zones_that_cannot_be_written_are_said_on_the_panel_and_kept_in_memory()
    {
        Directory.CreateDirectory(App.DataFolder);
        // A plain file under the folder's name makes saving fail, while the painted zone must stay
        // usable in memory.
        File.WriteAllText(Path.Combine(App.DataFolder, "Formations"), "not a folder");
        OpenZoneEditing();
        int cell = CellOf(-View.testRadius / 2, View.testRadius - 6);
        Host.Drag(PixelOf(cell), PixelOf(cell), frames: 2);
        Settle();

        Assert.NotNull(Zone);
        Assert.True(User.Sees("The zones could not be saved: "));
        Assert.Contains(Host.Logged, entry => entry.Text.StartsWith("[Qarn] formation zones not saved: "));
    }

    [Fact]
    public void The_screenshot_run_paints_in_memory_only()
    {
        // Shots is static and outlives this test, so it is switched off again at the end.
        BattleTest.Shots = true;
        OpenZoneEditing();
        View.PaintZone(CellOf(0, 0), green: true);
        Host.Step(2);
        Assert.NotNull(Zone);
        Assert.False(File.Exists(FormationZones.FilePath));
        BattleTest.Shots = false;
    }
}
