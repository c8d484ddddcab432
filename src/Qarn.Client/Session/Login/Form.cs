namespace Qarn.Client;

/// <summary>What the login, sign-up and update cards are made of: a column of centred lines and rows of buttons.</summary>
static class Form
{
    public const float ButtonHeight = 96;

    const float RowHeight = 100;

    public static readonly Color Refusal = UiTheme.Hex("D04040");

    /// <summary>A card under a ribbon that says what it is, on a dimmed canvas of its own that the owner keeps.</summary>
    public static (ScreenCanvas Canvas, RectNode Card) Over(
        Node owner,
        string name,
        int order,
        float width,
        string title
    )
    {
        var canvas = Ui.Canvas(name, order);
        canvas.SetParent(owner);
        Gui.Dim(canvas, alpha: 0.6f).Color = new Color(0.03f, 0.04f, 0.08f, 0.6f);

        // The pop-in ends at scale 1, so the fit to a narrow screen is on a rectangle around the card.
        var card = Card(Gui.Fit(canvas, width, height: 1), width, padX: 52, padY: 40);
        var ribbon = Gui.Spawn("Label_Tapered_01_Yellow", card);
        Gui.SetText(ribbon, title);
        Ui.Size(ribbon, height: 64);
        return (canvas, card);
    }

    public static RectNode Card(RectNode parent, float width, int padX, int padY)
    {
        var card = Gui.Card(parent, width, Gui.PopupBox, padX, padY, spacing: 18);
        return Ui.At(card, Anchors.Center, Anchors.Center, Vector2.Zero, card.Size);
    }

    /// <summary>Without a height it is as high as its text.</summary>
    public static Label Line(RectNode card, string text, float size, Color colour, float height = -1)
    {
        var line = Gui.Text(card, text, size, colour, Align.Center);
        Ui.Size(line, height: height);
        return line;
    }

    public static RectNode Row(RectNode card, float spacing = 16, float height = RowHeight)
    {
        var row = Ui.Rect(card, "Buttons");
        Ui.HStack(row, spacing, align: Align.Center);
        Ui.Size(row, height: height);
        return row;
    }
}
