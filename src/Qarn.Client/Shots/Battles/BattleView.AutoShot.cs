/*
 * Scripts camera tours of battles and takes a named picture at each stop. LiveShots films a
 * watched battle and returns to the map; AutoShot runs the siege, field, duel and panel tours in
 * turn and quits. The tours share the view's own fields, such as speed, selectedCell, the rig and
 * the hero choices, so their order matters: SiegeTour films the battle already up, FieldTour and
 * DuelShots each replace it, and the panel tour starts from what the last duel left.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The battle halves of "-autoshot". What a step changes in the frame of a shot shows in it already, so a shot that
// is followed by a change has its frame to itself.
public sealed partial class BattleView
{
    // csharpier-ignore
    static readonly (string Name, Duellist Attacker, Duellist Defender)[] Duels =
    [
        ("knight-ranger",  new(Choice: 1, Portrait: 1101, Tier: 6), new(Choice: 3, Portrait: 1302, Tier: 4)),
        ("barbarian-mage", new(Choice: 2, Portrait: 1202, Tier: 3), new(Choice: 4, Portrait: 1401, Tier: 8)),
    ];

    /// <summary>
    /// Choice goes into the view's hero fields, from which the loadout is then asked; Portrait and
    /// Tier are written over that loadout's own.
    /// </summary>
    readonly record struct Duellist(int Choice, int Portrait, int Tier);

    /// <summary>Follows a watched battle to its end and goes back to the map.</summary>
    IEnumerable<Wait> LiveShots()
    {
        const int MostLooks = 300;
        const float ResultUnfolds = 1.6f;
        CameraRig rig = Rig!;
        yield return Wait.Seconds(1.5f);
        TimedShot("watch-1");
        yield return Wait.Frame;
        (rig.pitch, rig.distance) = (40, MathF.Min(rig.distance, 9));
        yield return Wait.Seconds(2.5f);
        TimedShot("watch-2");
        yield return Wait.Frame;
        WorldSession.Speed = 4;
        // The distance was capped at 9 for the second picture, so this draws back to about 14.4 at
        // most.
        rig.distance *= 1.6f;
        // Gives up after 300 looks of 0.2 seconds, about a minute, so a battle that does not end
        // cannot hold the run. At speed 4 an offline world covers some 240 seconds in that time.
        for (int look = 0; look < MostLooks && !liveOver; look++)
            yield return Wait.Seconds(0.2f);
        yield return Wait.Seconds(0.6f);

        // The result's tiles and buttons come in one after another.
        yield return Shots.While(() => !resultShown, atMost: 1);
        // The wait before this one is bounded too, so the run goes on even if no result appears.
        yield return Wait.Seconds(ResultUnfolds);
        TimedShot("watch-end");
        yield return Wait.Seconds(0.3f);
        // Speed and ShotPhase are static and outlive this scene, so both must be set before the
        // map takes over.
        WorldSession.Speed = 1;
        WorldSession.ShotPhase = 1;
        BackToMap();
    }

    /// <summary>Tours the standalone battles and quits.</summary>
    IEnumerable<Wait> AutoShot()
    {
        yield return Wait.For(SiegeTour());
        yield return Wait.For(FieldTour());
        foreach ((string name, Duellist attacker, Duellist defender) in Duels)
            yield return Wait.For(DuelShots(name, attacker, defender));
        yield return Wait.For(PanelAndLineupShots());
        Log.Info($"[Qarn] autoshot fps={fpsAvg:F0} sim={simMsAvg:F2}ms alive={battle.Fighters.Count}");
        yield return Wait.Seconds(1);
        Quit();
    }

    IEnumerable<Wait> SiegeTour()
    {
        speed = 4;
        yield return Wait.Seconds(4);
        TimedShot("siege");
        yield return Wait.Seconds(0.5f);

        // Kept so that the last Aim can put the camera back where the tour found it.
        float far = Rig!.distance;
        Aim(distance: 7, yaw: 20, pitch: 45);
        // The edge set along with this cell stays shown for 3 seconds, which outlasts both
        // pictures that need it, at about 0.5 and 1.1 seconds.
        selectedCell = battle.Grid.IndexOf(new Hex(2, 1));
        (backupEdge, edgeShownUntil) = (0, GameTime.RealNow + 3);
        yield return Wait.Seconds(0.5f);
        TimedShot("close");
        yield return Wait.Seconds(0.3f);

        Aim(distance: 3.2f, yaw: 20, pitch: 35);
        yield return Wait.Seconds(0.3f);
        TimedShot("units");
        yield return Wait.Frame;
        selectedCell = NoCell;
        yield return Wait.Seconds(0.5f);
        Aim(far, yaw: 0, pitch: 58);
    }

    IEnumerable<Wait> FieldTour()
    {
        StartField(radius: 22, perSide: 300);
        yield return Wait.Seconds(5);
        TimedShot("field");
        yield return Wait.Seconds(0.5f);

        // A hero may still be marching in at the rim, beyond where the focus usually goes.
        float leash = Rig!.leash;
        // The old leash is put back after the loop, together with the focus.
        Rig.leash = float.PositiveInfinity;
        foreach (string name in (string[])["hero-a", "hero-b"])
        {
            // Searched again on each pass, because the battle goes on during the waits and a hero
            // may have fallen or moved. With none alive the loop is left rather than the tour, so
            // the rig is still restored.
            if (battle.Fighters.Find(fighter => fighter.Def.Type == PawnType.Hero && !fighter.Dead) is not { } hero)
                break;
            Rig.focus = CellPos(hero.Cell);
            Aim(distance: 3.2f, yaw: 30, pitch: 30);
            yield return Wait.Seconds(0.4f);
            Shots.Capture(name);
            yield return Wait.Seconds(0.6f);
        }
        (Rig.leash, Rig.focus) = (leash, Vector3.Zero);
    }

    IEnumerable<Wait> DuelShots(string name, Duellist attacker, Duellist defender)
    {
        const int Radius = 4;
        const int Pictures = 3;
        (attackerHero, defenderHero, startLevel) = (attacker.Choice, defender.Choice, 6);
        (HeroLoadout first, HeroLoadout second) = (Loadout(Scenarios.Attacker)!, Loadout(Scenarios.Defender)!);
        (first.PortraitId, first.Tier) = (attacker.Portrait, attacker.Tier);
        (second.PortraitId, second.Tier) = (defender.Portrait, defender.Tier);
        // Both soldier counts are 0, which leaves the two heroes to fight alone.
        Use(Scenarios.Field(Radius, perSide: 0, level: 1, first, second, defenders: 0), "Duel", Radius);
        // SiegeTour set the speed to 4, too fast for pictures of single blows.
        speed = 1;
        Aim(distance: 4.5f, yaw: 60, pitch: 30);

        for (int picture = 0; picture < Pictures; picture++)
        {
            // The pictures fall at about 2.2, 3.5 and 4.8 seconds into the duel.
            yield return Wait.Seconds(picture == 0 ? 2.2f : 1.3f);
            TimedShot($"duel-{name}-{picture}");
        }
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>
    /// Films the hero panel over the running view, then the lineup with the battle paused.
    /// startLevel goes back to 1 from the 6 that the duels left, and the wait after the first
    /// picture keeps these changes out of it.
    /// </summary>
    IEnumerable<Wait> PanelAndLineupShots()
    {
        (attackerHero, defenderHero, tab) = (1, 3, 1);
        yield return Wait.Seconds(0.3f);
        TimedShot("panel-heroes");
        yield return Wait.Seconds(0.3f);

        (tab, startLevel, paused, lineup) = (0, 1, true, true);
        ClearHeroes();
        Aim(distance: 6, yaw: 0, pitch: 20);
        yield return Wait.Seconds(0.5f);
        TimedShot("lineup");
        yield return Wait.Seconds(0.5f);
    }
}
