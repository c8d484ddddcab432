namespace Qarn.Sim.Tests;

public class BattleCombatTests
{
    static readonly PawnDef Hitter = Arena.Dummy().With(attack: 100);

    readonly Arena arena = new();

    Battle Battle => arena.Battle;

    [Fact]
    public void Factors_truncate_one_at_a_time()
    {
        arena.Red.Hero = Arena.Knows(HeroKit.SpearWall, HeroKit.Ambush);
        Battle.Weather = WeatherLevel.Storm;
        Fighter barbarian = arena.Put(arena.Red, Arena.Unit(UnitKind.Barbarian).With(attack: 25), 0);
        Fighter mage = arena.Put(arena.Blue, Arena.Unit(UnitKind.Mage), 1);
        Battle.AddBuff(barbarian, BuffKind.Attack, 1200, 1000, null);
        Battle.AddBuff(barbarian, BuffKind.Attack, 1200, 1000, null);

        // 25 -> 38 (restraint, rounded) -> 68 (skill) -> 97 (buffs) -> 121 (Expertise) -> 145 (storm); merged, 147.
        Assert.Equal(145, Battle.AttackerDamage(barbarian, mage, 1800));
    }

    [Theory]
    [InlineData(0, 200, 200)]
    [InlineData(1500, 200, 20)]
    [InlineData(-1500, 200, 380)]
    [InlineData(500, 1, 1)]
    public void Cuts_are_bounded_and_a_hit_always_hurts(int guard, int damage, int dealt)
    {
        Fighter target = arena.Put(arena.Blue, Arena.Dummy(), 0);
        target.GearGuard = guard;
        Battle.ApplyHit(null, 0, 1, target, damage, ranged: false, fromSkill: false, crit: false);
        Assert.Equal(dealt, Assert.Single(Battle.Hits).Damage);
    }

    [Fact]
    public void A_shot_keeps_its_damage_and_counts_its_kill_after_the_shooter_has_died()
    {
        Fighter ranger = arena.Put(arena.Red, Arena.Unit(UnitKind.Ranger), 0);
        arena.Put(arena.Red, Arena.Dummy(), -5);
        Fighter target = arena.Put(arena.Blue, Arena.Dummy(hp: 8), 4);
        arena.RunTo(650);
        Projectile shot = Assert.Single(Battle.Projectiles);
        Assert.Equal((8, 650, 650 + 640), (shot.Damage, shot.LaunchMs, shot.LandMs));

        arena.Kill(ranger);
        arena.RunTo(5000);
        Assert.Equal((true, 1300, 1, 1), (target.Dead, target.DiedAtMs, ranger.Kills, Battle.Winner));
    }

    [Fact]
    public void A_burn_ticks_every_second_but_not_as_it_ends()
    {
        arena.Put(arena.Red, Arena.Dummy(), 3);
        Fighter target = arena.Put(arena.Blue, Arena.Dummy(), 0);
        Battle.AddBuff(target, BuffKind.Burn, 7, 3000, null);
        arena.RunTo(3000);
        Assert.Equal((986, 0), (target.Hp, target.Buffs!.Count));

        // An emptied list and none at all are told apart.
        ulong hash = Battle.Hash();
        target.Buffs = null;
        Assert.NotEqual(hash, Battle.Hash());
    }

    [Fact]
    public void Burns_tick_in_spawn_order_whoever_was_burnt_first_and_go_on_after_a_load()
    {
        Fighter first = arena.Put(arena.Blue, Arena.Dummy(), 0);
        arena.Put(arena.Blue, Arena.Dummy(), 1);
        Fighter third = arena.Put(arena.Blue, Arena.Dummy(), 2);
        arena.Put(arena.Red, Arena.Dummy(), 5);
        Battle.AddBuff(third, BuffKind.Burn, 7, 5000, null);
        Battle.AddBuff(first, BuffKind.Burn, 5, 5000, null);
        arena.RunTo(1000);
        Assert.Equal([first.Id, third.Id], Battle.Hits.Select(hit => hit.TargetId));

        Battle loaded = Arena.Load(Arena.Save(Battle));
        while (loaded.TimeMs < 2000)
            loaded.Tick();
        Assert.Equal([first.Id, third.Id], loaded.Hits.Select(hit => hit.TargetId));
        Assert.Equal((990, 986), (loaded.Get(first.Id)!.Hp, loaded.Get(third.Id)!.Hp));
    }

    [Fact]
    public void Death_is_cheated_once_and_turns_into_regeneration()
    {
        Fighter target = arena.Put(arena.Blue, Arena.Dummy(), 0);
        Battle.AddBuff(target, BuffKind.CheatDeath, 50, -1, null);
        arena.Kill(target);
        Buff regen = Assert.Single(target.Buffs!);
        Assert.Equal((1, BuffKind.Regen, 50, 4000), (target.Hp, regen.Kind, regen.Value, regen.UntilMs));
        arena.Kill(target);
        Assert.Equal([false, true], Battle.Hits.Select(hit => hit.Killed));
    }

