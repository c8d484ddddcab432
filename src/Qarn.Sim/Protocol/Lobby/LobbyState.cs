namespace Qarn.Sim;

/// <summary>What the server tells one player about the lobby around them: rooms, friends and party.</summary>
public sealed class LobbyState
{
    // The shortest wire forms, with every text empty.
    const int LeastRoomBytes = 43;
    const int LeastPersonBytes = 20;

    /// <summary>The server's clock, from which the client takes its skew.</summary>
    public long NowUnixMs;
    public readonly List<Room> Rooms = [];
    public readonly List<Person> Friends = [];

    /// <summary>People who asked to be the player's friend and wait for an answer.</summary>
    public readonly List<Person> Requests = [];
    public int PartyLeader;
    public readonly List<Person> Party = [];

    public sealed class Room
    {
        public int Id;
        public byte Mode;
        public string Name = "";
        public string Owner = "";
        public int OwnerUid;

        /// <summary>Anyone may join, not only the owner's friends.</summary>
        public bool Open;
        public int Seated;
        public int Online;
        public int Seats;
        public long StartUnixMs;
        public long EndUnixMs;

        /// <summary>The asking player may take a seat now.</summary>
        public bool CanEnter;

        /// <summary>The asking player holds a seat.</summary>
        public bool Mine;

        /// <summary>The asking player watches the room as its admin.</summary>
        public bool Watching;
    }

    public sealed class Person
    {
        public int Uid;

        /// <summary>The room they are in, -1 for none.</summary>
        public int Room = -1;
        public int BestTier;
        public int Level = 1;
        public string? Name;
        public string? Avatar;
        public bool Online;
        public byte RoomMode;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(NowUnixMs);
        writer.Write(Rooms.Count);
        foreach (var room in Rooms)
            WriteRoom(writer, room);
        People(writer, Friends);
        People(writer, Requests);
        writer.Write(PartyLeader);
        People(writer, Party);
    }

    public static LobbyState Read(BinaryReader reader)
    {
        var state = new LobbyState { NowUnixMs = reader.ReadInt64() };
        for (int left = reader.ReadOptionalCount(LeastRoomBytes); left > 0; left--)
            state.Rooms.Add(ReadRoom(reader));
        ReadPeople(reader, state.Friends);
        ReadPeople(reader, state.Requests);
        state.PartyLeader = reader.ReadInt32();
        ReadPeople(reader, state.Party);
        return state;
    }

    public static void People(BinaryWriter writer, List<Person> people)
    {
        writer.Write(people.Count);
        foreach (var person in people)
        {
            writer.Write(person.Uid);
            writer.Write(person.Name ?? "");
            writer.Write(person.Online);
            writer.Write(person.Room);
            writer.Write(person.RoomMode);
            writer.Write(person.Avatar ?? "");
            writer.Write(person.BestTier);
            writer.Write(person.Level);
        }
    }

    /// <summary>Reads one list of people, appending to <paramref name="people"/>.</summary>
    public static void ReadPeople(BinaryReader reader, List<Person> people)
    {
        for (int left = reader.ReadOptionalCount(LeastPersonBytes); left > 0; left--)
            people.Add(ReadPerson(reader));
    }

    static Person ReadPerson(BinaryReader reader) =>
        new()
        {
            Uid = reader.ReadInt32(),
            Name = reader.ReadText(),
            Online = reader.ReadBoolean(),
            Room = reader.ReadInt32(),
            RoomMode = reader.ReadByte(),
            Avatar = reader.ReadText(),
            BestTier = reader.ReadInt32(),
            Level = reader.ReadInt32(),
        };

    static void WriteRoom(BinaryWriter writer, Room room)
    {
        writer.Write(room.Id);
        writer.Write(room.Mode);
        writer.Write(room.Name ?? "");
        writer.Write(room.Owner ?? "");
        writer.Write(room.OwnerUid);
        writer.Write(room.Open);
        writer.Write(room.Seated);
        writer.Write(room.Online);
        writer.Write(room.Seats);
        writer.Write(room.StartUnixMs);
        writer.Write(room.EndUnixMs);
        writer.Write(room.CanEnter);
        writer.Write(room.Mine);
        writer.Write(room.Watching);
    }

    static Room ReadRoom(BinaryReader reader) =>
        new()
        {
            Id = reader.ReadInt32(),
            Mode = reader.ReadByte(),
            Name = reader.ReadText(),
            Owner = reader.ReadText(),
            OwnerUid = reader.ReadInt32(),
            Open = reader.ReadBoolean(),
            Seated = reader.ReadInt32(),
            Online = reader.ReadInt32(),
            Seats = reader.ReadInt32(),
            StartUnixMs = reader.ReadInt64(),
            EndUnixMs = reader.ReadInt64(),
            CanEnter = reader.ReadBoolean(),
            Mine = reader.ReadBoolean(),
            Watching = reader.ReadBoolean(),
        };
}
