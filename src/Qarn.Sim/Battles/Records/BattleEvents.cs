namespace Qarn.Sim;

/// <summary>A hit of the current tick. <c>Dot</c> marks the tick of a burn or a poison.</summary>
public readonly record struct HitEvent(int AttackerId, int TargetId, int Damage, bool Killed, bool Crit, bool Dot);

/// <summary>A skill that landed in the current tick, centred on <c>Cell</c>; radius 0 is a single target.</summary>
public readonly record struct SkillEvent(int CasterId, int SkillId, int Cell, int TargetId, int Radius)
{
    /// <summary>The <see cref="SkillId"/> of a hero's gain of a level.</summary>
    public const int LevelUp = -1;
}
