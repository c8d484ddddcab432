using Qarn.Sim;

namespace Qarn.Client;

// The tile of one unit, which the armies box and the march picker show too.
public static partial class AreaArmies
{
    public const float CardW = 172;
    public const float CardH = 150;

    /// <summary>Tiles to a line, where the width allows; on a tall screen, fewer.</summary>
    public const int PerRow = 6;
    public const int TallPerRow = 5;
    const float Gap = 8;
    const int FullHealth = 1000;

    /// <summary>Marks whoever leads, or carries the exclusive weapon.</summary>
    public static readonly Color Gold = UiTheme.Hex("FFD24A");

    /// <summary>The height of a grid of that many tiles, which has one line at least.</summary>
    public static float TilesHeight(int tiles, int perLine = PerRow) =>
        Math.Max(1, (tiles + perLine - 1) / perLine) * (CardH + Gap);

    /// <summary>The height of a row of a list whose grid of tiles begins that far down.</summary>
    public static float RowHeight(float tilesTop, int tiles, int perLine = PerRow) =>
        tilesTop + TilesHeight(tiles, perLine) + 6;

    /// <summary>Draws unit <paramref name="i"/> in a slot of the grid that starts at the corner.</summary>
    public static RectNode TileInSlot(
        RectNode parent,
        WorldArmy? army,
        PawnDef unit,
        int i,
        Vector2 corner,
        int slot,
        bool picked = false,
        int perLine = PerRow
    )
    {
        var (x, y) = (corner.X + slot % perLine * (CardW + Gap), corner.Y + slot / perLine * (CardH + Gap));
        return UnitCard(parent, army, unit, i, army != null ? World.CaptainOf(army) : -1, picked, x, y, CardW, CardH);
    }

    public static RectNode UnitCard(
        RectNode parent,
        WorldArmy? army,
        PawnDef d,
        int i,
        int captain,
        bool picked,
        float x,
        float y,
        float cardW,
        float cardH
    )
    {
        var tile = Gui.Spawn(picked ? "ItemFrame_01_Normal_Yellow" : "ItemFrame_01_Normal_Blue", parent);
        Gui.TopLeft(tile, x, y, cardW, cardH);
        TilePicture(tile, "Unit", d, WorldView.TroopIcon(d.Type));
        TileLevel(tile, d.Level);
        if (d.Mounted)
            Gui.Picture(tile, "Item_Horseshoe_01_Silver", 28).Pin(Anchors.TopRight, -6, -6, 28, 28);
        if (i == captain)
        {
            Gui.Text(tile, "CAPTAIN", 15, Gold, Align.TopRight, outline: true)
                .Pin(Anchors.TopRight, -8, d.Mounted ? -32 : -6, 110, 22);
        }
        var (name, colour) = TileName(army, d, i);
        Gui.Text(tile, name, 15, colour, Align.Center, outline: true)
            .Pin(Anchors.Bottom, 0, 16, cardW - 8, 24)
            .AutoSize(10, 15);
        HealthBar(tile, HealthOf(army, i));
        return tile;
    }

    /// <summary>The unit's snapshot, or the icon while there is none.</summary>
    public static void TilePicture(RectNode tile, string name, PawnDef unit, string icon)
    {
        float side = tile.Height - 34;
        if (UnitShot.Of(unit) is { } shot)
            Gui.Picture(tile, name, shot).Pin(Anchors.Top, 0, -4, side, side);
        else
            Gui.Picture(tile, icon, 64).Pin(Anchors.Top, 0, -24, 64, 64);
    }

    public static void TileLevel(RectNode tile, int level) =>
        Gui.Text(tile, $"Lv{level}", 22, Color.White, Align.TopLeft, numbers: true, outline: true)
            .Pin(Anchors.TopLeft, 8, -4, 70, 28);

    public static string ShownName(PawnDef? unit) => unit == null ? "" : SoldierLooks.DisplayName(unit) ?? unit.Name;

    /// <summary>A long name is cut to its last word.</summary>
    public static string ShortName(PawnDef? d)
    {
        const int LongName = 12;
        string name = ShownName(d);
        return name.Length >= LongName && name.LastIndexOf(' ') is > 0 and var blank ? name[(blank + 1)..] : name;
    }

    static int HealthOf(WorldArmy? army, int unit) => army != null ? World.HealthOf(army, unit) : FullHealth;

    static (string Name, Color Colour) TileName(WorldArmy? army, PawnDef unit, int i)
    {
        if (army != null && World.CarrierOf(army) == i)
            return (ShortName(unit) + " *", Gold);
        if (army != null && World.SecondOf(army, i) is not 0 and var second)
            return ($"{ShortName(unit)} + {ShortName(PawnTable.Get(second, 1))}", Color.White);
        return (ShortName(unit), Color.White);
    }

    static void HealthBar(RectNode tile, int health)
    {
        var colour = health switch
        {
            > 600 => UiTheme.Good,
            > 300 => UiTheme.Warn,
            _ => UiTheme.Bad,
        };
        var track = Gui.Block(tile, Color.Black.WithAlpha(0.45f), "Hp").Pin(Anchors.Bottom, 0, 6, tile.Width - 24, 9);
        Ui.Fill(Gui.Block(track, colour, "Bar")).AnchorMax = new Vector2((float)health / FullHealth, 1);
    }
}
