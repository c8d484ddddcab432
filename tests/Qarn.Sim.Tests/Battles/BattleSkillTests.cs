/*
 * Pins down skills of heroes and soldiers, and the rules around them, with exact numbers. Fighters
 * are put on one line through the arena by their position, with the acting fighter at 0. Enraged
 * places a hero with just the rage that a cast needs, and Cast starts the skill and lands it at
 * once; other tests call a single step of the battle directly. Only the first test runs the clock.
 * xUnit makes a new instance for each case, so the shared arena starts afresh every time.
 */
namespace Qarn.Sim.Tests;

public class BattleSkillTests
{
    readonly Arena arena = new(radius: 8);

    Battle Battle => arena.Battle;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cast_comes_to_nothing_when_the_hero_is_stunned_or_its_target_dies(bool stunned)
    {
        Fighter hero = Enraged(Arena.Portrait(1101));
        Fighter target = arena.Put(arena.Blue, Arena.Dummy(), 1);
        // A second enemy far off, so that killing the target does not leave the hero without any
        // enemy.
        arena.Put(arena.Blue, Arena.Dummy(), 8);
        Battle.Tick();
        // The rage is spent when the cast begins, not when it lands.
        Assert.Equal((Act.Casting, 0), (hero.Act, hero.Rage));

        if (stunned)
            Battle.Stun(hero, 1000, null);
        else
            arena.Kill(target);
        arena.RunTo(50 + HeroKit.CastHitMs);
        // By the time the blow would have landed there is no cast and no hit on record, and the
        // spent rage has not been given back.
        Assert.Equal((0, 0, 0), (Battle.Casts.Count, Battle.Hits.Count, hero.Rage));
    }

    [Fact]
    public void A_kit_s_blows_grow_with_its_rank_but_its_stun_does_not()
    {
        HeroLoadout loadout = Arena.Portrait(1201, level: 3);
        loadout.Plan = [0, 0];
        Fighter hero = Enraged(loadout);
        // Def is replaced after the hero was placed, so the attack is exactly 100 and damage reads
        // as a percentage of it: 375 on the target and 120 on the enemy behind.
        hero.Def = hero.Def.With(attack: 100);
        Fighter target = arena.Put(arena.Blue, Arena.Dummy(), 1);
        arena.Put(arena.Blue, Arena.Dummy(), 2);

        Cast(hero);
        Assert.Equal([375, 120], Battle.Hits.Select(hit => hit.Damage));
        // Single also fails on a second buff. No tick has run in this test, so an end at 2000 is a
        // stun of two seconds.
        Assert.Equal(2000, Assert.Single(target.Buffs!).UntilMs);
        Assert.Equal(new SkillEvent(hero.Id, 12011, target.Cell, target.Id, 1), Assert.Single(Battle.Casts));
    }

