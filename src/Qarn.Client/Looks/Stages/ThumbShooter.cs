namespace Qarn.Client;

/// <summary>Small pictures of models for a grid of choices, taken a few in a frame and each only once.</summary>
public sealed class ThumbShooter : IDisposable
{
    public static readonly Quaternion Front = Rotation.Euler(12, 25, 0);
    public static readonly Quaternion Side = Rotation.Euler(28, -35, 0);

    const int Layer = 31;
    const float OutOfSight = 1000;
    const float SmallestModel = 0.01f;

    readonly int size;
    readonly float margin;
    readonly Camera cam;
    readonly RenderTexture rt;
    readonly Dictionary<string, Texture> done = [];
    readonly Queue<(string Key, Func<Node?> Build, Quaternion View, TextureImage Image)> queue = [];

    /// <param name="margin">Half the picture's height, over the model's longest side.</param>
    public ThumbShooter(int size, Color background, float margin = 0.6f)
    {
        (this.size, this.margin) = (size, margin);
        foreach (Camera other in Scene.FindAll<Camera>().Where(camera => camera.Enabled))
            other.LayerMask &= ~(1 << Layer);
        cam = Backstage.NewCamera("Thumbnail camera", Layer, background.WithAlpha(1), far: 1, near: SmallestModel);
        cam.Target = rt = new RenderTexture("Thumbnail", size, size);
    }

    /// <summary>Shows the key's picture in the image: at once if it has been taken, else when its turn comes.</summary>
    public void Want(string key, Func<Node?> build, Quaternion view, TextureImage img)
    {
        if (done.TryGetValue(key, out Texture? picture))
            img.Texture = picture;
        else
            queue.Enqueue((key, build, view, img));
    }

    /// <summary>To be called once a frame.</summary>
    public void Serve(int perFrame = 4)
    {
        for (int served = 0; served < perFrame && queue.TryDequeue(out var request); served++)
        {
            if (!request.Image.IsAlive())
                continue;
            if (!done.TryGetValue(request.Key, out Texture? picture))
                done[request.Key] = picture = Shoot(request.Build, request.View);
            request.Image.Texture = picture;
        }
    }

    public int Waiting => queue.Count;

    /// <summary>Drops the waiting requests; the pictures stay.</summary>
    public void Forget() => queue.Clear();

    /// <summary>Builds the model, photographs it and destroys it. With nothing to see, the picture is clear.</summary>
    public Texture Shoot(Func<Node?> build, Quaternion view)
    {
        var picture = new Texture("Thumbnail", size, size);
        if (TryBuild(build) is not { } model)
            return picture;
        model.Position -= OutOfSight * Vector3.UnitY;
        model.SetLayerDeep(Layer);
        if (Backstage.BoxAround(model, hiddenToo: false) is { } box)
        {
            Frame(box, view);
            cam.RenderNow();
            picture.SetPixels(rt.GetPixels());
        }
        model.DestroyNow();
        return picture;
    }

    public void Dispose()
    {
        cam.Node.Destroy();
        rt.Destroy();
        foreach (Texture picture in done.Values)
            picture.Destroy();
    }

    static Node? TryBuild(Func<Node?> build)
    {
        try
        {
            return build();
        }
        catch (Exception error)
        {
            // One broken choice must not stop the rest of the grid.
            Log.Warning($"[Qarn] thumb: {error.Message}");
            return null;
        }
    }

    void Frame(Bounds box, Quaternion view)
    {
        float longest = MathF.Max(MathF.Max(box.Size.X, box.Size.Y), MathF.Max(box.Size.Z, SmallestModel));
        cam.OrthographicHalfHeight = margin * longest;
        cam.Far = 8 * longest;
        cam.Node.Place(box.Center - view.Rotate(Vector3.UnitZ) * 3 * longest, view);
    }
}
