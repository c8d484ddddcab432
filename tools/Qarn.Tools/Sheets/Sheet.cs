using Qarn.Engine.Rendering;

namespace Qarn.Tools;

/// <summary>One contact sheet: labelled exhibits in a grid, saved as "Name.png".</summary>
sealed record Sheet(string Name, IEnumerable<Exhibit> Exhibits)
{
    public int Columns { get; init; } = 6;
    public int CellWidth { get; init; } = 320;
    public int CellHeight { get; init; } = 320;
    public Viewpoint View { get; init; } = Viewpoint.ThreeQuarter;

    /// <summary>The size of a second picture in each cell's corner, as the map shows it; 0 for none.</summary>
    public int ThumbnailSize { get; init; } = 60;

    /// <summary>Scene light stands the exhibits on grass; studio light shows them against a plain backdrop.</summary>
    public CameraLight Light { get; init; } = CameraLight.Scene;
}
