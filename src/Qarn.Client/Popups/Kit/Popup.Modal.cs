namespace Qarn.Client;

// One smaller box over the popup, for a question, a guide or a picker. It is drawn again with the popup.
public sealed partial class Popup
{
    const float ModalTitleWidth = 560;
    const int LongModalTitle = 17;

    /// <summary>How far the modal's backdrop reaches beyond the stage, to cover a screen of any shape.</summary>
    const float Overhang = 2000;

    Action<RectNode>? modalDraw;
    RectNode? modalLayer;
    float mW;
    float mH;
    float mY;
    string? mTitle;

    public bool ModalOpen => modalLayer != null;

    /// <summary>Opens a box that is centred across the stage, with its top edge at y.</summary>
    public void Modal(float w, float h, float y, string? boxTitle, Action<RectNode> drawBox)
    {
        CloseModal();
        (mW, mH, mY, mTitle, modalDraw) = (w, h, y, boxTitle, drawBox);
        modalLayer = Gui.TopLeft(Ui.Rect(Stage, "Modal"), 0, 0, Ui.RefWidth, Ui.RefHeight);
        DrawModal();
    }

    public void CloseModal()
    {
        modalLayer?.Destroy();
        (modalLayer, modalDraw) = (null, null);
    }

    public void DrawModal()
    {
        if (modalLayer == null || modalDraw == null)
            return;
        modalLayer.DestroyChildren();
        var dim = Gui.Block(modalLayer, new Color(0.08f, 0.05f, 0.04f, 0.72f), "Dim");
        Ui.Fill(Backdrop(dim, CloseModal), -Overhang);
        var box = FramedBox(modalLayer, (Ui.RefWidth - mW) / 2, mY, mW, mH);
        Log.Guard(box, modalDraw);
        if (mTitle != null)
            DrawTitle(box, mTitle, ModalTitleWidth, size: mTitle.Length < LongModalTitle ? 40 : 34);
    }
}
