using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Text;

namespace Qarn.Engine.Canvas;

/// <summary>Text in a rectangle. See <see cref="Markup"/> for its tags.</summary>
public sealed partial class Label : Graphic
{
    public Label() => CatchesPointer = false;

    public string Text
    {
        get;
        set
        {
            if (SetForShaping(ref field, value ?? ""))
                Canvases.Current.AnnounceText(this);
        }
    } = "";

    /// <summary>Turns <see cref="Text"/> into what is shown, for instance by translating it.</summary>
    public Func<string, string>? Preprocessor
    {
        get;
        set => SetForShaping(ref field, value);
    }

    /// <summary>The text shows as it was set: it is never handed to the preprocessor.</summary>
    public bool Verbatim
    {
        get;
        set => SetForShaping(ref field, value);
    }

    /// <summary>Tags are read as markup; when false they show as written.</summary>
    public bool Rich
    {
        get;
        set => SetForShaping(ref field, value);
    } = true;

    public Font Font
    {
        get;
        set => SetForShaping(ref field, value);
    } = Font.Default;

    /// <summary>The height of an em in layout units; the greatest one when the label shrinks to fit.</summary>
    public float FontSize
    {
        get;
        set => SetForShaping(ref field, value);
    } = 28;

    /// <summary>Above 0, the text shrinks as far as this size to stay inside its rectangle.</summary>
    public float MinFontSize
    {
        get;
        set => SetForShaping(ref field, value);
    }

    public bool Bold
    {
        get;
        set => SetForShaping(ref field, value);
    }

    public Align Align
    {
        get;
        set => SetForShaping(ref field, value);
    }

    /// <summary>Lines break at the rectangle's width.</summary>
    public bool Wrap
    {
        get;
        set => SetForShaping(ref field, value);
    } = true;

    /// <summary>What does not fit is cut and ends in "…"; when false it spills over the rectangle.</summary>
    public bool Ellipsis
    {
        get;
        set => SetForShaping(ref field, value);
    }

    /// <summary>Shows only so many characters, each in its final place, for text that is typed out.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Above 0, an outline of this width (in ems, half of which shows) in place of the font's.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text after the preprocessor, still with its tags.</summary>
    public string ShownText => Verbatim || Preprocessor == null ? Text : Preprocessor(Text);

    /// <summary>The number of characters shown, without tags.</summary>
    public int CharacterCount => Shaped.Glyphs.Length;

    /// <summary>The width of the longest line at full size when nothing wraps.</summary>
    public float PreferredWidth => Shaped.NaturalWidth * FontSize;

    /// <summary>The height at full size when wrapped at the rectangle's present width.</summary>
    public float PreferredHeight => HeightAt(Rect.Width);

    /// <summary>The size that the text is drawn at in its present rectangle.</summary>
    public float FittedFontSize => SizeFitting(new Vector2(Rect.Width, Rect.Height));

    /// <summary>The height at full size when wrapped at a width.</summary>
    public float HeightAt(float width) => Shaped.Height(FontSize, Wrap && width > 0 ? width : float.PositiveInfinity);

    /// <summary>Sizes the text automatically: as large as fits the rectangle, within these bounds.</summary>
    public Label AutoSize(float min, float max)
    {
        (MinFontSize, FontSize) = (min, max);
        return this;
    }

    /// <summary>Keeps the text on one line, cut with an ellipsis if asked for.</summary>
    public Label OneLine(bool ellipsis = false)
    {
        (Wrap, Ellipsis) = (false, ellipsis);
        return this;
    }
}
