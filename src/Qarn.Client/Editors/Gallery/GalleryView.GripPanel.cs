/*
 * Builds the two panels of the Grips page and turns presses on them into changes of the live grip,
 * the chosen weapon, the testers and the posing clip. A row press changes the live grip held in
 * WeaponGrips.Trying, then GripChanged marks it unsaved and calls Cast; most other presses change
 * a field and call Cast as well. BuildGripPanels makes the right panel anew on every call but
 * keeps the left list while gripLeft is set, so a change to the list's own contents needs
 * RefreshGripMarks first. The clip rows work on gripClip and on the gallery clock, now, which
 * counts milliseconds.
 */
using System.Globalization;

namespace Qarn.Client;

// The Grips page's panels: the weapons (or clips) on the left, and on the right the grip's rows and the buttons that
// save, revert and pose. The rows edit the live grip, which stands in for the saved one until it is saved.
public sealed partial class GalleryView
{
    public const string TPose = "T-Pose";
    const int GripColumns = 4;
    const float GripListWidth = 530;
    const float GridTabWidth = 164;
    const float GridTabHeight = 48;
    const float TimeStep = 1 / 30f;
    const float TimeLeap = 0.25f;
    /// <summary>
    /// In seconds. A shorter clip gets no Time row, which also keeps StepTime from taking a
    /// remainder by zero.
    /// </summary>
    const float ShortestTimedClip = 0.06f;

    // csharpier-ignore
    public static readonly (string File, string Tab)[] GripClipFiles =
    [
        ("General",          "General"),
        ("MovementBasic",    "Moving"),
        ("MovementAdvanced", "Moving more"),
        ("CombatMelee",      "Melee"),
        ("CombatRanged",     "Ranged and magic"),
        ("Special",          "Special"),
        ("Simulation",       "Daily life"),
        ("Tools",            "Tools"),
    ];

    /// <summary>
    /// Set by GripChanged and by each DragGizmo step, cleared by a successful save and by Revert.
    /// The heading shows it as an asterisk.
    /// </summary>
    bool gripDirty;
    /// <summary>
    /// Takes the place of the help text while it is not null. GripChanged looks for the prefix
    /// "Saved", so the wording of these notes matters.
    /// </summary>
    string? gripNote;
    RectNode? gripLeft;
    RectNode? gripRightPanel;
    /// <summary>
    /// Cells of the weapon grid inside gripLeft. They must be cleared whenever gripLeft is
    /// destroyed, because BuildGripPanels writes colours into them.
    /// </summary>
    readonly List<(string? Choice, Image Background, Label Label)> gripCells = [];
    bool gripAnims;
    /// <summary>
    /// Null until the clip list is first built or a clip or file is chosen; BuildGripClips then
    /// fills it in.
    /// </summary>
    string? gripClipFile;

    public WeaponGrips.Grip? Trying => WeaponGrips.Trying;

    public string? GripModel => gripModel;

    public string? GripNote => gripNote;

    public bool GripDirty => gripDirty;

    public void HideGripPanels() => HideGripPanels(false);

    /// <summary>
    /// A rebuild passes true, so that the left list stays up while the right panel is replaced.
    /// </summary>
    public void HideGripPanels(bool keepLeft)
    {
        gripRightPanel?.Destroy();
        gripRightPanel = null;
        HideGripViewBar();
        if (keepLeft)
            return;
        gripLeft?.Destroy();
        gripLeft = null;
        gripCells.Clear();
        thumbShooter?.Forget();
        // Reads the current page, so code that leaves the Grips page must set page before it hides
        // the panels. While the page is still Grips, the live grip outlives the hiding.
        if (page != Page.Grips)
            WeaponGrips.Trying = null;
    }

    /// <summary>
    /// Only tears the list down; the next BuildGripPanels finds gripLeft null and builds it with
    /// fresh dots, tabs and clips.
    /// </summary>
    public void RefreshGripMarks()
    {
        gripLeft?.Destroy();
        gripLeft = null;
        gripCells.Clear();
    }

