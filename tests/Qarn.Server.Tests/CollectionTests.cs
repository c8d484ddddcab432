/*
 * Tests the account side of the game server over real connections: draws, repairs, trades,
 * profiles, purchases and skins. A test usually signs a player up, writes a starting profile
 * straight into the store with Edit, sends requests through AccountAnswers, and then compares the
 * replies with what the store, the ledger or another player sees. Change gives null for an
 * accepted request and the refusal's text otherwise, so each expected text is part of the contract
 * with the client. The server and the logged-in players are fields that Dispose closes after each
 * test.
 */
namespace Qarn.Server.Tests;

public sealed class CollectionTests : IDisposable
{
    /// <summary>
    /// Shared by the refusals of a signature, of any keeping on an unrepaired portrait, and of an
    /// expertise that the portrait doesn't hold.
    /// </summary>
    const string NotKeepable = "Can't: only the portrait's own expertise can be kept, and never its signature";

    /// <summary>
    /// Portrait ids of class 1. The tests index up to Knights[3], so the kit must hold at least
    /// four portraits of this class.
    /// </summary>
    static readonly int[] Knights = [.. HeroKit.Portraits.Where(portrait => portrait.Class == 1).Select(p => p.Id)];
    /// <summary>
    /// A portrait of another class than the Knights, needed to show that an exchange can't mix
    /// classes.
    /// </summary>
    static readonly int Barbarian = HeroKit.Portraits.First(portrait => portrait.Class == 2).Id;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets its own server
    /// and starts without accounts.
    /// </summary>
    readonly LocalServer server = new();
    /// <summary>
    /// Players opened by LoggedIn, which Dispose closes. Tests that open a WirePlayer themselves
    /// dispose of it themselves.
    /// </summary>
    readonly List<WirePlayer> players = [];

    public void Dispose()
    {
        // Clients are closed before the server that they are connected to.
        players.ForEach(player => player.Dispose());
        server.Dispose();
    }

    /// <summary>
    /// Replays the pity rule beside the server: the test keeps its own counters, checks every pile
    /// against them, and at the end expects the stored counters and fragments to match its own
    /// sums.
    /// </summary>
    [Fact]
    public void TwoHundredDrawsOnEachBannerMeetThePityAsTheRulesCountIt()
    {
        (WirePlayer ada, AccountAnswers answers) = LoggedIn("ada");
        // Indexed by banner, so the hero count comes first and the weapon count second. They must
        // equal the values that Edit stores below. From 45 the hero banner owes a big pile by its
        // fifth draw at the latest (45, 46, 47, 48, 49), and from 48 the weapon banner by its
        // second.
        int[] sinceBig = [45, 48];
        Edit(
            ada,
            profile =>
                (profile.Tallies, profile.Stones, profile.HeroSinceBig, profile.WeaponSinceBig) = (200, 200, 45, 48)
        );

        foreach (byte banner in (byte[])[Muster.HeroBanner, Muster.WeaponBanner])
        {
            // 15 batches of 10 and 50 single draws make 200 draws, exactly what the 200 tallies or
            // stones pay for. Mixing both sizes shows that the pity count runs on across requests.
            for (int batch = 0; batch < 15; batch++)
                ada.Send(Net.MusterDraw, banner, 10);
            for (int single = 0; single < 50; single++)
                ada.Send(Net.MusterDraw, banner, 1);
        }
        // One reply comes for each request, not for each draw: 2 banners times (15 + 50) requests
        // is 130.
        ada.Until(() => answers.Draws.Count == 130);

        // Fragments handed out in the replies, summed by kind and id, to be compared with the
        // stored records.
        Dictionary<(byte, int), int> given = [];
        foreach (var (banner, piles) in answers.Draws)
        {
            // A batch of ten promises at least one pile of more than one fragment; single draws
            // carry no such promise.
            if (piles.Count >= 10)
                Assert.Contains(piles, pile => pile.Count > 1);
            // The order of replies and of piles within them matters here, because the counter for
            // a banner moves with each pile.
            foreach (var (kind, id, count) in piles)
            {
                Assert.Equal(banner, kind);
                Assert.Contains(count, Muster.Piles[banner]);
                bool big = Muster.Big(banner, count);
                // Tested before the counter moves: a count of 49 means that 49 draws have passed
                // without a big pile, so this one is the 50th.
                if (sinceBig[banner] >= Muster.BigPityAt - 1)
                    Assert.True(big, "the 50th draw without a big pile must be one");
                sinceBig[banner] = big ? 0 : sinceBig[banner] + 1;
                given[(kind, id)] = given.GetValueOrDefault((kind, id)) + count;
            }
        }

        PlayerProfile stored = server.Store.ProfileOf(ada.Uid);
        // Both currencies end at exactly zero, so each draw cost one and no batch was charged
        // twice or given a discount.
        Assert.Equal((0, 0), (stored.Tallies, stored.Stones));
        Assert.Equal((sinceBig[0], sinceBig[1]), (stored.HeroSinceBig, stored.WeaponSinceBig));
        // Counts piles rather than replies, so a batch that returned fewer than ten piles would
        // show.
        Assert.Equal(
            200,
            answers.Draws.Where(draw => draw.Banner == Muster.WeaponBanner).Sum(draw => draw.Piles.Count)
        );
        // The account began with no records, so the stored fragments must be just the sums of the
        // piles. Both sides are sorted by kind and id, since the order in which records were added
        // doesn't matter.
        Assert.Equal(
            given.OrderBy(pair => pair.Key),
            stored
                .Portraits.Select(record => KeyValuePair.Create((Rewards.HeroKind, record.Id), record.Fragments))
                .Concat(
                    stored.Exclusives.Select(record =>
                        KeyValuePair.Create((Rewards.WeaponKind, record.Id), record.Fragments)
                    )
                )
                .OrderBy(pair => pair.Key)
        );
        // The last profile sent to the client must carry the same counter as the store.
        Assert.Equal(answers.Profiles[^1].HeroSinceBig, stored.HeroSinceBig);
    }

