/*
 * Shows the name of a map cell on a small plate once the pointer has rested on it for
 * HoverLabelDelay seconds. UpdateHoverLabel restarts the clock whenever hoverCell changes, builds
 * the plate on first need and then moves it with the camera. PlotLabel chooses the words.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    const float HoverLabelDelay = 3;
    const float HoverLabelLift = 0.9f;

    /// <summary>A cell that counts as under the pointer wherever that is; -1 for none.</summary>
    internal int testHoverCell = -1;

    int hoverLabelCell = -1;
    float hoverSince;
    RectNode? hoverLabel;
    Label? hoverLabelText;

    void UpdateHoverLabel()
    {
        // Overwrites hoverCell itself, so code that reads it later sees the test cell as well.
        if (testHoverCell >= 0)
            hoverCell = testHoverCell;
        // Leaving the map counts as a change to -1, which is how the plate gets hidden before the
        // early return below.
        if (hoverCell != hoverLabelCell)
        {
            (hoverLabelCell, hoverSince) = (hoverCell, GameTime.RealNow);
            hoverLabel?.Active = false;
        }
        if (hoverCell < 0 || hud == null || GameTime.RealNow - hoverSince < HoverLabelDelay || !SeenCell(hoverCell))
            return;
        if (Camera.Main is not { } camera)
            return;
        hoverLabel ??= BuildHoverLabel(hud);
        string name = PlotLabel(hoverCell);
        // The width is measured again only when the words change; the position is worked out on
        // every pass.
        if (hoverLabelText!.Text != name)
        {
            hoverLabelText.Text = name;
            hoverLabel.Size = new Vector2(hoverLabelText.PreferredWidth + 28, 42);
        }
        var point = camera.ToScreen(
            Pos(hoverCell) + Vector3.UnitY * (Math.Max(0, TopHeight(hoverCell)) + HoverLabelLift)
        );
        // A point behind the camera still projects to a pixel, so depth decides whether to show
        // the plate.
        hoverLabel.Active = point.Z > 0;
        // Turns pixels into canvas units: on a 960 pixel screen with a hud 1920 wide, x = 480
        // becomes 960.
        hoverLabel.AnchoredPosition = new Vector2(point.X, point.Y) * hud.Width / Math.Max(1, Screen.Width);
    }

    RectNode BuildHoverLabel(RectNode root)
    {
        var plate = Ui.At(Ui.Rect(root, "Plot label"), Anchors.BottomLeft, Anchors.Bottom, Vector2.Zero, Vector2.Zero);
        // A name on the map goes under the bars and cards, as the map itself does.
        plate.SiblingIndex = 0;
        Ui.Sliced(plate, Ui.Rounded, new Color(0.08f, 0.07f, 0.06f, 0.9f)).CatchesPointer = false;
        hoverLabelText = Gui.Text(plate, "", 26, Color.White, Align.Center).OneLine();
        Ui.Fill(hoverLabelText);
        return plate;
    }

    /// <summary>A cell's name in one line.</summary>
    public string PlotLabel(int c)
    {
        // A capital's name comes first, then a camp if the cell is in sight now, then a building,
        // then the bare ground.
        if (world.CapitalOwner(c) is >= 0 and var lord)
            return PlotNames.Capital(world, lord);
        if (SeesCell(c) && world.CampAt(c) is { } camp)
            return PlotNames.Camp(camp);
        return PlotNames.Building(world, c) ?? PlotNames.Ground(map, c);
    }

    public string? BuildingModel(int cell, string kit) => BuildingModels.On(world, cell, kit);
}
