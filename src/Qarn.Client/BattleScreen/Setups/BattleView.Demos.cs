/*
 * Builds the battle that Observe names and puts it on show. StartObserve clears the view's scenery
 * fields, then BuildDemo picks a builder that sets the ones it needs and makes the battle, which
 * goes to Use. The weather and the optional shots follow once that is done.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class BattleView
{
    static readonly float[] DemoShotTimes = [3, 9, 16];

    /// <summary>Shows the demo battle that the launcher has named.</summary>
    public void StartObserve()
    {
        // Cleared first, because the builders set only the fields they need and would leave the
        // rest from the last battle.
        fieldDesign = null;
        observeSiege = observeWall = observeGate = false;
        observeLand = 0;
        string id = Observe.Battle ?? "";
        if (id == "ruin" && DesignStore.Get(RuinDesign) is { } ruin)
            TestDesign(ruin);
        else
        {
            Battle demo = BuildDemo(id);
            Use(demo, DemoName(id), demo.Grid.Radius);
        }

        battle.Weather = Observe.Weather;
        if (Observe.Shots)
            Run(Observe.Shoot(id, DemoShotTimes));
    }

    static string DemoName(string id)
    {
        string caption = Observe.Battles.FirstOrDefault(row => row.Id == id).Caption ?? id;
        string weather = Observe.Weather == WeatherLevel.None ? "clear" : World.LevelName(Observe.Weather);
        return $"{caption}  ·  {weather}";
    }

    /// <summary>
    /// "ruin" gets here only when its design is not in the store; an unknown or empty id gives the
    /// capital.
    /// </summary>
    Battle BuildDemo(string id) =>
        id switch
        {
            "field-beasts" => InTheWild(Land.Wood, obstacleSeed: 11, DemoBattles.Beasts),
            "field-bandits" or "ruin" => InTheWild(Land.Stone, obstacleSeed: 23, DemoBattles.Bandits),
            "eras" => DemoBattles.Eras(),
            "lair" => DemoBattles.Lair(),
            "gate" => AtAWall(DemoBattles.Gate, gate: true),
            "wall" => AtAWall(DemoBattles.Wall, gate: false),
            "open-wall" => AtAWall(DemoBattles.OpenWall, gate: false),
            _ => InTheCapital(),
        };

    Battle InTheWild(int land, uint obstacleSeed, int[] kinds)
    {
        observeLand = land;
        return DemoBattles.Wilderness(land, obstacleSeed, kinds, Loadout(Scenarios.Attacker));
    }

    Battle AtAWall(Func<HeroLoadout?, Battle> build, bool gate)
    {
        observeWall = true;
        observeGate = gate;
        return build(Loadout(Scenarios.Attacker));
    }

    Battle InTheCapital()
    {
        observeSiege = true;
        // Town makes a new list at each read, so this one and the one Capital walks are equal but
        // separate.
        townLayout = DemoBattles.Town;
        return DemoBattles.Capital(Loadout(Scenarios.Attacker), Loadout(Scenarios.Defender));
    }
}
