/*
 * Checks Wildlife and Hops without a world screen. Make hands Wildlife its surroundings as
 * callbacks that read this class's fields, and Run drives it in fixed frames, filling the shared
 * crowd anew each time. Tests then look at the critters, birds and flocks themselves or at how
 * many figures the crowd holds.
 */
namespace Qarn.Client.Tests;

public sealed class WildlifeTests : ClientTest
{
    const float Cell = 2;

    readonly Crowd crowd = new();
    /// <summary>
    /// Read through a callback at each call, as threat is, so a test may change either after Make.
    /// </summary>
    Func<Vector3, bool> land = _ => true;
    Vector3? threat;
    float time;

    [Fact]
    public void APackRunsFromDangerTogetherAndSettlesThere()
    {
        var life = Make(CrowdLibrary.Standard);
        life.AddPlaced("Wolf", Vector3.Zero);
        var leader = life.critters[0];
        Assert.InRange(life.Count, 3, 5);
        Assert.All(life.critters.Skip(1), wolf => Assert.Same(leader, wolf.Leader));

        // Only the leader is near enough to notice.
        leader.Pos = new Vector3(-10 * Cell, 0, 0);
        // The danger is 3 cells from the leader but about 13 from the rest near the origin, so the
        // others can only flee by following.
        threat = new Vector3(-13 * Cell, 0, 0);
        Run(life, seconds: 0.2f);
        Assert.All(life.critters, wolf => Assert.Equal(Wildlife.State.Flee, wolf.State));
        Assert.All(life.critters, wolf => Assert.True(wolf.Target.X - wolf.Pos.X > 5 * Cell));

        Run(life, seconds: 5.5f);
        // The pack settles where it ran to: from -10 cells the leader's home has moved about six,
        // to around -4.
        Assert.InRange(leader.Home.X / Cell, -4.3f, -3.9f);
    }

    [Fact]
    public void AnimalsKeepToTheLandAndFishToTheirLoop()
    {
        land = point => point.X < Cell;
        var life = Make(CrowdLibrary.Standard);
        life.AddProwl(Vector3.Zero, "Cat");
        life.AddShoal(new Vector3(50, 0, 0));
        var (cat, fish) = (life.critters[0], life.critters[1]);
        List<(Vector3 Cat, Vector3 Fish)> trail = [];

        Run(life, seconds: 120, () => trail.Add((cat.Pos, (fish.Pos - fish.Home) / Cell)));

        Assert.All(trail, at => Assert.True(land(at.Cat)));
        // Shows that the cat did roam; standing still would pass the land check too.
        Assert.Contains(trail, at => at.Cat.Length() > Cell);
        Assert.InRange(trail.Max(at => MathF.Abs(at.Fish.X)), 0.7f, 0.801f);
        Assert.InRange(trail.Max(at => at.Fish.Y), 0.5f, 0.561f);
        Assert.Equal(4, crowd.Count);
    }

    [Fact]
    public void FlocksEndByThemselvesAndEaglesWhenForgotten()
    {
        var life = Make(CrowdLibrary.Standard);
        life.AddBird(Vector3.Zero, height: 5);
        life.AddFlock(Vector3.Zero, across: 26, height: 4);
        life.AddFlock(Vector3.Zero, across: 1, height: 4);

        Run(life, seconds: 1);
        // Of the two flocks asked for, the one only 1 across is not there, so the crowd holds the
        // bird and one flock's places.
        Assert.Equal(1 + Assert.Single(life.flocks).Places.Length, crowd.Count);
        // The bird at the origin lies outside the range of 30 and is dropped, while the flock
        // stays until its flight is over.
        life.Forget(new Vector3(100, 0, 0), range: 30);
        Assert.Equal((0, 1), (life.Birds, life.Flocks));
        Run(life, seconds: 22);
        Assert.Null(life.FirstFlock);
    }

    [Fact]
    public void WithoutLooksNothingIsAdded()
    {
        var life = Make(null);
        life.AddPack(Vector3.Zero);
        life.AddShoal(Vector3.Zero);
        life.AddBird(Vector3.Zero, height: 5);

        Assert.Equal((0, 0), (life.Count, life.Birds));
    }

    [Fact]
    public void AStepIsHoppedAndASlopeIsFollowed()
    {
        var hops = new Hops();
        Assert.Equal([0.05f, 0.1f, 0.05f, 0], [hops.Y(1, 0.05f), hops.Y(1, 0.1f), hops.Y(1, 0.05f), hops.Y(1, 0)]);

        // A jump of 0.5 starts a hop from the old height: after 0.19 seconds it is at 0.6, above
        // its goal, and it then lands on 0.5. The small changes before it were followed at once.
        Assert.Equal(0, hops.Y(1, 0.5f));
        Host.Step(19, seconds: 0.01f);
        Assert.Equal(0.6f, hops.Y(1, 0.5f), tolerance: 0.001f);
        Host.Advance(0.2f);
        Assert.Equal(0.5f, hops.Y(1, 0.5f));

        // Six seconds on, the entry for 1 is forgotten, so a height of 3 is taken as a first one,
        // without a hop.
        hops.Tidy(GameTime.Now + 6);
        Assert.Equal(3, hops.Y(1, 3));
    }

    Wildlife Make(CrowdLibrary? looks) =>
        new(
            looks,
            crowd,
            scale: 1,
            Cell,
            point => land(point),
            water: _ => false,
            ground: _ => 0,
            danger: (point, range) => threat is { } at && Vector3.Distance(at, point) < range ? at : null
        );

    void Run(Wildlife life, float seconds, Action? afterFrame = null)
    {
        const float Frame = 0.05f;
        // The time field carries on from one Run to the next, so a second call continues the same
        // lives.
        for (float end = time + seconds; time < end; time += Frame)
        {
            crowd.Clear();
            life.Update(Frame, time);
            afterFrame?.Invoke();
        }
    }
}
