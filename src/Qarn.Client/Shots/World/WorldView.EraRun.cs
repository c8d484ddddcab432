/*
 * Walks one realm through the eras in a single pass, meeting each demand by writing stock,
 * population, land, techs and finished buildings straight into the world. StageFirstEra readies
 * the land and the capital, the first buildings go up, and from the second era on NextEra runs
 * before that era's shots. The list of near cells is sorted by distance from the capital once and
 * shared by the steps, so PutForEra fills the closest plots first. The run goes on to the battle
 * scene at the end.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-eratest": the realm walked through the five eras, with its capital, realm card and research in each.
public sealed partial class WorldView
{
    const int EraNear = 6;
    const int EraLandRadius = 48;
    const int EraHallLevel = 10;
    const long RichUnits = 1_000_000;

    /// <summary>
    /// Put up in this order, so earlier entries get the nearer plots. FarmChoiceShot relies on the
    /// Farm being here.
    /// </summary>
    static readonly int[] FirstEraBuildings =
    [
        World.House,
        World.House,
        World.Farm,
        World.LumberCamp,
        World.Quarry,
        World.Barracks,
        World.Market,
        World.GreatWork,
    ];

    IEnumerable<Wait> EraShots()
    {
        speed = 4;
        yield return Wait.Seconds(2);
        List<int> near = [.. CellsAround(MyCapital, EraNear).OrderBy(cell => map.Distance(cell, MyCapital))];
        StageFirstEra(near);
        yield return Wait.Seconds(1.5f);
        foreach (int type in FirstEraBuildings)
            PutForEra(near, type);
        yield return Wait.Seconds(1.2f);

        for (int era = 1; era <= World.Eras; era++)
        {
            if (era > 1)
                yield return Wait.For(NextEra(near, era));
            yield return Wait.For(EraCapitalShots(era));
            yield return Wait.For(era == 1 ? FarmChoiceShot(near) : ResearchShot(era));
        }
        Realm realm = MyRealm!;
        Log.Info($"[Qarn] era test: world done, era {realm.Era}, launched {realm.Launched}; on to the battle");
        Scene.Load(GameScenes.Battle);
    }

    void StageFirstEra(List<int> near)
    {
        int capital = MyCapital;
        foreach (int cell in near.Where(cell => cell != capital && IsFreeLand(cell)))
            world.Grant(Me, cell);
        // Climbs one level at a time, from 2 to 10. Each pass refills the stock the last upgrade
        // drew on and lifts the population to that level's figure, never lowering it. Setting
        // ReadyMs to the present time finishes the work, so the next upgrade needn't wait.
        for (int level = 2; level <= EraHallLevel; level++)
        {
            Rich();
            MyRealm!.Population = Math.Max(MyRealm.Population, World.HallPopulation[level]);
            world.Upgrade(Me, capital);
            world.Buildings![capital].ReadyMs = world.TimeMs;
        }
        Dirty(capital, overlay: true, props: true);
    }

    /// <summary>
    /// Overwrites the stock instead of adding to it, so repeated calls refill it to the same
    /// amount.
    /// </summary>
    void Rich() => Array.Fill(MyRealm!.Stock, RichUnits * Res.Unit);

    /// <summary>Puts a finished building of the type on the nearest plot that takes it, with the tech it needs.</summary>
    void PutForEra(List<int> near, int type)
    {
        Rich();
        // A Tech of 0 means none is needed. Techs is a bit set: tech 5 sets bit 5, which is 32.
        // The long 1 is needed for techs above 31.
        if (World.DefOf(type)!.Tech is not 0 and var tech)
            MyRealm!.Techs |= 1L << tech;
        // The list is sorted, so the first plot that fits is the nearest. With none, the building
        // is skipped without a log line, though its tech stays set.
        int cell = near.FirstOrDefault(cell => TakesBuilding(cell, type), -1);
        if (cell < 0)
            return;
        world.Build(Me, cell, type);
        world.Buildings![cell].ReadyMs = world.TimeMs;
        Dirty(cell, overlay: true, props: true);
    }

    IEnumerable<Wait> EraCapitalShots(int era)
    {
        FocusOn(MyCapital, distance: 11);
        yield return ShotAfter(1.5f, $"era-{era}-home");
        ZoomTo(6.5f);
        yield return ShotAfter(1, $"era-{era}-close");
        OpenRealm();
        yield return ShotAfter(2.4f, $"era-{era}-realm");
        CloseRealm();
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>A first-level farm, whose popup offers the choice of its path.</summary>
    IEnumerable<Wait> FarmChoiceShot(List<int> near)
    {
        int farm = near.FirstOrDefault(
            cell => world.Owner[cell] == Me && world.BuildingAt(cell).Type == World.Farm,
            -1
        );
        if (farm < 0)
            Log.Info("[Qarn] era test: no Farm for the choice shot");
        else
        {
            world.Buildings![farm].Level = World.FarmChoiceLevel;
            Dirty(farm, overlay: true, props: true);
            FocusOn(farm, distance: 8);
            OpenTile(farm);
            yield return ShotAfter(1.5f, "era-1-farm");
            CloseSheet();
            Popup.CloseAll();
        }
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>The era's great work researched again, to show the research card at work.</summary>
    IEnumerable<Wait> ResearchShot(int era)
    {
        Realm realm = MyRealm!;
        int tech = World.DefOf(World.GreatWorkOf[era])!.Tech;
        // Clears just this tech's bit so that it can be researched again. The bit is set again and
        // Researching zeroed after the shot, so the next era starts with the tech known and no
        // research running.
        realm.Techs &= ~(1L << tech);
        realm.Researching = 0;
        world.StartResearch(Me, tech);
        OpenResearch();
        yield return ShotAfter(2, $"era-{era}-research");
        CloseResearch();
        realm.Techs |= 1L << tech;
        realm.Researching = 0;
        yield return Wait.Seconds(0.5f);
    }

    IEnumerable<Wait> NextEra(List<int> near, int era)
    {
        Realm realm = MyRealm!;
        Rich();
        // The tables are read for the era being left: moving on to era 3 uses entry 2. Max keeps a
        // population that is already higher.
        realm.Population = Math.Max(realm.Population, World.EraPopulationOf[era - 1]);
        GrowForEra(World.EraPlotsOf[era - 1]);
        yield return Wait.Seconds(1.2f);

        // The world goes on meanwhile: villagers leave and land is taken, so both are topped up again.
        realm.Population = Math.Max(realm.Population, World.EraPopulationOf[era - 1]);
        GrowForEra(World.EraPlotsOf[era - 1]);
        // Null means the realm moved on. A refusal is only logged, and the techs and buildings of
        // the new era are staged all the same.
        if (world.Advance(Me) is { } refusal)
            Log.Info($"[Qarn] era test: can't move on to era {era}: {refusal}");
        int greatWork = World.GreatWorkOf[era];
        int greatTech = World.DefOf(greatWork)!.Tech;
        // The great work's tech is left out here because PutForEra sets it below, when the great
        // work goes up last.
        foreach (TechDef tech in World.TechDefs.Where(tech => tech.Era == era && tech.Id != greatTech))
            realm.Techs |= 1L << tech.Id;
        foreach (BuildingDef def in World.BuildingDefs.Where(def => def.Era == era && !def.Great))
            PutForEra(near, def.Id);
        PutForEra(near, greatWork);
        yield return Wait.Seconds(1.2f);
    }

    /// <summary>Grants free land further and further out until the realm holds the tiles, or no more is to be had.</summary>
    void GrowForEra(int tiles)
    {
        WorldPlayer me = world.Players[Me];
        List<int> reach = CellsAround(MyCapital, EraLandRadius);
        // Ends at the target, or after a pass that grants nothing, since an unreachable target
        // would otherwise loop forever. With 30 tiles, a target of 40 and 6 free cells, the first
        // pass reaches 36 and the second breaks off.
        while (me.Tiles < tiles)
        {
            int before = me.Tiles;
            foreach (int cell in reach)
            {
                // The count is tested again for each cell, so a pass stops granting once the
                // target is met.
                if (me.Tiles < tiles && IsFreeLand(cell) && world.CampAt(cell) == null)
                    world.Grant(Me, cell);
            }
            if (me.Tiles == before)
                break;
        }
    }
}
