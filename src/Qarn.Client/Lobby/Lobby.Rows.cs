namespace Qarn.Client;

// The lines, rows and buttons that the collection, purse, wardrobe and profile popups are laid out with.
public sealed partial class Lobby
{
    /// <summary>A wrapping text in a column. Without a height it is as high as its text.</summary>
    static Label Line(
        RectNode parent,
        string text,
        float size,
        Color colour,
        Align align = Align.Left,
        float height = -1
    )
    {
        var line = Gui.Text(parent, text, size, colour, align);
        Ui.Size(line, height: height);
        return line;
    }

    /// <summary>A text of a fixed size in a row.</summary>
    static Label Cell(
        RectNode row,
        string text,
        float size,
        Color colour,
        float width,
        float height,
        Align align = Align.Left
    )
    {
        var cell = Gui.Text(row, text, size, colour, align);
        Ui.Size(cell, width, height);
        return cell;
    }

    /// <summary>A named row in a column, its children side by side.</summary>
    static RectNode Row(RectNode parent, string name, float spacing, float height, Align align = Align.Left)
    {
        var row = Ui.Rect(parent, name);
        Ui.HStack(row, spacing, align: align);
        Ui.Size(row, height: height);
        return row;
    }

    /// <summary>An empty rectangle of a fixed size in a row or a column.</summary>
    static RectNode Box(RectNode parent, string name, float width, float height)
    {
        var box = Ui.Rect(parent, name);
        box.Size = new Vector2(width, height);
        Ui.Size(box, width, height);
        return box;
    }

    /// <summary>A button of a fixed size that, when it may not be pressed, says why instead.</summary>
    static UiButton Button(
        RectNode parent,
        string label,
        ButtonStyle style,
        float width,
        float height,
        Action onClick,
        string? why = null
    )
    {
        var button = Gui.Button(parent, label, style, onClick, height, width);
        (button.Interactable, button.Why) = (why == null, why);
        return button;
    }

    /// <summary>
    /// A rectangle of a fixed design size in a column, shown smaller when the column is narrower than it, with the room
    /// that it takes in the column shrunk alike.
    /// </summary>
    static RectNode Fitted(RectNode parent, string name, float width, float height, float room)
    {
        float scale = Math.Min(1, room / width);
        var holder = Ui.Rect(parent, name + " room");
        Ui.Size(holder, height: height * scale);
        var fitted = Ui.At(Ui.Rect(holder, name), Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(width, height));
        fitted.UniformScale = scale;
        return fitted;
    }

    /// <summary>Whether the body of a popup is still the one in the popup slot.</summary>
    bool Shows(RectNode? body) => body.IsAlive() && detail.IsAlive();
}
