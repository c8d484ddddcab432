/*
 * Turns the building rules into short English phrases: what a building gives at a level, what goes
 * into a plot's output, and sentences on the hall, the season and the shrine. Gifts and
 * WorkFactors yield separate phrases, skip those that don't apply and leave the joining to the
 * caller. Gifts turns to Service for effects worked out by World's own methods rather than read
 * from the definition. Nothing is stored: the figures come from World and the arguments at the
 * time of the call.
 */
using Qarn.Sim;
using static Qarn.Client.WorldView;

namespace Qarn.Client;

/// <summary>The sentences that say what a building does.</summary>
public static class BuildingTexts
{
    /// <summary>Each thing that a building gives, or takes, at a level.</summary>
    public static IEnumerable<string> Gifts(BuildingDef def, int level)
    {
        // The tables start at level 1, so level must be at least 1 and within their length. As
        // this is an iterator, a bad level fails when the phrases are read, not when Gifts is
        // called.
        int row = level - 1;
        // A negative Makes means that nothing is made; 0 is a real resource, so the test has to
        // let it through. Uses follows the same rule below.
        if (def.Makes >= 0)
            yield return $"+{def.Rate[row]} {Res.Names[def.Makes].ToLowerInvariant()}/min";
        if (def.Housing[row] > 0)
            yield return $"room for {def.Housing[row]}";
        if (def.Happiness[row] > 0)
            yield return $"+{def.Happiness[row]} happiness";
        if (def.Id == World.Barracks)
            yield return Barracks(World.JobSlotsOpenAt(level));
        if (def.Id == World.Walls)
            yield return $"+{World.WallGuards[row]} guards";
        if (def.Great)
            yield return "the era's great work";
        if (def.Uses >= 0)
            yield return $"burns {def.UseRate[row]} {Res.Names[def.Uses].ToLowerInvariant()}/min";
        if (Service(def.Id, level) is { } service)
            yield return service;
        if (def.Workers[row] > 0)
            yield return $"{def.Workers[row]} worker{Plural(def.Workers[row])}";
    }

    /// <summary>What goes into a minute's work of a plot.</summary>
    public static IEnumerable<string> WorkFactors(World world, int cell, World.PlotOutput output)
    {
        var building = world.BuildingAt(cell);
        // Marks plots on the Farm path that make food, for which the season is named even when it
        // stands at 100%. The definition is looked up only after the path has matched.
        bool growsFood = World.PathBase(building.Type) == World.Farm && World.DefOf(building.Type)!.Makes == Res.Food;
        yield return $"level {building.Level}";
        if (output.LandPct > 0)
            yield return $"land Lv.{world.Map.Level[cell]} +{output.LandPct}%";
        if (output.ShrinePct > 0)
            yield return $"Shrine Lv.{output.ShrineLevel} +{output.ShrinePct}%";
        if (output.ZonePct > 0)
            yield return $"zoned +{output.ZonePct}%";
        // 150 reads "era x1.5"; 100 changes nothing and is left out.
        if (output.EraPct != 100)
            yield return $"era x{output.EraPct / 100f:0.##}";
        if (output.RainPct > 0)
            yield return $"rain +{output.RainPct}%";
        if (output.SeasonPct != 100 || growsFood)
            yield return $"{World.SeasonNames[world.Season].ToLowerInvariant()} {output.SeasonPct}%";
        // Share is ten times a percentage, so 750 reads "workers 75%". A plot that needs no
        // workers gets no such phrase.
        if (output.Need > 0)
            yield return $"workers {output.Share / 10}%";
    }

    public static string Hall(int level)
    {
        // The hall's tables are indexed by the level itself, not by level - 1 as in Gifts.
        int builders = World.HallBuilders[level];
        return $"{World.HouseCap(level)} houses · {World.FieldCap(level)} farms, camps and quarries each"
            + $" · ruling family {World.Royals(level)} · stores {World.HallStorage[level]:N0}"
            + $" · {builders} builder{Plural(builders)} · {World.TroopsByHall[level]} troops";
    }

    public static string Season(World world)
    {
        int season = world.Season;
        // The remainder wraps round, so the last season is followed by the first.
        string next = World.SeasonNames[(season + 1) % World.SeasonNames.Length];
        // Whole minutes plus one, so the wait doesn't read 0: 30,000 ms gives 1 and 90,000 ms
        // gives 2.
        return $"{World.SeasonNames[season]}: farms make {World.SeasonFood[season]}% food"
            + $" · {next} in {world.SeasonLeftMs / 60_000 + 1} min";
    }

    public static string ShrineReach(int level) =>
        $"Reaches {World.ShrineReachAt(level)} plots round it: {ShrineGifts(level)}"
        + " (the best shrine counts where they overlap).";

    public static string ShrineGifts(int level) =>
        $"houses +{World.ShrineHappiness(level)} happiness, work buildings +{World.ShrineWork(level)}%";

    /// <summary>
    /// Null for types without a service, which Gifts then skips. The Altar starts from one hero and
    /// adds one for each later step reached: if the steps were 1, 3 and 5, level 4 would give 1 + 1
    /// = 2.
    /// </summary>
    static string? Service(int type, int level) =>
        type switch
        {
            World.DrillGround => $"units to Lv.{World.TrainCap(level)}",
            World.Clinic => Clinic(level),
            World.Barn => Barn(level),
            World.Blacksmith => Blacksmith(level),
            World.Altar => Altar(1 + World.AltarForHeroes.Skip(1).Count(step => step <= level)),
            _ => null,
        };

    static string Barracks(int slots) => $"recruits your jobs, {slots} job slot{Plural(slots)}";

    static string Clinic(int level) =>
        $"{World.ClinicBeds(level)} beds, heals {World.DrillDiscount(level)}% quicker, "
        + $"heavy wounds {World.ClinicHeavy(level)}%";

    static string Barn(int level)
    {
        var (low, medium, high) = World.HorseOdds(level);
        return $"stables {World.StablesAt(level)}, a horse each {World.BreedSecondsAt(level)} s, "
            + $"{low}/{medium}/{high}% low/medium/high";
    }

    static string Blacksmith(int level)
    {
        // Each entry is the level at which one more exclusive slot opens, so counting those
        // reached gives the number open.
        int exclusive = World.ExclusiveSlotLevels.Count(opensAt => opensAt <= level);
        int weapons = level < World.SecondSlotAt ? 1 : 2;
        // SlotsOpenAt counts the exclusive slots too, so they are taken off here: 4 open with 1
        // exclusive reads "3 blueprint slots, 1 exclusive".
        int blueprints = World.SlotsOpenAt(level) - exclusive;
        return $"{blueprints} blueprint slot{Plural(blueprints)}{(exclusive > 0 ? $", {exclusive} exclusive" : "")}"
            + $", {weapons} weapon slot{Plural(weapons)} a unit";
    }

    static string Altar(int heroes) => $"{heroes} hero{Plural(heroes, "es")}";
}
