/*
 * Drives the player gallery over an open world and compares what its tabs and cards say with the
 * game's own tables and rules. Tests open it with Show or from the More sheet, let it settle, then
 * read tile names from the current page or the joined label texts of the open card. Expected
 * figures are mostly computed from the tables, while wording and a few ids are written out, so a
 * change of balance passes where a change of text fails. The gallery and the language are static
 * state, which Dispose resets for the next test.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed partial class PlayerGalleryTests : WorldScreenTest
{
    public PlayerGalleryTests()
    {
        Open(TestWorlds.Small());
    }

    /// <summary>
    /// The gallery and the language are static and would outlive the test. They are reset before
    /// the base class takes down the screen they belong to.
    /// </summary>
    public override void Dispose()
    {
        PlayerGallery.Close();
        Lang.Set(Lang.English);
        base.Dispose();
    }

    /// <summary>
    /// Read anew at each use, since closing and showing replace the instance; with no gallery open,
    /// the first use of the result throws.
    /// </summary>
    static PlayerGallery Gallery => PlayerGallery.open!;

    /// <summary>
    /// Called after each opening, tab change or card, so that the checks read a page that has been
    /// built and laid out.
    /// </summary>
    void Settle() => Host.Step(30, seconds: 0.05f);

    /// <summary>
    /// The tab's number is its place in TabNames, so the enum and the names must keep the same
    /// order.
    /// </summary>
    void ShowTab(PlayerGallery.Tab tab)
    {
        User.Press(PlayerGallery.TabNames[(int)tab]);
        Settle();
    }

    /// <summary>The cell of a tile or card, found by its name on the page.</summary>
    static RectNode TileNamed(string name) =>
        Gallery
            .page!.GetAllBelow<GridLayout>()
            .SelectMany(grid => grid.Rect.Children)
            .OfType<RectNode>()
            .First(cell => cell.Name == name);

    /// <summary>
    /// Names come grid by grid in page order, with duplicates kept, so the count is the number of
    /// tiles and the order can be compared.
    /// </summary>
    static List<string> TilesOf(RectNode page) =>
        [.. page.GetAllBelow<GridLayout>().SelectMany(grid => grid.Rect.Children).Select(cell => cell.Name)];

    /// <summary>The texts of the open card, without their tags.</summary>
    static string CardText() =>
        string.Join("\n", Gallery.detail!.GetAllBelow<Label>().Select(label => Markup.Strip(label.Text)));

    [Fact]
    public void TheMoreSheetOpensItOverTheMapWhichKeepsItsKeysUntilItCloses()
    {
        User.Press("More");
        Settle();
        User.Press("Gallery");
        Settle();
        Assert.True(PlayerGallery.IsOpen);
        // The open tab wears the Primary style and the others Gold; the gallery opens on the
        // soldiers.
        Assert.Equal(ButtonStyle.Primary, User.Button("Soldiers").Style);
        Assert.Equal(ButtonStyle.Gold, User.Button("Heroes").Style);
        Assert.True(User.Sees("Crossbow Ranger"));

        // R would reach the map if the gallery let it through, so the realm panel staying shut
        // shows that the keys are held.
        Host.Press(Key.R);
        Host.Step();
        Assert.False(View.RealmPanelOpen);

        User.PressNamed("Button_Close_Circle_01");
        Settle();
        Assert.False(PlayerGallery.IsOpen);
        Assert.False(User.Sees("Crossbow Ranger"));
    }

    [Fact]
    public void ShowingAgainKeepsTheOpenGalleryAndEscapeClosesTheCardBeforeTheGallery()
    {
        // Two counters tell which caller is told of the closing. The second Show finds the gallery
        // open, so its callback is dropped along with its request, and the tab stays at Weapons.
        int firstClosed = 0;
        int secondClosed = 0;
        PlayerGallery.Close();
        PlayerGallery.Show(null, () => firstClosed++);
        Settle();
        ShowTab(PlayerGallery.Tab.Weapons);
        PlayerGallery.Show(null, () => secondClosed++);
        Settle();
        Assert.Single(Scene.FindAll<PlayerGallery>());
        Assert.Equal(PlayerGallery.Tab.Weapons, Gallery.tab);

        User.PressNamed("Guardian");
        Settle();
        Assert.NotNull(Gallery.detail);
        // One Escape takes one layer: the card first, the gallery at the next press. Were both to
        // go at once, the check that it is still open would fail.
        Host.Press(Key.Escape);
        Host.Step();
        Assert.Null(Gallery.detail);
        Assert.True(PlayerGallery.IsOpen);
        Host.Press(Key.Escape);
        Host.Step();
        Assert.False(PlayerGallery.IsOpen);
        // Closing again with nothing open must not call back a second time, hence 1 for the first
        // caller and 0 for the second.
        PlayerGallery.Close();
        Assert.Equal((1, 0), (firstClosed, secondClosed));

        // A gallery opened afresh starts at the soldiers, not at the Weapons tab it was closed on.
        PlayerGallery.Show(null, null);
        Settle();
        Assert.Equal(PlayerGallery.Tab.Soldiers, Gallery.tab);
    }

    [Fact]
    public void ASceneLoadTakesTheGalleryWithItWithoutCallingBack()
    {
        // The callback belongs to a closing by the player or by code. When the scene goes, the
        // screen that asked goes too, so neither the load nor the later Close may run it.
        int closed = 0;
        PlayerGallery.Show(null, () => closed++);
        Settle();
        Host.Scene.LoadNow(GameScenes.World);
        Host.Step(2);
        Assert.False(PlayerGallery.IsOpen);
        Assert.Empty(Scene.FindAll<PlayerGallery>());
        PlayerGallery.Close();
        Assert.Equal(0, closed);
    }

    [Fact]
    public void ACardClosesByItsDimmerItsBackButtonAndAnotherCardAndAResizeRebuildsTheSameTab()
    {
        PlayerGallery.Show(null, null);
        Settle();
        ShowTab(PlayerGallery.Tab.Buildings);
        User.PressNamed("Market");
        Settle();
        var market = Gallery.detail;
        // The market suits this check because its price has wood, stone and gold and it has a
        // limit, so each part of the line appears.
        var stall = World.DefOf(World.Market)!;
        int[] cost = stall.Cost;
        Assert.Contains(
            $"{cost[Res.Wood]} wood, {cost[Res.Stone]} stone, {cost[Res.Gold]} gold; {stall.BuildS} s to build. At most {stall.MaxCount}.",
            CardText()
        );
        User.Press("Back");
        Settle();
        Assert.Null(Gallery.detail);

        Gallery.BuildingDetail(World.DefOf(World.House)!);
        Settle();
        // Ten from the left edge at half height lies beside the card, on the dimmer.
        Host.Click(new Vector2(10, Screen.Height / 2f));
        Settle();
        Assert.Null(Gallery.detail);

        // Two cards are opened with no frame between them: the second must take the first one's
        // place, leaving a single Detail under the root.
        Gallery.BuildingDetail(World.DefOf(World.House)!);
        Gallery.HorseDetail();
        Settle();
        Assert.Single(Gallery.root.Children, child => child.Name == "Detail");
        Assert.NotEqual(market, Gallery.detail);

        (Host.Display.Width, Host.Display.Height) = (700, 1000);
        // The new size is noticed while stepping. The rebuild drops the open card but keeps the
        // tab, and the tab's button must show it as well.
        Host.Step(2);
        Assert.Null(Gallery.detail);
        Assert.Equal(PlayerGallery.Tab.Buildings, Gallery.tab);
        Assert.Equal(ButtonStyle.Primary, User.Button("Buildings").Style);
    }

    [Theory]
    [InlineData(1920, 1080, 7, 4)]
    [InlineData(700, 1000, 5, 2)]
    public void TheGridsTakeAsManyColumnsAsTheAreaHolds(int width, int height, int tiles, int heroCards)
    {
        (Host.Display.Width, Host.Display.Height) = (width, height);
        PlayerGallery.Show(null, null);
        Settle();
        ShowTab(PlayerGallery.Tab.Heroes);
        // The heroes tab mixes two cell sizes: its first grid holds the wide hero cards, and the
        // grids after it hold the small tiles.
        var grids = Gallery.page!.GetAllBelow<GridLayout>();
        Assert.Equal(heroCards, grids[0].Columns);
        Assert.All(grids.Skip(1), grid => Assert.Equal(tiles, grid.Columns));
        // A space of 100 cannot hold a cell 220 wide, yet the grid gets one column and not zero.
        Assert.Equal(1, PlayerGallery.Grid(Gallery.page!, 100, 220, 250).Get<GridLayout>()!.Columns);
        Assert.All(
            PlayerGallery.TabNames.Select(User.Button),
            tab => Assert.True(tab.Rect.ScreenArea.X >= 0 && tab.Rect.ScreenArea.XMax <= Screen.Width, tab.Caption)
        );
        // A note too long for its row is cut; the title beside it keeps the room its words take.
        var titles = Gallery
            .page!.GetAllBelow<Label>()
            .Where(label => label.Rect.ParentRect is { Name: "Header" } row && row.Children[0] == label.Rect)
            .ToList();
        // Assert.All passes on an empty list, so this first proves that the filter still finds the
        // headers. The half unit in the next check allows for rounding.
        Assert.Contains(titles, title => title.Text == "Famous portraits");
        Assert.All(titles, title => Assert.True(title.Rect.Width >= title.PreferredWidth - 0.5f, title.Text));
    }

    [Fact]
    public void EveryTabListsWhatTheTablesHoldAndChangesNothing()
    {
        // The whole tour of the tabs runs inside the check, so a tab that altered the world while
        // reading it would fail the test.
        AssertWorldUntouchedBy(() =>
        {
            PlayerGallery.Show(null, null);
            Settle();
            var soldiers = TilesOf(Gallery.page!);
            ShowTab(PlayerGallery.Tab.Heroes);
            var heroes = TilesOf(Gallery.page!);
            ShowTab(PlayerGallery.Tab.Weapons);
            var weapons = TilesOf(Gallery.page!);
            ShowTab(PlayerGallery.Tab.Buildings);
            var buildings = TilesOf(Gallery.page!);
            ShowTab(PlayerGallery.Tab.AdminDuty);
            var duties = TilesOf(Gallery.page!);

            // The one tile beyond the soldiers is the horse.
            Assert.Equal(PlayerGallery.PlayerSoldiers().Count + 1, soldiers.Count);
            Assert.Contains("Horse", soldiers);
            int portraits = HeroKit.Portraits.Length;
            // Each portrait accounts for two tiles on this tab. The floor of 150 below guards
            // against tables that shrink, since both sides of this sum would shrink together.
            Assert.Equal(Heroes.All.Length + 2 * portraits + HeroKit.CommonExpertise.Length, heroes.Count);
            Assert.True(heroes.Count > 150);
            Assert.Equal(Rewards.Weapons.Length + PlayerGallery.Gear.Length, weapons.Count);
            Assert.Contains("Banner", weapons);
            // Buildings of an era outside 1 to 5 get no tile.
            Assert.Equal(World.BuildingDefs.Count(d => d.Era is >= 1 and <= 5), buildings.Count);
            // Both sides are sorted because the page lists policies by group. Equal sorted lists
            // also mean that none is missing or shown twice.
            Assert.Equal(Policies.All.Select(p => p.Name).Order(), duties.Order());
            Assert.True(User.Sees("Other"));
        });
    }

    [Fact]
    public void SoldiersStandInTheirLineByEraThenKindAndTheMachinesTakeEveryOtherType()
    {
        var soldiers = PlayerGallery.PlayerSoldiers();
        Assert.Equal(soldiers.Count, soldiers.DistinctBy(d => d.Id).Count());
        // Without a type past Sowar in the list, the machine check below would have less to prove.
        Assert.Contains(soldiers, d => d.Type > PawnType.Sowar);
        // Pikeman to Sowar is the span of types with lines of their own; a type on either side of
        // it falls to the machines.
        Assert.All(
            soldiers.Where(d => d.Type is < PawnType.Pikeman or > PawnType.Sowar),
            d => Assert.Equal(World.Line.Machine, PlayerGallery.LineOf(d))
        );

        PlayerGallery.Show(null, null);
        Settle();
        var grids = Gallery.page!.GetAllBelow<GridLayout>();
        // The page's first grids are taken to be the lines in the order of their numbers, so a
        // section put ahead of them would shift this pairing.
        for (int line = 0; line < World.Line.Count; line++)
        {
            // A cell carries only its name, so the id is found back through the name shown: the
            // display name where there is one, else the table's. Two soldiers with one name would
            // both resolve to the first.
            int[] shown =
            [
                .. grids[line]
                    .Rect.Children.Select(cell =>
                        soldiers.First(d => (SoldierLooks.DisplayName(d) ?? d.Name) == cell.Name).Id
                    ),
            ];
            // Era comes first and id breaks ties, so the order is fixed and can be compared
            // exactly.
            int[] sorted = [.. shown.OrderBy(World.KindEra).ThenBy(id => id)];
            Assert.Equal(sorted, shown);
            Assert.All(shown, id => Assert.Equal(line, PlayerGallery.LineOf(soldiers.First(d => d.Id == id))));
        }
    }

    [Fact]
    public void EveryPolicyShowsOnceAndTheUngroupedOnesUnderOther()
    {
        // The remainder is computed and then pinned to three ids. A new policy that is in no group
        // fails here until it is grouped or added to the list.
        var grouped = PlayerGallery.DutyGroups.SelectMany(group => group.Policies).ToHashSet();
        int[] other = [.. Policies.All.Select(p => p.Id).Where(id => !grouped.Contains(id))];
        Assert.Equal([1023, 1035, 1036], other);

        PlayerGallery.Show(null, null);
        Settle();
        ShowTab(PlayerGallery.Tab.AdminDuty);
        var grids = Gallery.page!.GetAllBelow<GridLayout>();
        // One grid for each group, and Other last, which lists its policies in the order of the
        // table.
        Assert.Equal(PlayerGallery.DutyGroups.Length + 1, grids.Count);
        Assert.Equal(other.Select(id => Policies.Get(id)!.Name), grids[^1].Rect.Children.Select(cell => cell.Name));
    }

    [Fact]
    public void ASoldiersCardShowsTheFiguresOfItsFirstAndTopLevels()
    {
        PlayerGallery.Show(null, null);
        Settle();
        var job = PawnTable.Get(3302, 1)!;
        var top = PawnTable.Top(3302, Jobs.MaxLevel)!;
        // The card writes a range only where the first and top figures differ, so the two must
        // differ for the checks below to mean anything.
        Assert.NotEqual(job.Hp, top.Hp);
        User.PressNamed(SoldierLooks.DisplayName(job)!);
        Settle();
        string card = CardText();
        Assert.Contains($"Health\n{job.Hp}  to {top.Hp}", card);
        Assert.Contains($"Attack\n{job.Attack}  to {top.Attack}", card);
        Assert.Contains($"ranged, reach {job.Range}", card);
        Assert.Contains($"({JobSkills.Rage(3302)} rage:", card);
        Assert.Contains("Opened by the research Crossbows in the Kingdom Age", card);
        Assert.Contains("A job, levels 1 to 10:", card);
        Assert.Contains("The Drill Ground sets the top: half its level (10 at level 20).", card);

        // The Barracks' recruit has no job levels, so its card must say so and name no research.
        Gallery.SoldierDetail(PawnTable.Get(3101, 1)!);
        Settle();
        card = CardText();
        Assert.Contains("Always level 0: the Barracks' recruit.", card);
        Assert.Contains("Recruited at the Barracks from the start.", card);

        // A kind with no rows of its own beyond the one shown has nothing to rise to.
        var lone = new PawnDef(
            9990,
            1,
            "Ram",
            PawnType.Machine,
            40,
            0,
            300,
            20,
            1,
            2000,
            1000,
            0,
            0,
            [100, 1500],
            [],
            false
        );
        Gallery.SoldierDetail(lone);
        Settle();
        card = CardText();
        // CardText ends each label with a line break, so the break right after 300 proves that no
        // top figure follows. A range would read as 300, two spaces and \"to\".
        Assert.Contains("Health\n300\n", card);
        Assert.Contains("Attack\n20\n", card);
        Assert.Contains("Levels by its table; your era sets the top.", card);
    }

    // The hundreds of a portrait's id are its class: 0 falls below the four classes and 9 above them.
    [Theory]
    [InlineData(1001, 0)]
    [InlineData(1101, 0)]
    [InlineData(1203, 1)]
    [InlineData(1403, 3)]
    [InlineData(1903, 3)]
    public void APortraitOutsideTheFourClassesStandsWithTheNearest(int id, int listedWith)
    {
        var portrait = new HeroKit.Portrait(id, "Test", 0, "", 0);
        // The expected index is the hundreds digit less one, held within 0 to 3: 1203 has 2 and
        // gives 1, 1001 has 0 and is raised to 0, 1903 has 9 and is lowered to 3.
        Assert.Equal(listedWith, PlayerGallery.ClassIndexOf(portrait));
    }

    [Fact]
    public void HeroPortraitAndExpertiseCardsReadTheHeroTables()
    {
        PlayerGallery.Show(null, null);
        Settle();
        ShowTab(PlayerGallery.Tab.Heroes);
        // The same hero is meant by place 3 in Heroes.All, counted from zero, and by the 4 passed
        // to SkillsOf below. Change one and the other must follow.
        var mage = Heroes.Get(Heroes.All[3])!;
        User.PressNamed(mage.Name);
        Settle();
        string card = CardText();
        Assert.Contains(
            $"Health {mage.Hp}\nAttack {mage.Attack}\nRanged, reach {mage.Range}\nSpeed {mage.Velocity}",
            card
        );
        var fireball = HeroKit.SkillsOf(4, true)[0];
        Assert.Contains(
            $"{fireball.Name} at {HeroSkills.RageOf(fireball.Id)} rage  {HeroCard.Describe(fireball, 1)}",
            card
        );
        // The skills must stand in this order, those of the first list ahead of the second. Rows
        // with other names are filtered out, so further rows on the card do no harm.
        var skills = HeroKit.SkillsOf(4, true).Concat(HeroKit.SkillsOf(4, false)).Select(skill => skill.Name).ToList();
        Assert.Equal(
            skills,
            Gallery.detail!.GetAllBelow<StackLayout>().Select(row => row.Rect.Name).Where(skills.Contains)
        );

        var portrait = HeroKit.GetPortrait(1403)!;
        User.Press("Back");
        Settle();
        Gallery.PortraitDetail(portrait);
        Settle();
        card = CardText();
        Assert.Contains(Markup.Strip(HeroKit.ExpertiseText(portrait.Signature)), card);
        // The bonus and the slots are looked up by a step and not by the printed tier: Tier 6
        // reads step 2, and Chosen reads step 8.
        Assert.Contains(
            $"Tier 6  HP and attack +{Portraits.StatBonus(2)}%  ·  {Portraits.ExpertiseSlots(2)} Expertise",
            card
        );
        Assert.Contains(
            $"Chosen  HP and attack +{Portraits.StatBonus(8)}%  ·  {Portraits.ExpertiseSlots(8)} Expertise",
            card
        );

        // One method makes both kinds of Expertise card. The id decides whether it reads as common
        // to all heroes or as the signature of a portrait.
        var (id, name) = HeroKit.CommonExpertise[0];
        Gallery.ExpertiseDetail(id, name);
        Settle();
        Assert.Contains("Expertise any hero can learn", CardText());
        Assert.Contains(Markup.Strip(HeroKit.ExpertiseText(id)), CardText());
        Gallery.ExpertiseDetail(portrait.Signature, portrait.SignatureName);
        Settle();
        Assert.Contains(portrait.Name + "'s signature Expertise", CardText());
    }

    [Fact]
    public void AWeaponCardGivesEachTiersBonusAndSpecialAndAGearCardItsEffect()
    {
        PlayerGallery.Show(null, null);
        Settle();
        Gallery.WeaponDetail(3202);
        Settle();
        string card = CardText();
        // StatBonus is read at 1 for Tier 3 and at 4 for Chosen, and SpecialText takes the same
        // step. Tier 3 has a bonus but no special.
        Assert.Contains($"Tier 3  +{Exclusives.StatBonus[1]}% attack and HP: no special", card);
        Assert.Contains($"Chosen  +{Exclusives.StatBonus[4]}% attack and HP: {Exclusives.SpecialText(3202, 4)}", card);
        Assert.Contains($"{Exclusives.Cost[0]} repair it to Tier 3", card);
        // A weapon shares its id with the soldier kind it serves, so the kind's name comes from
        // PawnTable, with a plain s added.
        Assert.Contains("works on a troop's " + PawnTable.Get(3202, 1)!.Name + "s", card);

        var heavy = PlayerGallery.Gear.First(row => row.Id == HeroKit.Heavy);
        Gallery.GearDetail(heavy.Slot, heavy.Name, heavy.Sprite, heavy.Effect);
        Settle();
        Assert.Contains("Weapon, for any hero", CardText());
        Assert.Contains(heavy.Effect, CardText());
    }

    /// <summary>A level-1 hero of the class as the battles build it, with one piece of gear on.</summary>
    static PawnDef HeroWith(int weapon, int armour)
    {
        var loadout = new HeroLoadout
        {
            HeroId = Heroes.Knight,
            Weapon = weapon,
            Armour = armour,
        };
        var hero = new HeroState(loadout, Heroes.Get(Heroes.Knight)!);
        // The level is set before the definition is built, so that the figures read from it are
        // those of level 1.
        hero.SetLevel(1);
        return hero.BuildDef();
    }

    [Fact]
    public void TheGearCardsSayWhatTheBattlesDo()
    {
        // The bare hero to measure against. Each case below changes one piece of gear from this
        // pair, so a difference comes from that piece alone.
        var plain = HeroWith(HeroKit.Balanced, HeroKit.Padded);
        // Takes the first number in the effect's text, without its sign. The text must therefore
        // name the attack or health percentage first; one with no digits makes the parse throw.
        int Percent(int gear) =>
            int.Parse(Number().Match(PlayerGallery.Gear.First(row => row.Id == gear).Effect).Value);

        var heavy = HeroWith(HeroKit.Heavy, HeroKit.Padded);
        // Whole-number arithmetic, multiplied before it is divided: an attack of 55 with 10% more
        // is 6050 / 100, cut to 60. Dividing first would lose more.
        Assert.Equal(plain.Attack * (100 + Percent(HeroKit.Heavy)) / 100, heavy.Attack);
        Assert.Equal(plain.SwingMs * 120 / 100, heavy.SwingMs);
        Assert.Contains("20% slower to swing", PlayerGallery.Gear.First(row => row.Id == HeroKit.Heavy).Effect);
        var plate = HeroWith(HeroKit.Balanced, HeroKit.Plate);
        Assert.Equal(plain.Hp * (100 + Percent(HeroKit.Plate)) / 100, plate.Hp);
        // Gear moves speed by a flat 15, not by a share, unlike the attack and health above.
        Assert.Equal(plain.Velocity - 15, plate.Velocity);
        var leather = HeroWith(HeroKit.Balanced, HeroKit.Leather);
        Assert.Equal(plain.Velocity + 15, leather.Velocity);
        Assert.Equal(plain.Hp * 95 / 100, leather.Hp);
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    [Fact]
    public void TheHorseCardSaysWhatABetterHorseDoesForItsRider()
    {
        // The figures are picked out by their place in the sentence, so a number added or moved in
        // the text shifts those after it. The invariant culture reads 1.25 with a point whatever
        // the machine's settings.
        decimal[] figures =
        [
            .. Decimal()
                .Matches(PlayerGallery.QualityText())
                .Select(match => decimal.Parse(match.Value, CultureInfo.InvariantCulture)),
        ];
        var (midPace, midHp, highPace, highHp, highAttack) = (
            figures[0],
            figures[1],
            figures[2],
            figures[3],
            figures[4]
        );
        Assert.Equal(World.HorsesPerTroop, (int)figures[5]);
        Assert.Equal((1.25m, 5, 1.5m, 10, 5), (midPace, midHp, highPace, highHp, highAttack));

        // A Mage pays for its horse in magic, which a mid horse halves and a high one takes away.
        var foot = PawnTable.Get(3401, 1)!;
        // The rider without a better horse gives the base: its gain in speed over the same soldier
        // on foot is what the better horses multiply.
        var rider = SoldierLines.Mounted(foot);
        var mid = World.WithHorse(rider, World.HorseMid);
        var high = World.WithHorse(rider, World.HorseHigh);
        int bonus = rider.Velocity - foot.Velocity;
        // One either way allows for rounding: a gain of 41 at 1.25 is 51.25, cut to 51, so 50 to
        // 52 pass.
        Assert.InRange(mid.Velocity - foot.Velocity, (int)(bonus * midPace) - 1, (int)(bonus * midPace) + 1);
        Assert.InRange(high.Velocity - foot.Velocity, (int)(bonus * highPace) - 1, (int)(bonus * highPace) + 1);
        // Health is reckoned from the soldier on foot, so the horse's share is not added on top of
        // the rider's figures.
        Assert.Equal(foot.Hp * (100 + (int)midHp) / 100, mid.Hp);
        Assert.Equal(foot.Hp * (100 + (int)highHp) / 100, high.Hp);
        // The mid horse gives back half of the attack lost in the saddle, again within one for an
        // odd loss.
        Assert.InRange(
            foot.Attack - mid.Attack,
            (foot.Attack - rider.Attack) / 2 - 1,
            (foot.Attack - rider.Attack) / 2 + 1
        );
        // With the high horse nothing is lost any more, and its 5% comes on top of the full attack
        // on foot.
        Assert.Equal(foot.Attack * (100 + (int)highAttack) / 100, high.Attack);
        Assert.Equal(World.SaddleMissOf(World.HorseLow) / 2, World.SaddleMissOf(World.HorseMid));
        Assert.Equal(0, World.SaddleMissOf(World.HorseHigh));

        Assert.Contains(
            $"Mages: +{(rider.Velocity - foot.Velocity) * 100 / foot.Velocity}% speed",
            PlayerGallery.RidingText()
        );
    }

    /// <summary>
    /// The fraction counts only with digits after the point, so a number that ends a sentence, as
    /// in \"10.\", still reads as 10.
    /// </summary>
    [GeneratedRegex(@"\d+(?:\.\d+)?")]
    private static partial Regex Decimal();

    [Fact]
    public void ABuildingCardGivesItsPriceLevelsAndPlaceAndThePolicyCardItsRanks()
    {
        PlayerGallery.Show(null, null);
        Settle();
        var hall = World.DefOf(1)!;
        Gallery.BuildingDetail(hall);
        Settle();
        Assert.DoesNotContain("Cost", CardText());
        Assert.Contains("Village, Town, City, Capital", CardText());
        Assert.Contains("Your capital (the hall's plot).", CardText());

        Gallery.BuildingDetail(World.DefOf(27)!);
        Settle();
        Assert.DoesNotContain("Cost", CardText());
        Assert.Contains("Never built by hand", CardText());
        // The gate's table starts at zero, so level 1 is entry 0 and level 20 is entry 19.
        Assert.Contains($"gate {World.GateHp[0]} blows at level 1 to {World.GateHp[19]} at 20", CardText());
        // The card says it in words: a ring that is not closed keeps a tenth of a ring wall's strength.
        Assert.Contains("a tenth of a ring wall", CardText());
        Assert.Equal(100 / 10, World.OpenWallPct);

        var farm = World.DefOf(World.Farm)!;
        // LevelList is read directly, not through CardText, so its bold tags are still there. It
        // has one line for each level, and entry 0 of the rates belongs to level 1.
        string[] farmLevels = PlayerGallery.LevelList(farm).Split('\n');
        Assert.StartsWith($"<b>Lv.1</b>  +{farm.Rate[0]} food/min", farmLevels[0]);
        Assert.StartsWith($"<b>Lv.2</b>  +{farm.Rate[1]} food/min", farmLevels[1]);
        // With equal rates, a list that repeated its first figure would pass the checks above.
        Assert.NotEqual(farm.Rate[0], farm.Rate[1]);
        Assert.Equal("A plot of farmland you hold.", PlayerGallery.WhereText(farm));

        var policy = Policies.Get(1027)!;
        // The group in the card's heading is the one passed in, not looked up: this policy is not
        // among the ungrouped ones, and still the card says Other.
        Gallery.PolicyDetail(policy, PlayerGallery.OtherGroup);
        Settle();
        Assert.Contains("Admin Duty  ·  Other", CardText());
        Assert.Contains(policy.Text.Replace("{0}", string.Join(" / ", policy.Values)), CardText());
        Assert.DoesNotContain("Needs", CardText());
        // Picks the first policy with a need, so the check does not hang on one id, and pairs with
        // the one above, whose card leaves out the Needs heading.
        var needing = Policies.All.First(p => p.Need != PolicyNeed.None);
        Gallery.PolicyDetail(needing, "Troops");
        Settle();
        Assert.Contains("Needs\n" + Policies.NeedText(needing.Need), CardText());
    }

    // csharpier-ignore
    [Theory]
    [InlineData(new[] { 100, 1500 }, new int[0], "smashes walls and castle doors (3 blows a stone)")]
    [InlineData(new[] { 4, 1500 }, new[] { 3, 550 }, "+50% damage to mage, takes 45% less from ranger")]
    [InlineData(new[] { 2, 800 }, new int[0], "-20% damage to knight")]
    [InlineData(new int[0], new int[0], "no special strengths")]
    public void StrengthsReadTheRestraintPairs(int[] attack, int[] defence, string expected)
    {
        // Attack and defence hold pairs of a target and a figure in thousandths, where 1000
        // changes nothing: 1500 reads as +50%, 800 as -20%, and 550 in defence as 45% less taken.
        // Target 100 stands for walls and gets a phrase of its own in place of a percentage.
        var unit = new PawnDef(
            3101,
            1,
            "Barbarian",
            PawnType.Pikeman,
            100,
            0,
            100,
            10,
            1,
            1000,
            500,
            0,
            0,
            attack,
            defence,
            false
        );
        Assert.Equal(expected, PlayerGallery.Restraints(unit));
    }

    [Fact]
    public void HowToGetAUnitNamesTheBarracksItsResearchOrTheBlacksmithsLevel()
    {
        var machine = PlayerGallery.PlayerSoldiers().First(d => d.Type == PawnType.Machine);
        // A research's Troops list alternates, and the unit ids sit at the odd places. The others
        // are skipped so that a number which happens to equal the id is not taken for it.
        var research = World.TechDefs.First(tech => tech.Troops.Where((_, at) => at % 2 == 1).Contains(machine.Id));
        Assert.Equal(
            $"Opened by the research {research.Name} in the {World.EraNames[research.Era]}; then recruited at the Barracks.",
            PlayerGallery.HowToGet(machine)
        );
        Assert.StartsWith("Recruited at the Barracks", PlayerGallery.HowToGet(PawnTable.Get(3201, 1)!));
        // The three kinds are forged on one line, each needing a Blacksmith one level higher than
        // the one before.
        foreach (var (kind, level) in new[] { (3102, 1), (3104, 2), (3106, 3) })
        {
            var job = PawnTable.Get(kind, 1)!;
            Assert.Equal(
                $"Forged at a Blacksmith of level {level} or more, then put on a unit of the line from the troop card.",
                PlayerGallery.HowToGet(job)
            );
        }
    }

    [Fact]
    public void ACostListsTheFirstSixteenResourcesAndNothingIsFree()
    {
        // Entries 0 to 15 are listed, so the 2 at 15 is the last to show and the 9 at 17 is left
        // out. Entries of zero are skipped.
        int[] cost = new int[20];
        (cost[1], cost[3], cost[15], cost[17]) = (5, 7, 2, 9);
        Assert.Equal("5 wood, 7 gold, 2 planks", PlayerGallery.CostText(cost));
        // A list shorter than sixteen must be read without running past its end, and one with
        // nothing in it reads as free.
        Assert.Equal("free", PlayerGallery.CostText(new int[4]));
        var house = World.DefOf(World.House)!;
        Assert.DoesNotContain("At most", PlayerGallery.BuildingCost(house));
    }

    [Fact]
    public void EveryTextOfTheGalleryAndItsCardsReadsInChinese()
    {
        Lang.Set(Lang.Chinese);
        PlayerGallery.Show(null, null);
        Settle();
        var texts = new List<string>();
        // Collects the labels' own texts, which are translated further down; the tabs are read
        // from the page and the cards from the detail.
        void Take(RectNode root) => texts.AddRange(root.GetAllBelow<Label>().Select(label => label.Text));
        foreach (PlayerGallery.Tab tab in Enum.GetValues<PlayerGallery.Tab>())
        {
            ShowTab(tab);
            Take(Gallery.page!);
        }
        // Each action opens one card in place of the last. Its labels are there as soon as the
        // call returns, so the loop below takes them without stepping the host.
        Action[] cards =
        [
            () => Gallery.HorseDetail(),
            () => Gallery.HeroDetail(0),
            () => Gallery.PortraitDetail(HeroKit.GetPortrait(1403)!),
            () => Gallery.WeaponDetail(3202),
            () => Gallery.ExpertiseDetail(HeroKit.CommonExpertise[0].Id, HeroKit.CommonExpertise[0].Name),
            .. PlayerGallery.PlayerSoldiers().Select(d => (Action)(() => Gallery.SoldierDetail(d))),
            .. HeroKit
                .Portraits.Take(4)
                .Select(p => (Action)(() => Gallery.ExpertiseDetail(p.Signature, p.SignatureName))),
            .. PlayerGallery.Gear.Select(row =>
                (Action)(() => Gallery.GearDetail(row.Slot, row.Name, row.Sprite, row.Effect))
            ),
            .. World.BuildingDefs.Select(d => (Action)(() => Gallery.BuildingDetail(d))),
            .. Policies.All.Select(d => (Action)(() => Gallery.PolicyDetail(d, PlayerGallery.OtherGroup))),
        ];
        foreach (var card in cards)
        {
            card();
            Take(Gallery.detail!);
        }
        // Each text is translated with its tags still in it, and the tags are removed afterwards
        // so that their letters do not count as words. What still holds a Latin word has missed
        // its translation.
        string[] english =
        [
            .. texts
                .Select(text => Tag().Replace(Lang.T(text), ""))
                .Distinct()
                .Where(text => LatinWords().IsMatch(text)),
        ];
        // The leftovers are listed together, so one run names each missing translation.
        Assert.True(english.Length == 0, string.Join("\n", english));
    }

    [Theory]
    [InlineData(3302, "对蛮战士伤害 +50%，受蛮战士伤害 -45%")]
    [InlineData(3304, "对蛮战士伤害 +50%，对野兽伤害 +30%，对怪物伤害 +30%，受蛮战士伤害 -45%")]
    public void StrengthsReadAsOneSentenceInChinese(int kind, string chinese)
    {
        Lang.Set(Lang.Chinese);
        // The whole line goes through translation at once, though it is made of several parts: the
        // second case has four, and each must be turned and joined with the Chinese comma.
        Assert.Equal(chinese, Lang.T(PlayerGallery.Restraints(PawnTable.Get(kind, 1)!)));
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    /// <summary>Latin words but for the units that the Chinese texts keep.</summary>
    [GeneratedRegex(@"\b(?!(?:Lv|HP|XP|s)\b)[A-Za-z]{2,}")]
    private static partial Regex LatinWords();
}
