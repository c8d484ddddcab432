using Qarn.Engine.Rendering;

namespace Qarn.Art;

/// <summary>The land, buildings, machines and clutter of the hex world, and the one material that they share.</summary>
public static partial class Scenery
{
    /// <summary>Shared by every model here: clone it before changing it.</summary>
    public static readonly Material Material = Paints.Palette.MakeMaterial("Kingdom", Shader.Prop);

    /// <summary>The same recipes as <see cref="Props"/>, by their folder within <see cref="Packs.Kingdom"/>.</summary>
    internal static readonly (string Folder, Recipe[] Recipes)[] Folders =
    [
        ("decoration/nature", [.. Nature()]),
        ("decoration/props", [.. CampItems()]),
        ("buildings/neutral", [.. NeutralBuildings()]),
        .. Livery.All.Select(livery => ($"buildings/{livery.Word}", Buildings(livery).ToArray())),
        ("units/neutral", [.. NeutralUnits()]),
        .. Livery.All.Select(livery => ($"units/{livery.Word}", Units(livery).ToArray())),
        ("tiles", [.. HexTiles()]),
    ];

    /// <summary>The world's pieces by their bare names, made for a hex 2 units from flat to flat.</summary>
    public static readonly Shelf Props = new(Folders.SelectMany(folder => folder.Recipes));

    /// <summary>A model that is only ever seen from above, and so has no underside.</summary>
    internal static Recipe Standing(string name, int budget, Func<Shape> shape) =>
        Whole(name, budget, () => shape().OpenBelow());

    /// <summary>A model that is carried, thrown or tipped over.</summary>
    internal static Recipe Whole(string name, int budget, Func<Shape> shape) =>
        Recipe.Of(name, budget, Material, shape);
}