    public void ChooseGrip(string? model)
    {
        // Choosing the weapon already shown must do nothing, or its unsaved edits would be dropped
        // below.
        if (model == null || model == gripModel)
            return;
        // Must come before gripModel changes, since the note names the weapon being left.
        NoteUnsavedGrip();
        gripModel = model;
        // Without this the old weapon's live grip would carry over to the new model.
        WeaponGrips.Trying = null;
        Cast();
    }

    /// <summary>
    /// With nothing unsaved it clears whatever note was there, so an old message does not follow to
    /// the next weapon.
    /// </summary>
    void NoteUnsavedGrip() =>
        gripNote = gripDirty ? "The grip of " + WeaponSort.Name(gripModel) + " was not saved." : null;

    public void GripChanged()
    {
        // An edit makes a note that begins with "Saved" untrue, so it goes. Other notes, such as
        // "Not saved: ...", stay.
        gripDirty = true;
        if (gripNote?.StartsWith("Saved", StringComparison.Ordinal) == true)
            gripNote = null;
        Cast();
    }

    void BuildGripPanels()
    {
        HideGripPanels(true);
        if (gripLeft == null)
            BuildGripList(canvas);
        foreach ((string? choice, Image background, Label label) in gripCells)
        {
            // Kept cells are only recoloured, so choosing another weapon of the kind does not need
            // the whole grid built again.
            bool on = choice == gripModel;
            background.Color = on ? Ed.Accent : Ed.PaperDeep;
            label.Color = on ? Color.White : Ed.Ink;
        }
        BuildGripViewBar(canvas);

        gripRightPanel = EdPanel(canvas, UiTheme.Paper, 0, "Grip").Rect;
        Ui.At(gripRightPanel, Anchors.TopRight, Anchors.TopRight, new Vector2(-12, -104), new Vector2(740, 0));
        Ui.VStack(gripRightPanel, 2, 12);
        Ui.FitContent(gripRightPanel, width: false, height: true);
        string heading = WeaponSort.Name(gripModel) + (gripDirty ? " *" : "");
        Ui.Size(Ed.Heading(gripRightPanel, heading, 30).Rect, height: 40);
        TesterRows(gripRightPanel);
        GripClipRows(gripRightPanel);
        if (WeaponGrips.Trying is { } grip)
            GripRows(gripRightPanel, grip);
        string help =
            "Drag the arrows to move the weapon, the rings to turn it (Ctrl: bigger steps); the panel's rows still "
            + "work. One grip per weapon, for every hand that holds it. A green dot marks a saved grip.";
        Label note = EdLabel(gripRightPanel, gripNote ?? help, 19, UiTheme.InkSoft);
        note.Wrap = true;
        Ui.Size(note.Rect, height: 84);
        GripButtons(gripRightPanel);
        SameGripButton(gripRightPanel);
    }

    void TesterRows(RectNode panel)
    {
        // Stepping back adds heroes - 1 instead of taking 1 away, so the index cannot go below
        // zero: with 4 heroes, 0 becomes 3 and 3 becomes (3 + 3) % 4 = 2.
        int heroes = HeroNames.Length;
        LookRow(
            panel,
            "Hero",
            HeroNames[gripHero],
            () => Recast(() => gripHero = (gripHero + 1) % heroes),
            () => Recast(() => gripHero = (gripHero + heroes - 1) % heroes)
        );
        List<SoldierLooks.LookSpec> soldiers = GripSoldiers();
        if (soldiers.Count > 0)
        {
            // The list may be shorter than the stored index. With gripSoldier 5 and 3 soldiers,
            // index 2 is shown, and the next step goes on from there to 0.
            int shown = Math.Clamp(gripSoldier, 0, soldiers.Count - 1);
            LookRow(
                panel,
                "Soldier",
                soldiers[shown].Name,
                () => Recast(() => gripSoldier = (shown + 1) % soldiers.Count),
                () => Recast(() => gripSoldier = (shown + soldiers.Count - 1) % soldiers.Count)
            );
        }
        LookRow(
            panel,
            "Held in",
            gripRight ? "Right hand" : "Left hand",
            () => Recast(() => gripRight = !gripRight),
            () => Recast(() => gripRight = !gripRight)
        );
        IReadOnlyList<string> models = WeaponSort.Of(catalog, gripKind, true);
        // -1 when no weapon is chosen or the kind does not list it; the row then reads "0 of" the
        // count.
        int at = gripModel == null ? -1 : models.ToList().IndexOf(gripModel);
        LookRow(
            panel,
            "Weapon",
            $"{at + 1} of {models.Count}",
            () => StepWeapon(models, at, +1),
            () => StepWeapon(models, at, -1)
        );
    }

