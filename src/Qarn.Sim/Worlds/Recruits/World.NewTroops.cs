namespace Qarn.Sim;

// Making troops, and finding a place in them for new units.
public sealed partial class World
{
    /// <summary>The most units in one troop.</summary>
    public const int MaxUnits = 12;

    /// <summary>The most troops of a computer player.</summary>
    public const int MaxArmies = 3;

    const string NotYourTroop = "not your troop";

    /// <summary>The troop stands idle in its owner's capital.</summary>
    public bool AtHome(WorldArmy army) => StandsIdleOn(army, Players[army.Owner].Capital);

    /// <summary>The troops that a human player may keep.</summary>
    public int TroopCap(int player) =>
        TroopsByHall[Math.Clamp(HallLevelOf(player), 1, HallTop)]
        + Players[player].ExtraTroops
        + PolicyValue(player, Policies.ExpansionProtocol);

    public int MaxArmiesOf(int player) => Players[player].Bot ? MaxArmies : TroopCap(player);

    /// <summary>The player's units in all troops, heroes not counted.</summary>
    public int SoldiersOf(int player)
    {
        int soldiers = 0;
        foreach (var army in ArmiesOf(player))
            soldiers += army.Troops.Count;
        return soldiers;
    }

    /// <summary>Raises a troop in the player's capital.</summary>
    public WorldArmy NewArmy(WorldPlayer player, int soldiers, HeroLoadout? hero)
    {
        var army = RaiseEmptyTroop(player, player.Capital);
        army.Hero = hero;
        army.Troops.AddRange(player.Bot ? BotTroops(player.Id, soldiers) : Scenarios.Troops(soldiers, 1, army.Id, 0));
        return army;
    }

    /// <summary>Adds units to a troop, overflowing into others on its cell. Returns how many found no place.</summary>
    public int AddUnits(WorldArmy army, List<PawnDef> units)
    {
        int lost = 0;
        foreach (var unit in units)
        {
            if ((HasFreePlace(army) ? army : OverflowTroop(army)) is not { } troop)
            {
                lost++;
                continue;
            }
            troop.Troops.Add(unit);
            troop.Slots = null;
        }
        return lost;
    }

    public static void SetXp(WorldArmy army, int unit, int xp)
    {
        army.Xp ??= [];
        FitXpTo(army);
        army.Xp[unit] = xp;
    }

    /// <summary>Gives the troop's experience list, if it has one, exactly one entry for each unit.</summary>
    public static void FitXp(WorldArmy army)
    {
        if (army.Xp == null)
            return;
        FitXpTo(army);
        army.Xp.RemoveRange(army.Troops.Count, army.Xp.Count - army.Troops.Count);
    }

    static bool StandsIdleOn(WorldArmy army, int cell) => army.Cell == cell && StandsIdle(army);

    static bool HasFreePlace(WorldArmy army) => army.Troops.Count < MaxUnits;

    bool MayRaiseTroop(int player) => Armies.Count(army => army.Owner == player) < MaxArmiesOf(player);

    WorldArmy? NewTroopIfAllowed(int player) => MayRaiseTroop(player) ? NewArmy(Players[player], 0, null) : null;

    WorldArmy RaiseEmptyTroop(WorldPlayer player, int cell)
    {
        var army = new WorldArmy
        {
            Id = nextArmyId++,
            Owner = player.Id,
            Cell = cell,
        };
        Armies.Add(army);
        // The newest army is the last of its owner's: a fresh table takes it in at the end rather than being made
        // afresh, which a tick in which every bot musters would do for each of them.
        if (ticking && !armiesByOwnerStale)
            TableArmyOwner(army);
        else
            armiesByOwnerStale = true;
        if (ArmiesByCellFresh)
            TableArmyCell(army);
        AddVision(player, cell, VisionArmy, +1);
        return army;
    }

    WorldArmy? OverflowTroop(WorldArmy full)
    {
        foreach (var army in Armies)
            if (army.Owner == full.Owner && StandsIdleOn(army, full.Cell) && HasFreePlace(army))
                return army;
        var owner = Players[full.Owner];
        return !owner.Bot && MayRaiseTroop(owner.Id) ? RaiseEmptyTroop(owner, full.Cell) : null;
    }

    /// <summary>The troop that a new or healed unit joins: the wanted one, the largest at home, or a new one.</summary>
    WorldArmy? TroopForNewcomer(int player, int wantedId)
    {
        if (ArmyOf(player, wantedId) is { } wanted && AtHome(wanted) && HasFreePlace(wanted))
            return wanted;
        return LargestAtHome(player, HasFreePlace) ?? NewTroopIfAllowed(player);
    }

    WorldArmy? LargestAtHome(int player, Predicate<WorldArmy> suits)
    {
        WorldArmy? largest = null;
        foreach (var army in Armies)
            if (army.Owner == player && AtHome(army) && suits(army) && (largest == null || army.Size > largest.Size))
                largest = army;
        return largest;
    }
}
