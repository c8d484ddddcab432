/*
 * Builds one overlay mesh for each chunk from the owners of its cells, leaving out cells not yet
 * seen. BuildOverlay refills the shared overlayLines: for each held cell OverlayHeldCell adds the
 * tint, then the zone's outline, then the border, whose sides OverlaySide lays out. OnOverlay sets
 * the points just above the ground. Borders depend on neighbours that may lie in another chunk, so
 * a change of owner must flag the chunks one cell around it, as Dirty does.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Who holds what: a tint on every held cell, a border round each realm, and my own plots' zones.
public sealed partial class WorldView
{
    const float OverlayLift = 0.05f;

    internal static readonly Color OwnColour = new(0.1f, 0.85f, 0.25f);
    internal static readonly Color AllyColour = new(0.15f, 0.45f, 1);
    internal static readonly Color EnemyColour = new(1, 0.1f, 0.1f);

    /// <summary>By zone; 0 is none.</summary>
    internal static readonly Color[] ZoneColours =
    [
        Color.Clear,
        new(0.95f, 0.8f, 0.25f),
        new(0.35f, 0.65f, 1),
        new(0.6f, 0.5f, 0.4f),
        new(0.75f, 0.45f, 0.95f),
    ];

    /// <summary>The direction that the side from a corner to the next one faces.</summary>
    static readonly int[] EdgeToDirection = [1, 2, 3, 4, 5, 0];

    readonly LineBuilder overlayLines = new();

    /// <summary>The overlay's material, thinned so that the land still shows through a realm's tint.</summary>
    Material RealmMaterial
    {
        get
        {
            if (field != null)
                return field;
            field = overlayMaterial.Clone("Realms");
            field.SetFloat("_Thinning", 1.2f);
            return field;
        }
    }

    /// <summary>
    /// An owner below 0 gets the enemy colour and is never passed to Allies.
    /// </summary>
    internal static Color LandOf(World w, int me, int owner) =>
        owner == me ? OwnColour
        : owner >= 0 && w.Allies(me, owner) ? AllyColour
        : EnemyColour;

    void BuildOverlay(Chunk chunk)
    {
        overlayLines.Clear();
        foreach (int cell in CellsOf(chunk))
        {
            if (world.Owner[cell] >= 0 && SeenCell(cell))
                OverlayHeldCell(cell, world.Owner[cell]);
        }
        // Written even when no cell was added, so that the lines of a realm that has lost its
        // cells here disappear.
        overlayLines.Build(ref chunk.Overlay, $"Overlay {chunk.Cx},{chunk.Cy}");
        chunk.OverlayDirty = false;
    }

    void OverlayHeldCell(int cell, int owner)
    {
        bool ally = owner != Me && world.Allies(Me, owner);
        var colour = LandOf(world, Me, owner);
        var tint = colour.WithAlpha(owner == Me || ally ? 0.5f : 0.68f);
        // At radius 1 the tints of adjoining cells meet, and an edge alpha of 1 keeps the colour
        // even. Corners take this cell's own height and so follow its ramp.
        overlayLines.Fill(OnOverlay(cell, Pos(cell)), 1, tint, edgeAlpha: 1, point => OnOverlay(cell, point));

        // Without zones this is 0 and draws nothing; otherwise it is an index into ZoneColours and
        // must stay within it.
        int zone = owner == Me ? world.Zones?[cell] ?? 0 : 0;
        for (int side = 0; side < 6 && zone != 0; side++)
            OverlaySide(cell, side, radius: 0.62f, width: 0.05f, ZoneColours[zone].WithAlpha(0.9f));

        for (int side = 0; side < 6; side++)
        {
            if (!IsBorder(cell, side))
                continue;
            // The side's middle is 0.79 from the centre. The solid part ends at 0.84, inside the
            // cell's edge at 0.87, and the soft rim fades out at 0.96.
            OverlaySide(cell, side, radius: 0.91f, width: 0.17f, colour.Shaded(0.8f), joined: true);
            if (ally)
                OverlaySide(cell, side, radius: 0.76f, width: 0.04f, Color.White.WithAlpha(0.8f), joined: true);
        }
    }

    /// <summary>
    /// Side 0 runs from the corner at 30 degrees to the one at 90, so it faces 60 degrees, which is
    /// direction 1. The map's rim counts as a border, and the remainder lets callers pass side + 5
    /// for the side before.
    /// </summary>
    bool IsBorder(int cell, int side) =>
        map.Neighbor(cell, EdgeToDirection[side % 6]) is var neighbour
        && (neighbour < 0 || world.Owner[neighbour] != world.Owner[cell]);

    /// <summary>A joined side runs on past its corners until it meets the border's next one, leaving no notch.</summary>
    void OverlaySide(int cell, int side, float radius, float width, Color colour, bool joined = false)
    {
        // If the next side is a border too, both lines meet near the corner and a small overlap is
        // enough. If not, the border goes on in the neighbouring cell, and the extra 1 - radius
        // reaches the edge shared with it: at 0.91 and 0.17, 0.09 + 0.034 = 0.124.
        float Overrun(int nextSide) =>
            !joined ? 0
            : IsBorder(cell, nextSide) ? 0.2f * width
            : 1 - radius + 0.2f * width;
        var from = LineBuilder.Corner(Pos(cell), radius, side);
        var to = LineBuilder.Corner(Pos(cell), radius, side + 1);
        var along = (to - from).Normalized();
        overlayLines.Line(
            OnOverlay(cell, from - along * Overrun(side + 5)),
            OnOverlay(cell, to + along * Overrun(side + 1)),
            width,
            colour
        );
    }

    /// <summary>
    /// Ground below 0 counts as 0, so the overlay never lies lower than 0.05.
    /// </summary>
    Vector3 OnOverlay(int cell, Vector3 point) => point with { Y = MathF.Max(SurfaceAt(cell, point), 0) + OverlayLift };
}
