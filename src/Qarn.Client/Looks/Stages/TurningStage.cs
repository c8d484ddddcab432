namespace Qarn.Client;

/// <summary>
/// Shows a live model in a <see cref="TextureImage"/>, where dragging turns it. The model, its camera and its film
/// last as long as the image's node.
/// </summary>
public abstract class TurningStage : Widget, IDragListener
{
    const float DegreesPerPixel = -0.4f;
    const float StillAfterDrag = 1.5f;

    float lastDrag = -10;

    private protected TurningStage(Node model, Camera camera, float yaw) => (Model, Camera, Yaw) = (model, camera, yaw);

    public Node Model { get; }
    public Camera Camera { get; }

    /// <summary>The model's facing in degrees, with all dragging so far.</summary>
    public float Yaw { get; private protected set; }

    private protected bool IsDragged { get; private set; }

    /// <summary>The player has let it be for long enough that it moves by itself.</summary>
    private protected bool IsLeftAlone => GameTime.RealNow - lastDrag > StillAfterDrag;

    public void DragBegan(Pointer pointer) => NoteDrag(goesOn: true);

    public void Dragged(Pointer pointer)
    {
        Yaw += DegreesPerPixel * pointer.Delta.X;
        NoteDrag(goesOn: true);
    }

    public void DragEnded(Pointer pointer) => NoteDrag(goesOn: false);

    /// <summary>Width by height, or the fallback while the image has no height yet.</summary>
    private protected static float AspectOf(TextureImage image, float fallback) =>
        image.Rect.Height > 1 ? image.Rect.Width / image.Rect.Height : fallback;

    /// <summary>Joins the image's node and begins to film into it.</summary>
    private protected void ShowIn(TextureImage image, int height, float aspect)
    {
        image.Texture = Camera.Target = new RenderTexture(Camera.Node.Name, Scalar.Round(aspect * height), height);
        Camera.Node.Add(new Caretaker(this));
        image.Node.Add(this);
    }

    /// <summary>Moves the model on by a frame; gives the degrees by which it is shown off its <see cref="Yaw"/>.</summary>
    private protected abstract float Perform();

    protected override void OnUpdate()
    {
        if (!Model.IsAlive())
            return;
        float sway = Perform();
        Model.Orientation = Rotation.Yaw(Yaw + sway);
    }

    protected override void OnEnable() => Camera.Enabled = true;

    protected override void OnDisable() => Camera.Enabled = false;

    protected override void OnDestroy() => Strike();

    void NoteDrag(bool goesOn) => (lastDrag, IsDragged) = (GameTime.RealNow, goesOn);

    void Strike()
    {
        Model.Destroy();
        Camera.Node.Destroy();
        Camera.Target?.Destroy();
    }

    /// <summary>A stage on a page that was never shown has not woken, and so does not hear of its own end.</summary>
    sealed class Caretaker(TurningStage stage) : Component
    {
        protected override void OnUpdate()
        {
            if (stage.IsDestroyed)
                stage.Strike();
        }
    }
}
