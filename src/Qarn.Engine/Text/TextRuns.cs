using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Qarn.Engine.Text;

/// <summary>Lines of text placed in a box and ready to draw. The box's top left corner is the origin; y grows down.</summary>
sealed class TextRuns : IDisposable
{
    const float ItalicSkew = -0.2f;

    static readonly SKTextBlobBuilder builder = new();
    static readonly List<ushort> ids = [];
    static readonly List<SKPoint> places = [];

    Glyph style;

    /// <summary>Stretches of one style each; a null colour stands for the label's.</summary>
    public readonly List<(SKTextBlob Blob, SKColor? Colour)> Runs = [];

    /// <summary>
    /// A copy of each run for the outline's drop, when it has one. Drawn at another offset than the run itself, the same
    /// run would be prepared again by the graphics card's text cache for every draw, in every frame.
    /// </summary>
    public readonly List<SKTextBlob> Drops = [];

    /// <summary>The font size that the text was set in.</summary>
    public readonly float Size;

    readonly bool dropped;

    public TextRuns(
        ShapedText text,
        List<TextLine> lines,
        float size,
        Vector2 box,
        Align align,
        int visibleGlyphs,
        bool dropped = false
    )
    {
        (Size, this.dropped) = (size, dropped);
        var shares = align.Shares();
        float top = (box.Y - ShapedText.HeightOf(lines) * size) * shares.Y;
        foreach (var line in lines)
        {
            var pen = new SKPoint((box.X - line.Width * size) * shares.X, top + line.Scale * size * Font.Ascent);
            for (int index = line.Start; index < Math.Min(line.End, visibleGlyphs); index++)
                Place(text.Glyphs[index], ref pen);
            if (line.Cut && line.End <= visibleGlyphs)
                Place(text.EllipsisOf(line), ref pen);
            top += line.Scale * size * Font.LineHeight;
        }
        EndRun();
    }

    void Place(in Glyph glyph, ref SKPoint pen)
    {
        if (!glyph.IsBlank)
        {
            if (!glyph.DrawsLike(style))
                EndRun();
            style = glyph;
            ids.Add(glyph.Id);
            places.Add(pen);
        }
        pen.X += glyph.Advance * Size;
    }

    void EndRun()
    {
        if (ids.Count == 0)
            return;
        var font = style.Face.Pen(Size * style.Scale, style.Italic ? ItalicSkew : 0);
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(places));
        if (builder.Build() is { } blob)
        {
            Runs.Add((blob, style.Colour));
            if (dropped)
            {
                builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(places));
                if (builder.Build() is { } drop)
                    Drops.Add(drop);
            }
        }
        ids.Clear();
        places.Clear();
    }

    public void Dispose()
    {
        foreach (var run in Runs)
            run.Blob.Dispose();
        foreach (var drop in Drops)
            drop.Dispose();
    }
}
