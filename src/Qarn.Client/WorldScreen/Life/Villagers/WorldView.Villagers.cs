/*
 * Moves villagers through a small state machine and draws them. UpdateVillagers has PlanFolk run
 * about once a second, then steps each entry of folk and draws it, or drops it once its state is
 * Gone. WalkTo stores a target together with the state to take on arrival, so a trip is a walk
 * followed by Work, Linger or Gone; StepWalk makes that switch and sets the Timer that the next
 * state counts down. A worker whose clip has a load goes back and forth between its work place and
 * the capital, while other lingerers end by walking to a house door.
 */
using Qarn.Sim;

namespace Qarn.Client;

// A villager from frame to frame: walking, working, lingering, and in at a door.
public sealed partial class WorldView
{
    const int FolkMax = 140;

    // World units a second.
    const float FolkWalk = 0.32f;
    const float FolkRun = 0.85f;

    // Degrees a second.
    const float TurnWalking = 540;
    const float TurnStanding = 360;

    // From the middle of the capital: how far off a worker may be to bring it a load, and where the load is left.
    const float DeliversWithin = 12;
    const float DeliversAt = 1.9f;

    internal readonly List<Folk> folk = [];
    internal float folkCheckAt;

    readonly Random folkRng = new(23);
    int folkIds;

    void UpdateVillagers()
    {
        if (world.Buildings == null)
            return;
        // The next check counts from now and not from the last due time, so a long frame leads to
        // one plan and not to several in a row.
        if (GameTime.Now >= folkCheckAt)
        {
            folkCheckAt = GameTime.Now + 1;
            PlanFolk(rig.focus);
        }
        // Runs backwards because RemoveAt shifts the later entries down, and those have had their
        // step already.
        for (int index = folk.Count - 1; index >= 0; index--)
        {
            StepFolk(folk[index], GameTime.Delta);
            if (folk[index].State == FolkState.Gone)
                folk.RemoveAt(index);
            else
                DrawFolk(folk[index]);
        }
        DrawVillageLife();
        DrawQueuedRaiders();
        RenderTools();
        DrawTraderFolk();
    }

    /// <summary>
    /// Puts the villager into folk at once, but leaves its position and errand for the caller to
    /// set.
    /// </summary>
    Folk NewFolk(CrowdLibrary.Look? look, int owner)
    {
        var villager = new Folk
        {
            Look = look,
            Id = ++folkIds,
            Owner = owner,
            Phase = folkRng.Between(0, 3),
        };
        folk.Add(villager);
        return villager;
    }

    /// <summary>
    /// The pace is chosen once, at the start: a walker gets 0.272 to 0.368, or half as much again
    /// if it sets out in rain, and a runner a flat 0.85. Running must therefore be set before the
    /// call, and rain that begins on the way changes nothing.
    /// </summary>
    void WalkTo(Folk villager, Vector3 to, FolkState then)
    {
        (villager.To, villager.State, villager.Then) = (to, FolkState.Walk, then);
        float hurry = WeatherAt(villager.Pos) >= WeatherLevel.LightRain ? 1.5f : 1;
        villager.Speed = villager.Running ? FolkRun : FolkWalk * folkRng.Between(0.85f, 1.15f) * hurry;
    }

    void GoHome(Folk villager, bool run)
    {
        (villager.Carry, villager.Delivering, villager.Running) = (null, false, run);
        GoIndoors(villager, NearestHouse(villager.Owner, villager.Pos));
    }

    /// <summary>Without a house (-1) the villager is gone at once.</summary>
    void GoIndoors(Folk villager, int house)
    {
        if (house < 0)
        {
            villager.State = FolkState.Gone;
            return;
        }
        villager.Home = house;
        WalkTo(villager, DoorOf(house), FolkState.Gone);
    }

