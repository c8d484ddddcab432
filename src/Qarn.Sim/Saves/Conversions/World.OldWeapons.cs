namespace Qarn.Sim;

// Bringing the weapons and blueprints of an older saved world up to today's rules.
public sealed partial class World
{
    /// <summary>A weapon was once traded as its kind plus this.</summary>
    const int OldWeaponGoods = 1000;

    static readonly int[] OldSmithSlotLevels = [1, 2, 3, 5, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20];

    /// <summary>Before there were blueprints, a realm could forge whatever it owned.</summary>
    void GrantKnownBlueprints()
    {
        foreach (Realm realm in PresentRealms)
            realm.Blueprints.UnionWith(realm.Armoury.Keys.Concat(realm.Forging).Where(kind => !FreeWeapon(kind)));
        foreach (WorldArmy army in Armies)
        {
            IEnumerable<PawnDef> armed = army.Troops.Where(unit =>
                !FreeWeapon(unit.Id) && unit.Type != PawnType.Machine
            );
            RealmOf(army.Owner)?.Blueprints.UnionWith(armed.Select(unit => unit.Id));
        }
    }

    /// <summary>Blueprints were once studied; each now fills a smith slot, up to the first exclusive one.</summary>
    void ConvertTo25()
    {
        foreach (Realm realm in PresentRealms)
        {
            if (realm.StudyKind != 0)
                realm.Blueprints.Add(realm.StudyKind);
            realm.StudyKind = 0;
            foreach ((int slot, int blueprint) in realm.Blueprints.Order().Take(SmithSlotLevels.Length).Index())
            {
                realm.SmithSlots.Add(IsExclusiveSlot(slot) ? new SmithSlot() : SlotHolding(blueprint));
                if (IsExclusiveSlot(slot))
                    break;
            }
        }
    }

    /// <summary>Weapons are pieces now: the old ones turn back into what they cost, wherever they were.</summary>
    void ConvertTo32()
    {
        foreach (
            TradeOrder order in Orders.FindAll(order =>
                order.SellType > OldWeaponGoods || order.BuyType > OldWeaponGoods
            )
        )
            WithdrawOldWeaponOrder(order);
        for (int player = 0; player < Realms.Count; player++)
        {
            if (Realms[player] is not { } realm)
                continue;
            RefundOldForge(realm);
            foreach (WorldArmy army in Armies.Where(army => army.Owner == player))
                RefundOldCarriedWeapons(realm, army);
            RebuildSmithSlots(realm);
        }
    }

    void WithdrawOldWeaponOrder(TradeOrder order)
    {
        Orders.Remove(order);
        if (RealmOf(order.Seller) is not { } realm)
            return;
        int kind = order.SellType - OldWeaponGoods;
        if (kind > 0 && !FreeWeapon(kind))
            RefundOldWeapons(realm, kind, order.SellCount);
        else
            Store(order.Seller, order.SellType, order.SellCount);
    }

    void RefundOldForge(Realm realm)
    {
        foreach ((int kind, int count) in realm.Armoury)
            RefundOldWeapons(realm, kind, count);
        realm.Armoury.Clear();
        while (realm.Forging.TryDequeue(out int kind))
            RefundOldWeapons(realm, kind, 1);
        realm.ForgeReadyMs = 0;
    }

    void RefundOldCarriedWeapons(Realm realm, WorldArmy army)
    {
        int[] kinds = [.. army.Second ?? [], .. army.Third ?? [], .. army.Gear ?? []];
        foreach (int kind in kinds)
            RefundOldWeapons(realm, kind, 1);
        army.Second = army.Third = army.Gear = null;
        army.Slots = null;
    }

    void RefundOldWeapons(Realm realm, int kind, int count)
    {
        if (kind != 0 && count > 0 && !FreeWeapon(kind))
            AddToStock(realm, ForgingCost(kind), count * Res.Unit);
    }

    // Only the picks of exclusive weapons outlive the change, in the slots that open at the same levels.
    static void RebuildSmithSlots(Realm realm)
    {
        SmithSlot[] old = [.. realm.SmithSlots];
        realm.SmithSlots.Clear();
        realm.Blueprints.Clear();
        realm.StudyKind = 0;
        foreach (int level in ExclusiveSlotLevels)
        {
            if (old.ElementAtOrDefault(Array.IndexOf(OldSmithSlotLevels, level)) is not { Picked: not 0 } kept)
                continue;
            while (realm.SmithSlots.Count < Array.IndexOf(SmithSlotLevels, level))
                realm.SmithSlots.Add(new SmithSlot());
            realm.SmithSlots.Add(SlotHolding(kept.Picked));
        }
    }
}
