using System.Diagnostics.CodeAnalysis;

namespace Qarn.Engine.Scenes;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class Mortals
{
    /// <summary>Neither null nor destroyed. A deferred destroy counts from the end of the frame.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing, or null once it is destroyed: <c>popup.OrNull()?.Close()</c>.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class, IMortal => thing.IsAlive() ? thing : null;
}
