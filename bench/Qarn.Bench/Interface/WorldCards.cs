/*
 * Times the world screen's cards on a late realm, both opening them and, where a card has a
 * rebuild action, rebuilding them. Cards describes each card as a set of actions, and Run goes
 * through that list twice: once to warm up, once to measure. Median does the timing, with one
 * frame of the screen in each sample. The realm is filled with pieces, market trade and full
 * troops before the scene loads, so the cards have much to show.
 */
using Qarn.Client;
using Qarn.Client.Tests;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>
/// The world screen's cards on a late realm: from the tap to the card, and one timed rebuild. Each figure includes a
/// whole frame of the screen.
/// </summary>
sealed class WorldCards : IScenario
{
    const int WarmUpRuns = 300;
    const int Runs = 120;

    /// <param name="Rebuild">Null for a card that is not rebuilt on a timer.</param>
    sealed record Card(string Name, Action Open, Action Close, Action? Rebuild = null);

    /// <summary>
    /// The list is lazy, and the tab loops use the view's own tab fields as counters. A card must
    /// therefore be opened and measured before the next one is asked for: collected into a list
    /// first, the cards of a loop would all open with the tab at the value that ended it.
    /// </summary>
    static IEnumerable<Card> Cards(WorldView view, World world)
    {
        // Picked anew each time the list is walked, then shared by the empty plot's sheet and the
        // march picker.
        int emptyPlot = world.FreePlot();
        yield return Sheet("an empty plot", () => view.OpenTile(emptyPlot));
        yield return Sheet("the capital's plot", () => view.OpenTile(world.Players[0].Capital, plot: true));
        yield return Sheet("the More sheet", () => view.OpenSheet(WorldView.SheetKind.More));
        foreach (int type in (int[])[World.House, World.Farm, World.Barracks, World.Altar])
            yield return Sheet($"the {World.DefOf(type)!.Name} window", () => view.OpenWindowOf(type));
        for (WorldView.buildTab = 0; WorldView.buildTab < 2; WorldView.buildTab++)
            yield return new(
                $"build list tab {WorldView.buildTab}",
                view.OpenBuildList,
                view.CloseBuildList,
                view.BuildBuildList
            );
        for (WorldView.realmTab = 0; WorldView.realmTab < 4; WorldView.realmTab++)
            yield return new(
                $"realm card page {WorldView.realmTab}",
                view.OpenRealm,
                view.CloseRealm,
                view.RefreshRealm
            );
        for (view.marketTab = 0; view.marketTab < 6; view.marketTab++)
            yield return new(
                $"market card tab {view.marketTab}",
                view.OpenMarket,
                view.CloseMarket,
                view.RefreshMarket
            );
        yield return new("the castle door card", view.OpenDoor, view.CloseDoor, view.RefreshDoor);
        yield return new("the research card", view.OpenResearch, view.CloseResearch);
        yield return new("the admin duty card", view.OpenDuty, view.CloseDuty);
        var troop = world.Armies.First(army => army.Owner == 0 && army.Hero != null);
        yield return new("the armies box", view.OpenArmiesBox, view.CloseArmiesBox, view.BuildArmiesBox);
        yield return new("the army panel", () => view.OpenArmy(troop), view.CloseSheet, view.RefreshArmyPanel);
        yield return new("the march list", view.OpenMarchList, view.CloseMarchList, view.BuildMarchList);
        yield return new("the march picker", () => view.OpenMarchPicker(emptyPlot), view.CloseMarchPicker);
        yield return new("the hero card", () => HeroCard.Open(troop, null), () => HeroCard.Close(instant: true));
        yield return new(
            "the armies in an area",
            () => AreaArmies.Open(troop.Cell, null),
            AreaArmies.Close,
            AreaArmies.Refresh
        );
        yield return new("the world map", view.OpenWorldMap, view.CloseWorldMap, view.DrawMapMarks);
        foreach (var card in TroopAndForgeCards(view, world))
            yield return card;

        // The sheets share one close and one rebuild action, so only the way to open them differs.
        Card Sheet(string name, Action open) => new(name, open, view.CloseSheet, view.RebuildSheet);
    }

