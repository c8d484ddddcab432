using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>Every page of the staff's gallery and its editors, as a Chinese-speaking designer sees them.</summary>
public sealed class GalleryInChineseTests : GalleryTest
{
    readonly SortedSet<string> english = [];

    public GalleryInChineseTests()
    {
        Lang.Set(Lang.Chinese);
        Host.Step();
    }

    public override void Dispose()
    {
        Lang.Set(Lang.English);
        base.Dispose();
    }

    /// <summary>
    /// What the gallery shows by the libraries' own names, which stay as they are: the catalogue's models and packs,
    /// the characters, their clips and outfit parts, the soldiers' looks and the beasts' models.
    /// </summary>
    static IEnumerable<string> Names()
    {
        foreach (var prop in PropLibrary.Catalog.props)
            yield return GalleryView.WeaponName(prop.name);
        foreach (var creature in Qarn.Art.Bestiary.All)
            yield return creature.Name.Replace('_', ' ');
        // The Monsters page names each row of the table by what follows its family's word.
        foreach (var monster in Monsters.All)
            yield return monster.Name[(monster.Name.IndexOf(' ') + 1)..].Replace('_', ' ');
        foreach (var look in SoldierLooks.Looks)
            yield return look.Name;
        foreach (var group in View.outfits?.groups ?? [])
            yield return group.Label;
    }

    /// <summary>The characters' library goes by its own names, even where one is a word of the game.</summary>
    static IEnumerable<string> LibraryNames()
    {
        if (View.characters is not { } library)
            yield break;
        foreach (var character in library.characters)
        {
            yield return character.name.Replace('_', ' ');
            yield return character.pack;
        }
        foreach (var clip in library.clips)
            yield return clip.Name;
    }

    void Look()
    {
        Host.Step(2);
        english.UnionWith(EnglishLeft.On(User, Names(), LibraryNames()));
    }

    void Page(GalleryView.Page page)
    {
        View.SetPage(page);
        View.RefreshUi();
        Look();
    }

    [Fact]
    public void EveryPageOfTheGalleryReadsInChinese()
    {
        foreach (
            var page in (GalleryView.Page[])
                [
                    GalleryView.Page.Heroes,
                    GalleryView.Page.Soldiers,
                    GalleryView.Page.Monsters,
                    GalleryView.Page.Characters,
                    GalleryView.Page.Outfits,
                ]
        )
            Page(page);
        Page(GalleryView.Page.Heroes);
        User.Press("Every clip");
        Look();
        Assert.True(english.Count == 0, string.Join("\n", english));
    }

    [Fact]
    public void TheLooksAndTheirEditorsReadInChinese()
    {
        User.Press("Looks");
        Look();
        View.Edit(0);
        Look();
        foreach (
            string pick in (string[])
                [
                    GalleryView.PickRight,
                    GalleryView.PickLeft,
                    GalleryView.PickAttach,
                    GalleryView.PickWearAll,
                    nameof(OutfitSlot.Body),
                ]
        )
        {
            View.OpenPicker(pick);
            Look();
            View.ClosePicker();
        }
        Assert.True(english.Count == 0, string.Join("\n", english));
    }

    [Fact]
    public void TheGripsAndTheirEditorReadInChinese()
    {
        User.Press("Grips");
        Look();
        Assert.True(english.Count == 0, string.Join("\n", english));
    }
}
