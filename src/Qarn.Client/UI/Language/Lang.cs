using System.Globalization;
using System.Text.RegularExpressions;
using Qarn.Engine.Assets;
using Qarn.Engine.Platform;

namespace Qarn.Client;

/// <summary>The game is written in English. This translates its rich-text labels into Chinese as they are laid out.</summary>
public static partial class Lang
{
    public const string English = "en";
    public const string Chinese = "zh";

    const string PreferenceKey = "qarn.lang";
    const float ChineseOutline = 0.22f;

    /// <summary>The one preprocessor that every label is given.</summary>
    public static readonly Func<string, string> Pre = T;

    static readonly List<Label> redo = [];

    /// <summary>The canvases whose labels are being translated.</summary>
    static Canvases? hooked;

    /// <summary>Raised after every switch of language.</summary>
    public static event Action? Changed;

    public static string Current { get; private set; } = English;

    public static bool Active => Current == Chinese && exact != null;

    /// <summary>At start-up: hooks into the labels and takes the language from "-lang" or the preferences.</summary>
    public static void Init()
    {
        if (hooked == Canvases.Current)
            return;
        hooked = Canvases.Current;
        hooked.TextChanged += OnTextChanged;
        hooked.BeforeLayout += Flush;
        AddFallbackFont();
        Choose(Switches.Value("-lang") ?? Preferences.GetString(PreferenceKey, English));
        if (Current == Chinese)
            Load();
    }

    /// <summary>Switches the language of every label, and remembers it. Anything but "zh" is English.</summary>
    public static void Set(string lang)
    {
        Choose(lang);
        Preferences.Set(PreferenceKey, Current);
        Preferences.Save();
        if (Current == Chinese && exact == null)
            Load();
        cache.Clear();
        foreach (var label in Canvases.Current.All.SelectMany(canvas => canvas.GetAllBelow<Label>()))
            Attach(label, redraw: true);
        Log.Raise(Changed);
    }

    /// <summary>Has a label translated from now on. Plain labels and typed text never are.</summary>
    public static void Attach(Label label, bool redraw)
    {
        if (label.IsDestroyed || label.Verbatim)
            return;
        label.Preprocessor = Pre;
        SetOutline(label);
        if (redraw)
            redo.Add(label);
    }

    /// <summary>
    /// A short word that the table gives another sense elsewhere ("Back" that goes back, "Side" for a camp), as it is
    /// meant where it stands: the table's line for "word (sense)" when there is one, else the word for the label to
    /// translate as any other.
    /// </summary>
    public static string In(string sense, string en) => Active && Exact($"{en} ({sense})") is { } meant ? meant : en;

    /// <summary>
    /// A text that the game puts together from parts and hands on as data, such as the name offered for a new room:
    /// the template with its parts in their places, in Chinese by the table's line for "template (sense)" ("{0}'s {1}
    /// (room name)", a tab, "{0}的{1}"). The parts come in the player's language already, a name as it was typed; the
    /// text is never translated again, so what is shown is what is sent.
    /// </summary>
    public static string Compose(string sense, string template, params string[] parts)
    {
        string chosen = Active && TemplateOf($"{template} ({sense})") is { } line ? line.Zh : template;
        return Placeholder.Replace(chosen, slot => PartFor(slot, parts));
    }

    /// <summary>The part that a placeholder stands for; one without a part stays as written.</summary>
    static string PartFor(Match slot, string[] parts) =>
        int.TryParse(slot.Groups[1].Value, CultureInfo.InvariantCulture, out int index) && index < parts.Length
            ? parts[index]
            : slot.Value;

    /// <summary>Has a plain label of the theme's fonts translated as the kit's own are: for the game's words in it.</summary>
    public static Label Translated(Label label)
    {
        label.Verbatim = false;
        Attach(label, redraw: Active);
        return label;
    }

    public static void OnTextChanged(Label label)
    {
        if (label.Preprocessor == null)
            Attach(label, Active);
    }

    /// <summary>Lays the waiting labels out again, in the present language.</summary>
    public static void Flush()
    {
        foreach (var label in redo)
        {
            if (label.IsDestroyed)
                continue;
            // Its maker may have given it another font since its text was set.
            SetOutline(label);
            label.Reshape();
        }
        redo.Clear();
    }

    static void SetOutline(Label label)
    {
        if (Active && label.Font.Name.Contains("Outline"))
            (label.OutlineWidth, label.OutlineColor) = (ChineseOutline, GuiPack.Ink);
        else if (label.OutlineWidth == ChineseOutline)
            label.OutlineWidth = 0;
    }

    static void Choose(string lang) => Current = lang == Chinese ? Chinese : English;

    /// <summary>Wanted in either language: it also has the arrows and dots that the pack's fonts lack.</summary>
    static void AddFallbackFont()
    {
        try
        {
            if (Typeface.Load("Fonts/NotoSansSC-Qarn") is not { } face)
                return;
            var fallback = new Font("Noto Sans SC (fallback)", face, face);
            if (!Font.Fallbacks.Contains(fallback))
                Font.Fallbacks.Add(fallback);
        }
        catch (InvalidDataException error)
        {
            Log.Warning("[Qarn] Chinese font: " + error.Message);
        }
    }
}
