/*
 * Draws the hexagon map on the left of the shrine popup. DrawMap surveys the cells round the open
 * shrine into Tile records, then makes one pass for the hexagons and a second for the icons. The
 * fill, the tip and the answer to a tap are all chosen from the Tile, so a new state has to be
 * handled in each of those places. A tap on the player's own land opens another shrine, names the
 * building that stands there, or asks whether to build.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The land round the shrine, coloured by what reaches it.
public static partial class ShrinePopup
{
    /// <summary>
    /// Eight rings at TileSize 30 fill the height exactly: the outer centres lie 8 × 45 = 360 from
    /// the middle, and 30 more to the corners makes 390, half of MapHeight.
    /// </summary>
    const int MapRadius = 8;
    const float MapWidth = 1060;
    const float MapHeight = 780;

    /// <summary>From a tile's centre to its corner.</summary>
    const float TileSize = 30;
    const float ForeignAlpha = 0.55f;

    static readonly Color ShrineFill = UiTheme.Hex("F2C94A");
    static readonly Color BuiltInsideFill = UiTheme.Hex("A9D77A");
    static readonly Color InsideFill = UiTheme.Hex("CFE7B4");
    static readonly Color BuiltReachedFill = UiTheme.Hex("C4DFA8");
    static readonly Color ReachedFill = UiTheme.Hex("DFECD0");
    static readonly Color UnreachedFill = UiTheme.Hex("E6DCC7");
    static readonly Color OwnEdge = UiTheme.Hex("C97A00");
    static readonly Color TileEdge = UiTheme.Hex("A08A6A");

    /// <summary>
    /// The first list holds all the player's shrines and marks which tiles are shrines; the second
    /// holds only finished ones and decides what is blessed.
    /// </summary>
    public static void DrawMap(Popup p, World w, int cell, List<int> all, List<int> ready)
    {
        Pk.Piece(p.Box, Pk.Beige, 40, 136, MapWidth, MapHeight);
        var map = Gui.TopLeft(Ui.Rect(p.Box, "Map"), 40, 136, MapWidth, MapHeight);
        int reach = World.ShrineReachAt(w.BuildingAt(cell).Level);
        var tiles = Around(w, cell, MapRadius).ConvertAll(Survey);
        foreach (var tile in tiles)
            DrawTile(p, map, tile, isOpenOne: tile.Cell == cell);
        // Icons wait until all hexagons are laid, so no neighbour's tile is placed after an icon.
        foreach (var tile in tiles.Where(tile => tile.IsBuilt))
            DrawIcon(map, tile);

        Tile Survey(int near)
        {
            // Other owners' cells get an empty building and a Best of 0, so they look unbuilt and
            // their buildings are not given away.
            bool mine = w.Owner[near] == Pk.Me;
            return new Tile(
                near,
                CentreOf(w.Map.HexOf(near), w.Map.HexOf(cell)),
                mine,
                mine ? w.BuildingAt(near) : default,
                IsShrine: all.Contains(near),
                Inside: w.Map.Distance(cell, near) <= reach,
                Best: mine ? BestFor(w, ready, near) : 0
            );
        }
    }

    /// <summary>
    /// The open shrine lies at (530, 390). A cell one step along Q is about 52 to its right; one
    /// step along R is 26 right and 45 down.
    /// </summary>
    static Vector2 CentreOf(Hex hex, Hex middle) =>
        new Vector2(MapWidth, MapHeight) / 2 + TileSize * WallsPopup.HexOffset(hex, middle);

    static void DrawTile(Popup popup, RectNode map, Tile tile, bool isOpenOne)
    {
        var (edge, edgeWidth) = isOpenOne ? (OwnEdge, 4) : (TileEdge, 1.2f);
        float alpha = tile.IsMine ? 1 : ForeignAlpha;
        var hexagon = WallsPopup.HexTile(map, tile.At.X, tile.At.Y, TileSize, FillOf(tile), edge, edgeWidth, alpha);
        Pk.Tip(hexagon, TipOf(tile, isOpenOne));
        // Foreign tiles and the open shrine's own tile answer with a tip only.
        if (tile.IsMine && !isOpenOne)
            Pk.Tap(hexagon, () => Tapped(popup, tile));
    }

    /// <summary>
    /// The order decides: a shrine is gold wherever it stands, and the open shrine's reach wins
    /// over that of others. Inside does not ask whether the open shrine is finished, so its reach
    /// is bright while it is still going up.
    /// </summary>
    static Color FillOf(Tile tile) =>
        tile switch
        {
            { IsShrine: true } => ShrineFill,
            { Inside: true } => tile.IsBuilt ? BuiltInsideFill : InsideFill,
            { Best: > 0 } => tile.IsBuilt ? BuiltReachedFill : ReachedFill,
            _ => UnreachedFill,
        };

    /// <summary>
    /// Ownership is tested before buildings, and an owner below 0 means nobody holds the cell.
    /// </summary>
    static string TipOf(Tile tile, bool isOpenOne) =>
        tile switch
        {
            { IsShrine: true } => ShrineTip(tile.Building.Level) + (isOpenOne ? "" : "  ·  tap to open it"),
            { IsMine: false } => Pk.W.Owner[tile.Cell] < 0 ? "Not your land" : "Someone else's land",
            { IsBuilt: true } => tile.Name + Blessing(tile.Building.Type, tile.Best),
            { Inside: false, Best: 0 } => "Empty plot: tap to build a shrine",
            _ => "Empty plot in a shrine's reach",
        };

    static string ShrineTip(int level) =>
        $"Shrine Lv.{level}: happiness +{World.ShrineHappiness(level)}, work +{World.ShrineWork(level)}% "
        + $"within {World.ShrineReachAt(level)} tiles";

    /// <summary>
    /// Houses gain happiness, other counted types gain work, and types that Counts turns down, such
    /// as the Capital, get no ending.
    /// </summary>
    static string Blessing(int type, int best)
    {
        if (!Counts(type))
            return "";
        if (best == 0)
            return "  ·  no shrine reaches it";
        return "  ·  in a shrine's reach: "
            + (type == World.House ? $"happiness +{World.ShrineHappiness(best)}" : $"work +{World.ShrineWork(best)}%");
    }

    /// <summary>
    /// An empty plot leads to the question even inside a shrine's reach, although the tip invites
    /// building only where none reaches.
    /// </summary>
    static void Tapped(Popup popup, Tile tile)
    {
        if (tile.IsShrine)
            BuildingPopups.Open(tile.Cell);
        else if (tile.IsBuilt)
            popup.Toast(tile.Name + " stands there", bad: true);
        else
            AskBuild(popup, tile.Cell);
    }

    static void DrawIcon(RectNode map, Tile tile)
    {
        const float S = TileSize;
        var (x, y) = (tile.At.X, tile.At.Y);
        if (!tile.IsShrine)
        {
            Pk.Img(map, World.DefOf(tile.Building.Type)?.Icon, x - 0.7f * S, y - 0.7f * S, 1.4f * S, 1.4f * S);
            return;
        }
        // The icon sits a little high, from 25.5 above the centre to 19.5 below, and the level is
        // written across its lower part.
        Pk.Img(map, Def.Icon, x - 0.75f * S, y - 0.85f * S, 1.5f * S, 1.5f * S);
        Pk.Text(
            map,
            $"{tile.Building.Level}",
            x - 14,
            y + 2,
            28,
            22,
            16,
            Pk.White,
            Align.Center,
            outline: true,
            numbers: true
        );
    }

    /// <param name="Building">Nothing on a cell that is not the player's.</param>
    /// <param name="Inside">Within the reach of the shrine that is shown.</param>
    /// <param name="Best">The level of the best finished shrine that reaches it.</param>
    sealed record Tile(int Cell, Vector2 At, bool IsMine, Building Building, bool IsShrine, bool Inside, int Best)
    {
        public bool IsBuilt => Building.Type != 0;

        public string Name => Building.Type == World.Hall ? "Your Capital" : NameOf(Building.Type);
    }
}
