namespace Qarn.Client;

/// <summary>Turns a skinned model and its clips into a look that a <see cref="Crowd"/> can draw by the thousand.</summary>
public static partial class CrowdBaker
{
    /// <summary>The rows sampled for each second of a clip.</summary>
    public const int Fps = 15;

    const float FlattestModel = 0.0001f;
    const float EyeDarkness = 0.15f;
    const float LeastSquaredLean = 1e-8f;

    /// <summary>Null when there are no vertices or no jobs. The model is left at the origin, in the last pose.</summary>
    /// <param name="source">What the log calls the model.</param>
    /// <param name="fitHeight">The height that the look is scaled to; 0 to leave it.</param>
    /// <param name="ground">Whether to stand its first pose on the ground.</param>
    public static CrowdLibrary.Look? Core(
        string name,
        Node go,
        List<SkinnedRenderer> parts,
        List<StaticRenderer> rigid,
        Node? handR,
        Node? handL,
        List<Job> jobs,
        float size,
        Shader shader,
        string source,
        float fitHeight = 0,
        bool ground = false
    )
    {
        var geometry = new CrowdGeometry();
        parts.ForEach(geometry.Add);
        rigid.ForEach(geometry.Add);
        if (geometry.VertexCount == 0 || jobs.Count == 0)
            return null;

        var poses = new CrowdPoses(go, geometry.Slots, handR, handL, size);
        jobs.ForEach(poses.Sample);
        if (fitHeight > 0 || ground)
            poses.Refit(Fit(Bounds.Around(geometry.Posed(poses.Rows[0])), fitHeight, ground));

        CrowdLibrary.Look look = Assemble(name, go, geometry, poses, shader);
        Log.Info(
            $"[Qarn] crowd {name}: {source}, {geometry.VertexCount} vertices, {geometry.Slots.Count} bones, "
                + $"{poses.Rows.Count} frames, {look.clips.Count} clips, {look.height:F2} tall, facing {look.facing:F0} degrees"
        );
        return look;
    }

    /// <summary>Does what the crowd's shader does: moves each position by its four slots of one row.</summary>
    public static Vector3[] Skin(
        IReadOnlyList<Vector3> positions,
        IReadOnlyList<Vector4> slots,
        IReadOnlyList<Vector4> weights,
        Mat4[] row
    )
    {
        var posed = new Vector3[positions.Count];
        for (int vertex = 0; vertex < posed.Length; vertex++)
        {
            for (int bone = 0; bone < 4; bone++)
            {
                if (weights[vertex][bone] > 0)
                    posed[vertex] += weights[vertex][bone] * row[(int)slots[vertex][bone]].Point(positions[vertex]);
            }
        }
        return posed;
    }

    public static Surface LookOf(Material? mat)
    {
        if (mat == null)
            return new Surface(null, Color.White);
        if (mat.BaseMap == null && Creatures.ColourOf(mat.Name, out Color coat))
            return new Surface(null, coat);
        return new Surface(mat.BaseMap, mat.BaseColor);
    }

    static Mat4 Fit(Bounds box, float fitHeight, bool ground)
    {
        float scale = fitHeight > 0 ? fitHeight / MathF.Max(box.Size.Y, FlattestModel) : 1;
        return Mat4.Translate(0, ground ? -box.Min.Y * scale : 0, 0) * Mat4.Scale(scale);
    }

    static CrowdLibrary.Look Assemble(string name, Node model, CrowdGeometry geometry, CrowdPoses poses, Shader shader)
    {
        Vector3[] firstPose = geometry.Posed(poses.Rows[0]);
        var bounds = Bounds.Around(firstPose);
        Texture bones = poses.ToTexture($"{name} bones");
        return new CrowdLibrary.Look
        {
            name = name,
            mesh = geometry.ToMesh($"Crowd {name}"),
            materials = [.. geometry.Groups.Select((group, index) => MaterialOf(group.Surface, index))],
            clips = poses.Clips,
            handR = [.. poses.RightHands],
            handL = [.. poses.LeftHands],
            height = bounds.Max.Y,
            bounds = bounds,
            facing = Facing(model, geometry, firstPose),
        };

        Material MaterialOf(Surface surface, int index)
        {
            var material = new Material($"{name} {index}", shader)
            {
                BaseMap = surface.Texture,
                BaseColor = surface.Colour,
            };
            material.SetTexture("_BoneTex", bones);
            return material;
        }
    }

    /// <summary>Which way a model's front points, in degrees from +z towards +x.</summary>
    static float Facing(Node model, CrowdGeometry geometry, Vector3[] posed)
    {
        Vector3 front = (FrontByFeet(model) ?? FrontByEyes(geometry, posed)).Flat();
        return front.LengthSquared() < LeastSquaredLean ? 0 : front.Heading();
    }

    static Vector3? FrontByFeet(Node model)
    {
        return Between("IKFrontLeft", "IKFrontRight") - Between("IKBackLeft", "IKBackRight");

        Vector3? Between(string left, string right) =>
            (model.FindDeep(left)?.Position + model.FindDeep(right)?.Position) is { } sum
                ? model.ToLocal(sum / 2)
                : null;
    }

    /// <summary>The first plain, nearly black surface is taken for the eyes.</summary>
    static Vector3 FrontByEyes(CrowdGeometry geometry, Vector3[] posed)
    {
        List<int>? eyes = geometry
            .Groups.Find(group =>
                group.Surface is { Texture: null, Colour: { R: < EyeDarkness, G: < EyeDarkness, B: < EyeDarkness } }
            )
            .Corners;
        return eyes == null || geometry.Groups.Count < 2
            ? default
            : Mean([.. eyes.Select(corner => posed[corner])]) - Mean(posed);
    }

    static Vector3 Mean(Vector3[] points) => points.Aggregate(Vector3.Zero, Vector3.Add) / Math.Max(points.Length, 1);

    /// <summary>One clip to bake.</summary>
    /// <param name="Pose">Puts the model into the clip's pose at a time in seconds.</param>
    public sealed record Job(string Name, float Length, bool Loop, Action<float> Pose);

    /// <param name="Bind">From the space of a mesh to that of the bone.</param>
    public readonly record struct Slot(Node Bone, Mat4 Bind);

    public readonly record struct Surface(Texture? Texture, Color Colour);
}
