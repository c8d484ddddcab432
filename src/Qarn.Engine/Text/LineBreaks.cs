/*
 * Judges a single gap between neighbours; ShapedText walks back from the glyph that overflows and
 * ends the line at the first gap allowed.
 */
namespace Qarn.Engine.Text;

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese characters.</summary>
static class LineBreaks
{
    const string NeverStartsLine = "，。、；：？！）》」』】”’…％,.;:?!)]%";
    const string NeverEndsLine = "（《「『【“‘([";

    public static bool Allowed(int before, int after)
    {
        // Tested first, so a run of spaces stays whole on the earlier line.
        if (after == ' ')
            return false;
        if (before == ' ')
            return true;
        if (IsIdeographic(before) || IsIdeographic(after))
            return !NeverStartsLine.Contains((char)after) && !NeverEndsLine.Contains((char)before);
        // "well-known" may break after its hyphen, "-5" may not.
        return before == '-' && char.IsLetter((char)after);
    }

    static bool IsIdeographic(int character) =>
        character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);
}
