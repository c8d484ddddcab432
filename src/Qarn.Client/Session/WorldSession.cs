using Qarn.Engine.Platform;
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Holds the running world across scene changes, moves its time on and routes commands to it.</summary>
public static partial class WorldSession
{
    const int SeatSpacing = 10;
    const int NearestSeatRing = 10;
    const int FarthestSeatRing = 40;

    /// <summary>A resync or reconnect replaces it with another object; screens that keep it must compare.</summary>
    public static World? World;

    /// <summary>The local player's index. It is 0 while unseated, so it does not prove a seat.</summary>
    public static int Me;

    public static bool Online;
    public static bool Observer;
    public static bool GodView;
    public static bool OfflineChosen;

    /// <summary>Present only while the tutorial runs.</summary>
    public static Chapter1.Sites? Chapter;

    /// <summary>Sentences waiting to be shown as the world screen's toasts.</summary>
    public static readonly Queue<string> Notices = new();

    // What one scene asks of the next. The cells and the army are -1, and the battle 0, when nothing is asked.
    public static int WatchingBattleId;
    public static int LookingCell = -1;
    public static int ShapingArmy = -1;
    public static bool ArmiesOnReturn;
    public static int OpenTileOnReturn = -1;
    public static int ShotPhase;

    /// <summary>Counts the games begun; a fresh snapshot of the same room is not a new game.</summary>
    public static int Game { get; internal set; }

    public static bool WantOnline => !OfflineChosen && !StoryRunner.AnyTest;

    public static WorldBattle? Watching => World == null || WatchingBattleId == 0 ? null : FindBattle(WatchingBattleId);

    public static WorldBattle? FindBattle(int id)
    {
        foreach (WorldBattle battle in World!.Battles)
        {
            if (battle.Id == id)
                return battle;
        }
        return null;
    }

    /// <summary>Puts the session as it is when the program starts.</summary>
    public static void Reset()
    {
        World = null;
        Chapter = null;
        Online = Observer = GodView = Paused = ArmiesOnReturn = false;
        OfflineChosen = Switches.Has("-offline");
        Me = WatchingBattleId = ShotPhase = 0;
        LookingCell = ShapingArmy = OpenTileOnReturn = -1;
        Speed = 1;
        accMs = 0;
        Notices.Clear();
        HearRefusal = null;
        ForgetCommandChanges();
        NetClient.Reset();
    }

    /// <summary>Begins an offline world with the local player and some computer players.</summary>
    public static void Start(WorldMap map, int bots, uint seed)
    {
        World world = Create(map, seed, unnamed: "You");
        for (int number = 1; number <= bots; number++)
            world.AddPlayer($"Bot {number}", bot: true);
        world.Seat(SeatSpacing, NearestSeatRing, FarthestSeatRing);
        Adopt(world, seat: 0);
        Game++;
    }

    /// <summary>Begins the tutorial's world, in which the local player is alone and has no village yet.</summary>
    public static Chapter1.Sites StartChapter1(WorldMap map, uint seed)
    {
        World world = Create(map, seed, unnamed: "Commander");
        WorldPlayer player = world.Players[0];
        Chapter1.Sites sites = Chapter1.Find(world, world.Centre);
        Chapter1.Begin(world, player, sites, player.Hero);
        Adopt(world, seat: 0);
        Chapter = sites;
        Game++;
        return sites;
    }

    /// <summary>Adopts a world that the server sent; the player is -1 without a seat.</summary>
    public static void Join(World world, int player)
    {
        Adopt(world, player);
        Online = true;
        Speed = 1;
        Paused = false;
        wasReady = false;
    }

    static World Create(WorldMap map, uint seed, string unnamed)
    {
        NetClient.Close();
        DesignStore.ApplyPaint(map);
        var world = new World(map, seed) { Designs = DesignStore.Table(map), FormationZones = FormationZones.Table };

        Profile profile = Profile.Current;
        WorldPlayer player = world.AddPlayer(profile.commander == "" ? unnamed : profile.commander, bot: false);
        player.Hero = profile.commanderHero;
        player.Banner = profile.banner;
        return world;
    }

    static void Adopt(World world, int seat)
    {
        World = world;
        Chapter = null;
        Me = Math.Max(seat, 0);
        world.Watcher = seat;
        accMs = 0;
        ForgetCommandChanges();
    }
}
