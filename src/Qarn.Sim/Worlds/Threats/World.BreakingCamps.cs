/*
 * Ends a camp, whether an army walks into it empty or beats its garrison in battle. Both ways lead
 * to Free, which removes the camp, updates what depended on it and pays the winner through
 * LairTreasure or WinBackLoot. Stocks and loot are counted in fractions, Res.Unit to one whole
 * unit, while bounties and the news use whole units.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    const int CampGoldPerLevel = 20;

    /// <summary>An army walks into a camp whose whole band is away or dead.</summary>
    public void BreakEmptyCamp(WorldArmy a, ThreatCamp camp, bool attackPlot)
    {
        bool taken = attackPlot && CanHold(a.Owner, a.Cell) && JoinsLandOf(a.Owner, a.Cell);
        if (taken)
        {
            Take(Players[a.Owner], a.Cell);
            if (camp.Kind == ThreatCamp.Lair)
                TakeBigTile(Players[a.Owner], a.Cell);
        }
        // Free runs while the report is being filled in, so the camp is gone and the winner paid
        // before the report is added.
        Reports.Add(
            new BattleReport
            {
                Cell = a.Cell,
                WinnerPlayer = a.Owner,
                Garrison = true,
                Taken = taken,
                Players = [a.Owner],
                Text = Free(camp, a.Owner),
            }
        );
    }

    /// <summary>Lets raids that came through strike, and frees a beaten camp, whose news replaces the text.</summary>
    public string ThreatsAfterBattle(WorldBattle wb, int winner, string text)
    {
        foreach (var army in wb.Sides.Values)
        {
            if (!IsWild(army.Owner) || army.Size == 0 || army.Marching || !Armies.Contains(army))
                continue;
            // Outlaws who fought at their own camp, or who stand on land their target does not
            // own, have nothing to rob here.
            if (CampOfRaid(army) is { } home && army.Cell != home.Cell && Owner[army.Cell] == home.Target)
                Strike(home, army);
        }
        bool garrisonBeaten = wb.Garrison && winner >= 0 && !IsWild(winner);
        return garrisonBeaten && CampAt(wb.Cell) is { } camp ? Free(camp, winner) : text;
    }

    /// <summary>Removes a beaten camp, sends its captives home, pays the winner, and returns the news.</summary>
    public string Free(ThreatCamp camp, int winner)
    {
        // The camp leaves the list before CapitalsOrCampsMoved is told, so anything worked out
        // again from Camps no longer finds it.
        Camps.Remove(camp);
        CapitalsOrCampsMoved();
        RedrawCampGround(camp);
        // Undoes the +1 from PitchCamp. Player, cell and radius must match that call, or sight
        // would be left over.
        AddVision(Players[camp.Target], camp.Cell, CampSight, -1);
        MarkCleared(camp.Cell);
        RealmOf(camp.Target)?.Population += camp.Captives;
        // Counted for the target, whoever won. PitchCamp halves this number, so every second
        // beaten camp raises the level of the target's later camps by one, up to its cap.
        campsBeaten[camp.Target] = campsBeaten.GetValueOrDefault(camp.Target) + 1;
        return camp.Kind == ThreatCamp.Lair ? LairTreasure(camp, winner) : WinBackLoot(camp, winner);
    }

    string WinBackLoot(ThreatCamp camp, int winner)
    {
        int bounty = Bounty(camp, winner, CampGoldPerLevel);
        long food = camp.Loot[Res.Food] / Res.Unit;
        long gold = camp.Loot[Res.Gold] / Res.Unit + bounty;
        var leftBehind = new List<string>();
        if (RealmOf(winner) is { } realm)
        {
            food = Haul(realm, Res.Food, camp.Loot[Res.Food], leftBehind);
            for (int res = Res.Food + 1; res < Res.Count; res++)
                Haul(realm, res, camp.Loot[res], leftBehind);
            // The bounty goes straight into the stock, not through Haul, so a full store does not
            // reduce it.
            realm.Stock[Res.Gold] += bounty * Res.Unit;
        }
        string captives =
            camp.Captives < 1
                ? "nobody was held there"
                : $"{camp.Captives} villager{(camp.Captives == 1 ? " is" : "s are")} home again";
        return $"{Players[winner].Name} broke the {camp.Place} at {Coordinates(camp.Cell)}: {captives}; {food} food and {gold} gold won back"
            + HaulEnding(leftBehind);
    }

    /// <summary>
    /// The policy adds per cent to the base. A level 3 camp at 20 per level pays 60 with a policy
    /// value of 0, and 3 * 150 * 20 / 100 = 90 with 50.
    /// </summary>
    int Bounty(ThreatCamp camp, int winner, int perLevel) =>
        camp.Level * (PolicyValue(winner, Policies.SuperBounty) + 100) * perLevel / 100;

    /// <summary>Stores what fits and notes the rest. Returns the whole units stored.</summary>
    long Haul(Realm realm, int res, long thousandths, List<string> leftBehind)
    {
        // What does not fit is not kept anywhere; it is only named for the news.
        long stored = Gain(realm, res, thousandths) / Res.Unit;
        long left = thousandths / Res.Unit - stored;
        if (left > 0)
            leftBehind.Add($"{left} {GoodsWord(res)}");
        return stored;
    }

    static string HaulEnding(List<string> leftBehind) =>
        leftBehind.Count == 0 ? "." : $"; the store was full: {string.Join(", ", leftBehind)} left behind.";
}
