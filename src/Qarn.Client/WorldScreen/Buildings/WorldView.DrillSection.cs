/*
 * Draws the Drill Ground part of the building window: what level units can reach, the training
 * queue, and a button for each hero at home who can train further. DrillSection stops early
 * without a realm or a finished Drill Ground, then calls a row method for each order and each army
 * at home. Units are queued from elsewhere, so this section only shows and calls off their orders,
 * while heroes are queued here. FoodGoldTime writes prices for this section and for the Clinic.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    void DrillSection()
    {
        if (MyRealm is not { } realm)
            return;
        int level = world.DrillLevel(Me);
        if (level == 0)
        {
            Note("The Drill Ground trains units when it is built.");
            return;
        }
        DrillSummary(realm);
        foreach (var (place, order) in realm.DrillQueue.Index())
            DrillOrderRow(place, order, realm.DrillReadyMs);
        if (realm.DrillQueue.Count == 0)
            Note("Nobody is training. Queue units from their troop's card (Armies, then a unit).");
        // The line is left out when the level gives no discount.
        if (World.DrillDiscount(level) is > 0 and var discount)
            Note($"Drill Ground level {level}: training takes {discount}% less time.");
        // Armies are filtered here by owner and place only; HeroTrainingRow itself skips those
        // with nothing to train.
        foreach (var army in world.Armies.Where(army => army.Owner == Me && world.AtHome(army)))
            HeroTrainingRow(army);
        Note("Jobs are picked in the Barracks' job slots, and recruited there at level 1.");
    }

    void DrillSummary(Realm realm)
    {
        int top = world.MaxUnitLevel(Me);
        // Names the Drill Ground level for the next unit level: at top level 3 it is 2 * (3 + 1) =
        // 8, held to DrillTop at most. At Jobs.MaxLevel there is no next level and the text is
        // empty.
        string next =
            top < Jobs.MaxLevel ? $" ({top + 1} at Drill Ground level {Math.Min(World.DrillTop, 2 * (top + 1))})" : "";
        Note(
            $"<b>Units train to level {top}</b>{next}{Dot}<b>queue</b> {realm.DrillQueue.Count}/{world.DrillQueueMax(Me)}"
                + $"{Dot}a level costs food and time, and Books from level 4",
            UiTheme.Ink
        );
    }

    void DrillOrderRow(int place, DrillOrder order, long readyMs)
    {
        var troop = TroopWithId(order.Army);
        // A troop that can't be found does not count as away, so its order shows the time and not
        // the wait for its return.
        bool away = troop != null && !world.AtHome(troop);
        QueueRow(
            place,
            DrillOrderWords(order, troop) + Dot + (troop != null ? ArmyName(troop) : "a troop"),
            away ? "waits for its troop to come home" : $"{SecondsUntil(readyMs)} s to go",
            CallOff
        );

        void CallOff() =>
            SheetOutcome(
                SendForPlace(CommandKind.CancelDrill, MyRealm?.DrillQueue.IndexOf(order)),
                "Called off, its price back",
                UiTheme.You
            );
    }

    /// <summary>
    /// Has three wordings. A negative Unit marks a hero's order, so Level 4 reads as "-&gt; Lv.5".
    /// A basic kind at level 0 turns into the job in order.Job at level 1. Any other unit goes up
    /// one level under the same name.
    /// </summary>
    static string DrillOrderWords(DrillOrder order, WorldArmy? troop)
    {
        if (order.Unit < 0)
            return $"{(troop?.Hero is { } hero ? HeroLabel(hero) : "a hero")} -> Lv.{order.Level + 1}";
        string? name = PawnTable.Get(order.Kind, Math.Max(0, order.Level))?.Name;
        return order.Level == 0 && Jobs.IsBasic(order.Kind)
            ? $"{name} -> {PawnTable.Get(order.Job, 1)?.Name} Lv.1"
            : $"{name} Lv.{order.Level} -> {order.Level + 1}";
    }

    void HeroTrainingRow(WorldArmy army)
    {
        // Unit -1 asks for the hero's own order, matching the negative Unit in DrillOrderWords. A
        // hero already in the queue gets no second button.
        if (army.Hero is not { } hero || world.DrillOrderOf(Me, army.Id, unit: -1) >= 0)
            return;
        // The hero's level is worked out from experience, and it sets both the price and the time
        // below.
        int level = HeroKit.LevelFor(hero.Xp);
        if (level >= HeroKit.MaxLevel)
            return;
        string price = FoodGoldTime(World.TrainCost(level), world.HeroTrainSeconds(Me, level));
        SheetButton(
                Row(10),
                $"Train {HeroLabel(hero)} to level {level + 1} · {price}",
                "helmet",
                ButtonStyle.Primary,
                Train,
                60
            )
            .RefusedBy(world.CanTrainHero(Me, army));

        void Train() =>
            SheetOutcome(
                SendCommand(CommandKind.TrainHero, army.Id),
                "The hero is in the Drill Ground's queue",
                UiTheme.Good
            );
    }

    /// <summary>
    /// The cost array is indexed by resource, so it must reach at least as far as Res.Food and
    /// Res.Gold.
    /// </summary>
    static string FoodGoldTime(int[] cost, int seconds) => $"{cost[Res.Food]} food, {cost[Res.Gold]} gold, {seconds} s";
}
