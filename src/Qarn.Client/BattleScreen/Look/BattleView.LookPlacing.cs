using Qarn.Sim;

namespace Qarn.Client;

// On the player's own plot: a tap on a building opens its window, and in placing mode a tap on a unit and then on a
// tile moves the unit there, which is sent to the world at once.
public sealed partial class BattleView
{
    const int DefenderEdge = 1;

    /// <summary>Outside placing mode. True when the tap has been handled, or the view has left.</summary>
    bool TapOnBuilding()
    {
        if (selectedCell < 0 || selectedCell == lookLastSelected || !LookOwn)
            return false;
        World world = LookWorld!;
        bool battleOn = world.BattleAt(lookCell) != null;
        if (townLayout != null && TownBuildingAt(selectedCell) is >= 0 and int townCell)
        {
            lookLastSelected = selectedCell;
            if (battleOn)
            {
                string name = World.DefOf(world.BuildingAt(townCell).Type)?.Name ?? "building";
                Note("A battle is on inside your walls: the " + name + " can't be used until it ends.");
            }
            else if (!BuildingPopups.Open(townCell))
                LeaveForTile(townCell);
            return true;
        }
        if (!OnPlotBuilding(selectedCell))
            return false;
        lookLastSelected = selectedCell;
        if (battleOn || !BuildingPopups.Open(lookCell))
            LeaveForTile(lookCell);
        return true;
    }

    /// <summary>The world screen opens the tile when it starts.</summary>
    void LeaveForTile(int cell)
    {
        WorldSession.OpenTileOnReturn = cell;
        BackToMap();
    }

    /// <summary>The world cell of the town building under a field cell, or -1.</summary>
    public int TownBuildingAt(int fieldCell)
    {
        if (townLayout == null || townCells == null || fieldCell < 0)
            return NoCell;
        Hex tapped = battle.Grid.Cells[fieldCell];
        for (int index = 0; index < townLayout.Count && index < townCells.Count; index++)
        {
            Hex at = townLayout[index].At;
            int centre = battle.Grid.IndexOf(at);
            if (Hex.Distance(at, tapped) <= 1 && centre >= 0 && battle.TerrainOf(centre) == Battle.Blocked)
                return townCells[index];
        }
        bool nearKeep = Hex.Distance(tapped, default) <= 2 && battle.TerrainOf(fieldCell) == Battle.Blocked;
        return nearKeep ? lookCell : NoCell;
    }

    /// <summary>Whether a field cell is part of the building that stands in the middle of the plot.</summary>
    public bool OnPlotBuilding(int cell) =>
        LookWorld is { Buildings: not null } world
        && lookCell >= 0
        && world.BuildingAt(lookCell).Type != 0
        && battle.TerrainOf(cell) == Battle.Blocked
        && Hex.Distance(battle.Grid.Cells[cell], default) < 2;

    void TapWhilePlacing()
    {
        switch (ReadPickTap(ref lookLastSelected, lookPick, out Fighter? tapped))
        {
            case PickTap.None:
                return;
            case PickTap.Move:
                MovePickedTo(selectedCell);
                return;
            case PickTap.Drop:
                lookPick = NoFighter;
                break;
            case PickTap.Fighter:
                PickDefender(tapped!);
                break;
        }
        testOverlay++;
    }

    void MovePickedTo(int cell)
    {
        MoveDefender(cell);
        lookLastSelected = selectedCell = NoCell;
    }

    void PickDefender(Fighter tapped)
    {
        bool mine = LookOwn;
        if (tapped.Hero == null && mine && OwnTroop(tapped) != null)
        {
            lookPick = tapped.Id;
            return;
        }
        lookPick = NoFighter;
        if (mine && tapped.Hero == null)
            Note("That troop isn't yours.");
    }

    /// <summary>Moves the picked defender to a field cell and sends the troop's new places to the world.</summary>
    public void MoveDefender(int to)
    {
        Fighter? picked = battle.Get(lookPick);
        WorldArmy? troop = OwnTroop(picked);
        lookPick = NoFighter;
        testOverlay++;
        if (troop == null)
            return;
        int radius = battle.Grid.Radius;
        if (battle.TerrainOf(to) == Battle.Blocked || !InDefenceZone(to))
        {
            Note("Defenders stand on green tiles only.");
            return;
        }
        Fighter? other = battle.Get(battle.OccupantOf(to));
        if (other != null && other.Army?.Id != troop.Id)
        {
            Note("Another troop stands there.");
            return;
        }
        if (DefendPlaces(troop, picked!, other, to) is not { } places)
            return;

        var sent = new short[2 * places.Count];
        for (int unit = 0; unit < places.Count; unit++)
        {
            Hex own = ZoneTable.FromField(battle.Grid.Cells[places[unit]], attacker: false, DefenderEdge, radius);
            (sent[2 * unit], sent[2 * unit + 1]) = ((short)own.Q, (short)own.R);
        }
        string text =
            "d:"
            + string.Join(
                ';',
                places.Select((_, unit) => $"{WholeText(sent[2 * unit])},{WholeText(sent[2 * unit + 1])}")
            );
        var command = new Command(CommandKind.Formation, WorldSession.Me, troop.Id, troop.Formation, 0, text);
        if (WorldSession.Do(command) is { } refusal)
        {
            Note("Can't: " + refusal);
            lookKey = null;
            return;
        }
        Note("Moved. That is where it stands when this plot is attacked.");
        battle.Relocate(picked, to);
        lookPlacesSent[troop.Id] = sent;
        lookMovesAwaited.Add(PlacesKey(lookPlacesSent));
        lookMovesPending = lookMovesAwaited.Count;
        testOverlay++;
    }

