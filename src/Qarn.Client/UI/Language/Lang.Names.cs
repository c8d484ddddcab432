namespace Qarn.Client;

public static partial class Lang
{
    /// <summary>
    /// A sentence of the server's as it is shown: letter for letter, with each of the given names that stands in it as
    /// a word of its own marked as a name, so that no template takes a player called "Wood" for the resource.
    /// </summary>
    public static string WithNames(string sentence, IEnumerable<string> names)
    {
        string shown = Markup.Literal(sentence);
        var marked = new bool[shown.Length];
        var spans = new List<(int At, int Length)>();
        foreach (
            string name in names
                .Select(Markup.Literal)
                .Where(name => name.Trim().Length > 0)
                .Distinct()
                .OrderByDescending(name => name.Length)
        )
        {
            for (
                int at = shown.IndexOf(name, StringComparison.Ordinal);
                at >= 0;
                at = shown.IndexOf(name, at + 1, StringComparison.Ordinal)
            )
            {
                int end = at + name.Length;
                if (!Bounded(shown, at, end) || marked.AsSpan(at, name.Length).Contains(true))
                    continue;
                marked.AsSpan(at, name.Length).Fill(true);
                spans.Add((at, name.Length));
            }
        }
        foreach (var (at, length) in spans.OrderByDescending(span => span.At))
            shown =
                shown[..at] + Markup.NameOpen + shown.Substring(at, length) + Markup.NameClose + shown[(at + length)..];
        return shown;
    }

    /// <summary>No letter or digit goes on where the name starts or ends: "Wood" is not marked in "Woodcutter".</summary>
    static bool Bounded(string text, int start, int end) =>
        (start == 0 || !char.IsLetterOrDigit(text[start - 1]))
        && (end == text.Length || !char.IsLetterOrDigit(text[end]));
}
