namespace Qarn.Sim;

// From the Village Age to the colony ship.
public sealed partial class World
{
    public int EraOf(int player) => RealmOf(player)?.Era ?? 1;

    public bool GreatWorkStands(int player) => GreatWorkStands(player, EraOf(player));

    public bool GreatWorkStands(int player, int era) =>
        era is >= 1 and <= Eras && ReadyCount(player, GreatWorkOf[era]) > 0;

    public bool EraDone(int player) => EraComplete(player, EraOf(player));

    public bool EraComplete(int player, int era)
    {
        if (RealmOf(player) is not { } realm)
            return false;
        if (era != realm.Era)
            return era < realm.Era;
        if (era == Eras)
            return realm.Launched || GreatWorkStands(player);
        return EraGoalWhy(player, realm) == null;
    }

    public string? CanAdvance(int player)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        return realm.Launched ? "the colony ship has already left" : EraGoalWhy(player, realm);
    }

    /// <summary>Enters the next era or, from the last one, launches the colony ship.</summary>
    public string? Advance(int player)
    {
        if (CanAdvance(player) is { } why)
            return why;
        var realm = Realms[player]!;
        if (realm.Era < Eras)
        {
            realm.Era++;
            PoliciesOnNewEra(player);
            SettleAll(player);
        }
        else
        {
            realm.Launched = true;
        }
        // Every building is redrawn in the new era's look.
        BuildingChanges.AddRange(BuildingsOf(player));
        return null;
    }

    public void PoliciesOnNewEra(int player)
    {
        GiveScrolls(player, PolicyValue(player, Policies.GoldenOpportunity));
        GiveWeapons(player, PolicyValue(player, Policies.BedrockFoundation));
    }

    /// <summary>Raises each of the player's units to the level that its experience and the present cap allow.</summary>
    public void SettleAll(int player)
    {
        // A troop on a battlefield is settled when it comes back. Until then its rows must be the ones that entered,
        // for a loaded copy finds the gear of its waiting soldiers by them.
        foreach (var army in Armies.Where(army => army.Owner == player && !IsEnlisted(army)))
            for (int unit = 0; unit < army.Troops.Count; unit++)
                Settle(army, unit, 0);
    }

    string? EraGoalWhy(int player, Realm realm)
    {
        if (realm.HallLevel < CastleLevel)
            return $"become a Capital first (Village Hall level {CastleLevel})";
        if (realm.Population < EraPopulationOf[realm.Era])
            return $"needs {EraPopulationOf[realm.Era]} villagers";
        if (Players[player].Tiles < EraPlotsOf[realm.Era])
            return $"needs {EraPlotsOf[realm.Era]} plots";
        return GreatWorkStands(player) ? null : "build the " + DefOf(GreatWorkOf[realm.Era])!.Name + " first";
    }
}
