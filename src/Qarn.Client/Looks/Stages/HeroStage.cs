/*
 * Stands one model far below the land, films it into a card's image and animates it. Make dresses
 * a hero and starts its cast move, while MakeSoldier builds a soldier whose idle clip is sampled
 * by hand; both take a place from NextPlace and frame the model with Film. Perform then drives the
 * motion, returning a hero to rest after a move and giving the sway angle.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>A live hero or soldier in a card. It sways, turns when dragged, and a hero strikes when tapped.</summary>
public sealed partial class HeroStage : TurningStage, IClickListener
{
    public const int Layer = 30;

    /// <summary>
    /// Lies outside the range that Make clamps to, so no hero can be taken for a soldier.
    /// </summary>
    const int Soldier = -1;
    const int LastKind = 3;
    const string Resting = "Idle_A";
    const float Facing = 18;
    const float FieldOfView = 28;
    const float FadeSeconds = 0.15f;

    /// <summary>The share of a move at which the hero begins to go back to rest.</summary>
    const float MoveEnds = 0.95f;

    /// <summary>The hero's class, or <see cref="Soldier"/>.</summary>
    readonly int kind;
    Animator? anim;
    /// <summary>
    /// The state last asked for, which Perform compares with the animator's own state.
    /// </summary>
    string playing = Resting;

    // A soldier has no animator: its clip is sampled.
    AnimationClip? idle;
    /// <summary>
    /// Set together with the idle clip, which is why Perform uses it without a null check whenever
    /// there is a clip.
    /// </summary>
    Node? sampleOn;

    HeroStage(Node model, int kind)
        : base(model, Backstage.NewCamera("Hero stage camera", Layer, Color.Clear, far: 40), Facing) =>
        this.kind = kind;

    /// <param name="portrait">0 for the class's plain look.</param>
    public static HeroStage Make(
        TextureImage image,
        Node template,
        int kind,
        Color background,
        int portrait = 0,
        SkinRecord? skin = null
    )
    {
        // The kind indexes the hero arrays, so it is brought into 0 to 3 first: -1 becomes 0 and 7
        // becomes 3.
        kind = Math.Clamp(kind, 0, LastKind);
        Vector3 position = NextPlace();
        Node hero = Dressed(template, kind, portrait, skin, position, Facing);
        var stage = new HeroStage(hero, kind) { anim = hero.GetBelow<Animator>() };
        stage.Film(image, position, background);
        stage.Play(BattleView.HeroCast[kind]);
        return stage;
    }

    /// <summary>Null when the look's character is missing.</summary>
    public static HeroStage? MakeSoldier(
        TextureImage image,
        SoldierLooks.LookSpec spec,
        LookDesign? design,
        SoldierLooks.Kit? kit,
        Color background
    )
    {
        Vector3 position = NextPlace();
        if (SoldierModel.Make(spec, design, kit, position, Facing) is not { } soldier)
            return null;
        var stage = new HeroStage(soldier.Root, Soldier) { idle = soldier.Idle, sampleOn = soldier.SampleOn };
        stage.Film(image, position, background);
        return stage;
    }

    public void Play(string state)
    {
        // Soldiers leave here, and playing stays at rest for them.
        if (anim == null)
            return;
        anim.CrossFade(state, FadeSeconds);
        playing = state;
    }

    public void Clicked(Pointer pointer)
    {
        // A drag turns the model, so it must not also count as a tap.
        if (!IsDragged && kind != Soldier)
            Play(BattleView.HeroAttack[kind]);
    }

    private protected override float Perform()
    {
        const float ShortestLoop = 0.05f;
        const float SwayDegrees = 10;
        const float SwayRate = 0.7f;
        // The lower bound keeps a clip of zero length from giving an empty range to wrap in.
        idle?.Sample(sampleOn!, Scalar.Wrap(GameTime.RealNow, MathF.Max(idle.Length, ShortestLoop)));
        // The animator must already report the awaited state; otherwise the time of the state
        // before it could end the new move at once.
        if (playing != Resting && anim?.State == playing && anim.NormalizedTime >= MoveEnds)
            Play(Resting);
        // Swings 10 degrees to either side, about once in nine seconds, and stops while the player
        // has hold of the model.
        return IsLeftAlone ? SwayDegrees * MathF.Sin(SwayRate * GameTime.RealNow) : 0;
    }

    /// <summary>
    /// Eight places 60 apart, at x from 0 to 420; the ninth stage takes the first place again.
    /// </summary>
    static Vector3 NextPlace() => new(60 * Backstage.NextSlot(8, nameof(HeroStage)), -700, 400);

    static Node Dressed(Node template, int kind, int portrait, SkinRecord? skin, Vector3 position, float yaw)
    {
        var assets = StoryAssets.Load();
        Node hero = template.Clone();
        hero.Place(position, Rotation.Yaw(yaw));
        // Recolouring is the fallback for when DressHero reports false.
        if (!LookDresser.DressHero(hero, kind, portrait, skin, assets.outfits, assets.catalog, assets.heroSkins))
            LookDresser.Recolour(hero, kind, portrait, assets.heroSkins);
        return hero;
    }

    void Film(TextureImage image, Vector3 position, Color background)
    {
        const float HalfViewShare = 0.62f;
        const float LiftShare = 0.12f;
        Model.SetLayerDeep(Layer);
        Bounds box = Backstage.BoxAround(Model, hiddenToo: true) ?? Backstage.EmptyFigure(position);
        float height = Scalar.Clamp(box.Size.Y, 0.5f, 6);
        // Half the view's height at the model is 0.62 of the model's, leaving a margin above and
        // below. A height of 2 gives 1.24 / tan 14°, a distance of about 5, with the camera raised
        // by 0.24.
        float distance = height * HalfViewShare / MathF.Tan(FieldOfView / 2 * Scalar.DegreesToRadians);

        (Camera.Background, Camera.FieldOfView, Camera.Order) = (background, FieldOfView, -5);
        Camera.Aim(position with { Y = box.Center.Y }, new Vector3(0, LiftShare * height, distance));
        ShowIn(image, height: 420, AspectOf(image, fallback: 1.4f));
    }
}
