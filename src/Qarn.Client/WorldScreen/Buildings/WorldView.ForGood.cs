/*
 * Offers the two choices about a building that can't be taken back: demolishing it, and turning a
 * base land building into another kind at its first upgrade. Both put a button on the sheet that
 * opens a question in AskPopup, and the command is sent only from the confirm action. A demolished
 * building has nothing left to show, so that path closes the sheet, while a path choice reports
 * through SheetOutcome.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    void DemolishButton(RectNode row, int c, Building b, BuildingDef d)
    {
        // The hall gets no button, so it can't be demolished from here.
        if (b.Type == World.Hall)
            return;
        // Decides whether the warning speaks of a queue. The Blacksmith is named apart because
        // HasWindow leaves it out, and land buildings are taken off because they have a window but
        // no queue.
        bool hasQueue = b.Type == World.Blacksmith || (HasWindow(b.Type) && !LandWindow(b.Type));
        string warning =
            $"The <b>{d.Name}</b> (level {b.Level}) is demolished and its levels are lost. "
            + "The plot is left empty: you can build anything there again, from level 1."
            + (hasQueue ? "\n\nIts queue is called off and everything in it paid back." : "")
            + "\n\n<color=#D04040><b>This can't be undone.</b></color>";
        SheetButton(
            row,
            "Demolish",
            null,
            ButtonStyle.Danger,
            () => AskPopup.Show("Demolish?", warning, "Demolish", Demolish)
        );

        void Demolish()
        {
            string? refusal = SendCommand(CommandKind.Demolish, c);
            SayOutcome(refusal, $"The {d.Name} is demolished", UiTheme.You);
            // On success the building is gone, so the sheet closes; on a refusal it is rebuilt
            // from the present state.
            if (refusal == null)
                CloseSheet();
            else
                RebuildSheet();
        }
    }

    /// <summary>What a Farm, Lumber Camp or Quarry can become in place of its first upgrade.</summary>
    void PathChoice(int c, Building b, BuildingDef d)
    {
        // A building that has already taken a path differs from its base type, and one at another
        // level is not at its first upgrade; both get no choice.
        if (World.PathBase(b.Type) != b.Type || b.Level != World.FarmChoiceLevel)
            return;
        Note(
            $"Its first upgrade chooses, for good: <b>Upgrade</b> keeps it {Article(d.Name)} {d.Name}; "
                + "or make it one of these. Only demolishing it goes back."
        );
        var row = Row(14);
        // The first entry is skipped, and at least one must remain, since the cost row reads
        // options[0].
        int[] options = World.PathsOf(b.Type)[1..];
        foreach (int option in options)
            PathButton(row, c, d, World.DefOf(option)!);
        // One cost row serves all the buttons: it shows the first option's price at the level
        // after the choice.
        CostRow(Row(14), world.CostOf(options[0], World.FarmChoiceLevel + 1));
    }

    void PathButton(RectNode row, int cell, BuildingDef from, BuildingDef to)
    {
        string article = Article(to.Name);
        string caption = $"Make it {article} {to.Name}";
        string warning =
            $"This {from.Name} becomes {article} <b>{to.Name}</b> <color=#D04040><b>for good</b></color>, at level 2:"
            + $"\n\n{to.Help}\n\nIt never goes back: only by demolishing it and building again.";
        // The button's caption is used again as the popup's confirm text, so both name the same
        // outcome. CanChooseFarm is asked while drawing and gives the reason shown if the choice
        // is refused.
        SheetButton(
                row,
                caption,
                to.Icon,
                ButtonStyle.Gold,
                () => AskPopup.Show("Choose for good?", warning, caption, Choose)
            )
            .RefusedBy(world.CanChooseFarm(Me, cell, to.Id));

        void Choose() =>
            SheetOutcome(
                SendCommand(CommandKind.FarmChoice, cell, to.Id),
                $"The {from.Name} becomes {article} {to.Name}",
                UiTheme.You
            );
    }
}
