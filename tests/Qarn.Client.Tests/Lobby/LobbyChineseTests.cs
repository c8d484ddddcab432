/*
 * Walks through the lobby, its drawers and pop-ups, the shop, the wardrobe and the help book in
 * Chinese and gathers whatever is still shown in English. A test puts the client into a state with
 * made-up profiles, lobby states and server messages, calls Collect after each change of screen,
 * and ends with AssertNoEnglish, which reports the leftovers together. A few tests compare exact
 * translations instead, mostly where a player's or room's name must survive inside a translated
 * sentence. The language is global, so it is set on construction and put back on disposal.
 */
using System.Text.RegularExpressions;
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>
/// The lobby and all that opens from it, read in Chinese. The players' names and words are Chinese too, so that any
/// Latin word left on a screen is one that the table lacks.
/// </summary>
public sealed partial class LobbyChineseTests : AccountLobbyTest
{
    /// <summary>
    /// Uids of the made-up people around the player. The lobby state and the chat, invitation and
    /// party messages use the same numbers, so that a message refers to a person the lobby lists.
    /// </summary>
    const int Friend = 5;
    const int Stranger = 6;
    const int Asker = 7;

    /// <summary>
    /// Leftovers as "screen: text". The set drops exact repeats but keeps the same text once for
    /// each screen name, and its sorting groups the failure message by screen. The test runner
    /// makes a new instance for each test, so it starts empty.
    /// </summary>
    readonly SortedSet<string> english = [];

    /// <summary>
    /// The base constructor has already run by now, so whatever it sets up is made before the
    /// language changes.
    /// </summary>
    public LobbyChineseTests() => Lang.Set(Lang.Chinese);

    public override void Dispose()
    {
        // The language goes back before the base teardown, because it is static and other tests
        // look for English text.
        Lang.Set(Lang.English);
        GC.SuppressFinalize(this);
        base.Dispose();
    }

    /// <summary>
    /// Latin words but for the level, the UID, and the seconds that the Chinese texts keep; and the English possessive,
    /// which a text composed in English leaves after a Chinese name ("阿达's 快速赛").
    /// </summary>
    [GeneratedRegex(@"\b(?!(?:Lv|UID|s)\b)[A-Za-z]{2,}|'s\b")]
    private static partial Regex LatinWords { get; }

    /// <summary>
    /// What the shown labels, the greyed buttons' reasons, the toasts and the texts that the game puts into fields
    /// still say in English.
    /// </summary>
    void Collect(string where)
    {
        // Two frames let a page that was just opened or refilled reach the screen before its
        // labels are read.
        Host.Step(2);
        // Verbatim labels and those without a preprocessor are passed over, since names and typed
        // words may be Latin there.
        var labels = User.Shown<Label>().Where(label => label.Preprocessor != null && !label.Verbatim);
        // The reason of a greyed button is not among the shown labels, so it is taken from Why and
        // translated here, whereas the labels already carry their Chinese in ShownText.
        var reasons = User.Shown<UiButton>().Where(button => !button.Interactable && button.Why != null);
        IEnumerable<string> texts =
        [
            .. labels.Select(label => Markup.Strip(label.ShownText)),
            .. reasons.Select(button => Lang.T(button.Why!)),
            .. User.Shown<TextField>().Select(field => field.Text),
        ];
        // Lv passes as a word of its own, as in "Lv 7", but "Lv7" is reported, because no word
        // boundary stands between a letter and a digit. Single letters, as in "10m 00s", pass. The
        // names are cut out only for the check; the entry keeps the whole text, with line breaks
        // replaced so that it stays on one line.
        foreach (string text in texts.Where(text => LatinWords.IsMatch(WithoutNames(text))))
            english.Add($"{where}: {text.Replace('\n', '⏎')}");
    }

    /// <summary>The names of the game and of the services it works with stay as they are written.</summary>
    static string WithoutNames(string text) =>
        new[] { BuildSettings.WalletService, BuildSettings.StudentHost, "Qarn 3D", "Qarn", "Halvane" }
            .Where(name => name != "")
            .Aggregate(text, (left, name) => left.Replace(name, ""));