    [Theory]
    [InlineData(0, 3, 10)]
    [InlineData(50, 0, 0)]
    public void Riders_roll_for_their_horses_once_at_two_fifths_of_their_health(int steadfast, int least, int most)
    {
        arena.Red.Policy = new PolicyMods { SteadfastSteeds = steadfast };
        for (int q = -6; q <= 6; q++)
        {
            Fighter rider = arena.Put(arena.Red, PawnTable.Get(UnitKind.Barbarian, 0, mounted: true)!, q);
            Battle.Strike(0, 2, rider, 89, false, false);
            Assert.False(rider.HorseRolled);
            for (int scratch = 0; scratch < 20; scratch++)
                Battle.Strike(0, 2, rider, 1, false, false);
            Assert.True(rider.HorseRolled);
        }
        Assert.InRange(Battle.HorsesLost, least, most);
        Assert.Equal(Battle.HorsesLost, Battle.Fighters.Count(rider => !rider.Def.Mounted));
    }

    [Theory]
    [InlineData(150, 9)]
    [InlineData(900, 3)]
    public void Rage_cuts_round_up_and_stop_at_seven_tenths(int cut, int need)
    {
        Fighter reaver = arena.Put(arena.Red, Arena.Unit(UnitKind.Reaver), 0);
        Battle.AddBuff(reaver, BuffKind.RageCut, cut, 1000, null);
        Battle.GainRage(reaver, 99);
        Assert.Equal(need, reaver.Rage);
    }

    [Fact]
    public void Expertise_reaches_other_troops_only_in_its_field_forms_also_when_they_join_later()
    {
        Fighter soldier = arena.Put(arena.Red, Hitter, 0);
        Fighter enemy = arena.Put(arena.Blue, Hitter, 1);
        Assert.Equal(0, Battle.Ex(soldier, HeroKit.TheHorde));

        var friends = new Army(3, 1, null, Arena.Knows(HeroKit.SpearWall, HeroKit.TheHorde, HeroKit.FieldSig + 639));
        Battle.Arrive(friends, [], edge: 0, atMs: 0);
        Assert.Equal(
            [0, 1000, 400],
            ((int[])[HeroKit.SpearWall, HeroKit.TheHorde, 639]).Select(id => Battle.Ex(soldier, id))
        );
        Assert.Equal(32, Battle.SigSum(soldier, HeroSkills.SigWhat.Taken));
        Assert.Equal(0, Battle.Ex(enemy, HeroKit.TheHorde));
    }

    [Fact]
    public void The_holder_s_policy_refits_its_garrison_and_chains_the_tower_s_shots()
    {
        var siege = new Arena(kind: PlotKind.Door, holder: 1);
        siege.Battle.SetupDoor(PawnTable.Get(7001, 1)!.With(attack: 100), 0);
        Fighter guard = siege.Put(new Army(-2, 1, null, null), Arena.Dummy(hp: 400), 1);
        Fighter[] enemies = [siege.Put(siege.Blue, Arena.Dummy(), 3), siege.Put(siege.Blue, Arena.Dummy(), 4)];
        guard.Hp = 300;

        siege.Battle.GiveHolderPolicy(
            new PolicyMods
            {
                Land = PolicyMods.Home,
                GuardianAura = 20,
                FortressChain = 5,
            }
        );

        Assert.Equal((380, 480), (guard.Hp, guard.MaxHp));
        Fighter tower = siege.Battle.Fighters[1];
        int[] shots =
        [
            .. ((int[])[0, 0, 0, 1]).Select(enemy => siege.Battle.AttackerDamage(tower, enemies[enemy], 1000)),
        ];
        Assert.Equal([100, 105, 110, 100], shots);
    }

    [Fact]
    public void Weather_bears_at_once_and_drill_sheds_part_of_it()
    {
        arena.Red.Policy = new PolicyMods { RainDrill = 50 };
        Fighter ranger = arena.Put(arena.Red, Arena.Unit(UnitKind.Ranger), 0);
        Assert.Equal((1000, 1428), (Battle.SkyAttack(ranger), Battle.SwingTimeOf(ranger)));
        Battle.Weather = WeatherLevel.Storm;
        Assert.Equal((800, 1570), (Battle.SkyAttack(ranger), Battle.SwingTimeOf(ranger)));
    }

    [Theory]
    [InlineData(WeatherLevel.None, "No cloud: rangers and mages +10% damage, riders +10% speed")]
    [InlineData(WeatherLevel.Cloudy, "Cloudy: nothing changes")]
    [InlineData(
        WeatherLevel.LightRain,
        "Light rain: rangers and mages -10% damage, 10% of shots miss, riders -10% speed"
    )]
    public void Weather_is_summed_up_for_the_player(WeatherLevel level, string text) =>
        Assert.Equal(text, Battle.Effects(level));
}
