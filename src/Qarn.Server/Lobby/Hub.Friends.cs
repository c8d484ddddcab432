using Qarn.Sim;

namespace Qarn.Server;

// Friendship goes both ways: asked by one, answered by the other, ended by either.
sealed partial class Hub
{
    const int NobodyFound = 0;

    void FindFriend(Guest guest, int uid)
    {
        if (uid > 0 && lobby.IsAccount(uid))
            guest.Peer.Send(Net.FriendFound, uid, NameOf(uid), IsOnline(uid));
        else
            guest.Peer.Send(Net.FriendFound, NobodyFound, "", false);
    }

    void AskFriend(Guest guest, int uid)
    {
        if (AskWhy(guest.Uid, uid) is { } why)
        {
            Tell(guest, why);
            return;
        }
        string name = NameOf(uid);
        if (lobby.HasAsked(uid, guest.Uid))
        {
            lobby.Befriend(guest.Uid, uid);
            Tell(guest, $"You and {name} are friends now.");
        }
        else
        {
            lobby.Ask(guest.Uid, uid);
            Tell(guest, $"Asked {name} to be your friend.");
        }
        PushLobby(guest.Uid);
        lobbyDue.Add(uid);
    }

    /// <summary>Why the player may not ask that account to be a friend, or null when they may.</summary>
    string? AskWhy(int uid, int other)
    {
        if (other <= 0 || !lobby.IsAccount(other))
            return "Nobody has that UID.";
        if (other == uid)
            return "That's you.";
        if (lobby.AreFriends(uid, other))
            return $"You and {NameOf(other)} are friends already.";
        if (lobby.HasAsked(uid, other))
            return $"You have asked {NameOf(other)} already.";
        return null;
    }

    void AnswerFriend(Guest guest, int asker, bool yes)
    {
        if (!lobby.HasAsked(asker, guest.Uid))
        {
            Tell(guest, "That request is no longer open.");
            return;
        }
        if (yes)
            lobby.Befriend(guest.Uid, asker);
        else
            lobby.DropRequests(guest.Uid, asker);
        PushLobby(guest.Uid);
        PushLobby(asker);
    }

    void RemoveFriend(Guest guest, int uid)
    {
        if (!lobby.AreFriends(guest.Uid, uid))
        {
            Tell(guest, "That player is not your friend.");
            return;
        }
        PushLobby(uid);
        lobby.Unfriend(guest.Uid, uid);
        PushLobby(guest.Uid);
    }
}
