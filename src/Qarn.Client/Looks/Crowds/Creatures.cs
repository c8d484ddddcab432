using Qarn.Sim;
using ClipsByRole = System.Collections.Generic.Dictionary<string, string>;

namespace Qarn.Client;

/// <summary>What is baked for the monsters and the wild animals.</summary>
public static class Creatures
{
    // The roles: what a creature's clips are called in its baked look.
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Attack2 = "Attack2";
    public const string Hit = "Hit";
    public const string Death = "Death";
    public const string Fly = "Fly";
    public const string Swim = "Swim";
    public const string Dance = "Dance";
    public const string Glide = "Glide";

    public const string Bird = "Bird";

    public static readonly string[] Animals = ["Wolf", "Dog", "Cat", "Piranha"];

    static readonly ClipsByRole BigClips = new()
    {
        [Idle] = "Idle",
        [Walk] = "Walk",
        [Run] = "Run",
        [Attack] = "Punch",
        [Attack2] = "Weapon",
        [Hit] = "HitReact",
        [Death] = "Death",
    };

    static readonly ClipsByRole BlobClips = new()
    {
        [Idle] = "Idle",
        [Walk] = "Walk",
        [Attack] = "Bite_Front",
        [Hit] = "HitRecieve",
        [Death] = "Death",
        [Dance] = "Dance",
    };

    static readonly ClipsByRole FlyingClips = new()
    {
        [Idle] = "Flying_Idle",
        [Walk] = "Fast_Flying",
        [Attack] = "Headbutt",
        [Attack2] = "Punch",
        [Hit] = "HitReact",
        [Death] = "Death",
    };

    static readonly ClipsByRole WalkerClips = new() { [Idle] = "Idle", [Walk] = "Walking" };
    static readonly ClipsByRole SwimmerClips = new() { [Swim] = "Swimming", [Attack] = "Bite" };

    static readonly Dictionary<string, Color> AnimalColours = new()
    {
        ["Wolf"] = new(0.88f, 0.88f, 0.84f),
        ["Dog"] = new(0.46f, 0.46f, 0.45f),
        ["Grey"] = new(0.22f, 0.22f, 0.24f),
        ["Pink"] = new(0.95f, 0.62f, 0.72f),
        ["White"] = new(0.95f, 0.95f, 0.93f),
        ["Wings"] = new(0.32f, 0.18f, 0.10f),
        ["Head"] = new(0.96f, 0.96f, 0.94f),
        ["Beak"] = new(1, 0.76f, 0.20f),
        ["Claws"] = new(1, 0.76f, 0.20f),
        ["Brown"] = new(0.82f, 0.47f, 0.42f),
        ["LightYellow"] = new(0.96f, 0.89f, 0.72f),
        ["Black"] = new(0.08f, 0.08f, 0.08f),
    };

    /// <summary>The bird is no tile's animal and never lands, so it keeps its own size and place.</summary>
    public static readonly Spec BirdSpec = Animal(Bird, height: 0, new() { [Fly] = Fly, [Glide] = Glide });

    public static string[] Big => Monsters.Big;
    public static string[] Blob => Monsters.Blob;
    public static string[] Flying => Monsters.Flying;

    /// <summary>The name of a crowd look, which for a monster is also its full name: "Blob GreenBlob".</summary>
    public static string Look(string family, string name) => $"{family} {name}";

    public static Spec Animal(string name, float height, ClipsByRole clips) => new(Look("Animal", name), height, clips);

    public static IEnumerable<Spec> Specs()
    {
        foreach (string name in Big)
            yield return new Spec(Look("Big", name), 3.4f, BigClips);
        foreach (string name in Blob)
            yield return new Spec(Look("Blob", name), 1.8f, BlobClips);
        foreach (string name in Flying)
            yield return new Spec(Look("Flying", name), name == "Pigeon" ? 1.3f : 2.6f, FlyingClips);
        yield return Animal("Wolf", 1.5f, WalkerClips);
        yield return Animal("Dog", 1.3f, WalkerClips);
        yield return Animal("Cat", 0.9f, WalkerClips);
        yield return Animal("Piranha", 0.7f, SwimmerClips);
    }

    /// <summary>The colour of an untextured animal's material, by its name; white when it has none.</summary>
    public static bool ColourOf(string? material, out Color colour)
    {
        if (material != null && AnimalColours.TryGetValue(material.Replace(" (Instance)", ""), out colour))
            return true;
        colour = Color.White;
        return false;
    }

    public static bool Loops(string clip) => clip is Idle or Walk or Run or Fly or Swim or Dance or Glide;

    /// <param name="Name">Of the crowd look, and of the model that it is baked from.</param>
    /// <param name="Clips">The model's clip for each role.</param>
    public sealed record Spec(string Name, float Height, IReadOnlyDictionary<string, string> Clips);
}
