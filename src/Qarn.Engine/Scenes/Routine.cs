/*
 * Keeps nested step iterators on a stack and advances the top one until it yields a wait that is
 * not itself more steps. RoutineRunner does this once at the start, then asks IsDue in both passes
 * of a frame.
 */
namespace Qarn.Engine.Scenes;

/// <summary>A task that is resumed frame after frame; see <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    readonly IMortal owner;
    readonly FrameClock clock;
    readonly Stack<IEnumerator<Wait>> steps = [];
    Wait wait;
    int waitFrame;
    double dueAt;
    bool isStopped;

    internal Routine(IMortal owner, IEnumerable<Wait> steps, FrameClock clock)
    {
        this.owner = owner;
        this.clock = clock;
        this.steps.Push(steps.GetEnumerator());
    }

    /// <summary>It has ended, failed, been stopped or lost its owner.</summary>
    public bool IsDone => isStopped || steps.Count == 0 || owner.IsDestroyed;

    /// <summary>
    /// Only sets a flag, so a step that stops its own routine still runs to its next yield.
    /// </summary>
    public void Stop() => isStopped = true;

    internal bool IsDue(bool atEndOfFrame)
    {
        // End-of-frame waits come due in that pass alone, even in the frame that yielded them.
        if (atEndOfFrame || wait.Kind == Wait.Kinds.EndOfFrame)
            return atEndOfFrame && wait.Kind == Wait.Kinds.EndOfFrame;
        // A condition yielded in frame 7 is first asked in frame 8.
        return clock.Frame > waitFrame
            && wait.Kind switch
            {
                Wait.Kinds.Seconds => clock.Now >= dueAt,
                Wait.Kinds.RealSeconds => clock.RealNow >= dueAt,
                Wait.Kinds.Condition => wait.Condition!(),
                _ => true,
            };
    }

    internal void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!steps.Peek().MoveNext())
            {
                // The outer steps go on within this same loop, costing no frame.
                steps.Pop().Dispose();
                continue;
            }
            wait = steps.Peek().Current;
            if (wait.Steps == null)
                break;
            steps.Push(wait.Steps.GetEnumerator());
        }
        waitFrame = clock.Frame;
        dueAt = wait.Duration + (wait.Kind == Wait.Kinds.RealSeconds ? clock.RealNow : clock.Now);
    }
}
