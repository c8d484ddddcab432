/*
 * Checks how a label turns text into glyphs, lines and pixels: markup, wrapping, shrinking,
 * cutting, typing out and outlines. Make puts a label of size 20 into a box, and Lines reads the
 * laid-out glyphs back as text, so most expectations are plain strings. Where the look itself
 * matters, a test takes a picture of the canvas and searches its pixels.
 */
using Qarn.Engine.Canvas;
using Qarn.Engine.Maths;
using Qarn.Engine.Text;

namespace Qarn.Engine.Tests;

public class LabelTests : CanvasTest
{
    public LabelTests()
    {
        var chinese = Typeface.Load("Fonts/NotoSansSC-Qarn")!;
        // The fallback list is static and outlives a test, so it is emptied before the one Chinese
        // font goes in.
        Font.Fallbacks.Clear();
        Font.Fallbacks.Add(new Font("Chinese", chinese, chinese));
    }

    Label Make(string text, float width, float height) =>
        Box(Root, 0, 0, width, height).Add(new Label { FontSize = 20, Text = text });

    /// <summary>
    /// Joins lines with a bar and adds an ellipsis where a line was cut. Each glyph is cast to one
    /// char, so a character beyond the 16-bit range would not read back correctly.
    /// </summary>
    static string Lines(Label label) =>
        string.Join(
            "|",
            label
                .LinesIn(label.Rect.Size)
                .Lines.Select(line =>
                    string.Concat(label.Shaped.Glyphs[line.Start..line.End].Select(glyph => (char)glyph.Character))
                    + (line.Cut ? "…" : "")
                )
        );

    /// <summary>
    /// A well-formed tag disappears even when it closes out of order or once too often, while one
    /// with an unknown name or a bad value stays as text. In the last row the closing size tag ends
    /// the 80% one.
    /// </summary>
    [Theory]
    [InlineData("<b>a<color=#f66>b</b>c</color></color>d", "abcd")]
    [InlineData("1 < 2 <u>x</u> <color=nope>y <b", "1 < 2 <u>x</u> <color=nope>y <b")]
    [InlineData("<size=80%>a<size=>b<size=NaN></size><<", "a<size=>b<size=NaN><<")]
    public void BrokenMarkupShowsAsWritten(string text, string shown) =>
        Assert.Equal(shown, Lines(Make(text, 800, 30)));

    [Fact]
    public void TagsNestAndANameCannotOpenOne()
    {
        var glyphs = Make(
            $"<color=#f00>a<color=#00ff0080><size=10>b</color>c</size></color>{Markup.Literal("<b>")}",
            800,
            30
        ).Shaped.Glyphs;
        // Closing the inner colour brings red back for c, though the size opened inside it still
        // holds. Values are alpha first, so 00ff0080 reads 0x8000FF00.
        Assert.Equal([0xFFFF0000, 0x8000FF00, 0xFFFF0000], glyphs[..3].Select(glyph => (uint)glyph.Colour!.Value));
        // Size 10 in a label of 20 gives 0.5. The last three glyphs are the literal tag, shown as
        // characters.
        Assert.Equal([1, 0.5f, 0.5f, 1, 1, 1], glyphs.Select(glyph => glyph.Scale));
        Assert.Equal('<', glyphs[3].Character);
    }

    /// <summary>
    /// A word too long for the width breaks inside. At 61 three Chinese characters of 20 would fit,
    /// but the comma may not open a line, so 三 moves down with it. A no-break space keeps 25 and s
    /// together.
    /// </summary>
    [Theory]
    [InlineData("one two three\n\nfour", 80, "one two|three||four")]
    [InlineData("mmmmmm", 60, "mmm|mmm")]
    [InlineData("一二三，四五", 61, "一二|三，四|五")]
    [InlineData("keeps 25 s", 90, "keeps 25|s")]
    [InlineData("keeps 25\u00A0s", 90, "keeps|25\u00A0s")]
    public void LinesBreakBetweenWordsAndChineseCharacters(string text, float width, string lines) =>
        Assert.Equal(lines, Lines(Make(text, width, 200)));

    [Fact]
    public void TextShrinksToFitBeforeItIsCut()
    {
        var label = Make("Siege workshop", 110, 10).OneLine(ellipsis: true);
        Assert.Matches("^Siege w.{0,4}…$", Lines(label));
        label.AutoSize(10, 20).Rect.SetLength(Axis.Y, 30);
        Assert.Equal("Siege workshop", Lines(label));
        // PreferredWidth is measured at size 20, so it is scaled to the fitted size. Coming close
        // to 110 shows that the text shrank no more than it had to.
        Assert.InRange(label.PreferredWidth * label.FittedFontSize / 20, 105, 110);
        label.Wrap = true;
        label.Rect.SetLength(Axis.Y, 44);
        Assert.Equal(("Siege|workshop", 18), (Lines(label), label.FittedFontSize));
    }

    [Fact]
    public void TypedOutTextKeepsItsFinalPlaceAndTheTranslationIsWhatShows()
    {
        var label = Make("<b>Hello</b> there", 400, 40);
        (label.Align, label.Color, label.Preprocessor) = (
            Align.Center,
            Color.Black,
            text => text.Replace("there", "you")
        );
        var whole = InkColumns();
        label.VisibleCharacters = 5;
        var typed = InkColumns();

        Assert.Equal(("<b>Hello</b> you", 9), (label.ShownText, label.CharacterCount));
        // Centred text would start further right if the five visible letters were measured alone,
        // so an equal first column proves that the hidden ones keep their room.
        Assert.Equal(whole.First, typed.First);
        Assert.InRange(typed.Last, whole.First + 1, whole.Last - 30);
        // Verbatim skips the preprocessor, so the text comes back as it was set.
        label.Verbatim = true;
        Assert.Equal("<b>Hello</b> there", label.ShownText);

        (int First, int Last) InkColumns()
        {
            var picture = Canvases.Current.TakePicture(Color.White);
            var columns = Enumerable
                .Range(0, picture.Width)
                .Where(x => Enumerable.Range(0, 40).Any(y => picture.GetPixel(x, y).R < 128))
                .ToList();
            return (columns[0], columns[^1]);
        }
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.2f, true)]
    public void WhiteTextShowsOnWhiteOnlyByItsOutline(float width, bool seen)
    {
        var label = Make("Outlined", 400, 40);
        (label.Color, label.OutlineWidth, label.OutlineColor) = (Color.White, width, Color.Black);

        var picture = Canvases.Current.TakePicture(Color.White);

        Assert.Equal(seen, picture.GetPixels().Any(pixel => pixel.R < 64));
    }

    /// <summary>
    /// Glyph 0 is a font's sign for a missing character.
    /// </summary>
    [Fact]
    public void EverySignThatTheGameUsesHasAGlyph() =>
        Assert.All(Make("·×÷→−…≈•●○°²ō简体中文", 800, 30).Shaped.Glyphs, glyph => Assert.NotEqual(0, glyph.Id));
}
