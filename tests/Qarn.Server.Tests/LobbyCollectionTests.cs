/*
 * Drives a headless client through UiDriver taps against a LocalServer, then compares the texts on
 * the screen with the profile read back from the server's store. The constructor signs up ada,
 * credits 400 halcoins, logs in through the login form and seeds tallies, stones, coins and
 * fragments, so each test starts in the lobby from the same purse. A press is answered over the
 * connection, so tests go through Until, which steps the client until the screen or the store
 * shows the outcome. The client and the lobby are reached through static properties.
 */
using System.Diagnostics;
using Qarn.Client.Tests;
using Qarn.Engine.Scenes;

namespace Qarn.Server.Tests;

/// <summary>
/// The lobby's collection, purse, shop, wardrobe and profile, worked by a player's taps against the real server:
/// what the screens show is what the server has stored.
/// </summary>
[Collection(OneGame.AtATime)]
public sealed class LobbyCollectionTests : IDisposable
{
    readonly LocalServer server = new(frameMs: 20);
    readonly HeadlessHost host;
    readonly UiDriver user;
    readonly int uid;

    public LobbyCollectionTests()
    {
        server.SignUp("ada");
        server.Credit("ada", 400);
        uid = server.Store.Find("ada@example.org")!.Uid;

        host = new HeadlessHost(1920, 1080, "-server", server.Url);
        user = new UiDriver(host);
        // The world scene gets an empty builder, so switching to it would build nothing here.
        host.Scene.Table[GameScenes.World] = () => { };
        Ui.Theme = UiTheme.Standard;
        GameContent.Register();
        WorldSession.Reset();
        Lang.Init();
        Lobby.Show(UiTheme.Standard);
        host.Step();
        Until(() => Client?.Status == NetClient.State.NeedLogin);
        Lobby.ShowLogin();
        user.Type("Username or email", "ada");
        user.Type("Password", LocalServer.Password);
        user.Press("Log in");
        // Both are awaited because the code below uses Mine, and the tests press buttons of the
        // lobby.
        Until(() => Client?.Mine != null && user.Sees("Muster"));

        // What the player has won before, as the server keeps it; the lobby hears of it with the next profile.
        PlayerProfile profile = server.Store.ProfileOf(uid);
        (profile.Tallies, profile.Stones, profile.Coins) = (12, 10, 300);
        profile.Portraits.Add(new PortraitRecord { Id = 1101, Fragments = 4 });
        profile.Exclusives.Add(new ExclusiveRecord { Id = 3306, Fragments = 5 });
        server.Store.Save(profile);
        // Saving to the store sends the client nothing by itself, so the profile is asked for
        // again; 12 tallies on the client show that the seeded one has arrived.
        Client!.AskProfile(0);
        Until(() => Client.Mine?.Tallies == 12);
    }

    static NetClient? Client => NetClient.Instance;

    static Lobby Lobby => Scene.Find<Lobby>()!;

    /// <summary>
    /// Reads the store anew at each use, so a check inside Until sees the latest save.
    /// </summary>
    PlayerProfile Stored => server.Store.ProfileOf(uid);

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void APlayerDrawsAtTheMusterAndBuysAPackageWithHalcoins()
    {
        user.Press("Muster");
        user.Press("Draw 10");
        Until(() => user.Sees("You drew"));
        // Ten draws at one tally each: 12 - 10 = 2.
        Assert.Equal(2, Stored.Tallies);
        Until(() => user.Sees("You have 2 Bronze Tallies"));
        Assert.Equal("needs 10 Bronze Tallies", user.Button("Draw 10").Why);
        user.Press("Draw 1");
        Until(() => user.Sees("You have 1 Bronze Tallies"));

        // The weapon banner pays with Smithing Stones, and its draws are fragments of the soldiers' weapons.
        user.Press(user.Buttons("Draw 10").First(button => button.Rect.Parent?.Name == "Exclusive weapons").Rect);
        // The ten seeded stones pay for exactly ten draws.
        Until(() => user.Sees("You have 0 Smithing Stones"));
        // Five fragments were seeded and each of the ten draws adds 1 to 16, so the sum lies
        // between 15 and 165.
        Assert.InRange(Stored.Exclusives.Sum(record => record.Fragments), 5 + 10, 5 + 10 * 16);
        Until(() => user.Sees("You drew"));

        user.PressNamed("Button_Close_Circle_01");
        user.Press("Shop");
        Until(() => user.Sees("You have 400 halcoins."));
        // The purse holds 400, so the 699 package can't be pressed while the 349 one can.
        Assert.False(user.Button("699 halcoins").Interactable);
        user.Press("349 halcoins");
        user.Press("Buy");
        Until(() => user.Sees("You have 51 halcoins."));
        Until(() => user.Sees("Captain's Chest is yours!"));
        // The chest adds 60 tallies to the 1 left after eleven draws, and 3,000 coins to the
        // seeded 300.
        Assert.Equal((61, 3300), (Stored.Tallies, Stored.Coins));
        Until(() => user.Sees("3,300"));
    }

