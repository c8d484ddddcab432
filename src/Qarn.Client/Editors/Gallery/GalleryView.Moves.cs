/*
 * Each frame moves a millisecond clock on, works out how long the current move has run, and hands
 * every actor to the updater for its kind. Heroes and soldiers are posed from that elapsed time,
 * so pausing the clock or changing its speed acts on both. Heroes are scene nodes whose animator
 * is steered, while battle soldiers have no node and are drawn again every frame. The updaters add
 * to the shared ring and crowd batches, so OnUpdate clears these before the actors run and draws
 * them after. The timing helpers turn a unit's definition into the milliseconds that the updaters
 * and their status texts use.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The six battle moves at the simulation's timings, and the frame that animates every page's actors.
public sealed partial class GalleryView
{
    /// <summary>A move of the preview, shown for <see cref="Ms"/> before the next comes by itself.</summary>
    public sealed record Move(string Name, string When, float Ms);

    // csharpier-ignore
    public static readonly Move[] Moves =
    [
        new("Idle",   "Standing: no target in reach, or waiting for the next order.", 3000),
        new("Walk",   "Moving one cell at a time at the unit's real speed. A hero's walk cycle covers two cells; soldiers hop. The rings are the cells: feet should not slide.", 7000),
        new("Attack", "Swinging at the unit's real attack timing. The white ring flashes when the sim lands the blow (or lets the arrow go): the weapon should hit then.", 7000),
        new("Skill",  "A hero casting a skill (Knight Block, Barbarian Spin, Ranger Draw, Mage Spellcast). The ring flashes when the skill lands.", 6000),
        new("Hit",    "Taking a blow: heroes play Hit_A, soldiers flash white for a tenth of a second.", 4000),
        new("Death",  "Falling: heroes play Death_A, lie two seconds, then sink away; soldiers tip over and sink.", 5000),
    ];

    /// <summary>The bullet of the mage's bolt, drawn as a ball rather than an arrow.</summary>
    public const int MagicBolt = 5101;
    /// <summary>
    /// A skill repeats every 1500 ms: the cast fills the first 700 and the hero idles for the other
    /// 800.
    /// </summary>
    public const float CastCycleMs = 1500;
    public const float HitCycleMs = 1000;

    const float CastMs = 700;
    const float CastLandsMs = 400;
    const float RingMs = 300;
    const float FadeSeconds = 0.12f;
    /// <summary>
    /// Must match the sinking in UpdateHero: 2000 ms of lying plus 1500 ms of sinking makes 3500.
    /// </summary>
    const float HeroDeathGoneMs = 3500;
    /// <summary>
    /// A soldier stands this long before it falls, so each round of the Death move starts from a
    /// living figure.
    /// </summary>
    const float DeathDelayMs = 600;
    const float SinkMs = 1500;
    const float UnitScale = 1.2990386f;
    const float ArrowScale = 1.6887501f;
    const float BallScale = 0.14f;
    /// <summary>
    /// In world units, unlike the walk and the shot, whose distances are in cells and multiplied by
    /// CellM.
    /// </summary>
    const float MeleeReach = 0.35f;

    static readonly Color RingColour = Color.White;

    /// <summary>
    /// Degrees about the vertical axis. Any facing other than 1 or 2 gives 180, the angle that also
    /// turns the outfit figure to the camera.
    /// </summary>
    float Yaw =>
        facing switch
        {
            1 => 90,
            2 => 0,
            _ => 180,
        };

    /// <summary>
    /// Follows the chosen facing and not the actor's present turn, so it keeps its direction while
    /// a walker is on its way back.
    /// </summary>
    Vector3 Forward => Rotation.Yaw(Yaw).Rotate(Vector3.UnitZ);

    /// <summary>
    /// Gates only the automatic step to the next move. On a page where this is false, a move runs
    /// on without being replaced.
    /// </summary>
    bool PlaysMoves => page is Page.Soldiers or Page.Monsters || (page == Page.Heroes && mode == Mode.Moves);

    /// <summary>The time to cross one cell.</summary>
    public static float StepMs(PawnDef d) => 80000f / Math.Max(1, d.Velocity * 70 / 100);

    /// <summary>From the start of a swing to the moment the blow lands or the shot leaves.</summary>
    public static float HitMs(PawnDef d) => Battle.Paced(d.HitMs);

    /// <summary>The projectile's time in the air; 0 for melee.</summary>
    public static float FlightMs(PawnDef d) => d.IsRanged ? d.Range * 80 * 1000f / d.BulletSpeed : 0;

    /// <summary>One attack: the swing, the flight of a shot, and a pause.</summary>
    public static float SwingCycleMs(PawnDef d) =>
        d.IsRanged
            ? HitMs(d) + FlightMs(d) + Battle.Paced(250)
            : Math.Max(50, Battle.Paced(d.SwingMs)) + Battle.Paced(250);

    /// <summary>How long the swing's clip is played over: a ranged unit draws for twice its hit time.</summary>
    static float SwingMs(PawnDef d) => d.IsRanged ? Battle.Paced(2 * d.HitMs) : Battle.Paced(d.SwingMs);

    /// <summary>Steps through the moves, wrapping; soldiers and monsters have no skill.</summary>
    public int NextMove(int from, int dir)
    {
        // The start is kept in from, so that the loop ends after one full round even if each step
        // lands on a move to be skipped.
        int next = from;
        // The second modulo keeps a backward step in range: from 0 with dir -1, -1 % 6 is -1, and
        // adding 6 gives 5. For soldiers, a step on from Attack (2) lands on Skill (3) and goes
        // round once more to Hit (4).
        do next = ((next + dir) % Moves.Length + Moves.Length) % Moves.Length;
        while (page is Page.Soldiers or Page.Monsters && Moves[next].Name == "Skill" && next != from);
        return next;
    }

    protected override void OnUpdate()
    {
        // Delta is in seconds and the clock in milliseconds. While paused the clock stands still,
        // which freezes everything worked out from it, including shots and rings.
        if (!paused)
            now += GameTime.Delta * 1000 * speed;
        GripGizmoInput();
        if (auto && PlaysMoves && now - moveStart > Moves[move].Ms)
        {
            move = NextMove(move, +1);
            Restart();
            RefreshUi();
        }
        thumbShooter?.Serve(4);
        AttachKeys();
        // Close up, the camera looks at the upper body; further off, at the middle. At distance
        // 0.7 the focus height is 0.72 and from 2.2 on it is 0.42, the same height and distance
        // that CastLooks frames.
        if (page == Page.Looks && !faceCam)
            rig.focus.Y = 0.72f - 0.3f * Scalar.Clamp01((rig.distance - 0.7f) / 1.5f);

        // Both batches hold one frame only. Without clearing, the rings of earlier frames would
        // stay and pile up.
        rings.Clear();
        crowd.Clear();
        // Read after the automatic step above, so that the actors see the start time of the move
        // now shown.
        float t = now - moveStart;
        foreach (Actor actor in actors)
            UpdateActor(actor, t);
        // Has to follow the loop, since UpdateAnimatedSoldier only queues its figures there.
        crowd.Render();
        if (overlayMaterial != null && rings.V.Count > 0)
        {
            rings.Build(ref ringMesh, "Gallery rings");
            FrameDraws.Add(ringMesh, overlayMaterial, Mat4.Identity, shadows: false);
        }
        // Comes after the actors have moved, so that a tag is placed by this frame's position.
        PlaceTags();
        if (statusText != null)
            statusText.Text = Status();
    }

    /// <summary>
    /// The order of the tests matters. Look and outfit actors are told by their flags before Go is
    /// tested, because an outfit actor has no node when its template is missing and would otherwise
    /// be drawn as a soldier. Hero looks carry the Outfit flag too, so they share the outfit
    /// updater.
    /// </summary>
    void UpdateActor(Actor actor, float t)
    {
        if (actor.LookSoldier)
            UpdateLookSoldier(actor);
        else if (actor.Outfit)
            UpdateOutfitActor(actor);
        else if (actor.Character != null)
            UpdateCharacter(actor);
        else if (actor.Go == null)
            UpdateSoldier(actor, t);
        else if (mode == Mode.Clips)
            UpdateClip(actor);
        else
            UpdateHero(actor, t);
    }

    void PlaceTags()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach (Actor actor in actors)
        {
            // Skips actors without a tag as well as those whose tag has been destroyed.
            if (actor.Tag is not { IsDestroyed: false } tag)
                continue;
            // Height of the tag above the feet: tallest for the large rig, lower for other figures
            // with a node, lowest for soldiers that are drawn without one.
            float lift = actor.Character?.rig switch
            {
                CharacterLibrary.Rig.Large => 1.2f,
                _ when actor.Go != null => 0.95f,
                _ => 0.55f,
            };
            // A drawn soldier has no node to follow, so its tag stays over its home cell while it
            // walks or falls.
            Vector3 point = camera.ToScreen((actor.Go?.Position ?? actor.Home) + lift * Vector3.UnitY);
            // Depth is positive only in front of the camera; a point behind it has no usable place
            // on the screen.
            tag.Rect.Active = point.Z > 0;
            tag.Rect.ScreenPosition = point.AsVector2();
        }
    }

    /// <summary>
    /// Places the node and picks clip and rate for the current move. It needs a.Go, which
    /// UpdateActor has checked before it calls here.
    /// </summary>
    void UpdateHero(Actor a, float t)
    {
        Vector3 pos = a.Home;
        float yaw = Yaw;
        string status;
        bool shown = true;
        switch (Moves[move].Name)
        {
            case "Walk":
                // Walk gives back the progress within the step here. A hero has no use for it;
                // UpdateSoldier hops by it.
                float k = 0;
                Walk(a, t, ref pos, ref yaw, ref k);
                // One clip cycle spans two cells, so the rate is the clip's length over the time
                // for two steps. At 500 ms a cell, a one-second clip plays at rate 1. The floor of
                // 0.1 s keeps the rate bounded for very short steps.
                float walkRate = Length("Walking_A") / MathF.Max(0.1f, 2 * StepMs(a.Def) / 1000);
                Play(a, "Walking_A", walkRate);
                status = $"Walking_A  x{walkRate:F2}\n{StepMs(a.Def):F0} ms a cell";
                break;
            case "Attack":
                string attack = BattleView.HeroAttack[a.Kind];
                float cycle = SwingCycleMs(a.Def);
                float phase = t % cycle;
                // Clears the state at each new swing, so that Play fades into the same clip again
                // instead of letting it run on.
                NewCycle(a, (int)(t / cycle));
                // Stretches or squeezes the clip to fill SwingMs, which makes the weapon's motion
                // comparable with the ring at HitMs.
                float attackRate = Length(attack) / MathF.Max(0.1f, SwingMs(a.Def) / 1000);
                Play(a, attack, attackRate);
                // Negative until the blow lands, and HitRing draws nothing then. A ranged hero's
                // ring stays at its own feet, a melee one lies ahead.
                HitRing(a.Def.IsRanged ? pos : pos + Forward * MeleeReach, phase - HitMs(a.Def));
                Shot(a, pos, phase);
                status = $"{attack}  x{attackRate:F2}\nblow at {HitMs(a.Def):F0} of {cycle:F0} ms";
                break;
            case "Skill":
                string cast = BattleView.HeroCast[a.Kind];
                float p = t % CastCycleMs;
                float castRate = Length(cast) / (CastMs / 1000);
                // Only the first 700 ms of each cycle cast. The idle rest changes the state, so
                // the next cast fades in anew; NewCycle covers the case where a long frame jumps
                // over the rest.
                if (p < CastMs)
                {
                    NewCycle(a, (int)(t / CastCycleMs));
                    Play(a, cast, castRate);
                }
                else
                    Play(a, "Idle_A", 1);
                HitRing(pos, p - CastLandsMs);
                status = $"{cast}  x{castRate:F2}\nlands at {CastLandsMs} of {CastMs} ms";
                break;
            case "Hit":
                // The first frame of a cycle starts the clip. Once it has played through, the
                // state turns to Idle_A, and the second branch then holds the idle until the next
                // cycle. The last branch repeats the same state only to pass on pause and speed.
                if (NewCycle(a, (int)(t / HitCycleMs)))
                    Play(a, "Hit_A", 1.2f);
                else if (a.State != "Hit_A" || a.Anim is { NormalizedTime: >= 1 })
                    Play(a, "Idle_A", 1);
                else
                    Play(a, "Hit_A", 1.2f);
                status = "Hit_A  x1.20";
                break;
            case "Death":
                Play(a, "Death_A", 1);
                // Sinks by 0.6 between 2000 and 3500 ms: at 2750 ms the hero is 0.3 below the
                // ground line.
                pos.Y -= 0.6f * Scalar.Clamp01((t - 2000) / 1500);
                shown = t < HeroDeathGoneMs;
                status = shown ? "Death_A  x1.00" : "Death_A (gone after 3.5 s)";
                break;
            default:
                Play(a, "Idle_A", 1);
                status = "Idle_A  x1.00";
                break;
        }
        // Also brings the hero back after a death, because shown starts out true in every call.
        if (a.Go!.Active != shown)
            a.Go.Active = shown;
        a.Go.Place(pos, Rotation.Yaw(yaw));
        a.Tag?.Text = $"{a.Label}\n<size=17>{status}</size>";
    }

    /// <summary>Starts the state afresh when a new cycle of the move begins.</summary>
    static bool NewCycle(Actor a, int cycle)
    {
        // A null state matches no clip name, so the next Play call has to start its fade even for
        // the clip already playing.
        if (cycle == a.Cycle)
            return false;
        (a.Cycle, a.State) = (cycle, null);
        return true;
    }

    /// <summary>Back and forth over three cells, in four steps: two forward, two back.</summary>
    void Walk(Actor a, float t, ref Vector3 pos, ref float yaw, ref float k)
    {
        // Everything follows from t. With 1000 ms a step, t = 2500 gives e = 2 and k = 0.5: the
        // third step, from 1 to 0, half done, so the offset is 0.5 cells and the figure faces
        // back.
        float s = StepMs(a.Def);
        int e = (int)(t / s);
        k = (t - e * s) / s;
        (float from, float to) = (e % 4) switch
        {
            0 => (-1f, 0f),
            1 => (0f, 1f),
            2 => (1f, 0f),
            _ => (0f, -1f),
        };
        float offset = from + (to - from) * Scalar.Clamp01(k);
        pos = a.Home + Forward * offset * CellM;
        // Only the body turns for the way back. The offset is still measured along Forward, so
        // both ways run over the same cells.
        yaw = e % 4 < 2 ? Yaw : Yaw + 180;
        // Marks the three cells at -1, 0 and 1 from home, the points between which the steps run.
        for (int i = 0; i < 3; i++)
            rings.Ring(Lift(a.Home + (i - 1) * Forward * CellM), 0.18f, 0.012f, RingColour.WithAlpha(0.35f));
    }

    /// <summary>A ring that grows and fades for 300 ms from the moment the simulation lands the blow.</summary>
    void HitRing(Vector3 at, float sinceHit)
    {
        if (sinceHit < 0 || sinceHit > RingMs)
            return;
        // Radius goes from 0.2 to 0.45 while the opacity goes from 1 to 0. After 150 ms they are
        // 0.325 and 0.5.
        rings.Ring(Lift(at), 0.2f + 0.25f * sinceHit / RingMs, 0.04f, RingColour.WithAlpha(1 - sinceHit / RingMs));
    }

    /// <summary>The arrow or bolt in the air, towards a target 1.2 cells ahead.</summary>
    void Shot(Actor a, Vector3 pos, float phase)
    {
        if (!a.Def.IsRanged)
            return;
        float f = FlightMs(a.Def);
        // Time since the shot left. Outside the flight, from 0 to f, nothing is drawn.
        float s = phase - HitMs(a.Def);
        if (s < 0 || s > f)
            return;
        // The shot leaves at 0.6 above the feet and comes down to 0.2 at the target.
        Vector3 from = pos + 0.6f * Vector3.UnitY;
        Vector3 to = pos + Forward * 1.2f * CellM + 0.2f * Vector3.UnitY;
        // The floor of 1 ms avoids a division by zero when the flight time is 0.
        float u = Scalar.Clamp01(s / MathF.Max(1, f));
        float arc = 0.25f * (to - from).Length();
        // A straight line plus half a sine wave. The sine is 0 at both ends, so the path still
        // meets both points, and at the middle it is raised by a quarter of the distance.
        Vector3 at = from + (to - from) * u + MathF.Sin(MathF.PI * u) * arc * Vector3.UnitY;
        if (a.Def.BulletId != MagicBolt && kit?.Arrow is { } arrow)
        {
            // The derivative of the path above, so the arrow points along its flight: upwards of
            // the straight line at first, along it at the middle, below it at the end.
            Vector3 along = to - from + MathF.Cos(MathF.PI * u) * MathF.PI * arc * Vector3.UnitY;
            Piece(arrow, Mat4.Trs(at, Rotation.Look(along), ArrowScale), null);
        }
        else
            FrameDraws.Add(sphere, projectileMaterial, Mat4.Trs(at, Quaternion.Identity, BallScale), shadows: false);
        // In the last 40 ms a ring marks the target. Its age is always given as 0, so it neither
        // grows nor fades, and HitRing puts it on the ground.
        if (s > f - 40)
            HitRing(to, 0);
    }

    void UpdateSoldier(Actor a, float t)
    {
        // The baked look goes first, and this method only draws soldiers built of pieces when
        // there is none. A false return comes before any ring or shot is added, so none is drawn
        // twice.
        if (UpdateAnimatedSoldier(a, t) || kit == null)
            return;
        Vector3 pos = a.Home;
        float yaw = Yaw;
        float strike = 0;
        float? fall = null;
        Material? over = null;
        switch (Moves[move].Name)
        {
            case "Walk":
                float k = 0;
                Walk(a, t, ref pos, ref yaw, ref k);
                pos.Y += SoldierKit.Hop(k);
                break;
            case "Attack":
                // The cycle's time as a share of the hit time: 1 when the blow lands, and more
                // than 1 afterwards. The floor avoids dividing by zero.
                strike = SoldierKit.Strike(Strikes(a, t) / MathF.Max(1, HitMs(a.Def)));
                if (!a.Def.IsRanged)
                    pos += Forward * SoldierKit.LungeLength * strike;
                break;
            case "Hit" when Flashing(t):
                over = flashMaterial;
                break;
            // Until the delay is over no case matches, so the soldier is drawn standing with the
            // values set above.
            case "Death" when t > DeathDelayMs:
                fall = (t - DeathDelayMs) / SoldierKit.DeathMs;
                // Past the end of the fall nothing is drawn, which is how the soldier disappears;
                // there is no node to hide.
                if (fall > 1)
                    return;
                break;
        }
        Quaternion turn = Rotation.Yaw(yaw);
        if (fall is { } d)
            SoldierKit.Fall(d, ref pos, ref turn);
        kit.Draw(a.Def.Type, a.Camp, a.Def.Id, Mat4.Trs(pos, turn, UnitScale), strike, over, pieceSink);
    }

    /// <summary>Where the attack cycle stands, with its hit ring and its shot; a melee blow lands ahead.</summary>
    float Strikes(Actor a, float t)
    {
        // Call it once a frame for an actor, since it also draws the ring and the shot. The result
        // is in milliseconds from the start of the swing.
        float p = t % SwingCycleMs(a.Def);
        HitRing(a.Def.IsRanged ? a.Home : a.Home + Forward * MeleeReach, p - HitMs(a.Def));
        Shot(a, a.Home, p);
        return p;
    }

    /// <summary>A soldier hit flashes white for a tenth of each second.</summary>
    static bool Flashing(float t) => t % 1000 < 100;

    /// <summary>Draws a soldier or monster that has a baked look as the battle's crowd draws it.</summary>
    bool UpdateAnimatedSoldier(Actor a, float t)
    {
        // Each of these is needed to draw the baked figure. If one is missing, false tells
        // UpdateSoldier to build the soldier from pieces.
        if (
            crowdLibrary == null
            || SoldierLooks.For(a.Def) is not { } gear
            || crowdLibrary.Get(gear.Look) is not { } look
            || kit == null
        )
            return false;
        Vector3 pos = a.Home;
        float yaw = Yaw;
        float seconds = t / 1000;
        bool flash = false;
        float? dying = null;
        // Set by every case that goes on to draw. Body and hands are given the same value, so that
        // what is held stays with the pose.
        float row;
        switch (Moves[move].Name)
        {
            case "Walk":
                float k = 0;
                Walk(a, t, ref pos, ref yaw, ref k);
                row = SoldierLooks.WalkRow(look, gear, seconds, StepMs(a.Def) / 1000, a.Def.Id);
                break;
            case "Attack":
                row = SoldierLooks.AttackRow(look, gear, Strikes(a, t) / 1000, SwingMs(a.Def) / 1000);
                break;
            case "Hit":
                row = SoldierLooks.IdleRow(look, gear, seconds, a.Def.Id);
                flash = Flashing(t);
                break;
            case "Death" when t > DeathDelayMs:
                float d = t - DeathDelayMs;
                float lies = SoldierLooks.DeadForMs(look);
                // True although nothing is drawn: the body is gone, and false would make the
                // caller draw a soldier of pieces in its place.
                if (d > lies)
                    return true;
                // Sinks by 0.3 over the last 1500 ms. If the body lies for 4000 ms, it starts at
                // 2500 and is 0.15 down at 3250.
                pos.Y -= 0.3f * Scalar.Clamp01((d - (lies - SinkMs)) / SinkMs);
                row = SoldierLooks.DeathRow(look, d / 1000);
                dying = d;
                break;
            default:
                row = SoldierLooks.IdleRow(look, gear, seconds, a.Def.Id);
                break;
        }

        Material? over = flash ? flashMaterial : null;
        Quaternion turn = Rotation.Yaw(yaw);
        Mat4 world = Mat4.Trs(pos, turn, SoldierLooks.Scale);
        // A rider's place comes from the horse. The horse is drawn first, and the matrix it
        // returns replaces the world set above, so the rider hops, sinks and falls with it.
        if (gear.Mounted)
        {
            // Held at 1, the end of the fall, because the body may lie longer than the fall itself
            // lasts.
            if (dying is { } lain)
                SoldierKit.Fall(MathF.Min(1, lain / SoldierKit.DeathMs), ref pos, ref turn);
            Mat4 horse = kit.DrawHorse(a.Camp, Mat4.Trs(pos, turn, UnitScale), over, pieceSink);
            world = SoldierLooks.Saddle(look, horse);
        }
        // The crowd shows the flash as a tint, while horse and hands take the flash material
        // instead.
        crowd.Add(look, world, row, flash ? Color.White.WithAlpha(0.6f) : Color.Clear);
        SoldierLooks.DrawHands(look, gear, world, row, catalog, over, catalogSink);
        return true;
    }

    /// <summary>Fades to the state when it is not the one playing; in every case sets the speed.</summary>
    void Play(Actor a, string state, float animSpeed)
    {
        if (a.Anim == null)
            return;
        if (a.State != state)
        {
            a.Anim.CrossFade(state, FadeSeconds);
            a.State = state;
        }
        // Set on every call and not only on a change, so that pausing or a new speed takes hold in
        // the middle of a clip.
        a.Anim.Speed = paused ? 0 : speed * animSpeed;
    }

    /// <summary>A hero clip's length in seconds; 1 when unknown.</summary>
    float Length(string name) => clipLength.GetValueOrDefault(name, 1);

    /// <summary>A piece of a prop-built soldier, in the pack's shared material unless another is given.</summary>
    void Piece(PropLibrary.Prop prop, in Mat4 world, Material? over) => Draw(prop, world, over ?? vardleMaterial);

    /// <summary>A hand model of the catalogue, in its own materials unless another is given.</summary>
    void CatalogPiece(PropLibrary.Prop prop, in Mat4 world, Material? over) => Draw(prop, world, over);

    static void Draw(PropLibrary.Prop prop, in Mat4 world, Material? over)
    {
        for (int part = 0; part < prop.meshes.Length; part++)
        {
            // The given material wins over the part's own. A part with neither, such as one past
            // the end of the materials, is left out.
            if ((over ?? (part < prop.materials.Length ? prop.materials[part] : null)) is { } paint)
                FrameDraws.Add(
                    prop.meshes[part],
                    paint,
                    world * prop.local[part],
                    prop.submeshes[part],
                    shadows: false
                );
        }
    }

    /// <summary>
    /// Replaces the height instead of adding to it, so a ring lies just over the ground whatever
    /// point it was given.
    /// </summary>
    static Vector3 Lift(Vector3 p) => p with { Y = 0.02f };
}
