/*
 * Simulates particles and hands them to the renderer as one mesh. Each late update runs Advance,
 * which ages and moves the living, drops the dead, then spawns as many as CountDue finds owing.
 * Submit rebuilds the quads for the camera that is drawing, and passes an identity matrix because
 * positions are already in world space.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Particles;

/// <summary>
/// Emits particles from the moment it runs, and draws them with its material, far ones first. They live in world
/// space; the node's placement and scale shape only their birth.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    const float EarthGravity = 9.81f;

    List<Particle> particles = [];
    ParticleQuads quads = new();
    float elapsed;
    /// <summary>
    /// Fraction of a particle carried between steps: a rate of 10 over 0.25 seconds makes 2.5, so
    /// two are emitted and 0.5 stays.
    /// </summary>
    float owed;
    int burstsFired;

    public ParticleSettings Settings { get; set; } = new();

    /// <summary>Without this, only <see cref="Emit"/> adds particles.</summary>
    public bool Emitting { get; set; } = true;

    public IReadOnlyList<Particle> Particles => particles;

    public override Bounds Bounds =>
        particles.Aggregate(new Bounds(Node.Position, default), (box, particle) => box.Including(particle.Position));

    /// <summary>Adds one particle exactly as given, unless the system is full.</summary>
    public void Emit(in Particle particle)
    {
        // A life of zero or less is turned away here because ParticleQuads divides age by life.
        if (particles.Count < Settings.MaxParticles && particle.Life > 0)
            particles.Add(particle);
    }

    /// <summary>Removes all particles and starts the emission over.</summary>
    public void Restart()
    {
        particles.Clear();
        elapsed = owed = burstsFired = 0;
    }

    /// <summary>Ages the particles and emits what is due, as each frame does with its game time.</summary>
    public void Advance(float seconds)
    {
        Vector3 fall = -Vector3.UnitY * (Settings.Gravity * EarthGravity * Node.LossyScale.Y * seconds);
        // Exponential decay slows particles equally however time is cut up: the factors of two
        // half steps multiply to that of one whole step.
        float kept = MathF.Exp(-Settings.Drag * seconds);
        // The span refers to the list's own storage, so the list must not grow or shrink inside
        // the loop.
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + fall;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }
        // Removal comes before spawning so that the dead free their places under MaxParticles.
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        for (int due = Emitting ? CountDue(seconds) : 0; due > 0; due--)
            Emit(Spawn());
    }

    protected internal override void OnLateUpdate() => Advance(GameTime.Delta);

    protected internal override void OnCloned(CloneMap copies)
    {
        base.OnCloned(copies);
        // Must precede Restart, which clears whichever list the field holds.
        particles = [];
        quads = new ParticleQuads();
        Restart();
    }

    protected override void OnDestroy() => Mesh?.Destroy();

    internal override void Submit(DrawList draws, Camera camera)
    {
        if (particles.Count == 0)
            return;
        Mesh = quads.Build(particles, Settings, camera.Node.Orientation);
        draws.Add(this, Mat4.Identity, skin: []);
    }

    int CountDue(float seconds)
    {
        elapsed += seconds;
        float age = elapsed - Settings.Delay;
        if (age < 0)
            return 0;
        float end = Settings.Loops ? age : MathF.Min(age, Settings.Duration);
        // Counts only the part of this step inside the emission time: with a delay of 1, a step of
        // 0.25 that ends at 1.1 earns 0.1 seconds.
        owed += Settings.Rate * MathF.Max(0, end - MathF.Max(0, age - seconds));
        // Bursts due since the start, the first at age 0: looping at age 2.5 with a duration of 1
        // gives 3, and those not yet fired go out together.
        int bursts = Settings.Loops && Settings.Duration > 0 ? (int)(age / Settings.Duration) + 1 : 1;
        int due = (int)owed + (bursts - burstsFired) * Settings.Burst;
        owed %= 1;
        burstsFired = bursts;
        return due;
    }

    Particle Spawn()
    {
        (Vector3 offset, Vector3 direction) = RollLaunch();
        Mat4 world = Node.WorldMatrix;
        return new Particle(
            world.Point(offset * Settings.Radius),
            world.Direction(direction * Settings.Speed.Roll() + Settings.Drift),
            Settings.Size.Roll() * world.LossyScale.Y,
            Settings.Life.Roll(),
            Color.Lerp(Settings.Color, Settings.OtherColor ?? Settings.Color, Dice.Value),
            Settings.Angle.Roll()
        )
        {
            Spin = Settings.Spin.Roll(),
        };
    }

    (Vector3 Offset, Vector3 Direction) RollLaunch()
    {
        if (Settings.Shape == EmitterShape.Sphere)
        {
            Vector3 direction = Dice.Direction;
            // The cube root spreads births evenly through the ball's volume; without it they would
            // crowd the centre.
            return (direction * MathF.Cbrt(Dice.Value), direction);
        }
        Vector3 outwards = Rotation.Yaw(Dice.Between(0, 360)).Rotate(Vector3.UnitZ);
        if (Settings.Shape == EmitterShape.Ring)
            return (outwards, outwards);
        // The square root spreads births evenly over the disc. The same number sets the lean, so
        // the centre launches straight up and a reach of 0.5 leans by half of ConeAngle.
        float reach = MathF.Sqrt(Dice.Value);
        (float sin, float cos) = MathF.SinCos(reach * Settings.ConeAngle * Scalar.DegreesToRadians);
        return (outwards * reach, outwards * sin + Vector3.UnitY * cos);
    }
}
