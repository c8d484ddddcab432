/*
 * Shows what buffs do to a fighter: rings on the ground, and flames or bubbles for a burn.
 * DrawBuffs adds the rings to heroRings, which DrawOverlays builds later in the same frame, and
 * passes burns to DrawAffliction. ForgetPoisoned has to run once a frame before any fighter is
 * drawn, because the two poisoned sets are compared to tell who is newly poisoned.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    // The fighters seen poisoned in this frame and in the last: only a newly poisoned one says so.
    HashSet<int> poisonedNow = [];
    HashSet<int> poisonedLast = [];

    /// <summary>The colour of a buff's ring, or null when it shows none. Values are per mille.</summary>
    // csharpier-ignore
    static Color? RingColour(in Buff buff) => buff.Kind switch
    {
        BuffKind.DamageTaken when buff.Value >= 1000 => new Color(1,    0.3f,  0.3f, 0.8f),
        BuffKind.DamageTaken                         => new Color(0.5f, 0.75f, 1,    0.7f),
        BuffKind.Attack                              => new Color(1,    0.75f, 0.2f, 0.7f),
        BuffKind.AttackTime when buff.Value >= 1000  => new Color(0.6f, 0.95f, 1,    0.7f),
        BuffKind.AttackTime                          => new Color(1,    0.4f,  0.1f, 0.7f),
        BuffKind.Velocity                            => new Color(0.6f, 0.95f, 1,    0.7f),
        BuffKind.Burn                                => new Color(1,    0.55f, 0.1f, 0.8f),
        _                                            => null,
    };

    void ForgetPoisoned()
    {
        (poisonedLast, poisonedNow) = (poisonedNow, poisonedLast);
        // After the swap this is the older set; emptying it lets both be reused without new
        // memory.
        poisonedNow.Clear();
    }

    void DrawBuffs(Fighter fighter, Vector3 position)
    {
        if (fighter.Buffs is not { Count: > 0 } buffs || fighter.Dead)
            return;
        if (!paused)
            DrawAffliction(fighter.Id, buffs, position);
        if (battle.Stunned(fighter))
        {
            // Swings between 0.1 and 0.9, so the stun ring never quite goes out.
            float flicker = MathF.Sin(3 * GameTime.Now) * 0.4f + 0.5f;
            heroRings.Ring(OnGround(position), 0.24f, 0.03f, new Color(1, 0.9f, 0.2f, 0.9f), flicker);
        }
        foreach (Buff buff in buffs)
        {
            // Buffs without an end, expired ones and kinds without a colour are passed over. The
            // first that remains gives the only buff ring, so the list's order decides between
            // several.
            if (buff.UntilMs == Buff.Never || battle.TimeMs >= buff.UntilMs || RingColour(buff) is not { } colour)
                continue;
            heroRings.Ring(OnGround(position), 0.3f, 0.025f, colour, 1);
            return;
        }
    }

    void DrawAffliction(int fighterId, List<Buff> buffs, Vector3 position)
    {
        foreach (Buff buff in buffs)
        {
            // Only the first running burn counts, so several burns do not multiply the particles.
            if (buff.Kind != BuffKind.Burn || battle.TimeMs >= buff.UntilMs)
                continue;
            // Poison is a burn too; only the unit that caused it tells the two apart. A source
            // that is not found counts as fire.
            bool poison = IsToxic(battle.Get(buff.SourceId));
            fx?.Afflicted(position, poison, GameTime.Delta);
            // Add comes before the look at the last frame, so a fighter who stays poisoned is
            // noted again each time and keeps silent. After a frame without the note he counts as
            // new.
            if (poison && poisonedNow.Add(fighterId) && !poisonedLast.Contains(fighterId))
                fx?.PoisonedWord(position);
            return;
        }
    }
}
