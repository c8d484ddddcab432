using Qarn.Sim;

namespace Qarn.Client;

/// <summary>What one character wears and holds. A choice is null to keep the model's own, and empty for nothing.</summary>
public sealed class HeroOutfit
{
    public int heroId;

    /// <summary>Which of the character's four skins it wears.</summary>
    public int look;

    /// <summary>Ids of outfit groups, by <see cref="OutfitSlot"/>.</summary>
    public string?[]? slots = new string?[Skins.SlotCount];
    public string? right;
    public string? left;

    public string? this[OutfitSlot slot]
    {
        get => slots?.ElementAtOrDefault((int)slot);
        set
        {
            if (slots == null || slots.Length < Skins.SlotCount)
                Array.Resize(ref slots, Skins.SlotCount);
            slots[(int)slot] = value;
        }
    }

    public HeroOutfit Copy()
    {
        var copy = (HeroOutfit)MemberwiseClone();
        copy.slots = slots?.ToArray();
        return copy;
    }
}
