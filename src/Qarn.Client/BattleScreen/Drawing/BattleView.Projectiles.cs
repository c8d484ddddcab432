/*
 * Draws the shots in flight and lets burning and poisoned ones burst where they land.
 * DrawProjectiles takes each launched shot from the battle, and DrawProjectile finds its place on
 * the arc, emits its trail and adds its body to the frame's batches. No landing event is used:
 * special shots are noted in flying, and BurstLandedShots bursts those that were in flew, the last
 * frame's notes, and are missing now. The two dictionaries then change places.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    const int CatapultStone = 5003;
    const int TrebuchetStone = 5004;
    const int FireArrowBullet = 5019;
    const int MagicBolt = 5101;
    const int MusketBall = 5111;
    const int Laser = 5112;
    const int ToxicRanger = 3303;
    const int Pyromancer = 3406;
    const float ArrowScale = UnitScale * 1.3f;

    // The burning and poisoned shots of this frame and the last: one that is gone has landed, and bursts.
    Dictionary<(int AttackerId, int LaunchMs), (Vector3 Landing, ShotLook Look)> flying = [];
    Dictionary<(int AttackerId, int LaunchMs), (Vector3 Landing, ShotLook Look)> flew = [];

    enum ShotLook
    {
        Plain,
        BurningArrow,
        FireBall,
        Poisoned,
    }

    /// <summary>
    /// Unit goes before Def, and no fighter gives 0, which equals none of the unit ids compared
    /// here.
    /// </summary>
    static int UnitIdOf(Fighter? fighter) => (fighter?.Unit ?? fighter?.Def)?.Id ?? 0;

    static bool IsToxic(Fighter? fighter) => UnitIdOf(fighter) == ToxicRanger;

    /// <summary>
    /// The shooter is tested first, so a ToxicRanger's shot is poisoned whatever its bullet. A
    /// Pyromancer gets a fire ball only with a FireArrowBullet.
    /// </summary>
    static ShotLook ArrowLook(in Projectile shot, Fighter? shooter) =>
        IsToxic(shooter) ? ShotLook.Poisoned
        : shot.BulletId != FireArrowBullet ? ShotLook.Plain
        : UnitIdOf(shooter) == Pyromancer ? ShotLook.FireBall
        : ShotLook.BurningArrow;

    /// <summary>How high a shot climbs, as a share of how far it flies.</summary>
    static float LoftOf(int bulletId) =>
        bulletId switch
        {
            MusketBall or Laser => 0.03f,
            CatapultStone or TrebuchetStone => 0.45f,
            _ => 0.25f,
        };

    void DrawProjectiles(float now)
    {
        // After the last swap this holds the notes of two frames ago, so it is emptied before
        // being filled.
        flying.Clear();
        foreach (Projectile shot in battle.Projectiles)
        {
            // The picture runs behind the simulation, so a shot can be in the list before its
            // launch is due on screen. One whose target is not found is left out too, and if it
            // was noted last frame it bursts at its last landing point.
            if (now >= shot.LaunchMs && battle.Get(shot.TargetId) is { } target)
                DrawProjectile(shot, target, now);
        }
        // Must come before the swap, while flew still holds the last frame.
        BurstLandedShots();
        (flew, flying) = (flying, flew);
    }

    void DrawProjectile(in Projectile shot, Fighter target, float now)
    {
        Fighter? shooter = battle.Get(shot.AttackerId);
        Vector3 from = CellPos(shot.FromCell) + Up(0.6f + WallLift(shooter is { OccupiesCells: false }));
        Vector3 to = CellPos(target.Cell) + Up(0.4f + WallLift(target.OnWall));
        float flown = Progress(now, shot.LaunchMs, shot.LandMs);
        // The arc's height is a share of the distance: an arrow flying 8 climbs 8 * 0.25 = 2 at
        // the middle, where the sine is 1.
        float arc = Vector3.Distance(from, to) * LoftOf(shot.BulletId);
        (float sin, float cos) = MathF.SinCos(MathF.PI * flown);
        Vector3 position = Vector3.Lerp(from, to, flown) + Up(sin * arc);
        // This is the slope of the position above, with the sine's derivative as its upward part:
        // the shot points up at first, level halfway and down at the end.
        Vector3 heading = to - from + Up(MathF.PI * arc * cos);

        ShotLook look = ArrowLook(shot, shooter);
        if (look != ShotLook.Plain)
        {
            // Noted during a pause as well, or the shots hanging in the air would count as landed.
            // Shots that one attacker launches at the same moment share a key, and so one burst.
            flying[(shot.AttackerId, shot.LaunchMs)] = (to, look);
            DrawTrail(look, position, heading);
        }
        DrawShotBody(shot.BulletId, position, shot.BulletId == Laser ? to - from : heading, now);
    }

    void DrawTrail(ShotLook look, Vector3 position, Vector3 heading)
    {
        if (paused)
            return;
        if (look == ShotLook.Poisoned)
            fx?.ToxicTrail(position, heading);
        else
            fx?.FireTrail(position, heading, ball: look == ShotLook.FireBall);
    }

    void DrawShotBody(int bulletId, Vector3 position, Vector3 heading, float now)
    {
        // A heading of almost no length gives no direction to turn to, so a laser or an arrow
        // model is then not drawn.
        bool hasHeading = heading.LengthSquared() > 0.000001f;
        switch (bulletId)
        {
            case MagicBolt:
                // Swings between 0.10 and 0.16 in battle time, so it stands still when the battle
                // does.
                DrawBall(projectileMaterial, position, 0.13f + 0.03f * MathF.Sin(0.03f * now));
                break;
            case MusketBall:
                DrawBall(CampMaterial(0), position, 0.05f);
                break;
            case Laser when hasHeading:
                Mat4 beam = Mat4.Trs(position, Rotation.Look(heading), new Vector3(0.04f, 0.04f, 0.32f));
                batches.Add(projectileMaterial, Primitives.Cube, beam);
                break;
            case CatapultStone or TrebuchetStone:
                DrawStone(position, now);
                break;
            // Has to stand before the arrow case, which relies on the kit and its arrow being
            // there. A ball needs no heading.
            case not Laser when kit?.Arrow == null:
                DrawBall(projectileMaterial, position, 0.1f);
                break;
            case not Laser when hasHeading:
                Piece(kit!.Arrow, Mat4.Trs(position, Rotation.Look(heading), ArrowScale), over: null);
                break;
        }
    }

    void DrawStone(Vector3 position, float now)
    {
        if (kit != null && props?.Get(StoneModel) is { } stone)
            Piece(stone, Mat4.Trs(position, Rotation.Euler(0.4f * now, 0.3f * now, 0), UnitScale * 0.9f), over: null);
        else
            DrawBall(CampMaterial(0), position, 0.16f);
    }

    void BurstLandedShots()
    {
        foreach ((var shot, (Vector3 landing, ShotLook look)) in flew)
        {
            if (flying.ContainsKey(shot))
                continue;
            // Plain shots are never noted, so what is not poisoned here is fire.
            if (look == ShotLook.Poisoned)
                fx?.ToxicBurst(landing);
            else
                fx?.FireBurst(landing, ball: look == ShotLook.FireBall);
        }
    }
}
