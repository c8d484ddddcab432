/*
 * Strips a player of land, buildings, capital, armies, orders and policies, then seats a new
 * capital where FreshSite finds room. RestartPlayer refuses while the player's troops or land are
 * in a battle, since DisbandIdleArmies leaves fighting armies standing. LoseCapital has to run
 * before PlaceCapital, because it withdraws vision from the cell still held in Capital.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>Wipes the player's realm and seats a fresh capital, keeping the id, name, team and level.</summary>
    public string? RestartPlayer(int player, int hero)
    {
        if (!IsPlayer(player))
            return "no such player";
        if (Armies.Exists(army => army.Owner == player && army.BattleId != 0))
            return "a troop of yours is fighting: wait for it to end";
        if (Battles.Exists(battle => battle.Defender == player))
            return "your land is under attack: wait for the battle to end";

        var restarter = Players[player];
        AbandonLand(restarter);
        LoseCapital(restarter);
        DisbandIdleArmies(player);
        DropUndertakings(restarter);
        if (Heroes.Get(hero) != null)
            restarter.Hero = hero;
        restarter.StartHero = false;

        // With -1 there is no old capital to keep 25 cells away from. The land was released first,
        // so the player's own former plots don't count as occupied surroundings.
        int site = FreshSite(-1);
        if (site < 0)
            return "no free land to start on";
        PlaceCapital(restarter, site);
        ScheduleThreat(player, TimeMs + ThreatFirstMs);
        Reports.Add(
            new BattleReport
            {
                Cell = site,
                WinnerPlayer = -1,
                Players = [player],
                Text = restarter.Name + " begins again",
            }
        );
        return null;
    }

    void AbandonLand(WorldPlayer player)
    {
        // The cells are copied because SetOwner changes ownership during the loop.
        foreach (int cell in OwnedCells(player.Id).ToArray())
        {
            if (BuildingAt(cell).Type != 0)
                SetBuilding(cell, default);
            SetOwner(cell, -1);
            player.Tiles--;
            AddVision(player, cell, VisionLand, -1);
            OwnerChanges.Add(cell);
        }
    }

    void DropUndertakings(WorldPlayer player)
    {
        // Walls are recomputed only if a ring was removed.
        if (Rings.RemoveAll(ring => ring.Owner == player.Id) > 0)
            RecomputeWalls();
        ClearPolicies(player.Id);
        player.Scouts.Clear();
        player.Scouted.Clear();
        Orders.RemoveAll(order => order.Seller == player.Id);
        Transits.RemoveAll(transit => transit.Owner == player.Id);

        string gifts = GiftKeyPrefix(player.Id);
        foreach (string key in StoryPlaces.Keys.Where(key => key.StartsWith(gifts, StringComparison.Ordinal)).ToArray())
            StoryPlaces.Remove(key);
    }
}