    /// <summary>
    /// Follows one account through a chain of accepted requests. The steps depend on each other:
    /// the starting amounts are chosen so that coins, ingots and choices are used up exactly, and a
    /// new step or another order changes the numbers expected later.
    /// </summary>
    [Fact]
    public void RepairsRedrawsExchangesAndRerollsChangeTheRecordsAsTheRulesSay()
    {
        (WirePlayer ada, AccountAnswers answers) = LoggedIn("ada");
        Edit(
            ada,
            profile =>
            {
                profile.Portraits.Add(new PortraitRecord { Id = Knights[0], Fragments = 12 });
                profile.Portraits.Add(new PortraitRecord { Id = Knights[1], Fragments = 2 });
                profile.Portraits.Add(new PortraitRecord { Id = Knights[2], Fragments = 1 });
                profile.Exclusives.Add(new ExclusiveRecord { Id = 3101, Fragments = 10 });
                (profile.Coins, profile.Ingots, profile.Choices) = (100, 25, 1);
            }
        );
        int signature = HeroKit.GetPortrait(Knights[0])!.Signature;

        // The first repair takes 3 fragments (12 to 9) and counts neither as a redraw nor towards
        // pity. Its tier is random, so only the range is checked.
        Assert.Null(answers.Change(Net.PortraitRepair, Knights[0], 0));
        PortraitRecord first = Portrait(ada, Knights[0]);
        Assert.InRange(first.Tier, 1, 7);
        Assert.Equal((9, 0, 0), (first.Fragments, first.Redraws, first.Pity));
        Assert.Equal(Portraits.ExpertiseSlots(first.Tier), first.Expertise.Length);
        // The signature always sits in slot 0; what can be kept begins at slot 1.
        Assert.Equal(signature, first.Expertise[0]);

        int kept = first.Expertise[1];
        // The 1 is the number of expertises to keep, followed by their ids. Keeping one costs 5
        // ingots (25 to 20), on top of the fragments priced by the tier held before the redraw.
        Assert.Null(answers.Change(Net.PortraitRepair, Knights[0], 1, kept));
        PortraitRecord redrawn = Portrait(ada, Knights[0]);
        Assert.Equal((9 - Portraits.Cost[first.Tier], 1, 20), (redrawn.Fragments, redrawn.Redraws, Stored(ada).Ingots));
        // Pity returns to 0 when the tier rises and grows by 1 when it doesn't. A redraw from tier
        // 1 has to rise, so the second case is accepted only if the first tier was above 1.
        Assert.True(redrawn.Tier > first.Tier ? redrawn.Pity == 0 : redrawn.Pity == 1 && first.Tier > 1);
        // The kept expertise comes right after the signature, while the number of slots follows
        // the new tier.
        Assert.Equal([signature, kept], redrawn.Expertise[..2]);
        Assert.Equal(Portraits.ExpertiseSlots(redrawn.Tier), redrawn.Expertise.Length);

        // A reroll takes the 100 coins and changes only expertise: tier, fragments, signature and
        // slot count stay as they were.
        Assert.Null(answers.Change(Net.PortraitReroll, Knights[0], 0));
        PortraitRecord rerolled = Portrait(ada, Knights[0]);
        Assert.Equal((redrawn.Tier, redrawn.Fragments, 0), (rerolled.Tier, rerolled.Fragments, Stored(ada).Coins));
        Assert.Equal((signature, redrawn.Expertise.Length), (rerolled.Expertise[0], rerolled.Expertise.Length));

        // Three fragments are given for one of the last id. Knights[1] is named twice because it
        // pays two of them (2 to 0), and Knights[2] pays the third (1 to 0). The record for
        // Knights[3] is new, so it has tier 0, not yet repaired.
        Assert.Null(answers.Change(Net.PortraitExchange, Knights[1], Knights[2], Knights[1], Knights[3]));
        Assert.Equal(
            (0, 0, 1, 0),
            (
                Portrait(ada, Knights[1]).Fragments,
                Portrait(ada, Knights[2]).Fragments,
                Portrait(ada, Knights[3]).Fragments,
                Portrait(ada, Knights[3]).Tier
            )
        );

        // Each weapon repair takes 5 fragments: 10 to 5 for the first, which gives tier 1 with 4
        // effects, then 5 to 0 for the redraw.
        Assert.Null(answers.Change(Net.ExclusiveRepair, 3101));
        ExclusiveRecord weapon = Stored(ada).Exclusives.Single();
        Assert.Equal((1, 5, 4), (weapon.Tier, weapon.Fragments, weapon.Effects.Length));
        Assert.Null(answers.Change(Net.ExclusiveRepair, 3101));
        weapon = Stored(ada).Exclusives.Single();
        Assert.Equal((0, 1), (weapon.Fragments, weapon.Redraws));
        // The redraw may or may not reach tier 2, so both outcomes are accepted, each with its own
        // pity.
        Assert.Equal(weapon.Tier == 2 ? 0 : 1, weapon.Pity);

        // The single choice buys one fragment of a weapon not yet held, whose record is added last
        // and is therefore Exclusives[^1] below.
        Assert.Null(answers.Change(Net.ChoiceClaim, Rewards.WeaponKind, 3102));
        // The sign of the number picks the currency: one trade each way leaves one tally and one
        // stone. Each costs 10 ingots, which uses up the 20 left after the redraw.
        Assert.Null(answers.Change(Net.Trade, 1));
        Assert.Null(answers.Change(Net.Trade, -1));
        PlayerProfile after = Stored(ada);
        Assert.Equal(
            (0, 1, 1, 1, 0),
            (after.Choices, after.Exclusives[^1].Fragments, after.Tallies, after.Stones, after.Ingots)
        );
        Assert.Equal(Stored(ada).Portraits.Count, answers.Profiles[^1].Portraits.Count);
    }