    void Recast(Action change)
    {
        change();
        Cast();
    }

    void StepWeapon(IReadOnlyList<string> models, int at, int by)
    {
        if (models.Count == 0)
            return;
        // An index of -1 counts as 0. With 5 models, a step back from 0 gives (0 - 1 + 5) % 5 = 4.
        // In a list of one, the step lands on the same model and ChooseGrip ignores it.
        ChooseGrip(models[(Math.Max(at, 0) + by + models.Count) % models.Count]);
    }

    /// <summary>
    /// The callbacks hold this grip object, not WeaponGrips.Trying. Code that puts another object
    /// there must have the panel rebuilt, or the rows go on editing the old one.
    /// </summary>
    void GripRows(RectNode panel, WeaponGrips.Grip grip) =>
        TurnShiftSizeRows(
            panel,
            (grip.turn, grip.shift, grip.Size),
            turn => GripEdit(() => grip.turn = turn),
            shift => GripEdit(() => grip.shift = shift),
            size => GripEdit(() => grip.size = size)
        );

    void GripEdit(Action change)
    {
        // The change comes first, so that the Cast inside GripChanged runs with the new value.
        change();
        GripChanged();
    }

    void GripButtons(RectNode panel)
    {
        RectNode row = Ui.Rect(panel, "Buttons");
        Ui.HStack(row, 6);
        Ui.Size(row, height: LookRowHeight);
        EdButton(row, "Save", null, ButtonStyle.Gold, SaveGrip, LookRowHeight);
        EdButton(row, "Revert", null, ButtonStyle.Secondary, RevertGrip, LookRowHeight);
        EdButton(row, "Zero", null, ButtonStyle.Secondary, ZeroGrip, LookRowHeight);
        EdButton(
            row,
            "T-pose",
            null,
            gripClip == TPose ? ButtonStyle.Primary : ButtonStyle.Secondary,
            () => ChooseGripClip(TPose),
            LookRowHeight
        );
        EdButton(
            row,
            Pose(),
            null,
            gripClip == null ? ButtonStyle.Primary : ButtonStyle.Secondary,
            () =>
            {
                // While a clip is chosen, the first press only returns to the current pose;
                // further presses step through the poses.
                if (gripClip == null)
                    outfitPose = (outfitPose + 1) % Poses.Length;
                gripClip = null;
                Cast();
            },
            LookRowHeight
        );
        SpinButton(row, BuildGripPanels);
    }

    void SaveGrip()
    {
        // On failure the note is already set and the panels rebuilt, so the grip just stays marked
        // as unsaved.
        if (!TrySaveGrips([WeaponGrips.Trying]))
            return;
        gripDirty = false;
        gripNote = "Saved: " + WeaponGrips.Folder + "/grips.json";
        // Asked after the save: if a zero grip was saved and the model still has a grip, that one
        // becomes the live grip and the note says so.
        if (WeaponGrips.Trying is { IsZero: true } && WeaponGrips.Has(gripModel))
        {
            WeaponGrips.Trying = WeaponGrips.Get(gripModel);
            gripNote = "Back to the grip that the game ships.";
        }
        RefreshGripMarks();
        Cast();
    }

