/*
 * Checks how the player's profile is loaded, bounded, saved and named, and what the player is told
 * when that fails. Each test prepares profile.json in its own temporary folder, starts a headless
 * host on it and works through Profile.Current. Starting a second host on the same folder plays
 * the part of a restart. The folder goes when the test is disposed.
 */
namespace Qarn.Client.Tests;

public sealed class ProfileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-");

    string PathTo(string name) => Path.Combine(folder.FullName, name);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AProfileSurvivesARestartAndOnlyItsOwnerCanReadIt()
    {
        // The first host is disposed before the second starts, so the values can only come back
        // from the file.
        using (Start())
        {
            (Profile.Current.commander, Profile.Current.tallies) = ("Ada", 7);
            Profile.Current.Save();
        }

        using (Start())
            Assert.Equal(("Ada", 7), (Profile.Current.commander, Profile.Current.tallies));
        // Unix file modes do not exist on Windows. Comparing for equality also rules out any right
        // for the group or for others.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                new FileInfo(PathTo("profile.json")).UnixFileMode
            );
    }

    [Fact]
    public void AnUnreadableProfileIsSetAsideAndItsTokenIsNotLogged()
    {
        // The text breaks off after the key, so it cannot be parsed, yet it holds a session token
        // that an error message could repeat.
        const string Broken = """{"session":"SECRET","tallies":""";
        File.WriteAllText(PathTo("profile.json"), Broken);
        using var host = Start();

        Profile.Current.Save();

        Assert.Equal(Profile.StartingTallies, Profile.Current.tallies);
        // The old text is looked for in all files of the folder, because the save above has put a
        // fresh profile in the place of the broken one.
        Assert.Contains(Broken, folder.GetFiles().Select(file => File.ReadAllText(file.FullName)));
        Assert.DoesNotContain("SECRET", Assert.Single(host.Logged).Text);
    }

    [Fact]
    public void ThePlayerIsToldOnceThatTheProfileWouldNotReadAndWhereTheOldFileIs()
    {
        File.WriteAllText(PathTo("profile.json"), "{ torn");
        using var host = Start();
        var user = new UiDriver(host);

        // Reading Current is what loads the profile and finds it broken; the card then needs
        // frames to appear.
        Assert.Equal(0, Profile.Current.chapter1);
        host.Step(2);
        Assert.True(user.Sees("would not read, so the game starts afresh. The old file is kept here:"));
        Assert.Contains(PathTo("profile.json.unreadable"), user.Texts);
        // The scene changes while the card is up, and the card must survive that, since its button
        // is pressed afterwards.
        host.Scene.LoadNow(GameScenes.World);
        user.Press("Got it");
        host.Step(30);

        Assert.False(user.Sees("would not read"));
        Assert.Null(Scene.Find("Profile notice"));
    }

    [Fact]
    public void ThePlayerIsToldOnceThatTheProfileCannotBeWritten()
    {
        using var host = Start();
        var user = new UiDriver(host);
        // A directory in the file's place makes each save fail.
        Directory.CreateDirectory(PathTo("profile.json"));

        Profile.Current.Save();
        Profile.Current.Save();
        host.Step(2);

        Assert.Single(user.Buttons("Got it"));
        Assert.True(user.Sees("could not be saved"));
        Assert.Contains(PathTo("profile.json"), user.Texts);
        // Both failed saves are logged, but the player sees one card, not two.
        Assert.Equal(2, host.Logged.Count(line => line.Text.StartsWith("[Qarn] profile would not save: ")));
    }

    /// <summary>
    /// The letter takes three bytes in UTF-8. A name of 100,000 letters makes a file of about 300
    /// KB, which is read and cut to 18 letters; 2 &lt;&lt; 20 letters make about 6 MB, which is
    /// refused, so the starting values stand. In the last case the nulls become empty values and
    /// the tallies survive.
    /// </summary>
    [Theory]
    [InlineData(100_000, """{"commander":"NAME","tallies":7}""", 7, 18)]
    [InlineData(2 << 20, """{"commander":"NAME","tallies":7}""", Profile.StartingTallies, 0)]
    [InlineData(0, """{"commander":null,"session":null,"toursSeen":null,"outfits":[null],"tallies":7}""", 7, 0)]
    public void WhatAProfileHoldsIsBoundedWhenItIsRead(int nameLength, string saved, int tallies, int keptLetters)
    {
        File.WriteAllText(PathTo("profile.json"), saved.Replace("NAME", new string('\u4E00', nameLength)));
        using var host = Start();

        // Saving writes the bounded values back, which is why the oversized file must have shrunk
        // to 4096 bytes or less.
        Profile.Current.Save();

        Assert.Equal(tallies, Profile.Current.tallies);
        Assert.Equal(new string('\u4E00', keptLetters), Profile.Current.commander);
        Assert.Equal("", Profile.Current.session);
        Assert.Null(Profile.Current.OutfitOf(Qarn.Sim.Heroes.Knight));
        Assert.DoesNotContain("1", Profile.Current.toursSeen);
        Assert.InRange(new FileInfo(PathTo("profile.json")).Length, 1, 4096);
    }

    /// <summary>
    /// Slashes in a run's word become underscores, so "../../t1" turns into ".._.._t1" and stays a
    /// plain file name that cannot lead out of the folder. The offline lobby run keeps the ordinary
    /// file.
    /// </summary>
    [Theory]
    [InlineData("-onlinetest", "../../t1", "profile-online-.._.._t1.json")]
    [InlineData("-gatetest", "a/b", "profile-gate-a_b.json")]
    [InlineData("-lobbytest", "-offline", "profile.json")]
    [InlineData("-campaigntest", "3", "profile-storytest.json")]
    public void ATestRunKeepsItsOwnFileInsideTheDataFolder(string run, string word, string name)
    {
        using var host = Start(run, word);

        Assert.Equal(PathTo(name), Profile.PathOf);
    }

    [Fact]
    public void TheArmiesRunLeavesTheProfileAlone()
    {
        const string Saved = """{"formations":["s:0,0"]}""";
        File.WriteAllText(PathTo("profile.json"), Saved);
        using var host = Start("-armiestest");

        // The change counts in memory for the rest of the run, while the save leaves the file as
        // it was, letter for letter.
        Profile.Current.formations[0] = "s:1,1";
        Profile.Current.Save();

        Assert.Equal(Saved, File.ReadAllText(PathTo("profile.json")));
        Assert.Equal("s:1,1", Profile.Current.formations[0]);
    }

    /// <summary>
    /// The caller owns the host and disposes it. The empty world scene lets a test change scenes
    /// without loading a map.
    /// </summary>
    HeadlessHost Start(params string[] switches)
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = folder.FullName, Arguments = switches });
        Ui.Theme = UiTheme.Standard;
        host.Scene.Table[GameScenes.World] = () => { };
        return host;
    }
}
