/*
 * Builds the Barn's part of a building's window: the horses held, the choice of horse to saddle
 * with, the wait for the next one and the buttons to order more. BarnSection stops at a single
 * note while there is no Barn, then reads the room in the stables once and passes it on, so the
 * notes and the refusals agree. Ordering and calling off go out as commands, while the saddle
 * choice stays in the client, in saddleQ.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// Lies outside the indexes of World.HorseNames, so it can't be mistaken for a real quality, 0
    /// included.
    /// </summary>
    const int PlainestHorse = -1;

    /// <summary>The quality of horse that the troop card saddles with. It outlives the scene.</summary>
    internal static int saddleQ = PlainestHorse;

    void BarnSection()
    {
        if (MyRealm is not { } realm)
            return;
        if (world.BarnLevel(Me) == 0)
        {
            Note("The Barn breeds horses when it is built.");
            return;
        }
        int room = world.StableRoom(Me);
        StableNotes(realm, room);
        SaddleChoiceRow(realm);
        if (realm.BreedOrders > 0)
            Note(NextHorseWords(realm, room), UiTheme.You);
        BreedingRow(realm, room);
        Note("An order of more than there is room for orders what fits. Saddle units from the troop card.");
    }

    void StableNotes(Realm realm, int room)
    {
        Note(
            $"<b>Horses</b> {realm.Horses}/{room}{Dot}<b>ordered</b> {realm.BreedOrders}/{World.WorkQueueMax}"
                + $"{Dot}{World.HorseFood} food each, paid when ordered"
                + $"{Dot}your realm keeps {world.HorseLimit(Me)} ({world.HorsesHeld(Me)} now: stabled, ridden, ordered)",
            UiTheme.Ink
        );
        // The level is at least 1 here, as BarnSection returns before this when there is no Barn.
        var (low, medium, high) = World.HorseOdds(world.BarnLevel(Me));
        Note(
            $"In the stables: <color=#8B5A2B>{world.StabledOf(realm, World.HorseLow)} low</color>, "
                + $"<color=#C0392B>{world.StabledOf(realm, World.HorseMid)} medium</color>, "
                + $"<color=#C8A000>{world.StabledOf(realm, World.HorseHigh)} high</color>"
                + $"{Dot}a new horse: {low}% low, {medium}% medium, {high}% high"
        );
    }

    void SaddleChoiceRow(Realm realm)
    {
        Note("Saddle with (the troop card's Saddle buttons use it):");
        var row = Row(8);
        Offer("the plainest", PlainestHorse);
        // The index of a name is its quality, both for the count in the stables and for saddleQ.
        foreach (var (quality, name) in World.HorseNames.Index())
            Offer($"{name} ({world.StabledOf(realm, quality)})", quality);

        void Offer(string caption, int quality)
        {
            var style = StyleOfChoice(quality == saddleQ, ButtonStyle.Gold);
            // The rebuild after the choice is what moves the gold style to the tapped button, as
            // styles are picked when the row is drawn.
            SheetButton(row, caption, null, style, ThenRebuild(() => saddleQ = quality), SmallButtonHeight);
        }
    }

    string NextHorseWords(Realm realm, int room)
    {
        // Tested before the countdown, because with full stables the next horse waits for room and
        // a time would mislead.
        if (realm.Horses >= room)
            return "The stables are full: the next horse waits for room (saddle some units, or raise the Barn).";
        // The horse being counted down is one of the orders, so 3 orders read "then 2 more".
        string more = realm.BreedOrders > 1 ? $", then {realm.BreedOrders - 1} more" : "";
        return $"The next horse in {SecondsUntil(realm.BreedReadyMs)} s{more}.";
    }

    void BreedingRow(Realm realm, int room)
    {
        var row = Row(8);
        // The three buttons share one refusal, which doesn't look at the count: an order of 10 is
        // open even when there is room for 1.
        foreach (int count in (int[])[1, 5, 10])
            SheetButton(row, $"Order {count}", "farm", ButtonStyle.Go, () => Order(count), 56).RefusedBy(Refusal());
        if (realm.BreedOrders > 0)
            SheetButton(row, "Call off one", null, ButtonStyle.Secondary, CallOff, 56);

        string? Refusal()
        {
            // The full queue is named first, so it is the reason shown when both limits are
            // reached.
            if (realm.BreedOrders >= World.WorkQueueMax)
                return $"the Barn's queue is full ({World.WorkQueueMax})";
            // Ordered horses take up room as well: with room for 10, 6 stabled and 4 ordered are
            // refused, while 5 and 4 still pass.
            return realm.Horses + realm.BreedOrders >= room
                ? "the stables are full: saddle some units or raise the Barn"
                : null;
        }

        void Order(int count) => SheetOutcome(SendCommand(CommandKind.Breed, count), "Horses ordered", UiTheme.You);

        void CallOff() =>
            SheetOutcome(
                SendCommand(CommandKind.CancelBreed),
                $"One horse called off, {World.HorseFood} food back",
                UiTheme.You
            );
    }
}