    /// <summary>
    /// The field cell of each of the troop's units once the picked one stands on the target, swapping with a unit of
    /// the same troop there; null, with a note, when some unit has no fighter to stand for it.
    /// </summary>
    List<int>? DefendPlaces(WorldArmy troop, Fighter picked, Fighter? other, int to)
    {
        var places = new List<int>(troop.Troops.Count);
        HashSet<int> used = [];
        int pickIndex = NoCell;
        int swapIndex = NoCell;
        for (int unit = 0; unit < troop.Troops.Count; unit++)
        {
            Fighter? stand = Prefer(picked, other).FirstOrDefault(fighter => StandsFor(fighter, troop, unit, used));
            places.Add(stand?.Cell ?? NoCell);
            if (stand == null)
                continue;
            used.Add(stand.Id);
            if (stand == other)
                swapIndex = unit;
            if (stand == picked)
                pickIndex = unit;
        }
        if (pickIndex < 0)
        {
            Note("That unit can't be moved.");
            return null;
        }
        if (swapIndex >= 0)
            places[swapIndex] = places[pickIndex];
        places[pickIndex] = to;
        if (places.Contains(NoCell))
        {
            Note("Some of the troop are not on the field: try again in a moment.");
            return null;
        }
        return places;
    }

    /// <summary>Each unit is found by its very definition, which the world lends to the fighter.</summary>
    static bool StandsFor(Fighter? fighter, WorldArmy troop, int unit, HashSet<int> used) =>
        fighter is { Hero: null, Dead: false }
        && !used.Contains(fighter.Id)
        && fighter.Army?.Id == troop.Id
        && ReferenceEquals(fighter.Unit ?? fighter.Def, troop.Troops[unit]);

    /// <summary>The two given first, then every fighter of the battle.</summary>
    public IEnumerable<Fighter> Prefer(Fighter? first, Fighter? second)
    {
        if (first != null)
            yield return first;
        if (second != null)
            yield return second;
        foreach (Fighter fighter in battle.Fighters)
            yield return fighter;
    }

    bool InDefenceZone(int cell) =>
        LookWorld!.FormationZones.InZone(
            battle.Grid.Cells[cell],
            attacker: false,
            DefenderEdge,
            battle.Grid.Radius,
            lookField
        );

    void DrawLookOverlay(LineBuilder lines)
    {
        if (lookCell < 0 || battle is null || !lookSetting)
            return;
        if (LookOwn)
            DrawDefenceZone(lines);
        var orange = new Color(1, 0.45f, 0.2f);
        foreach (int cell in battle.Grid.EdgeCells(DefenderEdge, depth: 1))
            Outline(lines, cell, orange.WithAlpha(0.8f), 0.025f, orange.WithAlpha(0.12f));
    }

    void DrawDefenceZone(LineBuilder lines)
    {
        for (int cell = 0; cell < battle.Grid.Count; cell++)
        {
            if (battle.TerrainOf(cell) == Battle.Blocked)
                continue;
            Color colour = InDefenceZone(cell) ? new Color(0.1f, 0.9f, 0.2f, 0.42f) : new Color(1, 0.08f, 0.06f, 0.38f);
            lines.Fill(OnGround(CellPos(cell)), 0.44f, colour, 0.4f);
        }
        var blue = new Color(0.35f, 0.6f, 1);
        var gold = new Color(1, 0.85f, 0.25f);
        foreach (Fighter fighter in battle.Fighters)
        {
            if (fighter.Dead || fighter.Hero != null || OwnTroop(fighter) == null)
                continue;
            if (fighter.Id == lookPick)
                Outline(lines, fighter.Cell, gold, 0.05f, gold.WithAlpha(0.3f));
            else
                Outline(lines, fighter.Cell, blue.WithAlpha(0.9f), 0.025f, blue.WithAlpha(0.12f));
        }
    }
}
