using System.Security.Cryptography;

namespace Qarn.Sim.Tests;

public class CampNumberTests : Borderlands
{
    /// <summary>
    /// Two fights of a world of two players, one against a plot's garrison and one between the players, written down
    /// half-way and at their end. The bytes and the hashes were taken before players from 99 on fought in camps of
    /// their own: a world of fewer players must keep its saves, its hash and so its replays.
    /// </summary>
    [Fact]
    public void A_world_of_a_few_players_keeps_its_saved_bytes_and_hash()
    {
        World.PvE = false;
        World.Grant(Ada, At(25, 20));
        World.Grant(Bo, At(26, 20));
        var raiders = Troop(Ada, At(25, 20), 8, Barbarian, 0);
        Troop(Bo, At(26, 20), 6, Knight, 0);
        var settlers = Troop(Bo, BosCapital, 10, Ranger, 0);
        Assert.Null(World.Send(raiders, At(26, 20)));
        Assert.Null(World.Send(settlers, At(32, 20)));

        RunUntil(() => World.Battles.Count == 2 && World.Battles.TrueForAll(fight => fight.Battle.TimeMs >= 3000));
        Assert.Equal(
            [World.CampOf(Ada), World.CampOf(Bo), World.GarrisonCamp],
            World.Battles.SelectMany(fight => fight.Battle.Armies).Select(army => army.Camp).Distinct().Order()
        );
        Assert.Equal(
            ("095253E828E42D00C43C4B896E2B8F6A8573834D78AC0DC3642770AE58DE5F8F", 4226323774892197458UL),
            (Sha256(World.Save()), World.Hash())
        );

        RunUntil(() => World.Battles.Count == 0 && !raiders.Marching && !settlers.Marching);
        Assert.Equal(
            [
                "Bo won the battle at Farmland Lv.1 (32, 20) and took it",
                "Ada won the battle at Farmland Lv.1 (26, 20) and took it",
            ],
            News
        );
        Assert.Equal(
            ("24868B82A202D8745BFFDA4AD27ADE6D4EB46A6EF4BCA1BB8560D05C3AD9E66F", 2961580585579979622UL, 42800L),
            (Sha256(World.Save()), World.Hash(), World.TimeMs)
        );
    }

    [Fact]
    public void Camps_and_players_map_to_each_other_and_the_garrisons_camp_is_nobodys()
    {
        int[] players = [.. Enumerable.Range(0, 1000)];

        Assert.Equal(players, players.Select(player => World.PlayerOf(World.CampOf(player))));
        Assert.DoesNotContain(World.GarrisonCamp, players.Select(World.CampOf));
        Assert.Equal((99, 101, 1001), (World.CampOf(98), World.CampOf(99), World.CampOf(999)));
        Assert.Equal((-1, -1, -1, 0), (World.PlayerOf(100), World.PlayerOf(0), World.PlayerOf(-2), World.CampOf(-1)));
    }

    /// <summary>
    /// A stored shared world may hold battles saved while player 99 fought in the garrisons' camp and each later player
    /// in the camp that is now the one before's. Loaded, it is the world that the same battles make now, and each ends
    /// crediting its own winner: a plot between players 100 and 99, a garrison's plot that player 98 attacks while a
    /// troop of player 99 under a knight stands on it, and player 99's capital, whose door, tower and guards are all
    /// that hold it.
    /// </summary>
    [Fact]
    public void A_full_world_saved_mid_battle_under_the_old_camp_numbers_loads_as_it_would_be_saved_now()
    {
        World world = FullSharedWorld.Create();
        int between = FullSharedWorld.PlotsBeside(world, 100)[0];
        int garrisoned = FullSharedWorld
            .PlotsBeside(world, 98)
            .Where(plot => world.GarrisonOf(plot).Count > 0)
            .MinBy(plot => world.Map.Level[plot]);
        world.Grant(99, between);
        FullSharedWorld.Troop(world, 99, between, 4, Knight, 0);
        FullSharedWorld.Troop(world, 99, garrisoned, 2, Barbarian, 0).Hero = HealedKnight();
        Attack(world, 100, between, Ranger);
        Attack(world, 98, garrisoned, Ranger);

        int capital = world.Players[99].Capital;
        world.Armies.RemoveAll(troop => troop.Owner == 99 && troop.Cell == capital);
        world.Players[99].TruceUntilMs = 0;
        int foothold = FullSharedWorld.PlotsBeside(world, 99)[0];
        world.Grant(5, foothold);
        Assert.Null(world.Send(FullSharedWorld.Troop(world, 5, foothold, 1, Barbarian, 0), capital));

        world.RunUntil(() =>
            world.Battles.Count == 3 && world.Battles.TrueForAll(fight => fight.Battle.TimeMs >= 2000)
        );
        Assert.Contains(world.Battles, fight => fight.Battle.Projectiles.Count > 0);
        Assert.Contains(world.Battles, fight => fight.Battle.Fighters.Exists(fighter => fighter.Buffs != null));
        byte[] now = world.Save();
        world.Battles.ForEach(fight => NumberAsBefore(fight.Battle));
        byte[] before = world.Save();

        Assert.NotEqual(now, before);
        // A world saved now is never taken for one saved before.
        Assert.Equal(now, World.Load(now).Save());
        World loaded = World.Load(before);
        Assert.Equal(now, loaded.Save());
        (int, int, bool)[] outcomes = [(between, 100, true), (garrisoned, 98, true), (capital, 99, false)];
        Assert.Equal(
            outcomes.Order(),
            FullSharedWorld.RunOut(loaded).Select(news => (news.Cell, news.WinnerPlayer, news.Taken)).Order()
        );
    }

