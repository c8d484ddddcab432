/*
 * Handles the inviting, answering and leaving that form and dissolve parties. The memberships and
 * open invitations are held by lobby, where a leader of 0 means no party; the methods here check
 * the rules, change that state and tell the players concerned. An invitation is checked by
 * InviteWhy when sent and by JoinWhy when accepted, since either side's party may have changed in
 * between.
 */
using Qarn.Sim;

namespace Qarn.Server;

// A party is a leader and the friends who said yes, five at most; it plays its matches as one team.
sealed partial class Hub
{
    const int MostInParty = 5;

    void InviteToParty(Guest guest, int uid)
    {
        int leader = lobby.LeaderOf(guest.Uid);
        // A player without a party counts as a party of one, so the size check in InviteWhy works
        // for a first invitation too.
        List<int> party = leader == 0 ? [guest.Uid] : lobby.PartyOf(leader);
        if (InviteWhy(guest.Uid, uid, leader, party) is { } why)
        {
            Tell(guest, why);
            return;
        }
        lobby.Invite(guest.Uid, uid);
        // The indexer throws for a uid that has no guest, so this relies on InviteWhy having
        // refused friends who are offline.
        SendInvitation(guests[uid], guest.Uid);
        Tell(guest, $"Invited {NameOf(uid)} to your party.");
    }

    /// <summary>Why the player may not invite that friend, or null when they may.</summary>
    string? InviteWhy(int uid, int friend, int leader, List<int> party)
    {
        if (!lobby.AreFriends(uid, friend))
            return "You can invite only your friends.";
        string name = NameOf(friend);
        if (party.Contains(friend))
            return $"{name} is in your party already.";
        if (leader != 0 && leader != uid)
            return "Only the party's leader invites.";
        if (!IsOnline(friend))
            return $"{name} is offline.";
        if (lobby.LeaderOf(friend) != 0)
            return $"{name} is in another party.";
        if (party.Count >= MostInParty)
            return $"Your party is full: {MostInParty} at most.";
        return null;
    }

    void SendInvitation(Guest guest, int leader) => guest.Peer.Send(Net.PartyInvited, leader, NameOf(leader));

    void AnswerParty(Guest guest, int leader, bool yes)
    {
        if (!lobby.Invited(leader, guest.Uid))
        {
            Tell(guest, "That invitation is no longer open.");
            return;
        }
        // The invitation is used up by either answer, even when JoinWhy then refuses, so another
        // try needs a new one.
        lobby.Uninvite(leader, guest.Uid);
        if (!yes)
        {
            if (guests.GetValueOrDefault(leader) is { } inviter)
                Tell(inviter, $"{NameOf(guest.Uid)} said no to your party.");
            return;
        }
        if (JoinWhy(guest.Uid, leader) is { } why)
        {
            Tell(guest, why);
            return;
        }
        lobby.Join(guest.Uid, leader);
        PushLobby(leader);
    }

    string? JoinWhy(int uid, int leader)
    {
        if (lobby.LeaderOf(uid) != 0)
            return "Leave your party first.";
        // A leader of 0 passes: the inviter has no party yet, and this join forms it. An inviter
        // who has since joined someone else's party is refused.
        if (lobby.LeaderOf(leader) is var leads and not 0 && leads != leader)
            return $"{NameOf(leader)} no longer leads a party.";
        // Open invitations are not counted when sending. A party of four may invite two friends:
        // the first to accept makes five, and the second is refused here.
        if (lobby.PartyOf(leader).Count >= MostInParty)
            return "That party is full.";
        return null;
    }

    /// <summary>A party of one is no party; a leader who goes hands the party to the member who joined first.</summary>
    void LeaveParty(Guest guest)
    {
        int leader = lobby.LeaderOf(guest.Uid);
        if (leader == 0)
        {
            Tell(guest, "You are in no party.");
            return;
        }
        PushLobby(guest.Uid);
        lobby.LeaveParty(guest.Uid);
        List<int> left = lobby.PartyOf(leader);
        // From a party of two, one is left and is taken out as well. When the leader of three
        // goes, two are left and left[0] takes over.
        if (left.Count == 1)
            lobby.LeaveParty(left[0]);
        else if (leader == guest.Uid)
            lobby.HandOver(leader, left[0]);
        // JoinWhy accepts an inviter without a party, so an old invitation left open could start a
        // new party around the leader who went.
        if (leader == guest.Uid)
            lobby.UninviteAll(leader);
        lobbyDue.UnionWith(left);
    }
}
