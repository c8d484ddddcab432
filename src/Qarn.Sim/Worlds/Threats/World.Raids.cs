/*
 * Runs a camp's raid from departure to return. TickRaid starts it when due, SendRaid turns part of
 * the band into an army of the wilds, RaiderArrives settles what happens where that army stops,
 * Strike robs the plot and sends it home, and RejoinBand puts the men back. The camp's Raid stays
 * set until they are home or lost, which holds back the next raid, while RaidTarget returns to -1
 * once they have struck.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    const int SmallestRaid = 3;
    const int RaidTakePct = 15;

    // A raid picks the plot with the lowest score: a building lures it a cell and a half further.
    const int RaidScorePerCell = 10;
    const int RaidBuildingLure = 15;

    /// <summary>Sends half of the camp's band against its target's land, if there are men and a plot to raid.</summary>
    public void SendRaid(ThreatCamp camp)
    {
        // Set before the checks, so a camp that cannot raid now waits a full interval instead of
        // searching again every tick.
        camp.NextRaidMs = TimeMs + RaidEveryMs;
        if (!HasCapital(camp.Target) || camp.Band.Count < SmallestRaid)
            return;
        int target = PlotToRaid(camp);
        if (target < 0)
            return;

        // A band of 9 sends 4, and a band of 3 to 7 sends 3. The check above guarantees at least 3
        // men, so the removal below stays in range.
        int raiders = Math.Max(SmallestRaid, camp.Band.Count / 2);
        var raid = RaiseEmptyTroop(Players[EnsureWilds()], camp.Cell);
        // The men must be copied before RemoveRange, since TakeLast reads the band as it is at
        // that moment.
        raid.Troops.AddRange(camp.Band.TakeLast(raiders).Reverse());
        camp.Band.RemoveRange(camp.Band.Count - raiders, raiders);
        // A non-null answer means the march was refused. The men go back at once, and the camp
        // records no raid.
        if (Send(raid, target) != null)
        {
            RejoinBand(camp, raid);
            return;
        }
        camp.Raid = raid;
        camp.RaidTarget = target;
        ReportThreat(
            target,
            $"{camp.Name} ({raiders}) are coming for your {RaidPrize(target)} at {Coordinates(target)}! An army there will stop them.",
            camp.Target
        );
    }

    /// <summary>Settles an outlaw army that has reached the plot it raids, or its own camp.</summary>
    public void RaiderArrives(WorldArmy a, int from)
    {
        // No camp claims the army once its camp has been freed, so it is dissolved. Otherwise home
        // is checked first, then a running battle, walls and hostile troops; only a plot without
        // any of these is struck.
        if (CampOfRaid(a) is not { } camp)
            Disband(a);
        else if (a.Cell == camp.Cell)
        {
            RejoinBand(camp, a);
            camp.RaidTarget = -1;
        }
        else if (BattleAt(a.Cell) is { } battle)
            Join(battle, a, from);
        else if (!WallFight(a, from))
        {
            var defenders = Hostile(a, a.Cell);
            if (defenders.Count == 0)
                Strike(camp, a);
            else
                Open(a.Cell, a, from, defenders, []);
        }
    }

    /// <summary>The raid robs the cell it stands on and heads home.</summary>
    public void Strike(ThreatCamp camp, WorldArmy a)
    {
        // If the land changed hands during the march, nobody is robbed: the default tuple is all
        // zeros and the news says little was found.
        var realm = Owner[a.Cell] == camp.Target ? RealmOf(camp.Target) : null;
        var (villagers, food, gold) = realm == null ? default : Pillage(camp, realm);
        string raided = $"{camp.Name} raided {Coordinates(a.Cell)}";
        string text =
            villagers > 0 || food + gold > 0
                ? $"{raided}: {villagers} villager{(villagers == 1 ? "" : "s")}, {food} food and {gold} gold taken. Beat their {camp.Place} to free them."
                : raided + " but found little.";
        ReportThreat(a.Cell, text, camp.Target);
        // When no march home is possible, the men rejoin the band directly.
        if (Send(a, camp.Cell) != null)
            RejoinBand(camp, a);
        camp.RaidTarget = -1;
    }

    void TickRaid(ThreatCamp camp)
    {
        // A raid that was wiped out or disbanded is no longer in Armies. Forgetting it here lets
        // the camp raid again.
        if (camp.Raid != null && !Armies.Contains(camp.Raid))
        {
            camp.Raid = null;
            camp.RaidTarget = -1;
        }
        if (
            camp.Kind != ThreatCamp.Lair
            && camp.Raid == null
            && TimeMs >= camp.NextRaidMs
            && BattleAt(camp.Cell) == null
        )
            SendRaid(camp);
    }

    int PlotToRaid(ThreatCamp camp)
    {
        int best = -1;
        int bestScore = int.MaxValue;
        foreach (int cell in OwnedCells(camp.Target))
        {
            if (cell == Players[camp.Target].Capital || BattleAt(cell) != null || HasReadyWalls(cell))
                continue;
            int lure = BuildingAt(cell).Type != 0 ? RaidBuildingLure : 0;
            // A building 4 cells away scores 40 - 15 = 25 and beats bare land at 3 cells with 30,
            // but at 5 cells it scores 35 and loses. On a tie the plot found first stays.
            int score = RaidScorePerCell * Map.Distance(camp.Cell, cell) - lure;
            if (score < bestScore)
                (best, bestScore) = (cell, score);
        }
        return best;
    }

    string RaidPrize(int cell)
    {
        int type = BuildingAt(cell).Type;
        return type == 0 ? Land.Name(Map.Type[cell]) : DefOf(type)?.Name ?? "land";
    }

    void RejoinBand(ThreatCamp camp, WorldArmy raid)
    {
        camp.Band.AddRange(raid.Troops);
        camp.Raid = null;
        Disband(raid);
    }

    (int Villagers, long Food, long Gold) Pillage(ThreatCamp camp, Realm realm)
    {
        // The watchmen's value is the per cent of the stores that a raid still gets: the lower, the better.
        int watchmen = PolicyValue(camp.Target, Policies.Watchmen);
        // Leaves at least one villager. A level 2 camp exposes 3 people in a realm of 10, but only
        // 1 in a realm of 2.
        int exposed = Math.Max(0, Math.Min(camp.Level + 1, realm.Population - 1));
        // With 3 exposed, no watchmen lose all 3, a value of 10 or more loses 1, and 7 to 9 loses
        // none, as the division rounds down. Values of 1 to 6 protect everyone.
        int villagers = watchmen switch
        {
            <= 0 => exposed,
            >= 10 => exposed / 2,
            >= 7 => exposed / 4,
            _ => 0,
        };
        realm.Population -= villagers;
        camp.Captives += villagers;
        lastRaidMs[camp.Target] = TimeMs;

        long Steal(int res)
        {
            // Without watchmen 15 per cent is taken, so a stock of 2000 loses 300. The exact
            // amount goes into the camp's loot, from which WinBackLoot pays whoever beats it; only
            // the returned number is rounded to whole units.
            long taken = realm.Stock[res] * (watchmen > 0 ? watchmen : RaidTakePct) / 100;
            realm.Stock[res] -= taken;
            camp.Loot[res] += taken;
            return taken / Res.Unit;
        }
        return (villagers, Steal(Res.Food), Steal(Res.Gold));
    }
}
