/*
 * Opens the map, changes one of its designs in the editor, and goes back to see the change drawn.
 * The cells' designs and the number of drawn trees are noted before the editor opens, as both are
 * compared after the return.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>What the editor saves is what the map shows next, on the cells that had the design before.</summary>
public sealed class DesignOnTheMapTests : WorldScreenTest
{
    /// <summary>
    /// The id of the design on each cell in cell order, with null where a cell has none.
    /// </summary>
    static string?[] Picks(WorldMap map) =>
        [.. Enumerable.Range(0, map.Count).Select(cell => DesignStore.ForCell(map, cell, out _)?.id)];

    [Fact]
    public void ADesignSavedInTheEditorShowsOnTheMapAtOnce()
    {
        World world = TestWorlds.Small();
        Open(world);
        int cell = world.Map.Neighbor(Capital, 0);
        TileDesign design = DesignStore.ForCell(world.Map, cell, out _)!;
        string model = PropLibrary.Catalog.props.First(prop => prop.name.EndsWith("/tree_autumn")).name;
        int before = Drawn(model);
        string?[] picks = Picks(world.Map);

        // Lets the test past the editor's gate, behind which its keys do nothing.
        Profile.Current.localAdmin = true;
        Host.Scene.LoadNow(GameScenes.Editor);
        Host.Step();
        var editor = Scene.Find<DesignEditor>()!;
        editor.Open(design);
        editor.Design.world.Add(new Placement { model = model, scale = 0.5f });
        editor.Save();
        User.Press("World map");
        Host.Step(3);

        Assert.Same(design, DesignStore.ForCell(world.Map, cell, out _));
        // Saving must not reshuffle which cell shows which design.
        Assert.Equal(picks, Picks(world.Map));
        Assert.True(Drawn(model) > before, $"{design.id}: {before} then {Drawn(model)}");
    }
}
