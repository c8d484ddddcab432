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

    /// <summary>
    /// The host's threads that step the battles side by side; null, they step in turn on the caller's thread. Every
    /// result is the same either way.
    /// </summary>
    public IBattleSteps? BattleSteps;

    // The battles stepped together in the round in hand.
    readonly List<WorldBattle> battleRound = [];

    /// <summary>
    /// Every battle, from the last in the list to the first, lets in the armies waiting for room, takes the weather
    /// over its cell, steps twice, and when it is over is written back into the world.
    /// </summary>
    public void TickBattles()
    {
        if (
            AfterBattleTick != null
            || BattleSteps is not { } steps
            || Battles.Count < FewestBattlesSideBySide
            || !steps.TryTake()
        )
        {
            TickBattlesInTurn();
            return;
        }
        try
        {
            TickBattlesSideBySide(steps);
        }
        finally
        {
            battleRound.Clear();
            steps.GiveBack();
        }
    }

    // Fewer battles than these are stepped in turn: waking other threads would cost more than it saves.
    const int FewestBattlesSideBySide = 8;

    void TickBattlesInTurn()
    {
        for (int index = Battles.Count - 1; index >= 0; index--)
        {
            var fight = Battles[index];
            ReadyToStep(fight);
            for (int step = 0; step < BattleTicksPerWorldTick && !fight.Battle.Over; step++)
            {
                fight.Battle.Tick();
                AfterBattleTick?.Invoke(fight);
            }
            if (fight.Battle.Over)
                EndStepped(index, fight);
        }
    }

    // The same as in turn, in rounds, the battles' steps side by side. In turn, each battle lets in its waiting armies,
    // takes the weather, steps, and if it is over is written back, before the next battle down the list begins. The
    // steps of a battle read and write that battle alone, and no end reaches into another battle (only an army's
    // arrival in the march step joins one, and ends only set armies on their way), so a battle's steps may run before
    // the ends of the battles above it, and beside the steps of others. Of what a battle reads before its steps, the
    // weather over its cell is changed by no end, and with none waiting to enter, letting in does nothing; letting
    // armies in reads the world, which the ends above change. So a round is the next battle down the list and every
    // battle below it with none waiting, up to the next that has armies waiting, which opens the next round once this
    // one's ends are written. The round's battles are readied in order, stepped side by side, and those that are over
    // are written back in the list's order, on this thread; only the steps run on other threads. A world whose
    // battles someone watches step by step, or that has few, steps them in turn.
    void TickBattlesSideBySide(IBattleSteps steps)
    {
        int index = Battles.Count - 1;
        while (index >= 0)
        {
            int top = index;
            int fighters = 0;
            battleRound.Clear();
            do
            {
                ReadyToStep(Battles[index]);
                battleRound.Add(Battles[index]);
                fighters += Battles[index].Battle.Fighters.Count;
                index--;
            } while (index >= 0 && Battles[index].Queue.Count == 0);

            steps.Step(battleRound, fighters);

            for (int place = 0; place < battleRound.Count; place++)
            {
                if (battleRound[place].Battle.Over)
                    EndStepped(top - place, battleRound[place]);
            }
        }
    }

    void ReadyToStep(WorldBattle fight)
    {
        LetIn(fight);
        fight.Battle.Weather = BattleWeatherAt(fight.Cell);
    }

    /// <summary>The steps of one world tick, on whichever thread: the battle's alone.</summary>
    public static void StepBattle(WorldBattle fight)
    {
        for (int step = 0; step < BattleTicksPerWorldTick && !fight.Battle.Over; step++)
            fight.Battle.Tick();
    }

    void EndStepped(int index, WorldBattle fight)
    {
        Battles.RemoveAt(index);
        UntableBattle(index, fight);
        End(fight);
        fight.Battle.GiveBackBuffStores();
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
