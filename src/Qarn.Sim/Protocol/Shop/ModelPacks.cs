namespace Qarn.Sim;

/// <summary>The folders that the keys of outfit groups and hand models begin with. The shop prices by them.</summary>
public static class ModelPacks
{
    /// <summary>The character pack whose outfit parts are free.</summary>
    public const string StarterCharacters = "Companions";

    /// <summary>The hand models that are free.</summary>
    public const string Adventurer = "Adventurers";

    // The hand models that are sold.
    public const string Fantasy = "Weapons";
    public const string Skeleton = "Skeletons";
    public const string Firearm = "Firearms";
}
