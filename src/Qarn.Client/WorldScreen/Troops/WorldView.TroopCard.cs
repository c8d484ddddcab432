/*
 * Opens, refreshes and builds the card for the troop in troopShown. RefreshTroopCard is the way in
 * for each update: it checks that the troop still exists, makes a text key with TroopKeyOf and
 * calls BuildTroopCard only if ClearFor accepts that key. The left side shows the troop's shape,
 * the right side its formation, attack order and a panel chosen by troopPick. Anything newly drawn
 * must also go into the key, or the card can show old values. RebuildTroopCard clears the key to
 * force a fresh build.
 */
using System.Text;
using Qarn.Sim;

namespace Qarn.Client;

// The troop card: how one of my troops stands and whom it attacks first, beside its actions or one unit's panel.
public sealed partial class WorldView
{
    /// <summary>
    /// Negative so that it can't be an index into Troops; the code tests for troopPick &lt; 0.
    /// </summary>
    const int NoUnitPicked = -1;
    const float TroopRightX = 770;
    const float TroopSideWidth = 810;

    /// <summary>
    /// The order here is the order of the buttons. Six columns 135 apart end at 675 + 127 = 802,
    /// within the 810 of TroopSideWidth, so a seventh kind would not fit.
    /// </summary>
    static readonly int[] AttackOrderKinds =
    [
        PawnType.Pikeman,
        PawnType.Peltast,
        PawnType.Archer,
        PawnType.Sowar,
        PawnType.Machine,
        PawnType.Hero,
    ];

    internal readonly WorldCard troopCard = new(CardStyle.Troop);
    /// <summary>
    /// The troop on the card; CloseTroopCard sets it to null.
    /// </summary>
    internal WorldArmy? troopShown;

    /// <summary>The unit whose panel shows in place of the troop's actions.</summary>
    internal int troopPick = NoUnitPicked;

    /// <summary>
    /// Made anew by each BuildTroopCard before TroopActions or UnitPanel runs, so an older
    /// reference must not be kept across builds.
    /// </summary>
    RectNode troopSide = null!;

    public bool TroopCardOpen => troopCard.IsOpen;

    string TroopsOfLimit => $"{world.Armies.Count(army => army.Owner == Me)}/{world.MaxArmiesOf(Me)}";

    public void OpenTroopCard(WorldArmy? a)
    {
        if (a == null)
            return;
        CloseSheet();
        // Must come before the assignment below, since closing sets troopShown to null.
        CloseTroopCard();
        (troopShown, troopPick) = (a, NoUnitPicked);
        troopCard.Open(bottomBar, CloseTroopCard, RefreshTroopCard);
        // The forge and unit cards open over this one, so they are named here as the cards it
        // gives way to.
        troopCard.StandsAside = () => ForgeCardOpen || UnitCardOpen;
        RefreshTroopCard();
    }

    public void CloseTroopCard()
    {
        troopShown = null;
        troopCard.Close();
    }

    public void RefreshTroopCard()
    {
        if (!troopCard.BeginRefresh())
            return;
        // A troop can leave the world while its card is open; the card then closes instead of
        // drawing it.
        if (troopShown == null || !world.Armies.Contains(troopShown))
        {
            CloseTroopCard();
            return;
        }
        // The troop may have lost units since the pick. This has to come before the key is made,
        // because both the key and the unit panel use troopPick as an index.
        if (troopPick >= troopShown.Troops.Count)
            troopPick = NoUnitPicked;
        // Read before ClearFor is given the new key. A null key, as RebuildTroopCard leaves it,
        // makes the tiles of the shape bounce in; an ordinary refresh draws them still.
        bool animate = troopCard.Key == null;
        if (troopCard.ClearFor(TroopKeyOf(troopShown)))
            BuildTroopCard(troopShown, animate);
    }

    /// <summary>Builds the card again, if it is open, whether or not its state has changed.</summary>
    internal void RebuildTroopCard()
    {
        troopCard.Key = null;
        RefreshTroopCard();
    }

