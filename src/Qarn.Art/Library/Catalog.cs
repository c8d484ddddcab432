namespace Qarn.Art;

/// <summary>Every rigid model that has a folder: what tile designs place, and what figures hold and wear.</summary>
public static class Catalog
{
    /// <summary>Named "pack/path" (see <see cref="Packs"/>), in the order in which the editors list them.</summary>
    public static readonly Shelf Models = new([
        .. SceneryPacks.All(),
        .. Animals.Placeable(),
        .. Armoury.All(),
        .. Headwear.All(),
    ]);
}
