/*
 * Gathers the skins of the room's seated players into one message and sends it to one guest or to
 * everyone present.
 */
using Qarn.Sim;

namespace Qarn.Server;

sealed partial class Room
{
    /// <summary>Tells one guest, or everyone here, how each seated player dresses.</summary>
    public void SendSkins(Guest? only = null)
    {
        // Players without skins are left out; an empty list is still sent.
        List<(int Player, List<SkinRecord> Skins)> worn =
        [
            .. seatsByUid
                .Select(seat => (seat.Value, accounts.ProfileOf(seat.Key).Skins))
                .Where(entry => entry.Skins.Count > 0),
        ];
        byte[] message = Net.Message(Net.SkinsOf, writer => Skins.WriteAll(writer, worn));
        foreach (Guest guest in only == null ? present : [only])
            guest.Peer.Send(message);
    }
}
