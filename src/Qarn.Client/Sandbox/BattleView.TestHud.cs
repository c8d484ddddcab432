/*
 * Draws the panels over a running test battle and keeps them up to date. BuildTestHud makes the
 * buttons, title card, controls and optional tally afresh; UpdateTestHud then runs each frame and
 * changes only the texts whose keys have changed. When weather, speed or pause no longer match
 * what the buttons show, it raises testPageDirty to have the page refreshed instead. The tally is
 * refilled on its own slower timer, from testStats and the battle's fighters.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// While a test battle runs: back to the set-up or again, speed and pause, what stands, the live weather, the toggles
// and the tally of what each kind of unit did.
public sealed partial class BattleView
{
    const float TallySeconds = 0.5f;
    const float HudButton = 84;
    const float TitleWidth = 720;

    /// <summary>
    /// Paired by index with TestSpeedNames; a speed added to one needs its name at the same place
    /// in the other.
    /// </summary>
    static readonly float[] TestSpeeds = [0.5f, 1, 2, 4];
    static readonly string[] TestSpeedNames = ["x0.5", "x1", "x2", "x4"];

    Label? hudTitle;
    Label? hudInfo;
    RectNode? statsBody;
    float statsAt;
    /// <summary>
    /// With hudSpeed and hudPaused, this records what the controls showed when last built, for
    /// UpdateTestHud to compare with the live values.
    /// </summary>
    WeatherLevel hudWeather = (WeatherLevel)255;
    float hudSpeed = -1;
    bool hudPaused;
    (int, bool, int) hudTitleKey;
    (int, int, int, int, int, int, int) hudInfoKey;

    /// <summary>
    /// testHudLayer must exist before this is called.
    /// </summary>
    void BuildTestHud()
    {
        RectNode hud = testHudLayer!;
        RectNode back = Corner(hud, "Back", Anchors.TopLeft, new Vector2(PageMargin, -PageTop), 12, Align.Left);
        // Both buttons queue their work, so the battle is replaced at the start of a frame and not
        // in the middle of handling a click.
        Gui.Button(back, "Setup", ButtonStyle.Primary, () => TestDo(StopTestBattle), HudButton, 180);
        Gui.Button(back, "Again", ButtonStyle.Go, () => TestDo(StartTestBattle), HudButton, 180);

        RectNode speeds = Corner(hud, "Speed", Anchors.TopRight, new Vector2(-PageMargin, -PageTop), 10, Align.Right);
        for (int index = 0; index < TestSpeeds.Length; index++)
        {
            // Declared inside the loop, so each button's handler captures its own speed.
            float factor = TestSpeeds[index];
            // While paused no speed is lit, and pressing one also resumes the battle. The
            // tolerance avoids an exact comparison of floats.
            bool on = !paused && MathF.Abs(speed - factor) < 0.001f;
            Choice(
                speeds,
                TestSpeedNames[index],
                on,
                () => (paused, speed, testPageDirty) = (false, factor, true),
                HudButton,
                100
            );
        }
        Choice(speeds, "||", paused, () => (paused, testPageDirty) = (!paused, true), HudButton, HudButton);
        (hudSpeed, hudPaused) = (speed, paused);

        (hudTitleKey, hudInfoKey) = (default, default);
        TitleCard(hud);
        ControlsCard(hud);
        // Without the tally, statsBody must be null: UpdateTestHud takes that as the sign to skip
        // filling it.
        if (showStats)
            TallyCard(hud);
        else
            statsBody = null;
        UpdateTestHud();
    }

    static RectNode Corner(RectNode hud, string name, Vector2 anchor, Vector2 at, float spacing, Align align)
    {
        RectNode group = Ui.At(Ui.Rect(hud, name), anchor, anchor, at, new Vector2(0, HudButton));
        Ui.HStack(group, spacing, align: align);
        Ui.FitContent(group, width: true, height: false);
        return group;
    }

    void TitleCard(RectNode hud)
    {
        RectNode card = Ui.Rect(hud, "Title");
        Ui.At(card, Anchors.Top, Anchors.Top, new Vector2(0, -16), Vector2.Zero);
        Ui.VStack(card, 6, align: Align.Top).Padding = new Insets(28, 16);
        Ui.FitContent(card, width: true, height: true);
        Ui.Backdrop(Gui.Spawn(IvoryFrame, card));
        // A long field's name with the winner after it shrinks to the card's width, clear of the speed buttons.
        hudTitle = Gui.Text(card, "", 32, GuiPack.InkWarm, Align.Center).OneLine().AutoSize(22, 32);
        Ui.Size(hudTitle.Rect, TitleWidth, 44);
        hudInfo = Gui.Text(card, "", 24, GuiPack.InkSoft, Align.Center);
        Ui.Size(hudInfo.Rect, width: TitleWidth);
        Tween.SlideIn(card, new Vector2(0, 140), 0.4f, 0.05f);
    }

    void ControlsCard(RectNode hud)
    {
        RectNode card = Gui.Card(hud, 720, IvoryFrame, 26, 20, 8);
        Ui.At(card, Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(PageMargin, PageMargin), new Vector2(720, 0));
        Heading(card, "Weather (changes at once)");
        // This writes to the running battle and not to the set-up, so going again starts from the
        // weather chosen there.
        WeatherButtons(card, battle.Weather, level => (battle.Weather, testPageDirty) = (level, true), 660);
        // Must follow the drawing of the buttons; with an outdated value UpdateTestHud would ask
        // for a refresh every frame.
        hudWeather = battle.Weather;

        RectNode toggles = Row(card, 64, 8);
        Choice(toggles, "Damage numbers", showDamage, ToggleDamage, 64, 260);
        Choice(toggles, "Tally", showStats, () => (showStats, testPageDirty) = (!showStats, true), 64, 160);
        Choice(toggles, "Hex grid", showGrid, () => (showGrid, testPageDirty) = (!showGrid, true), 64, 200);
        Words(
            card,
            "<color=#E0A000>Big gold!</color> = critical   <color=#3A9A2A>green</color> = burn/poison   grey = miss",
            22,
            GuiPack.InkSoft
        );
    }

    void ToggleDamage()
    {
        showDamage = !showDamage;
        // Numbers already in the air are removed as well, not just future ones.
        if (!showDamage)
            ClearFloaters();
        testPageDirty = true;
    }

    void TallyCard(RectNode hud)
    {
        RectNode card = Gui.Card(hud, 820, IvoryFrame, 24, 18, 4);
        Ui.At(card, Anchors.TopRight, Anchors.TopRight, new Vector2(-PageMargin, -230), new Vector2(820, 0));
        Heading(card, "What each kind of unit did");
        statsBody = Ui.Rect(card, "Rows");
        Ui.VStack(statsBody, 2, align: Align.TopLeft);
        Ui.FitContent(statsBody, width: false, height: true);
        // Makes the tally due at once, so a new card does not stay empty for half a second.
        statsAt = 0;
    }

    /// <summary>
    /// Does nothing in the preview, or when the labels have not been built or were destroyed with
    /// an earlier page.
    /// </summary>
    void UpdateTestHud()
    {
        if (!testRunning || hudTitle == null || hudTitle.IsDestroyed)
            return;
        // Catches changes made by other means than these buttons. It returns early because the
        // refresh replaces the labels anyway.
        if (battle.Weather != hudWeather || paused != hudPaused || MathF.Abs(speed - hudSpeed) > 0.001f)
        {
            testPageDirty = true;
            return;
        }
        // The texts are made again only when what they say has changed: a steady frame makes no strings.
        var titleKey = (battle.TimeMs / 100, battle.Over, battle.Winner);
        // The time counts in tenths of a second, as the title shows it: 12300 to 12399 ms share
        // the key 123, so the text is made once for all of them.
        if (titleKey != hudTitleKey)
            (hudTitleKey, hudTitle.Text) = (titleKey, HudTitle());
        var infoKey = HudInfoKey();
        if (infoKey != hudInfoKey)
            (hudInfoKey, hudInfo!.Text) = (infoKey, HudInfo());
        if (statsBody != null && GameTime.RealNow >= statsAt)
        {
            statsAt = GameTime.RealNow + TallySeconds;
            FillStats();
        }
    }

    string HudTitle()
    {
        string result =
            !battle.Over ? ""
            : battle.Winner == Scenarios.Attacker ? "  ·  <color=#C0392B>Attacker wins</color>"
            : battle.Winner == Scenarios.Defender ? "  ·  <color=#2F6FE0>Defender holds</color>"
            : "  ·  No winner";
        return $"{BattleTest.FieldNames[S.field]}  ·  {battle.TimeMs / 1000f:0.0} s{result}";
    }

    (int, int, int, int, int, int, int) HudInfoKey() =>
        (
            Alive(Scenarios.Attacker),
            Alive(Scenarios.Defender),
            battle.PendingArrivals,
            battle.Door?.Hp ?? -1,
            battle.Door?.MaxHp ?? -1,
            HoldKey(Scenarios.Attacker),
            HoldKey(Scenarios.Defender)
        );

    /// <summary>What the info line says of a camp's hold, as a number: none, broken, or the seconds it has left.</summary>
    int HoldKey(int camp)
    {
        // The first army with a hold speaks for its camp, since PlaceSide gives all of a side's
        // armies the same one. -1 is no hold, -2 a broken one and -3 one without a clock. A timed
        // hold counts in half seconds, because the text rounds to whole seconds and so changes at
        // the half: 2600 ms gives 5 and reads 3 s, 2400 ms gives 4 and reads 2 s.
        foreach (Army army in battle.Armies)
            if (army.Camp == camp && army.Hold is { } hold)
                return hold.Broken ? -2
                    : hold.Mode == FormationHold.ForTime ? Math.Max(0, hold.Ms - battle.TimeMs) / 500
                    : -3;
        return -1;
    }

    string HudInfo()
    {
        var parts = new List<string>
        {
            $"<color=#C0392B>Attacker {Alive(Scenarios.Attacker)}</color>   VS   <color=#2F6FE0>Defender {Alive(Scenarios.Defender)}</color>",
        };
        if (battle.PendingArrivals > 0)
            parts.Add($"{battle.PendingArrivals} still coming in");
        if (battle.Door is { } door)
        {
            // A door with WallSide 0 is the castle's; only then does the field decide between gate
            // and wall.
            string what =
                battle.WallSide == 0 ? "Castle"
                : S.field == BattleTest.FieldGate ? "Gate"
                : "Wall";
            parts.Add($"{what} {door.Hp:N0}/{door.MaxHp:N0}");
        }
        foreach (
            (int camp, string who) in new[] { (Scenarios.Attacker, "attacker "), (Scenarios.Defender, "defender ") }
        )
            if (battle.Armies.Find(army => army.Camp == camp && army.Hold != null)?.Hold is { } hold)
                parts.Add(who + HoldState(hold));
        return string.Join("   ·   ", parts);
    }

    /// <summary>
    /// Broken is tested first, as a broken hold keeps its mode and would otherwise still read as in
    /// formation.
    /// </summary>
    string HoldState(FormationHold hold) =>
        hold.Broken ? "fighting freely"
        : hold.Mode == FormationHold.ForTime
            ? $"in formation ({Math.Round(Math.Max(0, (hold.Ms - battle.TimeMs) / 1000.0)):0} s left)"
        : hold.Mode == FormationHold.UntilFewer ? $"in formation till fewer than {hold.MinUnits}"
        : "in formation";

    /// <summary>
    /// TallyRow fills these columns by position, so a change of order here must be made in its
    /// figures too. FillStats finds the left-aligned column by the name "unit".
    /// </summary>
    static readonly (string Name, float Width)[] TallyColumns =
    [
        ("unit", 300),
        ("alive", 64),
        ("dealt", 64),
        ("each", 64),
        ("taken", 64),
        ("kills", 64),
        ("crits", 64),
        ("missed", 64),
    ];

    static readonly Color CritGold = UiTheme.Hex("E0A000");

    /// <summary>Every fighter is counted first, so that groups that never hit or were hit show whole.</summary>
    void FillStats()
    {
        Clear(statsBody);
        foreach (Fighter fighter in battle.Fighters)
            if (fighter.Camp is Scenarios.Attacker or Scenarios.Defender)
                StatOf(fighter);
        RectNode header = Row(statsBody!, 34, 4);
        foreach ((string name, float width) in TallyColumns)
            TallyCell(header, name, width, GuiPack.InkSoft, name == "unit" ? Align.Left : Align.Right, numbers: false)
                .AutoSize(14, 22);
        // Attackers come first, and within a camp the kinds that dealt the most damage lead.
        foreach (int camp in new[] { Scenarios.Attacker, Scenarios.Defender })
        foreach (
            TestStat stat in testStats.Values.Where(stat => stat.Camp == camp).OrderByDescending(stat => stat.Dealt)
        )
            TallyRow(stat, camp == Scenarios.Attacker ? AttackerInk : DefenderInk);
    }

    void TallyRow(TestStat stat, Color ink)
    {
        RectNode row = Row(statsBody!, 34, 4);
        // A fighter the battle no longer returns counts as fallen, just like one marked dead.
        int alive = stat.Ids.Count(id => battle.Get(id) is { Dead: false });
        // In the order of TallyColumns after the name. "each" is the damage per unit fielded, the
        // fallen included: 1250 dealt by 5 units gives 250. With no units it shows a dash, which
        // avoids dividing by zero.
        string[] figures =
        [
            $"{alive}/{stat.Units}",
            stat.Dealt.ToString(),
            stat.Units < 1 ? "-" : ((double)stat.Dealt / stat.Units).ToString("0", CultureInfo.InvariantCulture),
            stat.Taken.ToString(),
            stat.Kills.ToString(),
            stat.Crits.ToString(),
            stat.Misses.ToString(),
        ];
        TallyCell(row, Markup.Literal(stat.Name), TallyColumns[0].Width, ink, Align.Left, numbers: false);
        for (int column = 0; column < figures.Length; column++)
        {
            // Figure 5 is the crits, which stand one further along in TallyColumns because the
            // name comes first there.
            Color colour = column == 5 && stat.Crits >= 1 ? CritGold : GuiPack.Ink;
            TallyCell(row, figures[column], TallyColumns[column + 1].Width, colour, Align.Right, numbers: true);
        }
    }

    /// <summary>
    /// Fixed widths keep the columns aligned from row to row, so a text too long for its cell ends
    /// in an ellipsis. The label is returned for the header, which lets its text shrink as well.
    /// </summary>
    static Label TallyCell(RectNode row, string text, float width, Color colour, Align align, bool numbers)
    {
        Label cell = Gui.Text(row, text, 22, colour, align, numbers).OneLine(ellipsis: true);
        Ui.Size(cell.Rect, width, 34);
        return cell;
    }
}
