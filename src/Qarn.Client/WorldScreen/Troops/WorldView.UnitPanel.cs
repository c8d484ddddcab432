/*
 * Draws the side panel for one unit of a troop and sends that unit's orders. UnitPanel settles one
 * job through JobPickFor and hands it to both the growth buttons and the job row, so that
 * captions, refusals and the train command agree on it. UnitPanelKey condenses state behind the
 * panel into one string for comparison. Training, books, scrolls, moves and saddling go out
 * through TroopDo, while a tap on a job changes only jobPick and rebuilds the card.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The troop card's side panel for one picked unit.
public sealed partial class WorldView
{
    const string CallOffTraining = "Call off its training";

    static readonly string SecondSlotShut = $"opens at Blacksmith Lv.{World.SecondSlotAt}";

    /// <summary>The job last chosen for a unit that waits for one.</summary>
    int jobPick;

    /// <summary>
    /// Zero-based place in the drill queue: 0 is the unit now in training, and a negative number
    /// means that it is not queued.
    /// </summary>
    int DrillPlaceOf(TroopUnit unit) => world.DrillOrderOf(Me, unit.Troop.Id, unit.Index);

    /// <summary>
    /// Slots count from 0, so with one weapon slot open, slot 0 passes and slot 1 is shut.
    /// </summary>
    bool IsSlotShut(int slot) => slot >= world.WeaponSlots(Me);

    /// <summary>
    /// PanelXpLine holds the countdown of the unit in training, so its key changes as the seconds
    /// do. The refusals are part of the key because they decide which buttons can be pressed.
    /// </summary>
    string UnitPanelKey(TroopUnit unit)
    {
        int job = JobPickFor(unit);
        var why = RefusalsOf(unit.Troop);
        return StateKey.Of(
            (unit.Index, job, PanelTrainCaption(unit, job), PanelXpLine(unit), MoveTargetOf(unit.Troop)?.Id),
            (why.Train(unit, job), why.Book(unit, job), why.Scroll(unit, job), why.Horse(unit.Def)),
            MyRealm?.Unlocked,
            World.GearsOf(unit.Troop, unit.Index),
            world.WeaponSlots(Me)
        );
    }

    void UnitPanel(WorldArmy a, int unit)
    {
        var picked = new TroopUnit(a, unit);
        int job = JobPickFor(picked);
        string title = $"{picked.Name}  Lv.{picked.Def.Level}{(picked.WaitsForJob ? Dot + "no job yet" : "")}";
        At(troopSide, title, 20, 12, SideLine, 42, 32, GuiPack.Ink);
        At(troopSide, picked.StatsLine, 20, 54, SideLine, 34, 20, GuiPack.InkSoft).AutoSize(12, 20);
        PanelGrowthButtons(picked, job);
        At(troopSide, PanelXpLine(picked), 20, 176, SideLine, 30, 21, GuiPack.InkWarm);

        var choices = Gui.TopLeft(Ui.Rect(troopSide, "Jobs"), 20, 250, SideLine, 72);
        if (picked.WaitsForJob)
            PanelJobs(choices, picked, job);
        else
            PanelWeaponSlots(choices, picked);
        PieceButton(troopSide, BluePiece, "Weapons", () => OpenUnitCard(a, unit)).At(20, 326, 380, 56);
        string footer = picked.WaitsForJob
            ? "Pick its job, then train it."
            : "Its job's weapon is its own; Weapon 1 and 2 take the Blacksmith's pieces.";
        At(troopSide, footer, 420, 330, TroopSideWidth - 440, 50, 18, GuiPack.InkSoft);
        PanelMoveButton(picked);
        PanelHorse(picked);
    }

    /// <summary>Of the unlocked jobs of its line: the one chosen here, else the one it drills for, else the first.</summary>
    int JobPickFor(TroopUnit unit)
    {
        // 0 stands for "no job to choose": the unit has its job already, or there is no realm to
        // unlock one.
        if (!unit.WaitsForJob || MyRealm is not { } realm)
            return 0;
        int[] open = Array.FindAll(Jobs.JobsOf(unit.Def.Id), realm.Unlocked.Contains);
        int drilled = realm.DrillQueue.ElementAtOrDefault(DrillPlaceOf(unit))?.Job ?? 0;
        // Order is the preference. jobPick is shared by all units, so it may belong to another
        // line: with jobs 3 and 4 open, a pick of 7 and a drill for 4, the search skips 7 and
        // returns 4. With none open it returns 0.
        int[] wishes = [jobPick, drilled, .. open];
        return Array.Find(wishes, open.Contains);
    }

    void PanelGrowthButtons(TroopUnit unit, int job)
    {
        var (troop, index) = unit;
        var why = RefusalsOf(troop);
        // Face and command turn on the same queue test as PanelTrainCaption; change them together,
        // or the button will say one thing and do another.
        var (piece, train) =
            DrillPlaceOf(unit) >= 0
                ? (YellowPiece, TroopCommands.StopTraining(troop, index))
                : (GreenPiece, TroopCommands.Train(troop, index, job));
        string book = $"Read a Book ({MyStock(Res.Books)})";
        string scroll = $"EXP Scroll ({MyStock(Res.Scrolls)})";
        Button(0, piece, PanelTrainCaption(unit, job), train).RefusedBy(why.Train(unit, job));
        Button(1, BluePiece, book, TroopCommands.ReadBook(troop, index)).RefusedBy(why.Book(unit, job));
        Button(2, YellowPiece, scroll, TroopCommands.UseScroll(troop, index, job)).RefusedBy(why.Scroll(unit, job));

        // The command is built when the panel is drawn and the tap sends that one, so a changed
        // job takes effect only after a rebuild.
        UiButton Button(int column, string face, string caption, Command command) =>
            PieceButton(troopSide, face, caption, () => TroopDo(command), 14, 24)
                .At(SideColumn(column), 92, SideButton, 76);
    }

    /// <summary>
    /// The queue is tested first because a unit still waiting for its job can be queued too. For a
    /// unit with a job, level 4 under a limit of 5 gives "Train to Lv.5"; at level 5 the next would
    /// be 6, which gives "Top level".
    /// </summary>
    string PanelTrainCaption(TroopUnit unit, int job)
    {
        int next = unit.Def.Level + 1;
        if (DrillPlaceOf(unit) >= 0)
            return CallOffTraining;
        if (unit.WaitsForJob)
            return job != 0 ? $"Train as {TroopUnit.KindName(job)}\n{TrainCostLine(next)}" : "Pick its job";
        return next <= world.MaxUnitLevel(Me) ? $"Train to Lv.{next}\n{TrainCostLine(next)}" : "Top level";
    }

    string TrainCostLine(int level)
    {
        // The cost array is indexed by resource. Books are named only when some are needed, and 90
        // seconds read as "1.5 min", 120 as "2 min".
        int[] cost = World.TrainLevelCost(level);
        string books = cost[Res.Books] > 0 ? $", {cost[Res.Books]} Book{Plural(cost[Res.Books])}" : "";
        return $"{cost[Res.Food]} food{books}, {world.TrainLevelSeconds(Me, level) / 60f:0.#} min";
    }

    /// <summary>
    /// Only place 0 shows a time, as DrillReadyMs is read for the head of the queue; place 1 reads
    /// as "number 2". The null-forgiving mark relies on a queued unit having a realm.
    /// </summary>
    string PanelXpLine(TroopUnit unit) =>
        (unit.WaitsForJob ? "Level 0: train it at the Drill Ground to take its job" : unit.XpLine)
        + DrillPlaceOf(unit) switch
        {
            < 0 => "",
            0 => $"{Dot}training: {SecondsUntil(MyRealm!.DrillReadyMs)} s to the next level",
            var place => $"{Dot}number {place + 1} in the Drill Ground's queue",
        };

    /// <summary>
    /// Locked jobs are shown as well, with a refusal that says how to unlock them.
    /// </summary>
    void PanelJobs(RectNode row, TroopUnit unit, int chosen)
    {
        // Five jobs fill the row; a sixth would start at its right end.
        const float Pitch = SideLine / 5;
        At(troopSide, "Its job", 20, 212, 300, 34, 24, GuiPack.InkWarm);
        foreach (var (column, job) in Jobs.JobsOf(unit.Def.Id).Index())
            PieceButton(row, PieceOfChoice(job == chosen), TroopUnit.KindName(job) ?? "Job", () => Pick(job), 12, 20)
                .At(Pitch * column, 0, Pitch - 8, 68)
                .RefusedBy(world.JobUnlocked(Me, job) ? null : "pick it in a Barracks job slot first");

        void Pick(int job)
        {
            // The pick outlives this unit, which is why JobPickFor checks it against the open
            // jobs. The rebuild gives the train button a command with the new job.
            jobPick = job;
            RebuildTroopCard();
        }
    }

    void PanelWeaponSlots(RectNode row, TroopUnit unit)
    {
        const float Pitch = SideLine / 2;
        At(troopSide, "Weapon 1 and Weapon 2", 20, 212, 400, 34, 24, GuiPack.InkWarm);
        for (int slot = 0; slot < PieceSlotTitles.Length; slot++)
        {
            int piece = SlotItem(unit.Troop, unit.Index, slot);
            // This text is used only for a slot without a piece: a piece is named even where the
            // slot counts as shut.
            string vacant = IsSlotShut(slot) ? SecondSlotShut : "empty";
            string caption = piece != 0 ? $"{ItemName(piece)} ({Items.StudyOf(piece)}/{Items.MaxStudy})" : vacant;
            PieceButton(row, PieceOfChoice(piece != 0), caption, () => OpenUnitCard(unit.Troop, unit.Index), 12, 20)
                .At(Pitch * slot, 0, Pitch - 8, 68);
        }
    }

    /// <summary>
    /// The first other troop of the player on the same plot that stands still, is in no battle and
    /// has room for one more. Null means that there is none, and the move then makes a new troop.
    /// </summary>
    WorldArmy? MoveTargetOf(WorldArmy troop) =>
        world.Armies.Find(other =>
            other is { Marching: false, BattleId: 0, Troops.Count: < World.MaxUnits }
            && other.Owner == Me
            && other != troop
            && other.Cell == troop.Cell
        );

    void PanelMoveButton(TroopUnit unit)
    {
        var target = MoveTargetOf(unit.Troop);
        string caption = target != null ? $"Move to troop {target.Id}" : "Move to a new troop";
        PieceButton(troopSide, YellowPiece, caption, Move).At(20, 390, 380, 76);

        void Move()
        {
            // The pick refers to a unit of this troop, which the move takes away, so it is dropped
            // before the command goes out.
            troopPick = NoUnitPicked;
            TroopDo(TroopCommands.Move(unit.Troop, unit.Index, target));
        }
    }

    void PanelHorse(TroopUnit unit)
    {
        var (troop, index) = unit;
        bool rides = unit.Def.Mounted;
        // A negative saddleQ names no horse and must not reach HorseNames as an index.
        string saddle = saddleQ >= 0 ? $"Saddle ({World.HorseNames[saddleQ]})" : "Saddle";
        string caption = rides ? $"Unsaddle ({World.HorseNames[World.HorseQOf(troop, index)]} horse)" : saddle;
        // One command serves both ways: a rider sends on: false, a unit on foot sends on: true.
        var command = TroopCommands.Saddle(troop, index, on: !rides, saddleQ);
        PieceButton(troopSide, PieceOfChoice(!rides), caption, () => TroopDo(command))
            .At(420, 390, 300, 76)
            .RefusedBy(RefusalsOf(troop).Horse(unit.Def));
        // The hint describes what a horse would bring, so it is left out for riders and for units
        // that cannot ride.
        if (!rides && SoldierLines.CanRide(unit.Def))
            At(troopSide, "On a horse: " + unit.HorseEffect, 320, 216, 470, 28, 18, GuiPack.InkSoft, Align.Right);
    }
}
