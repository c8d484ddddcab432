/*
 * Answers a guest's messages about profiles, the collection and the wallet. DispatchCollection
 * reads the fields and calls one handler for each message. Handlers that alter a profile, except
 * Buy, pass a rule from Collecting to Change, which loads, checks and saves in one database
 * transaction. Buy runs its own transaction because it must also charge the wallet. Answers go out
 * only after the transaction has ended, so a guest is shown what was stored.
 */
using System.Security.Cryptography;
using Qarn.Sim;

namespace Qarn.Server;

sealed partial class Hub
{
    /// <summary>
    /// Sent in place of a balance when the login has no wallet.
    /// </summary>
    const int NoWallet = -1;
    /// <summary>
    /// The size of one entry as ReadKept reads it, an Int32; the two must change together.
    /// </summary>
    const int KeptBytes = 4;

    /// <summary>Profiles, the collection, the purse and the wallet; false for a message that is not theirs.</summary>
    bool DispatchCollection(Guest guest, byte code, BinaryReader body)
    {
        // Arguments are evaluated in the order they are written, even named ones, so that order is
        // the order of the fields in the message. Swapping two arguments would read the wrong
        // bytes. Last wraps the final field of each message, and Nothing stands in for it where
        // there are no fields.
        switch (code)
        {
            case Net.ProfileAsk:
                ShowProfile(guest, uid: Last(body, body.ReadInt32()));
                break;
            case Net.ProfileSet:
                SetProfile(guest, name: body.ReadText(), avatar: Last(body, body.ReadText()));
                break;
            case Net.ChoiceClaim:
                ClaimChoice(guest, kind: body.ReadByte(), id: Last(body, body.ReadInt32()));
                break;
            case Net.PortraitRepair:
                RepairPortrait(guest, id: body.ReadInt32(), keep: Last(body, ReadKept(body)));
                break;
            case Net.PortraitExchange:
                ExchangePortrait(
                    guest,
                    from: [body.ReadInt32(), body.ReadInt32(), body.ReadInt32()],
                    to: Last(body, body.ReadInt32())
                );
                break;
            case Net.PortraitReroll:
                RerollExpertise(guest, id: body.ReadInt32(), keep: Last(body, ReadKept(body)));
                break;
            case Net.MusterDraw:
                Draw(guest, banner: body.ReadByte(), times: Last(body, body.ReadInt32()));
                break;
            case Net.Trade:
                Trade(guest, tallies: Last(body, body.ReadInt32()));
                break;
            case Net.ExclusiveRepair:
                RepairWeapon(guest, id: Last(body, body.ReadInt32()));
                break;
            case Net.SkinSave:
                SaveSkin(guest, Last(body, SkinRecord.Read(body)));
                break;
            case Net.Buy:
                Buy(guest, Last(body, body.ReadText()));
                break;
            case Net.WalletAsk:
                Nothing(body);
                guest.Peer.Send(Net.Wallet, HasWallet(guest) ? wallets.BalanceOf(guest.Uid) : NoWallet);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>What others see of a player in the lobby (name, picture or best tier) has changed.</summary>
    void LobbyPersonChanged(int uid) => PushLobby(uid);

    /// <summary>
    /// A uid of 0 means the guest's own profile, shown whole; another player's goes through
    /// Collecting.Public, which blanks the purse and purchases.
    /// </summary>
    void ShowProfile(Guest guest, int uid)
    {
        if (uid == 0 || uid == guest.Uid)
            guest.Show(accounts.ProfileOf(guest.Uid));
        else if (accounts.FindProfile(uid) is { } other)
            guest.Show(Collecting.Public(other));
        else
            guest.Refuse("no player has that UID");
    }

    void SetProfile(Guest guest, string name, string avatar) =>
        Keep(guest, profile => Collecting.SetProfile(profile, name, avatar));

    void ClaimChoice(Guest guest, byte kind, int id) =>
        Keep(guest, profile => Collecting.ClaimChoice(profile, kind, id));

    void RepairPortrait(Guest guest, int id, List<int> keep) =>
        Keep(guest, profile => Collecting.RepairPortrait(profile, id, keep, Chance));

    void ExchangePortrait(Guest guest, int[] from, int to) =>
        Keep(guest, profile => Collecting.ExchangePortrait(profile, from, to));

    void RerollExpertise(Guest guest, int id, List<int> keep) =>
        Keep(guest, profile => Collecting.RerollExpertise(profile, id, keep, Chance));

    void RepairWeapon(Guest guest, int id) => Keep(guest, profile => Collecting.RepairWeapon(profile, id, Chance));

    void Trade(Guest guest, int tallies) => Keep(guest, profile => Collecting.Trade(profile, tallies));

    void Draw(Guest guest, byte banner, int times)
    {
        // Filled by the rule while Change runs, so it is complete only once Change has returned a
        // profile.
        List<(byte Kind, int Id, int Count)> drawn = [];
        if (Change(guest, profile => Collecting.Draw(profile, banner, times, Chance, drawn)) is not { } profile)
            return;
        // The count goes ahead of the entries because WriteDrawn writes none itself.
        guest.Peer.Send(Net.MusterDrawn, banner, drawn.Count, new WireField(writer => WriteDrawn(writer, drawn)));
        guest.Show(profile);
    }

    void SaveSkin(Guest guest, SkinRecord skin)
    {
        if (Change(guest, profile => Collecting.SaveSkin(profile, skin)) is not { } profile)
            return;
        guest.Show(profile);
        // Comes after the save, and is skipped for a guest who is in no room.
        guest.Room?.SendSkins();
    }

    /// <summary>The charge and what it pays for are stored together, or neither is.</summary>
    void Buy(Guest guest, string id)
    {
        Shop.Package? package = Shop.Get(id);
        // The first reason that applies wins, so a login without a wallet hears that even when the
        // id is unknown too.
        string? refusal =
            !HasWallet(guest) ? "this login has no halcoins to spend"
            : package == null && Skins.IsItem(id) ? "the wardrobe has no such item"
            : package == null ? "there is no such package"
            : null;
        PlayerProfile? profile = null;
        long receipt = 0;
        if (package != null && refusal == null)
            database.Atomically(() =>
            {
                // Read inside the transaction, so the ownership check, the charge and the save all
                // work from the same state.
                profile = accounts.ProfileOf(guest.Uid);
                // Must precede the charge: returning from here leaves the wallet untouched, so
                // nobody pays for an item they own.
                refusal = Collecting.BuyWhy(profile, package);
                if (refusal != null)
                    return;
                // A null entry means the charge was not made; otherwise the entry becomes the
                // receipt number.
                if (wallets.Charge(guest.Uid, package.Halcoins, "bought " + package.Id) is not { } entry)
                {
                    refusal = "not enough halcoins";
                    return;
                }
                Collecting.Give(profile, package);
                accounts.Save(profile);
                receipt = entry;
            });

        // Sent for success and refusal alike, with the id asked for; the last field holds the
        // receipt or the reason.
        guest.Peer.Send(Net.Bought, id, refusal == null, refusal == null ? $"receipt {receipt}" : "Can't: " + refusal);
        if (refusal != null)
            return;
        guest.Peer.Send(Net.Wallet, wallets.BalanceOf(guest.Uid));
        // Not null here, since without a refusal the transaction ran and loaded it.
        guest.Show(profile!);
    }

    /// <summary>The role is read afresh, since the operator may change it while the player is online.</summary>
    bool HasWallet(Guest guest) => accounts.Get(guest.Uid).Role == Role.Student;

    /// <summary>
    /// For requests whose whole answer is the updated profile; those with more to send call Change
    /// themselves.
    /// </summary>
    void Keep(Guest guest, Func<PlayerProfile, string?> rule)
    {
        if (Change(guest, rule) is { } profile)
            guest.Show(profile);
    }

    /// <summary>Runs the rule on the stored profile and stores what it changed; or tells the refusal and keeps nothing.</summary>
    PlayerProfile? Change(Guest guest, Func<PlayerProfile, string?> rule)
    {
        PlayerProfile profile = null!;
        string? refusal = null;
        (string Name, string Avatar, int BestTier) seen = default;
        database.Atomically(() =>
        {
            profile = accounts.ProfileOf(guest.Uid);
            // Copied before the rule runs, because the rule alters this same profile object and
            // the old values would be lost.
            seen = (profile.Name, profile.Avatar, profile.BestTier);
            // A rule returns null to accept; with any other answer the profile is not saved.
            refusal = rule(profile);
            if (refusal == null)
                accounts.Save(profile);
        });
        if (refusal != null)
        {
            guest.Refuse(refusal);
            return null;
        }
        // Compares against the values from before the rule, so changes that others can't see, such
        // as to the purse, cause no lobby push.
        if (seen != (profile.Name, profile.Avatar, profile.BestTier))
            LobbyPersonChanged(guest.Uid);
        return profile;
    }

    static List<int> ReadKept(BinaryReader body) => body.ReadList(KeptBytes, kept => kept.ReadInt32());

    static void WriteDrawn(BinaryWriter writer, List<(byte Kind, int Id, int Count)> drawn)
    {
        foreach (var (kind, id, count) in drawn)
        {
            writer.Write(kind);
            writer.Write(id);
            writer.Write(count);
        }
    }

    /// <summary>
    /// Answers 0 to below - 1, so 3 gives 0, 1 or 2. GetInt32 throws for a bound under 1, hence the
    /// 0 in that case.
    /// </summary>
    static int Chance(int below) => below < 1 ? 0 : RandomNumberGenerator.GetInt32(below);
}
