using Qarn.Engine.Input;

namespace Qarn.Client;

// The grip gizmo: three arrows and three rings on the hero tester's gripping hand. Dragging one moves or turns the live
// grip in snapped steps and refits the weapons already in the testers' hands; only the release recasts.
public sealed partial class GalleryView
{
    const int NoHandle = -1;
    const int Arrows = 3;
    const float HitPixels = 14;
    const float RingHandicap = 2;
    const int RingSegments = 48;
    const float GizmoShare = 0.16f;

    // An arrow moves the shift in steps of 1/200 (1/20 with Ctrl): the snapped value is a count of steps divided by the
    // steps per unit, so it is the nearest float to the decimal the step means and saves as one.
    const int ArrowStepsPerUnit = 200;
    const int FastArrowStepsPerUnit = 20;
    const float RingStep = 1;
    const float FastRingStep = 15;
    const float Highlight = 0.55f;
    const int GizmoQueue = 4000;

    // csharpier-ignore
    static readonly Color[] AxisColour =
    [
        new(0.96f, 0.25f, 0.33f, 1), new(0.53f, 0.86f, 0.18f, 1), new(0.2f, 0.55f, 1, 1),
    ];

    static readonly Vector3[] Axis = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    int gizmoHover = NoHandle;
    int gizmoDrag = NoHandle;
    bool gizmoShown;

    // The grip sheet's pictures judge the grip itself, so no handle stands over the hand while it runs.
    bool gripSheetRunning;
    Mat4 gizmoFrame = Mat4.Identity;
    Mat4 dragFrame = Mat4.Identity;
    Vector3 gizmoCentre;
    Vector3 dragCentre;
    Vector3 dragShift;
    Quaternion dragTurn = Quaternion.Identity;
    float gizmoSize;
    float dragT0;
    float dragAngle;
    Vector2 dragLast;
    readonly List<Vector2>[] gizmoScreen =
    [
        [],
        [],
        [],
        [],
        [],
        [],
    ];
    readonly List<Vector3> gizmoV = [];
    readonly List<Color> gizmoC = [];
    readonly List<int> gizmoT = [];
    Mesh? gizmoMesh;
    Material? gizmoMaterial;

    public int GizmoHover => gizmoHover;

    public int GizmoDrag => gizmoDrag;

    public bool GizmoShown => gizmoShown;

    public Vector3 GizmoCentre => gizmoCentre;

    /// <summary>The screen polyline of a handle, as last drawn.</summary>
    public IReadOnlyList<Vector2> GizmoScreen(int handle) => gizmoScreen[handle];

    /// <summary>The hero tester: the first actor that wears an outfit and is no soldier look.</summary>
    public Actor? GripHero => actors.Find(actor => actor.Outfit && !actor.LookSoldier && actor.Go != null);

    string GripBone => gripRight ? "handslot.r" : "handslot.l";

    bool LeftBow => !gripRight && SoldierLooks.IsBow(gripModel);

    /// <summary>The frame in which the hand weapon is placed: the hand slot, turned for a bow in the left hand.</summary>
    public bool GripFrame(out Mat4 frame, Actor? on)
    {
        frame = Mat4.Identity;
        if (on?.Go?.FindDeep(GripBone) is not { } bone)
            return false;
        frame = LeftBow ? bone.WorldMatrix * SoldierLooks.BowTurn : bone.WorldMatrix;
        return true;
    }

    public static Vector3 AxisDir(Mat4 frame, int i)
    {
        Vector3 direction = frame.Direction(Axis[i % 3]);
        float length = direction.Length();
        return length <= 0.00001f ? Vector3.Zero : direction / length;
    }

