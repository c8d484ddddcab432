using System.Diagnostics.CodeAnalysis;

namespace Qarn.Engine.Scenes;

/// <summary>Which node or component of a clone stands for which of the original.</summary>
public sealed class CloneMap
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of something inside the cloned tree; anything else stays itself.</summary>
    [return: NotNullIfNotNull(nameof(original))]
    public T? Of<T>(T? original)
        where T : class => original != null && copies.TryGetValue(original, out object? copy) ? (T)copy : original;

    internal T Add<T>(T original, T copy)
        where T : class
    {
        copies[original] = copy;
        return copy;
    }

    internal void Relink()
    {
        foreach (object copy in copies.Values)
        {
            (copy as Node)?.OnCloned(this);
            (copy as Component)?.OnCloned(this);
        }
    }
}
