namespace Qarn.Client;

/// <summary>What moves on a catapult's or a cannon's model, and where its stone lies or its shot leaves.</summary>
public sealed class MachineRig
{
    const float CatapultWind = -10;
    const float CatapultThrow = 100;

    readonly PropLibrary.Prop model;
    readonly bool[] isArm;
    readonly bool[] isAxle;
    readonly int firstArm;

    public MachineRig(PropLibrary.Prop model)
    {
        this.model = model;
        isArm = [.. model.meshes.Select(mesh => mesh.Name.Contains("_arm"))];
        isAxle = [.. model.meshes.Select(mesh => mesh.Name.Contains("axle"))];
        firstArm = Array.IndexOf(isArm, true);

        Bounds box = model
            .meshes.Select((mesh, part) => mesh.Bounds.Transformed(model.local[part]))
            .Aggregate((all, next) => all.Including(next));
        Muzzle = box.Center + box.HalfSize * new Vector3(0, 0.4f, 1);
    }

    /// <summary>In the model's space.</summary>
    public Vector3 Muzzle { get; }

    /// <summary>The arm's angle through a swing: it winds back, throws at 1, and sinks to rest.</summary>
    public static float CatapultArm(float swing)
    {
        const float WoundAt = 0.75f;
        const float SwingsToRest = 1.5f;
        float thrown = (swing - WoundAt) / (1 - WoundAt);
        return swing switch
        {
            < 0 => 0,
            < WoundAt => swing / WoundAt * CatapultWind,
            < 1 => Scalar.Lerp(CatapultWind, CatapultThrow, thrown * thrown),
            _ => Scalar.Lerp(CatapultThrow, 0, (swing - 1) / SwingsToRest),
        };
    }

    public void DrawParts(Batches into, in Mat4 world, Material material, float armDegrees, float wheelDegrees)
    {
        for (int part = 0; part < model.meshes.Length; part++)
        {
            float degrees =
                isArm[part] ? armDegrees
                : isAxle[part] ? wheelDegrees
                : 0;
            into.Add(material, model.meshes[part], world * Turned(part, degrees), model.submeshes[part]);
        }
    }

    /// <summary>Where the far end of the arm is in the model's space; null without an arm.</summary>
    public Vector3? Cup(float armDegrees)
    {
        if (firstArm < 0)
            return null;
        (Vector3 centre, Vector3 half) = model.meshes[firstArm].Bounds;
        Vector3 end =
            half.Z >= half.Y
                ? new Vector3(0, half.Y, centre.Z >= 0 ? half.Z : -half.Z)
                : new Vector3(0, centre.Y >= 0 ? half.Y : -half.Y, 0);
        return Turned(firstArm, armDegrees).Point(centre + end);
    }

    Mat4 Turned(int part, float degrees) => model.local[part] * Mat4.Rotate(Rotation.About(Vector3.UnitX, degrees));
}
