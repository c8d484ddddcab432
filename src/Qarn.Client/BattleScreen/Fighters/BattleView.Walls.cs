using Qarn.Sim;

namespace Qarn.Client;

// A wall runs along the field's middle row and closes into a hexagon around the town.
public sealed partial class BattleView
{
    const float WallHeight = 1.2f;
    const float UnmeasuredWallHeight = 0.5f;
    const string WallModel = "wall_straight";
    const string RuinModel = "building_destroyed";

    /// <summary>The same wall, with bounds that end at its walk.</summary>
    const string MeasuredWall = Art.Packs.Kingdom + "/buildings/neutral/" + WallModel;

    /// <summary>The height of the wall's walk.</summary>
    float wallTop = UnmeasuredWallHeight;

    Vector3[]? wallCorners;
    Figure? wallArcher;

    float WallLift(bool onTheWall) => onTheWall && wallBattle ? wallTop : 0;

    static Quaternion WallFacing(Vector3 along) => Rotation.Yaw(along.Heading() + 90);

    void DrawWallCorner(Fighter door)
    {
        Vector3 size = MeasureWall();
        PropLibrary.Prop? wall = props?.Get(WallModel);
        PropLibrary.Prop? doorModel =
            door.Dead ? props?.Get(RuinModel)
            : gateBattle ? props?.Get("wall_straight_gate")
            : wall;
        for (int q = -FieldRadius; q <= FieldRadius; q++)
        {
            var hex = new Hex(q, 0);
            bool isDoor = battle.Grid.IndexOf(hex) == door.Cell;
            Mat4 world = Mat4.Trs(HexPos(hex), WallFacing(Vector3.UnitX), size);
            Piece(isDoor ? doorModel : wall, world, isDoor ? FlashOf(door) : null);
        }
        if (wall != null && wallCorners != null)
            DrawWallRing(wallCorners, wall, size, Coloured("building_tower_B_", Kit(door.Camp)));
    }

    /// <summary>The scale of a piece that is a little longer than a cell, so that pieces overlap. Sets the walk's height.</summary>
    Vector3 MeasureWall()
    {
        Bounds? box = catalog?.Get(MeasuredWall)?.bounds;
        float length = box is { Size: var extent } ? MathF.Max(extent.X, extent.Z) : 1.15f;
        float along = CellStep * 1.04f / MathF.Max(length, 0.01f);
        float stretch = box is { Max.Y: var top } ? WallHeight / MathF.Max(along * top, 0.01f) : 1;
        wallTop = box != null ? WallHeight : UnmeasuredWallHeight;
        return new Vector3(1, stretch, 1.8f) * along;
    }

    /// <summary>The five sides that lie off the field, and a tower on every corner.</summary>
    void DrawWallRing(Vector3[] corners, PropLibrary.Prop wall, Vector3 size, PropLibrary.Prop? tower)
    {
        foreach (Vector3 corner in corners)
            Piece(tower, Standing(corner, 0, 1.9f), over: null);
        int pieces = 2 * FieldRadius + 1;
        for (int side = 1; side < Sides; side++)
        {
            Vector3 step = (corners[(side + 1) % Sides] - corners[side]) / pieces;
            Quaternion rotation = WallFacing(step);
            for (int piece = 0; piece < pieces; piece++)
                Piece(wall, Mat4.Trs(corners[side] + step * (piece + 0.5f), rotation, size), over: null);
        }
    }

    void DrawWallArcher(Fighter tower, Pose pose, float now)
    {
        const int Archer = 3301;
        if ((wallArcher ??= LookOf(PawnTable.Get(Archer, 1), camp: -1)) is not { } figure)
            return;
        pose.Position += Up(wallTop);
        DrawAnimated(figure, Kit(tower.Camp), pose, RowOf(tower, figure, now), IsFlashing(tower));
    }
}
