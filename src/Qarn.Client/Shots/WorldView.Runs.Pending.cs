/*
 * Each run here is an empty sequence, so starting it takes no steps.
 */
namespace Qarn.Client;

public sealed partial class WorldView
{
    IEnumerable<Wait> MarketShots() => [];

    IEnumerable<Wait> PlotCardShots() => [];

    IEnumerable<Wait> WindowsShots() => [];

    IEnumerable<Wait> PlotShots() => [];

    IEnumerable<Wait> WallShots() => [];
}
