namespace Qarn.Sim;

public sealed partial class World
{
    public const int BattleTicksPerWorldTick = 2;

    // Experience of the players, as against that of their units.
    const int BattleWonXp = 20;
    const int BattleWonXpPerLevel = 2;
    const int BattleLostXp = 5;
    const int PlotConqueredXpPerLevel = 10;

    public void TickBattles()
    {
        for (int index = Battles.Count - 1; index >= 0; index--)
        {
            var wb = Battles[index];
            LetIn(wb);
            wb.Battle.Weather = BattleWeatherAt(wb.Cell);
            for (int step = 0; step < BattleTicksPerWorldTick && !wb.Battle.Over; step++)
            {
                wb.Battle.Tick();
                AfterBattleTick?.Invoke(wb);
            }
            if (wb.Battle.Over)
            {
                Battles.RemoveAt(index);
                End(wb);
            }
        }
    }

    /// <summary>Writes a finished battle, already out of <see cref="Battles"/>, back into the world.</summary>
    public void End(WorldBattle wb)
    {
        int winner = PlayerOf(wb.Battle.Winner);
        DismissQueue(wb);
        ArmsAfterBattle(wb, winner);
        string? clinicNews = ClinicAfterBattle(wb);
        foreach (var (army, troop) in wb.Sides)
            BringBack(wb.Battle, army, troop, winner);
        DisbandEmptyArmies();

        int victim = CapitalOwner(wb.Cell);
        string? wallNews = wb.Wall ? WallBattleEnd(wb, winner) : null;
        bool taken = !wb.Wall && Conquer(wb, winner, victim);
        BattlesFought++;
        if (wb.Battle.Winner == GarrisonCamp)
            GarrisonsHeld++;
        if (taken)
            PlotsTakenInBattle++;
        BattleXp(wb, winner, taken, capital: victim >= 0 && !wb.Wall);

        string text = ThreatsAfterBattle(wb, winner, wallNews ?? OutcomeNews(wb, winner, taken));
        Reports.Add(
            new BattleReport
            {
                Cell = wb.Cell,
                WinnerPlayer = winner,
                Garrison = wb.Garrison,
                Taken = taken,
                Capital = wb.Siege,
                Players = [.. wb.Players],
                Text = text + LossNews(wb, winner) + (clinicNews == null ? "" : ". " + clinicNews),
            }
        );
    }

    /// <summary>Gives the players of a battle their experience.</summary>
    public void BattleXp(WorldBattle wb, int winner, bool taken, bool capital)
    {
        if (!RecordXp)
            return;
        int level = Map.Level[wb.Cell];
        foreach (int player in wb.Players.Order())
        {
            if (winner >= 0 && SameSide(player, winner))
                GiveXp(player, level * BattleWonXpPerLevel + BattleWonXp, "a battle won");
            else
                GiveXp(player, BattleLostXp, "a battle lost");
        }
        if (winner >= 0 && !capital && taken)
            GiveXp(winner, Math.Max(1, level) * PlotConqueredXpPerLevel, "a plot conquered");
    }

    void DismissQueue(WorldBattle wb)
    {
        foreach (var (army, _) in wb.Queue)
        {
            army.BattleId = 0;
            WaitedXp(army);
        }
        wb.Queue.Clear();
    }

    void DisbandEmptyArmies()
    {
        for (int index = Armies.Count - 1; index >= 0; index--)
        {
            if (Armies[index].Size == 0)
                Disband(Armies[index]);
        }
    }

    /// <summary>Hands the plot, or the victim's capital, to the winner. False when nothing changes hands.</summary>
    bool Conquer(WorldBattle wb, int winner, int victim)
    {
        if (winner < 0 || IsWild(winner) || winner == victim)
            return false;
        if (victim >= 0)
        {
            FallCapital(victim, winner);
            return true;
        }

        int cell = wb.Cell;
        if (!CanHold(winner, cell) || (Owner[cell] < 0 && !JoinsLandOf(winner, cell)))
            return false;
        Take(Players[winner], cell);
        if (wb.Garrison)
            Plunder(winner, cell);
        if (IsSpecial(cell) || CampAt(cell)?.Kind == ThreatCamp.Lair)
            TakeBigTile(Players[winner], cell);
        return true;
    }

    bool CanHold(int player, int cell) => Map.Holdable(cell) && Owner[cell] != player && !Protected(cell);

    /// <summary>The cell touches the side's land, or the player has no land that it could touch.</summary>
    bool JoinsLandOf(int player, int cell) => Players[player].Tiles == 0 || BordersFriendly(player, cell);

    string OutcomeNews(WorldBattle wb, int winner, bool taken)
    {
        string place = $"{Land.Name(Map.Type[wb.Cell])} Lv.{Map.Level[wb.Cell]} {Coordinates(wb.Cell)}";
        if (wb.Siege)
            place = "the capital at " + place;
        if (winner >= 0)
            return $"{Players[winner].Name} won the battle at {place}{(taken ? " and took it" : "")}";
        if (wb.Battle.Winner != GarrisonCamp)
            return "Nobody won at " + place;
        return CampAt(wb.Cell) is { } camp ? $"The {camp.Place} at {place} held" : $"The garrison of {place} held";
    }

    string LossNews(WorldBattle wb, int winner)
    {
        string news = "";
        if (wb.Dropped + wb.Broken + wb.SentHome > 0)
        {
            string whose = wb.Dropped > 0 && winner >= 0 && !IsWild(winner) ? " for the winner" : "";
            news +=
                $". The fallen's weapons: {wb.Dropped} left on the field{whose}, {wb.Broken} broken, {wb.SentHome} sent home to be repaired";
        }
        if (wb.HorsesHome + wb.HorsesDied > 0)
            news += $". Horses: {wb.HorsesHome} ran home, {wb.HorsesDied} died";
        return news;
    }
}
