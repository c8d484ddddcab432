using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WeaponStage
{
    const float Gap = 0.15f;

    /// <summary>What the weapon's unit holds: the right hand's model, then the left's.</summary>
    public static List<PropLibrary.Prop> Pieces(int id) =>
        SoldierLooks.For(PawnTable.Get(id, 1)) is { } kit
            ?
            [
                .. new[] { kit.Right, kit.Left }
                    .Select(StoryAssets.Load().catalog.Get)
                    .OfType<PropLibrary.Prop>()
                    .Where(prop => prop.meshes.Length > 0),
            ]
            : [];

    /// <summary>Stands the pieces upright in a row, centred over the position; null without any.</summary>
    public static Node? Build(int id, Vector3 position, out Bounds bounds)
    {
        bounds = new Bounds(position, new Vector3(0.5f));
        if (Pieces(id) is not [_, ..] pieces)
            return null;
        var weapon = new Node($"Weapon {id}") { Position = position };
        float offset = 0;
        foreach (PropLibrary.Prop prop in pieces)
            offset += Stand(prop, weapon, offset) + Gap;

        float offCentre = Measure(weapon).Center.X - position.X;
        foreach (Node piece in weapon.Children)
            piece.LocalPosition -= offCentre * Vector3.UnitX;
        bounds = Measure(weapon);
        return weapon;
    }

    public static Bounds Measure(Node node) =>
        Backstage.BoxAround(node, hiddenToo: true) ?? new Bounds(node.Position, new Vector3(0.25f));

    /// <summary>The turn that makes the longest side of a box of that size vertical, and lays its thinnest along z.</summary>
    public static Quaternion Upright(Vector3 size)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        Vector3 longest = axes.MaxBy(axis => Vector3.Dot(axis, size));
        Vector3 shortest = axes.MinBy(axis => Vector3.Dot(axis, size));
        return longest == shortest ? Quaternion.Identity : Quaternion.Inverse(Rotation.Look(shortest, up: longest));
    }

    /// <summary>Adds a piece to the row, beginning at the offset, and gives the room that it takes.</summary>
    static float Stand(PropLibrary.Prop prop, Node weapon, float offset)
    {
        var piece = new Node(prop.name, weapon);
        PropLibrary.Build(prop, piece, Layer);
        piece.LocalRotation = Upright(Measure(piece).Size);
        Bounds box = Measure(piece);
        Vector3 foot = box.Center with { Y = box.Min.Y };
        piece.LocalPosition = weapon.Position - foot + (offset + WidthOf(box) / 2) * Vector3.UnitX;
        return WidthOf(box);
    }

    static float WidthOf(Bounds box) => MathF.Max(box.Size.X, box.Size.Z);
}
