using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const float HomeDistance = 40f / 3;

    // The view to come back to, and the game that it belongs to.
    static Vector3? returnFocus;
    static float returnDistance = HomeDistance;
    static int returnGame;

    int game;

    protected override void OnStart()
    {
        App.TargetFrameRate = 60;
        if ((WorldSession.World == null || WaitsForSeat) && !StartWorld())
        {
            Enabled = false;
            return;
        }
        TakeWorld();
        BuildMap();
        Ui.Theme = theme;
        BuildHud();
        StoryRunner.Attach();
        if (!WorldSession.Observer)
            Node.Add(new Reminders { View = this });
        RestoreCamera();
        ReopenWhatWasAsked();
        StartRun();
    }

    /// <summary>
    /// A room's world can arrive before the player's seat, or the seat before the world's frame that makes it, as when
    /// the lobby leaves for a room that the player or the party's leader has just created: it waits behind the
    /// online gate, which lets the player in once the world holds the seat.
    /// </summary>
    static bool WaitsForSeat =>
        WorldSession.Online
        && WorldSession.World is { } world
        && NetClient.Instance is { Observer: false, RoomId: >= 0 } net
        && (net.Player < 0 || net.Player >= world.Players.Count);

    /// <summary>False when another screen takes over; it loads this scene again once there is a world.</summary>
    bool StartWorld()
    {
        if (Lobby.Due)
        {
            Lobby.Show(theme);
            return false;
        }
        // A shared world comes from the server with its map: only a world of our own needs the shipped one.
        if (NetClient.WantRoom > 0 || (!StoryRunner.ShouldRun && WorldSession.WantOnline))
        {
            NetClient.WantRoom = Math.Max(NetClient.WantRoom, 0);
            OnlineGate.Show(theme);
            return false;
        }
        if (ReadMap() is not { } fresh)
        {
            Ui.Theme = theme;
            MapMissingNotice.Show(mapName);
            return false;
        }

        if (StoryRunner.ShouldRun)
            WorldSession.StartChapter1(fresh, (uint)GameTime.TickCount);
        else
            WorldSession.Start(fresh, bots, (uint)GameTime.TickCount);
        return true;
    }

    /// <summary>The map as it was shipped, or null when its file is missing or damaged.</summary>
    WorldMap? ReadMap()
    {
        try
        {
            return Resources.Bytes("World/" + mapName) is { } bytes ? WorldMap.FromBytes(bytes) : null;
        }
        catch (Exception error) when (error is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Qarn] map {mapName}: {error.Message}");
            return null;
        }
    }

    void TakeWorld()
    {
        world = WorldSession.World!;
        map = world.Map;
        game = WorldSession.Game;
        world.AfterBattleTick = null;
        WorldSession.WatchingBattleId = 0;
        for (int cell = 0; cell < map.Count; cell++)
            WatchIfRising(cell);
    }

    void BuildMap()
    {
        terrain = new MapTerrain(map);
        CreateChunkGrid();
        LevelCapitals();
        WatchRings();
        WatchEras();
        BuildFog();
        rig = Scene.Find<WorldCamera>()!;
        rig.bounds = new Rect(0, 0, Pos(map.Width - 1).X, Pos(map.Count - 1).Z);
    }

    void RestoreCamera()
    {
        if (returnGame != game)
            (returnFocus, returnDistance) = (null, HomeDistance);
        rig.focus = returnFocus ?? Pos(HomeCell);
        rig.distance = returnDistance;
        rig.Place();
    }

    void ReopenWhatWasAsked()
    {
        if (WorldSession.OpenTileOnReturn is >= 0 and var cell)
        {
            WorldSession.OpenTileOnReturn = -1;
            OpenTile(cell, false);
        }
        if (WorldSession.ArmiesOnReturn)
        {
            WorldSession.ArmiesOnReturn = false;
            OpenArmiesBox();
        }
    }

    /// <summary>Loads a scene, keeping the camera's view for the way back.</summary>
    void LeaveFor(string scene)
    {
        (returnFocus, returnDistance, returnGame) = (rig.focus, rig.distance, game);
        Scene.Load(scene);
    }
}