    /// <summary>Where along the line o + t d the ray passes nearest; 0 for a line seen end-on.</summary>
    public static float AxisParam(Ray ray, Vector3 o, Vector3 d)
    {
        Vector3 view = ray.Direction;
        Vector3 offset = o - ray.Origin;
        float cosine = Vector3.Dot(d, view);
        float across = 1 - cosine * cosine;
        return MathF.Abs(across) < 0.0001f ? 0 : (cosine * Vector3.Dot(view, offset) - Vector3.Dot(d, offset)) / across;
    }

    /// <summary>The nearest whole number of steps, there being <paramref name="perUnit"/> steps to one unit.</summary>
    public static float Snap(float value, int perUnit) =>
        (float)(Math.Round((double)value * perUnit, MidpointRounding.ToEven) / perUnit);

    /// <summary>Into -180 to 180, to a tenth of a degree.</summary>
    public static float Tidy(float deg)
    {
        float turned = (deg + 180) % 360;
        return MathF.Round((turned < 0 ? turned + 360 : turned) - 180, 1, MidpointRounding.ToEven);
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 segment = b - a;
        float squared = Vector2.Dot(segment, segment);
        float along = squared < 0.0001f ? 0 : Math.Clamp(Vector2.Dot(p - a, segment) / squared, 0, 1);
        return Vector2.Distance(p, a + along * segment);
    }

    /// <summary>The nearest handle within reach; rings count a little farther than they are.</summary>
    public int HitGizmo(Vector2 mouse)
    {
        float best = HitPixels;
        int hit = NoHandle;
        for (int handle = 0; handle < gizmoScreen.Length; handle++)
        {
            List<Vector2> line = gizmoScreen[handle];
            for (int i = 0; i + 1 < line.Count; i++)
            {
                float distance = SegmentDistance(mouse, line[i], line[i + 1]) + (handle >= Arrows ? RingHandicap : 0);
                if (distance < best)
                    (best, hit) = (distance, handle);
            }
        }
        return hit;
    }

    void GripGizmoInput()
    {
        if (page != Page.Grips || !gizmoShown || WeaponGrips.Trying is not { } grip || Camera.Main is not { } cam)
        {
            gizmoHover = NoHandle;
            EndGizmoDrag(false);
            return;
        }
        Vector2 pointer = Mouse.Position;
        if (gizmoDrag == NoHandle)
        {
            gizmoHover = Ui.OverUi(pointer) ? NoHandle : HitGizmo(pointer);
            if (Mouse.Pressed() && gizmoHover != NoHandle)
                BeginGizmoDrag(cam, grip, pointer);
        }
        else if (Mouse.Held())
            DragGizmo(cam, pointer);
        else
            EndGizmoDrag(true);
        rig.held = gizmoDrag != NoHandle;
    }

    void BeginGizmoDrag(Camera cam, WeaponGrips.Grip grip, Vector2 pointer)
    {
        gizmoDrag = gizmoHover;
        (dragFrame, dragCentre, dragShift) = (gizmoFrame, gizmoCentre, grip.shift);
        dragTurn = Rotation.Euler(grip.turn);
        (dragLast, dragAngle) = (pointer, 0);
        if (gizmoDrag < Arrows)
            dragT0 = AxisParam(cam.RayThrough(pointer), dragCentre, AxisDir(dragFrame, gizmoDrag));
    }

