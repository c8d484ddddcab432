/*
 * Lets the player pick a troop at home and a quality of horse, then saddle or unsaddle its units
 * one by one or all together. Each draw of the popup builds a new Saddling, which takes its state
 * from two values kept on the popup: the troop's under TroopSwitcher.Key and the quality's under
 * RideKey. A tap on a unit goes to SaddleOne, which decides between unsaddling, refusing and
 * swapping, while the button for the whole troop sends a single command with EveryUnit in place of
 * an index.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class BarnPopup
{
    const string RideKey = "ride";
    const string NoTroop = "No troop at home";
    /// <summary>
    /// Goes into a Saddle command where a unit's index would stand, to mean the whole troop.
    /// </summary>
    const int EveryUnit = -1;

    static readonly TroopSwitcher Switcher = new("Saddle", Y: 434, Indent: 10);

    /// <summary>Puts a horse of that quality under a unit in place of its own, or takes away one of that quality.</summary>
    static void SaddleOne(Popup popup, WorldArmy troop, int index, HorseQuality quality)
    {
        // A tap comes later than the draw that set it up, so the index is checked against the
        // troop's list as it is now.
        if (Pk.W.RealmOf(Pk.Me) is not { } realm || index >= troop.Troops.Count)
            return;
        var unit = troop.Troops[index];
        var old = HorseQuality.Under(troop, index);
        var unsaddle = new Command(CommandKind.Saddle, Pk.Me, troop.Id, index);
        // A second tap with the same quality takes the horse away. This test has to come before
        // the one on stock, or a unit could not be unsaddled while no other horse of that quality
        // stood in the stables.
        if (old == quality)
            popup.Do(unsaddle, $"{unit.Name} unsaddled  ·  the {quality.QWord} horse is back in the stables");
        else if (old == null && !SoldierLines.CanRide(unit))
            popup.Toast(unit.Name + " can't ride", bad: true);
        else if (WhyNoHorse(realm, quality) is { } none)
            popup.Toast(none, bad: true);
        else if (old != null && WorldSession.Do(unsaddle) is { } refusal)
            popup.Toast("Can't: " + refusal, bad: true);
        else
            popup.Do(
                Saddle(troop, index, quality),
                $"{unit.Name} rides a {quality.QWord} horse"
                    + (old == null ? "" : $" (its {old.QWord} horse went back)")
            );
    }

    /// <summary>
    /// The trailing 1 and the quality's Index, written as text, set this apart from the command
    /// that unsaddles, which has the same kind, troop and index but leaves both out.
    /// </summary>
    static Command Saddle(WorldArmy troop, int index, HorseQuality quality) =>
        new(CommandKind.Saddle, Pk.Me, troop.Id, index, 1, $"{quality.Index}");

    static string? WhyNoHorse(Realm realm, HorseQuality quality) =>
        quality.Stabled(realm) < 1 ? $"No {quality.QWord} horse in the stables" : null;

    /// <summary>The troop shown, the quality chosen, and the units to put such horses under.</summary>
    sealed class Saddling
    {
        readonly Popup popup;
        readonly Realm realm;
        readonly MyTroops troops = new();
        readonly WorldArmy? troop;
        readonly HorseQuality ride;

        public Saddling(Popup popup, Realm realm)
        {
            (this.popup, this.realm) = (popup, realm);
            troop = troops.AtHome(popup.Get(TroopSwitcher.Key));
            // Clamped so that a stored value outside the table still picks a quality: 7 becomes 2,
            // the last one.
            ride = HorseQuality.All[Math.Clamp(popup.Get(RideKey), 0, HorseQuality.All.Length - 1)];
        }

        List<PawnDef> Units => troop?.Troops ?? [];
        int Riders => Units.Count(unit => unit.Mounted);
        string TroopName => BuildingPopups.TroopName(troop);

        public void Draw()
        {
            const string Hint =
                "Pick a quality, then tap a unit to put that horse on it (its old horse goes back)  ·  "
                + "tap again to unsaddle  ·  Knights ride best";
            DrawTroopRow();
            Pk.Text(popup.Box, "Ride", 44, 510, 120, 50);
            foreach (var quality in HorseQuality.All)
                DrawChoice(quality, 160 + 230 * quality.Index);
            DrawSaddleAll();
            // Spreads MaxUnits tiles evenly over the row: the first starts at 40, the last at 40 +
            // 1380 = 1420 and, being 100 wide, ends at 1520.
            for (int index = 0; index < World.MaxUnits; index++)
                DrawUnit(new ItemTile(popup.Box, 40 + index * 1380f / (World.MaxUnits - 1), 584, 100), index);
            Pk.Text(popup.Box, Hint, 44, 690, 1460, 30, 21, Pk.Soft);
        }

        void DrawTroopRow()
        {
            string line =
                troop == null
                    ? Pk.C(Pk.SOFT, NoTroop)
                    : $"{TroopName}  ·  {Pk.C(Pk.SOFT, "in the capital")}  ·  {troops.Home.IndexOf(troop) + 1}/{troops.Home.Count}";
            string away = troops.Away.Count > 0 ? "  ·  not here: " + troops.ListAway(MyTroops.Whereabouts) : "";
            Switcher.Draw(popup.Box, line, Switch).Tipped("Troops at home only" + away);
            // An empty troop has 0 riders of 0 units, so the test for at least one rider keeps it
            // from showing green.
            string colour = Riders > 0 && Riders == Units.Count ? Pk.GREEN : Pk.INK;
            Pk.Text(popup.Box, Pk.C(colour, $"{Riders}/{Units.Count}") + " on horseback", 930, 438, 300, 56);
        }

        void DrawChoice(HorseQuality quality, float x)
        {
            if (quality == ride)
                Frames.Highlight(popup.Box, x - 5, 501, 224, 68);
            var frame = Pk.Piece(popup.Box, quality == ride ? Pk.Beige : Pk.Ivory, x, 506, 214, 58);
            frame.Tipped(
                $"Tap units to put {quality.QWord} horses on them  ·  Knights: {quality.Effects(PawnType.Peltast)}"
            );
            Pk.Tap(frame, () => popup.Set(RideKey, quality.Index));
            quality.Horse(popup.Box, x + 8, 509, 52);
            Pk.Text(
                popup.Box,
                $"{quality.Coloured(quality.QName)} {Pk.C(Pk.INK, $"×{quality.Stabled(realm)}")}",
                x + 64,
                506,
                146,
                58,
                25
            );
        }

        void DrawSaddleAll()
        {
            string? why = WhyNotAll();
            string tip = why ?? $"Put a {ride.QWord} horse on every unit without one";
            Pk.ActionButton(popup.Box, "Button_02_Blue", "Saddle all", 1270, 504, 250, 62, SaddleAll, why, tip, 26);

            void SaddleAll() =>
                popup.Do(Saddle(troop!, EveryUnit, ride), $"Units of {TroopName} on {ride.QWord} horses");
        }

        /// <summary>
        /// Null means there is no objection. Once any unit on foot can ride, the stock alone
        /// decides, and one horse is enough: four such units and one stabled horse still give null.
        /// A missing troop must yield a reason, because SaddleAll uses troop without a check.
        /// </summary>
        string? WhyNotAll()
        {
            if (troop == null)
                return NoTroop;
            if (Units.Exists(unit => !unit.Mounted && SoldierLines.CanRide(unit)))
                return WhyNoHorse(realm, ride);
            return Riders > 0
                ? $"Every unit of {TroopName} that can ride has a horse"
                : $"No unit of {TroopName} can ride";
        }

        void DrawUnit(ItemTile tile, int index)
        {
            if (troop == null || index >= Units.Count)
            {
                tile.Empty(0.3f);
                return;
            }
            var horse = HorseQuality.Under(troop, index);
            Pk.Tap(
                tile.FramedUnit(Units[index]).Tipped(UnitTip(Units[index], horse)),
                () => SaddleOne(popup, troop, index, ride)
            );
            if (horse == null)
                return;
            Pk.Piece(popup.Box, "BasicFrame_Circle_H96_Border", tile.X + 54, 638, 50, 50);
            horse.Horse(popup.Box, tile.X + 57, 641, 44);
        }

        /// <summary>
        /// Tells beforehand what a tap will do, so its cases mirror the tests in SaddleOne: same
        /// quality, can't ride, none in stock, swap. Change the two together.
        /// </summary>
        string UnitTip(PawnDef unit, HorseQuality? horse)
        {
            if (horse == null && !SoldierLines.CanRide(unit))
                return unit.Name + ": can't ride";
            string now = horse == null ? "on foot" : $"on a {horse.QWord} horse: {horse.Effects(unit.Type)}";
            string tap =
                horse == ride ? "tap to unsaddle"
                : ride.Stabled(realm) < 1 ? $"no {ride.QWord} horse free"
                : $"tap for a {ride.QWord} horse: {ride.Effects(unit.Type)}";
            return $"{unit.Name} {now}  ·  {tap}";
        }

        /// <summary>
        /// Stores the troop's Id, not its position; the constructor hands that value to AtHome when
        /// the popup is next drawn.
        /// </summary>
        void Switch(int step)
        {
            if (troop != null)
                popup.Set(
                    TroopSwitcher.Key,
                    troops.Home[TroopSwitcher.Wrap(troops.Home.IndexOf(troop), step, troops.Home.Count)].Id
                );
        }
    }
}
