namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>The width of a cell; speeds are in these pixels a second.</summary>
    public const int CellPx = 80;
    const int LeastVelocity = 10;

    /// <summary>Path searches run; a statistic only.</summary>
    public long Searches;

    readonly PathSearch paths;

    public long SearchCells => paths.CellsReached;

    /// <summary>The first step of a shortest free path to a cell from which the target is in range, or -1.</summary>
    public int FirstStepTowards(Fighter fighter, Fighter target)
    {
        if (!IsWall(target))
            return FirstStepToCell(fighter.Cell, target.Cell, fighter.Def.Range);
        Searches++;
        return paths.StepNearWall(fighter.Cell, fighter.Def.Range);
    }

    /// <summary>The first step of a shortest free path to a cell near another, or -1.</summary>
    public int FirstStepToCell(int from, int to, int within)
    {
        Searches++;
        return paths.StepNear(from, Grid.Cells[to], within);
    }

    /// <summary>The fighter's speed with everything that bears on it, at the battle's pace.</summary>
    public int VelocityOf(Fighter fighter)
    {
        int velocity = PerMille(fighter.Def.Velocity, Mult(fighter, BuffKind.Velocity));
        velocity = PerMille(velocity, SkyVelocity(fighter));

        int swiftFeet = FromPercent(PolicyOf(fighter)?.SwiftFeet ?? 0);
        // A soldier takes the policy's swift feet as they are; a hero only gains from them.
        if (fighter.Hero == null)
            velocity = PerMille(velocity, 1000 + swiftFeet + SoldierSpeedBonus(fighter));
        else if (swiftFeet > 0)
            velocity = PerMille(velocity, 1000 + swiftFeet);
        if (TimeOnField(fighter) < 12 * SecondMs)
            velocity = PerMille(velocity, 1000 + ExV(fighter, SignatureId.RapidAssault, 200));
        if (fighter.Hero == null && fighter.Def.Mounted && TimeOnField(fighter) < 10 * SecondMs)
            velocity = PerMille(velocity, 1000 + ExV(fighter, SignatureId.RidersRush, 200));
        if (heroes.Count > 0)
            velocity = PerMille(velocity, NamedVelocity(fighter));
        return Math.Max(LeastVelocity, velocity * PacePct / 100);
    }

    static int TravelMs(int cells, int speed) => speed == 0 ? 0 : cells * CellPx * SecondMs / speed;

    int SoldierSpeedBonus(Fighter soldier)
    {
        int bonus =
            ExV(soldier, HeroKit.ForcedMarch, 100)
            + ExV(soldier, SignatureId.QuickMarch, 150)
            + ExV(soldier, SignatureId.Drilled, 80)
            + ExV(soldier, SignatureId.Momentum, 100)
            + ExV(soldier, SignatureId.Onrush, 120);
        if (soldier.Def.Type == PawnType.Archer)
            bonus += ExV(soldier, SignatureId.Skirmishers, 100) + ExV(soldier, SignatureId.LightRangers, 80);
        if (soldier.Army?.Hero?.Trinket == HeroKit.WarHorn)
            bonus += HeroKit.WarHornSpeed;
        return bonus;
    }

    /// <summary>Starts a step into the cell; false when the search found none.</summary>
    bool TryStep(Fighter fighter, int cell)
    {
        if (cell == NoCell)
            return false;
        fighter.FromCell = fighter.Cell;
        fighter.Cell = cell;
        NoteCell(fighter);
        SetOccupant(cell, fighter.Id);
        fighter.Act = Act.Moving;
        fighter.ActStartMs = TimeMs;
        int stepMs = TravelMs(1, VelocityOf(fighter));
        fighter.ActEndMs = TimeMs + (TerrainOf(cell) == Slow ? 2 * stepMs : stepMs);
        return true;
    }
}
