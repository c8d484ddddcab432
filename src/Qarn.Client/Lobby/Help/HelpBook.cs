/*
 * Shows one window with three tabs over the current screen and remembers its state between
 * openings. Open closes any earlier window, records the tab and mode, creates the canvas and body,
 * and calls Build, which clears the body and draws the header, the tabs and the chosen page. A
 * click on a tab, topic or mode changes the state and calls Build again, so nothing is updated in
 * place. Close drops the canvas and body, after which Build does nothing until the next Open.
 */
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The rules of each match mode, how the game works, and each mode's tutorial, in one window over any screen.</summary>
public static partial class HelpBook
{
    /// <summary>
    /// Rules comes first, so it is the value that a new Slot starts with; Build's default arm draws
    /// it as well.
    /// </summary>
    public enum Tab
    {
        Rules,
        Help,
        Tutorials,
    }

    const int Order = 70;
    /// <summary>
    /// The window is laid out in a fixed space of 1500 by 940, which Open passes to Gui.Fit; the
    /// positions in the drawing methods count in these units.
    /// </summary>
    const float W2 = 1500;
    const float H2 = 940;
    const float ListX = 50;
    const float ListY = 170;
    /// <summary>
    /// The list ends at 50 + 420 = 470, which leaves a gap of 30 before the page frame that starts
    /// at 500.
    /// </summary>
    const float ListW = 420;
    const float ListH = 710;
    const float TabY = 92;
    const float TabW = 280;
    const float TabH = 72;
    const float ScrollSensitivity = 60;

    /// <summary>The modes of the book, in order. Adventure has no entry.</summary>
    public static readonly byte[] RuleModes =
    [
        MatchModes.Normal,
        MatchModes.Classic,
        MatchModes.Brawl,
        MatchModes.Quick,
        MatchModes.Mini,
    ];

    // The book's state outlives each opening, and belongs to the game's host, so that a fresh game starts without it.
    static ScreenCanvas? canvas
    {
        get => Slots.Canvas;
        set => Slots.Canvas = value;
    }

    static RectNode? body
    {
        get => Slots.Body;
        set => Slots.Body = value;
    }

    static Tab tab
    {
        get => Slots.Tab;
        set => Slots.Tab = value;
    }

    static byte rulesMode
    {
        get => Slots.RulesMode;
        set => Slots.RulesMode = value;
    }

    static int topic
    {
        get => Slots.Topic;
        set => Slots.Topic = value;
    }

    /// <summary>
    /// Looked up at each use. Keeping the result in a static field would carry one host's state
    /// over into the next.
    /// </summary>
    static Slot Slots => Host.Current.Service<Slot>();

    /// <summary>
    /// A canvas can be destroyed without going through Close, so a reference that isn't null is not
    /// enough to count as open.
    /// </summary>
    public static bool IsOpen => canvas is { IsDestroyed: false };

    /// <summary>The mode of the room the player is in; Story Mode outside a room.</summary>
    public static byte CurrentMode => NetClient.Instance is { RoomId: > 0 } net ? net.RoomMode : MatchModes.Normal;

    /// <summary>A world is on the world screen.</summary>
    static bool InWorld => Scene.Name == GameScenes.World && WorldSession.World != null;

    /// <summary>
    /// Without a mode the rules open on the player's current one. The topic is not reset, so the
    /// help tab reopens where the reader left it. If the mode is not in RuleModes, no mode button
    /// is highlighted and the rules page is empty.
    /// </summary>
    public static void Open(Tab on, byte? mode = null)
    {
        Close();
        tab = on;
        rulesMode = mode ?? CurrentMode;
        canvas = Ui.Canvas("Help", Order);
        Gui.Dim(canvas, 0.55f).Rect.Add(new TapArea { Tapped = Close });
        var fit = Gui.KeepFitting(Gui.Fit(canvas, W2, H2));
        var box = Ui.Fill(Gui.Spawn(Gui.PopupBox, fit));
        Ui.Catcher(box);
        // Has to be set before Build, which returns at once when there is no body.
        body = Ui.Fill(Ui.Rect(box, "Body"));
        // The Escape handler is attached to the canvas, so it goes away with the window.
        canvas.Add<Keys>();
        Tween.PopIn(box);
        Build();
    }

    /// <summary>
    /// Can be called when nothing is open, as Open does. The tab, mode and topic stay in the Slot
    /// for the next opening.
    /// </summary>
    public static void Close()
    {
        if (canvas is { IsDestroyed: false })
            canvas.Destroy();
        canvas = null;
        body = null;
    }

    static void Build()
    {
        if (body == null)
            return;
        // The old widgets must go first, or each redraw would stack a second set on top of them.
        body.DestroyChildren();
        DrawHeader(body);
        DrawTabs(body);
        switch (tab)
        {
            case Tab.Tutorials:
                Tutorials();
                break;
            case Tab.Help:
                DrawTopics();
                break;
            default:
                DrawRules();
                break;
        }
    }

