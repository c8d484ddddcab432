/*
 * Turns each skill event into a timed entry in the effects list and, for a few skill ids, into
 * particle bursts. AddEffect appends an entry stamped with game time; DrawEffects drops those that
 * have lived out their span, then draws two widening, fading rings for each that remains.
 * Particles need MakeFxOnce to have run first: while fx is null, SkillFx does nothing and only the
 * ring and its label appear.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What a skill leaves on the field: a spreading ring, a caption and, for fire and poison, particles.
public sealed partial class BattleView
{
    static readonly int[] PoisonSkills = [3303, 13071];
    static readonly int[] FireSkills = [3306, 3404, 3406, 13081, 13091, 14011, 14061];

    /// <summary>Oldest first.</summary>
    public readonly List<Effect> effects = [];

    BattleFx? fx;
    /// <summary>
    /// Records the attempt, not its success, so a null fx is not tried for again.
    /// </summary>
    bool fxTried;

    /// <param name="Start">Game time, in seconds.</param>
    /// <param name="FollowId">The fighter over whom the caption floats, if that is a hero.</param>
    public readonly record struct Effect(
        Vector3 At,
        float Radius,
        float Start,
        float Life,
        Color Colour,
        string Label,
        int FollowId
    )
    {
        /// <summary>From 0 to 1 over its life.</summary>
        public float Age => (GameTime.Now - Start) / Life;
    }

    public static Color ClassColour(int heroClass) =>
        heroClass switch
        {
            HeroKit.KnightClass => new Color(0.55f, 0.75f, 1),
            HeroKit.BarbarianClass => new Color(1, 0.45f, 0.2f),
            HeroKit.RangerClass => new Color(0.5f, 1, 0.45f),
            _ => new Color(0.85f, 0.55f, 1),
        };

    /// <summary>
    /// The division drops the last two digits: 3306 gives 33, a ranger, while 13071 gives 130 and
    /// falls through to the mage.
    /// </summary>
    static int ClassOfJob(int jobId) =>
        (jobId / 100) switch
        {
            31 => HeroKit.BarbarianClass,
            32 => HeroKit.KnightClass,
            33 => HeroKit.RangerClass,
            _ => HeroKit.MageClass,
        };

    public void AddEffect(SkillEvent cast)
    {
        // CellPos and SkillFx index the grid's cells directly, so a cell off the field must stop
        // here.
        if (cast.Cell < 0 || cast.Cell >= battle.Grid.Count)
            return;
        Vector3 at = CellPos(cast.Cell);
        // A negative skill id marks a level gained, which has its own caption and no particles.
        if (cast.SkillId < 0)
        {
            string label = battle.Get(cast.CasterId)?.Hero is { } hero ? $"Level {hero.Level}!" : "Level up!";
            effects.Add(new Effect(at, 0.5f, GameTime.Now, 1.2f, new Color(1, 0.85f, 0.3f), label, cast.CasterId));
            return;
        }

        // Runs before the name is looked up, so a skill without a name can still burst though it
        // gets no ring.
        SkillFx(cast);
        HeroKit.Skill? skill = HeroKit.GetSkill(cast.SkillId);
        if ((skill?.Name ?? JobSkills.Active(cast.SkillId)) is not { } name)
            return;
        Color colour = ClassColour(skill?.Class ?? ClassOfJob(cast.SkillId));
        effects.Add(new Effect(at, (cast.Radius + 0.5f) * CellStep, GameTime.Now, 0.7f, colour, name, cast.CasterId));
    }

    void MakeFxOnce()
    {
        if (!fxTried)
            (fx, fxTried) = (BattleFx.Make(Node), true);
    }

    void SkillFx(SkillEvent cast)
    {
        if (fx == null || paused)
            return;
        Hex hex = battle.Grid.Cells[cast.Cell];
        Vector3 lift = Up(0.3f);
        if (PoisonSkills.Contains(cast.SkillId))
        {
            fx.ToxicBurst(HexPos(hex) + lift);
            fx.PoisonedWord(HexPos(hex) + lift);
        }
        if (!FireSkills.Contains(cast.SkillId))
            return;
        fx.FireBurst(HexPos(hex) + lift, ball: true);
        if (cast.Radius < 1)
            return;
        // Only the six neighbours burst, however large the radius, and those off the field are
        // skipped.
        foreach (Hex direction in Hex.Directions)
        {
            if (battle.Grid.IndexOf(hex + direction) >= 0)
                fx.FireBurst(HexPos(hex + direction) + lift, ball: false);
        }
    }

    void DrawEffects()
    {
        effects.RemoveAll(static effect => effect.Age >= 1);
        foreach (Effect effect in effects)
        {
            float left = 1 - effect.Age;
            // Spreads fast, then slows: at half its life the ring already has 0.75 of its radius.
            float radius = (1 - left * left) * effect.Radius;
            Vector3 centre = OnGround(effect.At);
            heroRings.Ring(centre, MathF.Max(0.1f, radius), 0.06f, effect.Colour.WithAlpha(left * 0.9f), 1);
            heroRings.Ring(centre, MathF.Max(0.05f, radius * 0.6f), 0.03f, Color.White.WithAlpha(left * 0.5f), 1);
        }
    }
}
