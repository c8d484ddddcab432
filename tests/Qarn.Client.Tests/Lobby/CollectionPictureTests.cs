/*
 * Walks one signed-in player through the popups in a single long run and saves a picture at each
 * stop. The test plays the server itself: Receive and Answer hand the client the messages that its
 * requests would bring. Later steps lean on the Fixture's records, since they press or open items
 * by id or position. The two sealed classes at the end run the same walk at their own screen
 * sizes.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// Every collection, purse, wardrobe and profile popup on a wide and on a tall screen, left in out/collection-pictures to
/// be looked at. None may need a picture or a piece that the skin lacks.
/// </summary>
public abstract class CollectionPictureTests(int width, int height) : AccountLobbyTest(width, height)
{
    [Fact]
    public void EveryPopupDrawsWithAllItsContent()
    {
        var mine = Fixture();
        SignIn(mine, student: true);
        Receive(Net.Wallet, 420);
        Shot("purse");

        Lobby.ShowMuster();
        Shot("muster");
        Lobby.ShowMuster();
        Client.Draw(Muster.HeroBanner, 1);
        Receive(Net.MusterDrawn, Muster.HeroBanner, 1, (byte)0, 1203, 3);
        Shot("muster-1");
        Client.Draw(Muster.WeaponBanner, 10);
        // After the banner and the count come three fields for each pile, flattened into one list:
        // 2 + 10 × 3 = 32 fields.
        Receive(Net.MusterDrawn, [Muster.WeaponBanner, 10, .. Enumerable.Range(0, 10).SelectMany(at => Pile(at))]);
        Shot("muster-10");
        Lobby.ShowShop();
        Shot("shop");
        User.Press("349 halcoins");
        Shot("shop-confirm");

        Lobby.ShowPortraits(0);
        Shot("portraits");
        Lobby.ShowPortraits(1101);
        Shot("portrait");
        Lobby.ShowWeapons(0);
        Shot("weapons");
        Lobby.ShowWeapons(3306);
        Shot("weapon");

        Lobby.ShowWardrobe();
        Shot("wardrobe-hero");
        Lobby.WardrobeGo(4);
        Shot("wardrobe-soldier");
        User.Press("Weapons");
        Shot("wardrobe-weapons");

        Lobby.ShowProfile(0);
        User.Press("Collection");
        Shot("profile-collection");
        User.PressNamed("Portrait 1101");
        Shot("owned-portrait");
        // Relies on the Fixture adding weapon 3306 first.
        Lobby.OwnedWeapon(mine, mine.Exclusives[0], mine: true);
        Shot("owned-weapon");
        Lobby.ShowProfile(0);
        User.Press("Match records");
        Shot("profile");
        User.Press("Picture");
        Shot("pictures");

        // The angle brackets in the name show whether typed text is drawn as letters or taken for
        // markup.
        var friend = Player("Bo <the> Brave", uid: 42);
        friend.Portraits.Add(new PortraitRecord { Id = 1302, Tier = 5 });
        Lobby.ShowProfile(42);
        Answer(friend);
        Shot("friend");

        // Checked last, so that it covers what the whole walk has drawn.
        Assert.Empty(MissingContent.All);
    }

    /// <summary>
    /// One drawn weapon pile: a kind, an id and an amount. Index 3 is tested first because it also
    /// divides by 3 and would otherwise get 2. The amounts for 0 to 9 run 2, 1, 1, 8, 1, 1, 2, 1,
    /// 1, 2, and at * 2 gives ten different positions in the list, up to 18.
    /// </summary>
    static IEnumerable<WireField> Pile(int at) =>
        [
            (byte)1,
            Rewards.Weapons[at * 2],
            at == 3 ? 8
            : at % 3 == 0 ? 2
            : 1,
        ];

    static PlayerProfile Fixture()
    {
        var mine = Player("Ada of the Marsh");
        (mine.Tallies, mine.Stones, mine.Coins, mine.Ingots) = (24, 11, 12_400, 1_350);
        (mine.Level, mine.Xp, mine.Choices, mine.HeroSinceBig) = (7, 840, 2, 31);
        int signature = HeroKit.GetPortrait(1101)!.Signature;
        mine.Portraits.Add(
            new PortraitRecord
            {
                Id = 1101,
                Tier = 4,
                Fragments = 6,
                Pity = 3,
                Expertise = [signature, HeroKit.CommonExpertise[0].Id, HeroKit.CommonExpertise[4].Id],
            }
        );
        mine.Portraits.Add(
            new PortraitRecord
            {
                Id = 1208,
                Tier = 8,
                Fragments = 1,
            }
        );
        // With no tier set it stays at 0, which the popups show as damaged, so the pictures hold
        // an unrepaired portrait too.
        mine.Portraits.Add(new PortraitRecord { Id = 1102, Fragments = 2 });
        mine.Portraits.Add(
            new PortraitRecord
            {
                Id = 1401,
                Tier = 1,
                Fragments = 4,
            }
        );
        mine.Exclusives.Add(
            new ExclusiveRecord
            {
                Id = 3306,
                Tier = 2,
                Fragments = 9,
                Effects = [1, 45, 3, 80],
            }
        );
        mine.Exclusives.Add(new ExclusiveRecord { Id = 3101, Fragments = 5 });
        // Only changes a record that a new player already has, while Quick gets a whole new one
        // below.
        mine.Modes[MatchModes.Classic].Played = 3;
        mine.Modes[MatchModes.Quick] = new ModeRecord
        {
            Played = 12,
            Wins = 4,
            Top3 = 7,
            Best = 1,
        };
        return mine;
    }

    /// <summary>
    /// Thirty frames let a popup finish coming in before it is saved. The screen size in the name
    /// keeps the wide and tall runs from overwriting each other.
    /// </summary>
    void Shot(string name)
    {
        Host.Step(30);
        SavePicture("collection-pictures", $"{name}-{Screen.Width}x{Screen.Height}");
    }
}

public sealed class WideCollectionPictureTests() : CollectionPictureTests(1600, 900);

public sealed class TallCollectionPictureTests() : CollectionPictureTests(700, 1000);
