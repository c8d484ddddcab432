using Qarn.Sim;

namespace Qarn.Client;

// "-plotcardtest": a Barracks, a Barn and an Altar beside the capital, their popups, the plot card, the news, the
// hover label, and the Barracks seen from inside. It comes back from the battle scene for one last picture.
public sealed partial class WorldView
{
    const int PlotCardReach = 3;
    const int PlotCardGrant = 2;
    const int UnscoutedReach = 6;

    // Outlive the trip to the battle scene.
    static int plotCardStage;
    static int plotCardBarracks = -1;

    // csharpier-ignore
    static readonly (int Type, int Level, string Name)[] PlotCardWorkshops =
    [
        (World.Barn,  3,  "barn"),
        (World.Altar, 20, "altar"),
    ];

    IEnumerable<Wait> PlotCardShots()
    {
        yield return Wait.Seconds(2);
        if (plotCardStage == 1)
        {
            yield return ShotAfter(1.5f, "plotcard-back");
            EndRun(
                $"plot card test: back on the map, card open {sheetKind}, cell {sheetCell} (barracks {plotCardBarracks})"
            );
            yield break;
        }
        int barracks = StageBarracks();
        if (barracks < 0)
        {
            EndRun("plot card test: no Barracks plot");
            yield break;
        }
        yield return Wait.Seconds(1);

        FocusOn(barracks, distance: 8);
        MyRealm!.Population = Math.Max(MyRealm.Population, 30);
        FillJobAndRecruit();
        OpenTile(barracks);
        yield return Wait.Seconds(1.2f);
        Log.Info($"[Qarn] plot card test: a tap on the Barracks opens {sheetKind}");
        Shot("plotcard-building");
        yield return Wait.Frame;
        // The plot card opens beside a popup, not instead of it.
        Popup.CloseAll();
        OpenTile(barracks, plot: true);
        yield return ShotAfter(1.2f, "plotcard-plot");
        CloseSheet();
        yield return ShotAfter(1.5f, "plotcard-rightbar");

        yield return Wait.For(NewsShots());
        foreach ((int type, int level, string name) in PlotCardWorkshops)
            yield return Wait.For(WorkshopShot(type, level, name));
        yield return Wait.For(UnscoutedShot());
        yield return Wait.For(HoverShot(barracks));

        if (world.Armies.Find(army => army.Owner == Me && !army.Marching) is { } troop)
            troop.Cell = barracks;
        plotCardStage = 1;
        LookInside(barracks);
    }

    List<int> PlotCardNear => CellsAround(MyCapital, PlotCardReach);

    /// <summary>A finished Barracks on the first plot near home that takes one; -1 when none does.</summary>
    int StageBarracks()
    {
        StockTo(500);
        foreach (
            int cell in PlotCardNear.Where(cell => IsFreeLand(cell) && map.Distance(cell, MyCapital) <= PlotCardGrant)
        )
            world.Grant(Me, cell);
        int barracks = PlotCardNear.FirstOrDefault(cell => TakesBuilding(cell, World.Barracks), -1);
        if (barracks < 0)
            return -1;
        world.Build(Me, barracks, World.Barracks);
        world.Buildings![barracks].ReadyMs = world.TimeMs;
        Dirty(barracks, overlay: true, props: true);
        return plotCardBarracks = barracks;
    }

    void FillJobAndRecruit()
    {
        int slot = world.NextJobSlot(Me);
        if (slot >= 0 && slot < MyRealm!.JobSlots.Count && MyRealm.JobSlots[slot].Offer is [var job, ..])
            SendCommand(CommandKind.JobSlot, slot, job);
        string recruit = Answer(CommandKind.Recruit, world.FirstRecruit(Me), 5, 0);
        Log.Info($"[Qarn] plot card test: recruit 5 ({recruit})");
    }

