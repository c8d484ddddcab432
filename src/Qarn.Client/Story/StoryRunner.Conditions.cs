/*
 * Decides each frame whether the current step is over. Done splits the step's until text into a
 * verb and an argument and tests that verb against the world, the player's realm or the screen.
 * Conditions with an amount go through Count, which also sets progress; OnUpdate copies that to
 * the goal panel when the step is not yet met. The waiting, dragging and zooming tests rely on the
 * starting values that Enter noted for the step.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// When a step's condition is met. Everything is read afresh from the world and the screen each frame.
public sealed partial class StoryRunner
{
    const float ZoomNeeded = 1.5f;
    const float DragNeeded = 4;
    const float BattleSettles = 1.5f;
    const int FirstEra = 1;

    /// <summary>True when the step's condition is met; sets the goal panel's bar on the way.</summary>
    public bool Done(Step s)
    {
        // Reset first, so that a condition without an amount does not show the bar of an earlier
        // one.
        progress = -1;
        // A step with no condition is never met here; it moves on only through an action, such as
        // a card button's.
        if (WorldSession.World is not { } world || string.IsNullOrEmpty(s.until))
            return false;
        string kind = VerbOf(s.until);
        string argument = ArgumentOf(s.until);
        int place = Place(argument);
        // Guards the cases that index the world by cell; a place that is not found leaves them
        // unmet.
        bool known = place >= 0;
        Realm? realm = world.RealmOf(Me);
        WorldPlayer? me = MyPlayer();
        WorldArmy? army = MyArmy();
        int n = CountIn(argument);
        float since = GameTime.RealNow - stepStart;
        switch (kind)
        {
            case "wait":
                // Counts real seconds since the step was entered. The invariant culture reads
                // "2.5" alike on every system, and text that is no number never passes.
                return float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out float wait)
                    && since > wait;
            case "select":
                return View is { ArmyCardOpen: true };
            case "realm":
                return View is { RealmOpen: true };
            case "card":
                return (View?.OpenTileCell ?? -1) == place;
            case "zoom":
                // Only zooming done since the step began counts, not what the player did before;
                // dragging works the same way.
                return View is { } zoomed && zoomed.Rig.Zoomed - zoomAt > ZoomNeeded;
            case "drag":
                return View is { } dragged && dragged.Rig.Dragged - dragAt > DragNeeded;
            case "march":
                // Giving the order is enough, and a troop already standing on the cell passes too.
                return army != null && (army.Target == place || army.Cell == place);
            case "battle":
                return world.BattleAt(place) != null;
            case "battleOver":
                // The delay keeps the step from passing in its first 1.5 seconds, even when no
                // watched battle is found.
                return WorldSession.FindBattle(WorldSession.WatchingBattleId) == null && since > BattleSettles;
            case "taken" or "cleared":
                return known && world.Owner[place] == Me;
            case "broken":
                return known && world.CampAt(place) == null;
            case "fallen":
                // StoryPlaces gives the lord's player number, and the place has fallen once that
                // player's capital is elsewhere. The unsigned comparison turns away negative
                // numbers as well as those past the end of the list.
                return known
                    && world.StoryPlaces.TryGetValue("lord:" + argument, out int lord)
                    && (uint)lord < (uint)world.Players.Count
                    && world.Players[lord].Capital != place;
            case "near":
                return known && world.Reaches(Me, place);
            case "founded":
                return me is { Capital: >= 0 };
            case "soldiers":
                // Looks at the player's one army and needs a readable number; "troops" below adds
                // up all the player's armies and takes a missing number as 1.
                return army != null && int.TryParse(argument, out int soldiers) && army.Troops.Count >= soldiers;
            case "troops":
                return Count(world.Armies.Where(troop => troop.Owner == Me).Sum(troop => troop.Troops.Count), n);
            case "heroes":
                return Count(world.HeroesOf(Me), n);
            case "tax":
                return realm != null && Count(realm.TaxRate, n);
            case "pop":
                return realm != null && Count(realm.Population, n);
            case "plots":
                return Count(me?.Tiles ?? 0, n);
            case "jobs":
                return realm != null && Count(realm.Unlocked.Count, n);
            case "zoned":
                return Count(world.ZonedCount(Me), n);
            case "hall":
                return realm != null && Count(World.StageOf(realm.HallLevel), n);
            case "eraIs":
                return realm != null && Count(realm.Era, n);
            case "built":
                return Built(world, argument);
            case "tech":
                return TechNamed(argument) is > 0 and var tech && world.HasTech(Me, tech);
            case "techs":
                return TechsOfEra(world, int.TryParse(argument, out int era) ? era : FirstEra);
            case "era":
                return EraReached(world, realm, me, int.TryParse(argument, out int wanted) ? wanted : FirstEra);
            case "launched":
                return realm is { Launched: true };
            default:
                // "tap" ends up here as well: it is moved on by Confirmed or by the spoken line's
                // own callback.
                return false;
        }
    }

    /// <summary>A count in an argument: 1 when it is missing or not a number.</summary>
    static int CountIn(string argument) => int.TryParse(argument, out int n) ? n : 1;

    /// <summary>Fills the bar with what there is against what is needed; met once there is enough.</summary>
    bool Count(int have, int need)
    {
        // 3 of 4 gives 0.75 and is not met; 6 of 4 is held at 1 and is met. A need below 1 shows a
        // full bar and avoids dividing by zero.
        progress = need < 1 ? 1 : Math.Clamp((float)have / need, 0, 1);
        return have >= need;
    }

    bool Built(World world, string argument)
    {
        string[] parts = argument.Split(':', 2);
        int type = BuildingNamed(parts[0]);
        // The argument is a building name with an optional amount: "name:3" asks for three ready
        // ones, "name" for one.
        int need = parts.Length > 1 && int.TryParse(parts[1], out int wanted) ? wanted : 1;
        return Count(type > 0 ? world.ReadyCount(Me, type) : 0, need);
    }

    bool TechsOfEra(World world, int era)
    {
        // An era without any techs gives a need of 0 and so is met at once.
        var ofEra = World.TechDefs.Where(tech => tech != null && tech.Era == era).ToList();
        return Count(ofEra.Count(tech => world.HasTech(Me, tech.Id)), ofEra.Count);
    }

    bool EraReached(World world, Realm? realm, WorldPlayer? me, int n)
    {
        // An era already left behind is met without asking EraComplete.
        if (realm != null && n < realm.Era)
        {
            progress = 1;
            return true;
        }
        if (realm != null && me != null && n is >= FirstEra and <= 4)
        {
            float people = MathF.Min(1, (float)realm.Population / World.EraPopulationOf[n]);
            float plots = MathF.Min(1, (float)me.Tiles / World.EraPlotsOf[n]);
            // The bar is the mean of three shares: half the people, all the plots and no great
            // work give (0.5 + 1 + 0) / 3 = 0.5. It is only for show, since EraComplete decides.
            progress = (people + plots + (world.GreatWorkStands(Me, n) ? 1 : 0)) / 3;
        }
        return world.EraComplete(Me, n);
    }
}
