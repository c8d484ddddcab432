/*
 * Shows what the player holds on the left of the window and moves it into the basket. Goods lists
 * the candidates, DrawGoods narrows them by the "tab" state and by what is held, and a tap on a
 * tile stores the goods number in "sel". DrawDetail then offers the adding buttons for that
 * selection, which call Put; its redraw brings the tiles and figures up to date. One number
 * identifies goods of any sort, and KindOf tells resources, horses and gear apart.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What the player can trade, and the row that puts it into the basket.
public static partial class MarketPopup
{
    // Kinds of goods, numbered like their tabs.
    const int ResourceKind = 1;
    /// <summary>
    /// These numbers are compared with the tab index, so they must keep the order of Tabs; 0 is the
    /// tab for all kinds.
    /// </summary>
    const int HorseKind = 2;
    const int GearKind = 3;

    const string HorsePic = "Item_Horseshoe_01_Silver";
    const int GoodsPerRow = 6;
    const int NoGoods = -1;
    /// <summary>
    /// Put reads a negative count as everything left. The value equals NoGoods, but one is a count
    /// and the other a goods number.
    /// </summary>
    const int AllThatIsLeft = -1;

    static readonly string[] Tabs = ["All", "Resources", "Horses", "Weapons, gear"];

    /// <summary>The resources of the player's era, horses, and the kinds of gear in its armoury.</summary>
    public static List<int> Goods(World w, int me)
    {
        // Resources are listed even when the player has none, and so are horses; DrawGoods drops
        // what isn't held. Gear comes from the armoury, where a missing realm counts as an empty
        // one, and its keys are turned into goods numbers.
        var resources = Enumerable
            .Range(0, Res.Count)
            .Where(res => World.Tradable(res) && Res.FromEra[res] <= w.EraOf(me));
        var pieces = w.RealmOf(me)?.Armoury.Where(held => held.Value > 0 && Items.IsPiece(held.Key)) ?? [];
        return [.. resources, World.HorseGoods, .. pieces.Select(held => World.PieceGoods(held.Key)).Order()];
    }

    /// <summary>
    /// Whatever is neither gear nor horses counts as a resource.
    /// </summary>
    public static int KindOf(int g) =>
        World.IsWeaponGoods(g) ? GearKind
        : g == World.HorseGoods ? HorseKind
        : ResourceKind;

    public static string Frame(int g) =>
        KindOf(g) switch
        {
            GearKind => "ItemFrame_01_Normal_Blue",
            HorseKind => "ItemFrame_01_Normal_Brown",
            _ => "ItemFrame_01_Normal_Gray",
        };

    public static string? Pic(int g) =>
        KindOf(g) switch
        {
            GearKind => WorldView.BlueprintIcon(Items.BlueprintOfPiece(World.WeaponOfGoods(g))),
            HorseKind => HorsePic,
            _ => WorldView.CostIconOf(g),
        };

    public static string Name(int g) => World.GoodsName(g);

    /// <summary>
    /// Leaves a margin of 8% on each side: at size 92 the picture is about 77 wide, set in by about
    /// 7.
    /// </summary>
    public static void Picture(RectNode parent, int g, float x, float y, float size) =>
        Pk.Img(parent, Pic(g), x + 0.08f * size, y + 0.08f * size, 0.84f * size, 0.84f * size);

    public static void DrawGoods(Popup p)
    {
        int tab = p.Get("tab");
        Pk.Text(p.Box, "Your goods", 44, 206, 300, 40, 30);
        foreach (var (index, caption) in Tabs.Index())
            Pk.Option(p.Box, index == tab, caption, 220 + 130 * index, 208, 124, 42, () => ShowTab(p, index), size: 17);
        Pk.Piece(p.Box, Pk.Beige, 40, 256, 700, 320);
        var held = Goods(Pk.W, Pk.Me).FindAll(goods => (tab == 0 || KindOf(goods) == tab) && Holds(goods));
        if (held.Count == 0)
            Pk.Text(p.Box, "Nothing of this kind to trade", 50, 366, 680, 60, 24, Pk.Soft, Align.Center);
        // Twelve tiles fill a page in two rows. Place 8 falls in column 2 of row 1, at x 274 and y
        // 404.
        foreach (var (place, goods) in Page(p, "page", held, 2 * GoodsPerRow, 590, 532))
            DrawGoodsTile(p, goods, 50 + 112 * (place % GoodsPerRow), 272 + 132 * (place / GoodsPerRow));
        DrawDetail(p, p.Get("sel", NoGoods));
    }

    /// <summary>
    /// Counts what lies in the basket too, unlike Left, so a tile stays on show when all of its
    /// goods are in the basket.
    /// </summary>
    static bool Holds(int goods) => Pk.W.GoodsOf(Pk.Me, goods) > 0;

    static void ShowTab(Popup popup, int tab)
    {
        // The old page number may not exist under another tab. It is reset before Set, which does
        // the redraw.
        popup.State["page"] = 0;
        popup.Set("tab", tab);
    }

    static void DrawGoodsTile(Popup popup, int goods, float x, float y)
    {
        var box = popup.Box;
        bool selected = popup.Get("sel", NoGoods) == goods;
        int left = Left(Pk.W, goods);
        // Drawn before the tile, so it lies behind it and shows as a rim 5 units wide.
        if (selected)
            Pk.Piece(box, "ItemFrame_01_Normal_Yellow", x - 5, y - 5, 110, 110);
        var tile = Pk.Piece(box, Frame(goods), x, y, 100, 100);
        // A second tap on the selected tile clears the selection.
        Pk.Tap(tile, () => popup.Set("sel", selected ? NoGoods : goods));
        // Fair values are in tenths of a food: 25 reads as 2.5, and 30 as 3.
        Pk.Tip(
            tile,
            $"{Name(goods)}  ·  {left}  ·  weight {World.WeightOf(goods)} each  ·  "
                + $"worth about {World.FairValueOf(goods) / 10.0:0.#} food each"
        );
        Picture(tile, goods, 4, 4, 92);
        // With 50 held and 20 in the basket, this reads 30 and the corner figure -20.
        Pk.Text(tile, $"{left:N0}", 0, 72, 92, 26, 19, Pk.White, Align.Right, outline: true, numbers: true);
        if (InBasket(goods) > 0)
            Pk.Text(tile, $"-{InBasket(goods)}", 4, 2, 92, 24, 17, Pk.White, outline: true, numbers: true);
        Pk.Text(box, Name(goods), x - 5, y + 100, 110, 32, 15, selected ? Pk.Orange : Pk.Ink, Align.Center, wrap: true);
    }

    static void DrawDetail(Popup popup, int goods)
    {
        const string Hint =
            "Tap goods, then +1 / +10 / +100 / Max to put them in the basket  ·  "
            + "exclusive weapons can't be sold or given";
        var box = popup.Box;
        Pk.Piece(box, Pk.Ivory, 40, 586, 700, 72);
        // The selection outlives the goods, which may be gone by this redraw; the hint then takes
        // the place of the buttons. NoGoods is tested first, so it isn't looked up as goods.
        if (goods == NoGoods || !Holds(goods))
        {
            Pk.Text(box, Pk.C(Pk.SOFT, Hint), 56, 590, 670, 64, 20, wrap: true);
            return;
        }
        Pk.Img(box, Pic(goods), 54, 603, 38, 38);
        Pk.Text(box, $"<b>{Name(goods)}</b> {Pk.C(Pk.SOFT, $"·  {Left(Pk.W, goods)} left")}", 98, 590, 256, 64, 21);
        Adder(0, "Button_02_Blue", "+1", 1);
        // Put cuts the count to what is left: +10 with 4 left puts in 4, and with none left it
        // only shows a toast.
        Adder(1, "Button_02_Blue", "+10", 10);
        if (KindOf(goods) == ResourceKind)
            Adder(2, "Button_02_Blue", "+100", 100);
        // Keeps its place for horses and gear too, leaving a gap where +100 would stand.
        Adder(3, "Button_02_Green", "Max", AllThatIsLeft);

        void Adder(int place, string piece, string caption, int count) =>
            Pk.Button(
                box,
                piece,
                caption,
                360 + 92 * place,
                598,
                86,
                50,
                () => Put(popup, goods, count),
                tip: "Into the basket",
                size: 22
            );
    }
}
