/*
 * Draws the picked unit's panel, or a hint and the latest note while no unit is picked. UnitPanel
 * sets the facts at fixed heights, then stacks buttons and lines below them by moving one running
 * offset, so the order of calls in Draw decides where everything lands. Taps act through commands
 * to the world: the actions made by Sends, or EquipAll, which equips a whole unit type and reports
 * one summary. Most of the choices shown depend on who owns the troop and whether it can be
 * changed now.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The panel beside the list: the selected unit, and what its owner can do with it.
public static partial class AreaArmies
{
    static void UnitDetail(RectNode box, float w, float h)
    {
        if (pickArmy != null && pickUnit >= 0)
        {
            new UnitPanel(box, w, h, pickArmy, pickUnit).Draw();
            return;
        }
        const string Hint =
            "Tap a unit to see it.\n\nOn your own land, out of battle, you can change its weapon and its horse here, "
            + "or the whole row's.";
        Gui.Text(box, Hint, 26, GuiPack.InkSoft).At(24, 24, w - 48, 300);
        NoteLine(box, 24)?.At(24, h - 90, w - 48, 70);
    }

    /// <summary>
    /// The pattern matches only a note that is set; without one no label is made, which is why
    /// callers place the result with a null check.
    /// </summary>
    static Label? NoteLine(RectNode box, float size) =>
        note is var (text, refused)
            ? Gui.Text(box, text, size, refused ? UiTheme.Bad : UiTheme.Good).AutoSize(14, size)
            : null;

    /// <summary>Gives a weapon kind to every unit of one type, until the world refuses.</summary>
    internal static void EquipAll(WorldArmy a, int type, int kind)
    {
        int count = 0;
        string? refusal = null;
        // Each unit takes its own command, and the first refusal ends the loop, so units equipped
        // before it keep the new weapon. Units that already carry the kind are skipped and not
        // counted.
        for (int unit = 0; unit < a.Troops.Count && refusal == null; unit++)
        {
            if (a.Troops[unit].Type != type || a.Troops[unit].Id == kind)
                continue;
            refusal = WorldSession.Do(new Command(CommandKind.Equip, player: 0, a.Id, unit, kind));
            if (refusal == null)
                count++;
        }
        string weapon = (PawnTable.Get(kind, 1) is { } def ? SoldierLooks.DisplayName(def) : null) ?? "weapon";
        // With two units equipped and then a refusal, the text reads "2 took the ..." with the
        // refusal in brackets. With none equipped it is the bare refusal, or, if nothing was
        // refused, the line that all carry it already.
        string text =
            count > 0
                ? $"{count} took the {weapon}{(refusal != null ? $" ({refusal})" : "")}"
                : refusal ?? "all of them carry it already";
        Report((text, refusal != null));
    }

    /// <summary>Draws one unit's panel from the top down.</summary>
    sealed class UnitPanel(RectNode box, float w, float h, WorldArmy army, int index)
    {
        const float Margin = 24;
        const float ButtonsTop = 314;

        /// <summary>
        /// Read as soon as the panel is made, so the index must already be a valid position in the
        /// army's troops.
        /// </summary>
        readonly PawnDef unit = army.Troops[index];
        readonly bool carrier = World.CarrierOf(army) == index;
        readonly float inner = w - 2 * Margin;
        /// <summary>
        /// Top of the next stacked item. WideButton and KindButtons move it on, while Line leaves
        /// it alone. The owner's two buttons take 66 each, so what follows them starts at 314 + 132
        /// = 446; for another player's troop it stays at 314.
        /// </summary>
        float y = ButtonsTop;

        public void Draw()
        {
            Facts();
            if (army.Owner == Me)
                OwnerButtons();
            bool changeable = CanChange(army);
            // Machines keep the horse step but get no weapon list.
            bool armable = changeable && unit.Type != PawnType.Machine;
            if (changeable)
                HorseButton();
            else
                WhyNoChange();
            if (armable)
                Weapons();
            // Without the weapon list only a refusal is shown here; a note of success is left out.
            if (armable || note is { Refused: true })
                NoteLine(box, 22)?.At(Margin, h - 60, inner, 50);
        }

        static string Stat(string key, object value) => $"{Ui.Rich(key, GuiPack.InkSoft)}  {value}";

        void Facts()
        {
            string name = ShownName(unit);
            Line(name, 34, GuiPack.Ink, 20, 46);
            string horse = unit.Mounted ? Dot + "on a horse" : "";
            Line($"{PawnType.Name(unit.Type)}{Dot}level {unit.Level}{horse}", 24, GuiPack.InkWarm, 70, 34);

            // Health counts in thousandths of the unit's full hit points: 750 with 120 Hp shows as
            // 90 / 120 (75%). The percentage is cut, not rounded, so 755 also gives 75%.
            long health = World.HealthOf(army, index);
            string riding =
                unit.Mounted ? "yes"
                : SoldierLines.CanRide(unit) ? "no"
                : "can't ride";
            string[] stats =
            [
                Stat("HP", $"{health * unit.Hp / FullHealth} / {unit.Hp}  ({health / 10}%)"),
                $"{Stat("Attack", unit.Attack)}    {Stat("Reach", unit.Range)}",
                Stat("Speed", unit.Velocity),
                Stat("Weapon", name + (World.FreeWeapon(unit.Id) ? " (the line's own)" : "")),
                Stat("Riding", riding),
            ];
            Line(string.Join("\n", stats), 24, GuiPack.Ink, 114, 190);
        }

        void OwnerButtons()
        {
            // The captain is tested before the hero, so the unit that leads gets its own caption
            // even in a troop with a hero. A null refusal marks the one case in which the button
            // can appoint.
            var (caption, refusal) =
                World.CaptainOf(army) == index ? ("The troop's captain", "it leads the troop")
                : army.Hero != null ? ("Its hero is the captain", "its hero leads it")
                : ("Make captain", null);
            var appoint = Sends(
                CommandKind.Captain,
                army,
                index,
                0,
                "a new captain: it stands for the troop on the map"
            );
            WideButton(caption, refusal == null ? ButtonStyle.Gold : ButtonStyle.Secondary, appoint).RefusedBy(refusal);
            WideButton(
                "Weapons and gear (unit card)",
                ButtonStyle.Primary,
                () => Scene.Find<WorldView>()?.OpenUnitCard(army, index)
            );
        }

        void WhyNoChange()
        {
            string why =
                army.Owner == Me
                    ? "Weapons and horses are changed on your own land, out of battle."
                    : "Not your troop.";
            Line(why, 22, GuiPack.InkSoft, y, 60);
        }

        void HorseButton()
        {
            // A unit that is not mounted and cannot ride gets no button, and the offset stays put,
            // so the weapon list moves up into the space.
            if (unit.Mounted)
            {
                WideButton(
                    "Take the horse off",
                    ButtonStyle.Secondary,
                    Sends(CommandKind.Saddle, army, index, 0, "horse off")
                );
            }
            else if (SoldierLines.CanRide(unit))
            {
                string caption = $"Put on a horse ({World.RealmOf(Me)?.Horses ?? 0} in the Barn)";
                WideButton(caption, ButtonStyle.Primary, Sends(CommandKind.Saddle, army, index, 1, "horse on"));
            }
        }

        void Weapons()
        {
            // For a unit of a line the weapon belongs to its job, so only the heading is drawn and
            // the list of kinds stays empty.
            bool inLine = Jobs.InLines(unit.Id);
            if (inLine)
                Line($"Weapon: the {ShownName(unit)}'s own, with its job", 20, GuiPack.InkWarm, y, 30);
            else
                Line("Weapon: tap for this unit, 'All' for its kind", 22, GuiPack.InkWarm, y, 30);
            y += 34;
            foreach (int kind in inLine ? [] : WeaponKinds())
            {
                // A row is 50 high, so the last one allowed ends at least 10 above the panel's
                // foot. A skipped row does not move the offset, so every kind after it is skipped
                // too.
                if (y <= h - 60)
                    KindButtons(kind);
            }
            // The button is 50 high and starts above h - 120, so it ends clear of the note at h -
            // 60.
            if (army.Exclusive is { } exclusive && Exclusives.Fits(exclusive.Id, unit.Id) && y < h - 120)
                ExclusiveButton(exclusive);
            // The exclusive weapon takes both hands, so its carrier gets no line about the two
            // gear slots.
            if (!carrier && y < h - 110)
                GearLine();
        }

        IEnumerable<int> WeaponKinds()
        {
            // The armoury can hold entries with a count below one; those are dropped. Without a
            // realm the list falls back to the recruit kinds alone.
            var inStore = World.RealmOf(Me)?.Armoury.Where(entry => entry.Value >= 1).Select(entry => entry.Key);
            // Union drops a kind found in both sources, and a kind missing from the table fails
            // the type test, so the caption can rely on a definition.
            return World
                .RecruitKinds.Union(inStore ?? [])
                .Where(kind => PawnTable.Get(kind, 1)?.Type == unit.Type)
                .Order();
        }

        void KindButtons(int kind)
        {
            string stock = World.FreeWeapon(kind) ? "free" : $"x{World.InStore(Me, kind)}";
            string caption = $"{ShownName(PawnTable.Get(kind, 1))}  ({stock})";
            var style = kind == unit.Id ? ButtonStyle.Gold : ButtonStyle.Secondary;
            Action forOne = Sends(CommandKind.Equip, army, index, kind, "weapon changed");
            Action forAll = () => EquipAll(army, unit.Type, kind);
            // Shift is read at the tap, not while drawing, and turns the tap into the same action
            // as the "All" button. This button ends at w - 136 and "All" begins at w - 124,
            // leaving 12 between them.
            Gui.Button(box, caption, style, () => (Keys.Shift ? forAll : forOne)(), 50, w - 160)
                .At(Margin, y, w - 160, 50);
            Gui.Button(box, "All", ButtonStyle.Primary, forAll, 50, 100).At(w - 124, y, 100, 50);
            y += 56;
        }

        void ExclusiveButton(ExclusiveGear exclusive)
        {
            var (caption, style) = carrier
                ? (
                    $"Carries the {PawnTable.Get(exclusive.Id, 1)?.Name}'s exclusive weapon (both hands)",
                    ButtonStyle.Secondary
                )
                : ("Carry the exclusive weapon", ButtonStyle.Gold);
            var carry = Sends(CommandKind.Carrier, army, index, 0, "it carries the exclusive weapon");
            // For the carrier the button stays visible as a statement but cannot be pressed.
            WideButton(caption, style, carry, height: 50, gap: 8).Interactable = !carrier;
        }

        void GearLine()
        {
            int[] slots = [World.GearOf(army, index, 1), World.GearOf(army, index, 2)];
            // Zero means an empty slot. One filled slot shows that piece alone, and two empty ones
            // show "empty".
            var pieces = slots
                .Where(piece => piece != 0)
                .Select(piece => $"{Items.Name(piece)} ({Items.StudyOf(piece)}/{Items.MaxStudy})");
            string gear = string.Join(", ", pieces.DefaultIfEmpty("empty"));
            Line($"Weapon 1 and 2: {gear}{Dot}change them on the unit's card", 20, GuiPack.InkWarm, y, 54);
        }

        void Line(string text, float size, Color colour, float top, float height) =>
            Gui.Text(box, text, size, colour).At(Margin, top, inner, height).AutoSize(14, size);

        UiButton WideButton(string caption, ButtonStyle style, Action tapped, float height = 56, float gap = 10)
        {
            // The button is placed at the current offset before the offset moves on; the other way
            // round would leave a hole above it.
            var button = Gui.Button(box, caption, style, tapped, height, inner).At(Margin, y, inner, height);
            y += height + gap;
            return button;
        }
    }
}
