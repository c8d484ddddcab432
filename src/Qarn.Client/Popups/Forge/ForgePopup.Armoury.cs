/*
 * Draws the armoury as a single shelf of stacked items under a heading. Stock turns the realm's
 * two stores into one list of stacks, grouping exclusive weapons by id and descriptive text, so
 * weapons with different effects get separate tiles. DrawArmoury places the first stacks on the
 * shelf and DrawStack adds the count, tooltip and, where a slot matches, a button to its blueprint
 * page.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    const int ShelfPlaces = 14;

    /// <summary>The armoury's pieces by id, then its exclusive weapons, those that are alike together.</summary>
    static List<Stack> Stock(Realm realm) =>
        [
            .. realm
                .Armoury.Where(held => held.Value >= 1 && Items.IsPiece(held.Key))
                .OrderBy(held => held.Key)
                .Select(held => PieceStack(held.Key, held.Value)),
            .. realm
                .ExclusiveStore.GroupBy(weapon =>
                    (
                        weapon.Id,
                        Words: SmithExclusives.IsSmith(weapon) ? SmithExclusives.Words(weapon) : ExName(weapon.Id)
                    )
                )
                .Select(alike => new Stack(Item.OfJob(alike.Key.Id), Piece: 0, alike.Count(), alike.Key.Words)),
        ];

    /// <summary>
    /// The piece number alone encodes the blueprint, the study count at forging and the gem, so the
    /// stats shown do not depend on what the slot has now.
    /// </summary>
    static Stack PieceStack(int piece, int count)
    {
        int gem = Items.GemOf(piece);
        string words = $"Study {Items.StudyOf(piece)}/{Items.MaxStudy}  ·  {PieceStats(piece)}";
        return new Stack(
            Item.Of(Items.BlueprintOfPiece(piece), gem),
            piece,
            count,
            gem == Items.NoGem ? words : words + Pk.Dot + GemNote(gem)
        );
    }

    static void DrawArmoury(Popup popup, Realm realm, int selectedPiece)
    {
        var stock = Stock(realm);
        // Counts stacks, not pieces: 16 stacks on 14 places give "+2 more", while the heading sums
        // the pieces. Zero or less means that everything fits.
        int hidden = stock.Count - ShelfPlaces;
        string note =
            $"forged, ready to equip from a unit's card  ·  {stock.Sum(stack => stack.Count)} pieces  ·  "
            + "a piece keeps the stats its blueprint had when it was forged";
        Pk.Heading(popup.Box, "Armoury", note, 580, hidden > 0 ? 1360 : 1400, 28);
        if (hidden > 0)
            Pk.Text(popup.Box, $"+{hidden} more", 1320, 580, 200, 40, 22, Pk.Soft, Align.Right);
        for (int place = 0; place < ShelfPlaces; place++)
        {
            // Thirteen equal steps span 1396, so the first tile is at 40 and the last at 1436
            // whatever the number of places.
            var tile = new ItemTile(popup.Box, 40 + place * 1396f / (ShelfPlaces - 1), 624, 84);
            if (place < stock.Count)
                DrawStack(popup, realm, tile, stock[place], selectedPiece);
            else
                tile.Empty(0.35f);
        }
    }

    static void DrawStack(Popup popup, Realm realm, ItemTile tile, Stack stack, int selectedPiece)
    {
        string name = stack.Item.Exclusive ? stack.Item.Name : Items.Name(stack.Piece);
        // Exclusive stacks carry piece 0, so without the first test a selection of 0 would ring
        // every one of them.
        if (stack.Piece != 0 && stack.Piece == selectedPiece)
            tile.Ring(5);
        stack.Item.Draw(tile, inset: 3).Tipped($"{name} ×{stack.Count}  ·  {stack.Words}");
        tile.Figure($"×{stack.Count}", 0, 54, 78, 28, 22, Align.Right);
        // Slots are compared using the stack's own gem, so a gem piece still finds the slot of its
        // blueprint. The last match wins, and NoSlot is given as the default because the usual 0
        // would be taken for the first slot.
        int slot = Enumerable
            .Range(0, realm.SmithSlots.Count)
            .LastOrDefault(index => ItemIn(realm, index, stack.Item.Gem) == stack.Item, NoSlot);
        if (slot != NoSlot)
            Pk.InfoButton(
                tile.Box,
                tile.X + 60,
                614,
                36,
                () => OpenInfo(popup, slot),
                name + ": its blueprint's stats"
            );
    }

    /// <summary>Items of the armoury that are all alike.</summary>
    /// <param name="Piece">0 for exclusive weapons.</param>
    /// <param name="Words">Their stats.</param>
    sealed record Stack(Item Item, int Piece, int Count, string Words);
}
