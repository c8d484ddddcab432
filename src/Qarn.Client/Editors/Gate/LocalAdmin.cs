using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Qarn.Client;

/// <summary>
/// The admin login of one installation, which opens the staff's tools without the world server. It is a file of the
/// data folder that holds the name and a salted hash of the password, of the kind the server keeps for its accounts;
/// nothing is built in, and without the file no typed pair matches.
/// </summary>
public sealed class LocalAdmin
{
    public const string FileName = "local-admin.json";

    // The server's format: a version byte, then the hash function, the rounds and the salt's length, big-endian.
    const byte FormatVersion = 1;
    const int HeaderBytes = 13;
    const int SaltBytes = 16;
    const int KeyBytes = 32;
    const int ShortestKey = 16;
    const int Rounds = 100_000;
    const uint Sha512 = 2;

    // csharpier-ignore
    static readonly HashAlgorithmName[] Functions = [HashAlgorithmName.SHA1, HashAlgorithmName.SHA256, HashAlgorithmName.SHA512];

    public string name = "";

    /// <summary>The salted hash, never the password itself.</summary>
    public string password = "";

    public static string PathOf => Path.Combine(App.DataFolder, FileName);

    /// <summary>The installation's login, or an empty one when there is none or it will not read.</summary>
    public static LocalAdmin Current => Host.Current.Service<Loaded>().Login;

    /// <summary>Whether the pair is the local admin login, compared without leaking where it differs.</summary>
    public bool Matches(string typedName, string typedPassword) =>
        name != "" && password != "" && typedPassword != "" && typedName == name & Verify(password, typedPassword);

    /// <summary>A new salted hash of the password, in the form that <see cref="Matches"/> reads.</summary>
    public static string Hash(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(SaltBytes);
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(password, salt, Rounds, HashAlgorithmName.SHA512, KeyBytes);
        var packed = new byte[HeaderBytes + SaltBytes + KeyBytes];
        packed[0] = FormatVersion;
        BinaryPrimitives.WriteUInt32BigEndian(packed.AsSpan(1), Sha512);
        BinaryPrimitives.WriteUInt32BigEndian(packed.AsSpan(5), Rounds);
        BinaryPrimitives.WriteUInt32BigEndian(packed.AsSpan(9), SaltBytes);
        salt.CopyTo(packed, HeaderBytes);
        key.CopyTo(packed, HeaderBytes + SaltBytes);
        return Convert.ToBase64String(packed);
    }

    static bool Verify(string hash, string typed)
    {
        Span<byte> packed = stackalloc byte[256];
        if (
            !Convert.TryFromBase64String(hash, packed, out int length)
            || length < HeaderBytes
            || packed[0] != FormatVersion
        )
            return false;
        uint function = BinaryPrimitives.ReadUInt32BigEndian(packed[1..]);
        uint rounds = BinaryPrimitives.ReadUInt32BigEndian(packed[5..]);
        uint saltLength = BinaryPrimitives.ReadUInt32BigEndian(packed[9..]);
        if (saltLength > length - HeaderBytes - ShortestKey)
            return false;
        int keyLength = length - HeaderBytes - (int)saltLength;
        if (function >= Functions.Length || rounds == 0 || rounds > int.MaxValue)
            return false;
        ReadOnlySpan<byte> salt = packed.Slice(HeaderBytes, (int)saltLength);
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(typed),
            salt,
            (int)rounds,
            Functions[function],
            keyLength
        );
        return CryptographicOperations.FixedTimeEquals(key, packed.Slice(HeaderBytes + (int)saltLength, keyLength));
    }

    static LocalAdmin Read()
    {
        try
        {
            return File.Exists(PathOf) ? Json.Read<LocalAdmin>(File.ReadAllText(PathOf)) ?? new() : new();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("[Qarn] the local admin login would not read: " + error.Message);
            return new();
        }
    }

    sealed class Loaded
    {
        public readonly LocalAdmin Login = Read();
    }
}
