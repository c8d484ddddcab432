/*
 * Draws the Barracks' queue soldier by soldier, though the realm stores it by order. Recruits
 * joins the realm's lists into one entry for each soldier; DrawQueue lays these out with their
 * times, and DrawRecruit adds the troop each is bound for and a cross that cancels the order.
 * QueueFor filters the same entries for a single troop.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class BarracksPopup
{
    static readonly QueueRow Queue = new(Y: 678, Side: 128, Pitch: 148, CrossSide: 44, BarY: 812);

    /// <summary>The kinds of unit that still wait for the troop, in the order they are trained.</summary>
    static List<int> QueueFor(Realm realm, int armyId) =>
        [.. Recruits(realm).Where(recruit => armyId != 0 && recruit.ArmyId == armyId).Select(recruit => recruit.Kind)];

    /// <summary>The queue's orders, spread out into their soldiers.</summary>
    static List<WaitingRecruit> Recruits(Realm realm) =>
        [
            .. realm
                .RecruitOrders.SelectMany((size, order) => Enumerable.Repeat(order, Math.Max(0, size)))
                .Zip(
                    realm.Training,
                    (order, kind) => new WaitingRecruit(kind, order, realm.RecruitTroops.ElementAtOrDefault(order))
                ),
        ];

    static void DrawQueue(Popup popup, Realm realm, MyTroops troops)
    {
        var recruits = Recruits(realm);
        long each = Pk.W.RecruitMsOf(Pk.Me);
        long left = realm.TrainReadyMs - Pk.W.TimeMs;
        string note =
            $"{realm.RecruitOrders.Count}/{World.WorkQueueMax} orders  ·  a soldier every {each / 1000f:0.#} s  ·  "
            + "the red X calls its order off (all paid back)";
        Pk.Heading(popup.Box, "Recruiting", note, 628, 1400, 30);
        Queue.Draw(popup.Box, recruits.Count, DrawPlace);
        Queue.More(popup.Box, recruits.Count, 640);
        // The first soldier needs the time left, the others a full turn each: 4 s left, 10 s each
        // and 3 soldiers give 4 + 2 × 10 = 24 s.
        string? total =
            recruits.Count == 0
                ? null
                : QueueRow.AllDone(recruits.Count, "recruited", left + (recruits.Count - 1) * each);
        QueueRow.Footer(popup.Box, total, "No unit is being recruited", 878, clockY: 884);

        void DrawPlace(ItemTile tile, int place)
        {
            DrawRecruit(popup, tile, recruits[place], realm, troops);
            if (place == 0)
                Queue.Bar(tile, left, each);
        }
    }

    static void DrawRecruit(Popup popup, ItemTile tile, WaitingRecruit recruit, Realm realm, MyTroops troops)
    {
        var unit = Def(recruit.Kind);
        var troop = recruit.ArmyId == 0 ? null : MyTroops.Find(recruit.ArmyId);
        string bound = troop == null ? "any troop at home" : BuildingPopups.TroopName(troop);
        tile.FramedUnit(unit, inset: 6).Tipped($"{unit?.Name} for {bound}");
        tile.Figure(troops.Tag(troop, "any"), 10, 6, 70, 34, 26);
        // The cross cancels the whole order, not one soldier: the tiles of an order of 3 all send
        // the same order number, and the tip gives its size.
        Queue.CallOff(
            tile,
            $"Call off this order ({realm.RecruitOrders[recruit.Order]} soldier{WorldView.Plural(realm.RecruitOrders[recruit.Order])}): all paid back",
            () =>
                popup.Do(
                    new Command(CommandKind.CancelRecruit, Pk.Me, recruit.Order),
                    "Called off: everything paid back"
                )
        );
    }

    /// <summary>
    /// One soldier of the queue. Order sizes 2 and 1 with the kinds A, B, C in training become A
    /// and B of order 0 and C of order 1. ArmyId is 0 when the soldier is bound to no troop, or
    /// when the list of troops is too short, and QueueFor returns nothing for 0.
    /// </summary>
    readonly record struct WaitingRecruit(int Kind, int Order, int ArmyId);
}
