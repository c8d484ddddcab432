/*
 * Shows the whole world on a card, as a picture with a layer of marks over it and a legend that
 * switches kinds of mark on and off. OpenWorldMap builds the frame, the viewport and then the
 * legend, which needs the mapSize that the viewport sets. While the card is open, its OnKeys
 * handler calls RefreshWorldMap, which redraws picture and marks on two separate clocks of real
 * time. Setting a clock to 0 makes it due at the next refresh.
 */
namespace Qarn.Client;

// The card that shows the whole world: its frame, legend and clocks.
public sealed partial class WorldView
{
    const float MW = 1640;
    const float MapHeight = 800;
    const float WidestMapView = 1040;
    const float MapPictureSeconds = 3;
    const float MapMarksSeconds = 1;

    static readonly Color MapBackdrop = new(0.16f, 0.14f, 0.12f);

    internal RectNode mapContent = null!;

    readonly WorldCard mapCard = new(CardStyle.WorldMap);
    /// <summary>
    /// Indexed by the number of the Mark, like mapLegendRows, so MarkLooks needs an entry for each
    /// Mark.
    /// </summary>
    readonly Label[] mapCounts = new Label[MarkLooks.Length];
    readonly OpacityGroup[] mapLegendRows = new OpacityGroup[MarkLooks.Length];
    RectNode mapViewport = null!;
    RectNode mapMarks = null!;
    TextureImage mapImage = null!;
    /// <summary>
    /// The size of the visible window; the picture inside it may be wider.
    /// </summary>
    Vector2 mapSize;
    /// <summary>
    /// The real time at which the picture is next due; mapMarksAt is the same for the marks.
    /// </summary>
    float mapTexAt;
    float mapMarksAt;

    public bool WorldMapOpen => mapCard.IsOpen;

    public void ToggleWorldMap()
    {
        if (WorldMapOpen)
            CloseWorldMap();
        else
            OpenWorldMap();
    }

    public void OpenWorldMap()
    {
        if (WorldMapOpen)
            return;
        CloseSheetAndCapitalCards();
        CloseRealm();
        WorldMapFrame();
        MapViewport(mapCard.Box);
        MapLegend(mapCard.Box, left: mapSize.X + 48 + 36);
        mapTexAt = GameTime.RealNow + MapPictureSeconds;
        DrawMapTexture();
        FrameSeen();
        RedrawMapMarks();
    }

    public void CloseWorldMap() => mapCard.Close();

    void WorldMapFrame()
    {
        const float LargestScale = 890f / 960;
        // The key press that opens the card must not close it too.
        const float KeyGuardSeconds = 0.1f;

        mapCard.Open(bottomBar, CloseWorldMap);
        var fit = mapCard.Box.ParentRect!;
        // This only ever shrinks the card: a scale already below about 0.93 is kept.
        fit.UniformScale = Math.Min(fit.UniformScale, LargestScale);
        // Raised clear of the bottom bar, unless the card already stands in the room below a story line.
        if (StoryLineRoom.Top <= 0)
            fit.AnchoredPosition = new Vector2(0, 40);
        mapCard.AddHeading("World map", top: 22);
        float openedAt = GameTime.RealNow;
        mapCard.OnKeys = () =>
        {
            if (Keys.Down(Key.G) && GameTime.RealNow > openedAt + KeyGuardSeconds)
                CloseWorldMap();
            // This also runs after the key has closed the card, so RefreshWorldMap checks for
            // itself that the card is open.
            RefreshWorldMap();
        };
    }

    void RefreshWorldMap()
    {
        if (!WorldMapOpen)
            return;
        if (GameTime.RealNow >= mapTexAt)
        {
            mapTexAt = GameTime.RealNow + MapPictureSeconds;
            DrawMapTexture();
        }
        if (GameTime.RealNow >= mapMarksAt)
            RedrawMapMarks();
    }

    void RedrawMapMarks()
    {
        mapMarksAt = GameTime.RealNow + MapMarksSeconds;
        DrawMapMarks();
    }

    void MapViewport(RectNode box)
    {
        // Columns lie Sqrt3 apart and rows 1.5, scaled to the fixed height. A map of 100 by 100
        // comes out about 924 wide and fits; one of 200 by 100 needs about 1848 and is seen
        // through a window of 1040.
        float width = Sqrt3 * map.Width / (1.5f * map.Height) * MapHeight;
        mapSize = new Vector2(Math.Min(width, WidestMapView), MapHeight);
        var backdrop = Gui.Block(box, MapBackdrop, "Viewport").At(48, 112, mapSize.X, mapSize.Y);
        backdrop.CatchesPointer = true;
        mapViewport = backdrop;
        mapViewport.Clips = true;
        mapViewport.Add(new MapInput(this));

        mapImage = Ui.Rect(mapViewport, "Content").Add<TextureImage>().Pin(Anchors.Center, 0, 0, width, MapHeight);
        // The picture lets the pointer through to the backdrop, which carries the MapInput.
        mapImage.CatchesPointer = false;
        mapContent = mapImage;
        mapMarks = Ui.Fill(Ui.Rect(mapContent, "Marks"));
        // The marks are made anew every second, and a drag that began on one would go with it.
        Tween.Group(mapMarks).CatchesPointer = false;
        mapZoom = 1;
    }

    void MapLegend(RectNode box, float left)
    {
        const string Help = "Drag to look around, wheel or pinch to zoom, tap a place to go there. G or Esc closes.";
        // The legend takes what the map leaves: beside the widest view it starts at 1124 and is
        // 1640 - 1124 - 48 = 468 wide.
        float width = MW - left - 48;
        Gui.Text(box, "On the map", 34, GuiPack.InkWarm).At(left, 116, width, 44).CatchesPointer = false;
        foreach (var kind in Enum.GetValues<Mark>())
            LegendRow(box, kind, left, width);
        Gui.Text(box, Help, 22, GuiPack.InkSoft).At(left, 814, width, 80);
    }

    void LegendRow(RectNode box, Mark kind, float left, float width)
    {
        // The number of the Mark sets the row's height on the card. Row 10 ends at 168 + 580 + 52
        // = 800, so eleven rows fit above the help text at 814.
        int place = (int)kind;
        string name = MarkLooks[place].Name;
        // The holder slides and fades in, so that the row's own opacity is free to say whether its marks show.
        var holder = Gui.TopLeft(Ui.Rect(box, "Legend"), left, 168 + 58 * place, width, 52);
        var row = Gui.Block(holder, GuiPack.Cream, "Legend " + name).At(0, 0, width, 52);
        row.CatchesPointer = true;
        MarkPicture(row, kind, 42).At(16, 5, 42, 42);
        Gui.Text(row, name, 24, GuiPack.Ink).At(74, 10, width - 150, 44).AutoSize(16, 24);
        mapCounts[place] = Gui.Text(row, "", 26, GuiPack.InkSoft, Align.Right, numbers: true)
            .At(width - 80, 10, 66, 44);
        mapLegendRows[place] = Tween.Group(row);
        // Clearing the clock makes the marks follow the switch at the next refresh instead of up
        // to a second later.
        Gui.Pressable(row, () => (markShown[place], mapMarksAt) = (!markShown[place], 0));
        Tween.SlideIn(holder, new Vector2(40, 0), 0.3f, delay: 0.1f + 0.04f * place);
    }
}
