/*
 * Draws the top of a building's window and its guide. Header reads the building on the cell, then
 * adds the emblem, the stock, the Demolish button and the summary. Emblem and UnderConstruction
 * share GuideButton, which opens Guide as a modal over the same popup.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class BuildingPopups
{
    /// <summary>The top of a popup in the default box: emblem, the stock of some resources, Demolish and a summary.</summary>
    public static void Header(
        Popup p,
        int cell,
        string about,
        int[]? showRes,
        string? demolishLoses = null,
        string? demolishKeeps = null
    )
    {
        // The cell must hold a building with a definition, as def is used without a null check.
        var building = Pk.W.BuildingAt(cell);
        var def = World.DefOf(building.Type)!;
        Emblem(p, def, building.Level);
        if (showRes != null && Pk.W.RealmOf(Pk.Me) is { } realm)
            Pk.Stock(p.Box, realm, showRes, x: 800, w: 560, icon: 44, size: 34);
        Pk.DemolishButton(p, p.Box, 1310, 80, cell, def.Name, building.Level, demolishLoses, demolishKeeps);
        // The places are fixed for the default box: this text ends at 160 + 1120 = 1280, 30 short
        // of Demolish at 1310.
        Pk.Text(p.Box, Pk.C(Pk.BLUE, "Your building") + Pk.Dot + about, 160, 84, 1120, 36, 24, Pk.Soft);
    }

    /// <summary>The building's icon, level and guide button, in the box's top left corner.</summary>
    public static void Emblem(Popup popup, BuildingDef def, int level, string? guideTip = null)
    {
        Pk.Img(popup.Box, def.Icon, 44, 22, 96, 96);
        Pk.Text(popup.Box, $"Lv.{level}", 160, 24, 160, 64, 46, Pk.Blue, numbers: true);
        GuideButton(popup, def, level, 320, 28, guideTip);
    }

    public static void Guide(Popup p, BuildingDef d, int level)
    {
        const string Footnote = "Can be demolished and rebuilt from Lv.1 (a box asks first: it can't be undone).";
        string levels = d.MaxLevel < 2 ? "One level" : $"Levels 1 to {d.MaxLevel}";
        p.Modal(1100, 560, 240, d.Name + " · Guide", Draw);

        void Draw(RectNode box)
        {
            Pk.Img(box, d.Icon, 44, 50, 110, 110);
            Pk.Text(box, $"{Pk.C(Pk.BLUE, levels)}  ·  yours Lv.{level}", 176, 56, 860, 40, 26, Pk.Soft);
            Pk.Text(box, d.Help, 176, 104, 880, 330, 25, align: Align.TopLeft, wrap: true);
            // The Hall's guide leaves out the footnote about demolishing.
            if (d.Id != World.Hall)
                Pk.Text(box, Footnote, 44, 460, 1012, 40, 22, Pk.Soft);
        }
    }

    static void GuideButton(Popup popup, BuildingDef def, int level, float x, float y, string? tip = null)
    {
        // A null tip becomes the building's name with "guide" after it.
        tip ??= def.Name + " guide";
        Pk.IconButton(popup.Box, "Button_01_Blue", "info", x, y, 56, 56, () => Guide(popup, def, level), tip);
    }
}
