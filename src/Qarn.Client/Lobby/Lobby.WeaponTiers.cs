using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class Lobby
{
    /// <summary>A weapon tier's name in its colour, darkened to read on parchment.</summary>
    public static string WeaponTierWord(int tier)
    {
        var colour = Color.Lerp(UiTheme.Hex(Exclusives.TierColour[tier].TrimStart('#')), Color.Black, 0.4f);
        return $"<b>{Ui.Rich(Exclusives.TierName[tier], colour)}</b>";
    }
}
