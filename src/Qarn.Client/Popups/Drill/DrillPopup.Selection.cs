/*
 * Keeps track of which hero and units are chosen and turns that choice into training orders. The
 * choice is stored under index keys that do not name the troop, so RepairSelection must run before
 * anything reads it: it drops picks made in another troop or no longer allowed. DrawSelection then
 * shows the summed price and the All and Train buttons. Train sends one command per index and
 * unselects what was accepted, so the remainder can be sent later.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The selection lives in the popup's state: one key for the hero and one for each unit.
public static partial class DrillPopup
{
    /// <summary>Queues as much of the selection as there is room for; the rest stays selected.</summary>
    public static void Train(Popup p, WorldArmy? t, List<int> sel)
    {
        if (t == null || Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        int places = Pk.W.DrillQueueMax(Pk.Me);
        // Counted once before the loop; from then on accepted tells how much of the room is used.
        int free = places - realm.DrillQueue.Count;
        int accepted = 0;
        string? lastRefusal = null;
        // Skips indexes past the troop's end, while the hero's -1 passes the test.
        foreach (int index in sel.Where(index => index < t.Troops.Count))
        {
            if (accepted >= free)
                break;
            // Do returns the reason when a command is refused and null when it is accepted. A
            // refusal uses up no room, so the loop goes on to the next index.
            if (WorldSession.Do(TrainCommand(realm, t, index)) is { } refusal)
            {
                lastRefusal = refusal;
                continue;
            }
            p.State.Remove(UnitKey(index));
            accepted++;
        }
        // With no refusal recorded, nothing was accepted because there was no room, so the toast
        // names the queue's size.
        if (accepted == 0)
            p.Toast("Can't: " + (lastRefusal ?? $"the queue is full ({places})"), bad: true);
        else
            p.Toast(TrainingNews(t, accepted, Selection(p).Count, lastRefusal));
        p.Redraw();
    }

    static Command TrainCommand(Realm realm, WorldArmy troop, int index) =>
        index == Hero
            ? new Command(CommandKind.TrainHero, Pk.Me, troop.Id)
            : new Command(CommandKind.Drill, Pk.Me, troop.Id, index, JobFor(realm, troop.Troops[index]));

    static string TrainingNews(WorldArmy troop, int accepted, int left, string? refusal)
    {
        string name = BuildingPopups.TroopName(troop);
        // With 5 selected and room for 2, this reads "(3 left: the queue is full)"; if a command
        // was refused, the last reason is given instead.
        string rest = left > 0 ? $" ({left} left: {refusal ?? "the queue is full"})" : "";
        return $"{accepted} unit{WorldView.Plural(accepted)} of {name} training{rest}  ·  {name} stays home";
    }

    /// <summary>
    /// Unit 3 becomes "s:3" and the hero "s:h", so the hero cannot clash with a unit's number.
    /// </summary>
    static string UnitKey(int index) => index == Hero ? HeroKey : SelectionPrefix + index;

    static bool On(Popup popup, int index) => popup.Get(UnitKey(index)) == 1;

    /// <summary>The hero, then that many units.</summary>
    static IEnumerable<int> Indexes(int units) => Enumerable.Range(Hero, units + 1);

    /// <summary>
    /// Looks through all MaxUnits places, not just those the troop fills, so leftovers from a
    /// larger troop are found too. The result is a finished list, which lets callers remove keys
    /// while going through it.
    /// </summary>
    static List<int> Selection(Popup popup) => [.. Indexes(World.MaxUnits).Where(index => On(popup, index))];

    static List<int> Selectable(Realm realm, WorldArmy troop) =>
        [.. Indexes(Math.Min(troop.Troops.Count, World.MaxUnits)).Where(index => WhyNot(realm, troop, index) == null)];

    static void ClearSelection(Popup popup) => Unselect(popup, Selection(popup));

    static void Unselect(Popup popup, IEnumerable<int> indexes)
    {
        foreach (int index in indexes)
            popup.State.Remove(UnitKey(index));
    }

    /// <summary>Drops what was selected in another troop, and whatever can no longer train.</summary>
    static void RepairSelection(Popup popup, Realm realm, WorldArmy troop)
    {
        // The comparison must come before the next assignment, which overwrites the id of the
        // troop the picks were made in.
        if (popup.Get(TroopSwitcher.Key) != troop.Id)
            ClearSelection(popup);
        popup.State[TroopSwitcher.Key] = troop.Id;
        Unselect(popup, Selection(popup).Except(Selectable(realm, troop)));
    }

    static void DrawSelection(Popup popup, Realm realm, WorldArmy? troop)
    {
        const string AllTip = "Select the hero and every unit that can train";
        var box = popup.Box;
        // Without a troop the selection is empty, so PriceOf is not called and the null-forgiving
        // mark below holds.
        var selection = troop == null ? [] : Selection(popup);
        var bill = Bill.Sum(selection.Select(index => PriceOf(troop!, index)));
        if (selection.Count > 0)
            bill.Draw(
                box,
                realm,
                $"<b>{selection.Count} selected</b>  ·  each one level up  ·",
                478,
                460,
                50,
                Discount
            );
        else
            Pk.Text(box, SelectionHint(troop), 44, 478, 1000, 50, 28, Pk.Soft);
        Pk.Button(
            box,
            "Button_02_Blue",
            "All",
            1090,
            480,
            160,
            52,
            () => SelectAll(popup, realm, troop),
            tip: AllTip,
            size: 24
        );

        string label = selection.Count == 0 ? "Train" : $"Train ({selection.Count})";
        string? why = WhyNotTrain(realm, selection.Count);
        string? tip = why == null ? $"Train {selection.Count}: {bill.Words}" : null;
        Pk.ActionButton(
            box,
            "Button_02_Green",
            label,
            1270,
            468,
            250,
            76,
            () => Train(popup, troop, selection),
            why,
            tip
        );
    }

    static string SelectionHint(WorldArmy? troop) =>
        troop == null
            ? "Bring a troop home to train its units"
            : $"Tap the hero or units to select them (only those below Lv.{Top})";

    /// <summary>
    /// A selection larger than the free room is no obstacle: one free place is enough, and Train
    /// queues what fits.
    /// </summary>
    static string? WhyNotTrain(Realm realm, int selected)
    {
        if (Pk.W.DrillLevel(Pk.Me) == 0)
            return "The Drill Ground trains once it is built";
        if (selected == 0)
            return "No hero or unit selected";
        int places = Pk.W.DrillQueueMax(Pk.Me);
        return realm.DrillQueue.Count >= places ? WorkshopTexts.QueueFull(places) : null;
    }

    /// <summary>Selects everything that can train, or nothing when all of that is selected.</summary>
    static void SelectAll(Popup popup, Realm realm, WorldArmy? troop)
    {
        var selectable = troop == null ? [] : Selectable(realm, troop);
        // Returning here also matters for allOn, since TrueForAll is true for an empty list.
        if (selectable.Count == 0)
        {
            popup.Toast(troop == null ? "No troop at home" : "No unit in this troop can train now", bad: true);
            return;
        }
        bool allOn = selectable.TrueForAll(index => On(popup, index));
        // Clears first in both cases. With 2 of 3 chosen, all 3 are set again afterwards; with 3
        // of 3, they stay cleared.
        ClearSelection(popup);
        if (!allOn)
            selectable.ForEach(index => popup.State[UnitKey(index)] = 1);
        popup.Redraw();
    }
}