    /// <summary>Writes the grips in turn; a write that fails is shown in the note and leaves the grip unsaved.</summary>
    bool TrySaveGrips(IEnumerable<WeaponGrips.Grip?> grips)
    {
        try
        {
            // Stops at the first failure, and nothing here undoes the grips saved before it. Only
            // I/O and access errors become a note; others pass to the caller.
            foreach (WeaponGrips.Grip? grip in grips)
                WeaponGrips.Save(grip);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            gripNote = "Not saved: " + error.Message;
            BuildGripPanels();
            return false;
        }
    }

    void RevertGrip()
    {
        // Calls Cast directly below, because GripChanged would mark the reverted grip as unsaved
        // again.
        WeaponGrips.Trying = WeaponGrips.Get(gripModel);
        gripNote = "Back to the saved grip.";
        gripDirty = false;
        Cast();
    }

    void ZeroGrip()
    {
        // Changes the live grip only; nothing is written until Save.
        if (WeaponGrips.Trying is not { } grip)
            return;
        (grip.turn, grip.shift, grip.size) = (Vector3.Zero, Vector3.Zero, 1);
        GripChanged();
    }

    /// <summary>Offers the live grip to every other model of the kind that has none of its own yet.</summary>
    void SameGripButton(RectNode panel)
    {
        if (WeaponGrips.Trying is not { IsZero: false } grip)
            return;
        // Worked out when the panel is built and kept by the button, so the count on its label
        // matches the models it writes.
        List<string> others =
        [
            .. WeaponSort.Of(catalog, gripKind, true).Where(model => model != gripModel && !WeaponGrips.Has(model)),
        ];
        if (others.Count == 0)
            return;
        string kind = WeaponSort.Kinds[gripKind].Name.ToLowerInvariant();
        UiButton same = Ed.Button(
            panel,
            $"Same grip for {others.Count} other {kind}",
            ButtonStyle.Primary,
            () =>
            {
                // Each model gets a Grip of its own, so a later edit of one does not reach the
                // others. The values are read at the press, so they include edits made after the
                // button was built.
                IEnumerable<WeaponGrips.Grip> copies = others.Select(model => new WeaponGrips.Grip
                {
                    model = model,
                    turn = grip.turn,
                    shift = grip.shift,
                    size = grip.Size,
                });
                if (!TrySaveGrips([grip, .. copies]))
                    return;
                gripDirty = false;
                // The live weapon is saved too, hence the extra one: 4 others give "Saved for 5
                // weapons".
                gripNote = $"Saved for {others.Count + 1} weapons. Check each: a few may still need their own.";
                RefreshGripMarks();
                Cast();
            }
        );
        Ui.Size(same, height: LookRowHeight);
    }

    void BuildGripList(RectNode root)
    {
        gripLeft = LeftColumn(root, "Weapons", GripListWidth);

        RectNode modes = Ui.Rect(gripLeft, "Modes");
        Ui.HStack(modes, 6);
        Ui.Size(modes, height: 48);
        Ed.Tab(modes, "Weapons", !gripAnims, () => ListMode(false), 48, 250);
        Ed.Tab(modes, "Animations", gripAnims, () => ListMode(true), 48, 250);
        // This way skips the weapon grid, so gripCells stays empty and the recolouring in
        // BuildGripPanels has nothing to do.
        if (gripAnims)
        {
            BuildGripClips(gripLeft);
            return;
        }
        // The height fits four rows of tabs: 4 * 48 + 3 * 5 = 207, room for 12 kinds. More kinds
        // need a larger height.
        RectNode kinds = TabGrid(gripLeft, "Kinds", 207);
        for (int kind = 0; kind < WeaponSort.Kinds.Count; kind++)
        {
            // A for loop has one variable for all its passes; without this copy every tab would
            // call KindTab with the final count, which is out of range.
            int chosen = kind;
            GridTab(
                kinds,
                WeaponSort.Kinds[kind].Name.Replace(" and ", " & "),
                kind == gripKind,
                () => KindTab(chosen)
            );
        }
        RectNode scroll = ScrollArea(gripLeft);
        List<string?> models = [.. WeaponSort.Of(catalog, gripKind, true)];
        ChoiceGrid(
            scroll,
            models,
            model => WeaponSort.Name(model),
            WeaponPicture,
            ChooseGrip,
            gripCells,
            model => WeaponGrips.Has(model),
            GripColumns
        );
    }

