/*
 * Drives the controls and read-outs shown over a running test battle: speed, pause and weather
 * buttons, the title, the tally and the floating damage numbers. Buttons are pressed through User,
 * and Settle lets the panels catch up before they are read. Each test compares what is on screen
 * with the state in View and its battle, so a label and the value behind it cannot drift apart
 * unnoticed.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class TestHudTests : SandboxTest
{
    [Fact]
    public void Speed_and_pause_change_at_once_and_live_weather_lasts_for_the_run_only()
    {
        OpenSandbox();
        User.Press("Start battle");
        Settle();
        // The highlighted button marks the speed in force. While paused, x1 loses its highlight
        // although the speed has not been changed.
        Assert.Equal(ButtonStyle.Primary, User.Button("x1").Style);
        User.Press("||");
        Settle();
        Assert.True(View.paused);
        Assert.Equal(ButtonStyle.Secondary, User.Button("x1").Style);
        // Choosing a speed also ends the pause, so no second press of the pause button is needed.
        User.Press("x2");
        Settle();
        Assert.Equal((false, 2f), (View.paused, View.speed));

        User.Press("Heavy storm");
        Settle();
        // The storm is set on the battle and not on Setup, whose weather stays 0. Again therefore
        // brings back clear weather, and the speed returns to 1 as well.
        Assert.Equal((WeatherLevel.Storm, 0), (View.battle.Weather, Setup.weather));
        User.Press("Again");
        Settle();
        Assert.Equal((WeatherLevel.None, 1f), (View.battle.Weather, View.speed));
        User.Press("Setup");
        Settle();
        Assert.True(User.Sees("BATTLE TEST"));
        Assert.True(View.paused);
    }

    [Fact]
    public void The_title_tells_the_field_time_and_winner_and_the_info_the_gate()
    {
        (Setup.field, Setup.defender.troops[0].units) = (
            BattleTest.FieldGate,
            [new TestUnit { kind = 3101, count = 1 }]
        );
        // Without guards, a single defender faces twelve attackers of level 10, which keeps the
        // fight short.
        Setup.guards = 0;
        Setup.attacker.troops[0].units =
        [
            new TestUnit
            {
                kind = 3201,
                level = 10,
                count = 12,
            },
        ];
        OpenSandbox().StartTestBattle();
        Settle();
        Assert.True(User.Sees("Gate "));
        Assert.True(User.Sees("Gate in a ring (archers + guards)  ·  "));
        // At a hundredfold speed the fight has to end within the 120 seconds allowed to StepUntil.
        View.speed = 100;
        Host.StepUntil(() => View.battle.Over, withinSeconds: 120);
        Host.Step(2);
        // The expected words follow the battle's own winner, so the test checks the title and does
        // not depend on which side wins.
        string words = View.battle.Winner switch
        {
            Scenarios.Attacker => "Attacker wins",
            Scenarios.Defender => "Defender holds",
            _ => "No winner",
        };
        Assert.True(User.Sees(words));
        var title = (RectNode)User.Shown<Label>().First(label => label.Text.Contains(words)).Rect.Parent!;
        // The result makes the title longer, and it must still leave the speed buttons uncovered.
        Assert.False(title.ScreenArea.Overlaps(User.Button("x0.5").Rect.ScreenArea));
    }

    [Fact]
    public void The_tally_counts_every_group_and_numbers_float_from_a_pool_of_301()
    {
        Setup.attacker.troops[0].units =
        [
            new TestUnit { kind = 3201, count = 2 },
            new TestUnit
            {
                kind = 3201,
                count = 2,
                horse = true,
            },
        ];
        OpenSandbox().StartTestBattle();
        Host.Step();
        Fighter target = View.battle.Fighters[0];
        // No frame is stepped inside the loop, so no number can run out its life meanwhile: 305
        // requests meet the pool's limit and 301 remain.
        for (int hit = 0; hit < 305; hit++)
            View.AddFloater(target, "12", crit: false, dot: false, byCamp: 0, miss: false);
        Assert.Equal(301, View.floaters.Count);
        View.ClearFloaters();
        View.AddFloater(target, "MISS", crit: false, dot: false, byCamp: 0, miss: true);
        Assert.Single(View.floaters);

        // A critical burn: the burn's colour and size, the critical hit's "!" and life.
        View.AddFloater(target, "7", crit: true, dot: true, byCamp: Scenarios.Attacker, miss: false);
        BattleView.Floater burn = View.floaters[^1];
        Assert.Equal(("7!", 22f, 1.3f), (burn.Text.Text, burn.Size, burn.Life));
        Assert.Equal(new Color(0.55f, 0.95f, 0.4f), burn.Text.Color);

        Host.Advance(1);
        // Both groups are of kind 3201, so the key needs the " on horse" ending to keep riders
        // apart from the same unit on foot.
        Assert.Contains(View.testStats.Keys, key => key.EndsWith(" on horse"));
        Assert.Contains(View.testStats.Keys, key => key == "2|Knight Lv1");
        Assert.True(User.Sees("What each kind of unit did"));
        // Switching the numbers off must also remove those already floating, not just hold back
        // new ones.
        User.Press("Damage numbers");
        Settle();
        Assert.False(View.showDamage);
        Assert.Empty(View.floaters);
    }
}
