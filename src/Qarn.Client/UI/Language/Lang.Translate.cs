using System.Text;
using System.Text.RegularExpressions;

namespace Qarn.Client;

public static partial class Lang
{
    // A card of lines, each of tagged words and parts, nests this deep; each step takes a smaller text.
    const int MaxDepth = 10;
    const int CacheLimit = 20000;
    const string Dot = " · ";
    const string WideDot = "  ·  ";
    const string Blanks = "  ";

    /// <summary>A sentence's end and the two blanks that part it from the next, as the cards join their notes.</summary>
    const string SentencesApart = "." + Blanks;

    /// <summary>Chinese signs that end a sentence and carry their own space after them.</summary>
    const string FullStops = "。！？";

    /// <summary>Chinese signs that end a label or a sentence and carry their own space after them.</summary>
    const string WideMarks = FullStops + "：";

    /// <summary>The Chinese bracket, which carries its own space before it.</summary>
    const char OpeningBracket = '（';

    /// <summary>Letters that stand in times and multipliers ("3h 20m", "x2") and need no translating.</summary>
    const string UnitLetters = "dhmsx";

    static readonly string[] Seps = [WideDot, Dot, Blanks];
    static readonly Dictionary<string, string> cache = [];

    [GeneratedRegex("^(<(?:b|i|color=[^>]+|size=[^>]+)>)([^<]*)(</(?:b|i|color|size)>)(.*)$", PatternRules)]
    private static partial Regex TagPair { get; }

    /// <summary>A text wholly inside one pair of tags, which may hold other tags.</summary>
    [GeneratedRegex("^(<(b|i|color|size)(?:=[^>]+)?>)(.*)(</\\2>)$", PatternRules)]
    private static partial Regex Wrapped { get; }

    /// <summary>So many of a named thing, or its level: "5 Houses", "Hand Axe ×3", "Pyromancer x2", "Knight Lv2".</summary>
    [GeneratedRegex("^(?:([0-9][0-9,.]*k?) ([^0-9<].*)|([^<]*[^ <]) ([×x][0-9.]+|Lv\\.?[0-9]+))$", PatternRules)]
    private static partial Regex Count { get; }

    /// <summary>A place in a list, "3 of 14": too little fixed text for a template of the table.</summary>
    [GeneratedRegex("^([0-9][0-9,]*) of ([0-9][0-9,]*)$", PatternRules)]
    private static partial Regex OutOf { get; }

    /// <summary>A text followed, after two blanks, by one coloured word of its own, as the news' "Tap".</summary>
    [GeneratedRegex("^(.*\\S)(  )(<color=[^>]+>[A-Za-z]+</color>)$", PatternRules)]
    private static partial Regex Hinted { get; }

    /// <summary>The text to show for an English one. What the table lacks stays English.</summary>
    public static string T(string en)
    {
        if (!Active || string.IsNullOrEmpty(en))
            return en;
        if (cache.TryGetValue(en, out string? known))
            return known;
        string result = Translate(en, 0);
        if (cache.Count > CacheLimit)
            cache.Clear();
        return cache[en] = result;
    }

    static string Translate(string en, int depth)
    {
        if (depth > MaxDepth || en.Length == 0 || Markup.IsName(en))
            return en;
        return Exact(en)
            ?? Shouted(en)
            ?? InsideBlanks(en, depth)
            ?? Wordless(en)
            ?? Place(en)
            ?? WithHint(en, depth)
            ?? Match(en, depth)
            ?? Counted(en)
            ?? InsideTags(en, depth)
            ?? LineByLine(en, depth)
            ?? PartByPart(en, depth)
            ?? LabelAndValue(en, depth)
            ?? Listed(en, depth)
            ?? Sentence(en)
            ?? en;
    }

    static string? Exact(string en) => exact?.GetValueOrDefault(en);

    /// <summary>A title written in capitals is the same text as the one it was made from.</summary>
    static string? Shouted(string en) =>
        en.Any(char.IsLetter) && en == en.ToUpperInvariant() ? shouted.GetValueOrDefault(en) : null;

    static string? InsideBlanks(string en, int depth)
    {
        string trimmed = en.Trim();
        if (trimmed.Length == 0 || trimmed.Length == en.Length)
            return null;
        int start = en.Length - en.TrimStart().Length;
        return en[..start] + Translate(trimmed, depth + 1) + en[(start + trimmed.Length)..];
    }

    static string? Wordless(string en) =>
        en.All(sign => !char.IsLetter(sign) || UnitLetters.Contains(sign)) ? en : null;

    static string? Place(string en) =>
        OutOf.Match(en) is { Success: true, Groups: [_, var at, var count] } ? at.Value + "/" + count.Value : null;

