using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A test of the world screen's sheets, on a grown realm with time stopped.</summary>
public abstract class SheetTest : WorldScreenTest
{
    protected SheetTest(int width = 1920, int height = 1080)
        : base(width, height)
    {
        (WorldView.buildTab, WorldView.saddleQ, HeroCard.TestMine) = (0, -1, null);
        Open(TestWorlds.Small().Grown(hallLevel: 8));
    }

    protected static Realm Mine => World.RealmOf(0)!;

    protected static WorldArmy FirstTroop => World.Armies.First(army => army.Owner == 0);

    /// <summary>The nearest plot that nobody holds.</summary>
    protected static int FreeLand =>
        Enumerable
            .Range(0, World.Map.Count)
            .Where(cell => World.Owner[cell] < 0 && World.BigCentre(cell) < 0)
            .MinBy(cell => World.Map.Distance(cell, Capital));

    protected static void Do(CommandKind kind, int a = 0, int b = 0, int c = 0) =>
        Assert.Null(WorldSession.Do(new Command(kind, 0, a, b, c)));

    /// <summary>Raises my building of a type to a level, and gives its cell.</summary>
    protected static int Raise(int type, int level)
    {
        int cell = View.MyBuilding(type);
        World.SetBuilding(cell, World.BuildingAt(cell) with { Level = level });
        return cell;
    }

    /// <summary>Orders houses until that many wait for a builder.</summary>
    protected static void QueueHouses(int waiting)
    {
        while (Mine.BuildQueue.Count < waiting)
            Do(
                CommandKind.Build,
                World.OwnedCells(0).First(cell => World.CanBuild(0, cell, World.House) == null),
                World.House
            );
    }

    /// <summary>Picks the first job that the Barracks deals, with villagers enough to recruit it.</summary>
    protected int PickJob()
    {
        Pass(1);
        Do(CommandKind.JobSlot, 0, Mine.JobSlots[0].Offer[0]);
        Mine.Population = 40;
        return Mine.Unlocked[0];
    }

    protected static WoundedUnit Wound(int level)
    {
        Mine.Wounded.Add(new WoundedUnit { Unit = PawnTable.Get(3102, level)! });
        return Mine.Wounded[^1];
    }

    protected void AssertSees(params string[] texts)
    {
        Host.Step();
        string screen = string.Join(" | ", User.Texts);
        foreach (string text in texts)
            Assert.True(screen.Contains(text), $"\"{text}\" is not in: {screen}");
    }

    /// <summary>Taps the last button with that caption as it was built, before any timed rebuild can replace it.</summary>
    protected void TapStale(string caption, Action meanwhile)
    {
        var button = User.Buttons(caption)[^1];
        meanwhile();
        button.Clicked(default);
    }
}
