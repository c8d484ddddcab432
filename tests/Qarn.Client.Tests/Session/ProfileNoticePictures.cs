/*
 * Provokes a profile that cannot be read or cannot be saved, then takes a picture of the notice
 * card in English and Chinese. All cases use one fixed folder, which Folder creates before the
 * host starts and Dispose deletes, so that no case sees the damage done by another.
 */
namespace Qarn.Client.Tests;

/// <summary>The cards that tell of a profile that would not read or save, in each language, in out/profile-pictures.</summary>
public sealed class ProfileNoticePictures()
    : ClientTest(
        new HeadlessHost(
            new HostOptions
            {
                DataFolder = Folder(),
                Width = 1920,
                Height = 1080,
            }
        )
    )
{
    static string Data => Path.Combine(Path.GetTempPath(), "qarn-profile-pictures");

    [Theory]
    [InlineData("en", "unreadable")]
    [InlineData("zh", "unreadable")]
    [InlineData("en", "unsaved")]
    [InlineData("zh", "unsaved")]
    public void TheCardReadsWholeInEachLanguage(string language, string trouble)
    {
        Lang.Set(language);
        string file = Path.Combine(Data, "profile.json");
        // Cut-off JSON makes reading fail. A directory under the file's name makes saving fail,
        // since it cannot be overwritten as a file.
        if (trouble == "unreadable")
            File.WriteAllText(file, "{ torn");
        else
            Directory.CreateDirectory(file);

        Profile.Current.Save();
        Host.Step(90);
        SavePicture("profile-pictures", $"{trouble}-{language}");

        Assert.Single(User.Buttons("Got it"));
        Assert.Empty(MissingContent.All);
    }

    public override void Dispose()
    {
        // The host is shut down first, so that it no longer uses the folder when the folder is
        // deleted.
        base.Dispose();
        Directory.Delete(Data, recursive: true);
    }

    // Static because it runs while the base constructor's arguments are being built, before there
    // is an instance.
    static string Folder() => Directory.CreateDirectory(Data).FullName;
}
