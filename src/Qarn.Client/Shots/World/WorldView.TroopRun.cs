/*
 * Stages a realm with a mixed troop, goes through the troop, unit, formation and forge cards, and
 * ends by sending the troop into a battle. StageTroop must come first, since the later parts count
 * on its unlocked units, stocked armoury and buildings. Orders go through Answer or SendCommand,
 * and the card is rebuilt afterwards to show their effect. A run that finds no troop, no plot or
 * no battle ends itself with a message; otherwise Watch takes over with the battle.
 */
using Qarn.Sim;

namespace Qarn.Client;

// "-trooptest": the troop card and what hangs off it, then the troop's own battle, which the battle screen shows.
public sealed partial class WorldView
{
    const int Guardian = 3202;
    const int HeadSlot = 2;
    /// <summary>
    /// Counted in real time, so the game speed does not stretch or shorten it.
    /// </summary>
    const float BattleDeadlineSeconds = 60;

    /// <summary>One <see cref="Hex"/> for each (q, r) pair; a last number without its partner is left out.</summary>
    public static List<Hex> FieldPlacesOf(short[]? places)
    {
        List<Hex> hexes = [];
        // Five numbers 1, 2, 3, 4, 5 give (1, 2) and (3, 4): at index 4 there is no partner, and
        // the loop stops. Null gives an empty list.
        for (int at = 0; places != null && at + 1 < places.Length; at += 2)
            hexes.Add(new Hex(places[at], places[at + 1]));
        return hexes;
    }

    IEnumerable<Wait> TroopShots()
    {
        speed = 2;
        yield return Wait.Seconds(2);
        if (MyFirstArmy is not { } troop)
        {
            EndRun("troop test: no troop");
            yield break;
        }
        int drill = StageTroop(troop);
        yield return Wait.Seconds(1);

        yield return Wait.For(TroopCardShots(troop));
        yield return Wait.For(JobUnitShots(troop));
        yield return Wait.For(FormationShots(troop));
        if (drill >= 0)
            yield return Wait.For(DrillGroundShot(drill));
        yield return Wait.For(TroopToBattle(troop));
    }

    /// <summary>
    /// Gives the Drill Ground's cell, or a negative number when it found no place, in which case
    /// its picture is skipped.
    /// </summary>
    int StageTroop(WorldArmy troop)
    {
        StageRealm();
        PutNearHome(World.Barracks);
        PutNearHome(World.Blacksmith);
        int drill = PutNearHome(World.DrillGround);
        if (drill >= 0)
            world.Buildings![drill].Level = 2;
        Realm realm = MyRealm!;
        foreach (int unit in (int[])[Guardian, 3102, 3302, 3402])
            UnlockOnce(realm, unit);
        // The two armoury counts are set after the troop is given, so they hold whatever that call
        // does to the stock.
        GiveMixedTroop(troop, armsLevels: false);
        (realm.Armoury[3102], realm.Armoury[Guardian]) = (3, 2);
        return drill;
    }

    /// <summary>
    /// The unlocked units are a list, which would take the same unit twice without this check.
    /// </summary>
    static void UnlockOnce(Realm realm, int unit)
    {
        if (!realm.Unlocked.Contains(unit))
            realm.Unlocked.Add(unit);
    }

    void PickOnTroopCard(int unit)
    {
        troopPick = unit;
        RebuildTroopCard();
    }

    /// <summary>
    /// Gives -1 when the troop has no job unit, and JobUnitShots stops on that.
    /// </summary>
    static int FirstJobUnit(WorldArmy troop) => troop.Troops.FindIndex(unit => Jobs.IsJob(unit.Id));

    IEnumerable<Wait> TroopCardShots(WorldArmy troop)
    {
        OpenTroopCard(troop);
        yield return ShotAfter(1.5f, "troop-card");
        PickOnTroopCard(0);
        yield return ShotAfter(0.8f, "troop-unit");
        string drilled = Answer(CommandKind.DrillJob, troop.Id, 0, Guardian);
        Log.Info($"[Qarn] troop test: a Knight to drill as a Guardian ({drilled})");
        RebuildTroopCard();
        yield return ShotAfter(1.5f, "troop-drill-unit");
        PickOnTroopCard(FirstJobUnit(troop));
        yield return ShotAfter(0.8f, "troop-drill-job");
        PickOnTroopCard(NoUnitPicked);
        yield return ShotAfter(0.8f, "troop-drill-troop");
    }

    IEnumerable<Wait> JobUnitShots(WorldArmy troop)
    {
        int unit = FirstJobUnit(troop);
        if (unit < 0 || MyRealm is not { } realm)
            yield break;
        int line = Jobs.BasicOf(troop.Troops[unit].Id);
        // Two of each piece that fits every line (0) or the unit's own, and one of each job, so
        // that GearUp has something to hand out.
        foreach (GearDef piece in GearTable.All.Where(piece => piece.Line == 0 || piece.Line == line))
            realm.Armoury[piece.Id] = 2;
        foreach (int job in Jobs.JobsOf(line))
            realm.Armoury[job] = 1;
        // Takes the player's Blacksmith with the highest cell number. Without one the step is
        // skipped.
        if (Enumerable.Range(0, map.Width * map.Height).LastOrDefault(IsMySmithy, -1) is >= 0 and var smithy)
            world.Buildings![smithy].Level = 8;
        yield return Wait.Seconds(1.2f);

        GearUp(troop, unit, line, realm);
        OpenUnitCard(troop, unit);
        yield return ShotAfter(1.5f, "troop-unitcard");
        // Head, body and cape have given way to two weapon slots: the last slot stands for the head.
        unitSlot = Math.Min(HeadSlot, PieceSlotTitles.Length - 1);
        unitCard.Key = null;
        RefreshUnitCard();
        yield return ShotAfter(0.8f, "troop-unitcard-head");
        CloseUnitCard();
        yield return Wait.Seconds(0.6f);
    }

