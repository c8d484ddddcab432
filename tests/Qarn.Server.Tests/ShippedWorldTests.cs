/*
 * Builds worlds from one seed with and without a painted cell, and compares them to show that the
 * paint reaches a match's map and designs but leaves the shared world as it was.
 */
using Qarn.Sim;

namespace Qarn.Server.Tests;

public sealed class ShippedWorldTests
{
    const uint Seed = 1;
    const long MatchMs = 90 * 60_000;

    /// <summary>A cell near the north edge, which is open sea on both continents.</summary>
    const int Cell = 1000;

    static WorldPaint Paint() =>
        new()
        {
            cells =
            [
                new PaintedCell
                {
                    cell = Cell,
                    land = Land.Stone,
                    level = 2,
                    design = "starter-ruin",
                },
            ],
        };

    [Fact]
    public void ThePaintOfTheOfflineContinentShapesAMatchButNotTheSharedWorld()
    {
        // The unpainted match is the baseline: its cell is sea, so stone at level 2 in the painted
        // match can only come from the paint.
        World plainMatch = ShippedWorld.Match(MatchModes.Quick, Seed, MatchMs, new WorldPaint());
        World match = ShippedWorld.Match(MatchModes.Quick, Seed, MatchMs, Paint());
        World shared = ShippedWorld.Create(Seed, Paint());

        Assert.Equal((Land.Sea, Land.Sea), (plainMatch.Map.Type[Cell], shared.Map.Type[Cell]));
        Assert.Equal((Land.Stone, 2), (match.Map.Type[Cell], match.Map.Level[Cell]));
        Assert.Equal("starter-ruin", match.Designs!.EntryFor(Cell, Land.Stone, 2)!.Id);
        Assert.True(match.IsSpecial(Cell));
        // Comparing whole saves catches a change anywhere in the shared world, not just at the
        // painted cell; both need the same seed.
        Assert.Equal(ShippedWorld.Create(Seed, new WorldPaint()).Save(), shared.Save());
        Assert.Empty(shared.Designs!.Painted);
    }
}
