/*
 * Draws the lower half of healing: which troop the healed join, how its places fill up, what the
 * selection costs and the Heal button. A Joining is built from the current state; its constructor
 * settles the troop first, then the jobs and the selection that depend on it, and Draw lays out
 * the rows from these. The chosen troop's id lives in the popup's state and the selected wounded
 * in a shared set, so both outlast the object. Sending goes through Heal.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ClinicPopup
{
    /// <summary>Stands for the id of a troop that the healed will form.</summary>
    const int NewTroop = -1;

    static readonly TroopSwitcher Switcher = new("Join", Y: 446);

    /// <summary>The troop that the healed join, its places, and the Heal button.</summary>
    sealed class Joining
    {
        readonly Popup popup;
        readonly Realm realm;
        readonly MyTroops troops;

        /// <summary>The ids to choose from: the troops at home, and a new one when none of them has room.</summary>
        readonly List<int> choices;
        /// <summary>
        /// Null means that the healed form a new troop.
        /// </summary>
        readonly WorldArmy? troop;
        readonly List<HealJob> healing;

        /// <summary>The places of the selected units in the realm's list of wounded.</summary>
        readonly List<int> selection;

        public Joining(Popup popup, Realm realm, MyTroops troops)
        {
            (this.popup, this.realm, this.troops) = (popup, realm, troops);
            // Only units already in the troop count here, not those still healing for it; Space
            // subtracts both.
            var roomy = troops.Home.Find(army => army.Troops.Count < World.MaxUnits);
            choices = troops.Home.ConvertAll(army => army.Id);
            if (roomy == null)
                choices.Add(NewTroop);
            // A stored id that matches no troop at home falls back to the first with room, and to
            // a new troop when there is none.
            troop = troops.Home.Find(army => army.Id == popup.Get(TroopSwitcher.Key)) ?? roomy;
            // Writes the settled choice back, so that the state does not keep an id that is no
            // longer at home. ArmyId reads troop, so this and the next line must follow its
            // assignment.
            popup.State[TroopSwitcher.Key] = ArmyId;
            healing = realm.HealQueue.FindAll(job => job.Army == ArmyId);
            // Walking the wounded in order gives ascending places and drops selected units that
            // are no longer in the list. The places hold only until that list changes.
            selection =
            [
                .. Enumerable.Range(0, realm.Wounded.Count).Where(index => selected.Contains(realm.Wounded[index])),
            ];
        }

        int ArmyId => troop?.Id ?? NewTroop;
        List<PawnDef> Units => troop?.Troops ?? [];
        /// <summary>
        /// Units still healing for the troop hold their places: if MaxUnits were 8, then 5 units
        /// and 2 healing would leave 1. A new troop has no space at all unless the world grants
        /// HealRoom.
        /// </summary>
        int Space => troop != null || Pk.W.HealRoom(Pk.Me) ? World.MaxUnits - healing.Count - Units.Count : 0;
        /// <summary>
        /// The queue's limit is for the whole realm, whichever troops its jobs are bound for.
        /// </summary>
        int FreePlaces => Pk.W.HealPlaces(Pk.Me) - realm.HealQueue.Count;
        string Into => BuildingPopups.TroopName(troop);

        public void Draw()
        {
            // Summed once over the whole selection, for both the button's tip and the summary.
            var bill = Bill.Sum(selection.Select(index => PriceOf(realm.Wounded[index])));
            DrawTroopRow();
            DrawHealButton(bill);
            DrawPlaces();
            DrawSummary(bill);
        }

        void DrawTroopRow()
        {
            string who = troop == null ? "A new troop" : Into;
            // ArmyId is always among the choices: troop is null only when no troop has room, and
            // that is when NewTroop was added. So the position shown starts at 1.
            string line =
                $"{who}  ·  {Pk.C(Pk.SOFT, "in the capital")}  ·  {choices.IndexOf(ArmyId) + 1}/{choices.Count}";
            Switcher.Draw(popup.Box, line, Switch);

            string capacity = Pk.C(Space < 1 ? Pk.RED : Pk.INK, $"{Units.Count}/{World.MaxUnits}") + " units";
            if (healing.Count > 0)
                capacity += Pk.Dot + Pk.C(Pk.BLUE, $"{healing.Count} healing");
            Pk.Text(popup.Box, capacity, 930, 450, 320, 56);
            if (troops.Away.Count == 0)
                return;
            string away = $"Not here: {troops.ListAway(MyTroops.Where)}: the healed join a troop at home";
            Pk.Text(popup.Box, away, 44, 514, 1200, 30, 21, Pk.Soft);
        }

        void DrawHealButton(Bill bill)
        {
            // The tightest limit wins: 5 selected with space for 3 and 2 free places in the queue
            // gives 2. Below 1 the label shows the selected count instead, and WhyNotHeal supplies
            // the reason.
            int will = Math.Min(selection.Count, Math.Min(Space, FreePlaces));
            string label = selection.Count == 0 ? "Heal" : $"Heal ({(will < 1 ? selection.Count : will)})";
            string? why = WhyNotHeal();
            string? tip = why == null ? $"Heal into {Into}: {bill.Words}" : null;
            Pk.ActionButton(popup.Box, "Button_02_Green", label, 1270, 440, 250, 78, Send, why, tip);

            void Send() => Heal(popup, selection, ArmyId, will, Into);
        }

        /// <summary>
        /// The first reason that applies is the one shown. Null means that the selection, the space
        /// and the queue each allow at least one, so the count to heal is at least 1 as well.
        /// </summary>
        string? WhyNotHeal()
        {
            if (Pk.W.ClinicLevel(Pk.Me) == 0)
                return "The Clinic heals once it is built";
            if (selection.Count == 0)
                return "No wounded unit selected";
            // Tested before the general case, since a new troop that has no space needs other
            // words than a full one.
            if (Space < 1 && troop == null)
                return $"No room for a new troop: you have {Pk.W.MaxArmiesOf(Pk.Me)} troops already";
            if (Space < 1)
                return Into + " is full: pick another troop";
            return FreePlaces < 1 ? WorkshopTexts.QueueFull(Pk.W.HealPlaces(Pk.Me)) : null;
        }

        void DrawPlaces()
        {
            for (int place = 0; place < World.MaxUnits; place++)
            {
                // Spreads the tiles evenly whatever MaxUnits is, provided it is above 1: the first
                // stands at 40 and the last at 1416, ending at 1520.
                var tile = new ItemTile(popup.Box, 40 + place * 1376f / (World.MaxUnits - 1), 552, 104);
                // Places go to present units, then to those healing, then to the selected, and
                // each subtraction turns the place into an index for the next group. With 3 units
                // and 2 healing, place 4 has job 1 and pick -1, so it shows healing[1]; place 5
                // has pick 0, the first selected.
                int job = place - Units.Count;
                int pick = job - healing.Count;
                if (job < 0)
                    tile.FramedUnit(Units[place]).Tipped(NameOf(Units[place]));
                else if (pick < 0)
                    DrawBeingHealed(tile, healing[job].Unit.Unit);
                else if (pick < selection.Count)
                    DrawSelected(tile, realm.Wounded[selection[pick]].Unit);
                else
                    tile.Empty(0.55f).Tipped("Room for a healed unit");
            }
        }

        static void DrawBeingHealed(ItemTile tile, PawnDef unit)
        {
            tile.Frame(Frames.Gray).Tipped(NameOf(unit) + ": being healed");
            tile.Unit(unit, shadow: true);
            tile.Icon(Pk.ClockIcon, 60, 4, 38);
        }

        static void DrawSelected(ItemTile tile, PawnDef unit)
        {
            tile.Empty(0.55f).Tipped(NameOf(unit) + " joins here once healed");
            tile.Unit(unit, shadow: true);
        }

        void DrawSummary(Bill bill)
        {
            const string Hint = "Select wounded units above, pick the troop they join, then Heal";
            int discount = World.DrillDiscount(Pk.W.ClinicLevel(Pk.Me));
            if (selection.Count == 0)
                Pk.Text(popup.Box, Hint, 44, 664, 1200, 46, 28, Pk.Soft);
            else
                bill.Draw(popup.Box, realm, $"<b>{selection.Count} selected</b>  ·", 664, 300, 46, discount);
        }

        /// <summary>
        /// A step past either end wraps round. With a single choice there is nothing to switch to.
        /// </summary>
        void Switch(int step)
        {
            if (choices.Count > 1)
                popup.Set(TroopSwitcher.Key, choices[TroopSwitcher.Wrap(choices.IndexOf(ArmyId), step, choices.Count)]);
        }
    }
}
