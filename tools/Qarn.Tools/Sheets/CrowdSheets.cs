/*
 * Rebuilds the crowd's soldiers as ordinary still models, so that the studio can photograph them.
 * Each exhibit's stage action looks up the baked look, picks the row of its bone texture for
 * standing or striking, and works out the root from the soldier's scale or from a horse. Frozen
 * then skins a copy of the mesh on the CPU with that row's bones, and the props that the game's
 * drawing code reports are turned into nodes through Put.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Qarn.Client;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>Every kind of soldier as it is baked for the crowd, with its weapons in its hands.</summary>
static class CrowdSheets
{
    const float MidStrike = 0.55f;

    /// <summary>
    /// Four riders, each standing and then striking, make eight cells, so the four columns give two
    /// rows with a rider's pair side by side.
    /// </summary>
    public static IEnumerable<Sheet> All() =>
        [
            Of("soldiers-standing", SoldierLooks.Kits.Select(kit => Soldier(kit, strikes: false))),
            Of("soldiers-striking", SoldierLooks.Kits.Select(kit => Soldier(kit, strikes: true))),
            Of(
                "soldiers-riding",
                Riders().SelectMany(kit => new[] { Soldier(kit, strikes: false), Soldier(kit, strikes: true) })
            ) with
            {
                Columns = 4,
                CellWidth = 400,
                CellHeight = 400,
            },
        ];

    static Sheet Of(string name, IEnumerable<Exhibit> exhibits) =>
        new(name, exhibits)
        {
            Columns = 10,
            CellWidth = 200,
            CellHeight = 190,
            ThumbnailSize = 0,
            View = new Viewpoint(22, 40),
        };

    static IEnumerable<SoldierLooks.Kit> Riders() =>
        from id in new[] { 3101, 3201, 3301, 3401 }
        select SoldierLooks.RiderKit(SoldierLooks.For(PawnTable.Get(id, 1))!, PawnTable.Get(id, 1)!.Type);

    static Exhibit Soldier(SoldierLooks.Kit kit, bool strikes) => new(kit.Look, stage => Show(stage, kit, strikes));

    static void Show(Node stage, SoldierLooks.Kit kit, bool strikes)
    {
        // A look that is missing from the library leaves its cell empty but for the label.
        if (CrowdLibrary.Standard.Get(kit.Look) is not { } look)
            return;
        // The row may fall between two baked ones. The body takes the nearest, so 12.3 poses it
        // from row 12, while the hands are given the unrounded value.
        float row = strikes
            ? SoldierLooks.AttackRow(look, kit, MidStrike, swing: 1)
            : SoldierLooks.IdleRow(look, kit, 0, 0);
        // DrawHorse does two jobs here: it stages the horse's props through Put, and its result
        // tells Saddle where the rider sits.
        Mat4 root = kit.Mounted
            ? SoldierLooks.Saddle(look, new SoldierKit(PropLibrary.Props).DrawHorse(1, Mat4.Identity, null, Put))
            : Mat4.Scale(SoldierLooks.Scale);
        var figure = new Node(kit.Look, stage);
        figure.SetLocal(root);
        figure.Add(Frozen(look, Scalar.Round(row)));
        SoldierLooks.DrawHands(look, kit, root, row, PropLibrary.Catalog, null, Put);

        // The matrices take no account of the stage's own transform. Set as local to the stage,
        // they share one space with the figure, whose root is set the same way.
        void Put(PropLibrary.Prop prop, in Mat4 world, Material? over)
        {
            var node = new Node(prop.name, stage);
            node.SetLocal(world);
            PropLibrary.Build(prop, node, layer: 0);
        }
    }

    /// <summary>The studio frames renderers, so the figure is posed here from the look's own bone texture.</summary>
    static StaticRenderer Frozen(CrowdLibrary.Look look, int row)
    {
        Mat4[] bones = BonesAt(look.materials[0].GetTexture("_BoneTex")!, row);
        // Skinning overwrites positions and normals, so it works on a clone; the library's look is
        // posed again for other cells.
        Mesh mesh = look.mesh.Clone();
        // Normals turn with the bones' rotation alone, as a bone's translation or scale would
        // spoil their direction.
        mesh.Normals = CrowdBaker.Skin(
            mesh.Normals,
            mesh.Uv1,
            mesh.Uv2,
            Array.ConvertAll(bones, bone => Mat4.Rotate(bone.Rotation))
        );
        mesh.Positions = CrowdBaker.Skin(mesh.Positions, mesh.Uv1, mesh.Uv2, bones);
        return new StaticRenderer
        {
            Mesh = mesh,
            Materials =
            [
                .. look.materials.Select(baked => new Material(baked.Name, Shader.Lit)
                {
                    BaseMap = baked.BaseMap,
                    BaseColor = baked.BaseColor,
                }),
            ],
        };
    }

    /// <summary>
    /// Reads one row of half floats, four to a texel. A bone takes three texels, the upper three
    /// rows of its matrix; the fourth is added as 0, 0, 0, 1, and the transpose brings the result
    /// to the row-vector layout of Matrix4x4. A texture 6 texels wide holds two bones a row, and
    /// its row 2 starts at half 48. The width must be a multiple of three, or the last chunk is too
    /// short to read.
    /// </summary>
    static Mat4[] BonesAt(Texture texture, int row) =>
        [
            .. MemoryMarshal
                .Cast<byte, Half>(texture.Bytes)
                .Slice(4 * row * texture.Width, 4 * texture.Width)
                .ToArray()
                .Select(half => (float)half)
                .Chunk(12)
                .Select(lines => new Mat4(
                    Matrix4x4.Transpose(
                        Matrix4x4.Create(
                            new(lines.AsSpan(0)),
                            new(lines.AsSpan(4)),
                            new(lines.AsSpan(8)),
                            Vector4.UnitW
                        )
                    )
                )),
        ];
}
