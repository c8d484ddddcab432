/*
 * Checks how the skin of a figure is found in its texture and repainted. Small textures of one
 * texel per colour, and flat pieces that show each texel on a chosen area, make the choice of skin
 * easy to work out by hand; the last test runs the same search on the real figures. Finished
 * paintings and reported textures are remembered between calls, and two tests rely on that.
 */
using Qarn.Art;

namespace Qarn.Client.Tests;

public sealed class SkinPaintTests : ClientTest
{
    static readonly Color32 Fair = new(240, 190, 150);
    static readonly Color32 Tan = new(200, 140, 100);
    static readonly Color32 Blue = new(40, 80, 220);
    static readonly Color Green = new(0.4f, 0.95f, 0.2f);

    [Fact]
    public void OnlyTheSkinTakesTheColourAndItKeepsItsShading()
    {
        Material worn = Stripes(Fair, Fair with { G = 180 }, Blue);
        // Blue is shown on the largest area but is no skin colour, so Fair is chosen. The darker
        // Fair is shown on no area at all and is still repainted, because it is a shade of the
        // same skin.
        Texture painted = Paint(worn, Green, Covering(worn, 1, 0, 5))!;
        Color32[] pixels = painted.GetPixels();
        // Green's G is 0.95 * 255, about 242: the lighter texel must land above it and the darker
        // one below. R falls from 240 to near 0.4 * 255 = 102.
        Assert.True(pixels[0].G > 242 && pixels[1].G < 242 && pixels[0].R < 110);
        Assert.Equal(Blue, pixels[2]);
        Assert.Same(worn.BaseMap, SkinPaint.Original(painted));
        // A difference of 0.0001 is far less than one step of 1/255, so the finished texture is
        // found again.
        Assert.Same(painted, Paint(worn, Green with { R = 0.4001f }));
    }

    /// <summary>
    /// Fair always covers 1 on the head. Equal areas go to the first texel, and 2 of tan beats 1 of
    /// fair. Once the arms show 1 of fair as well, 24 of tan still loses and 26 wins.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 1)]
    [InlineData(24, true, 0)]
    [InlineData(26, true, 1)]
    public void TheLargestPatchWinsButWhatTheArmsShowCountsFarMore(float tanArea, bool fairArms, int texel)
    {
        Material worn = Stripes(Fair, Tan);
        SkinPaint.Piece head = Covering(worn, 1, tanArea);
        SkinPaint.Piece[] arms = fairArms ? [Covering(worn, 1)] : [];
        Assert.Equal([texel], SkinPaint.FromHead(worn.BaseMap!, head.Mesh, head.Materials, arms)!.texels);
    }

    [Fact]
    public void ATextureThatNoHeadShowsIsReportedOnceAndLeftAlone()
    {
        Texture texture = Stripes(Fair).BaseMap!;
        Assert.Null(SkinPaint.Paint(texture, Green, [], [], new OutfitLibrary([])));
        // A second call with another colour must not log again: the report is made once for the
        // texture, not for each colour.
        Assert.Null(SkinPaint.Paint(texture, Color.Gray, [], [], new OutfitLibrary([])));
        Assert.Single(Host.Logged, entry => entry.Text.Contains("no head shows the skin of Stripes"));
    }

    [Fact]
    public void EveryoneOfFleshAndBloodIsRepaintedInTheFleshSwatchAlone()
    {
        // Flesh is the first swatch of every figure's palette.
        Vector2 flesh = Palette.UvOf(new Swatch(0), 0.5f);
        List<string> wrong = [];
        foreach (Figure figure in Figures.All.Where(figure => figure.Pack != FigurePacks.Skeleton))
        {
            foreach (Material skin in figure.Skins)
            {
                Texture texture = skin.BaseMap!;
                int[] texels = SkinPaint
                    .SwatchOf(
                        texture,
                        Pieces(figure, skin, OutfitSlot.Head),
                        Pieces(figure, skin, OutfitSlot.Arms),
                        null
                    )!
                    .texels;
                // Each coordinate is cut to a whole texel before the row is multiplied by the
                // width. In an 8 by 8 texture, (0.3, 0.2) gives column 2 and row 1, so index 10.
                int middle = (int)(flesh.X * texture.Width) + (int)(flesh.Y * texture.Height) * texture.Width;
                // The patch must contain the middle of the flesh swatch and be no larger than one
                // swatch's share of the texture, so spilling into a neighbour fails.
                if (!texels.Contains(middle) || texels.Length > texture.Width * texture.Height / Palette.Capacity)
                    wrong.Add(texture.Name);
            }
        }
        Assert.Empty(wrong);
    }

    static SkinPaint.Piece[] Pieces(Figure figure, Material skin, OutfitSlot slot) =>
        [
            .. from piece in figure.Pieces
            where OutfitLibrary.SlotOf(piece.Name) == slot
            select new SkinPaint.Piece(piece.Mesh, [skin]),
        ];

    static Texture? Paint(Material worn, Color skin, params SkinPaint.Piece[] heads) =>
        SkinPaint.Paint(worn.BaseMap, skin, heads, [], null);

    /// <summary>
    /// The texture is one row high, so a texel's index is its place in the argument list.
    /// </summary>
    static Material Stripes(params Color32[] texels) =>
        new("Stripes", Shader.Lit) { BaseMap = Texture.Paint("Stripes", texels.Length, 1, (x, _) => texels[x]) };

    /// <summary>A flat piece that shows each texel on that much area, by coordinates that have wrapped once.</summary>
    static SkinPaint.Piece Covering(Material worn, params float[] areas)
    {
        // Each triangle has legs of 2 and area, so its surface is 2 * area / 2 = area. Its corners
        // share one coordinate, so it shows a single texel: with a width of 3, texel 1 gives 1.5 /
        // 3 - 1 = -0.5, which wraps to 0.5, the middle of that texel.
        var mesh = new Mesh("Piece")
        {
            Positions = [.. areas.SelectMany(area => new[] { Vector3.Zero, Vector3.UnitZ * 2, Vector3.UnitX * area })],
            Uv0 =
            [
                .. areas.SelectMany(
                    (_, texel) => Enumerable.Repeat(new Vector2((texel + 0.5f) / worn.BaseMap!.Width - 1, 0), 3)
                ),
            ],
            Triangles = [.. Enumerable.Range(0, 3 * areas.Length)],
        };
        return new SkinPaint.Piece(mesh, [worn]);
    }
}
