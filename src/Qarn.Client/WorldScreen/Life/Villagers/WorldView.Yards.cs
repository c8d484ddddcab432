/*
 * Draws soldiers drilling at targets around a cell and horses grazing around barns, keeping
 * nothing from one frame to the next. Each figure's place, looks and phase come from a hash of its
 * cell and index, and its movement from GameTime.Now, so it stays the same figure in each frame.
 * DrawBarnHorses goes through lifeCells itself, while DrawDrill does the one cell it is given.
 */
using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client;

// Soldiers drilling outside the barracks, and horses grazing by the barn.
public sealed partial class WorldView
{
    const int SoldiersADrill = 2;
    const float DrillSwingSeconds = 1.1f;
    const float DrillRoundSeconds = 1.8f;
    const float TargetHeight = 0.18f;
    const string DrillTarget = Packs.Kingdom + "/decoration/props/target";

    const int HorsesShown = 3;
    const float HorseScale = 0.36f * VardleScale;

    static readonly int[] DrillTypes = [PawnType.Pikeman, PawnType.Peltast, PawnType.Archer, PawnType.Sowar];

    /// <summary>
    /// Runs parallel to DrillTypes; a type without an unmounted unit of level 1 leaves a null in
    /// its place.
    /// </summary>
    static readonly PawnDef?[] Recruits =
    [
        .. DrillTypes.Select(type =>
            PawnTable.All.FirstOrDefault(unit => unit.Type == type && unit is { Level: 1, Mounted: false })
        ),
    ];

    static readonly string[] HorseProps = [.. "ABCDEFG".Select(coat => "horse_" + coat)];

    void DrawDrill(int cell)
    {
        for (int soldier = 0; soldier < SoldiersADrill; soldier++)
        {
            // Salts 61 and 62 here, and 51 to 53 for the horses, give each figure of a cell a hash
            // of its own.
            uint hash = Hash(cell, (uint)(61 + soldier));
            var kit = SoldierLooks.For(Recruits[(hash >> 3) % Recruits.Length]);
            if (kit is not { Mounted: false } || crowdLibrary?.Get(kit.Look) is not { } look)
                continue;

            var spot = EdgeSpot(cell, (int)(hash % 89) + 3 * soldier, U(hash, 6) - 0.5f);
            float outwards = (spot - Pos(cell)).Heading();
            // The hash shifts each soldier's round, so that they don't swing in step. A sum of 11
            // leaves 0.2, within the swing; 12.5 leaves 1.7, which is idling.
            float intoRound = (U(hash, 12) * 3 + GameTime.Now) % DrillRoundSeconds;
            float row =
                intoRound < DrillSwingSeconds
                    ? SoldierLooks.AttackRow(look, kit, intoRound, DrillSwingSeconds)
                    : SoldierLooks.IdleRow(look, kit, GameTime.Now, unchecked((int)hash));
            DrawSoldier(look, kit, Stood(look, OnGround(spot), outwards, FolkHeight), row);

            float range = kit.Attack.StartsWith("Ranged", StringComparison.Ordinal) ? 0.55f : 0.16f;
            DrawTarget(OnGround(spot + Ahead(outwards) * range), outwards + 180);
        }
    }

    void DrawTarget(Vector3 at, float yaw)
    {
        // Dividing by the model's own height makes it TargetHeight tall whatever its size, with
        // SmallestProp as the least divisor.
        if (catalog.Get(DrillTarget) is { } target)
            AddProp(
                target,
                Mat4.Trs(at, Rotation.Yaw(yaw), TargetHeight / MathF.Max(target.bounds.Size.Y, SmallestProp))
            );
    }

    void DrawBarnHorses()
    {
        foreach (var (cell, owner, type) in lifeCells)
        {
            if (type != World.Barn || !world.Ready(cell) || world.RealmOf(owner) is not { } realm)
                continue;
            // Horses aren't shared out among barns: a realm with two horses shows two at each
            // ready barn.
            for (int horse = 0; horse < Math.Min(realm.Horses, HorsesShown); horse++)
                DrawGrazing(cell, horse);
        }
    }

    void DrawGrazing(int barn, int horse)
    {
        uint hash = Hash(barn, (uint)(51 + horse));
        var spot = EdgeSpot(barn, 2 * horse + (int)(hash % 97), U(hash, 4) - 0.5f);
        // Turns up to 40 degrees either way in about 42 seconds, with the index in the phase to
        // keep the horses out of step.
        float yaw = U(hash, 8) * 360 + 40 * MathF.Sin(2 * horse + 0.15f * GameTime.Now);
        var at = OnGround(spot + Ahead(yaw) * (0.08f * MathF.Sin(0.1f * GameTime.Now + horse)));
        ArmyPiece(HorseProps[hash % HorseProps.Length], Mat4.Trs(at, Rotation.Yaw(yaw), HorseScale));
    }
}
