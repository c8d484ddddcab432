/*
 * Draws the wheeled guns and catapults that have moving parts but no baked animation. DrawVehicle
 * and DrawCatapult return false when they have nothing to draw, so that DrawUnit can try the next
 * way. Both take an unscaled place and apply UnitScale themselves. Rigs and split model names are
 * cached, and a rig is shared by all machines of its model, so each draw passes in its own arm and
 * wheel angles.
 */
namespace Qarn.Client;

public sealed partial class BattleView
{
    const string StoneModel = "projectile_catapult";
    const string ColourMark = "{c}";

    readonly Dictionary<PropLibrary.Prop, MachineRig> machineRigs = [];
    readonly Dictionary<string, string[]> vehicleNames = [];

    MachineRig RigOf(PropLibrary.Prop model)
    {
        if (!machineRigs.TryGetValue(model, out MachineRig? rig))
            machineRigs[model] = rig = new MachineRig(model);
        return rig;
    }

    /// <summary>Draws a unit that is a gun on wheels; false for any other, or when its model is missing.</summary>
    bool DrawVehicle(int unitId, int kitColour, in Mat4 place, Pose pose, Material? over)
    {
        if (SoldierLooks.Vehicle(unitId) is not var (name, size))
            return false;
        // A name with the mark is split around it, so "a{c}b" becomes "a" and "b" with the camp's
        // colour put between them. A name without it stays whole and is looked up in the
        // catalogue.
        if (!vehicleNames.TryGetValue(name, out string[]? halves))
            vehicleNames[name] = halves = name.Split(ColourMark);
        bool coloured = halves.Length > 1;
        if ((coloured ? Coloured(halves[0], kitColour, halves[1]) : catalog?.Get(name)) is not { } model)
            return false;

        // The recoil comes before the scale in the product, so it is up to 0.06 along the unit's
        // own axis whatever the model's size.
        Mat4 world = place * Mat4.Translate(0, 0, -0.06f * pose.Strike) * Mat4.Scale(size * UnitScale);
        if (coloured)
            DrawCannon(RigOf(model), world, pose, over);
        else
            CatalogPiece(model, world * OnItsFootprint(model.bounds), over);
        DrawCampRing(kitColour, place.Position, scale: 1.4f);
        return true;
    }

    /// <summary>Brings a catalogue model of any size to that of the kit's machines, standing on the origin.</summary>
    static Mat4 OnItsFootprint(Bounds box) =>
        Mat4.Scale(0.2f / MathF.Max(MathF.Max(box.Size.X, box.Size.Z), 0.01f))
        * Mat4.Translate(-box.Center.X, -box.Min.Y, -box.Center.Z);

    void DrawCannon(MachineRig cannon, in Mat4 world, Pose pose, Material? over)
    {
        const float BlastSwings = 0.8f;
        cannon.DrawParts(batches, world, over ?? vardleMaterial, armDegrees: 0, pose.Roll * 360 - 70 * pose.Strike);
        // Swing passes 1 at the shot, and the blast lasts another 0.8 of the wind-up: at 1.4 its
        // age is 0.5.
        if (pose.Swing is >= 1 and < 1 + BlastSwings)
            MuzzleBlast(world.Point(cannon.Muzzle), world.Axis(2).Normalized(), (pose.Swing - 1) / BlastSwings);
    }

    /// <param name="age">From 0, at the shot, to 1, when the smoke is gone.</param>
    void MuzzleBlast(Vector3 muzzle, Vector3 ahead, float age)
    {
        // The flash fills the first quarter of the age, shrinking from 0.2 to 0.04. The smoke
        // puffs drift ahead and up as they grow, each later one smaller.
        if (age < 0.25f)
            DrawBall(projectileMaterial, muzzle + ahead * 0.05f, 0.04f + 0.16f * (1 - 4 * age));
        for (int puff = 0; puff < 3; puff++)
        {
            Vector3 centre = muzzle + ahead * (0.12f + 0.18f * age + 0.06f * puff) + Up(0.25f * age + 0.04f * puff);
            DrawBall(smokeMaterial, centre, (1 - 0.5f * age) * (0.08f + 0.22f * age) * (1 - 0.2f * puff));
        }
    }

    bool DrawCatapult(int kitColour, in Mat4 place, float swing, float roll, Material? over)
    {
        if ((kitColour == 0 ? props?.Get("catapult") : Coloured("catapult_", kitColour, "_accent")) is not { } model)
            return false;
        MachineRig catapult = RigOf(model);
        Mat4 world = place * Mat4.Scale(UnitScale * 0.7f);
        float armDegrees = MachineRig.CatapultArm(swing);
        catapult.DrawParts(batches, world, over ?? vardleMaterial, armDegrees, roll * 360);
        // The stone sits in the cup only until the hit; a swing of -1, for a machine at rest or
        // dead, shows none.
        if (swing is >= 0 and < 1 && catapult.Cup(armDegrees) is { } cup)
            Piece(props?.Get(StoneModel), Mat4.Trs(world.Point(cup), place.Rotation, UnitScale * 0.6f), over: null);
        return true;
    }
}
