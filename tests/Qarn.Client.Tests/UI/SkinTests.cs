/*
 * Checks that the art which the game asks for by name exists and can be drawn. Names come from a
 * list here, from the game's tables and from the string literals in the compiled assemblies, which
 * PackNamesIn reads and the PackName pattern filters. The other tests go through the sprites and
 * pieces of Skin itself and spawn pieces on a canvas to look for their pictures, labels and fills.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed partial class SkinTests : ClientTest
{
    // csharpier-ignore
    static readonly string[] PlainIcons =
    [
        "add", "arrow_up", "attack", "axe", "beast", "bow", "catapult", "chat", "crown_1", "drop", "enemy", "flag",
        "horse", "info", "lock", "mappin", "mountain", "rubble", "staff", "sword", "tent", "tree", "trophy_1", "user",
        "user_avatar", "view", "view_on", "warrior",
    ];

    [Fact]
    public void EveryNameInTheTablesAndScreensResolves()
    {
        string[] icons = [.. PlainIcons, .. Res.Icons, .. World.BuildingDefs.Select(building => building.Icon)];
        string[] packed = [.. Avatars.Pictures, .. PackNamesIn(typeof(Gui)), .. PackNamesIn(typeof(World))];

        // Assert.All passes on an empty list, so two known names must be among those collected
        // before the rest is checked.
        Assert.Contains(Gui.PopupBox, packed);
        Assert.Contains("Gear_Helmet_03", packed);
        Assert.All(icons, name => Assert.NotNull(UiTheme.Standard.Icon(name)));
        Assert.All(packed, name => Assert.True(Gui.Pack!.Sprite(name) != null || Gui.Pack.Piece(name) != null, name));
    }

    [Fact]
    public void EverySpritePaintsSomething()
    {
        // The grid has 144 points from 0 to 11/12 on each axis; spot 25, for example, is (1, 2) /
        // 12. One nearly opaque point is enough for a sprite to pass.
        const int Samples = 12;
        var spots = Enumerable
            .Range(0, Samples * Samples)
            .Select(spot => new Vector2(spot % Samples, spot / Samples) / Samples);

        Assert.Distinct(Skin.Sprites().Select(sprite => sprite.Name));
        Assert.All(Skin.Sprites(), sprite => Assert.True(spots.Any(spot => sprite.AlphaAt(spot) > 0.9f), sprite.Name));
    }

    /// <summary>
    /// The test fails both when the path leads to no child and when the child has no Image.
    /// </summary>
    [Theory]
    [InlineData("Tab_01", "Normal/Icon")]
    [InlineData("SkillFrame_01", "Normal/Bg(Mask)/Skill")]
    [InlineData("SkillFrame_01", "Focus")]
    [InlineData("GetItem_Reward", "Icon")]
    [InlineData("Title_LineDeco_02_s", "LineDeco/Lines")]
    public void PiecesHoldThePicturesThatScreensReachFor(string piece, string path) =>
        Assert.NotNull(Gui.Child(Gui.Spawn(piece, Ui.Canvas("Page", 0)), path)?.Get<Image>());

    [Fact]
    public void ButtonsRibbonsAndBarsHoldALabelAndBarsAFill()
    {
        var page = Ui.Canvas("Page", 0);
        foreach (var piece in Skin.Pieces().Select(piece => Gui.Spawn(piece.Name, page)))
        {
            // The comparison works both ways: a piece whose name matches must have a label, and
            // any other piece must have none. The next line ties the fill to names that begin with
            // "Slider" in the same way.
            Assert.True(Captioned().IsMatch(piece.Name) == (Gui.LabelOf(piece) != null), piece.Name);
            Assert.True(piece.Name.StartsWith("Slider") == (piece.Get<Slider>()?.Fill != null), piece.Name);
        }
    }

    /// <summary>The literals in a type's assembly that have the form of a whole name of the pack.</summary>
    static IEnumerable<string> PackNamesIn(Type type)
    {
        // The file stays open until the caller has finished the enumeration, as the reader is
        // disposed at the iterator's end.
        using var file = new PEReader(File.OpenRead(type.Assembly.Location));
        var metadata = file.GetMetadataReader();
        // Offset 0 of the user string heap is its empty entry, so the walk starts at 1 and ends at
        // the nil handle. Names put together at run time are not in the heap as a whole.
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
        {
            if (PackName().Match(metadata.GetUserString(text)) is { Success: true } name)
                yield return name.Value;
        }
    }

    /// <summary>
    /// The last character must be a letter or digit, so "Gear_Helmet_03" matches but a beginning
    /// such as "Icon_" doesn't.
    /// </summary>
    [GeneratedRegex(
        @"^(\w*(Button|Frame)|Consumable|Economy|Effect|FA_WP|Gear|GetItem|Glow|Icon|Illust|Item|Label|Material|Misc"
            + @"|Popup|ResourceBar|Slider|Stat|Tab|Title|UI)_[\w~]*[A-Za-z0-9]$"
    )]
    private static partial Regex PackName();

    /// <summary>
    /// Matches anywhere in a name: "Title_LineDeco_02_s" contains none of these parts, so that
    /// piece must have no label.
    /// </summary>
    [GeneratedRegex("Button|Label|Slider|GetItem|Title_01|LineDeco_01")]
    private static partial Regex Captioned();
}
