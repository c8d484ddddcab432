/*
 * Tests sending troops with the march picker and following them in the list of marches. Troops are
 * ticked in the picker or sent directly with Do, and the outcome is read both from the screen and
 * from the troop's own Target and Marching.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class MarchTests : ArmiesTest
{
    [Fact]
    public void TickedTroopsMarchAndARefusalIsTold()
    {
        var (led, gone) = (HeroTroop(), HeroTroop());
        int target = FreeLand;
        View.OpenMarchPicker(target);
        Assert.False(User.Button("Tick troops to march").Interactable);
        // With nothing ticked, Enter must be as dead as the greyed button, so the picker stays
        // open.
        Host.Press(Key.Enter);
        Assert.True(View.MarchPickerOpen);

        User.PressText("CAPTAIN");
        AssertSees("March 1 troop", "keeps ~", "tick to see how it would go", "the rest wait their turn");
        User.Press("Tick all");
        // The owner changes after the ticking, so the button still counts 3 troops and one order
        // fails only on sending.
        gone.Owner = 1;
        User.Press("March 3 troops");
        Assert.Equal((target, target), (FirstTroop.Target, led.Target));
        AssertSees("2 troops set off (one couldn't: not your army)");

        View.OpenMarchPicker(target);
        AssertSees("All your troops are busy or already there.");
    }

    [Fact]
    public void AFriendlyPlotTakesOnlySoManyTroops()
    {
        int plot = World.FreePlot();
        for (int sent = 0; sent < 7; sent++)
            Do(CommandKind.March, HeroTroop().Id, plot);
        // The seven troops on their way already use up room. Tick all gives the last place to
        // another troop, so picking this one is refused and it stays at home.
        var late = HeroTroop();
        View.OpenMarchPicker(plot);
        User.Press("Tick all");
        AssertSees("Room here for 1 more troop.", "March 1 troop", "no fight");
        View.Pick(late);
        AssertSees("The plot has room for 1 more troop");
        Host.Press(Key.Enter);
        AssertSees("1 troop sets off");
        Assert.False(late.Marching);
    }

    [Fact]
    public void TheEnterThatOpensThePickerDoesNotAlsoSend()
    {
        // One press of Enter leads from the tile card to the picker. If the picker took the same
        // press as its own, the troop would march unasked.
        View.sendArmy = FirstTroop;
        View.OpenTile(FreeLand);
        Host.Step();
        Host.Press(Key.Enter);
        Host.Step(3);
        Assert.Equal((true, false), (View.MarchPickerOpen, FirstTroop.Marching));
    }

    [Fact]
    public void TheListShowsBothSidesAndTurnsATroopBack()
    {
        var troop = FirstTroop;
        Do(CommandKind.March, troop.Id, FreeLand);
        Pass(2);
        Host.Advance(0.3f);
        Assert.Equal("Marches  1", View.marchesShown);

        // A foe's strength is told only roughly: 8 soldiers read as "about 10 units". The step of
        // 125,000 ms set below reads as 2:05.
        var foe = HeroTroop(soldiers: 8, owner: 1);
        World.Players[1].Name = "<b>Ode";
        foe.Path.Add(foe.Target = World.FreePlot());
        (foe.StepStartMs, foe.StepMs) = (World.TimeMs, 125_000);
        Host.Advance(0.3f);
        User.Press("Marches  1!");
        AssertSees("Ode's troop", "about 10 units", "2:05 left");
        Assert.Contains(User.Shown<Label>(), label => label.Text.Contains(Markup.Literal("<b>Ode")));

        // The troop has been under way for 2 s, so the way back takes about as long.
        User.Press("Cancel");
        AssertSees("turns back: home in about 2 s", "back in ");
        Assert.Empty(User.Buttons("Cancel"));

        User.Press(PlaceOf(foe.Cell));
        Assert.False(View.MarchListOpen);
        Assert.Equal(View.Pos(foe.Cell), View.Rig.focus);
    }
}