    /// <summary>
    /// Belongs at the end of a test: what is collected after it goes unreported.
    /// </summary>
    void AssertNoEnglish() => Assert.True(english.Count == 0, string.Join("\n", english));

    static LobbyState.Person Named(int uid, string name, bool online = true, int room = -1) =>
        new()
        {
            Uid = uid,
            Name = name,
            Online = online,
            Avatar = "Character_02",
            Level = 7,
            Room = room,
        };

    /// <summary>A friend in the party, a friend away, one asking, two rooms of each mode that runs servers.</summary>
    static LobbyState Crowded(bool inParty = true)
    {
        // The times below are offsets from the client's own clock, so that running and remaining
        // times come out alike whenever the test runs. This needs a client instance to exist
        // already.
        var lobby = new LobbyState { NowUnixMs = NetClient.Instance!.NowUnixMs };
        lobby.Friends.AddRange([Named(Friend, "小博"), Named(Stranger, "老赛", online: false)]);
        lobby.Requests.Add(Named(Asker, "阿七"));
        if (inParty)
        {
            // Here the player leads the party. A test that wants the view of a plain member passes
            // false and fills in the party itself.
            lobby.PartyLeader = MyUid;
            lobby.Party.AddRange([Named(MyUid, "阿达"), Named(Friend, "小博")]);
        }
        // The ids run on across the modes: 1 and 2 for Classic, 3 and 4 for Quick, 5 and 6 for
        // Mini.
        int id = 1;
        foreach (byte mode in new[] { MatchModes.Classic, MatchModes.Quick, MatchModes.Mini })
        {
            // An open room with free seats, ten minutes into its match and with fifty minutes
            // left.
            lobby.Rooms.Add(
                new LobbyState.Room
                {
                    Id = id++,
                    Mode = mode,
                    Name = "周六大战",
                    Owner = "小博",
                    Open = true,
                    Seated = 3,
                    Seats = MatchModes.Seats(mode),
                    CanEnter = true,
                    StartUnixMs = lobby.NowUnixMs - 600_000,
                    EndUnixMs = lobby.NowUnixMs + 3_000_000,
                }
            );
            // Its opposite: closed, full and not to be entered, started a minute ago with ten
            // minutes left. Between them the two rooms show both states of a server row.
            lobby.Rooms.Add(
                new LobbyState.Room
                {
                    Id = id++,
                    Mode = mode,
                    Name = "好友局",
                    Owner = "老赛",
                    Open = false,
                    Seated = MatchModes.Seats(mode),
                    Seats = MatchModes.Seats(mode),
                    CanEnter = false,
                    StartUnixMs = lobby.NowUnixMs - 60_000,
                    EndUnixMs = lobby.NowUnixMs + 600_000,
                }
            );
        }
        return lobby;
    }

    /// <summary>
    /// A profile with something in each purse and in both collections, so that pages show amounts
    /// and details where a new player would have blanks.
    /// </summary>
    static PlayerProfile Rich(string name = "阿达", int uid = MyUid)
    {
        var mine = Player(name, uid);
        (mine.Coins, mine.Tallies, mine.Stones, mine.Ingots, mine.Level) = (12_500, 40, 3, 250, 7);
        // One portrait has a tier and two expertises, its signature first and a common one second;
        // the other two have fragments alone. Tests rely on the second expertise and on these ids.
        mine.Portraits.AddRange([
            new PortraitRecord
            {
                Id = 1101,
                Tier = 5,
                Fragments = 4,
                Expertise = [HeroKit.GetPortrait(1101)!.Signature, HeroKit.CommonExpertise[0].Id],
            },
            new PortraitRecord { Id = 1302, Fragments = 2 },
            new PortraitRecord { Id = 1105, Fragments = 9 },
        ]);
        // Effects is a flat list of pairs, a kind followed by its value, so [3, 5] is one effect
        // of kind 3 with value 5.
        mine.Exclusives.AddRange([
            new ExclusiveRecord
            {
                Id = 3306,
                Tier = 2,
                Fragments = 3,
                Effects = [3, 5],
            },
            new ExclusiveRecord { Id = 3104, Fragments = 1 },
        ]);
        return mine;
    }