    /// <summary>A block of tabs, three to a row.</summary>
    static RectNode TabGrid(RectNode into, string name, float height)
    {
        RectNode tabs = Ui.Rect(into, name);
        Ui.Size(tabs, height: height);
        var grid = tabs.Add<GridLayout>();
        (grid.Cell, grid.Spacing, grid.Columns) = (new Vector2(GridTabWidth, GridTabHeight), new Vector2(5, 5), 3);
        return tabs;
    }

    /// <summary>A tab of a block, its name shrunk to fit.</summary>
    static void GridTab(RectNode tabs, string label, bool on, Action press)
    {
        UiButton tab = Ed.Tab(tabs, label, on, press, GridTabHeight, GridTabWidth);
        tab.RichText?.AutoSize(11, tab.RichText.FontSize);
    }

    void ListMode(bool anims)
    {
        if (gripAnims == anims)
            return;
        gripAnims = anims;
        RefreshGripMarks();
        Cast();
    }

    void KindTab(int kind)
    {
        if (kind == gripKind)
            return;
        // A kind without models passes on the current weapon, so the kind changes while the model
        // stays.
        string? first = WeaponSort.Of(catalog, kind, true).FirstOrDefault();
        ShowGripKind(kind, first ?? gripModel!);
    }

    /// <summary>The clip files as tabs, and the clips of the chosen one; a sideways drag drops one onto the scene.</summary>
    void BuildGripClips(RectNode into)
    {
        // On first opening, the list starts at the file of the clip in use, or at the first file
        // when there is none.
        gripClipFile ??= gripClip != null ? ClipFileOf(gripClip) : GripClipFiles[0].File;
        // Three rows of tabs: 3 * 48 + 2 * 5 = 154, enough for 9 files.
        RectNode files = TabGrid(into, "Files", 154);
        foreach ((string file, string tab) in GripClipFiles)
        {
            GridTab(
                files,
                tab,
                file == gripClipFile,
                () =>
                {
                    gripClipFile = file;
                    RefreshGripMarks();
                    Cast();
                }
            );
        }
        RectNode scroll = ScrollArea(into);
        List<CharacterLibrary.Clip> clips = ClipsIn(gripClipFile);
        RectNode list = Ui.Rect(scroll, "Clips");
        // Rows of two, rounded up, each 46 high plus a gap of 5: 7 clips make 4 rows, so 204.
        Ui.Size(list, height: (clips.Count + 1) / 2 * 51);
        var grid = list.Add<GridLayout>();
        (grid.Cell, grid.Spacing, grid.Columns) = (new Vector2(250, 46), new Vector2(5, 5), 2);
        foreach (CharacterLibrary.Clip clip in clips)
        {
            string name = clip.Name;
            string label = name.Replace('_', ' ');
            UiButton tab = Ed.Tab(list, label, name == gripClip, () => ChooseGripClip(name), 46, 250);
            tab.Rect.Add(new DragOut { Label = label, Dropped = () => ChooseGripClip(name) });
        }
    }

    /// <summary>
    /// Clips without a medium version are left out. GripClip falls back on that version, so a clip
    /// listed here has something to play on any rig.
    /// </summary>
    public List<CharacterLibrary.Clip> ClipsIn(string? file) =>
        characters == null ? [] : [.. characters.clips.Where(clip => clip.file == file && clip.medium != null)];

