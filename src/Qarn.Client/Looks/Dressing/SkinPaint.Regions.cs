namespace Qarn.Client;

public static partial class SkinPaint
{
    /// <summary>How far neighbours of one region may differ in a channel, so that a gradient holds together.</summary>
    const int Tolerance = 12;

    /// <summary>Labels the unlabelled texels that are joined to the start by small steps of colour, and lists them.</summary>
    public static List<int> Flood(Color32[] pixels, int[] labels, int width, int height, int start, int id)
    {
        List<int> region = [];
        Stack<int> open = new([start]);
        labels[start] = id;
        while (open.TryPop(out int texel))
        {
            region.Add(texel);
            (int y, int x) = Math.DivRem(texel, width);
            Join(x + 1, y, pixels[texel]);
            Join(x - 1, y, pixels[texel]);
            Join(x, y + 1, pixels[texel]);
            Join(x, y - 1, pixels[texel]);
        }
        return region;

        void Join(int x, int y, Color32 from)
        {
            int next = x + y * width;
            if (x < 0 || x >= width || y < 0 || y >= height || labels[next] != 0 || !Alike(from, pixels[next]))
                return;
            labels[next] = id;
            open.Push(next);
        }
    }

    public static Color Mean(Color32[] pixels, IReadOnlyList<int> texels)
    {
        float full = Math.Max(texels.Count, 1) * 255f;
        return new Color(
            texels.Sum(texel => (long)pixels[texel].R) / full,
            texels.Sum(texel => (long)pixels[texel].G) / full,
            texels.Sum(texel => (long)pixels[texel].B) / full
        );
    }

    static bool Alike(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= Tolerance && Math.Abs(a.G - b.G) <= Tolerance && Math.Abs(a.B - b.B) <= Tolerance;

    sealed class Region(Swatch swatch)
    {
        public Swatch Swatch { get; } = swatch;

        /// <summary>How much of the head it covers.</summary>
        public float Weight { get; set; }
    }

    /// <summary>The patches of one colour that have been found in a texture so far.</summary>
    sealed class Regions(Texture texture)
    {
        /// <summary>For each texel, its region's place in <see cref="All"/> counted from 1; 0 for none.</summary>
        readonly int[] labels = new int[texture.Width * texture.Height];

        public List<Region> All { get; } = [];

        public Region? At(int texel) => labels[texel] == 0 ? null : All[labels[texel] - 1];

        public Region GrownFrom(int texel)
        {
            if (At(texel) is { } known)
                return known;
            Color32[] pixels = Pixels(texture);
            List<int> texels = Flood(pixels, labels, texture.Width, texture.Height, texel, All.Count + 1);
            All.Add(new Region(new Swatch([.. texels], Mean(pixels, texels))));
            return All[^1];
        }
    }
}
