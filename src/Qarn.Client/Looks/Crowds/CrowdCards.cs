using System.Runtime.InteropServices;

namespace Qarn.Client;

/// <summary>
/// Figures too small on the screen to be read, drawn as flat cards: each clip of a look, with what the look holds, is
/// filmed when a figure first plays it, from eight sides in a few poses, under the scene's light and from the eye's
/// pitch, and a card shows the picture nearest to the figure's side and pose. As the sides are counted from the eye, a
/// clip is filmed again once the light has turned far enough about the eye, so that the lit side of a card stays the one
/// that faces the sun. Only a frame that may be drawn cheaply has cards.
/// </summary>
public sealed class CrowdCards(PropLibrary? catalog)
{
    /// <summary>The layer on which the looks are filmed, far below the land.</summary>
    public const int Layer = 27;

    /// <summary>A figure shorter than this many pixels, standing, is a card.</summary>
    public const float MostPixels = 40;

    const int Sides = 8;
    const int PosesAClip = 4;
    const int CellPixels = 48;

    /// <summary>A cell's side, over the look's height: room for a swing, a weapon held high and a body lying down.</summary>
    const float CellShare = 1.2f;

    /// <summary>
    /// Each clip is filmed on its own when a figure first plays it, in a picture of one size, so that the renderer keeps
    /// a single small target for them and a look's unplayed clips take no room.
    /// </summary>
    const int PosesAShot = PosesAClip;

    /// <summary>Filming is slow on a software renderer, so a frame films at most one clip; the rest wait whole.</summary>
    const int FilmedAFrame = 1;

    /// <summary>A look is filmed again from a pitch that has moved this far, in degrees.</summary>
    const float PitchStep = 15;

    /// <summary>A clip is filmed again once the light, as the eye sees it, has turned this far, in degrees.</summary>
    const float LightStep = 15;

    static readonly float LeastLightCos = MathF.Cos(LightStep * Scalar.DegreesToRadians);

    /// <summary>
    /// Filming is slow on a software renderer, and an orbiting camera turns the light of every clip, so a clip is filmed
    /// again at most this often, the one with the most cards first.
    /// </summary>
    const int FramesARefilm = 4;

    /// <summary>The light of a scene without a sun.</summary>
    static readonly Sun PlainSun = new();

    readonly Dictionary<(CrowdLibrary.Look, string?, string?, int, int), Sheet> sheets = [];
    readonly List<Sheet> used = [];
    int filmed;
    int sinceRefilm;

    /// <summary>Of the last frame's clips filmed in another light, the one with the most cards.</summary>
    Sheet? staleMost;
    Camera? eye;
    float eyeYaw;
    int pitchBucket;
    float pixelsAtUnitDepth;
    float orthographicPixels;

    /// <summary>The way the sun's light travels, turned by the eye's yaw: what a card's lit side depends on.</summary>
    Vector3 lightFromEye;

    /// <summary>Starts a frame, as seen by the main camera.</summary>
    public void Clear()
    {
        foreach (Sheet sheet in used)
            sheet.Clear();
        used.Clear();
        filmed = 0;
        sinceRefilm++;
        eye = Quality.Cheap ? Camera.Main : null;
        if (eye == null)
            return;
        Vector3 forward = eye.Node.Forward;
        eyeYaw = YawOf(forward);
        float pitch = MathF.Asin(Math.Clamp(-forward.Y, -1, 1)) * Scalar.RadiansToDegrees;
        pitchBucket = (int)MathF.Round(pitch / PitchStep);
        lightFromEye = Rotation.Yaw(-eyeYaw).Rotate(Vector3.Normalize((Sun.Current ?? PlainSun).Direction));
        FilmStaleMost();
        float height = eye.PixelRect.Height;
        pixelsAtUnitDepth = height / (2 * MathF.Tan(eye.FieldOfView * Scalar.DegreesToRadians / 2));
        orthographicPixels = eye.OrthographicHalfHeight is { } half ? height / (2 * half) : 0;
    }

