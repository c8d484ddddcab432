using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;

namespace Qarn.Sim;

public static partial class SoldierLines
{
    /// <summary>Per mille of its shots that a mounted Ranger misses from an ordinary saddle.</summary>
    public const int HorseMiss = 150;

    const int FirstEraOnFoot = 4;

    /// <summary>Per mille of speed that a horse adds.</summary>
    public static int HorseSpeed(int type) =>
        type switch
        {
            PawnType.Pikeman => 150,
            PawnType.Peltast => 500,
            PawnType.Archer or PawnType.Sowar => 400,
            _ => 0,
        };

    /// <summary>Per mille of attack that riding costs.</summary>
    public static int HorseAttackCut(int type) => type is PawnType.Pikeman or PawnType.Sowar ? 200 : 0;

    public static bool CanRide([NotNullWhen(true)] PawnDef? d) =>
        d is { Type: >= PawnType.Pikeman and <= PawnType.Sowar } && World.KindEra(d.Id) < FirstEraOnFoot;

    /// <summary>The shared mounted row of a table row; the row itself when it rides already or cannot.</summary>
    [return: NotNullIfNotNull(nameof(d))]
    public static PawnDef? Mounted(PawnDef? d)
    {
        if (d is null || d.Mounted || !CanRide(d))
            return d;
        return Riders.ByKey.TryGetValue(PawnDef.KeyOf(d.Id, d.Level), out PawnDef? rider) ? rider : OnHorse(d);
    }

    [return: NotNullIfNotNull(nameof(d))]
    public static PawnDef? OnFoot(PawnDef? d) => d is { Mounted: true } ? PawnTable.Get(d.Id, d.Level) ?? d : d;

    static PawnDef OnHorse(PawnDef unit) =>
        unit.With(
            velocity: (1000 + HorseSpeed(unit.Type)) * unit.Velocity / 1000,
            attack: Math.Max(1, (1000 - HorseAttackCut(unit.Type)) * unit.Attack / 1000),
            mounted: true
        );

    /// <summary>
    /// Built whole from the table rows, so that no world sees a rider that another world asked for first.
    /// </summary>
    static class Riders
    {
        public static readonly FrozenDictionary<long, PawnDef> ByKey = Rows.Concat(EraPawns.Rows)
            .ToFrozenDictionary(row => PawnDef.KeyOf(row.Id, row.Level), OnHorse);
    }
}
