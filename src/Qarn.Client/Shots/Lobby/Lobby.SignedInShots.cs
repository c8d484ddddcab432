/*
 * Takes the lobby's run through what needs an account: profile, wardrobe, collection and shop.
 * ProfileAndWardrobeShots and CollectionShots are its two entries, and the first goes on into
 * WardrobeShots, which gets something to buy from PaidCostume. The steps send real requests
 * through Net, such as buying, saving a skin and drawing, so a run changes the account it is
 * signed in with. Each page is therefore shot only after a wait in which the answer can arrive.
 */
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

// The signed-in half of the lobby's screenshot run: the profile, the wardrobe, the collection and the purse.
public sealed partial class Lobby
{
    const string TestPicture = "Sample_Mon01_1";
    const int TestPortrait = 1101;
    const int OtherTestPortrait = 1302;
    const int TestWeapon = 3306;
    /// <summary>
    /// This and ArmsSlot index wearing.Slots, and this one wearing.Tints too, so they have to
    /// follow the order of the slots there.
    /// </summary>
    const int BodySlot = 3;
    const int ArmsSlot = 4;
    const int TestTint = 0x267340;
    const int TestHead = 115;

    /// <summary>The own profile, its pictures and a new one, then the wardrobe dressing a hero and a soldier.</summary>
    IEnumerable<Wait> ProfileAndWardrobeShots()
    {
        ShowProfile(0);
        yield return ShotAfter(1.5f, "-profile");
        // The flag is set before FillProfile, which takes no argument and has to find it already
        // up.
        choosingPicture = true;
        FillProfile();
        yield return ShotAfter(0.8f, "-pictures");
        Net?.SetProfile(Net.AccountName, TestPicture);
        // Lowered before the wait, so that the picture is of the profile again. No FillProfile
        // follows here, so the new picture has to show through the answer to SetProfile.
        choosingPicture = false;
        yield return ShotAfter(1.5f, "-profile-changed");
        CloseDetail();
        yield return ShotAfter(0.5f, "-chip");
        foreach (var step in WardrobeShots())
            yield return step;
    }

    IEnumerable<Wait> WardrobeShots()
    {
        ShowWardrobe();
        yield return ShotAfter(1.5f, "-wardrobe");
        // With no costume left to buy, the slots stay as they are; the tint and the head below are
        // still changed.
        if (wearing != null && PaidCostume() is { } costume)
        {
            wearing.Slots[BodySlot] = costume.Body;
            wearing.Slots[ArmsSlot] = costume.Arms;
        }
        if (wearing != null)
        {
            wearing.Tints[BodySlot] = TestTint;
            wearing.Head = TestHead;
        }
        FillWardrobe();
        yield return ShotAfter(1, "-wardrobe-tobuy");
        // Two passes, since body and arms are two purchases. Missing is asked again each time, so
        // once the first item is owned the second pass buys the other; with nothing missing a pass
        // skips its wait as well.
        for (int pass = 0; pass < 2; pass++)
        {
            if (Missing(Net?.Mine) is not [var first, ..])
                continue;
            Net?.Buy(first);
            yield return Wait.Seconds(2.5f);
        }
        Log.Info($"[Qarn] lobby test wardrobe: owns {Net?.Mine?.Owned.Count}, halcoins {Net?.Halcoins}");
        // Saved after the purchases, when the parts being worn should be owned.
        if (wearing != null)
            Net?.SaveSkin(wearing);
        yield return ShotAfter(2, "-wardrobe-worn");
        Log.Info($"[Qarn] lobby test wardrobe: skins {Net?.Mine?.Skins.Count}");
        wardrobeTab = 2;
        WardrobeGo(4);
        yield return ShotAfter(1.5f, "-wardrobe-soldier");
    }

    IEnumerable<Wait> CollectionShots()
    {
        // Asks for both portraits first, because the pages below open TestPortrait and look it up
        // among the player's own.
        Net?.RepairPortrait(TestPortrait, null);
        Net?.RepairPortrait(OtherTestPortrait, null);
        yield return Wait.Seconds(1.5f);
        ShowPortraits(0);
        yield return ShotAfter(1, "-portraits");
        portraitPage = TestPortrait;
        FillPortraits();
        yield return ShotAfter(1, "-portrait");
        ShowMuster();
        Net?.Draw(Muster.HeroBanner, 10);
        yield return ShotAfter(2, "-muster");
        ShowShop();
        yield return ShotAfter(2, "-shop");
        Net?.RepairExclusive(TestWeapon);
        yield return Wait.Seconds(1.5f);
        ShowWeapons(0);
        yield return ShotAfter(1, "-weapons");
        weaponPage = TestWeapon;
        FillWeapons();
        yield return ShotAfter(1, "-weapon");
        // Set before ShowProfile, so that the profile opens on the collection, and lowered again
        // before the profile is changed at the end.
        showCollection = true;
        ShowProfile(0);
        yield return ShotAfter(1.5f, "-collection");
        // If the portrait is not among the owned ones no card opens, and the picture shows the
        // page as it stands. The weapon below is handled the same way.
        if (Net?.Mine is { } mine && mine.Portraits.Find(record => record.Id == TestPortrait) is { } portrait)
            OwnedPortrait(mine, portrait, mine: true);
        yield return ShotAfter(1.5f, "-owned-portrait");
        if (Net?.Mine is { } owner && owner.Exclusives.Find(record => record.Id == TestWeapon) is { } weapon)
            OwnedWeapon(owner, weapon, mine: true);
        yield return ShotAfter(1.5f, "-owned-weapon");
        showCollection = false;
        Net?.SetProfile(Net.AccountName, Avatars.PortraitPrefix + TestPortrait);
        yield return Wait.Seconds(1.5f);
        CloseDetail();
        yield return ShotAfter(0.5f, "-chip-portrait");
    }

    /// <summary>The body and arms of one costume of an outside pack that the player has not bought, if there is one.</summary>
    static (string Body, string Arms)? PaidCostume()
    {
        var outfits = StoryAssets.Load().outfits;
        var mine = Net?.Mine;
        // A part qualifies when it is from an outside pack, has a price, is not free and is not
        // owned. Comparing with true makes a missing profile count as owning nothing.
        bool ToBuy(OutfitLibrary.Group group) =>
            group.pack != CustomPack
            && Skins.Price(Skins.PartItem(group.id)) > 0
            && !Skins.Free(Skins.PartItem(group.id))
            && mine?.Owned.Contains(Skins.PartItem(group.id)) != true;
        foreach (var body in outfits.InSlot(OutfitSlot.Body).Where(ToBuy))
        {
            // The arms must come from the same pack and character as the body and be for sale too;
            // otherwise the next body is tried.
            var arms = outfits
                .InSlot(OutfitSlot.Arms)
                .Find(group => ToBuy(group) && group.pack == body.pack && group.character == body.character);
            if (arms != null)
                return (body.id, arms.id);
        }
        return null;
    }
}