    /// <summary>
    /// Draws the figure as a card when it is small enough on the screen and its look has been filmed; false when it is to
    /// be drawn whole, with its hands.
    /// </summary>
    public bool Add(CrowdLibrary.Look look, SoldierLooks.Kit? kit, in Mat4 world, float row, Color tint)
    {
        if (!IsFar(look, world) || SheetOf(look, kit, row) is not { } sheet)
            return false;
        float scale = world.Axis(1).Length();
        Vector3 centre = world.Point(new Vector3(0, look.height / 2, 0));

        if (sheet.Count == 0)
            used.Add(sheet);
        sheet.Add(centre, scale * sheet.Side, sheet.PoseOf(row), YawOf(world.Axis(2)), tint);
        return true;
    }

    /// <summary>Whether the figure stands less than <see cref="MostPixels"/> tall on the screen, in a frame that has cards.</summary>
    public bool IsFar(CrowdLibrary.Look look, in Mat4 world) =>
        eye != null
        && look.height > 0
        && PixelsTall(look.height * world.Axis(1).Length(), world.Point(new Vector3(0, look.height / 2, 0)))
            < MostPixels;

    /// <summary>
    /// Draws this frame's cards facing the eye as it stands now: the frame is gathered before the camera is moved for it,
    /// and a card turned to the eye of the frame before lies askew after a sudden turn.
    /// </summary>
    public void Render()
    {
        staleMost = null;
        if (eye == null)
            return;
        Quaternion eyeTurn = eye.Node.Orientation;
        float yaw = YawOf(eye.Node.Forward);
        foreach (Sheet sheet in used)
        {
            sheet.Render(eyeTurn, yaw);
            if (!InTheLight(sheet) && sheet.Count > (staleMost?.Count ?? 0))
                staleMost = sheet;
        }
    }

    /// <summary>The way a direction points about the vertical, in degrees.</summary>
    static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Scalar.RadiansToDegrees;

    bool InTheLight(Sheet sheet) => Vector3.Dot(sheet.Light, lightFromEye) >= LeastLightCos;

    /// <summary>Films anew the clip that showed the most cards in a light that has since turned, when its turn has come.</summary>
    void FilmStaleMost()
    {
        if (
            staleMost is not { } sheet
            || sinceRefilm < FramesARefilm
            || sheet.Pitch != pitchBucket
            || InTheLight(sheet)
        )
            return;
        (staleMost, sinceRefilm, filmed) = (null, 0, FilmedAFrame);
        Film(sheet);
    }

    float PixelsTall(float height, Vector3 centre)
    {
        if (orthographicPixels > 0)
            return height * orthographicPixels;
        float depth = Vector3.Dot(centre - eye!.Node.Position, eye.Node.Forward);
        return depth <= 0 ? float.MaxValue : height * pixelsAtUnitDepth / depth;
    }

    Sheet? SheetOf(CrowdLibrary.Look look, SoldierLooks.Kit? kit, float row)
    {
        int clip = ClipOf(look, row);
        var key = (look, kit?.Right, kit?.Left, pitchBucket, clip);
        // Until its turn to be filmed again comes, a clip shows the light it was filmed in.
        if (sheets.TryGetValue(key, out Sheet? sheet) || filmed >= FilmedAFrame)
            return sheet;
        filmed++;
        sheet = sheets[key] = new Sheet(
            look,
            kit,
            clip < 0 ? null : look.clips[clip],
            pitchBucket,
            CellShare * look.height
        );
        Film(sheet);
        return sheet;
    }

    /// <summary>The clip that the row lies in; -1 for none.</summary>
    static int ClipOf(CrowdLibrary.Look look, float row)
    {
        for (int clip = 0; clip < look.clips.Count; clip++)
        {
            if (row >= look.clips[clip].start && row < look.clips[clip].start + look.clips[clip].frames)
                return clip;
        }
        return -1;
    }

