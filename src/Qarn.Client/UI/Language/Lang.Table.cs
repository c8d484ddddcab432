using Qarn.Engine.Assets;

namespace Qarn.Client;

// The table has one entry to a line: the English, a tab, the Chinese. "\n" and "\t" stand for those characters.
public static partial class Lang
{
    /// <summary>Templates are indexed by so many characters from their start.</summary>
    const int StartLen = 4;

    /// <summary>
    /// A template with less fixed text than this would fit nearly anything, unless that text is one short word that
    /// starts it, as in "To {0}": such a template is only used where the table knows what its placeholders take.
    /// </summary>
    const int LeastLiteral = 3;

    static readonly Dictionary<string, List<Template>> byStart = [];

    /// <summary>Templates with a placeholder too near their start to be indexed.</summary>
    static readonly List<Template> loose = [];

    /// <summary>Whole texts; null until a table has been loaded.</summary>
    static Dictionary<string, string>? exact;

    /// <summary>Whole texts by their capitals, for titles that are shown in capitals.</summary>
    static readonly Dictionary<string, string> shouted = [];

    /// <summary>Reads the table afresh. Without one, Chinese shows as English.</summary>
    public static void Load() => Load(Resources.Text("Lang/zh") ?? "");

    internal static void Load(string table)
    {
        exact = [];
        shouted.Clear();
        byStart.Clear();
        loose.Clear();
        cache.Clear();
        foreach (string line in table.Split('\n'))
        {
            if (
                line.StartsWith('#')
                || line.TrimEnd('\r').Split('\t', 2) is not [not "" and var english, not "" and var chinese]
            )
                continue;
            if (english.Contains("{0}"))
                AddTemplate(Unescape(english), Unescape(chinese));
            else
                AddText(Unescape(english), Unescape(chinese));
        }
    }

    static void AddText(string english, string chinese)
    {
        exact![english] = chinese;
        shouted.TryAdd(english.ToUpperInvariant(), chinese);
    }

    static string Unescape(string text) => text.Replace(@"\n", "\n").Replace(@"\t", "\t");

    static void AddTemplate(string english, string chinese)
    {
        var template = new Template(english, chinese);
        if (template.Literal < LeastLiteral && !template.Short)
            return;
        if (IsLoose(english))
            loose.Add(template);
        else if (!byStart.TryAdd(english[..StartLen], [template]))
            byStart[english[..StartLen]].Add(template);
    }

    static bool IsLoose(string english) => english.IndexOf('{') < StartLen;

    /// <summary>The table's line for a template, by its English as written there.</summary>
    static Template? TemplateOf(string english) =>
        (IsLoose(english) ? loose : byStart.GetValueOrDefault(english[..StartLen]))?.FindLast(template =>
            template.English == english
        );
}
