namespace Qarn.Client;

/// <summary>Dealing a slot's offer again: free the first time, and after that for Coins, online only.</summary>
public readonly record struct OfferReset(bool Paid, int Price, int Resets)
{
    public static int Coins => NetClient.Instance?.Mine?.Coins ?? 0;

    public string? Refusal =>
        !Paid ? null
        : !WorldSession.Online ? "A paid reset is online only"
        : Coins < Price ? $"A reset costs {Price} Coins; you have {Coins}"
        : null;

    public void Draw(RectNode box, float x, float y, Action reset)
    {
        string label = Paid ? $"Reset  ·  {Price} Coins" : "Reset  ·  free";
        Pk.Button(box, "Button_02_Yellow", label, x, y, 380, 76, reset).Unless(Refusal);
        Pk.Text(box, Paid ? $"Resets so far: {Resets}" : "The first reset is free", 40, y + 8, 360, 60, 24, Pk.Soft);
    }
}
