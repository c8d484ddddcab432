using Qarn.Client;
using Qarn.Client.Tests;
using Qarn.Engine.Platform;
using Qarn.Sim;

namespace Qarn.Bench;

/// <summary>The heaviest building popups of a late realm: a redraw with its layout, and ten minutes left open.</summary>
sealed class PopupRedraws : IScenario
{
    const int WarmUpRuns = 300;
    const int Runs = 200;
    const int OpenSeconds = 600;

    /// <summary>Each row prepares the world and gives the building's cell; a caption, if any, is pressed first.</summary>
    static readonly (string Name, Func<World, int> Prepare, string? Tab)[] Cases =
    [
        ("shrine", world => world.Put(World.Shrine, level: 9), null),
        ("blacksmith", world => world.BusyBlacksmith(), null),
        ("altar", world => world.Put(World.Altar, level: 14), null),
        ("barn", world => world.Put(World.Barn, level: 10), null),
        ("market", world => world.BusyMarket(), "World market (12)"),
        ("house", world => world.Put(World.House, level: 10), null),
        ("ripe farm", RipeFarm, null),
        ("steel works", world => world.Staffed(World.SteelWorks, level: 10), null),
        ("capital, realm tab", CapitalOf, "Realm"),
        ("capital, people tab", CapitalOf, "People"),
        ("capital, limits tab", CapitalOf, "Limits"),
        ("capital, buildings tab", CapitalOf, "Buildings"),
        ("walls", _ => WidestRing(), null),
    ];

    public void Run(Report report)
    {
        using var host = new HeadlessHost(1920, 1080);
        Ui.Theme = UiTheme.Standard;
        Lang.Init();
        var world = LateRealm();
        foreach (var (name, prepare, tab) in Cases)
        {
            if (!BuildingPopups.Open(prepare(world)))
                throw new InvalidOperationException($"The {name} has no popup.");
            if (tab != null)
                Popup.Current!.Box.GetAllBelow<UiButton>().Find(button => button.Caption == tab)!.OnClick!();
            Measure(host, name, report);
        }
    }

    /// <summary>600 plots with a building on every third, and 20 troops.</summary>
    public static World LateRealm()
    {
        var world = TestWorlds.Small().Grown(plots: 600, hallLevel: 19);
        for (int built = 0; built < 200; built++)
            world.Put(built % 2 == 0 ? World.House : World.Farm, level: 1 + built % 10);
        while (world.Armies.Count(army => army.Owner == 0) < 20)
            world.SeatCamp(world.Players[0], CapitalOf(world), Heroes.Knight, 0, 0);
        return world;
    }

    /// <summary>Every field is in ear, which takes the most blocks to paint.</summary>
    static int RipeFarm(World world)
    {
        world.TimeMs = 40_000;
        return world.Staffed(World.Farm, level: 10);
    }

    /// <summary>The small map has no room for it, so this starts another world: its row must come last.</summary>
    static int WidestRing()
    {
        var world = TestWorlds.Shipped().Grown(plots: 200);
        if (world.BuildRing(0, World.MaxRingRadius, 0, null) is { } refusal)
            throw new InvalidOperationException("No ring: " + refusal);
        return world.Put(World.Walls);
    }

    static int CapitalOf(World world) => world.Players[0].Capital;

    static void Measure(HeadlessHost host, string name, Report report)
    {
        Timings.Of(WarmUpRuns, Redraw);
        report.AtMost($"redraw: {name}", Timings.Of(Runs, Redraw).Median, 5, "ms");
        long before = GC.GetTotalMemory(forceFullCollection: true);
        host.Step(OpenSeconds * 10, seconds: 0.1f);
        report.AtMost("  memory gained in ten minutes", (GC.GetTotalMemory(true) - before) / 1024.0, 256, "KiB");

        void Redraw()
        {
            Popup.Current!.Redraw();
            host.Step();
        }
    }
}
