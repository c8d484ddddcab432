/*
 * Lays out the realm card's grid of building kinds and takes the player from a tile to the
 * building on the map. BuildingsTab gets the kinds already grouped and sorted, picks a row length
 * and tile height for the page's shape, and has FillKindTile write each tile. A press goes to
 * VisitBuilding, which swaps the realm card for the window of that kind's Cell.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The realm card's directory of buildings, one tile for each type.
public sealed partial class WorldView
{
    const int KindsPerRow = 8;
    const int TallKindsPerRow = 4;
    const float KindWidth = 182.5f;
    const float KindGap = 12;
    const float TallestKind = 176;
    const float KindsHeight = 536;
    const float BuildingViewDistance = 22;

    void BuildingsTab(RealmFigures figures)
    {
        string note =
            $"·  tap one to open its window (the same as tapping it on the map)  ·  builders {figures.BuildersBusy}";
        RealmHeading("Your buildings", note, size: 24);
        var kinds = BuildingKind.RealmBuildings(Pk.W, Pk.Me);
        if (kinds.Count == 0)
        {
            At(realmPage, BuildingKind.NoneYet, 8, BelowHeading + 16, realmPage.Width, 36, 24, GuiPack.InkSoft);
            return;
        }
        // A tall page scrolls, so its tiles keep their height however many rows there are.
        int perRow = RealmTall ? TallKindsPerRow : KindsPerRow;
        // Rounds up, so 9 kinds at 8 to a row take 2 rows.
        int rows = (kinds.Count + perRow - 1) / perRow;
        // A page that does not scroll shares KindsHeight among the rows, gaps included: 4 rows
        // give 548 / 4 - 12 = 125 each, while 1 or 2 rows stop at TallestKind.
        float height = RealmTall ? TallestKind : Math.Min(TallestKind, (KindsHeight + KindGap) / rows - KindGap);
        foreach (var (index, kind) in kinds.Index())
        {
            // The index still counts a skipped kind, so its place in the grid stays empty.
            if (World.DefOf(kind.Type) is not { } def)
                continue;
            var (row, column) = Math.DivRem(index, perRow);
            var (x, y) = (column * (KindWidth + KindGap), row * (height + KindGap) + (BelowHeading + 2));
            var tile = kind.DrawFrame(realmPage, x, y, KindWidth, height);
            Gui.Pressable(tile, () => VisitBuilding(kind.Cell));
            FillKindTile(tile, kind, def, figures.Realm);
        }
    }

    /// <summary>
    /// Stacks icon, title, levels and status from the top, with the text placed relative to the
    /// icon's size.
    /// </summary>
    static void FillKindTile(RectNode tile, BuildingKind kind, BuildingDef def, Realm realm)
    {
        const float TextWidth = KindWidth - 8;
        // The texts end 92 below the icon's height, so the icon gives way first: a tile 125 high
        // leaves it 29, and one of 96 or less leaves it nothing.
        float icon = Math.Clamp(tile.Height - 96, 0, 72);
        Ui.Icon(tile, def.Icon, icon).At((KindWidth - icon) / 2, 8, icon, icon);
        At(tile, kind.Title(def), 4, icon + 10, TextWidth, 30, 20, GuiPack.Ink, Align.Center);
        At(tile, kind.Levels, 4, icon + 40, TextWidth, 28, 20, UiTheme.You, Align.Center, numbers: true);
        if (kind.Status(realm, GuiPack.Orange) is { Length: > 0 } status)
            At(tile, status, 4, icon + 68, TextWidth, 24, 17, GuiPack.InkSoft, Align.Center);
    }

    void VisitBuilding(int cell)
    {
        CloseRealm();
        rig.focus = Pos(cell);
        // Only ever moves the camera closer; a player already nearer than this keeps the distance.
        rig.distance = Math.Min(rig.distance, BuildingViewDistance);
        OpenTile(cell);
    }
}
