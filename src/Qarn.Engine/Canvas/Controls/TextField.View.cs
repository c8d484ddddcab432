/*
 * Draws the edit buffer through one label and two marker images, the caret and the selection. Show
 * rebuilds the picture: it splices the keyboard's composition into the text, measures where each
 * character starts, picks the stretch that fits the label and places the markers by those edges.
 * KeepShown, called on late updates, repeats that only when the label's width or font size has
 * changed. PlaceAt goes the other way, from a pixel to a place in the buffer, by the edges that
 * the last Show left.
 */
using System.Numerics;
using Qarn.Engine.Input;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Scenes;
using Qarn.Engine.Text;

namespace Qarn.Engine.Canvas;

// The label holds only the stretch of the text that fits it, which follows the caret.
public sealed partial class TextField
{
    const char SecretSign = '•';
    const float UnderlineHeight = 2;

    /// <summary>Where each character starts, in units from the start of the whole text; then where the last ends.</summary>
    readonly List<float> edges = [0];
    string composition = "";
    /// <summary>
    /// Counts characters, as the edges do, while the buffer's places count UTF-16 units;
    /// CharactersBefore and PlaceAfter convert between them.
    /// </summary>
    int firstShown;
    (float Width, float FontSize) shownFor;
    float touchedAt;
    Image? caret;
    Image? selection;

    /// <summary>Shows the text. It must be left-aligned; the field sets its text.</summary>
    public Label Label
    {
        get;
        set
        {
            field = value;
            (value.Rich, value.Verbatim, value.Wrap) = (false, true, false);
            selection = Marker("Selection");
            caret = Marker("Caret");
        }
    } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Hint { get; set; }

    public Color CaretColor { get; set; } = Color.Black;
    public float CaretWidth { get; set; } = 2;

    /// <summary>Blinks a second.</summary>
    public float BlinkRate { get; set; } = 1;
    public Color SelectionColor { get; set; } = new(0.4f, 0.6f, 1, 0.45f);

    Image Marker(string name)
    {
        var rect = new RectNode(name, Label.Rect)
        {
            AnchorMin = Anchors.Left,
            AnchorMax = Anchors.Left,
            Pivot = Anchors.Left,
        };
        return rect.Add(new Image { CatchesPointer = false, Enabled = false });
    }

    void KeepShown()
    {
        if (caret == null)
            return;
        Rect.LayOutNow();
        if (shownFor != (Label.Rect.Width, Label.FontSize))
            Show();
        if (!HasFocus)
            return;
        // Lit for the first half of each blink. Show resets the time, so the caret is lit right
        // after a keystroke.
        caret.Enabled = (GameTime.RealNow - touchedAt) * BlinkRate % 1 < 0.5f;
        Screen.Display.TextInputArea = Label.Rect.ScreenArea;
    }

    void Show()
    {
        if (caret == null || selection == null)
            return;
        touchedAt = GameTime.RealNow;
        shownFor = (Label.Rect.Width, Label.FontSize);
        composition = HasFocus ? Keyboard.Composition : "";
        // The composition is only shown, not stored: "ab" with the caret at 1 and "x" being
        // composed shows "axb", and the buffer keeps "ab".
        var characters = Text.Insert(buffer.Caret, composition).EnumerateRunes().Select(Shown).ToList();
        Measure(string.Concat(characters));
        int typed = buffer.CharactersBefore(buffer.Caret);
        int composed = typed + composition.EnumerateRunes().Count();
        int end = Window(HasFocus ? composed : 0);
        Label.Text = string.Concat(characters[firstShown..end]);
        Hint?.Enabled = characters.Count == 0;
        Mark(caret, CaretColor, composed, composed, end, CaretWidth);
        if (composition.Length > 0)
            Underline(selection, typed, composed, end);
        else
            Mark(
                selection,
                SelectionColor,
                buffer.CharactersBefore(buffer.From),
                buffer.CharactersBefore(buffer.To),
                end
            );
    }

    string Shown(System.Text.Rune character) => Secret ? SecretSign.ToString() : character.ToString();

    void Measure(string shown)
    {
        edges.RemoveRange(1, edges.Count - 1);
        foreach (var glyph in new ShapedText(shown, Label.Font, Label.FontSize, Label.Bold, rich: false).Glyphs)
            edges.Add(edges[^1] + glyph.Advance * Label.FontSize);
    }

    /// <summary>Moves the shown stretch as little as it takes to hold a place, and returns its end.</summary>
    int Window(int place)
    {
        // With edges 0, 10, 20, 30, 40, a width of 25 and place 4, the start moves from 0 to 2. A
        // width below zero would let the first loop run past the place, hence the floor.
        float width = Math.Max(0, shownFor.Width);
        firstShown = Math.Min(firstShown, place);
        while (edges[place] - edges[firstShown] > width)
            firstShown++;
        // After a deletion or a widening, room at the right end is filled with earlier characters.
        while (firstShown > 0 && edges[^1] - edges[firstShown - 1] <= width)
            firstShown--;
        return edges.FindLastIndex(edge => edge - edges[firstShown] <= width);
    }

    void Mark(Image marker, Color colour, int from, int to, int end, float extraWidth = 0)
    {
        // Clamping cuts a selection at the ends of the shown stretch. Equal ends give no width but
        // the extra, which is how the caret is drawn.
        float left = edges[Math.Clamp(from, firstShown, end)];
        float right = edges[Math.Clamp(to, firstShown, end)];
        (marker.Color, marker.Enabled) = (colour, HasFocus);
        marker.Rect.AnchoredPosition = new Vector2(left - edges[firstShown], 0);
        marker.Rect.Size = new Vector2(right - left + extraWidth, Label.FontSize * Font.LineHeight);
    }

    void Underline(Image marker, int from, int to, int end)
    {
        // Mark comes first because it sets the full height, and half of that is the way down from
        // the middle to the foot of the line.
        Mark(marker, CaretColor, from, to, end);
        marker.Rect.AnchoredPosition -= new Vector2(0, marker.Rect.Height / 2);
        marker.Rect.SetLength(Axis.Y, UnderlineHeight);
    }

    /// <summary>The place in the text that is nearest to a screen pixel.</summary>
    int PlaceAt(Vector2 pixel)
    {
        float along = Label.Rect.ScreenToLocal(pixel).X - Label.Rect.Area.X + edges[firstShown];
        return buffer.PlaceAfter(edges.Index().MinBy(edge => Math.Abs(edge.Item - along)).Index);
    }
}