    static IEnumerable<Card> TroopAndForgeCards(WorldView view, World world)
    {
        // Takes the player's army with the most troops, which gives the troop card the most to
        // show.
        var troop = world.Armies.Where(army => army.Owner == 0).MaxBy(army => army.Troops.Count)!;
        yield return new("the troop card", () => view.OpenTroopCard(troop), view.CloseTroopCard, view.RebuildTroopCard);
        yield return new("the unit card", () => view.OpenUnitCard(troop, 0), view.CloseUnitCard, view.RebuildUnitCard);
        yield return new("the exclusive-weapon card", () => view.OpenExclusiveCard(troop), view.CloseExclusiveCard);
        for (view.forgeTab = 0; view.forgeTab < 3; view.forgeTab++)
            yield return new(
                $"forge card page {view.forgeTab}",
                view.OpenForgeCard,
                view.CloseForgeCard,
                view.RebuildForgeCard
            );
        yield return new("the wall ring card", view.OpenRingCard, view.CloseRingCard, WiderRing);

        // Sets the radius again before each rebuild and forces the refresh, so that the card is
        // rebuilt even when the radius is already 3.
        void WiderRing()
        {
            view.ringRadius = 3;
            view.RefreshRingCard(force: true);
        }
    }

    public void Run(Report report)
    {
        using var host = new HeadlessHost(1920, 1080);
        GameContent.Register();
        GameScenes.Register(host.Scene);
        Lang.Init();
        var world = PopupRedraws.LateRealm().WithSmith(18).WithPieces(20);
        world.RealmOf(0)!.Era = 4;
        FillTroops(world);
        world.BusyMarket();
        WorldSession.Paused = true;
        host.Scene.LoadNow(GameScenes.World);
        host.Step(60);
        var view = Scene.Find<WorldView>()!;
        // Opens each card, steps a frame and closes it, 300 times over, so that first-use costs
        // such as JIT compilation stay out of the measurements below.
        foreach (var card in Cards(view, world))
            Timings.Of(WarmUpRuns, card.Open + (() => host.Step()) + card.Close);

        // The same measurement with no work gives the cost of the bare frame, which the figures
        // below include.
        report.Figure("a frame without a card", Median(host, () => { }), "ms");
        foreach (var card in Cards(view, world))
        {
            report.AtMost($"open {card.Name}", Median(host, card.Open, card.Close), 16, "ms");
            if (card.Rebuild == null)
                continue;
            // The card is opened outside the timer and stays open through the 120 rebuilds, since
            // Median gets no undo here.
            card.Open();
            report.AtMost("  rebuild it", Median(host, card.Rebuild), 5, "ms");
            card.Close();
        }
    }

    /// <summary>
    /// Fills the player's armies up to the unit limit with the first army's first soldier: with a
    /// limit of 10, an army of 4 gets 6 more. That first army needs at least one soldier, and no
    /// army may be over the limit, as Repeat throws on a negative count.
    /// </summary>
    static void FillTroops(World world)
    {
        var mine = world.Armies.FindAll(army => army.Owner == 0);
        var soldier = mine[0].Troops[0];
        foreach (var army in mine)
            army.Troops.AddRange(Enumerable.Repeat(soldier, World.MaxUnits - army.Troops.Count));
    }

    static double Median(HeadlessHost host, Action work, Action? undo = null)
    {
        var timings = new Timings();
        for (int run = 0; run < Runs; run++)
        {
            timings.Time(work + (() => host.Step()));
            undo?.Invoke();
            // Steps 0.3 seconds of game time outside the timer, so that what a closing card still
            // has to do does not fall into the next sample.
            host.Step(3, seconds: 0.1f);
        }
        return timings.Median;
    }
}
