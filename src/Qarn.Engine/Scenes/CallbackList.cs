/*
 * Offer queues a component if its class overrides the callback. CallAll drops destroyed members,
 * merges the queue by Serial, then calls those running. Components offered during a callback wait
 * for the next CallAll, so the walked list never changes.
 */
using System.Reflection;

namespace Qarn.Engine.Scenes;

/// <summary>The components that override one per-frame callback, in the order in which they were made.</summary>
sealed class CallbackList(string methodName, Action<Component> call)
{
    readonly Dictionary<Type, bool> overriders = [];
    readonly List<Component> members = [];
    readonly List<Component> newcomers = [];

    public bool HasNewcomers => newcomers.Count > 0;

    public void Offer(Component component)
    {
        Type type = component.GetType();
        if (!overriders.TryGetValue(type, out bool overrides))
        {
            MethodInfo method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, [])!;
            // An inherited, untouched callback is still declared by Component; the answer is
            // cached per type.
            overriders[type] = overrides = method.DeclaringType != typeof(Component);
        }
        if (overrides)
            newcomers.Add(component);
    }

    public void CallAll()
    {
        members.RemoveAll(static component => component.IsDestroyed);
        // Among serials 2 and 5, 3 lands at index 1; with none smaller, -1 + 1 gives the front.
        foreach (Component newcomer in newcomers)
            members.Insert(members.FindLastIndex(member => member.Serial < newcomer.Serial) + 1, newcomer);
        newcomers.Clear();
        foreach (Component component in members)
        {
            if (component.IsRunning)
                Log.Guard(component, call);
        }
    }
}
