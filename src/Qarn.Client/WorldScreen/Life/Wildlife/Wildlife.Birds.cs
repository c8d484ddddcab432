/*
 * Moves and draws birds of one model in two ways. AddBird adds an eagle on a fixed circle, and
 * AddFlock a wedge with just enough time to cross the area; both do nothing while BirdLook is
 * null. Fly advances an eagle's angle or a flock's position, and passes each bird to Show with its
 * place, rotation and clip time. Bobbing, swaying and the choice between flapping and gliding come
 * from the time and each bird's own values, so they need no state. Fly drops a flock when its time
 * is up, but leaves the eagles.
 */
namespace Qarn.Client;

// One bird at two sizes: eagles that circle a point, and flocks that cross the view in a wedge.
public sealed partial class Wildlife
{
    public const float EagleSize = 1;
    public const float FlockSize = 0.5f;

    const float FullTurn = 6.28f;
    const float BankDegrees = 15;

    internal readonly List<Bird> birds = [];
    internal readonly List<Flock> flocks = [];

    public int Birds => birds.Count;

    public int Flocks => flocks.Count;

    public Vector3? FirstFlock => flocks.Count > 0 ? flocks[0].Pos + Vector3.UnitY * flocks[0].Height : null;

    CrowdLibrary.Look? BirdLook => lib?.Get(Creatures.BirdSpec.Name);

    public void AddBird(Vector3 centre, float height)
    {
        if (BirdLook == null)
            return;
        // The sign of Speed is the direction of the circle, and Circle takes heading and bank from
        // it. A full round lasts about 21 to 42 seconds.
        birds.Add(
            new Bird
            {
                Centre = centre,
                Radius = rng.Between(3, 7) * step,
                Height = rng.Between(0.8f, 1.2f) * height,
                Angle = rng.Between(0, FullTurn),
                Speed = rng.Between(0.15f, 0.3f) * (rng.Next(2) == 0 ? 1 : -1),
            }
        );
    }

    /// <summary>Sends a flock over the area that reaches so far each way from the centre.</summary>
    public void AddFlock(Vector3 centre, float across, float height)
    {
        if (BirdLook == null)
            return;
        var (sin, cos) = MathF.SinCos(rng.Between(0, FullTurn));
        // Next leaves out its upper bound, so a flock has 9 to 30 birds.
        var flock = new Flock(rng.Next(9, 31))
        {
            Dir = new Vector3(cos, 0, sin),
            Speed = rng.Between(1.2f, 2) * step,
            Height = rng.Between(0.8f, 1.3f) * height,
        };
        // Starts the given distance behind the centre and up to 0.4 of it to one side, so the path
        // still passes near the middle.
        flock.Pos = centre - flock.Dir * across + flock.Side * (0.4f * rng.Between(-across, across));
        // Enough time to end as far beyond the centre as it began before it: 20 units each way at
        // speed 2 take 20 seconds.
        flock.Left = 2 * across / flock.Speed;
        // Needs Dir to be set, as the places are laid out along Dir and Side.
        FormWedge(flock);
        flocks.Add(flock);
    }

    /// <summary>The leader flies at the tip, and each row behind holds two birds more.</summary>
    void FormWedge(Flock flock)
    {
        for (int bird = 0; bird < flock.Places.Length; bird++)
        {
            // Row r begins at bird r squared, and its slots run from -r to r. Birds 1 to 3 fill
            // row 1; bird 5 is in row 2 at slot 5 - 4 - 2 = -1. The last row may be left part
            // full.
            int row = (int)MathF.Sqrt(bird);
            int slot = bird - row * row - row;
            var astray = new Vector3(rng.Between(-0.1f, 0.1f), rng.Between(-0.15f, 0.15f), rng.Between(-0.1f, 0.1f));
            flock.Places[bird] = (flock.Side * (0.3f * slot) - flock.Dir * (0.35f * row) + astray) * step;
            flock.Beat[bird] = rng.NextSingle();
        }
    }

