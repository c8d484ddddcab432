/*
 * Checks what goes over the wire: the byte layout of commands, the cleaning of typed text and the
 * packing of data. Net.Clean is the strict form for names and Net.CleanLine the milder one for
 * lines of text. Both count characters as a reader sees them, so one counted character may be
 * several chars. Commands are written without cleaning, so the encoding has to cope with broken
 * text by itself.
 */
namespace Qarn.Sim.Tests;

public class NetTests
{
    [Fact]
    public void A_frame_carries_its_commands_byte_for_byte()
    {
        var march = new Command(CommandKind.March, 1, 5, -1, 0, "é");

        // In order: a leading byte, frame 7, one command, its kind, the four numbers 1, 5, -1 and
        // 0, and the text. Integers are little-endian, and é is two bytes in UTF-8, hence the
        // length of 02.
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
    // Cut between characters as a person sees them: an emoji, a flag, a family or an accented letter is one.
    [InlineData("ab\U0001F600", 3, "ab\U0001F600")]
    [InlineData("ab\U0001F600cd", 3, "ab\U0001F600")]
    [InlineData("a\U0001F468\u200D\U0001F469\u200D\U0001F467b", 2, "a\U0001F468\u200D\U0001F469\u200D\U0001F467")]
    [InlineData("\U0001F1EB\U0001F1F7\U0001F1EF\U0001F1F5", 1, "\U0001F1EB\U0001F1F7")]
    [InlineData("e\u0301e\u0301e\u0301", 2, "e\u0301e\u0301")]
    [InlineData("\U0001F44B\U0001F3FD!", 1, "\U0001F44B\U0001F3FD")]
    // Nothing that shows as nothing: zero-width characters, separators and blank fillers.
    [InlineData("A\u200Bn\u200Cn\u200D\uFEFF", 18, "Ann")]
    [InlineData("\u3164\u2800\u115F\u1160", 18, "")]
    [InlineData("Ann\u2028\u2029Bo", 18, "AnnBo")]
    [InlineData("\u200B \u3164Ann", 3, "Ann")]
    [InlineData("\U0001F469\u200D", 18, "\U0001F469")]
    [InlineData("\u200D\U0001F469", 18, "\U0001F469")]
    public void Typed_names_are_cleaned(string? typed, int max, string clean) =>
        Assert.Equal(clean, Net.Clean(typed, max));

    [Fact]
    public void Half_a_surrogate_pair_is_dropped_from_names_and_lines()
    {
        Assert.Equal("ab", Net.Clean("ab\uD83D", 18));
        // The first low half, the high half after a and the low half after b stand alone and are
        // dropped; the last two form a pair and stay.
        Assert.Equal("ab\U0001F600", Net.Clean("\uDE00a\uD83Db\uDE00\uD83D\uDE00", 18));
        Assert.Equal("hi", Net.CleanLine("hi\uD83D", 200));
    }

    [Fact]
    public void A_line_is_cut_between_characters_and_keeps_its_blanks()
    {
        // Brackets stay in a line, unlike in a name. The outer blanks go before counting: the
        // markup and its space make 10, the first emoji is the eleventh and the second is cut.
        Assert.Equal("<b>hi</b> \U0001F600", Net.CleanLine(" <b>hi</b> \U0001F600\U0001F600 ", 11));
        Assert.Equal("a\u200Bb", Net.CleanLine("a\u200Bb\n", 200));
    }

    [Fact]
    public void Marks_piled_on_one_letter_are_cut_to_the_length_of_the_longest_emoji()
    {
        string piled = Net.Clean("a" + new string('\u0301', 500) + "b", 2);

        // The letter and its 15 marks make 16 chars and count as one character, so b still fits as
        // the second. The family of four below needs 11 chars and is kept whole.
        Assert.Equal("a" + new string('\u0301', 15) + "b", piled);
        Assert.Equal(
            "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466",
            Net.Clean("\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466", 1)
        );
    }

    [Fact]
    public void Half_a_surrogate_pair_in_a_command_can_still_be_sent()
    {
        var rename = new Command(CommandKind.RenameTroop, 0, s: "a\uD83D");

        // UTF-8 cannot hold half a pair, so the writer puts the replacement character there
        // instead of throwing.
        Assert.Equal("a\uFFFD", Command.Read(Wire.Reader(rename.Write)).S);
    }

    [Fact]
    public void Unzipping_stops_at_its_limit()
    {
        byte[] packed = Net.Gzip(new byte[200_000]);

        Assert.Equal(new byte[200_000], Net.Gunzip(packed));
        // One byte below the real size is enough to fail. Data that was not packed at all raises
        // the same exception, so callers have one type to catch.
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
        // The pattern index * 7 repeats every 256 bytes; adding index / 251 shifts it as it goes,
        // so blocks that are lost or swapped show up.
        byte[] data = [.. Enumerable.Range(0, size).Select(index => (byte)(index * 7 + index / 251))];

        // The limit equals the size, so a limit that is just reached must pass; an empty input is
        // given a limit of 1.
        Assert.Equal(data, Net.Gunzip(Net.Gzip(data), maxBytes: Math.Max(size, 1)));
    }

    [Fact]
    public void A_packed_bomb_is_refused_before_it_takes_much_more_memory_than_the_limit()
    {
        const int Limit = 16 << 20;
        byte[] bomb = Net.Gzip(new byte[4 * Limit]);

        // This counts what the thread allocates in total, freed or not. The bomb is packed
        // beforehand so that its own memory stays out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => Net.Gunzip(bomb, maxBytes: Limit));
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;

        // The ceiling is 20 MiB for a limit of 16. A buffer grown by doubling would take about 32
        // MiB in all and fail.
        Assert.InRange(taken, Limit, Limit + Limit / 4);
    }
}
