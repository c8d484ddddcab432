/*
 * Fits three things of varying height into one column: the workers' places, a status line and the
 * breakdown of the output. DrawRightColumn first finds how low the breakdown may start, then
 * squeezes the rows of places into what is left above it. DrawPlace paints each place as taken or
 * vacant, and StaffStatus words the line between.
 */
namespace Qarn.Client;

// The right column: the workers' places over the breakdown of the output.
public static partial class PlotPopup
{
    const int PlacesPerRow = 5;
    const float PlacesTop = 268;
    const float PlaceGap = 10;
    const float PlaceCaption = 26;
    const float ColumnBottom = 904;

    /// <summary>From the foot of the places to the top of the breakdown, with the status line between.</summary>
    const float StatusHeight = 48;

    static void DrawRightColumn(RectNode box, Plot plot)
    {
        var factors = Factors(plot);
        var (size, step, highest) = plot.IsFarm ? (104f, 144f, 560f) : (96f, 130f, 540f);
        // y grows downwards, so this is the lowest top from which the whole breakdown still ends
        // above the column's bottom or, off the Farm, above a footnote if there is one.
        float lowest =
            (FootnoteOf(plot) == null || plot.IsFarm ? ColumnBottom : FootnoteTop) - BreakdownHeight(factors.Count);
        // Rounded up, so 12 workers take 3 rows.
        int rows = (plot.Need + PlacesPerRow - 1) / PlacesPerRow;

        // The places give way where three rows of them, or a long breakdown, would run out of the box.
        step = Math.Min(step, (lowest - StatusHeight - PlacesTop) / Math.Max(1, rows));
        // The frame shrinks with its row so that 26 stays free for the caption under it: 304 of
        // height for three rows gives a step of 101.3 and a size of 75.3.
        size = Math.Min(size, step - PlaceCaption);

        string count = Pk.C(Pk.SOFT, $"·  {plot.Staff} / {plot.Need}  ·  from your houses' adults");
        Pk.Text(box, "Workers " + count, RightX, 222, RightWidth, 40, 28);
        for (int place = 0; place < plot.Need; place++)
        {
            var (x, y) = (
                RightX + (size + PlaceGap) * (place % PlacesPerRow),
                PlacesTop + step * (place / PlacesPerRow)
            );
            DrawPlace(box, plot, place < plot.Staff, x, y, size);
        }
        float placesEnd = PlacesTop + rows * step;
        Pk.Text(box, StaffStatus(plot), RightX, placesEnd + 4, RightWidth, StatusHeight - 2, 20, Pk.Soft, wrap: true);
        // Aims for 64 below the places but no higher than the preset line; the outer Min has the
        // last word, so the breakdown can't run out of the column. Where the rows were squeezed,
        // exactly StatusHeight remains for the status line.
        Breakdown(box, plot, factors, top: Math.Min(Math.Max(placesEnd + 64, highest), lowest));
    }

    static void DrawPlace(RectNode box, Plot plot, bool taken, float x, float y, float size)
    {
        const string Vacant =
            "No villager here yet: they come by themselves when there are free adults (more houses, happier people)";
        var frame = Pk.Piece(box, taken ? "ItemFrame_01_Normal_Green" : "ItemFrame_01_Normal_Gray", x, y, size, size);
        if (!taken)
        {
            frame.Fade(0.5f).Tipped(Vacant);
            return;
        }
        frame.Tipped(plot.IsFarm ? "A villager works the fields" : "A villager works the " + plot.Def.Name);
        Pk.Img(frame, "UI_Social_Friends_01", 14, 12, size - 28, size - 28);
        // Drawn on the box because it lies below the frame. Its offset of 2 and height of 24
        // together make up PlaceCaption.
        Pk.Text(box, "at work", x - 6, y + size + 2, size + 12, 24, 17, align: Align.Center);
    }

    static string StaffStatus(Plot plot)
    {
        // A plot that needs nobody also passes this test and reads as fully worked.
        if (plot.Staff >= plot.Need)
            return Pk.C(Pk.GREEN, "Fully worked") + "  ·  villagers come and go by themselves";
        int free = HousePopup.FreeVillagers(plot.Realm);
        return Pk.C(Pk.RED, $"Short of {plot.Need - plot.Staff}: ")
            + $"{free} free villager{WorldView.Plural(free)} in your realm  ·  build houses, keep them happy";
    }
}
