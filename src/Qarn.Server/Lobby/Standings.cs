using Qarn.Sim;

namespace Qarn.Server;

/// <summary>How a finished match ranks its players by the land they hold, and what each has won.</summary>
static class Standings
{
    /// <summary>One seat as the match ends.</summary>
    public readonly record struct Seat(int Uid, string Name, int Tiles, int Team, long SeatedMs);

    /// <summary>
    /// Most land first, a party counting as one with its members' plots added, so that its members share a place and
    /// its rewards; equal land shares the better place. Every row says what its player has won.
    /// </summary>
    public static List<MatchResult.Row> Rank(byte mode, long matchMs, IReadOnlyList<Seat> seats)
    {
        // A seat without a party stands alone: it is its own side.
        int SideOf(Seat seat) => seat.Team != 0 ? seat.Team : -1 - seat.Uid;
        Dictionary<int, int> sideTiles = seats
            .GroupBy(SideOf)
            .ToDictionary(side => side.Key, side => side.Sum(seat => seat.Tiles));
        List<MatchResult.Row> rows = [];
        // Sides of equal land stand in the order of their first seats, each with its members together, its best first.
        Dictionary<int, int> sideOrder = seats
            .GroupBy(SideOf)
            .Select((side, index) => (side.Key, index))
            .ToDictionary(side => side.Key, side => side.index);
        var order = seats
            .OrderByDescending(seat => sideTiles[SideOf(seat)])
            .ThenBy(seat => sideOrder[SideOf(seat)])
            .ThenByDescending(seat => seat.Tiles);
        foreach (Seat seat in order)
        {
            int held = sideTiles[SideOf(seat)];
            int rank = 1 + sideTiles.Values.Count(other => other > held);
            var row = new MatchResult.Row
            {
                Rank = rank,
                Uid = seat.Uid,
                Name = seat.Name,
                Tiles = seat.Tiles,
                Team = seat.Team,
                Counted = Rewards.Counts(seat.SeatedMs, matchMs, seat.Tiles),
            };
            if (row.Counted)
            {
                int band = Rewards.Band(rank, sideTiles.Count);
                (row.Hero, row.Weapon, row.Choice) = Rewards.For(mode, band);
                (row.Tallies, row.Coins) = Rewards.Currency(mode, band);
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Which heroes and soldiers a row's fragments are of, each drawn on its own.</summary>
    public static List<(byte Kind, int Id, int Count)> Gains(MatchResult.Row row, Func<int, int> draw)
    {
        List<(byte Kind, int Id, int Count)> gains = [];
        void Add(byte kind, int id)
        {
            int index = gains.FindIndex(gain => gain.Kind == kind && gain.Id == id);
            if (index < 0)
                gains.Add((kind, id, 1));
            else
                gains[index] = (kind, id, gains[index].Count + 1);
        }
        for (int drawn = 0; drawn < row.Hero; drawn++)
            Add(Rewards.HeroKind, HeroKit.Portraits[draw(HeroKit.Portraits.Length)].Id);
        for (int drawn = 0; drawn < row.Weapon; drawn++)
            Add(Rewards.WeaponKind, Rewards.Weapons[draw(Rewards.Weapons.Length)]);
        return gains;
    }

    /// <summary>Puts a row's winnings and place into the player's profile.</summary>
    public static void Pay(
        PlayerProfile profile,
        byte mode,
        MatchResult.Row row,
        List<(byte Kind, int Id, int Count)> gains
    )
    {
        foreach ((byte kind, int id, int count) in gains)
            Rewards.Give(profile.Portraits, profile.Exclusives, kind, id, count);
        profile.Choices += row.Choice;
        profile.Tallies += row.Tallies;
        profile.Coins += row.Coins;

        ModeRecord record = profile.Modes[mode];
        record.Played++;
        if (row.Rank == 1)
            record.Wins++;
        if (row.Rank <= 3)
            record.Top3++;
        if (record.Best <= 0 || row.Rank < record.Best)
            record.Best = row.Rank;
    }
}
