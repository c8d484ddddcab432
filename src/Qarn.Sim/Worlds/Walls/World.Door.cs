/*
 * Raises the castle door one level at a time, for a price and a wait. UpgradeDoor stores the new
 * level at once and sets DoorReadyMs; until that time DoorLevel counts one less, so nothing has to
 * run when the work ends. UpgradeDoor goes through CanUpgradeDoor before it pays.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>The Village Hall's level that each level of the door needs.</summary>
    static readonly int[] HallForDoor = [0, 0, 0, 4, 7, 10];

    /// <summary>The level that the door fights at: the old one while it is being raised.</summary>
    public int DoorLevel(int player) =>
        RealmOf(player) is { } realm ? Math.Clamp(realm.DoorLevel - (DoorBusy(player) ? 1 : 0), 1, DoorMaxLevel) : 1;

    public bool DoorBusy(int player) => RealmOf(player) is { } realm && TimeMs < realm.DoorReadyMs;

    public string? CanUpgradeDoor(int player)
    {
        if (RealmOf(player) is not { } realm || !HasCapital(player))
            return "no castle";
        if (DoorBusy(player))
            return "the door is being raised";
        // The door isn't busy here, so this is the stored level plus one, and at least 2. The top
        // level must be ruled out before next indexes the tables.
        int next = DoorLevel(player) + 1;
        if (next > DoorMaxLevel)
            return "the door is at its top level";
        if (realm.HallLevel < HallForDoor[next])
            return $"upgrade the Village Hall to level {HallForDoor[next]} first";
        return Afford(realm, DoorCost[next]!);
    }

    public string? UpgradeDoor(int player)
    {
        if (CanUpgradeDoor(player) is { } why)
            return why;
        var realm = RealmOf(player)!;
        int next = DoorLevel(player) + 1;
        Pay(realm, DoorCost[next]!);
        realm.DoorLevel = next;
        realm.DoorReadyMs = TimeMs + BuildMs(player, Hall, DoorSeconds[next] * 1000, upgrade: true);
        return null;
    }
}
