using System.Diagnostics;
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    /// <summary>The watched battle of the world; null in every other mode.</summary>
    public WorldBattle? live;

    /// <summary>The world has ended the watched battle.</summary>
    public bool liveOver;

    /// <summary>Where the watched battle is fought, as rich text.</summary>
    public string liveTitle = "";

    /// <summary>The world that <see cref="live"/> belongs to. A resync gives the session another.</summary>
    World? liveWorld;

    public void UseLive(WorldBattle watched)
    {
        World world = liveWorld = WorldSession.World!;
        bool openGround = !watched.Siege && !watched.Wall;
        live = watched;
        wallBattle = watched.Wall;
        gateBattle = watched.Wall && watched.Gate;
        townLayout = watched.Siege ? world.TownLayout(watched.Cell) : null;
        plotBuildingCell = openGround ? watched.Cell : NoCell;
        obstacleLand = openGround ? world.Map.Type[watched.Cell] : 0;
        fieldDesign = watched.Wall ? null : DesignStore.ForCell(world, watched.Cell, out _);
        liveTitle = LiveTexts.Place(world, watched);

        Use(watched.Battle, "Battle at " + liveTitle, watched.Battle.Grid.Radius);

        // The framing's distance, looking between the sides wherever they come in.
        if (!keepFrame && Rig != null)
            Rig.focus = BetweenTheSides();
        world.AfterBattleTick = stepped =>
        {
            if (stepped == live)
                NoteTick();
        };
    }

    /// <summary>Halfway between the middles of the sides that stand on the field; the field's centre before any do.</summary>
    Vector3 BetweenTheSides()
    {
        List<Vector3> middles = [];
        foreach (int camp in BattleTally.Camps(battle))
        {
            List<Fighter> side = battle.Fighters.FindAll(fighter =>
                fighter.Camp == camp && !fighter.Dead && !fighter.IsDoor && !fighter.IsTower
            );
            if (side.Count > 0)
                middles.Add(side.Aggregate(Vector3.Zero, (sum, fighter) => sum + CellPos(fighter.Cell)) / side.Count);
        }
        return middles.Count == 0
            ? Vector3.Zero
            : middles.Aggregate(Vector3.Zero, (sum, middle) => sum + middle) / middles.Count;
    }

    void LiveUpdate()
    {
        speed = WorldSession.Speed;
        paused = WorldSession.Paused;
        BattleKeys();
        if (!liveOver && WorldSession.World != liveWorld)
            FindBattleAgain();

        long started = Stopwatch.GetTimestamp();
        WorldSession.Advance(GameTime.Delta);
        NoteSimTime(started);

        if (!leaving && WorldSession.World == liveWorld && WorldSession.FindBattle(live!.Id) == null)
            liveOver = true;
    }

    void BattleKeys()
    {
        if (Keys.Down(Key.Escape) || Keys.Down(Key.M))
            BackToMap();
    }

    /// <summary>The old world's battle will never be stepped again, so its state says nothing of who won.</summary>
    void FindBattleAgain()
    {
        if (WorldSession.World == null || WorldSession.FindBattle(live!.Id) is not { } found)
        {
            BackToMap();
            return;
        }
        keepFrame = true;
        UseLive(found);
        keepFrame = false;
    }
}
