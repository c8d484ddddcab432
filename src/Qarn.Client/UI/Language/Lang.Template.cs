using System.Text;
using System.Text.RegularExpressions;

namespace Qarn.Client;

public static partial class Lang
{
    const RegexOptions PatternRules = RegexOptions.Singleline | RegexOptions.CultureInvariant;

    [GeneratedRegex(@"\{([0-9]+)\}")]
    private static partial Regex Placeholder { get; }

    /// <summary>A line of the table whose English has numbered placeholders.</summary>
    sealed class Template(string english, string chinese)
    {
        /// <summary>Made when first tried: most of a large table's patterns are never needed.</summary>
        Regex Re => field ??= new Regex(PatternOf(english), PatternRules);

        public string Zh => chinese;

        /// <summary>How many characters stand outside the placeholders. The template with most wins.</summary>
        public int Literal { get; } = Placeholder.Replace(english, "").Trim().Length;

        /// <summary>Its fixed text is one short word, too little to tell it from other texts on its own.</summary>
        public bool Short { get; } = IsLeadingWord(english, Placeholder.Replace(english, "").Trim());

        /// <summary>The English is itself joined from parts, so its placeholders may take joined texts.</summary>
        bool Spans { get; } = IsJoined(english);

        static bool IsJoined(string text) => text.Contains(Dot) || text.Contains('\n');

        /// <summary>The text starts with its only fixed word, as a short label does: "in {0}", not "{0} a".</summary>
        static bool IsLeadingWord(string english, string word) =>
            word.Length is > 0 and < LeastLiteral && word.All(char.IsLetter) && english.StartsWith(word + " ");

        static string PatternOf(string english)
        {
            var pattern = new StringBuilder("^");
            int done = 0;
            foreach (Match placeholder in Placeholder.Matches(english))
            {
                pattern.Append(Regex.Escape(english[done..placeholder.Index]));
                pattern.Append($"(?<p{placeholder.Groups[1].Value}>.*?)");
                done = placeholder.Index + placeholder.Length;
            }
            return pattern.Append(Regex.Escape(english[done..])).Append('$').ToString();
        }

        /// <summary>What the placeholders capture from the text, or null when the template does not fit it.</summary>
        public GroupCollection? Fit(string text)
        {
            var match = Re.Match(text);
            if (!match.Success)
                return null;
            return Spans || !match.Groups.Values.Skip(1).Any(group => IsJoined(group.Value)) ? match.Groups : null;
        }
    }

    /// <summary>The text translated by the best template that fits it, or null.</summary>
    static string? Match(string en, int depth)
    {
        var indexed = en.Length >= StartLen ? byStart.GetValueOrDefault(en[..StartLen]) : null;
        (Template Template, GroupCollection Captured)? best = null;
        foreach (var template in (indexed ?? []).Concat(loose))
        {
            if (
                template.Literal > (best?.Template.Literal ?? 0)
                && template.Fit(en) is { } captured
                && (!template.Short || AllKnown(captured, depth))
            )
                best = (template, captured);
        }
        if (best is not var (winner, groups))
            return null;
        return Placeholder.Replace(winner.Zh, slot => FillSlot(slot, groups, depth));
    }

    /// <summary>Whether the table translates every captured text, or it needs none.</summary>
    static bool AllKnown(GroupCollection captured, int depth) =>
        captured
            .Values.Skip(1)
            .All(group => Wordless(group.Value) != null || Translate(group.Value, depth + 1) != group.Value);

    static string FillSlot(Match slot, GroupCollection captured, int depth) =>
        captured["p" + slot.Groups[1].Value] switch
        {
            { Success: false } => slot.Value,
            // Chinese has no articles.
            { Value: "a" or "an" } => "",
            var group => Translate(group.Value, depth + 1),
        };
}
