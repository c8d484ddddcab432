/*
 * Draws the training queue under the cards, with the time left and a cross to call off an order.
 * DrawQueue lays out the row and calls DrawPlace for its tiles; DrawOrder then picks the hero or
 * the unit drawing and adds the texts they share. An order carries its own kind and level, so it
 * can still be drawn when its troop is not found.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class DrillPopup
{
    static readonly QueueRow Queue = new(Y: 610, Side: 128, Pitch: 148, CrossSide: 44, BarY: 744) { TimeHeight = 32 };

    static void DrawQueue(Popup popup, Realm realm, MyTroops troops)
    {
        var orders = realm.DrillQueue;
        // Time until the first order is done; the durations of the orders come from OrderMs.
        long left = realm.DrillReadyMs - Pk.W.TimeMs;
        string note =
            $"{orders.Count}/{Pk.W.DrillQueueMax(Pk.Me)}  ·  one unit at a time  ·  the red X calls it off (all paid back)";
        Pk.Heading(popup.Box, "Training", note, 556, 1400, 30);
        Queue.Draw(popup.Box, orders.Count, DrawPlace);
        Queue.More(popup.Box, orders.Count, 560);
        long totalMs = QueueRow.TotalMs(left, orders.Select(OrderMs));
        string? total = orders.Count == 0 ? null : QueueRow.AllDone(orders.Count, "trained", totalMs);
        QueueRow.Footer(popup.Box, total, "No unit is being trained", 860, clockY: 865);

        void DrawPlace(ItemTile tile, int place)
        {
            DrawOrder(popup, tile, orders[place], place, troops);
            Queue.Time(tile, place, left, OrderMs(orders[place]));
        }
    }

    static void DrawOrder(Popup popup, ItemTile tile, DrillOrder order, int place, MyTroops troops)
    {
        var troop = MyTroops.Find(order.Army);
        // A negative unit index marks a hero's order, matching the Hero constant.
        var (frame, name) = order.Unit < 0 ? DrawHeroOrder(tile, order, troop) : DrawUnitOrder(tile, order);
        string step = $"Lv.{order.Level} → {order.Level + 1}";
        string owner = troop == null ? "a troop" : BuildingPopups.TroopName(troop);
        // The wait is mentioned just for the first order, the one whose time is running, and when
        // its troop was found away from home.
        string waits = place == 0 && troop != null && !Pk.W.AtHome(troop) ? " (waits for its troop to come home)" : "";
        frame.Tipped($"{name} of {owner}: {step}, {Pk.Clock(OrderMs(order))}{waits}");
        tile.Figure(troops.Tag(troop, "-"), 10, 6, 60, 34, 26);
        tile.Figure($"Lv.{order.Level}→{order.Level + 1}", 0, 92, 128, 34, 24, Align.Center);
        Queue.CallOff(
            tile,
            "Call off: refunds " + Prices.CostWords(order.Paid),
            () =>
                popup.Do(new Command(CommandKind.CancelDrill, Pk.Me, place), $"Called off: {name} {step}  ·  paid back")
        );
    }

    static (RectNode Frame, string Name) DrawHeroOrder(ItemTile tile, DrillOrder order, WorldArmy? troop)
    {
        // The troop may by now have another hero or none. Its loadout is used just when the hero's
        // id matches the order; otherwise the picture and name come from the id alone.
        var hero = troop?.Hero?.HeroId == order.Kind ? troop.Hero : null;
        var frame = tile.Frame(Frames.Yellow);
        HeroPic(tile, hero, order.Kind, inset: 6);
        return (frame, WorkshopTexts.HeroName(hero, order.Kind));
    }

    static (RectNode Frame, string Name) DrawUnitOrder(ItemTile tile, DrillOrder order)
    {
        // A level below 0 is read as 0, and a kind with no row at its level falls back to its
        // level 0 row. If that is missing too, the name becomes "Unit".
        var unit = PawnTable.Get(order.Kind, Math.Max(order.Level, 0)) ?? PawnTable.Get(order.Kind, 0);
        return (tile.FramedUnit(unit, inset: 6), unit?.Name ?? "Unit");
    }
}