    [Fact]
    public void EveryPageTheGridTheTopBarAndTheServersReadInChinese()
    {
        // Read before signing in, because the sign-in changes the page for the rest of the test.
        Collect("signed out");
        SignIn(Rich());
        Tell(Crowded());
        for (int page = 0; page < Lobby.Modes.Length; page++)
        {
            // The page is read before turning, so the one that is open at the start counts too,
            // and as many turns as there are modes bring up each of them.
            Collect($"page {page}");
            Lobby.Turn(1);
        }
        // Buttons are found by their English captions even though the screen shows Chinese: the
        // lookup goes by the source text, not by its translation.
        User.Press("Grid view");
        Collect("grid");
        User.Press("Page view");
        // For each mode both pop-ups are opened by code, and each is closed before the next so
        // that no text of the last one is read under the wrong name.
        foreach (var mode in Lobby.Modes)
        {
            Lobby.OpenDetail(mode);
            Collect($"{mode.name}'s tour");
            Lobby.CloseDetail();
            Lobby.ShowCreate(mode);
            Collect($"{mode.name}'s server form");
            Lobby.CloseDetail();
        }
        // A member of another's party, who waits for the leader to pick.
        var led = Crowded(inParty: false);
        // Crowded left the party empty, so the friend can be made its leader with the player as
        // the second member.
        led.PartyLeader = Friend;
        led.Party.AddRange([Named(Friend, "小博"), Named(MyUid, "阿达")]);
        Tell(led);
        for (int page = 0; page < Lobby.Modes.Length; page++)
        {
            Collect($"party member, page {page}");
            Lobby.Turn(1);
        }
        AssertNoEnglish();
    }

    [Fact]
    public void TheFriendsDrawerTheChatAndTheInvitationsReadInChinese()
    {
        // The drawer is read once without an account and once with one, since being signed out has
        // texts of its own. This part must come before SignIn.
        foreach (var tab in Enum.GetValues<Lobby.FriendsTab>())
        {
            Lobby.OpenFriends(tab);
            Collect($"friends' {tab}, signed out");
        }
        Lobby.OpenChat(0);
        Collect("chat, signed out");
        Lobby.CloseDrawer();
        SignIn(Rich());
        Tell(Crowded());
        foreach (var tab in Enum.GetValues<Lobby.FriendsTab>())
        {
            Lobby.OpenFriends(tab);
            Collect($"friends' {tab}");
        }
        User.Type("UID (7 digits)", "7654321");
        User.Press("Search");
        // Collected while no answer has come yet. The three answers that follow are another
        // player, the player's own uid, and uid 0 with an empty name for nobody found.
        Collect("searching");
        Tell(Net.FriendFound, 7654321, "小九", true);
        Collect("found");
        Tell(Net.FriendFound, MyUid, "阿达", true);
        Collect("found oneself");
        Tell(Net.FriendFound, 0, "", false);
        Collect("found nobody");
        Lobby.CloseDrawer();

        // The first line goes to the player's uid and is private; the second goes to 0, the number
        // under which the party chat is opened. One is two hours old (7,200,000 ms) and one is
        // new, so that both ages are put into words.
        Tell(Net.ChatLine, Friend, "小博", MyUid, "来一局？", Client.NowUnixMs - 7_200_000);
        Tell(Net.ChatLine, Friend, "小博", 0, "好的", Client.NowUnixMs);
        Lobby.OpenChat(Friend);
        Collect("chat with a friend");
        Lobby.OpenChat(0);
        Collect("party chat");
        Lobby.CloseDrawer();
        // An empty lobby state takes the party away. Send is then pressed with nothing typed, so
        // that whatever the chat answers is read as well.
        Tell(new LobbyState());
        Lobby.OpenChat(0);
        User.Press("Send");
        Collect("chat without a party");
        Lobby.CloseDrawer();

        Tell(Net.PartyInvited, Friend, "小博");
        Collect("invitation");
        Lobby.AnswerInvite(Friend, false);
        // A notice arrives as a finished English sentence with a name inside, so the translation
        // has to recognise the sentence around the name.
        Tell(Net.Notice, "Asked 小博 to be your friend.");
        Host.Advance(1);
        Collect("a notice");
        AssertNoEnglish();
    }

