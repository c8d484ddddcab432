namespace Qarn.Sim;

/// <summary>A blow that has landed: <c>Damage</c> is its attack value, <c>Dealt</c> what got through.</summary>
readonly record struct Blow(Fighter Attacker, Fighter Target, int Damage, int Dealt, bool Ranged, bool FromSkill)
{
    /// <summary>Only plain melee blows cleave and are struck back at.</summary>
    public bool IsPlainMelee => !Ranged && !FromSkill;

    public bool BothStand => !Attacker.Dead && !Target.Dead;
}
