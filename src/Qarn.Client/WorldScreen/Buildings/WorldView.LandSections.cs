/*
 * Draws the part of the building window that belongs to land buildings. LandSection picks one
 * section by type: shrines show what they reach, houses go to HouseSection, and types with a path
 * base show their workers, output and group limit. The figures are read from the world at each
 * drawing, and nothing here sends a command.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    void LandSection(int c, Building b, BuildingDef d)
    {
        // Buildings that match none of these tests get no land section.
        if (b.Type == World.Shrine)
            ShrineSection(c, b);
        else if (b.Type == World.House)
            HouseSection(b, d);
        else if (World.PathBase(b.Type) != 0)
            WorkSection(c, b, d);
    }

    void ShrineSection(int c, Building b)
    {
        var around = CellsAround(c, World.ShrineReachAt(b.Level));
        // Leaves out the shrine's own cell and cells that are not mine before the buildings are
        // counted.
        var reached = around.Where(cell => cell != c && world.Owner[cell] == Me).Select(world.BuildingAt).ToList();
        int houses = reached.Count(building => building.Type == World.House);
        // Depends on the numeric order of the type constants: a type above House counts as a work
        // building unless it is a Shrine. A new type above House would be counted here too.
        int works = reached.Count(building => building.Type is > World.House and not World.Shrine);
        Note(BuildingTexts.ShrineReach(b.Level));
        Note($"<b>In reach</b>: {houses} house{Plural(houses)}{Dot}{works} work building{Plural(works)}", UiTheme.Ink);
        if (b.Level < World.TenTop)
            Note($"Level {b.Level + 1}: {BuildingTexts.ShrineGifts(b.Level + 1)}", UiTheme.You);

        int shrines = world.OwnedCells(Me).Count(cell => world.BuildingAt(cell).Type == World.Shrine);
        int most = World.DefOf(World.Shrine)!.MaxCount;
        Note($"Your shrines: {shrines} / {most}", shrines < most ? UiTheme.InkSoft : UiTheme.Warn);
    }

    void WorkSection(int c, Building b, BuildingDef d)
    {
        // OutputOf can return null, and then no work figures are drawn.
        if (MyRealm is not { } realm || world.OutputOf(c) is not { } output)
            return;
        // The warning shows only while the staff is below the need: 3 of 5 brings it up, 5 of 5
        // does not.
        string lack =
            output.Staff < output.Need
                ? Dot + Ui.Rich("short of villagers: build houses, keep them happy", PackBad)
                : "";
        Note($"<b>Workers {output.Staff} / {output.Need}</b>{Dot}villagers from your houses{lack}", UiTheme.Ink);
        Note("<b>A minute</b>: " + string.Join(Dot, BuildingTexts.WorkFactors(world, c, output)));
        if (output.Makes.Count > 0)
            AmountRow("Makes", output.Makes, UiTheme.Good);
        if (output.Burns.Count > 0)
            AmountRow("Burns", output.Burns, UiTheme.Warn);
        if (output.Idle)
            Note(
                $"Idle: it needs {Res.Names[d.Uses >= 0 ? d.Uses : d.AlsoUses[0].Res].ToLowerInvariant()} in store.",
                UiTheme.Bad
            );
        SeasonNote(b.Type);
        GroupLimitNote(World.LimitGroup(b.Type), realm);
    }

    /// <summary>
    /// Any group other than farms and lumber camps is worded as quarries, so the caller must pass
    /// one of these three.
    /// </summary>
    void GroupLimitNote(int group, Realm realm)
    {
        string kinds = group switch
        {
            World.Farm => "farms (Livestock Farms and Barns too)",
            World.LumberCamp => "lumber camps (Saw Mills too)",
            _ => "quarries (Iron Quarries and Steel Works too)",
        };
        var (have, limit) = (world.GroupCount(Me, group), World.LimitOf(group, realm.HallLevel));
        // The line turns to the warning colour as soon as the limit is reached, not only beyond
        // it.
        Note($"Your realm: {have} / {limit} {kinds}", have < limit ? UiTheme.InkSoft : UiTheme.Warn);
    }
}
