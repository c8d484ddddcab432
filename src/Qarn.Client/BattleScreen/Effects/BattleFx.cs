/*
 * Emits the particles of fire and poison and plays ready-made effects from a library. Make builds
 * the node with one particle system for each material, and gives null when the flame material is
 * missing, so callers must allow for having no effects. Trails and Afflicted are meant to be
 * called every frame and thin themselves out by chance, while bursts emit a set number of
 * particles at once. Particles go through Emit, which skips a system that could not be made.
 */
namespace Qarn.Client;

/// <summary>A battle's fire and poison: particles emitted one by one, and a few ready-made effects.</summary>
public sealed class BattleFx : Component
{
    const float PackScale = 0.55f;
    const float PackSeconds = 5;
    const float SecondsBetweenWords = 1.5f;

    static readonly Color FireCore = new(1, 0.85f, 0.35f);
    static readonly Color FireEdge = new(1, 0.35f, 0.05f);
    static readonly Color Poison = new(0.45f, 0.95f, 0.25f);
    static readonly Color PoisonDark = new(0.25f, 0.55f, 0.1f);

    /// <summary>
    /// White throughout, so only the opacity changes: full at 12 % of a particle's life, 0.7 at 60
    /// % and nothing at the end.
    /// </summary>
    static readonly Keyframe<Color>[] FadeInAndOut =
    [
        new(0, Color.White.WithAlpha(0)),
        new(0.12f, Color.White),
        new(0.6f, Color.White.WithAlpha(0.7f)),
        new(1, Color.White.WithAlpha(0)),
    ];

    ParticleSystem? flame;
    ParticleSystem? spark;
    ParticleSystem? glow;
    ParticleSystem? smoke;
    ParticleSystem? bubble;
    FxLibrary? library;
    float nextWord;

    /// <summary>
    /// Rolled anew at each reading, so the flames of one burst differ in colour.
    /// </summary>
    static Color AnyFire => Color.Lerp(FireCore, FireEdge, Dice.Value);

    /// <summary>Null when the effects' materials are missing.</summary>
    public static BattleFx? Make(Node parent)
    {
        // The flame material stands for the whole set here. Another one missing only leaves its
        // own system null.
        if (Resources.Load<Material>("Fx/Flame") == null)
        {
            Log.Warning("[Qarn] battle effects: no Fx materials (Qarn > Build Effects)");
            return null;
        }
        BattleFx fx = new Node("Battle effects", parent).Add<BattleFx>();
        fx.flame = fx.MakeSystem("Flame", grow: -0.9f, gravity: -0.25f);
        fx.spark = fx.MakeSystem("Spark", grow: -1, gravity: 0.6f);
        fx.glow = fx.MakeSystem("Glow", grow: 0.6f, gravity: 0);
        fx.smoke = fx.MakeSystem("Smoke", grow: 1.2f, gravity: -0.08f);
        fx.bubble = fx.MakeSystem("Bubble", grow: 0.4f, gravity: -0.35f);
        fx.library = Resources.Load<FxLibrary>("Fx/FxLibrary");
        return fx;
    }

    /// <summary>Whether something that happens so often a second happens in this frame.</summary>
    public static bool Due(float perSecond) => Dice.Value < GameTime.Delta * perSecond;

    public void FireTrail(Vector3 at, Vector3 heading, bool ball)
    {
        // Due compares a roll with the frame's length times the rate. At 60 frames a second, 45
        // gives a chance of 0.75 a frame; 70 gives more than 1, so a ball emits in every frame but
        // no more than once in each.
        if (!Due(ball ? 70 : 45))
            return;
        float scale = ball ? 1.6f : 1;
        Color colour = Color.Lerp(FireCore, FireEdge, Dice.Between(0.4f, 1));
        // The velocity points against the heading, so the flame falls behind the shot.
        Emit(flame, at + Jitter(0.02f), Jitter(0.1f) - heading.Normalized() * 0.3f, 0.26f * scale, 0.28f, colour);
        if (Dice.Value < 0.5f)
            Emit(spark, at, Rising(0.3f, jitter: 0.6f), 0.12f * scale, 0.4f, FireCore);
        if (ball)
            Emit(glow, at, Vector3.Zero, 0.5f, 0.12f, new Color(1, 0.6f, 0.2f, 0.8f));
    }

    public void ToxicTrail(Vector3 at, Vector3 heading)
    {
        if (!Due(30))
            return;
        // As with fire, the smoke drifts backwards, but at half the speed.
        Emit(smoke, at + Jitter(0.02f), Jitter(0.06f) - heading.Normalized() * 0.15f, 0.11f, 0.3f, Fume(0.6f));
        if (Dice.Value < 0.35f)
            Emit(bubble, at, Rising(0.2f, jitter: 0.15f), 0.07f, 0.5f, Poison);
    }

