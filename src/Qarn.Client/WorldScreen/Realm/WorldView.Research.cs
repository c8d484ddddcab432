/*
 * Runs the card where the player picks a subject for the scholars and has them read books.
 * OpenResearch builds the header and a row for each tech of the realm's era, then RefreshResearch
 * fills in what changes: knowledge, time left and the state of each row. The arrays tShown, tState
 * and tStudy run side by side, one index to a row, and hold good only for the era in tEra. When
 * the realm's era no longer matches, the refresh closes the card and opens it again to build new
 * rows. StudyTech and ReadBooks send the player's choices to WorldSession, which answers with a
 * refusal or null.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The research card. It is built once for an era, and its labels and buttons are kept up to date in place.
public sealed partial class WorldView
{
    const int ResearchEra = 2;
    const int BooksPerReading = 5;

    /// <summary>The troop kind that research pictures with a bomb.</summary>
    const int SiegeKind = 4;

    readonly WorldCard researchCard = new(CardStyle.Research);
    int tEra;
    Label tKnowledge = null!;
    Label tStudying = null!;
    UiButton tBooks = null!;
    TechDef[] tShown = [];
    Label[] tState = [];
    UiButton[] tStudy = [];

    public bool ResearchOpen => researchCard.IsOpen;

    /// <summary>
    /// The cases go from special to general: a tech that a great building needs gets the crown
    /// whatever troops it has. After that only the first troop kind counts, so [4, 2] gives the
    /// bomb and [2, 4] the sword.
    /// </summary>
    public static string TechIcon(TechDef t)
    {
        if (Array.Exists(World.BuildingDefs, def => def.Great && def.Tech == t.Id))
            return "Economy_Crown_01_Gold";
        return t.Troops switch
        {
            [] => "Item_Book_02_Blue",
            [SiegeKind, ..] => "Consumable_Explosives_Bomb_01_Black",
            _ => "Gear_Weapons_Sword_01",
        };
    }

    public void OpenResearch()
    {
        // The pattern also fails when there is no world or no realm, so those cases get the same
        // message as an early era.
        if (WorldSession.World?.RealmOf(Pk.Me) is not { Era: >= ResearchEra } realm)
        {
            Say("Research comes with the Kingdom Age.", UiTheme.Warn);
            return;
        }
        // Building again on an open card would put a second set of rows over the first.
        if (ResearchOpen)
            return;
        CloseRealm();
        researchCard.Open(bottomBar, CloseResearch, RefreshResearch);
        // Set before the header and rows are built, since both depend on it, and RefreshResearch
        // compares it with the realm's era.
        tEra = realm.Era;
        BuildResearchHeader(researchCard.Box);
        tShown = Array.FindAll(World.TechDefs, tech => tech.Era == tEra);
        (tState, tStudy) = (new Label[tShown.Length], new UiButton[tShown.Length]);
        for (int index = 0; index < tShown.Length; index++)
            BuildTechRow(index);
        RefreshResearch();
    }

    public void CloseResearch() => researchCard.Close();

    public void RefreshResearch()
    {
        if (!researchCard.BeginRefresh())
            return;
        var realm = WorldSession.World?.RealmOf(Pk.Me);
        // A missing realm gives null, which never equals tEra, so the card closes and stays
        // closed. With a new era OpenResearch sets tEra anew, and the refresh it ends with finds
        // the two equal, so this doesn't go round again.
        if (realm?.Era != tEra)
        {
            CloseResearch();
            if (realm != null)
                OpenResearch();
            return;
        }
        // Milliseconds are rounded up to whole seconds, so the clock reads zero only when the time
        // is up: 1 ms left gives 1, and 1500 ms give 2499 / 1000 = 2. A moment already past counts
        // as zero.
        string left = Clock((int)Math.Max(0, (realm.ResearchReadyMs - Pk.W.TimeMs + 999) / 1000));
        tKnowledge.Text = KnowledgeLine(realm);
        tStudying.Text = World.TechOf(realm.Researching) is { } subject
            ? $"Studying {subject.Name}: {left} left"
            : "Your scholars wait for a subject";
        RefreshBooksButton(realm.Amount(Res.Books), researching: realm.Researching != 0);
        for (int index = 0; index < tShown.Length; index++)
            RefreshTechRow(index, realm, left);
    }

    void BuildResearchHeader(RectNode box)
    {
        researchCard.AddHeading("Research");
        Gui.Text(box, World.EraNames[tEra], 64, GuiPack.Ink, Align.Center).At(0, 92, CardStyle.Research.Width, 76);
        Gui.Picture(box, CostIcons[Res.Knowledge], 60).At(60, 176, 60, 60);
        // With its advice the line is longer than its place, and shrinks rather than runs into the next row.
        tKnowledge = Gui.Text(box, "", 34, GuiPack.InkWarm).At(132, 182, 560, 48).AutoSize(18, 34).OneLine();
        tStudying = Gui.Text(box, "", 30, GuiPack.InkSoft, Align.Right).At(660, 186, 530, 44).AutoSize(18, 30);
        tBooks = Gui.Button(box, "Read 5 books", ButtonStyle.Gold, ReadBooks, 56, 230).At(1204, 180, 236, 56);
    }

    void BuildTechRow(int index)
    {
        var tech = tShown[index];
        // Rows are 124 high and 136 apart, which leaves 12 between them: the third begins at 250 +
        // 272 = 522.
        var row = Gui.Block(researchCard.Box, GuiPack.Cream, "Tech " + tech.Name).At(60, 250 + 136 * index, 1380, 124);
        Gui.Picture(row, TechIcon(tech), 84).At(18, 20, 84, 84);
        Gui.Text(row, tech.Name, 36, GuiPack.Ink).At(122, 12, 700, 46);
        Gui.Text(row, tech.Help, 24, GuiPack.InkSoft).At(122, 60, 760, 56).AutoSize(18, 24);
        var cost = Gui.TopLeft(Ui.Rect(row, "Cost"), 900, 38, 260, 48);
        Ui.HStack(cost, spacing: 6);
        Pk.RowIcon(cost, CostIcons[Res.Knowledge], 36);
        Pk.RowFigure(cost, $"{tech.Knowledge:N0}  ·  {Clock(tech.Seconds)}", 28, GuiPack.Ink, gap: 8, h: 40);
        // The label and the study button share the right end of the row, and RefreshTechRow shows
        // one of them at a time.
        tState[index] = Gui.Text(row, "", 28, GuiPack.InkWarm, Align.Center).At(1150, 30, 210, 64);
        var study = Gui.TopLeft(Gui.Spawn("Button_02_Yellow", row), 1150, 14, 210, 96);
        if (Gui.SetText(study, "Study") is { } caption)
            caption.AutoSize(22, caption.FontSize);
        tStudy[index] = Gui.Pressable(study, () => StudyTech(tech));
        Tween.SlideIn(row, new Vector2(0, -30), delay: 0.12f + 0.06f * index);
    }

    static string KnowledgeLine(Realm realm)
    {
        int net = realm.Income[Res.Knowledge] - realm.Upkeep[Res.Knowledge];
        // The advice appears when knowledge isn't growing and nothing is being studied. At a net
        // of 0 the rate still counts as good and reads "+0/min", because zero takes the format's
        // first part.
        string advice = net < 1 && realm.Researching == 0 ? $"  <size=24>{Good(false, "build a school")}</size>" : "";
        return $"Knowledge <b>{realm.Amount(Res.Knowledge):N0}</b>  {Good(net >= 0, $"{net:+0;-0}/min")}{advice}";
    }

    void RefreshBooksButton(int books, bool researching)
    {
        // With neither books nor research the button is hidden. With one of the two it shows but
        // can't be pressed, and Why names what is missing: three books and no subject give
        // "nothing is being researched".
        tBooks.Rect.Active = books > 0 || researching;
        tBooks.Interactable = books > 0 && researching;
        tBooks.Why = books != 0 ? "nothing is being researched" : "no books: build a Scriptorium";
        tBooks.SetLabel($"Read books ({books})");
    }

    void RefreshTechRow(int index, Realm realm, string left)
    {
        int tech = tShown[index].Id;
        bool known = Pk.W.HasTech(Pk.Me, tech);
        // A row that isn't offered is either known or the one being studied, so the text below
        // needs just those two cases.
        bool offered = !known && realm.Researching != tech;
        string? refusal = Pk.W.CanResearch(Pk.Me, tech);
        (tStudy[index].Rect.Active, tState[index].Rect.Active) = (offered, !offered);
        tState[index].Text = known ? Good(true, "Known") : "Studying\n" + left;
        Enable(tStudy[index], refusal == null, refusal);
    }

    void StudyTech(TechDef tech)
    {
        if (WorldSession.Do(new Command(CommandKind.Research, Pk.Me, tech.Id)) is { } refusal)
            Say("Can't yet: " + refusal, UiTheme.Bad, null, "book");
        else
            Say("Your scholars begin " + tech.Name, UiTheme.Good, null, "book");
        // Redraws the rows at once, so that an accepted subject changes from its button to
        // "Studying" with the time left.
        RefreshResearch();
    }

    void ReadBooks()
    {
        // The amount sent is the fixed BooksPerReading, while the number on the button is what the
        // realm holds.
        if (WorldSession.Do(new Command(CommandKind.ReadBooks, Pk.Me, BooksPerReading)) is { } refusal)
            Say("Can't: " + refusal, UiTheme.Bad);
        else
            Say("Your scholars read: the research hurries on", UiTheme.You);
    }
}
