using System.Runtime.Intrinsics;

namespace Qarn.Sim;

/// <summary>
/// Each camp's fighters that may still matter, so that the choice of a target need not wade through friends and the
/// long dead. A roster may still hold fighters that have just died or that will come back.
/// </summary>
sealed class Rosters
{
    /// <summary>
    /// In the order in which the camps came. Beside each camp's fighters, in the same order, the hexes on which they
    /// stand (<see cref="Roster"/>), so that weighing the targets need not visit every one of them.
    /// </summary>
    public readonly List<Roster> ByCamp = [];

    // The room asked for camps whose first fighter has yet to enter.
    List<(int Camp, int Room)>? awaited;

    public void Add(Fighter fighter, Hex at)
    {
        Roster? roster = Of(fighter.Camp);
        if (roster == null)
        {
            roster = new Roster(fighter.Camp, RoomFor(fighter.Camp));
            ByCamp.Add(roster);
        }
        fighter.RosterIndex = roster.Fighters.Count;
        roster.Fighters.Add(fighter);
        roster.Hexes.Add(0);
        Moved(fighter, at);
    }

    /// <summary>Notes the hex that the fighter now stands on.</summary>
    public void Moved(Fighter fighter, Hex at)
    {
        // One struck off the rosters is no target any more: its old place may be another's by now.
        int index = fighter.RosterIndex;
        if (Of(fighter.Camp) is not { } roster || index >= roster.Fighters.Count || roster.Fighters[index] != fighter)
            return;
        roster.Hexes[index] = fighter.IsDoor ? Roster.DoorMark : Roster.Pack(at);
    }

    Roster? Of(int camp)
    {
        foreach (Roster roster in ByCamp)
        {
            if (roster.Camp == camp)
                return roster;
        }
        return null;
    }

    /// <summary>Makes room in the camp's roster for so many more.</summary>
    /// <remarks>
    /// A camp that has nobody on the field yet gets its roster as its first fighter enters, so that the rosters stay
    /// in the order in which the camps came.
    /// </remarks>
    public void MakeRoom(int camp, int more)
    {
        if (Of(camp) is { } roster)
        {
            roster.MakeRoom(more);
            return;
        }
        awaited ??= [];
        for (int index = 0; index < awaited.Count; index++)
        {
            if (awaited[index].Camp == camp)
            {
                awaited[index] = (camp, Math.Max(awaited[index].Room, more));
                return;
            }
        }
        awaited.Add((camp, more));
    }

    int RoomFor(int camp)
    {
        if (awaited == null)
            return 1;
        foreach ((int each, int room) in awaited)
        {
            if (each == camp)
                return Math.Max(1, room);
        }
        return 1;
    }

    /// <summary>Strikes off the fighters that are dead for good.</summary>
    public void Prune()
    {
        foreach (Roster roster in ByCamp)
            roster.Prune();
    }
}

/// <summary>A camp's fighters in the order in which they entered, each with its hex packed into one number.</summary>
sealed class Roster(int camp, int room)
{
    // Far off, so that it is never near anyone, yet not so far that measuring to it overflows.
    const int FarOff = -16_384;

    /// <summary>The hex of the door, whose reach is measured to the wall rather than to its hex.</summary>
    public static readonly int DoorMark = Pack(new Hex(FarOff, FarOff));

    public readonly int Camp = camp;
    public readonly List<Fighter> Fighters = new(room);

    /// <summary>Each fighter's hex: Q in the upper half, R in the lower, so that one number serves a battlefield.</summary>
    public readonly List<int> Hexes = new(room);

    const int HalfBits = 16;

    public static int Pack(Hex at) => (at.Q << HalfBits) | (ushort)at.R;

    public static Hex Unpack(int packed) => new(packed >> HalfBits, (short)packed);

    /// <summary>The Q and the R of eight packed hexes at once.</summary>
    public static (Vector256<int> Q, Vector256<int> R) Unpack(Vector256<int> packed) =>
        (
            Vector256.ShiftRightArithmetic(packed, HalfBits),
            Vector256.ShiftRightArithmetic(Vector256.ShiftLeft(packed, HalfBits), HalfBits)
        );

    public void MakeRoom(int more)
    {
        Fighters.EnsureCapacity(Fighters.Count + more);
        Hexes.EnsureCapacity(Hexes.Count + more);
    }

    /// <summary>Strikes off the fighters that are dead for good.</summary>
    public void Prune()
    {
        int kept = 0;
        while (kept < Fighters.Count && !GoneForGood(Fighters[kept]))
            kept++;
        for (int index = kept + 1; index < Fighters.Count; index++)
        {
            Fighter fighter = Fighters[index];
            if (GoneForGood(fighter))
                continue;
            fighter.RosterIndex = kept;
            Fighters[kept] = fighter;
            Hexes[kept] = Hexes[index];
            kept++;
        }
        int gone = Fighters.Count - kept;
        if (gone == 0)
            return;
        Fighters.RemoveRange(kept, gone);
        Hexes.RemoveRange(kept, gone);
    }

    static bool GoneForGood(Fighter fighter) => fighter.Dead && !fighter.Respawns;
}
