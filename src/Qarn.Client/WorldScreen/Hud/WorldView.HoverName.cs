/*
 * Shows a small name tip while the pointer is on a HUD element and destroys it when the pointer
 * leaves or the element is disabled. The tip field holds the one tip that is up, so a repeated
 * enter makes no second one.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>Names an element of the HUD while the mouse is on it.</summary>
    public sealed class HoverName : Widget, IHoverListener
    {
        public string Text = "";

        /// <summary>Show the name to the left of the element, rather than below it.</summary>
        public bool Left;

        RectNode? tip;

        public void PointerEntered(Pointer pointer)
        {
            if (tip != null)
                return;
            if (Left && Rect.Canvas is { } canvas)
            {
                // This tip hangs on the canvas, not on the element, so it is placed by the
                // element's screen area; its right pivot makes longer names grow leftwards.
                tip = MakeTip(canvas, Anchors.Center, Anchors.Right);
                tip.ScreenPosition = new Vector2(Rect.ScreenArea.X, Rect.ScreenArea.Center.Y);
                tip.AnchoredPosition -= new Vector2(10, 0);
            }
            else
            {
                tip = MakeTip(Rect, Anchors.Bottom, Anchors.Top);
                tip.AnchoredPosition = new Vector2(0, -6);
            }
        }

        public void PointerExited(Pointer pointer) => Hide();

        protected override void OnDisable() => Hide();

        /// <summary>
        /// The tip is left out of its parent's layout, so it doesn't push neighbours aside, and it
        /// lets the pointer through to what lies beneath.
        /// </summary>
        RectNode MakeTip(RectNode parent, Vector2 anchor, Vector2 pivot)
        {
            var made = Ui.Rect(parent, "Name");
            made.Add<LayoutSize>().Ignored = true;
            Ui.Sliced(made, Ui.Rounded, new Color(0.08f, 0.07f, 0.06f, 0.92f)).CatchesPointer = false;
            var label = Gui.Text(made, Text, 26, Color.White, Align.Center).OneLine();
            label.CatchesPointer = false;
            Ui.Fill(label);
            return Ui.At(made, anchor, pivot, Vector2.Zero, new Vector2(label.PreferredWidth + 28, 42));
        }

        void Hide()
        {
            tip.OrNull()?.Destroy();
            tip = null;
        }
    }
}