    [Fact]
    public void APlayerRepairsAPortraitAndAWeaponAndWearsThePortraitAsTheirPicture()
    {
        user.Press("Portraits");
        user.PressNamed("Portrait 1101");
        user.Press("Repair (3 fragments)");
        Until(() => user.Buttons("Wear as picture").Count > 0);
        // The tier is drawn at random, so only its range can be checked; the cost is fixed and
        // leaves 4 - 3 = 1 fragment.
        Assert.InRange(Stored.Portraits.Single().Tier, 1, 8);
        Assert.True(user.Sees("1 fragments"));

        user.Press("Wear as picture");
        Until(() => user.Buttons("Your picture").Count > 0);
        Assert.Equal("portrait:1101", Stored.Avatar);

        // Fragments won since pay for a redraw, which keeps the tier or raises it.
        var won = server.Store.ProfileOf(uid);
        var repaired = won.Portraits.Single();
        repaired.Fragments = 9;
        server.Store.Save(won);
        Client!.AskProfile(0);
        Until(() => user.Sees("9 fragments"));
        // The first repair may have drawn the highest tier already, and then there is no redraw to
        // press.
        if (repaired.Tier < Portraits.MaxTier)
        {
            // The price depends on the tier held now, so it is looked up before the redraw can
            // change it.
            int cost = Portraits.Cost[repaired.Tier];
            user.Press($"Redraw ({cost} fragments)");
            Until(() => Stored.Portraits.Single().Fragments == 9 - cost);
            Assert.InRange(Stored.Portraits.Single().Tier, repaired.Tier, Portraits.MaxTier);
        }

        Lobby.ShowWeapons(0);
        user.PressNamed("Weapon 3306");
        user.Press("Repair (5 fragments)");
        Until(() => user.Sees("Redraw (5 fragments)"));
        // Unlike the portrait's random tier, a weapon's first repair gives tier 1.
        Assert.Equal(1, Stored.Exclusives.Single().Tier);

        Lobby.ShowProfile(0);
        user.Press("Collection");
        Until(() => user.Sees("Hero portraits  1 of 72"));
        user.PressNamed("Weapon 3306");
        Assert.True(user.Sees("exclusive weapon  ·  ada's"));
    }

    [Fact]
    public void APlayerBuysAPaidPartWearsItRenamesAndLooksAtAFriend()
    {
        user.Press("Wardrobe");
        Until(() => user.Sees("400 halcoins"));
        // Steps through the body's choices until one priced at 49 halcoins shows; the cap of 400
        // taps keeps a missing price from looping forever.
        for (int tap = 0; tap < 400 && !user.Sees("49 halcoins"); tap++)
            user.Press(user.Buttons(">").First(button => button.Rect.Parent?.Name == "Body").Rect);
        // Single also checks that the look tried on lacks exactly one item, the one about to be
        // bought.
        string item = Lobby.Missing(Client!.Mine).Single();
        user.Press(
            user.Shown<UiButton>()
                .First(button => button.Caption?.StartsWith("Buy ", StringComparison.Ordinal) == true)
                .Rect
        );
        Until(() => user.Buttons("Wear").Count > 0);
        Assert.Contains(item, Stored.Owned);
        Until(() => user.Sees(Skins.ItemName(item) + " is yours!"));
        user.Press("Wear");
        Until(() => user.Sees("You wear a skin here."));
        Assert.Equal(Lobby.WardrobeNow.Target, Stored.Skins.Single().Target);

        Lobby.ShowProfile(0);
        Until(() => user.Sees("UID " + uid));
        host.Step(30);
        user.Type("Your name", " Ada <the> Bold ");
        user.Press("Rename");
        // The server stores the name without its angle brackets and outer spaces.
        Until(() => Stored.Name == "Ada the Bold");
        user.Press("Picture");
        user.PressNamed("Pick " + Avatars.Pictures[3]);
        Until(() => Stored.Avatar == Avatars.Pictures[3]);
        Until(() => user.Buttons("Collection").Count > 0);

        server.SignUp("bo");
        int bo = server.Store.Find("bo@example.org")!.Uid;
        Lobby.ShowProfile(bo);
        Until(() => user.Sees("UID " + bo));
        // Another account's profile has no name field and no rename button, though its collection
        // can be opened.
        Assert.Empty(user.Shown<TextField>());
        Assert.Empty(user.Buttons("Rename"));
        user.Press("Collection");
        Assert.True(user.Sees("None repaired yet."));
    }

    /// <summary>
    /// Steps the client until the condition holds, sleeping 2 ms between tries to leave the server
    /// time to answer. A condition that is already true returns without a step; after 30 seconds
    /// the test fails and lists the texts on the screen.
    /// </summary>
    void Until(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Assert.True(
                clock.Elapsed.TotalSeconds < 30,
                $"Waited in vain; the screen shows: {string.Join(" | ", user.Texts)}"
            );
            host.Step();
        }
    }
}
