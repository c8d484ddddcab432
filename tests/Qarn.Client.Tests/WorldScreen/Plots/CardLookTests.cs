/*
 * Pins the static lookups of WorldView that turn plain values into card texts, pictures and
 * colours, calling them directly with values at and beside their limits, without opening a world
 * or a screen.
 */
namespace Qarn.Client.Tests;

public sealed class CardLookTests
{
    /// <summary>
    /// The cut drops the remainder and never rounds, so 12,999 gives 12k. It starts at 10,000
    /// exactly, and a negative number keeps its digits however long it is.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10_000, "10k")]
    [InlineData(12_999, "12k")]
    [InlineData(-20_000, "-20000")]
    public void ALongNumberIsCutToWholeThousands(int value, string shown) =>
        Assert.Equal(shown, WorldView.Short(value));

    /// <summary>
    /// Letter case is ignored, and a missing name still yields an article rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("Altar of Heroes", "an")]
    [InlineData("ice house", "an")]
    [InlineData("Barn", "a")]
    [InlineData("", "a")]
    [InlineData(null, "a")]
    public void TheArticleFollowsTheFirstLetter(string? name, string article) =>
        Assert.Equal(article, WorldView.Article(name));

    /// <summary>
    /// Indices 0 and 15 have pictures; -1 and 16, one step outside either end, give null.
    /// </summary>
    [Fact]
    public void OnlyResourcesHaveCostPictures()
    {
        Assert.Equal(
            ((string?)null, (string?)null, "Material_Wood_01", "Consumable_Food_Bread_01"),
            (WorldView.CostIconOf(-1), WorldView.CostIconOf(16), WorldView.CostIconOf(15), WorldView.CostIconOf(0))
        );
    }

    [Fact]
    public void ThemeColoursTakeTheirRolesOnACard()
    {
        Assert.Equal(GuiPack.InkSoft, WorldView.PackInk(UiTheme.InkSoft));
        Assert.Equal(GuiPack.Ink, WorldView.PackInk(UiTheme.Ink));
        Assert.Equal(UiTheme.Hex("D04040"), WorldView.PackInk(UiTheme.Bad));
        Assert.Equal(UiTheme.Hex("2F6FE0"), WorldView.PackInk(UiTheme.You));
        Assert.Equal(Color.White, WorldView.PackInk(Color.White));
    }

    /// <summary>
    /// Both limits belong to the better verdict: 80 is still a likely win and 40 still risky.
    /// </summary>
    [Theory]
    [InlineData(100, "Likely win", "Slider_01_Green")]
    [InlineData(80, "Likely win", "Slider_01_Green")]
    [InlineData(79, "Risky", "Slider_01_Yellow")]
    [InlineData(40, "Risky", "Slider_01_Yellow")]
    [InlineData(39, "Likely loss", "Slider_01_Red")]
    public void TheWinChanceNamesItsVerdict(int percent, string verdict, string slider)
    {
        var (shownVerdict, shownSlider, _) = WorldView.OutlookOf(percent);
        Assert.Equal((verdict, slider), (shownVerdict, shownSlider));
    }
}
