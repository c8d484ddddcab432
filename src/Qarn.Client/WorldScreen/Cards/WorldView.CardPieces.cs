namespace Qarn.Client;

// The buttons and headings of the cards that are built from the pack's pieces by name.
public sealed partial class WorldView
{
    const string BluePiece = "Button_02_Blue";
    const string GreenPiece = "Button_02_Green";
    const string YellowPiece = "Button_02_Yellow";

    static string PieceOfChoice(bool chosen) => chosen ? BluePiece : YellowPiece;

    /// <summary>A button whose caption shrinks to fit, from its largest size to its smallest.</summary>
    static UiButton PieceButton(
        RectNode parent,
        string piece,
        string caption,
        Action press,
        float smallest = 14,
        float largest = 28
    )
    {
        var root = Gui.Spawn(piece, parent);
        Gui.SetText(root, caption)?.AutoSize(smallest, largest);
        return Gui.Pressable(root, press);
    }

    /// <summary>The title ribbon and the close button, for the cards that draw them again with their body.</summary>
    static void BodyHeading(WorldCard card, string title, float x, float width)
    {
        Gui.SetText(Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", card.Body), x, 26, width, 62), title);
        card.AddCloseButton(card.Body);
    }
}
