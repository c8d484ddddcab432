/*
 * Fills the strip under the realm card's header and sends the commands its buttons stand for.
 * RefreshRealm empties the strip and calls UpgradeStrip, which picks one of three contents: an
 * upgrade under way, the next level with its price, or the era. Wide and tall cards share the
 * drawing code and differ by the StripPlaces record that Places returns. WorldSession.Do returns a
 * refusal text, or null when the command was accepted, and each command method here tells the
 * player which it was. GrowHall and CancelHallUpgrade then redraw the card, while AdvanceEra
 * closes it once the era has changed.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The realm card's strip: the level going up, the next level, or the next era.
public sealed partial class WorldView
{
    /// <summary>
    /// Both heights must end above the tabs: 150 + 92 = 242 against 260 on a wide card, and 188 +
    /// 200 = 388 against 404 on a tall one.
    /// </summary>
    const float StripHeight = 92;
    const float TallStripHeight = 200;
    const float NeedHeight = 38;

    /// <summary>Where the strip's lines, bar and button stand, on a wide card and on a tall one.</summary>
    sealed record StripPlaces(float LineW, float LineH, float SecondY, float WholeW, Rect Bar, Vector2 Button);

    // csharpier-ignore-start
    static readonly StripPlaces WideStrip = new(1204, 40, 46, 1484, new Rect(660, 26, 560, 40), new Vector2(1280, 14));
    /// <summary>
    /// Bar and button share a row below the two lines of text: the bar ends at 24 + 440 = 464, and
    /// the button begins at 502.
    /// </summary>
    static readonly StripPlaces TallStrip = new(718,  72, 84, 718,  new Rect(24, 136, 440, 40), new Vector2(502, 124));
    // csharpier-ignore-end

    StripPlaces Places => RealmTall ? TallStrip : WideStrip;

    public void GrowHall()
    {
        if (RealmFigures.Mine is not { } figures)
            return;
        // Taken before the command is sent, so that the message names the level that was asked
        // for.
        int next = figures.NextLevel;
        if (WorldSession.Do(new Command(CommandKind.Upgrade, Pk.Me, figures.Capital)) is { } refusal)
            Say("Can't yet: " + refusal, UiTheme.Bad);
        else
        {
            Say($"Your Capital is going up to level {next} ({World.StageName(next)})", UiTheme.Good);
            // The card can be closed when this is called, and realmStrip is unset until the card
            // has first been laid out. The punch moves the strip itself, which RefreshRealm
            // refills but does not replace.
            if (realmCard.IsOpen)
                Tween.Punch(realmStrip, amount: 0.05f);
        }
        RefreshRealm();
    }

    /// <summary>
    /// Takes the cells whose buildings will go and lists each by name, level, column and row.
    /// Nothing is sent until the player agrees; GrowHall then looks the figures up afresh, and a
    /// refusal by that time is shown as usual.
    /// </summary>
    public void ConfirmCastle(List<int> clears)
    {
        string question =
            $"At level {World.CastleLevel} your capital becomes a castle over the six plots round it. "
            + "What stands on them is demolished, and nothing can be built there after:\n\n"
            + string.Join("\n", clears.Select(Describe))
            + "\n\nThis can't be undone. "
            + RealmFigures.CastleAftermath;
        AskPopup.Show(RealmFigures.CastleTitle, question, "Upgrade and demolish them", GrowHall);

        static string Describe(int cell)
        {
            var building = Pk.W.BuildingAt(cell);
            return $"{World.DefOf(building.Type)?.Name} Lv.{building.Level} ({Pk.W.Map.Col(cell)}, {Pk.W.Map.Row(cell)})";
        }
    }

    public void AdvanceEra()
    {
        // The news is read before the command, while the figures still describe the era being
        // left. Without a realm or any news, nothing is sent.
        if (RealmFigures.Mine?.EraNews is not { } news)
            return;
        if (WorldSession.Do(new Command(CommandKind.Advance, Pk.Me)) is { } refusal)
        {
            Say("Not yet: " + refusal, UiTheme.Bad);
            return;
        }
        Say(news, UiTheme.Good, null, "castle");
        CloseRealm();
    }

    void UpgradeStrip(RealmFigures figures)
    {
        var strip = IvoryFrame(realmStrip, 0, 0, realmStrip.Width, realmStrip.Height);
        // The order matters: an upgrade under way hides the offer of the next level, and the era
        // is shown only when neither holds.
        if (figures.GoingUp)
            HallGoingUpStrip(strip, figures);
        else if (figures.Growing)
            NextHallStrip(strip, figures);
        else
            EraStrip(strip, figures);
    }

    void HallGoingUpStrip(RectNode strip, RealmFigures figures)
    {
        var places = Places;
        // On a wide strip the text must stop before the bar: 24 + 620 = 644, and the bar begins at
        // 660.
        float width = Math.Min(620, places.LineW);
        At(strip, figures.GoingUpLine, 24, 8, width, 40, 26, GuiPack.Ink);
        At(strip, "Cancel pays everything back", 24, 48, width, 34, 21, GuiPack.InkSoft);
        var (progress, left) = (figures.UpgradeProgress, ClockMs(figures.UpgradeLeftMs));
        Bar(strip, "Slider_01_Green", places.Bar.X, places.Bar.Y, places.Bar.Width, progress, left);
        StripButton(strip, "Cancel", ButtonStyle.Secondary, CancelHallUpgrade);
    }

    void CancelHallUpgrade()
    {
        if (WorldSession.Do(new Command(CommandKind.CancelHall, Pk.Me)) is { } refusal)
            Say("Can't: " + refusal, UiTheme.Bad);
        else
            Say("Upgrade cancelled: everything paid back", UiTheme.Good);
        RefreshRealm();
    }

    void NextHallStrip(RectNode strip, RealmFigures figures)
    {
        int[] cost = Pk.W.CostOf(World.Hall, figures.NextLevel);
        // The world's own check decides whether the button works. The colours in DrawHallNeeds
        // only show which need is short.
        string? refusal = Pk.W.CanUpgrade(Pk.Me, figures.Capital);
        var places = Places;
        At(strip, figures.NextLevelLine(GuiPack.Orange), 24, 6, places.LineW, places.LineH, 23, GuiPack.Ink);
        DrawHallNeeds(strip, figures.Realm, figures.NextLevel, cost, places);
        var upgrade = StripButton(strip, "Upgrade", ButtonStyle.Go, Upgrade);
        Enable(upgrade, refusal == null, refusal);
        upgrade.Cost = cost;

        void Upgrade()
        {
            // The pattern matches a list with at least one cell, so null or empty goes straight to
            // GrowHall without a question.
            if (figures.Doomed is [_, ..] doomed)
                ConfirmCastle(doomed);
            else
                GrowHall();
        }
    }

    static void DrawHallNeeds(RectNode strip, Realm realm, int level, int[] cost, StripPlaces places)
    {
        var row = Gui.TopLeft(Ui.Rect(strip, "Needs"), 24, places.SecondY, places.LineW, 40);
        Ui.HStack(row, spacing: 8);
        // Indexed by the level to be reached, not the present one. The realm's present population
        // follows in brackets.
        int needed = World.HallPopulation[level];
        string villagers = Good(realm.Population >= needed, $"<b>{needed} villagers</b>");
        var people = Gui.Text(row, $"needs {villagers} ({realm.Population})  ·", 22, GuiPack.InkSoft).OneLine();
        // The row is stacked by the sizes of its parts, so the text is given its measured width,
        // plus 6 to spare.
        Ui.Size(people, people.PreferredWidth + 6, NeedHeight);
        // Resources with a price of zero are left out. Having just the price is enough: with 500
        // asked, 499 shows as bad and 500 does not.
        foreach (var (res, amount) in cost.Index().Where(price => price.Item > 0))
            Need(CostIcons[res], $"{amount:N0}", realm.Amount(res) < amount ? UiTheme.Bad : GuiPack.Ink);
        Need("Item_Clock_01_Gold", ClockMs(Pk.W.HallUpgradeMs(Pk.Me, level)), GuiPack.Ink);

        void Need(string icon, string figure, Color colour)
        {
            Pk.RowIcon(row, icon, 30);
            Pk.RowFigure(row, figure, 22, colour, gap: 8, NeedHeight);
        }
    }

    void EraStrip(RectNode strip, RealmFigures figures)
    {
        var places = Places;
        // A tall strip's line wraps over the rows that the wide one leaves to the button.
        float top = RealmTall ? 8 : 24;
        float height = RealmTall ? 110 : 44;
        // Without a button the line may take the whole width. When the era is ready it keeps to
        // LineW, which on a wide strip ends at 1228, before the button at 1280.
        if (figures.Realm.Launched)
            At(strip, RealmFigures.ShipHasLeft, 24, top, places.WholeW, height, 26, GuiPack.Ink);
        else if (figures.EraRefusal != null)
            At(strip, figures.TopLevelLine, 24, top, places.WholeW, height, 24, GuiPack.Ink);
        else
        {
            At(strip, figures.EraReadyLine, 24, top, places.LineW, height, 26, GuiPack.Ink);
            StripButton(strip, figures.EraButton, ButtonStyle.Go, AdvanceEra);
        }
    }

    UiButton StripButton(RectNode strip, string caption, ButtonStyle style, Action onClick) =>
        Gui.Button(strip, caption, style, onClick, height: 64, width: 240)
            .At(Places.Button.X, Places.Button.Y, 240, 64);
}
