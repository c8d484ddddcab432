namespace Qarn.Client;

public static class SheetButtons
{
    /// <summary>Greys the button out while there is a refusal, which it then tells; a cost explains a shortage.</summary>
    public static UiButton RefusedBy(this UiButton button, string? refusal, int[]? cost = null)
    {
        (button.Interactable, button.Why, button.Cost) = (refusal == null, refusal, cost);
        return button;
    }
}
