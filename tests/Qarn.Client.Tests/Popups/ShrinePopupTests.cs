/*
 * Checks the shrine popup's map of houses, plots and other shrines. The constructor clears the
 * realm down to its capital and one shrine, so that the counts on screen come only from what a
 * test adds, mostly through Stand.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ShrinePopupTests : PopupTest
{
    readonly int shrine;

    public ShrinePopupTests()
    {
        World.Grown();
        // ToList takes the cells down first, so the loop doesn't change buildings while it is
        // still looking for them.
        foreach (int cell in World.OwnedCells(0).Where(cell => cell != Capital).ToList())
            World.SetBuilding(cell, default);
        shrine = Stand(2, World.Shrine, level: 2);
    }

    [Fact]
    public void AHouseIsCreditedWithTheBestShrineThatReachesIt()
    {
        Stand(3, World.House);
        // The house at 3 lies next to both shrines and must be credited with the level 5 one. The
        // house at 10 is six tiles from the nearer shrine and stays out of reach.
        int better = Stand(4, World.Shrine, level: 5);
        Stand(10, World.House);
        OpenAt(shrine);
        AssertSees("Houses in reach: 1", "1 House", "Houses reached: 1 / 2", "reach 3 tiles (+1 ring)");
        Tipped("House  ·  no shrine reaches it");

        User.Press(Tipped($"House  ·  in a shrine's reach: happiness +{World.ShrineHappiness(5)}"));
        AssertSees("House stands there");
        User.Press(Tipped("tap to open it"));
        Assert.Equal(better, Popup.Current!.Cell);
        AssertSees("Shrine 1  ·  Lv.5");
    }

    [Fact]
    public void AnEmptyPlotTakesANewShrineUntilTheRealmHasItsMost()
    {
        int most = World.MaxCountOf(0, World.DefOf(World.Shrine)!);
        OpenAt(shrine);
        User.Press(Tipped("tap to build a shrine"));
        User.Press("Build");
        AssertSees($"A shrine going up (2/{most})");

        // Shrines under construction count as well, as the "2" above shows.
        while (World.CountOf(0, World.Shrine) < most)
            World.Put(World.Shrine);
        Pass(0);
        User.Press(Tipped("Empty plot"));
        AssertSees($"A realm builds {most} shrines at most");
        Assert.False(Popup.Current!.ModalOpen);
    }

    [Fact]
    public void UpgradeRaisesIt()
    {
        OpenAt(shrine);
        User.Press("Upgrade");
        AssertSees("Shrine going up to Lv.3", "Upgrading to Lv.3");
    }

    static int Stand(int westOfCapital, int type, int level = 1)
    {
        // Going west is going down in cell numbers, so the capital needs that many columns to its
        // left.
        int cell = Capital - westOfCapital;
        World.Grant(0, cell);
        World.SetBuilding(cell, new Building { Type = type, Level = level });
        return cell;
    }
}
