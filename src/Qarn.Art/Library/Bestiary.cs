namespace Qarn.Art;

/// <summary>Every monster and animal, by the name of its crowd look.</summary>
public static class Bestiary
{
    public static IReadOnlyList<Creature> All { get; } =
    [
        .. BigMonsters.All.Select(row => new Creature($"Big {row.Name}", () => row.Design().Build())),
        .. BlobMonsters.All.Select(row => new Creature($"Blob {row.Name}", row.Build)),
        .. FlyingMonsters.All.Select(row => new Creature($"Flying {row.Name}", () => row.Design().Build())),
        .. Animals.All.Select(row => new Creature($"Animal {row.Name}", row.Build)),
    ];

    /// <summary>The creature of that name ("Blob Cat", "Animal Wolf"), or null.</summary>
    public static Creature? Find(string name) => All.FirstOrDefault(creature => creature.Name == name);
}
