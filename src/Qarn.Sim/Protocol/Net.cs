using System.IO.Compression;

namespace Qarn.Sim;

/// <summary>What the client and the server share of the wire protocol. A message is a code byte and a body.</summary>
public static partial class Net
{
    public const int Version = 43;

    /// <summary>The refusal that only asks for a login.</summary>
    public const string LoginWanted = "login";

    /// <summary>Far above any real snapshot, yet a small hostile one cannot unpack into all of memory.</summary>
    public const int MaxUnzippedBytes = 256 << 20;

    const int UnzipChunkBytes = 64 << 10;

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

    public static byte[] Gunzip(byte[] data, int maxBytes = MaxUnzippedBytes)
    {
        using var zip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        byte[] chunk = new byte[UnzipChunkBytes];
        for (int length = zip.Read(chunk); length > 0; length = zip.Read(chunk))
        {
            if (unpacked.Length + length > maxBytes)
                throw new InvalidDataException("the snapshot is too large");
            unpacked.Write(chunk, 0, length);
        }
        return unpacked.ToArray();
    }

    /// <summary>A typed name made safe to show: no control characters or markup, trimmed and cut to length.</summary>
    public static string Clean(string? text, int max)
    {
        string clean = string.Concat((text ?? "").Where(unit => !char.IsControl(unit) && unit is not ('<' or '>')))
            .Trim();
        return clean.Length > max ? clean[..max] : clean;
    }
}
