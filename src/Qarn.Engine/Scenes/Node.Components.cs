namespace Qarn.Engine.Scenes;

public partial class Node
{
    List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a new component; on a live node it wakes at once.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that has been set up already, so that it wakes with its settings.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        OnComponentsChanged();
        component.Refresh();
        return component;
    }

    /// <summary>The first component of that class or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or an ancestor.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this node or under it, depth first, inactive nodes included.</summary>
    public T? GetBelow<T>()
        where T : class
    {
        T? found = Get<T>();
        for (int index = 0; found == null && index < children.Count; index++)
            found = children[index].GetBelow<T>();
        return found;
    }

    /// <summary>A fresh list of all such components on this node and under it, inactive nodes included.</summary>
    public List<T> GetAllBelow<T>()
        where T : class => [.. Subtree().SelectMany(node => node.components).OfType<T>()];

    /// <summary>A component was added or removed.</summary>
    protected virtual void OnComponentsChanged() { }

    internal void Remove(Component component)
    {
        components.Remove(component);
        OnComponentsChanged();
    }
}
