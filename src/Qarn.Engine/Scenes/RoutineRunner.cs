namespace Qarn.Engine.Scenes;

/// <summary>Resumes a host's routines, in the order in which they were started.</summary>
sealed class RoutineRunner(FrameClock clock)
{
    readonly List<Routine> routines = [];

    public Routine Start(IMortal owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps, clock);
        routines.Add(routine);
        if (!Log.Guard(routine, static started => started.RunToNextWait()))
            routine.Stop();
        return routine;
    }

    public void Resume(bool atEndOfFrame)
    {
        // Routines that are started meanwhile have just had their turn.
        int count = routines.Count;
        for (int index = 0; index < count; index++)
        {
            if (!Log.Guard((routines[index], atEndOfFrame), ResumeIfDue))
                routines[index].Stop();
        }
        routines.RemoveAll(static routine => routine.IsDone);
    }

    static void ResumeIfDue((Routine Routine, bool AtEndOfFrame) turn)
    {
        if (!turn.Routine.IsDone && turn.Routine.IsDue(turn.AtEndOfFrame))
            turn.Routine.RunToNextWait();
    }
}