    IEnumerable<Wait> NewsShots()
    {
        Say(
            "Robbers (3) are coming for your Forest at (316, 286)! An army there will stop them.",
            UiTheme.Bad,
            () => { }
        );
        Say(
            "Robbers raided (316, 286): 2 villagers, 22 food and 7 gold taken. Beat their robbers' camp to free them.",
            UiTheme.Bad,
            () => { }
        );
        Say("Farm Lv.2 is ready.");
        yield return ShotAfter(1.2f, "plotcard-news");

        var story = new StoryUi(Node, order: 50);
        story.Say(
            "Aldric",
            portrait: null,
            "Robbers again! Send a troop to their camp before they come back.",
            next: null
        );
        Say("Barracks Lv.3 is ready.");
        yield return ShotAfter(1.5f, "plotcard-news-dialog");
        story.Destroy();
    }

    /// <summary>Puts up a finished workshop on a plot that takes a house, queues work in it and shoots its popup.</summary>
    IEnumerable<Wait> WorkshopShot(int type, int level, string name)
    {
        int cell = PlotCardNear.FirstOrDefault(cell => TakesBuilding(cell, World.House), -1);
        if (cell < 0)
        {
            Log.Info("[Qarn] plot card test: no plot for the " + name);
            yield break;
        }
        PutUpAs(cell, World.House, type, level);
        yield return Wait.Seconds(1.5f);

        StockTo(500);
        string answer = type == World.Barn ? Answer(CommandKind.Breed, 5) : HireTwo();
        Log.Info(
            $"[Qarn] plot card test: {name} queue: {answer} (horses ordered {MyRealm!.BreedOrders}, "
                + $"heroes on the way {MyRealm.HireQueue.Count})"
        );
        FocusOn(cell, distance: 8);
        OpenTile(cell);
        yield return ShotAfter(1.2f, "plotcard-" + name);
        CloseSheet();
        Popup.CloseAll();
    }

    /// <summary>Builds what the site was checked for, then turns it into a finished building of the type and level.</summary>
    void PutUpAs(int cell, int checkedAs, int type, int level)
    {
        world.Build(Me, cell, checkedAs);
        ref Building building = ref world.Buildings![cell];
        (building.Type, building.Level, building.ReadyMs) = (type, level, world.TimeMs);
        Dirty(cell, overlay: true, props: true);
    }

    /// <summary>The knight, and when he is taken on, the barbarian.</summary>
    static string HireTwo()
    {
        string knight = Answer(CommandKind.Hire, Heroes.All[0], 0, 0);
        return knight == "ok" ? Answer(CommandKind.Hire, Heroes.All[1], 0, 0) : knight;
    }

    IEnumerable<Wait> UnscoutedShot()
    {
        int cell = FirstAround(MyCapital, UnscoutedReach, IsUnscouted);
        if (cell < 0)
            yield break;
        // In sight of the camera as well as of the realm, or the picture shows a card for a plot that is not in it.
        FocusOn(cell, distance: 8);
        OpenTile(cell);
        yield return ShotAfter(1.2f, "plotcard-unscouted");
        CloseSheet();
    }

    bool IsUnscouted(int cell) =>
        IsFreeLand(cell)
        && SeesCell(cell)
        && world.ScoutedAt(Me, cell) == null
        && world.CampAt(cell) == null
        && map.Distance(cell, MyCapital) > PlotCardGrant;

    IEnumerable<Wait> HoverShot(int barracks)
    {
        // Held over the Barracks, else its label may stand at the screen's edge under the read-outs.
        FocusOn(barracks, distance: 8);
        testHoverCell = barracks;
        yield return Wait.Seconds(HoverLabelDelay + 0.6f);
        Shot("plotcard-hover");
        Log.Info($"[Qarn] plot card test: hover label shown {hoverLabel is { Active: true }} '{hoverLabelText?.Text}'");
        testHoverCell = -1;
        yield return Wait.Frame;
    }
}
