/*
 * Builds a small town, then photographs the realm card's pages, a tax change, a capital upgrade,
 * the door and the duty card. RealmShots drives the order, and the pages follow realmTab, which
 * must be set before RefreshRealm redraws the card. StageRealmTown leaves that card open for the
 * later steps, until HallUpgradeShots closes it. The world is switched to a mini match before the
 * duty card opens.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-realmtest": the realm card's pages, a tax change, a capital upgrade and its cancel, the door and the duty card.
public sealed partial class WorldView
{
    const int TownRadius = 3;
    const int PolicyGrowTiles = 12;
    const int PolicyGrowRadius = 6;
    /// <summary>
    /// 45 minutes in milliseconds, 2,700,000.
    /// </summary>
    const int MiniMatchMs = 45 * 60 * 1000;

    static readonly int[] RealmTown =
    [
        World.Barracks,
        World.Market,
        World.House,
        World.House,
        World.Farm,
        World.LumberCamp,
        World.Quarry,
        World.Blacksmith,
    ];

    static readonly string[] RealmPageShots = ["realm", "realm-people", "realm-limits", "realm-buildings"];

    IEnumerable<Wait> RealmShots()
    {
        yield return Wait.Seconds(2);
        StageRealmTown();
        yield return Wait.Seconds(0.35f);
        Shot("realm-opening");
        yield return Wait.Seconds(1.6f);

        foreach ((int page, string name) in RealmPageShots.Index())
        {
            // The place in RealmPageShots is used as the tab number, so the names must stay in the
            // order of the tabs.
            realmTab = page;
            RefreshRealm();
            yield return ShotAfter(0.6f, name);
        }

        realmTab = 1;
        RefreshRealm();
        SetTax(5);
        SetTax(5);
        yield return ShotAfter(1.2f, "realm-changed");

        yield return Wait.For(HallUpgradeShots());

        OpenDoor();
        yield return ShotAfter(1, "door");
        CloseDoor();
        (world.Mode, world.MatchStartMs, world.MatchLengthMs) = (MatchModes.Mini, (int)world.TimeMs, MiniMatchMs);
        yield return Wait.Seconds(2);

        OpenDuty();
        yield return ShotAfter(1.2f, "duty");
        EnactFirstPolicy();
        yield return Wait.Seconds(2);
        RefreshDuty();
        yield return ShotAfter(0.8f, "duty-enacted");
        CloseDuty();
        yield return Wait.Seconds(0.5f);
        EndRun("realm test done");
    }

    void StageRealmTown()
    {
        StockTo(400);
        foreach (int cell in CellsAround(MyCapital, TownRadius))
        {
            // Free plots right next to the capital are not granted; the town spreads from distance
            // 2 outwards, besides land already held.
            if (IsFreeLand(cell) && map.Distance(cell, MyCapital) > 1)
                world.Grant(Me, cell);
        }
        // The first plot used holds the first type, the Barracks, which gets level 3; the others
        // get level 1. This holds because WalkTown does not skip a type.
        foreach ((int index, int cell) in WalkTown(RealmTown).Index())
            world.Buildings![cell].Level = index == 0 ? 3 : 1;
        realmTab = 0;
        OpenRealm();
    }

    /// <summary>
    /// Puts the types up in turn on the plots within the town's radius, each on the first later plot that takes it; a
    /// type that none takes holds up the rest. Gives the plots used, in order.
    /// </summary>
    List<int> WalkTown(int[] types)
    {
        List<int> placed = [];
        foreach (int cell in CellsAround(MyCapital, TownRadius))
        {
            if (placed.Count == types.Length)
                break;
            // The count of placed buildings is also the index of the next type. With two placed,
            // the third type is tried on plot after plot until one takes it, and the walk may end
            // with fewer plots than types.
            int type = types[placed.Count];
            if (!TakesBuilding(cell, type))
                continue;
            world.Build(Me, cell, type);
            world.Buildings![cell].ReadyMs = world.TimeMs;
            Dirty(cell, overlay: true, props: true);
            placed.Add(cell);
        }
        return placed;
    }

    IEnumerable<Wait> HallUpgradeShots()
    {
        Realm realm = MyRealm!;
        // Capped at HallTop, so that the population lookup below stays within the levels even when
        // the hall is already at the top.
        int next = Math.Min(realm.HallLevel + 1, World.HallTop);
        // Raises the population to what the next level calls for, and StockTo fills the stores,
        // both before GrowHall asks for the upgrade.
        realm.Population = Math.Max(realm.Population, World.HallPopulation[next]);
        realmTab = 0;
        StockTo(400);
        GrowHall();
        yield return ShotAfter(1.5f, "realm-upgrading");

        // Read before the cancel is sent, so that the log can set the level during the upgrade
        // beside the level after it.
        int before = world.Buildings![MyCapital].Level;
        string answer = Answer(CommandKind.CancelHall);
        Log.Info($"[Qarn] realm test: hall {before}, cancel {answer}, now {world.Buildings[MyCapital].Level}");
        CloseRealm();
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Enacts the first pick of the first slot, and grows the land to thirteen tiles.</summary>
    void EnactFirstPolicy()
    {
        // The pattern needs a first slot with at least one pick; otherwise no policy is sent and
        // just the land grows.
        if (world.PoliciesOf(Me) is { Slots: [{ Picks: [int pick, ..] }, ..] })
            SendCommand(CommandKind.Policy, 0, pick);
        foreach (int cell in CellsAround(MyCapital, PolicyGrowRadius))
        {
            // The tile count is read again for each plot, so grants made in this loop count: at 12
            // tiles one more is granted, at 13 it stops.
            if (world.Players[Me].Tiles <= PolicyGrowTiles && IsFreeLand(cell))
                world.Grant(Me, cell);
        }
    }
}
