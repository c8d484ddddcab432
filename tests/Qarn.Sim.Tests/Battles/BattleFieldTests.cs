namespace Qarn.Sim.Tests;

public class BattleFieldTests
{
    static readonly PawnDef Barbarian = Arena.Unit(UnitKind.Barbarian);
    static readonly PawnDef Ranger = Arena.Unit(UnitKind.Ranger);

    readonly Arena arena = new();

    Battle Battle => arena.Battle;

    [Fact]
    public void The_generator_steps_only_for_a_chance_above_nothing()
    {
        var battle = new Battle(1, PlotKind.Den, -1, seed: 0);
        Assert.False(battle.Chance(0) || battle.Chance(-5));
        Assert.Equal(270369, battle.Roll(int.MaxValue));
        Assert.True(battle.Chance(1000));
        Assert.Equal(0, battle.Roll(0));
        Assert.Equal(307599695, battle.Roll(int.MaxValue));
    }

    [Fact]
    public void The_carrier_leaves_the_second_and_third_weapon_to_its_twin()
    {
        Army army = arena.Red;
        army.Exclusive = new ExclusiveGear { Id = UnitKind.Barbarian, Tier = 1 };
        army.CarrierDef = Barbarian;
        army.Seconds = [(Barbarian, UnitKind.Reaver)];
        army.Thirds = [(Barbarian, UnitKind.Warlord)];
        army.Wounded = [(Barbarian, 500)];

        Fighter carrier = arena.Put(army, Barbarian, 0);
        Fighter twin = arena.Put(army, Barbarian, 1);

        Assert.Equal(
            (true, 0, 0, 78, 157),
            (carrier.Carries, carrier.SecondKind, carrier.ThirdKind, carrier.Hp, carrier.MaxHp)
        );
        Assert.Equal((false, UnitKind.Reaver, UnitKind.Warlord), (twin.Carries, twin.SecondKind, twin.ThirdKind));
        Assert.Equal(twin.MaxHp, twin.Hp);
        var error = Assert.Throws<InvalidOperationException>(() => arena.Put(army, Barbarian, 1));
        Assert.Equal($"cell taken {twin.Cell}", error.Message);
    }

    [Fact]
    public void Relocating_onto_a_fighter_swaps_the_two_and_frees_what_is_left()
    {
        Fighter first = arena.Put(arena.Red, Barbarian, 0);
        Fighter second = arena.Put(arena.Red, Barbarian, 1);
        Battle.Relocate(first, arena.Cell(1));
        Battle.Relocate(second, arena.Cell(2));
        Assert.Equal([-1, first.Id, second.Id], Enumerable.Range(0, 3).Select(q => Battle.OccupantOf(arena.Cell(q))));
    }

    [Fact]
    public void A_step_into_slow_ground_takes_twice_as_long_and_outlasts_a_stun()
    {
        Fighter walker = arena.Put(arena.Red, Barbarian.With(velocity: 100), 0);
        arena.Put(arena.Blue, Arena.Dummy(), 2);
        Battle.SetTerrain(arena.Cell(1), Battle.Slow);

        Battle.Tick();
        Assert.Equal((arena.Cell(1), 2284), (walker.Cell, walker.ActEndMs - walker.ActStartMs));
        Assert.Equal(walker.Id, Battle.OccupantOf(arena.Cell(0)));
        Battle.Stun(walker, 9000, null);
        arena.RunTo(2350);
        Assert.Equal(-1, Battle.OccupantOf(arena.Cell(0)));
    }

    [Fact]
    public void A_hold_whose_soldiers_all_come_late_still_advances()
    {
        arena.Red.Hold = new FormationHold
        {
            Mode = FormationHold.UntilContact,
            Advance = true,
            Anchor = new Hex(2, 2),
        };
        Battle.Arrive(arena.Red, [Barbarian, Barbarian], edge: 0, atMs: 0);
        Fighter enemy = arena.Put(arena.Blue, Arena.Dummy(), -4);

        arena.RunTo(30_000);
        Assert.True(arena.Red.Hold.Broken);
        Assert.True(enemy.Hp < enemy.MaxHp);
    }

    [Theory]
    [InlineData(FormationHold.ForTime, 1000)]
    [InlineData(FormationHold.UntilFewer, 550)]
    [InlineData(FormationHold.Always, null)]
    public void A_hold_breaks_by_its_mode_and_nobody_chases_before(int mode, int? brokenAtMs)
    {
        FormationHold hold = arena.Red.Hold = new FormationHold
        {
            Mode = mode,
            Ms = 1000,
            MinUnits = 2,
        };
        Fighter first = Battle.PlaceInHold(arena.Red, Barbarian, new Hex(0, 0))!;
        Fighter second = Battle.PlaceInHold(arena.Red, Barbarian, new Hex(0, 1))!;
        arena.Put(arena.Blue, Arena.Dummy(), 5);
        arena.RunTo(500);
        arena.Kill(second);

        while (!hold.Broken && Battle.TimeMs < 5000)
        {
            Assert.Equal(arena.Cell(0), first.Cell);
            Battle.Tick();
        }
        Assert.Equal(brokenAtMs, hold.Broken ? Battle.TimeMs : null);
    }

