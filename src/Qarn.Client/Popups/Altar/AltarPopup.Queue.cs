/*
 * Draws the Altar's queue, in which recruits and returning heroes wait together. HeroRoll.Queued
 * gives the heroes in the order of their tiles, and the realm's HireReadyMs gives the time left
 * for the first. DrawQueue passes that time to both the tiles and the summary, so they agree on
 * whether the first is held up. The cross on a tile sends CancelHire.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class AltarPopup
{
    /// <summary>
    /// Slots uses the same limit that WhyQueueFull tests, so the row has a tile for every job that
    /// can be queued.
    /// </summary>
    static readonly QueueRow Queue = new(Y: 820, Side: 80, Pitch: 96, CrossSide: 32, BarY: 902)
    {
        Slots = World.HireQueueMax,
        X = 40,
        CrossX = 54,
        BarHeight = 22,
        TimeY = 900,
        TimeHeight = 26,
        TimeSize = 18,
    };

    static void DrawQueue(Popup popup, Realm realm)
    {
        var heroes = HeroRoll.Queued(realm);
        // Zero or less means that the first job's time is up but its hero still waits for a troop.
        long left = realm.HireReadyMs - Pk.W.TimeMs;
        string note =
            $"{heroes.Count}/{World.HireQueueMax}  ·  recruits and bring-backs, one at a time  ·  "
            + "the red X calls one off (all paid back)";
        Pk.Heading(popup.Box, "At the Altar", note, 780, 1400, 24, h: 36);
        Queue.Draw(popup.Box, heroes.Count, DrawPlace);
        DrawQueueSummary(popup.Box, heroes, left);

        void DrawPlace(ItemTile tile, int place)
        {
            DrawQueued(popup, tile, heroes[place]);
            // Only the first job runs, so only it can be waiting. The word takes the spot of the
            // time, at Queue.TimeY.
            if (place == 0 && left < 1)
                Pk.Text(tile.Box, "waits", tile.X, Queue.TimeY, tile.Side, 26, 18, Pk.Orange, Align.Center);
            else
                Queue.Time(tile, place, left, JobMs(heroes[place]));
        }
    }

    static long JobMs(HeroRoll.Hero queued) => Pk.W.AltarJobSeconds(Pk.Me, queued.Index) * 1000L;

    static void DrawQueued(Popup popup, ItemTile tile, HeroRoll.Hero hero)
    {
        bool back = hero.State == HeroRoll.State.ComingBack;
        // These must match the prices shown when ordering, in DrawPrice and DrawBringBack, or the
        // refund text would be wrong. A returning hero needs its Loadout here.
        int[] paid = back ? World.ReviveCost(hero.Loadout!) : HireCost;
        string refund = $"{paid[Res.Food]} food, {paid[Res.Gold]} gold back";
        var frame = tile.Frame(hero.Portrait != 0 ? Frames.Yellow : Frames.Gray);
        frame.Tipped($"{(back ? "Bring back" : "Recruit")} {hero.Name}, {Pk.Clock(JobMs(hero))}");
        HeroPic(tile.Box, hero.Portrait, hero.Id, tile.X + 4, tile.Y + 4, 72);
        tile.Caption(back ? "Back" : "Recruit", 0, 56, 80, 22, 15);
        Queue.CallOff(
            tile,
            "Call off: " + refund,
            () => popup.Do(new Command(CommandKind.CancelHire, Pk.Me, hero.Index), "Called off  ·  " + refund)
        );
    }

    static void DrawQueueSummary(RectNode box, List<HeroRoll.Hero> heroes, long left)
    {
        const string Stuck = "The first waits for a troop at home without a hero, or room for a new troop";
        // The empty queue is tested first, as left says nothing useful then and could bring up the
        // Stuck text.
        if (heroes.Count == 0)
            Pk.Text(box, "Nothing at the Altar", 360, 840, 480, 40, 28, Pk.Soft);
        else if (left < 1)
            Pk.Text(box, Stuck, 360, 840, 1100, 40, 24, Pk.Orange);
        else
            Pk.Text(
                box,
                "All done in " + Pk.C(Pk.BLUE, Pk.Clock(QueueRow.TotalMs(left, heroes.Select(JobMs)))),
                360,
                840,
                480,
                40
            );
    }
}