    /// <summary>
    /// An unknown name, or no library, gives the first file, so the result is never null for want
    /// of a match.
    /// </summary>
    public string ClipFileOf(string? clip) =>
        characters?.clips.FirstOrDefault(each => each.Name == clip)?.file ?? GripClipFiles[0].File;

    public void ChooseGripClip(string? clip)
    {
        // A null clip goes back to the outfit pose and leaves the open file as it was; a named one
        // moves gripClipFile along with it.
        gripClip = clip;
        if (clip != null)
            gripClipFile = ClipFileOf(clip);
        Cast();
    }

    /// <summary>The posing clip for a rig; null off the Grips page, without a clip, or for a name no clip has.</summary>
    public AnimationClip? GripClip(CharacterLibrary.Rig rig)
    {
        if (page != Page.Grips || gripClip == null || characters == null)
            return null;
        CharacterLibrary.Clip? clip = characters.clips.FirstOrDefault(each => each.Name == gripClip);
        // A rig without its own version of the clip plays the medium one.
        return clip == null ? null : CharacterLibrary.For(clip, rig) ?? clip.medium;
    }

    /// <summary>The gallery clock in seconds, wrapped by the clip's length and held within it.</summary>
    float ClipTime(AnimationClip clip)
    {
        // The floor keeps a clip of length 0 from giving a remainder by zero, which is not a
        // number; the clamp at the end then brings the time back inside the real length. For a 2 s
        // clip, 7500 ms gives 1.5 s, and -500 ms gives -0.5 + 2 = 1.5 s.
        float length = Math.Max(clip.Length, 0.05f);
        float t = now / 1000 % length;
        return Math.Clamp(t < 0 ? t + length : t, 0, clip.Length);
    }

    void GripClipRows(RectNode panel)
    {
        // The chosen clip's own file comes before the open tab, so the arrows step among that
        // clip's neighbours.
        string file = gripClip != null ? ClipFileOf(gripClip) : gripClipFile ?? GripClipFiles[0].File;
        List<CharacterLibrary.Clip> clips = ClipsIn(file);
        int at = gripClip == null ? -1 : clips.FindIndex(clip => clip.Name == gripClip);
        void StepClip(int by)
        {
            if (clips.Count > 0)
                ChooseGripClip(clips[(Math.Max(at, 0) + by + clips.Count) % clips.Count].Name);
        }
        LookRow(
            panel,
            "Animation",
            gripClip?.Replace('_', ' ') ?? Pose(),
            () => StepClip(+1),
            () => StepClip(-1),
            pick: () =>
            {
                gripAnims = true;
                RefreshGripMarks();
                Cast();
            }
        );
        if (GripClip(CharacterLibrary.Rig.Medium) is not { } shown || shown.Length < ShortestTimedClip)
            return;
        float t = ClipTime(shown);
        void StepTime(float by)
        {
            paused = true;
            // Steps from the t read when the row was built, so the panels must be rebuilt
            // afterwards or a second press would land on the same time. It wraps both ways: in a 2
            // s clip, 0.1 - 0.25 = -0.15 becomes 1.85.
            float to = (t + by) % shown.Length;
            now = (to < 0 ? to + shown.Length : to) * 1000;
            RefreshUi();
            BuildGripPanels();
        }
        // The text is made once per build and would go stale while the clip runs, so the time is
        // shown only when paused.
        string value = paused
            ? string.Format(CultureInfo.InvariantCulture, "{0:0.00} of {1:0.00} s", t, shown.Length)
            : "playing";
        LookRow(
            panel,
            "Time",
            value,
            () => StepTime(TimeStep),
            () => StepTime(-TimeStep),
            () => StepTime(TimeLeap),
            () => StepTime(-TimeLeap)
        );
    }
}