    /// <summary>
    /// Refreshes without clearing the key, so a command that changes nothing on the card doesn't
    /// redraw it.
    /// </summary>
    void TroopDo(Command c)
    {
        SayOutcome(WorldSession.Do(c), null, UiTheme.Good);
        RefreshTroopCard();
    }

    /// <summary>
    /// Made anew at each call from the troop's present state, including whether it stands on its
    /// own ground.
    /// </summary>
    TroopRefusals RefusalsOf(WorldArmy troop) => new(world, troop, OwnGround(troop));

    /// <summary>What the card shows of the troop, its realm's stock and drill, and what its buttons would say.</summary>
    string TroopKeyOf(WorldArmy a)
    {
        // The letters and marks between the values show where each group starts, so that numbers
        // of different groups are less likely to run into the same text.
        var key = new StringBuilder();
        key.Append(a.Formation).Append('|').Append(troopPick).Append('|').Append(a.Cell).Append(a.Marching);
        key.Append(a.BattleId != 0);
        foreach (var unit in a.Troops)
            key.Append(',').Append(unit.Id).Append(':').Append(unit.Level).Append(unit.Mounted ? "h" : "");
        key.Append("|horses").Append(MyRealm?.Horses ?? 0);
        // Slots, places and priority may each be null and then add nothing.
        foreach (byte slot in World.SlotsOf(a) ?? [])
            key.Append('.').Append(slot);
        foreach (var place in a.Places ?? [])
            key.Append('f').Append(place);
        foreach (int kind in a.Priority ?? [])
            key.Append('p').Append(kind);
        if (MyRealm is { } realm)
            AppendRealmKey(key, realm, a);
        // The last part follows the side panel: the whole troop's key with no unit picked,
        // otherwise the key of the picked unit.
        return StateKey.Of(
            key,
            (TroopsOfLimit, a.Hero?.HeroId, a.Together, saddleQ, world.MaxUnitLevel(Me)),
            World.ShapeText(World.ShapeOf(a, out var hero), hero),
            troopPick < 0 ? TroopActionsKey(a) : UnitPanelKey(new TroopUnit(a, troopPick))
        );
    }

    void AppendRealmKey(StringBuilder key, Realm realm, WorldArmy a)
    {
        foreach (var (piece, count) in realm.Armoury)
            key.Append('a').Append(piece).Append('=').Append(count);
        // Only this troop's orders are listed one by one; the length of the whole queue follows
        // separately.
        foreach (var order in realm.DrillQueue.Where(order => order.Army == a.Id))
            key.Append('d').Append(order.Unit).Append(order.Job);
        // The time left is divided by 1000, so the key, and with it the card, changes as the
        // countdown runs, not with each millisecond. With an empty queue no time goes in, and the
        // card can rest.
        if (realm.DrillQueue.Count > 0)
            key.Append('q')
                .Append(realm.DrillQueue.Count)
                .Append(':')
                .Append((realm.DrillReadyMs - world.TimeMs) / 1000);
        foreach (int job in realm.Unlocked)
            key.Append('j').Append(job);
        key.Append('b').Append(realm.Amount(Res.Books)).Append('s').Append(realm.Amount(Res.Scrolls));
        key.Append('n').Append(world.DrillLevel(Me)).Append('k').Append(jobPick);
        for (int unit = 0; unit < a.Troops.Count; unit++)
            key.Append('x').Append(World.XpOf(a, unit));
        for (int unit = 0; unit < a.Troops.Count; unit++)
            key.Append('w').Append(World.SecondOf(a, unit));
    }

    /// <summary>
    /// Gives 0 without a realm, so captions and cost checks need no null case.
    /// </summary>
    int MyStock(int res) => MyRealm?.Amount(res) ?? 0;

