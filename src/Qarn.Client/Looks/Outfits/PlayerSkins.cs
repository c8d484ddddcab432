using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The skins of everyone in the room, and the soldier looks that are baked from them.</summary>
public static partial class PlayerSkins
{
    const float Percent = 100;

    /// <summary>Grows whenever the room's skins are replaced.</summary>
    public static int Version => Store.Version;

    /// <summary>Makes the battle screen apply skins to a battle that is part of no world.</summary>
    public static bool Testing
    {
        get => Store.Testing;
        set => Store.Testing = value;
    }

    static State Store => Host.Current.Service<State>();

    /// <param name="skins">By the player's index in the world.</param>
    public static void SetRoom(Dictionary<int, List<SkinRecord>>? skins)
    {
        Store.Room = skins ?? [];
        Store.Version++;
    }

    public static void Clear() => SetRoom(null);

    public static SkinRecord? Of(int player, string target) =>
        player < 0 ? null : Store.Room.GetValueOrDefault(player)?.Find(skin => skin.Target == target);

    /// <summary>A new design with the player's choices over the staff's; without a skin, the staff's own.</summary>
    public static LookDesign? Merge(LookDesign? admin, SkinRecord? skin, string id)
    {
        if (skin == null)
            return admin;
        LookDesign design = admin?.Copy() ?? new LookDesign { id = id };
        foreach (OutfitSlot slot in Enum.GetValues<OutfitSlot>())
        {
            if (skin.Slots[(int)slot] is { } choice)
                design[slot] = choice;
            if (skin.Tints[(int)slot] != Skins.NoTint)
                design.SetTint(slot, Colour(skin.Tints[(int)slot]));
        }
        if (skin.Right != null)
            design.Right = skin.Right;
        if (skin.Left != null)
            design.Left = skin.Left;
        Resize(design, skin);
        return design;
    }

    public static Color Colour(int rgb) => Color.Hex((uint)rgb & 0xFFFFFF);

    public static int Rgb(Color colour) =>
        Scalar.Round(colour.R * 255) << 16 | Scalar.Round(colour.G * 255) << 8 | Scalar.Round(colour.B * 255);

    /// <summary>A text that differs for any two different skins.</summary>
    public static string Key(SkinRecord skin)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        skin.Write(writer);
        return Convert.ToBase64String(bytes.ToArray());
    }

    static void Resize(LookDesign design, SkinRecord skin)
    {
        design.rightSize *= skin.RightSize / Percent;
        design.leftSize *= skin.LeftSize / Percent;
        design.height *= skin.Height / Percent;
        design.width *= skin.Width / Percent;
        design.head *= skin.Head / Percent;
        design.body *= skin.Body / Percent;
        design.arms *= skin.Arms / Percent;
        design.hands *= skin.Hands / Percent;
        design.legs *= skin.Legs / Percent;
        design.feet *= skin.Feet / Percent;
    }

    sealed partial class State
    {
        public Dictionary<int, List<SkinRecord>> Room = [];
        public int Version;
        public bool Testing;
    }
}