    /// <summary>
    /// Sends requests that each break a rule and expects the exact refusal. Where a request breaks
    /// several rules, the text also fixes which one is checked first, so reordering checks in the
    /// server can fail this test.
    /// </summary>
    [Fact]
    public void WhatTheRulesRefuseChangesNothing()
    {
        (WirePlayer ada, AccountAnswers answers) = LoggedIn("ada");
        // The profile holds no coins, ingots, tallies, stones or choices, so every price is out of
        // reach. The chooser that returns 0 makes the rolled expertise the same on each run.
        Edit(
            ada,
            profile =>
            {
                var repaired = new PortraitRecord
                {
                    Id = Knights[0],
                    Fragments = 9,
                    Tier = 2,
                };
                Muster.RollExpertise(repaired, null, _ => 0);
                profile.Portraits.Add(repaired);
                profile.Portraits.Add(new PortraitRecord { Id = Knights[1], Fragments = 2 });
                profile.Exclusives.Add(new ExclusiveRecord { Id = 3102, Fragments = 4 });
            }
        );
        int signature = HeroKit.GetPortrait(Knights[0])!.Signature;
        // An expertise that may be kept, so that its request gets past the keeping rule and fails
        // on the missing 5 ingots.
        int held = Portrait(ada, Knights[0]).Expertise[1];
        var villain = new SkinRecord { Target = "villain-1" };
        // One above the upper limit, the nearest size that must be refused.
        var giant = new SkinRecord { Target = Skins.HeroTarget(Heroes.Mage), Height = Skins.MaxSize + 1 };
        // A valid look in every respect but one: the sword isn't among the items that the account
        // owns.
        var paid = new SkinRecord { Target = Skins.HeroTarget(Heroes.Mage), Right = "Weapons/Sword_01" };

        // csharpier-ignore
        (byte Code, WireField[] Body, string Why)[] refused =
        [
            (Net.PortraitRepair,   [999, 0],                                  "Can't: no such hero"),
            (Net.PortraitRepair,   [Knights[2], 0],                           "Can't: needs 3 fragments"),
            (Net.PortraitRepair,   [Knights[0], 1, held],                     "Can't: keeping needs 5 Ingots"),
            (Net.PortraitRepair,   [Knights[0], 1, signature],                NotKeepable),
            (Net.PortraitRepair,   [Knights[1], 1, HeroKit.GetPortrait(Knights[1])!.Signature], NotKeepable),
            (Net.PortraitReroll,   [Knights[0], 1, 12345],                    NotKeepable),
            (Net.PortraitReroll,   [Knights[0], 0],                           "Can't: needs 100 Coins"),
            (Net.PortraitReroll,   [Knights[1], 0],                           "Can't: that portrait isn't repaired"),
            (Net.PortraitExchange, [Barbarian, Knights[1], Knights[1], Knights[0]], "Can't: fragments must be of the same class"),
            (Net.PortraitExchange, [Knights[1], Knights[1], Knights[1], Knights[0]], "Can't: not enough fragments"),
            (Net.PortraitExchange, [Knights[1], Knights[1], Knights[1], 999], "Can't: no such hero"),
            (Net.ExclusiveRepair,  [3102],                                    "Can't: needs 5 fragments"),
            (Net.ExclusiveRepair,  [9999],                                    "Can't: no such weapon"),
            (Net.ChoiceClaim,      [Rewards.HeroKind, Knights[0]],            "Can't: you have no fragment to pick"),
            (Net.Trade,            [0],                                       "Can't: trades go from 1 to 1000 at a time"),
            (Net.Trade,            [int.MinValue],                            "Can't: trades go from 1 to 1000 at a time"),
            (Net.Trade,            [-1],                                      "Can't: needs 10 Ingots"),
            (Net.MusterDraw,       [(byte)2, 1],                              "Can't: no such banner"),
            (Net.MusterDraw,       [Muster.HeroBanner, -5],                   "Can't: draws go from 1 to 100 at a time"),
            (Net.MusterDraw,       [Muster.HeroBanner, int.MaxValue],         "Can't: draws go from 1 to 100 at a time"),
            (Net.MusterDraw,       [Muster.HeroBanner, 1],                    "Can't: needs 1 Bronze Tally"),
            (Net.MusterDraw,       [Muster.WeaponBanner, 10],                 "Can't: needs 10 Smithing Stones"),
            (Net.ProfileSet,       ["Ada", "portrait:" + Knights[1]],         "Can't: that picture isn't yours"),
            (Net.ProfileSet,       ["Ada", "../../secret.png"],               "Can't: that picture isn't yours"),
            (Net.ProfileSet,       [" \n\t ", Avatars.Default],               "Can't: a name, please"),
            (Net.ProfileSet,       ["\u3164\u200B\u2800\uFEFF\u115F\u1160", Avatars.Default], "Can't: a name, please"),
            (Net.SkinSave,         [new WireField(villain.Write)],            "Can't: no such hero or soldier"),
            (Net.SkinSave,         [new WireField(giant.Write)],              "Can't: sizes go from 80% to 125%"),
            (Net.SkinSave,         [new WireField(paid.Write)],               "Can't: buy the Sword 01 first"),
        ];

        // Taken after Edit and before the first request. The table's extreme numbers matter:
        // int.MinValue has no positive counterpart, and int.MaxValue draws could overflow a
        // computed price. The name made of invisible characters contains none that .NET counts as
        // white space, so trimming alone wouldn't empty it.
        byte[] before = BytesOf(Stored(ada));
        // Every request meets the same state, because none before it may change anything.
        // Assert.All reports all the failing rows together, not just the first.
        Assert.All(refused, request => Assert.Equal(request.Why, answers.Change(request.Code, request.Body)));
        Assert.Equal(before, BytesOf(Stored(ada)));
        // A refusal must also not send a profile, which the client could take for a change.
        Assert.Empty(answers.Profiles);
    }

