/*
 * Builds the Altar's part of a building's window: the hero count, the rows for calling heroes, the
 * price, the queue, the fallen heroes and the countdowns. AltarSection first works out why a call
 * would be refused, then hands those reasons to the rows so that their buttons can show them. New
 * heroes and those brought back share one queue, kept in lists that run side by side by place.
 * Handlers read MyRealm again at the tap, because the realm may have changed since the rows were
 * drawn.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    void AltarSection()
    {
        if (MyRealm is not { } realm)
            return;
        HeroCountNote();
        // Kept apart from why, because bringing back a fallen hero is held up here only by a full
        // queue, while calling a new one must pass CanHire as well.
        string? queueFull =
            realm.HireQueue.Count >= World.HireQueueMax ? $"the Altar's queue is full ({World.HireQueueMax})" : null;
        // A full queue is named before any other reason; null means that a hero can be called.
        string? why = queueFull ?? world.CanHire(Me);
        HeroClassRow(why);
        NamedHeroRows(why);
        HeroPriceNote(realm);
        AltarQueueRows(realm);
        foreach (var hero in realm.FallenHeroes)
            FallenHeroRow(hero, queueFull);
        HeroCountdownNotes(realm);
        Note("Heroes train at the Drill Ground (its window lists the heroes at home).");
    }

    void HeroCountNote()
    {
        var (heroes, most, level) = (world.HeroesOf(Me), world.MaxHeroes(Me), world.AltarLevel(Me));
        // Find gives 0 when no step lies above the level, which is read as having reached the last
        // one. With steps 1, 3 and 5, level 3 would give 5.
        int nextStep = Array.Find(World.AltarForHeroes, step => step > level);
        string next = nextStep == 0 ? "the most there can be" : $"{most + 1} at Altar level {nextStep}";
        Note($"<b>Heroes</b> {heroes}/{most}{Dot}{next}", heroes < most ? UiTheme.Good : UiTheme.InkSoft);
    }

    void HeroPriceNote(Realm realm)
    {
        int level = world.AltarLevel(Me);
        // cut is set only when the discount is above 0, so an Altar without one adds no words.
        string quicker = World.DrillDiscount(level) is > 0 and var cut
            ? $"{Dot}Altar level {level}: {cut}% quicker"
            : "";
        Note(
            $"A hero costs {World.HeroFood} food and {World.HeroGold} gold and comes "
                + $"{world.AltarSeconds(Me, World.HireSeconds)} s after the call; heroes called and brought back share "
                + $"<b>one queue</b> {realm.HireQueue.Count}/{World.HireQueueMax}, one after another{quicker}"
        );
    }

    /// <summary>
    /// Pairs each queued id with the loadout at the same place. A place that HireRevived doesn't
    /// reach gets null, and without a realm the list is empty.
    /// </summary>
    static List<(int Id, HeroLoadout? Loadout)> AltarJobsOf(Realm? realm) =>
        [.. realm?.HireQueue.Select((id, place) => (id, realm.HireRevived.ElementAtOrDefault(place))) ?? []];

    void AltarQueueRows(Realm realm)
    {
        var jobs = AltarJobsOf(realm);
        // The queue has a single ready time. At 0 with jobs still waiting, the time is up but the
        // hero has no troop to join yet, hence the other wording.
        long seconds = SecondsUntil(realm.HireReadyMs);
        string status =
            seconds == 0
                ? "waits for a troop at home without a hero, or room for a new troop"
                : $"comes in {seconds} s";
        foreach (var (place, (id, loadout)) in jobs.Index())
        {
            string name = loadout != null ? HeroLabel(loadout) : HeroClassName(id);
            // A named hero waits with a loadout too, but has never been here.
            bool returns = loadout != null && realm.HireWhat.ElementAtOrDefault(place) != World.NamedHire;
            QueueRow(
                place,
                $"{name} {(returns ? "being brought back" : "on the way")}",
                status,
                () => CallOff(place, name)
            );
        }

        void CallOff(int place, string name)
        {
            // Passes the jobs as drawn along with a fresh list, since the queue may have moved on
            // before the tap and the drawn place could by then belong to another hero.
            string? refusal = SendForPlace(CommandKind.CancelHire, QueuePlace.Now(jobs, place, AltarJobsOf(MyRealm)));
            SheetOutcome(refusal, name + " called off, food and gold back", UiTheme.You);
        }
    }

    void FallenHeroRow(HeroLoadout hero, string? queueFull)
    {
        var row = Row(10);
        SheetLabel(row, "Fallen: " + HeroLabel(hero), 24, UiTheme.Warn);
        string price = FoodGoldTime(World.ReviveCost(hero), world.AltarSeconds(Me, World.ReviveSeconds(hero)));
        SheetButton(row, "Bring back · " + price, "helmet", ButtonStyle.Go, Revive, 60).RefusedBy(queueFull);

        void Revive()
        {
            // The place is looked up at the tap rather than kept from the drawing, as the list of
            // the fallen may have shifted meanwhile.
            string? refusal = SendForPlace(CommandKind.Revive, MyRealm?.FallenHeroes.IndexOf(hero));
            SheetOutcome(refusal, "On the way back, in the Altar's queue", UiTheme.Good);
        }
    }

    void HeroCountdownNotes(Realm realm)
    {
        foreach (var (hero, readyMs) in realm.Reviving)
            Note($"{HeroLabel(hero)} comes back in {SecondsUntil(readyMs)} s.", UiTheme.You);
        foreach (var (army, readyMs) in realm.HeroTraining)
        {
            // Training is listed by troop id, so an entry whose troop is gone or has no hero is
            // passed over.
            if (TroopWithId(army)?.Hero is { } hero)
                Note($"{HeroLabel(hero)} trains: {SecondsUntil(readyMs)} s to its next level.", UiTheme.You);
        }
    }
}
