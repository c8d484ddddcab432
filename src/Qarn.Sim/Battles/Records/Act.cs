namespace Qarn.Sim;

/// <summary>What a fighter is doing.</summary>
public enum Act
{
    Idle,
    Moving,
    Swinging,
    Casting,
}
