/*
 * Lets the player tear a building down, but only after a question. DemolishButton opens the
 * question through Demolish, and its red button calls TearDown, which sends the command to the
 * session. The cell alone tells the command what to demolish; the name, the level and the two
 * extra lines serve only the wording.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class Pk
{
    public static void DemolishButton(
        Popup p,
        RectNode parent,
        float x,
        float y,
        int cell,
        string name,
        int level,
        string? loses = null,
        string? keeps = null,
        float w = 200
    )
    {
        const string Hint = "Demolish and rebuild from Lv.1 (asks first: it can't be undone)";
        Button(parent, "Button_02_Red", "Demolish", x, y, w, 48, Ask, tip: Hint, size: 22);

        void Ask() => Demolish(p, cell, name, level, loses, keeps);
    }

    /// <summary>Asks before demolishing, with a line each for what else is lost and what is kept.</summary>
    public static void Demolish(Popup p, int cell, string name, int level, string? loses = null, string? keeps = null)
    {
        // Built once, when the question opens. The modal runs DrawQuestion again on each redraw,
        // so the wording stays as it was at opening.
        string warning =
            $"The <b>{name} Lv.{level}</b> is demolished <b><color={RED}>and its levels are lost</color></b>. "
            + "The plot is left empty: anything can be built there again from Lv.1."
            + (loses == null ? "" : "\n" + loses)
            + (keeps == null ? "" : "\n" + C(GREEN, keeps))
            + "\n\n"
            + B(C(RED, "This can't be undone."));
        p.Modal(940, 470, 300, "Demolish?", DrawQuestion);

        void DrawQuestion(RectNode box)
        {
            Text(box, warning, 44, 70, 852, 260, 25, wrap: true);
            Button(box, "Button_02_Brown", "Cancel", 44, 358, 260, 74, p.CloseModal, size: 28);
            Button(box, "Button_02_Red", "Demolish", 536, 358, 360, 74, () => TearDown(p, cell), size: 28);
        }
    }

    static void TearDown(Popup popup, int cell)
    {
        // The question goes away whatever the answer. A refusal then leaves the building's popup
        // open with the reason in a toast; null means the command went through, and the popup
        // closes too.
        popup.CloseModal();
        if (WorldSession.Do(new Command(CommandKind.Demolish, Me, cell)) is { } refusal)
            popup.Toast("Can't: " + refusal, bad: true);
        else
            popup.Close();
    }
}
