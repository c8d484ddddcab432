using System.Text.RegularExpressions;
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// The server speaks English on the wire and the game shows its sentences in Chinese. The sentences are read from the
/// server's source, and from the account rules of the simulation that it calls, so that a new one without its line in
/// the table fails here.
/// </summary>
public sealed partial class ServerSentencesTests : ClientTest
{
    [GeneratedRegex(@"(\$?)""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal { get; }

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Hole { get; }

    /// <summary>Two words: a sentence rather than a name, a key or a path.</summary>
    [GeneratedRegex(@"[A-Za-z]{2,}[ ,:]+(?:\{[^}]*\} )?[A-Za-z]")]
    private static partial Regex Words { get; }

    [GeneratedRegex(@"^(SELECT|INSERT|UPDATE|DELETE|CREATE|PRAGMA|WITH|ALTER|BEGIN|DROP)\b")]
    private static partial Regex Sql { get; }

    /// <summary>A line that writes to the server's log, which no player reads.</summary>
    [GeneratedRegex(@"\bLog\w*\(|\bthrow\b|Exception\(")]
    private static partial Regex LogOrThrow { get; }

    [GeneratedRegex(@"\b(?!(?:Lv|UID|s)\b)[A-Za-z]{2,}")]
    private static partial Regex LatinWords { get; }

    /// <summary>
    /// Texts of the server that no player reads: the ledger's note, the bots' names, the name of the threads that step
    /// the battles and what the operator's commands say of a missing database.
    /// </summary>
    static readonly string[] NotShown =
    [
        "credited by the operator",
        "Bot {number}",
        "Battle steps",
        "There is no database in {Path.GetFullPath(settings.DataFolder)}: give the server's data folder with --DataFolder.",
    ];

    const string Name = "阿达";

    public ServerSentencesTests() => Lang.Set(Lang.Chinese);

    public override void Dispose()
    {
        Lang.Set(Lang.English);
        GC.SuppressFinalize(this);
        base.Dispose();
    }

    static IEnumerable<string> Sources()
    {
        string root = CheckoutRoot();
        // The operator's console (its program and the credit it gives) speaks to the operator, not to players.
        var server = Directory
            .EnumerateFiles(Path.Combine(root, "src", "Qarn.Server"), "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) is not ("Program.cs" or "OperatorCredit.cs"));
        string sim = Path.Combine(root, "src", "Qarn.Sim");
        string[] rules =
        [
            .. Directory.EnumerateFiles(Path.Combine(sim, "Protocol", "Shop"), "*.cs"),
            .. Directory.EnumerateFiles(Path.Combine(sim, "Protocol", "Profiles"), "*.cs"),
            .. Directory.EnumerateFiles(Path.Combine(sim, "Rules", "Exclusives"), "*.cs"),
            Path.Combine(sim, "Rules", "Heroes", "Portraits.cs"),
        ];
        return
        [
            .. server.Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")),
            .. rules,
        ];
    }

    /// <summary>The simulation's files hold names and descriptions too: only what a rule answers is a refusal.</summary>
    static bool Answers(string file, string line)
    {
        if (!file.Contains($"{Path.DirectorySeparatorChar}Qarn.Sim{Path.DirectorySeparatorChar}"))
            return true;
        string code = line.TrimStart();
        return code.StartsWith("return ", StringComparison.Ordinal)
            || code.Contains("const string", StringComparison.Ordinal)
            || code.StartsWith("? ", StringComparison.Ordinal)
            || code.StartsWith(": ", StringComparison.Ordinal);
    }

    /// <summary>Each sentence as it is written, its holes filled with a number, a player's name or a refusal.</summary>
    static IEnumerable<(string Where, string Sentence)> Sentences()
    {
        foreach (string file in Sources())
        {
            string[] lines = File.ReadAllLines(file);
            for (int index = 0; index < lines.Length; index++)
            {
                string line = lines[index];
                if (
                    LogOrThrow.IsMatch(line)
                    || line.TrimStart().StartsWith("//", StringComparison.Ordinal)
                    || !Answers(file, line)
                )
                    continue;
                foreach (Match found in Literal.Matches(line))
                {
                    string text = found.Groups[2].Value;
                    // A piece that ends on a blank is joined to others, and the table has the whole sentence.
                    if (!Words.IsMatch(text) || Sql.IsMatch(text) || text.Contains(" = $") || text.EndsWith(' '))
                        continue;
                    if (NotShown.Contains(text))
                        continue;
                    if (found.Groups[1].Value == "$")
                        text = Hole.Replace(text, hole => Sample(hole.Groups[1].Value));
                    yield return ($"{Path.GetFileName(file)}:{index + 1}", text);
                }
            }
        }
    }

    static string Sample(string expression) =>
        expression.Contains("refusal", StringComparison.Ordinal) ? "That party is full."
        : expression.Contains("package", StringComparison.Ordinal) ? Shop.Packages[0].Name
        : expression.Contains("name", StringComparison.OrdinalIgnoreCase) ? Name
        : "7";

    [Fact]
    public void EverySentenceThatTheServerSendsReadsInChinese()
    {
        var sentences = Sentences().ToList();
        Assert.True(sentences.Count > 80, $"only {sentences.Count} sentences found");
        string[] english =
        [
            .. sentences
                .SelectMany(found =>
                    new[] { found.Sentence, "Can't: " + found.Sentence }.Select(shown =>
                        (found.Where, Shown: Lang.T(shown))
                    )
                )
                .Where(found => LatinWords.IsMatch(found.Shown.Replace(Name, "")))
                .Select(found => $"{found.Where}: {found.Shown}")
                .Distinct(),
        ];
        Assert.True(english.Length == 0, string.Join("\n", english));
    }

    [Theory]
    [InlineData("Asked Ada to be your friend.", "已请求 Ada 加你为好友。")]
    [InlineData("You and 小博 are friends now.", "你和小博成为好友了。")]
    [InlineData("Can't: keeping needs 10 Ingots", "不行：保留需要 10 铸锭")]
    [InlineData("Can't: not enough halcoins", "不行：哈尔币不足")]
    [InlineData("Can't: needs 3 fragments", "不行：需要 3 个碎片")]
    public void APlayersNameStaysAsTypedInTheServersSentences(string english, string chinese) =>
        Assert.Equal(chinese, Lang.T(english));
}
