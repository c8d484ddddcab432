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

    static string Sha256(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
