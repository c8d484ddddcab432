/*
 * Photographs the player's home, sends an army to a nearby plot and, if another non-bot player has
 * a capital, reveals and photographs that too. It then ends the run with one line of figures.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The half of "-onlinetest" that follows the login. The world is the server's, so only a command changes it.
public sealed partial class WorldView
{
    IEnumerable<Wait> OnlineShots()
    {
        string name = Profile.OnlineTest!;
        yield return ShotAfter(3, $"online-{name}-home");
        MarchNextDoor();
        yield return ShotAfter(20, $"online-{name}-marched");

        var other = world.Players.Find(player => !player.Bot && player != world.Players[Me] && player.Capital >= 0);
        if (other != null)
        {
            FocusOn(other.Capital, distance: 14);
            RevealAround(other.Capital, 3);
            yield return ShotAfter(2, $"online-{name}-other");
        }
        yield return Wait.Seconds(15);
        EndRun(
            $"online test {name}: player {Me}, {world.Players.Count(player => !player.Bot)} realms, "
                + $"tiles {world.Players[Me].Tiles}, time {world.TimeMs / 1000} s, behind {NetClient.Instance?.Behind}"
        );
    }

    void MarchNextDoor()
    {
        // Ungarrisoned free land comes first, then free land of whatever garrison. A result of
        // zero or less counts as no plot, and without an army nothing marches.
        int plot = FirstAround(MyCapital, 2, cell => IsFreeLand(cell) && world.GarrisonOf(cell).Count == 0);
        if (plot <= 0)
            plot = FirstAround(MyCapital, 2, IsFreeLand);
        if (plot > 0 && MyFirstArmy is { } army)
            March(army, plot);
    }
}
