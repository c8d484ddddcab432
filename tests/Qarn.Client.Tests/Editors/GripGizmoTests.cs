/*
 * Tests the gizmo that moves and turns a weapon grip with the mouse: its geometry helpers, its
 * drags and the grip that a drag leaves on disk and in battle. Handles 0 and 1 are arrows that
 * shift along X and Y, and 3 to 5 are rings that turn. A drag has a fixed order: move onto the
 * handle and step a frame so it is hovered, press and step to take it, move with a step each time,
 * then release and step. Screen positions come from View.GizmoScreen and the main camera, so they
 * hold only for the current view.
 */
using System.Globalization;
using System.Text.Json;
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class GripGizmoTests : GalleryTest
{
    void OpenGrips()
    {
        User.Press("Grips");
        // Parks the pointer in the corner, so that each test starts from a known place with no
        // handle under it.
        Host.Input.MoveMouse(Vector2.Zero);
        Host.Step(2);
        Assert.True(View.GizmoShown, "the gizmo stands on the hero's hand");
    }

    /// <summary>The middle of a handle's drawn line, where the pointer can take it.</summary>
    static Vector2 On(int handle, int segment = 0)
    {
        // A line of n points has segments 0 to n - 2. The points are read afresh on each call, so
        // a test that needs a fixed start must keep the result.
        IReadOnlyList<Vector2> line = View.GizmoScreen(handle);
        return (line[segment] + line[segment + 1]) / 2;
    }

    [Fact]
    public void A_point_is_measured_to_the_nearest_place_on_a_segment()
    {
        (Vector2 a, Vector2 b) = (Vector2.Zero, new Vector2(10, 0));
        Assert.Equal(5, GalleryView.SegmentDistance(new Vector2(5, 5), a, b), 4);
        // The nearest place on the endless line would be x = -3, before the segment, so the
        // distance runs to its start: the root of 9 + 16 is 5. The next case does the same past
        // the other end.
        Assert.Equal(5, GalleryView.SegmentDistance(new Vector2(-3, 4), a, b), 4);
        Assert.Equal(5, GalleryView.SegmentDistance(new Vector2(13, 4), a, b), 4);
        // A segment without length counts as a point; dividing by its length would give no number.
        Assert.Equal(5, GalleryView.SegmentDistance(new Vector2(3, 4), a, a), 4);
    }

    /// <summary>
    /// -190.04 turns to 169.96 and rounds to 170. 359.96 must end at 0, not at 360 or -0.04, which
    /// the three compared decimals would show.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(-190.04f, 170f)]
    [InlineData(359.96f, 0f)]
    public void Tidy_wraps_and_keeps_a_tenth_of_a_degree(float deg, float tidy) =>
        Assert.Equal(tidy, GalleryView.Tidy(deg), 3);

    [Fact]
    public void An_axis_seen_end_on_gives_no_travel()
    {
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // The axis runs parallel to the ray, so no place on it is nearest; the answer must be
        // exactly 0 and not a huge jump.
        Assert.Equal(0, GalleryView.AxisParam(ray, new Vector3(0, 0, 5), Vector3.UnitZ));
        // The ray meets this axis at x = 0, which is 2 along from its origin at x = -2.
        Assert.Equal(2, GalleryView.AxisParam(ray, new Vector3(-2, 0, 5), Vector3.UnitX), 4);
    }

    [Fact]
    public void Dragging_an_arrow_moves_one_shift_component_in_snapped_steps_and_recasts_only_at_the_end()
    {
        OpenGrips();
        // The node tells whether the figure was rebuilt: it must be the same object through the
        // drag and another one after the release.
        Node hero = View.GripHero!.Go!;
        Vector3 before = View.Trying!.shift;
        Vector2 from = On(0);
        Vector2 along = Vector2.Normalize(View.GizmoScreen(0)[1] - View.GizmoScreen(0)[0]);

        Host.Input.MoveMouse(from);
        Host.Step(1);
        Assert.Equal(0, View.GizmoHover);
        Host.Input.SetButton(MouseButton.Left, down: true);
        Host.Step(1);
        for (int i = 1; i <= 6; i++)
        {
            Host.Input.MoveMouse(from + along * 8 * i);
            Host.Step(1);
        }
        Assert.Equal(0, View.GizmoDrag);
        Assert.Same(hero, View.GripHero!.Go);
        Vector3 moved = View.Trying!.shift;
        Assert.True(moved.X > before.X, "the weapon follows the pointer along the arrow");
        // IEEERemainder measures to the nearest multiple, so a float just under a step gives
        // almost 0, where % would give almost 0.005.
        Assert.Equal(0, MathF.IEEERemainder(moved.X, 0.005f), 4);
        Assert.Equal((before.Y, before.Z), (moved.Y, moved.Z));

        Host.Input.SetButton(MouseButton.Left, down: false);
        Host.Step(1);
        Assert.Equal(-1, View.GizmoDrag);
        Assert.NotSame(hero, View.GripHero!.Go);
        Assert.True(View.GripDirty);
        Assert.True(User.Sees(WeaponSort.Name(View.GripModel) + " *"));
    }

    /// <summary>
    /// 200 steps per unit are steps of 0.005; with Control held, 20 per unit are steps of 0.05.
    /// </summary>
    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 20)]
    public void A_snapped_drag_saves_the_decimal_of_its_steps(bool control, int stepsPerUnit)
    {
        OpenGrips();
        string model = View.GripModel!;
        Vector2 from = On(0);
        Vector2 along = Vector2.Normalize(View.GizmoScreen(0)[1] - View.GizmoScreen(0)[0]);
        Host.Input.MoveMouse(from);
        Host.Step(1);
        // Control goes down before the button and comes up after its release, so the whole drag
        // snaps to the same step.
        Host.Input.SetKey(Key.LeftControl, down: control);
        Host.Input.SetButton(MouseButton.Left, down: true);
        Host.Step(1);
        // Several pointer moves can land on one snapped step, so a set counts the different
        // values. At least four are wanted, or a shift that hardly moved would pass.
        var texts = new HashSet<string>();
        for (int i = 1; i <= 40; i++)
        {
            Host.Input.MoveMouse(from + along * 8 * i);
            Host.Step(1);
            texts.Add(Json.Write(View.Trying!.shift.X));
        }
        Assert.True(texts.Count >= 4, $"the drag passes several steps: {string.Join(", ", texts)}");
        // Each step writes as its own decimal (a 0.1 is "0.1", not "0.099999994").
        Assert.All(texts, text => Assert.Matches(@"^-?\d+(\.\d{1,3})?$", text));
        Host.Input.SetButton(MouseButton.Left, down: false);
        Host.Step(1);
        Host.Input.SetKey(Key.LeftControl, down: false);
        User.Press("Save");
        Host.Step(1);

        using JsonDocument saved = JsonDocument.Parse(File.ReadAllText(WeaponGrips.FilePath));
        JsonElement grip = saved
            .RootElement.GetProperty("grips")
            .EnumerateArray()
            .Single(kept => kept.GetProperty("model").GetString() == model);
        // The raw text is checked, as reading it into a float would hide a tail like 0.099999994.
        // Decimal keeps the next sums exact: 0.15 * 20 = 3 is whole, while 0.155 * 20 = 3.1 is
        // not.
        string x = grip.GetProperty("shift").GetProperty("x").GetRawText();
        decimal written = decimal.Parse(x, CultureInfo.InvariantCulture);
        Assert.True(written > 0.05m, $"the drag moved the weapon well along X, to {x}");
        Assert.Equal(decimal.Round(written * stepsPerUnit), written * stepsPerUnit);
        Assert.Matches(@"^\d+(\.\d{1,3})?$", x);
    }

    [Fact]
    public void A_ring_dragged_once_round_the_centre_brings_the_weapon_back()
    {
        OpenGrips();
        Quaternion before = Rotation.Euler(View.Trying!.turn);
        Vector2 start = On(4, 6);
        Camera cam = Camera.Main!;
        Vector2 centre = cam.ToScreen(View.GizmoCentre).AsVector2();
        Vector2 arm = start - centre;

        Host.Input.MoveMouse(start);
        Host.Step(1);
        // Rings can cross on the screen, so any of the three may be taken: a whole turn brings
        // each of them back.
        int ring = View.GizmoHover;
        Assert.InRange(ring, 3, 5);
        Host.Input.SetButton(MouseButton.Left, down: true);
        Host.Step(1);
        float[] turns = [];
        // Thirty-six steps of 10 degrees. Step 9 is the quarter turn that is kept for the check
        // below, and step 36 puts the pointer back at its start.
        for (int i = 1; i <= 36; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.Tau / 36);
            Host.Input.MoveMouse(centre + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos));
            Host.Step(1);
            if (i == 9)
                turns = [View.Trying!.turn.X, View.Trying.turn.Y, View.Trying.turn.Z, 0];
            // Every step's angles save with at most one decimal.
            Assert.All(
                [View.Trying!.turn.X, View.Trying.turn.Y, View.Trying.turn.Z],
                deg => Assert.Matches(@"^-?\d+(\.\d)?$", Json.Write(deg))
            );
        }
        Assert.True(
            Same(Rotation.Euler(new Vector3(turns[0], turns[1], turns[2])), before) < 0.99f,
            "a quarter turn shows"
        );
        // A dot product of 0.9999 is about 1.6 degrees apart, which leaves room for angles rounded
        // to a tenth.
        Assert.True(Same(Rotation.Euler(View.Trying!.turn), before) > 0.9999f, "a whole turn ends where it began");
        Assert.All([View.Trying.turn.X, View.Trying.turn.Y, View.Trying.turn.Z], deg => Assert.InRange(deg, -180, 180));
        Host.Input.SetButton(MouseButton.Left, down: false);
        Host.Step(1);

        // A quaternion and its negative are the same rotation, hence the absolute value. Euler
        // angles are not compared, since different triples can give one rotation.
        static float Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b));
    }

    [Fact]
    public void A_grip_moved_and_turned_by_the_gizmo_and_saved_is_held_so_in_battle()
    {
        const int Garrick = 1101;
        // The weapon comes from the right hand of this portrait's look, so the hero in battle will
        // hold the very model edited here.
        string model = LookStore.Get(LookDesign.PortraitId(Garrick))!.Right!;
        OpenGrips();
        User.Press(WeaponSort.Kinds[WeaponSort.IndexOf(model)].Name.Replace(" and ", " & "));
        User.PressText(WeaponSort.Name(model));
        Host.Input.MoveMouse(Vector2.Zero);
        Host.Step(2);
        Assert.Equal(model, View.GripModel);

        Vector2 along = Vector2.Normalize(View.GizmoScreen(1)[1] - View.GizmoScreen(1)[0]);
        // On(1) is asked again at every step, so the target is measured from where the arrow
        // stands by then. The ring's centre and arm below are taken once.
        Drag(On(1), step => On(1) + along * 10 * step);
        Vector2 centre = Camera.Main!.ToScreen(View.GizmoCentre).AsVector2();
        Vector2 arm = On(5, 6) - centre;
        // Six steps of a 24th of a turn, 15 degrees each, make a quarter turn.
        Drag(On(5, 6), step => centre + Turned(arm, step * MathF.Tau / 24));
        WeaponGrips.Grip dragged = View.Trying!;
        Assert.NotEqual(0, dragged.shift.Y);
        Assert.NotEqual(Vector3.Zero, dragged.turn);
        User.Press("Save");
        Assert.True(WeaponGrips.Has(model));
        Mat4 saved = WeaponGrips.Matrix(model);

        WorldSession.Start(Flat(), bots: 2, seed: 7);
        World world = WorldSession.World!;
        WorldSession.Paused = true;
        // The army gets its hero and portrait before the battle scene loads, because the figure is
        // dressed from them.
        WorldArmy troop = world.Armies.First(army => army.Owner == WorldSession.Me);
        troop.Hero = HeroLoadout.Default(Heroes.Knight);
        troop.Hero.PortraitId = Garrick;
        WorldSession.ShapingArmy = troop.Id;
        Host.Scene.LoadNow(GameScenes.Battle);
        Host.Step(3);

        Node hand = Scene.Find<BattleView>()!.heroActors.Values.Single().Go.FindDeep("handslot.r")!;
        Node held = hand.Children.Single(child => child.Name == OutfitDresser.Added);
        // Local values are compared: the hand moves with its pose, and only the weapon's place
        // relative to the hand is the grip.
        Assert.Equal(0, Vector3.Distance(saved.Position, held.LocalPosition), 4);
        Assert.Equal(0, Vector3.Distance(saved.LossyScale, held.LocalScale), 4);
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(saved.Rotation, held.LocalRotation)), 4);

        void Drag(Vector2 from, Func<int, Vector2> to)
        {
            Host.Input.MoveMouse(from);
            // This frame runs with the button still up, so that the handle is hovered before the
            // press takes it.
            Host.Step(1);
            Host.Input.SetButton(MouseButton.Left, down: true);
            Host.Step(1);
            for (int step = 1; step <= 6; step++)
            {
                Host.Input.MoveMouse(to(step));
                Host.Step(1);
            }
            Host.Input.SetButton(MouseButton.Left, down: false);
            Host.Step(2);
        }

        static Vector2 Turned(Vector2 v, float angle)
        {
            (float sin, float cos) = MathF.SinCos(angle);
            return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
        }

        // All tiles get the same land and level, so the outcome does not hang on where the army
        // stands.
        static WorldMap Flat()
        {
            var map = new WorldMap(80, 80);
            Array.Fill(map.Type, (byte)Land.Crop);
            Array.Fill(map.Level, (byte)1);
            return map;
        }
    }

    [Fact]
    public void Over_a_panel_nothing_is_hovered_and_the_flat_views_follow_the_view_bar()
    {
        OpenGrips();
        Host.Input.MoveMouse(User.Button("Save").Rect.ScreenArea.Center);
        Host.Step(2);
        Assert.Equal(-1, View.GizmoHover);

        User.Press("Front");
        Host.Step(1);
        Assert.Equal(1, View.GripCamView);
        // The chosen view is set after one frame, but the camera gets thirty to settle before its
        // direction is measured.
        Host.Step(30);
        // With X and Y near 0 the camera looks straight along Z. A half height marks the flat
        // view, and null the perspective one.
        Assert.Equal(0, Camera.Main!.Node.Forward.X, 2);
        Assert.Equal(0, Camera.Main.Node.Forward.Y, 2);
        Assert.NotNull(Camera.Main.OrthographicHalfHeight);
        User.Press("Perspective");
        Host.Step(1);
        Assert.Null(Camera.Main.OrthographicHalfHeight);
    }
}
