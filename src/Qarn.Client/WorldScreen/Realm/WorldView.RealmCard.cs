using Qarn.Sim;

namespace Qarn.Client;

// The realm card: the capital's level, its upgrade, and four pages about the realm.
public sealed partial class WorldView
{
    const float PageX = 48;
    const float PageY = 340;
    const float PageW = 1544;
    const float PageH = 584;

    static readonly (string Caption, Action<WorldView, RealmFigures> Draw)[] RealmPages =
    [
        ("Realm", (view, figures) => view.RealmTabPage(figures)),
        ("People", (view, figures) => view.PeopleTab(figures)),
        ("Limits", (view, figures) => view.LimitsTab(figures)),
        ("Buildings", (view, figures) => view.BuildingsTab(figures)),
    ];

    /// <summary>The chosen page. It outlives the card and the scene.</summary>
    public static int realmTab;

    readonly WorldCard realmCard = new(CardStyle.Realm);
    readonly List<UiButton> realmTabs = [];
    RectNode realmStrip = null!;
    RectNode realmPage = null!;
    Label? rLabel;
    Label rTitle = null!;
    UiButton rResearch = null!;

    public static string[] ResIcons => CostIcons;

    public static bool CapitalWindowOpen =>
        Popup.Current is { Cell: >= 0 } popup && popup.Cell == RealmFigures.Mine?.Capital;

    public bool RealmPanelOpen => realmCard.IsOpen || CapitalWindowOpen;

    public void OpenRealm()
    {
        if (RealmFigures.Mine == null)
        {
            Say("Found your village first.", UiTheme.Warn);
            return;
        }
        if (SheetShown || armyPanel != null)
            CloseSheet();
        CloseResearch();
        CloseDuty();
        CloseDoor();
        CloseMarket();
        if (!realmCard.Open(bottomBar, CloseRealm, RefreshRealm))
            return;
        realmCard.OnKeys = CloseRealmOnItsKey;
        BuildRealmHeader(realmCard.Box);
        BuildRealmButtons(realmCard.Box);
        realmStrip = Gui.TopLeft(Ui.Rect(realmCard.Box, "Upgrade"), PageX, 150, PageW, StripHeight);
        realmPage = Gui.TopLeft(Ui.Rect(realmCard.Box, "Page"), PageX, PageY, PageW, PageH);
        RefreshRealm();
    }

    public void CloseRealm()
    {
        CloseCapitalWindow();
        realmCard.Close();
    }

    void CloseCapitalWindow()
    {
        if (CapitalWindowOpen)
            Popup.CloseAll();
    }

    public void RefreshRealm()
    {
        if (!realmCard.BeginRefresh())
            return;
        if (RealmFigures.Mine is not { } figures)
        {
            CloseRealm();
            return;
        }
        rLabel?.Text = $"CAPITAL LV.{figures.Level}";
        rTitle.Text = figures.Summary(UiTheme.You);
        rResearch.Rect.Active = figures.Realm.Era >= ResearchEra;
        foreach (var (index, button) in realmTabs.Index())
        {
            button.Background?.Color = index == realmTab ? GuiPack.Orange : Color.White;
            button.RichText?.Color = index == realmTab ? Color.White : GuiPack.Ink;
        }
        Clear(realmStrip);
        UpgradeStrip(figures);
        Clear(realmPage);
        RealmPages[(uint)realmTab < RealmPages.Length ? realmTab : ^1].Draw(this, figures);
    }

    void CloseRealmOnItsKey()
    {
        if (Keys.Down(Key.R))
            CloseRealm();
    }

    void BuildRealmHeader(RectNode box)
    {
        var ribbon = Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", box), 590, 30, 460, 62);
        rLabel = Gui.SetText(ribbon, "");
        rLabel?.AutoSize(18, rLabel.FontSize);
        Tween.Bounce(ribbon, duration: 0.4f, delay: 0.12f);
        realmCard.AddCloseButton(box);
        Ui.Icon(box, World.DefOf(World.Hall)?.Icon, 72).At(48, 30, 72, 72);
        rTitle = Gui.Text(box, "", 24, GuiPack.InkSoft).At(48, 104, 1484, 40).AutoSize(16, 24);
    }

    void BuildRealmButtons(RectNode box)
    {
        realmTabs.Clear();
        foreach (var (index, (caption, _)) in RealmPages.Index())
        {
            var button = Gui.Button(box, caption, ButtonStyle.Secondary, () => ShowRealmTab(index), 60, 176);
            realmTabs.Add(button.At(48 + 186 * index, 260, 176, 60));
        }
        rResearch = Shortcut(842, "Research", OpenResearch);
        Shortcut(1032, "Castle Door", OpenDoor);
        Shortcut(1222, "Market", OpenMarket);
        Shortcut(1412, "Admin Duty", OpenDuty);
    }

    void ShowRealmTab(int index)
    {
        realmTab = index;
        RefreshRealm();
    }

    UiButton Shortcut(float x, string text, Action tap)
    {
        var piece = Gui.TopLeft(Gui.Spawn("Button_02_Yellow", realmCard.Box), x, 258, 180, 64);
        Gui.SetText(piece, text)?.AutoSize(16, 24);
        return Gui.Pressable(piece, CloseRealm + tap);
    }

    /// <summary>A page's first line, which goes on in a softer colour.</summary>
    void RealmHeading(string lead, string note, float size) =>
        At(realmPage, lead + "  " + Pk.C(Pk.SOFT, note), 8, 0, PageW, 38, size, GuiPack.InkWarm);

    static RectNode IvoryFrame(RectNode parent, float x, float y, float w, float h) =>
        Pk.Piece(parent, Pk.Ivory, x, y, w, h);
}
