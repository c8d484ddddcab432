using System.Diagnostics;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>
/// The battle screen. It shows one battle in 3D: one of the world's, which the world steps, or one of its own, which
/// it steps itself or holds still to be arranged.
/// </summary>
public sealed partial class BattleView : Component
{
    /// <summary>How far beyond the field the country is seen before the haze has it.</summary>
    public const float ForestDepth = Sqrt3 * 24;

    const int MostTicksAFrame = 40;
    const int FlashMs = 100;

    /// <summary>The share of each new sample in the running averages.</summary>
    const float Smoothing = 0.05f;

    /// <summary>Every mode installs one through <see cref="Use"/>, or leaves the screen at once.</summary>
    public Battle battle = null!;

    public string scenarioName = "";
    public int scenarioRadius;
    public float speed = 1;
    public bool paused;

    /// <summary>Battle time that has passed and is not yet stepped.</summary>
    public float accMs;

    public float simMsAvg;
    public float fpsAvg = 60;
    public bool leaving;

    /// <summary><see cref="Use"/> leaves the camera where it is.</summary>
    public bool keepFrame;

    /// <summary><see cref="Use"/> leaves the ground and the animals as they are: the new battle is on the same field.</summary>
    public bool keepGround;

    /// <summary>The battle time up to which each fighter that was hit flashes.</summary>
    readonly Dictionary<int, int> flashUntil = [];

    public CameraRig? Rig => field ??= Scene.Find<CameraRig>();

    /// <summary>The picture runs one step behind the simulation, and slides towards it.</summary>
    float RenderMs =>
        live == null ? battle.TimeMs - Battle.TickMs + accMs
        : liveOver ? battle.TimeMs
        : battle.TimeMs - World.TickMs + WorldSession.AccMs;

    /// <summary>Puts a battle on the screen and builds its field.</summary>
    public void Use(Battle shown, string name, int radius)
    {
        if (shown != live?.Battle)
            TakeRequestedDressing(shown);
        battle = shown;
        scenarioName = name;
        scenarioRadius = radius;
        accMs = 0;
        statusDueAt = 0;

        facing.Clear();
        flashUntil.Clear();
        effects.Clear();
        flew.Clear();
        ClearHeroes();
        hoverCell = selectedCell = NoCell;
        cursorBuiltFor = null;

        if (live == null)
            ApplyPriorities();
        if (!keepGround)
        {
            BuildGround();
            SpawnWildlife();
        }
        if (!keepFrame)
            Rig?.Frame(radius * RowStep + 2, ForestDepth);
    }

    public void BackToMap()
    {
        if (leaving)
            return;
        leaving = true;
        WorldSession.World?.AfterBattleTick = null;
        WorldSession.HearRefusal = null;
        WorldSession.WatchingBattleId = 0;
        lookCell = NoCell;
        AreaArmies.Close();
        Scene.Load(GameScenes.World);
    }

    /// <summary>The camp's living fighters, without the door and the towers.</summary>
    public int Alive(int camp) => BattleTally.Alive(battle, camp);

    /// <summary>The colour slot of a camp: an index into <see cref="KitTint"/> and the soldiers' kits.</summary>
    public int Kit(int camp) => live != null ? WorldSession.KitOf(camp) : Math.Clamp(camp, 0, KitTint.Length - 1);

    public string CampLabel(int camp) =>
        live != null ? WorldSession.CampName(camp)
        : camp == Scenarios.Defender ? "Defender"
        : camp == Scenarios.Attacker ? "Attacker"
        : $"Camp {camp}";

    /// <summary>The camp that the local player leads.</summary>
    public bool IsMine(int camp) => live != null ? World.PlayerOf(camp) == WorldSession.Me : camp == Scenarios.Attacker;

    protected override void OnUpdate()
    {
        if (leaving)
            return;
        fpsAvg += (1 / MathF.Max(GameTime.RealDelta, 0.0001f) - fpsAvg) * Smoothing;
        RunMode();
        if (leaving)
            return;
        DrawPanel();
        HandlePointer();
        Draw();
    }

    // The labels follow the camera, which has moved by now.
    protected override void OnLateUpdate()
    {
        if (ShowsLabels)
            HeroLabels();
    }

    void RunMode()
    {
        if (testMode)
            TestUpdate();
        if (lookCell >= 0)
            LookUpdate();
        if (shapeArmy >= 0)
            ShapeUpdate();

        if (live != null)
        {
            LiveUpdate();
            UpdateLiveHud();
        }
        else if (!paused && !battle.Over)
            StepOwnBattle();
    }

    void StepOwnBattle()
    {
        accMs += GameTime.Delta * 1000 * speed;
        long started = Stopwatch.GetTimestamp();
        int ticks = 0;
        for (; accMs >= Battle.TickMs && ticks < MostTicksAFrame && !battle.Over; ticks++)
        {
            accMs -= Battle.TickMs;
            battle.Tick();
            NoteTick();
            if (testMode)
                NoteTestTick();
        }

        // Catching up later would only make the next frame late as well.
        if (ticks == MostTicksAFrame)
            accMs = 0;
        NoteSimTime(started);
    }

    /// <summary>Turns the last step's hits into flashes and its casts into effects.</summary>
    void NoteTick()
    {
        foreach (HitEvent hit in battle.Hits)
            flashUntil[hit.TargetId] = battle.TimeMs + FlashMs;
        foreach (SkillEvent cast in battle.Casts)
            AddEffect(cast);
    }

    void NoteSimTime(long started) =>
        simMsAvg += ((float)Stopwatch.GetElapsedTime(started).TotalMilliseconds - simMsAvg) * Smoothing;
}
