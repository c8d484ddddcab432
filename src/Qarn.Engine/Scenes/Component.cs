using Qarn.Engine.Platform;

namespace Qarn.Engine.Scenes;

/// <summary>Behaviour on a node. An exception in any callback is logged and the game goes on.</summary>
public abstract class Component : IMortal
{
    static long created;

    bool enabled = true;
    bool isAwake;
    bool isLeaving;

    /// <summary>Set when the component is added, so not yet in its constructor.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>This component's own switch; see <see cref="IsRunning"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal long Serial { get; private set; }
    internal bool HasStarted { get; set; }

    /// <summary>Removes the component, not its node, before this frame is drawn.</summary>
    public void Destroy()
    {
        if (Node.Graph is { } graph)
            graph.Doom(this);
        else
            DestroyNow();
    }

    public void DestroyNow()
    {
        Dismantle();
        Node.Remove(this);
    }

    /// <summary>Runs the steps up to their first wait at once and the rest as the waits end, while this component lives.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Host.Current.Scene.Routines.Start(this, steps);

    /// <summary>Once, when its node is first live.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every frame, in the order in which components were made.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Every frame, after all updates and routines: where models are posed.</summary>
    protected internal virtual void OnAnimate() { }

    /// <summary>Every frame, after all posing.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called on a fresh clone, whose fields are a shallow copy: mend here what must not be shared.</summary>
    protected internal virtual void OnCloned(CloneMap copies) { }

    internal void AttachTo(Node node)
    {
        Node = node;
        Serial = Interlocked.Increment(ref created);
    }

    internal Component CopyFor(Node node)
    {
        var copy = (Component)MemberwiseClone();
        copy.isAwake = copy.IsRunning = copy.HasStarted = false;
        copy.AttachTo(node);
        return copy;
    }

    internal void Refresh()
    {
        if (Node is { IsLive: true } && !isAwake && !isLeaving)
        {
            isAwake = true;
            Node.Graph!.Enrol(this);
            Log.Guard(this, static component => component.OnWake());
        }
        bool running = enabled && !isLeaving && Node is { IsLive: true };
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Log.Guard(this, static component => component.OnEnable());
        else
            Log.Guard(this, static component => component.OnDisable());
    }

    internal void Dismantle()
    {
        if (isLeaving)
            return;
        isLeaving = true;
        Refresh();
        if (isAwake)
            Log.Guard(this, static component => component.OnDestroy());
        IsDestroyed = true;
    }
}