    /// <summary>
    /// The name that the server form offers becomes the room's name for everyone: it is whole Chinese, the player's
    /// own name in it as typed, and it is sent as it is shown; a name typed over it is sent as typed.
    /// </summary>
    [Fact]
    public void TheServerFormOffersANameInChineseAndSendsItAsShown()
    {
        // Without an account there is no name to build on, so the form offers "my Quick Match" in
        // Chinese.
        Lobby.ShowCreate(Lobby.Modes[3]);
        Host.Step(2);
        Assert.Equal("我的快速赛", NameField().Text);
        Lobby.CloseDetail();

        SignIn(Rich("Wood"));
        Tell(Crowded(inParty: false));
        // Wood is also a word of the game, so a name that went through the translation table would
        // show here as its Chinese word. The numbers are the indexes of Classic, Quick and Mini in
        // Lobby.Modes.
        foreach (var (page, offered) in new[] { (1, "Wood的经典赛"), (3, "Wood的快速赛"), (4, "Wood的迷你赛") })
        {
            Lobby.ShowCreate(Lobby.Modes[page]);
            Host.Step(2);
            Assert.Equal(offered, NameField().Text);
            User.Press("Start");
            // The link keeps the messages of earlier rounds, so the last one is taken. The fields
            // are read in the order in which they were written: the mode's id as a byte, a
            // boolean, then the name.
            using var created = Link.Of(Net.Create).Last().Read();
            Assert.Equal(Lobby.Modes[page].id, created.ReadByte());
            Assert.True(created.ReadBoolean());
            Assert.Equal(offered, created.ReadString());
        }

        Lobby.ShowCreate(Lobby.Modes[4]);
        // The typed name is itself a phrase that the game translates, and it still has to be sent
        // in English.
        User.Type("The server's name", "Mini Match");
        User.Press("Start");
        using var typed = Link.Of(Net.Create).Last().Read();
        // This and the next read only move the reader on to the name.
        typed.ReadByte();
        typed.ReadBoolean();
        Assert.Equal("Mini Match", typed.ReadString());
    }

    /// <summary>
    /// The hint is matched by its English source text, also while its Chinese is on screen. Single
    /// makes the test fail when no field or more than one has this hint.
    /// </summary>
    TextField NameField() => User.Shown<TextField>().Single(field => field.Hint?.Text == "The server's name");

    /// <summary>Players and rooms named with words of the game, whose Chinese the table has.</summary>
    [Fact]
    public void NamesThatAreWordsOfTheGameStayAsTheyAreTyped()
    {
        SignIn(Rich("Gold"));
        var lobby = Crowded();
        // The same friend stands in the friends list and as second in the party, so both entries
        // are renamed.
        lobby.Friends[0].Name = lobby.Party[1].Name = "Wood";
        lobby.Requests[0].Name = "Stone";
        Tell(lobby);
        Tell(Net.FriendFound, 7654321, "Food", true);
        Tell(Net.Notice, "Asked Food to be your friend.");
        Host.Advance(1);
        Lobby.OpenFriends(Lobby.FriendsTab.Requests);
        Host.Step(2);
        // Unlike Collect, this takes in verbatim labels too, since the names themselves are what
        // is being checked.
        string[] shown = [.. User.Shown<Label>().Select(label => Markup.Strip(label.ShownText))];
        string all = string.Join("\n", shown);
        // The notice must match a whole label, while the names below may stand anywhere within a
        // longer text.
        Assert.Contains("已请求 Food 加你为好友。", shown);
        Assert.Contains("Stone", all);
        Assert.Contains("Wood", all);
        Assert.Contains("Gold", all);
        // These four are the game's Chinese words for wood, stone, food and gold. One of them on
        // screen would mean that a name had been translated.
        Assert.DoesNotContain("木材", all);
        Assert.DoesNotContain("石料", all);
        Assert.DoesNotContain("食物", all);
        Assert.DoesNotContain("金币", all);
    }

