namespace Qarn.Engine.Scenes;

/// <summary>A host's nodes, and the calls that their components get each frame.</summary>
public sealed class SceneGraph
{
    readonly CallbackList starts = new(nameof(Component.OnStart), static component => Start(component));
    readonly CallbackList updates = new(nameof(Component.OnUpdate), static component => Start(component).OnUpdate());
    readonly CallbackList poses = new(nameof(Component.OnAnimate), static component => Start(component).OnAnimate());
    readonly CallbackList lateUpdates = new(
        nameof(Component.OnLateUpdate),
        static component => Start(component).OnLateUpdate()
    );
    readonly Queue<IMortal> doomed = [];
    string? nextScene;

    internal SceneGraph(FrameClock clock)
    {
        Root = Node.RootOf(this);
        Routines = new RoutineRunner(clock);
    }

    /// <summary>Raised when the old scene's nodes are gone, before the next is built.</summary>
    public event Action? Unloaded;

    /// <summary>Raised with a scene's name once its nodes are made and awake, before they start.</summary>
    public event Action<string>? Loaded;

    /// <summary>For each scene's name, what makes its nodes.</summary>
    public Dictionary<string, Action> Table { get; } = [];

    /// <summary>Empty before the first load.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The nodes that have no parent.</summary>
    public IReadOnlyList<Node> Nodes => Root.Children;

    internal Node Root { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Replaces the scene at the end of this frame; the last request of a frame wins.</summary>
    public void Load(string name)
    {
        if (!Table.ContainsKey(name))
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        nextScene = name;
    }

    /// <summary>Replaces the scene at once. For start-up and tests, never from inside a frame.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        FinishLoad();
    }

    internal void Enrol(Component component)
    {
        starts.Offer(component);
        updates.Offer(component);
        poses.Offer(component);
        lateUpdates.Offer(component);
    }

    internal void Doom(IMortal nodeOrComponent) => doomed.Enqueue(nodeOrComponent);

    internal void Update()
    {
        StartAll();
        updates.CallAll();
        Routines.Resume(atEndOfFrame: false);
        StartAll();
        poses.CallAll();
        lateUpdates.CallAll();
        RemoveDoomed();
    }

    internal void EndFrame()
    {
        Routines.Resume(atEndOfFrame: true);
        RemoveDoomed();
        FinishLoad();
    }

    internal void RemoveDoomed()
    {
        while (doomed.TryDequeue(out IMortal? next))
        {
            (next as Node)?.DestroyNow();
            (next as Component)?.DestroyNow();
        }
    }

    internal void Clear(bool keptNodesToo)
    {
        foreach (Node node in Nodes.Where(node => keptNodesToo || !node.KeepAcrossScenes).ToList())
            node.DestroyNow();
        RemoveDoomed();
    }

    void StartAll()
    {
        do starts.CallAll();
        while (starts.HasNewcomers);
    }

    static Component Start(Component component)
    {
        if (!component.HasStarted)
        {
            component.HasStarted = true;
            component.OnStart();
        }
        return component;
    }

    void FinishLoad()
    {
        if (nextScene is not { } name)
            return;
        nextScene = null;
        Clear(keptNodesToo: false);
        Log.Raise(Unloaded);
        Name = name;
        Log.Guard(Table[name]);
        Log.Raise(Loaded, name);
    }
}
