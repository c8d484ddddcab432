using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The saved appearance of a hero class, a portrait or a soldier look. The fields are its file's keys.</summary>
/// <remarks>
/// In code a choice is null to keep the model's own and empty for nothing at all. The fields hold "" and "-" for those.
/// </remarks>
public sealed class LookDesign
{
    const string Nothing = "-";

    public string? id;

    /// <summary>Which of the character's four skins it wears; -1 for its own.</summary>
    public int texture = -1;
    public string?[] slots = new string?[Skins.SlotCount];
    public Color[] tints = NewTints();
    public string? right;
    public string? left;
    public float rightSize = 1;
    public float leftSize = 1;
    public float height = 1;
    public float width = 1;
    public float head = 1;
    public float body = 1;
    public float arms = 1;
    public float hands = 1;
    public float legs = 1;
    public float feet = 1;
    public float headwear = 1;
    public Color skin;
    public List<LookAttachment> attachments = [];

    public string? Right
    {
        get => Chosen(right);
        set => right = Stored(value);
    }

    public string? Left
    {
        get => Chosen(left);
        set => left = Stored(value);
    }

    public bool Skinned => skin.A > 0;

    public bool Sized =>
        (
            (ReadOnlySpan<float>)[height, width, head, body, arms, hands, legs, feet, rightSize, leftSize, headwear]
        ).ContainsAnyExcept(1);

    /// <summary>The id of the outfit group that is worn in a slot.</summary>
    public string? this[OutfitSlot slot]
    {
        get => Chosen(slots?.ElementAtOrDefault((int)slot));
        set
        {
            Fix();
            slots[(int)slot] = Stored(value);
        }
    }

    public static Color[] NewTints() => [.. Enumerable.Repeat(Color.White, Skins.SlotCount)];

    public static string ClassId(int heroId) => $"class-{heroId}";

    public static string PortraitId(int portrait) => $"portrait-{portrait}";

    public static string SoldierId(string look) => $"soldier-{look}";

    public Color Tint(OutfitSlot slot)
    {
        Fix();
        return tints[(int)slot];
    }

    public void SetTint(OutfitSlot slot, Color colour)
    {
        Fix();
        tints[(int)slot] = colour;
    }

    /// <summary>Grows the arrays of an older or hand-written file to one entry for each slot.</summary>
    public void Fix()
    {
        if (slots == null || slots.Length < Skins.SlotCount)
            Array.Resize(ref slots, Skins.SlotCount);
        if (tints == null || tints.Length < Skins.SlotCount)
            tints = [.. tints ?? [], .. NewTints().Skip(tints?.Length ?? 0)];
    }

    public LookDesign Copy()
    {
        Fix();
        var copy = (LookDesign)MemberwiseClone();
        copy.slots = [.. slots];
        copy.tints = [.. tints];
        copy.attachments = [.. attachments?.OfType<LookAttachment>().Select(attachment => attachment.Copy()) ?? []];
        return copy;
    }

    public HeroOutfit AsOutfit(int heroId) =>
        new()
        {
            heroId = heroId,
            look = Math.Max(texture, 0),
            slots = [.. Enum.GetValues<OutfitSlot>().Select(slot => this[slot])],
            right = Right,
            left = Left,
        };

    static string? Chosen(string? stored) =>
        stored switch
        {
            null or "" => null,
            Nothing => "",
            _ => stored,
        };

    static string Stored(string? choice) => choice == "" ? Nothing : choice ?? "";
}

/// <summary>A model of the catalog that is fixed to a bone; the turn is in Euler degrees.</summary>
public sealed class LookAttachment
{
    public string? model;
    public string bone = "head";
    public Vector3 turn;
    public Vector3 shift;
    public float size = 1;

    public LookAttachment Copy() => (LookAttachment)MemberwiseClone();
}
