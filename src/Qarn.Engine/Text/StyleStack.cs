/*
 * Reads style tags inside a text and keeps the style in force at the current point. Reset must
 * come first; TryReadTag then looks at one position and hands what stands between the brackets to
 * Apply. Colours and sizes are stacks whose top counts, while bold and italic are depth counters,
 * so closing one kind leaves the others alone. A tag that is not understood changes neither the
 * style nor the index.
 */
using System.Globalization;
using SkiaSharp;

namespace Qarn.Engine.Text;

/// <summary>
/// The style at one point of a rich text. Each kind of tag nests by itself, so crossed, unclosed and stray closing
/// tags do no harm.
/// </summary>
sealed class StyleStack
{
    /// <summary>
    /// Counts the characters searched after the opening bracket, the closing one among them, so a
    /// tag's inside has 23 at most.
    /// </summary>
    const int LongestTag = 24;
    const float SmallestScale = 0.05f;
    const float LargestScale = 20;

    // csharpier-ignore
    static readonly (string Name, SKColor Colour)[] namedColours =
    [
        ("white", SKColors.White), ("black",  SKColors.Black),  ("grey",   SKColors.Gray),
        ("red",   SKColors.Red),   ("green",  SKColors.Green),  ("blue",   SKColors.Blue),
        ("yellow", SKColors.Yellow), ("orange", SKColors.Orange), ("purple", SKColors.Purple),
    ];

    readonly Stack<SKColor> colours = new();
    readonly Stack<float> scales = new();
    float baseSize;
    bool alwaysBold;
    int boldDepth;
    int italicDepth;

    /// <summary>
    /// A closing tag only lowers the depth, so it can't undo the boldness given to Reset.
    /// </summary>
    public bool Bold => alwaysBold || boldDepth > 0;
    public bool Italic => italicDepth > 0;
    public SKColor? Colour => colours.Count > 0 ? colours.Peek() : null;

    /// <summary>The size here as a multiple of the label's.</summary>
    public float Scale => scales.Count > 0 ? scales.Peek() : 1;

    /// <summary>
    /// Needed before each new text: unclosed tags would otherwise carry over, and PushSize divides
    /// by the size set here.
    /// </summary>
    public void Reset(float size, bool bold)
    {
        colours.Clear();
        scales.Clear();
        (baseSize, alwaysBold, boldDepth, italicDepth) = (size, bold, 0, 0);
    }

    /// <summary>When a tag starts at the index, applies it and steps past it.</summary>
    public bool TryReadTag(string text, ref int index)
    {
        if (text[index] != '<')
            return false;
        var ahead = text.AsSpan(index + 1, Math.Min(LongestTag, text.Length - index - 1));
        int length = ahead.IndexOf('>');
        if (length < 0 || !Apply(ahead[..length]))
            return false;
        // Steps over the inside and both brackets: a bold tag has length 1, so the index moves by
        // 3.
        index += length + 2;
        return true;
    }

    bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b" or "/b":
                // Stops at 0, so a stray closing tag does not cancel the next opening one.
                boldDepth = Math.Max(0, boldDepth + (tag is "b" ? 1 : -1));
                return true;
            case "i" or "/i":
                italicDepth = Math.Max(0, italicDepth + (tag is "i" ? 1 : -1));
                return true;
            case "/color":
                colours.TryPop(out _);
                return true;
            case "/size":
                scales.TryPop(out _);
                return true;
        }
        if (tag.StartsWith("color="))
            return PushColour(tag["color=".Length..].Trim('"'));
        return tag.StartsWith("size=") && PushSize(tag["size=".Length..]);
    }

    bool PushColour(ReadOnlySpan<char> value)
    {
        var colour = value.StartsWith('#') ? HexColour(value[1..]) : NamedColour(value);
        if (colour is { } known)
            colours.Push(known);
        return colour != null;
    }

    static SKColor? NamedColour(ReadOnlySpan<char> value)
    {
        foreach (var (name, colour) in namedColours)
        {
            if (value.SequenceEqual(name))
                return colour;
        }
        return null;
    }

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA.</summary>
    static SKColor? HexColour(ReadOnlySpan<char> digits)
    {
        if (digits.Length is not (3 or 4 or 6 or 8))
            return null;
        int width = digits.Length < 6 ? 1 : 2;
        // Alpha starts opaque and stays so when the digits give only three channels.
        Span<byte> channels = [0, 0, 0, byte.MaxValue];
        for (int channel = 0; channel * width < digits.Length; channel++)
        {
            if (
                !byte.TryParse(
                    digits.Slice(channel * width, width),
                    NumberStyles.AllowHexSpecifier,
                    null,
                    out byte read
                )
            )
                return null;
            // Repeats a single digit: "8" is read as 8 and becomes 0x88, or 136.
            channels[channel] = width == 1 ? (byte)(read * 0x11) : read;
        }
        return new SKColor(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>Reads a size in units ("20"), a percentage ("80%") or a step from the label's size ("+4").</summary>
    bool PushSize(ReadOnlySpan<char> value)
    {
        // An empty value or a bare "%" fails here, which keeps the indexing below in bounds.
        bool read = float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float number);
        if (!read || !float.IsFinite(number))
            return false;
        // Relative to the label, not to an enclosing size tag. For a label of 20, "30" gives 1.5,
        // "+4" gives 1.2 and "80%" gives 0.8; the percent sign is tested first, so "+50%" gives
        // 0.5.
        float scale =
            value[^1] == '%' ? number / 100
            : value[0] is '+' or '-' ? 1 + number / baseSize
            : number / baseSize;
        scales.Push(Math.Clamp(scale, SmallestScale, LargestScale));
        return true;
    }
}
