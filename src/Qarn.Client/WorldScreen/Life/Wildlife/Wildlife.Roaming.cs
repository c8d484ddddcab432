/*
 * Moves and draws the animals, one call of Live for each critter in a frame. Swimmers follow a
 * fixed loop around Home; the others look out for danger, then walk or idle, and are drawn last.
 * State, Timer and Target carry the plan between frames: Idle runs the timer down and picks a
 * target, Go heads for it, and Arrive or Stop sets the next timer. LookOut comes before Go, so a
 * flight begins in the frame that notices the danger. Followers depend on their Leader's position
 * and state.
 */
namespace Qarn.Client;

// How an animal passes its day: it rests, sniffs and wanders until something comes too near, or swims its loop.
public sealed partial class Wildlife
{
    /// <summary>In cells: how near a danger may come, and how far the animal then runs.</summary>
    public const float FleeWithin = 3.5f;
    public const float FleeTo = 6;

    /// <summary>
    /// Multiplies the walking pace: a wolf flees at 0.45 * 3.5, about 1.6 cells a second.
    /// </summary>
    const float FleeingPace = 3.5f;
    const int SpotTries = 8;
    const float LeapSeconds = 0.9f;
    /// <summary>
    /// A chance, scaled by the frame's time, so a fish waits 12.5 seconds on average between leaps.
    /// </summary>
    const float LeapsASecond = 0.08f;

    /// <summary>
    /// Degrees off the straight line away from the danger, tried in this order, so the smallest
    /// detour wins.
    /// </summary>
    static readonly float[] FleeTurns = [0, 35, -35, 70, -70];

    readonly Hops hops = new();

    /// <summary>Cells a second, at a walk.</summary>
    public static float Pace(string animal) =>
        animal switch
        {
            Wolf => 0.45f,
            Dog => 0.4f,
            _ => 0.28f,
        };

    /// <summary>Keeps resting animals of one kind out of step.</summary>
    static float OwnTime(Critter critter, float time) => time + 0.37f * critter.Id;

    void Live(Critter critter, float dt, float time)
    {
        if (critter.Swims)
        {
            Swim(critter, dt, time);
            return;
        }
        LookOut(critter, time);
        if (critter.State is State.Walk or State.Flee)
            Go(critter, dt);
        else
            Idle(critter, dt);
        ShowOnGround(critter, dt, time);
    }

    /// <summary>
    /// An animal already in flight keeps its target until it arrives or is blocked, as both tests
    /// skip it.
    /// </summary>
    void LookOut(Critter critter, float time)
    {
        if (danger == null || time < critter.CheckAt)
            return;
        // The random gap spreads the searches for danger over different frames.
        critter.CheckAt = time + rng.Between(0.4f, 0.7f);
        if (critter.State != State.Flee && danger(critter.Pos, FleeWithin * step) is { } threat)
            Flee(critter, threat);
        // Flee runs away from a point, so this one is set opposite to the leader's course:
        // subtracting it from Pos gives back leader.Target - leader.Pos, and the follower runs
        // alongside.
        if (critter.State != State.Flee && critter.Leader is { State: State.Flee } leader)
            Flee(critter, critter.Pos - (leader.Target - leader.Pos));
    }

    void Idle(Critter critter, float dt)
    {
        critter.Timer -= dt;
        if (critter.Timer > 0)
            return;
        if (critter.State == State.Rest && rng.NextSingle() < 0.5f)
            Stop(critter, State.Sniff, 2, 4.5f);
        else
            PickSpot(critter);
    }

    void Stop(Critter critter, State state, float fewestSeconds, float mostSeconds) =>
        (critter.State, critter.Timer) = (state, rng.Between(fewestSeconds, mostSeconds));

    /// <summary>
    /// A follower looks around where its leader is now, a loner around its Home. When all tries
    /// miss the land, it rests and Idle calls again later.
    /// </summary>
    void PickSpot(Critter critter)
    {
        var (centre, cells) = critter.Leader is { } leader ? (leader.Pos, 1.2f) : (critter.Home, 2.5f);
        for (int attempt = 0; attempt < SpotTries; attempt++)
        {
            var spot = centre + Scatter(cells * step);
            if (!land(spot))
                continue;
            (critter.Target, critter.State) = (spot, State.Walk);
            // Home moves halfway to the new spot, so a loner's range drifts over the map.
            if (critter.Leader == null && rng.NextSingle() < 0.3f)
                critter.Home = (critter.Home + spot) / 2;
            return;
        }
        Stop(critter, State.Rest, 1, 3);
    }

