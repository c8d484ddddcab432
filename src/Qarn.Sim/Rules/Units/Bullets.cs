/*
 * Holds the projectile ids that EraPawns puts in its bullet column, where units without a shot
 * have 0.
 */
namespace Qarn.Sim;

/// <summary>The looks of projectiles.</summary>
public static class Bullets
{
    public const int Arrow = 5001;
    public const int Boulder = 5003;
    public const int HeavyBoulder = 5004;
    public const int Sting = 5008;
    public const int FireArrow = 5019;
    public const int Bolt = 5101;
    public const int Ball = 5111;
    public const int Laser = 5112;
}
