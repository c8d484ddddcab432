/*
 * Shows health and rage as flat bars that face the camera. NoteHpBar works out a fighter's bars
 * and queues them in hpBars; DrawHpBars later turns the queue into quads in the frame's shared
 * batches and empties it. Fighters must therefore be noted before DrawHpBars runs, and DrawHpBars
 * must run before the batches are rendered, which is the order Draw keeps.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    const float HealthThickness = 0.13f;
    const float RageThickness = 0.07f;
    const float BarFrame = 0.04f;

    /// <summary>The distance from the eye within which bars shrink.</summary>
    const float CloseUp = 4;

    static readonly Material BarBack = Flat("Bar", new Color(0.08f, 0.07f, 0.06f));
    static readonly Material RageFilling = Flat("Rage", new Color(1, 0.5f, 0.12f));
    static readonly Material RageFull = Flat("Full rage", new Color(1, 0.86f, 0.25f));

    readonly List<Bar> hpBars = [];

    /// <summary>Where the camera was in a frame: asked once for each fighter.</summary>
    (int Frame, Vector3? At) barEye = (-1, null);

    /// <summary>The fill of a health bar, by colour slot.</summary>
    readonly Material?[] barFill = new Material?[KitTint.Length];

    readonly record struct Bar(Vector3 Centre, float Width, float Height, float Fill, Material Paint, float Frame);

    void NoteHpBar(Fighter fighter, Vector3 position)
    {
        // A MaxHp below 1 gets no bar, which also keeps the division for the health share away
        // from zero.
        if (fighter.Dead || fighter.IsTower || fighter.MaxHp < 1)
            return;
        (float above, float width) =
            fighter.IsDoor ? (wallBattle ? wallTop + 0.45f : 1.9f, 1.6f)
            : fighter.Def.Type == PawnType.Hero ? (1.05f, 0.6f)
            : (fighter.Def.Mounted ? 0.95f : 0.8f, 0.42f);
        Vector3 centre = position + Up(above);
        float near = Nearness(centre);
        width *= near;
        float health = Scalar.Clamp01((float)fighter.Hp / fighter.MaxHp);
        Material paint = HealthPaint(Kit(fighter.Camp));
        hpBars.Add(new Bar(centre, width, width * HealthThickness, health, paint, BarFrame * near));
        // The rage bar hangs below the health bar by that bar's height and a small gap. For a foot
        // soldier at full size that is 0.42 * 0.13 + 0.035, about 0.09.
        if (!fighter.IsDoor)
            NoteRageBar(fighter, centre - Up(width * HealthThickness + 0.035f * near), width, near);
    }

    /// <summary>
    /// Close up, bars shrink with their distance from the eye, so that they never grow past the size they have at
    /// <see cref="CloseUp"/> and cover the figures they stand for.
    /// </summary>
    float Nearness(Vector3 centre)
    {
        // The camera is looked up by the first bar of a frame and reused by the rest; the starting
        // frame of -1 forces the first lookup.
        if (barEye.Frame != GameTime.Frame)
            barEye = (GameTime.Frame, Camera.Main?.Node.Position);
        // A bar 2 away from the eye gets 2 / 4 = 0.5 of its size; from 4 outwards, or without a
        // camera, it keeps all of it.
        return barEye.At is { } eye ? MathF.Min(1, Vector3.Distance(eye, centre) / CloseUp) : 1;
    }

    void NoteRageBar(Fighter fighter, Vector3 centre, float width, float near)
    {
        int needed = battle.RageNeeded(fighter);
        if (needed < 1)
            return;
        float rage = Scalar.Clamp01((float)fighter.Rage / needed);
        // Full rage makes the bar swell between 1 and 1.35 times its height, a little more than
        // once a second. The width stays, as it shows the fill.
        float pulse = rage < 1 ? 1 : 1 + 0.35f * (0.5f + 0.5f * MathF.Sin(8 * GameTime.Now));
        Material paint = rage < 1 ? RageFilling : RageFull;
        hpBars.Add(new Bar(centre, width, width * RageThickness * pulse, rage, paint, BarFrame * near));
    }

    /// <summary>The colour of the side's rings, a little lighter.</summary>
    Material HealthPaint(int kitColour) =>
        barFill[kitColour] ??= Flat("Health", Color.Lerp(CampMaterial(kitColour).BaseColor, Color.White, 0.15f));

    void DrawHpBars()
    {
        if (Camera.Main?.Node is { } eye)
        {
            (Vector3 right, Vector3 up, Vector3 forward) = (eye.Right, eye.Up, eye.Forward);
            Mat4 Facing(Vector3 centre, float width, float height) =>
                Mat4.FromAxes(right * width, up * height, forward, centre);

            Batches.Batch backs = batches.For(BarBack, Primitives.Quad);
            foreach (Bar bar in hpBars)
            {
                // The frame is added to the whole width and height, so half of it, 0.02 at full
                // size, shows on each side.
                backs.Add(Facing(bar.Centre, bar.Width + bar.Frame, bar.Height + bar.Frame));
                if (bar.Fill <= 0)
                    continue;
                // Quads are placed by their centre, so a partial fill moves left by half of what
                // is missing. With a width of 0.6 and a fill of 0.25 it moves 0.225 and is 0.15
                // wide, which puts its left edge at -0.3, the bar's own. The small step against
                // the view direction keeps it in front of the back.
                Vector3 centre = bar.Centre - right * ((1 - bar.Fill) * bar.Width / 2) - forward * 0.01f;
                batches.Add(bar.Paint, Primitives.Quad, Facing(centre, bar.Fill * bar.Width, bar.Height));
            }
        }
        // Emptied even when there is no camera, or the bars would pile up from frame to frame.
        hpBars.Clear();
    }
}
