/*
 * Checks how a model's posed bones, pieces and clips are baked into one mesh, a bone texture and
 * lists of hand positions. Each test hangs slivers of three vertices on a tiny skeleton, then
 * bakes it through Core, with poses set by code, or through Soldier, with animation clips picked
 * by name. The pieces must be added before the bake, which gathers them from the model. Numbers
 * are small enough that an expected row, height or hand position follows from the bind, the pose
 * and the size.
 */
namespace Qarn.Client.Tests;

/// <summary>Bakes a stick figure whose every position can be worked out by hand.</summary>
public sealed class CrowdBakerTests : ClientTest
{
    static readonly Material Cloth = new("Cloth", Shader.Lit) { BaseMap = new Texture("stick_texture", 1, 1) };

    readonly Node model = Node.Template("Stick");
    readonly Node hips;
    readonly Node hand;

    /// <summary>
    /// Hips and hand form one chain under the model, so moving the hips carries the hand along.
    /// xUnit builds a new instance for each test, so pieces hung here by one test are not seen by
    /// the next.
    /// </summary>
    public CrowdBakerTests()
    {
        hips = new Node("hips", new Node("root", model));
        hand = new Node("handslot.r", hips);
    }

    /// <summary>Four units tall, with its foot one below the origin.</summary>
    static Mesh Sliver(float x = 0) =>
        new("Sliver") { Positions = [new(x, -1, 0), new(x, 3, 0), new(x, 1, 0)], Triangles = [0, 1, 2] };

    /// <summary>
    /// The hips hold one height for the whole second, while the hand slides sideways from 0 to
    /// handTo. A hand position read at the end of the clip thus tells which clip moved the hips and
    /// which moved the hand.
    /// </summary>
    static AnimationClip Lift(string name, float hipsTo, float handTo) =>
        new(
            name,
            1,
            loops: true,
            [
                new BoneTrack("hips") { Positions = [new(0, Vector3.UnitY * hipsTo)] },
                new BoneTrack("handslot.r") { Positions = [new(0, default), new(1, Vector3.UnitX * handTo)] },
            ]
        );

    void Skinned(string name, Mat4 bind)
    {
        // A fresh mesh for each call, because the bind pose is written into it and differs between
        // pieces.
        Mesh mesh = Sliver();
        (mesh.BoneWeights, mesh.BindPoses) = ([.. Enumerable.Repeat(BoneWeight.Rigid(0), 3)], [bind]);
        new Node(name, model).Add(
            new SkinnedRenderer
            {
                Mesh = mesh,
                Material = Cloth,
                Bones = [hips],
            }
        );
    }

    /// <summary>
    /// The pose moves the hips along z by the sampled time, so the z found in a baked row is the
    /// time of that row. Ground is asked for together with a fit height, and a fit height of 0
    /// leaves the figure as modelled.
    /// </summary>
    CrowdLibrary.Look? Core(float fitHeight, params float[] lengths) =>
        CrowdBaker.Core(
            "Stick",
            model,
            model.GetAllBelow<SkinnedRenderer>(),
            CrowdBaker.Rigid(model, []),
            hand,
            null,
            [
                .. lengths.Select(length => new CrowdBaker.Job(
                    $"{length}",
                    length,
                    false,
                    time => hips.LocalPosition = Vector3.UnitZ * time
                )),
            ],
            size: 1,
            Shader.Crowd,
            "test",
            fitHeight,
            ground: fitHeight > 0
        );

    CrowdLibrary.Look Soldier(SoldierLooks.LookSpec spec, LookDesign? design = null, params Texture[] altFrom)
    {
        AnimationClip[] clips =
        [
            Lift("Idle_A", 1, 0),
            Lift("Sit_Chair_Idle", 0.4f, 0),
            Lift("Hit_A", 1, 0),
            Lift("Swing", 1, 3),
        ];
        var library = new CharacterLibrary(
            [],
            [.. clips.Select(clip => new CharacterLibrary.Clip("", clip.Name, _ => clip))]
        );
        return CrowdBaker.BakeSoldier(
            spec,
            new("Stick", "Test", default, () => model),
            library,
            Shader.Crowd,
            design,
            altFrom: altFrom
        )!;
    }

