using Qarn.Engine.Platform;

namespace Qarn.Engine.Rendering;

/// <summary>How much drawing this frame can afford.</summary>
public static class Quality
{
    /// <inheritdoc cref="Host.DrawsCheaply"/>
    public static bool Cheap => Host.Current.DrawsCheaply;
}
