using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Qarn.Engine.Assets;
using Qarn.Engine.Maths;
using SkiaSharp;

namespace Qarn.Art;

/// <summary>Pictures of the colour icon set, as drawings. It reads those that are made of filled paths alone.</summary>
static class Emoji
{
    const float PageSide = 32;

    static readonly Lazy<byte[]> set = new(() => Resources.Bytes("Icons/fluent-emoji-flat") ?? []);

    /// <summary>The picture on a page of 100, inked and shaded as one solid.</summary>
    public static Drawing Of(string name)
    {
        const float Scale = 2 * Drawing.Middle / PageSide;
        const float Centring = Drawing.Middle - PageSide / 2;
        var paths = XElement.Parse($"<svg>{Body(name)}</svg>").Descendants("path");
        var paint = new Drawing(paths.Select(Layer)).Move(Centring, Centring).Scale(Scale);
        return paint.Merged().Marked(paint);
    }

    // The set is 9 MB of JSON: searching its bytes takes a millisecond, where parsing it would stall a frame.
    static string Body(string name)
    {
        var key = Encoding.UTF8.GetBytes($"\"{name}\": ");
        var start = set.Value.AsSpan().IndexOf(key);
        if (start < 0)
            throw new KeyNotFoundException($"The icon set has no \"{name}\".");
        var reader = new Utf8JsonReader(set.Value.AsSpan(start + key.Length));
        using var entry = JsonDocument.ParseValue(ref reader);
        return entry.RootElement.GetProperty("body").GetString()!;
    }

    static DrawingLayer Layer(XElement element)
    {
        string? Inherited(string name) => element.AncestorsAndSelf().Attributes(name).FirstOrDefault()?.Value;
        var path = SKPath.ParseSvgPathData(Inherited("d"));
        path.FillType = Inherited("fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        return new DrawingLayer(path, Color.TryParse(Inherited("fill"), out var fill) ? fill : Inks.Ink, IsSolid: true);
    }
}
