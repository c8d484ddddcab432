namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The buildings within this many cells of a capital are its town.</summary>
    public const int TownReach = 3;

    /// <summary>Battlefield cells to one world cell of the town.</summary>
    public const int TownScale = 5;

    public int DoorHp(int holder, int baseHp) =>
        (int)((DoorBonus[DoorLevel(holder)] + PolicyValue(holder, Policies.IronBoundDoor) + 100L) * baseHp / 100);

    /// <summary>The cells of the finished buildings round a capital, ascending.</summary>
    public List<int> TownCells(int capital)
    {
        if (capital < 0 || Buildings == null)
            return [];
        var town = CellsWithin(capital, TownReach);
        town.RemoveAll(cell => cell == capital || Owner[cell] != Owner[capital] || !Ready(cell));
        town.Sort();
        return town;
    }

    /// <summary>Where the town's buildings stand on the field of a siege.</summary>
    public List<(Hex At, int Type, int Level)> TownLayout(int capital) =>
        TownCells(capital)
            .ConvertAll(cell =>
            {
                var offset = FieldOffset(capital, cell);
                var building = BuildingAt(cell);
                return (new Hex(TownScale * offset.Q, TownScale * offset.R), building.Type, building.Level);
            });

    Battle SiegeField(int cell, int holder, uint seed)
    {
        var plan = FieldFor?.Invoke(cell);
        var battle = new Battle(Math.Max(SiegeRadius, plan?.Radius ?? 0), PlotKind.Door, CampOf(holder), seed);
        plan?.ApplyTo(battle);
        return battle;
    }

    /// <summary>Puts the door, the tower and the town on the field.</summary>
    void Fortify(WorldBattle fight, int holder)
    {
        GiveHolderPolicy(fight, holder);
        var baseTower = PawnTable.Get(TowerId, TowerLevel) ?? PawnTable.Get(TowerId, 1)!;
        // A policy raises the tower alone: the door keeps the base tower's hit points.
        fight.Battle.SetupDoor(RaisedTower(holder) ?? baseTower, DoorHp(holder, baseTower.Hp));
        foreach (var building in TownLayout(fight.Cell))
            fight.Battle.PlaceBuilding(building.At);
        fight.Players.Add(holder);
    }

    PawnDef? RaisedTower(int holder)
    {
        for (int bonus = PolicyValue(holder, Policies.HeartOfProtection); bonus >= 0; bonus--)
        {
            if (PawnTable.Get(TowerId, TowerLevel + bonus) is { } tower)
                return tower;
        }
        return null;
    }
}
