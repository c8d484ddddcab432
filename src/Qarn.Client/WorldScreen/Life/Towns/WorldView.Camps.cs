/*
 * Lays out the scenery of threat camps in a map chunk: the camp's own cell, the graveyard pieces
 * at a lair's edge, and a ship. Fixed tables give offsets from the middle of the cell, which
 * Beside turns by the cell's facing so that a scene rotates as a whole. Facings and optional
 * pieces are picked from a hash of the cell rather than at random.
 */
using Qarn.Art;
using Qarn.Sim;

namespace Qarn.Client;

// The camps of robbers, pirates and monsters, as small dioramas.
public sealed partial class WorldView
{
    const string Graveyard = Packs.Graveyard + "/";

    // csharpier-ignore
    static readonly (string Prop, float X, float Z, float Yaw, float Scale)[] PirateCamp =
    [
        ("tent",        -0.2f,   0.25f,  0,   1.2f),
        ("barrel",       0.35f,  0.15f,  20,  1.1f),
        ("barrel",       0.45f, -0.08f,  70,  1.1f),
        ("crate_open",   0.15f, -0.4f,   15,  1.1f),
        ("cannon",      -0.35f, -0.35f,  200, 0.8f),
        ("banner",       0.15f,  0.5f,   0,   1.2f),
    ];

    // csharpier-ignore
    static readonly (string Prop, float X, float Z, float Yaw, float Scale)[] RobberCamp =
    [
        ("tent",        -0.25f,  0.15f,  0,   1.3f),
        ("tent",         0.3f,   0.25f,  140, 1.1f),
        ("crate_A_big",  0.3f,  -0.25f,  10,  1.1f),
        ("sack",         0.05f, -0.3f,   40,  1.2f),
        ("weaponrack",  -0.3f,  -0.25f,  200, 1.1f),
        ("banner",       0,      0.45f,  0,   1.2f),
    ];

    // csharpier-ignore
    static readonly (string Model, float X, float Z, float Fit)[] LairCamp =
    [
        (Graveyard + "crypt",         0,     0,     0.62f),
        (Graveyard + "arch_gate",     0,    -0.42f, 0.45f),
        (Packs.Caves + "/torch_lit", -0.3f, -0.42f, 0.12f),
        (Packs.Caves + "/torch_lit",  0.3f, -0.42f, 0.12f),
    ];

    /// <summary>
    /// The hash is taken modulo the length of these lists, so adding or reordering entries changes
    /// what stands on existing cells.
    /// </summary>
    static readonly string[] DeadTrees = ["tree_dead_large", "tree_dead_medium", "tree_dead_small"];
    static readonly string[] Graves = ["grave_A", "gravestone", "grave_B", "gravemarker_A"];

    Vector3 CampFooting(int cell) => Footing(cell) - Vector3.UnitY * 0.02f;

    void PlaceCamp(Chunk chunk, ThreatCamp camp, int cell)
    {
        // Gives one of six headings, 30, 90 and so on up to 330; a hash of 8 leaves 2 and so faces
        // 150.
        float facing = Hash(cell, 11) % 6 * 60 + 30;
        Vector3 Spot(float x, float z) => Beside(CampFooting(cell), facing, new Vector3(x, 0, z));
        if (camp.Kind == ThreatCamp.Lair)
        {
            // Lair models are sized by a fit through PlaceProp, while the other camps use a scale
            // through Place, so the numbers of the two kinds of table can't be swapped.
            foreach (var (model, x, z, fit) in LairCamp)
                PlaceProp(chunk, model, Spot(x, z), facing, fit);
            return;
        }
        // A kind that is neither a lair nor pirates gets the robbers' tents.
        foreach (var (prop, x, z, yaw, scale) in camp.Kind == ThreatCamp.Pirates ? PirateCamp : RobberCamp)
            Place(chunk.Big, prop, Spot(x, z), facing + yaw, scale);
        if (map.Type[cell] == Land.Wood)
            Place(chunk.Small, LandProps.SmallTrees[Hash(cell, 5) & 1], Spot(0.55f, -0.45f), facing, scale: 0.9f);
    }

    void PlaceLairEdge(Chunk chunk, int cell)
    {
        uint hash = Hash(cell, 17);
        float facing = hash % 6 * 60;
        // One hash drives the whole scene, shifted so that each pick reads different bits. With a
        // hash of 45 the facing is 180, the tree is entry 5 % 3 = 2, the grave is entry 1, the odd
        // value gives bone_A, and the clear second bit adds the skull post.
        Put(DeadTrees[(hash >> 3) % DeadTrees.Length], -0.25f, 0.2f, yaw: 0, fit: 0.45f);
        Put(Graves[(hash >> 5) % Graves.Length], 0.25f, -0.05f, yaw: 20, fit: 0.22f);
        Put(hash % 2 == 1 ? "bone_A" : "ribcage", 0.05f, -0.35f, yaw: 60, fit: 0.14f);
        if ((hash & 2) == 0)
            Put("post_skull", 0.35f, 0.35f, yaw: 0, fit: 0.18f);

        void Put(string model, float x, float z, float yaw, float fit) =>
            PlaceProp(
                chunk,
                Graveyard + model,
                Beside(CampFooting(cell), facing, new Vector3(x, 0, z)),
                facing + yaw,
                fit
            );
    }

    /// <summary>It lies broadside to its camp.</summary>
    void PlaceShip(Chunk chunk, ThreatCamp camp, int cell) =>
        Place(
            chunk.Big,
            "ship",
            Pos(cell) with
            {
                Y = -0.12f,
            },
            (Pos(camp.Cell) - Pos(cell)).Heading() + 90,
            scale: 0.7f
        );
}
