using Qarn.Sim;

namespace Qarn.Client;

// The pictures and tier words of players and portraits, which other screens show too.
public sealed partial class Lobby
{
    public const string PlainPicture = "Characters_01_Head";

    const string BustPrefix = "portrait_";
    const int TopTier = 8;

    /// <summary>The ring of the picture that is chosen.</summary>
    public static readonly Color Selected = new(0.12f, 0.48f, 0.95f);

    static readonly Color TopTierGlow = new(1, 0.45f, 0.4f, 0.8f);

    /// <summary>A round picture in the middle of the parent. Without a colour its ring has the tier's.</summary>
    public static RectNode Avatar(RectNode parent, string? avatar, int tier, float size, Color? ring = null)
    {
        var root = Ui.At(Ui.Rect(parent, "Avatar"), Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(size));
        if (tier >= TopTier)
            Layer("Glow_Circle_01_256", 1.5f, TopTierGlow);
        Layer("ProfileFrame_01_White_Bg", 1, GuiPack.Sand);
        Layer(PictureSprite(avatar), 0.78f, Color.White);
        Layer("ProfileFrame_01_White_Border_l", 1, ring ?? (tier < 1 ? GuiPack.InkWarm : TierColour(tier)));
        return root;

        void Layer(string name, float share, Color tint)
        {
            var sprite = SpriteOf(name);
            int bust = sprite == null ? BustIn(name) : 0;
            // Until its turn to be filmed comes, a bust stands in as a plain head.
            var image = Ui.IconOf(root, name, bust != 0 ? SpriteOf(PlainPicture) : sprite, size * share);
            image.Pin(Anchors.Center, 0, 0, size * share, size * share).Color = tint;
            if (bust != 0)
                HeroStage.BustLater(image, bust);
        }
    }

    public static string PictureSprite(string? avatar)
    {
        if (avatar != null && Avatars.Pictures.Contains(avatar))
            return avatar;
        return Avatars.PortraitOf(avatar) is not 0 and var portrait ? BustPrefix + portrait : PlainPicture;
    }

    public static Sprite? SpriteOf(string name) => Gui.Pack is { } pack ? pack.Sprite(name) : Ui.Theme?.Icon(name);

    public static Color TierColour(int tier) =>
        UiTheme.Hex(Portraits.TierColour[Math.Clamp(tier, 0, TopTier)].TrimStart('#'));

    /// <summary>A portrait tier's name in its colour, darkened to read on parchment.</summary>
    public static string TierWord(int tier)
    {
        var colour = Color.Lerp(TierColour(tier), Color.Black, tier == 0 ? 0.45f : 0.35f);
        return $"<b>{Ui.Rich(Portraits.TierName[tier], colour)}</b>";
    }

    /// <summary>The portrait whose bust the sprite's name asks for, or 0.</summary>
    static int BustIn(string name) =>
        name.StartsWith(BustPrefix, StringComparison.Ordinal)
        && int.TryParse(name[BustPrefix.Length..], out int portrait)
            ? portrait
            : 0;
}
