namespace Qarn.Sim;

/// <summary>A shot in flight. Its damage and whether it misses are fixed at launch.</summary>
public struct Projectile
{
    public int AttackerId;
    public int AttackerCamp;
    public int TargetId;
    public int FromCell;
    public int Damage;
    public int LaunchMs;
    public int LandMs;

    /// <summary>How the shot looks; the rules never read it.</summary>
    public int BulletId;
    public bool Miss;
    public bool Crit;

    /// <summary>0 for a plain shot, the shooter's job for a skill shot, or <see cref="Battle.Shell"/>.</summary>
    public int Skill;

    /// <summary>Wild magic rolled high: the shot stuns.</summary>
    public bool Jolt;

    /// <summary>Per mille of a shell's damage that hits the target's neighbours.</summary>
    public int Splash;

    /// <summary>Hit points a second that a shell's fire takes.</summary>
    public int Burn;
}
