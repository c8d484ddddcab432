/*
 * Sends selected wounded into the healing queue and draws that queue. Heal is given places in the
 * list of wounded, tries them one by one and sums up the result in one toast and one redraw.
 * DrawQueue shows each waiting job with its time, and DrawJob gives it a control that calls it off
 * by its place in the queue.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ClinicPopup
{
    static readonly QueueRow Queue = new(Y: 764, Side: 124, Pitch: 144, CrossSide: 42, BarY: 892);

    /// <summary>Queues the first of the selected wounded, as many as will fit, and then selects the next one.</summary>
    public static void Heal(Popup p, List<int> sel, int armyId, int will, string into)
    {
        if (will <= 0 || Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        // Pairs each place with its unit before any command runs; ToList fixes the pairs, since
        // the wounded list changes during the loop.
        var batch = sel.Take(will)
            .Where(index => index < realm.Wounded.Count)
            .Select(index => (Index: index, Patient: realm.Wounded[index]))
            .ToList();
        int accepted = 0;
        string? lastRefusal = null;
        // From the last to the first: the world takes each out of its list, which moves those behind it.
        foreach (var (index, patient) in Enumerable.Reverse(batch))
        {
            // Null from the world means accepted. A refusal is remembered and the loop goes on, so
            // one refused unit does not hold up the others.
            if (WorldSession.Do(new Command(CommandKind.Heal, Pk.Me, index, armyId)) is { } refusal)
            {
                lastRefusal = refusal;
                continue;
            }
            // Only accepted units leave the selection, so refused ones stay selected for another
            // try.
            selected.Remove(patient);
            accepted++;
        }
        // Worded before the next unit is selected, or that one would count as not queued. With 5
        // selected and 2 sent and accepted, it says 3 not queued, for lack of room.
        string rest = selected.Count > 0 ? $"  ·  {selected.Count} not queued ({lastRefusal ?? "no room"})" : "";
        // Picks the first wounded outside the batch, or nobody when none is left.
        if (selected.Count == 0)
            selected.UnionWith(realm.Wounded.Except(batch.Select(entry => entry.Patient)).Take(1));
        if (accepted == 0)
            p.Toast("Can't: " + (lastRefusal ?? "nothing to heal"), bad: true);
        else
            p.Toast($"{accepted} healing for {into}{rest}");
        p.Redraw();
    }

    static void DrawQueue(Popup popup, Realm realm, MyTroops troops)
    {
        var jobs = realm.HealQueue;
        // The time left for the unit now being healed; the jobs' own times are passed along with
        // it for the total.
        long left = realm.HealReadyMs - Pk.W.TimeMs;
        string note =
            $"{jobs.Count}/{Pk.W.HealPlaces(Pk.Me)}  ·  one unit at a time  ·  "
            + "the red X calls it off (all paid back, back to the wounded)";
        Pk.Heading(popup.Box, "Healing", note, 712, 1000, 28);
        Queue.Draw(popup.Box, jobs.Count, DrawPlace);
        Queue.More(popup.Box, jobs.Count, y: 800, x: 1468, w: 56, h: 60);
        long totalMs = QueueRow.TotalMs(left, jobs.Select(job => PriceOf(job.Unit).Ms));
        string? total = jobs.Count == 0 ? null : QueueRow.AllDone(jobs.Count, "healed", totalMs);
        QueueRow.Total(popup.Box, total, "No unit is being healed", 712);

        void DrawPlace(ItemTile tile, int place)
        {
            DrawJob(popup, tile, jobs[place], place, troops);
            Queue.Time(tile, place, left, PriceOf(jobs[place].Unit).Ms);
        }
    }

    /// <summary>
    /// The place goes into the cancel command, so it must match the queue as drawn. The refund is
    /// worded from what the job paid, not from a price worked out again.
    /// </summary>
    static void DrawJob(Popup popup, ItemTile tile, HealJob job, int place, MyTroops troops)
    {
        // Null when no such troop is found, in which case the tip speaks of a troop at home.
        var troop = MyTroops.Find(job.Army);
        string name = NameOf(job.Unit.Unit);
        string bound = troop == null ? "a troop at home" : BuildingPopups.TroopName(troop);
        Card(tile, job.Unit).Tipped($"{name} for {bound}, {Pk.Clock(PriceOf(job.Unit).Ms)}");
        tile.Figure(troops.Tag(troop, "new"), 8, 4, 60, 32, 24);
        Queue.CallOff(
            tile,
            "Call off: refunds " + Prices.CostWords(job.Paid),
            () =>
                popup.Do(
                    new Command(CommandKind.CancelHeal, Pk.Me, place),
                    $"Called off: {name} back to the wounded  ·  paid back"
                )
        );
    }
}
