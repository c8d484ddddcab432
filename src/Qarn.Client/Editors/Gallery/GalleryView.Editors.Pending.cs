using Qarn.Sim;

namespace Qarn.Client;

// The attachments editor and the grip editor's panels and gizmo are not built yet. These are
// the members that the gallery calls into them; each does the least that keeps the pages, the picker and the runs working.
public sealed partial class GalleryView
{
    const int MostAttachments = 4;

    bool faceCam { get; set; }
    bool gripView;
    bool lookAttach { get; set; }
    int attachAt;
    bool gripAnims { get; set; }

    /// <summary>The selected place among the design's attachments.</summary>
    public int AttachAt
    {
        get => attachAt;
        set => attachAt = value;
    }

    public LookAttachment? AttachNow =>
        looking?.attachments is { } list && attachAt >= 0 && attachAt < list.Count ? list[attachAt] : null;

    /// <summary>The hand choices of a weapon kind: "Own", "None", then the catalogue's models of the kind.</summary>
    public List<string?> LookWeapons(int kind) => [null, "", .. WeaponSort.Of(catalog, kind, true)];

    /// <summary>Dresses the look as one of the characters that own outfit groups, slot by slot.</summary>
    public void WearAll(int i)
    {
        List<CharacterLibrary.Character> wearable = WearAllChars();
        if (looking == null || outfits == null || wearable.Count == 0)
            return;
        lookBase = ((i % wearable.Count) + wearable.Count) % wearable.Count;
        CharacterLibrary.Character character = wearable[lookBase];
        foreach (OutfitSlot slot in Enum.GetValues<OutfitSlot>())
        {
            string id = $"{character.pack}/{character.name}/{Skins.SlotNames[(int)slot]}";
            looking[slot] =
                outfits.Get(id) != null ? id
                : OutfitLibrary.Required(slot) ? null
                : "";
        }
        LookChanged();
    }

    LookAttachment? SelectedAttachment() => AttachNow;

    /// <summary>Nothing, then the catalogue's attachments, custom weapons and what is worn on the back.</summary>
    public List<string?> AttachChoices()
    {
        List<string?> choices = [""];
        if (catalog == null)
            return choices;
        string[] names = [.. catalog.props.Select(prop => prop.name)];
        choices.AddRange(names.Where(name => name.StartsWith("Custom Attachments/", StringComparison.Ordinal)));
        choices.AddRange(names.Where(name => name.StartsWith("Custom Weapons/", StringComparison.Ordinal)));
        choices.AddRange(names.Where(WeaponSort.WornOnBack));
        return choices;
    }

    /// <summary>Puts a model on the selected place; no model takes the attachment there off.</summary>
    public void SetAttachment(string? model)
    {
        if (looking == null)
            return;
        looking.attachments ??= [];
        List<LookAttachment> list = looking.attachments;
        if (string.IsNullOrEmpty(model))
        {
            if (AttachNow is { } worn)
                list.Remove(worn);
            attachAt = Math.Min(attachAt, list.Count);
        }
        else if (AttachNow is { } selected)
            selected.model = model;
        else if (list.Count < MostAttachments)
        {
            list.Add(PlacedAsBefore(model));
            attachAt = list.Count - 1;
        }
        AttachMoved();
    }

    /// <summary>The placement that another saved look gives the same model, else a plain one on the head.</summary>
    LookAttachment PlacedAsBefore(string model)
    {
        foreach (LookTarget t in LookTargets().Where(t => t.Id != looking?.id))
        {
            if (LookStore.Get(t.Id)?.attachments?.Find(each => each.model == model) is { } placed)
                return placed.Copy();
        }
        return new LookAttachment { model = model };
    }

    void AttachMoved() => LookChanged();

    void AttachKeys() { }

    void GripGizmoInput() { }

    void BuildGripPanels() { }

    public void HideGripPanels(bool keepPicker) { }

    public void RefreshGripMarks() { }

    /// <summary>0 perspective, 1 front, 2 side.</summary>
    public void SetGripView(int view) { }

    public void GripChanged() { }
}
