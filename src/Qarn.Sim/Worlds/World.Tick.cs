namespace Qarn.Sim;

public sealed partial class World
{
    public const int TickMs = 100;

    readonly List<(WorldArmy Army, int From)> arrived = [];

    // How much of each change list the client has had its chance to read.
    int ownerSeen;
    int fogSeen;
    int buildingSeen;

    /// <summary>Advances the world by one tick. The order of these steps is part of the rules.</summary>
    public void Tick()
    {
        TimeMs += TickMs;
        ForgetSeenChanges();
        armiesByOwnerStale = true;
        armiesByCellStale = true;
        lookupsChecked = false;
        ticking = true;

        TickMarches();
        TickBattles();
        TickEconomy();
        TickRings();
        TickHealing();
        TickScouts();
        TickTrade();
        TickThreats();
        TickWeather();
        TickPlayers();
        ticking = false;

        ownerSeen = OwnerChanges.Count;
        fogSeen = FogChanges.Count;
        buildingSeen = BuildingChanges.Count;
    }

    /// <summary>Settles what an army does on the last cell of its path, having stepped there from another.</summary>
    public void ArriveAt(WorldArmy army, int from)
    {
        if (IsWild(army.Owner))
            RaiderArrives(army, from);
        else if (BattleAt(army.Cell) is { } battle)
            Join(battle, army, from);
        else if (!WallFight(army, from))
            ContestCell(army, from);
    }

    // What commands changed since the last tick stays in the lists, to be read after this one.
    void ForgetSeenChanges()
    {
        Reports.Clear();
        Migrations.Clear();
        OwnerChanges.RemoveRange(0, Math.Min(ownerSeen, OwnerChanges.Count));
        FogChanges.RemoveRange(0, Math.Min(fogSeen, FogChanges.Count));
        BuildingChanges.RemoveRange(0, Math.Min(buildingSeen, BuildingChanges.Count));
    }

    // Everyone steps before anyone arrives, so that an arriving army finds the others already moved.
    // The walk also fills the tables of armies by cell and by owner, while each army is at hand. A step that asks
    // for an owner's armies has that table made whole at once, and the walk then leaves it be.
    void TickMarches()
    {
        ClearArmyCells();
        if (armiesByOwnerStale)
            ClearArmyOwners();
        foreach (WorldArmy army in Armies)
        {
            if (army.Marching && TimeMs >= army.StepStartMs + army.StepMs)
                StepAlongPath(army);
            TableArmyCell(army);
            if (armiesByOwnerStale)
                TableArmyOwner(army);
        }
        armiesByCellStale = false;
        armiesByOwnerStale = false;
        foreach ((WorldArmy army, int from) in arrived)
            ArriveAt(army, from);
        arrived.Clear();
    }

    void StepAlongPath(WorldArmy army)
    {
        int from = army.Cell;
        army.Cell = army.Path.TakeFirst();
        AddVision(Players[army.Owner], from, VisionArmy, -1);
        AddVision(Players[army.Owner], army.Cell, VisionArmy, +1);

        if (army.Marching)
        {
            army.StepStartMs = TimeMs;
            army.StepMs = army.FixedStepMs > 0 ? army.FixedStepMs : StepCost(army.Path[0], army);
            return;
        }
        army.MarchFrom = -1;
        army.FixedStepMs = 0;
        SetTarget(army, -1);
        if (!army.Returning)
            arrived.Add((army, from));
        army.Returning = false;
    }

    void ContestCell(WorldArmy army, int from)
    {
        int cell = army.Cell;
        List<WorldArmy> defenders;
        bool mayAttack;
        bool siege;
        ThreatCamp? foughtCamp = null;
        List<PawnDef> garrison = [];

        // The cell's capital, camp and nearest capital are asked several times before anything changes, so they are
        // looked up in the tables, checked afresh if anything moved a capital or camp since they last were.
        if (!ticking)
            lookupsChecked = false;
        HoldLookups();
        try
        {
            defenders = Hostile(army, cell);
            mayAttack = MayAttack(army.Owner, cell);
            siege = mayAttack && CapitalOwner(cell) >= 0;
            if (!siege)
            {
                foughtCamp = mayAttack || Owner[cell] == army.Owner ? CampAt(cell) : null;
                if (mayAttack || foughtCamp != null)
                    garrison = GarrisonOf(cell);
            }
        }
        finally
        {
            ReleaseLookups();
        }
        if (siege)
        {
            OpenSiege(cell, army, from, defenders);
            return;
        }
        if (defenders.Count > 0 || garrison.Count > 0)
            Open(cell, army, from, defenders, garrison);
        else if (foughtCamp != null)
            BreakEmptyCamp(army, foughtCamp, mayAttack);
        else if (mayAttack)
            Take(Players[army.Owner], cell);
    }

    void TickPlayers()
    {
        lookupsChecked = false;
        for (int id = 0; id < Players.Count; id++)
        {
            WorldPlayer player = Players[id];
            Muster(player);
            if (player.Bot && TimeMs >= player.NextThinkMs)
                BotTurn(player);
        }
    }
}
