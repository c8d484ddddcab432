namespace Qarn.Client;

/// <summary>A model's nodes by name; of several that are named alike, the first in a depth-first walk.</summary>
public sealed class BoneTable
{
    readonly Dictionary<string, Node> byName = [];

    public BoneTable(Node model)
    {
        foreach (Node node in model.Subtree())
            byName.TryAdd(node.Name, node);
    }

    public Node? this[string? name] => byName.GetValueOrDefault(name ?? "");
}
