using System.Text;

namespace Qarn.Engine.Text;

/// <summary>Rich text: nested b, i, color and size tags. Whatever is not such a tag shows as written.</summary>
public static class Markup
{
    /// <summary>A private character that is drawn as "&lt;" but opens no tag.</summary>
    internal const char LiteralBracket = '\uE03C';

    /// <summary>Makes text from outside, such as a player's name, show letter for letter inside rich text.</summary>
    public static string Literal(string? text) => text?.Replace('<', LiteralBracket) ?? "";

    /// <summary>Private characters that open and close a player's own name inside a sentence. Neither is drawn.</summary>
    public const char NameOpen = '\uE03E';

    public const char NameClose = '\uE03F';

    /// <summary>A player's or a room's name, shown letter for letter and never taken for a word of the game.</summary>
    public static string Name(string? text) => NameOpen + Literal(text) + NameClose;

    /// <summary>Whether the text is one name as <see cref="Name"/> marks it, and nothing else.</summary>
    public static bool IsName(string text) =>
        text.Length >= 2 && text[0] == NameOpen && text.IndexOf(NameClose) == text.Length - 1;

    /// <summary>The text as a reader sees it, without its tags.</summary>
    public static string Strip(string text)
    {
        var plain = new StringBuilder(text.Length);
        var styles = new StyleStack();
        styles.Reset(size: 1, bold: false);
        for (int index = 0; index < text.Length; )
        {
            if (!styles.TryReadTag(text, ref index))
                plain.Append(text[index++]);
        }
        return plain
            .Replace(LiteralBracket, '<')
            .Replace(NameOpen.ToString(), "")
            .Replace(NameClose.ToString(), "")
            .ToString();
    }
}
