namespace Qarn.Server;

sealed partial class Hub
{
    /// <summary>Match rooms, friends, parties, chat and the leaderboard; false for a message that is not theirs.</summary>
    bool DispatchLobby(Guest guest, byte code, BinaryReader body) => false;
}
