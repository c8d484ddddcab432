namespace Qarn.Engine.Scenes;

// Every search includes inactive nodes.
public partial class Node
{
    /// <summary>The descendant at a path of child names, such as "Body/Title"; this node for an empty path.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            node = node?.children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The first node of that name, depth first from this one.</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
            return this;
        foreach (Node child in children)
        {
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>A fresh list of this node and all under it, depth first.</summary>
    public List<Node> Subtree()
    {
        List<Node> nodes = [];
        Gather(nodes);
        return nodes;
    }

    /// <summary>This node, its parent, and so on up.</summary>
    public IEnumerable<Node> Lineage()
    {
        for (Node? node = this; node != null; node = node.Parent)
            yield return node;
    }

    /// <summary>Whether this is the other node or lies under it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Holder?.IsUnder(ancestor) ?? false);

    void Gather(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (Node child in children)
            child.Gather(nodes);
    }
}
