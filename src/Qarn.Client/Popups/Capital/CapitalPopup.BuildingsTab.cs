/*
 * Lays out the realm's buildings as a grid of cards, each of which opens its building's window.
 * BuildingsTab works out the card size from the page's shape and the number of rows, and
 * FillKindCard fits icon and text lines to the height it is given.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class CapitalPopup
{
    const float KindsHeight = 544;
    const float KindRowGap = 16;
    const float TallestKind = 250;

    /// <summary>A tall page scrolls, so its cards keep one height, four to a row.</summary>
    const int TallKindsPerRow = 4;
    const float TallKindHeight = 230;

    static void BuildingsTab(Popup popup, RealmFigures figures, TabPage page)
    {
        var box = page.Node;
        string note =
            "·  tap one to open its window (the same as tapping it on the map, or inside the capital)  ·  "
            + $"builders {figures.BuildersBusy}";
        Heading(page, "Your buildings ", note, size: 24);
        var kinds = BuildingKind.RealmBuildings(Pk.W, Pk.Me);
        if (kinds.Count == 0)
        {
            Pk.Text(box, BuildingKind.NoneYet, X, page.BelowHeading + 14, page.Width, 36, 24, Pk.Soft);
            return;
        }
        int perRow = page.Tall ? TallKindsPerRow : CardsPerRow;
        // Four cards and the three gaps between them fill the tall page's width exactly.
        float width = page.Tall ? (page.Width + CardGap) / perRow - CardGap : CardWidth;
        // Rounds up: 9 kinds at 4 to a row make 3 rows.
        int rows = (kinds.Count + perRow - 1) / perRow;
        // Shares the fixed height among the rows: 3 rows give 560 / 3 - 16, about 170.7 each,
        // while 1 or 2 rows stop at 250.
        float height = page.Tall
            ? TallKindHeight
            : Math.Min(TallestKind, (KindsHeight + KindRowGap) / rows - KindRowGap);
        float top = page.BelowHeading + 6;
        foreach (var (index, kind) in kinds.Index())
        {
            // A kind without a definition is skipped but keeps its index, so its place in the grid
            // stays blank.
            if (World.DefOf(kind.Type) is not { } def)
                continue;
            var (row, column) = Math.DivRem(index, perRow);
            var (x, y) = (X + (width + CardGap) * column, top + (height + KindRowGap) * row);
            var card = kind.DrawFrame(box, x, y, width, height);
            Pk.Tap(card, () => OpenCell(popup, kind.Cell));
            Pk.Tip(card, "Open the " + def.Name);
            FillKindCard(card, kind, def, figures.Realm);
        }
    }

    static void FillKindCard(RectNode card, BuildingKind kind, BuildingDef def, Realm realm)
    {
        // A card 250 high gets an icon of 100, one of 230 gets 80, and below 190 it stays at 40.
        float icon = Math.Clamp(card.Height - 150, 40, 100);
        float inset = Math.Min(14, 0.06f * card.Height);
        float top = inset + icon + 6;
        // Three lines have to fit under the icon: a card 124 high leaves about 21.5 for each.
        float line = Math.Min(34, (card.Height - top - 6) / 3);
        float width = card.Width;
        Pk.Img(card, def.Icon, (width - icon) / 2, inset, icon, icon);
        Pk.Text(card, kind.Title(def), 6, top, width - 12, line, 22, align: Align.Center);
        Pk.Text(card, kind.Levels, 0, top + line, width, line, 22, Pk.Blue, Align.Center, numbers: true);
        if (kind.Status(realm, Pk.Orange) is { Length: > 0 } status)
            Pk.Text(card, status, 0, top + 2 * line, width, line, 19, Pk.Soft, Align.Center);
    }
}
