/*
 * Checks how baked looks are turned into draws and which row of a clip a figure shows at a given
 * moment. A hand-made look stands in for a baked one, with clip starts at round hundreds so that
 * an expected row names its clip at sight. The later tests follow a unit to its kit, its props and
 * its design, build a prop as nodes, and pose a captain. Draws are observed through the frame's
 * draw list or through callbacks that collect what would be drawn.
 */
using Qarn.Sim;
using Kit = Qarn.Client.SoldierLooks.Kit;

namespace Qarn.Client.Tests;

public sealed class CrowdTests : ClientTest
{
    /// <summary>
    /// Must stay above Look, since static fields are set in the order they are written and Look
    /// reads this one.
    /// </summary>
    static readonly Material Plain = new("Plain", Shader.Crowd);

    /// <summary>
    /// Clips are given as name, first row, rows, seconds and whether they loop. The right hand's x
    /// equals its row, and the left hand is fixed at height 2, so a position tells both the hand
    /// and the row it came from.
    /// </summary>
    static readonly CrowdLibrary.Look Look = new()
    {
        name = "Test",
        mesh = TwoSubmeshes(),
        materials = [Plain, Plain, Plain],
        clips =
        [
            new("Idle", 100, 16, 1, true),
            new("Swing", 200, 16, 1, false),
            new("Ride", 300, 16, 1, true),
            new("Death", 400, 2, 1.2f, false),
        ],
        handR = [.. Enumerable.Range(0, 6).Select(row => Mat4.Translate(row, 0, 0))],
        handL = [Mat4.Translate(0, 2, 0)],
    };

    static Mesh TwoSubmeshes()
    {
        var mesh = new Mesh("Two");
        // Setting submesh 1 on a new mesh makes it count two submeshes, even with an empty
        // triangle list.
        mesh.SetTriangles(1, []);
        return mesh;
    }

    static PawnDef Unit(int id) => PawnTable.Get(id, 1)!;

    [Fact]
    public void ALargeCrowdIsDrawnInBatches()
    {
        var crowd = new Crowd();
        for (int figure = 0; figure < 2500; figure++)
            crowd.Add(Look, Mat4.Translate(figure, 0, 0), 0, Color.Clear);
        // The second Render follows Clear and must add no calls, so the list below comes from the
        // first one.
        crowd.Render();
        crowd.Clear();
        crowd.Render();

        var calls = FrameDraws.List.Calls;
        // 2500 figures split into 1023 + 1023 + 454, and each batch is drawn once for each of the
        // two submeshes. The look's third material has no submesh and gets no call.
        Assert.Equal(
            [(0, 1023), (1, 1023), (0, 1023), (1, 1023), (0, 454), (1, 454)],
            calls.Select(call => (call.Submesh, call.Count))
        );
        // Call 4 opens the third batch, whose first figure is number 2 * 1023 = 2046.
        Assert.Equal((2046f, 0), (FrameDraws.List.MatrixOf(calls[4], 0).Position.X, crowd.Count));
    }

    /// <summary>
    /// Sixteen rows are 15 steps, so 0.5 seconds into Idle is 100 + 7.5. A loop wraps: 1 gives the
    /// start again and -0.2 counts as 0.8, or row 112. A clip that does not loop is held at its
    /// ends, just short of row 215 at the top, and an unknown clip gives row 0.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0.5f, 107.5f)]
    [InlineData("Idle", 1, 100)]
    [InlineData("Idle", -0.2f, 112)]
    [InlineData("Swing", 5, 214.999f)]
    [InlineData("Swing", -1, 200)]
    [InlineData("None", 1, 0)]
    public void ARowStaysInsideItsClip(string clip, float seconds, float row) =>
        Assert.Equal(row, Look.Row(Look.Get(clip), seconds), 0.0005f);

