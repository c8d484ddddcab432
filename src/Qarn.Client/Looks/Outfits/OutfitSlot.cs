namespace Qarn.Client;

/// <summary>Where a piece is worn. The numbers index arrays in saved looks and in skins.</summary>
public enum OutfitSlot
{
    Headwear,
    Face,
    Head,
    Body,
    Arms,
    Legs,
    Cape,
    Back,
    Extra,
}
