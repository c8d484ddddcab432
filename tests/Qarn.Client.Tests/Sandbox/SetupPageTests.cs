/*
 * Exercises the pages a designer uses to set up a battle test: notices, troops, gear, pickers,
 * saved tests and the start button. Tests prepare Setup or the file, open the sandbox, press
 * buttons by their captions and check both the set-up and what is on screen. When a test alters
 * Setup or the view's fields directly, it sets testPageDirty or goes through View.TestDo, so that
 * the page is drawn again. Settle then lets that happen before the next look.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class SetupPageTests : SandboxTest
{
    /// <summary>The "-" or "+" of the stepper whose label reads so.</summary>
    UiButton StepperButton(string label, string sign)
    {
        // Captions "-" and "+" repeat across the page, so the search starts from the label and
        // stays under its parent.
        Label shown = User.Shown<Label>().First(each => each.Text == label);
        return shown.Rect.Parent!.GetAllBelow<UiButton>().First(button => button.Caption == sign);
    }

    void Tap(UiButton button)
    {
        // A press may redraw the page, so a button found earlier should be looked up again after a
        // tap.
        User.Press(button.Rect);
        Settle();
    }

    [Fact]
    public void A_file_set_aside_is_told_once_on_the_page_until_it_is_put_away()
    {
        // The broken file has to exist before the sandbox opens, since opening it reads the file
        // and raises the notice.
        File.WriteAllText(BattleTest.FilePath, "{ \"tests\": [ { \"name\": \"precious\" ");
        OpenSandbox();
        Assert.True(
            User.Sees("The saved tests would not read: the file was set aside as battle-tests.json.unreadable.")
        );
        User.Press("OK");
        Settle();
        Assert.False(User.Sees("The saved tests would not read"));
    }

    /// <summary>
    /// The message counts lines of units, not the soldiers in them: one line with a count of 3 is
    /// "A unit", and two lines are "2 units".
    /// </summary>
    [Theory]
    [InlineData(
        "{ \"kind\": 999999, \"count\": 3 }",
        "A unit of a kind that the game does not know was left out of the saved tests."
    )]
    [InlineData(
        "{ \"kind\": 999999, \"count\": 3 }, { \"kind\": 999998, \"count\": 1 }",
        "2 units of kinds that the game does not know were left out of the saved tests."
    )]
    public void A_unit_of_a_kind_unknown_is_left_out_and_the_page_says_so(string unknown, string told)
    {
        File.WriteAllText(
            BattleTest.FilePath,
            $$"""
            { "last": { "attacker": { "troops": [ { "units": [ {{unknown}}, { "kind": 3101, "count": 4 } ] } ] },
                        "defender": { "troops": [ { "units": [ { "kind": 3201, "count": 5 } ] } ] } } }
            """
        );
        OpenSandbox();
        Assert.Equal([3101], Setup.attacker.troops[0].units.Select(unit => unit.kind));
        Assert.True(User.Sees(told));
        // Taking the notice empties it, and the page has already done so.
        Assert.Empty(BattleTest.TakeNotice());
    }

    [Fact]
    public void Plus_on_a_troop_over_the_limit_keeps_the_count_and_stops_a_troop_at_twelve()
    {
        OpenSandbox();
        User.Press("2  Troops");
        Settle();
        // The default troop has 7 + 8 = 15 units, over the limit of 12. It is tolerated as it
        // stands, but a plus may not add to it.
        Assert.True(User.Sees("15/12 units"));
        UiButton[] plus = [.. User.Buttons("+")];
        Tap(plus[0]);
        Assert.Equal([7, 8], Setup.attacker.troops[0].units.Select(unit => unit.count));

        Setup.attacker.troops[0].units[1].count = 4;
        View.testPageDirty = true;
        Settle();
        // With 7 + 4 = 11 units there is room for one more, so the first tap gives 8 and the other
        // two change nothing.
        for (int tap = 0; tap < 3; tap++)
            Tap(User.Buttons("+")[0]);
        Assert.Equal([8, 4], Setup.attacker.troops[0].units.Select(unit => unit.count));
        Assert.False(User.Button("The troop is full (12 units)").Interactable);
    }

    [Fact]
    public void Stepping_from_a_special_design_to_a_plain_one_cuts_the_troops_to_eight()
    {
        List<TileDesign> designs = DesignStore.All();
        // Looks for a special design whose successor, wrapping round at the end, is a plain one,
        // so that a single step crosses from one sort to the other.
        int special = designs.FindIndex(design =>
            design.special && !designs[(designs.IndexOf(design) + 1) % designs.Count].special
        );
        (Setup.field, Setup.design) = (BattleTest.FieldDesign, designs[special].id);
        // Twelve troops fit the cap of 16 for a special design but not the 8 of a plain one. The
        // place belongs to troop 11, one of those cut, so it must go as well.
        for (int troop = 1; troop < 12; troop++)
            Setup.attacker.troops.Add(new TestTroop { units = [new TestUnit()] });
        Setup.attacker.placed.Add(new TestPlace { troop = 11, unit = 0 });
        OpenSandbox();
        Assert.Equal(16, BattleTest.TroopCap(Setup));

        Tap(StepperButton("Design", "+"));
        Assert.Equal(designs[(special + 1) % designs.Count].id, Setup.design);
        Assert.Equal(8, Setup.attacker.troops.Count);
        Assert.Empty(Setup.attacker.placed);
    }

    [Fact]
    public void A_redraw_keeps_a_long_step_scrolled_where_it_was()
    {
        // Four troops make the step long enough to scroll.
        for (int troop = 1; troop < 4; troop++)
            Setup.attacker.troops.Add(Setup.attacker.troops[0].Copy());
        OpenSandbox();
        User.Press("4  Gear & levels");
        Settle();
        // Either button will do, as it only serves to find the scroll view that holds the list.
        UiButton lowest =
            User.Buttons("Roll other effects").Count > 0
                ? User.Buttons("Roll other effects")[^1]
                : User.Buttons("All Lv +")[^1];
        ScrollView scroll = lowest.Rect.GetAbove<ScrollView>()!;
        scroll.Progress = 0.8f;
        Host.Step();
        Tap(User.Buttons("All Lv +")[^1]);
        Assert.Equal(2, Setup.attacker.troops[^1].units[0].level);
        // The scroll view is found anew through a button of the redrawn page, since the earlier
        // one may no longer be the one shown.
        Assert.Equal(0.8f, User.Buttons("All Lv +")[^1].Rect.GetAbove<ScrollView>()!.Progress, 0.02f);
    }

    [Fact]
    public void An_attacker_without_troops_cannot_start_and_one_with_a_lone_hero_can()
    {
        Setup.attacker.troops.Clear();
        OpenSandbox();
        UiButton start = User.Button("Start battle");
        // The disabled button carries its reason in Why, which is checked together with it.
        Assert.Equal((false, "The attacker needs at least one unit."), (start.Interactable, start.Why));

        // The troop has a hero and no units, which is enough to start.
        View.TestDo(() => Setup.attacker.troops.Add(new TestTroop { hero = Heroes.Mage }));
        Settle();
        Tap(User.Button("Start battle"));
        Assert.True(View.testRunning);
        Assert.True(User.Sees("Attacker 1"));
    }

    [Fact]
    public void The_formation_step_shows_the_grid_and_leaving_it_brings_the_old_setting_back()
    {
        OpenSandbox();
        Assert.False(View.showGrid);
        User.Press("3  Formation");
        Settle();
        // The second press on the same step is the delicate one: if the grid's setting were
        // remembered again here, "shown" would replace the old value and leaving would not hide
        // it.
        User.Press("3  Formation");
        Settle();
        Assert.True(View.showGrid);
        User.Press("1  Battlefield");
        Settle();
        Assert.False(View.showGrid);
    }

    [Fact]
    public void The_unit_picker_wins_over_the_saved_tests_and_the_dim_closes_it()
    {
        OpenSandbox();
        (View.showSaved, View.pickTroop, View.testPageDirty) = (true, Setup.attacker.troops[0], true);
        Settle();
        Assert.True(User.Sees("Add units to the troop"));
        Assert.False(User.Sees("Saved tests"));
        // Beside the card, where only the dimmed layer lies.
        Host.Click(new Vector2(8, 450));
        Settle();
        Assert.Null(View.pickTroop);
        // Only the picker was closed. The flag for the saved tests was still set, so their popup
        // now comes forward.
        Assert.True(User.Sees("Saved tests"));
    }

    [Fact]
    public void Picking_a_kind_changes_a_unit_within_its_levels_and_off_its_horse()
    {
        TestUnit unit = Setup.attacker.troops[0].units[0];
        (unit.kind, unit.level, unit.horse) = (3201, 9, true);
        OpenSandbox();
        User.Press("2  Troops");
        Settle();
        // With pickUnit set the picker changes this unit instead of adding another, which is why
        // it reads "Change".
        View.pickUnit = unit;
        View.pickGroup = "Machines";
        View.testPageDirty = true;
        Settle();
        Assert.True(User.Sees("Change"));
        BattleTest.Kind machine = BattleTest.Kinds.First(kind => kind.Group == "Machines");
        View.PickKind(machine);
        Settle();
        // Level 9 is lowered only if the new kind has a smaller maximum, and the horse is taken
        // away.
        Assert.Equal((machine.Id, Math.Min(9, machine.MaxLevel), false), (unit.kind, unit.level, unit.horse));
        Assert.Null(View.pickUnit);
    }

    [Fact]
    public void Copying_and_removing_troops_keeps_placed_units_with_their_own_troops()
    {
        TestSide side = Setup.attacker;
        side.troops.Add(side.troops[0].Copy());
        side.troops.Add(side.troops[0].Copy());
        // Each place gets its troop's number as q, a mark that still tells whose it was after the
        // troops are renumbered.
        for (int troop = 0; troop < 3; troop++)
            side.placed.Add(
                new TestPlace
                {
                    troop = troop,
                    unit = 0,
                    q = troop,
                }
            );
        side.troops[0].hero = Heroes.Knight;
        side.troops[0].portrait = HeroKit.Portraits.First(portrait => portrait.Class == 1).Id;
        OpenSandbox();
        User.Press("2  Troops");
        Settle();

        Tap(User.Buttons("Copy")[0]);
        // The copy goes in right behind its source, so troops 1 and 2 become 2 and 3 and their
        // places follow. The copy brings no placed units of its own.
        Assert.Equal([0, 2, 3], side.placed.Select(place => place.troop));
        // The hero is copied but the portrait is cleared, because one side may use a portrait only
        // once.
        Assert.Equal((Heroes.Knight, 0), (side.troops[1].hero, side.troops[1].portrait));
        Tap(User.Buttons("Remove")[2]);
        // Removing troop 2 takes its place along, and the former troop 3, marked q = 2, moves down
        // to 2.
        Assert.Equal([(0, 0), (2, 2)], side.placed.Select(place => (place.troop, place.q)));
        // The first "x" removes the first unit line of troop 0, and its placed unit with it.
        Tap(User.Buttons("x")[0]);
        Assert.Equal([(2, 0)], side.placed.Select(place => (place.troop, place.unit)));
    }

    [Fact]
    public void A_portrait_held_by_one_troop_is_taken_for_the_others_of_its_side()
    {
        int portrait = HeroKit.Portraits.First(each => each.Class == 1).Id;
        Setup.attacker.troops[0].hero = Heroes.Knight;
        Setup.attacker.troops[0].portrait = portrait;
        Setup.attacker.troops.Add(new TestTroop { hero = Heroes.Knight });
        Setup.defender.troops[0].hero = Heroes.Knight;
        OpenSandbox();
        User.Press("2  Troops");
        Settle();
        Assert.True(User.Sees("taken"));
        // The defender also has a knight, yet the portrait is not taken there: the rule looks at
        // one side at a time.
        User.Press("Defender  (1 troops, 15)");
        Settle();
        Assert.False(User.Sees("taken"));
    }

    [Fact]
    public void Saved_tests_are_named_opened_and_deleted_from_their_popup()
    {
        OpenSandbox();
        User.Press("Saved (0)");
        Settle();
        Assert.True(User.Sees("Nothing saved yet."));
        User.Type("Name this test", "Rush");
        User.Press("Save");
        Settle();
        Assert.Equal("Rush", BattleTest.SavedTests.Single().name);
        // The seed is changed after saving, so that opening the test has something to bring back:
        // 50 returns to 1.
        View.TestDo(() => Setup.seed = 50);
        Settle();
        User.Press("Rush   Open ground (nothing in the way) · 15 v 15");
        Settle();
        Assert.Equal((1, false), (Setup.seed, View.showSaved));

        User.Press("Saved (1)");
        Settle();
        User.Press("x");
        Settle();
        Assert.True(User.Sees("Nothing saved yet."));
        User.Press("Close");
        Settle();
        Assert.True(User.Sees("Saved (0)"));
        // The file is read directly, which shows that deleting is written to disk and not only to
        // the list in memory.
        Assert.Empty(Json.Read<BattleTest.Saved>(File.ReadAllText(BattleTest.FilePath))!.tests);
    }

    [Fact]
    public void Every_step_popup_and_the_hud_find_all_their_pieces_and_sprites()
    {
        // A hero with a weapon gives the pages and the battle more pieces and sprites to look up.
        Setup.attacker.troops[0].hero = Heroes.Knight;
        Setup.attacker.troops[0].weapon = 3101;
        OpenSandbox();
        for (int step = 0; step < BattleView.StepNames.Length; step++)
        {
            View.GoToStep(step);
            Settle();
        }
        (View.pickTroop, View.testPageDirty) = (Setup.attacker.troops[0], true);
        Settle();
        (View.pickTroop, View.showSaved, View.testPageDirty) = (null, true, true);
        Settle();
        View.StartTestBattle();
        Host.Advance(2);
        // Missing content is gathered while the pages are drawn, so this one check at the end
        // answers for the steps, both popups and the battle.
        Assert.Empty(MissingContent.All);
    }
}
