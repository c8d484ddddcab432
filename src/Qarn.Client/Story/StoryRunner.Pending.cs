/*
 * Answers as if no story were running: the yes-or-no questions give false, except Allows, which
 * lets every goal through, while TutorialTarget gives -1 and TutorialMarch null, meaning no
 * objection. StoryUi draws nothing, and its Shown and Card are null.
 */
namespace Qarn.Client;

public sealed partial class StoryRunner
{
    public static bool AnyTest => false;
    public static bool Talking => false;
    public static bool ShouldRun => false;
    public static bool WaitsForConfirm => false;

    public static void Attach() { }

    public static bool Waits(string until) => false;

    public static bool ShowMe() => false;

    public static int TutorialTarget() => -1;

    public static string? TutorialMarch(int cell) => null;

    /// <summary>
    /// Holds what callers set, but ShouldRun stays false whatever the value.
    /// </summary>
    public static bool ReplayAsked { get; set; }

    public static bool Allows(string goal) => true;
}

public sealed partial class StoryUi
{
    public static RectNode? Shown => null;

    public StoryUi(Node parent, int order) { }

    public void Say(string speaker, Texture? portrait, string text, Action? next) { }

    public RectNode? Card(string title, string text, (string Label, ButtonStyle Style, Action Act)[] buttons) => null;

    public void Point(Rect? screen, bool dimmed, Vector2[]? plot) { }

    public void HideDialog() { }

    public void HideCard() { }

    public void Destroy() { }
}
