using System.Diagnostics;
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
/// <para>
/// A round is over once its last battle is stepped, whoever stepped it. A helper that the machine gives no core until
/// the others have stepped every battle takes none, and the round does not wait for it: were it waited for, on a busy
/// machine the slowest helper to be scheduled would set the end of every round. Such a helper may wake in a later
/// round, or in none; the ticket it takes a battle by carries the round's number, so it can take a battle of the round
/// in hand only.
/// </para>
/// </remarks>
public sealed class BattleCrew : IBattleSteps
{
    // Eight threads in all with the caller: a full world's battles take a few milliseconds a tick on eight, and a
    // world server has other work for the machine's remaining cores.
    const int MostHelpers = 7;

    // A helper is woken for every so many fighters in the round, about half a millisecond of steps: a waking costs tens
    // of microseconds of the processor's time, and a later hour's few dozen battles take less than a helper's while.
    const int FightersAHelper = 2000;

    // Once the caller finds no battle left to take, the others are nearly always within a few battles of the end: in a
    // full world's first minutes nine rounds in ten end within 35 microseconds of it. So the caller waits up to a tenth
    // of a millisecond awake, as a sleeper may wait milliseconds for a core again on a busy machine; a helper that has
    // lost its core in the middle of a battle is waited for asleep, which leaves the caller's core free for it.
    static readonly long AwakeTicks = Stopwatch.Frequency / 10_000;

    public static readonly BattleCrew Shared = new(Math.Clamp(Environment.ProcessorCount - 1, 0, MostHelpers));

    readonly int helpers;
    readonly object user = new();
    readonly SemaphoreSlim start = new(0);
    readonly ManualResetEventSlim finished = new(false);
    bool started;

    // The round in hand: the battles, and how many are stepped. A battle is taken by its ticket: the round's number in
    // the upper half, the next battle's place in the lower. Between rounds the lower half says that none is left, and
    // every new round changes the upper, so a ticket read in one round never takes a battle of another.
    static readonly List<WorldBattle> NoBattles = [];
    const long NoneLeft = int.MaxValue;
    List<WorldBattle> battles = NoBattles;
    int count;
    int stepped;
    long ticket = NoneLeft;
    ExceptionDispatchInfo? fault;

    internal BattleCrew(int helpers) => this.helpers = helpers;

    /// <summary>The rounds stepped with helpers so far.</summary>
    public int RoundsTogether { get; private set; }

    /// <summary>
    /// Runs on a thread that has read a ticket, before it takes the battle: whether the thread is a helper, and the
    /// place read. Tests hold a helper back here.
    /// </summary>
    internal Action<bool, int>? TicketRead;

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
        if (woken <= 0)
        {
            foreach (WorldBattle fight in round)
                World.StepBattle(fight);
            return;
        }
        StartHelpers();
        RoundsTogether++;
        long number = (ticket >> 32) + 1;
        battles = round;
        count = round.Count;
        stepped = 0;
        fault = null;
        finished.Reset();
        Interlocked.Exchange(ref ticket, number << 32);
        start.Release(woken);
        TakeTurns(helping: false);
        WaitForTheRest();
        Interlocked.Exchange(ref ticket, number << 32 | NoneLeft);
        battles = NoBattles;
        fault?.Throw();
    }

    void TakeTurns(bool helping)
    {
        while (true)
        {
            // The count is read after the ticket: once the ticket is taken, it is the count of the ticket's round.
            long seen = Volatile.Read(ref ticket);
            int place = (int)(seen & NoneLeft);
            int total = Volatile.Read(ref count);
            TicketRead?.Invoke(helping, place);
            if (place >= total)
                return;
            if (Interlocked.CompareExchange(ref ticket, seen + 1, seen) != seen)
                continue;
            StepOne(battles[place]);
            if (Interlocked.Increment(ref stepped) == total && helping)
                finished.Set();
        }
    }

    void StepOne(WorldBattle fight)
    {
        // After a fault the rest of the round's battles are only counted off; the first fault is thrown on the caller's
        // thread once the round is over.
        if (fault != null)
            return;
        try
        {
            World.StepBattle(fight);
        }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref fault, ExceptionDispatchInfo.Capture(exception), null);
        }
    }

    void WaitForTheRest()
    {
        long awakeUntil = Stopwatch.GetTimestamp() + AwakeTicks;
        var spin = new SpinWait();
        while (Volatile.Read(ref stepped) < count && Stopwatch.GetTimestamp() < awakeUntil)
            spin.SpinOnce(sleep1Threshold: -1);
        // The event may still be set by the last helper of the round before, which counted off its battle before
        // setting it; so the count decides, not the event.
        while (Volatile.Read(ref stepped) < count)
        {
            finished.Wait();
            finished.Reset();
        }
    }

    void Help()
    {
        while (true)
        {
            start.Wait();
            TakeTurns(helping: true);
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
