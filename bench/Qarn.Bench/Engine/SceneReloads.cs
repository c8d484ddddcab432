using System.Numerics;
using Qarn.Engine.Maths;
using Qarn.Engine.Particles;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Bench;

/// <summary>Whether loading and drawing scene after scene leaves anything behind, though the scenes free nothing.</summary>
sealed class SceneReloads : IScenario
{
    const int WarmUp = 100;
    const int Reloads = 1000;
    const int Models = 20;
    const double Megabyte = 1 << 20;

    public void Run(Report report)
    {
        using var host = new HeadlessHost(160, 90);
        host.Scene.Table["Yard"] = BuildYard;

        var before = Reload(host, WarmUp);
        var after = Reload(host, Reloads);

        report.AtMost("GPU objects gained in 1,000 scene reloads", after.Objects - before.Objects, 0, "");
        report.AtMost("managed memory gained", (after.Managed - before.Managed) / Megabyte, 0.5, "MB");
        report.AtMost(
            "process memory gained, the driver's included",
            (after.Process - before.Process) / Megabyte,
            20,
            "MB"
        );
    }

    static (int Objects, long Managed, long Process) Reload(HeadlessHost host, int times)
    {
        for (int reload = 0; reload < times; reload++)
        {
            host.Scene.LoadNow("Yard");
            host.TakePicture();
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        host.TakePicture();
        return (host.Graphics!.ObjectCount, KeptMemory(), Environment.WorkingSet);
    }

    /// <summary>
    /// The managed memory still in use. The old storage of a weak table is freed by a finalizer, and what it held
    /// only by the collection after that, so a single collection would count a thousand reloads' garbage as kept.
    /// </summary>
    static long KeptMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    static void BuildYard()
    {
        new Node("Sun").Add(new Sun { ShadowDistance = 0 });
        new Node("Camera") { Position = new Vector3(0, 0, -20) }.Add<Camera>();
        new Node("Stage").Add(new Camera { Target = new RenderTexture("Stage", 128, 128) });
        new Node("Fire").Add(
            new ParticleSystem
            {
                Material = new Material("Fire", Shader.Particle),
                Settings = new() { Burst = 50 },
            }
        );
        for (int model = 0; model < Models; model++)
        {
            var material = new Material("Model", Shader.Lit)
            {
                BaseMap = Texture.Paint("Skin", 32, 32, (_, _) => Color.Gray),
            };
            new Node("Model") { Position = Dice.Direction * 5 }.Add(
                new StaticRenderer { Mesh = Primitives.Sphere.Clone(), Material = material }
            );
        }
    }
}
