using Qarn.Sim;

namespace Qarn.Client;

// What the screenshot runs do to the world behind the rules' back, to have something to show.
public sealed partial class WorldView
{
    int MyCapital => world.Players[Me].Capital;

    WorldArmy? MyFirstArmy => world.Armies.Find(army => army.Owner == Me);

    bool IsFreeLand(int cell) => world.Owner[cell] < 0 && map.Holdable(cell);

    /// <summary>The first cell within the radius that fits, or -1.</summary>
    int FirstAround(int centre, int radius, Func<int, bool> fits) =>
        CellsAround(centre, radius).FirstOrDefault(fits, -1);

    void StockTo(int units) => Array.Fill(MyRealm!.Stock, units * 1000L);

    void GrantFreeLand(int radius)
    {
        foreach (int cell in CellsAround(MyCapital, radius).Where(IsFreeLand))
            world.Grant(Me, cell);
    }

    bool TakesBuilding(int cell, int type) =>
        IsMyEmptyPlot(cell) && !world.Protected(cell) && world.CanBuild(Me, cell, type) == null;

    /// <summary>Puts a finished building on the first plot near the capital that takes it. Gives that plot, or -1.</summary>
    int PutUp(int type, int radius)
    {
        int plot = FirstAround(MyCapital, radius, cell => TakesBuilding(cell, type));
        if (plot < 0)
            return -1;
        world.Build(Me, plot, type);
        world.Buildings![plot].ReadyMs = world.TimeMs;
        Dirty(plot, overlay: true, props: true);
        return plot;
    }

    void RevealAround(int centre, int radius)
    {
        foreach (int cell in CellsAround(centre, radius))
        {
            (world.Players[Me].Seen[cell], fogPixels[cell]) = (1, FogInSight);
            Dirty(cell, overlay: true, props: true);
        }
        fogDirty = true;
    }

    /// <summary>Sends a command, and gives its refusal or "ok" for the log.</summary>
    static string Answer(CommandKind kind, int a = 0, int b = 0, int c = 0, string? s = null) =>
        SendCommand(kind, a, b, c, s) ?? "ok";

    /// <summary>False when no such button shows.</summary>
    bool ClickShown(string caption)
    {
        UiButton? button = ShownButton(caption, prefix: false);
        button?.OnClick?.Invoke();
        return button != null;
    }
}
