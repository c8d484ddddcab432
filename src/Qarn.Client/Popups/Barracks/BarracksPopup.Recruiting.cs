/*
 * Draws the recruiting part of the barracks window for one troop and one selected job, and sends
 * the recruit commands. The popup's Draw makes a new Recruiting each time; its constructor settles
 * the troop, the soldier, the recruits under way and the reason against one more, and the drawing
 * methods read those fields. The shown troop is kept in the popup by army id, which Switch writes
 * and the next constructor reads back. Buttons and free places both end in Recruit.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class BarracksPopup
{
    static readonly TroopSwitcher Switcher = new("Troop", Y: 432, TextSize: 26);

    /// <summary>"6 Knight, 2 Ranger".</summary>
    static string Mix(WorldArmy troop) =>
        troop.Troops.Count == 0
            ? "empty"
            : string.Join(", ", troop.Troops.GroupBy(unit => unit.Name).Select(same => $"{same.Count()} {same.Key}"));

    /// <summary>The troop shown, its twelve places, and the buttons that fill them with the selected job.</summary>
    sealed class Recruiting
    {
        const int LongName = 9;

        readonly Popup popup;
        readonly Realm realm;
        readonly List<WorldArmy> troops;
        readonly WorldArmy? troop;
        readonly int selJob;
        readonly PawnDef? soldier;
        readonly int coming;
        readonly string? why;

        public Recruiting(Popup popup, Realm realm, MyTroops mine, int job)
        {
            (this.popup, this.realm, troops, selJob) = (popup, realm, mine.All, job);
            int id = popup.Get(TroopSwitcher.Key);
            // An id that matches no army falls back to the first troop at home, then to the first
            // troop anywhere; null is left when both lists are empty.
            troop = troops.Find(army => army.Id == id) ?? mine.Home.FirstOrDefault() ?? troops.FirstOrDefault();
            soldier = job == 0 ? null : Def(job);
            coming = troop == null ? 0 : Pk.W.RecruitsFor(Pk.Me, troop.Id);
            // Has to come last: WhyNotOne reads selJob, troop and coming, so a call before they
            // are set would judge the wrong state.
            why = WhyNotOne();
        }

        int ArmyId => troop?.Id ?? 0;
        int Size => troop?.Troops.Count ?? 0;
        /// <summary>
        /// Recruits on order hold their places already: of 12 places, 7 units and 2 coming leave 3.
        /// </summary>
        int Empty => World.MaxUnits - coming - Size;
        string TroopName => BuildingPopups.TroopName(troop);
        /// <summary>
        /// Worked out on first use and kept for this draw. Both readers ask for it only when a job
        /// is selected.
        /// </summary>
        string Price => field ??= Prices.CostWords(Pk.W.RecruitCost(Pk.Me, selJob, 1));

        public void Draw()
        {
            DrawTroopRow();
            DrawButtons();
            DrawPlaces();
        }

        /// <summary>
        /// The first reason that applies wins, and null means that one recruit can be ordered. With
        /// no troop the home check is skipped, since the recruits will form one.
        /// </summary>
        string? WhyNotOne()
        {
            if (selJob == 0)
                return "No soldier selected: tap a job slot first";
            if (troop != null && !Pk.W.AtHome(troop))
                return "recruits join a troop at home";
            return Empty < 1 ? TroopName + " is full" : Pk.W.CanRecruit(Pk.Me, selJob, 1, ArmyId);
        }

        void DrawTroopRow()
        {
            string line =
                troop == null
                    ? "No troop yet: recruits make one at home"
                    : $"{TroopName}  ·  {Mix(troop)}  ·  {Pk.C(Pk.SOFT, MyTroops.Whereabouts(troop))}  ·  "
                        + $"{troops.IndexOf(troop) + 1}/{troops.Count}";
            Switcher.Draw(popup.Box, line, Switch);

            string count = Pk.C(Size == World.MaxUnits ? Pk.GREEN : Pk.INK, $"{Size}/{World.MaxUnits}") + " units";
            if (coming > 0)
                count += "\n" + Pk.C(Pk.BLUE, $"{coming} coming");
            Pk.Text(popup.Box, count, 926, 428, 160, 76, 26, wrap: true);
        }

        void DrawButtons()
        {
            int places = Empty;
            // A yes for one recruit does not cover a whole batch, so the full count is asked about
            // separately.
            string? whyNotFill = why ?? Pk.W.CanRecruit(Pk.Me, selJob, Math.Max(places, 1), ArmyId);
            string fill = places > 0 ? $"Fill ({places})" : "Fill";
            Pk.ActionButton(
                popup.Box,
                "Button_02_Blue",
                fill,
                1090,
                442,
                170,
                52,
                () => Recruit(places),
                whyNotFill,
                size: 24
            );

            string label = soldier == null ? "Recruit" : "Recruit " + soldier.Name;
            string? tip =
                why != null ? null : $"1 {soldier?.Name} into {TroopName}: {Price}, {Pk.W.RecruitMsOf(Pk.Me) / 1000} s";
            // A name of 9 letters or more gets the smaller text. With no soldier the comparison
            // with null is false, which gives 30.
            float size = soldier?.Name.Length >= LongName ? 24 : 30;
            Pk.ActionButton(popup.Box, "Button_02_Green", label, 1270, 428, 250, 78, () => Recruit(1), why, tip, size);
        }

        void DrawPlaces()
        {
            var ordered = QueueFor(realm, ArmyId);
            for (int place = 0; place < World.MaxUnits; place++)
            {
                // With 12 places the tiles start about 125 apart, from 40 to 1416, so the last one
                // ends at 1520, 40 short of the box's edge.
                var tile = new ItemTile(popup.Box, 40 + place * 1376f / (World.MaxUnits - 1), 510, 104);
                if (troop?.Troops.ElementAtOrDefault(place) is { } unit)
                    tile.FramedUnit(unit).Tipped($"{unit.Name} Lv.{unit.Level}");
                else if (place - Size < Math.Min(coming, ordered.Count))
                    DrawOrdered(tile, Def(ordered[place - Size]));
                else
                    DrawFreePlace(tile);
            }
        }

        static void DrawOrdered(ItemTile tile, PawnDef? unit)
        {
            tile.Frame(Frames.Gray).Tipped(unit?.Name + ": being recruited");
            tile.Unit(unit, shadow: true);
            tile.Icon(Pk.ClockIcon, 58, 4, 40);
        }

        void DrawFreePlace(ItemTile tile)
        {
            string tip = soldier == null ? "No soldier selected" : $"Recruit a {soldier.Name} here ({Price})";
            Pk.Tap(tile.Empty(0.55f).Tipped(tip), why == null ? () => Recruit(1) : () => popup.Toast(why, bad: true));
            if (soldier != null)
                tile.Unit(soldier, shadow: true);
        }

        void Switch(int step)
        {
            // The id is stored, not the position, so the choice holds if the list's order changes.
            if (troop != null)
                popup.Set(TroopSwitcher.Key, troops[TroopSwitcher.Wrap(troops.IndexOf(troop), step, troops.Count)].Id);
        }

        /// <summary>
        /// ArmyId is 0 when there is no troop yet.
        /// </summary>
        void Recruit(int count) =>
            popup.Do(
                new Command(CommandKind.Recruit, Pk.Me, selJob, count, ArmyId),
                $"{count} {soldier?.Name} for {TroopName}"
            );
    }
}