    [Fact]
    public void TheLeaderboardTheResultAndTheChoiceReadInChinese()
    {
        SignIn(Rich());
        Lobby.ShowLeaderboard();
        // Read before the board arrives, while the pop-up still shows its loading text.
        Collect("leaderboard loading");
        var board = new Leaderboard { MyRank = 77 };
        for (int rank = 1; rank <= 12; rank++)
            board.Rows.Add(
                new Leaderboard.Row
                {
                    Uid = rank == 3 ? MyUid : 100 + rank,
                    Name = "玩家",
                    Level = 50 - rank,
                }
            );
        // The board is written into a message and received like one from the server, so its
        // serialisation is part of the path tested.
        Client.Receive(Net.Message(Net.Leaderboard, board.Write));
        Collect("leaderboard");
        Client.Receive(Net.Message(Net.Leaderboard, new Leaderboard().Write));
        Collect("empty leaderboard");
        Lobby.CloseDetail();

        // Three endings: a counted first place with a party, an uncounted one without land, and an
        // uncounted one with 5 plots. The last two differ in plots because the reason given
        // depends on them: no land at the end, or joined too late.
        foreach (var (rank, counted, tiles, team) in new[] { (1, true, 40, 1), (3, false, 0, 0), (2, false, 5, 0) })
        {
            var result = new MatchResult
            {
                RoomName = "周五大战",
                Mode = MatchModes.Quick,
                MyUid = MyUid,
            };
            // Fourteen rows are more than the ten standings that a result lists, so the line that
            // counts the rest is read as well.
            for (int row = 1; row <= 14; row++)
            {
                bool mine = row == rank;
                result.Rows.Add(
                    new MatchResult.Row
                    {
                        Rank = row,
                        Uid = mine ? MyUid : row,
                        Name = mine ? "阿达" : "玩家",
                        Tiles = mine ? tiles : 10,
                        Team = mine ? team : 0,
                        Hero = 1,
                        Weapon = 2,
                        Choice = mine ? 1 : 0,
                        Counted = !mine || counted,
                    }
                );
            }
            // Each gain is a kind (0 for a hero, 1 for a weapon), an id and a number of fragments.
            // Two of each kind make the text join names into a list.
            result.Gains.AddRange([(0, 1101, 2), (0, 1302, 1), (1, 3306, 1), (1, 3104, 3)]);
            Lobby.ShowResult(result);
            Collect($"result, rank {rank}");
            Lobby.CloseDetail();
        }
        Lobby.ShowChoice();
        Collect("choice");
        Lobby.CloseDetail();
        // The lobby picks this static text up by itself on a later frame, hence the steps before
        // reading.
        NetClient.RoomEndedText = "Quick Match has ended: its time is up.";
        Host.Step(3);
        Collect("room ended");
        AssertNoEnglish();
    }

    [Fact]
    public void TheCollectionItsPagesAndItsRepairsReadInChinese()
    {
        var mine = Rich();
        SignIn(mine);
        Lobby.ShowPortraits(0);
        Collect("portraits");
        // The ids cover the three states a portrait can have in Rich: 1101 with a tier and
        // expertise, 1302 and 1105 with fragments alone, and 1201 with no record at all.
        foreach (int portrait in new[] { 1101, 1302, 1105, 1201 })
        {
            User.PressNamed("Portrait " + portrait);
            Collect($"portrait {portrait}");
            Lobby.ShowPortraits(0);
        }
        // One expertise kept for a redraw and a reroll.
        User.PressNamed("Portrait 1101");
        // This is the second expertise that Rich gives to portrait 1101. If that profile changes,
        // the button to press here changes too.
        User.Press(HeroKit.CommonExpertise[0].Name);
        Collect("portrait 1101, keeping one");
        Lobby.ShowWeapons(0);
        Collect("weapons");
        // Again a weapon with a tier, one with a single fragment and one without a record.
        foreach (int weapon in new[] { 3306, 3104, 3202 })
        {
            User.PressNamed("Weapon " + weapon);
            Collect($"weapon {weapon}");
            Lobby.ShowWeapons(0);
        }
        Lobby.ShowProfile(0);
        User.Press("Collection");
        Collect("collection");
        User.PressNamed("Portrait 1101");
        Collect("owned portrait");
        User.Press("Back to the profile");
        User.Press("Collection");
        User.PressNamed("Weapon 3306");
        Collect("owned weapon");
        Lobby.CloseDetail();

        // Another player's, with nothing repaired.
        Lobby.ShowProfile(77);
        // The profile has to be fetched, so the loading text is read first; the answer then
        // carries the same uid, 77.
        Collect("another's profile loading");
        Answer(Player("小博", 77));
        User.Press("Collection");
        Collect("another's empty collection");
        AssertNoEnglish();
    }

