using Qarn.Sim;

namespace Qarn.Client;

public static partial class WorldSession
{
    /// <summary>
    /// The reports that commands made since the last tick. A tick empties the world's own list before any screen
    /// reads it, so the per-tick callback finds them here.
    /// </summary>
    public static readonly List<BattleReport> CommandReports = [];

    /// <summary>Likewise, the cells whose camps those commands changed.</summary>
    public static readonly List<int> CommandCampChanges = [];

    /// <summary>Null when the command was applied or sent; online, the world's refusal comes later as a notice.</summary>
    public static string? Do(Command command)
    {
        if (Observer)
            return "you are watching as this room's admin: nothing can be changed";
        if (command.Kind == CommandKind.March && Chapter != null && StoryRunner.TutorialMarch(command.B) is { } why)
            return why;
        if (World == null || (Online && NetClient.Instance?.Status != NetClient.State.Ready))
            return "not connected to the world";

        if (Online)
        {
            NetClient.Instance!.Do(command);
            return null;
        }
        command.Player = Me;
        return Apply(World, command);
    }

    internal static string? Apply(World world, Command command)
    {
        int reports = world.Reports.Count;
        int campChanges = world.CampChanges.Count;
        string? refusal = world.Apply(command);
        CommandReports.AddRange(world.Reports.Skip(reports));
        CommandCampChanges.AddRange(world.CampChanges.Skip(campChanges));
        return refusal;
    }

    internal static void ForgetCommandChanges()
    {
        CommandReports.Clear();
        CommandCampChanges.Clear();
    }
}