    [Fact]
    public void RowsFollowWhatASoldierDoes()
    {
        // Look has no clip named Ride:Swing, so the rider's attack is expected in its Ride loop:
        // 300 + 15 * 0.2 = 303. The foot soldier is halfway through Swing, at 207.5.
        var (foot, rider) = (new Kit("Test", "Swing"), new Kit("Test", "Swing", mounted: true));

        Assert.Equal(100 + 15 * 0.37f, SoldierLooks.WalkRow(Look, foot, 0, 0.5f, id: 8), 0.001f);
        Assert.Equal(300 + 15 * (0.2f + 0.21f), SoldierLooks.WalkRow(Look, rider, 0.2f, 0.1f, id: 6), 0.001f);
        Assert.Equal(207.5f, SoldierLooks.AttackRow(Look, foot, since: 0.05f, swing: 0.05f), 0.001f);
        Assert.Equal(303, SoldierLooks.AttackRow(Look, rider, since: 0.2f, swing: 9), 0.001f);
        // Death lasts 1.2 seconds, so the body stays for 1500 ms beyond the end of its clip.
        Assert.Equal(2700, SoldierLooks.DeadForMs(Look), 0.001f);
        // A hand takes the nearest whole row, with halves going to the even one, so 2.5 gives 2
        // and 3.5 gives 4. Rows outside the list are held to its first and last entry.
        Assert.Equal([2f, 4, 0, 5], new[] { 2.5f, 3.5f, -3, 99 }.Select(row => Look.HandR(row).Position.X));
    }

    /// <summary>
    /// Height 2 is the left hand and 0 the right. A forward of -1 means that the prop has been
    /// turned half round, which happens to the bow in the left hand but not to the weapon of the
    /// other unit.
    /// </summary>
    [Theory]
    [InlineData(3301, 2, -1)]
    [InlineData(3302, 0, 1)]
    public void OnlyABowIsTurnedInTheHand(int unit, float height, float forward)
    {
        List<Mat4> drawn = [];
        SoldierLooks.DrawHands(
            Look,
            SoldierLooks.For(Unit(unit))!,
            Mat4.Identity,
            0,
            PropLibrary.Catalog,
            null,
            (_, in world, _) => drawn.Add(world)
        );

        // Rounded because the sine and cosine of a half turn are not exact in floats.
        Assert.Equal((height, forward), (Assert.Single(drawn).Position.Y, MathF.Round(drawn[0].Axis(2).Z)));
    }

    [Fact]
    public void KitsFollowTheUnitAndItsSavedDesign()
    {
        // Read before the design is saved below, so that it holds the plain kit to compare with.
        Kit knight = SoldierLooks.For(Unit(3201))!;
        Kit rider = SoldierLooks.For(Unit(3201).With(mounted: true))!;
        Assert.Equal(
            ("KnightRider", knight.Right, "Ride:" + knight.Attack),
            (rider.Look, rider.Right, rider.AttackClip)
        );
        Assert.Null(SoldierLooks.For(Unit(5501)));
        PawnDef monster = Monsters.Get(Monsters.IdOf("Big Orc_Skull"), 1)!;
        Assert.Equal("Big Orc_Skull", SoldierLooks.For(monster)!.Look);
        Assert.Equal(
            ["Skeleton Warrior", "Big Orc Skull"],
            new[] { Unit(4105), monster }.Select(unit => SoldierLooks.DisplayName(unit))
        );

        // An empty string means an empty hand and comes out as null, while the unset Left keeps
        // the unit's own weapon. The unit's kit had been asked for before, so saving must also
        // make the store's change reach it.
        LookStore.Save(new LookDesign { id = "soldier-Knight", Right = "" });

        Kit designed = SoldierLooks.For(Unit(3201))!;
        Assert.Equal((null, knight.Left), (designed.Right, designed.Left));
        // Asking again without a change gives the same object, so a kit is not built anew for each
        // call.
        Assert.Same(designed, SoldierLooks.For(Unit(3201)));
    }