    /// <summary>
    /// Fills the account to one below the limit, adds the last skin that fits, and then shows that
    /// a new target is refused while a known one can still be saved.
    /// </summary>
    [Fact]
    public void AnAccountKeepsSoManySkinsAndNoMore()
    {
        (WirePlayer ada, AccountAnswers answers) = LoggedIn("ada");
        // The height makes the skin differ from a plain one. A skin with nothing but a target
        // removes the saved one instead of taking up a place.
        SkinRecord Bare(int number) => new() { Target = Skins.SoldierTarget($"Look{number}"), Height = 90 };
        Edit(ada, profile => profile.Skins.AddRange(Enumerable.Range(1, Skins.MaxSkins - 1).Select(Bare)));

        Assert.Null(answers.Change(Net.SkinSave, new WireField(Bare(Skins.MaxSkins).Write)));
        // Look0 is a target not yet saved, so it would be the 81st skin.
        Assert.Equal("Can't: you keep at most 80 skins", answers.Change(Net.SkinSave, new WireField(Bare(0).Write)));
        // Look1 is already saved, so this replaces it and the count stays at 80.
        Assert.Null(answers.Change(Net.SkinSave, new WireField(Bare(1).Write)));
        Assert.Equal(Skins.MaxSkins, Stored(ada).Skins.Count);
    }

