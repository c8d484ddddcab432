/*
 * Sorts the model catalog into sheets by folder. Kingdom puts its pack's name before each folder
 * and hands over to Under, which selects the recipes by the start of their names and turns them
 * into exhibits. The town is the exception: one large cell, staged by its own diorama code.
 */
using Qarn.Art;

namespace Qarn.Tools;

/// <summary>The sheets of land, buildings, machines and clutter.</summary>
static class ScenerySheets
{
    public static IEnumerable<Sheet> All() =>
        [
            new("buildings", Kingdom("buildings/blue")) { CellHeight = 380 },
            new("buildings-behind", Kingdom("buildings/red")) { CellHeight = 380, View = Viewpoint.Behind },
            Small("buildings-liveries", Kingdom("buildings/green", "buildings/yellow")),
            new("sites-and-walls", Kingdom("buildings/neutral", "tiles")),
            Small("nature", Kingdom("decoration/nature")),
            Small("clutter", Kingdom("decoration/props").Concat(Under(Packs.Meadow))),
            new("machines", Kingdom("units/neutral", "units/blue"))
            {
                Columns = 7,
                CellWidth = 274,
                CellHeight = 274,
                View = new Viewpoint(25, 55),
            },
            Small("machines-liveries", Kingdom("units/red", "units/green", "units/yellow")),
            new("industrial-age", Under(Packs.City, Packs.Railway)) { CellHeight = 380 },
            new("space-age", Under(Packs.SpaceBase)),
            Small("graveyard-and-loads", Under(Packs.Graveyard, Packs.Caves, Packs.Supplies)),
            new("town", [new Exhibit("A town at the map's scale", TownDiorama.Stage)])
            {
                Columns = 1,
                CellWidth = 1600,
                CellHeight = 1000,
                View = new Viewpoint(48, 180),
                ThumbnailSize = 0,
            },
        ];

    /// <summary>
    /// Eight cells of 240 are 1920 pixels wide, the same as the default six of 320, so these pages
    /// match the larger ones in width.
    /// </summary>
    static Sheet Small(string name, IEnumerable<Exhibit> exhibits) =>
        new(name, exhibits)
        {
            Columns = 8,
            CellWidth = 240,
            CellHeight = 220,
        };

    static IEnumerable<Exhibit> Kingdom(params string[] folders) =>
        Under([.. folders.Select(folder => $"{Packs.Kingdom}/{folder}")]);

    /// <summary>
    /// The slash ends the match at a whole folder name: "units/red/" takes in what lies below that
    /// folder, but not a folder called "units/redder". Recipes come out in the order of the folders
    /// given, then of the catalog. A folder without recipes adds nothing and raises no error, so a
    /// mistyped one only shows as missing cells.
    /// </summary>
    static IEnumerable<Exhibit> Under(params string[] folders) =>
        from folder in folders
        from recipe in Catalog.Models.Recipes
        where recipe.Name.StartsWith($"{folder}/", StringComparison.Ordinal)
        select Exhibit.Of(recipe);
}
