using Qarn.Sim;

namespace Qarn.Client;

public static partial class CapitalPopup
{
    const float KindsHeight = 544;
    const float KindRowGap = 16;
    const float TallestKind = 250;

    static void BuildingsTab(Popup popup, RealmFigures figures)
    {
        string note =
            "·  tap one to open its window (the same as tapping it on the map, or inside the capital)  ·  "
            + $"builders {figures.BuildersBusy}";
        Heading(popup.Box, "Your buildings ", note, size: 24);
        var kinds = BuildingKind.RealmBuildings(Pk.W, Pk.Me);
        if (kinds.Count == 0)
        {
            Pk.Text(popup.Box, BuildingKind.NoneYet, X, 360, IW, 36, 24, Pk.Soft);
            return;
        }
        int rows = (kinds.Count + CardsPerRow - 1) / CardsPerRow;
        float height = Math.Min(TallestKind, (KindsHeight + KindRowGap) / rows - KindRowGap);
        foreach (var (index, kind) in kinds.Index())
        {
            if (World.DefOf(kind.Type) is not { } def)
                continue;
            var (row, column) = Math.DivRem(index, CardsPerRow);
            var (x, y) = (X + (CardWidth + CardGap) * column, 352 + (height + KindRowGap) * row);
            var card = kind.DrawFrame(popup.Box, x, y, CardWidth, height);
            Pk.Tap(card, () => OpenCell(popup, kind.Cell));
            Pk.Tip(card, "Open the " + def.Name);
            FillKindCard(card, kind, def, figures.Realm);
        }
    }

    static void FillKindCard(RectNode card, BuildingKind kind, BuildingDef def, Realm realm)
    {
        float icon = Math.Clamp(card.Height - 150, 40, 100);
        float inset = Math.Min(14, 0.06f * card.Height);
        float top = inset + icon + 6;
        float line = Math.Min(34, (card.Height - top - 6) / 3);
        Pk.Img(card, def.Icon, (CardWidth - icon) / 2, inset, icon, icon);
        Pk.Text(card, kind.Title(def), 6, top, CardWidth - 12, line, 22, align: Align.Center);
        Pk.Text(card, kind.Levels, 0, top + line, CardWidth, line, 22, Pk.Blue, Align.Center, numbers: true);
        if (kind.Status(realm, Pk.Orange) is { Length: > 0 } status)
            Pk.Text(card, status, 0, top + 2 * line, CardWidth, line, 19, Pk.Soft, Align.Center);
    }
}
