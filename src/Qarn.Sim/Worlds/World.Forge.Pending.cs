/*
 * Gives the world's forge calls inert answers: the void methods change nothing, the lists and
 * costs come back empty, and the null from CancelForge reads as success, since commands answer
 * null when all is well.
 */
namespace Qarn.Sim;

// Stand-ins: delete this file when the forge lands.
public sealed partial class World
{
    public void GiveWeapons(int player, int count) { }

    public List<int> Forgeable(int player) => [];

    public static int[]? GearsOf(WorldArmy army, int unit) => null;

    public static void FitGear(WorldArmy army) { }

    public static int[] ForgeCost(int kind) => [];

    public static int[] ExclusiveForgeCost(int slot) => [];

    public string? CancelForge(int player, int index) => null;

    public void TickForgeJobs(int player, Realm realm) { }

    public void TickForge(int player, Realm realm) { }

    public void TickStudy(Realm realm) { }

    public void TickSmith(int player, Realm realm) { }

    public void TickRepairs(Realm realm) { }
}
