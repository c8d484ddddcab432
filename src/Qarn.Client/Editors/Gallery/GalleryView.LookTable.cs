/*
 * Shows the Looks page as a table of targets and adds the tools that save, move on and copy within
 * the designer. BuildLookTable draws the rows that pass lookFilter, with figures from Summary;
 * Edit leaves the table for the designer, and the "< Table" button returns to it. Here lookAt is
 * an index into LookTargets, looking is the design being edited, and a target counts as saved when
 * LookStore.Get finds a design. Moves to another target set looking to null before Cast, so that
 * the old target's design is not carried over.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// The Looks page's overview of every target, and the edit tools at the top of the designer.
public sealed partial class GalleryView
{
    /// <summary>
    /// The filter tabs are built from these values in order and take their names as labels, except
    /// NotSet, which is spelled out.
    /// </summary>
    public enum LookFilter
    {
        All,
        Heroes,
        Soldiers,
        NotSet,
        Saved,
    }

    /// <summary>The widths of the table's columns: status, name, parts, tints, weapons, sizes, buttons.</summary>
    public static readonly float[] Cols = [34, 380, 70, 70, 230, 250, 200];

    /// <summary>
    /// The dots are colour markup, so a label that shows one must have Rich set.
    /// </summary>
    const string SavedDot = "<color=#2E9E52>●</color>";
    const string DefaultDot = "<color=#B0A090>○</color>";
    const string SoldiersPrefix = "Soldiers: ";
    const float RowHeight = 58;
    const float CellHeight = 54;

    static readonly Color CurrentRow = new(0.78f, 0.88f, 0.98f, 1);

    bool lookTable = true;
    LookFilter lookFilter = LookFilter.All;
    /// <summary>
    /// An index into LookTargets, not into the donors; -1 until EditTools picks the first donor.
    /// </summary>
    int copyFrom = -1;

    public bool LookTableShown => lookTable;
    public string? LookNote => lookNote;

    public void BuildLookTable()
    {
        lookLeft = Ed.Panel(canvas, Ed.Paper, "Looks table").Rect;
        Ui.At(lookLeft, Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(12, 12), new Vector2(1340, 970));
        Ui.VStack(lookLeft, 6, 16);

        List<LookTarget> targets = LookTargets();
        int heroes = targets.Count(IsHero);
        // Heroes and soldiers are counted apart; soldiers in total are whatever targets are not
        // heroes.
        int savedHeroes = targets.Count(t => IsHero(t) && LookStore.Get(t.Id) != null);
        int savedSoldiers = targets.Count(t => !IsHero(t) && LookStore.Get(t.Id) != null);
        Ui.Size(Ed.Label(lookLeft, "Looks", 36, Ed.Ink, bold: true).Rect, height: 46);
        var counts = Ed.Label(
            lookLeft,
            $"Heroes: <b>{savedHeroes}</b> of {heroes} saved  ·  Soldiers: <b>{savedSoldiers}</b> of {targets.Count - heroes} saved  ·  {SavedDot} saved  {DefaultDot} the game's default",
            22,
            Ed.Soft
        );
        counts.Rich = true;
        Ui.Size(counts.Rect, height: 32);

        RectNode filters = Ed.Row(lookLeft, null);
        filters.Name = "Filters";
        foreach (LookFilter filter in Enum.GetValues<LookFilter>())
        {
            string label = filter == LookFilter.NotSet ? "Not set" : filter.ToString();
            Ed.Tab(
                filters,
                label,
                filter == lookFilter,
                () =>
                {
                    lookFilter = filter;
                    // Only the panels are rebuilt here, since a filter changes the rows and not
                    // the actors.
                    BuildLookPanels();
                }
            );
        }
        Ui.Size(Gui.Block(filters, Ed.Line, "Gap").Rect, 3, 36);
        Ed.Button(filters, "Edit the next not set", ButtonStyle.Go, EditNextUnset);

        Header();
        RectNode area = Ui.Rect(lookLeft, "Rows");
        Ui.Size(area, height: 700);
        RectNode rows = Ed.Scroll(area, 3);
        // The index runs over the full list even when rows are filtered out, because lookAt, Edit
        // and the row's click all expect an index into LookTargets.
        for (int i = 0; i < targets.Count; i++)
        {
            if (Shown(targets[i]))
                TableRow(rows, i, targets[i]);
        }
        // The note line is present only when an earlier action left a message.
        if (lookNote != null)
            Ui.Size(Ed.Label(lookLeft, lookNote, 20, Ed.Soft).Rect, height: 28);
    }

    /// <summary>Opens the designer on that target.</summary>
    public void Edit(int target)
    {
        (looking, lookAt, lookTable) = (null, target, false);
        // By now looking is null and lookTable is false, so the cast is for the new target with
        // the designer open.
        Cast();
    }

    void EditNextUnset()
    {
        int next = NextUnset(lookAt);
        // A negative index means that no target is unset, so the table stays open and is rebuilt
        // to show the note.
        if (next < 0)
        {
            lookNote = "Every look is saved.";
            BuildLookPanels();
            return;
        }
        Edit(next);
    }

    /// <summary>
    /// Saved and NotSet ask the store afresh on each build, so a row moves between them once its
    /// look is saved or cleared.
    /// </summary>
    public bool Shown(LookTarget t) =>
        lookFilter switch
        {
            LookFilter.Heroes => IsHero(t),
            LookFilter.Soldiers => !IsHero(t),
            LookFilter.NotSet => LookStore.Get(t.Id) == null,
            LookFilter.Saved => LookStore.Get(t.Id) != null,
            _ => true,
        };

    /// <summary>The first target after this one without a saved design, going round; this one last; -1 when none.</summary>
    public int NextUnset(int from)
    {
        List<LookTarget> targets = LookTargets();
        for (int step = 1; step <= targets.Count; step++)
        {
            // From 3 of 5 targets the order is 4, 0, 1, 2, 3. The second remainder also allows a
            // negative start, and an empty list never reaches this line, so it cannot divide by
            // zero.
            int i = ((from + step) % targets.Count + targets.Count) % targets.Count;
            if (LookStore.Get(targets[i].Id) == null)
                return i;
        }
        return -1;
    }

    void Header()
    {
        RectNode header = Ed.Row(lookLeft!, null, 34);
        header.Name = "Header";
        // One title for each entry of Cols, in the same order; TableRow uses the same widths, so a
        // new column must be added in all three places.
        string[] titles = ["", "Hero or soldiers", "Parts", "Tints", "Weapons", "Sizes", ""];
        for (int column = 0; column < titles.Length; column++)
            Ui.Size(Ed.Label(header, titles[column], 20, Ed.Warm, bold: true).Rect, Cols[column], 34);
    }

    void TableRow(RectNode rows, int index, LookTarget t)
    {
        // Null when nothing is saved; Summary then gives zeros and empty texts, which the cells
        // show as dashes.
        LookDesign? design = LookStore.Get(t.Id);
        bool saved = design != null;
        (int parts, int tints, string weapons, string sizes) = Summary(design);
        // The current target's colour goes before the alternating stripes.
        Color paper =
            index == lookAt ? CurrentRow
            : index % 2 == 1 ? Ed.PaperDeep
            : Ed.Paper;
        Image background = Ed.Panel(rows, paper, "Row", border: false);
        RectNode row = background.Rect;
        Ui.HStack(row, 6).Padding = new Insets(sides: 6, ends: 2);
        Ui.Size(row, height: RowHeight);
        // A click on the row makes the target current but leaves lookTable alone, so the table
        // stays open; only the "Edit" button leads into the designer.
        Gui.Pressable(
            row,
            () =>
            {
                (looking, lookAt) = (null, index);
                Cast();
            }
        );

        var dot = Ed.Label(row, saved ? SavedDot : DefaultDot, 24, Ed.Ink, Align.Center);
        dot.Rich = true;
        Ui.Size(dot.Rect, Cols[0], CellHeight);
        // Soldier labels lose their plain prefix and get a coloured one instead, which is why the
        // title is rich.
        string name = IsHero(t) ? t.Label : "<color=#8B5C45>Soldiers</color>  " + Plain(t.Label);
        var title = Ed.Label(row, name, 22, Ed.Ink, bold: saved).AutoSize(14, 22);
        title.Rich = true;
        Ui.Size(title.Rect, Cols[1], CellHeight);
        Cell(row, parts < 1 ? "-" : Count(parts), Cols[2]);
        Cell(row, tints < 1 ? "-" : Count(tints), Cols[3]);
        // The two hands' models are named apart, as the pickers name them: joined, the table knows no such text.
        Cell(row, weapons == "" ? "-" : string.Join(" + ", weapons.Split(" + ").Select(Lang.T)), Cols[4]);
        Cell(row, sizes == "" ? "-" : sizes, Cols[5]);

        RectNode buttons = Ui.Rect(row, "Buttons");
        Ui.HStack(buttons, 4);
        Ui.Size(buttons, Cols[6], CellHeight);
        // The index is a parameter of this method, so each row's closures hold their own.
        Ed.Button(buttons, "Edit", ButtonStyle.Primary, () => Edit(index), 50, 94);
        if (saved)
            Ed.Button(buttons, "Clear", ButtonStyle.Danger, () => Clear(t), 50, 94);
    }

    /// <summary>
    /// Nothing is removed until the popup's button is pressed, which runs ClearNow.
    /// </summary>
    void Clear(LookTarget t) =>
        AskPopup.Show(
            "Clear the look?",
            "The saved look is removed, and the look that the game ships shows again.",
            "Clear",
            () => ClearNow(t)
        );

    void ClearNow(LookTarget t)
    {
        LookStore.BackToShipped(t.Id);
        lookNote = Plain(t.Label) + ": back to the game's default.";
        // Dropped so that the cast does not go on showing a design from before the removal.
        looking = null;
        Cast();
    }

    /// <summary>
    /// The invariant culture keeps the figures the same whatever the system's language.
    /// </summary>
    static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A label without the prefix, such as a hero's, comes back unchanged.
    /// </summary>
    static string Plain(string label) =>
        label.StartsWith(SoldiersPrefix, StringComparison.Ordinal) ? label[SoldiersPrefix.Length..] : label;

    static void Cell(RectNode row, string text, float width)
    {
        var cell = Ed.Label(row, text, 20, Ed.Soft).AutoSize(13, 20);
        Ui.Size(cell.Rect, width, CellHeight);
    }

    /// <summary>What a saved design changes: its parts, its tints, its hands and its sizes.</summary>
    public static (int Parts, int Tints, string Weapons, string Sizes) Summary(LookDesign? d)
    {
        if (d == null)
            return (0, 0, "", "");
        OutfitSlot[] slots = Enum.GetValues<OutfitSlot>();
        // Only null counts as unchanged, so a slot set to "None" is one of the changed parts.
        int parts = slots.Count(slot => d[slot] != null);
        // White leaves a part as it is, so any other tint is a change.
        int tints = slots.Count(slot => !Same(d.Tint(slot), Color.White));
        // A hand left null is skipped. The separator is added only when both hands are set, and
        // TableRow splits on that same text to translate each name, so the two must match.
        string weapons = d.Right != null ? WeaponSort.Name(d.Right) : "";
        if (d.Right != null && d.Left != null)
            weapons += " + ";
        if (d.Left != null)
            weapons += WeaponSort.Name(d.Left);
        (string Name, float Factor)[] factors =
        [
            ("height", d.height),
            ("width", d.width),
            ("head", d.head),
            ("body", d.body),
            ("arms", d.arms),
            ("hands", d.hands),
            ("legs", d.legs),
            ("feet", d.feet),
            ("right", d.rightSize),
            ("left", d.leftSize),
        ];
        // Factors within a thousandth of 1 count as unchanged, which hides float noise. A head of
        // 0.85 and legs of 1.1 give "head 85%, legs 110%".
        string sizes = string.Join(
            ", ",
            factors
                .Where(each => MathF.Abs(each.Factor - 1) > 0.001f)
                .Select(each => $"{each.Name} {Count((int)Math.Round(each.Factor * 100, MidpointRounding.ToEven))}%")
        );
        return (parts, tints, weapons, sizes);
    }

    /// <summary>Back to the table, save, save and go on, and copy another target's saved look in.</summary>
    public void EditTools(RectNode panel)
    {
        RectNode quick = Ed.Row(panel, null);
        quick.Name = "Quick";
        Ed.Button(
            quick,
            "< Table",
            ButtonStyle.Secondary,
            () =>
            {
                lookTable = true;
                Cast();
            }
        );
        Ed.Button(quick, "Save", ButtonStyle.Gold, SaveLook);
        Ed.Button(quick, "Save + next not set", ButtonStyle.Go, SaveAndNext);

        List<LookTarget> targets = LookTargets();
        bool hero = IsHero(LookNow);
        // A donor is another target with a saved look, and of the same sort: heroes copy from
        // heroes, soldiers from soldiers.
        List<int> donors =
        [
            .. Enumerable
                .Range(0, targets.Count)
                .Where(i => i != lookAt && IsHero(targets[i]) == hero && LookStore.Get(targets[i].Id) != null),
        ];
        RectNode copy = Ed.Row(panel, "Copy from", Ed.H, 150);
        if (donors.Count == 0)
        {
            Ui.Size(Ed.Label(copy, "no other saved look of this kind yet", 20, Ed.Soft).Rect, 460, Ed.H);
            return;
        }
        // The remembered donor may have dropped out, for instance after a change from a hero to a
        // soldier, so the first one takes its place. This also keeps the IndexOf below from giving
        // -1.
        if (!donors.Contains(copyFrom))
            copyFrom = donors[0];
        int at = donors.IndexOf(copyFrom);
        // The steppers move through positions in donors, whereas copyFrom holds the target's
        // index; StepDonor translates.
        Ed.Stepper(
            copy,
            Plain(targets[copyFrom].Label),
            () => StepDonor(donors, at - 1),
            () => StepDonor(donors, at + 1),
            240
        );
        Ed.Button(copy, "Copy in", ButtonStyle.Primary, CopyIn, Ed.H, 120);
    }

    void StepDonor(List<int> donors, int at)
    {
        // Wraps at both ends: with 3 donors, -1 becomes 2 and 3 becomes 0.
        copyFrom = donors[((at % donors.Count) + donors.Count) % donors.Count];
        BuildLookPanels();
    }

    void SaveLook()
    {
        // On failure TrySaveLook has already set its own note and rebuilt the panels, so a message
        // here would hide the reason.
        if (!TrySaveLook())
            return;
        lookNote = "Saved " + LookNow.Label + ".";
        BuildLookPanels();
    }

    void SaveAndNext()
    {
        if (!TrySaveLook())
            return;
        // Searched after the save, so that a look just stored no longer counts as unset.
        int next = NextUnset(lookAt);
        if (next < 0)
            lookNote = "Saved. Every look is saved now.";
        else
        {
            // Written before lookAt moves on, because it must name the target just saved.
            lookNote = "Saved " + LookNow.Label + ".";
            (lookAt, looking) = (next, null);
        }
        Cast();
    }

    void CopyIn()
    {
        LookTarget donor = LookTargets()[copyFrom];
        // The donor's look may be gone from the store by the time of the click; then nothing
        // changes.
        if (LookStore.Get(donor.Id) is not { } saved)
            return;
        LookDesign copy = saved.Copy();
        // Saving goes by the design's id, so with the donor's id kept, Save would write to the
        // donor instead of this target.
        copy.id = LookNow.Id;
        // Soldiers have no "Colours" row to change the variant with, so it goes back to -1, their
        // own.
        if (!IsHero(LookNow))
            copy.texture = -1;
        looking = copy;
        lookNote = "Copied from " + donor.Label + ": change it, then Save.";
        // The copy is only the design in hand at this point; the store is not written until Save.
        LookChanged();
    }
}
