/*
 * Shows the forged pieces that are spare or carried as a grid of tiles, with the stored exclusive
 * weapons listed beneath. ForgeInventory joins the two sets of pieces, gives each a tile with both
 * counts, and hands the place below the grid to StoredWeapons. It sends no commands;
 * InventoryPageKey tells the card when to draw it again.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The forge card's page of what the Blacksmith has made. It only shows.
public sealed partial class WorldView
{
    const int InventoryColumns = 3;
    /// <summary>
    /// A third of the line, about 506.7; each tile is 10 narrower to leave a gap.
    /// </summary>
    const float InventoryPitchX = ForgeLine / InventoryColumns;
    const float InventoryPitchY = 96;
    const float LastPieceTop = 750;
    const float ExclusiveLinesEnd = 860;

    /// <summary>
    /// Spare pieces are not listed here because the card's own key already holds the armoury.
    /// </summary>
    string InventoryPageKey(Realm realm) => StateKey.Of(CarriedPieces(), realm.ExclusiveStore.Select(StoredWeaponLine));

    void ForgeInventory(Realm r, float top)
    {
        const string Footer =
            "Pieces go in a unit's Weapon 1 or Weapon 2 from its card, or many at once from Armies (Equip weapons).";
        var carried = CarriedPieces();
        // The union keeps a piece whose whole stock is carried, and lists one that is both spare
        // and carried once. Sorting by id keeps the tiles in a steady order.
        int[] pieces = [.. SparePieces(r).Union(carried.Keys).Order()];
        if (pieces.Length == 0 && r.ExclusiveStore.Count == 0)
        {
            CentredForgeLine("The inventory is empty: forge pieces in the Forge tab.", top + 60, 60, 28, GuiPack.Ink);
            return;
        }
        foreach (int[] row in pieces.Chunk(InventoryColumns))
        {
            float y = top;
            top += InventoryPitchY;
            // Rows start at 244, 340 and so on to 724, so six rows of three fit, 18 pieces in all.
            if (y > LastPieceTop)
                break;
            foreach (var (column, piece) in row.Index())
                InventoryTile(piece, carried.GetValueOrDefault(piece))
                    .At(60 + InventoryPitchX * column, y, InventoryPitchX - 10, 88);
        }
        StoredWeapons(r.ExclusiveStore, top + 10);
        CentredForgeLine(Footer, 870, 30, 20, GuiPack.InkSoft);
    }

    /// <summary>How many of each piece my troops carry.</summary>
    Dictionary<int, int> CarriedPieces() =>
        world
            .Armies.Where(army => army.Owner == Me)
            .SelectMany(army => army.Gear ?? [])
            .Where(Items.IsPiece)
            .CountBy(piece => piece)
            .ToDictionary();

    Image InventoryTile(int piece, int carried)
    {
        // The text starts at 58 and so ends 8 short of the tile's edge.
        const float TextWidth = InventoryPitchX - 76;
        string words = $"{PieceStats(piece)}\nspare {world.InStore(Me, piece)}{Dot}carried {carried}";
        var tile = Gui.Block(forgeCard.Body, TileColourOf(piece), "Piece");
        Gui.Picture(tile, ItemIcon(piece), 44).At(8, 8, 44, 44);
        At(tile, $"{Items.Name(piece)}  {Stars(Items.StudyOf(piece))}", 58, 2, TextWidth, 28, 20, GuiPack.Ink)
            .AutoSize(12, 20);
        At(tile, words, 58, 30, TextWidth, 54, 16, GuiPack.InkSoft).AutoSize(11, 16);
        return tile;
    }

    void StoredWeapons(List<ExclusiveGear> store, float top)
    {
        if (store.Count == 0)
            return;
        At(forgeCard.Body, "Exclusive weapons forged here", 60, top, ForgeLine, 32, 24, PackWarn);
        foreach (var (index, weapon) in store.Index())
        {
            // The heading takes the first 36, then each weapon 40: the third stands at top + 116.
            // Lines that would start at 860 or lower are skipped.
            float y = top + 36 + 40 * index;
            if (y < ExclusiveLinesEnd)
                At(forgeCard.Body, StoredWeaponLine(weapon), 80, y, 1480, 34, 21, GuiPack.Ink).AutoSize(12, 21);
        }
    }

    static string StoredWeaponLine(ExclusiveGear weapon)
    {
        // Weapons of the smith's kind have their own wording; others are told by tier and effects.
        // The result is part of the page's key too, so a detail added here also refreshes the
        // card.
        string words = SmithExclusives.IsSmith(weapon)
            ? SmithExclusives.Words(weapon)
            : Exclusives.TierName[weapon.Tier]
                + Dot
                + string.Join(", ", EffectTexts(weapon.Effects).DefaultIfEmpty("no effect"));
        return Exclusives.Name(weapon.Id) + Dot + words;
    }
}
