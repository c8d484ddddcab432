namespace Qarn.Sim.Tests;

public class NetTests
{
    [Fact]
    public void A_frame_carries_its_commands_byte_for_byte()
    {
        var march = new Command(CommandKind.March, 1, 5, -1, 0, "é");

        Assert.Equal(
            "68" + "07000000" + "01000000" + "02" + "0100000005000000FFFFFFFF00000000" + "02C3A9",
            Convert.ToHexString(Net.FrameMessage(7, [march]))
        );
        Assert.Equal(march, Command.Read(Wire.Reader(march.Write)));
        Assert.Equal("", Command.Read(Wire.Reader(new Command().Write)).S);
    }

    [Theory]
    [InlineData("  <b>Ann</b>\n", 18, "bAnn/b")]
    [InlineData("abcdefghij", 4, "abcd")]
    [InlineData(null, 4, "")]
    [InlineData("\u202Enimda\u202C", 18, "nimda")]
    [InlineData("\u2067Ann\u2069 \u200F\u061C\u200E", 18, "Ann")]
    [InlineData("\u202Aa\u202Bb\u202Dc\u2066d\u2068e", 18, "abcde")]
    [InlineData("Zoë \U0001F469\u200D\U0001F4BB", 18, "Zoë \U0001F469\u200D\U0001F4BB")]
    public void Typed_names_are_cleaned(string? typed, int max, string clean) =>
        Assert.Equal(clean, Net.Clean(typed, max));

    [Fact]
    public void A_name_cut_through_an_emoji_can_still_be_sent()
    {
        var rename = new Command(CommandKind.RenameTroop, 0, s: Net.Clean("a\U0001F600", 2));

        Assert.Equal("a\uFFFD", Command.Read(Wire.Reader(rename.Write)).S);
    }

    [Fact]
    public void Unzipping_stops_at_its_limit()
    {
        byte[] packed = Net.Gzip(new byte[200_000]);

        Assert.Equal(new byte[200_000], Net.Gunzip(packed));
        Assert.Throws<InvalidDataException>(() => Net.Gunzip(packed, maxBytes: 199_999));
        Assert.Throws<InvalidDataException>(() => Net.Gunzip([1, 2, 3, 4]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(65_535)]
    [InlineData(65_536)]
    [InlineData(3 * 65_536 + 17)]
    public void Unzipping_gives_back_every_byte(int size)
    {
        byte[] data = [.. Enumerable.Range(0, size).Select(index => (byte)(index * 7 + index / 251))];

        Assert.Equal(data, Net.Gunzip(Net.Gzip(data), maxBytes: Math.Max(size, 1)));
    }

    [Fact]
    public void A_packed_bomb_is_refused_before_it_takes_much_more_memory_than_the_limit()
    {
        const int Limit = 16 << 20;
        byte[] bomb = Net.Gzip(new byte[4 * Limit]);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => Net.Gunzip(bomb, maxBytes: Limit));
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(taken, Limit, Limit + Limit / 4);
    }
}
