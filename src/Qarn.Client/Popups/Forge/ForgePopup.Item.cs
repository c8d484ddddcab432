using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    /// <summary>What a slot holds; or held, for an order whose slot is gone.</summary>
    static Item ItemIn(Realm realm, int slot, int gem = Items.NoGem) =>
        ItemFor(slot, realm.SmithSlots.ElementAtOrDefault(slot)?.Picked ?? 0) with
        {
            Gem = gem,
        };

    /// <summary>What an id means in a slot: a job in an exclusive one, a blueprint in a normal one.</summary>
    static Item ItemFor(int slot, int id) => World.IsExclusiveSlot(slot) ? Item.OfJob(id) : Item.Of(Items.Get(id));

    static string JobName(int job) => PawnTable.Get(job, 1)?.Name ?? "Soldier";

    static string ExName(int job) => Exclusives.Name(job);

    static string WeaponIcon(int job)
    {
        var kit = SoldierLooks.For(PawnTable.Get(job, 1));
        string? model = kit?.Right ?? kit?.Left;
        return WorldView.BlueprintIcon(
            model == null ? null : new Items.Blueprint { Kind = Items.Weapon, Model = model }
        );
    }

    /// <summary>Something that the Blacksmith makes: the piece of a blueprint, or the exclusive weapon of a job.</summary>
    readonly record struct Item(bool Exclusive, Items.Blueprint? Blueprint, int Job, int Gem)
    {
        public string Name =>
            Exclusive ? ExName(Job) : (Gem == Items.NoGem ? "" : Items.GemNames[Gem] + " ") + (Blueprint?.Name ?? "?");

        public string Kind => Items.KindNames[Blueprint?.Kind ?? Items.Weapon];

        public string KindAndTier => $"{Kind}  ·  tier {Blueprint?.Tier}";

        public string FrameOf =>
            Blueprint switch
            {
                _ when Exclusive => Frames.Yellow,
                null or { Kind: not Items.Weapon } => Frames.Brown,
                { Tier: >= 3 } => Frames.Red,
                { Tier: 2 } => Frames.Plum,
                _ => Frames.Blue,
            };

        public static Item Of(Items.Blueprint? blueprint, int gem = Items.NoGem) => new(false, blueprint, 0, gem);

        public static Item OfJob(int job) => new(true, null, job, Items.NoGem);

        /// <summary>The item in its frame. Returns the frame, to carry the tap and the tip.</summary>
        public RectNode Draw(ItemTile tile, float inset)
        {
            var frame = tile.Frame(FrameOf);
            Pic(tile.Box, tile.X + inset, tile.Y + inset, tile.Side - 2 * inset);
            return frame;
        }

        public void Pic(RectNode parent, float x, float y, float size)
        {
            string icon = Exclusive ? WeaponIcon(Job) : WorldView.BlueprintIcon(Blueprint);
            Pk.Img(parent, icon, x + 0.1f * size, y + 0.1f * size, 0.8f * size, 0.8f * size);
            if (Exclusive)
                Pk.Unit(parent, PawnTable.Get(Job, 1), x - 0.06f * size, y + 0.48f * size, 0.55f * size, 0.55f * size);
            if (Gem != Items.NoGem)
                Pk.Img(parent, GemIcon(Gem), x + 0.6f * size, y - 0.04f * size, 0.42f * size, 0.42f * size);
        }
    }
}
