namespace Qarn.Client;

/// <summary>
/// The animals of a map or a battlefield. They are decoration, added to a crowd that their owner clears and renders, and
/// know the land only through the questions given here.
/// </summary>
/// <param name="cell">The size of a cell in world units; the animals' distances and speeds are in cells.</param>
/// <param name="land">Whether an animal may stand at a point.</param>
/// <param name="danger">The nearest danger within a range of a point, if there is one.</param>
public sealed partial class Wildlife(
    CrowdLibrary? lib,
    Crowd crowd,
    float scale,
    float cell,
    Func<Vector3, bool> land,
    Func<Vector3, bool> water,
    Func<Vector3, float> ground,
    Func<Vector3, float, Vector3?>? danger
)
{
    /// <summary>The folder under which a tile design names an animal.</summary>
    public const string Pack = "Wildlife";

    public const string Wolf = "Wolf";
    public const string Dog = "Dog";
    public const string Cat = "Cat";
    public const string Piranha = "Piranha";
    public const float AnimalSize = 0.3f;

    const string Folder = Pack + "/";
    const float NotLeaping = -1;

    static readonly float[] ShoalPhases = [0, 2.1f, 4.2f];

    /// <summary>Whether a point is on water.</summary>
    public readonly Func<Vector3, bool> water = water;

    internal readonly List<Critter> critters = [];

    readonly float step = cell;
    readonly Random rng = new(7);
    int nextId;

    public enum State
    {
        Rest,
        Sniff,
        Walk,
        Flee,
    }

    public int Count => critters.Count;

    public Vector3? First => critters.Count > 0 ? critters[0].Pos : null;

    /// <summary>The animal that a design's model name stands for, or null for an ordinary model.</summary>
    public static string? AnimalOf(string? model) =>
        model?.StartsWith(Folder, StringComparison.Ordinal) == true ? model[Folder.Length..] : null;

    public CrowdLibrary.Look? Look(string animal) => lib?.Get(Creatures.Look("Animal", animal));

    /// <summary>Null when there is no look for the animal.</summary>
    public Critter? Add(string animal, Vector3 at)
    {
        if (Look(animal) is not { } look)
            return null;
        at.Y = ground(at);
        var critter = new Critter
        {
            Look = look,
            Animal = animal,
            Pos = at,
            Home = at,
            Target = at,
            Id = nextId++,
            Yaw = rng.Between(0, 360),
            Timer = rng.Between(0.5f, 4),
            Gait = rng.Between(0, 1),
        };
        critters.Add(critter);
        return critter;
    }

    public void AddPack(Vector3 at)
    {
        Critter? leader = null;
        for (int left = rng.Next(3, 6); left > 0 && Add(Wolf, at + Scatter(step)) is { } wolf; left--)
        {
            wolf.Leader = leader;
            leader ??= wolf;
        }
    }

    public void AddPlay(Vector3 at)
    {
        if (Add(Dog, at) is { } first)
            Add(Dog, at + Scatter(0.6f * step))?.Leader = first;
    }

    public void AddProwl(Vector3 at, string animal) => Add(animal, at);

    public void AddShoal(Vector3 at)
    {
        foreach (float phase in ShoalPhases)
        {
            if (Add(Piranha, at) is not { } fish)
                return;
            (fish.Swims, fish.Phase) = (true, phase);
        }
    }

    /// <summary>Adds what a design places, in the company that its kind keeps.</summary>
    public void AddPlaced(string animal, Vector3 at)
    {
        switch (animal)
        {
            case Wolf:
                AddPack(at);
                break;
            case Dog:
                AddPlay(at);
                break;
            case Piranha:
                AddShoal(at);
                break;
            default:
                Add(animal, at);
                break;
        }
    }

    public void Clear()
    {
        critters.Clear();
        birds.Clear();
        flocks.Clear();
    }

    /// <summary>Drops the animals and birds that live out of range. Flocks end by themselves.</summary>
    public void Forget(Vector3 centre, float range)
    {
        critters.RemoveAll(critter => Vector3.Distance(critter.Home, centre) > range);
        birds.RemoveAll(bird => Vector3.Distance(bird.Centre, centre) > range);
    }

    public void Update(float dt, float time)
    {
        foreach (var critter in critters)
            Live(critter, dt, time);
        Fly(dt, time);
    }

    /// <summary>A level offset within a square that reaches so far each way.</summary>
    Vector3 Scatter(float reach) => new(rng.Between(-reach, reach), 0, rng.Between(-reach, reach));

    void Show(CrowdLibrary.Look look, Vector3 at, Quaternion rotation, float size, string clip, float seconds) =>
        crowd.Add(
            look,
            Mat4.Trs(at, rotation * Rotation.Yaw(-look.facing), scale * size),
            look.Row(look.Get(clip), seconds)
        );

    /// <summary>One animal on the ground or in the water.</summary>
    public sealed class Critter
    {
        public required CrowdLibrary.Look Look;
        public required string Animal;
        public int Id;
        public State State;

        /// <summary>The member of its pack or pair that it follows.</summary>
        public Critter? Leader;

        // Where it is, the point that it keeps to, and where it is going.
        public Vector3 Pos;
        public Vector3 Home;
        public Vector3 Target;

        // Degrees: from north towards east, and nose down.
        public float Yaw;
        public float Nod;

        /// <summary>Seconds left of resting or sniffing.</summary>
        public float Timer;

        /// <summary>When it next looks out for danger.</summary>
        public float CheckAt;

        /// <summary>The clock of its legs, in seconds.</summary>
        public float Gait;

        // A swimmer: radians along its loop, and seconds into a leap.
        public bool Swims;
        public float Phase;
        public float Leap = NotLeaping;
    }
}
