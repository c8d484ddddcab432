namespace Qarn.Sim;

/// <summary>
/// A reader that knows which version of the saved world it reads. The record readers take any other
/// <see cref="BinaryReader"/> to hold the current version.
/// </summary>
public sealed class SaveReader(Stream stream, int version) : BinaryReader(stream, SafeRead.Utf8, leaveOpen: true)
{
    public int Version { get; } = version;

    /// <summary>The units that an old world had drilling, kept for its conversion.</summary>
    internal List<(int Realm, int Army, int Unit)> OldDrills { get; } = [];

    /// <summary>The drill marks of an old world's armies, kept for its conversion.</summary>
    internal Dictionary<WorldArmy, int> OldMarks { get; } = [];
}
