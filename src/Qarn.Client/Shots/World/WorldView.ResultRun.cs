/*
 * Shows the battle result screen once for each entry in the results table and takes pictures of it
 * over the HUD. The method is an iterator: it hands back waits, and goes on with the next step
 * once the caller resumes it. Each result is destroyed before the next is shown, so two never
 * overlap.
 */
namespace Qarn.Client;

// "-resulttest": a battle's result in its three outcomes.
public sealed partial class WorldView
{
    IEnumerable<Wait> ResultShots()
    {
        const string Place = "Battle at Forest Lv.3 (41, 27)";
        var beaten = new BattleResult.Tile("Gear_Weapons_Sword_01", "Foes beaten", 31);
        BattleResult.Tile[] tally =
        [
            new("Gear_Helmet_04", "Standing", 23),
            new("UI_Play_Skull_01", "Fallen", 7),
            beaten,
            new("Economy_Star_01_Yellow", "Hero Lv.4", 640),
        ];
        (BattleResult.Outcome, string, BattleResult.Tile[])[] results =
        [
            (BattleResult.Outcome.Victory, "The plot is yours.", tally),
            (BattleResult.Outcome.Defeat, "The garrison held.", tally),
            (BattleResult.Outcome.Over, "Robbers won and took the plot.", [beaten]),
        ];

        yield return Wait.Seconds(2);
        foreach (var (outcome, line, tiles) in results)
        {
            string name = "result-" + outcome.ToString().ToLowerInvariant();
            var result = BattleResult.Show(HudRoot!, outcome, Place, line, tiles, toMap: () => { }, stay: null);
            // Victory alone gets a picture at 0.7 s. The others wait just as long, so the last
            // picture of each comes 3 s after the result appears.
            yield return outcome == BattleResult.Outcome.Victory ? ShotAfter(0.7f, name + "-mid") : Wait.Seconds(0.7f);
            yield return ShotAfter(2.3f, name);
            result.Node.Destroy();
            yield return Wait.Seconds(0.3f);
        }
        EndRun("result test done");
    }
}
