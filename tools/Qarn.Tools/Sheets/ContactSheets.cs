/*
 * Picks sheets by the filter, photographs their exhibits, saves one picture per sheet and then
 * checks triangle budgets. Run owns the headless host and the studio, which Draw uses for each
 * sheet. The exit code is 2 without a folder, 1 if there are no graphics, no match or an exhibit
 * over budget, and 0 otherwise.
 */
using Qarn.Engine.Platform;

namespace Qarn.Tools;

/// <summary>Draws labelled pictures of all the art, and fails on whatever is over its triangle budget.</summary>
static class ContactSheets
{
    /// <summary>Every family of art lists its sheets here.</summary>
    static IEnumerable<Sheet> All() =>
        [
            .. ScenerySheets.All(),
            .. DesignSheets.All(),
            .. CrowdSheets.All(),
            .. FigureSheets.All(),
            .. LookSheets.All(),
            .. StageSheets.All(),
            .. GearSheets.All(),
            .. CreatureSheets.All(),
            .. SkinSheets.All(),
        ];

    /// <summary>Takes a folder and a filter: a part of a sheet's name, or else of the labels of some exhibits.</summary>
    public static int Run(string[] arguments)
    {
        if (arguments is not [var folder, ..])
        {
            Console.Error.WriteLine("Name the folder for the sheets.");
            return 2;
        }
        using var host = new HeadlessHost();
        if (host.TryGetGraphics() == null)
            return 1;

        Directory.CreateDirectory(folder);
        var filter = arguments.ElementAtOrDefault(1) ?? "";
        var studio = new Studio();
        // ToList draws and saves everything here, so the pictures exist even when the budget check
        // below fails.
        var shots = Chosen(filter).SelectMany(sheet => Draw(host, studio, sheet, folder)).ToList();
        var overBudget = shots.FindAll(shot => shot.IsOverBudget);
        foreach (var shot in overBudget)
            Console.Error.WriteLine(
                $"{shot.Exhibit.Label} has {shot.Triangles} triangles; its budget is {shot.Exhibit.Budget}."
            );
        if (shots.Count == 0)
            Console.Error.WriteLine($"Nothing matches \"{filter}\".");
        return shots.Count == 0 || overBudget.Count > 0 ? 1 : 0;
    }

    static IEnumerable<Sheet> Chosen(string filter)
    {
        bool Matches(string name) => name.Contains(filter, StringComparison.OrdinalIgnoreCase);
        var named = All().Where(sheet => Matches(sheet.Name)).ToList();
        // Sheet names win: labels are tried only when no sheet's name matches, and then each sheet
        // is cut down to its matching exhibits.
        return named.Count > 0 ? named : All().Select(sheet => CloseUp(sheet, exhibit => Matches(exhibit.Label)));
    }

    /// <summary>
    /// Half the columns at twice the cell size keep the page about as wide: 6 columns of 200 become
    /// 3 of 400. A single column stays one. The new name keeps the full sheet's file from being
    /// overwritten.
    /// </summary>
    static Sheet CloseUp(Sheet sheet, Func<Exhibit, bool> wanted) =>
        sheet with
        {
            Name = $"{sheet.Name}-close",
            Exhibits = sheet.Exhibits.Where(wanted),
            Columns = Math.Max(sheet.Columns / 2, 1),
            CellWidth = sheet.CellWidth * 2,
            CellHeight = sheet.CellHeight * 2,
        };

    static List<Shot> Draw(HeadlessHost host, Studio studio, Sheet sheet, string folder)
    {
        var shots = sheet.Exhibits.Select(exhibit => studio.Photograph(sheet, exhibit)).ToList();
        // A close-up in which no label matched has no shots and leaves no file.
        if (shots.Count > 0)
        {
            var path = Path.Combine(folder, $"{sheet.Name}.png");
            SheetPage.Save(host, sheet, shots, path);
            Console.WriteLine(path);
        }
        return shots;
    }
}
