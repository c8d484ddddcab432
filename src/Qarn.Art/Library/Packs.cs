namespace Qarn.Art;

/// <summary>The catalog's folders. A catalog name is one of these, a slash, and the model's path within it.</summary>
public static class Packs
{
    /// <summary>Everything in <see cref="Scenery.Props"/> again, made to the size of the world's hexes.</summary>
    public const string Kingdom = "Kingdom";

    public const string Meadow = "Meadow";
    public const string City = "City";
    public const string SpaceBase = "Space Base";
    public const string Railway = "Railway";
    public const string Graveyard = "Graveyard";
    public const string Caves = "Caves";
    public const string Supplies = "Supplies";
}
