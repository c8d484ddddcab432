using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The battle test sandbox, its steps, popups, test HUD and tally, as a Chinese-speaking designer sees them.</summary>
public class SandboxInChineseTests : SandboxTest
{
    readonly SortedSet<string> english = [];

    public override void Dispose()
    {
        Lang.Set(Lang.English);
        base.Dispose();
    }

    void Look()
    {
        Settle();
        english.UnionWith(EnglishLeft.On(User, []));
    }

    [Fact]
    public void EveryStepPopupAndTheTestBattleReadInChinese()
    {
        Lang.Set(Lang.Chinese);
        Setup.attacker.troops[0].hero = Heroes.Knight;
        Setup.attacker.troops[0].weapon = 3101;
        OpenSandbox();
        for (int step = 0; step < BattleView.StepNames.Length; step++)
        {
            View.GoToStep(step);
            Look();
        }
        View.GoToStep(2);
        User.Press("Place them yourself");
        Look();
        (View.zoneEdit, View.testPageDirty) = (true, true);
        Look();
        // The zones' line starts with the field's name, which a template of the tally's words once took over.
        (Setup.field, View.testDirty, View.testPageDirty) = (BattleTest.FieldGate, true, true);
        Look();
        (View.zoneEdit, View.testPageDirty) = (false, true);
        View.GoToStep(1);
        (View.pickTroop, View.testPageDirty) = (Setup.attacker.troops[0], true);
        Look();
        (View.pickTroop, View.pickUnit, View.testPageDirty) = (null, Setup.attacker.troops[0].units[0], true);
        Look();
        (View.pickUnit, View.showSaved, View.testPageDirty) = (null, true, true);
        Look();
        (View.showSaved, View.testPageDirty) = (false, true);
        View.StartTestBattle();
        Host.Advance(2);
        // A miss floats its word over the fighter, as the damage numbers float theirs.
        View.AddFloater(View.battle.Fighters[0], "MISS", crit: false, dot: false, byCamp: 0, miss: true);
        Look();
        for (int second = 0; second < 120 && View.testRunning; second++)
            Host.Advance(1);
        Look();
        Assert.True(english.Count == 0, string.Join("\n", english));
    }
}