    /// <summary>
    /// For each account request, a separate connection on ada's login sends broken bytes and must
    /// be closed by the server. The account has to come through unchanged and usable.
    /// </summary>
    [Fact]
    public void MalformedRequestsEndOnlyTheirConnectionAndChangeNothing()
    {
        (WirePlayer ada, _) = LoggedIn("ada");
        Edit(ada, profile => (profile.Tallies, profile.Ingots) = (50, 50));
        byte[] before = BytesOf(Stored(ada));
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        var random = new Random(3);

        for (byte code = Net.ProfileAsk; code <= Net.SkinSave; code++)
        {
            // This request is sent without any fields, so there is nothing in it to cut short.
            if (code == Net.WalletAsk)
                continue;
            using var vandal = new WirePlayer(server.Url, ada.Token!);
            // One to three bytes after the code, too few for even a single int.
            byte[] cut = new byte[random.Next(1, 4)];
            random.NextBytes(cut);
            vandal.Send([code, .. cut]);
            // Announces a million kept expertises and sends none, so the server mustn't rely on
            // the announced count. It also ends the connection at the latest here.
            vandal.Send(Net.PortraitRepair, Knights[0], 1_000_000);
            vandal.Until(() => vandal.Ended);
        }

        Assert.Equal(before, BytesOf(Stored(ada)));
        // The token must still work after all those closed connections, and a normal trade must go
        // through.
        using var again = new WirePlayer(server.Url, ada.Token!);
        var answers = new AccountAnswers(again);
        Assert.Null(answers.Change(Net.Trade, 1));
    }

