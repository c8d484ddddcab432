using Qarn.Sim;

namespace Qarn.Client;

// The realm card: the capital's level, its upgrade, and four pages about the realm.
public sealed partial class WorldView
{
    const float PageX = 48;
    const float PageY = 340;
    const float PageW = 1544;
    const float PageH = 584;

    /// <summary>
    /// On a tall screen the pages are one column as wide as the halves of a wide page, four building tiles across,
    /// and they scroll where they are taller than the room.
    /// </summary>
    const float TallPageW = 766;
    const float TallCardW = TallPageW + 2 * PageX;
    const float TallPageY = 560;
    const float TallFoot = 36;

    /// <summary>Where the card's parts stand, on a wide screen and on a tall one.</summary>
    sealed record RealmShape(float TitleX, float SummaryH, float StripY, float TabsY, float ShortcutX, float ShortcutY);

    // csharpier-ignore-start
    //                                                    title summary strip tabs  shortcut x  y
    static readonly RealmShape WideRealm = new(590,  40,     150,  260,  842,       258);
    static readonly RealmShape TallRealm = new((TallCardW - 460) / 2, 72, 188, 404, PageX, 478);
    // csharpier-ignore-end

    static readonly (string Caption, Action<WorldView, RealmFigures> Draw)[] RealmPages =
    [
        ("Realm", (view, figures) => view.RealmTabPage(figures)),
        ("People", (view, figures) => view.PeopleTab(figures)),
        ("Limits", (view, figures) => view.LimitsTab(figures)),
        ("Buildings", (view, figures) => view.BuildingsTab(figures)),
    ];

    /// <summary>The chosen page. It outlives the card and the scene.</summary>
    public static int realmTab;

    readonly WorldCard realmCard = new(CardStyle.Realm) { Tall = new TallLayout(TallCardW, 900, 1500) };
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
        realmCard.Rearranged = LayOutRealm;
        LayOutRealm();
    }

    bool RealmTall => realmCard.IsTall;

    /// <summary>Builds the card's parts, laid out for the screen's shape, and fills them.</summary>
    void LayOutRealm()
    {
        var body = realmCard.Body;
        var shape = RealmTall ? TallRealm : WideRealm;
        BuildRealmHeader(body, shape);
        BuildRealmButtons(body, shape);
        float stripWidth = RealmTall ? TallPageW : PageW;
        float stripHeight = RealmTall ? TallStripHeight : StripHeight;
        realmStrip = Gui.TopLeft(Ui.Rect(body, "Upgrade"), PageX, shape.StripY, stripWidth, stripHeight);
        if (RealmTall)
        {
            float room = realmCard.Size.Y - TallPageY - TallFoot;
            realmPage = Ui.ScrolledPage(Gui.TopLeft(Ui.Rect(body, "Pages"), PageX, TallPageY, TallPageW, room));
        }
        else
            realmPage = Gui.TopLeft(Ui.Rect(body, "Page"), PageX, PageY, PageW, PageH);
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
        if (RealmTall)
            Ui.FitScrolledPage(realmPage);
    }

    void CloseRealmOnItsKey()
    {
        if (Keys.Down(Key.R))
            CloseRealm();
    }

    void BuildRealmHeader(RectNode box, RealmShape shape)
    {
        var ribbon = Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", box), shape.TitleX, 30, 460, 62);
        rLabel = Gui.SetText(ribbon, "");
        rLabel?.AutoSize(18, rLabel.FontSize);
        Tween.Bounce(ribbon, duration: 0.4f, delay: 0.12f);
        realmCard.AddCloseButton(box);
        Ui.Icon(box, World.DefOf(World.Hall)?.Icon, 72).At(48, 30, 72, 72);
        // Beside the close button on a tall card, which comes down as far.
        float width = realmCard.Size.X - 2 * PageX - (RealmTall ? 110 : 60);
        rTitle = Gui.Text(box, "", 24, GuiPack.InkSoft).At(48, 104, width, shape.SummaryH).AutoSize(16, 24);
    }

    void BuildRealmButtons(RectNode box, RealmShape shape)
    {
        realmTabs.Clear();
        foreach (var (index, (caption, _)) in RealmPages.Index())
        {
            var button = Gui.Button(box, caption, ButtonStyle.Secondary, () => ShowRealmTab(index), 60, 176);
            realmTabs.Add(button.At(48 + 186 * index, shape.TabsY, 176, 60));
        }
        var (x, y) = (shape.ShortcutX, shape.ShortcutY);
        rResearch = Shortcut(box, x, y, "Research", OpenResearch);
        Shortcut(box, x + 190, y, "Castle Door", OpenDoor);
        Shortcut(box, x + 380, y, "Market", OpenMarket);
        Shortcut(box, x + 570, y, "Admin Duty", OpenDuty);
    }

    void ShowRealmTab(int index)
    {
        realmTab = index;
        // Another page begins at its top.
        realmPage.Parent?.Get<ScrollView>()?.Offset = 0;
        RefreshRealm();
    }

    UiButton Shortcut(RectNode box, float x, float y, string text, Action tap)
    {
        var piece = Gui.TopLeft(Gui.Spawn("Button_02_Yellow", box), x, y, 180, 64);
        Gui.SetText(piece, text)?.AutoSize(16, 24);
        return Gui.Pressable(piece, CloseRealm + tap);
    }

    /// <summary>A page's first line, which goes on in a softer colour.</summary>
    void RealmHeading(string lead, string note, float size) =>
        At(realmPage, lead + "  " + Pk.C(Pk.SOFT, note), 8, 0, realmPage.Width, HeadingHeight, size, GuiPack.InkWarm);

    /// <summary>A tall page's first line takes two rows.</summary>
    float HeadingHeight => RealmTall ? 76 : 38;

    /// <summary>Where a page's content begins, below its first line.</summary>
    float BelowHeading => HeadingHeight + 6;

    static RectNode IvoryFrame(RectNode parent, float x, float y, float w, float h) =>
        Pk.Piece(parent, Pk.Ivory, x, y, w, h);
}
