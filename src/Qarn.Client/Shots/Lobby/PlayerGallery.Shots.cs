/*
 * Shoots the player's gallery tab by tab, opening sample cards on the way, and then ends the run.
 * Shots sets the order, ShowTab rebuilds the gallery for a tab, and Shot and ScrollShot wait and
 * save. A card is opened only after its tab has been shot, so that it does not cover the list.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-gallerytest": every tab of the gallery and one card of each kind, then the game quits.
public sealed partial class PlayerGallery
{
    /// <summary>
    /// The ids have to exist in the game's tables: the soldier, portrait, building and policy are
    /// looked up with no check for null.
    /// </summary>
    const int ShotSoldier = 3302;
    const int ShotHeroClass = 3;
    const int ShotPortrait = 1403;
    const int ShotWeapon = 3202;
    const int ShotBuilding = 7;
    const int ShotPolicy = 1027;

    IEnumerable<Wait> Shots()
    {
        yield return Shot(1.5f, "shot-gallery-soldiers.png");
        yield return Wait.Seconds(0.4f);
        SoldierDetail(PawnTable.Get(ShotSoldier, 1)!);
        yield return Shot(0.8f, "shot-gallery-soldier.png");

        ShowTab(Tab.Heroes);
        yield return Shot(1.5f, "shot-gallery-heroes.png");
        // Scrolls before the card opens, while the tab's list is still the one on show.
        yield return Wait.For(ScrollShot(0.55f, "shot-gallery-heroes-portraits.png"));
        HeroDetail(ShotHeroClass);
        yield return Shot(1.5f, "shot-gallery-hero.png");
        PortraitDetail(HeroKit.GetPortrait(ShotPortrait)!);
        yield return Shot(1.5f, "shot-gallery-portrait.png");

        ShowTab(Tab.Weapons);
        yield return Shot(1.5f, "shot-gallery-weapons.png");
        yield return Wait.For(ScrollShot(0, "shot-gallery-gear.png"));
        WeaponDetail(ShotWeapon);
        yield return Shot(1.5f, "shot-gallery-weapon.png");

        ShowTab(Tab.Buildings);
        yield return Shot(0.8f, "shot-gallery-buildings.png");
        BuildingDetail(World.DefOf(ShotBuilding)!);
        yield return Shot(0.8f, "shot-gallery-building.png");

        ShowTab(Tab.AdminDuty);
        yield return Shot(0.8f, "shot-gallery-admin.png");
        yield return Wait.For(ScrollShot(0.5f, "shot-gallery-admin-2.png"));
        PolicyDetail(Policies.Get(ShotPolicy)!, "Attack");
        yield return Shot(0.8f, "shot-gallery-policy.png");

        yield return Wait.Seconds(0.4f);
        // The full name is needed because Shots alone means the method here.
        Qarn.Client.Shots.End("gallery test done");
    }

    void ShowTab(Tab shown)
    {
        tab = shown;
        Build(animate: false);
    }

    /// <summary>Scrolls the gallery's list to a height, 1 at the top and 0 at the bottom, and saves the picture.</summary>
    public IEnumerable<Wait> ScrollShot(float at, string file)
    {
        // Without a scroll view the picture is taken unscrolled.
        if (root.GetBelow<ScrollView>() is { } scroll)
        {
            // Laid out at once, so that the scroll position is set against the list's present
            // size.
            root.LayOutNow();
            // Progress runs the other way from the argument: 1, the top, gives 0, and 0.55 gives
            // 0.45.
            scroll.Progress = 1 - at;
        }
        yield return Shot(1, file);
    }

    /// <summary>Waits, saves the picture without a word, and lets two frames pass before the next step.</summary>
    static Wait Shot(float seconds, string file)
    {
        // The steps run only when the returned wait is yielded.
        return Wait.For(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            Screen.Screenshot(FileNames.Plain(file));
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }
}