    /// <summary>
    /// The same profile is asked for twice, by a stranger and by its owner, and only the owner's
    /// copy may hold currencies, pity counts and owned items.
    /// </summary>
    [Fact]
    public void AnyoneSeesAProfileButOnlyItsOwnerSeesThePurse()
    {
        (WirePlayer ada, AccountAnswers adaHears) = LoggedIn("ada");
        (WirePlayer eve, AccountAnswers eveHears) = LoggedIn("eve");
        Edit(
            ada,
            profile =>
            {
                (profile.Coins, profile.Tallies, profile.Choices, profile.HeroSinceBig) = (500, 7, 2, 30);
                profile.Owned.Add("part:Knights/Dark_Knight/Body");
                profile.Portraits.Add(new PortraitRecord { Id = Knights[0], Tier = 3 });
            }
        );

        Assert.Null(eveHears.Change(Net.ProfileAsk, ada.Uid));
        PlayerProfile seen = eveHears.Profiles[^1];
        // BestTier is 3 because of the one portrait that Edit added; it is public, unlike the
        // purse.
        Assert.Equal((ada.Uid, "ada", 3), (seen.Uid, seen.Name, seen.BestTier));
        Assert.Equal((0, 0, 0, 0), (seen.Coins, seen.Tallies, seen.Choices, seen.HeroSinceBig));
        Assert.Empty(seen.Owned);

        // UID 0 asks for the asker's own profile.
        Assert.Null(adaHears.Change(Net.ProfileAsk, 0));
        Assert.Equal(
            (500, 2, 1),
            (adaHears.Profiles[^1].Coins, adaHears.Profiles[^1].Choices, adaHears.Profiles[^1].Owned.Count)
        );
        Assert.Equal("Can't: no player has that UID", eveHears.Change(Net.ProfileAsk, 999_999));
    }

    /// <summary>
    /// Names lose markup signs, control characters and invisible blanks, and are then cut to 18
    /// visible characters. A portrait may serve as picture once it is repaired.
    /// </summary>
    [Fact]
    public void ANewNameIsCleanedAndAPictureIsFreeOrARepairedPortrait()
    {
        (WirePlayer ada, AccountAnswers answers) = LoggedIn("ada");

        Assert.Null(answers.Change(Net.ProfileSet, "<b>Ada</b>\n the extremely long", "Sample_Mon02_2"));
        // The angle brackets and the line break are gone, and the cut falls after the 18th
        // character: 6 for "bAda/b", 4 for " the" and 8 for " extreme".
        Assert.Equal(("bAda/b the extreme", "Sample_Mon02_2"), (Stored(ada).Name, Stored(ada).Avatar));
        // Cut between whole characters, and without the blanks that would make it look like another's name.
        Assert.Null(
            answers.Change(Net.ProfileSet, "A\u200Bda the Lovelace\U0001F469\u200D\U0001F4BB!", "Sample_Mon02_2")
        );
        // The joined emoji counts as one character, so 16 + 1 + 1 just fits in 18. Its inner
        // joiner U+200D must survive although U+200B is removed, or the emoji would fall apart.
        Assert.Equal("Ada the Lovelace\U0001F469\u200D\U0001F4BB!", Stored(ada).Name);
        Assert.Null(answers.Change(Net.ProfileSet, "Ada the Lovelaces\U0001F600\U0001F600", "Sample_Mon02_2"));
        // 17 letters and blanks leave room for one emoji. Counting UTF-16 units would give 19 and
        // cut it in half.
        Assert.Equal("Ada the Lovelaces\U0001F600", Stored(ada).Name);

        // Tier 1 is what makes this picture allowed; a portrait that has only fragments is
        // refused.
        Edit(ada, profile => profile.Portraits.Add(new PortraitRecord { Id = Knights[0], Tier = 1 }));
        Assert.Null(answers.Change(Net.ProfileSet, "Ada", "portrait:" + Knights[0]));
        Assert.Equal(("Ada", "portrait:" + Knights[0]), (answers.Profiles[^1].Name, answers.Profiles[^1].Avatar));
    }

