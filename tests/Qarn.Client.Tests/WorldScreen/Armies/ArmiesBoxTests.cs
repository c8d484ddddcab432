using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ArmiesBoxTests : ArmiesTest
{
    static int UnitsWith(int piece) =>
        Enumerable.Range(0, FirstTroop.Troops.Count).Count(unit => World.GearOf(FirstTroop, unit, 1) == piece);

    [Fact]
    public void OpeningAnyOfTheCardsLeavesTheWorldAlone()
    {
        var led = HeroTroop();
        StockPieces(3);
        Pass(1);
        View.sendArmy = FirstTroop;
        (Action Open, string Sign)[] cards =
        [
            (View.OpenArmiesBox, "YOUR ARMIES"),
            (() => View.OpenArmy(led), "Tap to see the hero"),
            (View.OpenMarchList, "None coming."),
            (() => View.OpenMarchPicker(FreeLand), "March 1 troop"),
            (() => HeroCard.Open(led, null)!.Chooser(led), "Lead with these"),
            (() => AreaArmies.Open(Capital, null), "ARMIES IN THIS AREA"),
            (View.OpenWorldMap, "On the map"),
        ];
        AssertWorldUntouchedBy(() =>
        {
            foreach (var (open, sign) in cards)
            {
                open();
                Host.Advance(1.2f);
                AssertSees(sign);
                Host.Press(Key.Escape);
                Host.Advance(0.5f);
                Assert.False(User.Sees(sign), sign);
            }
            Scene.Find<Reminders>()!.ShowFirstDue();
        });
    }

    [Fact]
    public void ATroopIsRenamedInPlaceAndEscapeOnlyEndsTheTyping()
    {
        View.OpenArmiesBox();
        string hint = $"Troop {FirstTroop.Id}";
        User.Type(hint, " Vanguard ");
        Host.Press(Key.Enter);
        Assert.Equal("Vanguard", FirstTroop.Title);

        Host.Advance(0.6f);
        User.Type(hint, "<b>");
        Host.Press(Key.Enter);
        AssertSees("Can't: no such name");

        User.Type(hint, "Rear");
        Host.Press(Key.Escape);
        Assert.True(View.ArmiesBoxOpen);
    }

    [Fact]
    public void RowButtonsSwitchTheArrivalAndLeaveForTheFormation()
    {
        var troop = FirstTroop;
        View.OpenArmiesBox();
        User.Press("Keep formation");
        Assert.True(troop.Together);
        AssertSees("each unit goes from its place straight to the fight");
        User.Press("Arrive together");
        Assert.False(troop.Together);

        User.Press("Weapons: off");
        AssertSees("needs gear", "Weapons: on");
        User.Press("Details");
        Assert.Equal((false, true), (View.ArmiesBoxOpen, View.TroopCardOpen));

        View.OpenArmiesBox();
        User.Button("Formation").Clicked(default);
        Assert.Equal(troop.Id, WorldSession.ShapingArmy);
    }

    [Fact]
    public void BulkEquipFillsUntilTheStockIsOutAndTakesAllOff()
    {
        View.OpenArmiesBox();
        User.Press("Equip weapons");
        Assert.StartsWith("No more weapons in warehouse", User.Button("Fill empty Weapon 2").Why);

        int piece = StockPieces(3);
        StockPieces(1, blueprint: 2);
        View.BuildArmiesBox();
        User.PressText($"{Items.Name(piece)} ×3");
        Assert.Equal("Weapon 2 opens at Blacksmith level 8", User.Button("Fill empty Weapon 2").Why);
        User.Press("Fill all empty");
        Assert.Equal(3, UnitsWith(piece));
        AssertSees($"3 {Items.Name(piece)} put on  ·  No more weapons");

        User.Press("Take all off");
        User.Press("Take all off");
        Assert.Equal((0, 3), (UnitsWith(piece), World.InStore(0, piece)));
        AssertSees("3 pieces back in the armoury");
    }

    [Fact]
    public void AFillNeverCountsMoreThanTheStockThoughEveryCommandIsAccepted()
    {
        int sent = 0;
        var (putOn, message) = WorldView.HandOut(stock: 3, new int[5], Accept);
        Assert.Equal((3, 3), (putOn, sent));
        Assert.StartsWith("No more weapons", message);
        Assert.Equal((1, "first"), WorldView.HandOut<string?>(stock: 3, ["first", null, "second"], answer => answer));

        string? Accept(int place)
        {
            sent++;
            return null;
        }
    }

    [Fact]
    public void TheArmyPanelFollowsItsArmyUntilItIsGone()
    {
        var troop = HeroTroop();
        View.OpenArmy(troop);
        AssertSees("READY", "Knight  Lv.1", "4/12 units");
        User.Press("Home");
        AssertSees("it is already home");

        Fight(troop);
        troop.Hero!.Xp = HeroKit.LevelXp[3];
        Host.Advance(0.6f);
        AssertSees("FIGHTING", "Knight  Lv.3", "Watch");
        Assert.Empty(User.Buttons("Units"));
        Assert.Equal("it is fighting", User.Button("Choose a target").Why);

        World.Armies.Remove(troop);
        Host.Advance(1);
        Assert.False(User.Sees("FIGHTING"));
        Assert.True(View.bottomBar.Active);
    }

    [Fact]
    public void TheArmyPanelOpensTheHeroAndAsksForATarget()
    {
        var troop = HeroTroop();
        View.OpenArmy(troop);
        User.PressNamed("Hero");
        AssertSees("TANK · LEADER");
        User.PressNamed(CloseButton);
        Assert.Null(HeroCard.Current);

        User.Press("Choose a target");
        Assert.Equal((troop, troop), (View.sendArmy, View.selectedArmy));
        AssertSees("Now tap the plot to go to.");
    }
}
