using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The tile design editor, which is not built yet.</summary>
public sealed partial class DesignEditor
{
    /// <summary>The design that the editor has handed to the battle screen to be fought on.</summary>
    public static TileDesign? Testing;
}
