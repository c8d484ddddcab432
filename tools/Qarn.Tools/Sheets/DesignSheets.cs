/*
 * Shows each stored tile design twice over: its world placements on a single grass hex, and, if it
 * has any cells, its field placements on sand hexes laid at those cells. Both kinds of exhibit end
 * in Show, which stages the tiles first and then the design's models. They differ in the list of
 * placements, the tile and the frame they pass.
 */
using System.Numerics;
using Qarn.Art;
using Qarn.Client;
using Qarn.Engine.Maths;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>The tile designs: each on its hex, and the battlefields that have a plan.</summary>
static class DesignSheets
{
    /// <summary>The kit's hexes are 2 units from flat to flat, and a battlefield's cells √3 / 2.</summary>
    const float FieldCellScale = 0.4330127f;
    /// <summary>
    /// A cell √3 / 2 from flat to flat has a corner radius of 0.5, and rows lie 1.5 radii apart.
    /// The sign sends higher rows towards -z.
    /// </summary>
    const float FieldRowStep = -0.75f;

    static readonly Bounds OneHex = Bounds.Between(new Vector3(-0.9f, 0, -0.9f), new Vector3(0.9f, 0.6f, 0.9f));
    /// <summary>
    /// Nine units of width hold about ten cells of 0.866, and the fixed box gives all the
    /// battlefields one scale.
    /// </summary>
    static readonly Bounds MiddleOfField = Bounds.Between(new Vector3(-4.5f, 0, -4), new Vector3(4.5f, 1, 4));
    static readonly Viewpoint FromSouth = new(48, 180);

    public static IEnumerable<Sheet> All() =>
        [
            new("design-hexes", DesignStore.All().Select(OnItsHex))
            {
                Columns = 7,
                CellWidth = 286,
                CellHeight = 260,
                View = FromSouth,
            },
            new("design-fields", DesignStore.All().Where(design => design.cells.Count > 0).Select(AsBattlefield))
            {
                Columns = 4,
                CellWidth = 480,
                CellHeight = 300,
                View = FromSouth,
                ThumbnailSize = 0,
            },
        ];

    static Exhibit OnItsHex(TileDesign design) =>
        new(
            $"{design.name} ({design.level})",
            stage => Show(stage, design.world, "hex_grass", [Mat4.Translate(0, 0.004f, 0)])
        )
        {
            Frame = OneHex,
        };

    /// <summary>Sand marks the slow cells and the blocked ones.</summary>
    static Exhibit AsBattlefield(TileDesign design) =>
        new(design.name, stage => Show(stage, design.field, "hex_sand", design.cells.Select(PlaceOf)))
        {
            Frame = MiddleOfField,
        };

    /// <summary>
    /// A step in q moves a full cell along x; a step in r moves half a cell along x and one row in
    /// z. Cell q = 1, r = 2 lands at x = 4 × 0.433 = 1.732 and z = -1.5.
    /// </summary>
    static Mat4 PlaceOf(CellFlag cell) =>
        Mat4.Trs(
            new Vector3((2 * cell.q + cell.r) * FieldCellScale, 0.004f, cell.r * FieldRowStep),
            Quaternion.Identity,
            FieldCellScale
        );

    static void Show(Node stage, List<Placement> placements, string tile, IEnumerable<Mat4> tiles)
    {
        // The tile must exist in the scenery props, whereas a placement whose model is not found
        // is passed over and the rest are still shown.
        foreach (Mat4 place in tiles)
            Scenery.Props.Find(tile)!.Model.Show(stage).SetLocal(place);
        foreach (Placement placement in placements)
            Catalog.Models.Find(placement.model ?? "")?.Model.Show(stage).SetLocal(placement.Matrix);
    }
}
