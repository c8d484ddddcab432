namespace Qarn.Sim;

// What a computer player builds. Each "Try" answers whether it acted, and the first that does ends the turn.
public sealed partial class World
{
    const int BotSpareBeds = 2;
    const int BotSpareFood = 10;

    // What a town can do without when it has no plot left for a market.
    const int BotSurplusCamps = 3;
    const int BotSurplusBeds = 10;

    static readonly int[] BotWishes = [LumberCamp, Farm, Quarry, House, Market, Shrine];

    /// <summary>
    /// At most one build or upgrade: the Hall, a town's workshops, the wish list, or any other upgrade.
    /// </summary>
    public void BotBuild(WorldPlayer bot)
    {
        if (RealmOf(bot.Id) is not { } realm)
            return;
        // Asked on every turn, so the refusal is not worded.
        string? hallWhy = UpgradeRefusal(bot.Id, bot.Capital, explain: false);
        if (hallWhy == null)
            StartUpgrade(bot.Id, bot.Capital);
        // When only a builder is lacking, the bot saves its stock and its builder for the Hall.
        if (hallWhy is null or NoFreeBuilder)
            return;
        if (realm.HallLevel >= TownLevel && TryTownBuildings(bot, realm))
            return;
        if (!TryWishes(bot, realm))
            UpgradeFirstBuilding(bot);
    }

    bool TryTownBuildings(WorldPlayer bot, Realm realm) =>
        (CountOf(bot.Id, Market) == 0 && MatchModes.AllowsTrade(Mode) && TryMarket(bot, realm))
        || (CountOf(bot.Id, DrillGround) == 0 && TryBuild(bot, realm, DrillGround))
        || (CountOf(bot.Id, Clinic) == 0 && TryBuild(bot, realm, Clinic));

    bool TryMarket(WorldPlayer bot, Realm realm)
    {
        if (TryBuild(bot, realm, Market))
            return true;
        int spare = FirstSpareBuilding(bot, realm);
        return spare >= 0 && Demolish(bot.Id, spare) == null && Build(bot.Id, spare, Market) == null;
    }

    int FirstSpareBuilding(WorldPlayer bot, Realm realm)
    {
        foreach (int cell in OwnedCells(bot.Id))
        {
            if (cell == bot.Capital || !Ready(cell))
                continue;
            int type = BuildingAt(cell).Type;
            if (type is LumberCamp or Quarry && CountOf(bot.Id, type) >= BotSurplusCamps)
                return cell;
            if (type == House && realm.Housing - realm.Population >= BotSurplusBeds)
                return cell;
        }
        return -1;
    }

    bool TryWishes(WorldPlayer bot, Realm realm)
    {
        if (realm.Population + BotSpareBeds >= realm.Housing && TryBuild(bot, realm, House))
            return true;
        if (realm.Income[Res.Food] < realm.Upkeep[Res.Food] + BotSpareFood && TryBuild(bot, realm, Farm))
            return true;
        foreach (int type in BotWishes)
            if (TryBuild(bot, realm, type))
                return true;
        return false;
    }

    /// <summary>Builds on the first plot that takes the type.</summary>
    bool TryBuild(WorldPlayer bot, Realm realm, int type)
    {
        // Most turns fail for reasons that no plot can change, so those are asked once rather than for each plot.
        var def = DefOf(type)!;
        if (GroupFull(bot.Id, type) || !HasMeans(bot.Id, realm, def))
            return false;
        foreach (int cell in OwnedCells(bot.Id))
        {
            bool suits = cell != bot.Capital && BuildingAt(cell).Type == 0 && SuitsLand(def, cell);
            if (suits && Build(bot.Id, cell, type) == null)
                return true;
        }
        return false;
    }

    /// <summary>Upgrades, of the buildings that can go up, the one on the lowest cell.</summary>
    void UpgradeFirstBuilding(WorldPlayer bot)
    {
        int first = int.MaxValue;
        foreach (int cell in BuildingsOf(bot.Id))
            if (cell < first && cell != bot.Capital && MayUpgrade(bot.Id, cell))
                first = cell;
        if (first != int.MaxValue)
            Upgrade(bot.Id, first);
    }
}