    void Fly(float dt, float time)
    {
        // Without a look nothing moves on, so a flock's remaining time stands still too.
        if (Birds + Flocks == 0 || BirdLook is not { } look)
            return;
        foreach (var bird in birds)
            Circle(bird, look, dt, time);
        // Backwards, so that removing a flock doesn't make the loop skip the next one.
        for (int index = flocks.Count - 1; index >= 0; index--)
        {
            var flock = flocks[index];
            flock.Left -= dt;
            flock.Pos += flock.Dir * (flock.Speed * dt);
            if (flock.Left > 0)
                ShowFlock(flock, look, sway: MathF.Sin(0.6f * time + index), time);
            else
                flocks.RemoveAt(index);
        }
    }

    void Circle(Bird bird, CrowdLibrary.Look look, float dt, float time)
    {
        bird.Angle += bird.Speed * dt;
        var (sin, cos) = MathF.SinCos(bird.Angle);
        // The radius also serves as the phase of the bobbing, which keeps eagles on different
        // circles out of step.
        float height = bird.Height + 0.15f * step * MathF.Sin(0.7f * time + bird.Radius);
        var at = bird.Centre.Flat() + new Vector3(cos * bird.Radius, height, sin * bird.Radius);

        int sense = bird.Speed >= 0 ? 1 : -1;
        // The direction of flight is the tangent of the circle, turned round for a negative speed:
        // at angle 0 a bird with positive speed is at +X and heads for +Z. The bank changes sides
        // with it.
        var rotation = Rotation.Euler(0, (new Vector3(-sin, 0, cos) * sense).Heading(), BankDegrees * sense);
        // True for about a quarter of each 18 seconds, so an eagle mostly glides.
        bool flaps = MathF.Sin(0.35f * time + 3 * bird.Radius) > 0.7f;
        var (clip, seconds) = flaps ? (Creatures.Fly, 0.8f * time) : (Creatures.Glide, time);
        Show(look, at, rotation, EagleSize, clip, seconds + bird.Radius);
    }

    void ShowFlock(Flock flock, CrowdLibrary.Look look, float sway, float time)
    {
        var tip = flock.Pos with { Y = flock.Height } + flock.Side * (0.4f * step * sway);
        var rotation = Rotation.Yaw(flock.Dir.Heading());
        for (int bird = 0; bird < flock.Places.Length; bird++)
        {
            var at = tip + flock.Places[bird] + Vector3.UnitY * (0.05f * step * MathF.Sin(1.3f * time + bird));
            // A bird glides for a little under a third of the time, and the factor 9 spreads the
            // flock's phases over more than a full turn.
            string clip = MathF.Sin(0.9f * time + 9 * flock.Beat[bird]) > 0.55f ? Creatures.Glide : Creatures.Fly;
            // Beat is a share of the clip, so the clip's length turns it into seconds; a missing
            // clip counts as length 0.
            Show(look, at, rotation, FlockSize, clip, flock.Beat[bird] * (look.Get(clip)?.length ?? 0) + time);
        }
    }

    public sealed class Bird
    {
        public Vector3 Centre;
        public float Radius;
        public float Height;

        /// <summary>Radians from east towards north, and how many it flies in a second.</summary>
        public float Angle;
        public float Speed;
    }

    public sealed class Flock(int size)
    {
        /// <summary>Each bird's offset from <see cref="Pos"/>.</summary>
        public readonly Vector3[] Places = new Vector3[size];

        /// <summary>Each bird's wing phase, from 0 to 1.</summary>
        public readonly float[] Beat = new float[size];

        public Vector3 Pos;
        public Vector3 Dir;
        public float Speed;
        public float Height;

        /// <summary>Seconds until it is gone.</summary>
        public float Left;

        /// <summary>
        /// Dir turned a quarter in the level plane, so it has the same length: a flock heading for
        /// +Z has +X as its side.
        /// </summary>
        public Vector3 Side => new(Dir.Z, 0, -Dir.X);
    }
}
