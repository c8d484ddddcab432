using System.Text.Json;
using Qarn.Sim;

namespace Qarn.Client;

// A chapter file, and the names and texts that its steps may hold.
public sealed partial class StoryRunner
{
    public const string BaronName = "Baron Vorn";
    public const string WarlordName = "Warlord Kael";
    const string NoHeroClass = "Knight";
    const string UnnamedCommander = "Commander";

    /// <summary>The character that speaks for anyone the table does not name.</summary>
    const string StrangerModel = "OrcRaider";

    /// <summary>A whole chapter file.</summary>
    public sealed class ChapterData
    {
        public string? id;
        public string? title;
        public Step[]? steps;
    }

    /// <summary>One step. Every key may be left out.</summary>
    public sealed class Step
    {
        public string? card;
        public string? title;
        public string? say;
        public string? speaker;
        public string? goal;
        public string? point;
        public string? until;
        public string? show;
        public string[]? @do;
        public string[]? buttons;
    }

    // csharpier-ignore
    static readonly (string Key, string Label, string Model)[] Speakers =
    [
        ("steward",  "Edda, your steward",         "Lorekeeper"),
        ("scholar",  "Brother Anselm, a scholar",  "Cleric"),
        ("villager", "Mira, a villager",           "Farmer_A"),
        ("trader",   "Ossa, a trader",             "Hoarder"),
        ("robber",   "A robber",                   "OrcRaider"),
        ("captain",  "Captain Redd, a pirate",     "Rogue_Hooded"),
        ("baron",    BaronName,                    "BlackKnight"),
        ("warlord",  WarlordName,                  "Barbarian_Large"),
        ("duke",     "Duke Morrow",                "Paladin_with_Helmet"),
        ("admiral",  "Admiral Sarn",               "Tiefling"),
        ("magnate",  "Magnate Grell",              "Driver"),
        ("overseer", "The Overseer",               "Robot_One"),
    ];

    // csharpier-ignore
    static readonly (string Placeholder, string Name)[] Lords =
    [
        ("{baron}",    BaronName),
        ("{warlord}",  WarlordName),
        ("{duke}",     "Duke Morrow"),
        ("{admiral}",  "Admiral Sarn"),
        ("{magnate}",  "Magnate Grell"),
        ("{overseer}", "The Overseer"),
    ];

    /// <summary>The chapter in the file, or null with a warning that says what is wrong with it.</summary>
    public static ChapterData? Parse(string name, string? text)
    {
        if (text == null)
            return null;
        ChapterData? data;
        try
        {
            data = Json.Read<ChapterData>(text);
        }
        catch (JsonException error)
        {
            string where = error.LineNumber is { } line
                ? $" (line {line + 1}, column {error.BytePositionInLine + 1})"
                : "";
            Log.Warning($"[Qarn] story {name}: not a chapter{where}: {error.Message}");
            return null;
        }
        if (data?.steps is not { Length: > 0 } steps)
        {
            Log.Warning($"[Qarn] story {name}: the chapter has no steps");
            return null;
        }
        int blank = Array.IndexOf(steps, null);
        if (blank >= 0)
        {
            Log.Warning($"[Qarn] story {name}: step {blank} is empty");
            return null;
        }
        return data;
    }

    /// <summary>The text with its placeholders filled in.</summary>
    public static string? Text(string? s)
    {
        if (s == null)
            return null;
        s = s.Replace("{name}", CommanderName);
        foreach ((string placeholder, string lord) in Lords)
            s = s.Replace(placeholder, lord);
        return s.Replace("{class}", Heroes.Get(Profile.Current.commanderHero)?.Name ?? NoHeroClass);
    }

    public static string? SpeakerName(string? speaker) =>
        speaker == "commander" ? CommanderName : Array.Find(Speakers, row => row.Key == speaker).Label;

    public static string CharacterOf(string? speaker) =>
        Array.Find(Speakers, row => row.Key == speaker).Model ?? StrangerModel;

    static string CommanderName => Profile.Current.commander is { Length: > 0 } name ? name : UnnamedCommander;

    /// <summary>The verb of an action or a condition: the text before its first ':'.</summary>
    static string VerbOf(string text) => text.Split(':', 2)[0];

    /// <summary>The text after the first ':', or the empty text.</summary>
    static string ArgumentOf(string text) => text.Split(':', 2) is [_, var rest] ? rest : "";

    /// <summary>A button's label, and its actions: "next" when it names none.</summary>
    static (string Label, string[] Actions) ButtonOf(string entry)
    {
        string[] parts = entry.Split('|', 2);
        string[] actions = parts.Length < 2 ? ["next"] : [.. parts[1].Split(',').Select(action => action.Trim())];
        return (parts[0], actions);
    }
}
