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
}
