using System.Text.RegularExpressions;

namespace Qarn.Client.Tests;

/// <summary>What the labels that show still say in English, once they are drawn in Chinese.</summary>
public static partial class EnglishLeft
{
    /// <summary>Latin words but for the units, marks, keys and names that the Chinese texts keep.</summary>
    [GeneratedRegex(@"(?<![A-Za-z])(?!(?:Lv|HP|XP|s|VS|Qarn|Ctrl|Shift|Esc|Del|PgUp|PgDn)(?![A-Za-z]))[A-Za-z]{2,}")]
    private static partial Regex LatinWords { get; }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag { get; }

    /// <summary>
    /// The texts as drawn, every label of the canvases that show but what is typed into a field, without the names
    /// given, which stay as they are where the table has no word for them, and those that stay as they are always.
    /// </summary>
    public static string[] On(
        UiDriver user,
        IEnumerable<string> names,
        IEnumerable<string>? alwaysNames = null,
        Node? within = null
    )
    {
        var typed = user.Shown<TextField>().Select(field => field.Label).ToHashSet();
        string[] kept =
        [
            .. names
                .Where(name => !Lang.T(name).Any(Chinese))
                .Concat(alwaysNames ?? [])
                .Where(name => name.Length > 0)
                .Distinct(),
        ];
        // The longest first, so that a name holding a shorter one goes whole.
        var named = new Regex(
            string.Join(
                "|",
                kept.OrderByDescending(name => name.Length)
                    .Select(name => $@"(?<![A-Za-z]){Regex.Escape(name)}(?![A-Za-z])")
            ),
            RegexOptions.CultureInvariant
        );
        return
        [
            .. user.Shown<Label>()
                .Where(label => !typed.Contains(label) && (within == null || label.Node.Lineage().Contains(within)))
                .Select(label => Tag.Replace(label.ShownText, ""))
                .Select(text => kept.Length > 0 ? named.Replace(text, "") : text)
                .Where(text => LatinWords.IsMatch(text))
                .Distinct(),
        ];
    }

    static bool Chinese(char sign) => sign >= '\u2E80';

    /// <summary>Fails with every text that still reads in English.</summary>
    public static void None(UiDriver user, IEnumerable<string> names, Node? within = null)
    {
        string[] english = On(user, names, within: within);
        Assert.True(english.Length == 0, string.Join("\n", english));
    }
}