    /// <summary>Films every pose of a clip from every side into one picture: a column for each side, a row for each pose.</summary>
    void Film(Sheet sheet)
    {
        (CrowdLibrary.Look look, SoldierLooks.Kit? kit) = (sheet.Look, sheet.Kit);
        int shots = (sheet.Poses.Count + PosesAShot - 1) / PosesAShot;
        int rows = shots * PosesAShot;

        // Filmed one unit tall, from close by, so that no haze comes between.
        float size = 1 / look.height;
        float cell = CellShare;
        Quaternion turn = Rotation.Yaw(eyeYaw) * Rotation.About(Vector3.UnitX, pitchBucket * PitchStep);
        var (right, up, forward) = (turn.Rotate(Vector3.UnitX), turn.Rotate(Vector3.UnitY), turn.Rotate(Vector3.UnitZ));
        var middle = new Vector3(4000 + 100 * Backstage.NextSlot(64, nameof(CrowdCards)), -2600, -4000);
        Vector3 CentreOf(float column, float row) =>
            middle + right * ((column + 0.5f - Sides / 2f) * cell) + up * ((row + 0.5f - rows / 2f) * cell);

        var places = new Mat4[sheet.Poses.Count * Sides];
        var frames = new float[places.Length];
        for (int pose = 0; pose < sheet.Poses.Count; pose++)
        {
            for (int column = 0; column < Sides; column++)
            {
                int index = pose * Sides + column;
                places[index] = Mat4.Trs(
                    CentreOf(column, pose) - new Vector3(0, 0.5f, 0),
                    Rotation.Yaw(eyeYaw + column * 360f / Sides),
                    size
                );
                frames[index] = sheet.Poses[pose];
                if (kit != null)
                    SoldierLooks.DrawHands(look, kit, places[index], frames[index], catalog, null, AddHand);
            }
        }
        var tints = new Vector4[places.Length];
        for (int submesh = 0; submesh < Math.Min(look.materials.Length, look.mesh.SubmeshCount); submesh++)
            FrameDraws.AddCrowd(look.mesh, look.materials[submesh], places, frames, tints, submesh, Layer);

        Camera camera = Backstage.NewCamera("Card camera", Layer, Color.Clear, far: 2 * cell);
        camera.Light = CameraLight.Scene;
        camera.OrthographicHalfHeight = PosesAShot * cell / 2;
        var picture = new Texture($"{look.name} cards", Sides * CellPixels, rows * CellPixels, TextureFormat.Linear);
        var pixels = new Color32[picture.Width * picture.Height];
        try
        {
            for (int shot = 0; shot < shots; shot++)
            {
                Vector3 aim = CentreOf((Sides - 1) / 2f, shot * PosesAShot + (PosesAShot - 1) / 2f);
                camera.Node.Place(aim - forward * cell, turn);
                Color32[] band = camera.Snapshot(picture.Name, picture.Width, PosesAShot * CellPixels).GetPixels();
                band.CopyTo(pixels, shot * band.Length);
            }
        }
        finally
        {
            camera.Node.DestroyNow();
        }
        picture.SetPixels(pixels);
        sheet.Show(picture, rows, lightFromEye);
    }

    static void AddHand(PropLibrary.Prop prop, in Mat4 world, Material? over)
    {
        for (int part = 0; part < prop.meshes.Length; part++)
        {
            if ((over ?? (part < prop.materials.Length ? prop.materials[part] : null)) is { } paint)
                FrameDraws.Add(prop.meshes[part], paint, world * prop.local[part], prop.submeshes[part], layer: Layer);
        }
    }

    /// <summary>The pictures of one clip of a look, and this frame's cards of it.</summary>
    sealed class Sheet
    {
        static readonly Mesh Card = MakeCard();

        readonly List<Mat4> places = [];
        readonly List<float> cells = [];
        readonly List<int> poses = [];

        /// <summary>Which way each card's figure faces, in degrees about the vertical.</summary>
        readonly List<float> yaws = [];
        readonly List<Vector4> tints = [];
        readonly List<Vector3> centres = [];
        readonly List<float> sizes = [];

        readonly CrowdLibrary.Clip? clip;

        Material? material;

