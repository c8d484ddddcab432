using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The realm's main window. It shows the local player's own capital, whichever cell it was opened for.</summary>
public static partial class CapitalPopup
{
    // The left edge and the width of a tab's content.
    const float X = 56;
    const float IW = 1448;

    // Resources and buildings are shown on cards, seven to a row.
    const int CardsPerRow = 7;
    const float CardGap = 14;
    const float CardWidth = (IW + CardGap) / CardsPerRow - CardGap;

    const int ResearchEra = 2;

    static readonly (string Label, Action<Popup, RealmFigures> Draw)[] Tabs =
    [
        ("Realm", RealmTab),
        ("People", PeopleTab),
        ("Limits", LimitsTab),
        ("Buildings", BuildingsTab),
    ];

    static readonly (string Label, string Key)[] Shortcuts =
    [
        ("Research", "research"),
        ("Castle Door", "door"),
        ("Market", "market"),
        ("Admin Duty", "duty"),
    ];

    /// <summary>Kept here rather than in the popup, so that the choice outlives it.</summary>
    static int tab;

    /// <summary>Opens the world screen's card for a shortcut's key.</summary>
    public static Action<string>? OnShortcut { get; set; }

    /// <summary>Opens a building that has no popup, as a tap on the map would.</summary>
    public static Action<int>? OnOpenCell { get; set; }

    public static void Register() => BuildingPopups.Register(World.Hall, Draw);

    public static void Draw(Popup p, int cell)
    {
        if (RealmFigures.Mine is not { } figures)
        {
            p.SetTitle("Capital");
            Pk.Text(p.Box, "Found your village first.", 0, 400, BuildingPopups.W, 60, 32, Pk.Soft, Align.Center);
            return;
        }
        p.SetTitle($"Capital Lv.{figures.Level}");
        Header(p, figures);
        Strip(p, figures);
        DrawTabButtons(p);
        DrawShortcuts(p, figures.Realm);
        Pk.Piece(p.Box, Pk.Beige, 30, 290, 1500, 620);
        Tabs[tab].Draw(p, figures);
    }

    public static void Shortcut(Popup p, string key)
    {
        if (key != "market" || !OpenFirstMarket())
            HandOver(p, OnShortcut, key);
    }

    public static void OpenCell(Popup p, int cell)
    {
        if (!BuildingPopups.Open(cell))
            HandOver(p, OnOpenCell, cell);
    }

    static void Header(Popup popup, RealmFigures figures)
    {
        BuildingPopups.Emblem(popup, World.DefOf(World.Hall)!, figures.Level, "Capital guide: all 20 levels");
        Pk.Stock(
            popup.Box,
            figures.Realm,
            [Res.Food, Res.Wood, Res.Stone, Res.Gold],
            x: 900,
            w: 590,
            icon: 40,
            size: 32
        );
        Pk.Text(popup.Box, figures.Summary(Pk.Blue), 160, 84, 1360, 36, 24, Pk.Soft);
    }

    static void DrawTabButtons(Popup popup)
    {
        foreach (var (index, (label, _)) in Tabs.Index())
        {
            string piece = index == tab ? "Button_02_Orange" : "Button_02_Brown";
            Pk.Button(popup.Box, piece, label, 40 + 176 * index, 226, 168, 56, () => ShowTab(popup, index), size: 24);
        }
    }

    static void ShowTab(Popup popup, int index)
    {
        tab = index;
        popup.Redraw();
    }

    static void DrawShortcuts(Popup popup, Realm realm)
    {
        foreach (var (index, (label, key)) in Shortcuts.Index())
        {
            bool locked = key == "research" && realm.Era < ResearchEra;
            float x = 782 + 186 * index;
            Pk.Button(popup.Box, "Button_02_Yellow", label, x, 226, 180, 56, () => Shortcut(popup, key), size: 21)
                .Unless(locked ? "Research opens in the " + World.EraNames[ResearchEra] : null);
        }
    }

    /// <summary>A tab's first line, which goes on in a softer colour.</summary>
    static void Heading(RectNode box, string lead, string note, float size) =>
        Pk.Text(box, lead + Pk.C(Pk.SOFT, note), X, 302, IW, 40, size);

    static bool OpenFirstMarket() =>
        WorldSession.World is { } world
        && world
            .OwnedCells(Pk.Me)
            .Exists(cell => world.BuildingAt(cell).Type == World.Market && BuildingPopups.Open(cell));

    /// <summary>Leaves for the world screen, which is not there when the popup was opened over a battlefield.</summary>
    static void HandOver<T>(Popup popup, Action<T>? hook, T what)
    {
        if (hook == null)
        {
            popup.Toast("Open it from the map", bad: true);
            return;
        }
        popup.Close();
        hook(what);
    }
}
