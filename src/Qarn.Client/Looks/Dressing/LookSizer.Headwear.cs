/*
 * Swaps each headwear mesh for a copy grown by the design's factor and returns the meshes from
 * before, which LookSizer keeps so that Clear can put them back. Copies are cached by source and
 * size, and may be shared by several pieces.
 */
namespace Qarn.Client;

// Headwear has no bone of its own, so its mesh is grown instead.
public sealed partial class LookSizer
{
    public readonly record struct SwappedMesh(Renderer Piece, Mesh Before);

    public static List<SwappedMesh> SizeHeadwear(Node model, LookDesign? design)
    {
        List<SwappedMesh> swaps = [];
        if (design == null || Scalar.Near(design.headwear, 1))
            return swaps;
        foreach (Renderer piece in model.GetAllBelow<Renderer>())
        {
            if (LookDresser.SlotOf(piece) != OutfitSlot.Headwear || piece.Mesh is not { } mesh)
                continue;
            piece.Mesh = Grown(mesh, design.headwear);
            swaps.Add(new SwappedMesh(piece, mesh));
        }
        return swaps;
    }

    static Mesh Grown(Mesh source, float factor)
    {
        var grown = Host.Current.Service<Caches>().Grown;
        // Sizes that round to the same percent share one copy: 1.2 and 1.203 both give 120.
        var key = (source, Scalar.Round(factor * 100));
        if (grown.TryGetValue(key, out Mesh? known))
            return known;
        Vector3 centre = source.Bounds.Center;
        Mesh copy = source.Clone();
        // Growing from the centre of the bounds keeps the piece in place: at factor 1.5, a point
        // 0.1 from it moves to 0.15.
        copy.Positions = [.. source.Positions.Select(position => centre + (position - centre) * factor)];
        return grown[key] = copy;
    }

    sealed class Caches
    {
        public readonly Dictionary<(Mesh Source, int Percent), Mesh> Grown = [];
    }
}
