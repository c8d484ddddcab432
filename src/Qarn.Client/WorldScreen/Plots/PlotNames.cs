using Qarn.Sim;

namespace Qarn.Client;

/// <summary>What the things on a cell are called, with their levels.</summary>
public static class PlotNames
{
    public static string Lord(World world, int player) => Markup.Literal(world.Players[player].Name);

    public static string Capital(World world, int lord) => "Capital of " + Lord(world, lord);

    public static string Camp(ThreatCamp camp) =>
        camp.Kind switch
        {
            ThreatCamp.Pirates => $"Pirate landing  Lv.{camp.Level}",
            ThreatCamp.Lair => $"Monster lair  Lv.{camp.Level}",
            _ => $"Robbers' camp  Lv.{camp.Level}",
        };

    /// <summary>Null when nobody's building stands on the cell.</summary>
    public static string? Building(World world, int cell)
    {
        var building = world.BuildingAt(cell);
        if (world.Owner[cell] < 0 || World.DefOf(building.Type) is not { } def)
            return null;
        return $"{def.Name}  Lv.{building.Level}{(world.Ready(cell) ? "" : "  (building)")}";
    }

    public static string Ground(WorldMap map, int cell) =>
        Land.Name(map.Type[cell]) + (map.Level[cell] != 0 ? $"  Lv.{map.Level[cell]}" : "");

    /// <summary>The land's name as it stands inside a sentence.</summary>
    public static string GroundWord(WorldMap map, int cell) => Land.Name(map.Type[cell]).ToLowerInvariant();
}
