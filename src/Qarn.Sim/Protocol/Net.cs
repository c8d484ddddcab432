using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Qarn.Sim;

/// <summary>What the client and the server share of the wire protocol. A message is a code byte and a body.</summary>
public static partial class Net
{
    public const int Version = 43;

    /// <summary>The refusal that only asks for a login.</summary>
    public const string LoginWanted = "login";

    /// <summary>The largest message that the server takes from a client: it drops a connection that sends more.</summary>
    public const int LargestClientMessageBytes = 4096;

    /// <summary>Counted as a person sees them: an emoji, or a letter with its accents, is one.</summary>
    public const int ShortestPassword = 8;

    /// <summary>Far above any real snapshot, yet a small hostile one cannot unpack into all of memory.</summary>
    public const int MaxUnzippedBytes = 256 << 20;

    const int UnzipChunkBytes = 64 << 10;

    /// <summary>In UTF-16 units: a family of four of one skin tone, the longest emoji in common use, takes 19.</summary>
    const int LongestCharacter = 32;

    const int ZeroWidthJoiner = 0x200D;

    // The zero-width space, non-joiner and no-break space, the line and paragraph separators, and the fillers.
    static readonly HashSet<int> Blanks = [0x200B, 0x200C, 0xFEFF, 0x2028, 0x2029, 0x3164, 0x2800, 0x115F, 0x1160];

    public static byte[] Message(byte code, Action<BinaryWriter>? body = null)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, SafeRead.Utf8);
        writer.Write(code);
        body?.Invoke(writer);
        return stream.ToArray();
    }

    /// <summary>A message whose body is the given fields, in order.</summary>
    public static byte[] Compose(byte code, params WireField[] fields) =>
        Message(code, writer => Array.ForEach(fields, field => field.Write(writer)));

    /// <summary>The commands that every world applies before the given tick.</summary>
    public static byte[] FrameMessage(int tick, IReadOnlyList<Command> commands) =>
        Message(
            Frame,
            writer =>
            {
                writer.Write(tick);
                writer.Write(commands.Count);
                foreach (Command command in commands)
                    command.Write(writer);
            }
        );

    public static byte[] Gzip(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
            zip.Write(data);
        return packed.ToArray();
    }

    /// <summary>
    /// Unpacks into chunks of one size, joined at the end: a growing stream would double its buffer on the way to the
    /// limit, and keep every buffer it left behind for the collector.
    /// </summary>
    public static byte[] Gunzip(byte[] data, int maxBytes = MaxUnzippedBytes)
    {
        using var zip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        List<byte[]> chunks = [];
        long total = 0;
        int last;
        do
        {
            byte[] chunk = new byte[UnzipChunkBytes];
            last = zip.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false);
            total += last;
            if (total > maxBytes)
                throw new InvalidDataException("the snapshot is too large");
            chunks.Add(chunk);
        } while (last == UnzipChunkBytes);

        byte[] whole = new byte[total];
        for (int index = 0; index < chunks.Count; index++)
        {
            int length = index < chunks.Count - 1 ? UnzipChunkBytes : last;
            Array.Copy(chunks[index], 0, whole, (long)index * UnzipChunkBytes, length);
        }
        return whole;
    }

    public static bool IsShortPassword(string? password) =>
        new StringInfo(password ?? "").LengthInTextElements < ShortestPassword;

    /// <summary>
    /// A typed name made safe to show: no control characters, marks that turn the text's direction, or markup, and
    /// nothing that shows as nothing; trimmed, and cut to at most <paramref name="max"/> characters as a person
    /// counts them.
    /// </summary>
    public static string Clean(string? text, int max) => Cut(WithoutBlanks(Kept(text, IsUnfitForNames)), max);

    /// <summary>
    /// A typed line of chat made safe to pass on: as a name, but angle brackets and blanks stay, for a line is shown
    /// as typed.
    /// </summary>
    public static string CleanLine(string? text, int max) =>
        Cut(Kept(text, unit => char.IsControl(unit) || IsDirectionMark(unit)), max);

    /// <summary>The fit units, without half of a surrogate pair that has lost its other half.</summary>
    static string Kept(string? text, Func<char, bool> unfit)
    {
        string typed = text ?? "";
        var kept = new StringBuilder(typed.Length);
        for (int at = 0; at < typed.Length; at++)
        {
            char unit = typed[at];
            if (char.IsHighSurrogate(unit) && at + 1 < typed.Length && char.IsLowSurrogate(typed[at + 1]))
                kept.Append(unit).Append(typed[++at]);
            else if (!char.IsSurrogate(unit) && !unfit(unit))
                kept.Append(unit);
        }
        return kept.ToString();
    }

    /// <summary>
    /// Trimmed and cut between characters as a person sees them, so that an emoji or a letter with its accents is
    /// never split. One character keeps at most <see cref="LongestCharacter"/> units, which every emoji fits in, so
    /// that piled-up marks cannot make a short name long.
    /// </summary>
    static string Cut(string text, int max)
    {
        string trimmed = text.Trim();
        var cut = new StringBuilder();
        TextElementEnumerator characters = StringInfo.GetTextElementEnumerator(trimmed);
        for (int count = 0; count < max && characters.MoveNext(); count++)
        {
            string character = characters.GetTextElement();
            if (character.Length <= LongestCharacter)
                cut.Append(character);
            else
                foreach (Rune rune in character.EnumerateRunes().TakeWhile((_, at) => at < LongestCharacter / 2))
                    cut.Append(rune.ToString());
        }
        return cut.ToString();
    }

    /// <summary>
    /// Without the characters that show as nothing, with which a name could look empty or like another's: the
    /// zero-width ones, line and paragraph separators, and the blank fillers of Hangul and Braille. The joiner stays
    /// where it joins two emoji into one.
    /// </summary>
    static string WithoutBlanks(string text)
    {
        var kept = new StringBuilder(text.Length);
        TextElementEnumerator characters = StringInfo.GetTextElementEnumerator(text);
        while (characters.MoveNext())
        {
            Rune[] runes = [.. characters.GetTextElement().EnumerateRunes()];
            for (int at = 0; at < runes.Length; at++)
            {
                int point = runes[at].Value;
                bool joinsEmoji =
                    point == ZeroWidthJoiner
                    && at > 0
                    && at + 1 < runes.Length
                    && IsEmoji(runes[0])
                    && IsEmoji(runes[at + 1]);
                if (!Blanks.Contains(point) && (point != ZeroWidthJoiner || joinsEmoji))
                    kept.Append(runes[at].ToString());
            }
        }
        return kept.ToString();
    }

    static bool IsEmoji(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherSymbol;

    /// <summary>
    /// What a name may not hold. A control character, and a mark that turns the direction of the text after it, would
    /// show the name reversed or run it into what follows; angle brackets would be read as markup.
    /// </summary>
    public static bool IsUnfitForNames(char unit) =>
        char.IsControl(unit) || IsDirectionMark(unit) || unit is '<' or '>';

    // The letter mark, the marks, embeddings, overrides and isolates that set which way text runs.
    static bool IsDirectionMark(char unit) =>
        unit is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
