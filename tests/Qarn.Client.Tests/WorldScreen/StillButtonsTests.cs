/*
 * Checks that buttons keep their exact screen areas while the pointer rests on one of them and
 * time runs on. Each test queues houses, opens a window, lets it settle, and takes a map from
 * caption to area with Places, then takes a new map after each second and compares it with the
 * first.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class StillButtonsTests() : SheetTest(1000, 700)
{
    [Theory]
    [InlineData(World.Barracks)]
    [InlineData(World.Altar)]
    [InlineData(World.DrillGround)]
    [InlineData(World.Farm)]
    [InlineData(World.House)]
    public void ARebuildUnderARestingPointerLeavesTheButtonsWhereTheyWere(int type)
    {
        QueueHouses(waiting: 2);
        View.OpenBuildingWindow(View.MyBuilding(type));
        Host.Advance(2);
        var before = Places();
        // First throws on an empty map, so a window that shows no captioned button fails here.
        Host.Input.MoveMouse(before.First().Value.Center);
        for (int second = 0; second < 6; second++)
        {
            Host.Advance(1);
            var after = Places();
            // Only a caption found in both maps can count as moved; a button that has appeared or
            // gone is passed over, which also keeps the lookup in the message from failing.
            var moved = before.Where(place => after.TryGetValue(place.Key, out var now) && now != place.Value).ToList();
            Assert.True(moved.Count == 0, string.Join("; ", moved.Select(m => $"{m.Key} {m.Value} -> {after[m.Key]}")));
        }
    }

    [Theory]
    [InlineData("plot")]
    [InlineData("list")]
    [InlineData("capital")]
    public void ACountdownUnderARestingPointerLeavesTheButtonsWhereTheyWere(string what)
    {
        int plot = World.FreePlot(Land.Crop);
        Do(CommandKind.Build, plot, World.Farm);
        QueueHouses(waiting: 2);
        if (what == "plot")
            View.OpenTile(plot, plot: true);
        else if (what == "list")
            View.OpenBuildList();
        else
            BuildingPopups.Open(Capital);
        Host.Advance(2);
        var before = Places();
        Host.Input.MoveMouse(before.First().Value.Center);
        for (int second = 0; second < 12; second++)
        {
            Pass(1);
            var after = Places();
            var moved = before.Where(place => after.TryGetValue(place.Key, out var now) && now != place.Value).ToList();
            Assert.True(
                moved.Count == 0,
                second + ": " + string.Join("; ", moved.Select(m => $"{m.Key} {m.Value} -> {after[m.Key]}"))
            );
        }
    }

    /// <summary>
    /// Buttons may share a caption, which ToDictionary would reject as a duplicate key, so the
    /// first of each group stands for it.
    /// </summary>
    Dictionary<string, Rect> Places() =>
        User.Shown<UiButton>()
            .Where(button => button.Caption != null && button.Rect.IsShown)
            .GroupBy(button => button.Caption!)
            .ToDictionary(group => group.Key, group => group.First().Rect.ScreenArea);
}
