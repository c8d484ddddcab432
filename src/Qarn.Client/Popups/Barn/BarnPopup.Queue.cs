/*
 * Draws the Barn's row of horses on order and lets the player call one off. DrawQueue works out
 * the times from the realm and the world clock, and its local DrawPlace gives each tile a foal, a
 * call-off cross and either a time or a word on why the foal is late.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class BarnPopup
{
    static readonly QueueRow Queue = new(Y: 774, Side: 110, Pitch: 132, CrossSide: 42, BarY: 888);

    static void DrawQueue(Popup popup, Realm realm, int level)
    {
        int foals = realm.BreedOrders;
        long each = BreedMs(level);
        long left = realm.BreedReadyMs - Pk.W.TimeMs;
        string note = $"{foals}/{World.WorkQueueMax}  ·  one at a time  ·  the red X calls one off (food back)";
        Pk.Heading(popup.Box, "Breeding", note, 726, 1100, 28);
        Queue.Draw(popup.Box, foals, DrawPlace);
        // The first foal needs what is left of its own time, each later one a full turn: 20 s
        // left, 60 s each and 3 foals give 20 + 60 × 2 = 140 s. An overdue foal counts as 0.
        string? total = foals < 1 ? null : QueueRow.AllDone(foals, "born", Math.Max(0, left) + each * (foals - 1));
        QueueRow.Total(popup.Box, total, "No horse is being bred", 726);

        void DrawPlace(ItemTile tile, int place)
        {
            DrawFoal(tile, inset: 12, markSize: 50, $"A horse, {Pk.Clock(each)}  ·  its quality shows when it is born");
            Queue.CallOff(tile, $"Call off: {World.HorseFood} food back", () => CallOff(popup));
            if (place == 0 && left < 1)
                DrawOverdue(tile, realm);
            else
                Queue.Time(tile, place, left, each);
        }
    }

    static void DrawOverdue(ItemTile tile, Realm realm)
    {
        string words = realm.Horses < Pk.W.StableRoom(Pk.Me) ? "any moment" : "stables full";
        Pk.Text(tile.Box, words, tile.X - 10, Queue.TimeY, 130, 30, 20, Pk.Orange, Align.Center);
    }

    /// <summary>
    /// The command carries no place in the queue, so the cross on any tile sends the same thing.
    /// </summary>
    static void CallOff(Popup popup) =>
        popup.Do(new Command(CommandKind.CancelBreed, Pk.Me), $"Called off a horse  ·  {World.HorseFood} food back");
}
