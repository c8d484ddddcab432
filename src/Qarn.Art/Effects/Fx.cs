/*
 * Builds the particle materials and two effect templates once, when the class is first used. Each
 * layer method returns a material with its particle settings, and Template turns a list of such
 * layers into a node with one child per layer. Static initialisers run from top to bottom, so the
 * materials, colours and FadeLate must stay above the lists that use them. The shock wave and the
 * word make their own materials, which are not in Materials.
 */
using System.Numerics;
using Qarn.Engine.Animation;
using Qarn.Engine.Maths;
using Qarn.Engine.Particles;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>The particle materials, and the ready-made effects that are spawned by cloning them.</summary>
public static class Fx
{
    // Flames cover what is behind them: added to sunny grass, they would bleach to yellow.
    static readonly Material Flame = Paint("Flame", FxPictures.Flame, Blend.Alpha, bloom: 0.7f);
    static readonly Material Spark = Paint("Spark", FxPictures.Spark, Blend.Additive, bloom: 1);
    static readonly Material Glow = Paint("Glow", FxPictures.Glow, Blend.Additive, bloom: 0.5f);
    static readonly Material Smoke = Paint("Smoke", FxPictures.Smoke, Blend.Alpha, bloom: 0);
    static readonly Material Bubble = Paint("Bubble", FxPictures.Bubble, Blend.Alpha, bloom: 0.2f);

    static readonly Color Core = new(1, 0.85f, 0.35f);
    static readonly Color Ember = new(1, 0.35f, 0.05f);
    static readonly Color Venom = new(0.45f, 0.95f, 0.25f);
    /// <summary>
    /// Alpha falls only over the last 40% of a life: a word that lives 1.3 s begins to fade at 0.78
    /// s.
    /// </summary>
    static readonly Keyframe<Color>[] FadeLate = [new(0.6f, Color.White), new(1, Color.White.WithAlpha(0))];

    /// <summary>White pictures that each particle tints, by their resource paths.</summary>
    public static IReadOnlyList<(string Path, Material Material)> Materials { get; } =
    [.. new[] { Flame, Spark, Glow, Smoke, Bubble }.Select(material => ($"Fx/{material.Name}", material))];

    /// <summary>Each plays once, within two seconds of being cloned into the scene, and has no light or camera shake.</summary>
    public static IReadOnlyList<(string Name, Node Template)> Templates { get; } =
    [Template("FireBlast", Soot(), ShockWave(), Fireball(), Flash(), Sparks()), Template("Poisoned", Fizz(), Word())];

    /// <summary>
    /// The picture is painted as soon as this is called, so call it once per material and share the
    /// result. Bloom affects the emission alone; smoke, at 0, gets none.
    /// </summary>
    static Material Paint(string name, Func<Vector2, Color> picture, Blend blend, float bloom) =>
        new(name, Shader.Particle)
        {
            BaseMap = FxPictures.Square(name, picture),
            Blend = blend,
            Emission = Color.White.Shaded(bloom),
        };

    /// <summary>Later layers are drawn over earlier ones.</summary>
    static (string, Node) Template(string name, params (Material Material, ParticleSettings Settings)[] layers)
    {
        var root = Node.Template(name);
        foreach (var (index, (shared, settings)) in layers.Index())
        {
            // The queue is changed on a clone, because the shared material also serves Materials
            // and may serve other templates. In FireBlast the soot gets +0, the shock wave +1, the
            // fireball +2, the flash +3 and the sparks +4, so the order of the arguments is the
            // order of drawing.
            var material = shared.Clone();
            material.Queue += index;
            new Node(material.Name, root).Add(
                new ParticleSystem
                {
                    Material = material,
                    Settings = settings,
                    CastsShadows = false,
                }
            );
        }
        return (name, root);
    }

    /// <summary>
    /// A single still particle that grows from half size to full in the first 30% of its life,
    /// about 0.07 s, and is gone before the first flames die at 0.4 s.
    /// </summary>
    static (Material, ParticleSettings) Flash() =>
        (
            Glow,
            new()
            {
                Burst = 1,
                Life = 0.22f,
                Size = 3.4f,
                Color = Core,
                SizeOverLife = [new(0, 0.5f), new(0.3f, 1)],
                ColorOverLife = [new(0.2f, Color.White), new(1, Color.White.WithAlpha(0))],
            }
        );

