/*
 * Checks the villagers of the world screen: workers at their buildings, their errands and flight,
 * children, strollers, barn horses, and the way crowds are drawn and limited. OpenWith and
 * OpenWithFarmer set up a village with one building under a clear sky, and the tests then follow
 * Folk objects from View.folk as time passes. A villager who goes in is removed from that list, so
 * one who comes out later is a new object and has to be found by its Key.
 */
using Qarn.Sim;
using static Qarn.Client.WorldView;

namespace Qarn.Client.Tests;

public sealed class VillagerTests : WorldScreenTest
{
    /// <summary>
    /// A worker's Key divided by 4 is the cell of their building, so key 42 belongs to cell 10.
    /// Negative keys are left out first, since -1 / 4 is 0 and would pass for cell 0.
    /// </summary>
    static IEnumerable<Folk> Workers => View.folk.Where(villager => villager.Key >= 0);

    /// <summary>
    /// The figures don't follow the staff one for one: a smithy with three shows one, a school
    /// without staff shows two sitting, and an unfinished house has two builders.
    /// </summary>
    [Theory]
    [InlineData(World.Farm, 1, true, "Digging", 1)]
    [InlineData(World.School, 0, true, "Sit_Floor_Idle", 2)]
    [InlineData(World.Blacksmith, 3, true, "Hammering", 1)]
    [InlineData(World.House, 0, false, "Hammering", 2)]
    [InlineData(World.CastleWall, 0, false, "", 0)]
    public void ABuildingShowsItsWorkers(int type, int staff, bool finished, string clip, int count)
    {
        // Whether a building is finished is told by ReadyMs alone: 0 has already passed, while
        // 999,000 is still to come.
        int plot = OpenWith(
            new Building
            {
                Type = type,
                Level = 1,
                Staff = staff,
                ReadyMs = finished ? 0 : 999_000,
            }
        );

        var workers = Workers.Where(worker => worker.Key / 4 == plot);

        // Comparing whole sequences checks clip, state and number at once; for a count of 0 both
        // must be empty.
        Assert.Equal(
            Enumerable.Repeat((clip, FolkState.Work), count),
            workers.Select(worker => (worker.Clip!, worker.State))
        );
    }

    [Fact]
    public void AWorkerDeliversAndComesBackToTheSameSpot()
    {
        var farmer = OpenWithFarmer();
        var spot = farmer.Pos;
        // Ends the spell of work at once, so the next step sends the farmer off with a load.
        farmer.Timer = 0;
        Host.Step();
        Assert.EndsWith("Food_Flour", farmer.Carry);

        Host.StepUntil(() => farmer.State == FolkState.Linger);
        // The load is brought to the edge of the capital, 1.9 units from its middle, not to the
        // middle itself.
        Assert.Equal(1.9f, Vector3.Distance(farmer.Pos, View.Pos(Capital)), tolerance: 0.01f);
        Host.StepUntil(() => farmer.State == FolkState.Work);
        Assert.Equal((spot, null), (farmer.Pos, farmer.Carry));
    }

    [Fact]
    public void PeopleRunFromAForeignArmyAndWalkOutAgainOnceItHasGone()
    {
        var farmer = OpenWithFarmer();
        var foe = World.Raise(1, 5, null);
        // Puts player 1's army on the farm's own cell, close enough for the farmer to notice it.
        foe.Cell = farmer.Key / 4;
        Host.StepUntil(() => farmer.Running, withinSeconds: 1.1f);
        Host.StepUntil(() => !View.folk.Contains(farmer));

        World.Armies.Remove(foe);
        Host.Advance(1.1f);

        // The farmer who fled has left the list, so the one coming out is matched by Key. They set
        // out at a walk, with work as the state to follow.
        var next = Assert.Single(Workers, worker => worker.Key == farmer.Key);
        Assert.Equal((FolkState.Walk, FolkState.Work, false), (next.State, next.Then, next.Running));
    }

    [Fact]
    public void ARisenHallIsCheeredAndChildrenPlayUntilItRains()
    {
        int house = OpenWith(new Building { Type = World.House, Level = 1 });
        Assert.Equal((false, 2), (View.Cheering(0), View.kidsDrawn));

        // The higher hall and the rain come together, so one wait covers both: cheering starts
        // while the children go in.
        World.RealmOf(0)!.HallLevel++;
        World.AddFront(house, WeatherLevel.LightRain, radius: 3);
        Host.Advance(1.1f);
        Assert.Equal((true, 0), (View.Cheering(0), View.kidsDrawn));
        Host.Advance(6);
        Assert.False(View.Cheering(0));
    }

