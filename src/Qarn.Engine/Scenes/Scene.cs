using Qarn.Engine.Platform;

namespace Qarn.Engine.Scenes;

/// <summary>The running scene of the current host.</summary>
public static class Scene
{
    /// <inheritdoc cref="SceneGraph.Loaded"/>
    public static event Action<string> Loaded
    {
        add => Graph.Loaded += value;
        remove => Graph.Loaded -= value;
    }

    public static string Name => Graph.Name;

    static SceneGraph Graph => Host.Current.Scene;

    /// <inheritdoc cref="SceneGraph.Load"/>
    public static void Load(string name) => Graph.Load(name);

    /// <summary>The first live node of that name, depth first.</summary>
    public static Node? Find(string name) => Graph.Root.Subtree().Find(node => node.IsLive && node.Name == name);

    /// <summary>The first such component on a live node. Walks the scene: keep the answer.</summary>
    public static T? Find<T>()
        where T : Component => FindAll<T>().FirstOrDefault();

    /// <summary>All such components on live nodes, depth first.</summary>
    public static List<T> FindAll<T>()
        where T : Component => Graph.Root.GetAllBelow<T>().FindAll(component => component.Node.IsLive);
}
