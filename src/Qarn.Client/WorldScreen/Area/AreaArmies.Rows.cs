/*
 * Works out which troops and garrisons on the current cell the player may see, and turns them into
 * titled rows. Rows picks one source by what the player knows, and TroopRow and GarrisonRow give
 * the rows their titles and colours. KeyNow boils the same rows down, with the player's horses and
 * armoury, to a string that can be compared to notice a change.
 */
using System.Text;
using Qarn.Sim;

namespace Qarn.Client;

// Who stands on the cell, as far as the player may know.
public static partial class AreaArmies
{
    /// <param name="Army">Null for a garrison.</param>
    sealed record Row(string Title, Color Colour, WorldArmy? Army, List<PawnDef> Units);

    public static string HeroName(WorldArmy a) =>
        a.Hero switch
        {
            null => "",
            { PortraitId: not 0 } hero => HeroKit.GetPortrait(hero.PortraitId)?.Name ?? "hero",
            var hero => Heroes.Get(hero.HeroId)?.Name ?? "hero",
        };

    static List<Row> Rows()
    {
        // The order matters: a battle the player sees or fights in hides the other sources, while
        // one out of sight falls through to them. A scout's report comes last and counts only if
        // it lists a garrison.
        if (World.BattleAt(cell) is { } battle && (World.Sees(Me, cell) || battle.Players.Contains(Me)))
            return BattleRows(battle);
        if (World.CanLookInside(Me, cell))
            return RestingRows();
        if (World.ScoutedAt(Me, cell) is { Garrison.Count: > 0 } report)
            return [GarrisonRow($"Garrison, as your scout saw it {Ago(report.AtMs)} ago", report.Garrison)];
        return [];
    }

    static List<Row> BattleRows(WorldBattle battle)
    {
        // A lookup gives an empty group for a missing key, so a side without armies simply adds no
        // rows.
        var defends = battle.Sides.Values.ToLookup(army => army.Owner == battle.Defender);
        return
        [
            .. defends[false].Select(army => TroopRow("ATTACKER  ", army)),
            .. defends[true].Select(army => TroopRow("DEFENDER  ", army)),
            .. battle.Queue.Select(waiting => TroopRow("WAITING  ", waiting.Army)),
        ];
    }

    static List<Row> RestingRows()
    {
        // False sorts before true, so the player's own troops lead, and the sort keeps the rest in
        // their former order.
        var mineFirst = World
            .Armies.Where(army => army.Cell == cell && !army.Marching)
            .OrderBy(army => army.Owner != Me);
        var rows = mineFirst.Select(army => TroopRow("", army)).ToList();
        if (World.GarrisonOf(cell) is { Count: > 0 } garrison)
            rows.Add(GarrisonRow("Garrison", garrison));
        return rows;
    }

    static Row GarrisonRow(string title, List<PawnDef> units) =>
        new(title + Dot + units.Count, GuiPack.InkWarm, null, units);

    static Row TroopRow(string side, WorldArmy army)
    {
        // The range test must precede the last case, which looks the owner up by number.
        var (owner, colour) = army.Owner switch
        {
            var player when player == Me => ("You", UiTheme.You),
            var player when player < 0 || player >= World.Players.Count => ("?", UiTheme.Enemy),
            var player => (PlotNames.Lord(World, player), World.Allies(player, Me) ? UiTheme.Good : UiTheme.Enemy),
        };
        string hero = army.Hero != null ? $"{Dot}hero: {HeroName(army)}" : "";
        string title = $"{side}{owner}{Dot}Troop {army.Id}{hero}{Dot}{army.Troops.Count}/{World.MaxUnits}";
        return new Row(title, colour, army, army.Troops);
    }

    static string Place(WorldMap map)
    {
        // A capital takes precedence over a building, and a building counts only on an owned cell;
        // otherwise the land is named.
        if (World.CapitalOwner(cell) is >= 0 and var lord)
            return PlotNames.Capital(World, lord);
        var building = World.BuildingAt(cell);
        return World.Owner[cell] >= 0 && World.DefOf(building.Type) is { } def
            ? $"{def.Name} Lv.{building.Level}"
            : $"{Land.Name(map.Type[cell])} Lv.{map.Level[cell]}";
    }

    static string KeyNow()
    {
        const int HealthStep = 50;
        var key = new StringBuilder();
        foreach (var row in Rows())
        {
            key.Append($"|{row.Title}");
            // Health enters in steps of 50, so a fall from 999 to 950 leaves the key alone (19),
            // while 949 changes it (18). Garrison units have no army and count as full.
            foreach (var (i, unit) in row.Units.Index())
                key.Append($",{unit.Id}{unit.Level}{(unit.Mounted ? 'h' : '-')}{HealthOf(row.Army, i) / HealthStep}");
        }
        // The unit panel shows horse and weapon stocks, so a change in them must change the key as
        // well.
        if (World.RealmOf(Me) is { } realm)
        {
            key.Append($"#{realm.Horses}");
            foreach (var (kind, count) in realm.Armoury)
                key.Append($";{kind}={count}");
        }
        return key.ToString();
    }
}
