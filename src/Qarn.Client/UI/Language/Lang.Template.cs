using System.Text;
using System.Text.RegularExpressions;

namespace Qarn.Client;

public static partial class Lang
{
    const RegexOptions PatternRules = RegexOptions.Singleline | RegexOptions.CultureInvariant;

    [GeneratedRegex(@"\{([0-9]+)\}")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex(@"\{[0-9]+\} \{[0-9]+\}")]
    private static partial Regex AdjacentPlaceholders { get; }

    /// <summary>A line of the table whose English has numbered placeholders.</summary>
    sealed class Template(string english, string chinese)
    {
        /// <summary>Made when first tried: most of a large table's patterns are never needed.</summary>
        Regex Re => field ??= new Regex(PatternOf(english, longFirst: false), PatternRules);

        /// <summary>The other way to split words between two placeholders that only a blank parts.</summary>
        Regex LongFirstRe => field ??= new Regex(PatternOf(english, longFirst: true), PatternRules);

        /// <summary>Two of its placeholders stand with only a blank between them, as in "Restudy {0} {1}/{2}".</summary>
        public bool Adjacent { get; } = AdjacentPlaceholders.IsMatch(english);

        public string English => english;

        public string Zh => chinese;

        /// <summary>How many characters stand outside the placeholders. The template with most wins.</summary>
        public int Literal { get; } = Placeholder.Replace(english, "").Trim().Length;

        /// <summary>Its fixed text is one short word, too little to tell it from other texts on its own.</summary>
        public bool Short { get; } = IsLeadingWord(english, Placeholder.Replace(english, "").Trim());

        /// <summary>The English is itself joined from parts, so its placeholders may take joined texts.</summary>
        bool Spans { get; } = IsJoined(english);

        /// <summary>Joined by a dot or a line break, or two sentences that two blanks part.</summary>
        static bool IsJoined(string text) =>
            text.Contains(Dot) || text.Contains('\n') || text.Contains(SentencesApart, StringComparison.Ordinal);

        /// <summary>The text starts with its only fixed word, as a short label does: "in {0}", not "{0} a".</summary>
        static bool IsLeadingWord(string english, string word) =>
            word.Length is > 0 and < LeastLiteral && word.All(char.IsLetter) && english.StartsWith(word + " ");

        /// <summary>
        /// Each placeholder takes as little as it can, or, with longFirst, one that a blank and another placeholder
        /// follow takes as much as it can: "Leather Cap 4" is then "Leather Cap" and "4", not "Leather" and "Cap 4".
        /// </summary>
        static string PatternOf(string english, bool longFirst)
        {
            var pattern = new StringBuilder("^");
            int done = 0;
            foreach (Match placeholder in Placeholder.Matches(english))
            {
                pattern.Append(Regex.Escape(english[done..placeholder.Index]));
                bool greedy =
                    longFirst && AdjacentPlaceholders.Match(english, placeholder.Index).Index == placeholder.Index;
                pattern.Append($"(?<p{placeholder.Groups[1].Value}>.*{(greedy ? "" : "?")})");
                done = placeholder.Index + placeholder.Length;
            }
            return pattern.Append(Regex.Escape(english[done..])).Append('$').ToString();
        }

        /// <summary>What the placeholders capture from the text, or null when the template does not fit it.</summary>
        public GroupCollection? Fit(string text, bool longFirst = false)
        {
            var match = (longFirst ? LongFirstRe : Re).Match(text);
            if (!match.Success)
                return null;
            return
                Spans
                || !match
                    .Groups.Values.Skip(1)
                    .Any(group => IsJoined(group.Value) || IsTorn(group.Value) || HoldsLabel(group.Value))
                ? match.Groups
                : null;
        }

        /// <summary>It begins or ends on a dot: it took half of the joint between two parts.</summary>
        static bool IsTorn(string text) => text.Trim() is ['·', ..] or [.., '·'];

        /// <summary>
        /// It took a label in tags and the start of the value after its colon, "<b>2 fragments</b>: Fire": the label is
        /// a text of its own, and so is the value.
        /// </summary>
        static bool HoldsLabel(string text) => text.Contains(">: ", StringComparison.Ordinal);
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
                && Split(template, en, depth) is { } captured
                && (!template.Short || AllKnown(captured, depth))
            )
                best = (template, captured);
        }
        if (best is not var (winner, groups))
            return null;
        return Placeholder.Replace(winner.Zh, slot => FillSlot(slot, groups, depth));
    }

    /// <summary>How the template parts the text: the other split of two neighbouring placeholders where it alone
    /// gives texts that the table knows.</summary>
    static GroupCollection? Split(Template template, string en, int depth)
    {
        var captured = template.Fit(en);
        if (captured == null || !template.Adjacent || AllKnown(captured, depth))
            return captured;
        return template.Fit(en, longFirst: true) is { } other && AllKnown(other, depth) ? other : captured;
    }

    /// <summary>Whether the table translates every captured text, or it needs none.</summary>
    static bool AllKnown(GroupCollection captured, int depth) =>
        captured
            .Values.Skip(1)
            .All(group =>
                Wordless(group.Value) != null
                || Markup.IsName(group.Value)
                || Translate(group.Value, depth + 1) != group.Value
            );

    static string FillSlot(Match slot, GroupCollection captured, int depth) =>
        captured["p" + slot.Groups[1].Value] switch
        {
            { Success: false } => slot.Value,
            // Chinese has no articles.
            { Value: "a" or "an" } => "",
            var group => Translate(group.Value, depth + 1),
        };
}
