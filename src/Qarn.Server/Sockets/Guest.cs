using Qarn.Sim;

namespace Qarn.Server;

/// <summary>A connection that has logged in. Only the hub's lock may touch what changes here, unless it says otherwise.</summary>
sealed class Guest(Peer peer, Account account, string token)
{
    public Peer Peer => peer;

    /// <summary>As it was last read: a role that the operator changes meanwhile is read again in the lobby.</summary>
    public Account Account { get; set; } = account;

    public int Uid => Account.Uid;

    /// <summary>The resume text that its welcome carried, which a welcome sent again carries too.</summary>
    public string Token => token;

    public Room? Room { get; set; }
    public bool Watching { get; set; }
    public bool WantsSnapshot { get; set; }

    /// <summary>The tick of the last snapshot sent to it.</summary>
    public int SnapshotTick { get; set; }

    /// <summary>The team it takes a seat in: its party's in a match, else none.</summary>
    public int Team { get; set; }

    /// <summary>When it was last sent the lobby, on the clock of <see cref="Environment.TickCount64"/>.</summary>
    public long LobbySentMs { get; set; } = long.MinValue / 2;

    /// <summary>The pace of its leaderboard asks, on the same clock; only its own reading of messages touches it.</summary>
    public long BoardTurnMs { get; set; }

    /// <summary>Its messages handed in to the hub that have not run yet; changed with <see cref="Interlocked"/> only.</summary>
    public int Waiting;

    public void Refuse(string why) => peer.Send(Net.Notice, "Can't: " + why);

    public void Show(PlayerProfile profile) => peer.Send(Net.Message(Net.ProfileInfo, profile.Write));
}
