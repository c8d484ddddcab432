/*
 * Declares plain outfit data, and skin calls that store nothing.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed class HeroOutfit
{
    public int heroId;

    /// <summary>
    /// Returns the same object, so a change through either reference shows in both.
    /// </summary>
    public HeroOutfit Copy() => this;
}

public sealed class OutfitLibrary
{
    public sealed class Group
    {
        public string id = "";
        public bool free;
        public int price;
    }
}

public static class PlayerSkins
{
    public static void Clear() { }

    public static void SetRoom(Dictionary<int, List<SkinRecord>> skins) { }
}