    [Fact]
    public void Wall_archers_come_back_until_the_wall_falls_and_shield_it_meanwhile()
    {
        var siege = new Arena(3, PlotKind.Door, holder: 1);
        Battle battle = siege.Battle;
        battle.SetupWall(50, Ranger.With(attack: 0), archers: 10, openSide: -1);
        siege.Put(siege.Blue, Arena.Dummy(), 2, -2);
        List<Fighter> archers = battle.Fighters.FindAll(fighter => fighter.OnWall);
        Assert.Equal([0, 1, -1, 2, -2, 3, -3], archers.Select(archer => battle.Grid.Cells[archer.Cell].Q));
        Assert.Equal(
            (-1, 2, false),
            (battle.WallSide, battle.Reach(siege.Cell(3, -2), battle.Door!), battle.DoorOpenTo(2))
        );

        archers.ForEach(archer => siege.Kill(archer));
        siege.RunTo(Battle.WallRespawnMs - Battle.TickMs);
        Assert.True(battle.DoorOpenTo(2));
        battle.Tick();
        Assert.DoesNotContain(archers, archer => archer.Dead);

        siege.Kill(battle.Door!, byCamp: 2);
        Assert.Equal(2, battle.Winner);
        Assert.All(archers, archer => Assert.True(archer.Dead && !archer.Respawns));
    }

    [Theory]
    [InlineData(PlotKind.Door, 1)]
    [InlineData(PlotKind.Den, Battle.NoWinner)]
    public void When_time_runs_out_only_the_holder_of_a_door_wins(PlotKind kind, int winner)
    {
        var standOff = new Arena(kind: kind, holder: 1);
        standOff.Put(standOff.Red, Arena.Dummy(), 0);
        standOff.Put(standOff.Blue, Arena.Dummy(), 3);
        standOff.RunTo(int.MaxValue);
        Assert.Equal((winner, Battle.MaxTimeMs), (standOff.Battle.Winner, standOff.Battle.TimeMs));
    }

    [Fact]
    public void Soldiers_due_later_do_not_keep_a_battle_open()
    {
        arena.Put(arena.Red, Barbarian, 0);
        Battle.Arrive(arena.Blue, [Barbarian], edge: 0, atMs: 100);
        arena.RunTo(1000);
        Assert.Equal((1, 50, 1), (Battle.Winner, Battle.TimeMs, Battle.PendingArrivals));
    }

    [Fact]
    public void Obstacles_and_buildings_keep_to_the_middle_rings()
    {
        var battle = new Battle(12, PlotKind.Den, -1, 1);
        battle.Obstacles(Land.Wood, 9);
        IEnumerable<Hex> blocked = battle.Grid.Cells.Where((_, cell) => battle.TerrainOf(cell) == Battle.Blocked);
        int[] rings = [.. blocked.Select(hex => Hex.Distance(hex, default))];
        Assert.Equal((3, 9), (rings.Min(), rings.Max()));
        Assert.Equal([false, true, false], ((int[])[2, 3, 10]).Select(q => battle.PlaceBuilding(new Hex(q, 0))));
    }

    [Fact]
    public void Lines_of_cover_and_of_skills_break_ties_differently()
    {
        // Between (0,0) and (1,1) the line runs along the edge of (1,0) and (0,1); between (0,0) and (2,-1), of (1,0) and (1,-1).
        Battle.SetTerrain(arena.Cell(1, 0), Battle.Blocked);
        Assert.True(Battle.Covered(arena.Cell(0), arena.Cell(1, 1)));
        Assert.True(Battle.Covered(arena.Cell(0), arena.Cell(2, -1)));
        Assert.False(Battle.Covered(arena.Cell(1), arena.Cell(3)));
        Assert.Equal([arena.Cell(1, 0), arena.Cell(1, 1)], Battle.LineFrom(arena.Cell(0), arena.Cell(1, 1), 2));
        Assert.Equal([arena.Cell(4), arena.Cell(5), arena.Cell(6)], Battle.LineFrom(arena.Cell(3), arena.Cell(5), 9));
        Assert.Equal((-3L, -2L), (Battle.RoundDiv(-5L, 2), Battle.RoundDiv(-5L, 2L)));
    }
}