    /// <summary>
    /// Walks one account from no wallet to a paid and worn item, checking after refusals that
    /// neither the balance nor the ledger moved.
    /// </summary>
    [Fact]
    public void OnlyAStudentHasAWalletAndAnItemIsPaidForOnceBeforeItIsWorn()
    {
        (WirePlayer ada, AccountAnswers answers) = LoggedIn("ada");
        const string Body = "Champions/Paladin/Body";
        var skin = new SkinRecord { Target = Skins.HeroTarget(Heroes.Knight) };
        skin.Slots[3] = Body;

        // A balance of -1 means that there is no wallet, as distinct from an empty one.
        Assert.Equal(-1, AskWallet(answers));
        Assert.Equal((false, "Can't: this login has no halcoins to spend"), Buy(answers, "pouch"));

        server.Credit("ada", 100);
        Assert.Equal(100, AskWallet(answers));
        Assert.Equal((false, "Can't: there is no such package"), Buy(answers, "crown jewels"));
        // Keys that only look like the wardrobe's cost nothing and give nothing.
        string[] madeUp =
        [
            "part:nothing/Body",
            "weapon:Weapons/",
            "weapon:Firearms/../../etc/passwd",
            "weapon:Skeletons/axe",
            "weapon:" + new string('W', 112),
        ];
        // All these keys are refused as unknown items before any price is considered, and the
        // checks below show that no charge was written.
        Assert.All(madeUp, key => Assert.Equal((false, "Can't: the wardrobe has no such item"), Buy(answers, key)));
        Assert.Equal(100, AskWallet(answers));
        Assert.Empty(Stored(ada).Owned);
        Assert.Empty(Charges(ada));
        Assert.Equal((false, "Can't: not enough halcoins"), Buy(answers, "chest"));
        // The same skin is accepted further down, once the item is owned, so ownership is all that
        // is missing here.
        Assert.Equal("Can't: buy the Paladin Body first", answers.Change(Net.SkinSave, new WireField(skin.Write)));

        Assert.True(Buy(answers, Skins.PartItem(Body)).Ok);
        // Read without asking again: the purchase itself brings the new balance to the client.
        Assert.Equal(100 - 49, answers.Wallets[^1]);
        Assert.Equal([Skins.PartItem(Body)], Stored(ada).Owned);
        Assert.Equal((false, "Can't: you have the Paladin Body already"), Buy(answers, Skins.PartItem(Body)));
        // Asked afresh, to show that the refused second purchase cost nothing.
        Assert.Equal(100 - 49, AskWallet(answers));

        Assert.Null(answers.Change(Net.SkinSave, new WireField(skin.Write)));
        Assert.Equal(Body, Stored(ada).Skins.Single().Slots[3]);
        // Saving a skin with only its target takes the saved one away, so the list is empty
        // afterwards. What was bought stays paid for just once.
        Assert.Null(answers.Change(Net.SkinSave, new WireField(new SkinRecord { Target = skin.Target }.Write)));
        Assert.Empty(Stored(ada).Skins);
        Assert.Single(Charges(ada));
    }

    /// <summary>
    /// Two connections of one account buy at the same moment. However their requests interleave,
    /// the ledger, the receipts and the goods must agree on exactly seven purchases.
    /// </summary>
    [Fact]
    public void TwentyPurchasesAtOnceFromTwoConnectionsPayForSevenAndGiveSeven()
    {
        Shop.Package pouch = Shop.Get("pouch")!;
        server.SignUp("ada");
        // Enough for seven pouches and one halcoin short of the eighth, so a single purchase too
        // many would overdraw the wallet.
        server.Credit("ada", 7 * pouch.Halcoins + pouch.Halcoins - 1);
        var first = new WirePlayer(server.Url).LogIn("ada", LocalServer.Password);
        var firstHears = new AccountAnswers(first);
        WirePlayer? second = null;
        AccountAnswers? secondHears = null;

        var elsewhere = new Thread(() =>
        {
            // Joining with the first player's token opens a second connection to the same account,
            // which makes the server end the first one.
            second = new WirePlayer(server.Url, first.Token!);
            secondHears = new AccountAnswers(second);
            for (int purchase = 0; purchase < 10; purchase++)
                second.Send(Net.Buy, "pouch");
        });
        elsewhere.Start();
        for (int purchase = 0; purchase < 10; purchase++)
            first.Send(Net.Buy, "pouch");
        // After Join, second and secondHears are set and can be read from this thread.
        elsewhere.Join();

        using (first)
        using (second)
        {
            second!.Until(() => secondHears!.Purchases.Count == 10);
            // The first connection may end before all its requests are handled, so how many
            // answers it heard varies from run to run.
            first.Until(() => first.Ended);
        }
        List<(string Id, bool Ok, string Message)> answers = [.. firstHears.Purchases, .. secondHears!.Purchases];
        // The second connection gets all 10 of its answers and the first anything from 0 to 10.
        // Those 10 alone are enough to use up the money, so seven succeed in any case.
        Assert.InRange(answers.Count, 10, 20);
        Assert.All(
            answers.Where(answer => !answer.Ok),
            answer => Assert.Equal("Can't: not enough halcoins", answer.Message)
        );

        // The message of a successful purchase is "receipt " and the ledger entry's number; the
        // prefix is 8 characters long.
        List<long> receipts = [.. answers.Where(answer => answer.Ok).Select(answer => long.Parse(answer.Message[8..]))];
        // Compares the numbers themselves, so a receipt without a charge, a charge without a
        // receipt or a repeated receipt would fail.
        Assert.Equal(Charges(first).Order(), receipts.Order());
        Assert.Equal(7, receipts.Count);
        PlayerProfile profile = server.Store.ProfileOf(first.Uid);
        Assert.Equal(
            (7 * pouch.Tallies, 7 * pouch.Coins, 7 * pouch.Ingots),
            (profile.Tallies, profile.Coins, profile.Ingots)
        );
        Assert.Equal(pouch.Halcoins - 1, new LedgerWallets(server.Database).BalanceOf(first.Uid));
    }

