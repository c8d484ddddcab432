namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>Robbers and pirates watch the road this many cells round their camp.</summary>
    public const int RobReach = 2;

    /// <summary>The per cent chance of a robbery on each watched cell.</summary>
    public const int RobChance = 25;
    public const int RobSharePercent = 30;

    public const byte HomewardLeg = 1;

    public void TickTrade()
    {
        for (int index = Orders.Count - 1; index >= 0; index--)
        {
            if (TimeMs >= Orders[index].ExpireMs || !HasCapital(Orders[index].Seller))
                Withdraw(Orders[index]);
        }
        for (int index = Transits.Count - 1; index >= 0; index--)
            TickCaravan(Transits[index]);
        TickTradeBots();
    }

    /// <summary>A battle threatens the player's realm, so that its caravans stand still.</summary>
    public bool CityAttacked(int player)
    {
        foreach (var battle in Battles)
        {
            if (battle.Defender == player || (Owner[battle.Cell] == player && battle.Players.Count > 1))
                return true;
        }
        return false;
    }

    /// <summary>Starts a caravan between two capitals. Whether it will be robbed is decided now.</summary>
    public void Dispatch(
        int owner,
        int to,
        byte kind,
        int merchants,
        int goods,
        int goodsCount,
        int back,
        int backCount
    )
    {
        var caravan = new Transit
        {
            Id = nextTradeId++,
            Owner = owner,
            To = to,
            Kind = kind,
            Merchants = merchants,
            FromCell = Players[owner].Capital,
            ToCell = Players[to].Capital,
            GoodsType = goods,
            GoodsCount = goodsCount,
            BackType = back,
            BackCount = backCount,
            NeedMs = TradeMs(owner, to),
        };
        LayAmbush(caravan);
        Transits.Add(caravan);
    }

    /// <summary>The first camp of robbers or pirates that watches the cell.</summary>
    public ThreatCamp? RobbersNear(int cell)
    {
        // Asked for every cell of every caravan's road as it sets out, so without a closure.
        foreach (var camp in Camps)
            if (camp.Kind != ThreatCamp.Lair && Map.Distance(camp.Cell, cell) <= RobReach)
                return camp;
        return null;
    }

    void LayAmbush(Transit caravan)
    {
        int steps = Map.Distance(caravan.FromCell, caravan.ToCell);
        for (int step = 1; step < steps; step++)
        {
            int cell = Map.IndexOf(Hex.Lerp(Map.HexOf(caravan.FromCell), Map.HexOf(caravan.ToCell), step, steps));
            if (cell < 0)
                continue;
            var robbers = RobbersNear(cell);
            if (robbers == null || Rand(100) >= RobChance)
                continue;
            caravan.RobAtMs = (int)((long)step * caravan.NeedMs / steps);
            caravan.RobCamp = robbers.Id;
            caravan.RobShare = RobSharePercent;
            return;
        }
    }

    void TickCaravan(Transit caravan)
    {
        caravan.Paused = CityAttacked(caravan.Owner);
        if (caravan.Paused)
            return;
        caravan.ElapsedMs += TickMs;
        bool outward = caravan.Leg != HomewardLeg;
        if (outward && caravan.RobAtMs >= 0 && caravan.ElapsedMs >= caravan.RobAtMs)
            Rob(caravan);
        if (caravan.ElapsedMs < caravan.NeedMs)
            return;
        if (outward)
        {
            Store(caravan.To, caravan.GoodsType, caravan.GoodsCount);
            TurnHome(caravan);
        }
        else
        {
            Store(caravan.Owner, caravan.BackType, caravan.BackCount);
            Transits.Remove(caravan);
        }
    }

    void Rob(Transit caravan)
    {
        caravan.RobAtMs = -1;
        int stolen = (int)((long)caravan.GoodsCount * caravan.RobShare / 100);
        if (stolen < 1 || Camps.Find(camp => camp.Id == caravan.RobCamp) is not { } robbers)
            return;
        caravan.GoodsCount -= stolen;
        if (IsResourceGoods(caravan.GoodsType))
            robbers.Loot[caravan.GoodsType] += stolen * Res.Unit;
        string text =
            $"{robbers.Name} robbed {Players[caravan.Owner].Name}'s traders of {stolen} {GoodsWord(caravan.GoodsType)}";
        ReportThreat(robbers.Cell, text, caravan.Owner, caravan.To);
    }

    /// <summary>Either capital may have moved or fallen meanwhile; without one, the caravan keeps the cell it knows.</summary>
    void TurnHome(Transit caravan)
    {
        int home = HasCapital(caravan.Owner) ? Players[caravan.Owner].Capital : caravan.FromCell;
        caravan.FromCell = HasCapital(caravan.To) ? Players[caravan.To].Capital : caravan.ToCell;
        caravan.ToCell = home;
        caravan.Leg = HomewardLeg;
        caravan.ElapsedMs = 0;
        caravan.NeedMs = CaravanMs(caravan.Owner, caravan.FromCell, caravan.ToCell);
    }
}
