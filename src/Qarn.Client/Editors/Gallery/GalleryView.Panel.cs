/*
 * Turns the gallery's state (page, mode, move, clip, filters, pause, speed, facing) into buttons
 * and text, and turns clicks back into state. BuildUi has to run first: it lays out the panels and
 * the three button rows, and RefreshUi does nothing while the first row is missing. From then on
 * RefreshUi empties the rows and fills them again from the fields, so buttons hold no state of
 * their own. A click handler changes a field, restages with Cast or Restart where the picture must
 * change, and refreshes. Status reads the same fields and returns rich text without changing
 * anything.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The app bar along the top, the control panel along the bottom, the status line, and the editor skin's adapters.
public sealed partial class GalleryView
{
    const float BarHeight = 60;

    /// <summary>The clip files offered on the Characters page, in this order.</summary>
    public static readonly string[] ClipFiles =
    [
        "General",
        "MovementBasic",
        "MovementAdvanced",
        "CombatMelee",
        "CombatRanged",
        "Simulation",
        "Special",
        "Tools",
    ];

    /// <summary>
    /// Set by BuildUi, and also the parent of the picker's column, so BuildUi has to come before
    /// anything that opens a panel.
    /// </summary>
    ScreenCanvas canvas = null!;
    RectNode labels = null!;
    /// <summary>
    /// These stay null until BuildUi runs. RefreshUi tests bar alone and then takes the other rows
    /// as present, so they have to be created together.
    /// </summary>
    RectNode? controls;
    RectNode? bar;
    RectNode? bar2;
    RectNode? bar3;
    Label? statusText;
    RectNode? appBar;

    public void BuildUi()
    {
        canvas = Ui.Canvas("Gallery UI", 10);
        labels = Ui.Fill(Ui.Rect(canvas, "Labels"));
        BuildAppBar(canvas);

        controls = Ed.Panel(canvas, Ed.Paper, "Controls").Rect;
        // The height of 0 is a placeholder: FitContent below sets it from the rows, so the panel
        // shrinks when RefreshUi turns rows off.
        Ui.At(controls, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 12), new Vector2(1880, 0));
        Ui.VStack(controls, 8, 16);
        Ui.FitContent(controls, width: false, height: true);
        statusText = Ed.Label(controls, "", 24, Ed.Ink);
        // Status returns text with bold and colour tags, which would show as plain characters
        // without this.
        statusText.Rich = true;
        Ui.Size(statusText.Rect, height: 80);
        bar = Row("Buttons", 8);
        bar2 = Row("Filters", 6);
        bar3 = Row("Clip files", 6);
        RefreshUi();

        RectNode Row(string name, float spacing)
        {
            RectNode row = Ui.Rect(controls, name);
            Ui.HStack(row, spacing);
            Ui.Size(row, height: BarHeight);
            return row;
        }
    }

    /// <summary>
    /// Can be called again and again: the first call makes the panel under root, and later calls
    /// keep that panel and replace its buttons, so that the lit tab follows the page.
    /// </summary>
    public void BuildAppBar(RectNode root)
    {
        ZoomReadout.Suppressed = true;
        if (appBar == null)
        {
            appBar = Ed.Panel(root, Ed.Paper, "Top bar").Rect;
            Ui.At(appBar, Anchors.TopLeft, Anchors.TopLeft, new Vector2(12, -10), new Vector2(0, 82));
            Ui.HStack(appBar, 8).Padding = new Insets(sides: 12, ends: 10);
            Ui.FitContent(appBar, width: true, height: false);
        }
        // The list is copied first because destroying a child changes the collection being walked.
        // The child named "Border" is spared, since nothing below would make it again.
        foreach (Node child in appBar.Children.Where(child => child.Name != "Border").ToList())
            child.DestroyNow();

        // "Animations" stands for each page that is not Looks or Grips, so it stays lit while the
        // user moves between Heroes, Monsters and the rest.
        bool editing = page is Page.Looks or Page.Grips;
        Ed.Tab(appBar, "Tiles", false, () => Scene.Load(GameScenes.Editor));
        Ed.Tab(appBar, "Animations", !editing, ToAnimations);
        Ed.Tab(appBar, "Looks", page == Page.Looks, ToLooks);
        Ed.Tab(appBar, "Grips", page == Page.Grips, ToGrips);
        Ui.Size(Gui.Block(appBar, Ed.Line, "Gap").Rect, 3, 40);
        Ed.Button(appBar, "World map", ButtonStyle.Round, () => Scene.Load(GameScenes.World));
    }

    /// <summary>
    /// Acts only when coming from Looks or Grips. On any other page the user is already among the
    /// animations, and going to Heroes would lose their place.
    /// </summary>
    void ToAnimations()
    {
        if (page is not (Page.Looks or Page.Grips))
            return;
        HideLookPanels(false);
        HideGripPanels(false);
        page = Page.Heroes;
        Cast();
        RefreshUi();
    }

    /// <summary>
    /// Clips are stopped while the old page is still set, then Cast runs with the new one.
    /// RefreshUi comes last and hides the control panel for this page.
    /// </summary>
    void ToLooks()
    {
        if (page == Page.Looks)
            return;
        StopClips();
        HideGripPanels(false);
        page = Page.Looks;
        Cast();
        RefreshUi();
    }

    /// <summary>
    /// The mirror of ToLooks: it hides the look panels and leaves the grip panels alone.
    /// </summary>
    void ToGrips()
    {
        if (page == Page.Grips)
            return;
        StopClips();
        HideLookPanels(false);
        page = Page.Grips;
        Cast();
        RefreshUi();
    }

    /// <summary>Rebuilds the control panel's rows and the app bar for the page and the state they show.</summary>
    public void RefreshUi()
    {
        // Lets handlers call this before BuildUi or after the scene's UI has been destroyed; in
        // both cases there is nothing to fill.
        if (bar == null || bar.IsDestroyed)
            return;
        bar.DestroyChildren();
        // Rebuilt under the parent it already has, because BuildAppBar is public and may have been
        // given a root other than this canvas.
        if (appBar != null)
            BuildAppBar(appBar.Parent as RectNode ?? canvas);
        controls!.Active = page is not (Page.Looks or Page.Grips);

        Tab("Heroes", page == Page.Heroes, () => GoTo(Page.Heroes));
        Tab("Soldiers", page == Page.Soldiers, () => GoTo(Page.Soldiers));
        // With no library the comparison is null > 0, which is false, so the tab is left out both
        // for a missing library and for an empty one.
        if (characters?.characters.Count > 0)
            Tab("Characters", page == Page.Characters, () => GoTo(Page.Characters));
        Tab("Monsters", page == Page.Monsters, () => GoTo(Page.Monsters));

        if (page != Page.Outfits)
            HideOutfitPanel();
        if (page != Page.Looks)
            HideLookPanels(false);
        if (page != Page.Grips)
            HideGripPanels(false);

        // Emptied before the early return below, so that no filter from the previous page outlives
        // it.
        bar2!.DestroyChildren();
        bar3!.DestroyChildren();
        // These pages have no moves or clips to step through, so they get the play and speed
        // buttons and nothing more.
        if (page is Page.Outfits or Page.Looks or Page.Grips)
        {
            (bar2.Active, bar3.Active) = (false, false);
            PlayButton();
            SpeedButton();
            return;
        }

        if (page == Page.Heroes)
        {
            Tab("Battle moves", mode == Mode.Moves, ToMoves);
            Tab("Every clip", mode == Mode.Clips, ToClips);
        }
        Gap();
        bool clipsView = page == Page.Heroes && mode == Mode.Clips;
        bool charactersView = page == Page.Characters;
        Control("< Prev", () => Step(-1));
        Control("Next >", () => Step(+1));
        // The Auto switch belongs to the battle moves. It is left out where Prev and Next step
        // through clips.
        if (!clipsView && !charactersView)
            Tab(auto ? "Auto: on" : "Auto: off", auto, () => Then(() => auto = !auto));
        Fitted(Ed.Button(bar, "Replay", ButtonStyle.Secondary, Restart));
        PlayButton();
        SpeedButton();
        // Goes round 0, 1, 2: from 2 the sum is 3, and 3 % 3 is 0, the front again.
        Control(FacingLabel(facing), () => Then(() => facing = (facing + 1) % 3));

        (bar2.Active, bar3.Active) = (page == Page.Monsters || charactersView, charactersView);
        if (page == Page.Monsters)
        {
            foreach (string family in (string[])["Big", "Blob", "Flying"])
                Filter(bar2, family, family == monsterFamily, () => monsterFamily = family);
        }
        if (!charactersView)
            return;
        // "All" comes first and is an ordinary value of packFilter, so it lights up like any pack
        // when chosen.
        foreach (string pack in (string[])["All", .. Packs()])
            Filter(bar2, pack, pack == packFilter, () => packFilter = pack);
        foreach (string file in ClipFiles)
        {
            var style = file == clipFile ? ButtonStyle.Gold : ButtonStyle.Secondary;
            Ed.Button(bar3, ClipFileLabel(file), style, () => ShowFile(file));
        }
    }

    /// <summary>
    /// The front is the fallback, so 0 and any number outside 1 and 2 read as front.
    /// </summary>
    public static string FacingLabel(int facing) =>
        facing switch
        {
            1 => "Facing: side",
            2 => "Facing: back",
            _ => "Facing: front",
        };

    /// <summary>"Movement" becomes "Move ", and "Combat" goes.</summary>
    public static string ClipFileLabel(string file) => file.Replace("Movement", "Move ").Replace("Combat", "");

    /// <summary>
    /// The caption names what a click will do, not the present state: a paused gallery shows
    /// "Play", a running one "Pause".
    /// </summary>
    void PlayButton()
    {
        if (paused)
            Fitted(Ed.Button(bar!, Lang.In("animation", "Play"), ButtonStyle.Gold, () => Then(() => paused = false)));
        else
            Fitted(Ed.Button(bar!, "Pause", ButtonStyle.Secondary, () => Then(() => paused = true)));
    }

    /// <summary>
    /// Starting from 1 the clicks give 2, 0.25, 0.5 and 1 again. The format drops trailing zeros,
    /// so the captions read x2 and x0.25.
    /// </summary>
    void SpeedButton() => Control($"Speed x{speed:0.##}", () => Then(() => speed = NextSpeed(speed)));

    /// <summary>Doubles, and from 2 goes back to a quarter.</summary>
    public static float NextSpeed(float speed) => speed >= 2 ? 0.25f : speed * 2;

    /// <summary>
    /// The choice is stored before Cast so that the new cast follows it, and Then refreshes last so
    /// that the highlight moves to the clicked button.
    /// </summary>
    void Filter(RectNode row, string label, bool on, Action choose)
    {
        var style = on ? ButtonStyle.Primary : ButtonStyle.Secondary;
        Ed.Button(
            row,
            label,
            style,
            () =>
                Then(() =>
                {
                    choose();
                    Cast();
                })
        );
    }

    /// <summary>
    /// Starts at the file's first clip, because charClip counts within one file and the old index
    /// would mean another clip here.
    /// </summary>
    void ShowFile(string file)
    {
        clipFile = file;
        ShowCharClip(0);
    }

    void GoTo(Page to)
    {
        // A tap on the page already shown keeps the running move or clip and just redraws the
        // buttons.
        if (page == to)
        {
            RefreshUi();
            return;
        }
        if (page == Page.Heroes)
            StopClips();
        page = to;
        // The pattern binds tighter than &&, so this reads (Soldiers or Monsters) and "Skill". The
        // move index is shared by the pages, so a "Skill" left over from the heroes is stepped
        // past before Cast runs.
        if (to is Page.Soldiers or Page.Monsters && Moves[move].Name == "Skill")
            move = NextMove(move, +1);
        Cast();
        RefreshUi();
    }

    /// <summary>
    /// Restarts only on a real change from clips to moves; a second tap on the lit tab leaves
    /// playback alone.
    /// </summary>
    void ToMoves()
    {
        if (mode == Mode.Clips)
        {
            mode = Mode.Moves;
            StopClips();
            Restart();
        }
        RefreshUi();
    }

    void ToClips()
    {
        // With no clips loaded the mode stays on Moves, so the clip index is not used on an empty
        // list.
        if (mode == Mode.Moves && clips.Count > 0)
        {
            mode = Mode.Clips;
            StartClips();
            Restart();
        }
        RefreshUi();
    }

    /// <summary>
    /// Three separate cursors share Prev and Next. The sum is handed on unchecked, so at the ends
    /// of a list the called method gets -1 or the count itself.
    /// </summary>
    void Step(int by)
    {
        if (page == Page.Characters)
            ShowCharClip(charClip + by);
        else if (page == Page.Heroes && mode == Mode.Clips)
            ShowClip(clip + by);
        else
        {
            move = NextMove(move, by);
            Restart();
            RefreshUi();
        }
    }

    /// <summary>
    /// The change must come first, as RefreshUi builds captions and highlights from the fields it
    /// sets.
    /// </summary>
    void Then(Action change)
    {
        change();
        RefreshUi();
    }

    void Tab(string label, bool on, Action click) => Fitted(Ed.Tab(bar!, label, on, click));

    void Control(string label, Action click) => Fitted(Ed.Button(bar!, label, ButtonStyle.Secondary, click));

    /// <summary>Makes the button as wide as its caption needs, so that a page's whole row fits in the panel.</summary>
    static UiButton Fitted(UiButton button, float height = Ed.H)
    {
        // Added to the caption's width as room around the text: a caption 100 wide gives a button
        // of 128. A button without a caption keeps its size.
        const float Margin = 28;
        if (button.RichText is { } caption)
        {
            float width = caption.PreferredWidth + Margin;
            Ui.Size(button.Rect, width, height);
            button.Rect.Size = new Vector2(width, height);
        }
        return button;
    }

    void Gap() => Ui.Size(Gui.Block(bar!, Ed.Line, "Gap").Rect, 3, 36);

    /// <summary>What the status line says: the move and when it lands, or the clip and what the battle uses it for.</summary>
    public string Status()
    {
        if (page == Page.Characters)
            return CharacterStatus();
        if (page == Page.Outfits)
        {
            return "<b>Outfits</b>: dress your hero part by part (looks only, no stats). "
                + ModelPacks.StarterCharacters
                + " parts, the colours and the weapons are free; other parts show their price in Bronze Tallies (BT) and fit every hero once unlocked. Keep saves it: your hero wears it in battle.";
        }
        // The count is checked because the index below would fail on an empty list; without clips
        // the text falls through to the move.
        if (page == Page.Heroes && mode == Mode.Clips && clips.Count > 0)
        {
            AnimationClip shown = clips[clip];
            // clipFiles may be shorter than clips; a clip past its end shows an empty file name
            // instead of failing.
            string file = clip < clipFiles.Count ? clipFiles[clip] : "";
            string loops = shown.Loops ? ", loops" : "";
            return $"<b>Clip {clip + 1} of {clips.Count}: {shown.Name}</b>   ({file}, {shown.Length:F2} s{loops})\n"
                + UsedLine("Used in battle: ", shown.Name);
        }
        Move current = Moves[move];
        string next = "";
        if (auto)
        {
            // The move's length and the clock are in milliseconds. With Ms 3000 and 1200 gone, 1.8
            // s are left, shown as "2 s". The floor of 0 keeps a late frame from showing a
            // negative time.
            float left = MathF.Max(0, current.Ms - (now - moveStart)) / 1000;
            next = $"   <color={UiTheme.Html(UiTheme.InkSoft)}>next in {left:F0} s</color>";
        }
        return $"<b>{current.Name}</b>{next}\n{current.When}";
    }

    string CharacterStatus()
    {
        if (CurrentCharClip() is not { } shown)
            return "No clips";
        int count = FileClips().Count;
        // A clip may exist for one rig or for both. The medium one gives the length when both are
        // there, and 0 stands for neither.
        var length = (shown.medium ?? shown.large)?.Length ?? 0;
        // Names just the rigs that have the clip: "Medium rig and Large rig" for both, or one name
        // alone.
        string rigs = string.Join(
            " and ",
            new[] { (shown.medium, "Medium rig"), (shown.large, "Large rig") }
                .Where(each => each.Item1 != null)
                .Select(each => each.Item2)
        );
        return $"<b>Clip {charClip + 1} of {count} in {clipFile}: {shown.Name}</b>   ({length:F2} s, {rigs})\n"
            + UsedLine("Used in battle by the heroes: ", shown.Name);
    }

    static string UsedLine(string lead, string name) =>
        UseOf(name) is { } use ? lead + Ui.Rich(use, UiTheme.Good) : Ui.Rich("Not used in battle yet", UiTheme.InkSoft);

    /// <summary>What the battle uses a hero clip of that name for, or null.</summary>
    public static string? UseOf(string name)
    {
        // HeroAttack and HeroCast run in the order of HeroNames, so a position in either is also
        // the hero's. A clip shared by several heroes is credited to the first, and one found in
        // both arrays counts as an attack.
        int attack = Array.IndexOf(BattleView.HeroAttack, name);
        int cast = Array.IndexOf(BattleView.HeroCast, name);
        return name switch
        {
            "Idle_A" => "all heroes, standing",
            "Walking_A" => "all heroes, moving cell to cell",
            "Hit_A" => "all heroes, taking a blow",
            "Death_A" => "all heroes, falling",
            _ when attack >= 0 => HeroNames[attack] + "'s attack",
            _ when cast >= 0 => HeroNames[cast] + "'s skill",
            _ => null,
        };
    }

    /// <summary>A panel down the left of the screen, from 104 below the top to 12 above the bottom.</summary>
    static RectNode LeftColumn(RectNode root, string name, float width)
    {
        RectNode column = Ed.Panel(root, Ed.Paper, name).Rect;
        (column.AnchorMin, column.AnchorMax, column.Pivot) = (Anchors.BottomLeft, Anchors.TopLeft, Anchors.Center);
        // Both side insets are measured from the left edge, as the anchors meet there. For a width
        // of 800 they are 12 and -812, so the panel runs from 12 to 812.
        column.Inset(new Insets(12, -(12 + width), 104, 12));
        Ui.VStack(column, 6, 12);
        return column;
    }

    /// <summary>A scrolled list that takes the height its panel has left.</summary>
    static RectNode ScrollArea(RectNode panel)
    {
        RectNode area = Ui.Rect(panel, "Area");
        // No height of its own but a flexible share, so the area takes what the fixed rows leave
        // and longer content scrolls.
        Ui.Size(area, height: 0).FlexibleHeight = 1;
        return Ed.Scroll(area, 6);
    }

    /// <summary>A panel in the editor's paper for the theme's papers; any other colour stays.</summary>
    public static Image EdPanel(RectNode parent, Color colour, float radius, string name)
    {
        // Both theme papers become the editor's one paper. Any other colour keeps its border too,
        // unless the panel is named "Swatch".
        bool paper = Same(colour, UiTheme.Paper) || Same(colour, UiTheme.PaperDark);
        return Ed.Panel(parent, paper ? Ed.Paper : colour, name, border: paper || name != "Swatch");
    }

    public static Label EdLabel(
        RectNode parent,
        string text,
        float size,
        Color? colour = null,
        Align align = Align.Left,
        bool heading = false,
        bool bold = false
    )
    {
        // The theme's two inks are swapped for the editor's; a colour picked on purpose passes
        // through, and none at all means the normal ink.
        Color ink = colour switch
        {
            null => Ed.Ink,
            { } c when Same(c, UiTheme.Ink) => Ed.Ink,
            { } c when Same(c, UiTheme.InkSoft) => Ed.Soft,
            { } c => c,
        };
        // Sizes grow by a fifth and are then held to 20 to 36: 15 gives 18 and so becomes 20, 20
        // gives 24, and 32 gives 38.4 and so becomes 36.
        return Ed.Label(parent, text, Scalar.Clamp(size * 1.2f, 20, 36), ink, align, heading || bold);
    }

    public static UiButton EdButton(
        RectNode parent,
        string label,
        string? icon,
        ButtonStyle style,
        Action onClick,
        float height
    ) => Ed.Button(parent, label, style, onClick);

    /// <summary>The engine's colour equality: the squared differences of the channels sum to less than 1e-10.</summary>
    public static bool Same(Color a, Color b)
    {
        // Alpha counts as a fourth channel. The limit forgives rounding but not a visible step:
        // one shade in 255 differs by about 0.004, whose square is far above 1e-10.
        Vector4 d = a.ToVector() - b.ToVector();
        return d.LengthSquared() < 1e-10f;
    }
}