    /// <summary>
    /// What an owned portrait or weapon says of itself: every signature and every common expertise, every tier, every
    /// weapon's specials and every rolled effect.
    /// </summary>
    [Fact]
    public void EveryOwnedPortraitAndWeaponReadsInChinese()
    {
        int[] common = [.. HeroKit.CommonExpertise.Select(expertise => expertise.Id)];
        for (int tier = 0; tier <= Portraits.MaxTier; tier++)
        {
            // The first portrait carries its signature and all the common expertises at each tier,
            // so the loop after this one needs just one tier and the signature of each portrait.
            var record = new PortraitRecord
            {
                Id = HeroKit.Portraits[0].Id,
                Tier = tier,
                Expertise = [HeroKit.Portraits[0].Signature, .. common],
            };
            Check($"portrait, tier {tier}", Lobby.PortraitNow(record));
        }
        foreach (var portrait in HeroKit.Portraits)
        {
            var record = new PortraitRecord
            {
                Id = portrait.Id,
                Tier = 1,
                Expertise = [portrait.Signature],
            };
            Check($"portrait {portrait.Id}", Lobby.PortraitNow(record));
        }
        // Builds the flat pairs of kind and value, each kind followed by 45. The second argument
        // of Range is a count, so FxVsMage serves here as the number of kinds, starting from
        // FxAttack.
        int[] effects =
        [
            .. Enumerable.Range(Exclusives.FxAttack, Exclusives.FxVsMage).SelectMany(kind => new[] { kind, 45 }),
        ];
        foreach (int weapon in Rewards.Weapons)
        {
            for (int tier = 0; tier <= Exclusives.MaxTier; tier++)
            {
                // The rolled effects are put on tier 0 alone, so their texts are read once per
                // weapon and the higher tiers add just what the tier itself changes.
                var record = new ExclusiveRecord
                {
                    Id = weapon,
                    Tier = tier,
                    Effects = tier == 0 ? effects : [],
                };
                Check($"weapon {weapon}, tier {tier}", Lobby.WeaponNow(record));
            }
        }
        AssertNoEnglish();

        // For texts that are composed without opening a screen: it translates and strips them
        // itself and adds leftovers to the same set as Collect.
        void Check(string where, string text)
        {
            string shown = Markup.Strip(Lang.T(text));
            if (LatinWords.IsMatch(shown))
                english.Add($"{where}: {shown.Replace('\n', '⏎')}");
        }
    }

    /// <summary>The world screen's card of a carried weapon says its special after "Special: " in the same words.</summary>
    [Fact]
    public void AWeaponsSpecialReadsAlikeInTheCollectionAndOnTheMap()
    {
        // A tier may have no special text; OfType drops those nulls, and Distinct leaves one copy
        // of a text that several weapons or tiers share.
        string[] specials =
        [
            .. Rewards
                .Weapons.SelectMany(weapon =>
                    Enumerable.Range(0, Exclusives.MaxTier + 1).Select(tier => Exclusives.SpecialText(weapon, tier))
                )
                .OfType<string>()
                .Distinct(),
        ];
        // With an empty list the comparison below would pass without having compared anything.
        Assert.NotEmpty(specials);
        // Translates the text once with the English prefix in front and once alone behind the
        // Chinese prefix; any difference means that the two screens would word it differently.
        string[] apart = [.. specials.Where(text => Lang.T("Special: " + text) != "特效：" + Lang.T(text))];
        Assert.True(
            apart.Length == 0,
            string.Join("\n", apart.Select(text => $"{text}: {Lang.T("Special: " + text)}"))
        );
    }

