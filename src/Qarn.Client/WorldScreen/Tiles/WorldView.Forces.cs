/*
 * Adds the tile sheet's rows that count soldiers, and the lines that tell which armies stand on a
 * cell. Forces groups units by shown name or by kind, then hands one group list to PackForces or
 * PlainForces, as Pack decides. Separately, TroopLines splits the armies standing on the cell by
 * side: friendly ones get a full line from StandingTroopLine, foreign ones only a count. The code
 * changes nothing in the world; it reads it and adds widgets through Row and Note.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    /// <summary>
    /// Indexed modulo its length in PackForces, so frames can be added or removed here without
    /// touching that code, as long as one remains.
    /// </summary>
    static readonly string[] TroopFrames =
    [
        "ItemFrame_01_Normal_Yellow",
        "ItemFrame_01_Normal_Blue",
        "ItemFrame_01_Normal_Plum",
        "ItemFrame_01_Normal_Gray",
    ];

    public static string KindIcon(PawnDef d) =>
        d.Type switch
        {
            PawnType.Pikeman => "axe",
            PawnType.Peltast => "shield",
            PawnType.Archer => "bow",
            PawnType.Sowar => "staff",
            PawnType.Machine => "catapult",
            PawnType.Beast => "beast",
            PawnType.Hero => "helmet",
            _ => "enemy",
        };

    /// <summary>A row of tiles that counts the soldiers by name, or by their kind.</summary>
    void Forces(IEnumerable<PawnDef> soldiers, string label, bool byKind)
    {
        // Heroes keep their own name even when byKind is set, so two Archers and a hero give two
        // groups, of 2 and 1. Each group is drawn from its first unit, whose type picks the icon.
        // GroupBy keeps the order of first appearance, so the tiles follow the order of the
        // soldiers.
        var groups = soldiers
            .GroupBy(unit =>
                byKind && unit.Type != PawnType.Hero
                    ? PawnType.Name(unit.Type)
                    : SoldierLooks.DisplayName(unit) ?? unit.Name
            )
            .Select(group => (group.First(), group.Count(), group.Key))
            .ToList();
        if (Pack)
            PackForces(groups, label);
        else
            PlainForces(groups, label);
    }

    void PlainForces(List<(PawnDef Unit, int Count, string Name)> groups, string label)
    {
        var row = Row(10);
        row.Get<StackLayout>()!.Align = Align.TopLeft;
        Ui.Size(Ui.Label(row, label, 28, UiTheme.InkSoft, bold: true), 170, 60);
        var grid = GridRect(row, "Forces", new(244, 60), new(10), columns: 3);
        Ui.Size(grid, flexW: 1);
        foreach (var (unit, count, name) in groups)
        {
            var tile = Ui.Panel(grid, UiTheme.PaperDark, radius: 22, "Force");
            Ui.HStack(tile, spacing: 6).Padding = new Insets(Left: 8, Right: 10, Top: 4, Bottom: 4);
            Ui.Icon(tile, KindIcon(unit), 48);
            Ui.Size(Ui.Label(tile, $"<b>{count}</b> {name}", 24, UiTheme.Ink).AutoSize(16, 24), height: 52);
        }
    }

    internal void PackForces(List<(PawnDef Unit, int Count, string Name)> groups, string label)
    {
        var row = Row(14);
        row.Get<StackLayout>()!.Align = Align.TopLeft;
        Ui.Size(Gui.Text(row, label, 28, GuiPack.InkWarm).AutoSize(16, 28), 190, 50);
        var grid = GridRect(row, "Forces", new(112, 118), new(10, 6), columns: 8);
        Ui.Size(grid, flexW: 1);
        foreach (var (index, (unit, count, name)) in groups.Index())
        {
            var tile = Ui.Rect(grid, name);
            // The frame colour depends on the tile's place alone, not on the kind of unit: with
            // four frames, the fifth tile (index 4) takes 4 % 4 = 0, the first frame again.
            var frame = Gui.TopLeft(Gui.Spawn(TroopFrames[index % TroopFrames.Length], tile), 14, 0, 84, 84);
            Gui.Picture(frame, TroopIcon(unit.Type), 64).At(10, 7, 64, 64);
            Gui.Text(frame, $"{count}", 30, Color.White, Align.BottomRight, numbers: true, outline: true)
                .At(10, 48, 70, 36);
            // A long name takes a second line down to the next row of tiles, rather than run into its neighbours.
            Gui.Text(tile, name, 21, GuiPack.InkSoft, Align.Top).At(0, 86, 112, 38).AutoSize(11, 21);
            // The tiles bounce only while plotFresh is set, so a sheet rebuilt without it stays
            // still. Delays grow by 0.04 a tile: 0.19 for the first, 0.23 for the second.
            if (plotFresh)
                Tween.Bounce(frame, 0.4f, delay: 0.15f + 0.04f * (index + 1));
        }
    }

    void TroopLines(int c)
    {
        // A lookup answers a missing key with an empty sequence, so both sides can be read even
        // when no army stands here.
        var armies = ArmiesStandingOn(c).ToLookup(army => OnMySide(army.Owner));
        if (armies[true].Any())
            Note("<b>Armies here</b>");
        foreach (var army in armies[true])
            Note(StandingTroopLine(army), army.Owner == Me ? UiTheme.You : UiTheme.Good);
        if (armies[false].Count() is > 0 and var foreign)
            Note($"{foreign} troop{Plural(foreign)} of another lord stand here.", UiTheme.Enemy);
    }

    string StandingTroopLine(WorldArmy army)
    {
        string whose = army.Owner == Me ? "Your" : PlotNames.Lord(world, army.Owner) + "'s";
        return $"{whose} troop {army.Id}{Dot}{LeaderWords(army)}{Dot}{MakeUp(army)}"
            + $"  ({army.Troops.Count}/{World.MaxUnits}){(army.BattleId != 0 ? Dot + "fighting" : "")}";
    }

    static string LeaderWords(WorldArmy army)
    {
        // A captain's number is an index into army.Troops, and a negative one means there is none.
        // The captain is named ahead of a hero; with neither, the result is empty.
        if (World.CaptainOf(army) is >= 0 and var captain)
            return "captain: " + (SoldierLooks.DisplayName(army.Troops[captain]) ?? army.Troops[captain].Name);
        return army.Hero != null ? "led by " + Heroes.Get(army.Hero.HeroId)?.Name : "";
    }
}
