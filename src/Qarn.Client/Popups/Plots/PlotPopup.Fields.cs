/*
 * Paints the Farm's left column as a picture of its state. FarmLeft lays out the headings, the
 * minute bar and the season line, while DrawFields turns the level into open fields, the staff
 * into worked ones and the time within the minute into a crop stage. DrawField and DrawPlants then
 * place soil, furrows and stalks by fixed arithmetic. No state is kept between draws, so a field
 * changes when the world or the output does.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The Farm's fields, whose crops ripen through each minute.
public static partial class PlotPopup
{
    /// <summary>
    /// Three rows of four. With MostFields at 10, at least two places stay unopened at any level.
    /// </summary>
    const int FieldPlaces = 12;
    const int FieldsPerRow = 4;
    const int MostFields = 10;
    const int Furrows = 4;
    const int PlantsPerFurrow = 7;
    /// <summary>
    /// Must be winter's index in World.SeasonNames, since it is compared with world.Season.
    /// </summary>
    const int Winter = 3;
    const float FieldWidth = 202.5f;
    const float FieldHeight = 400 / 3f;
    const float FieldGap = 10;
    const float FurrowGap = 27.333f;
    const float PlantGap = 24.642857f;

    static readonly Color FieldEdge = Color.Hex(0x5B4A3A);
    static readonly Color WorkedSoil = Color.Hex(0x8A6A44);
    static readonly Color DrySoil = Color.Hex(0xB9A27C);
    static readonly Color FurrowShade = Color.Hex(0x6B4F31);
    static readonly Color Ear = Color.Hex(0xF2CF4A);
    static readonly Color Frost = Color.Hex(0xEEEEFF);
    static readonly Color UnopenedField = Color.Hex(0xCDBF9F);

    /// <summary>One for each quarter of the minute: sprouts, green stalks, ripe ears and stubble.</summary>
    // csharpier-ignore
    static readonly CropStage[] CropStages =
    [
        new(Color.Hex(0x7EC850), Width: 3, Height:  5, HasEars: false),
        new(Color.Hex(0x4F9A2F), Width: 3, Height: 12, HasEars: false),
        new(Color.Hex(0xE3B92F), Width: 4, Height: 18, HasEars: true),
        new(Color.Hex(0xC9A24A), Width: 3, Height:  3, HasEars: false),
    ];

    public static void FarmLeft(Popup p, World w, Building b, World.PlotOutput? o, List<(int Res, int Amount)> makes)
    {
        var box = p.Box;
        string rule = Pk.C(Pk.SOFT, "·  a field for each level + 1  ·  crops grow through each minute");
        Pk.Text(box, "Fields " + rule, 44, 222, 900, 40, 28);
        Pk.Piece(box, Pk.Beige, 40, 266, 900, 470);
        DrawFields(Gui.TopLeft(Ui.Rect(box, "Fields"), 50, 276, 880, 450), w, b.Level, o);
        // The first entry is taken to be the food. An empty list yields the default tuple and
        // reads "+0 food".
        Pk.Text(
            box,
            $"This minute  ·  <b>{Pk.C(Pk.GREEN, $"+{makes.FirstOrDefault().Amount} food")}</b>",
            44,
            748,
            250,
            40,
            26
        );
        MinuteBar(box, w, y: 752, width: 640);
        Pk.Text(box, SeasonLine(w), 44, 794, 900, 34, 22, Pk.Soft);
    }

    static string SeasonLine(World world)
    {
        var (now, next) = (world.Season, (world.Season + 1) % World.SeasonNames.Length);
        // The minutes are the whole ones left plus one, so 90,000 ms reads 2 min and the last
        // minute reads 1 rather than 0.
        return $"{World.SeasonNames[now]}: farms make {World.SeasonFood[now]}% food  ·  "
            + $"{World.SeasonNames[next]} ({World.SeasonFood[next]}%) in {world.SeasonLeftMs / MinuteMs + 1} min  ·  "
            + "food comes in a second at a time";
    }

    static void DrawFields(RectNode land, World world, int level, World.PlotOutput? output)
    {
        int open = Math.Min(level + 1, MostFields);
        // The staffed share of the open fields, rounded, but at least one while anybody works: at
        // level 3, one worker of ten gives 4 * 1 / 10 = 0.4, which would otherwise round to none.
        int worked = output is { Staff: > 0 }
            ? Math.Max(1, Rounded((float)(open * output.Staff) / Math.Max(1, output.Need)))
            : 0;
        // Twenty seconds into the minute give 4 * 0.33 = 1.33, so stage 1, the green stalks. The
        // Min keeps the index inside the table should the product ever reach 4.
        var stage = CropStages[Math.Min((int)(CropStages.Length * MinuteGone(world)), CropStages.Length - 1)];
        for (int place = 0; place < FieldPlaces; place++)
        {
            float x = FieldGap + place % FieldsPerRow * (FieldWidth + FieldGap);
            float y = FieldGap + place / FieldsPerRow * (FieldHeight + FieldGap);
            if (place < open)
                DrawField(land, x, y, place < worked, world.Season == Winter ? null : stage);
            else
                Lump(land, UnopenedField, x, y, FieldWidth, FieldHeight, radius: 10, alpha: 0.35f);
        }
    }

    /// <param name="stage">Null when nothing grows.</param>
    static void DrawField(RectNode land, float x, float y, bool worked, CropStage? stage)
    {
        RimmedLump(land, FieldEdge, worked ? WorkedSoil : DrySoil, x, y, FieldWidth, FieldHeight, radius: 10, rim: 2);
        for (int furrow = 0; furrow < Furrows; furrow++)
        {
            float line = y + 24 + FurrowGap * furrow;
            Block(land, FurrowShade, x + 10, line, FieldWidth - 20, 3);
            if (worked && stage != null)
                DrawPlants(land, stage, x + 18, line + 1);
        }
        // Growing crops need no caption. A field without workers says so even in winter, as the
        // worked test below comes first.
        if (worked && stage != null)
            return;
        var (words, colour) = worked ? ("winter: fallow", Frost) : ("no one working", FieldEdge);
        Pk.Text(land, words, x, y, FieldWidth, FieldHeight, 16, colour, Align.Center);
    }

    static void DrawPlants(RectNode land, CropStage stage, float firstX, float ground)
    {
        for (int plant = 0; plant < PlantsPerFurrow; plant++)
        {
            float x = firstX + PlantGap * plant;
            // y grows downwards, so a stalk begins its own height above the ground line. A ripe
            // ear begins 5 above the stalk's top and, being 8 high, overlaps it by 3.
            Block(land, stage.Stalk, x - 1.5f, ground - stage.Height, stage.Width, stage.Height);
            if (stage.HasEars)
                Block(land, Ear, x - 3, ground - 5 - stage.Height, 6, 8);
        }
    }

    sealed record CropStage(Color Stalk, float Width, float Height, bool HasEars);
}
