/*
 * Draws what lies over the world map's picture: the marks, their names, the legend's counts and
 * the frame of the camera's view. DrawMapMarks empties the mapMarks layer, takes the places from
 * MarkedPlaces, hands each shown one to PutMark, and then lets YouFrame add the player's own view.
 * Everything is pinned through PinToMap, which undoes the map's zoom as it is at that moment, so
 * marks have to be drawn again after the zoom changes. The Mark values serve as indexes into
 * MarkLooks, markShown, mapCounts and mapLegendRows, so these must keep one order.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// Below this zoom PutMark draws the icon alone, without the name.
    /// </summary>
    const float NamesFromZoom = 1.6f;

    // csharpier-ignore
    static readonly (string Name, string? Icon, float Size)[] MarkLooks =
    [
        ("Your home",                  "UI_Common_Home_01_Blue",  46),
        ("Your armies",                "Gear_Helmet_04",          34),
        ("Battles",                    "UI_Play_Battle_01",       34),
        ("Ruins and special places",   "Item_Artifact_01_Gold",   36),
        ("Robbers' camps",             "Gear_Weapons_Axe_01",     30),
        ("Pirate landings",            "Item_Chest_01_Wood",      30),
        ("Monster lairs (challenges)", "UI_Play_Skull_01",        38),
        ("Lords' castles",             "Economy_Crown_01_Silver", 38),
        ("Other players",              "Item_Flag_02_Green",      32),
        ("Hills",                      null,                      30),
        ("Water",                      "drop",                    24),
    ];

    /// <summary>Which kinds are drawn. It outlives the card and the scene.</summary>
    internal static readonly bool[] markShown = [.. MarkLooks.Select(_ => true)];

    static readonly Color WaterMarkTint = new(0.2f, 0.42f, 0.75f);
    static readonly Color YouColour = UiTheme.Hex("FFD24A");

    /// <summary>
    /// Built by HillSprite on first use and then shared, so its pixels are computed once.
    /// </summary>
    static Sprite? hillSprite;

    /// <summary>
    /// The value of each kind is its row in MarkLooks: Home is 0, "Your home", and Water is 10, the
    /// last. A new kind needs a row at the same position, or the later kinds take each other's
    /// icons and switches.
    /// </summary>
    public enum Mark
    {
        Home,
        Army,
        Battle,
        Special,
        Robbers,
        Pirates,
        Lair,
        Lord,
        Player,
        Hills,
        Water,
    }

    internal void DrawMapMarks()
    {
        mapMarks.DestroyChildren();
        int[] counts = new int[MarkLooks.Length];
        // The test for a negative cell comes first, so SeenCell is asked only about real cells.
        // Places under the fog are neither drawn nor counted.
        foreach (var (kind, cell, name) in MarkedPlaces().Where(place => place.Cell >= 0 && SeenCell(place.Cell)))
        {
            // Counted before the switch is looked at, so the legend still tells how many there are
            // of a hidden kind. For hills and water this is the number of marked blocks, not of
            // cells.
            counts[(int)kind]++;
            if (markShown[(int)kind])
                PutMark(kind, cell, name);
        }
        YouFrame();
        foreach (var (kind, count) in counts.Index())
        {
            mapCounts[kind].Text = $"{count}";
            mapLegendRows[kind].Alpha = markShown[kind] ? 1 : 0.4f;
        }
    }

    void PutMark(Mark kind, int cell, string? name)
    {
        float size = MarkLooks[(int)kind].Size;
        var picture = PinToMap(MarkPicture(mapMarks, kind, size), MapPoint(cell), Anchors.Center, new Vector2(size));
        if (name == null || mapZoom < NamesFromZoom)
            return;
        // The name is a child of the picture and so shares its counter-scale. Its middle lies 10
        // units beyond the icon's edge: for the home mark of size 46 that is 23 + 10 = 33 from the
        // centre.
        Gui.Text(picture, name, 20, Color.White, Align.Center, outline: true)
            .Pin(Anchors.Center, 0, -(size / 2 + 10), 260, 30)
            .OneLine();
    }

    /// <summary>Stands a rectangle on a point of the picture, where it keeps its size on the screen at any zoom.</summary>
    RectNode PinToMap(RectNode rect, Vector2 point, Vector2 pivot, Vector2 size)
    {
        // PlaceMap scales the content by mapZoom, and this scale cancels it: at zoom 4 the
        // rectangle gets 0.25. The zoom is kept at 1 or more, so the division is sound.
        Ui.At(rect, point, pivot, Vector2.Zero, size).UniformScale = 1 / mapZoom;
        return rect;
    }

    static Image MarkPicture(RectNode parent, Mark kind, float size)
    {
        // Hills have no icon name in MarkLooks and must take the drawn sprite.
        var picture =
            kind == Mark.Hills
                ? Gui.Picture(parent, "Hills", HillSprite())
                : Gui.Picture(parent, MarkLooks[(int)kind].Icon, size);
        if (kind == Mark.Water)
            picture.Color = WaterMarkTint;
        return picture;
    }

    /// <summary>
    /// Two overlapping peaks on 64 by 64 pixels. The taller one, with its axis at x 42, is asked
    /// first and so covers the lower one at x 22; a pixel in neither is clear.
    /// </summary>
    static Sprite HillSprite() =>
        hillSprite ??= Sprite.Bitmap(
            "Hills",
            64,
            64,
            (x, y) => Peak(x - 42, y, top: 58) ?? Peak(x - 22, y, top: 46) ?? Color.Clear
        );

    /// <summary>The colour of a peak that far from its axis and that high up; null beside it.</summary>
    static Color? Peak(int fromAxis, int y, int top)
    {
        const int Foot = 4;
        const float HalfBase = 22;
        const float SnowLine = 0.68f;
        const float Outline = 2.5f;
        // The share runs from 0 at the foot to 1 at the top, and the half-width shrinks with it.
        // With top 58 and y 31 the share is 27 / 54 = 0.5, so the peak reaches 11 pixels to each
        // side, and a pixel on the axis is brown. Snow begins above 0.68, here from y 41.
        float share = (float)(y - Foot) / (top - Foot);
        float inside = (1 - share) * HalfBase - Math.Abs(fromAxis);
        // Below the foot the share is negative and the width would go on growing, so that side
        // needs its own test. Above the top, inside is negative by itself.
        if (y < Foot || inside < 0)
            return null;
        if (y < Foot + 2 || inside < Outline)
            return Color.Hex(0x463220);
        return Color.Hex(share > SnowLine ? 0xF6EEDCu : 0x705438u);
    }

    /// <summary>The part of the world that the camera shows.</summary>
    void YouFrame()
    {
        const float SmallestFrame = 24;
        int cell = CellAtPoint(rig.focus);
        // Without a cell under the camera's focus there is nothing to frame, and an empty boundary
        // would make the divisions below fail.
        if (cell < 0 || rig.bounds.Width <= 0 || rig.bounds.Height <= 0)
            return;
        var centre = MapPoint(cell);
        // Half the frame's extent in picture coordinates. At distance 20 over a world 100 wide it
        // is 0.8 * 20 / 100 = 0.16 to each side.
        var reach = new Vector2(0.8f * rig.distance / rig.bounds.Width, 0.5f * rig.distance / rig.bounds.Height);
        // PinToMap cancels the zoom, so it is multiplied in here: unlike the marks, the frame
        // grows with the map. It stays at least 24 in each direction to remain visible.
        var size = Vector2.Max(2 * reach * mapContent.Size * mapZoom, new Vector2(SmallestFrame));
        var frame = PinToMap(Ui.Rect(mapMarks, "You frame"), centre, Anchors.Center, size);
        FrameEdges(frame, size);
        // Over the marks, its edge would strike their names through.
        frame.SiblingIndex = 0;

        // Added after the marks, so it lies over them. It stands reach.Y above the centre, which
        // is the middle of the frame's upper edge unless the smallest size has stretched the
        // frame.
        var figure = Gui.Picture(mapMarks, "user", 34);
        figure.Color = YouColour;
        PinToMap(figure, centre + new Vector2(0, reach.Y), Anchors.Bottom, new Vector2(34));
        Gui.Text(figure, "You", 22, YouColour, Align.Bottom, outline: true).Pin(Anchors.Bottom, 0, 34, 120, 30);
    }

    static void FrameEdges(RectNode frame, Vector2 size)
    {
        const float Thickness = 3;
        Gui.Block(frame, YouColour, "Edge").Pin(Anchors.Top, 0, 0, size.X, Thickness);
        Gui.Block(frame, YouColour, "Edge").Pin(Anchors.Bottom, 0, 0, size.X, Thickness);
        Gui.Block(frame, YouColour, "Edge").Pin(Anchors.Left, 0, 0, Thickness, size.Y);
        Gui.Block(frame, YouColour, "Edge").Pin(Anchors.Right, 0, 0, Thickness, size.Y);
    }
}
