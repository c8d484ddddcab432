namespace Qarn.Sim;

// A troop's one exclusive weapon: from the realm's own Blacksmith, or from the player's account.
public sealed partial class World
{
    /// <summary>The Blacksmith level from which a player may put on the weapons of the account.</summary>
    public const int AccountExclusiveAt = 8;

    /// <summary>
    /// Gives a weapon from the Blacksmith's store to a unit (a negative unit is the first that it fits), or with a
    /// negative index takes the troop's back.
    /// </summary>
    public string? WearExclusive(int player, int armyId, int index, int unit)
    {
        if (ArmyOf(player, armyId) is not { } army || RealmOf(player) is not { } realm)
            return "not your troop";
        if (!OnOwnLand(army))
            return WeaponsChangeAtHome;
        if (index < 0)
            return TakeOffForged(army);
        if (index >= realm.ExclusiveStore.Count)
            return "no such weapon in the store";

        ExclusiveGear weapon = realm.ExclusiveStore[index];
        if (unit < 0)
            unit = FirstToFit(army, weapon.Id);
        if (!army.Troops.HasIndex(unit) || !Exclusives.Fits(weapon.Id, army.Troops[unit].Id))
            return Jobs.IsBasic(weapon.Id)
                ? $"only a unit of the {CarrierName(weapon.Id)} line can carry it"
                : $"only a {CarrierName(weapon.Id)} can carry it";

        PutAwayExclusive(army);
        realm.ExclusiveStore.RemoveAt(index);
        army.Exclusive = weapon;
        army.ExclusiveForged = true;
        MakeCarrier(army, unit);
        return null;
    }

    /// <summary>
    /// Puts a weapon of the player's account on a troop, or with weapon 0 takes off whichever it has.
    /// </summary>
    public string? SetExclusive(int player, int armyId, int weapon, int tier, string? effects)
    {
        if (HomeArmy(player, armyId, out string? away) is not { } army)
            return away;
        if (weapon == 0)
        {
            PutAwayExclusive(army);
            return null;
        }

        var account = new ExclusiveGear
        {
            Id = weapon,
            Tier = tier,
            Effects = Ints(effects),
        };
        if (CanCarryAccountWeapon(army, account) is { } why)
            return why;
        PutAwayExclusive(army);
        army.Exclusive = account;
        MakeCarrier(army, CarrierOf(army));
        return null;
    }

    /// <summary>Rolls the effects of the troop's account weapon anew, for iron.</summary>
    public string? RecastExclusive(int player, int armyId, int seed)
    {
        if (CanRework(player, armyId, "recast") is { } why)
            return why;
        if (PayIron(player, Exclusives.RecastIron) is { } poor)
            return poor;

        ExclusiveGear weapon = ArmyOf(player, armyId)!.Exclusive!;
        weapon.Effects = Exclusives.RollEffects(weapon.Tier, seed);
        return null;
    }

    /// <summary>Moves one effect of another account weapon into the troop's, for iron.</summary>
    /// <param name="player">The troop's owner.</param>
    /// <param name="armyId">The troop.</param>
    /// <param name="pick">Its tens are the effect taken, its units the effect replaced.</param>
    /// <param name="source">The other weapon's tier, then its effects.</param>
    public string? SmeltExclusive(int player, int armyId, int pick, string? source)
    {
        if (CanRework(player, armyId, "smelted") is { } why)
            return why;
        if (
            Ints(source) is not [<= Exclusives.MaxTier and var tier, .. { Length: >= 2 } effects]
            || !Exclusives.CouldBeRolled(effects)
        )
            return "nothing to smelt";
        if (PayIron(player, Exclusives.SmeltIron) is { } poor)
            return poor;

        ExclusiveGear weapon = ArmyOf(player, armyId)!.Exclusive!;
        weapon.Effects = Exclusives.Smelt(weapon.Effects, weapon.Tier, effects, tier, from: pick / 10, slot: pick % 10);
        return null;
    }

    /// <summary>Why a weapon of the account cannot be used in this world now, or null when it can.</summary>
    public string? ExclusiveBlocked(int player, int weapon)
    {
        if (RealmOf(player) is not { } realm)
            return null;
        if (realm.ExclusivesLost.Contains(weapon))
            return "that weapon was lost in battle in this world";
        foreach (var (mended, readyMs) in realm.ExclusiveMend)
        {
            if (mended == weapon && readyMs > TimeMs)
                return $"that weapon is being mended ({(readyMs - TimeMs + 999) / 1000} s)";
        }
        return null;
    }

    /// <summary>Takes the exclusive weapon off a troop. One of the Blacksmith's goes back to the store.</summary>
    void PutAwayExclusive(WorldArmy army)
    {
        if (army is { ExclusiveForged: true, Exclusive: { } forged })
            RealmOf(army.Owner)?.ExclusiveStore.Add(forged);
        army.Exclusive = null;
        army.ExclusiveForged = false;
    }

    string? TakeOffForged(WorldArmy army)
    {
        if (army is not { ExclusiveForged: true, Exclusive: not null })
            return "the troop carries none of your Blacksmith's";
        PutAwayExclusive(army);
        army.ExclusiveUnit = -1;
        return null;
    }

    /// <summary>The carrier fights with the exclusive weapon alone.</summary>
    void MakeCarrier(WorldArmy army, int unit)
    {
        army.ExclusiveUnit = unit;
        ClearSecond(army, unit);
        ClearThird(army, unit);
    }

    string? CanCarryAccountWeapon(WorldArmy army, ExclusiveGear weapon)
    {
        if (!Rewards.IsWeapon(weapon.Id))
            return "no such weapon";
        if (!Players[army.Owner].Bot && SmithLevel(army.Owner) < AccountExclusiveAt)
            return $"exclusive weapons are put on once your Blacksmith is level {AccountExclusiveAt}";
        if (ExclusiveBlocked(army.Owner, weapon.Id) is { } blocked)
            return blocked;
        if (weapon.Tier is < 1 or > Exclusives.MaxTier)
            return "that weapon isn't repaired";
        if (FirstToFit(army, weapon.Id) < 0)
            return $"the troop has no {CarrierName(weapon.Id)}s to carry it";
        if (!Exclusives.CouldBeRolled(weapon.Effects))
            return "no weapon has such effects";
        return null;
    }

    string? CanRework(int player, int armyId, string reworked)
    {
        if (HomeArmy(player, armyId, out string? away) is not { } army)
            return away;
        if (army.Exclusive is null)
            return "the troop carries no exclusive weapon";
        return army.ExclusiveForged ? $"a weapon of your Blacksmith's is not {reworked}" : null;
    }

    string? PayIron(int player, int iron)
    {
        if (RealmOf(player) is not { } realm)
            return "no realm";
        int[] cost = Res.Price(iron: iron);
        if (Afford(realm, cost) is { } why)
            return why;
        Pay(realm, cost);
        return null;
    }

    static int FirstToFit(WorldArmy army, int weapon) =>
        army.Troops.FindIndex(unit => Exclusives.Fits(weapon, unit.Id));

    static string CarrierName(int weapon) => PawnTable.Get(weapon, 1)?.Name ?? "soldier";
}
