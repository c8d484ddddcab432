/*
 * Puts a robber camp and a pirate camp into the world, then follows one raid and the counterattack
 * with the camera. ThreatShots runs the parts in order: camps, raid, march on the robbers. The
 * raid and the counterattack are left out when no robber camp could be spawned. The world runs on
 * between two waits, so a raid, an army or a battle is looked up again after a wait and not taken
 * for granted.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-threattest": robbers and pirates pitch their camps, the robbers raid, and the player strikes back.
public sealed partial class WorldView
{
    IEnumerable<Wait> ThreatShots()
    {
        yield return Wait.Seconds(2);
        ThreatCamp? robbers = world.Spawn(Me, ThreatCamp.Robbers);
        ThreatCamp? pirates = SpawnPirates();
        // A camp aimed at another realm can lie where this player has seen nothing, so the cells
        // around it are revealed before the camera goes there.
        if (pirates != null && pirates.Target != Me)
            RevealAround(pirates.Cell, 4);
        AfterTick();
        yield return Wait.For(CampShots(robbers, pirates));
        if (robbers != null)
        {
            yield return Wait.For(RaidShots(robbers));
            yield return Wait.For(CounterattackShots(robbers));
            yield return Wait.Seconds(0.5f);
        }
        // With no robber camp the captives print as nothing, not as 0.
        EndRun(
            $"threat test done: robbers {robbers != null}, pirates {pirates?.Kind == ThreatCamp.Pirates}, "
                + $"captives {robbers?.Captives}"
        );
    }

    /// <summary>A realm without a coast gets robbers instead, so the other realms are tried too.</summary>
    ThreatCamp? SpawnPirates()
    {
        ThreatCamp? mine = world.Spawn(Me, ThreatCamp.Pirates);
        // The player's own try does not change during the loop, so the last condition only decides
        // whether the loop starts: a pirate camp skips it, null or another kind lets it run.
        for (int player = 1; player < world.Players.Count && mine?.Kind != ThreatCamp.Pirates; player++)
        {
            if (world.Players[player].Capital < 0 || world.IsWild(player))
                continue;
            ThreatCamp? theirs = world.Spawn(player, ThreatCamp.Pirates);
            if (theirs?.Kind == ThreatCamp.Pirates)
                return theirs;
            // A camp of the wrong kind is taken out again. If player 1 gets robbers and player 2
            // pirates, the first camp is removed and the second returned.
            if (theirs != null)
                world.Camps.Remove(theirs);
        }
        return mine;
    }

    /// <summary>
    /// A missing camp only skips the camera move or the card. The pictures are taken all the same,
    /// so the run gives the same names each time.
    /// </summary>
    IEnumerable<Wait> CampShots(ThreatCamp? robbers, ThreatCamp? pirates)
    {
        if (robbers != null)
            FocusOn(robbers.Cell, distance: 8);
        yield return ShotAfter(2, "threat-camp");
        yield return Wait.Seconds(0.3f);
        if (robbers != null)
            OpenTile(robbers.Cell);
        yield return ShotAfter(1, "threat-card");
        yield return Wait.Seconds(0.3f);
        CloseSheet();
        if (pirates != null)
            FocusOn(pirates.Cell, distance: 9);
        yield return ShotAfter(1.5f, "threat-pirates");
        yield return Wait.Seconds(0.3f);
    }

    IEnumerable<Wait> RaidShots(ThreatCamp camp)
    {
        // Setting the next raid to the present time makes it due at once. The wait ends when the
        // raid exists, or at its limit of 5.
        camp.NextRaidMs = world.TimeMs;
        yield return While(() => camp.Raid == null, atMost: 5);
        yield return Wait.Seconds(2.5f);
        if (camp.Raid != null)
            FocusOn(camp.Raid.Cell, distance: 10);
        yield return ShotAfter(0.5f, "threat-raid");
        if (camp.Raid is { } raid)
        {
            LogRaid(raid);
            FocusOn(raid.Cell, distance: 4.5f);
            yield return ShotAfter(0.6f, "threat-raid-close");
        }

        // A negative target means there is none, and the camera stays with the raid.
        if (camp.RaidTarget >= 0)
            FocusOn(camp.RaidTarget, distance: 9);
        speed = 4;
        yield return While(() => camp.Captives == 0, atMost: 40);
        yield return ShotAfter(0.5f, "threat-raided");
        yield return Wait.Seconds(0.3f);
        OpenSheet(SheetKind.Realm);
        yield return ShotAfter(1, "threat-realm");
    }

    void LogRaid(WorldArmy raid)
    {
        int captain = World.CaptainOf(raid);
        // A captain index outside the troop gives no look here, and the log then says "none" and
        // False instead of failing.
        string? look = SoldierLooks.For(raid.Troops.ElementAtOrDefault(captain))?.Look;
        Log.Info(
            $"[Qarn] threat test: raid at {raid.Cell}, marching {raid.Marching}, troops {raid.Troops.Count}, "
                + $"captain {captain}, kit {look ?? "none"}, look {look != null && crowdLibrary?.Get(look) != null}"
        );
    }

    IEnumerable<Wait> CounterattackShots(ThreatCamp camp)
    {
        // Needs an idle army of the player and a camp that still stands. Without either it ends
        // before any order or picture.
        if (world.Armies.Find(IsMineAndIdle) is not { } army || !world.Camps.Contains(camp))
            yield break;
        CloseRealm();
        CloseSheet();
        Popup.CloseAll();
        Log.Info($"[Qarn] threat test: captain marches on the camp ({Answer(CommandKind.March, army.Id, camp.Cell)})");
        speed = 1;
        yield return Wait.Seconds(1.5f);
        // At most two pictures on the road, 1.8 s apart. An army that arrives early ends the loop.
        for (int shot = 0; shot < 2 && army.Marching; shot++)
        {
            FocusOn(army.Cell, distance: 3.5f);
            yield return ShotAfter(0.6f, $"threat-captain-march-{shot}");
            yield return Wait.Seconds(1.2f);
        }

        speed = 4;
        yield return While(() => world.BattleAt(camp.Cell) == null, atMost: 40);
        // The wait above also ends when its time is up, so the battle is looked up again and may
        // be null.
        WorldBattle? battle = world.BattleAt(camp.Cell);
        Log.Info($"[Qarn] threat test: battle at the camp {battle != null}");
        if (battle == null)
            yield break;
        speed = 1;
        Log.Info(
            $"[Qarn] threat test: battle front attackers {FrontKeys(battle, defending: false)}, "
                + $"defenders {FrontKeys(battle, defending: true)}, "
                + $"defender player {battle.Defender}, sides {battle.Sides.Count}, garrison {battle.Garrison}"
        );
        FocusOn(Above(battle.Cell), distance: 2.2f);
        for (int shot = 0; shot < 3; shot++)
            yield return ShotAfter(0.55f, $"threat-captain-battle-{shot}");
    }

    /// <summary>
    /// Two captains with keys 4 and 7 give "2 (keys 4,7)", and an empty front gives "0 (keys )".
    /// </summary>
    string FrontKeys(WorldBattle battle, bool defending)
    {
        List<Captain> front = BattleFront(battle, defending);
        return $"{front.Count} (keys {string.Join(',', front.Select(captain => captain.Key))})";
    }
}
