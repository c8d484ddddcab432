/*
 * Swaps the display's cursor for a beam, painted on the first hover and shared through a static
 * field, and clears it on exit or disable, provided the widget that leaves is the last one
 * entered.
 */
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;

namespace Qarn.Client;

/// <summary>Turns the mouse cursor into a beam while it is over a text field.</summary>
public sealed class TextPointer : Widget, IHoverListener
{
    const int Side = 32;

    static MouseCursor? beam;
    static TextPointer? over;

    public void PointerEntered(Pointer pointer)
    {
        over = this;
        Screen.Display.Cursor = beam ??= MakeBeam();
    }

    public void PointerExited(Pointer pointer) => Leave();

    protected override void OnDisable() => Leave();

    void Leave()
    {
        // If another field is entered before this one reports its exit, the late exit must not
        // clear the beam that field has just set.
        if (over != this)
            return;
        over = null;
        Screen.Display.Cursor = null;
    }

    static MouseCursor MakeBeam()
    {
        var picture = Texture.Paint("Text cursor", Side, Side, PixelAt);
        picture.Filter = TextureFilter.Point;
        return new MouseCursor(picture, new Vector2(Side / 2));
    }

    static Color PixelAt(int x, int y)
    {
        if (IsInk(x, y))
            return new Color32(20, 16, 12);
        int[] steps = [-1, 0, 1];
        // A pixel touching ink, diagonals included, turns white, which outlines the dark beam on
        // dark backgrounds.
        return steps.Any(across => steps.Any(up => IsInk(x + across, y + up))) ? Color.White : Color.Clear;
    }

    static bool IsInk(int x, int y)
    {
        bool stem = x is 15 or 16 && y is >= 6 and <= 25;
        bool serif = x is >= 11 and <= 20 && y is 6 or 7 or 24 or 25;
        return stem || serif;
    }
}