    /// <summary>
    /// The hues are in ColorOverLife rather than in Color, since they go from pale yellow through
    /// orange to dark red as a flame cools. Strong drag stops the burst soon after it leaves the
    /// centre, and the flames shrink to 0.15 of their size instead of only fading.
    /// </summary>
    static (Material, ParticleSettings) Fireball() =>
        (
            Flame,
            new()
            {
                Burst = 20,
                Radius = 0.3f,
                Life = (0.4f, 0.65f),
                Speed = (2, 4.5f),
                Size = (1, 1.6f),
                Spin = (-120, 120),
                Drift = Vector3.UnitY * 1.5f,
                Drag = 5,
                Gravity = -0.5f,
                SizeOverLife = [new(0, 0.5f), new(0.25f, 1), new(1, 0.15f)],
                ColorOverLife =
                [
                    new(0, new Color(1, 0.95f, 0.6f)),
                    new(0.25f, Core),
                    new(0.6f, Ember),
                    new(1, new Color(0.7f, 0.12f, 0.05f, 0.3f)),
                ],
            }
        );

    /// <summary>
    /// These fly faster than the flames and meet less drag, so they break out of the fireball.
    /// Facing along the flight with a stretch of 2 draws them as streaks, and the positive gravity
    /// bends their paths down.
    /// </summary>
    static (Material, ParticleSettings) Sparks() =>
        (
            Spark,
            new()
            {
                Burst = 16,
                Radius = 0.2f,
                Life = (0.45f, 0.85f),
                Speed = (4, 7),
                Size = (0.25f, 0.4f),
                Drift = Vector3.UnitY * 3,
                Drag = 2,
                Gravity = 0.9f,
                Color = Core,
                OtherColor = Ember,
                Facing = ParticleFacing.Flight,
                Stretch = 2,
                ColorOverLife = FadeLate,
            }
        );

    /// <summary>
    /// One flat ring on the ground, which spreads from 0.15 of its size to the whole while its
    /// colour goes to a clear ember. The ring picture is used only here, so its material is made
    /// here.
    /// </summary>
    static (Material, ParticleSettings) ShockWave() =>
        (
            Paint("Shock wave", FxPictures.Ring, Blend.Alpha, bloom: 0.6f),
            new()
            {
                Burst = 1,
                Life = 0.4f,
                Size = 4.4f,
                Color = Core,
                Facing = ParticleFacing.Ground,
                SizeOverLife = [new(0, 0.15f), new(0.4f, 0.75f), new(1, 1)],
                ColorOverLife = [new(0.2f, Color.White), new(1, Ember.WithAlpha(0))],
            }
        );

    /// <summary>
    /// The delay lets the flash and flames show first. The earliest puff ends at 0.95 s, after the
    /// last flame at 0.65 s, so smoke is what remains. The latest ends at 1.35 s, the longest of
    /// any layer; delay plus longest life must stay under the two seconds promised by Templates.
    /// Alpha starts at 0 so that puffs do not pop into view.
    /// </summary>
    static (Material, ParticleSettings) Soot() =>
        (
            Smoke,
            new()
            {
                Delay = 0.15f,
                Burst = 8,
                Radius = 0.6f,
                Life = (0.8f, 1.2f),
                Speed = (0.6f, 1.3f),
                Size = (0.9f, 1.4f),
                Spin = (-50, 50),
                Drift = Vector3.UnitY * 1.8f,
                Drag = 1.5f,
                Color = Color.Hex(0x4A4048),
                OtherColor = Color.Hex(0x7A6E6C),
                SizeOverLife = [new(0, 0.6f), new(1, 1.3f)],
                ColorOverLife =
                [
                    new(0, Color.White.WithAlpha(0)),
                    new(0.2f, Color.White.WithAlpha(0.8f)),
                    new(1, Color.White.WithAlpha(0)),
                ],
            }
        );

    /// <summary>
    /// Bubbles start around a ring of radius 0.8 and float up under negative gravity. The angle
    /// stays 0 because the glint is painted into the picture and must stay at the upper left.
    /// </summary>
    static (Material, ParticleSettings) Fizz() =>
        (
            Bubble,
            new()
            {
                Burst = 9,
                Shape = EmitterShape.Ring,
                Radius = 0.8f,
                Life = (0.6f, 1.1f),
                Speed = (0.3f, 0.8f),
                Size = (0.2f, 0.42f),
                Angle = 0,
                Gravity = -0.25f,
                Color = Venom,
                ColorOverLife = FadeLate,
            }
        );

    /// <summary>
    /// The depth test is off so that nothing in front hides the word. Stretch comes from the
    /// picture's own proportions, 64 / 256 = 0.25, which keeps the letters undistorted. The size
    /// overshoots to 1.2 at a tenth of the life and settles at 1, so the word pops.
    /// </summary>
    static (Material, ParticleSettings) Word() =>
        (
            new Material("Word", Shader.Particle) { BaseMap = FxLettering.Poisoned(), DepthTest = false },
            new()
            {
                Burst = 1,
                Life = 1.3f,
                Size = 3,
                Stretch = FxLettering.Stretch,
                Angle = (-7, 7),
                Drift = Vector3.UnitY * 1.2f,
                Drag = 1.5f,
                SizeOverLife = [new(0, 0.3f), new(0.1f, 1.2f), new(0.2f, 1)],
                ColorOverLife = FadeLate,
            }
        );
}
