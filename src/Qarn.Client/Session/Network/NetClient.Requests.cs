/*
 * Turns what the player does into messages for the server. Most methods only compose a code with
 * its fields and send it; the rest first adjust local state, so that a stale answer is not shown
 * or a reconnect does not lead back to a room that was left. Entering and watching go through
 * AskForRoom, which moves the status from Lobby to Loading until ReadSnapshot or TakeSeat makes it
 * Ready.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Nothing here waits: an answer, if there is one, arrives later as a message of its own.
public sealed partial class NetClient
{
    public void Login(string id, string password)
    {
        Become(State.LoggingIn, "Logging in...");
        Request(Net.Login, id, password);
    }

    public void Do(Command command)
    {
        // An observer's commands are dropped here. Others are only sent: Pump applies commands to
        // the world when they come in a frame.
        if (!Observer)
            Send(Net.Message(Net.Do, command.Write));
    }

    public void Go(int room)
    {
        // The wish is kept even when nothing can be sent yet: Go(0) while connecting sends
        // nothing, but ReadWelcome calls Go(WantRoom) after the login.
        WantRoom = room;
        if (room >= 0 && room != RoomId)
            AskForRoom(Net.Enter, room);
    }

    public void Watch(int room)
    {
        WantRoom = room;
        AskForRoom(Net.Watch, room);
    }

    public void LeaveRoom()
    {
        // Cleared even outside a room, so that the next welcome does not enter the room that was
        // wanted before.
        WantRoom = -1;
        if (RoomId < 0)
            return;
        Request(Net.Leave);
        ToLobby();
    }

    public void Create(byte mode, bool open, string name)
    {
        WantRoom = -1;
        Request(Net.Create, mode, open, name);
    }

    public void Restart(string password, int hero)
    {
        // Saved as well as sent, since AskForSeat joins with the saved hero.
        Profile.Current.commanderHero = hero;
        Profile.Current.Save();
        Request(Net.Restart, password, hero);
    }

    public void AskLobby() => Request(Net.LobbyAsk);

    public void FindFriend(int uid)
    {
        // Back to -1, so that the last search's result does not pass for this one's.
        FoundUid = -1;
        Request(Net.FriendFind, uid);
    }

    public void AskFriend(int uid) => Request(Net.FriendAsk, uid);

    public void AnswerFriend(int uid, bool yes) => Request(Net.FriendAnswer, uid, yes);

    public void RemoveFriend(int uid) => Request(Net.FriendRemove, uid);

    public void Say(int to, string text) => Request(Net.Chat, to, text);

    public void InviteToParty(int uid) => Request(Net.PartyInvite, uid);

    public void AnswerParty(int leader, bool yes)
    {
        Invites.RemoveAll(invite => invite.Leader == leader);
        Changed++;
        Request(Net.PartyAnswer, leader, yes);
    }

    public void LeaveParty() => Request(Net.PartyLeave);

    /// <summary>Uid 0 asks for one's own.</summary>
    public void AskProfile(int uid) => Request(Net.ProfileAsk, uid);

    public void SetProfile(string name, string avatar) => Request(Net.ProfileSet, name, avatar);

    public void ClaimChoice(byte kind, int id) => Request(Net.ChoiceClaim, kind, id);

    public void RepairPortrait(int id, IList<int>? keep) => RequestKeeping(Net.PortraitRepair, id, keep);

    public void ExchangePortrait(int a, int b, int c, int to) => Request(Net.PortraitExchange, a, b, c, to);

    public void RerollExpertise(int id, IList<int>? keep) => RequestKeeping(Net.PortraitReroll, id, keep);

    public void Draw(byte banner, int times)
    {
        // An earlier draw must not be taken for the answer to this one; LastDraw stays null until
        // ReadDraw fills it.
        LastDraw = null;
        Request(Net.MusterDraw, banner, times);
    }

    public void TradeIngots(int tallies) => Request(Net.Trade, tallies);

    public void Buy(string package) => Request(Net.Buy, package);

    public void AskWallet() => Request(Net.WalletAsk);

    public void RepairExclusive(int id) => Request(Net.ExclusiveRepair, id);

    public void SaveSkin(SkinRecord skin) => Send(Net.Message(Net.SkinSave, skin.Write));

    public void AskLeaderboard() => Request(Net.LeaderboardAsk);

    public void ChapterDone(int chapter) => Request(Net.ChapterDone, chapter);

    public void SaveFormation(int slot, string text) => Request(Net.FormationSave, (byte)slot, text);

    void AskForRoom(byte code, int room)
    {
        // Only the lobby may ask, so a second request while the first is loading is dropped.
        if (Status != State.Lobby)
            return;
        Request(code, room);
        Become(State.Loading, LoadingText);
    }

    void Request(byte code, params WireField[] fields) => Send(Net.Compose(code, fields));

    void RequestKeeping(byte code, int id, IList<int>? keep)
    {
        void WriteKeep(BinaryWriter writer)
        {
            // The count goes first, then the ids: keeping 4 and 7 writes 2, 4, 7. Null writes a
            // count of 0, just as an empty list does.
            writer.Write(keep?.Count ?? 0);
            foreach (int kept in keep ?? [])
                writer.Write(kept);
        }
        Request(code, id, new WireField(WriteKeep));
    }
}