    public void FireBurst(Vector3 at, bool ball)
    {
        // A ball prefers the library's blast. When that is missing, the particles below take its
        // place, larger and more numerous than for an arrow.
        if (ball && Spawn("FireBlast", at, 0.8f))
            return;
        (float scale, int flames, int sparks) = ball ? (1.5f, 14, 12) : (1, 7, 6);
        Emit(glow, at, Vector3.Zero, 0.9f * scale, 0.25f, new Color(1, 0.55f, 0.15f, 0.9f));
        for (int count = 0; count < flames; count++)
            Emit(
                flame,
                at + Jitter(0.08f),
                Rising(0.6f, jitter: 0.7f),
                (0.18f * scale, 0.3f * scale),
                (0.3f, 0.5f),
                AnyFire
            );
        for (int count = 0; count < sparks; count++)
            Emit(spark, at, Rising(1.1f, jitter: 1.6f), 0.1f, (0.35f, 0.6f), FireCore);
    }

    public void ToxicBurst(Vector3 at)
    {
        for (int count = 0; count < 6; count++)
            Emit(smoke, at + Jitter(0.08f), Rising(0.15f, jitter: 0.35f), (0.25f, 0.4f), (0.6f, 0.9f), Fume(0.75f));
        for (int count = 0; count < 5; count++)
            Emit(bubble, at + Jitter(0.12f), Rising(0.4f, jitter: 0.2f), (0.06f, 0.1f), (0.5f, 0.8f), Poison);
    }

    /// <summary>Flames or bubbles rise from a fighter, about ten a second.</summary>
    public void Afflicted(Vector3 feet, bool poison, float seconds)
    {
        // The chance follows the frame's length: a 60th of a second gives 10 / 60, about one frame
        // in six, so the rate hardly depends on the frame rate.
        if (Dice.Value > seconds * 10)
            return;
        // The "with" binds to the jitter and not to the sum, so Y is a height of 0.2 to 0.7 above
        // the feet, and the sideways scatter stays within 0.15.
        Vector3 at = feet + Jitter(0.15f) with { Y = Dice.Between(0.2f, 0.7f) };
        if (poison)
            Emit(bubble, at, Rising(0.35f, jitter: 0.05f), (0.05f, 0.09f), 0.7f, Poison);
        else
            Emit(flame, at, Rising(0.45f, jitter: 0.05f), (0.12f, 0.2f), 0.45f, AnyFire);
    }

    /// <summary>One word at a time on the whole field, however many a volley poisons.</summary>
    public void PoisonedWord(Vector3 at)
    {
        // The wait starts only when the word was really shown; without the effect in the library,
        // nextWord stays as it was.
        if (GameTime.Now >= nextWord && Spawn("Poisoned", at + Vector3.UnitY * 1.1f, 0.8f))
            nextWord = GameTime.Now + SecondsBetweenWords;
    }

    /// <summary>Plays one of the library's effects; false when it has none of that name.</summary>
    public bool Spawn(string name, Vector3 at, float scale)
    {
        // A missing library counts as a missing effect, so callers need only one fallback.
        if (library?.Get(name) is not { } template)
            return false;
        Node copy = template.Clone(Node);
        copy.Place(at, Quaternion.Identity);
        // The callers' 0.8 becomes 0.8 * 0.55 = 0.44 of the template's size.
        copy.LocalScale = new Vector3(scale * PackScale);
        copy.DestroyAfter(PackSeconds);
        return true;
    }

    /// <summary>
    /// Size and life are rolled for each particle, and a random turn keeps neighbours from looking
    /// alike.
    /// </summary>
    static void Emit(ParticleSystem? system, Vector3 at, Vector3 velocity, Spread size, Spread life, Color colour) =>
        system?.Emit(new Particle(at, velocity, size.Roll(), life.Roll(), colour, Dice.Between(0, 360)));

    /// <summary>
    /// Each axis is rolled on its own, so the points fill a cube and the corners lie farther out
    /// than the reach.
    /// </summary>
    static Vector3 Jitter(float reach) =>
        new(Dice.Between(-reach, reach), Dice.Between(-reach, reach), Dice.Between(-reach, reach));

    /// <summary>
    /// The jitter touches the upward speed too: a burst's flames, with 0.6 and 0.7, get from -0.1
    /// to 1.3, so a few sink at first.
    /// </summary>
    static Vector3 Rising(float speed, float jitter) => Vector3.UnitY * speed + Jitter(jitter);

    static Color Fume(float alpha) => Color.Lerp(Poison, PoisonDark, Dice.Value).WithAlpha(alpha);

    ParticleSystem? MakeSystem(string name, float grow, float gravity)
    {
        if (Resources.Load<Material>("Fx/" + name) is not { } material)
            return null;
        // A particle ends at 1 + grow times its first size, but not below 0.05: smoke grows to
        // 2.2, flame shrinks to 0.1, and spark, which would reach 0, stops at 0.05.
        var settings = new ParticleSettings
        {
            MaxParticles = 3000,
            Gravity = gravity,
            SizeOverLife = [new(0, 1), new(1, MathF.Max(0.05f, 1 + grow))],
            ColorOverLife = FadeInAndOut,
        };
        // Does not emit by itself; the particles come from the calls to Emit.
        return new Node(name, Node).Add(
            new ParticleSystem
            {
                Settings = settings,
                Material = material,
                Emitting = false,
            }
        );
    }
}
