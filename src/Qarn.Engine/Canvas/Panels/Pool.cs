namespace Qarn.Engine.Canvas;

interface IPool
{
    /// <summary>Hides the widgets that this frame did not ask for, and starts again from the first.</summary>
    void EndFrame();
}

/// <summary>Hands out the same widgets in the same order every frame, so that each keeps its press and its text.</summary>
sealed class Pool<T>(Func<RectNode, T> make) : IPool
    where T : Widget
{
    readonly List<T> widgets = [];
    int used;

    /// <summary>The widget handed out last was not showing in the frame before.</summary>
    public bool IsFresh { get; private set; }

    public T Next(RectNode parent)
    {
        IsFresh = used == widgets.Count || !widgets[used].Rect.Active;
        if (used == widgets.Count)
            widgets.Add(make(parent));
        var widget = widgets[used++];
        if (widget.Rect.Parent != parent)
            widget.Rect.SetParent(parent);
        widget.Rect.Active = true;
        return widget;
    }

    public void EndFrame()
    {
        for (int index = used; index < widgets.Count; index++)
            widgets[index].Rect.Active = false;
        used = 0;
    }
}
