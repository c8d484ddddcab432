/*
 * Draws small scenes on a headless host and checks single pixels, whole pictures or counts of
 * triangles. The constructor sets up a camera that looks down; a test adds things with Put and
 * Painted, takes a picture, and looks up world points in it with At. Many tests compare a played
 * frame, got with Step and ReadFrame, with one from TakePicture. On a software renderer the first
 * is drawn the cheap way, and TakePicture ends that for later frames, so the played frame has to
 * be read first.
 */
using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Engine.Tests;

public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// With a half height of 5 the view is 10 units across, so a unit is 10 pixels.
    /// </summary>
    const int Size = 100;

    static readonly Color Red = new(0.8f, 0.1f, 0.1f);

    /// <summary>
    /// Made before the constructor's body runs, so the host is there when the camera's node is
    /// added.
    /// </summary>
    readonly HeadlessHost host = new(Size, Size);
    readonly Camera camera;

    // Looks down on ten units of ground each way, with north up.
    public PictureTests()
    {
        // A black background lets a test tell at once where nothing was drawn.
        camera = new Node("Camera").Add(new Camera { OrthographicHalfHeight = 5, Background = Color.Black });
        camera.Node.Place(new Vector3(0, 10, 0), Rotation.Euler(90, 0, 0));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThingsShowWhereTheCameraSaysInNearlyTheirOwnColourAndOnlyOnItsLayers()
    {
        // Without a half height the camera draws in perspective, so where a point lands also
        // depends on its height.
        camera.OrthographicHalfHeight = null;
        // Bit 0 alone, so the cube put on layer 30 must not show.
        camera.LayerMask = 1;
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(2, 0, 1));
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(-2, 0, -2)).Node.Layer = 30;

        Texture picture = host.TakePicture();

        Vector3 top = new(2, 0.5f, 1);
        Nearly.Same(Red.ToVector().AsVector3(), At(picture, top).ToVector().AsVector3(), within: 0.08f);
        Assert.Equal(Color.Black, At(picture, new Vector3(-2, 0, -2)));
        // Goes from world to screen and back: the ray through the pixel position must meet the
        // height of the cube's top at the point it started from.
        Ray ray = camera.RayThrough(camera.ToScreen(top).AsVector2());
        Nearly.Same(top, ray.At(ray.HitLevel(top.Y)!.Value));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyADrawThatCastsShadowsDarkensTheGround(bool shadows)
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(1, -1, 0) });
        Put(Primitives.Plane, Painted(Shader.Ground, Color.Gray), Vector3.Zero);
        Material material = Painted(Shader.Prop, Red);
        // Draws added this way last for one frame, so they have to be added again in each.
        Script.EveryFrame(() => FrameDraws.Add(Primitives.Cube, material, Mat4.Translate(0, 2, 0), shadows: shadows));

        Texture picture = host.TakePicture();

        // The light falls east at 45 degrees, so a cube 2 above the ground shades the spot 2 to
        // the east, while the spot 2 to the west stays lit. Comparing the two avoids relying on an
        // exact brightness.
        Assert.Equal(shadows, At(picture, new Vector3(2, 0, 0)).R < 0.85f * At(picture, new Vector3(-2, 0, 0)).R);
    }

    [Fact]
    public void ACrowdTakesEachFiguresRowAndTintAndLeavesOutThoseUnseen()
    {
        var bones = new Texture("bones", 3, 2, TextureFormat.Half);
        Mat4[] poses = [Mat4.Identity, Mat4.Translate(0, 0, 3)];
        // One row of the texture per pose, holding the top three rows of its matrix as three
        // texels.
        bones.SetVectors([.. poses.SelectMany(pose => new[] { pose.Row(0), pose.Row(1), pose.Row(2) })]);
        Material material = Painted(Shader.Crowd, Red);
        material.SetTexture("_BoneTex", bones);
        // The third figure stands at 50, far outside the view of 5 each way, so it must not be
        // drawn at all.
        Mat4[] places = [Mat4.Translate(-3, 0, 0), Mat4.Translate(3, 0, 0), Mat4.Translate(50, 0, 0)];
        Script.EveryFrame(() =>
            FrameDraws.AddCrowd(Primitives.Cube, material, places, [0, 0.5f, 0], [default, Vector4.One, default])
        );

        Texture picture = host.TakePicture();

        Assert.InRange(At(picture, new Vector3(-3, 0, 0)).R, 0.7f, 0.9f);
        // Row 0.5 lies halfway between a pose that stays put and one moved 3 north, so the figure
        // appears 1.5 north. Taking either row whole would leave this point black. Its tint of all
        // ones turns it white.
        Assert.Equal(Color.White, At(picture, new Vector3(3, 0, 1.5f)));
        // Two cubes' worth of triangles shows that the third figure was left out before drawing,
        // not just clipped.
        Assert.Equal(2 * Primitives.Cube.TriangleCount, host.Graphics!.TrianglesDrawn);
    }

    [Fact]
    public void ACardShowsTheCellThatItsRowPicksAndIsCutOutWhereThePictureIsClear()
    {
        // Point filtering keeps neighbouring cells from mixing, so each card has one plain colour.
        var picture = new Texture("cards", 3, 1, TextureFormat.Linear) { Filter = TextureFilter.Point };
        picture.SetPixels([(Color32)Red, (Color32)new Color(0.1f, 0.1f, 0.8f), (Color32)Color.White.WithAlpha(0.3f)]);
        var material = new Material("cards", Shader.Card) { BaseMap = picture, TwoSided = true };
        // Three cells across and one down, matching the three texels, so that rows 0, 1 and 2 each
        // pick one.
        material.SetVector("_Cells", new Vector4(3, 1, 0, 0));
        Mat4[] places =
        [
            .. new[] { -3f, 0, 3 }.Select(x => Mat4.Trs(new Vector3(x, 0, 0), Rotation.Euler(90, 0, 0), 2)),
        ];
        Script.EveryFrame(() => FrameDraws.AddCrowd(Primitives.Quad, material, places, [0, 1, 2], new Vector4[3]));

        Texture shot = host.TakePicture();

        Nearly.Same(Red.ToVector().AsVector3(), At(shot, new Vector3(-3, 0, 0)).ToVector().AsVector3(), within: 0.02f);
        Assert.True(At(shot, new Vector3(0, 0, 0)).B > 0.7f);
        // An alpha of 0.3 cuts the texel out altogether; blending would have left a dark grey
        // here.
        Assert.Equal(Color.Black, At(shot, new Vector3(3, 0, 0)));
    }

    [Fact]
    public void AFrameTimedByItsPartsIsTheSamePictureAndABareOneDrawsTheSameTriangles()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(1, -1, 0) });
        Put(Primitives.Plane, Painted(Shader.Ground, Color.Gray), Vector3.Zero);
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(2, 0, 1));
        Texture plain = host.TakePicture();
        // The count is for one frame, so it has to be kept before the next picture is drawn.
        int triangles = host.Graphics!.TrianglesDrawn;

        var times = new DrawTimes();
        host.Graphics.Times = times;
        Texture timed = host.TakePicture();
        // Timing is switched off again before the bare frame, so each of the two settings is tried
        // alone.
        host.Graphics.Times = null;
        host.Graphics.DrawsBare = true;
        Texture bare = host.TakePicture();

        Assert.Equal(plain.GetPixels(), timed.GetPixels());
        // Besides an entry for each shader in the scene there is one for clearing and one for the
        // canvas.
        Assert.Equal(["canvas", "clear", "ground", "prop"], times.Milliseconds.Keys.Order());
        Assert.All(times.Milliseconds.Values, milliseconds => Assert.True(milliseconds > 0));
        Assert.Equal(triangles, host.Graphics.TrianglesDrawn);
        // Equal triangle counts alone would also hold if the switch did nothing; the pixels must
        // differ.
        Assert.NotEqual(plain.GetPixels(), bare.GetPixels());
    }

    [Fact]
    public void PlayOnASoftwareRendererGoesWithoutShadowsUntilAPictureIsAskedForAndThenDrawsEveryFrameInFull()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(1, -1, 0) });
        Put(Primitives.Plane, Painted(Shader.Ground, Color.Gray), Vector3.Zero);
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(0, 2, 0));
        // Makes a plain Step draw too, so that ReadFrame has a played frame to return.
        host.DrawsEveryFrame = true;
        host.Step();
        GraphicsDevice graphics = host.Graphics!;
        // Read before TakePicture, which turns cheap drawing off for good in this host.
        bool cheap = graphics.DrawsCheaply;
        Color32[] played = graphics.ReadFrame().GetPixels();

        Color32[] picture = host.TakePicture().GetPixels();
        host.Step();

        Assert.Equal(graphics.IsSoftware, cheap);
        // Holds on every renderer: a cheap frame lacks the cube's shadow and so differs, while a
        // full one equals the picture.
        Assert.Equal(cheap, !played.SequenceEqual(picture));
        Assert.False(graphics.DrawsCheaply);
        Assert.Equal(picture, graphics.ReadFrame().GetPixels());
    }

    [Fact]
    public void DrawsByQualityLearnHowTheFrameIsDrawnThoughAPictureIsAskedForAfterTheyWereGathered()
    {
        Material cheap = Painted(Shader.Prop, new Color(0.1f, 0.1f, 0.8f));
        Material full = Painted(Shader.Prop, Red);
        Script.EveryFrame(() =>
            FrameDraws.AddByQuality(cheaply => FrameDraws.Add(Primitives.Cube, cheaply ? cheap : full, Mat4.Identity))
        );
        bool asked = false;
        new Node("Late shot").Add(
            new Script(callback =>
            {
                // Asks for the capture in the late callback, after this frame's draws have been
                // gathered, which is the hard case: the choice of cheap drawing has to be taken
                // back.
                if (callback == "late" && asked)
                    host.Capture(_ => { });
            })
        );
        host.DrawsEveryFrame = true;
        host.Step();
        GraphicsDevice graphics = host.Graphics!;
        // Reads the list as the last frame left it, so it has to be called before another frame is
        // stepped.
        Material[] Drawn() => [.. FrameDraws.List.Calls.Select(call => call.Material)];
        Assert.Equal(new[] { graphics.IsSoftware ? cheap : full }, Drawn());

        asked = true;
        host.Step();
        Color32[] picture = graphics.ReadFrame().GetPixels();
        Assert.Equal(new[] { full }, Drawn());
        Assert.Equal(host.TakePicture().GetPixels(), picture);

        // A frame drawn again the other way takes back what was added for the first.
        FrameDraws.List.Settle(cheaply: true);
        // Exactly one material must be left: settling again runs the callback anew and must first
        // remove the draw that it added before.
        Assert.Equal(new[] { cheap }, Drawn());
    }

    [Fact]
    public void PlayOnASoftwareRendererShadesLandWaterFogAndModelsNearlyAsAPictureDoes()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(0.2f, -1, 0.1f) });
        // Three meshes: one all land, one with land and water, one all water, so that each mix is
        // drawn.
        foreach ((int west, int east) in (ReadOnlySpan<(int, int)>)[(-5, -3), (-3, 3), (3, 5)])
            Put(LandAndWater(west, east), Painted(Shader.Ground, Color.White), Vector3.Zero);
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(-3, 0, 3));
        Put(Primitives.Cube, Painted(Shader.Lit, Red), new Vector3(3, 0, 3));
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(4.2f, 0, 3));
        // A tile between the middles of the last seen cell and the unknown one, where the sight falls from 1 to 0.
        Node tile = Put(Primitives.Plane, Painted(Shader.Prop, Red), new Vector3(3, 0.05f, 0)).Node;
        // Shrinks the plane to 2 units, so it spans x from 2 to 4.
        tile.LocalScale = new Vector3(0.2f, 1, 0.2f);
        FogTheEastmostCell();
        host.DrawsEveryFrame = true;
        host.Step();
        Texture played = host.Graphics!.ReadFrame();

        Texture picture = host.TakePicture();

        (Vector3 land, Vector3 water, Vector3 unknown) = (new(-2, 0, -2), new(0.5f, 0, -2), new(4.8f, 0, -3));
        Vector3[] tops = [new(-3, 0.5f, 3), new(3, 0.5f, 3)];
        Vector3 fogged = new(4.2f, 0.5f, 3);
        foreach (Vector3 point in (Vector3[])[new(-4, 0, -2), land, water, unknown, .. tops, fogged])
        {
            Vector3 full = At(picture, point).ToVector().AsVector3();
            // The colours need only be near, since the cheap way of shading is allowed to differ a
            // little from the full one.
            Nearly.Same(full, At(played, point).ToVector().AsVector3(), within: 0.1f);
        }
        // Nearness alone would pass if both pictures were wrong alike, so these checks pin down
        // what should be seen: blue water, and fog's pale blue over unknown ground and the cube
        // standing there.
        Assert.True(At(played, water).B > At(played, land).B + 0.2f);
        Assert.True(At(played, unknown).B > 0.7f);
        Assert.True(At(played, fogged).B > 0.6f, $"{At(played, fogged)}");
        (Vector3 seen, Vector3 unseen) = (new(2.2f, 0.05f, 0.5f), new(3.8f, 0.05f, -0.5f));
        Assert.True(At(played, seen).R > 0.7f && At(played, seen).B < 0.35f, $"{At(played, seen)}");
        Assert.True(At(played, unseen).B > 0.65f, $"{At(played, unseen)}");
    }

    [Fact]
    public void PlayOnASoftwareRendererFogsEachCopyInOneDrawByWhatIsSeenUnderIt()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(0.2f, -1, 0.1f) });
        Material material = Painted(Shader.Prop, Red);
        (Vector3 seen, Vector3 unknown) = (new(-3, 0, 0), new(4.2f, 0, 0));
        Script.EveryFrame(() =>
            FrameDraws.AddInstanced(Primitives.Cube, material, [Mat4.Translate(seen), Mat4.Translate(unknown)])
        );
        FogTheEastmostCell();
        host.DrawsEveryFrame = true;
        host.Step();
        Texture played = host.Graphics!.ReadFrame();

        Texture picture = host.TakePicture();

        (Vector3 seenTop, Vector3 unknownTop) = (seen + new Vector3(0, 0.5f, 0), unknown + new Vector3(0, 0.5f, 0));
        foreach (Vector3 point in (Vector3[])[seenTop, unknownTop])
            Nearly.Same(
                At(picture, point).ToVector().AsVector3(),
                At(played, point).ToVector().AsVector3(),
                within: 0.1f
            );
        Assert.True(At(played, seenTop).R > 0.7f && At(played, seenTop).B < 0.3f, $"{At(played, seenTop)}");
        Assert.True(At(played, unknownTop).B > 0.6f, $"{At(played, unknownTop)}");
    }

    [Fact]
    public void PlayOnASoftwareRendererLightsSurfacesFacingEveryWayAsAPictureDoes()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(0.8f, -0.5f, -0.3f) });
        Node sphere = Put(Primitives.Sphere, Painted(Shader.Prop, Color.White), new Vector3(-2, 0, 0)).Node;
        // Scaled by 5, the sphere has a radius of 2.5 and shows the camera surfaces facing up and
        // every side way.
        sphere.LocalScale = new Vector3(5);
        // A tile without normals is lit as if it faced straight up, and one whose normals are longer than a unit as if
        // they were a unit long.
        Vector3[] corners = [new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1), new(-1, 0, -1)];
        var bare = new Mesh("no normals") { Positions = corners, Triangles = [0, 1, 2, 0, 2, 3] };
        var tilted = new Mesh("long normals")
        {
            Positions = corners,
            Normals = [.. corners.Select(_ => new Vector3(0.6f, 3, 0))],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        Put(bare, Painted(Shader.Prop, Color.White), new Vector3(3.5f, 0, 0));
        Put(tilted, Painted(Shader.Prop, Color.White), new Vector3(3.5f, 0, 3));
        host.DrawsEveryFrame = true;
        host.Step();
        Texture played = host.Graphics!.ReadFrame();

        Texture picture = host.TakePicture();

        (Vector3 sunward, Vector3 away) = (new(-3.6f, 1.5f, 0), new(-0.4f, 1.5f, 0));
        Vector3[] points =
        [
            new(-2, 2.5f, 0),
            sunward,
            away,
            new(-2, 1.5f, 1.6f),
            new(-2, 1.5f, -1.6f),
            new(3.5f, 0, 0),
            new(3.5f, 0, 3),
        ];
        foreach (Vector3 point in points)
            Nearly.Same(
                At(picture, point).ToVector().AsVector3(),
                At(played, point).ToVector().AsVector3(),
                within: 0.06f
            );
        Assert.True(At(played, sunward).R > At(played, away).R + 0.2f, $"{At(played, sunward)} {At(played, away)}");
    }

    [Fact]
    public void PlayOnASoftwareRendererLightsEachSideOfATwoSidedPropAsAPictureDoes()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(0.2f, -1, 0.1f) });
        Material material = Painted(Shader.Prop, Red);
        // Without this the quad that turns its back to the camera would not be drawn.
        material.TwoSided = true;
        // One shows the eye its front and the other its back.
        foreach ((float x, float tilt) in (ReadOnlySpan<(float, float)>)[(-2.5f, 90), (2.5f, -90)])
        {
            // Put only makes the node here; the next lines place, turn and scale it before the
            // first frame.
            Node quad = Put(Primitives.Quad, material, Vector3.Zero).Node;
            quad.Place(new Vector3(x, 0, 0), Rotation.Euler(tilt, 0, 0));
            quad.LocalScale = new Vector3(3);
        }
        host.DrawsEveryFrame = true;
        host.Step();
        Texture played = host.Graphics!.ReadFrame();

        Texture picture = host.TakePicture();

        foreach (Vector3 point in (Vector3[])[new(-2.5f, 0, 0), new(2.5f, 0, 0)])
        {
            Nearly.Same(
                At(picture, point).ToVector().AsVector3(),
                At(played, point).ToVector().AsVector3(),
                within: 0.1f
            );
            // Sure to fail if a back were lit by the normal of its front, which points away from
            // the sun.
            Assert.True(At(played, point).R > 0.6f, $"{At(played, point)}");
        }
    }

    [Fact]
    public void PlayOnASoftwareRendererThinsASoftEdgedPropTowardsItsOutlineAsAPictureDoes()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(0.2f, -1, 0.1f) });
        Material soft = Painted(Shader.Prop, Color.White);
        soft.Blend = Blend.Alpha;
        // Has its effect through alpha, so the material must blend; an opaque one would hide the
        // thinning.
        soft.SetFloat("_SoftEdge", 0.5f);
        Put(Primitives.Sphere, soft, Vector3.Zero).Node.LocalScale = new Vector3(4);
        host.DrawsEveryFrame = true;
        host.Step();
        Texture played = host.Graphics!.ReadFrame();

        Texture picture = host.TakePicture();

        (Vector3 middle, Vector3 rim) = (Vector3.Zero, new Vector3(1.94f, 0, 0));
        foreach (Texture shot in (Texture[])[played, picture])
            Assert.True(At(shot, rim).G < 0.5f * At(shot, middle).G, $"{At(shot, rim)} against {At(shot, middle)}");
        Nearly.Same(
            At(picture, middle).ToVector().AsVector3(),
            At(played, middle).ToVector().AsVector3(),
            within: 0.1f
        );
    }

    [Fact]
    public void PlayOnASoftwareRendererDrawsLandAndWaterThatTakeTurnsInOneMesh()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(0.2f, -1, 0.1f) });
        // The lowest bit is set for negative odd numbers too, so the strips from -5, -3 and so on
        // are water and those between are land.
        Put(LandAndWater(-5, 5, wet: west => (west & 1) != 0), Painted(Shader.Ground, Color.White), Vector3.Zero);
        host.DrawsEveryFrame = true;
        host.Step();
        Texture played = host.Graphics!.ReadFrame();

        Texture picture = host.TakePicture();

        // A point in each of a strip's two triangles.
        for (int west = -5; west < 5; west++)
        {
            foreach (Vector3 point in (Vector3[])[new(west + 0.5f, 0, 2), new(west + 0.5f, 0, -2)])
                Nearly.Same(
                    At(picture, point).ToVector().AsVector3(),
                    At(played, point).ToVector().AsVector3(),
                    within: 0.1f
                );
        }
        // -4.5 lies in the strip that starts at -5, which is wet, and -3.5 in the one that starts
        // at -4, which is dry.
        Assert.True(At(played, new Vector3(-4.5f, 0, 0)).B > At(played, new Vector3(-3.5f, 0, 0)).B + 0.2f);
    }

    [Fact]
    public void PlayOnASoftwareRendererPaintsSceneryFromItsPaletteAndPaintsItAgainWhenThePaletteChanges()
    {
        new Node("Sun").Add(new Sun { Direction = new Vector3(0.2f, -1, 0.1f) });
        var palette = new Texture("palette", 2, 1) { Filter = TextureFilter.Point };
        palette.SetPixels([(Color32)Red, (Color32)new Color(0.1f, 0.2f, 0.9f)]);
        Material material = Painted(Shader.Prop, Color.White);
        // The material's own colour is white, so the swatch shows unchanged.
        material.BaseMap = palette;
        // A swatch each way of the middle.
        var tiles = new Mesh("tiles")
        {
            Positions =
            [
                new(-4, 0, 4),
                new(0, 0, 4),
                new(0, 0, -4),
                new(-4, 0, -4),
                new(0, 0, 4),
                new(4, 0, 4),
                new(4, 0, -4),
                new(0, 0, -4),
            ],
            Uv0 =
            [
                .. Enumerable.Repeat(new Vector2(0.25f, 0.5f), 4),
                .. Enumerable.Repeat(new Vector2(0.75f, 0.5f), 4),
            ],
            Triangles = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7],
        };
        tiles.ComputeNormals();
        Put(tiles, material, Vector3.Zero);
        host.DrawsEveryFrame = true;
        (Vector3 west, Vector3 east) = (new(-2, 0, 0), new(2, 0, 0));
        host.Step();
        // Checked only after later frames have been drawn, so ReadFrame must return a picture of
        // its own.
        Texture blue = host.Graphics!.ReadFrame();

        var green = new Color(0.2f, 0.8f, 0.1f);
        // Changes the pixels of the same texture and touches neither mesh nor material, so
        // anything painted from the old palette has to notice the texture's change.
        palette.SetPixels([(Color32)Red, (Color32)green]);
        host.Step();
        Texture played = host.Graphics!.ReadFrame();
        Texture picture = host.TakePicture();

        foreach (Vector3 point in (Vector3[])[west, east])
            Nearly.Same(
                At(picture, point).ToVector().AsVector3(),
                At(played, point).ToVector().AsVector3(),
                within: 0.1f
            );
        Assert.True(At(played, west).R > 0.6f && At(played, west).B < 0.3f, $"{At(played, west)}");
        Nearly.Same(green.ToVector().AsVector3(), At(played, east).ToVector().AsVector3(), within: 0.15f);
        // Shows that the east tile did start out blue; without this the test could pass though
        // nothing ever changed.
        Assert.True(At(blue, east).B > 0.7f && At(blue, east).G < 0.4f, $"{At(blue, east)}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayOnASoftwareRendererShowsWhatLiesLevelWithTheGroundAsAPictureDoes(bool writesDepth)
    {
        Put(Primitives.Plane, Painted(Shader.Ground, Color.Gray), Vector3.Zero);
        Material level = Painted(Shader.Prop, Red);
        level.DepthWrite = writesDepth;
        // Lies at the very height of the ground, so its depth is equal and not nearer. Put after
        // the ground, it must win whether or not it writes depth. It covers 2 units each way,
        // which leaves the ground at (4, 0, 4) free.
        Put(Primitives.Plane, level, Vector3.Zero).Node.LocalScale = new Vector3(0.4f, 1, 0.4f);
        host.DrawsEveryFrame = true;
        host.Step();
        Texture played = host.Graphics!.ReadFrame();

        Texture picture = host.TakePicture();

        foreach (Texture shot in (Texture[])[picture, played])
        {
            Assert.True(
                At(shot, Vector3.Zero).R > 0.6f && At(shot, Vector3.Zero).G < 0.3f,
                $"{At(shot, Vector3.Zero)}"
            );
            Assert.True(At(shot, new Vector3(4, 0, 4)).G > 0.3f, $"{At(shot, new Vector3(4, 0, 4))}");
        }
    }

    /// <summary>
    /// Strips of ground a unit wide, as a map's cells are, between two lines of longitude: land west of the middle, and
    /// water, marked by its alpha, east of it, unless told which are wet.
    /// </summary>
    static Mesh LandAndWater(int westmost, int eastmost, Func<int, bool>? wet = null)
    {
        // A strip is named by its western edge, so by default the one from 0 to 1 is the first of
        // the water.
        wet ??= west => west >= 0;
        var land = new Color(0.3f, 0.6f, 0.2f, 0);
        var water = new Color(0.1f, 0.3f, 0.7f, 1);
        var (positions, colors, triangles) = (new List<Vector3>(), new List<Color>(), new List<int>());
        for (int west = westmost; west < eastmost; west++)
        {
            // Must come before the strip's positions are added, since their count so far is the
            // index of its first corner: the second strip gets 4, 5, 6, 4, 6, 7.
            triangles.AddRange([.. new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => positions.Count + corner)]);
            positions.AddRange([new(west, 0, 5), new(west + 1, 0, 5), new(west + 1, 0, -5), new(west, 0, -5)]);
            // Four vertices of a strip's own, shared with no neighbour, keep the change from land
            // to water sharp.
            colors.AddRange(Enumerable.Repeat(wet(west) ? water : land, 4));
        }
        var ground = new Mesh("land and water")
        {
            Positions = positions,
            Colors = colors,
            Uv0 = new Vector2[positions.Count],
            Triangles = triangles,
        };
        // Needs the positions and triangles to be in place.
        ground.ComputeNormals();
        return ground;
    }

    [Fact]
    public void PlayOnASoftwareRendererLeavesOutPropsOfAPixelOrTwoButAPictureShowsThem()
    {
        // In perspective, so that a thing's size on the screen depends on its distance as well.
        camera.OrthographicHalfHeight = null;
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(0, 0, 0)).Node.LocalScale = new Vector3(0.02f);
        Put(Primitives.Cube, Painted(Shader.Lit, Red), new Vector3(1, 0, 0)).Node.LocalScale = new Vector3(0.02f);
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(-2, 0, 0));
        host.DrawsEveryFrame = true;
        host.Step();
        // Taken before the picture, which draws a frame of its own and replaces the count.
        int played = host.Graphics!.TrianglesDrawn;

        host.TakePicture();

        int cube = Primitives.Cube.TriangleCount;
        // Of three cubes a software renderer may drop just one in play, so one of the two tiny
        // ones is still drawn; other renderers draw them all.
        Assert.Equal(host.Graphics.IsSoftware ? 2 * cube : 3 * cube, played);
        Assert.Equal(3 * cube, host.Graphics.TrianglesDrawn);
    }

    [Fact]
    public void ASkinnedCloneFollowsItsOwnBone()
    {
        Mesh mesh = Primitives.Cube.Clone();
        // Binds every vertex wholly to the second bone, the hand, so the root must have no say in
        // where the mesh appears.
        mesh.BoneWeights = [.. mesh.Positions.Select(_ => BoneWeight.Rigid(1))];
        mesh.BindPoses = [Mat4.Identity, Mat4.Identity];
        var template = Node.Template("model");
        template.Add(
            new SkinnedRenderer
            {
                Mesh = mesh,
                Material = Painted(Shader.Lit, Red),
                Bones = [template, new Node("hand", template)],
            }
        );
        // The bones listed in the template are its own nodes; the clone's renderer must point to
        // the clone's nodes instead, or moving its hand would change nothing.
        Node model = template.Clone();
        model.Position = new Vector3(-40, 0, 0);
        // Set after the model has moved, since moving a parent carries its children along. The
        // root stays at -40, out of view, so the cube shows only if it follows the hand.
        model.Find("hand")!.Position = new Vector3(3, 0, 3);

        Assert.True(At(host.TakePicture(), new Vector3(3, 0, 3)).R > 0.5f);
        // The bounds have to follow the bone as well, not the node that holds the renderer.
        Nearly.Same(new Vector3(3, 0, 3), model.Get<Renderer>()!.Bounds.Center);
    }

    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 0.1f)]
    public void ALaterQueueWithoutTheDepthTestShowsThroughWhatIsNearer(bool depthTest, float red)
    {
        // Made first, so only its queue can bring it over the other.
        Material hidden = Painted(Shader.Prop, new Color(0.1f, 0.1f, 0.8f));
        (hidden.DepthTest, hidden.Queue) = (depthTest, Material.OpaqueQueue + 1);
        Put(Primitives.Cube, hidden, Vector3.Zero);
        Put(Primitives.Cube, Painted(Shader.Prop, Red), new Vector3(0, 2, 0));

        // The point is on top of the nearer cube. With the depth test the later draw fails there
        // and red stays at 0.8; without it the blue cube is drawn over it and red falls to 0.1.
        Assert.Equal(red, At(host.TakePicture(), new Vector3(0, 2.5f, 0)).R, 0.1f);
    }

    [Fact]
    public void CamerasDrawInTheirOrderEachInItsOwnPartOfTheScreen()
    {
        var green = new Color(0, 1, 0);
        new Node("Right").Add(
            new Camera
            {
                Order = 1,
                Viewport = new Rect(0.5f, 0, 0.5f, 1),
                Background = green,
            }
        );
        // Added after the right camera but with a lower order, so it only stays hidden if cameras
        // are sorted by order and not by when they were made.
        new Node("Under").Add(new Camera { Order = -1, Background = new Color(1, 0, 0) });

        Texture picture = host.TakePicture();

        // The fixture's black camera covers the red one everywhere, and the green one then covers
        // the right half only.
        Assert.Equal((Color.Black, green), ((Color)picture.GetPixel(25, 50), (Color)picture.GetPixel(75, 50)));
    }

    [Fact]
    public void DistantThingsFadeIntoTheHaze()
    {
        Put(Primitives.Plane, Painted(Shader.Ground, Red), Vector3.Zero);
        var air = Atmosphere.Current;
        (air.FogColor, air.FogStart, air.FogEnd) = (new Color(0, 0, 1), 10.5f, 11.5f);

        Texture picture = host.TakePicture();

        Color near = At(picture, Vector3.Zero);
        Color far = At(picture, new Vector3(4.5f, 0, 4.5f));
        Assert.True(near.R > 0.5f && near.B < 0.2f, $"near {near}");
        Assert.True(far.R < 0.1f && far.B > 0.9f, $"far {far}");
    }

    [Fact]
    public void FogOfWarHidesUnseenGroundAndFollowsItsTexture()
    {
        Put(Primitives.Plane, Painted(Shader.Ground, Red), Vector3.Zero);
        var fog = new Texture("fog", 3, 1, TextureFormat.R8);
        fog.SetBytes([255, 255, 0]);
        Atmosphere.Globals.SetTexture("_QarnFog", fog);
        // Holds the west and south edge, then one over the size: x = 4 becomes (4 + 5) * 0.1 =
        // 0.9, in the last of the three texels, and x = -4 becomes 0.1, in the first.
        Atmosphere.Globals.SetVector("_QarnFogRect", new Vector4(-5, -5, 0.1f, 0.1f));
        Atmosphere.Globals.SetColor("_QarnFogColour", new Color(0.74f, 0.79f, 0.84f));

        Texture picture = host.TakePicture();
        Assert.True(At(picture, new Vector3(-4, 0, 0)).B < 0.2f && At(picture, new Vector3(4, 0, 0)).B > 0.7f);
        // Changes the texture already in use, so the next picture is right only if the new bytes
        // reach the graphics card.
        fog.SetBytes([255, 255, 255]);
        Assert.True(At(host.TakePicture(), new Vector3(4, 0, 0)).B < 0.2f);
    }

    [Fact]
    public void OnlyEmissiveThingsBloom()
    {
        Material material = Painted(Shader.Lit, Color.White);
        Put(Primitives.Cube, material, Vector3.Zero);
        // 0.3 outside the cube's side at 0.5, so light here can only come from bloom.
        Assert.Equal(Color.Black, At(host.TakePicture(), new Vector3(0.8f, 0, 0)));

        material.Emission = Color.White;
        Assert.True(At(host.TakePicture(), new Vector3(0.8f, 0, 0)).R > 0.05f);
    }

    [Fact]
    public void ASnapshotInMidFrameHasStraightAlphaOverAClearBackground()
    {
        camera.Background = Color.Clear;
        Put(
            Primitives.Cube,
            Painted(Shader.Particle, Color.White.WithAlpha(0.5f)),
            new Vector3(0, 0, 3)
        ).Material!.TwoSided = false;
        Texture? picture = null;
        // Called while the host is in the middle of its own frame. The snapshot is as large as the
        // screen, so At finds its points in it unchanged.
        Script.EveryFrame(() => picture = camera.Snapshot("icon", Size, Size));

        host.Step();

        Assert.Equal(Color.Clear, At(picture!, new Vector3(0, 0, -3)));
        Color glass = At(picture!, new Vector3(0, 0, 3));
        // Straight alpha keeps white at full strength beside an alpha of 0.5; colour multiplied by
        // alpha would read 0.5 here.
        Assert.True(glass.R > 0.98f && MathF.Abs(glass.A - 0.5f) < 0.01f, $"{glass}");
    }

    [Fact]
    public void TheCardsCopiesGoWithTheirAssets()
    {
        // A clone, because the test destroys the mesh and the shared cube is used elsewhere.
        StaticRenderer renderer = Put(Primitives.Cube.Clone(), Painted(Shader.Prop, Red), Vector3.Zero);
        camera.Target = new RenderTexture("stage", 8, 8);
        // Draws once, so that the mesh and the target have copies on the card before they are
        // counted.
        camera.RenderNow();
        int before = host.Graphics!.ObjectCount;

        renderer.Mesh!.Destroy();
        camera.Target.Destroy();
        // The copies are counted after a step, not straight after destroying the assets.
        host.Step();

        Assert.Equal(before - 2, host.Graphics.ObjectCount);
    }

    [Fact]
    public void EveryPrimitiveIsWoundClockwiseFromOutside()
    {
        foreach (
            Mesh shape in new[]
            {
                Primitives.Quad,
                Primitives.Plane,
                Primitives.Cube,
                Primitives.Cylinder,
                Primitives.Capsule,
            }
        )
        {
            foreach (int[] corners in shape.Triangles.Chunk(3))
            {
                Vector3[] points = Array.ConvertAll(corners, corner => shape.Positions[corner]);
                var normal = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
                // With clockwise corners this cross product points outwards here, along the
                // normal. The small margin lets through triangles without area and rounding noise
                // around zero.
                Assert.True(Vector3.Dot(normal, shape.Normals[corners[0]]) > -1e-6f, shape.Name);
            }
        }
    }

    /// <summary>Lays a fog of war of five cells, each two units wide from west to east, the eastmost of them never seen.</summary>
    static void FogTheEastmostCell()
    {
        var fog = new Texture("fog", 5, 1, TextureFormat.R8);
        fog.SetBytes([255, 255, 255, 255, 0]);
        Atmosphere.Globals.SetTexture("_QarnFog", fog);
        // The same mapping as a fog ten units wide from -5: x = 4.2 becomes 0.92, in the fifth
        // cell, which starts at 0.8.
        Atmosphere.Globals.SetVector("_QarnFogRect", new Vector4(-5, -5, 0.1f, 0.1f));
        // One texel's share of the texture: a fifth across and the whole way down.
        Atmosphere.Globals.SetVector("_QarnFogTexel", new Vector4(0.2f, 1, 0, 0));
        Atmosphere.Globals.SetColor("_QarnFogColour", new Color(0.74f, 0.79f, 0.84f));
    }

    /// <summary>
    /// Makes a new material each time, so a test may change its settings without touching another
    /// thing.
    /// </summary>
    static Material Painted(Shader shader, Color color) => new("test", shader) { BaseColor = color };

    /// <summary>
    /// Returns the renderer, so that callers can go on to its node or material.
    /// </summary>
    static StaticRenderer Put(Mesh mesh, Material material, Vector3 position) =>
        new Node(mesh.Name) { Position = position }.Add(new StaticRenderer { Mesh = mesh, Material = material });

    /// <summary>
    /// Finds a world point's pixel through the camera as it stands now, so the camera must not
    /// change between taking a picture and looking at it. In the usual view (2, 0, 0) lands on
    /// pixel (70, 50). The point has to be in view and the picture as large as the screen.
    /// </summary>
    Color At(Texture picture, Vector3 point)
    {
        Vector3 pixel = camera.ToScreen(point);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y);
    }
}
