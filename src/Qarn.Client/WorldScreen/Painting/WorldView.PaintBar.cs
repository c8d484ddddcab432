/*
 * Builds the bar of the map painter and builds it anew whenever a choice changes. The bar holds no
 * choices itself: its labels and the highlighted tab come from the painter's brush fields, and Tab
 * wraps each choice so that BuildPaintBar runs after it. RefreshPaintInfo rewrites just the line
 * of text, which lets painting update the cell count without a rebuild. paintBar and paintInfo are
 * set and cleared together, and are null while no bar is shown.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const float PaintBarWidth = 1860;
    const float PaintButtonHeight = 70;
    const float PaintChoiceWidth = 380;
    const int HighestBrushLevel = 5;
    const int LargestBrush = 4;

    /// <summary>The order in which the land button goes round.</summary>
    static readonly int[] PaintLands =
    [
        Land.Lake,
        Land.Sea,
        Land.Beach,
        Land.Mountain,
        Land.Cliff,
        Land.Crop,
        Land.Wood,
        Land.Stone,
        Land.Pass,
    ];

    RectNode? paintBar;
    Label? paintInfo;

    /// <summary>
    /// Filtered again on each read, so a position in one list need not hold in the next. That is
    /// why the brush remembers a design's id.
    /// </summary>
    static List<TileDesign> SpecialDesigns => DesignStore.All().FindAll(design => design.special);

    static string PaintName(int land) =>
        land switch
        {
            Land.Cliff => "Cliff / hills",
            Land.Pass => "Mountain pass",
            Land.Lake => "Lake / river / pond",
            _ => Land.Name(land),
        };

    internal void BuildPaintBar()
    {
        // Each tab leads back here, so without this the bars would pile up on one another.
        RemovePaintBar();
        paintBar = Ui.Panel(hud!, UiTheme.Paper, radius: 24, "Paint bar").Rect;
        Ui.At(paintBar, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 16), new Vector2(PaintBarWidth, 0));
        // Shrinks the bar on a narrow canvas, leaving 16 free on each side, and never enlarges it.
        // A canvas 1440 wide gives 1408 / 1860, about 0.76; one of 1920 gives 1.
        paintBar.UniformScale = MathF.Min(1, (ScreenFit.CanvasWidth - 32) / PaintBarWidth);
        Ui.VStack(paintBar, spacing: 8, padding: 16);
        Ui.FitContent(paintBar, width: false, height: true);
        // Starts empty; RefreshPaintInfo fills it at the end of the build and again after each
        // stroke.
        paintInfo = Ui.Label(paintBar, "", 24, UiTheme.Ink);
        Ui.Size(paintInfo, height: 34);

        var row = Ui.Rect(paintBar, "Brush");
        Ui.HStack(row, spacing: 8);
        Ui.Size(row, height: PaintButtonHeight);
        Tab(row, "Land", brush == Brush.Land, () => brush = Brush.Land);
        Tab(row, "Special tile", brush == Brush.Special, TakeSpecialBrush);
        Tab(row, "Erase", brush == Brush.Erase, () => brush = Brush.Erase);
        Ui.Size(Ui.Rect(row, "Gap"), 20, 10);
        AddBrushChoices(row);
        Ui.Size(Ui.Rect(row, "Gap"), 20, 10);
        Ui.Button(row, "Save", null, ButtonStyle.Gold, SavePaint, PaintButtonHeight);
        Ui.Button(row, "Done", null, ButtonStyle.Secondary, StopPainting, PaintButtonHeight);
        RefreshPaintInfo();
    }

    void RemovePaintBar()
    {
        paintBar?.Destroy();
        (paintBar, paintInfo) = (null, null);
    }

    void AddBrushChoices(RectNode row)
    {
        if (brush == Brush.Special)
        {
            // The question mark shows when the brush's design is no longer among the special ones.
            string name = SpecialDesigns.Find(design => design.id == brushDesign)?.name ?? "?";
            Ui.Size(Tab(row, $"< {Markup.Literal(name)} >", on: true, NextSpecialDesign), PaintChoiceWidth);
            return;
        }
        if (brush == Brush.Land)
        {
            // Goes round the list: after Pass, the last, comes Lake. A land that is not in the
            // list has index -1, so it also leads to Lake. It is enough to work this out once per
            // build, since a tap rebuilds the bar.
            int nextLand = PaintLands[(Array.IndexOf(PaintLands, brushLand) + 1) % PaintLands.Length];
            Ui.Size(Tab(row, $"< {PaintName(brushLand)} >", on: true, () => brushLand = nextLand), PaintChoiceWidth);
            // Goes 1, 2, 3, 4, 5 and back to 1, as 5 % 5 + 1 is 1. The level is kept while a land
            // without levels is chosen.
            if (HasLevel(brushLand))
                Tab(row, $"Level {brushLevel}", on: false, () => brushLevel = brushLevel % HighestBrushLevel + 1);
        }
        // brushSize counts the centre cell, so 1 to 4 read as 1, 3, 5 and 7 wide, and 4 goes back
        // to 1.
        Tab(row, $"Brush {2 * brushSize - 1} wide", on: false, () => brushSize = brushSize % LargestBrush + 1);
    }

    /// <summary>A button that changes the brush, after which the bar is built again to show it.</summary>
    UiButton Tab(RectNode parent, string label, bool on, Action choose)
    {
        // The choice must come first, because the rebuild reads the brush fields. The rebuild also
        // destroys the button that was tapped.
        void Chosen()
        {
            choose();
            BuildPaintBar();
        }
        return Ui.Button(
            parent,
            label,
            null,
            on ? ButtonStyle.Primary : ButtonStyle.Secondary,
            Chosen,
            PaintButtonHeight
        );
    }

    void TakeSpecialBrush()
    {
        var specials = SpecialDesigns;
        if (specials.Count == 0)
        {
            // The brush stays what it was, so it is never Special through this button without a
            // design to paint.
            Say("No special designs yet: make one in the Design editor (Kind: Special) and Save it.", UiTheme.Warn);
            return;
        }
        brush = Brush.Special;
        // Keeps the design used last if it still exists, else takes the first.
        brushDesign = (specials.Find(design => design.id == brushDesign) ?? specials[0]).id;
    }

    void NextSpecialDesign()
    {
        // A design that is gone gives index -1, so the next one is the first of the list. With no
        // special designs left, nothing changes.
        if (SpecialDesigns is { Count: > 0 } specials)
            brushDesign = specials[(specials.FindIndex(design => design.id == brushDesign) + 1) % specials.Count].id;
    }

    void RefreshPaintInfo()
    {
        string what = brush switch
        {
            Brush.Special => "a special tile (one cell)",
            Brush.Erase => "back to the original map",
            _ => PaintName(brushLand),
        };
        string unsaved = paintUnsaved ? " <color=#C07000>(not saved)</color>" : "";
        // Does nothing while no bar is shown, so a stroke may call this at any time.
        paintInfo?.Text =
            $"<b>Painting the map</b>: left-drag paints {what}; right-drag moves the map. "
            + $"{DesignStore.Paint.cells.Count} cells painted{unsaved}. Land somebody holds is left alone.";
    }
}
