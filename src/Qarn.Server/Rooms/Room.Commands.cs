using Qarn.Sim;

namespace Qarn.Server;

sealed partial class Room
{
    const int BannerSlots = 8;

    /// <summary>What guests have asked for since the last frame, in the order it came.</summary>
    readonly List<Action> wishes = [];

    public void Ask(Guest guest, Command command) => Wish(guest, () => CarryOut(guest, command));

    public void AskRestart(Guest guest, int hero) =>
        Wish(guest, () => AsSeated(guest, seat => Relay(new Command(CommandKind.Restart, seat, hero))));

    void Wish(Guest guest, Action wish)
    {
        if (guest.Watching)
            guest.Refuse("you are watching as this room's admin: nothing can be changed");
        else
            wishes.Add(wish);
    }

    void CarryOutWishes()
    {
        wishes.ForEach(wish => wish());
        wishes.Clear();
    }

    void CarryOut(Guest guest, Command command)
    {
        if (command.Kind == CommandKind.Join)
            Seat(guest, command);
        else
            AsSeated(guest, seat => RelayVetted(guest, command with { Player = seat }));
    }

    void AsSeated(Guest guest, Action<int> act)
    {
        if (seatsByUid.TryGetValue(guest.Uid, out int seat))
            act(seat);
        else
            guest.Refuse("you have no realm in this world");
    }

    void RelayVetted(Guest guest, Command asked)
    {
        PlayerProfile profile = accounts.ProfileOf(guest.Uid);
        Verdict verdict = Vetting.Judge(asked, World, profile);
        if (verdict.Refusal != null)
        {
            guest.Refuse(verdict.Refusal);
            return;
        }

        // The price is taken in the frame's own transaction, and only for what the world accepted.
        if (Relay(verdict.Command) != null || verdict.Pay == null)
            return;
        verdict.Pay();
        SaveProfile(profile);
    }

    void Seat(Guest guest, Command asked)
    {
        if (!seatsByUid.TryGetValue(guest.Uid, out int seat))
        {
            seat = World.Players.Count;
            if (seatsByUid.Count >= MatchModes.Seats(World.Mode) || Relay(JoinOf(asked, seat, guest.Team)) != null)
            {
                guest.Peer.TurnAway("There is no room left in this world.");
                return;
            }
            seatsByUid[guest.Uid] = seat;
            store.AddSeat(id, guest.Uid, seat);
            CheckLevel(guest.Uid);
            // The others' worlds hold the newcomer once the frame is out, and can dress it.
            afterFrame.Add(() => SendSkins());
        }
        afterFrame.Add(() => guest.Peer.Send(Net.Joined, seat));
    }

    /// <summary>The team is the server's to give: a party plays a match as one.</summary>
    static Command JoinOf(Command asked, int seat, int team)
    {
        int banner = Math.Clamp(asked.B, 0, BannerSlots - 1);
        return new Command(
            CommandKind.Join,
            seat,
            asked.A,
            banner,
            team,
            Net.Clean(asked.S, AccountService.LongestName)
        );
    }
}
