namespace Qarn.Art;

/// <summary>Recipes in a fixed order, found by their exact names. Listing them builds nothing.</summary>
public sealed class Shelf
{
    readonly Dictionary<string, Recipe> byName;

    public Shelf(IEnumerable<Recipe> recipes)
    {
        Recipes = [.. recipes];
        byName = Recipes.ToDictionary(recipe => recipe.Name);
    }

    public IReadOnlyList<Recipe> Recipes { get; }

    /// <summary>The recipe of that name, or null.</summary>
    public Recipe? Find(string name) => byName.GetValueOrDefault(name);
}
