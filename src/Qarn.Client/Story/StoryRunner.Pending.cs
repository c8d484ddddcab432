namespace Qarn.Client;

public sealed partial class StoryRunner
{
    public static bool AnyTest => false;

    public static string? TutorialMarch(int cell) => null;
}