    /// <summary>
    /// A burn that breaks a castle's door wins the siege for the camp of the burn's giver, so a saved burn that names a
    /// camp of nobody's would hand the capital to no player.
    /// </summary>
    [Fact]
    public void A_saved_burn_from_a_camp_of_nobodys_is_refused()
    {
        World.PvE = false;
        World.Grant(Ada, At(28, 20));
        Assert.Null(World.Send(Troop(Ada, At(28, 20), 4), BosCapital));
        RunUntil(() => World.Battles.Count == 1);
        Fighter door = World.Battles[0].Battle.Door!;
        var burn = new Buff
        {
            Kind = BuffKind.Burn,
            Value = door.Hp,
            UntilMs = Buff.Never,
            SourceCamp = World.CampOf(Bo + 1),
        };
        door.StartBuffs().Add(burn);

        byte[] saved = World.Save();
        Assert.Equal("not a saved world", Assert.Throws<InvalidDataException>(() => World.Load(saved)).Message);
        door.Buffs![0] = burn with { SourceCamp = World.CampOf(Ada) };
        World loaded = World.Load(World.Save());
        loaded.RunUntil(() => loaded.Reports.Count > 0);
        Assert.Equal((Ada, true), (loaded.Reports[0].WinnerPlayer, loaded.Reports[0].Capital));
    }

    /// <summary>A knight who heals by a charm, a buff that nobody but the knight gives.</summary>
    static HeroLoadout HealedKnight()
    {
        HeroLoadout knight = HeroLoadout.Default(Heroes.Knight);
        knight.Trinket = HeroKit.HealingCharm;
        return knight;
    }

    static void Attack(World world, int player, int plot, int kind)
    {
        int from = FullSharedWorld.LandBeside(world, player, plot);
        Assert.Null(world.Send(FullSharedWorld.Troop(world, player, from, 12, kind, 10), plot));
    }

    /// <summary>Gives every camp from 101 on the number before it, as the players behind them had.</summary>
    static void NumberAsBefore(Battle battle)
    {
        static int Before(int camp) => camp > World.GarrisonCamp ? camp - 1 : camp;
        Set(battle, nameof(Battle.HolderCamp), Before(battle.HolderCamp));
        battle.Armies.ForEach(army => Set(army, nameof(Army.Camp), Before(army.Camp)));
        foreach (Fighter fighter in battle.Fighters)
        {
            fighter.Camp = Before(fighter.Camp);
            for (int index = 0; index < (fighter.Buffs?.Count ?? 0); index++)
                fighter.Buffs![index] = fighter.Buffs[index] with
                {
                    SourceCamp = Before(fighter.Buffs[index].SourceCamp),
                };
        }
        for (int index = 0; index < battle.Projectiles.Count; index++)
            battle.Projectiles[index] = battle.Projectiles[index] with
            {
                AttackerCamp = Before(battle.Projectiles[index].AttackerCamp),
            };
    }

    static void Set(object record, string field, int value) =>
        record.GetType().GetField(field)!.SetValue(record, value);

    static string Sha256(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
