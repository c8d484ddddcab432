/*
 * Plays one long game through the popups to show that their buttons work together, not just one by
 * one. The steps share one world and build on each other: the farm becomes the barn, the barn
 * gives the horse, and the market sells it, so their order can't be changed freely. Build and
 * Upgrade press the buttons, and Wait runs the simulation until the result is there. Stores are
 * topped up all along, so a step fails for its rules or its buttons and not for want of goods.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>One realm, given land and stores, is built up through the popups' buttons.</summary>
public sealed class PopupGameTests : PopupTest
{
    [Fact]
    public void AVillageBecomesAWalledTown()
    {
        List<int> land = [];
        World.Map.Around(Capital, 3, land);
        // Takes only land that nobody owns, so a neighbour's plots within three tiles stay theirs.
        foreach (int cell in land.Where(cell => World.Owner[cell] < 0))
            World.Grant(0, cell);
        // The truce outlasts the test, which lets hours of game time go by.
        World.Players[0].TruceUntilMs = int.MaxValue;

        GrowTheVillage();
        int farm = StaffAFarm();
        Recruit();
        Drill();
        Forge();
        Heal();
        BreedAHorse(farm);
        HireAHero();
        Trade();
        RaiseWalls();
    }

    /// <summary>
    /// Looked up anew on each use, so it shows the army as it is now.
    /// </summary>
    static WorldArmy Troop => World.Armies.First(army => army.Owner == 0);

    /// <summary>Each level of the capital asks for villagers, and lets the houses grow.</summary>
    void GrowTheVillage()
    {
        int[] houses = [.. Enumerable.Range(0, 5).Select(_ => Build(World.House))];
        for (int level = 2; level <= 3; level++)
        {
            // The next level of the capital needs villagers, so the houses must be full first. The
            // houses then follow to the same level, which makes room for the level after.
            Wait(() => Realm.Population >= Realm.Housing);
            Upgrade(Capital, level);
            foreach (int house in houses)
                Upgrade(house, level);
        }
    }

    int StaffAFarm()
    {
        int farm = Build(World.Farm);
        Wait(() => World.BuildingAt(farm).Staff == 2);
        AssertSees("Fully worked");
        return farm;
    }

    void Recruit()
    {
        Build(World.Barracks);
        // Read before any button is pressed, because the name is needed to find the buttons that
        // follow.
        string job = PawnTable.Get(Realm.JobSlots[0].Offer[0], 1)!.Name;
        int before = Troop.Troops.Count;
        User.PressNamed(Frames.Yellow);
        User.Press("Choose");
        User.Press("Choose " + job);
        User.Press("Recruit " + job);
        Wait(() => Troop.Troops.Count == before + 1);
    }

    void Drill()
    {
        Upgrade(Build(World.DrillGround), to: 4);
        // The sum of all levels is compared, so it doesn't matter which units the training raises.
        int before = Troop.Troops.Sum(unit => unit.Level);
        User.Press("All");
        User.PressText("Train (");
        Wait(() => Realm.DrillQueue.Count == 0);
        Assert.True(Troop.Troops.Sum(unit => unit.Level) > before);
    }

    void Forge()
    {
        Build(World.Blacksmith);
        User.Press(Tipped("Choose one of three blueprints"));
        User.Press("Choose");
        User.Press("Unlock " + Items.Get(Realm.SmithSlots[0].Offer[0])!.Name);
        User.Press("Forge");
        Wait(() => Realm.Armoury.Any(held => Items.IsPiece(held.Key) && held.Value > 0));
    }

    void Heal()
    {
        Build(World.Clinic);
        int before = Troop.Troops.Count;
        // The wounded unit is a copy of the last one's entry and the troop keeps its own, so
        // healing makes the troop one larger than before.
        Realm.Wounded.Add(new WoundedUnit { Unit = Troop.Troops[^1] });
        Pass(0);
        User.Press("All");
        User.Press("Heal (1)");
        Wait(() => Troop.Troops.Count == before + 1);
    }

    void BreedAHorse(int farm)
    {
        OpenAt(farm);
        User.Press("Upgrade…");
        User.Press("Make it a Barn");
        // Same button twice: the first press asks, the second confirms.
        User.Press("Make it a Barn");
        Wait(() => World.Ready(farm));
        User.Press("Open the Barn");
        User.Press("Breed a horse");
        Wait(() => Realm.Horses == 1);
    }

    void HireAHero()
    {
        Upgrade(Build(World.Altar), to: 8);
        User.Press("Mage (1)");
        User.Press(Tipped("class hero (Mage line)"));
        User.Press("Recruit");
        User.Press("Recruit Mage");
        Wait(() => World.Armies.Exists(army => army.Owner == 0 && army.Hero?.HeroId == Heroes.Mage));
    }

    void Trade()
    {
        Build(World.Market);
        // Relies on the horse bred earlier, which is the "1" in the tip.
        User.Press("Horses");
        User.Press(Tipped("Horses  ·  1  ·  weight"));
        User.Press("Max");
        User.Press("List");
        Assert.Contains(World.Orders, order => order is { Seller: 0, SellType: World.HorseGoods });
    }

    void RaiseWalls()
    {
        WallsPopup.OpenRing();
        User.Press("Build ring");
        Wait(() => World.Standing(World.RingOf(0)));
        User.Press("Upgrade");
        // The same condition serves twice, because a ring that is being raised doesn't stand until
        // the work is done.
        Wait(() => World.Standing(World.RingOf(0)));
        AssertSees("Castle Walls Lv.2", "Nothing broken");
    }

    /// <summary>Builds it and leaves its popup open.</summary>
    int Build(int type)
    {
        FillStores();
        // CanBuild gives null where building is allowed and a reason otherwise, so this is the
        // first plot that fits.
        int cell = World.OwnedCells(0).First(plot => World.CanBuild(0, plot, type) == null);
        // The last argument receives the outcome, and Assert.Null fails the test if it is an
        // error.
        BuildingPopups.ConfirmBuild(cell, World.DefOf(type), null, Assert.Null);
        User.Press("Build");
        OpenAt(cell);
        Wait(() => World.Ready(cell));
        return cell;
    }

    void Upgrade(int cell, int to)
    {
        OpenAt(cell);
        // Goes one level at a time: from level 1 to 4 it presses three times. A building already
        // at the wanted level is left alone.
        for (int level = World.BuildingAt(cell).Level + 1; level <= to; level++)
        {
            FillStores();
            Pass(0);
            User.Press("Upgrade");
            // Both parts are needed, since the level can change as soon as the work starts.
            Wait(() => World.BuildingAt(cell).Level == level && World.Ready(cell));
        }
    }

    /// <summary>
    /// Ticks the world itself, up to one hour of game time, and tests the condition before each
    /// tick, so one that already holds costs no time. If time runs out, the message lists the texts
    /// on screen. The Pass at the end brings the popup up to date for the caller's next press.
    /// </summary>
    void Wait(Func<bool> done)
    {
        const int LongestMs = 3_600_000;
        for (int waited = 0; waited < LongestMs && !done(); waited += World.TickMs)
        {
            FillStores();
            World.Tick();
        }
        Assert.True(done(), "Still waiting at: " + string.Join(" | ", User.Texts));
        FillStores();
        Pass(0);
    }

    static void FillStores()
    {
        // Tops each store up to 20,000 and takes nothing away: 15,000 gets 5,000 more, 25,000 gets
        // nothing.
        for (int res = 0; res < Res.Count; res++)
            World.Gift(0, res, Math.Max(0, 20_000 - Realm.Amount(res)));
    }
}
