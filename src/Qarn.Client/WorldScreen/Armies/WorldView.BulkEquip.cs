/*
 * Draws the equipping page of the armies box, where one kind of piece is chosen and handed to many
 * units. BulkEquip picks the kinds in store and lays out the counts, grid, buttons and notes by a
 * BulkShape. The buttons collect slots through BulkSlots, which draws on BulkUnits, and PutInSlot
 * sends one command for each slot. Actions end by building the box again, so the chosen piece and
 * the scroll offset are kept in fields.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const string NoPiecesLeft = "No more weapons in warehouse. You have to forge more weapons";
    /// <summary>
    /// Four full lines on the wide page, eight on the tall one.
    /// </summary>
    const int MostBulkPieces = 16;
    /// <summary>
    /// A block is 88 high, which leaves 8 between lines.
    /// </summary>
    const float BulkLinePitch = 96;
    const float BulkX = 60;

    /// <summary>
    /// Where the equipping page's parts stand: its header, the grid of pieces and the buttons below it. A tall page
    /// has the header on two lines, two pieces to a line and the buttons two to a line.
    /// </summary>
    sealed record BulkShape(float HeaderY, float HeaderH, int Columns, float PieceW, float ButtonsBelow, float NotesH);

    // csharpier-ignore-start
    //                                         header y  h   columns  piece  buttons  notes
    static readonly BulkShape WideBulk = new(150,       40, 4,       335,   0,       60);
    /// <summary>
    /// Two pieces of 451 and the gap of 10 fill the 912 that the tall page has: 1032 less 2 × 50 at
    /// the list's edges and 2 × 10 inside.
    /// </summary>
    static readonly BulkShape TallBulk = new(230,       72, 2,       451,   84,      84);
    // csharpier-ignore-end

    static readonly Color ChosenPiece = new(1, 0.9f, 0.55f);
    static readonly Color DiamondPiece = new(0.82f, 0.92f, 1);
    static readonly Color EmeraldPiece = new(0.84f, 1, 0.86f);

    /// <summary>
    /// The id of the chosen piece, or 0 when the armoury has none, which disables the Fill buttons.
    /// </summary>
    int bulkPiece;

    /// <summary>How far the equipping page is scrolled, kept as it is drawn again.</summary>
    float bulkScroll;

    /// <summary>
    /// The units that bulk equipping may touch, each with its index in Troops; carriers, machines
    /// and heroes are left out. The query is lazy and reads the armies afresh each time it is
    /// walked.
    /// </summary>
    IEnumerable<(WorldArmy Army, int Unit)> BulkUnits() =>
        from army in OwnArmies
        where OwnGround(army)
        from unit in Enumerable.Range(0, army.Troops.Count)
        where unit != World.CarrierOf(army) && army.Troops[unit].Type is not (PawnType.Machine or PawnType.Hero)
        select (army, unit);

    void BulkEquip()
    {
        if (MyRealm is not { } realm)
            return;
        // An entry can stay in the armoury with less than one piece, so the amount is checked as
        // well as the key.
        var pieces = realm
            .Armoury.Keys.Where(id => Items.IsPiece(id) && realm.Armoury[id] >= 1)
            .OrderDescending()
            .ToList();
        // The choice outlives a redraw only while it is in store; otherwise the highest id takes
        // over, or 0 if the list is empty.
        if (!pieces.Contains(bulkPiece))
            bulkPiece = pieces.FirstOrDefault();

        int slots = world.WeaponSlots(Me);
        var shape = ArmiesTall ? TallBulk : WideBulk;
        var body = armiesBox.Body;
        // A tall box lower than its page, below a story line, scrolls the page under the toggles.
        bool scrolls = ArmiesTall && armiesBox.Size.Y < TallArmies.LeastHeight;
        if (scrolls)
        {
            // The page begins at the header, so the room is what is left below it, and the
            // header's own offset becomes 0 inside the page.
            float room = armiesBox.Size.Y - shape.HeaderY - TroopListFoot;
            body = Ui.ScrolledPage(Gui.TopLeft(Ui.Rect(body, "Equip"), 0, shape.HeaderY, armiesBox.Size.X, room));
            shape = shape with { HeaderY = 0 };
        }
        float width = TroopRowWidth - 2 * (BulkX - TroopListX);
        Gui.Text(body, BulkCounts(slots), 26, GuiPack.InkWarm).At(BulkX, shape.HeaderY, width, shape.HeaderH);
        // The grid begins below the header, as the buttons do below the grid.
        float gridTop = shape.HeaderY + shape.HeaderH + 10;
        int shown = Math.Min(pieces.Count, MostBulkPieces);
        for (int place = 0; place < shown; place++)
            BulkPieceBlock(body, pieces[place], place, shape, gridTop);
        // Rounds the number of lines up: 5 pieces in 4 columns give (5 + 3) / 4 = 2 lines, or 192.
        // No pieces give 0, and the buttons move up.
        float top = gridTop + 20 + (shown + shape.Columns - 1) / shape.Columns * BulkLinePitch;
        BulkButtons(body, slots, top, width, shape.ButtonsBelow);
        BulkNotes(body, top + shape.ButtonsBelow + 84, width, shape.NotesH, armouryEmpty: shown == 0);
        if (scrolls)
        {
            // The page is fitted once all its parts are drawn, as they decide how far it scrolls.
            // The kept offset is clamped because the new page may be shorter, and only then are
            // further scrolls recorded.
            Ui.FitScrolledPage(body);
            var scroll = body.GetAbove<ScrollView>()!;
            scroll.Offset = Math.Clamp(bulkScroll, 0, scroll.Range);
            scroll.Scrolled = offset => bulkScroll = offset;
        }
    }

    string BulkCounts(int slots)
    {
        // Made into a list because it is counted up to three times.
        var units = BulkUnits().ToList();
        string second = slots < 2 ? $"Weapon 2 opens at Blacksmith Lv.{World.SecondSlotAt}" : $"{Empty(2)} Weapon 2";
        return $"Equip weapons{Dot}{units.Count} unit{Plural(units.Count)} on your own land{Dot}empty: {Empty(1)} Weapon 1, {second}";

        int Empty(int slot) => units.Count(entry => World.GearOf(entry.Army, entry.Unit, slot) == 0);
    }

    void BulkPieceBlock(RectNode body, int piece, int place, BulkShape shape, float top)
    {
        // The choice is tested first, so a chosen diamond piece has the colour of the choice.
        var colour = Items.GemOf(piece) switch
        {
            _ when piece == bulkPiece => ChosenPiece,
            Items.Diamond => DiamondPiece,
            Items.Emerald => EmeraldPiece,
            _ => GuiPack.Cream,
        };
        float x = BulkX + place % shape.Columns * (shape.PieceW + 10);
        var block = Gui.Block(body, colour, "Piece")
            .At(x, top + place / shape.Columns * BulkLinePitch, shape.PieceW, 88);
        block.CatchesPointer = true;
        Gui.Picture(block, BlueprintIcon(Items.BlueprintOfPiece(piece)), 44).At(8, 8, 44, 44);
        string title = $"{Items.Name(piece)} ×{world.InStore(Me, piece)}  {Stars(Items.StudyOf(piece))}";
        float textWidth = shape.PieceW - 66;
        Gui.Text(block, title, 20, GuiPack.Ink).At(58, 2, textWidth, 28).AutoSize(12, 20);
        Gui.Text(block, PieceStats(piece), 15, GuiPack.InkSoft).At(58, 32, textWidth, 50).AutoSize(10, 15);
        Gui.Pressable(block, ThenRebuildArmies(() => bulkPiece = piece));
    }

    /// <param name="below">How far below the first two buttons the other two stand; 0 puts all four on one line.</param>
    void BulkButtons(RectNode body, int slots, float top, float width, float below)
    {
        string? noPiece = bulkPiece == 0 ? NoPiecesLeft : null;
        string? noSlot = slots < 2 ? $"Weapon 2 opens at Blacksmith level {World.SecondSlotAt}" : null;
        // On the tall page the second pair starts a new line at the left edge; on the wide one it
        // follows the first pair.
        float fillAllX = below > 0 ? BulkX : 760;
        Button("Fill empty Weapon 1", ButtonStyle.Go, () => FillEmptySlots(1, 1), BulkX, 0, 330, noPiece);
        // An empty armoury is named before a locked slot, as it stops both Fill buttons.
        Button("Fill empty Weapon 2", ButtonStyle.Go, () => FillEmptySlots(2, 2), 410, 0, 330, noPiece ?? noSlot);
        // With one slot open this fills only Weapon 1.
        Button("Fill all empty", ButtonStyle.Gold, () => FillEmptySlots(1, slots), fillAllX, below, 300, noPiece);
        // Aligned to the right edge of the page, and never disabled, since it needs no piece in
        // store.
        Button("Take all off", ButtonStyle.Danger, AskTakeAllOff, BulkX + width - 260, below, 260, refusal: null);

        void Button(string caption, ButtonStyle style, Action tapped, float x, float y, float w, string? refusal)
        {
            var button = Gui.Button(body, caption, style, tapped, 70, w).At(x, top + y, w, 70);
            Enable(button, refusal == null, refusal);
        }
    }

    static void BulkNotes(RectNode body, float top, float width, float height, bool armouryEmpty)
    {
        const string WhoTakesPieces =
            "Units on your own land, out of battle, take pieces; the one carrying an exclusive weapon fights alone. "
            + "One unit at a time: its card (Details, then the unit).";
        Gui.Text(body, WhoTakesPieces, 20, GuiPack.InkSoft).At(BulkX, top, width, height);
        if (armouryEmpty)
        {
            Gui.Text(body, NoPiecesLeft + " (the Blacksmith's Forge tab).", 28, GuiPack.InkSoft, Align.Center)
                .At(BulkX, top + height + 16, width, 80);
        }
    }

    /// <summary>
    /// Goes unit by unit, each with its slots from first to last, both included. The list is
    /// complete before any command is sent, so the commands can't change what is being walked. The
    /// condition reads as (gear != 0) == filled.
    /// </summary>
    List<(WorldArmy Army, int Unit, int Slot)> BulkSlots(int first, int last, bool filled) =>
        [
            .. from entry in BulkUnits()
            from slot in Enumerable.Range(first, last - first + 1)
            where World.GearOf(entry.Army, entry.Unit, slot) != 0 == filled
            select (entry.Army, entry.Unit, slot),
        ];

    void FillEmptySlots(int first, int last)
    {
        var (putOn, message) = HandOut(
            world.InStore(Me, bulkPiece),
            BulkSlots(first, last, filled: false),
            place => PutInSlot(place, bulkPiece)
        );
        // If at least one piece went on, the outcome counts as done and the message only follows
        // it; a refusal is shown only when none did.
        string done = $"{putOn} {Items.Name(bulkPiece)} put on{(message != null ? Dot + message : "")}";
        SayOutcome(putOn == 0 ? message ?? "no empty slot" : null, done, UiTheme.Good);
        BuildArmiesBox();
    }

    /// <summary>Counts the stock down by itself: online, the armoury shrinks only when the commands have come back.</summary>
    internal static (int PutOn, string? Message) HandOut<T>(int stock, IEnumerable<T> places, Func<T, string?> put)
    {
        // With a stock of 2 and three places that accept, the third ends the loop with 2 and
        // NoPiecesLeft; with just two places the message is null.
        int putOn = 0;
        string? firstRefusal = null;
        foreach (var place in places)
        {
            // Tested before sending, so a stock that exactly suffices gives no message. Refused
            // places use up no stock, and running out replaces an earlier refusal.
            if (putOn >= stock)
                return (putOn, NoPiecesLeft);
            if (put(place) is { } refusal)
                firstRefusal ??= refusal;
            else
                putOn++;
        }
        return (putOn, firstRefusal);
    }

    /// <summary>
    /// Returns the refusal, or null when the command was accepted. The slot travels as text, "w1"
    /// or "w2", and piece 0 empties it.
    /// </summary>
    static string? PutInSlot((WorldArmy Army, int Unit, int Slot) place, int piece) =>
        SendCommand(CommandKind.Equip, place.Army.Id, place.Unit, piece, $"w{place.Slot}");

    void AskTakeAllOff() =>
        AskPopup.Show(
            "Take all off?",
            "Every piece on your units on your own land goes back to the armoury.",
            "Take all off",
            TakeAllOff
        );

    void TakeAllOff()
    {
        // Count does the sending: it calls PutInSlot once for each filled slot and leaves refused
        // ones out of the number. Both slots are covered, however many are open now.
        int returned = BulkSlots(1, 2, filled: true).Count(place => PutInSlot(place, piece: 0) == null);
        Say($"{returned} piece{Plural(returned)} back in the armoury", UiTheme.You);
        BuildArmiesBox();
    }
}
