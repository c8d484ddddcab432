namespace Qarn.Sim;

/// <summary>The land types of world cells.</summary>
public static class Land
{
    public const int Cliff = 1;
    public const int Pass = 2;
    public const int Crop = 3;
    public const int Wood = 4;
    public const int Stone = 5;
    public const int Mountain = 6;
    public const int Sea = 7;
    public const int Lake = 8;
    public const int Beach = 9;

    /// <summary>Whether armies can cross it.</summary>
    public static bool Passable(int type) => type is Pass or Crop or Wood or Stone or Beach;

    /// <summary>Whether it is a resource plot that a realm can own.</summary>
    public static bool Holdable(int type, int level) => level > 0 && type is Crop or Wood or Stone;

    public static string Name(int type) =>
        type switch
        {
            Cliff => "Cliff",
            Pass => "Pass",
            Crop => "Farmland",
            Wood => "Forest",
            Stone => "Quarry",
            Mountain => "Mountain",
            Sea => "Sea",
            Lake => "Lake",
            Beach => "Beach",
            _ => FormattableString.Invariant($"Land {type}"),
        };
}
