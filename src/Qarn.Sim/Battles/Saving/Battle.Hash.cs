/*
 * Folds selected battle state into one number: the header values first, then armies, fighters and
 * shots, each in list order.
 */
namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>A quick check for drift between clients; it is no digest of the whole state.</summary>
    public ulong Hash()
    {
        var hash = new WordHash();
        hash.Mix(TimeMs, Winner, Stage, HolderPolicy?.Hash() ?? 0);
        foreach (Army army in Armies)
        {
            hash.Mix(army.Policy?.Hash() ?? 0, army.Wild ? 1 : 0);
            if (army.Hold is { } hold)
                hash.Mix(hold.Anchor.Q, hold.Anchor.R, hold.Broken ? 1 : 0);
        }
        foreach (Fighter fighter in Fighters)
            MixFighter(ref hash, fighter);
        foreach (Projectile shot in Projectiles)
            hash.Mix(shot.TargetId, shot.LandMs);
        return hash.Value;
    }

    static void MixFighter(ref WordHash hash, Fighter fighter)
    {
        hash.Mix(fighter.Id, fighter.Hp, fighter.Rage, fighter.Cell, fighter.FromCell);
        hash.Mix((int)fighter.Act, fighter.TargetId, fighter.Dead ? 1 : 0);
        if (fighter.Hero is { } hero)
            hash.Mix(hero.Xp, hero.ReadyAtMs);
        // An empty list still mixes in a 0 while null mixes in nothing. Only the count goes in, so
        // buffs that differ in kind, value or end time leave the hash equal.
        if (fighter.Buffs != null)
            hash.Mix(fighter.Buffs.Count);
        // A fighter with a negative chain target adds no words here.
        if (fighter.ChainTarget >= 0)
            hash.Mix(fighter.ChainTarget, fighter.ChainStacks);
    }
}
