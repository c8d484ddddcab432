using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The commands that the troop card and the unit card send about a troop.</summary>
public static class TroopCommands
{
    public const int EveryUnit = -1;

    const int NewTroop = -1;
    const int NoStoredWeapon = -1;

    /// <summary>"Your own" turns the formation that the troop has now into its own.</summary>
    public static Command Formation(WorldArmy troop, int mode)
    {
        string? shape =
            mode == World.FormCustom
                ? World.ShapeText(World.ShapeOf(troop, out var hero), troop.Hero != null ? hero : null)
                : null;
        return Of(CommandKind.Formation, troop, mode, s: shape);
    }

    /// <summary>Takes a kind of enemy out of the troop's attack order, or else adds it at the end.</summary>
    public static Command TogglePriority(WorldArmy troop, int kind)
    {
        List<int> order = [.. troop.Priority ?? []];
        if (!order.Remove(kind))
            order.Add(kind);
        return Of(CommandKind.Priority, troop, s: string.Join(',', order));
    }

    public static Command Train(WorldArmy troop, int unit, int job = 0) =>
        Of(job != 0 ? CommandKind.DrillJob : CommandKind.Drill, troop, unit, job);

    public static Command StopTraining(WorldArmy troop, int unit) => Of(CommandKind.Drill, troop, unit, s: "stop");

    public static Command ReadBook(WorldArmy troop, int unit) =>
        new(CommandKind.ReadBooks, player: 0, a: 1, troop.Id, unit);

    public static Command UseScroll(WorldArmy troop, int unit, int job) => Of(CommandKind.UseScroll, troop, unit, job);

    /// <param name="quality">Below 0 for the plainest horse.</param>
    public static Command Saddle(WorldArmy troop, int unit, bool on, int quality = -1) =>
        Of(CommandKind.Saddle, troop, unit, on ? 1 : 0, quality >= 0 ? $"{quality}" : null);

    /// <param name="to">Null for a new troop.</param>
    public static Command Move(WorldArmy troop, int unit, WorldArmy? to) =>
        Of(CommandKind.MoveUnit, troop, unit, to?.Id ?? NewTroop);

    /// <param name="piece">0 empties the slot.</param>
    public static Command Equip(WorldArmy troop, int unit, int slot, int piece) =>
        Of(CommandKind.Equip, troop, unit, piece, WorldView.SlotCommand(slot));

    public static Command WearExclusive(WorldArmy troop, int unit, int placeInStore) =>
        Of(CommandKind.WearExclusive, troop, placeInStore, unit);

    public static Command StoreExclusive(WorldArmy troop) => Of(CommandKind.WearExclusive, troop, NoStoredWeapon);

    /// <summary>Carries a weapon of the account, or none for 0. The server adds its tier and effects.</summary>
    public static Command Carry(WorldArmy troop, int weapon) => Of(CommandKind.Exclusive, troop, weapon);

    public static Command Recast(WorldArmy troop) => Of(CommandKind.Recast, troop);

    /// <summary>Smelts an effect of another weapon of the account into one of the carried weapon's places.</summary>
    public static Command Smelt(WorldArmy troop, int source, int effect, int place) =>
        Of(CommandKind.Smelt, troop, source, 10 * effect + place);

    static Command Of(CommandKind kind, WorldArmy troop, int b = 0, int c = 0, string? s = null) =>
        new(kind, player: 0, troop.Id, b, c, s);
}