        /// <summary>Poses evenly spaced over the clip, its first and its last among them; the look's first without a clip.</summary>
        public Sheet(CrowdLibrary.Look look, SoldierLooks.Kit? kit, CrowdLibrary.Clip? clip, int pitch, float side)
        {
            (Look, Kit, this.clip, Pitch, Side) = (look, kit, clip, pitch, side);
            int count = clip == null ? 1 : Math.Min(PosesAClip, clip.frames);
            for (int pose = 0; pose < count; pose++)
                Poses.Add(
                    clip == null
                        ? 0
                        : clip.start + (count == 1 ? 0 : MathF.Round(pose * (clip.frames - 1f) / (count - 1)))
                );
        }

        /// <summary>The rows of the look that were filmed, from the bottom of the picture up.</summary>
        public List<float> Poses { get; } = [];

        /// <summary>A cell's side in the look's own units.</summary>
        public float Side { get; }

        public CrowdLibrary.Look Look { get; }

        /// <summary>What the figures hold.</summary>
        public SoldierLooks.Kit? Kit { get; }

        /// <summary>The eye's pitch that the clip is filmed from, in steps.</summary>
        public int Pitch { get; }

        /// <summary>The light as the eye saw it when the clip was filmed.</summary>
        public Vector3 Light { get; private set; }

        public int Count => centres.Count;

        /// <summary>The filmed pose nearest to a row of the clip.</summary>
        public int PoseOf(float row)
        {
            if (clip == null || Poses.Count == 1)
                return 0;
            float frame = Math.Clamp(row - clip.start, 0, clip.frames - 1);
            return (int)MathF.Round(frame * (Poses.Count - 1) / (clip.frames - 1));
        }

        /// <param name="rows">Rows of cells in the picture, the poses' and any left empty above them.</param>
        /// <param name="light">The light as the eye saw it.</param>
        public void Show(Texture picture, int rows, Vector3 light)
        {
            Light = light;
            if (material == null)
            {
                material = new Material(picture.Name, Shader.Card) { BaseMap = picture, TwoSided = true };
                material.SetVector("_Cells", new Vector4(Sides, rows, 0, 0));
                return;
            }
            material.BaseMap?.Destroy();
            material.BaseMap = picture;
        }

        public void Add(Vector3 centre, float size, int pose, float yaw, Color tint)
        {
            centres.Add(centre);
            sizes.Add(size);
            poses.Add(pose);
            yaws.Add(yaw);
            tints.Add(tint.ToVector());
        }

        public void Clear()
        {
            centres.Clear();
            sizes.Clear();
            poses.Clear();
            yaws.Clear();
            tints.Clear();
        }

        /// <summary>Every card faces the eye, and shows the side of its figure that the eye sees.</summary>
        /// <param name="eyeYaw">Which way the eye looks, in degrees about the vertical.</param>
        public void Render(Quaternion eyeTurn, float eyeYaw)
        {
            if (material == null)
                return;
            places.Clear();
            cells.Clear();
            for (int card = 0; card < centres.Count; card++)
            {
                places.Add(Mat4.Trs(centres[card], eyeTurn, sizes[card]));
                int column = (int)MathF.Round(Scalar.Wrap(yaws[card] - eyeYaw, 360) / (360f / Sides)) % Sides;
                cells.Add(poses[card] * Sides + column);
            }
            for (int start = 0; start < places.Count; start += Crowd.MaxBatch)
            {
                int count = Math.Min(Crowd.MaxBatch, places.Count - start);
                FrameDraws.AddCrowd(
                    Card,
                    material,
                    CollectionsMarshal.AsSpan(places).Slice(start, count),
                    CollectionsMarshal.AsSpan(cells).Slice(start, count),
                    CollectionsMarshal.AsSpan(tints).Slice(start, count)
                );
            }
        }

        static Mesh MakeCard() =>
            new("Figure card")
            {
                Positions = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
                Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
                Uv0 = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
                Triangles = [0, 2, 1, 0, 3, 2],
            };
    }
}
