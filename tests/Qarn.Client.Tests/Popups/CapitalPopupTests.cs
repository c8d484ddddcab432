/*
 * Tests the Capital's popup: upgrades and their refund, the castle that clears its ground, the
 * change of era, taxes, shortcuts and the cards of the Buildings tab. Hall level and population
 * are set just at or just below a requirement, so that one step decides the outcome. OpenTab
 * reopens the popup and presses a tab by its caption.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class CapitalPopupTests : PopupTest
{
    [Fact]
    public void AnUpgradeCanBeCancelledForAllItCost()
    {
        World.Grown(hallLevel: 1);
        Realm.Population = 6;
        // The spread makes a new array, so paying for the upgrade can't alter the amounts that the
        // refund is compared with.
        long[] before = [.. Realm.Stock];
        OpenAt(Capital);
        AssertSees(
            "Next: Lv.2  ·  troops 3→4  ·  houses 5→7  ·  farms, camps, quarries 3→4  ·  storage 800",
            "needs 6 villagers (6)"
        );
        User.Press("Upgrade");
        AssertSees("The Capital is going up to Lv.2 (Village)", "Going up to Lv.2", "Capital Lv.1");
        User.Press("Cancel");
        Assert.Equal(before, Realm.Stock);
        AssertSees("Next: Lv.2");
    }

    [Fact]
    public void TheCastleAsksBeforeItClearsItsGround()
    {
        World.Grown(hallLevel: 9);
        // Enough people for the castle level, so that the only thing between the press and the
        // upgrade is the question about clearing.
        Realm.Population = World.HallPopulation[World.CastleLevel];
        OpenAt(Capital);
        AssertSees("Lv.10  ·  becomes a Capital", "a castle over 7 plots");
        // This press only asks: CastleClears still lists buildings until the second one confirms.
        User.Press("Upgrade");
        Assert.NotEmpty(World.CastleClears(0));
        User.Press("Upgrade and demolish them");
        Assert.Empty(World.CastleClears(0));
        AssertSees("Going up to Lv.10");
    }

    [Fact]
    public void AnEraThatCanBeginTakesTheNextLevelsPlace()
    {
        World.Grown(hallLevel: 12).Put(World.GreatWork);
        // One villager short of 150, so the era is refused while the level strip stays. Adding one
        // makes the era replace "Next: Lv.13".
        Realm.Population = World.EraPopulation - 1;
        OpenTab("Realm");
        AssertSees("Next: Lv.13", "not yet   150 villagers (149)");
        Assert.Equal("needs 150 villagers", User.Button("Move on").Why);

        Realm.Population++;
        Pass(0);
        Assert.False(User.Sees("Next: Lv.13"));
        User.Press("Move on");
        Assert.Equal(2, Realm.Era);
        AssertSees("The Kingdom Age begins!");
    }

    [Fact]
    public void TaxesStepByFiveAndTheTabIsRemembered()
    {
        OpenTab("People");
        // The rate goes from 10 to 15 in one step.
        User.PressNamed("Button_Plus");
        Assert.Equal(15, Realm.TaxRate);

        OpenAt(Capital);
        // Three steps bring 15 to 0, and the fourth is refused with words. The minus button is
        // found without pressing "People", which proves the tab was kept.
        for (int tap = 0; tap < 4; tap++)
            User.PressNamed("Button_Minus");
        AssertSees("0%", "taxes are already at nothing");
    }

    [Fact]
    public void ShortcutsLeaveForTheWorldScreenWhenThereIsOne()
    {
        OpenAt(Capital);
        User.Press("Research");
        AssertSees("Research opens in the Kingdom Age");
        User.Press("Admin Duty");
        AssertSees("Open it from the map");

        List<string> keys = [];
        // With a handler set, the shortcut passes its key on and closes the popup; without one the
        // popup stays and answers in words.
        CapitalPopup.OnShortcut = keys.Add;
        User.Press("Market");
        Assert.Equal(["market"], keys);
        Assert.False(Popup.IsOpen);
    }

    [Fact]
    public void ABuildingsCardOpensTheBestOfItsKind()
    {
        World.Grown();
        // The grown world already has a Shrine of level 1, hence "×2" and "Lv.1-5". The card must
        // open this one.
        int best = World.Put(World.Shrine, level: 5);
        OpenTab("Buildings");
        AssertSees("×2  ·  Lv.1-5");
        User.PressText("Shrines");
        Assert.Equal(best, Popup.Current!.Cell);
    }

    [Fact]
    public void NoTabChangesTheWorld()
    {
        // Saved after growing, so that drawing the tabs is all that lies between the two saves.
        byte[] before = World.Grown().Save();
        Array.ForEach(["Realm", "People", "Limits", "Buildings"], OpenTab);
        Assert.Equal(before, World.Save());
    }

    void OpenTab(string tab)
    {
        OpenAt(Capital);
        User.Press(tab);
    }
}