    /// <summary>
    /// A saved skin has two ways to reach others: sent at once to those in the room, and given on
    /// entry to those who come later.
    /// </summary>
    [Fact]
    public void ASavedSkinReachesEveryoneInTheRoomAndEachNewcomer()
    {
        using WirePlayer ada = server.Seated("ada");
        var adaHears = new AccountAnswers(ada);
        using WirePlayer eve = server.Seated("eve");
        var eveHears = new AccountAnswers(eve);
        var skin = new SkinRecord { Target = Skins.SoldierTarget("Swordsman") };
        skin.Slots[0] = "";

        Assert.Null(adaHears.Change(Net.SkinSave, new WireField(skin.Write)));
        eve.Until(() => eveHears.RoomSkins.Count > 0);
        // Skins in the room are grouped by the seat of the player who wears them.
        Assert.Equal(skin.Target, eveHears.RoomSkins[^1][ada.Seat].Single().Target);

        server.SignUp("bo");
        using var bo = new WirePlayer(server.Url).LogIn("bo", LocalServer.Password);
        // Listens before Enter, so that the skins sent on entering aren't missed.
        var boHears = new AccountAnswers(bo);
        bo.Enter().Until(() => boHears.RoomSkins.Count > 0);
        Assert.Equal("", boHears.RoomSkins[^1][ada.Seat].Single().Slots[0]);
    }

    (WirePlayer Player, AccountAnswers Answers) LoggedIn(string name)
    {
        server.SignUp(name);
        var player = new WirePlayer(server.Url).LogIn(name, LocalServer.Password);
        // Handing the player to the list makes Dispose close it, so callers needn't.
        players.Add(player);
        return (player, new AccountAnswers(player));
    }

    int AskWallet(AccountAnswers answers)
    {
        // The count tells Ask when a new balance has arrived, which makes the last one the reply.
        answers.Ask(() => answers.Wallets.Count, Net.WalletAsk);
        return answers.Wallets[^1];
    }

    static (bool Ok, string Message) Buy(AccountAnswers answers, string id)
    {
        answers.Ask(() => answers.Purchases.Count, Net.Buy, id);
        var (bought, ok, message) = answers.Purchases[^1];
        // Makes sure that the reply belongs to this purchase and not to an earlier one.
        Assert.Equal(id, bought);
        return (ok, message);
    }

    /// <summary>
    /// Entry numbers of the account's payments. Payments are stored as negative amounts and credits
    /// as positive ones, so the sign separates them.
    /// </summary>
    List<long> Charges(WirePlayer player) =>
        server.Database.Rows(
            "SELECT entry FROM ledger WHERE uid = $1 AND halcoins < 0",
            row => row.GetInt64(0),
            player.Uid
        );

    PlayerProfile Stored(WirePlayer player) => server.Store.ProfileOf(player.Uid);

    PortraitRecord Portrait(WirePlayer player, int id) => Stored(player).Portraits.Single(record => record.Id == id);

    /// <summary>
    /// Changes a profile behind the server's back, skipping the game's rules. The account must
    /// already be signed up.
    /// </summary>
    void Edit(WirePlayer player, Action<PlayerProfile> edit)
    {
        PlayerProfile profile = Stored(player);
        edit(profile);
        server.Store.Save(profile);
    }

    /// <summary>
    /// Turns a profile into its wire form, so that one comparison covers every field that Write
    /// puts out.
    /// </summary>
    static byte[] BytesOf(PlayerProfile profile) => Net.Message(Net.ProfileInfo, profile.Write);
}
