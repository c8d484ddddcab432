using Qarn.Sim;
using Kit = Qarn.Client.SoldierLooks.Kit;

namespace Qarn.Client;

public static partial class PlayerSkins
{
    /// <summary>
    /// The look that a player's soldiers of a kit are drawn with. At most one skin is baked in a frame; the others
    /// keep their own look until their turn.
    /// </summary>
    /// <param name="drawn">The kit with the skin's hand models, which show at once.</param>
    public static CrowdLibrary.Look Soldier(int player, Kit kit, CrowdLibrary.Look own, out Kit drawn)
    {
        State store = Store;
        Dressing? dressing = DressingOf(store, player, kit);
        drawn = dressing?.Kit ?? kit;
        if (dressing == null)
            return own;
        if (!store.baked.TryGetValue(dressing.Key, out CrowdLibrary.Look? look))
        {
            if (store.bakeFrame != GameTime.Frame)
                (store.bakeFrame, store.bakesThisFrame) = (GameTime.Frame, 0);
            if (store.bakesThisFrame > 0)
                return own;
            store.bakesThisFrame++;
            store.baked[dressing.Key] = look = Bake(dressing, own);
        }
        return look ?? own;
    }

    /// <summary>Remembered, as it is asked for each soldier in each frame and its key is costly to spell out.</summary>
    static Dressing? DressingOf(State store, int player, Kit kit)
    {
        if (store.DressedAt != (store.Version, LookStore.Version))
        {
            store.DressedAt = (store.Version, LookStore.Version);
            store.Dressings.Clear();
        }
        if (store.Dressings.TryGetValue((player, kit), out Dressing? known))
            return known;
        return store.Dressings[(player, kit)] = Of(player, Skins.SoldierTarget(kit.Look)) is { } skin
            ? new Dressing(skin, kit.Holding(skin.Right, skin.Left), $"{kit.Look}|{Key(skin)}|{LookStore.Version}")
            : null;
    }

    static CrowdLibrary.Look? Bake(Dressing dressing, CrowdLibrary.Look own)
    {
        if (SoldierLooks.SpecOf(dressing.Kit.Look) is not { } spec)
            return null;
        string id = LookDesign.SoldierId(spec.Name);
        LookDesign? design = Merge(LookStore.Get(id), dressing.Skin, id);
        uint label = dressing.Key.Aggregate(0u, (hash, letter) => hash * 31 + letter);
        var assets = StoryAssets.Load();
        return CrowdBaker.BakeInGame(
            spec,
            design,
            assets.characters,
            assets.outfits,
            own,
            $"{spec.Name} skin {label:X8}"
        );
    }

    /// <param name="Key">Changes with the skin and with any saved design.</param>
    sealed record Dressing(SkinRecord Skin, Kit Kit, string Key);

    sealed partial class State
    {
        /// <summary>Null for a bake that failed, so that it is not tried again.</summary>
        public readonly Dictionary<string, CrowdLibrary.Look?> baked = [];
        public readonly Dictionary<(int Player, Kit Kit), Dressing?> Dressings = [];
        public (int Skins, int Designs) DressedAt;
        public int bakeFrame = -1;
        public int bakesThisFrame;
    }
}
