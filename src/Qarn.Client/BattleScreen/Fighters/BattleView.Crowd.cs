using Qarn.Sim;

namespace Qarn.Client;

// Soldiers with baked animations: one matrix and one row each.
public sealed partial class BattleView
{
    const float SoldierScale = 0.25f;
    const float SinkMs = 1500;

    static readonly Color FlashTint = Color.White.WithAlpha(0.6f);

    /// <summary>A soldier's body, and the kit that says what it holds and how it moves.</summary>
    readonly record struct Figure(SoldierLooks.Kit Kit, CrowdLibrary.Look Look);

    /// <summary>This frame's rings under soldiers that may be cards; see <see cref="DrawFar"/>.</summary>
    readonly List<(int Kit, Mat4 Place)> farRings = [];

    Action<bool>? drawFar;

    bool WearsSkins => live != null || PlayerSkins.Testing;

    /// <summary>How a camp's unit looks, or null when it has no baked look. Camp -1 asks for the plain one.</summary>
    Figure? LookOf(PawnDef? pawn, int camp)
    {
        if (pawn == null || SoldierLooks.For(pawn) is not { } gear || crowdLibrary?.Get(gear.Look) is not { } look)
            return null;
        if (camp >= 0 && WearsSkins)
            look = PlayerSkins.Soldier(World.PlayerOf(camp), gear, look, out gear);
        return new Figure(gear, look);
    }

    static float RowOf(Fighter fighter, Figure figure, float now)
    {
        (SoldierLooks.Kit gear, CrowdLibrary.Look look) = figure;
        if (fighter.Dead)
            return SoldierLooks.DeathRow(look, (now - fighter.DiedAtMs) / 1000);
        if (fighter.Act == Act.Swinging)
            return SoldierLooks.AttackRow(look, gear, (now - fighter.ActStartMs) / 1000, SwingSeconds(fighter.Def));
        if (IsWalking(fighter))
            return SoldierLooks.WalkRow(look, gear, now / 1000, StepSeconds(fighter), fighter.Id);
        return SoldierLooks.IdleRow(look, gear, now / 1000, fighter.Id);
    }

    void DrawCrowdSoldier(Fighter fighter, Figure figure, Pose pose, float now)
    {
        float? deadSince = fighter.Dead ? MathF.Max(0, now - fighter.DiedAtMs) : null;
        if (deadSince is { } lain)
            pose.Position -= Up(0.3f * Scalar.Clamp01((lain - SoldierLooks.DeadForMs(figure.Look) + SinkMs) / SinkMs));
        DrawAnimated(figure, Kit(fighter.Camp), pose, RowOf(fighter, figure, now), IsFlashing(fighter), deadSince);
    }

    /// <param name="deadSince">Milliseconds; null for the living.</param>
    void DrawAnimated(Figure figure, int kitColour, Pose pose, float row, bool flash = false, float? deadSince = null)
    {
        const float RobotHover = 0.35f;
        Vector3 position = pose.Position;
        Quaternion rotation = Rotation.Yaw(pose.Yaw);
        Material? over = flash ? flashMaterial : null;
        if (deadSince == null && figure.Kit.Look == "Robot")
            position.Y += RobotHover;
        Mat4 world = Mat4.Trs(position, rotation, SoldierScale);
        if (deadSince == null)
            DrawCampRing(kitColour, pose.Position, scale: 1, !figure.Kit.Mounted && crowd.IsFar(figure.Look, world));

        Color tint = flash ? FlashTint : Color.Clear;
        if (figure.Kit.Mounted)
        {
            if (deadSince is { } lain)
                SoldierKit.Fall(MathF.Min(1, lain / SoldierKit.DeathMs), ref position, ref rotation);
            Mat4 horse = kit!.DrawHorse(kitColour, Mat4.Trs(position, rotation, UnitScale), over, pieceSink);
            world = SoldierLooks.Saddle(figure.Look, horse);
            crowd.Add(figure.Look, world, row, tint);
            SoldierLooks.DrawHands(figure.Look, figure.Kit, world, row, catalog, over, catalogSink);
        }
        else
            crowd.AddFar(figure.Look, world, row, tint, figure.Kit, catalog, over, catalogSink);
    }

    /// <param name="far">
    /// Its figure may be too small to be read, and so the ring's roundness: it waits for <see cref="DrawFar"/>.
    /// </param>
    void DrawCampRing(int kitColour, Vector3 position, float scale, bool far = false)
    {
        Mat4 place = Mat4.Trs(OnGround(position), Quaternion.Identity, scale);
        if (far)
            farRings.Add((kitColour, place));
        else
            AddCampRing(kitColour, place, coarse: false);
    }

    void AddCampRing(int kitColour, in Mat4 place, bool coarse)
    {
        batches.Add(CampMaterial(kitColour), coarse ? FieldMeshes.FarCampRing : FieldMeshes.CampRing, place);
        batches.Add(haloMaterials[kitColour], coarse ? FieldMeshes.FarCampHalo : FieldMeshes.CampHalo, place);
    }

    /// <summary>
    /// Draws the soldiers that are cards in play and their rings, once the frame's quality is known: a picture asked
    /// for after they were gathered draws them whole.
    /// </summary>
    void DrawFar(bool cheaply)
    {
        batches.Clear();
        crowd.RenderFar(cheaply);
        foreach ((int kitColour, Mat4 place) in farRings)
            AddCampRing(kitColour, place, coarse: cheaply);
        batches.Render();
    }
}
