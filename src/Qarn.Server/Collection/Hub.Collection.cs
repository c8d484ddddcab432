using Qarn.Sim;

namespace Qarn.Server;

sealed partial class Hub
{
    /// <summary>Profiles, the collection, the purse and the wallet; false for a message that is not theirs.</summary>
    bool DispatchCollection(Guest guest, byte code, BinaryReader body)
    {
        switch (code)
        {
            case Net.ProfileAsk when body.ReadInt32() is var uid && (uid == 0 || uid == guest.Uid):
                guest.Show(accounts.ProfileOf(guest.Uid));
                return true;
            default:
                return false;
        }
    }
}
