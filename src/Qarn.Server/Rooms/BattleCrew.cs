using System.Runtime.ExceptionServices;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>
/// The server's few threads, kept for the life of the process, that step a round of a world's battles together with
/// the ticking thread. A full world's first minutes fight a thousand battles at once, all of them stepped in every
/// tick; one thread at a time made those ticks the world's slowest. The simulation starts no threads of its own: each
/// room gives its world this crew.
/// </summary>
/// <remarks>
/// The crew is its own, not the thread pool's: the world server ticks its worlds under a lock that requests wait
/// for on pool threads, so pool threads would be scarcest just when the frame thread needs them. One world at a time
/// uses the crew; a world that finds it busy, as tests and benches running worlds on several threads do, steps its
/// battles alone. Which thread steps which battle changes nothing: a battle's step depends on that battle alone, so
/// a world ends the same on any number of cores. The crew is woken by a semaphore and waited for by an event, which
/// allocate nothing once made.
/// </remarks>
public sealed class BattleCrew : IBattleSteps
{
    // Eight threads in all with the caller: a full world's battles take a few milliseconds a tick on eight, and a
    // world server has other work for the machine's remaining cores.
    const int MostHelpers = 7;

    // A helper is woken for every so many fighters in the round, about half a millisecond of steps: a waking costs tens
    // of microseconds of the processor's time, and a later hour's few dozen battles take less than a helper's while.
    const int FightersAHelper = 2000;

    public static readonly BattleCrew Shared = new(Math.Clamp(Environment.ProcessorCount - 1, 0, MostHelpers));

    readonly int helpers;
    readonly object user = new();
    readonly SemaphoreSlim start = new(0);
    readonly ManualResetEventSlim finished = new(false);
    bool started;

    // The round in hand: the battles, the next one to take, and the helpers still at work.
    static readonly List<WorldBattle> NoBattles = [];
    List<WorldBattle> battles = NoBattles;
    int next;
    int working;
    ExceptionDispatchInfo? fault;

    BattleCrew(int helpers) => this.helpers = helpers;

    /// <summary>The rounds stepped with helpers so far.</summary>
    public int RoundsTogether { get; private set; }

    /// <summary>Takes the crew for the calling world, or false when it is another's or there is none.</summary>
    public bool TryTake() => helpers > 0 && Monitor.TryEnter(user);

    public void GiveBack() => Monitor.Exit(user);

    /// <summary>
    /// Steps each battle through one world tick, the caller taking part, and returns once all are done. The more
    /// fighters the battles have between them, the more helpers take part.
    /// </summary>
    public void Step(List<WorldBattle> round, int fighters)
    {
        int woken = Math.Min(Math.Min(helpers, round.Count - 1), fighters / FightersAHelper);
        if (woken == 0)
        {
            foreach (WorldBattle fight in round)
                World.StepBattle(fight);
            return;
        }
        StartHelpers();
        RoundsTogether++;
        battles = round;
        next = 0;
        working = woken;
        fault = null;
        finished.Reset();
        start.Release(woken);
        TakeTurns();
        finished.Wait();
        battles = NoBattles;
        fault?.Throw();
    }

    void TakeTurns()
    {
        try
        {
            int index;
            while ((index = Interlocked.Increment(ref next) - 1) < battles.Count)
                World.StepBattle(battles[index]);
        }
        catch (Exception exception)
        {
            // The first fault is thrown on the caller's thread once the round is over; the others stop taking turns.
            Interlocked.CompareExchange(ref fault, ExceptionDispatchInfo.Capture(exception), null);
            Volatile.Write(ref next, int.MaxValue / 2);
        }
    }

    void Help()
    {
        while (true)
        {
            start.Wait();
            TakeTurns();
            if (Interlocked.Decrement(ref working) == 0)
                finished.Set();
        }
    }

    void StartHelpers()
    {
        if (started)
            return;
        started = true;
        for (int helper = 0; helper < helpers; helper++)
            new Thread(Help) { IsBackground = true, Name = "Battle steps" }.Start();
    }
}
