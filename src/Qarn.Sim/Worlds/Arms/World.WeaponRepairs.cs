/*
 * Moves weapons from realm.Damaged through the realm.Repairing queue to the armoury. Repair
 * charges for them and takes them off the damaged count at once; TickRepairs hands back the head
 * when RepairReadyMs is reached and times the next.
 */
namespace Qarn.Sim;

// Mending the weapons that came home damaged from battle.
public sealed partial class World
{
    public int ToRepair(int player, int kind) => RealmOf(player)?.Damaged.GetValueOrDefault(kind) ?? 0;

    /// <summary>Queues damaged weapons of one kind for repair; all of them for a negative count.</summary>
    public string? Repair(int player, int kind, int count)
    {
        if (RealmOf(player) is not { } realm)
            return "no realm";
        if (CountOf(player, Blacksmith) == 0)
            return NoBlacksmith;
        int damaged = ToRepair(player, kind);
        if (damaged <= 0)
            return "nothing of that kind to repair";
        // With 4 damaged, -1 takes all 4, 0 takes 1 and 9 takes 4.
        count = count < 0 ? damaged : Math.Clamp(count, 1, damaged);
        int[] cost = ForgePrices.Times(RepairCost(kind), count);
        if (Afford(realm, cost) is { } why)
            return why;

        Pay(realm, cost);
        AddCount(realm.Damaged, kind, -count);
        // A running repair keeps its time; only an idle queue starts the clock, so this comes
        // before the enqueuing.
        if (realm.Repairing.Count == 0)
            StartRepair(realm, kind);
        for (int queued = 0; queued < count; queued++)
            realm.Repairing.Enqueue(kind);
        return null;
    }

    public void TickRepairs(Realm r)
    {
        while (r.Repairing.Count > 0 && TimeMs >= r.RepairReadyMs)
        {
            AddCount(r.Armoury, r.Repairing.Dequeue(), 1);
            if (r.Repairing.TryPeek(out int next))
                StartRepair(r, next);
        }
    }

    void StartRepair(Realm realm, int kind) => realm.RepairReadyMs = TimeMs + RepairSeconds(kind) * 1000L;
}
