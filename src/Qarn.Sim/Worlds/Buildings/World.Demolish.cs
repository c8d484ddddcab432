/*
 * Clears a plot at its owner's order and winds up the work that hung on it. Demolish checks the
 * plot, empties it through SetBuilding, and turns to CallOffQueues once the player has no other
 * building of that type. CallOffQueues picks the orders to end by workshop type; a type without a
 * case has nothing to call off.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>Empties a plot. The building's cost is lost.</summary>
    public string? Demolish(int player, int cell)
    {
        // A plot off the map or held by someone else reads as type 0, so it gets the same refusal
        // as an empty one.
        int type = OwnsPlot(player, cell) ? BuildingAt(cell).Type : 0;
        if (type == Hall)
            return "the Capital can never be demolished";
        if (type == 0)
            return NothingOfYours;
        if (BattleAt(cell) != null)
            return BattleHere;

        SetBuilding(cell, default);
        // Counted after the plot is emptied, so 0 means that this was the last one. A building
        // still going up counts too and keeps the queues.
        if (CountOf(player, type) == 0)
            CallOffQueues(player, type);
        return null;
    }

    /// <summary>Ends, with a full refund, all the work of a workshop that the player no longer has.</summary>
    public void CallOffQueues(int player, int type)
    {
        if (RealmOf(player) is not { } realm)
            return;
        switch (type)
        {
            case Barracks:
                CallOffRecruits(player, realm);
                break;
            case Blacksmith:
                CallOffForge(player, realm);
                break;
            case DrillGround:
                while (realm.DrillQueue.Count > 0)
                    CancelDrill(player, 0);
                realm.DrillReadyMs = 0;
                break;
            case Barn:
                Refund(realm, BreedCost(realm.BreedOrders));
                realm.BreedOrders = 0;
                realm.BreedReadyMs = 0;
                break;
            case Altar:
                while (realm.HireQueue.Count > 0)
                    CancelHire(player, realm.HireQueue.Count - 1);
                realm.HireReadyMs = 0;
                break;
            case Clinic:
                while (realm.HealQueue.Count > 0)
                    CancelHeal(player, 0);
                realm.HealReadyMs = 0;
                break;
        }
    }

    void CallOffRecruits(int player, Realm realm)
    {
        foreach (int kind in realm.Training)
            Refund(realm, RecruitCost(player, kind, 1));
        ClearRecruits(realm);
    }

    void CallOffForge(int player, Realm realm)
    {
        // Walked from the end, so that taking one job out leaves the lower indexes still to come
        // in place.
        for (int index = realm.ForgeJobs.Count - 1; index >= 0; index--)
            CancelForge(player, index);
        foreach (int id in realm.Forging)
            Refund(realm, ForgingCost(id));
        realm.Forging.Clear();
        realm.ForgeReadyMs = 0;
    }

    int[] ForgingCost(int id)
    {
        if (ExclusiveSlotOf(id) is { } slot)
            return ExclusiveForgeCost(slot);
        return GearTable.IsGear(id) && GearTable.Get(id) is { } gear ? GearTable.Cost(gear) : ForgeCost(id);
    }
}
