namespace Qarn.Client;

/// <summary>What a button is for, which decides its colour.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Gold,
    Danger,
    Ghost,
    Round,
    Go,
}
