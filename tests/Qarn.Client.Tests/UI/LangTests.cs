/*
 * Checks the translator Lang against a small table of tab-separated lines. Before each test the
 * constructor chooses Chinese and loads the table; a test then compares what Lang.T, In, Compose
 * or WithNames returns with the expected text, some after loading lines of their own. The language
 * and the table are static state of Lang, so Dispose loads again without the test's text before
 * the base class cleans up.
 */
using Qarn.Engine.Assets;

namespace Qarn.Client.Tests;

public class LangTests : ClientTest
{
    /// <summary>
    /// Holds the odd cases on purpose: a "#" line, a CRLF ending, Stone given twice (the later 石料
    /// counts), Iron with an empty translation (it stays English) and an escaped "\n" inside a key.
    /// </summary>
    const string Table =
        "# Wood\t注释\nWood\t木材\r\nStone\t石\nStone\t石料\nIron\t\nCost\t花费\nOne\\nTwo\t一二\nfarm\t农场\n"
        + "needs {0} more {1}\t还需{1}{0}\n{0} wins\t{0}胜\nThe {0} wins\t那{0}赢了{3}\nBuild {0} {1}\t建造{0}{1}\n"
        + "Lv {0} · {1}\t{0}级/{1}\n{0} a\t错\n{0} left\t剩{0}\nLast {0}\t最后{0}"
        + "\nTo {0}  {1}\t前往{0}  {1}\nin {0}\t进{0}\nStone Wall\t石墙\nCost:\t花费：\n{0} Wall, {1}\t{0}墙，{1}";

    public LangTests()
    {
        Lang.Set(Lang.Chinese);
        Lang.Load(Table);
    }

    public override void Dispose()
    {
        Lang.Load();
        GC.SuppressFinalize(this);
        base.Dispose();
    }

    /// <summary>
    /// "needs 40 more Wood" matches "needs {0} more {1}"; Wood becomes 木材, and the line's own order
    /// of holes gives 还需木材40. A part that is neither a number nor known to the table leaves the
    /// sentence English, as in "in time". "The farm wins" takes "The {0} wins" rather than "{0}
    /// wins", and {3} stays because that pattern fills no such hole.
    /// </summary>
    [Theory]
    [InlineData(" Wood  ", " 木材  ")]
    [InlineData("Stone", "石料")]
    [InlineData("Iron", "Iron")]
    [InlineData("# Wood", "# Wood")]
    [InlineData("One\nTwo", "一二")]
    [InlineData("12m 30s  ·  x3", "12m 30s  ·  x3")]
    [InlineData("needs 40 more Wood", "还需木材40")]
    [InlineData("Build a farm", "建造农场")]
    [InlineData("Build Stone Wall 2", "建造石墙2")]
    [InlineData("Build Stone farm", "建造石料农场")]
    [InlineData("The farm wins", "那农场赢了{3}")]
    [InlineData("Last farm left", "最后剩农场")]
    [InlineData("Wood a", "Wood a")]
    [InlineData("To farm  (3, 4)", "前往农场  (3, 4)")]
    [InlineData("To Nowhere  (3, 4)", "To Nowhere  (3, 4)")]
    [InlineData("in 16", "进16")]
    [InlineData("in time", "in time")]
    [InlineData("Wood · Stone wins", "木材 · 石料胜")]
    [InlineData("Lv 2 · Wood · Stone", "2级/木材 · 石料")]
    [InlineData("Wood  ·  Stone", "木材 · 石料")]
    [InlineData("Wood  Stone", "木材  石料")]
    [InlineData("<b>Wood</b> Stone\nIron", "<b>木材</b> 石料\nIron")]
    [InlineData("Cost: Wood", "花费：木材")]
    [InlineData("<b>Cost:</b> Wood", "<b>花费：</b>木材")]
    [InlineData("Wood.", "木材。")]
    [InlineData("Stone Lv2", "石料 Lv2")]
    [InlineData("Stone Lv.12", "石料 Lv.12")]
    [InlineData("Stone Wall Lv2 left", "剩石墙 Lv2")]
    [InlineData("Cost: · Wood  ·  Stone", "花费：· 木材 · 石料")]
    [InlineData("3 of 14", "3/14")]
    [InlineData("3 of many", "3 of many")]
    [InlineData("Wood x2", "木材 x2")]
    [InlineData("<b>Cost</b>: Stone Wall, Wood x2", "<b>花费</b>：石墙、木材 x2")]
    public void Translates(string english, string shown) => Assert.Equal(shown, Lang.T(english));

