/*
 * Shows one unit's identity, experience and growth buttons beside its weapons, for the unit at
 * unitIndex in unitArmy. OpenUnitCard sets both, and RefreshUnitCard checks them again, makes a
 * key with UnitKeyOf and draws only if ClearFor accepts it. The buttons send commands through
 * UnitDo, which always forces a rebuild. Closing rebuilds the troop card, which stands aside while
 * this card is open.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The unit card: who one unit is and how it grows, beside its weapons.
public sealed partial class WorldView
{
    const float WhoLine = 480;
    const string OwnLandOnly = "Weapons and gear are changed on your own land, out of battle.";

    internal readonly WorldCard unitCard = new(CardStyle.Unit);
    WorldArmy? unitArmy;
    /// <summary>
    /// A unit is known only by its place in Troops, so it has to be checked against the count at
    /// each refresh.
    /// </summary>
    int unitIndex;

    public bool UnitCardOpen => unitCard.IsOpen;

    public void OpenUnitCard(WorldArmy? a, int unit)
    {
        // An index outside Troops is ignored, and a card already open stays as it is.
        if (a == null || unit < 0 || unit >= a.Troops.Count)
            return;
        (unitArmy, unitIndex, unitSlot) = (a, unit, 0);
        unitCard.Open(bottomBar, CloseUnitCard, RefreshUnitCard);
        RefreshUnitCard();
    }

    public void CloseUnitCard()
    {
        if (!UnitCardOpen)
            return;
        // Closed before the troop card is rebuilt, because that card stands aside for as long as
        // UnitCardOpen is true.
        unitCard.Close();
        RebuildTroopCard();
    }

    public void RefreshUnitCard()
    {
        if (!unitCard.BeginRefresh())
            return;
        // The troop may have gone, or lost units, since the card opened. Either case, or having no
        // realm, closes the card.
        bool there = unitArmy != null && world.Armies.Contains(unitArmy) && unitIndex < unitArmy.Troops.Count;
        if (!there || MyRealm is not { } realm)
        {
            CloseUnitCard();
            return;
        }
        // Brought back into range before the key and the weapon panels use it.
        if (unitSlot >= PieceSlotTitles.Length)
            unitSlot = 0;
        var unit = new TroopUnit(unitArmy!, unitIndex);
        // False means that nothing in the key has changed, so the drawn card stays.
        if (!unitCard.ClearFor(UnitKeyOf(unit, realm)))
            return;
        BodyHeading(unitCard, "UNIT", 610, 420);
        var who = Gui.Block(unitCard.Body, GuiPack.Cream, "Who").At(60, 110, 520, 760);
        UnitIdentity(who, unit);
        UnitProgress(who, unit);
        At(who, unit.Values, 20, 256, WhoLine, 240, 24, GuiPack.Ink);
        UnitGrowthButtons(who, unit, FirstJobFor(unit, realm));
        At(who, OwnLandOnly, 20, 676, WhoLine, 60, 18, GuiPack.InkSoft);
        UnitWeaponSlots(unit);
        UnitArmoury(unit, realm);
        UnitExclusives(unit, realm);
    }

    internal void RebuildUnitCard()
    {
        unitCard.Key = null;
        RefreshUnitCard();
    }

    /// <summary>
    /// Clears the key after the command, unlike TroopDo, so the card is drawn again even if the
    /// command changed nothing.
    /// </summary>
    void UnitDo(Command c, string? done)
    {
        SayOutcome(WorldSession.Do(c), done, UiTheme.Good);
        RebuildUnitCard();
    }

    /// <summary>
    /// Has to cover what the card draws, including the refusals on its buttons: a button's text can
    /// change with the troop's position while the unit itself stays the same.
    /// </summary>
    string UnitKeyOf(TroopUnit unit, Realm realm)
    {
        int job = FirstJobFor(unit, realm);
        var why = RefusalsOf(unit.Troop);
        return StateKey.Of(
            (unit.Def.Id, unit.Def.Level, unit.Xp, unit.Values, world.MaxUnitLevel(Me), job, DrillPlaceOf(unit)),
            (realm.Amount(Res.Books), realm.Amount(Res.Scrolls), why.Train(unit, job), why.Books, why.Scrolls),
            (
                unitSlot,
                world.WeaponSlots(Me),
                unit.Troop.Exclusive?.Id,
                unit.Troop.ExclusiveForged,
                World.CarrierOf(unit.Troop)
            ),
            why.ChangeWeapon,
            World.GearsOf(unit.Troop, unit.Index),
            realm.Armoury,
            realm.ExclusiveStore.Select(weapon => (weapon.Id, GradeOf(weapon)))
        );
    }

    /// <summary>
    /// Gives the first unlocked job whose basic kind is this unit's. Find returns 0 when none
    /// matches, so 0 stands both for that and for a unit that isn't waiting; callers tell them
    /// apart by WaitsForJob.
    /// </summary>
    static int FirstJobFor(TroopUnit unit, Realm realm) =>
        unit.WaitsForJob ? realm.Unlocked.Find(job => Jobs.BasicOf(job) == unit.Def.Id) : 0;

    static void UnitIdentity(RectNode who, TroopUnit unit)
    {
        var frame = Gui.TopLeft(Gui.Spawn("ItemFrame_01_Normal_Yellow", who), 20, 20, 150, 150);
        CentredPicture(frame, TroopIcon(unit.Def.Type), 110);
        string ownWeapon = Jobs.IsJob(unit.Def.Id) ? "its job's weapon is its own (free)" : "";
        At(who, unit.Name, 186, 24, 320, 44, 34, GuiPack.Ink);
        At(who, $"Lv.{unit.Def.Level}{Dot}{unit.LineName} line", 186, 72, 320, 32, 24, GuiPack.InkWarm);
        At(who, unit.WaitsForJob ? "no job yet" : ownWeapon, 186, 108, 320, 56, 20, GuiPack.InkSoft);
    }

    void UnitProgress(RectNode who, TroopUnit unit)
    {
        var bar = Gui.Block(who, GuiPack.SandDark, "XP").At(20, 186, WhoLine, 26);
        // The share scales the fill: 0.25 gives 120 of the bar's 480.
        Gui.Block(bar, UiTheme.Good, "Fill").At(0, 0, WhoLine * unit.XpShare, 26);
        // At Jobs.MaxLevel there is nothing left to train, so the realm's own cap is left out.
        string cap = unit.Def.Level < Jobs.MaxLevel ? $"{Dot}trains to Lv.{world.MaxUnitLevel(Me)}" : "";
        At(who, unit.XpLine + cap, 20, 216, WhoLine, 30, 20, GuiPack.Ink);
    }

    void UnitGrowthButtons(RectNode who, TroopUnit unit, int job)
    {
        var (troop, index) = unit;
        var why = RefusalsOf(troop);
        // A place of 0 or more means the unit is already in the drill queue, so the button calls
        // that training off instead of ordering more.
        var train =
            DrillPlaceOf(unit) >= 0
                ? Button(YellowPiece, CallOffTraining, TroopCommands.StopTraining(troop, index), "called off")
                : Button(
                    GreenPiece,
                    TrainCaption(),
                    TroopCommands.Train(troop, index, job),
                    "queued at the Drill Ground"
                );
        train.At(20, 506, WhoLine, 72).RefusedBy(why.Train(unit, job));
        Button(BluePiece, $"Book ({MyStock(Res.Books)})", TroopCommands.ReadBook(troop, index))
            .At(20, 590, 234, 72)
            .RefusedBy(why.Books);
        // The troop's own refusal comes first. Only without one is a unit turned away for having
        // no unlocked job, as UseScroll would then be given job 0.
        Button(YellowPiece, $"Scroll ({MyStock(Res.Scrolls)})", TroopCommands.UseScroll(troop, index, job))
            .At(266, 590, 234, 72)
            .RefusedBy(why.Scrolls ?? (unit.WaitsForJob && job == 0 ? "pick a job of its line first" : null));

        // The command is made when the card is drawn, not when the button is pressed, so it holds
        // the job and index of that moment. UnitKeyOf includes the job, so a change of it brings
        // new buttons.
        UiButton Button(string piece, string caption, Command command, string? done = null) =>
            PieceButton(who, piece, caption, () => UnitDo(command, done), 14, 30);

        string TrainCaption()
        {
            if (unit.WaitsForJob)
                return job != 0 ? $"Train as {TroopUnit.KindName(job)}" : "Pick its job (troop card)";
            // At level 4 under a cap of 6 this reads "Train to Lv.5"; at the cap no next level is
            // offered.
            return unit.Def.Level < world.MaxUnitLevel(Me) ? $"Train to Lv.{unit.Def.Level + 1}" : "Top level for now";
        }
    }
}
