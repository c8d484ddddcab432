/*
 * Boils chosen parts of the world down to one 64-bit number. Hash mixes the clock, armies,
 * battles, realms, buildings, camps and fronts into a WordHash, then adds the wind and three
 * 32-bit hashes for policies, trade and jobs. Those three use the simpler Fold and can also be
 * called alone. Both mixes depend on order, so two worlds agree only if their lists run in the
 * same order, and both sides must run the same version of this code.
 */
namespace Qarn.Sim;

// The hash that clients compare with the server's. It is there to notice drift, and leaves most fields out.
public sealed partial class World
{
    const int FoldStart = 17;

    public ulong Hash()
    {
        var hash = new WordHash();
        // MixL takes both halves of the clock, while the casts to int below keep only the low 32
        // bits of a value.
        hash.MixL(TimeMs);
        hash.Mix((int)rng);
        hash.Mix(Owner);
        foreach (WorldArmy army in Armies)
            hash.Mix(army.Id, army.Cell, army.Size, army.BattleId, army.Path.Count);
        foreach (WorldBattle battle in Battles)
            hash.Mix((int)battle.Battle.Hash());
        foreach (Realm realm in PresentRealms)
        {
            foreach (long amount in realm.Stock)
                hash.Mix((int)amount);
            hash.Mix(realm.Population, realm.Happiness, realm.Training.Count, realm.Era);
            hash.Mix((int)realm.Techs, realm.Researching, realm.Launched ? 1 : 0, realm.Horses);
        }
        // A world without buildings adds nothing here. Otherwise the order of buildingCells counts
        // as well as its contents.
        if (Buildings != null)
        {
            foreach (int cell in buildingCells)
                hash.Mix(cell, Buildings[cell].Type, Buildings[cell].Level);
        }
        foreach (ThreatCamp camp in Camps)
        {
            hash.Mix(camp.Cell, camp.Band.Count, camp.Captives);
            hash.MixL(camp.NextRaidMs);
        }
        foreach (WeatherFront front in Fronts)
            hash.Mix(front.X, front.Y, (int)front.Level, front.Rising ? 1 : 0);
        hash.Mix(WindDir, WindSpeed, PolicyHash(), TradeHash(), JobsHash());
        return hash.Value;
    }

    public int PolicyHash()
    {
        int hash = Fold(FoldStart, [.. Decrees]);
        foreach (Realm realm in PresentRealms)
        {
            if (realm.Policies == null)
                continue;
            // Only the number of picks goes in, not which ones they are.
            foreach (PolicySlot slot in realm.Policies.Slots)
                hash = Fold(hash, slot.Id, slot.Picks.Length);
            hash = Fold(hash, realm.Policies.FreeLevels);
        }
        hash = Fold(hash, (int)policyClockMs);
        foreach (Realm realm in PresentRealms)
            hash = Fold(hash, realm.DoorLevel, (int)realm.DoorReadyMs);
        foreach ((int key, _, long readyMs) in Masons)
            hash = Fold(hash, key, (int)readyMs);
        return hash;
    }

    /// <summary>
    /// Starts from the next trade id, so with no orders or caravans the result is that id.
    /// </summary>
    public int TradeHash()
    {
        int hash = nextTradeId;
        foreach (TradeOrder order in Orders)
            hash = Fold(hash, 7 * order.Id + 3 * order.Seller + order.SellCount + order.BuyCount);
        foreach (Transit transit in Transits)
            hash = Fold(hash, 7 * transit.Id + 3 * transit.GoodsCount + transit.ElapsedMs + transit.Leg);
        return hash;
    }

    public int JobsHash()
    {
        int hash = FoldStart;
        foreach (Realm realm in PresentRealms)
        {
            // The spread puts the unlocked values first and the one being unlocked last, all in
            // one fold.
            hash = Fold(hash, [.. realm.Unlocked, realm.Unlocking]);
            foreach (DrillPlace place in realm.Drilling)
                hash = Fold(hash, 7 * place.Army + place.Unit + (place.On ? 1 : 0) + place.NextMs);
            foreach (DrillOrder order in realm.DrillQueue)
                hash = Fold(hash, 7 * order.Army + 3 * order.Unit + order.Level + order.Job);
            hash = Fold(hash, (int)realm.DrillReadyMs);
            foreach (SmithSlot slot in realm.JobSlots)
                hash = Fold(hash, slot.Resets + slot.Picked + slot.Offer.Length);
        }
        foreach (WorldArmy army in Armies)
        {
            // Takes in the experience of each unit by its place in the army, which the army line
            // in Hash leaves out.
            for (int unit = 0; unit < army.Troops.Count; unit++)
                hash = Fold(hash, XpOf(army, unit));
        }
        return hash;
    }

    /// <summary>
    /// Multiplying by 31 before each addition makes order matter: from 17, the values 1 and 2 give
    /// 528 and then 16,370, while 2 and 1 give 16,400.
    /// </summary>
    static int Fold(int hash, params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
            hash = hash * 31 + value;
        return hash;
    }
}
