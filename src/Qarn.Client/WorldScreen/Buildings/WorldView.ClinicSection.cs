/*
 * Draws the Clinic part of the building window: the heal queue, the troop that the healed join,
 * and the wounded with their prices and buttons. ClinicSection reads the realm once and passes
 * each entry to a row method. clinicTroop and clinicQuit keep the player's choice and the
 * half-confirmed "Let go" between rebuilds of the sheet. Rows remember the job or wounded unit
 * itself and look up its place only when tapped, because the lists can change while the sheet is
 * open.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const int WoundedShown = 12;
    const int HealTroopsInARow = 5;

    /// <summary>The troop that the healed join; -1 for a new one.</summary>
    int clinicTroop = -1;

    /// <summary>The unit whose "Let go" waits for its second tap.</summary>
    WoundedUnit? clinicQuit;

    void ClinicSection()
    {
        if (MyRealm is not { } realm)
            return;
        if (world.ClinicLevel(Me) == 0)
        {
            Note("The Clinic opens when it is built.");
            return;
        }
        Note(
            $"<b>Wounded</b> {realm.Wounded.Count}/{world.ClinicRoom(Me)}"
                + $"{Dot}<b>heal queue</b> {realm.HealQueue.Count}/{world.HealPlaces(Me)}{Dot}of the fallen, "
                + "recruits come back 40%, job units 80-95% (higher levels more), a heavy wound a level less",
            UiTheme.Ink
        );
        foreach (var (place, job) in realm.HealQueue.Index())
            HealJobRow(place, job, realm.HealReadyMs);
        if (realm.Wounded.Count == 0)
        {
            Note("Nobody is waiting. Units of yours who fall in battle may be brought here.");
            return;
        }
        // Puts clinicTroop right when the remembered troop has left or filled up. The Heal buttons
        // below read that field at the tap.
        HealIntoRows();
        // Worked out once, as these reasons concern the whole Clinic and not a single wounded
        // unit.
        string? why = HealingWhy(realm);
        // The sort is stable, so units of equal level keep their order in the realm's list.
        foreach (var wounded in realm.Wounded.OrderByDescending(wounded => wounded.Unit.Level).Take(WoundedShown))
            WoundedRow(wounded, why);
        // With 15 wounded, 12 have rows and this line reports 3 more.
        if (realm.Wounded.Count > WoundedShown)
            Note($"... and {realm.Wounded.Count - WoundedShown} more (the highest levels are shown first).");
    }

    void HealJobRow(int place, HealJob job, long readyMs)
    {
        var unit = job.Unit.Unit;
        string troop = TroopWithId(job.Army) != null ? $"Army {job.Army}" : "a troop at home";
        QueueRow(place, $"{unit.Name} Lv.{unit.Level}  ->  {troop}", $"{SecondsUntil(readyMs)} s to go", CallOff);

        void CallOff()
        {
            // The place is looked up at the tap, since finished jobs shift the ones behind them.
            // IndexOf gives -1 when the job has gone, and the place is null when there is no
            // realm.
            string? refusal = SendForPlace(CommandKind.CancelHeal, MyRealm?.HealQueue.IndexOf(job));
            SheetOutcome(refusal, "Called off, food and gold back: it is with the wounded again", UiTheme.You);
        }
    }

    void HealIntoRows()
    {
        var troops = world.Armies.FindAll(army =>
            army.Owner == Me && world.AtHome(army) && army.Troops.Count < World.MaxUnits
        );
        // Keeps the choice while that troop is home with room, and otherwise takes the first that
        // is. When the list has troops the choice is one of them, so -1, a new troop, is left for
        // the case where none has room.
        if (!troops.Exists(army => army.Id == clinicTroop))
            clinicTroop = troops.FirstOrDefault()?.Id ?? -1;
        if (troops.Count == 0)
            NoTroopToHealIntoNote();
        // Seven troops make a row of five and a row of two, and only the first carries the label.
        foreach (var (line, some) in troops.Chunk(HealTroopsInARow).Index())
            HealIntoRow(line == 0 ? "Heal into" : "", some);
    }

    void HealIntoRow(string label, WorldArmy[] troops)
    {
        var row = Row(8);
        SheetLabel(row, label, 22, UiTheme.InkSoft);
        foreach (var army in troops)
        {
            string caption = $"Army {army.Id} ({army.Troops.Count}/{World.MaxUnits})";
            var choose = ThenRebuild(() => clinicTroop = army.Id);
            SheetButton(row, caption, null, StyleOfChoice(army.Id == clinicTroop), choose, SmallButtonHeight);
        }
    }

    /// <summary>
    /// Called when no troop at home has room. HealRoom then tells whether a new troop can still be
    /// made, which is a plain note, or nothing can be healed, which is a warning.
    /// </summary>
    void NoTroopToHealIntoNote()
    {
        if (world.HealRoom(Me))
        {
            Note("No troop at home has room: the healed join a new troop in your capital.");
            return;
        }
        Note(
            $"Nowhere to heal into: every troop at home is full and you have {world.MaxArmiesOf(Me)} troops. "
                + "Bring a troop home with room, or grow your hall for more troops.",
            UiTheme.Warn
        );
    }

    /// <summary>
    /// Gives the reason that healing is blocked, or null when it is open. A full queue is named
    /// first, even when there is also no troop to heal into.
    /// </summary>
    string? HealingWhy(Realm realm)
    {
        int places = world.HealPlaces(Me);
        if (realm.HealQueue.Count >= places)
            return $"the heal queue is full ({places}): wait for one to finish";
        return world.HealRoom(Me)
            ? null
            : "nowhere to heal into: no troop at home with room, and no room for a new troop";
    }

    /// <summary>
    /// The Heal button carries the shared reason, while "Let go" stays open whatever that reason
    /// is.
    /// </summary>
    void WoundedRow(WoundedUnit wounded, string? why)
    {
        var unit = wounded.Unit;
        var row = Row(8);
        string price = FoodGoldTime(World.HealCost(unit), world.HealSeconds(Me, unit));
        SheetLabel(
            row,
            $"{unit.Name} Lv.{unit.Level}{(wounded.Heavy ? "  (heavy wound)" : "")}{Dot}{price}",
            22,
            UiTheme.Ink
        );
        SheetButton(row, "Heal", null, ButtonStyle.Go, Heal, SmallButtonHeight).RefusedBy(why);
        // Letting go takes two taps: the first stores this unit and rebuilds the sheet, and the
        // rebuilt row shows the red button that sends the command. As one field holds the unit,
        // tapping "Let go" on another row moves the question there.
        if (clinicQuit == wounded)
            SheetButton(row, "Let go for good?", null, ButtonStyle.Danger, LetGo, SmallButtonHeight);
        else
            SheetButton(
                row,
                "Let go",
                null,
                ButtonStyle.Secondary,
                ThenRebuild(() => clinicQuit = wounded),
                SmallButtonHeight
            );

        // Called at the tap and not while drawing, so the command uses the unit's present place in
        // the list.
        int? Place() => MyRealm?.Wounded.IndexOf(wounded);

        void Heal() =>
            SheetOutcome(
                SendForPlace(CommandKind.Heal, Place(), clinicTroop),
                "Healing the " + unit.Name,
                UiTheme.You,
                "Can't heal: "
            );

        void LetGo()
        {
            // Cleared before sending, so a refused command does not leave the row waiting for a
            // second tap.
            clinicQuit = null;
            SheetOutcome(SendForPlace(CommandKind.QuitWounded, Place()), $"The {unit.Name} let go", UiTheme.InkSoft);
        }
    }
}
