namespace Qarn.Client;

/// <summary>Frames the map, always looking north, and more steeply from farther away. Others steer it by its fields.</summary>
public sealed partial class WorldCamera : Component
{
    public const float StartDistance = 24;
    public const float FarDist = 24;
    public const float CloseDist = 40f / 7;

    const float ClosePitch = 42;
    const float FarPitch = 68;
    const float LandscapeFieldOfView = 40;

    /// <summary>Taller, or an upright screen would be only a few cells wide.</summary>
    const float PortraitFieldOfView = 58;

    public Vector3 focus;
    public float distance = StartDistance;
    public float minDist = CloseDist;
    public float maxDist = FarDist;

    /// <summary>Where the focus may be, with the world's z as y.</summary>
    public Rect bounds = new(0, 0, 1000, 1000);

    Camera? cam;
    (float Distance, string? Line) readout;

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch => Scalar.Lerp(ClosePitch, FarPitch, Scalar.InverseLerp(minDist, maxDist, distance));

    public Camera? Camera => cam ??= Node.Get<Camera>();

    /// <summary>Puts the camera where the focus and distance say, so that a jump shows in this very frame.</summary>
    public void Place()
    {
        ClampDistance();
        var rotation = Rotation.Euler(Pitch, 0, 0);
        Node.Place(focus + rotation.Rotate(new Vector3(0, 0, -distance)), rotation);
        Atmosphere.Current.FogStart = distance * 1.6f + 10;
        Atmosphere.Current.FogEnd = distance * 3.2f + 40;
        Camera?.FieldOfView = ScreenFit.Portrait ? PortraitFieldOfView : LandscapeFieldOfView;
        Camera?.Far = distance * 3.5f + 60;
    }

    /// <summary>The ray through a pixel, if it comes down towards the ground.</summary>
    public Ray? DownwardRay(Vector2 screen) =>
        Camera?.RayThrough(screen) is { Direction.Y: <= -0.0001f } ray ? ray : null;

    /// <summary>The point at height 0 that a pixel shows.</summary>
    public bool Ground(Vector2 screen, out Vector3 point)
    {
        point = Vector3.Zero;
        if (DownwardRay(screen) is not { } ray)
            return false;
        point = ray.At(-ray.Origin.Y / ray.Direction.Y).Flat();
        return true;
    }

    protected override void OnWake()
    {
        (minDist, maxDist) = (CloseDist, FarDist);
        ClampDistance();
    }

    protected override void OnLateUpdate()
    {
        ReadInput();
        ClampDistance();
        ShowZoom();
        focus.X = Scalar.Clamp(focus.X, bounds.X, bounds.XMax);
        focus.Z = Scalar.Clamp(focus.Z, bounds.Y, bounds.YMax);
        Place();
    }

    void ClampDistance() => distance = Scalar.Clamp(distance, minDist, maxDist);

    void ShowZoom()
    {
        if (readout.Line == null || readout.Distance != distance)
            readout = (distance, ZoomReadout.Line(StartDistance, distance, minDist, maxDist));
        ZoomReadout.Show(readout.Line);
    }
}
