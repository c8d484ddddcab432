namespace Qarn.Sim;

public sealed partial class World
{
    const int CapitalTakenXp = 300;

    // Plunder in whole units for each level of the land.
    const int PlunderGoods = 25;
    const int PlunderGold = 10;
    const int OpportunistGoldPerEra = 100;

    /// <summary>The player takes the cell, whose natural garrison is gone for good.</summary>
    public void Take(WorldPlayer player, int cell)
    {
        MarkCleared(cell);
        bool changesHands = Owner[cell] != player.Id;
        Claim(player, cell);
        if (changesHands && Map.Holdable(cell))
            MigrantsFrom(player.Id, cell);
    }

    /// <summary>The player also takes the free plots around a big site's centre.</summary>
    public void TakeBigTile(WorldPlayer player, int centre)
    {
        for (int dir = 0; dir < Hex.Directions.Length; dir++)
        {
            int next = Map.Neighbor(centre, dir);
            if (next >= 0 && Owner[next] < 0 && Map.Holdable(next) && CampAt(next) == null)
                Take(player, next);
        }
    }

    public bool BordersFriendly(int player, int cell)
    {
        for (int dir = 0; dir < Hex.Directions.Length; dir++)
        {
            int next = Map.Neighbor(cell, dir);
            if (next >= 0 && Owner[next] >= 0 && SameSide(player, Owner[next]))
                return true;
        }
        return false;
    }

    /// <summary>Settlers of a newly taken plot may move in, the likelier the happier the realm is.</summary>
    public void MigrantsFrom(int player, int cell)
    {
        if (RealmOf(player) is not { } realm || IsWild(player) || realm.Population >= realm.Housing)
            return;
        int chance = Math.Clamp((realm.Happiness - 50) / 2 + 30, 10, 80);
        if (Rand(100) >= chance)
            return;
        int settlers = Math.Min(realm.Housing - realm.Population, Map.Level[cell] + 1);
        realm.Population += settlers;
        Migrations.Add((player, cell, settlers));
    }

    /// <summary>Goods for beating a plot's garrison. The tutorial's player has no realm to keep them in.</summary>
    public void Plunder(int player, int cell)
    {
        if (RealmOf(player) is not { } realm)
            return;
        long thousandths = (PolicyValue(player, Policies.SuperBounty) + 100) * 10L * Map.Level[cell];
        int goods = Map.Type[cell] switch
        {
            Land.Crop => Res.Food,
            Land.Wood => Res.Wood,
            _ => Res.Stone,
        };
        realm.Stock[goods] += PlunderGoods * thousandths;
        realm.Stock[Res.Gold] += PlunderGold * thousandths;
    }

    public bool Cleared(int cell) => cleared != null && cleared[cell] != 0;

    /// <summary>The victim's whole realm passes to the conqueror, and the victim starts again far away.</summary>
    public void FallCapital(int victim, int conqueror)
    {
        var loser = Players[victim];
        var winner = Players[conqueror];
        int cell = loser.Capital;
        FallenCapitals.Add(cell);
        if (BuildingAt(cell).Type == Hall)
            SetBuilding(cell, default);
        CapitalsTaken++;
        GiveXp(conqueror, CapitalTakenXp, "a capital taken");
        LoseCapital(loser);
        TakeTown(victim, conqueror);
        foreach (int plot in OwnedCells(victim).ToArray())
            Take(winner, plot);
        DisbandIdleArmies(victim);
        Spoils(victim, conqueror);
        ClearPolicies(victim);

        string text = $"{winner.Name} took the capital of {loser.Name}";
        int site = FreshSite(cell);
        if (site >= 0)
        {
            PlaceCapital(loser, site);
            text += $"; {loser.Name} starts again elsewhere";
        }
        Reports.Add(
            new BattleReport
            {
                Cell = cell,
                WinnerPlayer = conqueror,
                Taken = true,
                Capital = true,
                Players = [victim, conqueror],
                Text = text,
            }
        );
    }

    /// <summary>Houses and producing plots are kept as conquered, walls stand, the rest is razed.</summary>
    public void TakeTown(int victim, int conqueror)
    {
        if (Buildings == null)
            return;
        foreach (int cell in BuildingsOf(victim).ToArray())
        {
            int type = Buildings[cell].Type;
            if (type is Hall or Walls or CastleWall or CastleGate)
                continue;
            if (LimitGroup(type) == 0)
            {
                SetBuilding(cell, default);
                continue;
            }
            SetBuilding(cell, Buildings[cell] with { Conquered = true });
        }
        if (RealmOf(victim) is { } fallen && RealmOf(conqueror) is { } rising)
        {
            rising.Population += Math.Max(0, fallen.Population);
            fallen.Population = 0;
        }
    }

    /// <summary>The goods and weapons that the conqueror's policies win from a fallen capital.</summary>
    public void Spoils(int victim, int conqueror)
    {
        if (RealmOf(conqueror) is not { } realm)
            return;
        int percent = PolicyValue(conqueror, Policies.Plunderer);
        if (percent > 0 && RealmOf(victim) is { } fallen)
            CarryOffStores(fallen, realm, percent);
        int times = PolicyValue(conqueror, Policies.Opportunist);
        if (times > 0)
        {
            realm.Stock[Res.Gold] += times * realm.Era * OpportunistGoldPerEra * Res.Unit;
            GiveWeapons(conqueror, times);
        }
    }

    void CarryOffStores(Realm from, Realm to, int percent)
    {
        for (int res = 0; res < Res.Count; res++)
        {
            long taken = percent * from.Stock[res] / 100;
            if (Res.Capped(res))
                taken = Math.Max(0, Math.Min(taken, StorageOf(to) * Res.Unit - to.Stock[res]));
            from.Stock[res] -= taken;
            to.Stock[res] += taken;
        }
    }

    void MarkCleared(int cell)
    {
        cleared ??= new byte[Map.Count];
        cleared[cell] = 1;
    }

    void LoseCapital(WorldPlayer player)
    {
        if (player.Capital >= 0)
            AddVision(player, player.Capital, VisionCapital, -1);
        player.Capital = -1;
        CapitalsOrCampsMoved();
    }

    /// <summary>Removes the player's armies, but for those that are in a battle.</summary>
    void DisbandIdleArmies(int player)
    {
        for (int index = Armies.Count - 1; index >= 0; index--)
        {
            if (Armies[index].Owner == player && Armies[index].BattleId == 0)
                Disband(Armies[index]);
        }
    }
}
