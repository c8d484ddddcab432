namespace Qarn.Client;

/// <summary>The row of tiles in which a building shows its orders, each with a red X and its time beneath.</summary>
/// <param name="Pitch">From one tile's left edge to the next.</param>
/// <param name="CrossSide">The size of the red X.</param>
/// <param name="BarY">The top of the first order's bar.</param>
public sealed record QueueRow(float Y, float Side, float Pitch, float CrossSide, float BarY)
{
    const int UsualSlots = 10;
    const float CrossOverhang = 8;

    public int Slots { get; init; } = UsualSlots;
    public float X { get; init; } = 44;
    public float CrossX { get; init; } = Side - CrossSide + CrossOverhang;
    public float BarHeight { get; init; } = 30;
    public float TimeY { get; init; } = BarY - 2;
    public float TimeHeight { get; init; } = 30;
    public float TimeSize { get; init; } = 22;

    /// <summary>"All 3 trained in 1:20".</summary>
    public static string AllDone(int count, string verb, long ms) =>
        $"All {count} {verb} in {Pk.C(Pk.BLUE, Pk.Clock(ms))}";

    /// <summary>The time of a whole queue: what is left of the first order, and all of the others.</summary>
    public static long TotalMs(long firstLeftMs, IEnumerable<long> durations) =>
        Math.Max(0, firstLeftMs) + durations.Skip(1).Sum();

    /// <summary>The total with a clock, under the row; the idle words when there is no total.</summary>
    public static void Footer(RectNode box, string? total, string idle, float y, float clockY)
    {
        if (total == null)
        {
            Pk.Text(box, idle, 44, y, 1000, 50, 32, Pk.Soft);
            return;
        }
        Pk.Img(box, Pk.ClockIcon, 44, clockY, 40, 40);
        Pk.Text(box, total, 92, y, 1000, 50, 32);
    }

    /// <summary>The total at the right end of the heading's line; the idle words when there is no total.</summary>
    public static void Total(RectNode box, string? total, string idle, float y) =>
        Pk.Text(box, total ?? idle, 1040, y, 480, 40, 28, total == null ? Pk.Soft : Pk.Ink, Align.Right);

    /// <summary>Draws the orders that fit, each given its tile and its place in the queue, then the free places.</summary>
    public void Draw(RectNode box, int orders, Action<ItemTile, int> drawOrder)
    {
        for (int place = 0; place < Slots; place++)
        {
            var tile = new ItemTile(box, X + Pitch * place, Y, Side);
            if (place < orders)
                drawOrder(tile, place);
            else
                tile.Empty(0.35f);
        }
    }

    /// <summary>Counts the orders that the row has no tile for.</summary>
    public void More(RectNode box, int orders, float y, float x = 1360, float w = 160, float h = 30)
    {
        if (orders > Slots)
            Pk.Text(box, $"+{orders - Slots} more", x, y, w, h, 22, Pk.Soft, Align.Right, wrap: true);
    }

    public void CallOff(ItemTile tile, string tip, Action callOff) =>
        Pk.Button(
            tile.Box,
            Pk.Cross,
            null,
            tile.X + CrossX,
            Y - CrossOverhang,
            CrossSide,
            CrossSide,
            callOff,
            tip: tip
        );

    /// <summary>The progress of the order in work, or the duration of one that waits.</summary>
    public void Time(ItemTile tile, int place, long firstLeftMs, long fullMs)
    {
        if (place == 0)
            Bar(tile, firstLeftMs, fullMs);
        else
            Pk.Text(
                tile.Box,
                Pk.Clock(fullMs),
                tile.X,
                TimeY,
                Side,
                TimeHeight,
                TimeSize,
                Pk.Soft,
                Align.Center,
                numbers: true
            );
    }

    public void Bar(ItemTile tile, long leftMs, long fullMs) =>
        Pk.Bar(
            tile.Box,
            "Slider_01_Green",
            tile.X,
            BarY,
            Side,
            BarHeight,
            Pk.Progress(leftMs, fullMs),
            Pk.Clock(leftMs)
        );
}
