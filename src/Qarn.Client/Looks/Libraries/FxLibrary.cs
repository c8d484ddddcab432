namespace Qarn.Client;

/// <summary>Effect templates by name, to be cloned. The game's own is the resource at <see cref="ResourcePath"/>.</summary>
public sealed class FxLibrary(IReadOnlyList<FxLibrary.Entry> effects)
{
    public const string ResourcePath = "Fx/FxLibrary";

    readonly NameIndex<Entry> index = new(
        "effect",
        effects.Where(entry => entry.template != null),
        entry => entry.name
    );

    public IReadOnlyList<Entry> effects { get; } = effects;

    public Node? Get(string? name) => index.Get(name)?.template;

    public sealed record Entry(string name, Node? template);
}
