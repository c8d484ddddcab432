using Qarn.Engine.Input;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// The players' reference book: every soldier, hero, weapon, building and Admin Duty policy, as the rule tables have
/// them, in tiles that open a card each. It only reads; it changes nothing.
/// </summary>
public sealed partial class PlayerGallery : Component
{
    public enum Tab
    {
        Soldiers = 0,
        Heroes = 1,
        Weapons = 2,
        Buildings = 3,
        AdminDuty = 4,
    }

    /// <summary>
    /// Above the lobby and the world screen's cards, and above the story's layer too: opened from the More sheet while
    /// the steward speaks, the gallery would have her line over its tabs. The help book still opens over it.
    /// </summary>
    public const int Order = 55;
    public const string TestSwitch = "-gallerytest";

    const float TitleTop = 24;
    const float TabsTop = 146;
    const float AreaTop = 250;
    const float AreaBottom = 10;
    const float AreaMargins = 80;
    const float WidestArea = 1760;
    const float GridSpacing = 20;
    const float TileW = 220;
    const float TileH = 250;
    const float TilePicture = 104;
    const float ScrollSensitivity = 60;
    const string BustPrefix = "portrait_";

    /// <summary>The top level of a kind whose levels do not run to ten: its table counts six.</summary>
    const int OldScaleTop = 6;

    static readonly Color Shade = new(0.12f, 0.15f, 0.2f, 1);

    public Tab tab = Tab.Soldiers;
    public RectNode root = null!;
    public RectNode? page;
    public RectNode? detail;
    Vector2 builtFor;
    Action? closed;
    Image? lastTilePicture;

    /// <summary>The gallery that is open, if any. It belongs to the game's host, so that a fresh game starts without it.</summary>
    public static PlayerGallery? open
    {
        get => Host.Current.Service<Slot>().Open is { IsDestroyed: false } gallery ? gallery : null;
        private set => Host.Current.Service<Slot>().Open = value;
    }

    public static bool IsOpen => open != null;

    /// <summary>The width of the scroll area, in canvas units.</summary>
    public static float AreaWidth => Math.Min(ScreenFit.CanvasWidth - AreaMargins, WidestArea);

    /// <summary>Opens the gallery on its first tab; while one is open, does nothing at all.</summary>
    public static void Show(UiTheme? theme, Action? closed)
    {
        if (IsOpen)
            return;
        if (theme != null)
            Ui.Theme = theme;
        var node = new Node("Gallery");
        var gallery = new PlayerGallery { closed = closed };
        open = gallery;
        node.Add(gallery);
    }

    /// <summary>Closes the open gallery with its card, then tells whoever opened it.</summary>
    public static void Close()
    {
        if (open is not { } gallery)
            return;
        var closed = gallery.closed;
        gallery.Node.Destroy();
        open = null;
        closed?.Invoke();
    }

    protected override void OnWake()
    {
        var canvas = Ui.Canvas("Gallery", Order);
        canvas.SetParent(Node);
        root = canvas;
        var shade = Ui.Fill(Ui.Rect(root, "Shade")).Add<Image>();
        shade.Color = Shade;
        Build(animate: true);
        if (Switches.Has(TestSwitch))
            Run(Shots());
    }

    protected override void OnUpdate()
    {
        if (new Vector2(Screen.Width, Screen.Height) != builtFor)
            Build(animate: false);
        if (!Keyboard.Pressed(Key.Escape))
            return;
        if (detail != null)
            CloseDetail();
        else
            Close();
    }

    public void Build(bool animate)
    {
        builtFor = new Vector2(Screen.Width, Screen.Height);
        CloseDetail();
        page?.Destroy();
        page = Ui.Fill(Ui.Rect(root, "Page"));
        var title = DrawTitle(page);
        DrawClose(page);
        DrawTabs(page);
        float width = AreaWidth;
        var content = Scroller(DrawArea(page, width));
        switch (tab)
        {
            case Tab.Soldiers:
                Soldiers(content, width);
                break;
            case Tab.Heroes:
                HeroesTab(content, width);
                break;
            case Tab.Weapons:
                WeaponsTab(content, width);
                break;
            case Tab.Buildings:
                Buildings(content, width);
                break;
            default:
                AdminDuty(content, width);
                break;
        }
        if (animate)
            Tween.PopIn(title);
    }

    static RectNode DrawTitle(RectNode page)
    {
        var title = Ui.At(
            Gui.Spawn("Title_01_NoDeco_Tangerine", page),
            Anchors.Top,
            Anchors.Top,
            new(0, -TitleTop),
            new(700, 108)
        );
        if (Gui.SetText(title, "Gallery") is { } label)
        {
            (label.Color, label.FontSize) = (Color.White, 52);
            if (Gui.Pack is { } pack)
                label.Font = pack.wordsOutline;
        }
        return title;
    }

