namespace Qarn.Client;

/// <summary>
/// How a card or a popup is laid out anew on a tall screen: its design width, and the least and the most height that
/// it takes. It is drawn as wide as the screen less a margin, as high as the room below the story's line allows, and
/// shrunk only where that room is less than its least height.
/// </summary>
public sealed record TallLayout(float Width, float LeastHeight, float MostHeight)
{
    /// <summary>
    /// How low it may grow below a story line that leaves it too little room, where its parts scroll within it:
    /// it keeps its width, and so is drawn larger than it would be shrunk whole. Null keeps the least height.
    /// </summary>
    public float? LeastHeightBelowStory { get; init; }

    /// <summary>What the screen leaves free beside and above it, both sides together.</summary>
    const float Margins = 32;

    /// <summary>The design height and the scale that fit the room below a band at the top of the canvas.</summary>
    public (float Height, float Scale) Fit(float top)
    {
        float room = ScreenFit.CanvasHeight - top - Margins;
        float scale = (ScreenFit.CanvasWidth - Margins) / Width;
        float least = top > 0 && LeastHeightBelowStory is { } lower ? lower : LeastHeight;
        float height = Math.Clamp(room / scale, least, MostHeight);
        return (height, Math.Min(scale, room / height));
    }
}
