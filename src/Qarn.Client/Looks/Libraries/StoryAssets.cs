using Qarn.Art;

namespace Qarn.Client;

/// <summary>The heroes, characters, outfits and props that every screen shares.</summary>
public sealed class StoryAssets
{
    public const int SkinsPerHero = 4;

    static StoryAssets? loaded;

    /// <summary>A model to clone for each hero class, by its kind.</summary>
    public IReadOnlyList<Node> heroes { get; } = new LazyList<Node>(HeroFigures.Count, HeroFigures.Template);

    public CharacterLibrary characters { get; } = CharacterLibrary.OfFigures();
    public UiTheme theme => UiTheme.Standard;

    /// <summary>The skins of a class start at its kind × <see cref="SkinsPerHero"/>; its model wears the first.</summary>
    public IReadOnlyList<Material> heroSkins { get; } =
        new LazyList<Material>(
            HeroFigures.Count * SkinsPerHero,
            index => HeroFigures.Skins(index / SkinsPerHero).ElementAt(index % SkinsPerHero)
        );

    public PropLibrary catalog => PropLibrary.Catalog;
    public OutfitLibrary outfits { get; } = OutfitLibrary.OfFigures();

    public static StoryAssets Load() => loaded ??= new StoryAssets();
}
