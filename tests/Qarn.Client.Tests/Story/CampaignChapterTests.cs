/*
 * Reads the chapter files from 2 to the last and checks them as data, mostly without playing them.
 * StepsOf parses a chapter, and Verb, Argument and Actions take its small text commands apart.
 * Some tests look at one chapter alone; others walk the chapters in order and carry a stage, a
 * flag or the last action from one to the next. One test also runs a real world, to show that the
 * Barracks rule it checks the files against is the world's own.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>The campaign's chapter files hold only what the runner, the world and the campaign run understand.</summary>
public sealed class CampaignChapterTests : ClientTest
{
    /// <summary>
    /// The verbs a step may wait on. A step whose condition starts with another word fails the
    /// first test below.
    /// </summary>
    static readonly string[] Driven =
    [
        "tap",
        "tech",
        "techs",
        "pop",
        "tax",
        "plots",
        "zoned",
        "jobs",
        "troops",
        "heroes",
        "hall",
        "built",
        "era",
        "eraIs",
        "launched",
        "near",
        "broken",
        "fallen",
    ];

    /// <summary>
    /// Foes made by a "spawn:" action; other names in a fight condition are taken for lords, made
    /// by "lord:".
    /// </summary>
    static readonly string[] Spawned = ["robbers", "pirates"];

    /// <summary>
    /// The second argument of Range is a count: with a last chapter of 5 it is 4, which gives 2, 3,
    /// 4 and 5.
    /// </summary>
    public static TheoryData<int> Chapters => [.. Enumerable.Range(2, StoryRunner.LastChapter - 1)];

    static StoryRunner.Step[] StepsOf(int chapter)
    {
        var data = StoryRunner.Parse($"chapter{chapter}", Resources.Text($"Story/chapter{chapter}"));
        Assert.NotNull(data);
        Assert.False(string.IsNullOrEmpty(data.title));
        return data.steps!;
    }

    /// <summary>
    /// The part before the first colon, or the whole text if there is none: "hall:3" gives "hall".
    /// </summary>
    static string Verb(string text) => text.Split(':', 2)[0];

    /// <summary>
    /// Splits at the first colon only, so "built:x:2" gives "x:2" and callers that want the name
    /// split again. Without a colon the result is empty.
    /// </summary>
    static string Argument(string text) => text.Split(':', 2) is [_, var rest] ? rest : "";

    [Theory]
    [MemberData(nameof(Chapters))]
    public void EveryStepWaitsOnWhatTheCampaignRunCanDriveAndNamesWhatExists(int chapter)
    {
        foreach (var (index, step) in StepsOf(chapter).Index())
        {
            string where = $"chapter {chapter}, step {index}";
            // A step without a condition can only end by a button, so it needs a card with at
            // least one. Its speaker isn't checked, because the loop moves on here.
            if (string.IsNullOrEmpty(step.until))
            {
                Assert.True(step.card != null && step.buttons is { Length: > 0 }, $"{where} can't end");
                continue;
            }
            Assert.True(step.card == null, $"{where} has a card and a condition");
            Assert.Contains(Verb(step.until), Driven);
            Assert.True(StoryRunner.SpeakerName(step.speaker) != null, $"{where}: who is \"{step.speaker}\"?");
            string argument = Argument(step.until);
            switch (Verb(step.until))
            {
                case "built":
                    // Only the part before a further colon is the building's name; a lookup that
                    // finds nothing doesn't come out above 0.
                    Assert.True(StoryRunner.BuildingNamed(argument.Split(':')[0]) > 0, $"{where}: {argument}");
                    break;
                case "tech":
                    Assert.True(StoryRunner.TechNamed(argument) > 0, $"{where}: {argument}");
                    break;
                case "hall":
                    Assert.InRange(int.Parse(argument), 1, World.Stage.Length - 1);
                    break;
                case "near" or "broken" or "fallen":
                    // The foe has to be made by the same step that waits on it: "near:robbers"
                    // needs "spawn:robbers" among that step's own actions.
                    string maker = Spawned.Contains(argument) ? "spawn:" + argument : "lord:" + argument;
                    Assert.True(step.@do?.Contains(maker) == true, $"{where} waits on {argument} without \"{maker}\"");
                    break;
            }
            if (step.show is { } show && Verb(show) is "build" or "goto")
                Assert.True(StoryRunner.BuildingNamed(Argument(show)) > 0, $"{where}: {show}");
        }
    }

    // A chapter may begin on a fresh offline world, so it reaches an age itself before it asks for what the age opens,
    // and it studies a research before it asks for what the research opens.
    [Theory]
    [MemberData(nameof(Chapters))]
    public void EveryStepAsksOnlyForWhatItsAgeAndItsResearchAllow(int chapter)
    {
        // Both start afresh for each chapter, so nothing learned in an earlier one counts.
        int era = 1;
        var studied = new HashSet<int>();
        foreach (var (index, step) in StepsOf(chapter).Index())
        {
            string where = $"chapter {chapter}, step {index}";
            // A step without a condition gives an empty verb, which matches no case below.
            string argument = Argument(step.until ?? "");
            switch (Verb(step.until ?? ""))
            {
                case "eraIs":
                    // The age only rises: a later step that names an earlier age doesn't take
                    // anything back.
                    era = Math.Max(era, int.Parse(argument));
                    break;
                case "built":
                    var building = World.DefOf(StoryRunner.BuildingNamed(argument.Split(':')[0]))!;
                    Assert.True(
                        building.Era <= era,
                        $"{where} asks for a {building.Name} in the {World.EraNames[era]}"
                    );
                    Assert.True(
                        building.Tech == 0 || studied.Contains(building.Tech),
                        $"{where}: {building.Name} unstudied"
                    );
                    break;
                case "tech":
                    var tech = World.TechOf(StoryRunner.TechNamed(argument))!;
                    Assert.True(tech.Era <= era, $"{where} asks for {tech.Name} in the {World.EraNames[era]}");
                    // A great research comes last in its age: the others of that age must have
                    // been studied by earlier steps.
                    if (World.IsGreatTech(tech))
                        foreach (var other in World.TechDefs.Where(other => other.Era == tech.Era && other != tech))
                            Assert.True(studied.Contains(other.Id), $"{where}: {tech.Name} waits for {other.Name}");
                    studied.Add(tech.Id);
                    break;
                case "techs":
                    int age = int.Parse(argument);
                    Assert.True(age <= era, $"{where} asks for the {World.EraNames[age]}'s research too soon");
                    // "techs:2" counts as having studied the whole of age 2, so later steps may
                    // ask for what it opens.
                    studied.UnionWith(World.TechDefs.Where(tech => tech.Era == age).Select(tech => tech.Id));
                    break;
            }
        }
    }

    [Fact]
    public void ZonesAreAskedForOnlyOnceTheTownIsACity()
    {
        const int City = 3;
        // Carried through the chapters in order, unlike the age above: a "hall:3" in one chapter
        // allows zones in the next.
        int stage = 1;
        foreach (var step in Enumerable.Range(2, StoryRunner.LastChapter - 1).SelectMany(StepsOf))
        {
            if (step.until is { } until && Verb(until) == "hall")
                stage = Math.Max(stage, int.Parse(Argument(until)));
            if (step.until is { } zoned && Verb(zoned) == "zoned")
                Assert.True(stage >= City, $"\"{zoned}\" comes before the City stage, when zones open");
        }
    }

    [Fact]
    public void RecruitsAreAskedForOnlyOnceABarracksJobIsPicked()
    {
        // First shows the rule on a real world: a finished Barracks alone trains nobody until a
        // job is picked. The commands used here answer null when they are allowed and a reason
        // when they are not.
        WorldSession.Start(WorldMap.FromBytes(Resources.Bytes("World/maps_13")!), bots: 1, seed: 5);
        World world = WorldSession.World!;
        for (int res = 0; res < Res.Count; res++)
            world.Gift(0, res, 3000);
        world.RealmOf(0)!.Population = 30;
        StoryRunner.GrantNear(world, world.Players[0].Tiles + 1, 0);
        int plot = StoryRunner.OwnCells(world).First(cell => world.CanBuild(0, cell, World.Barracks) == null);
        Assert.Null(world.Build(0, plot, World.Barracks));
        // Stops after 1000 ticks if the building never gets ready; the next assert then fails,
        // since the world would give another reason.
        for (int tick = 0; tick < 1000 && world.ReadyCount(0, World.Barracks) == 0; tick++)
            world.Tick();
        Assert.Equal("pick that job in a Barracks job slot first", world.CanRecruit(0, 1));
        int slot = world.NextJobSlot(0);
        Assert.Null(world.JobSlotCommand(0, slot, world.RealmOf(0)!.JobSlots[slot].Offer![0], 0));
        Assert.Null(world.CanRecruit(0, 1));

        bool picked = false;
        foreach (var step in Enumerable.Range(2, StoryRunner.LastChapter - 1).SelectMany(StepsOf))
        {
            // Set before the check and kept across chapters, so one "jobs" step anywhere earlier
            // is enough.
            picked |= step.until is { } jobs && Verb(jobs) == "jobs";
            if (step.until is { } troops && Verb(troops) == "troops")
                Assert.True(picked, $"\"{troops}\" comes before a job is picked, and the Barracks trains nobody");
        }
    }

    [Fact]
    public void RaidersHeldBackWhileTheVillageLearnsAreLetLooseAgainBeforeTheLords()
    {
        const int FirstLord = 4;
        string? last = null;
        // Chapters 2 and 3, the ones before the first lord.
        foreach (int chapter in Enumerable.Range(2, FirstLord - 2))
        {
            var actions = StepsOf(chapter)
                .SelectMany(step => (step.@do ?? []).Concat((step.buttons ?? []).Take(1).SelectMany(Actions)));
            // A chapter that doesn't mention threats leaves the earlier answer standing, so
            // "threats:off" in chapter 2 must be undone by the end of chapter 3.
            last = actions.LastOrDefault(action => Verb(action) == "threats") ?? last;
        }
        Assert.Equal("threats:on", last);
        Assert.DoesNotContain(
            Enumerable.Range(FirstLord, StoryRunner.LastChapter - FirstLord + 1).SelectMany(StepsOf),
            step => (step.@do ?? []).Contains("threats:off")
        );
    }

    // A lord's capital beats any one troop and holds out against a few: the chapter fills every troop that a Capital
    // keeps before the siege, and has studied the siege gun of its age by then.
    [Theory]
    [MemberData(nameof(Chapters))]
    public void EveryLordIsBesiegedByFullTroopsWithTheSiegeGunOfTheAge(int chapter)
    {
        // The soldiers that fill every troop allowed at the castle level of the hall.
        int full = World.MaxUnits * World.TroopsByHall[World.CastleLevel];
        foreach (var siege in ChapterSieges.Of(StepsOf(chapter)))
        {
            string where = $"chapter {chapter}, step {siege.Index}";
            Assert.True(
                siege.Soldiers >= full,
                $"{where} besieges the {siege.Lord} with {siege.Soldiers} of {full} soldiers asked for"
            );
            // The newest siege research up to the age of the siege. If it belongs to an earlier
            // age it needn't be studied in this chapter, and if there is none the check is
            // skipped.
            var gun = World
                .TechDefs.Where(tech => tech != null && tech.Era <= siege.Era && OpensMachines(tech))
                .MaxBy(tech => tech.Era);
            if (gun != null)
                Assert.True(
                    gun.Era < siege.Era || siege.Studied.Contains(gun.Id),
                    $"{where}: {gun.Name} is not studied yet"
                );
        }
    }

    /// <summary>
    /// Troops is a flat list read two at a time, and the first of a pair is the line. A lone value
    /// left at the end doesn't match the pattern.
    /// </summary>
    static bool OpensMachines(TechDef tech) => tech.Troops.Chunk(2).Any(pair => pair is [World.Line.Machine, _]);

    [Fact]
    public void TheGiftsAreTheWorldsAndNoneIsGivenMoreOftenThanItMayBe()
    {
        // Counts over the chapters together and over every button, not just the first, so a card
        // that offers the same gift on two buttons uses up two.
        var given = Enumerable
            .Range(2, StoryRunner.LastChapter - 1)
            .SelectMany(StepsOf)
            .SelectMany(step => (step.@do ?? []).Concat((step.buttons ?? []).SelectMany(Actions)))
            .Where(action => Verb(action) == "gift")
            .GroupBy(Argument);
        foreach (var gift in given)
            Assert.InRange(gift.Count(), 1, World.StoryGifts[gift.Key]);
    }

    [Fact]
    public void TheLastChapterEndsOnACardWhoseFirstButtonEndsIt()
    {
        var last = StepsOf(StoryRunner.LastChapter)[^1];
        Assert.NotNull(last.card);
        string first = last.buttons![0];
        // The button must carry actions after its bar, as one without a bar has no second part to
        // read here.
        Assert.Contains("end", first.Split('|', 2)[1].Split(',').Select(action => action.Trim()));
    }

    /// <summary>
    /// "Go|a, b" gives "a" and "b" without the spaces; a button with no bar counts as "next".
    /// </summary>
    static IEnumerable<string> Actions(string button) =>
        button.Split('|', 2) is [_, var actions] ? actions.Split(',').Select(action => action.Trim()) : ["next"];
}
