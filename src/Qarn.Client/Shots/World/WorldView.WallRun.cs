using Qarn.Sim;

namespace Qarn.Client;

// "-walltest": a ring of walls round the capital, its card, the ring near and far, the hall's card and the world map;
// then a computer lord's army marches on the wall, and the battle scene shows the fight there.
public sealed partial class WorldView
{
    const int WallNear = 9;
    const int WallGrant = 3;
    const int WallRadius = 2;
    const int WallGateTurn = 2;
    const int EnemyStart = 6;
    const float WallBattleWait = 60;

    /// <summary>Where the enemy's march stops; the run waits for a battle there.</summary>
    static int wallTestGate = -1;

    IEnumerable<Wait> WallShots()
    {
        speed = 2;
        yield return Wait.Seconds(2);
        StageWalledHall();
        OpenRingCard();
        (ringRadius, ringGateTurn) = (WallRadius, WallGateTurn);
        RefreshRingCard(force: true);
        yield return ShotAfter(1.2f, "wall-card");
        CloseRingCard();
        RaiseRing();
        OpenRingCard();
        yield return ShotAfter(1.2f, "wall-next-level");
        CloseRingCard();
        yield return Wait.Seconds(1.5f);

        FocusOn(MyCapital, distance: 14);
        yield return ShotAfter(2, "wall-ring");
        ZoomTo(7);
        yield return ShotAfter(1.2f, "wall-close");
        if (world.RingOf(Me) is { Gates: [var gate, ..] } ring)
        {
            FocusOn(ring.Edges[gate].Cell, distance: 5);
            yield return ShotAfter(1.2f, "wall-gate");
        }
        OpenTile(MyCapital);
        yield return ShotAfter(1.2f, "wall-hall-card");
        // The hall's card is a popup, which closing the sheet leaves over the map.
        CloseSheet();
        Popup.CloseAll();
        ToggleWorldMap();
        yield return ShotAfter(1.2f, "wall-map");
        CloseWorldMap();
        yield return Wait.For(WallAttack());
    }

    /// <summary>Riches, the land round home and a Village Hall at level 7.</summary>
    void StageWalledHall()
    {
        const int StagingTicks = 20;
        StockTo(1_000_000);
        foreach (int cell in CellsAround(MyCapital, WallNear))
            if (map.Distance(cell, MyCapital) <= WallGrant && IsFreeLand(cell))
                world.Grant(Me, cell);
        ref Building hall = ref world.Buildings![MyCapital];
        (hall.Type, hall.Level, hall.ReadyMs, hall.Staff, hall.Conquered) = (World.Hall, 7, 0, 0, false);
        for (int tick = 0; tick < StagingTicks; tick++)
            world.Tick();
        StockTo(1_000_000);
    }

    /// <summary>Orders the ring and lets the world run until its first level stands.</summary>
    void RaiseRing()
    {
        string answer = Answer(CommandKind.WallRing, WallRadius, WallGateTurn);
        WallRing? ring = world.RingOf(Me);
        Log.Info(
            $"[Qarn] wall test: ring of radius 2 ({answer}), {ring?.Edges.Count} edges, "
                + $"gates {(ring == null ? "" : string.Join(' ', ring.Gates))}"
        );
        int edges = ring?.Edges.Count ?? 0;
        for (int tick = 0; tick < world.RingSeconds(Me, edges, 1) * 10 + 20; tick++)
            world.Tick();
    }

    IEnumerable<Wait> WallAttack()
    {
        world.PvE = false;
        int lord = FirstComputerLord;
        if (lord < 0 || world.RingOf(Me) is not { } ring)
        {
            EndRun("wall test: no bot to attack");
            yield break;
        }
        world.Players[lord].TruceUntilMs = world.Players[Me].TruceUntilMs = 0;
        world.CapitalTruceMs = 0;

        WorldArmy army = world.Raise(lord, 60, null);
        int start = FirstAround(MyCapital, WallNear, IsEnemyStart);
        if (start >= 0)
            army.Cell = start;
        else
            Log.Info($"[Qarn] wall test: no free cell {EnemyStart} from the capital; the enemy sets off from home");
        int target = ring.Inside.FirstOrDefault(
            cell => map.Distance(cell, MyCapital) == WallRadius && map.Passable(cell),
            -1
        );
        if (target < 0)
        {
            EndRun($"wall test: no cell {WallRadius} from the capital inside the ring to march on");
            yield break;
        }
        string? refusal = world.Send(army, target);
        Log.Info($"[Qarn] wall test: the enemy sets off ({refusal ?? "ok"}), stops at {army.Target}");

        wallTestGate = army.Target;
        // A march that did not start stops nowhere, and no battle can come of it.
        float deadline = GameTime.RealNow + (wallTestGate < 0 ? 0 : WallBattleWait);
        yield return Wait.Until(() => world.BattleAt(wallTestGate) != null || GameTime.RealNow >= deadline);
        if (world.BattleAt(wallTestGate) is not { } battle)
        {
            EndRun("wall test: no battle at the wall");
            yield break;
        }
        Log.Info("[Qarn] wall test: a wall battle at " + (battle.Gate ? "a gate" : "a wall"));
        Watch(battle);
    }

    /// <summary>The first computer player with a capital, not the outlaws; -1 for none.</summary>
    int FirstComputerLord =>
        Enumerable
            .Range(0, world.Players.Count)
            .FirstOrDefault(
                player =>
                    player != Me && world.Players[player] is { Bot: true, Capital: >= 0 } && !world.IsWild(player),
                -1
            );

    bool IsEnemyStart(int cell) =>
        map.Distance(cell, MyCapital) == EnemyStart && map.Passable(cell) && world.Owner[cell] < 0;
}
