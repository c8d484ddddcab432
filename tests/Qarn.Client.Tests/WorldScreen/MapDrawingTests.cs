/*
 * Checks how the map itself is drawn: instance batches, the building and dropping of land chunks,
 * the fade of the fog, and the props on the land. The batch and prop library tests call the
 * drawing code directly, while the others open a view and read its own fields after stepping.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class MapDrawingTests : WorldScreenTest
{
    [Fact]
    public void BothKindsOfBatchAreDrawnInSlices()
    {
        var (batch, tools) = (new WorldView.Batch(), new WorldView.ToolBatch());
        var material = new Material("Any", Shader.Prop);
        for (int instance = 0; instance < 2500; instance++)
        {
            batch.Add(Mat4.Identity);
            tools.Add(Mat4.Identity);
        }

        WorldView.Render(material, Primitives.Cube, 0, batch);
        tools.Render((material, Primitives.Cube, 0));
        tools.Render((material, Primitives.Cube, 0));

        // 2500 instances split into 1023, 1023 and 454. Six calls rather than nine, because
        // rendering the tools a second time draws nothing more.
        Assert.Equal([1023, 1023, 454, 1023, 1023, 454], FrameDraws.List.Calls.Select(call => call.Count));
    }

    [Fact]
    public void ChunksComeThreeAFrameAndGoWhenManyAreLongUnseen()
    {
        var view = Open(TestWorlds.Shipped());
        int most = 0;
        // Moves the camera by two rows and 37 cells at a time, until chunks are dropped and built
        // falls below the count noted before the move.
        for (int cell = 0; cell < World.Map.Count && view.built >= most; cell += World.Map.Width * 2 + 37)
        {
            most = view.built;
            view.Rig.focus = view.Pos(cell);
            Host.Step();
            Assert.InRange(view.built, 0, most + 3);
            Host.Step(3);
        }
        Host.Step(301);

        Assert.InRange(most, 150, view.chunks.Length);
        // After 301 frames in one place fewer chunks are left than at the peak, but those in view
        // must all be kept.
        Assert.InRange(view.built, view.visible.Count, most - 1);
        Assert.Equal(view.built, view.chunks.Count(chunk => chunk != null));
    }

    [Fact]
    public void NewLandFadesInButGodViewComesAtOnce()
    {
        var view = Open(TestWorlds.Small());
        int cell = World.Players[0].Seen.IndexOf(0);
        World.Grant(0, cell);
        Pass(0.1f);
        Host.Advance(0.6f);
        // Shown runs from 0 for fog to 255 for clear land, so the cell is about half way here and
        // done 0.8 seconds later.
        Assert.InRange(view.fogShown[cell], 100, 160);
        Host.Advance(0.8f);
        Assert.Equal(255, view.fogShown[cell]);

        WorldSession.GodView = true;
        Host.Step();
        Assert.All(view.fogShown, shown => Assert.Equal(255, shown));
        WorldSession.GodView = false;
        Host.Step();
        Assert.Contains((byte)0, view.fogShown);
    }

    [Fact]
    public void OnlySeenLandHasProps()
    {
        var view = Open(TestWorlds.Small());
        var placed = view.visible.SelectMany(chunk => chunk.Big.Values).SelectMany(matrices => matrices).ToList();

        // Needed because the check on each prop would pass on an empty list.
        Assert.NotEmpty(placed);
        Assert.All(placed, matrix => Assert.True(World.HasSeen(0, view.CellAtPoint(matrix.Position))));
    }

    [Fact]
    public void EveryPropOfTheLandIsInTheLibrary()
    {
        var models =
            from land in Enumerable.Range(0, Land.Beach + 1)
            from level in Enumerable.Range(0, 8)
            from hash in Enumerable.Range(0, 64)
            from colour in WorldView.KitColour.Append(null)
            select LandProps.For(land, level, (uint)hash, colour)?.Model;

        // For gives null where no prop stands, and OfType drops those before the names are looked
        // up.
        Assert.All(models.OfType<string>().Distinct(), model => Assert.NotNull(PropLibrary.Props.Get(model)));
    }
}