    [Fact]
    public void ThePurseTheMusterAndTheShopReadInChinese()
    {
        var mine = Rich();
        SignIn(mine, student: true);
        Receive(Net.Wallet, 300);
        Collect("purse");
        Lobby.ShowMuster();
        Collect("muster");
        User.Press("Draw 1");
        // After the leading byte comes the count, 3, and then that many triples: a kind as a byte,
        // an id and a number of fragments, here 1101 with 9, 1202 with 3 and weapon 3306 with 1.
        // The casts make the kinds bytes among the ints.
        Receive(Net.MusterDrawn, (byte)0, 3, (byte)0, 1101, 9, (byte)0, 1202, 3, (byte)1, 3306, 1);
        Collect("muster drawn");
        Lobby.ShowShop();
        Collect("shop");
        Lobby.ConfirmBuy(Shop.Packages[0]);
        Collect("shop asks");
        // The balance of -1 is how this test puts the client into the state without a wallet; the
        // shop is opened anew to show it.
        Receive(Net.Wallet, -1);
        Lobby.ShowShop();
        Collect("shop without a wallet");
        AssertNoEnglish();
    }

    [Fact]
    public void TheWardrobeAndTheProfileReadInChinese()
    {
        var mine = Rich();
        SignIn(mine, student: true);
        Receive(Net.Wallet, 60);
        User.Press("Wardrobe");
        foreach (var target in Lobby.WardrobeTargets())
        {
            Collect($"wardrobe, {target.Label}");
            // Moves the wardrobe on to its next target. The name given to Collect fits the page
            // only while WardrobeTargets has the order in which the arrow goes through them.
            User.Press(">");
        }
        foreach (string tab in new[] { "Weapons", "Sizes", "Parts" })
        {
            User.Press(tab);
            Collect($"wardrobe's {tab}");
        }
        // Parts to buy: a paid body and a paid weapon, then the body bought and too little left for the weapon.
        var body = StoryAssets
            .Load()
            .outfits.InSlot(OutfitSlot.Body)
            .First(group => Skins.Price(Skins.PartItem(group.id)) > 0 && !Skins.Free(Skins.PartItem(group.id)));
        // Wearing is changed directly and not by pressing, so the wardrobe must be filled again
        // before it shows the new parts. Index 3 is the body's place among the slots.
        Lobby.Wearing!.Slots[3] = body.id;
        Lobby.Wearing.Right = WardrobeAndProfileTests.PaidWeapon();
        Lobby.FillWardrobe();
        Collect("wardrobe, parts to buy");
        // Plays the server's side of a purchase: the part joins the owned ones, the profile is
        // sent again, and the wallet comes back with the lower balance of 11.
        mine.Owned.Add(Skins.PartItem(body.id));
        Answer(mine);
        Receive(Net.Wallet, 11);
        Collect("wardrobe, one part bought");
        User.Press("Weapons");
        Collect("wardrobe's weapons, one part bought");
        // Turning the flag off takes the wallet away from the account; the refill redraws the
        // wardrobe without it.
        Client.Student = false;
        Lobby.FillWardrobe();
        Collect("wardrobe without a wallet");
        Lobby.CloseDetail();

        Lobby.ShowProfile(0);
        Collect("profile");
        User.Press("Picture");
        Collect("pictures");
        // Picture, Rename and Match records are each reached from the profile page, so it is
        // opened again between them.
        Lobby.ShowProfile(0);
        User.Press("Rename");
        Collect("rename");
        Lobby.ShowProfile(0);
        User.Press("Match records");
        Collect("records");
        AssertNoEnglish();
    }

