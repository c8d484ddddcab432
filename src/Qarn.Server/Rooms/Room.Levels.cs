/*
 * Carries experience from the world to the accounts, and levels from the accounts back to the
 * world. RunFrame calls SetLevels before the tick and AwardXp after it, so a level gained in one
 * frame reaches the world as a relayed command in the next.
 */
using Qarn.Sim;

namespace Qarn.Server;

sealed partial class Room
{
    /// <summary>The accounts whose level the world may not know yet.</summary>
    readonly HashSet<int> levelsToCheck = [];

    public void CheckLevel(int uid) => levelsToCheck.Add(uid);

    void SetLevels()
    {
        // An account without a seat is skipped and then forgotten; Seat asks for the check again
        // when it gives one.
        foreach (int uid in levelsToCheck.Where(seatsByUid.ContainsKey))
        {
            int level = accounts.ProfileOf(uid).Level;
            if (level != World.LevelOf(seatsByUid[uid]))
                Relay(new Command(CommandKind.Level, seatsByUid[uid], level));
        }
        levelsToCheck.Clear();
    }

    void AwardXp()
    {
        foreach (XpGain gain in World.XpGains)
        {
            foreach ((int uid, _) in seatsByUid.Where(seat => seat.Value == gain.Player))
            {
                PlayerProfile profile = accounts.ProfileOf(uid);
                if (PlayerLevels.Add(ref profile.Level, ref profile.Xp, gain.Amount) > 0)
                    CheckLevel(uid);
                SaveProfile(profile);
            }
        }
        World.XpGains.Clear();
    }

    void SaveProfile(PlayerProfile profile)
    {
        accounts.Save(profile);
        afterFrame.Add(() => present.Find(guest => guest.Uid == profile.Uid)?.Show(profile));
    }
}
