/*
 * Draws the page into the forge card's body from the top down: the next slot's offer or a status
 * line, then a grid with a tile for each slot level. Pressing an offer asks for confirmation
 * before it sends the pick, while a reset asks nothing. Both go out as the same command, the pick
 * with an id and the reset without one, and the drawing code only reads the realm.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The forge card's page on which the Blacksmith's slots are filled, each from an offer of three.
public sealed partial class WorldView
{
    const int MostSmithOffers = 3;
    const int SmithResetCoins = Policies.ResetCoins;

    static readonly Color PickedExclusiveTile = new(1, 0.88f, 0.6f);
    static readonly Color OpenSlotTile = new(0.85f, 0.95f, 0.8f);

    /// <summary>
    /// Offline this is false, and so it is while the purse is unknown, since a comparison with null
    /// fails.
    /// </summary>
    static bool LacksResetCoins => WorldSession.Online && NetClient.Instance?.Mine?.Coins < SmithResetCoins;

    static string SmithPickName(int slot, int pick) =>
        World.IsExclusiveSlot(slot) ? Exclusives.Name(pick) : Items.Get(pick)?.Name ?? "?";

    /// <summary>
    /// Offers count item by item: offers 3, 7, 9 and then none, with coins enough, give
    /// "3|7|9|;|;False|;". The coin flag is part of the key because the reset button's refusal
    /// depends on it.
    /// </summary>
    string BlueprintsPageKey(Realm realm) => StateKey.Of(realm.SmithSlots.Select(slot => slot.Offer), LacksResetCoins);

    void ForgeBlueprints(Realm r, int level, float top)
    {
        int next = world.NextSmithSlot(Me);
        // A negative index or a slot without a record yields null, and an empty offer fails the
        // pattern too, so all of these end in the status line.
        if (r.SmithSlots.ElementAtOrDefault(next)?.Offer is [_, ..] offer)
        {
            SmithOffers(next, offer, top);
            top += 210;
        }
        else
        {
            At(forgeCard.Body, SmithStatus(next, level), 60, top, ForgeLine, 40, 26, GuiPack.InkSoft);
            top += 56;
        }
        // Five tiles to a row: slot 6 stands in column 1 of row 1, at x 366 and 104 below the
        // first row.
        for (int slot = 0; slot < World.SmithSlotLevels.Length; slot++)
            SmithSlotTile(slot, r.SmithSlots.ElementAtOrDefault(slot), level)
                .At(60 + 306 * (slot % 5), top + 104 * (slot / 5), 296, 94);
    }

    static string SmithStatus(int slot, int level)
    {
        // A slot number here means that the slot is waiting but has no offer to show.
        if (slot >= 0)
            return World.IsExclusiveSlot(slot)
                ? "The exclusive slot deals the jobs you unlocked: pick a job at the Barracks first."
                : "Dealing the next blueprints...";
        // Find returns 0 when no level is higher, which selects the last text. It takes the first
        // match, so the levels must ascend for that to be the next one.
        return Array.Find(World.SmithSlotLevels, opensAt => opensAt > level) is > 0 and var next
            ? $"Every open slot has its blueprint. The next slot opens at Blacksmith level {next}: upgrade it on the map."
            : $"All {World.SmithSlotLevels.Length} slots have their blueprints.";
    }

    void SmithOffers(int slot, int[] offer, float top)
    {
        int opensAt = World.SmithSlotLevels[slot];
        string heading = World.IsExclusiveSlot(slot)
            ? $"Exclusive slot (level {opensAt}): a job's own weapon, only for that job (the jobs you unlocked at the Barracks)"
            : $"Slot {slot + 1} (level {opensAt}): pick one blueprint, for good";
        At(forgeCard.Body, heading, 60, top, ForgeLine, 36, 26, GuiPack.Ink);
        // The third tile ends at 1292, just short of the reset button at 1308, where a fourth
        // would begin.
        foreach (var (column, id) in offer.Take(MostSmithOffers).Index())
            Gui.Pressable(SmithOfferTile(slot, id), () => AskToUnlock(slot, id))
                .At(60 + 416 * column, top + 44, 400, 150);

        bool paid = world.SmithResetIsPaid(Me, slot);
        string caption = paid ? $"Reset\n{SmithResetCoins} Coins" : "Free Reset";
        PieceButton(forgeCard.Body, YellowPiece, caption, () => ResetSmithOffer(slot, paid), 18, 30)
            .At(1308, top + 70, 240, 96)
            .RefusedBy(paid && LacksResetCoins ? $"needs {SmithResetCoins} Coins" : null);
    }

    Image SmithOfferTile(int slot, int id)
    {
        // The kind of slot decides how an id is read: as a job's weapon or as a blueprint.
        var (icon, words) = World.IsExclusiveSlot(slot)
            ? (ItemIcon(id), $"only for {TroopUnit.KindName(id)}s")
            : (BlueprintIcon(Items.Get(id)), BlueprintWords(Items.Get(id)));
        var tile = Gui.Block(forgeCard.Body, GuiPack.Cream, "Offer");
        tile.CatchesPointer = true;
        Gui.Picture(tile, icon, 56).At(10, 12, 56, 56);
        At(tile, SmithPickName(slot, id), 76, 8, 314, 34, 26, GuiPack.Ink);
        At(tile, words, 76, 44, 314, 100, 19, GuiPack.InkSoft).AutoSize(13, 19);
        return tile;
    }

    static string BlueprintWords(Items.Blueprint? blueprint) =>
        blueprint == null
            ? ""
            : $"{Items.KindNames[blueprint.Kind]}, tier {blueprint.Tier}: "
                + $"{BlueprintStats(blueprint, 0, Items.NoGem, ranges: true)}\nforge: {CostText(blueprint.Cost)}";

    void AskToUnlock(int slot, int id)
    {
        string name = SmithPickName(slot, id);
        var (kind, restudy) = World.IsExclusiveSlot(slot)
            ? ("exclusive", "")
            : ("normal", "\n\nYou can still restudy it: 8 times, each raising its stats to their top.");
        AskPopup.Show(
            "Unlock for good?",
            $"<b>{name}</b> in slot {slot + 1} ({kind}).\n\nYou can't swap it: it only changes if your capital falls "
                + $"and your realm starts again on another plot, or the match is reset.{restudy}",
            "Unlock " + name,
            () =>
                ForgeOutcome(SendCommand(CommandKind.SmithSlot, slot, id), name + ": blueprint unlocked", UiTheme.Good)
        );
    }

    void ResetSmithOffer(int slot, bool paid)
    {
        // Offline a paid reset is only explained and no command is sent; a free one goes through.
        if (paid && !WorldSession.Online)
            Say($"A reset after the free one costs {SmithResetCoins} Coins, online only.", UiTheme.Bad);
        else
            ForgeOutcome(SendCommand(CommandKind.SmithSlot, slot));
    }

    /// <summary>
    /// The record is null where the realm's list is shorter than the table of levels; the slot then
    /// counts as unpicked.
    /// </summary>
    Image SmithSlotTile(int slot, SmithSlot? record, int level)
    {
        int opensAt = World.SmithSlotLevels[slot];
        bool exclusive = World.IsExclusiveSlot(slot);
        int pick = record?.Picked ?? 0;
        // Zero means no pick. A picked slot keeps its name and colour even if the level is below
        // its opening level.
        var (colour, name) = (pick, level >= opensAt) switch
        {
            (0, false) => (GuiPack.SandDark, "shut"),
            (0, true) => (OpenSlotTile, "to pick"),
            _ => (exclusive ? PickedExclusiveTile : GuiPack.Cream, SmithPickName(slot, pick)),
        };
        var (suffix, ink) = exclusive ? ("  exclusive", PackWarn) : ("", GuiPack.InkSoft);
        var tile = Gui.Block(forgeCard.Body, colour, "Slot");
        At(tile, $"Lv.{opensAt}{suffix}", 10, 4, 276, 24, 18, ink);
        At(tile, name, 10, 28, 276, 34, 21, pick != 0 ? GuiPack.Ink : GuiPack.InkSoft).AutoSize(13, 21);
        if (pick != 0 && !exclusive)
            At(tile, Stars(record!.Study), 10, 62, 276, 26, 18, GuiPack.Ink);
        return tile;
    }
}
