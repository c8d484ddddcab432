namespace Qarn.Sim;

/// <summary>
/// Steps the battles of a round through one world tick, each by <see cref="World.StepBattle"/>, side by side on
/// threads of the host's. The simulation starts no threads: a world steps its battles in turn on the caller's thread
/// unless its host gives it one of these.
/// </summary>
public interface IBattleSteps
{
    /// <summary>Takes the steppers for the calling world, or false when they are another world's.</summary>
    bool TryTake();

    /// <summary>Steps each battle of the round, and returns once all are done; the first fault is thrown here.</summary>
    void Step(List<WorldBattle> round, int fighters);

    void GiveBack();
}