    bool IsMySmithy(int cell) => world.Owner[cell] == Me && world.BuildingAt(cell).Type == World.Blacksmith;

    void GearUp(WorldArmy troop, int unit, int line, Realm realm)
    {
        int body = LastGear(piece => piece.Line == line && piece is { Tier: 3, Slot: 2 });
        int cape = LastGear(piece => piece.Line == line && piece is { Tier: 3, Slot: 3 });
        int head = LastGear(piece => piece is { Tier: 1, Slot: 1 });
        int[] jobs = Jobs.JobsOf(line);
        // Picks a job the unit does not have yet: normally the second of its line, or the third
        // when it already has the second. The line must therefore have at least three jobs in that
        // case.
        int job = troop.Troops[unit].Id == jobs[1] ? jobs[2] : jobs[1];
        string[] answers =
        [
            Answer(CommandKind.Equip, troop.Id, unit, body, "body"),
            Answer(CommandKind.Equip, troop.Id, unit, head, "head"),
            Answer(CommandKind.Equip, troop.Id, unit, cape, "cape"),
            Answer(CommandKind.Equip, troop.Id, unit, job, "2"),
        ];
        Log.Info($"[Qarn] troop test: gear on ({string.Join(", ", answers)})");
        // This goes straight into the realm's store, without an order, so it has no answer in the
        // log above.
        realm.ExclusiveStore.Add(
            new ExclusiveGear
            {
                Id = line,
                Tier = 2,
                Effects = Exclusives.RollEffects(2, 2, 5),
            }
        );
    }

    /// <summary>
    /// Gives 0 when no piece fits. The last match in table order wins.
    /// </summary>
    static int LastGear(Func<GearDef, bool> fits) => GearTable.All.LastOrDefault(fits)?.Id ?? 0;

    IEnumerable<Wait> FormationShots(WorldArmy troop)
    {
        string wedge = Answer(CommandKind.Formation, troop.Id, 1, s: WedgeText(troop));
        Log.Info($"[Qarn] troop test: a wedge on the 37 tiles ({wedge})");
        RebuildTroopCard();
        yield return ShotAfter(1, "troop-own");

        troopPick = NoUnitPicked;
        // The wedge's places are kept here, before the line formation is ordered, so that the last
        // order below can put them back.
        short[]? own = troop.Places;
        SendCommand(CommandKind.Formation, troop.Id, 2);
        SendCommand(CommandKind.Priority, troop.Id, s: "3,4");
        RebuildTroopCard();
        yield return ShotAfter(1, "troop-line");

        SendCommand(CommandKind.Formation, troop.Id, 1, s: PlacesText(FieldPlacesOf(own)));
        RebuildTroopCard();
        OpenForgeCard();
        yield return ShotAfter(1.2f, "troop-forge");
        CloseForgeCard();
        CloseTroopCard();
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Rows of one, two, three ... units from the front, each row centred, as far as the units go.</summary>
    internal static string WedgeText(WorldArmy troop)
    {
        // Rows count up from the front edge. For five units the rows hold 1, 2 and 2: the last one
        // stops early when the units run out.
        const int FrontRow = -World.ShapeRadius;
        var taken = new HashSet<long>();
        List<Hex> places = [];
        for (int row = 0; places.Count < troop.Troops.Count; row++)
        {
            for (int at = 0; at <= row && places.Count < troop.Troops.Count; at++)
            {
                // Whole-number division centres the row: row 1 covers q 0 and 1, row 2 covers -1
                // to 1, row 3 covers -1 to 2. Each place is marked as taken at once, or a later
                // unit could be given the same one.
                Hex place = World.NearestFreeShape(new Hex(at - row / 2, row + FrontRow), taken);
                taken.Add(ZoneTable.Key(place.Q, place.R));
                places.Add(place);
            }
        }
        // The hero is placed after the units, as near to the middle of the back row as they leave
        // room.
        Hex? hero = troop.Hero == null ? null : World.NearestFreeShape(new Hex(0, World.ShapeRadius), taken);
        return World.ShapeText(places, hero);
    }

    IEnumerable<Wait> DrillGroundShot(int drill)
    {
        UnlockOnce(MyRealm!, 3303);
        OpenTile(drill);
        yield return ShotAfter(1.6f, "troop-drill");
        CloseSheet();
        // A tap on the Drill Ground opens its popup, which would stand over the battle.
        Popup.CloseAll();
        yield return Wait.Seconds(0.5f);
    }

    IEnumerable<Wait> TroopToBattle(WorldArmy troop)
    {
        // The plot must be free, touch the player's land and hold no camp, so that the troop meets
        // only the garrison placed below.
        int plot = FirstAround(
            MyCapital,
            radius: 5,
            cell => IsFreeLand(cell) && world.Borders(Me, cell) && world.CampAt(cell) == null
        );
        if (plot < 0)
        {
            EndRun("troop test: no plot");
            yield break;
        }
        // The garrison is set before the troop is sent, so that it is there to fight on arrival.
        world.StoryGarrisons[plot] = Scenarios.Troops(14, level: 2, offset: 3, Heroes.None);
        Log.Info($"[Qarn] troop test: the troop sets off ({world.Send(troop, plot) ?? "ok"})");
        float deadline = GameTime.RealNow + BattleDeadlineSeconds;
        while (world.BattleAt(plot) == null && GameTime.RealNow < deadline)
            yield return Wait.Frame;
        // The loop also ends at the deadline, so the battle is looked up once more before it is
        // watched.
        if (world.BattleAt(plot) is { } battle)
            Watch(battle);
        else
            EndRun("troop test: no battle");
    }
}
