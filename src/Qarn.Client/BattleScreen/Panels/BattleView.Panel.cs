/*
 * Draws a panel in immediate mode: each control is drawn and read in the same call, and its result
 * goes straight into the view's fields or starts an action. DrawPanel opens the area, prints the
 * status, then hands over to BattlePanel or HeroPanel by the chosen tab. Calls such as Row and
 * Columns shape the controls that follow, so their order is part of the layout. Sizes here are in
 * units of UiScale, while PanelRect gives the strip in screen pixels.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The developer's panel, down the left edge of a battle that the screen runs for itself.
public sealed partial class BattleView
{
    const float PanelStrip = 340;
    const float PanelMargin = 8;
    const float SectionGap = 6;

    /// <summary>The figures are rewritten this often: in every frame they would be a blur, and garbage.</summary>
    const float StatusSeconds = 0.25f;

    static readonly string[] Tabs = ["Battle", "Heroes"];
    static readonly string[] Edges = ["0", "1", "2", "3", "4", "5"];
    static readonly (float Factor, string Caption)[] Speeds = [(1, "x1"), (2, "x2"), (4, "x4"), (8, "x8")];

    /// <summary>
    /// The view that the static PanelRect asks; while it is null the rectangle is empty.
    /// </summary>
    static BattleView? running;

    /// <summary>An index into <see cref="Tabs"/>.</summary>
    public int tab;

    string[] status = [];
    /// <summary>
    /// Starts at zero, so the first draw fills the status lines.
    /// </summary>
    float statusDueAt;

    /// <summary>The panel is laid out for a screen 720 high, and grows on taller ones.</summary>
    public static float UiScale => MathF.Max(1, Screen.Height / 720f);

    /// <summary>The strip in which the pointer belongs to the panel, from the top left; empty while none shows.</summary>
    public static Rect PanelRect =>
        running is { ShowsPanel: true } ? new Rect(0, 0, PanelStrip * UiScale, Screen.Height) : default;

    /// <summary>
    /// PanelRect goes by this too, so the strip claims the pointer only while the panel may show.
    /// Cells count from 0, so a negative lookCell means that no plot is being looked at.
    /// </summary>
    bool ShowsPanel => !leaving && live == null && !testMode && shapeArmy < 0 && lookCell < 0;

    /// <summary>
    /// Added to the node on first use and then kept; the floating labels drawn by Shadowed use the
    /// same one.
    /// </summary>
    ImmediatePanel Panel => field ??= Node.Add<ImmediatePanel>();

    public static void Quit() => App.Quit();

    /// <summary>The names of <see cref="Priorities"/>.</summary>
    public static string[] Labels => field ??= [.. Priorities.Select(row => row.Name)];

    void DrawPanel()
    {
        if (!ShowsPanel)
            return;
        // Worked out before scaling: on a screen 1440 high UiScale is 2, so the strip is 340 by
        // 720 here and 680 by 1440 in pixels.
        var area = new Rect(0, 0, PanelStrip, Screen.Height / UiScale).Grown(-PanelMargin);
        Panel.Begin(area, UiScale, new Color(0.08f, 0.09f, 0.11f, 0.92f), new Insets(sides: 8, ends: 6));
        DrawStatus();
        Panel.Space(4);
        tab = Panel.Toolbar(tab, Tabs);
        if (tab == 0)
            BattlePanel();
        else
            HeroPanel();
    }

    void DrawStatus()
    {
        // Goes by real time, so the battle's speed and pause don't change how often the figures
        // are renewed.
        if (GameTime.RealNow >= statusDueAt)
            (status, statusDueAt) = (StatusLines(), GameTime.RealNow + StatusSeconds);
        foreach (string line in status)
            Panel.Label(line);
        if (!battle.Over)
            return;
        Panel.Label(
            battle.Winner switch
            {
                Scenarios.Attacker => "<b><color=#f66>Attacker wins</color></b>",
                Scenarios.Defender => "<b><color=#6af>Defender holds</color></b>",
                _ => "<b>No winner</b>",
            }
        );
    }

    string[] StatusLines()
    {
        (int defenders, int attackers) = (Alive(Scenarios.Defender), Alive(Scenarios.Attacker));
        string door = battle.Door is { } gate ? $"  Door {gate.Hp}/{gate.MaxHp}" : "";
        // The scenario's name is made literal because label text carries tags. Battle time is in
        // milliseconds, so 90500 shows as 90.5s.
        return
        [
            $"<b>{Markup.Literal(scenarioName)}</b>  r{scenarioRadius}  t={battle.TimeMs / 1000f:F1}s",
            $"<color=#6af>Defender {defenders}</color>  <color=#f66>Attacker {attackers}</color>  waiting {battle.PendingArrivals}{door}",
            $"FPS {fpsAvg:F0}   sim {simMsAvg:F2} ms/frame",
        ];
    }

    void BattlePanel()
    {
        NewBattleButtons();
        Panel.Space(SectionGap);
        SpeedRow();
        Panel.Space(SectionGap);
        BackupControls();
        Panel.Space(SectionGap);
        TargetGrids();
        Panel.Space(SectionGap);
        WaysOut();
        showGrid = Panel.Toggle(showGrid, " Show hex grid");
        // The selection may be an index from a larger field, so it is checked against the present
        // grid before use.
        if (selectedCell >= 0 && selectedCell < battle.Grid.Count)
            Panel.Label(
                $"Tile {battle.Grid.Cells[selectedCell]}: {Describe(battle.Get(battle.OccupantOf(selectedCell)))}"
            );
    }

    void NewBattleButtons()
    {
        Panel.Label("New battle");
        Panel.Columns(2);
        SiegeButton("Siege 40v60", radius: 12, defenders: 40, attackers: 60);
        SiegeButton("Siege 150v200", radius: 18, defenders: 150, attackers: 200);
        Panel.Columns(3);
        FieldButton("Field 150v150", radius: 16, perSide: 150);
        FieldButton("Field 300v300", radius: 22, perSide: 300);
        FieldButton("Field 500v500", radius: 28, perSide: 500);
    }

    void SiegeButton(string caption, int radius, int defenders, int attackers)
    {
        if (Panel.Button(caption))
            StartSiege(radius, defenders, attackers);
    }

    void FieldButton(string caption, int radius, int perSide)
    {
        if (Panel.Button(caption))
            StartField(radius, perSide);
    }

    void SpeedRow()
    {
        // Six widths for six controls: the caption, four speeds and the pause button. Another
        // entry in Speeds needs another width.
        Panel.Row(48, 0, 0, 0, 0, 0);
        Panel.Label("Speed");
        foreach ((float factor, string caption) in Speeds)
        {
            // No speed is lit during a pause, and pressing one also resumes the battle. Pausing
            // leaves speed as it was, so play goes on at the same rate.
            if (Panel.ToggleButton(!paused && Scalar.Near(speed, factor), caption))
                (speed, paused) = (factor, false);
        }
        paused = Panel.ToggleButton(paused, "||");
    }

    void BackupControls()
    {
        const int Backup = 30;
        Panel.Label("Backup comes in from edge");
        int edge = Panel.Toolbar(backupEdge, Edges);
        if (edge != backupEdge)
            (backupEdge, edgeShownUntil) = (edge, GameTime.RealNow + 2.5f);

        // Backup can't be sent once the battle is over. The flag must be set back below, or the
        // controls drawn after these would stay disabled too.
        Panel.Interactable = !battle.Over;
        Panel.Columns(2);
        if (Panel.Button("+30 Attacker"))
            SendBackup(Scenarios.Attacker, Backup);
        if (Panel.Button("+30 Defender"))
            SendBackup(Scenarios.Defender, Backup);
        Panel.Interactable = true;
    }

    void TargetGrids()
    {
        Panel.Label("Attacker targets");
        int attacker = Panel.Grid(attackerPrio, Labels, 3);
        Panel.Label("Defender targets");
        int defender = Panel.Grid(defenderPrio, Labels, 3);
        // The grids return their choice in every frame, so this keeps ApplyPriorities for real
        // changes.
        if ((attacker, defender) == (attackerPrio, defenderPrio))
            return;
        (attackerPrio, defenderPrio) = (attacker, defender);
        ApplyPriorities();
    }

    /// <summary>
    /// The way back depends on where the battle came from, an observed battle or a design under
    /// test; the world map is offered in either case.
    /// </summary>
    void WaysOut()
    {
        if (Observe.Battle != null)
        {
            if (Panel.Button("Back to the editor"))
                Observe.BackToEditor();
            if (Panel.Button("Again"))
                StartObserve();
        }
        if (DesignEditor.Testing is { } design)
        {
            if (Panel.Button("Back to the editor"))
                Scene.Load(GameScenes.Editor);
            if (Panel.Button("Test again"))
                TestDesign(design);
        }
        if (Panel.Button("World map"))
        {
            // Dropped only on this way out; going back to the editor keeps the design under test.
            DesignEditor.Testing = null;
            Scene.Load(GameScenes.World);
        }
    }

    static string Describe(Fighter? occupant)
    {
        if (occupant == null)
            return "empty";
        // Tested before the camp, so a door is described as the castle with its hit points and no
        // side.
        if (occupant.IsDoor)
            return $"castle {occupant.Hp}/{occupant.MaxHp}";
        string side = occupant.Camp switch
        {
            Scenarios.Defender => "<color=#6af>Defender</color>",
            Scenarios.Attacker => "<color=#f66>Attacker</color>",
            _ => $"Camp {occupant.Camp}",
        };
        // The name between the side and the hit points is too short a piece for a template of the table.
        return $"{side} {Lang.T(occupant.Def.Name)} {occupant.Hp}/{occupant.MaxHp}";
    }
}
