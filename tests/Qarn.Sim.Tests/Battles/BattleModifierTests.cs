using System.Reflection;

namespace Qarn.Sim.Tests;

/// <summary>
/// A perk that no rule reads fails silently. So each is taken into a few battles, once with it and once without, and
/// must change the course of one of them.
/// </summary>
public class BattleModifierTests
{
    const int Trials = 40;
    const int TrialMs = 120_000;

    static readonly PawnDef[] EveryJob = [.. SoldierLines.Rows.Where(row => row.Level == 4)];

    delegate void Grant(Army army, int trial);

    [Fact]
    public void Every_Expertise_and_signature_changes_a_battle()
    {
        IEnumerable<int> ids = Enumerable
            .Range(501, 23)
            .Concat(Enumerable.Range(541, 20))
            .Concat(Enumerable.Range(601, 72));
        Assert.DoesNotContain(
            ids,
            id => !Matters((army, _) => army.Hero!.Expertise = [], (army, _) => army.Hero!.Expertise = [id])
        );
    }

    [Fact]
    public void Every_passive_changes_a_battle()
    {
        // A beguiled hero refuses the charm, but the marker that she gives herself still cuts her rage.
        HeroKit.Skill[] passives = [.. HeroKit.Skills.Concat(HeroSkills.Named).Where(skill => !skill.Active)];
        Assert.Equal(16 + 72, passives.Length);
        Assert.Empty(
            passives
                .Where(skill => !Matters(Learn(skill.Class, 0), Learn(skill.Class, skill.Id)))
                .Select(skill => skill.Id)
        );

        static Grant Learn(int heroClass, int passive) =>
            (army, trial) =>
            {
                army.Hero = HeroLoadout.Default(Heroes.All[heroClass - 1]);
                army.Hero.Passives = [passive, 0];

                // Some passives need a hero who falls, and a rage cut needs its top rank to survive the rounding.
                army.Hero.Xp = HeroKit.LevelXp[trial % 5 == 4 ? ^2 : 2];
            };
    }

    [Fact]
    public void Every_policy_value_changes_a_battle()
    {
        IEnumerable<FieldInfo> values = IntFields<PolicyMods>()
            .Where(field => field.Name != nameof(PolicyMods.TopLevel));
        Assert.Empty(values.Where(field => !Matters(Hold(field, 0), Hold(field, 40))).Select(field => field.Name));

        static Grant Hold(FieldInfo field, int value) =>
            (army, trial) => field.SetValue(army.Policy = new PolicyMods { Land = (byte)(trial % 3) }, value);
    }

    [Fact]
    public void Every_weapon_modifier_changes_a_battle()
    {
        // Reach acts through the carrier's stats, which the weapon's own tests cover.
        IEnumerable<FieldInfo> values = IntFields<WeaponMods>().Where(field => field.Name != nameof(WeaponMods.Reach));
        Assert.Empty(
            values
                .Where(field => !Matters(Wield(_ => { }), Wield(mods => field.SetValue(mods, 1200))))
                .Select(field => field.Name)
        );
        Assert.True(Matters(Wield(_ => { }), Wield(mods => mods.VsType[PawnType.Peltast] = 900)));

        // The modifiers that only lengthen or strengthen another need that other one.
        static Grant Wield(Action<WeaponMods> change) =>
            (army, _) =>
            {
                army.Exclusive = new ExclusiveGear { Id = UnitKind.Barbarian, Tier = 1 };
                (army.Mods.Crit, army.Mods.StunChance, army.Mods.SlowPct, army.Mods.Riposte) = (50, 50, 5, 50);
                change(army.Mods);
            };
    }

    static IEnumerable<FieldInfo> IntFields<T>() =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => field.FieldType == typeof(int));

    static bool Matters(Grant without, Grant with) =>
        Enumerable.Range(0, Trials).Any(trial => !Course(trial, without).SequenceEqual(Course(trial, with)));

    /// <summary>The fighters' state tick by tick. The hash will not do: it sees a policy that has no effect.</summary>
    static IEnumerable<(int Hp, int Rage, int ActEndMs, int? Xp)> Course(int trial, Grant grant)
    {
        Battle battle = Compose(trial, grant);
        while (!battle.Over && battle.TimeMs < (trial % 4 == 3 ? 3 * TrialMs : TrialMs))
        {
            battle.Tick();
            foreach (Fighter fighter in battle.Fighters)
                yield return (fighter.Hp, fighter.Rage, fighter.ActEndMs, fighter.Hero?.Xp);
        }
    }

    /// <summary>Two mixed crowds, jumbled together: in the open, or with the granted army before or on a wall.</summary>
    static Battle Compose(int trial, Grant grant)
    {
        var random = new Random(trial);
        bool storms = trial % 4 == 2;
        bool defends = trial % 4 == 3;
        var arena = new Arena(7, storms || defends ? PlotKind.Door : PlotKind.Den, defends ? 1 : 2, (uint)trial);
        Battle battle = arena.Battle;
        battle.Weather = (WeatherLevel)(trial % 6);
        arena.Red.Hero = HeroLoadout.Default(Heroes.All[trial / 4 % 4]);
        arena.Blue.Hero = Arena.Portrait(HeroKit.Portraits[random.Next(72)].Id);
        grant(arena.Red, trial);

        if (storms || defends)
            battle.SetupWall(2000, Arena.Unit(UnitKind.Ranger), defends ? 5 : 0, openSide: 1);
        battle.Obstacles(Land.Wood, (uint)trial);
        battle.GiveHolderPolicy(defends ? arena.Red.Policy : null);
        Scatter(battle, arena.Red, random, soldiers: 28);
        Scatter(battle, arena.Blue, random, soldiers: storms ? 2 : 30);
        Scatter(battle, new Army(3, 1, null, Arena.Portrait(1302)), random, soldiers: 0);
        return battle;
    }

    static void Scatter(Battle battle, Army army, Random random, int soldiers)
    {
        List<PawnDef> units = [.. EveryJob.Select(job => PawnTable.Get(job.Id, 4, mounted: random.Next(4) == 0)!)];
        units.AddRange([
            Arena.Unit(3501),
            Arena.Unit(4101, 4),
            Arena.Unit(4109, 4),
            Arena.Unit(UnitKind.Knight),
            Arena.Unit(4201, 4),
        ]);
        foreach (PawnDef unit in units.Take(soldiers).Prepend(Heroes.Get(army.Hero!.HeroId)!))
        {
            Fighter fighter = battle.Place(
                army,
                unit,
                battle.NearestFree(new Hex(random.Next(-5, 6), random.Next(-5, 6)))
            );
            fighter.Carries = army.Exclusive != null;
            fighter.GearDodge = 30;
            fighter.Rage = Math.Max(fighter.Rage, battle.RageNeeded(fighter) * random.Next(2));
        }
    }
}