    /// <summary>A count beside a name that the table knows.</summary>
    static string? Counted(string en)
    {
        if (Count.Match(en) is not { Success: true, Groups: [_, var before, var named, var thing, var after] })
            return null;
        return before.Success
            ? Exact(named.Value) is { } name
                ? before.Value + " " + name
                : null
            : Exact(thing.Value) is { } item
                ? item + " " + after.Value
                : null;
    }

    /// <summary>
    /// The hint is a word of its own: a template of the text before it must not take it in. A text that the table
    /// knows only with its hint is left to the templates.
    /// </summary>
    static string? WithHint(string en, int depth)
    {
        if (Hinted.Match(en) is not { Success: true, Groups: [_, var text, var blanks, var hint] })
            return null;
        string words = Translate(text.Value, depth + 1);
        return words == text.Value ? null : words + blanks.Value + Translate(hint.Value, depth + 1);
    }

    static string? InsideTags(string en, int depth)
    {
        if (TagPair.Match(en) is not { Success: true, Groups: [_, var opening, var inner, var closing, var rest] })
            return InsideOuterTags(en, depth);
        // The tags close on the first of several lines: each line is a text of its own.
        if (rest.Value.Contains('\n') && !inner.Value.Contains('\n'))
            return null;
        string translated = Translate(inner.Value, depth + 1);
        if (translated == inner.Value && rest.Length == 0)
            return null;
        // A Chinese colon or full stop carries its own space: the blank that parted the English label goes, and so
        // does the one after a colon that follows the tags. The value after such a label is most often a list of
        // names, each known to the table, which a template of its own must not split in the middle of a name.
        string after = Translate(rest.Value, depth + 1);
        if (rest.Value.StartsWith(": ", StringComparison.Ordinal))
        {
            string value = rest.Value[2..];
            after = "：" + (Listed(value, depth + 1) ?? Translate(value, depth + 1));
        }
        if (translated.Length > 0 && WideMarks.Contains(translated[^1]))
            after = after.TrimStart(' ');
        return opening.Value + translated + closing.Value + after;
    }

    static string? InsideOuterTags(string en, int depth)
    {
        if (Wrapped.Match(en) is not { Success: true, Groups: [_, var opening, var name, var inner, var closing] })
            return null;
        if (inner.Value.Contains("</" + name.Value + ">", StringComparison.Ordinal))
            return null;
        string translated = Translate(inner.Value, depth + 1);
        return translated == inner.Value ? null : opening.Value + translated + closing.Value;
    }

    static string? LineByLine(string en, int depth) => en.Contains('\n') ? Rejoin(en, "\n", "\n", depth) : null;

    static string? PartByPart(string en, int depth)
    {
        string? separator = Array.Find(Seps, candidate => en.IndexOf(candidate, StringComparison.Ordinal) > 0);
        return separator == null ? null : Rejoin(en, separator, separator == WideDot ? Dot : separator, depth);
    }

    /// <summary>
    /// Each part translated and joined again. Two blanks after a Chinese full stop or before a Chinese bracket would
    /// only leave a gap.
    /// </summary>
    static string Rejoin(string en, string separator, string joint, int depth)
    {
        string[] parts = [.. en.Split(separator).Select(part => Translate(part, depth + 1))];
        var joined = new StringBuilder(parts[0]);
        foreach (string part in parts.Skip(1))
        {
            bool spaced =
                joint == Blanks
                && (joined.Length > 0 && FullStops.Contains(joined[^1]) || part.StartsWith(OpeningBracket));
            // Nor does the blank before a dot after one: "看得到。 · 500" reads "看得到。· 500".
            bool marked = joint == Dot && joined.Length > 0 && WideMarks.Contains(joined[^1]);
            joined
                .Append(
                    spaced ? ""
                    : marked ? joint.TrimStart()
                    : joint
                )
                .Append(part);
        }
        return joined.ToString();
    }

    static string? LabelAndValue(string en, int depth) =>
        en.Split(": ", 2) is [{ Length: > 0 } name, var value] && Exact(name) is { } label
            ? label + "：" + Translate(value, depth + 1)
            : null;

    /// <summary>A list such as a price, "12 wood, 6 stone, 7 s", when the table knows each of its items.</summary>
    static string? Listed(string en, int depth)
    {
        if (!en.Contains(", ", StringComparison.Ordinal))
            return null;
        string[] items = en.Split(", ");
        string[] translated = [.. items.Select(item => Translate(item, depth + 1))];
        for (int at = 0; at < items.Length; at++)
        {
            if (translated[at] == items[at] && Wordless(items[at]) == null && !Markup.IsName(items[at]))
                return null;
        }
        return string.Join("、", translated);
    }

    static string? Sentence(string en) => en.EndsWith('.') && Exact(en[..^1]) is { } words ? words + "。" : null;
}