    static void DrawHeader(RectNode box)
    {
        Gui.SetText(Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", box), 550, 26, 400, 62), "HELP");
        Gui.Pressable(Gui.Spawn("Button_Close_Circle_01", box), Close).At(1364, 26, 103, 105);
    }

    static void DrawTabs(RectNode box)
    {
        (string Label, Tab Tab)[] tabs =
        [
            ("Rules", Tab.Rules),
            ("How it works", Tab.Help),
            ("Tutorials", Tab.Tutorials),
        ];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The click handler needs a copy made inside the loop: a for loop has one shared i,
            // which would equal tabs.Length by the time of a click. Tabs start every 296 units and
            // are 280 wide, so the gaps are 16.
            var shown = tabs[i].Tab;
            var style = shown == tab ? ButtonStyle.Gold : ButtonStyle.Secondary;
            Gui.Button(box, tabs[i].Label, style, () => ChooseTab(shown), TabH, TabW)
                .At(60 + 296 * i, TabY, TabW, TabH);
        }
    }

    static void ChooseTab(Tab chosen)
    {
        tab = chosen;
        // Picking a tab, even the one already shown, goes back to the first topic.
        topic = 0;
        Build();
    }

    static void DrawTopics()
    {
        var rows = List();
        for (int i = 0; i < Topics.Length; i++)
        {
            // Copied for the click handler, because the loop's i keeps changing after the button
            // is made.
            int index = i;
            var style = i == topic ? ButtonStyle.Primary : ButtonStyle.Secondary;
            var button = Gui.Button(rows, Topics[i].Title, style, () => ChooseTopic(index), 68, 400);
            Ui.Size(button.Rect, 400, 68);
        }
        // The index is kept between openings, so it is clamped to the table before use; 99 would
        // show the last topic.
        var (title, text) = Topics[Math.Clamp(topic, 0, Topics.Length - 1)];
        Page($"<b><size=36>{title}</size></b>\n\n{text}");
    }

    static void ChooseTopic(int index)
    {
        topic = index;
        Build();
    }

    static void DrawRules()
    {
        var rows = List();
        foreach (byte mode in RuleModes)
        {
            byte shown = mode;
            // The InWorld test keeps "(now)" off the Story button in the lobby, where CurrentMode
            // falls back to Story Mode.
            string label = MatchModes.Name(mode) + (mode == CurrentMode && InWorld ? "  (now)" : "");
            var style = mode == rulesMode ? ButtonStyle.Primary : ButtonStyle.Secondary;
            var button = Gui.Button(rows, label, style, () => ChooseMode(shown), 76, 400);
            Ui.Size(button.Rect, 400, 76);
        }
        Page(RulesOf(rulesMode));
    }

    static void ChooseMode(byte mode)
    {
        rulesMode = mode;
        Build();
    }

    static RectNode List() => Scroller(Gui.TopLeft(Ui.Rect(body!, "List"), ListX, ListY, ListW, ListH), spacing: 8);

    static void Page(string text)
    {
        var frame = Gui.TopLeft(Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", body!), 500, 170, 940, 710);
        // The inner view leaves equal margins in the 940 by 710 frame: 24 on each side and 18
        // above and below.
        var rows = Scroller(Gui.TopLeft(Ui.Rect(frame, "Page"), 24, 18, 892, 674), spacing: 0);
        var words = Gui.Text(rows, text, 28, GuiPack.Ink, Align.TopLeft);
        words.Wrap = true;
        Ui.Size(words.Rect, 880);
    }

    /// <summary>Makes the view a clipped vertical scroller, and returns the column that it scrolls.</summary>
    static RectNode Scroller(RectNode view, float spacing)
    {
        var scroll = Ui.ScrollColumn(view, "Rows", spacing);
        (scroll.Direction, scroll.Elastic, scroll.Sensitivity) = (Axis.Y, false, ScrollSensitivity);
        return scroll.Content!;
    }

    /// <summary>Shows a toast on the world screen, when there is one.</summary>
    static void WorldViewSay(string text) => Scene.Find<WorldView>()?.News(text);

    /// <summary>
    /// Plain holder for the state behind the properties above, one per host through its service
    /// lookup. A new one has no window, the Rules tab and topic 0; Open sets the tab and mode
    /// before they are drawn.
    /// </summary>
    sealed class Slot
    {
        public ScreenCanvas? Canvas;
        public RectNode? Body;
        public Tab Tab;
        public byte RulesMode;
        public int Topic;
    }

    /// <summary>Escape closes the book, unless a field is being typed into.</summary>
    public sealed class Keys : Component
    {
        protected override void OnUpdate()
        {
            // The full name is needed because inside this class a bare Keys means the component
            // itself. There is no test for typing here, so that exception rests on Keys.Down.
            if (Qarn.Client.Keys.Down(Key.Escape))
                Close();
        }
    }
}
