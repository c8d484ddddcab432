namespace Qarn.Client;

/// <summary>The pack's square frames for units, items and heroes.</summary>
public static class Frames
{
    public const string Gray = "ItemFrame_01_Normal_Gray";
    public const string Yellow = "ItemFrame_01_Normal_Yellow";
    public const string Blue = "ItemFrame_01_Normal_Blue";
    public const string Green = "ItemFrame_01_Normal_Green";
    public const string Red = "ItemFrame_01_Normal_Red";
    public const string Plum = "ItemFrame_01_Normal_Plum";
    public const string Brown = "ItemFrame_01_Normal_Brown";

    /// <summary>The flat block that marks a choice from behind its frame.</summary>
    public static void Highlight(RectNode parent, float x, float y, float w, float h) =>
        Gui.Block(parent, UiTheme.Hex("E8A33A"), "Ring").At(x, y, w, h);
}
