namespace Qarn.Client;

/// <summary>The battle scene's camera: it orbits a point of the field, within limits that suit the field's size.</summary>
public sealed class CameraRig : Component
{
    public float yaw;
    public float pitch = 58;
    public float distance = 18;
    public Vector3 focus;
    public float minDist = 4;

    /// <summary>The focus stays within this share of the plot's radius.</summary>
    public float leash = 0.8f;
    public float minPitch = 40;
    public float maxPitch = 85;

    /// <summary>Whether the keys pan and zoom.</summary>
    public bool keyboard = true;

    /// <summary>Something else is using the mouse, so a press starts no turn.</summary>
    public bool held;

    /// <summary>A fixed view, which takes no input.</summary>
    public bool locked;

    float maxDist = 60;
    float startDist = 22;
    float plotSize = 10;
    float forestDepth = 20;
    bool dragging;
    Vector2 last;
    (float Distance, float Start, string Line) readout;

    /// <summary>Whether a pixel belongs to the interface or the developer's panel rather than the field.</summary>
    public static bool OnPanel(Vector2 pixel) =>
        BattleView.PanelRect.Contains(pixel with { Y = Screen.Height - pixel.Y }) || Ui.OverUi(pixel);

    /// <summary>How far out the player may zoom, as the last <see cref="Frame"/> set it.</summary>
    public float FarthestDistance => maxDist;

    public void Frame(float plotRadius, float forest)
    {
        maxDist = startDist = 2.2f * plotRadius;
        minDist = maxDist / 4.2f;
        distance = maxDist / 1.5f;
        plotSize = plotRadius;
        forestDepth = forest;
    }

    /// <summary>Orbits by a movement of the pointer, in pixels.</summary>
    public void Turn(Vector2 movement)
    {
        yaw += 0.25f * movement.X;
        pitch = Scalar.Clamp(pitch - 0.2f * movement.Y, minPitch, maxPitch);
    }

    protected override void OnLateUpdate()
    {
        ReadInput();
        distance = Scalar.Clamp(distance, minDist, maxDist);
        focus = focus.Flat().Limited(leash * plotSize) with { Y = focus.Y };
        ShowZoom();

        Quaternion rotation = Rotation.Euler(pitch, yaw, 0);
        Vector3 beside = rotation.Rotate(Vector3.UnitX) * PanelShift();
        Node.Place(focus + rotation.Rotate(-Vector3.UnitZ * distance) - beside, rotation);
        MoveFog();
    }

    /// <summary>How far the camera steps aside so that the focus lies in the middle of what the panel leaves free.</summary>
    float PanelShift()
    {
        float panel = BattleView.PanelRect.Width;
        if (panel <= 0 || Node.Get<Camera>() is not { } camera)
            return 0;
        float halfWidth = distance * MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2) * camera.Aspect;
        return halfWidth * panel / Screen.Width;
    }

    void ReadInput()
    {
        IReadOnlyList<Touch> touches = Touch.All;
        if (locked)
            dragging = false;
        else if (touches.Count == 2)
            Pinch(touches[0], touches[1]);
        else if (touches.Count == 1)
            Swipe(touches[0]);
        else
        {
            ReadMouse();
            if (keyboard)
                ReadKeys();
        }
    }

    void Pinch(Touch first, Touch second)
    {
        float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        if (before > 1)
            distance *= before / MathF.Max(Vector2.Distance(first.Position, second.Position), 1);
        dragging = false;
    }

    void Swipe(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            dragging = !OnPanel(touch.Position);
        else if (!touch.IsDown)
            dragging = false;
        else if (dragging && touch.Phase == TouchPhase.Moved)
            Turn(touch.Delta);
    }

    void ReadMouse()
    {
        if (Mouse.Pressed())
            (dragging, last) = (!held && !OnPanel(Mouse.Position), Mouse.Position);
        if (Mouse.Released())
            dragging = false;
        else if (dragging && Mouse.Held())
        {
            Turn(Mouse.Position - last);
            last = Mouse.Position;
        }

        if (MathF.Abs(Mouse.Wheel.Y) > 0.01f && !OnPanel(Mouse.Position))
            distance *= MathF.Pow(0.9f, Mouse.Wheel.Y);
    }

    void ReadKeys()
    {
        Vector2 pan = Keys.Pan * distance * (Keys.Shift ? 2.2f : 0.9f) * GameTime.RealDelta;
        focus += Rotation.Yaw(yaw).Rotate(new Vector3(pan.X, 0, pan.Y));
        distance *= MathF.Pow(0.35f, Keys.Zoom * GameTime.RealDelta);
    }

    void ShowZoom()
    {
        if ((distance, startDist) != (readout.Distance, readout.Start))
            readout = (distance, startDist, ZoomReadout.Line(startDist, distance, minDist, maxDist));

        // Its corner is not always free: it would stick out from under the panel, and lie on top of the result, a card
        // or the story's line.
        bool covered =
            BattleView.PanelRect.Width > 0
            || BattleResult.IsOpen
            || WorldCard.AnyOpen
            || Popup.IsOpen
            || StoryUi.ShownBelow != null;
        ZoomReadout.Show(covered ? null : readout.Line);
    }

    /// <summary>The haze begins just past the plot's far edge, so that only the country fades.</summary>
    void MoveFog()
    {
        (float sin, float cos) = MathF.SinCos(pitch * Scalar.DegreesToRadians);
        float farEdge = focus.Flat().Length() + plotSize + distance * cos;
        Atmosphere air = Atmosphere.Current;
        air.FogStart = float.Hypot(distance * sin, farEdge) + 1;
        air.FogEnd = air.FogStart + 0.7f * forestDepth;
    }
}
