namespace Qarn.Art;

/// <summary>Every monster and animal, by the name of its crowd look.</summary>
public static class Bestiary
{
    public static IReadOnlyList<Creature> All { get; } = [];

    /// <summary>The creature of that name ("Blob Cat", "Animal Wolf"), or null.</summary>
    public static Creature? Find(string name) => All.FirstOrDefault(creature => creature.Name == name);
}
