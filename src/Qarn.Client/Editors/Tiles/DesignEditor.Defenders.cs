/*
 * Shows and edits design.defenders, the monsters with their level and count, in a panel that
 * floats over the canvas. ToggleDefenders flips showDefenders, and BuildDefenders then destroys
 * the old panel and draws a new one from the design, so no widget is ever updated in place. Edits
 * from the rows and from "Add monster" go through ChangeDefenders, which takes a snapshot, applies
 * the change and draws the panel again.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The defenders panel beside the design panel: the monsters that hold a plot of this design.
public sealed partial class DesignEditor
{
    const int MostOfOne = 60;
    const int TopDefenderLevel = 5;
    const float DefendersWidth = 780;
    const float SmallWidth = 44;

    bool showDefenders;
    RectNode? defendersPanel;

    void ToggleDefenders()
    {
        showDefenders = !showDefenders;
        BuildDefenders();
    }

    void BuildDefenders()
    {
        // The field is cleared before the early return, so a hidden panel leaves no reference to a
        // destroyed node.
        defendersPanel?.Destroy();
        defendersPanel = null;
        if (!showDefenders || canvas == null)
            return;
        var panel = defendersPanel = Ed.Panel(canvas, Ed.Paper, "Defenders").Rect;
        Ui.At(panel, Anchors.BottomRight, Anchors.BottomRight, new Vector2(-584, 12), new Vector2(DefendersWidth, 0));
        Ui.VStack(panel, 6, padding: 14);
        Ui.FitContent(panel, width: false, height: true);
        Ed.Heading(panel, "Defenders");
        Ed.Label(
            panel,
            "Monsters that hold a plot of this design (twice their hp, as every garrison). None: the land's own garrison.",
            20,
            Ed.Soft
        );

        string[] names = [.. Monsters.All.Select(monster => monster.Name)];
        foreach (Defender defender in design.defenders)
            DefenderRow(panel, defender, names);

        var buttons = Ed.Row(panel, null);
        buttons.Name = "Buttons";
        Ed.Button(
            buttons,
            "Add monster",
            ButtonStyle.Primary,
            () => ChangeDefenders(() => design.defenders.Add(new Defender()))
        );
        Ed.Button(buttons, "Close", ButtonStyle.Secondary, ToggleDefenders);
    }

    void DefenderRow(RectNode panel, Defender defender, string[] names)
    {
        var row = Ed.Row(panel, null);
        row.Name = "Defender";
        row.Get<StackLayout>()!.Spacing = 5;
        // A monster name missing from the list gives -1, which counts as 0: the row still shows
        // the stored name until a step replaces it.
        int at = Math.Max(0, Array.IndexOf(names, defender.monster));
        // Adding the length keeps the index from going negative: at 0 of 8 names, (0 - 1 + 8) % 8
        // = 7, the last one.
        Ed.Stepper(
            row,
            defender.monster.Replace('_', ' '),
            () => ChangeDefenders(() => defender.monster = names[(at - 1 + names.Length) % names.Length]),
            () => ChangeDefenders(() => defender.monster = names[(at + 1) % names.Length]),
            width: 190
        );
        // The level runs 1 to 5 and round again: 4 % 5 + 1 = 5, then 5 % 5 + 1 = 1. The design
        // panel shows only the sum of the counts, which a level leaves alone, so it is not
        // rebuilt.
        Ed.Button(
            row,
            "Lv " + defender.level,
            ButtonStyle.Secondary,
            () => ChangeDefenders(() => defender.level = defender.level % TopDefenderLevel + 1, designToo: false),
            width: 70
        );
        // The count stops at 1; only the "x" button takes the row away.
        Ed.Button(
            row,
            "-",
            ButtonStyle.Secondary,
            () => ChangeDefenders(() => defender.count = Math.Max(1, defender.count - 1)),
            width: SmallWidth
        );
        Ui.Size(Ed.Label(row, "x" + defender.count, 22, Ed.Ink, Align.Center, bold: true).Rect, 50, Ed.H);
        Ed.Button(
            row,
            "+",
            ButtonStyle.Secondary,
            () => ChangeDefenders(() => defender.count = Math.Min(MostOfOne, defender.count + 1)),
            width: SmallWidth
        );
        Ed.Button(
            row,
            "x",
            ButtonStyle.Danger,
            () => ChangeDefenders(() => design.defenders.Remove(defender)),
            width: SmallWidth
        );
    }

    /// <summary>Every change of the list is a snapshot; the design panel's total follows.</summary>
    void ChangeDefenders(Action change, bool designToo = true)
    {
        // Must come before the change, so that the snapshot holds the list as it was.
        Snapshot();
        change();
        BuildDefenders();
        if (designToo)
            BuildDesignPanel();
    }
}
