/*
 * Changes the hero of the player's first army in place while its panel is open, shooting each
 * state, then sends the army marching and opens the panel again; without an army the run ends at
 * once.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-armytest": the army panel as it opens and settles, without a hero, and on the march.
public sealed partial class WorldView
{
    IEnumerable<Wait> ArmyShots()
    {
        yield return Wait.Seconds(2);
        if (MyFirstArmy is not { } army)
        {
            EndRun("army test: no army");
            yield break;
        }
        army.Hero = HeroLoadout.Default(Heroes.Knight);
        army.Hero.Xp = 2100;
        FocusOn(army.Cell, distance: 9);
        OpenArmy(army);
        yield return ShotAfter(0.25f, "army-opening");
        yield return ShotAfter(1.6f, "army");

        army.Hero = null;
        yield return ShotAfter(1, "army-nohero");

        army.Hero = HeroLoadout.Default(Heroes.Ranger);
        int home = army.Cell;
        foreach (int cell in CellsAround(home, 2))
        {
            // A null answer means the march was accepted, so the loop stops at the first cell that
            // takes it. If each is refused, the run still goes on.
            if (cell != home && SendCommand(CommandKind.March, army.Id, cell) == null)
                break;
        }
        OpenArmy(army);
        yield return ShotAfter(1.2f, "army-marching");
        CloseSheet();
        yield return Wait.Seconds(0.5f);
        EndRun($"army test done, marching {army.Marching}");
    }
}
