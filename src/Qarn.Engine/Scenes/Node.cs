using Qarn.Engine.Platform;

namespace Qarn.Engine.Scenes;

/// <summary>A named thing in the scene, with a placement, children and components.</summary>
public partial class Node : IMortal
{
    List<Node> children = [];
    bool active = true;

    /// <summary>Makes a node as the last child of the parent, or at the top of the running scene.</summary>
    public Node(string name, Node? parent = null)
    {
        Name = name;
        Link(parent ?? Host.Current.Scene.Root);
        IsLive = Holder!.IsLive;
        Holder.OnChildrenChanged();
    }

    Node(string name, SceneGraph? graph)
    {
        Name = name;
        Graph = graph;
        IsLive = graph != null;
    }

    public string Name { get; set; }

    /// <summary>0 to 31: cameras choose what they draw by layer. Children do not inherit it.</summary>
    public int Layer { get; set; }

    /// <summary>Null at the top of the scene.</summary>
    public Node? Parent => Holder == Graph?.Root ? null : Holder;

    /// <summary>In sibling order. Doomed children stay listed until the end of the frame.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>This node's own switch; see <see cref="IsLive"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshLive();
            Holder?.OnChildrenChanged();
        }
    }

    /// <summary>In a running scene and active, as are all its ancestors.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The place among its siblings; setting it is clamped, so <c>int.MaxValue</c> means last.</summary>
    public int SiblingIndex
    {
        get => Holder?.children.IndexOf(this) ?? 0;
        set
        {
            if (Holder == null)
                return;
            Holder.children.Remove(this);
            Holder.children.Insert(Math.Clamp(value, 0, Holder.children.Count), this);
            Holder.OnChildrenChanged();
        }
    }

    /// <summary>The scene that runs this node; null for a template.</summary>
    internal SceneGraph? Graph { get; private set; }

    /// <summary>The parent, or the scene's hidden root.</summary>
    Node? Holder { get; set; }

    /// <summary>
    /// Makes a node outside every scene, to be built upon and cloned. Nothing under it wakes or is drawn; it needs no
    /// host and outlives scene loads.
    /// </summary>
    public static Node Template(string name) => new(name, graph: null);

    internal static Node RootOf(SceneGraph graph) => new("", graph);

    /// <summary>Moves the node to the end of the parent's children, keeping its local placement unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = false)
    {
        if (parent != null && parent.IsUnder(this))
            throw new InvalidOperationException($"\"{Name}\" cannot be put under itself.");
        var world = WorldMatrix;
        Node holder = parent ?? (Graph ?? Host.Current.Scene).Root;
        Unlink();
        Link(holder);
        InvalidatePlacement();
        if (keepWorldPlacement)
            SetLocal(holder.WorldMatrix.Inverse * world);
        OnParentChanged();
        RefreshLive();
        holder.OnChildrenChanged();
    }

    /// <summary>Puts this node and all under it on the layer.</summary>
    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (Node child in children)
            child.SetLayerDeep(layer);
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    /// <summary>A child came, left, moved among its siblings, was switched on or off, or was doomed.</summary>
    protected virtual void OnChildrenChanged() { }

    protected virtual void OnParentChanged() { }

    /// <summary><see cref="IsLive"/> changed.</summary>
    protected virtual void OnLiveChanged() { }

    void Link(Node holder)
    {
        Holder = holder;
        holder.children.Add(this);
        JoinGraph(holder.Graph);
    }

    void JoinGraph(SceneGraph? graph)
    {
        if (Graph == graph)
            return;
        Graph = graph;
        foreach (Node child in children)
            child.JoinGraph(graph);
    }

    void Unlink()
    {
        Node? holder = Holder;
        Holder = null;
        holder?.children.Remove(this);
        holder?.OnChildrenChanged();
    }

    void RefreshLive()
    {
        bool live = active && !isLeaving && Holder is { IsLive: true };
        if (live == IsLive)
            return;
        IsLive = live;
        OnLiveChanged();

        // By index: the callbacks may add components and children.
        for (int index = 0; index < components.Count; index++)
            components[index].Refresh();
        for (int index = 0; index < children.Count; index++)
            children[index].RefreshLive();
    }
}
