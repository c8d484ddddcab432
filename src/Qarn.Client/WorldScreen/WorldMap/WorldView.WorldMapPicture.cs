/*
 * Paints the seen world into a texture with one pixel to a cell and converts between cells and
 * picture coordinates. DrawMapTexture fills mapPixels with land colours, tinted by owner, and on
 * the way measures the box around the seen cells, which FrameSeen uses for its zoom. MapPoint
 * places marks on the picture, and MapCellAt is its inverse for taps; both must agree on the shift
 * of the odd rows.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The world as one pixel to a cell. Picture coordinates run from (0, 0) at the bottom left to (1, 1).
public sealed partial class WorldView
{
    const float OwnerTintShare = 0.7f;

    static readonly Color32 Unseen = new(0x3A, 0x32, 0x28);

    internal Color32[] mapPixels = [];

    Texture? mapTex;

    // The box around the seen cells, in picture coordinates; inside out when there are none.
    Vector2 seenMin;
    Vector2 seenMax;

    static bool IsHill(int type) => type is Land.Mountain or Land.Cliff;

    static bool IsMapWater(int type) => type is Land.Sea or Land.Lake;

    static Color32 LandColour(int type) =>
        type switch
        {
            Land.Cliff or Land.Mountain => new(0xA6, 0x8A, 0x68),
            Land.Wood => new(0xC4, 0xC8, 0x92),
            Land.Sea => new(0x68, 0x98, 0xBA),
            Land.Lake => new(0x80, 0xAE, 0xCC),
            Land.Beach => new(0xE8, 0xD8, 0xB0),
            _ => new(0xDE, 0xCE, 0xA4),
        };

    /// <summary>Odd rows lie half a cell to the right, as on the map.</summary>
    internal Vector2 MapPoint(int cell)
    {
        int row = map.Row(cell);
        // The extra half in the divisor leaves room for the shifted rows. With a width of 10,
        // column 9 of an odd row lies at (9 + 0.5 + 0.5) / 10.5, about 0.95, still inside the
        // picture.
        return new Vector2((map.Col(cell) + 0.5f * (row & 1) + 0.5f) / (map.Width + 0.5f), (row + 0.5f) / map.Height);
    }

    internal int MapCellAt(Vector2 uv)
    {
        // The row comes first, as its parity decides the shift of the column. The clamps take in
        // the edges: Y = 1 gives the last row, and X = 0 in an odd row gives floor(-0.5) = -1,
        // which becomes column 0.
        int row = Math.Clamp((int)MathF.Floor(uv.Y * map.Height), 0, map.Height - 1);
        int column = Math.Clamp((int)MathF.Floor(uv.X * (map.Width + 0.5f) - 0.5f * (row & 1)), 0, map.Width - 1);
        return row * map.Width + column;
    }

    internal void DrawMapTexture()
    {
        // Texture and pixel array are replaced together, so their sizes match; a map of the same
        // size reuses both.
        if (mapTex == null || mapTex.Width != map.Width || mapTex.Height != map.Height)
        {
            mapTex?.Destroy();
            mapTex = new Texture("World map", map.Width, map.Height) { Filter = TextureFilter.Point };
            mapPixels = new Color32[map.Count];
        }
        (seenMin, seenMax) = (Vector2.One, Vector2.Zero);
        // The loop skips unseen cells, so a reused array must be wiped first.
        Array.Fill(mapPixels, Unseen);
        for (int cell = 0; cell < mapPixels.Length; cell++)
        {
            if (!SeenCell(cell))
                continue;
            var point = MapPoint(cell);
            (seenMin, seenMax) = (Vector2.Min(seenMin, point), Vector2.Max(seenMax, point));
            mapPixels[cell] = MapColourOf(cell);
        }
        mapTex.SetPixels(mapPixels);
        mapImage.Texture = mapTex;
    }

    Color32 MapColourOf(int cell)
    {
        var land = LandColour(map.Type[cell]);
        int owner = world.Owner[cell];
        // Land without an owner, or held by a wild one, keeps its plain colour.
        if (owner < 0 || world.IsWild(owner))
            return land;
        var tint = (Color32)LandOf(world, Me, owner);
        return new Color32(Mix(land.R, tint.R), Mix(land.G, tint.G), Mix(land.B, tint.B), Mix(land.A, tint.A));

        // Goes 0.7 of the way to the owner's colour and cuts off the fraction: from 0 towards 255
        // gives 178.
        static byte Mix(byte from, byte to) => (byte)((to - from) * OwnerTintShare + from);
    }
}
