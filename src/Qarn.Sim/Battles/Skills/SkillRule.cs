namespace Qarn.Sim;

/// <summary>Whom a cast is aimed at, if anyone, and the cell that it is cast on or leaps to.</summary>
readonly record struct Mark(Fighter? Target, int Cell);

/// <summary>Finds a skill's mark; null when the hero should keep its rage for now.</summary>
delegate Mark? Aim(Battle battle, Fighter hero);

/// <summary>A hero's active skill: when it is cast, and what it does on landing.</summary>
/// <param name="NeedsTarget">The cast comes to nothing when its target has died in the meantime.</param>
sealed record SkillRule(Aim Aim, Action<HeroCast> Effect, bool NeedsTarget)
{
    public static SkillRule AtTarget(Aim aim, Action<HeroCast> effect) => new(aim, effect, NeedsTarget: true);

    public static SkillRule Always(Aim aim, Action<HeroCast> effect) => new(aim, effect, NeedsTarget: false);
}
