/*
 * Checks when Reminders puts up a card by itself, what on the screen holds it back and which
 * reminders stay away for good. Each test makes a reminder due by changing the player's state,
 * lets time run with Idle, then reads the screen or LastKey, which stays null until a first card
 * has come.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ReminderTests : ArmiesTest
{
    static Reminders Reminding => Scene.Find<Reminders>()!;

    /// <summary>
    /// Four steps of 0.25 s make one second, so Idle(85) runs 340 steps.
    /// </summary>
    void Idle(int seconds) => Host.Step(seconds * 4, seconds: 0.25f);

    [Fact]
    public void RemindersKeepTheirDistanceAndWaitForOpenCards()
    {
        Mine.Starving = true;
        StockPieces(1);
        Idle(85);
        Assert.Null(Reminding.LastKey());
        // The 20 s under the open box bring no card, yet one comes within 6 s of closing it.
        View.OpenArmiesBox();
        Idle(20);
        Assert.Null(Reminding.LastKey());
        View.CloseArmiesBox();
        Idle(6);
        AssertSees("Hungry villagers");

        User.PressNamed(CloseButton);
        Idle(170);
        Assert.Equal("hungry", Reminding.LastKey());
        Idle(20);
        AssertSees("1 weapon waits in your armoury and no soldier carries it.");
        User.Press("Show me");
        Assert.True(View.ArmiesBoxOpen);
        Assert.Empty(Profile.Current.remindersOff);
    }

    [Fact]
    public void ATickedReminderStaysOffAndTheHelpBookCanListIt()
    {
        Mine.Starving = true;
        Assert.True(Reminding.ShowFirstDue());
        User.PressNamed("Tick");
        User.PressNamed(CloseButton);
        Assert.Equal(["hungry"], Profile.Current.remindersOff);

        Pass(1);
        Wound(level: 1);
        // Hunger is set again so that only the tick can be what keeps its reminder away.
        Mine.Starving = true;
        Idle(200);
        AssertSees("1 wounded unit waits at your Clinic");
        var due = Reminding.Due().Select(reminder => reminder.Key).ToList();
        Assert.Contains("blueprint", due);
        // A due key that is absent from Reminders.All could not be listed in the help book.
        Assert.Empty(due.Except(Reminders.All.Select(reminder => reminder.Key)));
    }

    [Fact]
    public void NoReminderComesUpOverTheBuildGrid()
    {
        Mine.Starving = true;
        TapCell(World.FreePlot(Land.Crop));
        Assert.True(View.BuildOptionsOpen);
        Idle(100);
        Assert.True(View.BuildOptionsOpen);
        Assert.Null(Reminding.LastKey());
    }
}
