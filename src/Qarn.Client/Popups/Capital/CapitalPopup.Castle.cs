/*
 * Asks for consent before the capital reaches the castle level, listing what stands on the plots
 * around it. Castle opens the question as a modal and sends nothing itself; Confirm closes it and
 * passes the castle level to Grow. DrawNeighbours takes one plot per hex direction and
 * WhatStandsOn words it.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The question before the level at which the capital becomes a castle and clears the plots round it.
public static partial class CapitalPopup
{
    static void Castle(Popup popup, int capital)
    {
        string warning =
            $"At Lv.{World.CastleLevel} your capital becomes a <b>castle over the six plots round it</b>. "
            + $"What stands on them is <b>{Pk.C(Pk.RED, "demolished")}</b>, and nothing can be built there after:";
        popup.Modal(980, 600, 240, RealmFigures.CastleTitle, DrawQuestion);

        void DrawQuestion(RectNode box)
        {
            Pk.Text(box, warning, 44, 70, 892, 80, 24, align: Align.TopLeft, wrap: true);
            DrawNeighbours(box, capital);
            Pk.Text(box, "<b>This can't be undone.</b>", 44, 380, 892, 36, 24, Pk.Red);
            Pk.Text(box, RealmFigures.CastleAftermath, 44, 418, 892, 60, 20, Pk.Soft, Align.TopLeft, wrap: true);
            Pk.Button(box, "Button_02_Brown", "Cancel", 40, 490, 240, 72, popup.CloseModal, size: 28);
            Pk.Button(box, "Button_02_Red", "Upgrade and demolish them", 480, 490, 460, 72, Confirm, size: 24);
        }

        void Confirm()
        {
            popup.CloseModal();
            Grow(popup, World.CastleLevel);
        }
    }

    static void DrawNeighbours(RectNode box, int capital)
    {
        for (int direction = 0; direction < Hex.Directions.Length; direction++)
        {
            // Fills two columns row by row: direction 5 lands at x 490, y 298, and its panel ends
            // at 354, above the warning at 380.
            var (x, y) = (44 + 446 * (direction % 2), 170 + 64 * (direction / 2));
            Pk.Piece(box, Pk.Ivory, x, y, 434, 56);
            Pk.Text(box, WhatStandsOn(Pk.W.Map.Neighbor(capital, direction)), x + 16, y + 10, 406, 36, 22);
        }
    }

    static string WhatStandsOn(int cell)
    {
        // A direction that leaves the map gives a negative cell, which must be caught before
        // BuildingAt is asked for it.
        if (cell < 0)
            return Pk.C(Pk.SOFT, "off the map");
        var building = Pk.W.BuildingAt(cell);
        string what =
            building.Type == 0
                ? Pk.C(Pk.SOFT, "empty")
                : Pk.B(Pk.C(Pk.RED, $"{World.DefOf(building.Type)?.Name} Lv.{building.Level}"));
        return $"({Pk.W.Map.Col(cell)}, {Pk.W.Map.Row(cell)}): {what}";
    }
}
