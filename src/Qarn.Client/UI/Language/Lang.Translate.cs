using System.Text.RegularExpressions;

namespace Qarn.Client;

public static partial class Lang
{
    const int MaxDepth = 6;
    const int CacheLimit = 20000;
    const string Dot = " · ";
    const string WideDot = "  ·  ";

    /// <summary>Letters that stand in times and multipliers ("3h 20m", "x2") and need no translating.</summary>
    const string UnitLetters = "dhmsx";

    static readonly string[] Seps = [WideDot, Dot, "  "];
    static readonly Dictionary<string, string> cache = [];

    [GeneratedRegex("^(<(?:b|i|color=[^>]+|size=[^>]+)>)([^<]*)(</(?:b|i|color|size)>)(.*)$", PatternRules)]
    private static partial Regex TagPair { get; }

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
        if (depth > MaxDepth || en.Length == 0)
            return en;
        return Exact(en)
            ?? InsideBlanks(en, depth)
            ?? Wordless(en)
            ?? Match(en, depth)
            ?? InsideTags(en, depth)
            ?? LineByLine(en, depth)
            ?? PartByPart(en, depth)
            ?? LabelAndValue(en, depth)
            ?? Sentence(en)
            ?? en;
    }

    static string? Exact(string en) => exact?.GetValueOrDefault(en);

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

    static string? InsideTags(string en, int depth)
    {
        if (TagPair.Match(en) is not { Success: true, Groups: [_, var opening, var inner, var closing, var rest] })
            return null;
        string translated = Translate(inner.Value, depth + 1);
        if (translated == inner.Value && rest.Length == 0)
            return null;
        return opening.Value + translated + closing.Value + Translate(rest.Value, depth + 1);
    }

    static string? LineByLine(string en, int depth) => en.Contains('\n') ? Rejoin(en, "\n", "\n", depth) : null;

    static string? PartByPart(string en, int depth)
    {
        string? separator = Array.Find(Seps, candidate => en.IndexOf(candidate, StringComparison.Ordinal) > 0);
        return separator == null ? null : Rejoin(en, separator, separator == WideDot ? Dot : separator, depth);
    }

    static string Rejoin(string en, string separator, string joint, int depth) =>
        string.Join(joint, en.Split(separator).Select(part => Translate(part, depth + 1)));

    static string? LabelAndValue(string en, int depth) =>
        en.Split(": ", 2) is [{ Length: > 0 } name, var value] && Exact(name) is { } label
            ? label + "：" + Translate(value, depth + 1)
            : null;

    static string? Sentence(string en) => en.EndsWith('.') && Exact(en[..^1]) is { } words ? words + "。" : null;
}
