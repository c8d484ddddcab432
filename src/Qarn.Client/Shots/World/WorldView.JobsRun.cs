/*
 * Stages a Clinic near the capital, fills it with nine wounded units and takes pictures of it.
 * JobsShots grants land and builds first, since a missing plot ends the run early; it then adds
 * the patients, orders two of them healed and opens the Clinic's popup. ScrolledClinicShot runs as
 * a nested step, and the Clinic's window with its question comes last.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-jobstest": a Clinic full of wounded.
public sealed partial class WorldView
{
    static readonly int[] WoundedKinds = [3104, 3201, 3205, 3302, 3406, 3101, 3303, 3102, 3401];

    IEnumerable<Wait> JobsShots()
    {
        yield return Wait.Seconds(2);
        StockTo(500);
        GrantFreeLand(2);
        int clinic = PutUp(World.Clinic, radius: 3);
        if (clinic < 0)
        {
            EndRun("jobs test: no Clinic plot");
            yield break;
        }
        Realm realm = MyRealm!;
        realm.Wounded.AddRange(WoundedKinds.Select(TestPatient));
        HealTwo();
        yield return Wait.Seconds(1);

        FocusOn(clinic, distance: 8);
        OpenTile(clinic);
        yield return ShotAfter(1.5f, "jobs-clinic");
        yield return Wait.For(ScrolledClinicShot());
        // The "Let go" question is asked in the Clinic's window; a tap on the plot opens its popup instead.
        Popup.CloseAll();
        OpenBuildingWindow(clinic);
        clinicQuit = realm.Wounded.FirstOrDefault();
        RebuildSheet();
        yield return ShotAfter(0.6f, "jobs-clinic-letgo");
        EndRun(
            $"jobs test: wounded {realm.Wounded.Count}, queue {realm.HealQueue.Count}, clinic level {world.ClinicLevel(Me)}"
        );
    }

    static WoundedUnit TestPatient(int kind, int row)
    {
        // Rows 0 to 8 give levels 1 to 6 and then 1 to 3, except that a basic kind gets 0; row 7,
        // for instance, gives 7 % 6 + 1 = 2.
        int level = Jobs.IsBasic(kind) ? 0 : row % 6 + 1;
        return new WoundedUnit
        {
            Unit = PawnTable.Get(kind, level)!,
            Xp = Jobs.XpTo[level] + 5,
            Heavy = row % 3 == 1,
        };
    }

    void HealTwo()
    {
        // Both orders are sent, left to right, while the log text is built; without an army of
        // ours at the capital that has fewer than 12 troops, neither is sent.
        if (world.Armies.Find(army => army.Owner == Me && army.Cell == MyCapital && army.Troops.Count < 12) is { } home)
            Log.Info($"[Qarn] jobs test: heal {HealFirst()}, {HealFirst()}");

        string HealFirst() => Answer(CommandKind.Heal, 0, home.Id);
    }

    IEnumerable<Wait> ScrolledClinicShot()
    {
        UiButton? up = ShownButton("UP", prefix: false);
        Log.Info("[Qarn] jobs test: scroll buttons " + (up != null ? "shown" : "not needed"));
        if (up == null)
            yield break;
        for (int click = 0; click < 3; click++)
            up.OnClick?.Invoke();
        yield return ShotAfter(0.4f, "jobs-clinic-scrolled");
    }
}