    /// <summary>The capital when no house is near the camera, and -1 without that too.</summary>
    int NearestHouse(int owner, Vector3 point)
    {
        // The capital starts with the greatest distance there is, so the first house replaces it
        // and it is returned only for an owner without houses.
        var (nearest, least) = (world.Players[owner].Capital, float.MaxValue);
        foreach (int house in housesOf.GetOrAdd(owner))
        {
            float squared = Vector3.DistanceSquared(Pos(house), point);
            if (squared < least)
                (nearest, least) = (house, squared);
        }
        return nearest;
    }

    /// <summary>
    /// The -1 for an empty list is what GoIndoors reads as no house.
    /// </summary>
    int AnyOf(List<int> cells) => cells.Count == 0 ? -1 : cells[folkRng.Next(cells.Count)];

    void StepFolk(Folk villager, float dt)
    {
        switch (villager.State)
        {
            // Must stand before the plain Walk case. A wave only pauses the walk: To and Then are
            // kept, and the villager goes on once WaveUntil has passed.
            case FolkState.Walk when GameTime.Now < villager.WaveUntil:
                TurnTo(villager, villager.WaveAt, TurnWalking * dt);
                break;
            case FolkState.Walk:
                StepWalk(villager, dt);
                break;
            case FolkState.Work:
                StepWork(villager, dt);
                break;
            case FolkState.Linger:
                StepLinger(villager, dt);
                break;
        }
    }

    static void TurnTo(Folk villager, Vector3 point, float mostDegrees)
    {
        var way = (point - villager.Pos).Flat();
        // A point almost underfoot gives no usable heading, so the villager keeps the one it has.
        if (way.Length() > 0.01f)
            villager.Yaw = Scalar.TurnTowards(villager.Yaw, way.Heading(), mostDegrees);
    }

    void StepWalk(Folk villager, float dt)
    {
        var way = (villager.To - villager.Pos).Flat();
        float stride = villager.Speed * dt;
        // Once no more than one stride is left, the villager is set exactly on the target, so a
        // long frame can't carry it past.
        if (way.Length() > stride)
        {
            TurnTo(villager, villager.To, TurnWalking * dt);
            villager.Pos += way.Limited(stride);
            return;
        }
        (villager.Pos, villager.State) = (villager.To, villager.Then);
        float stay = folkRng.Between(6, 14);
        // Reads the State just taken from Then, so the assignment above has to come first.
        villager.Timer = villager switch
        {
            { State: FolkState.Work } => WorkShift(),
            { State: FolkState.Linger, Delivering: true } => 1.2f,
            { State: FolkState.Linger, Clip: SoldierLooks.Sit } => stay + 6,
            _ => stay,
        };
    }

    float WorkShift() => folkRng.Between(20, 45);

    void StepWork(Folk villager, float dt)
    {
        TurnTo(villager, villager.Face, TurnStanding * dt);
        villager.Timer -= dt;
        if (villager.Timer > 0)
            return;
        // Renewed before the checks below, so a worker that can't deliver simply works another
        // shift.
        villager.Timer = WorkShift();

        int capital = world.Players[villager.Owner].Capital;
        if (capital < 0 || !Trades.FolkCarries.TryGetValue(villager.Clip ?? "", out string? load))
            return;
        var fromCapital = villager.Pos - Pos(capital);
        if (fromCapital.Length() is <= 0.1f or >= DeliversWithin)
            return;
        (villager.Back, villager.Carry, villager.Delivering) = (villager.Pos, load, true);
        // The load is left on the worker's own side of the capital: from 5 units off it walks 3.1
        // and stops 1.9 from the middle.
        WalkTo(villager, Pos(capital) + fromCapital.Normalized() * DeliversAt, FolkState.Linger);
    }

    void StepLinger(Folk villager, float dt)
    {
        if (villager.Clip != SoldierLooks.Sit)
            TurnTo(villager, villager.Face, TurnStanding * dt);
        villager.Timer -= dt;
        if (villager.Timer > 0)
            return;
        if (villager.Delivering)
        {
            (villager.Delivering, villager.Carry) = (false, null);
            WalkTo(villager, villager.Back, FolkState.Work);
        }
        else
            GoIndoors(villager, AnyOf(housesOf.GetOrAdd(villager.Owner)));
    }
}
