namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>The world's demos come with the editors; until then there is nothing to stage.</summary>
    static IEnumerable<Wait> ObserveWorld() => [];
}
