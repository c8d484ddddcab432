/*
 * Scatters small props and grass over the field's cells and plants the land around it, ring by
 * ring. Position, model, turn and size come from CellHash, with a different salt for each kind of
 * planting, so rebuilding the same field gives the same scene. LayCountry walks the outer hexes
 * and hands each to PlantCountry, which asks GrowthAt what belongs there. Both props and country
 * ask InWallRing to keep out of the town, so wallHex must be set before they run, as BuildGround
 * does.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    const int CountryRings = 48;

    static readonly string[] Forest = ["trees_A_large", "trees_B_large", "trees_A_medium", "trees_B_medium"];
    static readonly string[] Copse = ["trees_A_small", "trees_B_small", "tree_single_A", "tree_single_B"];

    static readonly string[] Heights =
    [
        "hills_A_trees",
        "hills_B_trees",
        "hills_C_trees",
        "mountain_A_grass_trees",
        "mountain_B_grass_trees",
        "mountain_C_grass",
    ];

    static readonly string[] Small =
    [
        "rock_single_A",
        "rock_single_C",
        "tree_single_A",
        "tree_single_B",
        "rock_single_E",
    ];

    static readonly string[] Sward =
    [
        .. new[] { "Grass_1_A", "Grass_1_B", "Grass_1_A", "Grass_1_B", "Grass_1_B", "Flowers_White" }.Select(model =>
            $"{Art.Packs.Meadow}/{model}"
        ),
    ];

    /// <summary>
    /// The remainder keeps the index in range for any bits, but the list must not be empty.
    /// </summary>
    static string OneOf(string[] models, uint bits) => models[bits % models.Length];

    /// <summary>An offset on the ground within a square of that side, from two runs of a hash's bits.</summary>
    static Vector3 Jitter(uint hash, int shift, float side) =>
        new Vector3(Unit01(hash, shift) - 0.5f, 0, Unit01(hash, shift + 10) - 0.5f) * side;

    /// <summary>A sapling or a stone on one cell in nineteen, keeping the middle clear.</summary>
    void ScatterFieldProps()
    {
        foreach (Hex hex in battle.Grid.Cells)
        {
            uint hash = CellHash(hex, 1);
            if (Hex.Distance(hex, default) <= 2 || hash % 19 != 0 || InWallRing(HexPos(hex), 0))
                continue;
            Vector3 spot = HexPos(hex) + Jitter(hash, 4, 0.6f);
            // Only eight bits lie above shift 24, so the scale runs from 0.5 to about 0.575.
            DrawProp(OneOf(Small, hash >> 8), spot, Unit01(hash, 20) * 360, Unit01(hash, 24) * 0.3f + 0.5f);
        }
    }

    /// <summary>Tufts in drifts over the open cells, which give the level ground its grain and its scale.</summary>
    void SowGrass()
    {
        foreach (Hex hex in battle.Grid.Cells)
        {
            uint hash = CellHash(hex, 3);
            Vector3 spot = HexPos(hex) + Jitter(hash, 2, CellStep);
            // The noise sets the odds: at 0.65 about half the rolls pass, and below 0.15 none do.
            if (IsBlocked(hex) || Unit01(hash, 22) > Noise.Perlin(spot.X * 0.3f + 8.1f, spot.Z * 0.3f + 4.4f) - 0.15f)
                continue;
            Mat4 place = Mat4.Trs(spot, Rotation.Yaw(Unit01(hash, 9) * 360), 0.14f + 0.08f * Unit01(hash, 17));
            scenery.AddModel(catalog?.Get(OneOf(Sward, hash >> 5)), place, material: null);
        }
    }

    void LayCountry()
    {
        for (int ring = 1; ring <= CountryRings; ring++)
        {
            int distance = FieldRadius + ring;
            var hex = new Hex(0, -distance);
            // Takes as many steps along each of the six sides as the ring's distance, so at
            // distance 11 it visits 66 hexes. It relies on Neighbor numbering its directions in
            // turning order.
            for (int step = 0; step < Sides * distance; step++)
            {
                PlantCountry(hex, ring);
                hex = hex.Neighbor(step / distance);
            }
        }
    }

    void PlantCountry(Hex hex, int ring)
    {
        uint hash = CellHash(hex, 2);
        Vector3 spot = HexPos(hex) + Jitter(hash, 2, 0.8f);
        // The negative margin also keeps growth off a strip just outside the wall.
        if (InWallRing(spot, -0.6f) || GrowthAt(spot, ring, Unit01(hash, 17)) is not var (models, size))
            return;
        spot.Y = GroundHeight(spot) - 0.02f;
        DrawProp(OneOf(models, hash >> 5), spot, Unit01(hash, 22) * 360, (Unit01(hash, 7) * 0.45f + 0.8f) * size);
    }

    /// <summary>What a roll of 0 to 1 grows at a spot, and how large; null for bare grass.</summary>
    static (string[] Models, float Size)? GrowthAt(Vector3 spot, int ring, float roll)
    {
        const int FirstHillRing = 6;
        if (ring == 1)
            return roll < 0.12f ? (Copse, 0.85f) : null;
        // Noise of 0.57 gives woods of 0.5, so rolls below 0.27 grow a copse of size 0.95.
        float woods = Scalar.SmoothStep((Noise.Perlin(spot.X * 0.16f + 5.3f, spot.Z * 0.16f + 2.9f) - 0.42f) / 0.3f);
        if (roll < woods * 0.42f + 0.06f)
            return woods > 0.7f ? (Forest, 1) : (Copse, woods * 0.3f + 0.8f);
        // Must come before the test for small props, or nearer rings would put those where hills
        // are withheld.
        if (roll > 0.95f)
            return ring >= FirstHillRing ? (Heights, 1) : null;
        return roll > 0.9f ? (Small, 0.6f) : null;
    }
}
