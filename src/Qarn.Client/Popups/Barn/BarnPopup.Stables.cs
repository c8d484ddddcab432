/*
 * Shows how full the stables are, the odds of each quality and the horse limit, and orders new
 * horses. Room, limit and horses held are read once when a Stables is built, and the drawing
 * methods combine them with the realm's own counts. An order has to fit both the stalls and the
 * horse limit, so WhyNotBreed tests them separately to name the right obstacle, while Free joins
 * them to size the batch.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class BarnPopup
{
    /// <summary>The count of horses, the odds, the buttons that breed more, and the row of stalls.</summary>
    sealed class Stables(Popup popup, Realm realm, int level)
    {
        const int Batch = 5;
        const float StallPitch = 86;

        readonly int room = Pk.W.StableRoom(Pk.Me);
        readonly int limit = Pk.W.HorseLimit(Pk.Me);
        readonly int held = Pk.W.HorsesHeld(Pk.Me);

        /// <summary>
        /// Foals on order already claim their stalls: 10 stalls, 6 horses and 2 orders leave 2.
        /// Ridden horses take no stall here, though they do count in held.
        /// </summary>
        int FreeStalls => room - realm.Horses - realm.BreedOrders;
        /// <summary>
        /// The tighter of the two bounds: 2 free stalls but 1 place under the limit give 1. It has
        /// no floor, so a caller must clamp it.
        /// </summary>
        int Free => Math.Min(FreeStalls, limit - held);
        /// <summary>
        /// The clamp keeps the lookup within the levels 1 to HallTop, so a HallLevel of 0 reads the
        /// entry for 1.
        /// </summary>
        int TroopsAllowed => World.TroopsByHall[Math.Clamp(realm.HallLevel, 1, World.HallTop)];

        public void Draw()
        {
            DrawCount();
            DrawOdds();
            DrawLimit();
            DrawBreedButtons();
            DrawStalls();
        }

        void DrawCount()
        {
            string horses = Pk.C(FreeStalls > 0 ? Pk.INK : Pk.RED, $"{realm.Horses}");
            string coming = realm.BreedOrders > 0 ? " + " + Pk.C(Pk.BLUE, $"{realm.BreedOrders} coming") : "";
            Pk.Heading(
                popup.Box,
                "Stables",
                $"{horses}{coming} / {room}{(FreeStalls > 0 ? "" : "  ·  full")}",
                232,
                470,
                30
            );
        }

        void DrawOdds()
        {
            const string Tip = "What each quality gives each line";
            Pk.Text(popup.Box, "Odds:", 520, 232, 70, 40, 22);
            foreach (var quality in HorseQuality.All)
            {
                float x = 590 + 168 * quality.Index;
                quality.Horse(popup.Box, x, 237, 30);
                Pk.Text(popup.Box, quality.OddsWords(level), x + 34, 232, 130, 40, 22);
            }
            Pk.Button(
                popup.Box,
                "Button_02_Brown",
                "Horse qualities",
                520,
                276,
                220,
                40,
                () => Qualities(popup, level),
                tip: Tip,
                size: 20
            );
        }

        void DrawLimit()
        {
            string line =
                $"Horse limit {Pk.B(Pk.C(held < limit ? Pk.INK : Pk.RED, $"{held} / {limit}"))} "
                + Pk.C(Pk.SOFT, $"·  Capital Lv.{realm.HallLevel}: {TroopsAllowed} troops × 12 ÷ 2");
            // The limit counts stabled, ordered and ridden horses, so the riders' share is what
            // remains: 20 held, 6 stabled and 2 ordered leave 12.
            int ridden = Math.Max(0, held - realm.Horses - realm.BreedOrders);
            var label = Pk.Text(popup.Box, line, 760, 276, 420, 40, 20);
            label.CatchesPointer = true;
            Pk.Tip(
                label,
                $"Every horse alive counts: {realm.Horses} in the stables, {ridden} under riders (here or away), "
                    + $"{realm.BreedOrders} being bred. A horse that dies frees its place."
            );
        }

        /// <summary>
        /// Returns the first obstacle to ordering one horse, or null if there is none. The order
        /// decides which reason the player reads when several hold: with both the queue and the
        /// stables full, only the queue is named.
        /// </summary>
        string? WhyNotBreed()
        {
            if (realm.BreedOrders >= World.WorkQueueMax)
                return WorkshopTexts.QueueFull(World.WorkQueueMax);
            if (held >= limit)
                return $"The horse limit is reached ({limit}: half of {TroopsAllowed} troops × 12)  ·  raise the Capital for more troops";
            if (FreeStalls < 1)
                return "The stables are full: saddle some units or raise the Barn";
            return realm.Amount(Res.Food) < World.HorseFood ? "Not enough food" : null;
        }

        void DrawBreedButtons()
        {
            string? why = WhyNotBreed();
            // The batch shrinks to what fits: 3 places left in the queue and 7 horses free give
            // ×3. The floor of 1 keeps the label from reading ×0 when nothing fits; in that case
            // WhyNotBreed has a reason to show.
            int five = Math.Clamp(Math.Min(World.WorkQueueMax - realm.BreedOrders, Free), 1, Batch);
            string batchTip = why ?? $"{five} horses: {five * World.HorseFood} food";
            string oneTip =
                why ?? $"1 horse: {World.HorseFood} food, {Pk.Clock(BreedMs(level))}  ·  quality rolled when born";
            Pk.ActionButton(
                popup.Box,
                "Button_02_Blue",
                $"Breed ×{five}",
                1090,
                238,
                170,
                52,
                BreedBatch,
                why,
                batchTip,
                24
            );
            Pk.ActionButton(
                popup.Box,
                "Button_02_Green",
                "Breed a horse",
                1270,
                228,
                250,
                72,
                BreedOne,
                why,
                oneTip,
                28
            );

            void BreedBatch() => Breed(five, $"{five} horses");
            void BreedOne() => Breed(1, "1 horse");
        }

        void Breed(int count, string horses) =>
            popup.Do(
                new Command(CommandKind.Breed, Pk.Me, count),
                $"{horses} ordered  ·  paid {count * World.HorseFood} food  ·  the quality shows when born"
            );

        void DrawStalls()
        {
            var row = Pk.HScroll(popup, popup.Box, "hscroll", 40, 322, 1480, 104, room * StallPitch);
            // Lists the stabled horses one by one, best quality first. Enumerable.Reverse yields a
            // new sequence and leaves the shared All array alone, which must stay in order because
            // HorseQuality.Under looks qualities up by position.
            var horses = Enumerable
                .Reverse(HorseQuality.All)
                .SelectMany(quality => Enumerable.Repeat(quality, quality.Stabled(realm)))
                .ToList();
            // Stalls fill from the left: with 10 stalls, 3 horses and 2 orders, stalls 0 to 2 show
            // horses, 3 and 4 foals, and 5 to 9 stay empty. The room bounds the loop, so horses
            // beyond it aren't drawn.
            for (int stall = 0; stall < room; stall++)
            {
                var tile = new ItemTile(row, 4 + StallPitch * stall, 4, 76);
                if (stall < horses.Count)
                    DrawHorse(tile, horses[stall]);
                else if (stall < horses.Count + realm.BreedOrders)
                    DrawFoal(tile, inset: 6, markSize: 40, "Being bred: its quality shows when it is born");
                else
                    tile.Empty(0.35f);
            }
        }

        static void DrawHorse(ItemTile tile, HorseQuality quality)
        {
            tile.Frame(quality.QFrame).Tipped(quality.QName + " quality horse, ready to saddle");
            quality.Horse(tile.Box, tile.X + 6, 10, 64);
        }
    }
}
