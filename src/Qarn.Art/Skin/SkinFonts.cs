using Qarn.Engine.Maths;
using Qarn.Engine.Text;

namespace Qarn.Art;

/// <summary>The interface's type: heavy and rounded, and outlined where it is white.</summary>
public static class SkinFonts
{
    const string Bold = "Fonts/Nunito-Bold";
    const string ExtraBold = "Fonts/Nunito-ExtraBold";
    const string Black = "Fonts/Nunito-Black";

    public static Font Words { get; } = Font.Require("Words", Bold, Black);
    public static Font Numbers { get; } = Font.Require("Numbers", ExtraBold, Black);
    public static Font WordsOutline { get; } = Outlined("Words Outline");
    public static Font NumbersOutline { get; } = Outlined("Numbers Outline");

    public static Font Heading { get; } = Font.Require("Heading", Black, Black);
    public static Font Body { get; } = Font.Require("Body", Bold, Black);
    public static Font BodyBold { get; } = Font.Require("Body Bold", ExtraBold, Black);

    // The name must say "Outline": the language switch knows these fonts by it.
    static Font Outlined(string name) =>
        Font.Require(name, Black, Black) with
        {
            OutlineWidth = 0.18f,
            OutlineDrop = 0.05f,
            OutlineColor = Color.Hex(0x341B19),
        };
}