    void Flee(Critter critter, Vector3 from)
    {
        var away = (critter.Pos - from).Flat();
        // A danger on the animal's own spot gives no direction to normalize, so a random one is
        // used.
        if (away.LengthSquared() < 0.0001f)
            away = Scatter(1);
        // Only the end point is tested here; Go tests the ground on the way. With no refuge the
        // state stays as it was, and a later LookOut tries again.
        foreach (float turn in FleeTurns)
        {
            var refuge = critter.Pos + Rotation.Yaw(turn).Rotate(away.Normalized()) * (FleeTo * step);
            if (!land(refuge))
                continue;
            (critter.Target, critter.State) = (refuge, State.Flee);
            return;
        }
    }

    void Go(Critter critter, float dt)
    {
        bool fleeing = critter.State == State.Flee;
        var way = (critter.Target - critter.Pos).Flat();
        if (way.Length() < 0.2f * step)
        {
            Arrive(critter);
            return;
        }

        float turn = Scalar.TurnBetween(critter.Yaw, way.Heading());
        float mostTurn = (fleeing ? 260 : 90) * dt;
        critter.Yaw += Scalar.Clamp(turn, -mostTurn, mostTurn);
        // Tests the angle from before this frame's turn. A walker facing backwards turns from 180
        // to 40 degrees at 90 a second, about 1.6 seconds, before it steps off. ShowOnGround still
        // adds dt to Gait, so the legs run at half speed.
        if (!fleeing && MathF.Abs(turn) > 40)
        {
            // It turns on the spot, with slower legs.
            critter.Gait -= 0.5f * dt;
            return;
        }

        // Capped at the distance left, so a long frame can't carry it past the target.
        float stride = MathF.Min(way.Length(), Pace(critter.Animal) * step * dt * (fleeing ? FleeingPace : 1));
        var next = critter.Pos + Rotation.Yaw(critter.Yaw).Rotate(Vector3.UnitZ) * stride;
        // Blocked ground ends a walk or a flight alike; after the rest a new spot is picked.
        if (land(next))
            critter.Pos = next with { Y = ground(next) };
        else
            Stop(critter, State.Rest, 1, 2);
    }

    void Arrive(Critter critter)
    {
        if (critter.State == State.Flee)
        {
            // Without this, a loner's next walk would lead back towards the place it fled from.
            critter.Home = critter.Pos;
            Stop(critter, State.Rest, 1.5f, 3);
        }
        else
            Stop(critter, rng.NextSingle() < 0.4f ? State.Rest : State.Sniff, 2, 6);
    }

    void ShowOnGround(Critter critter, float dt, float time)
    {
        // While sniffing, the nose swings between 8 and 20 degrees down; the next line eases it
        // there and back to level.
        float nod = critter.State == State.Sniff ? 14 + 6 * MathF.Sin(4 * time + critter.Id) : 0;
        critter.Nod = Scalar.Lerp(critter.Nod, nod, 4 * dt);
        bool moving = critter.State is State.Walk or State.Flee;
        if (moving)
            critter.Gait += critter.State == State.Flee ? 2.4f * dt : dt;

        var (clip, seconds) = moving ? (Creatures.Walk, critter.Gait) : (Creatures.Idle, OwnTime(critter, time));
        var at = critter.Pos with { Y = hops.Y(critter.Id, critter.Pos.Y) };
        Show(critter.Look, at, Rotation.Euler(critter.Nod, critter.Yaw, 0), AnimalSize, clip, seconds);
    }

    void Swim(Critter fish, float dt, float time)
    {
        fish.Phase += 0.8f * dt;
        float lift = Leap(fish, dt);
        // The two axes run at different rates, so the path crosses itself and repeats only after
        // 20 pi radians, about 79 seconds.
        var loop = new Vector3(0.8f * MathF.Cos(fish.Phase), lift - 0.04f, 0.8f * MathF.Sin(0.7f * fish.Phase));
        var next = fish.Home + loop * step;
        var move = (next - fish.Pos).Flat();
        if (move.Length() > 0.001f)
            fish.Yaw = move.Heading();
        fish.Pos = next;
        Show(fish.Look, next, Rotation.Yaw(fish.Yaw), AnimalSize, Creatures.Swim, OwnTime(fish, time));
    }

    /// <summary>Now and then starts a leap. Gives the cells by which the fish is lifted.</summary>
    float Leap(Critter fish, float dt)
    {
        // A negative Leap means waiting; from 0 on it counts the seconds in the air.
        if (fish.Leap < 0 && rng.NextSingle() < LeapsASecond * dt)
            fish.Leap = 0;
        if (fish.Leap < 0)
            return 0;
        fish.Leap += dt;
        // Half a sine wave: 0 at the start, 0.6 cells at 0.45 seconds, and 0 again at the end,
        // where the clamp holds it until Leap is reset.
        float lift = 0.6f * MathF.Sin(MathF.PI * Scalar.Clamp01(fish.Leap / LeapSeconds));
        if (fish.Leap > LeapSeconds)
            fish.Leap = NotLeaping;
        return lift;
    }
}
