using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A game that opens the battle scene, and the ways that tests stage and work it.</summary>
public abstract class BattleScreenTest : ClientTest
{
    protected const int Rival = 1;

    protected BattleScreenTest(params string[] switches)
        : base(1600, 900, switches)
    {
        GameScenes.Register(Host.Scene);

        // These tests end at the map's door: building the world screen would only slow them.
        Host.Scene.Table[GameScenes.World] = () => { };
    }

    protected BattleView View { get; private set; } = null!;

    public override void Dispose()
    {
        (Observe.Battle, Observe.Weather, Observe.Shots) = (null, WeatherLevel.Cloudy, false);
        base.Dispose();
    }

    /// <summary>An offline world of level farmland, with two computer players.</summary>
    protected static World StartWorld()
    {
        var map = new WorldMap(80, 80);
        Array.Fill(map.Type, (byte)Land.Crop);
        Array.Fill(map.Level, (byte)1);
        WorldSession.Start(map, bots: 2, seed: 7);
        return WorldSession.World!;
    }

    /// <summary>Sets a player's troop of so many soldiers on another's capital, and asks to watch.</summary>
    protected static WorldBattle Besiege(World world, int attacker, int defender, int soldiers)
    {
        WorldArmy troop = world.Armies.First(army => army.Owner == attacker);
        troop.Troops.Clear();
        troop.Troops.AddRange(Scenarios.Troops(soldiers, level: 1, offset: 0, Heroes.None));
        int capital = troop.Cell = world.Players[defender].Capital;
        world.OpenSiege(capital, troop, world.Map.Neighbor(capital, 0), world.Hostile(troop, capital));
        WorldBattle siege = world.BattleAt(capital)!;
        WorldSession.WatchingBattleId = siege.Id;
        return siege;
    }

    /// <summary>Loads the scene, which chooses its mode from the session, and lets the camera settle.</summary>
    protected BattleView OpenBattleScreen()
    {
        Host.Scene.LoadNow(GameScenes.Battle);
        View = Scene.Find<BattleView>()!;
        Host.Step(2);
        return View;
    }

    protected Vector2 PixelOf(int cell) => Camera.Main!.ToScreen(View.CellPos(cell)).AsVector2();

    protected int CellOf(int q, int r) => View.battle.Grid.IndexOf(new Hex(q, r));
}
