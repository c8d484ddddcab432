/*
 * Gives two runs no steps, so they take no pictures.
 */
namespace Qarn.Client;

public sealed partial class BattleView
{
    IEnumerable<Wait> WallBattleShots() => [];

    IEnumerable<Wait> PlotCardInsideShots() => [];
}
