/*
 * Checks that the lobby, profile, result, leaderboard and skin records survive being written to
 * bytes and read back. Each test fills a record, sends it through RoundTrip and compares the copy
 * with the source. The later tests look at the list counts inside the bytes: long lists of blank
 * items must be accepted, and counts that the data cannot hold must be refused. A field added to a
 * record has to go into both its writer and its reader in the same place, and should be given a
 * value here.
 */
namespace Qarn.Sim.Tests;

public class LobbyRecordTests
{
    /// <summary>
    /// ToArray returns the bytes written so far and no spare capacity, so the length of the result
    /// can be compared.
    /// </summary>
    static byte[] BytesOf(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        return stream.ToArray();
    }

    static BinaryReader ReaderOf(byte[] bytes) => new(new MemoryStream(bytes));

    /// <summary>
    /// Writes, reads back and insists that nothing is left over. Without that check, a last field
    /// that is written but not read would go unnoticed whenever it holds its default value.
    /// </summary>
    static T RoundTrip<T>(Action<BinaryWriter> write, Func<BinaryReader, T> read)
    {
        var reader = ReaderOf(BytesOf(write));
        var copy = read(reader);
        Assert.Equal(0, reader.BytesLeft());
        return copy;
    }

    [Fact]
    public void LobbyKeepsItsRoomsAndPeople()
    {
        // A time of 1L << 40 does not fit in 32 bits, so it would come back changed if it were cut
        // to an int.
        var lobby = new LobbyState { NowUnixMs = 1L << 40, PartyLeader = 7 };
        // This is the size while the lists are empty, so a change of layout shows even if writer
        // and reader still agree with each other.
        Assert.Equal(28, BytesOf(lobby.Write).Length);
        // The numbers in the room all differ, so two fields swapped between writer and reader
        // cannot cancel out. Flags that are true differ from their default, so one that is
        // forgotten shows too.
        lobby.Rooms.Add(
            new()
            {
                Id = 1,
                Mode = 3,
                Name = "Vale",
                Owner = "Ann",
                OwnerUid = 2,
                Open = true,
                Seated = 4,
                Online = 5,
                Seats = 6,
                StartUnixMs = 7,
                EndUnixMs = 8,
                Mine = true,
            }
        );
        lobby.Friends.Add(
            new()
            {
                Uid = 9,
                Name = "Bo",
                Avatar = "a",
                Online = true,
                Room = 1,
                RoomMode = 3,
                BestTier = 2,
                Level = 11,
            }
        );
        // The third person has an empty name and avatar, which must come back as empty strings and
        // not as null.
        lobby.Party.Add(
            new()
            {
                Uid = 7,
                Name = "",
                Avatar = "",
            }
        );

        // The copy is a different object, so the comparison goes by public members. The strict
        // form also rejects anything extra on the copy.
        Assert.Equivalent(lobby, RoundTrip(lobby.Write, LobbyState.Read), strict: true);
    }

    [Fact]
    public void ProfileKeepsEveryField()
    {
        var profile = new PlayerProfile
        {
            Uid = 1,
            Name = "Ann",
            Choices = 2,
            Tallies = 3,
            Coins = 4,
            Ingots = 5,
            Stones = 6,
            HeroSinceBig = 7,
            WeaponSinceBig = 8,
            Level = 9,
            Xp = 10,
        };
        // One mode's tallies are set through the profile's existing table, so the test also covers
        // which mode they are stored under.
        profile.Modes[MatchModes.Mini] = new()
        {
            Played = 4,
            Wins = 1,
            Top3 = 3,
            Best = 2,
        };
        profile.Portraits.Add(
            new()
            {
                Id = 1101,
                Fragments = 1,
                Tier = 2,
                Redraws = 3,
                Pity = 4,
                Expertise = [601, 505],
            }
        );
        // Effects is left empty here while the portrait's Expertise above has two entries, so a
        // list inside an item is tried both ways.
        profile.Exclusives.Add(
            new()
            {
                Id = 3101,
                Fragments = 5,
                Tier = 1,
                Effects = [],
            }
        );
        profile.Owned.Add("weapon:Weapons/sword_A");
        profile.Skins.Add(
            new()
            {
                Target = "hero-9001",
                Right = "",
                Left = "shield",
                Head = 120,
                LeftSize = 81,
            }
        );
        // One slot and one tint are set away from the start of their arrays, so an index that
        // shifts by one in writing or reading shows.
        profile.Skins[0].Slots[3] = "Pack/Knight/Body";
        profile.Skins[0].Tints[8] = 0x123456;

        Assert.Equivalent(profile, RoundTrip(profile.Write, PlayerProfile.Read), strict: true);
    }