    /// <summary>
    /// The names come in drawing order: the mount first, then the body, then what is held. Camps 1,
    /// 2, 3 and 7 add a colour to the name, while 0 and -2 use the uncoloured pieces. The beast
    /// look of -9 matters to the beast alone, and being negative it must still lead to a model.
    /// </summary>
    [Theory]
    [InlineData(PawnType.Pikeman, 7, "unit_yellow_full helmet spear")]
    [InlineData(PawnType.Peltast, -2, "unit shield sword")]
    [InlineData(PawnType.Archer, 1, "unit_blue_full bow")]
    [InlineData(PawnType.Sowar, 3, "horse_green_accent unit_green_full spear")]
    [InlineData(PawnType.Machine, 2, "catapult_red_accent")]
    [InlineData(PawnType.Beast, 2, "horse_C")]
    [InlineData(PawnType.Cateran, 0, "unit sword")]
    public void APropSoldierIsMadeOfItsCampsPieces(int type, int camp, string pieces)
    {
        List<string> drawn = [];
        new SoldierKit(PropLibrary.Props).Draw(
            type,
            camp,
            beastLook: -9,
            Mat4.Identity,
            0,
            null,
            (prop, in _, _) => drawn.Add(prop.name)
        );

        Assert.Equal(pieces, string.Join(' ', drawn));
    }

    [Fact]
    public void APropIsBuiltAsOnePieceForEachMeshAndPlace()
    {
        Mesh mesh = TwoSubmeshes();
        Material other = Plain.Clone();
        Mat4[] places = [Mat4.Identity, Mat4.Translate(1, 0, 0), Mat4.Identity];
        // Two props share a name, and the first throws when built, so the test also fails if the
        // earlier one is picked or built.
        PropLibrary.Prop[] props =
        [
            new("cart", "", () => throw new InvalidOperationException("The later one wins.")),
            new("cart", "", () => new([mesh, mesh, mesh], [0, 1, 1], places, [Plain, other, other], default)),
        ];
        var parent = new Node("Parent");

        PropLibrary.Build(new PropLibrary(props).Get("cart")!, parent, layer: 9);

        // Parts 0 and 2 have the same mesh and place and become one piece with both submeshes.
        // Part 1 stands elsewhere and gets its own.
        Assert.Equal([(9, 0f), (9, 1f)], parent.Children.Select(piece => (piece.Layer, piece.LocalPosition.X)));
        // The second piece uses submesh 1 alone, yet its list also fills slot 0, because materials
        // are matched to submeshes by position. Hence four entries for three parts.
        Assert.Equal([Plain, other, other, other], parent.GetAllBelow<Renderer>().SelectMany(piece => piece.Materials));
    }

    [Fact]
    public void ACaptainStrikesByPhaseAndWalksByTheClock()
    {
        var model = new Node("Captain");
        var arm = new Node("arm", model);
        // The arm's x equals the time in the clip, so reading it shows which moment was posed.
        var reach = new AnimationClip(
            "Reach",
            2,
            false,
            [new BoneTrack("arm") { Positions = [new(0, default), new(2, Vector3.UnitX * 2)] }]
        );
        CaptainActor actor = model.Add<CaptainActor>();
        actor.Unit(model, reach, null, null);

        // An attack maps its phase onto the clip's 2 seconds, so 0.25 gives 0.5, and phases below
        // 0 or above 1 stay at the ends.
        Assert.Equal(
            [0, 0.5f, 2],
            new[] { -0.2f, 0.25f, 1.5f }.Select(phase => Shown(CaptainActor.Pose.Attack, phase))
        );
        // Read rather than taken as 0, so the test needs only the difference. Thirty frames are
        // half a second, and the walk wraps after 2 seconds even though the clip itself does not
        // loop.
        float before = Shown(CaptainActor.Pose.Walk, 0);
        Host.Step(frames: 30);
        Assert.Equal((before + 0.5f) % 2, Shown(CaptainActor.Pose.Walk, 0), 0.001f);

        float Shown(CaptainActor.Pose pose, float phase)
        {
            actor.Show(pose, phase);
            return arm.LocalPosition.X;
        }
    }
}