    /// <summary>One step: the grip is worked out afresh from the values at the start and the pointer's whole travel.</summary>
    public void DragGizmo(Camera cam, Vector2 mouse)
    {
        if (gizmoDrag == NoHandle || WeaponGrips.Trying is not { } grip)
            return;
        bool fast = Keyboard.Control;
        if (gizmoDrag < Arrows)
        {
            int axis = gizmoDrag;
            int perUnit = fast ? FastArrowStepsPerUnit : ArrowStepsPerUnit;
            Vector3 along = AxisDir(dragFrame, axis);
            float scale = dragFrame.Direction(Axis[axis]).Length();
            float t = AxisParam(cam.RayThrough(mouse), dragCentre, along);
            float moved = Component(dragShift, (AxisName)axis) + (t - dragT0) / MathF.Max(scale, 0.00001f);
            grip.shift = With(dragShift, (AxisName)axis, Snap(moved, perUnit));
        }
        else
        {
            int axis = gizmoDrag - Arrows;
            float step = fast ? FastRingStep : RingStep;
            Vector2 centre = cam.ToScreen(dragCentre).AsVector2();
            float turned = AngleAround(mouse, centre) - AngleAround(dragLast, centre);
            turned = (turned % 360 + 360) % 360;
            dragAngle += turned > 180 ? turned - 360 : turned;
            dragLast = mouse;
            bool towards = Vector3.Dot(AxisDir(dragFrame, axis), cam.Node.Position - dragCentre) >= 0;
            float angle = MathF.Round((towards ? -dragAngle : dragAngle) / step, MidpointRounding.ToEven) * step;
            Quaternion about = Quaternion.CreateFromAxisAngle(Axis[axis], angle * Scalar.DegreesToRadians);
            Vector3 euler = (about * dragTurn).ToEuler();
            grip.turn = new Vector3(Tidy(euler.X), Tidy(euler.Y), Tidy(euler.Z));
        }
        gripDirty = true;
        ApplyGripLive();
    }

    static float AngleAround(Vector2 point, Vector2 centre) =>
        MathF.Atan2(point.Y - centre.Y, point.X - centre.X) * Scalar.RadiansToDegrees;

    public void EndGizmoDrag(bool changed)
    {
        if (gizmoDrag == NoHandle)
            return;
        gizmoDrag = NoHandle;
        rig.held = false;
        if (changed)
            GripChanged();
    }

    /// <summary>Places the weapons already in the testers' gripping hands as the live grip says.</summary>
    public void ApplyGripLive()
    {
        Mat4 grip = (LeftBow ? SoldierLooks.BowTurn : Mat4.Identity) * WeaponGrips.Matrix(gripModel);
        foreach (Actor actor in actors)
        {
            if (actor.Go?.FindDeep(GripBone) is not { } bone)
                continue;
            foreach (Node held in bone.Children.Where(child => child.Name == OutfitDresser.Added))
            {
                held.LocalPosition = grip.Position;
                held.LocalRotation = grip.Rotation;
                held.LocalScale = grip.LossyScale;
            }
        }
    }

    protected override void OnLateUpdate()
    {
        foreach (List<Vector2> line in gizmoScreen)
            line.Clear();
        gizmoShown = false;
        if (Camera.Main is not { } cam || rig == null)
            return;
        GripCamera(cam);
        if (page != Page.Grips || gripSheetRunning || WeaponGrips.Trying is not { } grip || overlayMaterial == null)
            return;
        if (gizmoDrag != NoHandle)
            gizmoFrame = dragFrame;
        else if (!GripFrame(out gizmoFrame, GripHero))
            return;
        DrawGizmo(cam, grip);
    }

