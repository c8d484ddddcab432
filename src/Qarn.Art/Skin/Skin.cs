using Qarn.Engine.Canvas;

namespace Qarn.Art;

/// <summary>
/// A ready-made part of the interface. <paramref name="Build"/> fills an empty rectangle with its graphics and children
/// and gives it its natural size; it runs for every copy, so it must share its sprites.
/// </summary>
public sealed record SkinPiece(string Name, Action<RectNode> Build);

/// <summary>Everything that the interface asks for by name. Each list is read once, at the first lookup.</summary>
public static class Skin
{
    /// <summary>Frames, buttons, ribbons and bars.</summary>
    public static IEnumerable<SkinPiece> Pieces() =>
        [.. ButtonPieces.All(), .. FramePieces.All(), .. RibbonPieces.All(), .. SliderPieces.All()];

    /// <summary>The pictures of the interface pack, by <see cref="Sprite.Name"/>. The theme's icons are among them.</summary>
    public static IEnumerable<Sprite> Sprites() =>
        [
            .. PackSprites.All,
            .. ThemeIcons.All,
            .. FramePieces.Blanks(),
            .. AvatarPictures.All,
            .. ResultPictures.All,
            .. LightPictures.All,
        ];

    /// <summary>The theme's own icons, which the rule tables name.</summary>
    public static IEnumerable<Sprite> Icons() => ThemeIcons.All;
}
