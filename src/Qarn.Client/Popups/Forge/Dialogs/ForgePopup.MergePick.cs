/*
 * Lets the player merge a normal weapon blueprint into one of an exclusive weapon's two merge
 * places. MergePick clears the highlight and opens the modal; DrawMergeQuestion then lists the
 * candidate slots as cards, and tapping one stores its slot under MergePickKey. Confirming sends a
 * Merge command with the exclusive slot, the source slot and the merge place.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ForgePopup
{
    /// <summary>The normal slot highlighted in the merge dialog.</summary>
    const string MergePickKey = "mergePick";

    /// <summary>Chooses the weapon to merge into an exclusive one's second (which 0) or third (1) extra effect.</summary>
    public static void MergePick(Popup p, int slot, int which)
    {
        // Starts with nothing chosen, so a slot highlighted in an earlier visit is not carried
        // over and the Merge button asks for a tap first.
        p.State[MergePickKey] = NoSlot;
        p.Modal(1200, 580, 300, null, box => DrawMergeQuestion(p, box, slot, which));
    }

    /// <summary>
    /// Reads the piece held in one merge place. Callers get the opposite place with 1 - which: when
    /// filling place 0, the dialog looks up Merge2 and leaves that blueprint off the list.
    /// </summary>
    static int Merged(SmithSlot slot, int which) => which == 0 ? slot.Merge1 : slot.Merge2;

    static void DrawMergeQuestion(Popup popup, RectNode box, int slot, int which)
    {
        if (Mine is not { } realm || realm.SmithSlots.ElementAtOrDefault(slot) is not { } held)
            return;
        int pick = popup.Get(MergePickKey);
        string head =
            $"Merge a normal weapon into extra effect {which + 2}  ·  all its stats as they are now (basic ATK included)";
        string price = $"Merge: {MergeTime(realm, slot)} only (no resources)  ·  it goes in the forge's queue";
        Pk.Text(box, head, 30, 24, 1140, 40, 26, align: Align.Center);
        DrawMergeSources(popup, box, realm, taken: Items.BlueprintOfPiece(Merged(held, 1 - which)));
        Pk.Text(box, price, 40, 482, 570, 50, 24);
        Pk.Button(box, "Button_02_Brown", "Cancel", 620, 470, 220, 70, () => ExInfo(popup, slot));
        string? why = pick == NoSlot ? "Tap a blueprint to merge first" : Pk.W.CanMerge(Pk.Me, slot, pick, which);
        Pk.ActionButton(box, "Button_02_Green", "Merge", 860, 470, 300, 70, Merge, why);

        void Merge()
        {
            // The names are read before the command is sent, so the message describes the slots as
            // they stood when Merge was tapped.
            string done = $"Merging {Pk.W.BlueprintIn(Pk.Me, pick)?.Name ?? "a weapon"} into {ExName(held.Picked)}";
            popup.CloseModal();
            // A null result leads on to the weapon's page; after any other result the dialog just
            // stays closed.
            if (popup.Do(new Command(CommandKind.Merge, Pk.Me, slot, pick, which), done) == null)
                ExInfo(popup, slot);
        }
    }

    /// <param name="taken">The blueprint merged into the weapon's other effect.</param>
    static void DrawMergeSources(Popup popup, RectNode box, Realm realm, Items.Blueprint? taken)
    {
        const string None = "No normal weapon blueprint to merge: pick one in a normal slot first";
        const float Gap = 18;
        var sources = Enumerable
            .Range(0, realm.SmithSlots.Count)
            .Where(slot => ItemIn(realm, slot).Blueprint is { Kind: Items.Weapon } weapon && weapon != taken)
            .ToList();
        if (sources.Count == 0)
        {
            Pk.Text(box, None, 40, 200, 1120, 80, 28, Pk.Red, Align.Center, wrap: true);
            return;
        }
        // Cards are 180 wide until they no longer fit in 1120. Five fit at full width (900 + 72 of
        // gaps = 972); six would need 1170, so they shrink to (1120 - 90) / 6, about 171.7.
        float width = Math.Min(180, (1120 - Gap * (sources.Count - 1)) / sources.Count);
        foreach (var (place, source) in sources.Index())
            DrawMergeCard(popup, box, realm, source, 40 + (width + Gap) * place, width);
    }

    static void DrawMergeCard(Popup popup, RectNode box, Realm realm, int source, float x, float width)
    {
        var item = ItemIn(realm, source);
        int study = realm.SmithSlots[source].Study;
        float side = Math.Min(120, width - 20);
        if (popup.Get(MergePickKey) == source)
            Pk.Piece(box, Frames.Yellow, x - 6, 78, width + 12, 352);
        Pk.Tap(Pk.Piece(box, Pk.Beige, x, 84, width, 340), () => popup.Set(MergePickKey, source));
        item.Draw(new ItemTile(box, x + (width - side) / 2, 98, side), inset: 4);
        Pk.Text(box, item.Name, x, 224, width, 34, 22, align: Align.Center);
        Stars(box, study, x + (width - 120) / 2, 256, 26, gap: 4);
        // The null-forgiving mark relies on DrawMergeSources, which passes on just those slots
        // that hold a weapon blueprint.
        string stats = NormalSummary(item.Blueprint!, study, Items.NoGem, between: "\n");
        Pk.Text(box, stats, x + 8, 288, width - 16, 120, 20, Pk.Green, Align.Top, wrap: true);
    }
}