    [Fact]
    public void TheLoginAndSignUpCardsReadInChinese()
    {
        Lobby.ShowLogin();
        Collect("login");
        User.Press("Create account");
        Collect("sign-up");
        // Pressed with the fields left empty, so that the complaints about missing entries are
        // read too.
        User.Press("Sign up");
        Collect("sign-up, empty");
        AssertNoEnglish();
    }

    [Fact]
    public void TheHelpBooksRulesAndTheModeToursReadInChinese()
    {
        foreach (byte mode in HelpBook.RuleModes)
        {
            HelpBook.Open(HelpBook.Tab.Rules, mode);
            Collect($"rules of {MatchModes.Name(mode)}");
            // The book is closed before the tour starts, so that its texts are not collected under
            // the tour's name.
            HelpBook.Close();
            ModeTour.Play(mode);
            Collect($"tour of {MatchModes.Name(mode)}");
            User.Press("Show me around");
            // The limit of 12 keeps a tour that does not move on from looping for ever. The loop
            // also ends when the tour is over or when a step has no Next button to press.
            for (int step = 0; step < 12 && ModeTour.Running != null; step++)
            {
                Collect($"tour of {MatchModes.Name(mode)}, step {step}");
                if (User.Buttons("Next").Count == 0)
                    break;
                User.Press("Next");
            }
            // A tour that stopped at such a step is still running. It is removed at once, or its
            // card would still be there when the next mode's book and tour are read.
            if (ModeTour.Running is { } tour)
                tour.Node.DestroyNow();
        }
        HelpBook.Open(HelpBook.Tab.Help);
        foreach (var (title, _) in HelpBook.Topics)
        {
            User.Press(title);
            Collect(title);
        }
        HelpBook.Open(HelpBook.Tab.Tutorials);
        Collect("tutorials");
        HelpBook.Close();
        AssertNoEnglish();
    }

    /// <summary>
    /// Whole sentences with their exact Chinese, for texts joined from parts. The characters U+E03E
    /// and U+E03F enclose a player's name, and both they and the name come through unchanged.
    /// "Saturday's Quick Match" stays English because there it is a room's name, and durations such
    /// as "10m 00s" keep their letters. Places change form with the sentence: "1st of 1 (with your
    /// party)" puts the party first and the total in brackets.
    /// </summary>
    [Theory]
    [InlineData("Hero: Knight", "英雄：骑士")]
    [InlineData("Recruit's Pouch is yours!", "新兵锦囊归你了！")]
    [InlineData("Saturday's Quick Match has ended: its time is up.", "Saturday's Quick Match已结束：时间到了。")]
    [InlineData("the troop's Fire Rangers", "部队中的火焰游侠")]
    [InlineData("<b>Works on:</b> the troop's Fire Rangers", "<b>作用于：</b>部队中的火焰游侠")]
    [InlineData(
        "Your party (2/5): \uE03E阿达\uE03F (leader), \uE03E小博\uE03F",
        "你的队伍（2/5）：\uE03E阿达\uE03F（队长）、\uE03E小博\uE03F"
    )]
    [InlineData("You are 77th.", "你排在第 77 名。")]
    [InlineData("You finished 1st of 1 (with your party)", "你与队伍一起排第 1 名（共 1 名）")]
    [InlineData("You finished 2nd of 8", "你排第 2 名（共 8 名）")]
    [InlineData(
        "3rd   阿达   <color=#8B5C45>5 plots  ·  6 hero · 5 weapon</color>",
        "第3名   阿达   <color=#8B5C45>5 块地 · 英雄碎片 6 · 武器碎片 5</color>"
    )]
    [InlineData("by 小博  ·  open  ·  3/10 players", "房主 小博 · 公开 · 3/10 人")]
    [InlineData("Running 10m 00s  ·  ends in 49m 59s", "已运行 10m 00s · 49m 59s 后结束")]
    public void JoinedLobbyTextsKeepNamesAndNumbers(string english, string chinese) =>
        Assert.Equal(chinese, Lang.T(english));
}
