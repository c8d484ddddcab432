using Qarn.Sim;

namespace Qarn.Client;

// The left column: the plot at work, painted in flat blocks that move with the world's clock.
public static partial class PlotPopup
{
    const int MinuteMs = 60_000;
    const float SceneWidth = 880;
    const float SceneHeight = 400;

    /// <summary>The logs or stones that a minute's work heaps up, three to a layer.</summary>
    const int FullPile = 6;
    const int PileWidth = 3;

    /// <summary>A flat block, placed by its top left corner.</summary>
    public static Image Block(RectNode parent, Color c, float x, float y, float w, float h, float alpha = 1) =>
        Gui.Block(parent, c.WithAlpha(c.A * Math.Min(alpha, 1))).At(x, y, w, h);

    /// <summary>A block with rounded corners.</summary>
    static void Lump(
        RectNode parent,
        Color colour,
        float x,
        float y,
        float w,
        float h,
        float radius,
        float alpha = 1
    ) => Ui.Panel(parent, colour.WithAlpha(alpha), radius, "Block").At(x, y, w, h).CatchesPointer = false;

    /// <summary>A rounded block with a rim of another colour.</summary>
    static void RimmedLump(
        RectNode parent,
        Color edge,
        Color face,
        float x,
        float y,
        float w,
        float h,
        float radius,
        float rim
    )
    {
        Lump(parent, edge, x, y, w, h, radius);
        Lump(parent, face, x + rim, y + rim, w - 2 * rim, h - 2 * rim, radius - rim);
    }

    /// <summary>The share of the world's present minute that has gone.</summary>
    static float MinuteGone(World world) => (float)(world.TimeMs % MinuteMs) / MinuteMs;

    static void MinuteBar(RectNode box, World world, float y, float width) =>
        Pk.Bar(
            box,
            "Slider_01_Green",
            300,
            y,
            width,
            34,
            MinuteGone(world),
            Pk.Clock(MinuteMs - world.TimeMs % MinuteMs)
        );

    static int Rounded(float count) => (int)MathF.Round(count);

    /// <summary>The left column of every plot but the Farm.</summary>
    public static void PlotLeft(
        Popup p,
        World w,
        Building b,
        World.PlotOutput? o,
        List<(int Res, int Amount)> makes,
        List<(int Res, int Amount)> burns
    )
    {
        const string Delivery = "It comes into your stores a second at a time, as long as it is worked";
        var box = p.Box;
        Pk.Text(box, "Makes", 40, 222, 110, 48, 28);
        float taken = Pk.Squeeze(Amounts(box, makes, 36, plus: "+"), 150, 222, 420, 48);
        float after = Math.Min(taken + 126, 520);
        Pk.Text(box, Pk.C(Pk.SOFT, "a minute") + BurnsClause(burns), after + 40, 222, 900 - after, 48, 26);
        Pk.Piece(box, Pk.Beige, 40, 274, 900, 420);
        DrawScene(Gui.TopLeft(Ui.Rect(box, "Scene"), 50, 284, SceneWidth, SceneHeight), w, b, o);
        Pk.Text(box, "This minute's work", 40, 708, 260, 40, 24);
        MinuteBar(box, w, y: 712, width: 600);
        Pk.Text(box, Delivery, 40, 754, 900, 34, 21, Pk.Soft);
    }

    static void DrawScene(RectNode scene, World world, Building building, World.PlotOutput? output)
    {
        const string Deserted = "No one working: villagers come when there are free adults";
        int staff = output?.Staff ?? 0;
        float share = Math.Min(1, (float)staff / Math.Max(1, output?.Need ?? 1));
        bool working = output is { Staff: > 0, Idle: false };
        if (building.Type == World.LivestockFarm)
            Pasture(scene, world, building, SceneWidth, SceneHeight, working);
        else if (World.PathBase(building.Type) == World.Quarry)
            Stone(scene, building, SceneWidth, SceneHeight, MinuteGone(world), share, working);
        else
            Forest(scene, building, SceneWidth, SceneHeight, MinuteGone(world), share, working);
        if (staff == 0)
            Pk.Text(scene, Deserted, 0, 0, SceneWidth, SceneHeight, 30, Pk.White, Align.Center, outline: true);
    }
}
