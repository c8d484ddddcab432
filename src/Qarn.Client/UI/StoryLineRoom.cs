namespace Qarn.Client;

/// <summary>The band at the top of the screen that the story's dialog line takes, which cards and popups leave to it.</summary>
public static class StoryLineRoom
{
    const float Gap = 12;

    /// <summary>How far down from the top, in canvas units, a card may begin; 0 while no line shows up there.</summary>
    /// <remarks>A line shrunk to stay beside the goal card ends higher up than its own height says.</remarks>
    public static float Top =>
        StoryUi.Shown is { } line ? MathF.Max(0, -line.AnchoredPosition.Y + line.Height * line.UniformScale + Gap) : 0;
}