    [Fact]
    public void ResultAndLeaderboardKeepEveryField()
    {
        var result = new MatchResult
        {
            RoomName = "Vale",
            Mode = 4,
            EndUnixMs = 99,
            MyUid = 2,
        };
        result.Rows.Add(
            new()
            {
                Rank = 1,
                Uid = 2,
                Name = "Ann",
                Tiles = 3,
                Team = 4,
                Hero = 5,
                Weapon = 6,
                Choice = 7,
                Tallies = 8,
                Coins = 9,
                Counted = true,
            }
        );
        // A gain is a tuple and not a class, so its three numbers are told apart by order alone.
        result.Gains.Add((Rewards.WeaponKind, 3101, 4));
        var board = new Leaderboard { MyRank = 77 };
        board.Rows.Add(
            new()
            {
                Uid = 1,
                Name = "Ann",
                Avatar = "a",
                Level = 2,
                Xp = 3,
            }
        );

        Assert.Equivalent(result, RoundTrip(result.Write, MatchResult.Read), strict: true);
        Assert.Equivalent(board, RoundTrip(board.Write, Leaderboard.Read), strict: true);
    }

    // A reader that overestimates an item's least size would refuse these.
    [Fact]
    public void LongListsOfBlankItemsAreRead()
    {
        const int Many = 200;
        var lobby = new LobbyState();
        var result = new MatchResult();
        var board = new Leaderboard();
        // Repeat puts the same blank object into the list 200 times. That is enough here, since
        // writing turns each mention into its own bytes.
        lobby.Rooms.AddRange(Enumerable.Repeat(new LobbyState.Room(), Many));
        result.Rows.AddRange(Enumerable.Repeat(new MatchResult.Row(), Many));
        board.Rows.AddRange(Enumerable.Repeat(new Leaderboard.Row(), Many));
        Assert.Equal(Many, RoundTrip(lobby.Write, LobbyState.Read).Rooms.Count);
        Assert.Equal(Many, RoundTrip(result.Write, MatchResult.Read).Rows.Count);
        Assert.Equal(Many, RoundTrip(board.Write, Leaderboard.Read).Rows.Count);

        lobby.Rooms.Clear();
        lobby.Party.AddRange(Enumerable.Repeat(new LobbyState.Person(), Many));
        Assert.Equal(Many, RoundTrip(lobby.Write, LobbyState.Read).Party.Count);
        // Both entries carry the number 1; the first has no skins and the second has two blank
        // ones, which are the two expected under index 1.
        var skins = RoundTrip(writer => Skins.WriteAll(writer, [(1, []), (1, [new(), new()])]), Skins.ReadAll);
        Assert.Equal(2, skins[1].Count);
    }

    [Fact]
    public void HugeCountsAreRefusedAndNegativeOnesReadNothing()
    {
        // Builds a record that is blank up to a list count, then the count, then 64 zero bytes.
        // The number of zeros must match the size of the fields written before that count, so
        // adding a field ahead of it means changing the number in the call.
        static BinaryReader CountAfter(int zeros, int count) =>
            ReaderOf([.. new byte[zeros], .. BitConverter.GetBytes(count), .. new byte[64]]);

        // A reader that believed the count would try to make room for over two billion items. With
        // 64 bytes following, it has to refuse before it does so.
        Assert.Throws<InvalidDataException>(() => LobbyState.Read(CountAfter(8, int.MaxValue)));
        Assert.Throws<InvalidDataException>(() => PlayerProfile.Read(CountAfter(34, int.MaxValue)));
        Assert.Throws<InvalidDataException>(() => MatchResult.Read(CountAfter(14, int.MaxValue)));
        Assert.Throws<InvalidDataException>(() => Leaderboard.Read(CountAfter(0, int.MaxValue)));
        Assert.Throws<InvalidDataException>(() => Skins.ReadAll(CountAfter(0, int.MaxValue)));
        // A count of -5 gives an empty list and no exception, and the rest of the lobby is then
        // read from the zeros.
        Assert.Empty(LobbyState.Read(CountAfter(8, -5)).Rooms);
    }
}
