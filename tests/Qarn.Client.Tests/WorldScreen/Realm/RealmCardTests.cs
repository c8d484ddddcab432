/*
 * Exercises the realm card: hall upgrades, moving to the next era, taxes and the list of
 * buildings. Each test opens a small world, shapes the realm directly and then presses the card's
 * buttons. Checks look at the realm as well as the screen, because reading a page must leave the
 * world alone while a button must change it.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class RealmCardTests : WorldScreenTest
{
    /// <summary>
    /// The chosen tab is static and outlives a test, so it is put back to the first page before
    /// each one.
    /// </summary>
    public RealmCardTests() => WorldView.realmTab = 0;

    static Realm Realm => World.RealmOf(0)!;

    /// <summary>
    /// Level 10 is the castle level, whose upgrade asks first because buildings must be demolished
    /// for it. The population is set to what that level demands, or the upgrade could not be
    /// started.
    /// </summary>
    [Fact]
    public void TheCastleIsAskedForAndItsUpgradeCanBeCancelled()
    {
        Open(TestWorlds.Small().Grown(hallLevel: 9));
        Realm.Population = World.HallPopulation[World.CastleLevel];
        View.OpenRealm();
        User.Press("Upgrade");
        User.Press("Upgrade and demolish them");
        Assert.True(User.Sees("Your Capital is going up to level 10 (Capital)"));
        User.Press("Cancel");
        Assert.True(User.Sees("Upgrade cancelled: everything paid back") && User.Sees("Next: Lv.10"));
    }

    [Fact]
    public void AnUpgradeThatCannotBePaidShowsWhatIsShort()
    {
        Open(TestWorlds.Small());
        Realm.Stock[Res.Wood] = 0;
        View.OpenRealm();
        User.Press("Upgrade");
        Assert.True(ResourceGuide.IsOpen);
    }

    [Fact]
    public void MovingOnClosesTheCardAndBringsResearch()
    {
        Open(TestWorlds.Small().Grown()).OpenRealm();
        Assert.Empty(User.Buttons("Research"));
        // The great work and the population are what the next era asks for. The card is already
        // open, so it needs time to notice them.
        World.Put(World.GreatWork);
        Realm.Population = World.EraPopulation;
        Host.Advance(1.1f);
        User.Press("Move on");
        Assert.False(View.RealmPanelOpen);

        View.OpenRealm();
        User.Press("Research");
        Assert.True(View.ResearchOpen && !View.RealmPanelOpen);
    }

    /// <summary>
    /// Opening and paging are wrapped in the untouched check; the plus button is pressed outside
    /// it, since it does change the tax.
    /// </summary>
    [Fact]
    public void ItsPagesOnlyReadUntilATaxButtonIsPressed()
    {
        Open(TestWorlds.Small().Grown());
        AssertWorldUntouchedBy(() =>
        {
            View.OpenDuty();
            View.OpenRealm();
            Array.ForEach(["Limits", "Buildings", "People"], User.Press);
        });
        User.PressNamed("Button_Plus");
        Assert.Equal(15, Realm.TaxRate);
        Host.Press(Key.R);
        Assert.False(View.RealmPanelOpen);
    }

    /// <summary>
    /// At a rate of 0 the lower button is half faded and not interactable, yet a press on it must
    /// still give the reason.
    /// </summary>
    [Fact]
    public void AGreyedTaxButtonSaysWhyAndSendsNothing()
    {
        Open(TestWorlds.Small());
        Realm.TaxRate = 0;
        View.OpenRealm();
        User.Press("People");
        var lower = Canvases
            .Current.All.Single(canvas => canvas.Name == "Realm card")
            .GetAllBelow<UiButton>()
            .Single(button => button.Rect.Name == "Button_Minus");
        Assert.Equal((false, 0.5f), (lower.Interactable, Tween.Group(lower).Alpha));
        User.PressNamed("Button_Minus");
        Assert.True(User.Sees("taxes are already at nothing"));
        Assert.Equal(0, Realm.TaxRate);
    }

    /// <summary>
    /// A building's tile moves the camera to its cell, opens its popup and closes the card.
    /// </summary>
    [Fact]
    public void ATileLeadsToItsBuilding()
    {
        Open(TestWorlds.Small());
        int shrine = World.Put(World.Shrine);
        View.OpenRealm();
        User.Press("Buildings");
        User.PressText("Shrine");
        Assert.Equal(View.Pos(shrine).X, View.Rig.focus.X);
        Assert.Equal(shrine, Popup.Current?.Cell);
        Assert.False(View.RealmPanelOpen);
    }
}
