using Qarn.Art;

namespace Qarn.Client;

/// <summary>Where a new attachment starts: the seat that each piece made for the game was modelled for, else a rule by name.</summary>
public static class Attachments
{
    const string Head = "head";

    /// <summary>Each made piece's lower-case file name, with the shift and size that seat it on the head.</summary>
    public static IReadOnlyList<(string Name, Vector3 Shift, float Size)> Made => Headwear.Made;

    /// <summary>Tried in order against the file name; the first whose part it contains wins.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<(string Part, string Bone, Vector3 Shift, Vector3 Turn, float Size)> Fits =
    [
        ("toothbrush", Head, new(0, 0.26f, 0.74f), Vector3.Zero, 0.17f),
        ("moustache",  Head, new(0, 0.24f, 0.7f),  Vector3.Zero, 0.6f),
        ("mustache",   Head, new(0, 0.24f, 0.7f),  Vector3.Zero, 0.6f),
        ("beard",      Head, new(0, -0.3f, 0.45f), Vector3.Zero, 1.5f),
        ("wig",        Head, new(0, 0.2f, -0.05f), Vector3.Zero, 1.8f),
        ("hair",       Head, new(0, 0.6f, -0.05f), Vector3.Zero, 1.6f),
        ("crown",      Head, new(0, 1.1f, 0),      Vector3.Zero, 0.9f),
        ("hat",        Head, new(0, 1.05f, 0),     Vector3.Zero, 1.6f),
    ];

    static readonly Vector3 OnTheBack = new(0, 0.3f, -0.35f);
    static readonly Vector3 SlungOnTheBack = new(0, 0, 30);
    static readonly Vector3 AboveTheHead = new(0, 0.6f, 0);
    const float UnknownSize = 1.45f;

    public static LookAttachment Fit(string model)
    {
        string file = model[(model.LastIndexOf('/') + 1)..].ToLowerInvariant();
        foreach ((string name, Vector3 shift, float size) in Made)
        {
            if (name == file)
                return new LookAttachment
                {
                    model = model,
                    bone = Head,
                    shift = shift,
                    size = size,
                };
        }
        foreach ((string part, string bone, Vector3 shift, Vector3 turn, float size) in Fits)
        {
            if (file.Contains(part, StringComparison.Ordinal))
                return new LookAttachment
                {
                    model = model,
                    bone = bone,
                    shift = shift,
                    turn = turn,
                    size = size,
                };
        }
        if (model.StartsWith(Packs.CustomWeapons + "/", StringComparison.Ordinal) || WeaponSort.WornOnBack(model))
            return new LookAttachment
            {
                model = model,
                bone = "chest",
                shift = OnTheBack,
                turn = SlungOnTheBack,
                size = 1,
            };
        return new LookAttachment
        {
            model = model,
            bone = Head,
            shift = AboveTheHead,
            size = UnknownSize,
        };
    }
}