    void BuildTroopCard(WorldArmy a, bool animate)
    {
        string leader = a.Hero == null ? "" : $"{Dot}led by a {Heroes.Get(a.Hero.HeroId)?.Name}";
        BodyHeading(troopCard, $"TROOP {a.Id}{Dot}{TroopsOfLimit} TROOPS", 590, 460);
        Gui.Text(troopCard.Body, $"{a.Troops.Count}/{World.MaxUnits} units{leader}", 44, GuiPack.Ink, Align.Center)
            .At(0, 92, CardStyle.Troop.Width, 56);
        TroopShape(a, animate);
        FormationModes(a);
        AttackOrder(a);
        troopSide = Gui.Block(troopCard.Body, GuiPack.Cream, "Unit").At(TroopRightX, 458, TroopSideWidth, 452);
        if (troopPick < 0)
            TroopActions(a);
        else
            UnitPanel(a, troopPick);
    }

    void TroopShape(WorldArmy troop, bool animate)
    {
        const string Enemy = $"THE ENEMY{Dot}the troop comes in from the bottom edge";
        var body = troopCard.Body;
        At(body, Enemy, 60, 166, 660, 30, 22, GuiPack.InkSoft, Align.Center);
        // ShapePreview returns the height it used, and the button and note are placed below it, so
        // they move with the size of the field.
        float foot = 200 + ShapePreview(troop, 60, 200, 660, animate);
        Gui.Button(body, "Set the formation", ButtonStyle.Primary, SetFormation, 70, 320).At(230, foot + 8, 320, 70);
        At(body, ArrivalNote(troop), 60, foot + 84, 660, 50, 21, GuiPack.InkSoft, Align.Center);

        void SetFormation()
        {
            // Closing sets troopShown to null, so the formation screen is opened with the troop
            // passed to TroopShape.
            CloseTroopCard();
            OpenFormation(troop);
        }
    }

    /// <summary>
    /// The first matching arm wins: without a formation, Together makes no difference to the text.
    /// </summary>
    static string ArrivalNote(WorldArmy troop) =>
        troop switch
        {
            { Formation: World.FormNone } => "No formation: they come in as they can and attack on their own.",
            { Together: true } => "Arrive together: each unit goes from its place straight to the fight.",
            _ => "Keep formation: the troop walks in as one block until it meets the enemy.",
        };

    void FormationModes(WorldArmy troop)
    {
        At(troopCard.Body, "Formation", TroopRightX, 160, TroopSideWidth, 40, 30, GuiPack.InkWarm);
        var modes = Gui.TopLeft(Ui.Rect(troopCard.Body, "Modes"), TroopRightX, 200, TroopSideWidth, 80);
        // The position in FormNames is the mode's number in the command. Five modes 162 apart end
        // at 648 + 154 = 802, just within the width.
        foreach (var (mode, name) in World.FormNames.Index())
        {
            string piece = PieceOfChoice(mode == troop.Formation);
            PieceButton(modes, piece, name, () => TroopDo(TroopCommands.Formation(troop, mode)), 14, 22)
                .At(162 * mode, 0, 154, 76);
        }
    }

    void AttackOrder(WorldArmy troop)
    {
        At(troopCard.Body, "Attack first", TroopRightX, 296, TroopSideWidth, 40, 30, GuiPack.InkWarm);
        var order = Gui.TopLeft(Ui.Rect(troopCard.Body, "Order"), TroopRightX, 340, TroopSideWidth, 76);
        foreach (var (column, kind) in AttackOrderKinds.Index())
        {
            // IndexOf gives -1 for a kind not in the order, so its rank is 0 and it shows in
            // yellow without a number; the first kind gets rank 1.
            int rank = Array.IndexOf(troop.Priority ?? [], kind) + 1;
            string name = PawnType.Name(kind);
            var (piece, caption) = rank > 0 ? (GreenPiece, $"{rank}. {name}") : (YellowPiece, name);
            PieceButton(order, piece, caption, () => TroopDo(TroopCommands.TogglePriority(troop, kind)), 13, 22)
                .At(135 * column, 0, 127, 72);
        }
        string note =
            troop.Priority != null
                ? "Tap a kind to add it to the order or take it out."
                : "None set: the nearest enemy first.";
        At(troopCard.Body, note, TroopRightX, 418, TroopSideWidth, 30, 20, GuiPack.InkSoft);
    }
}
