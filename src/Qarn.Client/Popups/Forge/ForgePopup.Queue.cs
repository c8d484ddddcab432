/*
 * Draws the forge's queue: a heading, one tile for each job with its time and a cross to call it
 * off, and the total time left. DrawQueue works out the durations once, and its local DrawPlace
 * hands each tile to DrawJob and then to the shared row layout for its time. Jobs are known by
 * their place in realm.ForgeJobs, so tiles, durations and cancel commands must keep that order.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    static readonly QueueRow Queue = new(Y: 770, Side: 118, Pitch: 140, CrossSide: 42, BarY: 892);

    static void DrawQueue(Popup popup, Realm realm)
    {
        var jobs = realm.ForgeJobs;
        // Times are worked out afresh from the realm at each draw, one for each job and at the
        // same index.
        var durations = jobs.ConvertAll(job => JobMs(realm, job));
        long left = realm.ForgeReadyMs - Pk.W.TimeMs;
        string note = $"{jobs.Count}/{World.MaxForgeJobs}  ·  one at a time  ·  the red X calls it off (all paid back)";
        Pk.Heading(popup.Box, "Forging", note, 722, 1100, 28);
        Queue.Draw(popup.Box, jobs.Count, DrawPlace);
        // Null for an empty queue makes the row show its "nothing" text instead of a time.
        string? total =
            jobs.Count == 0 ? null : QueueRow.AllDone(jobs.Count, "done", QueueRow.TotalMs(left, durations));
        QueueRow.Total(popup.Box, total, "Nothing is being forged", 722);

        void DrawPlace(ItemTile tile, int place)
        {
            DrawJob(popup, realm, tile, place, durations[place]);
            Queue.Time(tile, place, left, durations[place]);
        }
    }

    static void DrawJob(Popup popup, Realm realm, ItemTile tile, int place, long ms)
    {
        var job = realm.ForgeJobs[place];
        bool merge = job.Kind == ForgeJob.Merge;
        // The gem field of a merge holds which extra effect it fills.
        var item = ItemIn(realm, job.Slot, job.Kind == ForgeJob.Piece ? job.Gem : Items.NoGem);
        string? label = JobLabel(job);
        // A merge names the piece in Extra as well as the weapon that takes it; if Extra is no
        // piece id, the weapon's name stands alone.
        string subject = merge && Items.IsPiece(job.Extra) ? $"{Items.Name(job.Extra)} into {item.Name}" : item.Name;
        item.Draw(tile, inset: 4).Tipped($"{label ?? "Forge"}: {subject}  ·  {Pk.Clock(ms)}");
        if (label != null)
            tile.Tag(merge ? "Label_Tapered_02_Plum" : "Label_Tapered_02_Blue", label, -4, 84, 126, 32, 19);
        string followers = job.Kind == ForgeJob.Restudy ? " (the later restudies of this blueprint go with it)" : "";
        // The command names the job by its place as drawn.
        Queue.CallOff(
            tile,
            $"Call it off: pays back {CostWords(job.Paid, item.Gem)}{followers}",
            () =>
                popup.Do(
                    new Command(CommandKind.CancelForge, Pk.Me, place),
                    $"Called off: {JobWord(job)}  ·  all paid back"
                )
        );
    }

    /// <summary>
    /// Null for pieces and exclusive weapons, which therefore get no tag. Extra counts restudies
    /// from 0, so step 0 reads "Restudy 1".
    /// </summary>
    static string? JobLabel(ForgeJob job) =>
        job.Kind switch
        {
            ForgeJob.Restudy => $"Restudy {job.Extra + 1}",
            ForgeJob.Reroll => "Reroll",
            ForgeJob.Merge => "Merge",
            _ => null,
        };

    static string JobWord(ForgeJob job) =>
        job.Kind switch
        {
            ForgeJob.Restudy => "restudy",
            ForgeJob.Reroll => "reroll",
            ForgeJob.Merge => "merge",
            _ => "forging",
        };
}
