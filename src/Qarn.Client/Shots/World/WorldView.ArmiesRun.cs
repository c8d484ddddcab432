using Qarn.Sim;

namespace Qarn.Client;

// "-armiestest": the armies box, then the formation view of a troop, then the box again as the view leaves it.
public sealed partial class WorldView
{
    /// <summary>The run has been to the formation view and is on its way back. It outlives the scene.</summary>
    static bool armiesTestBack;

    IEnumerable<Wait> ArmiesShots() => armiesTestBack ? ArmiesBackShots() : ArmiesBoxShots();

    IEnumerable<Wait> ArmiesBoxShots()
    {
        yield return Wait.Seconds(2);
        if (MyFirstArmy is not { } troop)
        {
            EndRun("armies test: no troop");
            yield break;
        }
        Log.Info($"[Qarn] armies test: rename {Answer(CommandKind.RenameTroop, troop.Id, s: "Iron Wall")}");
        OpenArmiesBox();
        yield return ShotAfter(1.2f, "armies-box");
        armiesWeapons = true;
        BuildArmiesBox();
        yield return ShotAfter(0.8f, "armies-weapons");
        armiesTestBack = true;
        OpenFormation(troop);
    }

    IEnumerable<Wait> ArmiesBackShots()
    {
        yield return Wait.Seconds(2);
        yield return ShotAfter(1, "armies-back");
        WorldArmy? troop = MyFirstArmy;
        string title = troop == null ? "-" : World.TitleOf(troop);
        Log.Info(
            $"[Qarn] armies test: back, box open {ArmiesBoxOpen}, troop '{title}' together {troop?.Together}, "
                + $"own formation {troop?.Places != null}"
        );
        EndRun("armies test done");
    }
}
