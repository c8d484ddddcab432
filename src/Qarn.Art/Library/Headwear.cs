using System.Numerics;

namespace Qarn.Art;

/// <summary>The hair, beards, hats and crowns that can be hung on a figure's head.</summary>
public static class Headwear
{
    /// <summary>Each piece's lower-case file name, and the shift and size that seat it on the head bone.</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 Shift, float Size)> Made = [];

    internal static IEnumerable<Recipe> All() => [];
}