    [Fact]
    public void AWordOfTwoSensesReadsAsMeantWhereItsSenseHasALine()
    {
        // A sense is written in brackets after the key. Top has only a plain line, so asking for
        // it in the sense "view" gives the English back.
        Lang.Load("Back\t返回\nBack (view)\t背视\nTop\t顶部");
        Assert.Equal(("背视", "Top", "返回"), (Lang.In("view", "Back"), Lang.In("view", "Top"), Lang.T("Back")));
        Lang.Set(Lang.English);
        Assert.Equal("Back", Lang.In("view", "Back"));
    }

    /// <summary>A composed text takes the table's line of its sense, or else stays the English, and no part of it is
    /// translated again: "Wood" is a player's name here.</summary>
    [Fact]
    public void AComposedTextTakesItsSensesLineAndKeepsItsPartsAsGiven()
    {
        // The sense "owner" has no line, so the English pattern is filled instead, and {2} stays
        // as written because only two parts are given. Lang.T doesn't use the line with a sense
        // either.
        Lang.Load("{0}'s {1} (room name)\t{0}的{1}\nWood\t木材");
        Assert.Equal(
            ("Wood的farm", "Wood's farm {2}", "Wood's farm"),
            (
                Lang.Compose("room name", "{0}'s {1}", "Wood", "farm"),
                Lang.Compose("owner", "{0}'s {1} {2}", "Wood", "farm"),
                Lang.T("Wood's farm")
            )
        );
        Lang.Set(Lang.English);
        Assert.Equal("Wood's farm", Lang.Compose("room name", "{0}'s {1}", "Wood", "farm"));
    }

    [Fact]
    public void APlayersNameIsNeverTranslatedThoughTheTableKnowsItsWord()
    {
        // A marked name must survive alone, in the hole of a pattern and as an item of a list.
        string wood = Markup.Name("Wood");
        Assert.Equal(
            (wood, wood + "胜", "进" + wood, "木材、" + wood),
            (Lang.T(wood), Lang.T(wood + " wins"), Lang.T("in " + wood), Lang.T("Wood, " + wood))
        );
        // The server's sentences name players as plain words: the names that the client knows are marked in them.
        string told = Lang.WithNames("Wood wins", ["Wood", "Woodcutter", "in", " "]);
        // Names match whole words only: "in" is not marked inside "wins", and the blank name does
        // nothing.
        Assert.Equal((wood + " wins", "Wood胜"), (told, Markup.Strip(Lang.T(told))));
        // The longer name is marked although the shorter one, which begins it, comes first in the
        // list.
        Assert.Equal(Markup.Name("Woodcutter") + " wins", Lang.WithNames("Woodcutter wins", ["Wood", "Woodcutter"]));
        Assert.Equal("needs 40 more " + wood, Lang.WithNames("needs 40 more Wood", ["Wood"]));
        Assert.Equal("还需木材40", Lang.T(Lang.WithNames("needs 40 more Wood", ["Stone"])));
    }

    [Fact]
    public void SwitchingChangesRichLabelsAndTheirOutlinesButNoPlainOne()
    {
        var canvas = Ui.Canvas("Test", 1);
        var rich = Gui.Text(canvas, "Wood", 30, Color.White, outline: true);
        var plain = Ui.Label(canvas, "Wood");
        Host.Step();
        // 木材 is two characters, which at size 30 makes the width of 60 checked next. The outline
        // of 0.22 belongs to the Chinese text and drops to 0 in English.
        Assert.Equal((2, 0.22f, "Wood"), (rich.CharacterCount, rich.OutlineWidth, plain.ShownText));
        Assert.Equal(60, rich.PreferredWidth, 1);
        // An unknown language falls back to English, and "en" is what gets stored.
        Lang.Set("anything");
        Host.Step();
        Assert.Equal((4, 0), (rich.CharacterCount, rich.OutlineWidth));
        Assert.Equal("en", Preferences.GetString("qarn.lang", ""));
    }
}
