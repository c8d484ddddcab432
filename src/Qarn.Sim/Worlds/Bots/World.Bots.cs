namespace Qarn.Sim;

// Computer players step inside the world on every client, so each draw below is part of the lockstep.
public sealed partial class World
{
    const int BotThinkMs = 1500;
    const int BotReach = 4;

    /// <summary>A troop of this size or less walks home rather than attacking.</summary>
    const int BotRetreatSize = 7;

    // A target's score: the lowest wins.
    const int ScorePerLandLevel = 3;
    const int ScorePerStepFromHome = 10;
    const int ScoreJitter = 3;
    const int CapitalScore = -30;
    const int RivalPlotScore = 40;

    // Not the shared scratch list: the attack rules refill that one while this is walked.
    readonly List<int> botTargets = [];

    // Garrison power by cell, for one think: a bot's troops mostly stand together and size up the same plots.
    readonly Dictionary<int, long> sizedUpGarrisons = [];

    /// <summary>One turn of a computer player: build one thing, then give each idle troop an order.</summary>
    public void BotThink(WorldPlayer bot)
    {
        lookupsChecked = false;
        BotTurn(bot);
    }

    // The turns of one tick share one check of the capital and camp tables: a turn builds, musters and sends marches
    // off, none of which moves a capital or a camp, and a walk over every player for each turn grew with the square
    // of the realms.
    void BotTurn(WorldPlayer bot)
    {
        bot.NextThinkMs = TimeMs + BotThinkMs + Rand(BotThinkMs);
        if (bot.Capital < 0)
            return;
        BotBuild(bot);
        sizedUpGarrisons.Clear();
        List<WorldArmy> troops = ArmiesOf(bot.Id);
        for (int index = 0; index < troops.Count; index++)
        {
            var troop = troops[index];
            if (StandsIdle(troop) && !troop.Posted)
                BotMove(bot, troop);
        }
    }

    // A refused march is simply tried again at the next think. Setting out moves no capital or camp either, so the
    // march's own checks of the target use the tables too.
    void BotMove(WorldPlayer bot, WorldArmy troop)
    {
        bool away = troop.Cell != bot.Capital;
        HoldLookups();
        try
        {
            int target = away && troop.Size <= BotRetreatSize ? -1 : BestTarget(bot, troop);
            if (target >= 0)
                Send(troop, target);
            else if (away)
                Send(troop, bot.Capital);
        }
        finally
        {
            ReleaseLookups();
        }
    }

    /// <summary>The best cell in reach that the troop dares attack, -1 for none.</summary>
    int BestTarget(WorldPlayer bot, WorldArmy troop)
    {
        Map.Around(troop.Cell, BotReach, botTargets);
        long power = troop.Power;
        int best = -1;
        int bestScore = int.MaxValue;
        foreach (int cell in botTargets)
        {
            if (!MayAttack(bot.Id, cell) || Targeted(cell) || CampAt(cell) != null)
                continue;
            int capitalOwner = CapitalOwner(cell);
            int score =
                ScorePerLandLevel * Map.Level[cell]
                + ScorePerStepFromHome * Map.Distance(cell, bot.Capital)
                + Rand(ScoreJitter);
            if (Owner[cell] >= 0 || capitalOwner >= 0)
                score += capitalOwner >= 0 ? CapitalScore : RivalPlotScore;

            // Sizing up the defenders is the dear part, so it is left to the cells that could win.
            if (score < bestScore && BotDares(power, cell, capitalOwner))
            {
                best = cell;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>A capital takes one and a half times its defence, a neutral plot twice its garrison.</summary>
    bool BotDares(long power, int cell, int capitalOwner)
    {
        if (capitalOwner >= 0)
            return 2 * power >= 3 * CapitalStrength(capitalOwner);
        if (Owner[cell] >= 0)
            return true;
        if (!sizedUpGarrisons.TryGetValue(cell, out long garrison))
            sizedUpGarrisons[cell] = garrison = GarrisonPowerOf(cell);
        return power >= 2 * garrison;
    }
}
