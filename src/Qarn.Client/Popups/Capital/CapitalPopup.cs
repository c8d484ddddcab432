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

    /// <summary>
    /// On a tall screen the box is one column as wide as the widest half of a wide tab, and the tab scrolls where it
    /// is taller than the room.
    /// </summary>
    const float TallIW = 724;
    const float TallW = TallIW + 2 * X;
    const float TallPanelY = 584;
    static readonly TallLayout TallBox = new(TallW, 1000, 1560);

    static readonly (string Label, Action<Popup, RealmFigures, TabPage> Draw)[] Tabs =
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

    /// <summary>Kept here rather than in the popup, so that the choice outlives it, for the whole run.</summary>
    internal static int tab;

    /// <summary>Opens the world screen's card for a shortcut's key.</summary>
    public static Action<string>? OnShortcut { get; set; }

    /// <summary>Opens a building that has no popup, as a tap on the map would.</summary>
    public static Action<int>? OnOpenCell { get; set; }

    public static void Register()
    {
        BuildingPopups.Register(World.Hall, Draw);
        BuildingPopups.RegisterTall(World.Hall, TallBox);
    }

    /// <summary>Where a tab draws: into the box on a wide screen, or onto a page that scrolls on a tall one.</summary>
    /// <param name="Top">Where the tab's first line stands.</param>
    readonly record struct TabPage(RectNode Node, float Top, bool Tall)
    {
        public float Width => Tall ? TallIW : IW;

        /// <summary>Below the tab's first line, which takes two rows on a tall page.</summary>
        public float BelowHeading => Top + (Tall ? 84 : 44);
    }

    public static void Draw(Popup p, int cell)
    {
        if (RealmFigures.Mine is not { } figures)
        {
            p.SetTitle("Capital");
            Pk.Text(p.Box, "Found your village first.", 0, 400, BuildingPopups.W, 60, 32, Pk.Soft, Align.Center);
            return;
        }
        p.SetTitle($"Capital Lv.{figures.Level}");
        if (p.IsTall)
        {
            DrawTall(p, figures);
            return;
        }
        Header(p, figures);
        Strip(p, figures, WideStrip);
        DrawTabButtons(p, y: 226);
        DrawShortcuts(p, figures.Realm, x: 782, y: 226);
        Pk.Piece(p.Box, Pk.Beige, 30, 290, 1500, 620);
        Tabs[tab].Draw(p, figures, new TabPage(p.Box, 302, Tall: false));
    }

    /// <summary>The header above the strip, the tab buttons above the shortcuts, and the tab on a page that scrolls.</summary>
    static void DrawTall(Popup p, RealmFigures figures)
    {
        var box = p.Box;
        BuildingPopups.Emblem(p, World.DefOf(World.Hall)!, figures.Level, "Capital guide: all 20 levels");
        Pk.Text(box, figures.Summary(Pk.Blue), 160, 84, TallW - 196, 72, 24, Pk.Soft, wrap: true);
        Pk.Stock(box, figures.Realm, [Res.Food, Res.Wood, Res.Stone, Res.Gold], X, TallIW, icon: 40, size: 32, y: 160);
        Strip(p, figures, TallStrip);
        DrawTabButtons(p, y: 444);
        DrawShortcuts(p, figures.Realm, x: 40, y: 512);
        float bottom = box.Height - 30;
        Pk.Piece(box, Pk.Beige, 30, TallPanelY, TallW - 60, bottom - TallPanelY);
        // The page spans the box, so that the tabs place their parts as they do in the wide box.
        Pk.VScroll(p, box, "page", 0, TallPanelY + 6, TallW, bottom - TallPanelY - 12, Tab);

        void Tab(RectNode page) => Tabs[tab].Draw(p, figures, new TabPage(page, 12, Tall: true));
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

    static void DrawTabButtons(Popup popup, float y)
    {
        foreach (var (index, (label, _)) in Tabs.Index())
        {
            string piece = index == tab ? "Button_02_Orange" : "Button_02_Brown";
            Pk.Button(popup.Box, piece, label, 40 + 176 * index, y, 168, 56, () => ShowTab(popup, index), size: 24);
        }
    }

    static void ShowTab(Popup popup, int index)
    {
        tab = index;
        // Another tab begins at its top.
        popup.State.Remove("page");
        popup.Redraw();
    }

    static void DrawShortcuts(Popup popup, Realm realm, float x, float y)
    {
        foreach (var (index, (label, key)) in Shortcuts.Index())
        {
            bool locked = key == "research" && realm.Era < ResearchEra;
            float left = x + 186 * index;
            Pk.Button(popup.Box, "Button_02_Yellow", label, left, y, 180, 56, () => Shortcut(popup, key), size: 21)
                .Unless(locked ? "Research opens in the " + World.EraNames[ResearchEra] : null);
        }
    }

    /// <summary>A tab's first line, which goes on in a softer colour, and wraps on a tall page.</summary>
    static void Heading(TabPage page, string lead, string note, float size) =>
        Pk.Text(
            page.Node,
            lead + Pk.C(Pk.SOFT, note),
            X,
            page.Top,
            page.Width,
            page.Tall ? 76 : 40,
            size,
            wrap: page.Tall
        );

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
