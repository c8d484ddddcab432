/*
 * Checks the castle walls popup: planning a ring on the map, building, mending and raising it, and
 * the scale of the map. The world starts with 40 plots and a level 1 hall. A plan lives in the
 * popup until Build ring is pressed, while Ring reads the one that stands in the world, and the
 * tests compare the two.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class WallsPopupTests : PopupTest
{
    const string Unchanged = "The ring is already like this";

    public WallsPopupTests() => World.Grown(plots: 40, hallLevel: 1);

    /// <summary>
    /// Valid only once a ring has been built.
    /// </summary>
    static WallRing Ring => World.RingOf(0)!;

    [Fact]
    public void TheRingIsBuiltAsPlannedOnTheMapAndReopensAsItStands()
    {
        // Two steps in one direction puts the pond on the outermost row of a radius 2 ring, where
        // the player may leave water out.
        int pond = World.Map.IndexOf(World.Map.HexOf(Capital).Neighbor(0).Neighbor(0));
        World.Map.Type[pond] = Land.Lake;
        Open();
        AssertSees("Plan: radius 2  ·  30 edges", "1 in, 0 out", "200 blows", "5 (Lv.1)");

        // The corner of the tile's rectangle belongs to its neighbour.
        var tile = Tipped("Water on the wall's line").ScreenArea;
        Host.Click(tile.Min + 0.08f * tile.Size);
        AssertSees("1 in, 0 out");
        // This press hits the tile and leaves the pond out. The arrow then moves the gate back
        // from edge 0, round to the last edge.
        User.Press(Tipped("tap to change"));
        User.PressNamed("ArrowButton_01_Prev");
        User.Press("Build ring");
        Assert.DoesNotContain(pond, Ring.Inside);
        Assert.Equal(Ring.Edges.Count - 1, Ring.GateOffset);

        Open();
        AssertSees("Castle Walls Lv.1", "0 in, 1 out", "being built", "Building the ring (radius 2");
        Assert.Equal(Unchanged, User.Button("Rebuild").Why);
        // Going down and up again returns to radius 2 but forgets the pond that was left out. The
        // plan now differs from the ring, so the reason for refusal changes from "already like
        // this" to busy builders.
        User.PressNamed("Button_Minus");
        User.PressNamed("Button_Plus");
        AssertSees("New plan (dashed)", "1 in, 0 out");
        Assert.Equal("The builders are busy on the walls", User.Button("Rebuild").Why);
    }

    [Fact]
    public void APlanOverLandOfOthersIsRefused()
    {
        Open();
        World.Owner[World.Map.Neighbor(Capital, 0)] = 1;
        // Only keys that name a cell count as left out.
        Popup.Current!.State["outskirts"] = 1;
        Popup.Current.Redraw();
        AssertSees("19 plots inside  ·  1 not yours");
        User.PressNamed("Button_Minus");
        // The second press can't go below radius 1. The foreign plot is next to the capital, so it
        // is among the 7 plots (1 + 6) just as it was among the 19 (1 + 6 + 12).
        User.PressNamed("Button_Minus");
        AssertSees("The smallest ring is radius 1", "7 plots inside  ·  1 not yours");
        Assert.Matches("^The plot at .* inside the ring isn't yours$", User.Button("Build ring").Why);
    }

    [Fact]
    public void ARingIsRaisedOnlyWhenMendedPaidForAndAllowedByTheHall()
    {
        World.BuildRing(0, radius: 2, 0, null);
        (Ring.ReadyMs, Ring.Level, Realm.Stock[Res.Stone]) = (0, 6, 0);
        // The ring is finished, at level 6, with one broken edge and no stone in store. The
        // reasons then appear one after another: mend first, stone for mending, busy builders, and
        // last the hall.
        Ring.Broken.Add(3);
        Open();
        AssertSees("OPEN: 1 broken", "1 edge broken", "open ring: a tenth until mended");
        Assert.Equal("Mend the broken wall first", User.Button("Upgrade").Why);
        Assert.Equal("Needs 180 more stone", User.Button("Mend").Why);

        World.Gift(0, Res.Stone, 50_000);
        Pass(0);
        User.Press("Mend");
        Assert.Equal("The builders are busy on the walls", User.Button("Upgrade").Why);
        // Ends the mending at once, so that the hall's limit is the only reason left.
        Ring.ReadyMs = 0;
        Pass(0);
        Assert.Equal("Upgrade the Village Hall to level 2 first", User.Button("Upgrade").Why);

        Realm.HallLevel = 2;
        Pass(0);
        User.Press("Upgrade");
        AssertSees("The walls going up to Lv.7", "Raising the walls to Lv.7");
    }

    [Fact]
    public void TheMapShrinksForAWiderPlanButAlwaysHasRoomForTheStandingRing()
    {
        Open();
        float atRadius2 = CapitalWidth();
        for (int step = 0; step < 4; step++)
            User.PressNamed("Button_Plus");
        // Centre to corner: 660 / (7√3) units at radius 2, 660 / (15√3) at radius 6.
        Assert.Equal(15 / 7f, atRadius2 / CapitalWidth(), 0.01f);

        Popup.CloseAll();
        Assert.Null(World.BuildRing(0, radius: 2, 0, null));
        Open();
        float standing = CapitalWidth();
        // By itself a radius 1 plan would be drawn larger, but the standing ring of radius 2 must
        // still fit, so the scale stays.
        User.PressNamed("Button_Minus");
        AssertSees("New plan (dashed): radius 1");
        Assert.Equal(standing, CapitalWidth(), 0.01f);
    }

    /// <summary>
    /// The capital's tile serves as the measure of the map's scale.
    /// </summary>
    float CapitalWidth() => Tipped("Your capital").ScreenArea.Size.X;

    void Open()
    {
        WallsPopup.OpenRing();
        Host.Advance(0.5f);
    }
}
