namespace Qarn.Sim;

/// <summary>The 64-bit FNV-1a mix, taken over 32-bit words instead of bytes.</summary>
internal struct WordHash()
{
    const ulong Prime = 0x100000001B3;

    public ulong Value { get; private set; } = 0x14650FB0739D0383;

    public void Mix(params ReadOnlySpan<int> words)
    {
        ulong hash = Value;
        foreach (int word in words)
            hash = (hash ^ (uint)word) * Prime;
        Value = hash;
    }

    public void MixL(long value) => Mix((int)value, (int)(value >> 32));
}
