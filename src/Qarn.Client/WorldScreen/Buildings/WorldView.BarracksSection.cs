/*
 * Draws the Barracks part of the building window: the recruit queue, the chooser of the troop that
 * recruits join, a row of offers for each kind that can be recruited, and the job slots.
 * BarracksSection runs the parts from top to bottom. The chosen troop lives in barracksTroop,
 * which RecruitTroopRow checks against the troops at home before RecruitRow reads it, so that
 * order must stay. Taps end in a command to the world, and SheetOutcome is given the refusal, or
 * null when there is none.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// Passed to World.RecruitKind to get one more candidate beside the unlocked jobs.
    /// </summary>
    const int ResearchedLine = 4;

    /// <summary>The troop that new soldiers join; 0 for any troop at home.</summary>
    int barracksTroop;

    void BarracksSection()
    {
        if (MyRealm is not { } realm)
            return;
        // The free villagers are the population less those already in training, so soldiers on
        // order no longer count as free.
        Note(
            $"<b>Orders</b> {realm.RecruitOrders.Count}/{World.WorkQueueMax}"
                + $"{Dot}a soldier every {world.RecruitMsOf(Me) / 1000f:0.#} s"
                + $"{Dot}each takes a villager ({realm.Population - realm.Training.Count} free)",
            UiTheme.Ink
        );
        RecruitOrderRows(realm);
        // Must run before the recruit rows: it sets barracksTroop back to 0 when the chosen troop
        // is no longer at home, and each row copies that field.
        int? room = RecruitTroopRow();
        var kinds = realm.Unlocked.Append(world.RecruitKind(Me, ResearchedLine));
        // RecruitKind may answer with a negative number for no kind, so that is dropped before
        // Recruitable is asked.
        List<int> recruitable = [.. kinds.Where(kind => kind >= 0 && world.Recruitable(Me, kind))];
        if (recruitable.Count == 0)
            Note("Pick a job in a job slot below: the Barracks recruits the jobs you picked.", UiTheme.Warn);
        foreach (int kind in recruitable)
            RecruitRow(kind, room);
        JobSlotsSection(realm);
    }

    /// <summary>
    /// Jobs are looked up at level 1 and other kinds at level 0. The result is null when the table
    /// has no such entry, so callers bring their own fallback word.
    /// </summary>
    static string? RecruitName(int kind) => PawnTable.Get(kind, Jobs.IsJob(kind) ? 1 : 0)?.Name;

    /// <summary>
    /// Rebuilds the kind and troop of each order from lists of different shapes: RecruitOrders
    /// holds a count per order, RecruitTroops a troop per order, and Training an entry per soldier.
    /// With counts 3 and 2, the first order's kind is read at Training[0] and the second's at
    /// Training[3]. A null realm gives an empty list, and an entry past the end of a list reads as
    /// 0.
    /// </summary>
    static List<(int Kind, int Troop)> RecruitOrdersOf(Realm? realm)
    {
        List<(int Kind, int Troop)> orders = [];
        int ahead = 0;
        foreach (var (place, count) in (realm?.RecruitOrders ?? []).Index())
        {
            orders.Add((realm!.Training.ElementAtOrDefault(ahead), realm.RecruitTroops.ElementAtOrDefault(place)));
            // Skips this order's soldiers so that the next order reads its own first one.
            ahead += count;
        }
        return orders;
    }

    void RecruitOrderRows(Realm realm)
    {
        // CallOff keeps this list as it was drawn, to compare with the queue at the time of the
        // tap.
        var orders = RecruitOrdersOf(realm);
        foreach (var (place, (kind, troopId)) in orders.Index())
        {
            int count = realm.RecruitOrders[place];
            // Troop 0, or a troop that no longer exists, is shown as any troop at home.
            string troop = TroopWithId(troopId) is { } army ? ArmyName(army) : "any troop at home";
            string entry = $"{count} {RecruitName(kind) ?? "soldier"}{Plural(count)}{Dot}{troop}";
            QueueRow(place, entry, $"the next in {SecondsUntil(realm.TrainReadyMs)} s", () => CallOff(place));
        }
        if (orders.Count == 0)
            Note("Nobody is being recruited. Recruits are the jobs you picked, at level 1.");

        void CallOff(int place)
        {
            // The queue can move on between drawing and tapping, so the drawn orders, the drawn
            // place and a fresh reading go to QueuePlace.Now, which gives the place to send.
            string? refusal = SendForPlace(
                CommandKind.CancelRecruit,
                QueuePlace.Now(orders, place, RecruitOrdersOf(MyRealm))
            );
            SheetOutcome(refusal, "Called off: everything paid back", UiTheme.You);
        }
    }

    /// <summary>
    /// Searches the armies of all owners and returns null when the id is gone.
    /// </summary>
    WorldArmy? TroopWithId(int id) => world.Armies.Find(army => army.Id == id);

    /// <summary>The chooser of the troop that recruits join. Returns that troop's room, or null for any troop.</summary>
    int? RecruitTroopRow()
    {
        var home = world.Armies.FindAll(army => army.Owner == Me && world.AtHome(army));
        var chosen = home.Find(army => army.Id == barracksTroop);
        barracksTroop = chosen?.Id ?? 0;
        int coming = world.RecruitsFor(Me, barracksTroop);
        // With no chosen troop the whole sum becomes null, which means no fixed room. Otherwise 10
        // units and 3 on the way leave MaxUnits - 13.
        int? room = World.MaxUnits - coming - chosen?.Troops.Count;
        string line =
            chosen == null
                ? "<b>Any troop at home</b> (the fullest with room, or a new troop)"
                : $"<b>{ArmyName(chosen)}</b>{Dot}{chosen.Troops.Count}/{World.MaxUnits} units"
                    + $"{(coming > 0 ? $"{Dot}{coming} coming" : "")}{Dot}room for {room}";

        var row = Row(8);
        Arrow("<", -1);
        SheetLabel(row, line, 22, UiTheme.Ink);
        Arrow(">", +1);
        return room;

        void Arrow(string caption, int step) =>
            SheetButton(
                row,
                caption,
                null,
                ButtonStyle.Secondary,
                ThenRebuild(() => barracksTroop = StepTroop(home, step)),
                SmallButtonHeight
            );
    }

    /// <summary>
    /// Steps through 0 (any troop) and the ids at home as a ring. With troops 3 and 8 the ring is
    /// 0, 3, 8: a step of -1 from 0 gives (0 - 1 + 3) % 3 = 2, so troop 8, and +1 from 8 comes back
    /// to 0. An id not in the ring counts as standing at 0.
    /// </summary>
    int StepTroop(List<WorldArmy> home, int step)
    {
        List<int> ring = [0, .. home.Select(army => army.Id)];
        return ring[(Math.Max(0, ring.IndexOf(barracksTroop)) + step + ring.Count) % ring.Count];
    }

    void RecruitRow(int kind, int? room)
    {
        var row = Row(8);
        // Copied so that the check made while drawing and the command sent on a tap name the same
        // troop.
        int troop = barracksTroop;
        SheetLabel(row, RecruitName(kind) ?? "?", 24, UiTheme.Ink);
        Offer("+1", 1, SmallButtonHeight);
        Offer("+5", 5, SmallButtonHeight);
        if (room != null)
            Offer($"Fill ({room})", Math.Max(1, room.Value), 56);
        CostRow(row, world.RecruitCost(Me, kind, 1));

        void Offer(string caption, int count, float height) =>
            SheetButton(row, caption, null, ButtonStyle.Go, () => Recruit(count), height)
                .RefusedBy(world.CanRecruit(Me, kind, count, troop), world.RecruitCost(Me, kind, count));

        void Recruit(int count)
        {
            string? refusal = SendCommand(CommandKind.Recruit, kind, count, troop);
            SheetOutcome(
                refusal,
                $"{count} {PawnTable.Get(kind, 1)?.Name}{Plural(count)} ordered",
                UiTheme.You,
                "Can't recruit: ",
                "soldier"
            );
        }
    }
}
