using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Which popup shows which type of building, and the pieces that those popups share.</summary>
public static partial class BuildingPopups
{
    // The default box.
    public const float X = 180;
    public const float Y = 92;
    public const float W = 1560;
    public const float H = 940;

    static readonly Dictionary<int, Action<Popup, int>> windows = [];
    static readonly Dictionary<int, (float X, float Y, float W, float H, float TitleWidth)> boxes = [];
    static readonly Dictionary<int, TallLayout> tallBoxes = [];

    static BuildingPopups()
    {
        BarracksPopup.Register();
        DrillPopup.Register();
        ClinicPopup.Register();
        ForgePopup.Register();
        BarnPopup.Register();
        AltarPopup.Register();
        MarketPopup.Register();
        WallsPopup.Register();
        ShrinePopup.Register();
        HousePopup.Register();
        PlotPopup.Register();
        CapitalPopup.Register();
    }

    /// <summary>The draw function takes the popup and the building's cell.</summary>
    public static void Register(int type, Action<Popup, int> draw) => windows[type] = draw;

    public static void Register(
        int type,
        Action<Popup, int> draw,
        float x,
        float y,
        float w,
        float h,
        float titleWidth = Popup.TitleWidth
    )
    {
        Register(type, draw);
        boxes[type] = (x, y, w, h, titleWidth);
    }

    /// <summary>The popup of that type lays its box out anew on a tall screen.</summary>
    public static void RegisterTall(int type, TallLayout tall) => tallBoxes[type] = tall;

    public static bool Has(int type) => windows.ContainsKey(type);

    /// <summary>Opens the popup of the building on the cell; false when it has none.</summary>
    public static bool Open(int cell)
    {
        if (WorldSession.World is not { Buildings: { } buildings } world || cell < 0)
            return false;
        if (!windows.TryGetValue(buildings[cell].Type, out var draw))
            return false;
        var box = boxes.GetValueOrDefault(buildings[cell].Type, (X, Y, W, H, Popup.TitleWidth));
        var (owner, type) = (world.Owner[cell], buildings[cell].Type);
        var tall = tallBoxes.GetValueOrDefault(type);
        Popup.Open(TitleOf(buildings[cell]), box.X, box.Y, box.W, box.H, DrawPage, cell, box.TitleWidth, tall);
        return true;

        void DrawPage(Popup popup)
        {
            if (WorldSession.World is { } now && now.Owner[cell] == owner && StillStands(type, now.BuildingAt(cell)))
                DrawBuilding(popup, cell, draw);
            else
                popup.Close();
        }
    }

    /// <summary>The name with its English article.</summary>
    public static string A(string name) => (name is ['A' or 'E' or 'I' or 'O' or 'U', ..] ? "an " : "a ") + name;

    /// <summary>What popups call an army, ready to stand in rich text.</summary>
    public static string TroopName(WorldArmy? a)
    {
        if (a == null)
            return "a new troop";
        if (!string.IsNullOrEmpty(a.Title))
            return Markup.Name(a.Title);
        int before = Pk.W.Armies.TakeWhile(army => army != a).Count(army => army.Owner == a.Owner);
        return $"Troop {before + 1}";
    }

    /// <summary>The building is of the type that it had, or of one that its first upgrade turns it into.</summary>
    static bool StillStands(int type, Building building) =>
        building.Type == type || World.PathBase(building.Type) == type;

    static void DrawBuilding(Popup popup, int cell, Action<Popup, int> draw)
    {
        var building = Pk.W.BuildingAt(cell);
        popup.SetTitle(TitleOf(building));
        if (building.Type == World.Hall || Pk.W.Ready(cell))
            draw(popup, cell);
        else
            UnderConstruction(popup, cell);
    }

    static string TitleOf(Building building) => $"{World.DefOf(building.Type)?.Name} Lv.{building.Level}";
}
