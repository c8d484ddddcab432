/*
 * Carries the client through a room, from entering it to its closing. ReadEntered resets what
 * belonged to the room before, ReadSnapshot loads the world, and AskForSeat sends a join if there
 * is no seat yet, which TakeSeat answers. Pump then moves the world on by applying the frames that
 * Lockstep releases, one tick for each. After a drift Lockstep asks for the world again, and
 * ReadSnapshot runs once more in the same room.
 */
using System.Diagnostics;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class NetClient
{
    /// <summary>Moving averages for the developer read-out.</summary>
    public static class Perf
    {
        public static float TickMs;
        public static float AfterMs;
        public static float HashMs;
        public static float TicksPerFrame;
    }

    const float TimingWeight = 0.1f;
    const float CountWeight = 0.05f;
    const string DefaultName = "Commander";
    const string LoadingText = "Loading the world...";

    /// <summary>-1 outside a room.</summary>
    public int RoomId = -1;

    public byte RoomMode;
    public string RoomName = "";
    public long RoomStartUnixMs;
    public long RoomEndUnixMs;

    /// <summary>The local player's seat, or -1.</summary>
    public int Player = -1;

    public bool Observer;

    readonly Lockstep lockstep;
    /// <summary>
    /// Set once a seat has been asked for in this room, so that a later snapshot does not ask
    /// again; ReadEntered and ToLobby clear it.
    /// </summary>
    bool joinSent;

    /// <summary>How many frames and hash checks are waiting.</summary>
    public int Behind => lockstep.Behind;

    /// <summary>Applies the waiting frames, at most <paramref name="max"/>, and answers how many.</summary>
    public int Pump(World world, Action? onTick, Action<Command, string>? myError, int max)
    {
        int count = 0;
        // The limit is tested before NextFrame, which takes the frame off the queue: the other way
        // round, a frame would be lost at the limit. Null ends the loop, whether nothing is due or
        // Lockstep gave up.
        for (; count < max && lockstep.NextFrame(world) is { } commands; count++)
        {
            foreach (Command command in commands)
            {
                string? refusal = WorldSession.Apply(world, command);
                // Frames carry the commands of other players too, so only refusals of the local
                // player's own are reported, and those of a join are not.
                if (refusal != null && command.Player == Player && command.Kind != CommandKind.Join)
                    myError?.Invoke(command, refusal);
            }
            // Commands come before the tick, and a frame without commands still ticks, because
            // NextFrame matches frame numbers to the world's time.
            Tick(world, onTick);
        }
        Perf.HashMs = lockstep.HashMs;
        Perf.TicksPerFrame = float.Lerp(Perf.TicksPerFrame, count, CountWeight);
        return count;
    }

    /// <summary>Asks for a seat in the room, with soldiers of that class.</summary>
    public void JoinAs(int hero)
    {
        Profile profile = Profile.Current;
        profile.commanderHero = hero;
        profile.startHeroChosen = true;
        profile.Save();

        // An empty or default commander name gives way to the account's name, and if that is empty
        // too, "Commander" is sent.
        string name = profile.commander is "" or DefaultName ? AccountName : profile.commander;
        Do(new Command(CommandKind.Join, 0, hero, profile.banner, s: name == "" ? DefaultName : name));
        Message = "Finding a place for your village...";
    }

    static void Tick(World world, Action? onTick)
    {
        long start = Stopwatch.GetTimestamp();
        Log.Guard(world, static world => world.Tick());
        long ticked = Stopwatch.GetTimestamp();
        onTick?.Invoke();
        WorldSession.ForgetCommandChanges();

        Perf.TickMs = Averaged(Perf.TickMs, Stopwatch.GetElapsedTime(start, ticked));
        Perf.AfterMs = Averaged(Perf.AfterMs, Stopwatch.GetElapsedTime(ticked));
    }

    /// <summary>
    /// Each sample moves the average a tenth of the way: an average of 10 ms and a sample of 20 ms
    /// give 11 ms.
    /// </summary>
    static float Averaged(float averageMs, TimeSpan sample) =>
        float.Lerp(averageMs, (float)sample.TotalMilliseconds, TimingWeight);

    void ReadEntered(BinaryReader body)
    {
        int room = body.ReadInt32();
        RoomMode = body.ReadByte();
        Player = body.ReadInt32();
        RoomStartUnixMs = body.ReadInt64();
        RoomEndUnixMs = body.ReadInt64();
        RoomName = body.ReadText();
        WorldSession.Observer = WorldSession.GodView = Observer = body.ReadBoolean();

        // Go sets WantRoom before it asks, so a first entry matches it as well; Online is what
        // marks a return to a running game. This must be read before WantRoom is overwritten
        // below.
        bool resumed = WorldSession.Online && room == WantRoom;
        if (!resumed)
            WorldSession.Game++;
        WantRoom = RoomId = room;
        string watching = Observer ? ", watching as its admin" : "";
        Log.Info($"[Qarn] net: entered room {room} ({MatchModes.Name(RoomMode)}), seat {Player}{watching}");
        joinSent = false;
        lockstep.Clear();
        Become(State.Loading, LoadingText);
        Changed++;
    }

    void ReadSnapshot(BinaryReader body)
    {
        _ = body.ReadInt32();
        World world = World.Load(Net.Gunzip(body.ReadBlock()));
        // What is queued came before this snapshot, so it goes; later frames queue up afresh.
        lockstep.Clear();
        WorldSession.Join(world, Player);

        if (Observer || Player >= 0 || joinSent)
            Status = State.Ready;
        else
            AskForSeat();
    }

    void AskForSeat()
    {
        // Set even if the choice is only being shown, so that another snapshot does not open it
        // twice.
        joinSent = true;
        if (Profile.Current.startHeroChosen || Profile.OnlineTest != null)
        {
            JoinAs(Profile.Current.commanderHero);
            return;
        }
        Message = "Choose your soldiers";
        HeroChoice.Show(JoinAs);
    }

    void TakeSeat(int seat)
    {
        WorldSession.Me = Player = seat;
        Log.Info($"[Qarn] net: seated in room {RoomId} as player {seat}");
        WorldSession.World?.Watcher = seat;
        Status = State.Ready;
    }

    void ReadRoomClosed(BinaryReader body)
    {
        // A notice about some other room must not throw the player out of this one.
        if (body.ReadInt32() != RoomId)
            return;
        RoomEndedText = body.ReadText();
        // Read before ToLobby, which sets Online to false.
        bool wasOnline = WorldSession.Online;
        ToLobby();
        if (wasOnline)
            Client.Lobby.BackToLobby();
    }
}
