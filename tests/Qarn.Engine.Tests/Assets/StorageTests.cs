/*
 * Covers what the engine reads and writes: JSON, preferences, resources, safe file replacement and
 * the start switches. The file tests share a temporary folder that is made for each test and
 * deleted with its contents afterwards. Preferences are tested by opening several hosts in turn on
 * that one folder, each disposed before the next begins, so a value can pass between them through
 * the disk alone.
 */
using System.Numerics;
using System.Text.Json;
using Qarn.Engine.Assets;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;

namespace Qarn.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void JsonHoldsPublicFieldsInOrderAndKeepsDefaults()
    {
        // The exact text fixes several rules: fields come in declaration order, Chinese is not
        // escaped, 0.1f stays short, an enum is its number and the Length property is left out.
        const string Text =
            """{"name":"骑士","turn":{"x":1,"y":0.1,"z":0},"tint":{"r":1,"g":1,"b":1,"a":1},"day":1,"list":[]}""";

        Assert.Equal(Text, Json.Write(new Design { name = "骑士", turn = new Vector3(1, 0.1f, 0) }));
        Assert.Equal(Text, Json.Write(Json.Read<Design>(Text)));
        // A field that is absent keeps its initial value, but a colour that is present starts from
        // zero: g and b become 0, not the 1 of the white default. Unknown names are passed over.
        Design sparse = Json.Read<Design>("""{"tint":{"r":0.5,"a":0.25},"unknown":1,"Length":3}""")!;
        Assert.Equal(("new", new Color(0.5f, 0, 0, 0.25f)), (sparse.name, sparse.tint));
        Assert.Null(Json.Read<Design>(" "));
        Assert.ThrowsAny<JsonException>(() => Json.Read<Design>("{\"name\":"));
    }

    [Fact]
    public void PreferencesOutliveTheHostAndADamagedFileGivesDefaults()
    {
        var options = new HostOptions { DataFolder = folder };
        using (new HeadlessHost(options))
            Preferences.Set("page", 3);
        using (new HeadlessHost(options))
            Assert.Equal((3, "en"), (Preferences.GetInt("page"), Preferences.GetString("language", "en")));

        // Assert.Single also proves that the preferences occupy exactly one file.
        File.WriteAllText(Assert.Single(Directory.GetFiles(folder)), "{ broken");
        using (new HeadlessHost(options))
            Assert.Equal(7, Preferences.GetInt("page", 7));
    }

    [Fact]
    public void ResourcesAreFoundWithoutExtensionButNeverOutsideTheContent()
    {
        using var host = new HeadlessHost();
        Resources.Register("Fx/List", () => new List<int>());

        Assert.NotEmpty(Resources.Text("Licences/Icons")!);
        Assert.Equal("Icons", Resources.TextsIn("Licences")[0].Name);
        // The same instance must come back whichever type is asked for, although the registered
        // factory would make a new list on each run.
        Assert.Same(Resources.Load<List<int>>("Fx/List"), Resources.Load<object>("Fx/List"));
        Assert.Null(Resources.Bytes("../Qarn.Engine"));
        Assert.Equal(["resource: ../Qarn.Engine"], MissingContent.All);
        // One missing path is enough to stop the start, even beside one that exists.
        Assert.Throws<StartupException>(() => Resources.Require("Licences/Icons", "World/none"));
    }

    [Fact]
    public void AFileIsReplacedWholeOrNotAtAllAndASecretIsTheOwnersAlone()
    {
        string profile = Path.Combine(folder, "Saves", "profile.json");
        // The Saves folder does not exist yet, so writing has to create it.
        SafeFile.Write(profile, "first");
        SafeFile.WritePrivate(profile, "second");
        Assert.Equal("second", File.ReadAllText(profile));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(profile));

        string blocked = Path.Combine(folder, "Saves", "blocked");
        // A folder in the file's place makes the replacement fail. The listing below then shows
        // that no temporary file stays behind.
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => SafeFile.Write(blocked, "lost"));
        SafeFile.SetAside(profile);
        Assert.Equal(
            ["profile.json.unreadable"],
            Directory.GetFiles(Path.Combine(folder, "Saves")).Select(Path.GetFileName)
        );
    }

    /// <summary>
    /// In turn: a switch without its value, a value that is no number, a size of zero, and another
    /// switch where a value belongs.
    /// </summary>
    [Theory]
    [InlineData("-seed")]
    [InlineData("-screen-width", "wide")]
    [InlineData("-screen-height", "0")]
    [InlineData("-fixedstep", "-datadir")]
    public void ABadSwitchStopsTheStart(params string[] arguments) =>
        Assert.Throws<StartupException>(() => HostOptions.Parse("Test", arguments));

    public sealed class Design
    {
        public string name = "new";
        public Vector3 turn;
        public Color tint = Color.White;
        public DayOfWeek day = DayOfWeek.Monday;
        public List<Design> list = [];

        public int Length { get; set; }
    }
}
