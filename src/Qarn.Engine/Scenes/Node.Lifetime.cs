namespace Qarn.Engine.Scenes;

public partial class Node
{
    bool isLeaving;

    /// <summary>Destroy was called on this very node: it takes no more part in layout and goes with the frame.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A node at the top of the scene with this set survives scene loads, with all under it.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>Removes the node and all under it before this frame is drawn. Safe from any callback.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        if (Graph == null)
        {
            DestroyNow();
            return;
        }
        IsDoomed = true;
        Graph.Doom(this);
        Holder?.OnChildrenChanged();
    }

    /// <summary>Destroys the node after that many seconds of game time.</summary>
    public void DestroyAfter(float seconds)
    {
        Graph?.Routines.Start(this, Countdown());

        IEnumerable<Wait> Countdown()
        {
            yield return Wait.Seconds(seconds);
            Destroy();
        }
    }

    public void DestroyChildren()
    {
        for (int index = children.Count - 1; index >= 0; index--)
            children[index].Destroy();
    }

    /// <summary>Removes the node and all under it at once.</summary>
    public void DestroyNow()
    {
        if (isLeaving)
            return;
        IsDoomed = isLeaving = true;
        RefreshLive();
        Dismantle();
        Unlink();
    }

    /// <summary>Copies the node and all under it, keeping its name and local placement, to the parent or the scene.</summary>
    public Node Clone(Node? parent = null)
    {
        var copies = new CloneMap();
        Node clone = CopyTree(copies);
        copies.Relink();
        clone.SetParent(parent);
        return clone;
    }

    /// <summary>Called on a fresh clone, whose fields are a shallow copy: mend here what must not be shared.</summary>
    protected internal virtual void OnCloned(CloneMap copies) { }

    protected virtual void OnDestroy() { }

    void Dismantle()
    {
        IsDoomed = isLeaving = true;
        for (int index = 0; index < components.Count; index++)
            components[index].Dismantle();

        // From the back, since a child's last callback may destroy a sibling.
        for (int index = children.Count - 1; index >= 0; index = Math.Min(index, children.Count) - 1)
            children[index].Dismantle();
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroy();
    }

    Node CopyTree(CloneMap copies)
    {
        var copy = (Node)MemberwiseClone();
        copy.Holder = null;
        copy.Graph = null;
        copy.IsLive = copy.IsDoomed = copy.KeepAcrossScenes = copy.isWorldKnown = false;
        copy.children = new List<Node>(children.Count);
        copy.components = components.ConvertAll(component => copies.Add(component, component.CopyFor(copy)));
        foreach (Node child in children.Where(child => !child.IsDoomed))
            child.CopyTree(copies).Link(copy);
        return copies.Add(this, copy);
    }
}
