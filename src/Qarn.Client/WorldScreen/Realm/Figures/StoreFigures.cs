using Qarn.Sim;

namespace Qarn.Client;

/// <summary>One resource's stock and its flows per minute.</summary>
public readonly record struct StoreFigures(int Resource, int Amount, int Income, int Upkeep, int Storage)
{
    public int Net => Income - Upkeep;

    public string NetText => Net >= 0 ? $"+{Net}" : $"{Net}";

    public bool IsFull => IsCapped && Amount >= Storage;

    public string BarPiece => IsFull ? "Slider_01_Red" : "Slider_01_Green";

    /// <summary>Gold and knowledge need no room, so they never fill any.</summary>
    public float Fill => IsCapped && Storage > 0 ? (float)Amount / Storage : 0;

    public string AmountText => $"{(IsFull ? Storage : Amount):N0}";

    bool IsCapped => Res.Capped(Resource);

    public string Flow(string separator) => Upkeep > 0 ? $"in {Income}{separator}out {Upkeep}" : $"in {Income}";
}
