/*
 * Checks the card that lists the armies in one area: choosing units, making a captain, bulk
 * equipment, and what is shown of battles and hidden land. The tests open it through
 * AreaArmies.Open with a cell and an optional callback for changes, then compare the shown words
 * and their colours with the state of World.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class AreaArmiesTests : ArmiesTest
{
    /// <summary>
    /// First throws when no label has the words, so a check of the colour also proves that they are
    /// shown.
    /// </summary>
    Color ColourOf(string words) => User.Shown<Label>().First(label => label.Text.Contains(words)).Color;

    [Fact]
    public void AUnitIsSelectedAndMadeCaptain()
    {
        int changes = 0;
        AreaArmies.Open(Capital, () => changes++);
        AssertSees("Capital of ", $"You  ·  Troop {FirstTroop.Id}", "Tap a unit to see it.");
        User.PressText("CAPTAIN");
        Assert.Equal("it leads the troop", User.Button("The troop's captain").Why);
        // Pressing the chosen unit again clears the choice, and the hint comes back.
        User.PressText("CAPTAIN");
        AssertSees("Tap a unit to see it.");

        AreaArmies.Pick(FirstTroop, 2);
        User.Press("Make captain");
        // The callback has run once, for the new captain; picking units didn't call it.
        Assert.Equal((2, 1), (World.CaptainOf(FirstTroop), changes));
        Assert.Equal(UiTheme.Good, ColourOf("a new captain"));

        User.Press("Weapons and gear (unit card)");
        Assert.True(View.UnitCardOpen);
        Host.Press(Key.Escape);
        // Escape closes only the unit card on top, and the list below stays open.
        Assert.Equal((false, true), (View.UnitCardOpen, AreaArmies.IsOpen));

        // Unit 2 was picked and is now gone, so the card must drop the choice by itself and show
        // the hint.
        FirstTroop.Troops.RemoveRange(1, FirstTroop.Troops.Count - 1);
        Host.Advance(0.6f);
        AssertSees("1/12", "Tap a unit to see it.");
    }

    [Fact]
    public void RefusalsAreShownAsRefusals()
    {
        Mine.Horses = 0;
        AreaArmies.Open(Capital, null);
        User.Press("Saddle all");
        Assert.Equal(UiTheme.Bad, ColourOf("Can't: "));

        var unit = FirstTroop.Troops[0];
        AreaArmies.EquipAll(FirstTroop, unit.Type, unit.Id + 1);
        Assert.Equal(UiTheme.Bad, ColourOf("weapons are pieces now"));
        // Asking for what the unit already has counts as success, so the message is green and not
        // red.
        AreaArmies.EquipAll(FirstTroop, unit.Type, unit.Id);
        Assert.Equal(UiTheme.Good, ColourOf("all of them carry it already"));
    }

    [Fact]
    public void ABattleListsItsTroopsAndHiddenLandNobody()
    {
        AreaArmies.Open(World.Players[1].Capital, null);
        AssertSees("You can't see who is here");
        AreaArmies.Open(World.FreePlot(), null);
        // A free plot is in sight and merely empty, so it must not claim to be hidden.
        Assert.False(User.Sees("You can't see"));

        var troop = HeroTroop();
        Fight(troop);
        AreaArmies.Open(WorldSession.FindBattle(troop.BattleId)!.Cell, null);
        AreaArmies.Pick(troop, 0);
        AssertSees("ATTACKER  You", "hero: Knight", "Its hero is the captain", "changed on your own land");
        Assert.Empty(User.Buttons("Saddle all"));
    }

    /// <summary>
    /// A time still to come counts as 0 s. 3725 s is 3600 + 2 × 60 + 5, and the odd 5 s are
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(-5, "0 s")]
    [InlineData(59, "59 s")]
    [InlineData(60, "1 min")]
    [InlineData(3725, "1 h 2 min")]
    public void AgesAreWorded(int seconds, string words) =>
        Assert.Equal(words, AreaArmies.Ago(World.TimeMs - seconds * 1000L));
}
