/*
 * Builds the rows, buttons, tiles and popup frames that the battle test's pages are put together
 * from. The helpers keep no state of their own: a caller passes the current value and an action,
 * and the new value shows only when the page is built again. A popup is made in order, with
 * PopupFrame first, then its contents, then PopupButtons for the last row, and PopUp to animate
 * the finished card.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The small kit that every step of the sandbox's page, its popups and its HUD are built from.
public sealed partial class BattleView
{
    const float StepperHeight = 72;
    const float StepperButton = 80;
    const float StepperValue = 170;
    const string StarSprite = "Economy_Star_01_Yellow";

    static readonly Color PopupDim = new(0.05f, 0.04f, 0.03f, 0.55f);

    static Label Words(RectNode parent, string text, float size, Color? colour = null, Align align = Align.Left) =>
        Gui.Text(parent, text, size, colour ?? GuiPack.Ink, align);

    static Label Heading(RectNode parent, string text, Color? colour = null)
    {
        Label label = Gui.Text(parent, text, 34, colour ?? GuiPack.InkWarm, Align.Left);
        label.Bold = true;
        Ui.Size(label.Rect, height: 48);
        return label;
    }

    static RectNode Row(RectNode parent, float height, float spacing)
    {
        RectNode row = Ui.Rect(parent, "Row");
        Ui.HStack(row, spacing, align: Align.Left);
        Ui.Size(row, height: height);
        return row;
    }

    /// <summary>A grid whose <paramref name="perRow"/> cells fill the width exactly, as high as its rows.</summary>
    static RectNode Wrap(RectNode parent, int perRow, float height, float spacing, float width)
    {
        RectNode grid = Ui.Rect(parent, "Grid");
        var cells = grid.Add<GridLayout>();
        // The gaps come off before the division: three columns in a width of 700 with a spacing of
        // 8 are (700 - 16) / 3 = 228 wide each. perRow must be at least 1.
        cells.Cell = new Vector2((width - (perRow - 1) * spacing) / perRow, height);
        cells.Spacing = new Vector2(spacing, spacing);
        cells.Columns = perRow;
        Ui.Size(grid, width: width);
        Ui.FitContent(grid, width: false, height: true);
        return grid;
    }

    /// <summary>A choice among several: the chosen one stands out.</summary>
    static UiButton Choice(RectNode parent, string label, bool on, Action onClick, float height, float width) =>
        Gui.Button(parent, label, on ? ButtonStyle.Primary : ButtonStyle.Secondary, onClick, height, width);

    /// <summary>
    /// Neither button checks a range, so the two actions must keep the value within its limits. The
    /// row takes labelWidth plus 360: two buttons of 80, the value's 170 and three gaps of 10. The
    /// fixed widths keep the buttons in line when steppers with the same labelWidth are stacked.
    /// </summary>
    static void Stepper(RectNode parent, string label, string value, Action minus, Action plus, float labelWidth)
    {
        RectNode row = Row(parent, StepperHeight, 10);
        Ui.Size(Words(row, label, 28, GuiPack.InkSoft).Rect, labelWidth, StepperHeight);
        Gui.Button(row, "-", ButtonStyle.Round, minus, StepperHeight, StepperButton);
        Label shown = Gui.Text(row, value, 30, GuiPack.Ink, Align.Center, numbers: true);
        shown.Wrap = false;
        Ui.Size(shown.Rect, StepperValue, StepperHeight);
        Gui.Button(row, "+", ButtonStyle.Round, plus, StepperHeight, StepperButton);
    }

    /// <summary>A unit's square, with its icon, a number at the top and a name at the foot.</summary>
    static RectNode UnitTile(
        RectNode parent,
        int kind,
        string top,
        string bottom,
        string frame,
        float size,
        Action? onTap,
        string? icon = null
    )
    {
        RectNode tile = Gui.Spawn(frame, parent);
        tile.Size = new Vector2(size, size);
        Ui.Size(tile, size, size);
        // An icon passed in wins. Otherwise a negative kind gets the star, and a kind missing from
        // the table gets the icon of type 0. The row of level 1 is enough, as only its type is
        // read.
        icon ??= kind < 0 ? StarSprite : WorldView.TroopIcon(PawnTable.Get(kind, 1)?.Type ?? 0);
        // The parts scale with the tile: at a size of 92 the picture is 46 wide and the top number
        // about 15.6 high.
        Image picture = Gui.Picture(tile, icon, size / 2);
        Ui.At(
            picture.Rect,
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, 0.06f * size),
            new Vector2(size / 2, size / 2)
        );
        if (top.Length > 0)
        {
            Label number = Gui.Text(tile, top, 0.17f * size, Color.White, Align.TopLeft, numbers: true, outline: true);
            Gui.TopLeft(number.Rect, 8, -4, size - 12, 0.25f * size);
        }
        if (bottom.Length > 0)
        {
            Label name = Gui.Text(tile, bottom, 0.13f * size, Color.White, Align.Bottom, outline: true);
            Ui.At(name.Rect, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 4), new Vector2(size - 12, 0.3f * size));
            name.AutoSize(10, 0.13f * size);
        }
        // Without an action the tile is only a picture and takes no presses.
        if (onTap != null)
            Gui.Pressable(tile, onTap);
        return tile;
    }

    /// <summary>
    /// Only reports 0 or 1 to pick; the caller changes its own side field and asks for the redraw.
    /// The two tabs and their gap take 680 of the column's 700.
    /// </summary>
    void SideTabs(RectNode parent, int now, Action<int> pick)
    {
        RectNode row = Row(parent, 76, 10);
        Choice(
            row,
            $"Attacker  ({S.attacker.troops.Count} troops, {S.attacker.Units})",
            now == 0,
            () => pick(0),
            76,
            335
        );
        Choice(
            row,
            $"Defender  ({S.defender.troops.Count} troops, {S.defender.Units})",
            now == 1,
            () => pick(1),
            76,
            335
        );
    }

    static void WeatherButtons(RectNode parent, WeatherLevel now, Action<WeatherLevel> pick, float width)
    {
        RectNode grid = Wrap(parent, 3, 64, 8, width);
        // Walks the enum by value from None to Storm, so a level numbered outside that range gets
        // no button. The text below also leans on this order, turning blue from Raining up.
        for (var level = WeatherLevel.None; level <= WeatherLevel.Storm; level++)
        {
            // The closure needs its own copy, or every button would pick the value at which the
            // loop ends.
            WeatherLevel chosen = level;
            string name = level == WeatherLevel.None ? Lang.In("weather", "Clear") : World.LevelName(level);
            Choice(grid, name, level == now, () => pick(chosen), 64, -1);
        }
        Words(parent, Battle.Effects(now), 24, now < WeatherLevel.Raining ? GuiPack.InkSoft : DefenderInk);
    }

    /// <summary>The sprite of a class hero.</summary>
    static string HeroIcon(int hero) =>
        Array.IndexOf(Heroes.All, hero) switch
        {
            0 => "Gear_Shield_03_Blue",
            1 => "Gear_Weapons_Axe_01",
            2 => "Gear_Bow_01",
            _ => "Item_Book_02_Purple",
        };

    /// <summary>The dimmed layer and a framed card in its middle; returns the card, whose first child is the title.</summary>
    RectNode PopupFrame(string title, float width, float spacing, Action close)
    {
        // BuildTestPage must have made the popup layer before this is called.
        RectNode layer = testPopupLayer!;
        Image dim = Gui.Block(layer, PopupDim, "Dim");
        Ui.Fill(dim.Rect, 0);
        // Keeps presses from reaching the page underneath; a press on the dimmed part closes the
        // popup instead.
        dim.CatchesPointer = true;
        Gui.Pressable(dim.Rect, close);
        RectNode card = Gui.Card(layer, width, Gui.PopupBox, 50, 40, spacing);
        Ui.At(card, Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(width, 0));
        Label heading = Gui.Text(card, title, 40, GuiPack.Ink, Align.Center);
        Ui.Size(heading.Rect, height: 60);
        return card;
    }

    /// <summary>The row of closing buttons, last in a popup's card, which then pops in.</summary>
    static RectNode PopupButtons(RectNode card)
    {
        RectNode row = Row(card, 84, 10);
        // Row has just added this layout, aligned left, so Get finds it and only the alignment
        // changes.
        row.Get<StackLayout>()!.Align = Align.Right;
        return row;
    }

    static void PopUp(RectNode card) => Tween.PopIn(card, 0.38f, 0, 0.82f);
}
