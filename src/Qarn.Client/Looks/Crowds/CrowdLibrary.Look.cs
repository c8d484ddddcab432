namespace Qarn.Client;

public sealed partial class CrowdLibrary
{
    /// <summary>A run of animation rows, at least two; the length is in seconds.</summary>
    public sealed record Clip(string name, int start, int frames, float length, bool loop);

    /// <summary>One mesh and its baked animation, to be drawn by a <see cref="Crowd"/>. A pose is a row.</summary>
    public sealed class Look
    {
        const float ShortestClip = 0.01f;

        /// <summary>A held pose stays this far short of its last row, as the shader blends towards the next one.</summary>
        const float HoldShort = 0.001f;

        public required string name;
        public required Mesh mesh;

        /// <summary>One for each submesh.</summary>
        public Material[] materials = [];
        public List<Clip> clips = [];

        /// <summary>The hand slots at each row, in look space.</summary>
        public Mat4[] handR = [];
        public Mat4[] handL = [];
        public float height;

        /// <summary>The height of a rider's hips; 0 for a look that does not ride.</summary>
        public float seatHeight;
        public Bounds bounds;

        /// <summary>The degrees by which the model's front is turned from +z.</summary>
        public float facing;

        NameIndex<Clip>? index;

        public Clip? Get(string? clip) => (index ??= new NameIndex<Clip>(null, clips, each => each.name)).Get(clip);

        /// <summary>The row that many seconds into a clip; without a clip, the look's first.</summary>
        public float Row(Clip? clip, float seconds)
        {
            if (clip == null)
                return 0;
            int steps = clip.frames - 1;
            float step = seconds / MathF.Max(clip.length, ShortestClip) * steps;
            return clip.start + (clip.loop ? Scalar.Wrap(step, steps) : Scalar.Clamp(step, 0, steps - HoldShort));
        }

        public Mat4 HandR(float row) => Nearest(handR, row);

        public Mat4 HandL(float row) => Nearest(handL, row);

        static Mat4 Nearest(Mat4[] hands, float row) => hands[Math.Clamp(Scalar.Round(row), 0, hands.Length - 1)];
    }
}
