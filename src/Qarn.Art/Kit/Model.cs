using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>A mesh of one submesh, and where it lies in its model.</summary>
public sealed record ModelPart(Mesh Mesh, Material Material, Mat4 Local);

/// <summary>A finished rigid model: one mesh, and one more for each part that moves.</summary>
public sealed record Model(string Name, IReadOnlyList<ModelPart> Parts, Bounds Bounds)
{
    public int Triangles => Parts.Sum(part => part.Mesh.TriangleCount);

    public static Model From(string name, Shape shape, Material material)
    {
        ModelPart Part(IGrouping<MovingPart?, Solid> solids)
        {
            var pivot = solids.Key?.Pivot ?? Vector3.Zero;
            var mesh = Mesher.Rigid(solids.Key?.Name ?? name, new Shape(solids).At(-pivot));
            return new ModelPart(mesh, material, Mat4.Translate(pivot));
        }
        return new Model(
            name,
            [.. shape.Solids.GroupBy(solid => solid.Part).Select(Part)],
            Bounds.Between(shape.Min, shape.Max)
        );
    }

    /// <summary>Puts the model into the scene, as a node with one child for each part.</summary>
    public Node Show(Node? parent = null)
    {
        var root = new Node(Name, parent);
        foreach (var part in Parts)
        {
            var node = new Node(part.Mesh.Name, root);
            node.SetLocal(part.Local);
            node.Add(new StaticRenderer { Mesh = part.Mesh, Material = part.Material });
        }
        return root;
    }
}
