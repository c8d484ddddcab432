/*
 * Gathers the places that DrawMapMarks filters, counts and draws. Camps, capitals, battles, armies
 * and special places give a mark each, while hills and water are thinned out: HillsAndWaters cuts
 * the map into squares of TerrainStep cells, and TerrainOfBlock gives each square one mark or
 * none. The order in MarkedPlaces is the drawing order, so a later group covers an earlier one.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What the world's picture marks, and where.
public sealed partial class WorldView
{
    /// <summary>Hills and water get one mark at most in a square of cells with this side.</summary>
    const int TerrainStep = 7;

    /// <summary>
    /// A place without a name gets its icon alone at any zoom.
    /// </summary>
    readonly record struct MarkedPlace(Mark Kind, int Cell, string? Name = null);

    /// <summary>From the lowest mark to the one on top.</summary>
    List<MarkedPlace> MarkedPlaces() =>
        [
            .. SpecialPlaces(),
            .. HillsAndWaters(),
            .. world.Camps.Select(CampPlace),
            .. OtherCapitals(),
            .. world.Battles.Select(battle => new MarkedPlace(Mark.Battle, battle.Cell)),
            .. OwnArmies.Select(army => new MarkedPlace(Mark.Army, army.Cell)),
            new(Mark.Home, HomeCell, "Home"),
        ];

    IEnumerable<MarkedPlace> SpecialPlaces()
    {
        if (world.Designs is not { } designs)
            yield break;
        foreach (var (cell, index) in designs.Painted)
        {
            // An index outside Entries finds no special entry and is passed over. A special place
            // also loses its mark once somebody owns the cell or it is cleared.
            if (
                designs.Entries.ElementAtOrDefault(index) is not { Special: true } entry
                || world.Owner[cell] >= 0
                || world.Cleared(cell)
            )
                continue;
            string? name = DesignStore.Get(entry.Id)?.name;
            yield return new(Mark.Special, cell, string.IsNullOrEmpty(name) ? "Special place" : Markup.Literal(name));
        }
    }

    /// <summary>
    /// Only lairs carry a name, which shows their level; a kind that is neither lair nor pirates
    /// counts as robbers.
    /// </summary>
    static MarkedPlace CampPlace(ThreatCamp camp) =>
        camp.Kind switch
        {
            ThreatCamp.Lair => new(Mark.Lair, camp.Cell, $"Lair Lv.{camp.Level}"),
            ThreatCamp.Pirates => new(Mark.Pirates, camp.Cell),
            _ => new(Mark.Robbers, camp.Cell),
        };

    /// <summary>
    /// A player's id is the index in world.Players. The own id is left out because the home mark
    /// stands for it, and a negative capital means there is none to mark.
    /// </summary>
    IEnumerable<MarkedPlace> OtherCapitals() =>
        from id in Enumerable.Range(0, world.Players.Count)
        let player = world.Players[id]
        where id != Me && !world.IsWild(id) && player.Capital >= 0
        select new MarkedPlace(player.Bot ? Mark.Lord : Mark.Player, player.Capital, PlotNames.Lord(world, id));

    IEnumerable<MarkedPlace> HillsAndWaters()
    {
        // Blocks start at every seventh cell from 0, so the last ones may be cut short: a width of
        // 20 gives blocks at 0, 7 and 14, the last 6 wide. TerrainOfBlock stops at the map's edge.
        for (int row = 0; row < map.Height; row += TerrainStep)
        {
            for (int column = 0; column < map.Width; column += TerrainStep)
            {
                if (TerrainOfBlock(column, row) is { } place)
                    yield return place;
            }
        }
    }

    MarkedPlace? TerrainOfBlock(int firstColumn, int firstRow)
    {
        const int Middle = TerrainStep / 2;
        const int FewestSeen = 6;
        var (hills, water) = (new TerrainTally(), new TerrainTally());
        int seen = 0;
        for (int down = 0; down < Math.Min(TerrainStep, map.Height - firstRow); down++)
        {
            for (int across = 0; across < Math.Min(TerrainStep, map.Width - firstColumn); across++)
            {
                int cell = (firstRow + down) * map.Width + firstColumn + across;
                if (!SeenCell(cell))
                    continue;
                seen++;
                // Steps across plus steps down from the middle, which is 3 in both directions:
                // across 5 and down 1 gives 2 + 2 = 4.
                int offMiddle = Math.Abs(across - Middle) + Math.Abs(down - Middle);
                if (IsHill(map.Type[cell]))
                    hills.Count(cell, offMiddle);
                else if (IsMapWater(map.Type[cell]))
                    water.Count(cell, offMiddle);
            }
        }
        // With fewer than six seen cells the block gets no mark, whatever they are.
        if (seen < FewestSeen)
            return null;
        // Hills are asked first, so they win where both terrains stand out.
        if (hills.StandsOutAmong(seen))
            return new(Mark.Hills, hills.Closest);
        return water.StandsOutAmong(seen) ? new(Mark.Water, water.Closest) : null;
    }

    /// <summary>A block's cells of one terrain, and the one of them that is closest to the block's middle.</summary>
    struct TerrainTally
    {
        const int Fewest = 5;
        const int OneIn = 4;

        int cells;
        int closestBy;

        public int Closest { get; private set; }

        public void Count(int cell, int offMiddle)
        {
            // The first cell is taken whatever its distance, since closestBy starts at 0 and
            // nothing could beat that. On a tie the earlier cell stays.
            if (cells++ == 0 || offMiddle < closestBy)
                (Closest, closestBy) = (cell, offMiddle);
        }

        /// <summary>
        /// At least five cells and at least a quarter of those seen. Up to 20 seen cells, five are
        /// enough; with all 49 seen it takes 13, as 4 * 12 = 48 falls short.
        /// </summary>
        public readonly bool StandsOutAmong(int seen) => cells >= Fewest && OneIn * cells >= seen;
    }
}
