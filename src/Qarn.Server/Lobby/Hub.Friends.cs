using Qarn.Sim;

namespace Qarn.Server;

// Friendship goes both ways: asked by one, answered by the other, ended by either.
sealed partial class Hub
{
    const int NobodyFound = 0;

    /// <summary>The requests that one account may have waiting for an answer.</summary>
    public const int MostAsked = 30;

    // A player types each UID: these are plenty for that, and too few to walk every UID and see who is online.
    const int AsksAMinute = 10;
    const int FindsAMinute = 10;
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Throttle askPace = new(AsksAMinute, Minute);
    readonly Throttle findPace = new(FindsAMinute, Minute);

    void FindFriend(Guest guest, int uid)
    {
        if (!findPace.Allows($"uid {guest.Uid}"))
            Tell(guest, "You are looking players up too fast: wait a moment.");
        else if (uid > 0 && lobby.IsAccount(uid))
            guest.Peer.Send(Net.FriendFound, uid, NameOf(uid), IsOnline(uid));
        else
            guest.Peer.Send(Net.FriendFound, NobodyFound, "", false);
    }

    void AskFriend(Guest guest, int uid)
    {
        // Counted before anything is looked up, since the answer tells whether an account has that UID.
        if (!askPace.Allows($"uid {guest.Uid}"))
        {
            Tell(guest, "You are asking too fast: wait a moment.");
            return;
        }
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
        if (!lobby.HasAsked(other, uid) && lobby.AskedBy(uid).Count >= MostAsked)
            return $"{MostAsked} of your friend requests wait for an answer: wait until some are answered.";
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
