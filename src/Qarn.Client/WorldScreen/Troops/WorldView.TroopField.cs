/*
 * Draws the troop's shape as a field of hexagons and marks the places of its units and hero.
 * ShapePreview sizes the field to the width it is given, walks the places from ShapePlaces and
 * returns the height, which TroopShape uses to lay out what comes below. OwnGround also serves
 * RefusalsOf, which passes it on to the checks behind the cards' buttons.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The troop card's picture of where each unit stands as a battle begins.
public sealed partial class WorldView
{
    /// <summary>
    /// One row for each r from -ShapeRadius to ShapeRadius, the middle one included.
    /// </summary>
    const int ShapeRows = 2 * World.ShapeRadius + 1;
    const float WidestShapeTile = 84;

    static readonly Color HeroPlaceColour = UiTheme.Hex("B57BD8");
    static readonly Color UnitPlaceColour = new(0.35f, 0.6f, 1, 0.9f);
    static readonly Color EmptyPlaceColour = new(0.18f, 0.72f, 0.26f, 0.55f);

    public static Sprite HexSprite() => WallsPopup.HexSprite();

    /// <summary>
    /// Places (0, 1) and (-1, 2) give "f:0,1;-1,2", and an empty list gives "f:". The invariant
    /// format keeps the text the same under every system language.
    /// </summary>
    public static string PlacesText(List<Hex> places) =>
        "f:" + string.Join(';', places.Select(place => FormattableString.Invariant($"{place.Q},{place.R}")));

    /// <summary>The troop stands still on my land, with no battle there.</summary>
    public bool OwnGround(WorldArmy a) =>
        a is { Marching: false, BattleId: 0 } && world.Owner[a.Cell] == Me && world.BattleAt(a.Cell) == null;

    /// <returns>The field's height.</returns>
    float ShapePreview(WorldArmy a, float gx, float gy, float fw, bool animate)
    {
        // The cap keeps small shapes from getting huge tiles: across 660, 7 rows would allow 94
        // and get 84, while 9 rows get 73.
        float width = Math.Min(fw / ShapeRows, WidestShapeTile);
        float radius = width / Sqrt3;
        // Hexagons standing on a point are 2 radii high and their rows lie 1.5 radii apart, so
        // neighbouring rows interlock.
        float height = 2 * radius + (ShapeRows - 1) * 1.5f * radius;
        var field = Gui.TopLeft(Ui.Rect(troopCard.Body, "Shape"), gx, gy, fw, height);
        var places = World.ShapeOf(a, out var heroPlace);
        foreach (var (index, place) in ShapePlaces().Index())
        {
            // Each row down shifts half a tile to the right, which q makes up for: (0, 0) and (1,
            // -2) are both centred on the field. The last term turns the centre into the left
            // edge.
            float x = fw / 2 + width * (place.R / 2f + place.Q) - width / 2;
            float y = 1.5f * radius * (place.R + World.ShapeRadius);
            var tile = Gui.Block(field, EmptyPlaceColour, "Tile").At(x, y, width, 2 * radius);
            tile.Sprite = HexSprite();
            // The index in places is used as the index in Troops, so the two must run in the same
            // order. If two units share a place, the later one shows.
            if (places.LastIndexOf(place) is >= 0 and var unit)
                MarkPlace(tile, UnitPlaceColour, TroopIcon(a.Troops[unit].Type), 1.2f * radius);
            // Comes after the unit, so the hero's colour wins on a shared place.
            if (a.Hero != null && place == heroPlace)
                MarkPlace(tile, HeroPlaceColour, "Gear_Helmet_04", 1.2f * radius);
            if (animate)
                Tween.Bounce(tile, 0.25f, delay: 0.05f + 0.01f * index);
        }
        return height;
    }

    /// <summary>The places of a shape, row by row from the enemy's side.</summary>
    static IEnumerable<Hex> ShapePlaces()
    {
        var span = Enumerable.Range(-World.ShapeRadius, ShapeRows);
        // The full square of q and r has corners outside the shape; InShape drops them.
        return span.SelectMany(r => span.Select(q => new Hex(q, r))).Where(World.InShape);
    }

    static void MarkPlace(Image tile, Color colour, string icon, float iconSize)
    {
        tile.Color = colour;
        CentredPicture(tile, icon, iconSize);
    }

    static void CentredPicture(RectNode parent, string sprite, float size) =>
        Ui.At(Gui.Picture(parent, sprite, size), Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(size));
}
