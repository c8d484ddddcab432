using Qarn.Sim;

namespace Qarn.Client;

/// <summary>What the things on a cell are called, with their levels.</summary>
public static class PlotNames
{
    /// <summary>The names that a player gets who chose none: words of the game, read in the player's language.</summary>
    static readonly string[] GivenNames = ["You", "Commander"];

    /// <summary>
    /// A player's name as rich text. The name that a player chose shows letter for letter and is never taken for a
    /// word of the game; a computer player's, or the name given to one who chose none, is read like any other text.
    /// </summary>
    public static string Lord(World world, int player) => Lord(world.Players[player]);

    public static string Lord(WorldPlayer player) =>
        Chose(player) ? Markup.Name(player.Name) : Markup.Literal(player.Name);

    /// <summary>A troop's title as rich text: the one its player gave it, else its number.</summary>
    public static string Troop(WorldArmy army) => army.Title is { } title ? Markup.Name(title) : World.TitleOf(army);

    /// <summary>A sentence of the world's or the server's, with the names that its players chose marked as names.</summary>
    public static string News(World world, string sentence) =>
        Lang.WithNames(sentence, world.Players.Where(Chose).Select(player => player.Name));

    static bool Chose(WorldPlayer player) => !player.Bot && !GivenNames.Contains(player.Name);

    /// <summary>The name of one side of a battle of the session's world, as rich text.</summary>
    public static string Side(int camp) =>
        WorldSession.World is { } world && world.IsPlayer(World.PlayerOf(camp))
            ? Lord(world, World.PlayerOf(camp))
            : Markup.Literal(WorldSession.CampName(camp));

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
