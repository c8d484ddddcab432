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

    /// <summary>Animals, which the world and the battlefield bring to life where a design places them.</summary>
    public const string Wildlife = "Wildlife";

    // What figures hold. The shop and the forge know the first four by the same names.
    public const string Adventurers = "Adventurers";
    public const string Weapons = "Weapons";
    public const string Skeletons = "Skeletons";
    public const string Firearms = "Firearms";

    /// <summary>The things that belong to one character, in a subfolder of its name.</summary>
    public const string CharacterKits = "Character Kits";

    public const string CustomWeapons = "Custom Weapons";

    /// <summary>Hair, beards, hats and crowns; see <see cref="Headwear"/>.</summary>
    public const string CustomAttachments = "Custom Attachments";
}
