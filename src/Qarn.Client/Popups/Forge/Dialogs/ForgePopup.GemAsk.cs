/*
 * Lets the player choose which gem goes into the next piece forged from a slot, without touching
 * the current choice until it is confirmed. GemAsk copies the popup's choice from GemKey to
 * GemAskKey and opens a modal that DrawGemQuestion fills from popup state. Tapping a usable card
 * changes GemAskKey alone; Confirm then copies the highlighted gem back to GemKey, while Cancel
 * closes the modal and leaves GemKey as it was.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    /// <summary>The gem highlighted in the gem dialog.</summary>
    const string GemAskKey = "gemAsk";

    public static void GemAsk(Popup p, int slot)
    {
        // Seeded before the modal opens, because the drawing callback reads this key to decide
        // which card is highlighted.
        p.State[GemAskKey] = p.Get(GemKey);
        p.Modal(1100, 620, 230, "Forge with Diamond or Emerald?", box => DrawGemQuestion(p, box, slot));
    }

    static void DrawGemQuestion(Popup popup, RectNode box, int slot)
    {
        if (Mine is not { } realm || ItemIn(realm, slot).Blueprint is not { } blueprint)
            return;
        // True when the realm holds less than one of every gem. The text then explains where gems
        // come from, Confirm is left out, and Cancel moves to x 400, the middle of the 1100-wide
        // box (400 + 300 / 2 = 550).
        bool gemless = Gems.All(gem => realm.Gems[gem] < 1);
        int pick = popup.Get(GemAskKey);
        Pk.Text(
            box,
            gemless ? NoGemsYet() : GemTerms(blueprint),
            40,
            66,
            1020,
            64,
            22,
            align: Align.TopLeft,
            wrap: true
        );
        foreach (var (place, gem) in Gems.Index())
            DrawGemCard(popup, box, realm, slot, Item.Of(blueprint, gem), 40 + 520 * place);
        Pk.Button(box, "Button_02_Brown", "Cancel", gemless ? 400 : 40, 504, 300, 76, popup.CloseModal, size: 30);
        string? why = pick == Items.NoGem ? "Tap Diamond or Emerald first" : null;
        if (!gemless)
            Pk.ActionButton(box, "Button_02_Green", "Confirm", 760, 504, 300, 76, SetGem, why, size: 30);

        void SetGem()
        {
            popup.CloseModal();
            popup.Toast($"The next {blueprint.Name} is forged with {BuildingPopups.A(Items.GemNames[pick])}");
            popup.Set(GemKey, pick);
        }
    }

    static string NoGemsYet() =>
        $"<b>{Pk.C(Pk.RED, "You have no Diamond or Emerald.")}</b> "
        + Pk.C(Pk.SOFT, "They come from winning raid events, conquering ruins and special events.");

    static string GemTerms(Items.Blueprint blueprint) =>
        $"<b>{blueprint.Name}</b> "
        + Pk.C(
            Pk.SOFT,
            "·  the gem is set into the next piece forged, for good  ·  "
                + $"it never breaks, needs no repair and is never lost ({GemPromise})"
        );

    static void DrawGemCard(Popup popup, RectNode box, Realm realm, int slot, Item item, float x)
    {
        int gem = item.Gem;
        // Null means the gem can be used. The same reason decides the fade, whether a tap selects
        // the card or shows a toast, and whether the bottom text is the outcome or the refusal.
        string? why = GemWhy(realm, slot, gem);
        bool picked = popup.Get(GemAskKey) == gem;
        // Drawn before the card so that just a 6-unit rim shows around it: 512 by 342 behind 500
        // by 330.
        if (picked)
            Pk.Piece(box, Frames.Yellow, x - 6, 140, 512, 342);
        var card = Pk.Piece(box, picked ? Pk.Beige : Pk.Ivory, x, 146, 500, 330).Fade(why == null ? 1 : 0.55f);
        Pk.Tap(card, why == null ? () => popup.Set(GemAskKey, gem) : () => popup.Toast(why, bad: true));
        Pk.Piece(box, GemFrame(gem), x + 20, 166, 130, 130);
        item.Pic(box, x + 24, 170, 122);
        Pk.Img(box, GemIcon(gem), x + 170, 168, 54, 54);
        Pk.Text(box, $"<b>{Items.GemNames[gem]}</b> {Pk.C(Pk.SOFT, $"×{realm.Gems[gem]}")}", x + 232, 172, 250, 48, 30);
        Pk.Text(
            box,
            Pk.B($"{GemWords(gem)} +{GemPct(gem)}%"),
            x + 170,
            226,
            310,
            80,
            19,
            Pk.Soft,
            Align.TopLeft,
            wrap: true
        );
        string outcome = why == null ? Summary(realm, slot, gem) : Pk.C(Pk.RED, why);
        Pk.Text(box, Pk.B(outcome), x + 20, 316, 460, 140, 21, StatColour(gem), Align.TopLeft, wrap: true);
    }
}
