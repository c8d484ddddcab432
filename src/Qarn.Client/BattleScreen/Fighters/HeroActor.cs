namespace Qarn.Client;

/// <summary>A hero's animated model.</summary>
/// <param name="kind">The hero's class, as an index into <see cref="Sim.Heroes.All"/>.</param>
public sealed class HeroActor(Node model, int kind)
{
    public const string Death = "Death_A";

    const float FadeSeconds = 0.12f;

    /// <summary>The battle time at which the swing or cast that it plays began.</summary>
    int swingStart = -1;

    public Node Go { get; } = model;
    public Animator Anim { get; } = model.GetBelow<Animator>()!;
    public int Kind { get; } = kind;

    /// <summary>The state last started; null starts the next afresh, even if it is the same.</summary>
    public string? State { get; private set; }

    /// <summary>A clip's length in seconds; 1 for one that the model lacks.</summary>
    public float Length(string clip)
    {
        for (int index = 0; index < Anim.Clips.Count; index++)
        {
            if (Anim.Clips[index].Name == clip)
                return Anim.Clips[index].Length;
        }
        return 1;
    }

    /// <summary>Each swing starts its clip from the beginning, though it follows one of its own kind.</summary>
    public void NoteSwing(int startMs)
    {
        if (startMs != swingStart)
            (State, swingStart) = (null, startMs);
    }

    public void Play(string state, float speed)
    {
        if (State != state)
            Anim.CrossFade(State = state, FadeSeconds);
        Anim.Speed = speed;
    }
}