    void DrawGizmo(Camera cam, WeaponGrips.Grip grip)
    {
        Vector3 centre = gizmoCentre = gizmoFrame.Point(grip.shift);
        gizmoShown = true;
        bool flat = cam.OrthographicHalfHeight != null;
        float size = gizmoSize = GizmoShare * (flat ? rig.distance : Vector3.Distance(cam.Node.Position, centre));
        float width = 0.035f * size;
        ClearGizmoLists();
        Vector3 eye = flat ? centre - 100 * cam.Node.Forward : cam.Node.Position;
        for (int i = 0; i < Arrows; i++)
        {
            Vector3 along = AxisDir(gizmoFrame, i);
            Vector3 tip = centre + size * along;
            bool arrowLit = Lit(i);
            Color arrow = arrowLit ? Lighter(AxisColour[i]) : AxisColour[i];
            GizmoLine(
                centre + 0.12f * size * along,
                tip - 0.2f * size * along,
                arrowLit ? 1.6f * width : width,
                arrow,
                eye
            );
            GizmoCone(tip - 0.22f * size * along, tip, 0.09f * size, arrow, eye);
            gizmoScreen[i].Add(Screen(cam, centre + 0.12f * size * along));
            gizmoScreen[i].Add(Screen(cam, tip));

            Vector3 u = AxisDir(gizmoFrame, (i + 1) % 3);
            Vector3 cross = Vector3.Cross(along, u);
            Vector3 v = cross.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(cross);
            float radius = 0.72f * size;
            bool ringLit = Lit(i + Arrows);
            Color ring = ringLit ? Lighter(AxisColour[i]) : AxisColour[i];
            Vector3 from = centre + radius * u;
            gizmoScreen[i + Arrows].Add(Screen(cam, from));
            for (int j = 1; j <= RingSegments; j++)
            {
                (float sin, float cos) = MathF.SinCos(j * 2 * MathF.PI / RingSegments);
                Vector3 to = centre + radius * (u * cos + v * sin);
                GizmoLine(from, to, ringLit ? 1.5f * width : 0.85f * width, ring, eye);
                gizmoScreen[i + Arrows].Add(Screen(cam, to));
                from = to;
            }
        }
        Vector3 right = cam.Node.Right;
        GizmoLine(centre - 1.5f * width * right, centre + 1.5f * width * right, 3 * width, Color.White, eye);
        foreach (List<Vector2> line in gizmoScreen)
        {
            if (line.Exists(point => float.IsNaN(point.X)))
                line.Clear();
        }
        if (gizmoMaterial == null)
        {
            gizmoMaterial = overlayMaterial!.Clone("Grip gizmo");
            gizmoMaterial.Queue = GizmoQueue;
            gizmoMaterial.DepthTest = false;
        }
        gizmoMesh ??= new Mesh("Grip gizmo");
        (gizmoMesh.Positions, gizmoMesh.Colors, gizmoMesh.Triangles) = (gizmoV, gizmoC, gizmoT);
        FrameDraws.Add(gizmoMesh, gizmoMaterial, Mat4.Identity, shadows: false);
    }

    void ClearGizmoLists()
    {
        gizmoV.Clear();
        gizmoC.Clear();
        gizmoT.Clear();
    }

    bool Lit(int handle) => gizmoDrag == handle || (gizmoDrag == NoHandle && gizmoHover == handle);

    static Color Lighter(Color c) => c + (Color.White - c) * Highlight;

    /// <summary>A point the camera cannot show comes out as not a number, so that its handle cannot be hit.</summary>
    static Vector2 Screen(Camera cam, Vector3 point)
    {
        Vector3 pixel = cam.ToScreen(point);
        return cam.OrthographicHalfHeight == null && pixel.Z <= 0 ? new Vector2(float.NaN) : pixel.AsVector2();
    }

    /// <summary>A flat ribbon from a to b that turns its face to the eye.</summary>
    public void GizmoLine(Vector3 a, Vector3 b, float width, Color c, Vector3 eye)
    {
        Vector3 side = Facing(b - a, eye - a) * (width / 2);
        int n = gizmoV.Count;
        gizmoV.AddRange(a - side, a + side, b - side, b + side);
        gizmoC.AddRange(c, c, c, c);
        gizmoT.AddRange(n, n + 1, n + 2, n + 1, n + 3, n + 2);
    }

    public void GizmoCone(Vector3 bottom, Vector3 tip, float half, Color c, Vector3 eye)
    {
        Vector3 side = Facing(tip - bottom, eye - bottom) * half;
        int n = gizmoV.Count;
        gizmoV.AddRange(bottom - side, bottom + side, tip);
        gizmoC.AddRange(c, c, c);
        gizmoT.AddRange(n, n + 1, n + 2);
    }

    static Vector3 Facing(Vector3 along, Vector3 towardsEye)
    {
        Vector3 cross = Vector3.Cross(along, towardsEye);
        return cross.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(cross);
    }
}
