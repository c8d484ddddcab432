/*
 * Shows the two draw banners in a popup, with either the piles of the last draw or the Ingot
 * trades below them. ShowMuster forgets the last draw, opens the popup and calls FillMuster, which
 * rebuilds the body from one's own profile and net.LastDraw. The buttons only send requests
 * through Net; new balances and drawn piles appear when FillMuster runs again, which RefreshPurse
 * does while the popup shows. Costs are checked here just to disable buttons and give the reason.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The Muster: fragments drawn from the hero and the weapon banner, and Ingots traded for the currencies that pay.
public sealed partial class Lobby
{
    const float MusterWidth = 1040;
    const float BannerHeight = 150;
    const float DrawnCellWidth = 180;
    const float DrawnCellHeight = 150;
    const float DrawnSpacing = 10;

    RectNode? musterBody;

    public void ShowMuster()
    {
        // One's own profile is needed as well as a connection, since the balances come from it.
        if (Net is not { Mine: not null } net)
        {
            ShowLogin();
            return;
        }
        // Must come before FillMuster, which would otherwise show the piles of an earlier visit in
        // place of the trade rows.
        net.LastDraw = null;
        musterBody = PopupBody(MusterWidth, "Muster", 14);
        FillMuster();
    }

    public void FillMuster()
    {
        if (musterBody == null)
            return;
        Clear(musterBody);
        // The body has been cleared by now, so without a profile the popup stays empty until a
        // later fill.
        if (Net is not { Mine: { } mine } net)
            return;
        Line(musterBody, "The Muster", 46, GuiPack.Ink, Align.Center, 60);
        Line(
            musterBody,
            "Heroes are drawn with Bronze Tallies, weapons with Smithing Stones. Most draws give 1 fragment; some give a pile "
                + $"(heroes 3, 9, 27 or 81; weapons 2, 4, 8 or 16). Ten draws always hold a pile, and every {Muster.BigPityAt}th draw without a big one gives one.",
            24,
            GuiPack.InkSoft,
            Align.Center
        );
        MusterBanner(
            Muster.HeroBanner,
            "Heroes",
            "Item_Card_01_Color",
            $"Fragments of the {HeroKit.Portraits.Length} named heroes: repair and raise their portraits.",
            mine.Tallies,
            mine.HeroSinceBig,
            TallyIcon
        );
        MusterBanner(
            Muster.WeaponBanner,
            "Exclusive weapons",
            "Gear_Weapons_Sword_01",
            $"Fragments of the {Rewards.Weapons.Length} soldiers' own weapons.",
            mine.Stones,
            mine.WeaponSinceBig,
            StoneIcon
        );
        // The drawn piles take the place of the trade rows, which come back when ShowMuster clears
        // LastDraw.
        if (net.LastDraw is { } drawn)
        {
            Drawn(drawn.Banner, drawn.Piles);
            return;
        }
        Line(
            musterBody,
            $"Trade Ingots: {Muster.IngotsPerTally} for a Bronze Tally or a Smithing Stone. You have <b>{mine.Ingots}</b> Ingots.",
            24,
            GuiPack.InkWarm,
            height: 36
        );
        // The last argument picks the currency by its sign: 1 trades for Bronze Tallies, -1 for
        // Smithing Stones.
        TradeRow(mine, "Bronze Tallies", TallyIcon, 1);
        TradeRow(mine, "Smithing Stones", StoneIcon, -1);
    }

    /// <summary>
    /// Draws one banner with its two draw buttons. The since argument counts the draws without a
    /// big pile, so the text counts down from BigPityAt, one less for each such draw.
    /// </summary>
    void MusterBanner(byte banner, string title, string icon, string blurb, int balance, int since, string currency)
    {
        float width = popupInner;
        var frame = Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", musterBody!);
        frame.Name = title;
        Ui.Size(frame, height: BannerHeight);
        Gui.Picture(frame, icon, 96).At(24, 27, 96, 96);
        string soft = UiTheme.Html(GuiPack.InkSoft);
        string names = Muster.CurrencyNames(banner);
        // Text and buttons share the width from fixed offsets: the text ends at width - 356, Draw
        // 1 runs from width - 350 to width - 190, and Draw 10 from width - 178 to width - 18.
        // Moving one means moving the others.
        Gui.Text(
                frame,
                $"<b>{title}</b>\n<size=21>{blurb}</size>\n"
                    + $"<size=20><color={soft}>You have {balance} {names} · big pile in {Muster.BigPityAt - since} draws</color></size>",
                28,
                GuiPack.Ink
            )
            .At(136, 10, width - 492, 130)
            .AutoSize(16, 28);
        Gui.Picture(frame, currency, 34).At(width - 362, 8, 34, 34);
        var one = Gui.Button(frame, "Draw 1", ButtonStyle.Primary, () => Net?.Draw(banner, 1), 76, 160);
        // Interactable and Why are set together, so that a disabled button has its reason and an
        // enabled one has none.
        one.At(width - 350, 37, 160, 76);
        (one.Interactable, one.Why) = balance >= 1 ? (true, null) : (false, "needs 1 " + Muster.CurrencyName(banner));
        var ten = Gui.Button(frame, "Draw 10", ButtonStyle.Gold, () => Net?.Draw(banner, 10), 76, 160);
        ten.At(width - 178, 37, 160, 76);
        (ten.Interactable, ten.Why) = balance >= 10 ? (true, null) : (false, "needs 10 " + names);
    }

    void Drawn(byte banner, List<(byte Kind, int Id, int Count)> piles)
    {
        Line(musterBody!, "You drew", 30, GuiPack.Orange, height: 40);
        // Ten piles are more than a low screen has room for under the banners: they scroll.
        var area = Ui.Rect(musterBody!, "Drawn area");
        var list = Scroller(area, 0);
        var grid = Ui.Rect(list, "Drawn");
        var layout = grid.Add<GridLayout>();
        layout.Cell = new Vector2(DrawnCellWidth, DrawnCellHeight);
        layout.Spacing = new Vector2(DrawnSpacing);
        // A row of n cells has only n - 1 gaps, so one gap is added to the width before dividing.
        // An inner width of 1000 would give 1010 / 190, cut to 5 columns, which take 940. At least
        // one column is kept on a narrow popup.
        layout.Columns = Math.Max(1, (int)((popupInner + DrawnSpacing) / (DrawnCellWidth + DrawnSpacing)));
        layout.Align = Align.Top;
        Ui.FitContent(grid, width: false, height: true);
        foreach (var (kind, id, count) in piles)
        {
            // Big is tested first, since a big pile would also pass count > 1 and get the plum
            // frame instead of the yellow one.
            string frame =
                Muster.Big(kind, count) ? "ItemFrame_01_Normal_Yellow"
                : count > 1 ? "ItemFrame_01_Normal_Plum"
                : "ItemFrame_01_Normal_Gray";
            var cell = Gui.Spawn(frame, grid);
            string name;
            // The kind of a pile is compared with the banner's number. A weapon's id is named
            // through UnitLabel, while the other branch uses the id as that of a hero's portrait.
            if (kind == Muster.WeaponBanner)
            {
                Gui.Picture(cell, "Gear_Weapons_Sword_01", 80).Pin(Anchors.Top, 0, -12, 80, 80);
                name = UnitLabel(id);
            }
            else
            {
                var holder = Box(cell, "Picture", 90, 90);
                Ui.At(holder, Anchors.Top, Anchors.Top, new Vector2(0, -8), new Vector2(90));
                Avatar(holder, Avatars.PortraitPrefix + id, 0, 90);
                name = Rewards.Name(0, id);
            }
            // Piles get white outlined text to read on the yellow and plum frames; single
            // fragments get dark text on grey.
            bool pile = count > 1;
            Gui.Text(
                    cell,
                    $"{name}  <b>x{count}</b>",
                    20,
                    pile ? Color.White : GuiPack.Ink,
                    Align.Center,
                    outline: pile
                )
                .At(8, 100, DrawnCellWidth - 16, 44)
                .AutoSize(13, 20);
            Tween.PopIn(cell);
        }
        // Called once the cells are in the grid, as the height of the scrolled content follows
        // from them.
        FitScroll((RectNode)musterBody!.Parent!, area, list);
    }

    /// <summary>
    /// Draws one trade line. The sign goes into the amount sent, so Buy 10 sends 10 for tallies and
    /// -10 for stones.
    /// </summary>
    void TradeRow(PlayerProfile mine, string words, string icon, int sign)
    {
        float width = popupInner;
        var row = Row(musterBody!, "Trade " + words, 14, 76);
        Ui.Size(Gui.Picture(row, icon, 56), 56, 56);
        // 438 is what the rest of the row takes: the icon's 56, two buttons of 170 and three gaps
        // of 14. The words get what is left, but no less than 160.
        Cell(row, words, 26, GuiPack.Ink, Math.Max(160, width - 438), 76);
        int ten = 10 * Muster.IngotsPerTally;
        // Null when there are enough Ingots, otherwise the reason handed to the button.
        string? one = mine.Ingots >= Muster.IngotsPerTally ? null : $"needs {Muster.IngotsPerTally} Ingots";
        Button(row, "Buy 1", ButtonStyle.Secondary, 170, 68, () => Net?.TradeIngots(sign), one);
        string? many = mine.Ingots >= ten ? null : $"needs {ten} Ingots";
        Button(row, "Buy 10", ButtonStyle.Secondary, 170, 68, () => Net?.TradeIngots(10 * sign), many);
    }
}
