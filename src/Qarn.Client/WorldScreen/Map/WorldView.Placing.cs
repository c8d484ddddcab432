using Qarn.Sim;

namespace Qarn.Client;

// How a model gets into a chunk's sets.
public sealed partial class WorldView
{
    /// <summary>A design's models lower than this are small props.</summary>
    const float SmallPropHeight = 0.35f;

    public PropLibrary props = PropLibrary.Props;
    public PropLibrary catalog = PropLibrary.Catalog;

    readonly Dictionary<string, float> propHeights = [];

    void Place(Dictionary<int, List<Mat4>> set, string name, Vector3 pos, float yaw, float scale)
    {
        if (props.Get(name) is { } prop)
            PlaceModel(set, prop, Mat4.Trs(pos, Rotation.Yaw(yaw), scale * VardleScale));
    }

    /// <summary>Stands a catalog model on a point, so many plots wide. Gives its height, or null when there is none such.</summary>
    float? PlaceProp(Chunk chunk, string model, Vector3 at, float yaw, float fit)
    {
        if (catalog.Get(model) is not { materials.Length: > 0 } prop)
            return null;
        var size = prop.bounds.Size;
        float scale = PlotWidth * fit / MathF.Max(MathF.Max(size.X, size.Z), SmallestProp);
        var foot = prop.bounds.Center with { Y = prop.bounds.Min.Y };
        PlaceModel(chunk.Big, prop, Mat4.Trs(at, Rotation.Yaw(yaw), scale) * Mat4.Translate(-foot));
        return scale * size.Y;
    }

    /// <summary>The point at an offset from something that is turned by the yaw.</summary>
    static Vector3 Beside(Vector3 origin, float yaw, Vector3 offset) => origin + Rotation.Yaw(yaw).Rotate(offset);

    void PlaceModel(Dictionary<int, List<Mat4>> set, PropLibrary.Prop prop, in Mat4 matrix)
    {
        for (int part = 0; part < prop.meshes.Length; part++)
        {
            int piece = PieceOf(prop.meshes[part], prop.submeshes[part], WorldMat(prop.materials[part]));
            if (!set.TryGetValue(piece, out var matrices))
                set[piece] = matrices = [];
            matrices.Add(matrix * prop.local[part]);
        }
    }

    void PlaceDesign(Chunk chunk, TileDesign d, int cell, int turn)
    {
        var tile = Mat4.Trs(Footing(cell), Rotation.Yaw(60 * turn), VardleScale);
        foreach (var placement in d.world)
        {
            // Animals walk about, so they are drawn with the wildlife.
            if (
                Wildlife.AnimalOf(placement.model) != null
                || catalog.Get(placement.model) is not { materials.Length: > 0 } prop
            )
                continue;
            bool small = prop.bounds.Size.Y * placement.scale < SmallPropHeight;
            PlaceModel(small ? chunk.Small : chunk.Big, prop, tile * placement.Matrix);
        }
    }

    /// <summary>The middle of the cell's ground.</summary>
    Vector3 Footing(int cell) => Pos(cell) with { Y = Height(cell) };

    float PropHeight(string name)
    {
        if (propHeights.TryGetValue(name, out float height))
            return height;
        var prop = props.Get(name);
        for (int part = 0; part < prop?.meshes.Length; part++)
            height = MathF.Max(height, prop.meshes[part].Bounds.Transformed(prop.local[part]).Max.Y);
        return propHeights[name] = height;
    }
}
