/*
 * Draws the job slots of the Barracks and sends the player's choices for them. JobSlotsSection
 * shows the open offer if there is one, or else the level that opens the next slot, and then the
 * unlocked jobs. In JobOfferRows a job leads through AskForJob to a confirming popup, while a
 * reset goes straight to ResetJobSlot. Both send the same JobSlot command: with a job it is a
 * choice, and without one a reset.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const string OnlyChanges =
        "it only changes if your capital falls and your realm starts again on another plot, or the match is reset.";

    /// <summary>
    /// Names the basic kind that the job comes from, which stands in the table at level 0.
    /// </summary>
    static string? JobLineName(int job) => PawnTable.Get(Jobs.BasicOf(job), 0)?.Name;

    void JobSlotsSection(Realm r)
    {
        int slot = world.NextJobSlot(Me);
        int level = world.BarracksLevel(Me);
        // A slot number outside the list gives the default, which fails the pattern, as does an
        // offer without jobs. The text then falls to the next slot's level.
        if (r.JobSlots.ElementAtOrDefault(slot) is { Offer: [_, ..] offer })
            JobOfferRows(slot, offer);
        else if (Array.Find(World.JobSlotLevels, opensAt => opensAt > level) is > 0 and var next)
            Note($"The next job slot opens at Barracks level {next}.");
        else
            Note($"All {World.JobSlotLevels.Length} job slots are open.");
        string jobs = r.Unlocked.Count > 0 ? string.Join(", ", r.Unlocked.Select(WithHolders)) : "none yet";
        Note($"<b>Jobs</b> {r.Unlocked.Count}: {jobs}", UiTheme.Ink);

        // The number in brackets is left out when no unit holds the job.
        string WithHolders(int job) =>
            RecruitName(job) + (world.Holding(Me, job) is > 0 and var held ? $" ({held})" : "");
    }

    void JobOfferRows(int slot, int[] offer)
    {
        string dealt = World.JobSlotKind(slot) switch
        {
            World.MeleeJobs => "melee jobs",
            World.RangedJobs => "ranged jobs",
            _ => "any job",
        };
        Note(
            $"<b>Job slot {slot + 1}</b> (Barracks level {World.JobSlotLevels[slot]}, {dealt}): choose one job for good",
            UiTheme.Warn
        );
        var picks = Row(8);
        foreach (int job in offer)
            SheetButton(picks, RecruitName(job) ?? "Job", null, ButtonStyle.Gold, () => AskForJob(slot, job), 56);

        var row = Row(8);
        SheetLabel(
            row,
            string.Join(Dot, offer.Select(job => $"{RecruitName(job)}: {JobLineName(job)} line")),
            20,
            UiTheme.InkSoft
        );
        bool paid = world.JobResetIsPaid(Me, slot);
        // Only checked online and for a paid reset. If the profile is missing, the comparison with
        // null is false, so the button is not refused for lack of Coins.
        bool tooPoor = paid && WorldSession.Online && NetClient.Instance?.Mine?.Coins < World.JobResetCoins;
        string caption = paid ? $"Reset ({World.JobResetCoins} Coins)" : "Free reset";
        SheetButton(row, caption, null, ButtonStyle.Secondary, () => ResetJobSlot(slot, paid), 56)
            .RefusedBy(tooPoor ? $"needs {World.JobResetCoins} Coins" : null);
    }

    void AskForJob(int slot, int job)
    {
        string name = RecruitName(job) ?? "Job";
        AskPopup.Show(
            "Choose for good?",
            $"<b>{name}</b> ({JobLineName(job)} line) in job slot {slot + 1}.\n\n"
                + $"You can't swap it: {OnlyChanges} The Barracks recruits it at level 1.",
            "Choose " + name,
            () => SheetOutcome(SendCommand(CommandKind.JobSlot, slot, job), $"The {name} is yours", UiTheme.Good)
        );
    }

    /// <summary>
    /// A paid reset is stopped here when offline, before a command is sent. A free one goes through
    /// in both cases.
    /// </summary>
    void ResetJobSlot(int slot, bool paid)
    {
        if (paid && !WorldSession.Online)
            Say($"A reset after the free one costs {World.JobResetCoins} Coins, online only.", UiTheme.Bad);
        else
            SheetOutcome(SendCommand(CommandKind.JobSlot, slot), done: null, UiTheme.Good);
    }
}
