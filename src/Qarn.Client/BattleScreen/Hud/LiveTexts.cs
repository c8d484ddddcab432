/*
 * Words the state of a world battle for the score card and the result card. Head counts come from
 * BattleTally and the names of camps and lords from PlotNames. Nothing is kept between calls, so a
 * caller has to ask again to see a change.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>What the screen says of a battle of the world, as rich text.</summary>
public static class LiveTexts
{
    public const string FieldWon = "The field is won; the plot stays free.";

    public static string Place(World world, WorldBattle watched)
    {
        (WorldMap map, int cell) = (world.Map, watched.Cell);
        if (!watched.Siege)
            return $"{Land.Name(map.Type[cell])} Lv.{map.Level[cell]} ({map.Col(cell)}, {map.Row(cell)})";
        // A negative owner means that no lord holds the capital, which then goes by the side that
        // holds the battle.
        int owner = world.CapitalOwner(cell);
        string name = owner >= 0 ? PlotNames.Lord(world, owner) : PlotNames.Side(watched.Battle.HolderCamp);
        return $"the capital of {name} ({map.Col(cell)}, {map.Row(cell)})";
    }

    /// <summary>A camp's name and strength, with those still to enter and the troops queued at the battle.</summary>
    public static string Side(WorldBattle watched, int camp)
    {
        int coming = BattleTally.Coming(watched.Battle, camp);
        // Counts whole troops in the queue, whereas the number above counts single soldiers: "+12
        // coming" and "1 troop waiting" are different units.
        int waiting = watched.Queue.Count(queued => World.CampOf(queued.Army.Owner) == camp);
        string text = $"{NameOf(camp)}  {BattleTally.Alive(watched.Battle, camp)}";
        if (coming > 0)
            text += $" <size=24>+{coming} coming</size>";
        if (waiting > 0)
            text += $" <size=24>· {waiting} troop{(waiting == 1 ? "" : "s")} waiting</size>";
        return text;
    }

    /// <summary>
    /// Wall is tested first, so Gate matters only where there is a wall.
    /// </summary>
    public static string DoorName(WorldBattle watched) =>
        !watched.Wall ? "Door"
        : watched.Gate ? "Gate"
        : "Wall";

    public static string Door(WorldBattle watched, Fighter door)
    {
        string name = DoorName(watched);
        if (door.Dead)
            return watched.Wall ? $"The {name.ToLowerInvariant()} is broken" : "The castle has fallen";
        string rule = watched.Wall
            ? "archers shoot from it; struck once its guards are gone"
            : "struck once its defenders are gone";
        return $"{name} {door.Hp:N0}/{door.MaxHp:N0}  ·  {rule}";
    }

    /// <summary>How the battle ended, told to one camp.</summary>
    public static string Verdict(WorldBattle watched, int myCamp)
    {
        // The order of the cases matters: the garrison and the player's own camp are dealt with
        // first, then a negative winner, so that the last lines speak only of some other camp.
        int winner = watched.Battle.Winner;
        if (winner == World.GarrisonCamp)
            return "The garrison held.";
        if (winner == myCamp && watched.Siege)
            return "The capital is yours.";
        // A broken robbers' camp, say, wins the field and leaves the plot to nobody.
        if (winner == myCamp)
            return WorldSession.World?.Owner[watched.Cell] < 0 ? FieldWon : "The plot is yours.";
        if (winner < 0)
            return "Nobody won.";

        // A winner that already held the place took nothing, so the prize is left out. Defender is
        // checked for being negative before CampOf is asked about it.
        bool held =
            winner == watched.Battle.HolderCamp || (watched.Defender >= 0 && winner == World.CampOf(watched.Defender));
        string prize = watched.Siege ? " and took the capital." : " and took the plot.";
        return NameOf(winner) + " won" + (held ? "." : prize);
    }

    static string NameOf(int camp) => PlotNames.Side(camp);
}
