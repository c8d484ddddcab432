namespace Qarn.Sim;

// Giving players their capitals, realms and first troops.
public sealed partial class World
{
    /// <summary>No capital is seated this near to a threat camp.</summary>
    public const int CampSeatGap = 4;

    internal const int SeatRadius = 2;
    internal const int SeatCells = 19;
    const int BotStartArmies = 3;
    const int BotStartSoldiers = 30;
    const int StartPopulation = 4;

    static readonly int[] StartStock = Res.Price(food: 150, wood: 120, stone: 60, gold: 50);

    /// <summary>Seats the players of a new world, each where a capital fits. One who finds no place goes without.</summary>
    public void Seat(int spacing, int minRing, int maxRing)
    {
        List<int> sites = [];
        for (int cell = 0; cell < Map.Count; cell++)
        {
            int ring = Map.Distance(Centre, cell);
            if (ring >= minRing && ring <= maxRing && GoodSeat(cell))
                sites.Add(cell);
        }
        for (int left = sites.Count; left > 1; left--)
        {
            int drawn = Rand(left);
            (sites[left - 1], sites[drawn]) = (sites[drawn], sites[left - 1]);
        }

        bool HasRoom(int site) =>
            Players.All(other => other.Capital < 0 || Map.Distance(other.Capital, site) >= spacing);

        foreach (WorldPlayer player in Players)
        {
            if (sites.FindIndex(HasRoom) is >= 0 and int index)
                PlaceCapital(player, sites[index]);
        }
    }

    public bool GoodSeat(int cell)
    {
        Map.Around(cell, SeatRadius, around);
        foreach (int plot in around)
        {
            if (!Map.Holdable(plot))
                return false;
        }
        return around.Count == SeatCells && FarFromCamps(cell);
    }

    public bool FarFromCamps(int cell)
    {
        foreach (ThreatCamp camp in Camps)
        {
            if (Map.Distance(camp.Cell, cell) <= CampSeatGap)
                return false;
        }
        return true;
    }

    public void PlaceCapital(WorldPlayer player, int cell)
    {
        player.Capital = cell;
        CapitalsOrCampsMoved();
        ClearCampsAround(cell, SeatRadius);
        foreach (int plot in CellsWithin(cell, 1))
            Claim(player, plot);
        AddVision(player, cell, VisionCapital, +1);

        if (player.Bot)
            StartBotArmies(player);
        else
            StartTroop(player);
        FoundRealm(player);
        player.NextMusterMs = TimeMs + MusterEveryMs;
        player.TruceUntilMs = TimeMs + CapitalTruceMs;
    }

    /// <summary>Removes the threat camps within reach of a cell; their captives go home.</summary>
    public void ClearCampsAround(int cell, int reach)
    {
        for (int index = Camps.Count - 1; index >= 0; index--)
        {
            ThreatCamp camp = Camps[index];
            if (Map.Distance(camp.Cell, cell) > reach)
                continue;
            Camps.RemoveAt(index);
            CapitalsOrCampsMoved();
            RedrawCampGround(camp);
            if (IsPlayer(camp.Target))
                AddVision(Players[camp.Target], camp.Cell, CampSight, -1);
            if (camp.Raid != null)
                RecallRaid(camp.Raid);
            if (RealmOf(camp.Target) is { } realm)
                realm.Population += camp.Captives;
        }
    }

    /// <summary>A human player's first troop: the hero's own line, with an escort when that line shoots.</summary>
    public void StartTroop(WorldPlayer player)
    {
        WorldArmy army = NewArmy(player, 0, null);
        army.Troops.AddRange(Enumerable.Repeat(PawnTable.Get(StartKind(player.Hero), 0)!, StartLineSoldiers));
        if (player.Hero is Heroes.Ranger or Heroes.Mage)
        {
            int escort = RecruitKinds[Rand(2) == 0 ? Line.Barbarian : Line.Knight];
            army.Troops.AddRange(Enumerable.Repeat(PawnTable.Get(escort, 0)!, StartShieldSoldiers));
        }
    }

    /// <summary>Gives the player a new realm, in place of any earlier one, and a Hall on the capital.</summary>
    public void FoundRealm(WorldPlayer player)
    {
        Buildings ??= new Building[Map.Count];
        while (Realms.Count <= player.Id)
            Realms.Add(null);

        var realm = new Realm { Population = StartPopulation };
        for (int res = 0; res < Res.Count; res++)
            realm.Stock[res] = StartStock[res] * Res.Unit;
        Realms[player.Id] = realm;
        SetBuilding(
            player.Capital,
            new Building
            {
                Type = Hall,
                Level = 1,
                ReadyMs = TimeMs,
            }
        );
    }

    void StartBotArmies(WorldPlayer bot)
    {
        for (int raised = 0; raised < BotStartArmies; raised++)
            NewArmy(bot, BotStartSoldiers, HeroLoadout.Default(Heroes.All[Rand(Heroes.All.Length)]));
    }

    // Raiders who are fighting fight on without a side: a battle that named a lost army could not be saved.
    void RecallRaid(WorldArmy raid)
    {
        Disband(raid);
        foreach (WorldBattle battle in Battles)
        {
            battle.Queue.RemoveAll(waiting => waiting.Army == raid);
            for (int side = battle.Sides.Count - 1; side >= 0; side--)
            {
                if (battle.Sides.GetAt(side).Value == raid)
                    battle.Sides.RemoveAt(side);
            }
        }
    }
}
