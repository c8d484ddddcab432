namespace Qarn.Sim;

/// <summary>Player experience that was awarded, and for what.</summary>
public record struct XpGain(int Player, int Amount, string Why);
