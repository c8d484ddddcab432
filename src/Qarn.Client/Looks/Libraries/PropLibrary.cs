using Qarn.Art;

namespace Qarn.Client;

/// <summary>Rigid models by name.</summary>
public sealed class PropLibrary(IReadOnlyList<PropLibrary.Prop> props)
{
    readonly NameIndex<Prop> index = new("prop", props, prop => prop.name);

    /// <summary>The hex world's pieces by their bare names, such as "horse_A".</summary>
    public static PropLibrary Props => field ??= Of(Scenery.Props);

    /// <summary>What tile designs place and figures hold and wear, named "pack/model".</summary>
    public static PropLibrary Catalog => field ??= Of(Art.Catalog.Models);

    public IReadOnlyList<Prop> props { get; } = props;

    public Prop? Get(string? name) => index.Get(name);

    /// <summary>Puts a prop into the scene, as one "piece" for each mesh and placement. They cast no shadows.</summary>
    public static void Build(Prop p, Node parent, int layer)
    {
        HashSet<int> used = [];
        for (int entry = 0; entry < p.meshes.Length; entry++)
        {
            if (p.meshes[entry] is not { } mesh || used.Contains(entry))
                continue;
            var piece = new Node("piece", parent) { Layer = layer };
            piece.SetLocal(p.local[entry]);
            piece.Add(
                new StaticRenderer
                {
                    Mesh = mesh,
                    Materials = MaterialsOfPiece(p, entry, used),
                    CastsShadows = false,
                }
            );
        }
    }

    /// <summary>Gathers the materials of all entries that show the first one's mesh in its place, and marks them used.</summary>
    static Material?[] MaterialsOfPiece(Prop prop, int first, HashSet<int> used)
    {
        var slots = new Material?[prop.meshes[first]!.SubmeshCount];
        for (int entry = first; entry < prop.meshes.Length; entry++)
        {
            bool samePiece = prop.meshes[entry] == prop.meshes[first] && prop.local[entry].Near(prop.local[first]);
            if (!samePiece || prop.submeshes[entry] >= slots.Length)
                continue;
            slots[prop.submeshes[entry]] = prop.materials.ElementAtOrDefault(entry);
            used.Add(entry);
        }
        Material? filler = Array.Find(slots, material => material != null);
        return Array.ConvertAll(slots, material => material ?? filler);
    }

    static PropLibrary Of(Shelf shelf) =>
        new([.. shelf.Recipes.Select(recipe => new Prop(recipe.Name, recipe.Pack, () => Flatten(recipe.Model)))]);

    static Geometry Flatten(Model model) =>
        new(
            [.. model.Parts.Select(part => part.Mesh)],
            new int[model.Parts.Count],
            [.. model.Parts.Select(part => part.Local)],
            [.. model.Parts.Select(part => part.Material)],
            model.Bounds
        );

    /// <summary>The arrays are parallel: entry i draws a submesh of a mesh with a material, placed by its matrix.</summary>
    public sealed record Geometry(Mesh[] Meshes, int[] Submeshes, Mat4[] Local, Material[] Materials, Bounds Bounds);

    /// <summary>One flattened model. Reading its name and pack builds nothing.</summary>
    public sealed class Prop(string name, string pack, Func<Geometry> build)
    {
        public string name { get; } = name;
        public string pack { get; } = pack;
        public Mesh[] meshes => Built.Meshes;
        public int[] submeshes => Built.Submeshes;
        public Mat4[] local => Built.Local;
        public Material[] materials => Built.Materials;
        public Bounds bounds => Built.Bounds;

        Geometry Built => field ??= build();
    }
}
