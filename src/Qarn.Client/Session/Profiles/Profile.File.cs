/*
 * Loads, mends and saves the player's profile, a JSON file in the data folder whose name depends
 * on the test switches. Load deletes the old file of some test runs, then takes the saved profile
 * if it reads, else one made up for the test, else a new one. Read passes what it gets through
 * Bounded, so that later code finds no null texts or lists. Failures to read or save are logged
 * and told to the player, and the game goes on with the profile in memory.
 */
using System.Text.Json;
using Qarn.Engine.Assets;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class Profile
{
    const int FirstCampaignChapter = 2;

    /// <summary>Far above any profile that the game writes; a larger file is not read into memory.</summary>
    const int MostBytes = 1 << 20;

    /// <summary>
    /// Save runs often, so the player is told of a failure once for each profile object; the log
    /// gets every one.
    /// </summary>
    bool toldUnsaved;

    sealed class Loaded
    {
        public readonly Profile Profile = Load();
    }

    public static Profile Current => Host.Current.Service<Loaded>().Profile;

    public static string? GateTest => WordAfter("-gatetest");
    public static string? LobbyTest => WordAfter("-lobbytest");
    public static string? OnlineTest => Switches.Value("-onlinetest");
    public static bool StoryTest => Switches.Has("-storytest");
    public static bool CampaignTest => Switches.Has("-campaigntest");

    /// <summary>Test runs each have a file of their own, so that they leave the player's alone.</summary>
    public static string PathOf => Path.Combine(App.DataFolder, FileNames.Plain(FileName));

    static string FileName
    {
        // The first switch that matches decides. The words come from the command line, and PathOf
        // passes the name through FileNames.Plain: the gate word "a/b" gives
        // "profile-gate-a_b.json".
        get
        {
            if (GateTest is { } gate)
                return $"profile-gate-{gate}.json";
            if (OnlineTest is { } online)
                return $"profile-online-{online}.json";
            if (LobbyTest is { } lobby)
                return $"profile-lobby-{lobby}.json";
            if (StoryTest || CampaignTest)
                return "profile-storytest.json";
            return Switches.Has("-helptest") ? "profile-helptest.json" : "profile.json";
        }
    }

    public void Save()
    {
        // The armies run saves a formation into a slot, and must leave the player's slots as they were.
        if (WorldView.ArmiesTest)
            return;
        try
        {
            SafeFile.WritePrivate(PathOf, Json.Write(this, indented: true));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Qarn] profile would not save: " + error.Message);
            if (toldUnsaved)
                return;
            toldUnsaved = true;
            ProfileNotice.Tell(
                "Your progress could not be saved, so changes may be lost when the game closes. "
                    + "The last saved copy stays here:",
                PathOf
            );
        }
    }

    /// <summary>
    /// A value that begins with "-" is taken for the next switch, so the test then counts as not
    /// asked for.
    /// </summary>
    static string? WordAfter(string name) => Switches.Value(name) is { } word && !word.StartsWith('-') ? word : null;

    static Profile Load()
    {
        // Deleting must come before the read below. Online and lobby runs are not in this list, so
        // they pick up the file of their last run.
        if (StoryTest || CampaignTest || GateTest != null)
            DeleteTestProfile();
        if (CampaignTest)
        {
            Profile aldric = PastTutorial("Aldric", Heroes.Barbarian, banner: 1);
            // A value that is no number leaves the chapter at FirstCampaignChapter. This profile
            // is returned without reading any file.
            if (int.TryParse(Switches.Value("-campaigntest"), out int chapter))
                aldric.chapter = chapter;
            return aldric;
        }

        if (Read(PathOf) is { } saved)
            return saved;
        if (LobbyTest is { } word)
            return PastTutorial(word, Heroes.Knight, banner: 2);
        // The banner follows from the name's length and lies between 1 and 3: four letters give 4
        // % 3 + 1 = 2.
        if (OnlineTest is { } name)
            return PastTutorial(name, Heroes.Ranger, banner: name.Length % 3 + 1);
        return new Profile();
    }

    /// <summary>A test run starts afresh. Its file's name comes from the command line, so it is kept to the data folder.</summary>
    static void DeleteTestProfile()
    {
        string file = Path.GetFullPath(PathOf);
        // GetDirectoryName gives a folder without a separator at its end, so the data folder's is
        // trimmed too, or the two would not match. The file is deleted only if it lies directly in
        // that folder.
        if (Path.GetDirectoryName(file) == Path.GetFullPath(App.DataFolder).TrimEnd(Path.DirectorySeparatorChar))
            File.Delete(file);
    }

    static Profile PastTutorial(string commander, int hero, int banner) =>
        new()
        {
            chapter1 = 1,
            chapter = FirstCampaignChapter,
            commander = commander,
            commanderHero = hero,
            banner = banner,
        };

    static Profile? Read(string path)
    {
        // No file is the normal case of a first start, so it brings neither a warning nor a
        // notice.
        if (!File.Exists(path))
            return null;
        try
        {
            // The size is checked before the text is read, and thrown so that the catch below
            // treats it like any other unreadable file. Exactly 1,048,576 bytes still pass.
            if (new FileInfo(path).Length > MostBytes)
                throw new InvalidDataException($"it is larger than {MostBytes >> 20} MiB");
            return Json.Read<Profile>(File.ReadAllText(path))?.Bounded();
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning("[Qarn] profile would not read: " + error.Message);
            // The notice names the path that SetAside returns, or the old path if it returns null.
            ProfileNotice.Tell(
                "Your progress on this device would not read, so the game starts afresh. The old file is kept here:",
                SafeFile.SetAside(path) ?? path
            );
            return null;
        }
    }

    /// <summary>What the game shows or sends of a file that was edited by hand: no text missing, no name too long.</summary>
    Profile Bounded()
    {
        // JSON can put null into a field in spite of its initial value, so texts and lists are
        // filled in here.
        commander ??= "";
        session ??= "";
        // A character outside the basic plane takes two chars. If the cut would fall between them,
        // one char fewer is kept, so that no half is left at the end.
        if (commander.Length > LongestName)
            commander = commander[..(char.IsHighSurrogate(commander[LongestName - 1]) ? LongestName - 1 : LongestName)];
        toursSeen ??= [];
        remindersOff ??= [];
        formations ??= [];
        unlocked ??= [];
        outfits ??= [];
        // The list itself may hold nulls; this needs the line above, which makes sure that there
        // is a list.
        outfits.RemoveAll(outfit => outfit == null);
        return this;
    }
}
