/*
 * Measures the tile design editor on one host: opening its scene, drawing frames over a crowded
 * field, and searching the model catalogue. The opening times come first, because the first load
 * also bears the art. Painted then builds a repeatable, heavy design, and the same editor that
 * shows it is used for the searches, so their times include a frame with that field loaded.
 */
using Qarn.Client;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>The tile design editor: opening it, a frame over a painted battlefield, and a search of the catalogue.</summary>
sealed class DesignEditorFrames : IScenario
{
    const int Radius = 12;
    const int Placements = 300;
    const int MeasuredFrames = 300;
    const int Searches = 50;

    public void Run(Report report)
    {
        using var host = GameHost.Start();
        Profile.Current.localAdmin = true;

        report.Figure(
            "opening the editor for the first time, art and all",
            Timings.Of(1, () => Open(host)).Median,
            "ms"
        );
        report.AtMost("opening the editor scene", Timings.Of(5, () => Open(host)).Median, 1000, "ms");

        DesignEditor editor = Open(host);
        editor.Open(Painted());
        editor.SetView(DesignEditor.View.Field);
        host.DrawsEveryFrame = true;
        // Lets the newly opened design settle for 30 frames, so that one-time work does not fall
        // among the timed ones.
        host.Step(30);
        var frames = new Timings();
        for (int frame = 0; frame < MeasuredFrames; frame++)
            frames.Time(() => host.Step());
        report.AtMost(
            $"a frame over a field of radius {Radius}, painted, with {Placements} models",
            frames.Median,
            4,
            "ms"
        );

        int models = PropLibrary.Catalog.props.Count;
        string[] words = ["grass", "tree", "rock_single", "building", "z"];
        var searches = new Timings();
        for (int search = 0; search < Searches; search++)
            searches.Time(() =>
            {
                // Neighbouring searches use different words, so the text changes each time; 50
                // searches use each of the 5 words 10 times. The step belongs to the timing
                // because the limit covers the frame that shows the result.
                editor.SearchText = words[search % words.Length];
                host.Step();
            });
        report.AtMost($"a search of all {models} models and the frame that shows it", searches.Median, 16, "ms");
    }

    static DesignEditor Open(HeadlessHost host)
    {
        host.Scene.LoadNow(GameScenes.Editor);
        host.Step();
        return Scene.Find<DesignEditor>()!;
    }

    /// <summary>Every cell blocked or slow, and models of several packs spread over the field.</summary>
    static TileDesign Painted()
    {
        var design = new TileDesign { name = "Bench", fieldRadius = Radius };
        // Comparing with 0 also suits negative sums: -2 % 2 is 0 and gives Blocked, while -1 % 2
        // is -1 and gives Slow.
        foreach (Hex cell in new HexGrid(Radius).Cells)
            design.SetFlag(cell.Q, cell.R, (cell.Q + cell.R) % 2 == 0 ? TileDesign.Blocked : TileDesign.Slow);
        var catalog = PropLibrary.Catalog.props;
        // The fixed seed gives the same field on each run. The order of the draws matters too: x,
        // z and yaw take the next numbers in turn, so reordering them moves every model.
        var dice = new Random(7);
        for (int placed = 0; placed < Placements; placed++)
        {
            // The stride of 37 picks models from all over the catalogue: with 100 entries,
            // placements 0, 1, 2 and 3 take 0, 37, 74 and 11. An empty catalogue would throw on
            // the remainder. Positions stay within 9.6 of the centre in x and 8.4 in z, inside the
            // radius of 12.
            design.field.Add(
                new Placement
                {
                    model = catalog[placed * 37 % catalog.Count].name,
                    x = (dice.NextSingle() * 2 - 1) * Radius * 0.8f,
                    z = (dice.NextSingle() * 2 - 1) * Radius * 0.7f,
                    yaw = dice.NextSingle() * 360,
                    scale = 0.3f,
                }
            );
        }
        return design;
    }
}