    /// <summary>
    /// The lowest limit wins: good mood and 20 houses allow seven, the same mood with 2 houses only
    /// three, and hunger or heavy rain bring it to none.
    /// </summary>
    [Theory]
    [InlineData(80, false, WeatherLevel.Cloudy, 20, 7)]
    [InlineData(40, false, WeatherLevel.Raining, 20, 2)]
    [InlineData(80, false, WeatherLevel.HeavyRain, 20, 0)]
    [InlineData(80, true, WeatherLevel.None, 20, 0)]
    [InlineData(80, false, WeatherLevel.None, 2, 3)]
    public void MoodWeatherAndHousesLimitTheStrollers(
        int happiness,
        bool starving,
        WeatherLevel weather,
        int houses,
        int most
    )
    {
        var realm = TestWorlds.Small().RealmOf(0)!;
        (realm.Happiness, realm.Starving, realm.Population) = (happiness, starving, 100);

        Assert.Equal(most, Trades.Strollers(realm, weather, houses));
    }

    [Fact]
    public void FarVillagersAreFilmedCardsInPlayAndWholeInAPictureAskedForAfterTheyWereGathered()
    {
        var world = TestWorlds.Small().Grown(plots: 200);
        // Schools fill the land until 50 plots are empty. Each shows people without needing staff,
        // which gives a large crowd cheaply.
        while (world.OwnedCells(0).Count(cell => world.BuildingAt(cell).Type == 0) > 50)
            world.Put(World.School);
        var view = Open(world);
        view.Rig.distance = WorldCamera.FarDist;
        GraphicsDevice? graphics = Host.TryGetGraphics();
        // Out they come; a frame films one clip of a look, and by then those played have been filmed.
        Host.Advance(3);
        // Cards are drawn with the frame.
        Host.DrawsEveryFrame = true;
        Host.Step();

        int whole = Figures(Shader.Crowd);
        int cards = Figures(Shader.Card);
        // The pattern also holds for null, so with no device, or with one that is not software,
        // the test only checks that no cards were drawn.
        if (graphics is not { IsSoftware: true })
        {
            Assert.Equal(0, cards);
            return;
        }
        Assert.True(cards > view.folk.Count / 2, $"{cards} cards for {view.folk.Count} villagers");

        // As a screenshot run does: the picture is asked for by a routine, once the screen has gathered its frame.
        bool taken = false;
        // The routine waits a frame before asking, so the request comes when villagers were
        // already gathered as cards; the picture must still show them whole.
        view.Run(AskLate());
        Host.StepUntil(() => taken, withinSeconds: 1);
        Assert.Equal(0, Figures(Shader.Card));
        // Villagers may have gone in or come out since the frame before.
        Assert.InRange(Figures(Shader.Crowd), whole + cards - 5, whole + cards + 5);

        IEnumerable<Wait> AskLate()
        {
            yield return Wait.Frame;
            Host.Capture(_ => taken = true);
        }
    }

    /// <summary>The figures that the last frame drew with that shader, a card or a crowd figure's first part each.</summary>
    static int Figures(Shader shader) =>
        FrameDraws
            .List.Calls.Where(call => call.Material.Shader == shader && call.Submesh == 0)
            .Sum(call => call.Count);

    [Fact]
    public void ACrowdedRealmStaysWithinItsLimitAndLeavesTheWorldAlone()
    {
        var world = TestWorlds.Small().Grown(plots: 200);
        while (world.OwnedCells(0).Count(cell => world.BuildingAt(cell).Type == 0) > 50)
            world.Put(World.School);
        var view = Open(world);

        AssertWorldUntouchedBy(() => Host.Advance(3));
        // An exact count: this realm has work for more people than the limit lets out.
        Assert.Equal(140, view.folk.Count);

        Assert.NotEqual(0, view.worldLife!.Count);
        Assert.All(view.lifeSpots, spot => Assert.True(World.HasSeen(0, view.CellAtPoint(spot))));
        Assert.Empty(MissingContent.All);
    }

    [Fact]
    public void ABarnShowsUpToThreeOfItsHorses()
    {
        OpenWith(new Building { Type = World.Barn, Level = 1 });
        static int Horses() => "ABCDEFG".Sum(coat => Drawn("horse_" + coat));
        // Other horses may be drawn already, so the barn's are counted as the difference; of five,
        // three are shown.
        int inPaddocks = Horses();

        World.RealmOf(0)!.Horses = 5;
        Host.Step();

        Assert.Equal(3, Horses() - inPaddocks);
    }

    /// <summary>Opens a fresh village under a clear sky with one more building, and gives its cell.</summary>
    int OpenWith(Building building)
    {
        var world = TestWorlds.Small();
        int plot = world.Players[0].Capital + 2;
        // The fronts go before the view opens, since rain would keep people indoors.
        world.Fronts.Clear();
        world.Grant(0, plot);
        world.SetBuilding(plot, building);
        Open(world);
        return plot;
    }

    Folk OpenWithFarmer()
    {
        int farm = OpenWith(
            new Building
            {
                Type = World.Farm,
                Level = 1,
                Staff = 1,
            }
        );
        // Single also guards the setup: it throws unless the farm has exactly one worker.
        return Workers.Single(worker => worker.Key / 4 == farm);
    }
}