    [Fact]
    public void RowsSlotsAndSurfacesAreLaidOutForTheShader()
    {
        // Without a skinned piece there is nothing to bake, and further down pieces without a clip
        // give null as well.
        Assert.Null(Core(0, 1));
        Skinned("A", Mat4.Identity);
        Skinned("B", Mat4.Identity);
        Skinned("C", Mat4.Translate(0, 0, 5));
        Assert.Null(Core(0));

        CrowdLibrary.Look look = Core(0, 1, 0.5f, 0)!;

        // A clip of 1 second takes 16 rows, 15 steps and both ends. Half a second is 7.5 steps,
        // rounded up to 8, so 9 rows, and a length of 0 still gets 2. Each clip starts where the
        // one before ends: 0, 16, 25.
        Assert.Equal([(0, 16), (16, 9), (25, 2)], look.clips.Select(clip => (clip.start, clip.frames)));
        // A and B share bone and bind pose and so share slot 0, while C has another bind and needs
        // slot 1.
        Assert.Equal([0, 0, 0, 0, 0, 0, 1, 1, 1], look.mesh.Uv1.Select(slots => (int)slots.X));
        Assert.Equal(Enumerable.Range(0, 9), look.mesh.Triangles);
        Texture bones = Assert.Single(look.materials).GetTexture("_BoneTex")!;
        // Two slots of three texels make the width 6, and 16 + 9 + 2 rows make the height 27.
        Assert.Equal((6, 27), (bones.Width, bones.Height));
        // The z line of the second slot at the end of the first clip: the bind's 5 and the pose's 1.
        Assert.Equal((Half)6, BitConverter.ToHalf(bones.Bytes[(((15 * 6 + 5) * 4 + 3) * 2)..]));
        // Row 24 is the last of the second clip, 16 + 9 - 1, sampled at 0.5 seconds. No left hand
        // was passed to the bake, so its matrix is the identity.
        Assert.Equal((Vector3.UnitZ * 0.5f, Mat4.Identity), (look.HandR(24).Position, look.HandL(24)));
    }

    [Fact]
    public void ACreatureIsFittedStoodOnTheGroundAndFacesItsEyes()
    {
        Skinned("Body", Mat4.Identity);
        new Node("Eyes", hips).Add(
            new StaticRenderer { Mesh = Sliver(x: 1), Material = new Material("Black (Instance)", Shader.Lit) }
        );

        CrowdLibrary.Look look = Core(fitHeight: 2, 1)!;

        // The sliver is 4 tall and must become 2, so it is halved. Its foot at -1 is lifted to 0,
        // which takes the hand from 0 to (0 + 1) * 0.5 = 0.5.
        Assert.Equal((0f, 2f, 0.5f), (look.bounds.Min.Y, look.height, look.HandR(0).Position.Y));
        // The eyes sit at x = 1, a quarter turn from the z axis.
        Assert.Equal(90, look.facing, 3);
    }

    [Fact]
    public void ARiderFightsFromItsSeat()
    {
        Skinned("Body", Mat4.Identity);

        CrowdLibrary.Look look = Soldier(new("Rider", "", "", ["Swing"]) { Mounted = true, Size = 2 });

        Assert.Equal(
            [("Ride", true), ("RideHit", false), ("Ride:Swing", false)],
            look.clips.Select(clip => (clip.name, clip.loop))
        );
        // The hand's x is the swing's 3 times size 2. Its height is the seat's 0.4 times 2, not
        // the 1 that the swing gives the hips, so the lower body stays seated during the blow.
        Assert.Equal(new Vector3(6, 0.8f, 0), look.HandR(look.Row(look.Get("Ride:Swing"), 1)).Position);
        Assert.Equal(0.8f, look.seatHeight);
        // A clip that the library lacks is logged and left out of the look, and the bake goes on.
        Assert.Contains(Host.Logged, line => line.Text == "[Qarn] crowd Rider: no clip Death_A for its rig");
    }

    [Fact]
    public void HiddenHeldAndTakenOffPiecesAreNotBaked()
    {
        Skinned("Body", Mat4.Identity);
        Skinned("Cape", Mat4.Identity);
        new Node("Key", hips).Add(new StaticRenderer { Mesh = Sliver() });
        new Node("Sword", hand).Add(new StaticRenderer { Mesh = Sliver() });
        new Node("Hat", hips).Add(new StaticRenderer { Mesh = Sliver(), Enabled = false });
        var alternative = new Texture("stick_texture_alt_A", 1, 1);
        var spec = new SoldierLooks.LookSpec("Folk", "", "", ["Swing"]) { Folk = true, Texture = "alt_A" };

        // Cape and Key are taken off by name, Sword hangs below the hand and Hat is disabled. That
        // leaves the 3 vertices of Body.
        CrowdLibrary.Look look = Soldier(spec.Off("Cape", "Key"), new LookDesign(), alternative);

        Assert.Equal(3, look.mesh.VertexCount);
        Assert.Same(alternative, Assert.Single(look.materials).BaseMap);
        // For folk the work clip loops, unlike the rider's blow above.
        Assert.Equal(
            [("Idle", true), ("Hit", false), ("Swing", true)],
            look.clips.Select(clip => (clip.name, clip.loop))
        );
    }
}
