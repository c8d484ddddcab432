/*
 * Drives the cards and windows of the world screen through tall, turned and shortened windows and
 * measures how they are laid out. The tests set the language and size, open a card, advance the
 * host so that it settles, and hand its canvas or popup box to the assert helpers. Row height is
 * judged from the scale, screen width over the node's own width, and the gaps between heads in the
 * units of their parent. The chosen tab is state that outlasts a window, so tests that need a
 * certain page press its tab first.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// The realm card on each of its pages, the capital's window on each tab, the armies box and the march picker, in
/// tall windows and in each language,
/// left in out/tall-windows: their rows read, and every button lies on the screen and takes a tap at its centre.
/// </summary>
public sealed class TallWindowPictures : SheetTest
{
    /// <summary>The rows of the pages are 22 units high: drawn smaller than this, a player cannot read them.</summary>
    const float ReadableRowPixels = 12;

    /// <summary>
    /// Both the realm card and the capital's window have these tabs. The same words are pressed in
    /// each language and also name the pictures.
    /// </summary>
    static readonly string[] Pages = ["Realm", "People", "Limits", "Buildings"];

    [Theory]
    [MemberData(nameof(SmallWindows.TallInEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheRealmCardAndTheCapitalsWindowReadOnEveryPage(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        string size = $"{width}x{height}-{language}";

        View.OpenRealm();
        Host.Advance(1.5f);
        // The card stays open through the loop, so each page is laid out in place of the one
        // before it, not in a fresh card.
        foreach (var page in Pages)
        {
            User.Press(page);
            Host.Advance(0.5f);
            SavePicture("tall-windows", $"realm-{page}-{size}");
            var fit = (RectNode)CanvasNamed("Realm card").Find("Fit")!;
            AssertRowsRead(fit.ScreenArea.Width / fit.Width, $"the realm card's {page} page");
            AssertHeadsApart(CanvasNamed("Realm card"), $"the realm card's {page} page");
            AssertButtonsPressable(CanvasNamed("Realm card"), $"the realm card's {page} page");
        }
        View.CloseRealm();
        Host.Advance(0.5f);

        Assert.True(BuildingPopups.Open(Capital));
        Host.Advance(1.5f);
        foreach (var page in Pages)
        {
            User.Press(page);
            Host.Advance(0.5f);
            SavePicture("tall-windows", $"capital-{page}-{size}");
            var box = Popup.Current!.Box;
            AssertRowsRead(box.ScreenArea.Width / box.Width, $"the capital's {page} tab");
            AssertHeadsApart(box, $"the capital's {page} tab");
            AssertButtonsPressable(box, $"the capital's {page} tab");
        }
        // The chosen tabs outlive the windows: the tests after this one find them as a player first does.
        User.Press("Realm");
        // The realm card is closed by now, so its tab is set directly; the capital's window is
        // still open and was put back by a press.
        WorldView.realmTab = 0;
        Assert.Empty(MissingContent.All);
    }

    /// <summary>The strip as the capital goes up, and at the top level, where its line wraps over the button's rows.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void TheStripFitsATallWindowAsTheCapitalGoesUpAndAtTheTop(string language)
    {
        Lang.Set(language);
        Resize(600, 800);
        // Read once, before the loop: each round writes a changed copy of this same building, so
        // the second state carries nothing over from the first.
        var hall = World.BuildingAt(Capital);
        foreach (var (state, level, readyMs) in new[] { ("goingup", 9, World.TimeMs + 60_000), ("top", 20, 0L) })
        {
            World.SetBuilding(Capital, hall with { Level = level, ReadyMs = readyMs });
            // While the building goes up, its record already says level 9, with ReadyMs a minute
            // ahead, but the player's hall level is still 8. At the top both are 20 and nothing is
            // pending.
            Mine.HallLevel = level == 9 ? 8 : level;
            View.OpenRealm();
            Host.Advance(1.5f);
            SavePicture("tall-windows", $"realm-strip-{state}-600x800-{language}");
            AssertButtonsPressable(CanvasNamed("Realm card"), $"the realm card's strip, {state}");
            View.CloseRealm();
            Host.Advance(0.5f);

            Assert.True(BuildingPopups.Open(Capital));
            Host.Advance(1.5f);
            SavePicture("tall-windows", $"capital-strip-{state}-600x800-{language}");
            AssertButtonsPressable(Popup.Current!.Box, $"the capital's strip, {state}");
            Popup.CloseAll();
            Host.Advance(0.5f);
        }
    }

    [Fact]
    public void ATallWindowMadeShorterFitsTheOpenCardAndWindowAnew()
    {
        Resize(700, 1000);
        View.OpenRealm();
        Host.Advance(1.5f);
        // The card is left open across the resize, so the buttons can only pass if the open card
        // answers the new size.
        Resize(600, 800);
        Host.Advance(1.5f);
        AssertButtonsPressable(CanvasNamed("Realm card"), "the realm card of a window made shorter");
        View.CloseRealm();
        Host.Advance(0.5f);

        // Back to the taller size first, so that the popup too is opened tall and then shortened
        // while open.
        Resize(700, 1000);
        Assert.True(BuildingPopups.Open(Capital));
        Host.Advance(1.5f);
        Resize(600, 800);
        Host.Advance(1.5f);
        AssertButtonsPressable(Popup.Current!.Box, "the capital's window in a window made shorter");
    }

    [Fact]
    public void AShorterPageOfTheTallRealmCardScrollsNoFurtherThanItsEnd()
    {
        Resize(700, 1000);
        View.OpenRealm();
        // An earlier test may have left another tab chosen, and the range measured below must be
        // that of the Realm page.
        User.Press("Realm");
        Host.Advance(1.5f);
        var scroll = CanvasNamed("Realm card").GetAllBelow<ScrollView>().Single();
        float realmPage = scroll.Range;

        User.Press("Buildings");
        Host.Step();
        // Taken one step after the press, to be compared with the range once the page has settled:
        // a range still left from the longer page would differ.
        float shown = scroll.Range;
        Host.Advance(1.5f);
        // Without this the equality below would prove nothing, for two pages of one length share a
        // range.
        Assert.True(scroll.Range < realmPage, "the Buildings page is no shorter than the Realm page");
        Assert.Equal(scroll.Range, shown);
    }

    [Theory]
    [MemberData(nameof(SmallWindows.TallInEachLanguage), MemberType = typeof(SmallWindows))]
    public void TheArmiesBoxAndTheMarchPickerReadOnEveryPage(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        string size = $"{width}x{height}-{language}";
        World.Raise(0, World.MaxUnits, HeroLoadout.Default(Heroes.Knight));
        World.WithPieces(16);

        View.OpenArmiesBox();
        Host.Advance(1.5f);
        SavePicture("tall-windows", $"armies-{size}");
        AssertCardReads("Your armies", "the armies box");
        User.Press("Weapons: off");
        Host.Advance(0.5f);
        User.Press("Equip weapons");
        Host.Advance(0.5f);
        SavePicture("tall-windows", $"armies-equip-{size}");
        AssertCardReads("Your armies", "the equipping page");
        View.CloseArmiesBox();
        Host.Advance(0.5f);

        View.OpenMarchPicker(FreeLand);
        Host.Advance(1.5f);
        User.Press("Tick all");
        Host.Advance(0.5f);
        SavePicture("tall-windows", $"march-{size}");
        AssertCardReads("March", "the march picker");
        Assert.Empty(MissingContent.All);
    }

    /// <summary>A card's rows read, and every button of it lies on the screen and takes a tap at its centre.</summary>
    void AssertCardReads(string canvas, string what)
    {
        // The scale comes from the "Fit" node, but the buttons are checked on the whole canvas, so
        // those outside "Fit" count too.
        var fit = (RectNode)CanvasNamed(canvas).Find("Fit")!;
        AssertRowsRead(fit.ScreenArea.Width / fit.Width, what);
        AssertButtonsPressable(CanvasNamed(canvas), what);
    }

    [Fact]
    public void TurningTheWindowLaysTheOpenCardAndWindowOutAnew()
    {
        View.OpenRealm();
        Host.Advance(1.5f);
        var wide = ((RectNode)CanvasNamed("Realm card").Find("Fit")!).Size;
        Resize(700, 1000);
        Host.Advance(1.5f);
        // Found again after the turn rather than kept from before, so the check holds even if the
        // card was built anew.
        var fit = (RectNode)CanvasNamed("Realm card").Find("Fit")!;
        Assert.True(fit.Size.X < wide.X, $"the card is still {fit.Size.X} wide");
        AssertRowsRead(fit.ScreenArea.Width / fit.Width, "the turned realm card");
        AssertButtonsPressable(CanvasNamed("Realm card"), "the turned realm card");
        View.CloseRealm();
        Host.Advance(0.5f);

        Assert.True(BuildingPopups.Open(Capital));
        Host.Advance(1.5f);
        // The popup is turned the other way from the card: opened tall, then made wide, where its
        // box must return to the standard width.
        Assert.True(Popup.Current!.IsTall);
        Resize(1000, 700);
        Host.Advance(1.5f);
        Assert.False(Popup.Current!.IsTall);
        Assert.Equal(BuildingPopups.W, Popup.Current.Box.Width);
        Popup.CloseAll();
        Host.Advance(0.5f);

        // The armies box turns too, its heading with it, drawn once.
        View.OpenArmiesBox();
        Host.Advance(1.5f);
        Resize(600, 800);
        Host.Advance(1.5f);
        AssertCardReads("Your armies", "the turned armies box");
        Assert.Single(User.Shown<Label>(), label => label.Text == "YOUR ARMIES");
        Resize(1920, 1080);
        Host.Advance(1.5f);
        // Width is in the node's own units, so it can equal the style's width whatever scale the
        // screen draws it at.
        Assert.Equal(CardStyle.Armies.Width, ((RectNode)CanvasNamed("Your armies").Find("Fit")!).Width);
        AssertButtonsPressable(CanvasNamed("Your armies"), "the armies box turned back");
    }

    /// <summary>A capital of two digits has the longest heads over its table of limits.</summary>
    [Theory]
    [InlineData(600, 800, "en")]
    [InlineData(700, 1000, "zh")]
    public void TheHeadsOverTheLimitsStandApartAtAHighLevel(int width, int height, string language)
    {
        Lang.Set(language);
        Resize(width, height);
        // Set before either window opens, so that both build their heads from level 18.
        Mine.HallLevel = 18;
        View.OpenRealm();
        Host.Advance(1.5f);
        User.Press("Limits");
        Host.Advance(0.5f);
        SavePicture("tall-windows", $"realm-Limits-Lv18-{width}x{height}-{language}");
        AssertHeadsApart(CanvasNamed("Realm card"), "the realm card's Limits page");
        View.CloseRealm();
        Host.Advance(0.5f);

        Assert.True(BuildingPopups.Open(Capital));
        Host.Advance(1.5f);
        User.Press("Limits");
        Host.Advance(0.5f);
        SavePicture("tall-windows", $"capital-Limits-Lv18-{width}x{height}-{language}");
        AssertHeadsApart(Popup.Current!.Box, "the capital's Limits tab");
        User.Press("Realm");
        WorldView.realmTab = 0;
    }

    /// <summary>Less than this between the words of two heads, they read as one.</summary>
    const float LeastHeadGap = 8;

    /// <summary>The heads of the table of limits, where it shows, leave room between their words.</summary>
    void AssertHeadsApart(Node under, string what)
    {
        // Markup is stripped before matching, so that tags around a head do not hide it. The order
        // from left to right matters, since only neighbours are compared.
        var heads = User.Shown<Label>()
            .Where(label => label.Node.IsUnder(under) && Markup.Strip(label.Text) is var text && IsLimitHead(text))
            .OrderBy(label => label.Rect.AreaInParent.X)
            .ToList();
        // Three heads give two pairs. A page with one head or none gives no pair and passes, so
        // this can be called on every page.
        foreach (var (left, right) in heads.Zip(heads.Skip(1)))
        {
            // The width of the words as drawn, not of their box: a preferred width of 120 at font
            // size 20, fitted down to 15, gives 90. A box only 80 wide caps it at 80.
            float drawn = Math.Min(left.Rect.Width, left.PreferredWidth * left.FittedFontSize / left.FontSize);
            // Measured from the left edge of the left head's box. With that edge at 200, 90 drawn
            // and the next head at 300, the gap is 10, which passes.
            float gap = right.Rect.AreaInParent.X - (left.Rect.AreaInParent.X + drawn);
            Assert.True(
                gap >= LeastHeadGap,
                $"In {what} on a screen of {Screen.Size}, \"{left.Text}\" ends {gap} units before \"{right.Text}\""
            );
        }

        // A bare "Lv.18" is no head; "Lv.18 allows" is.
        static bool IsLimitHead(string text) =>
            text == "Yours" || (text.StartsWith("Lv.") && text.EndsWith(" allows")) || text.StartsWith("At Lv.");
    }

    /// <summary>
    /// The least scale that passes is 12 / 22, about 0.55 pixels a unit: at 0.5 the rows are 11
    /// pixels high and fail, at 0.6 they are 13.2 and pass.
    /// </summary>
    static void AssertRowsRead(float pixelsAUnit, string what)
    {
        float row = 22 * pixelsAUnit;
        Assert.True(row >= ReadableRowPixels, $"In {what} on a screen of {Screen.Size}, rows are {row} pixels high");
    }
}
