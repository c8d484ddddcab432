using Qarn.Sim;

namespace Qarn.Client;

// The camera orbits a focus on the ground: the right button turns it, the middle one pans, the wheel comes closer.
public sealed partial class DesignEditor
{
    const float TurnPerPixel = 0.25f;
    const float TiltPerPixel = -0.2f;
    const float PanPerPixel = -0.0018f;
    const float KeyPan = 0.8f;
    const float ZoomStep = 0.9f;
    const float LowestPitch = 10;
    const float HighestPitch = 89;
    const float Nearest = 0.6f;
    const float Farthest = 80;
    const float OpeningPitch = 50;
    const float WorldDistance = 4.5f;
    const float FieldFrame = 1.6f;

    Camera cam = null!;
    Vector3 focus;
    float yaw;
    float pitch = OpeningPitch;
    float distance = 6;
    Vector2 lastMouse;

    /// <summary>Looks at the middle of the side shown, from far enough to see all of it.</summary>
    public void FrameCamera()
    {
        focus = Vector3.Zero;
        pitch = OpeningPitch;
        distance = view == View.World ? WorldDistance : (design.fieldRadius + 1) * FieldHex * Sqrt3 * FieldFrame;
        PlaceCamera();
    }

    void MoveCamera()
    {
        Vector2 pointer = Mouse.Position;
        Vector2 moved = pointer - lastMouse;
        if (Mouse.Held(MouseButton.Right) && !Mouse.Pressed(MouseButton.Right))
        {
            yaw += TurnPerPixel * moved.X;
            pitch = Math.Clamp(pitch + TiltPerPixel * moved.Y, LowestPitch, HighestPitch);
        }
        Quaternion heading = Rotation.Yaw(yaw);
        if (Mouse.Held(MouseButton.Middle) && !Mouse.Pressed(MouseButton.Middle))
        {
            var (right, forward) = (heading.Rotate(Vector3.UnitX), heading.Rotate(Vector3.UnitZ));
            focus += (right * moved.X + forward * moved.Y) * distance * PanPerPixel;
        }
        lastMouse = pointer;

        float wheel = Mouse.Wheel.Y;
        if (MathF.Abs(wheel) > 0.01f && !Ui.OverUi(pointer))
            distance = Math.Clamp(distance * MathF.Pow(ZoomStep, wheel), Nearest, Farthest);
        if (!Typing)
        {
            var keys = new Vector3(Held(Key.D) - Held(Key.A), 0, Held(Key.W) - Held(Key.S));
            focus += heading.Rotate(keys) * distance * GameTime.Delta * KeyPan;
        }
        PlaceCamera();
    }

    static int Held(Key key) => Keyboard.Held(key) ? 1 : 0;

    void PlaceCamera()
    {
        if (cam == null)
            return;
        Quaternion look = Rotation.Euler(pitch, yaw, 0);
        cam.Node.Place(focus + look.Rotate(new Vector3(0, 0, -distance)), look);
        cam.Near = MathF.Max(0.02f, distance * 0.01f);
    }

    Ray PointerRay() => cam.RayThrough(Mouse.Position);

    /// <summary>Where the pointer's ray meets the ground, y = 0; false when it runs level or away from it.</summary>
    public bool GroundPoint(out Vector3 point)
    {
        point = default;
        Ray ray = PointerRay();
        if (MathF.Abs(ray.Direction.Y) < 0.0001f || ray.HitLevel(0) is not { } along)
            return false;
        point = ray.At(along) with { Y = 0 };
        return true;
    }

    /// <summary>The point moved to a cell's centre on the battlefield, or to a tenth of a unit on the world hex.</summary>
    public Vector3 Snapped(Vector3 point)
    {
        // Steps to the tenth; dividing gives the float nearest each tenth, which the file then writes plainly.
        const float TenthsPerUnit = 10;
        if (!snap)
            return point;
        if (view == View.Field)
            return HexPos(PointToHex(point, FieldHex), FieldHex);
        return point with
        {
            X = Scalar.Round(point.X * TenthsPerUnit) / TenthsPerUnit,
            Z = Scalar.Round(point.Z * TenthsPerUnit) / TenthsPerUnit,
        };
    }

    /// <summary>The centre of a pointy hex of that size, rows running along -z.</summary>
    public static Vector3 HexPos(Hex hex, float size) => BattleView.HexPos(hex) * (size / BattleView.HexSize);

    /// <summary>The hex of that size that holds the point.</summary>
    public static Hex PointToHex(Vector3 point, float size) =>
        BattleView.PointToHex(point * (BattleView.HexSize / size));

    /// <summary>Whether the point lies in the hexagon with its corners at z = ±r.</summary>
    public static bool InsideHex(Vector3 point, float r) =>
        MathF.Abs(point.X) <= Sqrt3 * r / 2 && MathF.Abs(point.Z) <= r - MathF.Abs(point.X) / Sqrt3;

    /// <summary>The placement under the pointer, by its model's box in its own space; -1 for none.</summary>
    public int Pick()
    {
        const float ShortestDirection = 0.00001f;
        Ray ray = PointerRay();
        var (best, nearest) = (-1, float.MaxValue);
        List<Placement> placements = Placements;
        for (int index = 0; index < placements.Count; index++)
        {
            if (catalog.Get(placements[index].model) is not { } model)
                continue;
            Mat4 toLocal = placements[index].Matrix.Inverse;
            Vector3 direction = toLocal.Direction(ray.Direction);
            if (direction.Length() < ShortestDirection)
                continue;
            var local = new Ray(toLocal.Point(ray.Origin), direction);
            if (local.HitBox(model.bounds) is { } hit && hit < nearest)
                (best, nearest) = (index, hit);
        }
        return best;
    }
}