    static void DrawClose(RectNode page)
    {
        var close = Ui.At(
            Gui.Spawn("Button_Close_Circle_01", page),
            Anchors.TopRight,
            Anchors.TopRight,
            new(-30, -30),
            new(96, 96)
        );
        Gui.Pressable(close, Close);
    }

    void DrawTabs(RectNode page)
    {
        const float TabW = 250;
        const float TabSpacing = 16;
        const float SideRoom = 40;
        // What a tab's caption leaves free at its two ends together.
        const float CaptionRoom = 64;
        const float TabH = 80;
        var tabs = Ui.At(Ui.Rect(page, "Tabs"), Anchors.Top, Anchors.Top, new(0, -TabsTop), new(0, 84));
        Ui.HStack(tabs, TabSpacing, 0, Align.Center);
        // The row is as wide as its tabs, each at least TabW and wider where its caption needs it.
        float row = -TabSpacing;
        for (int index = 0; index < TabNames.Length; index++)
        {
            var shown = (Tab)index;
            var style = shown == tab ? ButtonStyle.Primary : ButtonStyle.Gold;
            var button = Gui.Button(tabs, TabNames[index], style, () => ChooseTab(shown), TabH, TabW);
            float width = Math.Max(TabW, (Gui.LabelOf(button.Rect)?.PreferredWidth ?? 0) + CaptionRoom);
            button.Rect.Size = new Vector2(width, TabH);
            Ui.Size(button.Rect, width, TabH);
            row += width + TabSpacing;
        }
        tabs.Size = new Vector2(row, 84);
        // In a tall window the row is wider than the canvas, and shrinks to fit it.
        tabs.UniformScale = Math.Min(1, (ScreenFit.CanvasWidth - SideRoom) / row);
    }

    void ChooseTab(Tab chosen)
    {
        tab = chosen;
        Build(animate: false);
    }

    static RectNode DrawArea(RectNode page, float width)
    {
        var area = Ui.Rect(page, "Area");
        (area.AnchorMin, area.AnchorMax, area.Pivot) = (new(0.5f, 0), new(0.5f, 1), Anchors.Center);
        area.Size = new Vector2(width, -(AreaTop + AreaBottom));
        area.AnchoredPosition = new Vector2(0, (AreaBottom - AreaTop) / 2);
        return area;
    }

    /// <summary>Closes the open card, if any.</summary>
    public void CloseDetail()
    {
        detail?.Destroy();
        detail = null;
    }

    /// <summary>A clipped view over the area that scrolls a column up and down; gives the column.</summary>
    public static RectNode Scroller(RectNode area)
    {
        var view = Ui.Fill(Ui.Rect(area, "View"));
        var scroll = Ui.ScrollColumn(view, "Content", spacing: 18);
        (scroll.Direction, scroll.Elastic, scroll.Sensitivity) = (Axis.Y, true, ScrollSensitivity);
        var column = scroll.Content!;
        column.Get<StackLayout>()!.Padding = new Insets(Left: 0, Right: 0, Top: 0, Bottom: 40);
        return column;
    }

    /// <summary>A section's title, with a note beside it when there is one.</summary>
    public static RectNode Header(RectNode content, string text, string? note)
    {
        var row = Ui.Rect(content, "Header");
        Ui.Size(row, height: 64);
        Ui.HStack(row, 18, 0, Align.BottomLeft);
        var title = Gui.Text(row, text, 40, Color.White, outline: true).OneLine();
        // The title keeps its whole width: in a narrow window it is the note that gives way, cut short.
        Ui.Size(title.Rect, height: 60).MinWidth = title.PreferredWidth;
        if (note != null)
            Ui.Size(Gui.Text(row, note, 26, GuiPack.Sand).OneLine(true), height: 52, flexW: 1);
        return row;
    }

    /// <summary>A grid of fixed cells, as many to a row as the width takes, and at least one.</summary>
    public static RectNode Grid(RectNode content, float width, float cellW, float cellH)
    {
        int columns = Math.Max(1, (int)MathF.Floor((width + GridSpacing) / (cellW + GridSpacing)));
        var grid = Ui.Rect(content, "Grid");
        grid.Add(
            new GridLayout
            {
                Cell = new Vector2(cellW, cellH),
                Spacing = new Vector2(GridSpacing),
                Columns = columns,
                Align = Align.TopLeft,
            }
        );
        return grid;
    }

