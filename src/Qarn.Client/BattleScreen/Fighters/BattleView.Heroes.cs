/*
 * Draws heroes as animated scene nodes, one HeroActor per fighter id, made on first sight and kept
 * in heroActors until ClearHeroes. DrawHero places the actor each frame, choosing its clip through
 * Animate while it lives, or playing the death and sinking it into the ground. Each clip's rate
 * passes through Play, which applies the battle's speed and freezes it on pause or at the end. A
 * hero's kind is its index in Heroes.All, and the templates and clip tables must keep that order.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    const float HeroScale = 0.325f;
    const string HeroHit = "Hit_A";
    const float HitSpeed = 1.2f;

    // By kind: knight, barbarian, ranger, mage.
    public static readonly string[] HeroAttack =
    [
        "Melee_1H_Attack_Chop",
        "Melee_2H_Attack_Chop",
        "Ranged_Bow_Release",
        "Ranged_Magic_Shoot",
    ];
    public static readonly string[] HeroCast =
    [
        "Melee_Block",
        "Melee_2H_Attack_Spin",
        "Ranged_Bow_Draw_Up",
        "Ranged_Magic_Spellcasting",
    ];

    /// <summary>By fighter id.</summary>
    public readonly Dictionary<int, HeroActor> heroActors = [];

    /// <summary>
    /// One missing template turns this off for all heroes; DrawFighter then draws them like other
    /// units.
    /// </summary>
    bool HasHeroes => heroTemplates?.Count == Heroes.All.Length;

    public void ClearHeroes()
    {
        foreach (HeroActor actor in heroActors.Values)
            actor.Go.Destroy();
        heroActors.Clear();
        heroCaptions.Clear();
    }

    void DrawHero(Fighter hero, Vector3 position, float yaw, float now)
    {
        const float LiesMs = 2000;
        // A null actor has no known kind or no template, and is tried again next frame. An
        // inactive one has finished sinking and is skipped.
        if ((heroActors.GetValueOrDefault(hero.Id) ?? MakeActor(hero)) is not { Go.Active: true } actor)
            return;
        if (hero.Dead)
        {
            // Negative while the body still lies, then 0 to 1 as it sinks. At 2750 ms after death
            // it is (2750 - 2000) / 1500 = 0.5, so the body is 0.3 down; past 3500 ms the node is
            // switched off.
            float sunk = (now - hero.DiedAtMs - LiesMs) / SinkMs;
            actor.Go.Active = sunk <= 1;
            Play(actor, HeroActor.Death, 1);
            position -= Up(0.6f * Scalar.Clamp01(sunk));
        }
        else
        {
            Animate(actor, hero);
            DrawHeroRings(hero, OnGround(position));
        }
        actor.Go.Place(position, Rotation.Yaw(yaw));
    }

    HeroActor? MakeActor(Fighter hero)
    {
        int kind = Array.IndexOf(Heroes.All, hero.Def.Id);
        if (kind < 0 || heroTemplates![kind] is not { } template)
            return null;
        Node model = template.Clone(Node);
        model.LocalScale = new Vector3(HeroScale);

        int portraitId = hero.Hero?.Loadout.PortraitId ?? 0;
        // Skins are looked up only when WearsSkins holds. If DressHero reports false, the model is
        // recoloured by its portrait instead.
        SkinRecord? skin = WearsSkins ? PlayerSkins.Of(World.PlayerOf(hero.Camp), Skins.HeroTarget(hero.Def.Id)) : null;
        if (!LookDresser.DressHero(model, kind, portraitId, skin, outfits, catalog, heroSkins))
            LookDresser.Recolour(model, kind, portraitId, heroSkins);
        return heroActors[hero.Id] = new HeroActor(model, kind);
    }

    void Animate(HeroActor actor, Fighter hero)
    {
        if (hero.Act is Act.Casting or Act.Swinging)
            actor.NoteSwing(hero.ActStartMs);

        // The order is the priority: acting and walking hide a hit. Once begun, the hit clip runs
        // to its end even if the flash is over sooner; otherwise a flash starts it.
        if (hero.Act == Act.Casting)
            PlayOver(actor, HeroCast[actor.Kind], HeroKit.CastMs / 1000f);
        else if (hero.Act == Act.Swinging)
            PlayOver(actor, HeroAttack[actor.Kind], SwingSeconds(hero.Def));
        else if (IsWalking(hero))
            PlayOver(actor, "Walking_A", 2 * StepSeconds(hero));
        else if (actor.State == HeroHit ? actor.Anim.NormalizedTime < 1 : IsFlashing(hero))
            Play(actor, HeroHit, HitSpeed);
        else
            Play(actor, "Idle_A", 1);
    }

    /// <summary>
    /// Fits the whole clip into the given time: a 1.2 s clip over 0.6 s plays at rate 2. The floor
    /// of 0.1 s keeps a very short act from dividing by zero. Walking passes two steps' time, so
    /// one cycle of the clip covers both feet.
    /// </summary>
    void PlayOver(HeroActor actor, string state, float seconds) =>
        Play(actor, state, actor.Length(state) / MathF.Max(0.1f, seconds));

    /// <summary>When the battle ends the living hold their pose, and the dying finish their fall.</summary>
    void Play(HeroActor actor, string state, float rate)
    {
        bool frozen = paused || ((battle.Over || liveOver) && state != HeroActor.Death);
        actor.Play(state, frozen ? 0 : speed * rate);
    }

    void DrawHeroRings(Fighter hero, Vector3 centre)
    {
        const int FirstGlowingTier = 5;
        Color side = KitTint[Kit(hero.Camp)];
        // A faint full ring lies under a brighter arc that shows health: 300 of 400 points fill
        // 0.75 of it. The outer ring for the tier needs a chosen portrait and a tier within range.
        heroRings.Ring(centre, 0.36f, 0.035f, side.WithAlpha(0.35f), 1);
        heroRings.Ring(centre, 0.36f, 0.05f, side.WithAlpha(0.95f), (float)hero.Hp / Math.Max(1, hero.MaxHp));
        if (hero.Hero?.Loadout is not { PortraitId: not 0, Tier: >= 1 and <= Portraits.MaxTier and var tier })
            return;

        // From tier 5 the ring is wider and pulses, its alpha swinging between 0.2 and 0.9; lower
        // tiers keep a steady 0.6.
        Color.TryParse(Portraits.TierColour[tier], out Color colour);
        (float width, float alpha) =
            tier < FirstGlowingTier ? (0.022f, 0.6f) : (0.04f, 0.55f + 0.35f * MathF.Sin(4 * GameTime.Now));
        heroRings.Ring(centre, 0.43f, width, colour.WithAlpha(alpha), 1);
    }
}
