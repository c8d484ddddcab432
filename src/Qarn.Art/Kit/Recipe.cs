using Qarn.Engine.Rendering;

namespace Qarn.Art;

/// <summary>A named model that is built when it is first wanted, and then kept.</summary>
/// <param name="Budget">The most triangles that it may have; see <see cref="Budgets"/>.</param>
public sealed record Recipe(string Name, int Budget, Lazy<Model> Built)
{
    public Model Model => Built.Value;

    /// <summary>The folder that a catalog name begins with; empty for a bare name.</summary>
    public string Pack => Name[..Math.Max(Name.IndexOf('/'), 0)];

    public static Recipe Of(string name, int budget, Material material, Func<Shape> shape) =>
        new(name, budget, new Lazy<Model>(() => Model.From(name, shape(), material)));

    /// <summary>The very same model, listed under a folder.</summary>
    public Recipe In(string folder) => this with { Name = $"{folder}/{Name}" };
}
