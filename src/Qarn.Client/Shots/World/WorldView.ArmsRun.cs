/*
 * Drives a scripted run over the live world: ArmsShots stages a realm and a troop, then runs its
 * steps one after another, each opening a card or view, taking named shots and closing it again.
 * The steps share state, so their order counts: StageArms puts up the buildings that ArmsNear
 * later looks for, and SmithSlotPicks leaves the stock and gear that the forge shots show. A step
 * that lacks its plot, unit or target stops early and the run goes on with the next. The last call
 * looks inside the capital instead of ending the run.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-armstest": a realm with its war buildings and a mixed troop, and what a tap opens on its plots and beyond.
public sealed partial class WorldView
{
    const float CaptainClose = 2.6f;
    /// <summary>
    /// At most 14 rounds with 13 quarter-second waits between them, so 3.25 seconds; the loop stops
    /// sooner once no slot is left.
    /// </summary>
    const int SmithRounds = 14;

    /// <summary>
    /// The position in this list is the tab number written to forgeTab, so the order matters; the
    /// words only go into the shot names.
    /// </summary>
    static readonly string[] ForgeTabNames = ["blueprints", "forge", "inventory"];

    IEnumerable<Wait> ArmsShots()
    {
        speed = 2;
        yield return Wait.Seconds(2);
        if (MyFirstArmy is not { } troop)
        {
            EndRun("arms test: no troop");
            yield break;
        }
        StageArms(troop);
        yield return Wait.Seconds(1);

        yield return Wait.For(CaptainShots(troop));
        yield return Wait.For(EmptyPlotShots());
        yield return Wait.For(ScoutShots());
        yield return Wait.For(AreaShots(troop));
        yield return Wait.For(AltarShot());
        yield return Wait.For(HeroChoiceShots());
        yield return Wait.For(SmithSlotPicks());
        yield return Wait.For(ArmsForgeShots());

        string health = string.Join(' ', troop.Health ?? []);
        Log.Info($"[Qarn] arms test: heal rate at home {world.HealRate(Me, MyCapital)}, troop health {health}");
        LookInside(MyCapital);
    }

    void StageArms(WorldArmy troop)
    {
        StageRealm();
        foreach (int type in (int[])[World.Barracks, World.Blacksmith, World.Barn, World.Altar])
            PutNearHome(type);
        GiveMixedTroop(troop, armsLevels: true);
        // Runs after GiveMixedTroop, and needs at least three units in the troop, or index 2
        // throws.
        foreach (int unit in (int[])[0, 2])
            troop.Troops[unit] = SoldierLines.Mounted(troop.Troops[unit]);
        // The values repeat by unit index: units 0, 1 and 2 get 350, 1000 and 720, and unit 3 gets
        // 350 again. Health so ends up exactly as long as Troops.
        short[] healths = [350, 1000, 720];
        troop.Health = [.. troop.Troops.Select((_, unit) => healths[unit % healths.Length])];

        Realm realm = MyRealm!;
        (realm.Armoury[3102], realm.Armoury[3202], realm.Horses) = (3, 2, 4);
        // Adds to the blueprints the realm already has; LeaveOneSlotToChoose later picks its
        // armoury piece from this set.
        realm.Blueprints.UnionWith([3102, 3202]);
        (realm.Damaged[3102], realm.Damaged[3302]) = (3, 2);
    }

    /// <summary>
    /// A negative result means no cell fits, so check it before indexing the world with it.
    /// </summary>
    int ArmsNear(Func<int, bool> fits) => FirstAround(MyCapital, StagingRadius, fits);

    IEnumerable<Wait> CaptainShots(WorldArmy troop)
    {
        // Index 0 is a valid match; -1 fails the pattern and leaves the captain as it was.
        if (troop.Troops.FindIndex(unit => unit.Type == PawnType.Sowar) is >= 0 and var sowar)
            SendCommand(CommandKind.Captain, troop.Id, sowar);
        OpenTile(MyCapital);
        yield return ShotAfter(1.2f, "arms-tile-own");
        CloseSheet();
        // A tap on the capital opens its popup, which would stand over every later shot.
        Popup.CloseAll();
        FocusOn(MyCapital, CaptainClose);
        yield return ShotAfter(1.5f, "arms-captain");

        int barracks = ArmsNear(cell =>
            cell != MyCapital && world.Owner[cell] == Me && world.BuildingAt(cell).Type == World.Barracks
        );
        if (barracks < 0)
            yield break;
        int home = troop.Cell;
        // Moves the troop by writing its cell, not by a march, so the old cell is kept and put
        // back after the shot. AreaShots picks this same troop later.
        troop.Cell = barracks;
        FocusOn(barracks, CaptainClose);
        yield return Wait.Seconds(1.2f);
        Shot("arms-captain-aside");
        LogCaptainAside(troop, barracks);
        yield return Wait.Frame;
        troop.Cell = home;
        yield return Wait.Frame;
    }

    void LogCaptainAside(WorldArmy troop, int barracks)
    {
        // Needs both the captain's model and a main camera, because the log sets the world
        // position beside the screen position.
        if (captains.GetValueOrDefault(troop.Id).Model is not { } model || Camera.Main is not { } eye)
        {
            Log.Info("[Qarn] arms test: no captain model on the building's plot");
            return;
        }
        Log.Info(
            $"[Qarn] arms test: captain aside at {model.Position}, active {model.Active}, "
                + $"on screen {eye.ToScreen(model.Position)}, building at {Pos(barracks)}"
        );
    }

    IEnumerable<Wait> EmptyPlotShots()
    {
        int plot = ArmsNear(cell => cell != MyCapital && IsMyEmptyPlot(cell));
        if (plot < 0)
            yield break;
        OpenTile(plot);
        yield return ShotAfter(1.2f, "arms-tile-empty");
        OpenMarchPicker(plot);
        yield return Wait.Seconds(0.5f);
        // Looks for an army of ours that isn't already on the plot. The picker is rebuilt so the
        // shot shows the pick; with no such army it is shot as it opened.
        if (world.Armies.Find(army => army.Owner == Me && army.Cell != plot) is { } army)
        {
            Pick(army);
            BuildMarchPicker();
        }
        yield return ShotAfter(1, "arms-march");
        CloseMarchPicker();
    }

    IEnumerable<Wait> ScoutShots()
    {
        // Scans the map by cell index, so the lowest fitting index wins, not the nearest cell. The
        // default is -1 because 0 is a real cell.
        int target = Enumerable
            .Range(0, map.Width * map.Height)
            .FirstOrDefault(cell => IsFreeLand(cell) && world.CampAt(cell) == null && AtFourOrFive(cell), -1);
        if (target < 0)
        {
            Log.Info("[Qarn] arms test: no cell four or five steps out to scout");
            yield break;
        }
        // The garrison has to stand before the scout is sent, so that there is something to find.
        world.StoryGarrisons[target] = Scenarios.Troops(9, level: 2, offset: 3, Heroes.None);
        OpenTile(target);
        yield return ShotAfter(1.2f, "arms-tile-unknown");

        Log.Info($"[Qarn] arms test: scout sent ({Answer(CommandKind.Scout, target)})");
        // Steps by hand without yielding, so no frame passes until the loop is done. With
        // ScoutSteps at 4 the bound is 4 * 150 + 20 = 620 passes; it is worked out anew before
        // each pass.
        for (int ticks = 0; ticks < world.ScoutSteps(Me, target) * 150 + 20; ticks++)
            Step();
        OpenTile(target);
        yield return ShotAfter(1.2f, "arms-tile-scouted");
        CloseSheet();
    }

    bool AtFourOrFive(int cell) => map.Distance(cell, MyCapital) is 4 or 5;

    IEnumerable<Wait> AreaShots(WorldArmy troop)
    {
        AreaArmies.Open(MyCapital, onChanged: null);
        AreaArmies.Pick(troop, 0);
        yield return ShotAfter(1.2f, "arms-area");
        AreaArmies.Close();

        // Leaves when no Archer is found (-1); otherwise ranger holds the unit's index for the
        // rest of the method.
        if (troop.Troops.FindIndex(unit => unit.Type == PawnType.Archer) is not (>= 0 and var ranger))
            yield break;
        Log.Info($"[Qarn] arms test: a Ranger's axe ({Answer(CommandKind.Equip, troop.Id, ranger, 3101, "2")})");
        // Opened afresh after the Equip command, so the shot shows the unit as the command left
        // it.
        AreaArmies.Open(MyCapital, onChanged: null);
        AreaArmies.Pick(troop, ranger);
        yield return ShotAfter(1.2f, "arms-second");
        AreaArmies.Close();
    }

    IEnumerable<Wait> AltarShot()
    {
        int altar = ArmsNear(cell => world.BuildingAt(cell).Type == World.Altar);
        if (altar < 0)
            yield break;
        // Added before the tile opens, so the altar has a fallen hero to show.
        MyRealm!.FallenHeroes.Add(HeroLoadout.Default(Heroes.Mage));
        OpenTile(altar);
        yield return ShotAfter(1.2f, "arms-altar");
        CloseSheet();
        Popup.CloseAll();
    }

    static IEnumerable<Wait> HeroChoiceShots()
    {
        // The callbacks here and below do nothing, so a choice made in these windows changes
        // nothing in the run.
        HeroChoice.Show(_ => { });
        yield return ShotAfter(1.5f, "arms-hero-choice");
        HeroChoice.ShowRestart((_, _) => { });
        yield return ShotAfter(1.2f, "arms-restart");
        HeroChoice.Close();
    }

    IEnumerable<Wait> SmithSlotPicks()
    {
        int smithy = ArmsNear(cell => world.Owner[cell] == Me && world.BuildingAt(cell).Type == World.Blacksmith);
        if (smithy < 0)
            yield break;
        // Must agree with SmithLevel in LeaveOneSlotToChoose, which works out the last open slot
        // from it.
        world.Buildings![smithy].Level = 12;
        yield return Wait.Seconds(0.25f);

        Realm realm = MyRealm!;
        for (int round = 0; round < SmithRounds; round++)
        {
            int slot = world.NextSmithSlot(Me);
            if (slot < 0)
                break;
            // The next slot may have no entry yet, or an empty offer. Such a round picks nothing,
            // waits and asks again.
            if (slot < realm.SmithSlots.Count && realm.SmithSlots[slot].Offer is [var first, ..] offer)
            {
                // Array.Find gives 0 when nothing fits, which is why 0 is read as "no gear" below.
                int gear = Array.Find(offer, GearTable.IsGear);
                // Plain slots take gear on even rounds and the first item on odd ones, so both
                // kinds get picked. An offer [a, b] where only b is gear gives b in round 0 and a
                // in round 1. Exclusive slots take the first item in either case.
                bool takeFirst = World.IsExclusiveSlot(slot) || gear == 0 || round % 2 == 1;
                int pick = takeFirst ? first : gear;
                // SendCommand gives null when the command is accepted, and otherwise the refusal
                // that is logged.
                string answer = SendCommand(CommandKind.SmithSlot, slot, pick) ?? $"picked {pick}";
                Log.Info($"[Qarn] arms test: slot {slot + 1}: {answer}");
            }
            if (round + 1 < SmithRounds)
                yield return Wait.Seconds(0.25f);
        }
        LeaveOneSlotToChoose(realm);
    }

    static void LeaveOneSlotToChoose(Realm realm)
    {
        const int SmithLevel = 12;
        // SlotsOpenAt is a count, so 5 open slots make 4 the last index. The tests below cover a
        // count of zero and a list that doesn't reach that far.
        int last = World.SlotsOpenAt(SmithLevel) - 1;
        if (last >= 0 && last < realm.SmithSlots.Count && realm.SmithSlots[last].Picked != 0)
            realm.SmithSlots[last].Picked = 0;
        if (GearTable.All.FirstOrDefault(piece => realm.Blueprints.Contains(piece.Id)) is { } blueprint)
            realm.Armoury[blueprint.Id] = 2;
        realm.ExclusiveStore.Add(
            new ExclusiveGear
            {
                Id = 3101,
                Tier = 1,
                Effects = Exclusives.RollEffects(1, 1, 7),
            }
        );
        // Fills the stock last, after the picks, so the forge shots start from the same amount of
        // each resource.
        Array.Fill(realm.Stock, StagingStock * 1000L);
    }

    IEnumerable<Wait> ArmsForgeShots()
    {
        foreach (var (tab, name) in ForgeTabNames.Index())
        {
            forgeTab = tab;
            OpenForgeCard();
            yield return ShotAfter(1.2f, "arms-forge-" + name);
            CloseForgeCard();
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(0.5f);
    }
}
