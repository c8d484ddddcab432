/*
 * Opens the battle-test sandbox on a chosen set-up and checks the battle that the view builds from
 * it. Opening gives a paused preview, holding what the set-up has placed and what the field itself
 * brings; StartTestBattle then brings on the two sides. Values written to Setup before OpenSandbox
 * shape the first preview, while later edits go through View.TestDo and are read after Settle. The
 * tests tell armies apart by id: 100 is the defender's, 200 the attacker's, and negative ids
 * belong to guards and wall archers.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public class TestBattleTests : SandboxTest
{
    [Fact]
    public void The_preview_of_the_default_set_up_is_empty_and_a_start_brings_both_sides_on()
    {
        OpenSandbox();
        Assert.Empty(View.battle.Fighters);
        Assert.True(View.paused);

        View.StartTestBattle();
        Host.Step();
        Assert.Equal(15, Living(Scenarios.Defender).Count);
        // The default hex is (0, 0), the middle of the field. The cells within distance 2 number 1
        // + 6 + 12 = 19, so a block of fifteen fits inside the limit.
        Assert.All(
            Living(Scenarios.Defender),
            fighter => Assert.True(Hex.Distance(View.battle.Grid.Cells[fighter.Cell], default) <= 2)
        );
        // Attackers may still be on their way after one step, so those pending and those standing
        // are added together; the sum is 15 however they are split.
        Assert.Equal(15, View.battle.PendingArrivals + Living(Scenarios.Attacker).Count);
        Assert.Equal([100, 200], View.battle.Armies.Select(army => army.Id).Order());
        Assert.True(File.Exists(BattleTest.FilePath));
    }

    /// <summary>
    /// The garrison flag is set in all four cases, so the field alone decides the result: 200
    /// percent on the open and forest fields, 100 where the field is a ring wall or the capital.
    /// </summary>
    [Theory]
    [InlineData(BattleTest.FieldOpen, 200)]
    [InlineData(BattleTest.FieldForest, 200)]
    [InlineData(BattleTest.FieldRingWall, 100)]
    [InlineData(BattleTest.FieldCapital, 100)]
    public void A_garrison_fights_at_double_hit_points_only_on_a_plot(int field, int percent)
    {
        (Setup.field, Setup.defender.garrison) = (field, true);
        OpenSandbox().StartTestBattle();
        Assert.Equal(percent, View.battle.Armies.Single(army => army.Id == 100).HpPct);
    }

    /// <summary>
    /// Guards set to -1 leave the number to the field: 18 at the level 3 gate, 10 in the capital.
    /// Zero or more is taken as the count itself, so 4 gives 4 and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(BattleTest.FieldGate, 3, -1, -3, 18)]
    [InlineData(BattleTest.FieldGate, 1, 4, -3, 4)]
    [InlineData(BattleTest.FieldCapital, 1, -1, -2, 10)]
    [InlineData(BattleTest.FieldCapital, 1, 0, -2, 0)]
    public void Gate_and_city_guards_stand_round_the_middle(int field, int wallLevel, int guards, int army, int count)
    {
        (Setup.field, Setup.wallLevel, Setup.guards) = (field, wallLevel, guards);
        OpenSandbox();
        List<Fighter> standing = View.battle.Fighters.FindAll(fighter => fighter.Army?.Id == army);
        Assert.Equal(count, standing.Count);
        // With no guards the army must be missing altogether, not present and empty.
        Assert.Equal(count > 0, View.battle.Armies.Exists(each => each.Id == army));
    }

    [Theory]
    [InlineData(BattleTest.FieldWall, 1, 50, 0)]
    [InlineData(BattleTest.FieldRingWall, 2, 500, 5)]
    [InlineData(BattleTest.FieldGate, 3, 100, 5)]
    public void The_walls_strength_and_its_archers_follow_the_field(int field, int level, int percent, int archers)
    {
        (Setup.field, Setup.wallLevel) = (field, level);
        OpenSandbox();
        // The percentage is applied in whole numbers and never gives less than 1. A level 2 ring
        // wall has GateHp[1] * 500 / 100, five times the table's figure, and a level 1 wall has
        // half of GateHp[0], rounded down.
        Assert.Equal(Math.Max(1, World.GateHp[level - 1] * percent / 100), View.battle.Door!.MaxHp);
        // Army -4 holds the archers on the wall. The plain wall expects none, so their priority is
        // looked at only when there is a first one to index.
        List<Fighter> onWall = View.battle.Fighters.FindAll(fighter => fighter.Army?.Id == -4);
        Assert.Equal(archers, onWall.Count);
        if (archers > 0)
            Assert.Equal([PawnType.Archer, PawnType.Machine], onWall[0].Army!.Priority!);
        // Two of the six hex directions run along a row and have R = 0; the edge chosen for the
        // test must not be one of them.
        Assert.NotEqual(0, Hex.Directions[View.testEdge].R);
    }

    /// <summary>
    /// Cells 0 and 1 have their middle at 0.5, which goes to 0; cells 1 and 2 have it at 1.5, which
    /// goes to 2. Rounding halves up would give 1 in the first case.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 2)]
    public void A_placed_block_is_anchored_at_its_middle_a_half_going_to_the_even_side(
        int first,
        int second,
        int anchor
    )
    {
        TestSide defender = Setup.defender;
        foreach (int q in new[] { first, second })
            defender.placed.Add(new TestPlace { q = q });
        (defender.hold, defender.holdSeconds) = (FormationHold.ForTime, 12);
        // No start is needed, because placed units already stand in the preview. The 12 seconds of
        // the set-up reach the army's hold as 12000 milliseconds.
        OpenSandbox();
        FormationHold hold = View.battle.Armies.Single(army => army.Id == 100).Hold!;
        Assert.Equal((new Hex(anchor, 0), 12000, false), (hold.Anchor, hold.Ms, hold.Broken));
        // Two places were filled, so two defenders stand; the rest of the troop is absent from the
        // preview.
        Assert.Equal(2, Living(Scenarios.Defender).Count);
    }

    [Fact]
    public void Placed_units_without_a_hold_keep_their_places_but_fight_at_once_and_prefer_their_sides_targets()
    {
        Setup.attacker.placed.Add(
            new TestPlace
            {
                troop = 0,
                unit = 0,
                q = 0,
                r = 0,
            }
        );
        (Setup.attacker.hold, Setup.attacker.priority, Setup.defender.priority) = (0, 9, 2);
        OpenSandbox();
        Army attacker = View.battle.Armies.Single(army => army.Id == 200);
        // A hold of 0 still gives the army a Hold object, but one that is broken from the outset,
        // so code reading it must test Broken and not just null.
        Assert.True(attacker.Hold!.Broken);
        // The set-up's priority 9 ends up at entry 5 of the table, while the defender's 2, checked
        // after the start, picks entry 2 directly.
        Assert.Equal(BattleView.Priorities[5].Order, attacker.Priority);
        Fighter placed = Living(Scenarios.Attacker).Single();
        // A place is stored relative to its side, so ToField has to turn it into a hex of the grid
        // before it can be compared with the fighter's cell.
        Assert.Equal(
            BattleTest.ToField(Setup.attacker.placed[0], true, 1, View.testRadius),
            View.battle.Grid.Cells[placed.Cell]
        );

        // Unplaced defenders only stand once the test runs.
        Assert.DoesNotContain(View.battle.Armies, army => army.Id == 100);
        View.StartTestBattle();
        Assert.Equal(BattleView.Priorities[2].Order, View.battle.Armies.Single(army => army.Id == 100).Priority);
    }

    [Fact]
    public void A_defenders_placed_rangers_take_the_ring_walls_posts()
    {
        Setup.field = BattleTest.FieldRingWall;
        // Radius reads the set-up, so the field is chosen before this call. The filter accepts all
        // units, which leaves the choice of posts to PlaceRest.
        BattleTest.PlaceRest(Setup.defender, attacker: false, BattleTest.Radius(Setup), _ => true);
        OpenSandbox();
        List<Fighter> rangers = Living(Scenarios.Defender)
            .FindAll(fighter => fighter.Army?.Id == 100 && Battle.Ranged(fighter.Def));
        // Assert.All passes on an empty list, so this line is what proves that there were rangers
        // to check.
        Assert.NotEmpty(rangers);
        Assert.All(rangers, fighter => Assert.True(fighter.OnWall));
    }

    [Fact]
    public void Edits_made_during_a_run_wait_until_the_run_is_stopped()
    {
        OpenSandbox().StartTestBattle();
        Host.Step();
        // The edit reaches Setup at once, but the running battle was built without a door and must
        // still have none after settling.
        View.TestDo(() => Setup.field = BattleTest.FieldCapital);
        Settle();
        Assert.Null(View.battle.Door);

        // Stopping returns to a paused preview built from the edited set-up, which is why the
        // capital's door and its radius of 20 appear now.
        View.TestDo(View.StopTestBattle);
        Settle();
        Assert.Equal((false, true), (View.testRunning, View.paused));
        Assert.NotNull(View.battle.Door);
        Assert.Equal(20, View.testRadius);
    }

    [Fact]
    public void An_edit_of_the_troops_leaves_the_field_and_its_animals_and_one_of_the_field_lays_them_again()
    {
        Setup.field = BattleTest.FieldFarm;
        OpenSandbox();
        // The first animal's position serves as a fingerprint of the laid field: the same value
        // means that the field was left alone, another that it was laid again.
        Vector3? animal = View.wildlife?.First;
        Assert.NotNull(animal);
        View.TestDo(() => Setup.attacker.troops[0].units[0].count = 3);
        Settle();
        Assert.Equal(animal, View.wildlife!.First);

        Battle before = View.battle;
        // The seed counts as an edit of the field, so both the battle object and the animal's
        // position must change, unlike after the edit of a unit's count above.
        View.TestDo(() => Setup.seed = 9);
        Settle();
        Assert.NotSame(before, View.battle);
        Assert.NotEqual(animal, View.wildlife!.First);
    }

    [Fact]
    public void Sample_skins_dress_each_soldier_look_on_foot_once_and_every_hero()
    {
        // The defender's one unit is mounted, so none of its looks is on foot and just the four
        // heroes are dressed. The attacker keeps the default troop and gets one skin for each
        // distinct look besides the same four heroes.
        Setup.attacker.skins = 1;
        Setup.defender.troops[0].units =
        [
            new TestUnit
            {
                kind = 3201,
                count = 3,
                horse = true,
            },
        ];
        Setup.defender.skins = 1;
        OpenSandbox();
        Assert.True(PlayerSkins.Testing);
        int attackerLooks = Setup
            .attacker.troops[0]
            .units.Select(unit => SoldierLooks.For(BattleTest.DefOf(unit))!.Look)
            .Distinct()
            .Count();
        Assert.Equal(attackerLooks + 4, CountSkins(World.PlayerOf(Scenarios.Attacker)));
        Assert.Equal(4, CountSkins(World.PlayerOf(Scenarios.Defender)));
    }

    /// <summary>The soldier looks and heroes that the player's skins dress.</summary>
    static int CountSkins(int player)
    {
        // Kinds without a look give null and are dropped by OfType; Distinct then keeps a look
        // shared by several kinds from being counted twice. The heroes' targets are added before
        // asking which of them have a skin.
        IEnumerable<string> targets = BattleTest
            .Kinds.Select(kind => SoldierLooks.For(PawnTable.Get(kind.Id, 1))?.Look)
            .OfType<string>()
            .Distinct()
            .Select(Skins.SoldierTarget)
            .Concat(Heroes.All.Select(Skins.HeroTarget));
        return targets.Count(target => PlayerSkins.Of(player, target) != null);
    }
}
