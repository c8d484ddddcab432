using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The battle screen opened in the sandbox, on a set-up that the test writes first.</summary>
public abstract class SandboxTest(params string[] switches) : BattleScreenTest(switches)
{
    protected TestSetup Setup => BattleTest.Setup;

    /// <summary>Opens the sandbox on the set-up as it stands, and lets the page settle.</summary>
    protected BattleView OpenSandbox()
    {
        BattleTest.Open = true;
        OpenBattleScreen();
        Host.Step(2);
        return View;
    }

    /// <summary>Lets queued edits run and the preview be built again, past its throttle.</summary>
    protected void Settle()
    {
        Host.Step(2);
        Host.Advance(0.25f);
        Host.Step(2);
    }

    protected List<Fighter> Living(int camp) =>
        View.battle.Fighters.FindAll(fighter =>
            fighter.Camp == camp && !fighter.Dead && !fighter.IsDoor && !fighter.IsTower
        );

    /// <summary>A side of one troop with one line of barbarians.</summary>
    public static TestSide SideOfUnits(int count, int kind = 3101) =>
        new() { troops = [new TestTroop { units = [new TestUnit { kind = kind, count = count }] }] };
}
