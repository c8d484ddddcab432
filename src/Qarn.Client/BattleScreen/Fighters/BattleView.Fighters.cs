using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    /// <summary>The scale of machines, horses and the soldiers that are built of props.</summary>
    const float UnitScale = 1.2990386f;

    /// <summary>The yaw of each fighter's last move or blow, which it keeps while it stands.</summary>
    readonly Dictionary<int, float> facing = [];

    /// <summary>Where a fighter is drawn, and how far it is through what it does.</summary>
    /// <param name="Swing">1 at the moment of the hit and more after it; -1 when it is not swinging.</param>
    /// <param name="Roll">The share of a step that it has gone.</param>
    record struct Pose(Vector3 Position, float Yaw, float Swing = -1, float Strike = 0, float Roll = 0);

    static float Progress(float now, int startMs, int endMs) =>
        Scalar.Clamp01((now - startMs) / Math.Max(1, endMs - startMs));

    static bool IsWalking(Fighter fighter) => fighter.Act == Act.Moving && fighter.Cell != fighter.FromCell;

    static float StepSeconds(Fighter fighter) => (fighter.ActEndMs - fighter.ActStartMs) / 1000f;

    /// <summary>A shooter's swing lasts until its shot lands; its animation only for the draw and the release.</summary>
    static float SwingSeconds(PawnDef unit) => Battle.Paced(unit.IsRanged ? 2 * unit.HitMs : unit.SwingMs) / 1000f;

    bool IsFlashing(Fighter fighter) => flashUntil.TryGetValue(fighter.Id, out int until) && until >= battle.TimeMs;

    Material? FlashOf(Fighter fighter) => IsFlashing(fighter) ? flashMaterial : null;

    void DrawFighters(float now)
    {
        foreach (Fighter fighter in battle.Fighters)
            DrawFighter(fighter, now);
    }

    void DrawFighter(Fighter fighter, float now)
    {
        bool hero = fighter.Def.Type == PawnType.Hero && HasHeroes;
        Figure? figure = kit != null && !hero ? LookOf(fighter.Def, fighter.Camp) : null;
        if (!hero && HasLeftTheField(fighter, figure, now))
            return;

        Pose pose = PoseOf(fighter, now, rigid: !hero && figure == null);
        facing[fighter.Id] = pose.Yaw;
        pose.Position += Up(WallLift(fighter.OnWall));
        DrawBuffs(fighter, pose.Position);
        NoteHpBar(fighter, pose.Position);

        if (hero)
            DrawHero(fighter, pose.Position, pose.Yaw, now);
        else if (figure is { } animated)
            DrawCrowdSoldier(fighter, animated, pose, now);
        else
            DrawRigid(fighter, pose, now);
    }

    /// <summary>The dead lie a while and go; a fallen castle or wall stays as a ruin.</summary>
    bool HasLeftTheField(Fighter fighter, Figure? figure, float now)
    {
        if (!fighter.Dead || (fighter.IsDoor && HasVardle))
            return false;
        return now - fighter.DiedAtMs
            > (figure is { Look: var look } ? SoldierLooks.DeadForMs(look) : SoldierKit.DeathMs);
    }

    /// <param name="rigid">It has no animation of its own, so it hops and lunges as a whole.</param>
    Pose PoseOf(Fighter fighter, float now, bool rigid)
    {
        Vector3 position = CellPos(fighter.Cell);
        if (fighter is { Act: Act.Swinging, TargetCell: >= 0 })
        {
            Vector3 toTarget = CellPos(fighter.TargetCell) - position;
            float swing = (now - fighter.ActStartMs) / Math.Max(1, fighter.HitAtMs - fighter.ActStartMs);

            // The picture lags the battle, so a swing can be known before it is due.
            float strike = SoldierKit.Strike(MathF.Max(swing, 0));
            if (rigid && !fighter.Def.IsRanged)
                position += toTarget.Normalized() * SoldierKit.LungeLength * strike;
            return new Pose(position, Yaw(toTarget), swing, strike);
        }
        if (IsWalking(fighter))
        {
            Vector3 from = CellPos(fighter.FromCell);
            float roll = Progress(now, fighter.ActStartMs, fighter.ActEndMs);
            Vector3 hop = Up(rigid ? SoldierKit.Hop(roll) : 0);
            return new Pose(Vector3.Lerp(from, position, roll) + hop, Yaw(position - from), Roll: roll);
        }
        return new Pose(position, facing.GetValueOrDefault(fighter.Id, fighter.Camp == Scenarios.Attacker ? 180 : 0));
    }
}
