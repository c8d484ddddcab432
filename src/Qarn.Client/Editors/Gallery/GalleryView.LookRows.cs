/*
 * Builds the designer's stepper rows and carries out what they choose. LookDesigner lays out the
 * left panel and then either the attachments panel or the sizes panel on the right, with LookRow
 * as the shared row. Each choice of part or hand is written into the design in looking, and
 * LookChanged is called after it. The design must therefore be set before LookDesigner, SetPart,
 * HandRow or SetHand runs. The fields lookBase and handKind remember where stepping through
 * characters and weapon kinds stands.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The designer's rows that lead into the picker: the look, the character worn whole, each slot's part and each hand.
public sealed partial class GalleryView
{
    const float LookRowHeight = 52;

    /// <summary>The colours that a slot's tint steps through; white leaves the part as it is.</summary>
    // csharpier-ignore
    public static readonly Color[] Tints =
    [
        new(1, 1, 1),          new(0.35f, 0.75f, 0.4f),  new(0.15f, 0.45f, 0.25f), new(0.85f, 0.3f, 0.3f),
        new(0.55f, 0.15f, 0.15f), new(0.4f, 0.55f, 0.95f), new(0.2f, 0.25f, 0.5f),  new(0.6f, 0.4f, 0.8f),
        new(0.95f, 0.8f, 0.35f), new(0.6f, 0.42f, 0.28f), new(0.35f, 0.35f, 0.38f), new(0.15f, 0.15f, 0.17f),
        new(1, 0.92f, 0.85f),
    ];

    /// <summary>The weapon kind browsed for the right hand and for the left.</summary>
    readonly int[] handKind = [8, 0];

    /// <summary>The shared stepper row: label, "&lt;&lt;", "&lt;", the value (a button when it can be picked), "&gt;", "&gt;&gt;".</summary>
    public RectNode LookRow(
        RectNode panel,
        string label,
        string value,
        Action next,
        Action prev,
        Action? far = null,
        Action? farBack = null,
        Action? pick = null
    )
    {
        RectNode row = Ui.Rect(panel, label);
        Ui.HStack(row, 4);
        Ui.Size(row, height: LookRowHeight);
        Ui.Size(Ed.Label(row, Lang.In("look row", label), 22, Ed.Soft).Rect, 150, LookRowHeight);
        // The "<<" button and the value's width both depend on farBack, while ">>" depends on far;
        // pass both or neither to keep the row even.
        if (farBack != null)
            Ed.Button(row, "<<", ButtonStyle.Secondary, farBack, LookRowHeight, 62);
        Ed.Button(row, "<", ButtonStyle.Secondary, prev, LookRowHeight, 56);
        float width = farBack != null ? 250 : 290;
        Label shown;
        if (pick != null)
        {
            // A value that can be picked is a pressable panel with the label stretched over it, in
            // the accent colour; otherwise it is a plain label.
            Image box = Ed.Panel(row, Ed.PaperDeep, "Pick");
            Ui.Size(box.Rect, width, LookRowHeight);
            Gui.Pressable(box.Rect, pick);
            shown = Ed.Label(box.Rect, value, 22, Ed.Accent, Align.Center, bold: true);
            Ui.Fill(shown.Rect, 4);
        }
        else
        {
            shown = Ed.Label(row, value, 22, Ed.Ink, Align.Center, bold: true);
            Ui.Size(shown.Rect, width, LookRowHeight);
        }
        // Values may carry size tags, as those from PartName and HandRow do, which show as markup
        // only on a rich label.
        shown.Rich = true;
        shown.AutoSize(14, 22);
        Ed.Button(row, ">", ButtonStyle.Secondary, next, LookRowHeight, 56);
        if (far != null)
            Ed.Button(row, ">>", ButtonStyle.Secondary, far, LookRowHeight, 62);
        return row;
    }

    /// <summary>A slot's value: "Own", "None", the group's label and pack, or "?" for an id the library lacks.</summary>
    public string PartName(string? choice) =>
        choice switch
        {
            null => "Own",
            "" => "None",
            _ when outfits?.Get(choice) is { } group => $"{group.Label} <size=15>({group.pack})</size>",
            _ => "?",
        };

    void LookDesigner(RectNode left)
    {
        LookDesign design = looking!;
        LookRow(
            left,
            "Look of",
            LookNow.Label + (lookDirty ? " *" : ""),
            () => GoTo(lookAt + 1),
            () => GoTo(lookAt - 1),
            () => GoTo(lookAt + 10),
            () => GoTo(lookAt - 10)
        );
        List<CharacterLibrary.Character> wearable = WearAllChars();
        // DefaultDesign sets lookBase to -1, and the index may also lie beyond the list; both show
        // the placeholder.
        string worn =
            lookBase >= 0 && lookBase < wearable.Count
                ? wearable[lookBase].name.Replace('_', ' ')
                : "(pick a character)";
        LookRow(
            left,
            PickWearAll,
            worn,
            () => WearAll(lookBase + 1),
            () => WearAll(lookBase - 1),
            pick: () => OpenPicker(PickWearAll)
        );
        if (IsHero(LookNow))
            ColoursRow(left);
        SkinRow(left);
        // A foreach variable is new in each round, so the closures below can capture slot
        // directly.
        foreach (OutfitSlot slot in Enum.GetValues<OutfitSlot>())
        {
            List<string?> choices = Choices(slot);
            RectNode row = LookRow(
                left,
                slot.ToString(),
                PartName(design[slot]),
                () => SetPart(slot, Stepped(choices, design[slot], +1)),
                () => SetPart(slot, Stepped(choices, design[slot], -1)),
                pick: () => OpenPicker(slot.ToString())
            );
            // Joins the row just built, to the right of its steppers.
            TintButton(row, slot);
        }

        // Attachments take the place of the sizes panel and use the face camera, so the method
        // ends here without building lookRight.
        if (lookAttach)
        {
            FaceCam(true);
            BuildAttachPanel(canvas);
            return;
        }
        FaceCam(false);
        // SizeRow adds its rows to lookRight, so the field must be set before LookSizes is called.
        lookRight = Ed.Panel(canvas, Ed.Paper, "Look sizes").Rect;
        Ui.At(lookRight, Anchors.TopRight, Anchors.TopRight, new Vector2(-12, -104), new Vector2(740, 0));
        Ui.VStack(lookRight, 3, 12);
        Ui.FitContent(lookRight, width: false, height: true);
        LookSizes(lookRight);
    }

    /// <summary>
    /// A null choice is the slot's "Own", as PartName shows it.
    /// </summary>
    void SetPart(OutfitSlot slot, string? choice)
    {
        looking![slot] = choice;
        LookChanged();
    }

    void HandRow(RectNode panel, int hand)
    {
        bool right = hand == 0;
        string? current = right ? looking!.Right : looking!.Left;
        // The browsed kind follows the weapon in hand. With no model set it stays as it was, so a
        // leap into a kind without models is not lost.
        if (!string.IsNullOrEmpty(current))
            handKind[hand] = WeaponSort.IndexOf(current);
        List<string?> weapons = LookWeapons(handKind[hand]);
        // IndexOf gives -1 for a model missing from the list; Max turns that into 0, the "Own"
        // entry, so stepping still starts from a valid place.
        int at = Math.Max(0, weapons.IndexOf(current));
        string value = WeaponName(current);
        // The first two entries are not models. With three models the list has five entries, and
        // the first model, at index 2, reads 1/3.
        if (!string.IsNullOrEmpty(current))
            value += $" <size=15>{at - 1}/{weapons.Count - 2}</size>";
        // Single steps wrap round the list: adding Count - 1 steps back without going negative, so
        // from 0 of 5 it lands on 4.
        LookRow(
            panel,
            right ? PickRight : PickLeft,
            value,
            () => SetHand(right, weapons[(at + 1) % weapons.Count]),
            () => SetHand(right, weapons[(at + weapons.Count - 1) % weapons.Count]),
            () => LeapKind(hand, +1),
            () => LeapKind(hand, -1),
            () => OpenPicker(right ? PickRight : PickLeft)
        );
    }

    void SetHand(bool right, string? model)
    {
        if (right)
            looking!.Right = model;
        else
            looking!.Left = model;
        LookChanged();
    }

    /// <summary>To the first model of the next kind, or unset when that kind has none.</summary>
    void LeapKind(int hand, int by)
    {
        int kinds = WeaponSort.Kinds.Count;
        // The remainder of a negative number is negative in C#, so the count is added and the
        // remainder taken again: with 10 kinds, -1 becomes 9.
        handKind[hand] = ((handKind[hand] + by) % kinds + kinds) % kinds;
        List<string?> weapons = LookWeapons(handKind[hand]);
        // More than two entries means that the kind has a model, and index 2 is the first one.
        SetHand(hand == 0, weapons.Count > 2 ? weapons[2] : null);
    }

    /// <summary>The hand choices of a weapon kind: "Own", "None", then the catalogue's models of the kind.</summary>
    public List<string?> LookWeapons(int kind) => [null, "", .. WeaponSort.Of(catalog, kind, true)];

    /// <summary>Dresses the look as one of the characters that own outfit groups, slot by slot.</summary>
    public void WearAll(int i)
    {
        List<CharacterLibrary.Character> wearable = WearAllChars();
        // The check for an empty list also guards the remainder below against division by zero.
        if (looking == null || outfits == null || wearable.Count == 0)
            return;
        // Wraps both ways, so the row's buttons can pass lookBase + 1 or - 1 unchecked: with 20
        // characters, 20 becomes 0 and -1 becomes 19.
        lookBase = ((i % wearable.Count) + wearable.Count) % wearable.Count;
        CharacterLibrary.Character character = wearable[lookBase];
        foreach (OutfitSlot slot in Enum.GetValues<OutfitSlot>())
        {
            // A group's id is pack, character name and slot name. SlotNames is indexed by the
            // enum's value, so the two must keep the same order. Where the character has no such
            // group, a required slot goes back to null, its own part, and the others are left
            // bare.
            string id = $"{character.pack}/{character.name}/{Skins.SlotNames[(int)slot]}";
            looking[slot] =
                outfits.Get(id) != null ? id
                : OutfitLibrary.Required(slot) ? null
                : "";
        }
        LookChanged();
    }
}
