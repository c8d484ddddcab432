using System.Runtime.InteropServices;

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
            var fight = Battles[index];
            LetIn(fight);
            fight.Battle.Weather = BattleWeatherAt(fight.Cell);
            for (int step = 0; step < BattleTicksPerWorldTick && !fight.Battle.Over; step++)
            {
                fight.Battle.Tick();
                AfterBattleTick?.Invoke(fight);
            }
            if (fight.Battle.Over)
            {
                Battles.RemoveAt(index);
                UntableBattle(index, fight);
                End(fight);
                fight.Battle.GiveBackBuffStores();
            }
        }
    }

    /// <summary>Writes a finished battle, already out of <see cref="Battles"/>, back into the world.</summary>
    public void End(WorldBattle fight)
    {
        int winner = PlayerOf(fight.Battle.Winner);
        DismissQueue(fight);
        ArmsAfterBattle(fight, winner);
        string? clinicNews = ClinicAfterBattle(fight);
        foreach (var (army, troop) in fight.Sides)
            BringBack(fight.Battle, army, troop, winner);
        DisbandEmptyArmies();

        int victim = CapitalOwner(fight.Cell);
        string? wallNews = fight.Wall ? WallBattleEnd(fight, winner) : null;
        bool taken = !fight.Wall && Conquer(fight, winner, victim);
        BattlesFought++;
        if (fight.Battle.Winner == GarrisonCamp)
            GarrisonsHeld++;
        if (taken)
            PlotsTakenInBattle++;
        BattleXp(fight, winner, taken, capital: victim >= 0 && !fight.Wall);

        string text = ThreatsAfterBattle(fight, winner, wallNews ?? OutcomeNews(fight, winner, taken));
        Reports.Add(
            new BattleReport
            {
                Cell = fight.Cell,
                WinnerPlayer = winner,
                Garrison = fight.Garrison,
                Taken = taken,
                Capital = fight.Siege,
                Players = [.. fight.Players],
                Text = text + LossNews(fight, winner) + (clinicNews == null ? "" : ". " + clinicNews),
            }
        );
    }

    /// <summary>Gives the players of a battle their experience.</summary>
    public void BattleXp(WorldBattle fight, int winner, bool taken, bool capital)
    {
        if (!RecordXp)
            return;
        int level = Map.Level[fight.Cell];
        foreach (int player in fight.Players.Order())
        {
            if (winner >= 0 && SameSide(player, winner))
                GiveXp(player, level * BattleWonXpPerLevel + BattleWonXp, "a battle won");
            else
                GiveXp(player, BattleLostXp, "a battle lost");
        }
        if (winner >= 0 && !capital && taken)
            GiveXp(winner, Math.Max(1, level) * PlotConqueredXpPerLevel, "a plot conquered");
    }

    void DismissQueue(WorldBattle fight)
    {
        foreach (var (army, _) in fight.Queue)
        {
            army.BattleId = 0;
            WaitedXp(army);
        }
        fight.Queue.Clear();
    }

    // Every battle that ends asks it of every army, and all the first battles of a crowd end within moments. A
    // disbanding only shifts down the armies after it, which the walk has passed, so the span stays true.
    void DisbandEmptyArmies()
    {
        ReadOnlySpan<WorldArmy> armies = CollectionsMarshal.AsSpan(Armies);
        for (int index = armies.Length - 1; index >= 0; index--)
        {
            if (armies[index].Troops.Count == 0 && armies[index].Hero == null)
                Disband(armies[index]);
        }
    }

    /// <summary>Hands the plot, or the victim's capital, to the winner. False when nothing changes hands.</summary>
    bool Conquer(WorldBattle fight, int winner, int victim)
    {
        if (winner < 0 || IsWild(winner) || winner == victim)
            return false;
        if (victim >= 0)
        {
            FallCapital(victim, winner);
            return true;
        }

        int cell = fight.Cell;
        if (!CanHold(winner, cell) || (Owner[cell] < 0 && !JoinsLandOf(winner, cell)))
            return false;
        Take(Players[winner], cell);
        if (fight.Garrison)
            Plunder(winner, cell);
        if (IsSpecial(cell) || CampAt(cell)?.Kind == ThreatCamp.Lair)
            TakeBigTile(Players[winner], cell);
        return true;
    }

    bool CanHold(int player, int cell) => Map.Holdable(cell) && Owner[cell] != player && !Protected(cell);

    /// <summary>The cell touches the side's land, or the player has no land that it could touch.</summary>
    bool JoinsLandOf(int player, int cell) => Players[player].Tiles == 0 || BordersFriendly(player, cell);

    string OutcomeNews(WorldBattle fight, int winner, bool taken)
    {
        string place = $"{Land.Name(Map.Type[fight.Cell])} Lv.{Map.Level[fight.Cell]} {Coordinates(fight.Cell)}";
        if (fight.Siege)
            place = "the capital at " + place;
        if (winner >= 0)
            return $"{Players[winner].Name} won the battle at {place}{(taken ? " and took it" : "")}";
        if (fight.Battle.Winner != GarrisonCamp)
            return "Nobody won at " + place;
        return CampAt(fight.Cell) is { } camp ? $"The {camp.Place} at {place} held" : $"The garrison of {place} held";
    }

    string LossNews(WorldBattle fight, int winner)
    {
        string news = "";
        if (fight.Dropped + fight.Broken + fight.SentHome > 0)
        {
            string whose = fight.Dropped > 0 && winner >= 0 && !IsWild(winner) ? " for the winner" : "";
            news +=
                $". The fallen's weapons: {fight.Dropped} left on the field{whose}, {fight.Broken} broken, {fight.SentHome} sent home to be repaired";
        }
        if (fight.HorsesHome + fight.HorsesDied > 0)
            news += $". Horses: {fight.HorsesHome} ran home, {fight.HorsesDied} died";
        return news;
    }
}
