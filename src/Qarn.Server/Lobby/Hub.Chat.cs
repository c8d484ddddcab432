using Qarn.Sim;

namespace Qarn.Server;

// Chat goes to a friend or to the party. A line for someone away waits for their next login.
sealed partial class Hub
{
    const int PartyChannel = 0;

    /// <summary>What the lobby's chat field holds.</summary>
    const int LongestLine = 200;

    /// <summary>As many as the game keeps.</summary>
    const int MostWaitingLines = 200;

    const int LinesAWhile = 10;
    static readonly TimeSpan ChatWhile = TimeSpan.FromSeconds(10);

    readonly Throttle chatPace = new(LinesAWhile, ChatWhile);

    /// <summary>Who has heard that a friend is away, so that they are not told with every line.</summary>
    readonly HashSet<(int From, int To)> toldAway = [];

    void Chat(Guest guest, int to, string typed)
    {
        string text = Net.CleanLine(typed, LongestLine);
        if (HearersOf(guest.Uid, to, text) is not { } hearers)
        {
            Tell(guest, ChatWhy(guest.Uid, to, text)!);
            return;
        }
        if (!chatPace.Allows($"uid {guest.Uid}"))
        {
            Tell(guest, "You are chatting too fast: wait a moment.");
            return;
        }

        byte[] line = Net.Compose(Net.ChatLine, guest.Uid, NameOf(guest.Uid), to, text, NowUnixMs);
        foreach (int hearer in hearers)
        {
            if (guests.GetValueOrDefault(hearer) is { } present)
            {
                present.Peer.Send(line);
                continue;
            }
            lobby.Keep(hearer, Net.ChatLine, line, MostWaitingLines);
            if (to != PartyChannel && toldAway.Add((guest.Uid, hearer)))
                Tell(guest, $"{NameOf(hearer)} is offline, and will read it when they are back.");
        }
    }

    /// <summary>Who hears the line, the sender too; null when nobody may.</summary>
    List<int>? HearersOf(int uid, int to, string text)
    {
        if (ChatWhy(uid, to, text) != null)
            return null;
        return to == PartyChannel ? lobby.PartyOf(lobby.LeaderOf(uid)) : [uid, to];
    }

    string? ChatWhy(int uid, int to, string text)
    {
        if (text == "")
            return "There is nothing to say.";
        if (to == PartyChannel)
            return lobby.LeaderOf(uid) == 0 ? "You are in no party: pick a friend to talk to." : null;
        return lobby.AreFriends(uid, to) ? null : "You can chat only with your friends.";
    }
}
