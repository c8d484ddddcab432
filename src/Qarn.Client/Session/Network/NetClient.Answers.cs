/*
 * Sorts the server's messages by their first byte. Receive queues frames and hash checks for Pump,
 * and acts at once on those that change the login, the room or the seat. Other codes go through
 * LobbyReaderOf, whose readers fill what the lobby shows, after which Changed tells the screens to
 * look again.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class NetClient
{
    /// <summary>Handles one message of the server. One that does not read throws, and is lost.</summary>
    public void Receive(byte[] message)
    {
        if (message.Length == 0)
            return;
        using var body = new BinaryReader(new MemoryStream(message));
        byte code = body.ReadByte();
        switch (code)
        {
            case Net.Frame or Net.HashCheck:
                // The whole message is queued, code byte included, because NextFrame reads that
                // byte again to tell a frame from a hash check.
                lockstep.Add(message);
                break;
            case Net.Welcome:
                ReadWelcome(body);
                break;
            case Net.Refused:
                TakeRefusal(body.ReadText());
                break;
            case Net.Entered:
                ReadEntered(body);
                break;
            case Net.Snapshot:
                ReadSnapshot(body);
                break;
            case Net.Joined:
                TakeSeat(body.ReadInt32());
                break;
            case Net.RoomClosed:
                ReadRoomClosed(body);
                break;
            case Net.Left:
                // LeaveRoom has already gone to the lobby without waiting, so RoomId is then -1
                // and only the skins remain to be cleared.
                if (RoomId >= 0)
                    ToLobby();
                PlayerSkins.Clear();
                break;
            case Net.SkinsOf:
                PlayerSkins.SetRoom(Skins.ReadAll(body));
                break;
            // Outside an online room this guard fails, and the same code falls to the default
            // case, which puts the text in LobbyNotices.
            case Net.Notice when RoomId >= 0 && WorldSession.Online:
                WorldSession.Notices.Enqueue(body.ReadText());
                break;
            default:
                // A code without a reader is dropped and leaves Changed as it was.
                if (LobbyReaderOf(code) is not { } read)
                    break;
                read(body);
                Changed++;
                break;
        }
    }

    Action<BinaryReader>? LobbyReaderOf(byte code) =>
        code switch
        {
            Net.Notice => body => LobbyNotices.Enqueue(body.ReadText()),
            Net.Lobby => ReadLobby,
            Net.FriendFound => ReadFriendFound,
            Net.ChatLine => ReadChatLine,
            Net.PartyInvited => ReadInvitation,
            Net.ProfileInfo => ReadProfile,
            Net.MatchOver => body => Results.Add(MatchResult.Read(body)),
            Net.MusterDrawn => ReadDraw,
            Net.Wallet => body => Halcoins = body.ReadInt32(),
            Net.Bought => ReadPurchase,
            Net.Leaderboard => body => Board = Leaderboard.Read(body),
            Net.Formations => ReadFormations,
            _ => null,
        };
}