    /// <summary>
    /// Enemies stand at 1 to 8 and the hero aims at targetAt. Portrait 1417 aimed at 4 strikes from
    /// two cells before the target to three behind it, 2 to 7; aimed at 1 the front part falls away
    /// and 1 to 4 remain. The hits must also come in this order.
    /// </summary>
    [Theory]
    [InlineData(1208, 1, new[] { 1, 2, 3 })]
    [InlineData(1401, 4, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(1417, 4, new[] { 2, 3, 4, 5, 6, 7 })]
    [InlineData(1417, 1, new[] { 1, 2, 3, 4 })]
    public void Line_skills_strike_their_stretch_of_the_line(int portrait, int targetAt, int[] struck)
    {
        Fighter hero = Enraged(Arena.Portrait(portrait));
        Fighter[] line = [.. Enumerable.Range(1, 8).Select(q => arena.Put(arena.Blue, Arena.Dummy(), q))];
        // Land is called without TryCast, so the aim has to be set by hand.
        hero.TargetId = line[targetAt - 1].Id;
        Battle.Land(hero);
        Assert.Equal(struck, Battle.Hits.Select(hit => Battle.Grid.Cells[Battle.Get(hit.TargetId)!.Cell].Q));
    }

    [Fact]
    public void A_dash_ends_on_the_last_free_cell_before_an_obstacle()
    {
        Fighter hero = Enraged(Arena.Portrait(1103));
        Fighter near = arena.Put(arena.Blue, Arena.Dummy(), 1);
        arena.Put(arena.Blue, Arena.Dummy(), 4);
        Battle.SetTerrain(arena.Cell(3), Battle.Blocked);
        // A fighter in the way is struck and passed, while blocked terrain ends the dash. Of four
        // cells, 1 holds an enemy, 2 is free and 3 is blocked, so the hero stops on 2 and the
        // enemy on 4 is not touched.
        Assert.Equal([near], Battle.DashThrough(hero, near.Cell, 4, 1000));
        // The cell that the hero left must be free again.
        Assert.Equal((arena.Cell(2), -1), (hero.Cell, Battle.OccupantOf(arena.Cell(0))));
    }

    [Fact]
    public void Quick_bolts_go_round_the_nearest_enemies_over_their_span()
    {
        Fighter hero = Enraged(Arena.Portrait(1302));
        int far = arena.Put(arena.Blue, Arena.Dummy(), 3).Id;
        int near = arena.Put(arena.Blue, Arena.Dummy(), -2).Id;
        Cast(hero);
        // The enemy at distance 2 comes first although it was placed last, so distance decides and
        // not the order of arrival. Five bolts take turns between the two enemies, 100 ms apart.
        Assert.Equal(
            [(near, 0), (far, 100), (near, 200), (far, 300), (near, 400)],
            Battle.Projectiles.Select(shell => (shell.TargetId, shell.LaunchMs))
        );
    }

    [Fact]
    public void A_charm_turns_a_soldier_on_its_friends_but_never_a_hero()
    {
        Fighter witch = Enraged(Arena.Portrait(1403));
        Fighter hero = arena.PutHero(arena.Blue, Arena.Knows(), 3);
        Fighter soldier = arena.Put(arena.Blue, Arena.Unit(UnitKind.Knight), 1);
        Cast(witch);
        Battle.AddBuff(hero, BuffKind.Charm, 0, 1000, witch);
        // The witch stands next to the soldier, yet the soldier picks the hero of its own camp two
        // cells away.
        Assert.Same(hero, Battle.PickTarget(soldier, inReach: false));
        Assert.False(Battle.Charmed(hero));
    }

    [Fact]
    public void A_level_gained_in_battle_keeps_the_hero_s_wounds()
    {
        Fighter hero = arena.PutHero(arena.Red, Arena.Knows(), 0);
        hero.Hp = 900;
        Battle.AddXp(hero, 600);
        // The wound is the same 600 before and after: 1500 - 900 and 1671 - 1071.
        Assert.Equal((2, 1671, 1071), (hero.Hero!.Level, hero.MaxHp, hero.Hp));
        // A gained level is reported among the casts, under an id of its own.
        Assert.Equal(SkillEvent.LevelUp, Assert.Single(Battle.Casts).SkillId);
    }

    [Fact]
    public void A_paladin_whose_patient_has_recovered_strikes_and_keeps_its_rage()
    {
        Fighter paladin = arena.Put(arena.Red, Arena.Unit(UnitKind.Paladin), 0);
        Fighter ally = arena.Put(arena.Red, Arena.Dummy(), -1);
        Fighter enemy = arena.Put(arena.Blue, Arena.Dummy(), 1);
        ally.Hp = 700;
        Battle.MeleeSkill(paladin, enemy);
        // The first call heals the ally by 150 and leaves the enemy and the rage alone. At 850 the
        // ally no longer counts as a patient, so the second call strikes for 5 and brings 22 rage.
        Assert.Equal((850, 0, 1000), (ally.Hp, paladin.Rage, enemy.Hp));
        Battle.MeleeSkill(paladin, enemy);
        Assert.Equal((850, 22, 995), (ally.Hp, paladin.Rage, enemy.Hp));
    }

    /// <summary>
    /// The null passed to LandSkillShot is the missing shooter, so all that counts must travel in
    /// the projectile. There is one hit at most, yet the Pyromancer's row counts two afflicted: the
    /// enemy behind the target burns without being hit.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.FireRanger, 1, 1)]
    [InlineData(UnitKind.Pyromancer, 1, 2)]
    [InlineData(UnitKind.CrossbowRanger, 1, 0)]
    public void A_dead_shooter_s_skill_shot_still_lands_but_hits_only_its_target(int job, int hit, int burning)
    {
        Fighter target = arena.Put(arena.Blue, Arena.Dummy(), 1);
        arena.Put(arena.Blue, Arena.Dummy(), 2);
        Battle.LandSkillShot(
            new Projectile
            {
                AttackerCamp = 1,
                FromCell = arena.Cell(0),
                Damage = 40,
                Skill = job,
            },
            null,
            target
        );
        Assert.Equal((960, hit, burning), (target.Hp, Battle.Hits.Count, Battle.Fighters.Count(Battle.Afflicted)));
    }

    Fighter Enraged(HeroLoadout loadout)
    {
        Fighter hero = arena.PutHero(arena.Red, loadout, 0);
        hero.Rage = Battle.RageNeeded(hero);
        return hero;
    }

    /// <summary>
    /// Lands the skill with no ticks between, so nothing else can happen during the cast. The hero
    /// needs full rage, or TryCast fails.
    /// </summary>
    void Cast(Fighter hero)
    {
        Assert.True(Battle.TryCast(hero));
        Battle.Land(hero);
    }
}