    /// <summary>A framed tile with a picture, a name and a line under it, which opens a card when tapped.</summary>
    /// <param name="themeIcon">A theme icon to show in place of the pack sprite, when the theme has it.</param>
    public RectNode Tile(
        RectNode grid,
        string frame,
        string? sprite,
        string? themeIcon,
        string name,
        string? sub,
        Action onTap
    )
    {
        var cell = Ui.Rect(grid, name);
        Ui.Fill(Gui.Spawn(frame, cell));
        var picture = TilePictureOf(cell, sprite, themeIcon).At(58, 22, TilePicture, TilePicture);
        lastTilePicture = picture;

        bool coloured = frame.StartsWith("ItemFrame", StringComparison.Ordinal);
        Gui.Text(cell, name, 27, coloured ? Color.White : GuiPack.Ink, Align.Top, outline: coloured)
            .AutoSize(18, 27)
            .At(12, 136, 196, 70);
        if (sub != null)
            Gui.Text(cell, sub, 21, coloured ? GuiPack.Cream : GuiPack.InkSoft, Align.Top, outline: coloured)
                .OneLine()
                .AutoSize(14, 21)
                .At(12, 200, 196, 34);
        Gui.Pressable(cell, onTap);
        return cell;
    }

    static Image TilePictureOf(RectNode cell, string? sprite, string? themeIcon)
    {
        if (themeIcon == null)
            return Gui.Picture(cell, sprite, TilePicture);
        if (Ui.Theme?.Icon(themeIcon) != null)
            return Ui.Icon(cell, themeIcon, TilePicture);
        if (!themeIcon.StartsWith(BustPrefix, StringComparison.Ordinal))
            return Gui.Picture(cell, StandIn(themeIcon), TilePicture);
        var picture = Gui.Picture(cell, sprite, TilePicture);
        if (int.TryParse(themeIcon[BustPrefix.Length..], out int portrait))
            HeroStage.BustLater(picture, portrait);
        return picture;
    }

    /// <summary>The pack sprite that stands in for a theme icon that is missing.</summary>
    public static string StandIn(string? icon) =>
        icon switch
        {
            "book" => "Item_Book_02_Blue",
            "iron" => "Economy_Goldbar_01",
            "oil" => "Economy_Water_01_Blue",
            "crystal" => "Economy_Gem_03_Purple",
            "hammer" => "Item_Anvil_01_Dark",
            _ => "Item_Chest_01_Wood",
        };

    /// <summary>Puts the unit's snapshot over the last tile's picture, a little larger than the icon it replaces.</summary>
    public void ModelPicture(RectNode tile, PawnDef d, float size, float x, float y)
    {
        const float Grow = 36;
        if (UnitShot.Of(d) is not { } shot || lastTilePicture is not { IsDestroyed: false } picture)
            return;
        (picture.Sprite, picture.KeepAspect, picture.Enabled) = (shot, true, true);
        picture.At(x - Grow / 2, y - 14, size + Grow, size + Grow);
    }

    /// <summary>The pack sprite of a hero class.</summary>
    public static string ClassIcon(int k) =>
        k switch
        {
            0 => "Gear_Shield_03_Blue",
            1 => "Gear_Weapons_Axe_01",
            2 => "Gear_Bow_01",
            _ => "Item_Book_02_Purple",
        };

    /// <summary>The soldier line of a unit; every type outside the four lines counts as a machine.</summary>
    public static int LineOf(PawnDef d) =>
        d.Type switch
        {
            PawnType.Pikeman => World.Line.Barbarian,
            PawnType.Peltast => World.Line.Knight,
            PawnType.Archer => World.Line.Ranger,
            PawnType.Sowar => World.Line.Mage,
            _ => World.Line.Machine,
        };

    /// <summary>The kinds of the four lines' jobs, then each research's troops, as the unit table has them.</summary>
    public static List<PawnDef> PlayerSoldiers()
    {
        const int KindsALine = 6;
        var ids = new List<int>();
        foreach (int line in (int[])[31, 32, 33, 34])
        {
            for (int job = 1; job <= KindsALine; job++)
                ids.Add(line * 100 + job);
        }
        foreach (var tech in World.TechDefs)
        {
            for (int entry = 1; entry < tech.Troops.Length; entry += 2)
            {
                if (!ids.Contains(tech.Troops[entry]))
                    ids.Add(tech.Troops[entry]);
            }
        }
        var soldiers = new List<PawnDef>();
        foreach (int id in ids)
        {
            if ((PawnTable.Get(id, 1) ?? PawnTable.Top(id, OldScaleTop)) is { } row)
                soldiers.Add(row);
        }
        return soldiers;
    }

    sealed class Slot
    {
        public PlayerGallery? Open;
    }
}
