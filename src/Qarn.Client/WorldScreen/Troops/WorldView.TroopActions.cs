/*
 * Fills the troop card's side panel with what concerns the whole troop: its exclusive weapon,
 * growth, riders, drill queue and six buttons. BuildTroopCard calls TroopActions while no unit is
 * picked, and TroopKeyOf adds TroopActionsKey in the same case. Drawing and key must stay in step,
 * because the card is built again only when its key changes or is cleared. Five of the buttons
 * send a command for every unit through TroopDo; the sixth opens the forge card.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The troop card's side panel while no unit is picked: what the whole troop can do.
public sealed partial class WorldView
{
    const float SideLine = TroopSideWidth - 40;
    /// <summary>
    /// The 60 is two margins of 20 and two gaps of 10, which leaves (810 - 60) / 3 = 250 for each
    /// of three buttons.
    /// </summary>
    const float SideButton = (TroopSideWidth - 60) / 3;

    /// <summary>
    /// Columns 0, 1 and 2 start at 20, 280 and 540; the last button ends at 790, 20 short of the
    /// panel's edge.
    /// </summary>
    static float SideColumn(int column) => 20 + column * (SideButton + 10);

    /// <summary>A Blacksmith's weapon goes by its study, a weapon of the account by its tier.</summary>
    static string GradeOf(ExclusiveGear weapon) =>
        SmithExclusives.IsSmith(weapon)
            ? $"study {SmithExclusives.StudyOf(weapon)}/{Items.MaxStudy}"
            : Exclusives.TierName[weapon.Tier];

    /// <summary>
    /// Covers the lines and refusals that only this panel shows. The stock of books, saddleQ and
    /// the level cap also appear here, but TroopKeyOf already puts them in the key.
    /// </summary>
    string TroopActionsKey(WorldArmy troop)
    {
        var why = RefusalsOf(troop);
        return StateKey.Of(
            (ExclusiveCaption(troop), RidersLine(troop), DrillQueueLine(troop)),
            (why.TrainAll, why.Books, why.Forge, why.SaddleAll, why.UnsaddleAll, why.StopAll)
        );
    }

    void TroopActions(WorldArmy a)
    {
        At(troopSide, "The troop", 20, 14, SideLine, 40, 30, GuiPack.InkWarm);
        // The chosen look goes to a troop that carries no weapon.
        PieceButton(troopSide, PieceOfChoice(a.Exclusive == null), ExclusiveCaption(a), () => OpenExclusiveCard(a))
            .At(TroopSideWidth - 360, 6, 340, 56);
        At(troopSide, GrowthLine(a), 20, 58, SideLine, 90, 22, GuiPack.Ink);
        TroopButtons(a);
        At(troopSide, RidersLine(a), 20, 352, SideLine, 56, 20, GuiPack.InkSoft);
        if (DrillQueueLine(a) is { } queue)
            At(troopSide, queue, 20, 410, SideLine, 30, 22, GuiPack.InkSoft);
    }

    void TroopButtons(WorldArmy troop)
    {
        const int All = TroopCommands.EveryUnit;
        var why = RefusalsOf(troop);
        string books = $"Books for all ({MyStock(Res.Books)})";
        // A negative saddleQ means no kind of horse is picked, so the caption names none; the
        // command gets saddleQ either way.
        string saddle = saddleQ >= 0 ? $"Saddle all ({World.HorseNames[saddleQ]})" : "Saddle them all";
        // csharpier-ignore
        (string Piece, string Caption, string? Refusal, Action Press)[] buttons =
        [
            (GreenPiece,  "Train them all (queue)", why.TrainAll,    () => TroopDo(TroopCommands.Train(troop, All))),
            (BluePiece,   books,                    why.Books,       () => TroopDo(TroopCommands.ReadBook(troop, All))),
            (YellowPiece, "Forge weapons",          why.Forge,       OpenForgeCard),
            (BluePiece,   saddle,                   why.SaddleAll,   () => TroopDo(TroopCommands.Saddle(troop, All, on: true, saddleQ))),
            (YellowPiece, "Unsaddle all",           why.UnsaddleAll, () => TroopDo(TroopCommands.Saddle(troop, All, on: false))),
            (YellowPiece, "Stop training",          why.StopAll,     () => TroopDo(TroopCommands.StopTraining(troop, All))),
        ];
        // Three buttons to a row: index 4 goes to column 1 of the second row, at x 280 and y 260.
        foreach (var (index, button) in buttons.Index())
            PieceButton(troopSide, button.Piece, button.Caption, button.Press, 16, 24)
                .At(SideColumn(index % 3), 160 + 100 * (index / 3), SideButton, 84)
                .RefusedBy(button.Refusal);
    }

    static string ExclusiveCaption(WorldArmy troop) =>
        troop.Exclusive is { } weapon
            ? $"{TroopUnit.KindName(weapon.Id)}'s weapon · {GradeOf(weapon)}"
            : "Exclusive weapon";

    string GrowthLine(WorldArmy troop)
    {
        int cap = world.MaxUnitLevel(Me);
        // Machines are never counted as able to grow. A unit waiting for a job can be in both
        // counts.
        int growing = TroopUnit.AllOf(troop).Count(unit => unit.Def.Level < cap && !unit.IsMachine);
        int jobless = TroopUnit.AllOf(troop).Count(unit => unit.WaitsForJob);
        return "Tap a unit to train it, give it its job, a Book, a Scroll, a second weapon, or move it.  "
            + $"{growing} can still grow (to level {cap} at your Drill Ground); {jobless} at level 0 wait for a job.";
    }

    string RidersLine(WorldArmy troop)
    {
        int riders = troop.Troops.Count(unit => unit.Mounted);
        // The hint shows only for a partly mounted troop: 3 riders of 5 get it, 0 or 5 of 5 don't.
        string mixed = riders > 0 && riders < troop.Troops.Count ? " (all must ride to march faster)" : "";
        return $"{riders} riding · {MyRealm?.Horses ?? 0} horses in the Barn · "
            + $"{world.MarchMsPerTile(troop) / 1000f:0.0} s a tile{mixed}. A horse dies with its rider.";
    }

    /// <summary>
    /// Null, with no realm or no Drill Ground level, makes TroopActions leave the line out.
    /// Otherwise it gives this troop's orders first, then the whole queue against its limit.
    /// </summary>
    string? DrillQueueLine(WorldArmy troop)
    {
        if (MyRealm?.DrillQueue is not { } queue || world.DrillLevel(Me) == 0)
            return null;
        return $"{queue.Count(order => order.Army == troop.Id)} of these in the Drill Ground's queue{Dot}"
            + $"{queue.Count}/{world.DrillQueueMax(Me)} in all{Dot}a level each, paid when queued";
    }
}
