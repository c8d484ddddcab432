/*
 * Checks how a finished match becomes places and rewards. Standings.Rank turns the seats into
 * ordered rows, adding up a party's land and deciding who counts; Standings.Gains then draws the
 * pieces a row has earned, and Standings.Pay books the row and those pieces into a profile. The
 * ranking tests feed made-up seats, while the payment test starts from a ready row and scripted
 * draws, so its result is exact.
 */
namespace Qarn.Server.Tests;

public sealed class StandingsTests
{
    /// <summary>
    /// A quarter of this, 1000 ms, is the least time seated that counts: the seat with 999 ms earns
    /// nothing, the one with exactly 1000 ms is paid in full.
    /// </summary>
    const long MatchMs = 4000;

    [Fact]
    public void LandRanksTheSidesAPartyCountsAsOneEqualLandSharesAPlaceAndOnlyCountedRowsWin()
    {
        Standings.Seat[] seats =
        [
            new(1, "late", Tiles: 7, Team: 0, SeatedMs: MatchMs / 4 - 1),
            new(2, "landless", Tiles: 0, Team: 0, SeatedMs: MatchMs),
            new(3, "party's smaller", Tiles: 7, Team: 9, SeatedMs: MatchMs),
            new(4, "party's larger", Tiles: 9, Team: 9, SeatedMs: MatchMs / 4),
            new(5, "second alone", Tiles: 10, Team: 0, SeatedMs: MatchMs),
        ];

        List<MatchResult.Row> rows = Standings.Rank(MatchModes.Quick, MatchMs, seats);

        // The party's 16 plots beat the 10 of the best player alone: both its members are first, paid alike.
        Assert.Equal(
            [
                (4, 1, true, 6, 6, 1, 10, 500),
                (3, 1, true, 6, 6, 1, 10, 500),
                (5, 2, true, 5, 5, 0, 8, 400),
                (1, 3, false, 0, 0, 0, 0, 0),
                (2, 4, false, 0, 0, 0, 0, 0),
            ],
            rows.Select(row =>
                (row.Uid, row.Rank, row.Counted, row.Hero, row.Weapon, row.Choice, row.Tallies, row.Coins)
            )
        );
        Assert.Equal([9, 9, 0, 0, 0], rows.Select(row => row.Team));
        // Each row keeps the player's own land, 9 and 7, though the party was ranked by their sum
        // of 16.
        Assert.Equal([9, 7, 10, 7, 0], rows.Select(row => row.Tiles));
    }

    [Fact]
    public void PlayersAloneWithEqualLandShareTheBetterPlace()
    {
        Standings.Seat[] seats =
        [
            new(1, "a", Tiles: 4, Team: 0, SeatedMs: MatchMs),
            new(2, "b", Tiles: 7, Team: 0, SeatedMs: MatchMs),
            new(3, "c", Tiles: 7, Team: 0, SeatedMs: MatchMs),
        ];

        List<MatchResult.Row> rows = Standings.Rank(MatchModes.Quick, MatchMs, seats);

        // A place is one more than the number of sides with more land, so two tied at 7 are both
        // first and the next is third, not second.
        Assert.Equal([(2, 1), (3, 1), (1, 3)], rows.Select(row => (row.Uid, row.Rank)));
    }

    [Fact]
    public void PartiesWithEqualLandShareAPlaceEachWithItsMembersTogether()
    {
        Standings.Seat[] seats =
        [
            new(1, "first party's best", Tiles: 6, Team: 3, SeatedMs: MatchMs),
            new(2, "second party's best", Tiles: 7, Team: 8, SeatedMs: MatchMs),
            new(3, "first party's other", Tiles: 4, Team: 3, SeatedMs: MatchMs),
            new(4, "second party's other", Tiles: 3, Team: 8, SeatedMs: MatchMs),
            new(5, "alone", Tiles: 9, Team: 0, SeatedMs: MatchMs),
        ];

        List<MatchResult.Row> rows = Standings.Rank(MatchModes.Quick, MatchMs, seats);

        // Both parties hold 10, so they tie ahead of the 9. Sorting by each player's own land
        // would mix their members. The lone player is third, not fifth, because two sides are
        // ahead, not four players.
        Assert.Equal([(1, 1), (3, 1), (2, 1), (4, 1), (5, 3)], rows.Select(row => (row.Uid, row.Rank)));
    }

    [Fact]
    public void AWinIsPaidIntoTheProfileAndItsModeRecord()
    {
        var row = new MatchResult.Row
        {
            Rank = 1,
            Hero = 3,
            Weapon = 2,
            Choice = 1,
            Tallies = 10,
            Coins = 500,
        };
        var profile = new PlayerProfile { Coins = 7 };
        // A smaller best is better, so the win has to bring this 2 down to 1.
        profile.Modes[MatchModes.Quick].Best = 2;
        // Hero pieces are drawn first: 0, 1, 0 give the first portrait twice and the second once.
        // The two weapon draws of 5 then merge into one pile of 2. A sixth draw would run off the
        // array and fail the test.
        int[] draws = [0, 1, 0, 5, 5];
        int next = 0;

        List<(byte Kind, int Id, int Count)> gains = Standings.Gains(row, _ => draws[next++]);
        Standings.Pay(profile, MatchModes.Quick, row, gains);

        int first = HeroKit.Portraits[0].Id;
        int second = HeroKit.Portraits[1].Id;
        Assert.Equal(
            [(Rewards.HeroKind, first, 2), (Rewards.HeroKind, second, 1), (Rewards.WeaponKind, Rewards.Weapons[5], 2)],
            gains
        );
        Assert.Equal(
            [(first, 2), (second, 1)],
            profile.Portraits.Select(portrait => (portrait.Id, portrait.Fragments))
        );
        Assert.Equal((Rewards.Weapons[5], 2), (profile.Exclusives.Single().Id, profile.Exclusives.Single().Fragments));
        // The row's amounts are added to what the profile holds, so 7 coins and 500 make 507.
        Assert.Equal((1, 10, 507), (profile.Choices, profile.Tallies, profile.Coins));
        ModeRecord record = profile.Modes[MatchModes.Quick];
        Assert.Equal((1, 1, 1, 1), (record.Played, record.Wins, record.Top3, record.Best));
    }
}
