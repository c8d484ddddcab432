namespace Qarn.Client.Tests;

public sealed class ProfileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qarn-");

    string PathTo(string name) => Path.Combine(folder.FullName, name);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AProfileSurvivesARestartAndOnlyItsOwnerCanReadIt()
    {
        using (Start())
        {
            (Profile.Current.commander, Profile.Current.tallies) = ("Ada", 7);
            Profile.Current.Save();
        }

        using (Start())
            Assert.Equal(("Ada", 7), (Profile.Current.commander, Profile.Current.tallies));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                new FileInfo(PathTo("profile.json")).UnixFileMode
            );
    }

    [Fact]
    public void AnUnreadableProfileIsSetAsideAndItsTokenIsNotLogged()
    {
        const string Broken = """{"session":"SECRET","tallies":""";
        File.WriteAllText(PathTo("profile.json"), Broken);
        using var host = Start();

        Profile.Current.Save();

        Assert.Equal(Profile.StartingTallies, Profile.Current.tallies);
        Assert.Contains(Broken, folder.GetFiles().Select(file => File.ReadAllText(file.FullName)));
        Assert.DoesNotContain("SECRET", Assert.Single(host.Logged).Text);
    }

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

        Profile.Current.formations[0] = "s:1,1";
        Profile.Current.Save();

        Assert.Equal(Saved, File.ReadAllText(PathTo("profile.json")));
        Assert.Equal("s:1,1", Profile.Current.formations[0]);
    }

    HeadlessHost Start(params string[] switches) =>
        new(new HostOptions { DataFolder = folder.FullName, Arguments = switches });
}
