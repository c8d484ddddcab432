namespace Qarn.Art;

/// <summary>The most triangles that each kind of model may have.</summary>
public static class Budgets
{
    public const int Building = 1500;
    public const int Figure = 1200;
    public const int Machine = 900;
    public const int Horse = 500;
    public const int Item = 400;
    public const int Headwear = 400;

    /// <summary>A hex's worth of trees, grain or crags.</summary>
    public const int Landscape = 360;

    public const int Weapon = 200;
    public const int TreeOrRock = 120;
}
