/*
 * Draws every fighter that has neither a hero actor nor a baked look, falling back step by step as
 * props are missing. CacheUnitProps must run first, as it decides HasVardle and kit and sets the
 * sinks that drawing passes on. DrawRigid applies the fall of the dead, then sends doors and
 * towers to the castle or wall code and the rest to DrawUnit. Without a kit, even soldiers with
 * baked looks come here, because DrawFighter then asks for none.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Fighters without animations: the castle, machines, soldiers built of props and, when those are missing, plain shapes.
public sealed partial class BattleView
{
    SoldierKit? kit;
    SoldierKit.Sink pieceSink = null!;
    SoldierLooks.CatalogSink catalogSink = null!;

    void CacheUnitProps()
    {
        HasVardle = props?.Get("hex_grass") != null;
        // The kit needs both props. Null here makes DrawUnit use plain shapes and DrawLineup draw
        // nothing.
        kit = HasVardle && props!.Get("unit_red_full") != null ? new SoldierKit(props) : null;
        // The method groups are stored once, so that drawing need not create a delegate for each
        // piece.
        pieceSink = Piece;
        catalogSink = CatalogPiece;
    }

    void DrawRigid(Fighter fighter, Pose pose, float now)
    {
        Vector3 position = pose.Position;
        Quaternion rotation = Rotation.Yaw(pose.Yaw);
        // Fall changes position and rotation in place, so it must come before the matrix is built
        // from them. Only the lower end is clamped, since the picture can lag behind the death.
        if (fighter.Dead)
            SoldierKit.Fall(MathF.Max(0, now - fighter.DiedAtMs) / SoldierKit.DeathMs, ref position, ref rotation);
        Mat4 place = Mat4.Trs(position, rotation);

        // Branch order matters: doors and towers become shapes when the hex props are missing.
        // With them, a tower is drawn only in a wall battle, as its archer.
        if (!fighter.IsDoor && !fighter.IsTower)
            DrawUnit(fighter, place, pose);
        else if (!HasVardle)
            DrawShapes(fighter, Mat4.Translate(position));
        else if (fighter.IsDoor && wallBattle)
            DrawWallCorner(fighter);
        else if (fighter.IsDoor)
            DrawCastle(fighter);
        else if (wallBattle)
            DrawWallArcher(fighter, pose with { Position = position }, now);
    }

    void DrawCastle(Fighter door)
    {
        // Placed by its cell and not by the fallen pose, so a ruin stands level where the castle
        // stood.
        PropLibrary.Prop? model = door.Dead ? props?.Get(RuinModel) : Coloured("building_castle_", Kit(door.Camp));
        Piece(model, Standing(CellPos(door.Cell), 30, townLayout != null ? 2.4f : 1.5f), FlashOf(door));
    }

    void DrawUnit(Fighter fighter, in Mat4 place, Pose pose)
    {
        if (kit == null)
        {
            DrawShapes(fighter, place);
            return;
        }
        PawnDef unit = fighter.Def;
        int kitColour = Kit(fighter.Camp);
        Material? over = FlashOf(fighter);
        // Tried from the most special to the most general: a wheeled gun, a catapult, then the
        // kit's own figure. The first two scale themselves, so only the last gets a scaled matrix.
        // A dead catapult is given swing -1, which leaves its cup empty.
        if (DrawVehicle(unit.Id, kitColour, place, pose, over))
            return;
        if (
            unit.Type == PawnType.Machine
            && DrawCatapult(kitColour, place, fighter.Dead ? -1 : pose.Swing, pose.Roll, over)
        )
            return;
        kit.Draw(unit.Type, kitColour, unit.Id, place * Mat4.Scale(UnitScale), pose.Strike, over, pieceSink);
    }

    void DrawShapes(Fighter fighter, in Mat4 place)
    {
        // A flash overrides door and camp colours alike. Each height lifts the shape's centre: a
        // door's cube is 1 high and raised 0.5, so it rests on the ground. Multiplying by place
        // lets the shapes tip over with a fall.
        Material material = FlashOf(fighter) ?? (fighter.IsDoor ? doorMaterial : CampMaterial(Kit(fighter.Camp)));
        foreach ((Mesh mesh, float height, Vector3 size) in ShapesOf(fighter))
            batches.Add(material, mesh, place * Mat4.Trs(Up(height), Quaternion.Identity, size));
    }

    // csharpier-ignore
    static (Mesh Mesh, float Height, Vector3 Size)[] ShapesOf(Fighter fighter) => fighter switch
    {
        { IsDoor: true }               => [(Primitives.Cube,     0.5f,  new(0.8f, 1, 0.8f))],
        { IsTower: true }              => [(Primitives.Cylinder, 1.35f, new(0.35f))],
        { Def.Type: PawnType.Peltast } => [(Primitives.Cube,     0.32f, new(0.48f, 0.64f, 0.28f))],
        { Def.Type: PawnType.Archer }  => [(Primitives.Cylinder, 0.36f, new(0.26f, 0.36f, 0.26f))],
        { Def.Type: PawnType.Sowar }   => [(Primitives.Cube,     0.25f, new(0.3f, 0.3f, 0.72f)),
                                           (Primitives.Capsule,  0.58f, new(0.22f, 0.2f, 0.22f))],
        _                              => [(Primitives.Capsule,  0.35f, new(0.32f, 0.35f, 0.32f))],
    };
}
