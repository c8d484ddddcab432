/*
 * Draws the popup of a house, which Register hands to BuildingPopups under World.House. Draw looks
 * up the realm and the building, works out the house's places from its level and its residents
 * from the realm's totals, then passes these figures to the header, the rooms and the text on the
 * right, so that they all agree. Nobody is assigned to a particular house: the residents shown are
 * a share, worked out again on each draw.
 */
using Qarn.Sim;

namespace Qarn.Client;

/// <summary>A house: its rooms and who lives in them, the realm's people, and the limits that the capital sets.</summary>
public static partial class HousePopup
{
    /// <summary>
    /// The limits table and the header's figures follow this number, but the heading in DrawRooms
    /// spells out its 2, so the two have to change together.
    /// </summary>
    public const int PerRoom = 2;

    /// <summary>The width of the popup's box.</summary>
    public const float W = BuildingPopups.W;

    /// <summary>
    /// Sets both how many frames are drawn and, through PlacesPerHouse, how many people a house
    /// adds to the population limit.
    /// </summary>
    const int Rooms = 10;
    const int RoomsPerRow = 5;
    const int HappyFrom = 70;
    const int UnhappyBelow = 40;
    const string Villager = "UI_Social_Friends_01";

    static readonly Color TakenFill = UiTheme.Hex("D9F0C4");
    static readonly Color FreeFill = UiTheme.Hex("FFF8EA");

    public static void Register() => BuildingPopups.Register(World.House, Draw);

    public static void Draw(Popup p, int cell)
    {
        // Without a realm for the player there are no totals to share out, so nothing is drawn.
        if (Pk.W.RealmOf(Pk.Me) is not { } realm)
            return;
        var house = Pk.W.BuildingAt(cell);
        // The table starts at Lv.1, hence the - 1. The clamp gives level 0 the first entry and a
        // level past the end the last one; the table must have at least one entry, as Clamp throws
        // when its maximum is below its minimum.
        int[] housing = World.DefOf(World.House)!.Housing;
        int places = housing[Math.Clamp(house.Level - 1, 0, housing.Length - 1)];
        int living = LivingHere(realm, places);
        DrawHeader(p, cell, house, living, places);
        DrawRooms(p, house.Level, living);
        DrawPeople(p.Box, realm);
        DrawWhoLivesHere(p.Box, realm, living, places);
        Limits(p.Box, Pk.W, realm, Pk.Me, y: 690);
    }

    /// <summary>Every house is as full as the realm's houses are together; the ruling family lives in the capital.</summary>
    public static int LivingHere(Realm r, int places)
    {
        int royals = World.Royals(r.HallLevel);
        // Royals come off both sides, as they take no place in a house. With 47 people, 5 royals
        // and housing for 65, the fill is 42 / 60 = 0.7, so a house of 10 places shows 7. The
        // inner Max avoids dividing by zero when only the capital houses anyone, and Min keeps an
        // overcrowded realm at full.
        double fill = Math.Min(1, (double)Math.Max(0, r.Population - royals) / Math.Max(1, r.Housing - royals));
        // Halves round to the even number, so 2.5 gives 2. Each house rounds by itself, so the
        // houses' figures need not add up to the population.
        return (int)Math.Round(fill * places);
    }

    /// <summary>
    /// Recruits in training are no longer free, though they hold no job: 100 people, 60 at work and
    /// 5 in training leave 35.
    /// </summary>
    public static int FreeVillagers(Realm realm) =>
        Math.Max(0, realm.Population - realm.Workers - realm.Training.Count);

    public static void Person(RectNode box, float x, float y, float w, float h, bool someone)
    {
        var (edge, fill) = someone ? (Pk.Ink, TakenFill) : (Pk.Soft.WithAlpha(0.45f), FreeFill.WithAlpha(0.6f));
        // The border is the edge panel showing 3 units around the smaller fill, so the edge has to
        // be drawn first; the radii differ by the same 3.
        Ui.Panel(box, edge, radius: 12, "Person").At(x, y, w, h);
        Ui.Panel(box, fill, radius: 9, "PersonFill").At(x + 3, y + 3, w - 6, h - 6);
        if (!someone)
        {
            Pk.Text(box, "free", x, y, w, h, 15, Pk.Soft, Align.Center);
            return;
        }
        Pk.Img(box, Villager, x + 6, y + 22, w - 12, w - 12);
        Pk.Text(box, "lives here", x, y + h - 42, w, 30, 14, Pk.Green, Align.Center);
    }

    static void DrawHeader(Popup popup, int cell, Building house, int living, int places)
    {
        string about =
            $"<b>{Pk.C(Pk.INK, $"{living} / {places}")}</b> living here  ·  "
            + $"{house.Level} room{WorldView.Plural(house.Level)}, {PerRoom} people a room"
            + (house.Conquered ? Pk.Dot + Pk.C(Pk.ORANGE, "conquered") : "");
        string loses = $"Lv.1 has room for {PerRoom}: anyone past that has to find another house.";
        BuildingPopups.Header(popup, cell, about, [Res.Wood, Res.Stone], loses);
        BuildingPopups.UpgradeStrip(popup, cell, Gain, 130, 88);

        // For a house at Lv.3, level 4 reads "one more room: 8 places" and level 3 reads "3 rooms,
        // 6 places". These come from PerRoom, while the header's places come from the housing
        // table, so the table must hold PerRoom times the level for them to match.
        string Gain(int level) =>
            level > house.Level
                ? $"one more room: {PerRoom * level} places"
                : $"{level} rooms, {PerRoom * level} places";
    }

    static void DrawRooms(Popup popup, int open, int living)
    {
        Pk.Text(
            popup.Box,
            "Rooms " + Pk.C(Pk.SOFT, "·  2 people a room  ·  a room opens each level"),
            44,
            222,
            800,
            40,
            28
        );
        for (int room = 0; room < Rooms; room++)
        {
            // Room index 7 lands in row 1, column 2, at x 396 and y 474. The steps of 178 and 208
            // are the frame's size plus a gap of 12.
            var (row, column) = Math.DivRem(room, RoomsPerRow);
            var frame = Pk.Piece(
                popup.Box,
                room < open ? Pk.Beige : Pk.Ivory,
                40 + 178 * column,
                266 + 208 * row,
                166,
                196
            );
            if (room < open)
                DrawOpenRoom(frame, room, living);
            else
                DrawClosedRoom(popup, frame, room + 1);
        }
    }

    static void DrawOpenRoom(RectNode frame, int room, int living)
    {
        Pk.Text(frame, $"Room {room + 1}", 10, 4, 146, 26, 16, Pk.Soft);
        // Beds fill in order, room by room: with 5 living here, the first two rooms are full and
        // the third has one taken and one free.
        for (int bed = 0; bed < PerRoom; bed++)
            Person(frame, 8 + 76 * bed, 32, 72, 150, someone: PerRoom * room + bed < living);
    }

    static void DrawClosedRoom(Popup popup, RectNode frame, int level)
    {
        // Fades the frame's own image, if it has one; the lock and the caption are added
        // afterwards and keep their full strength.
        frame.GetBelow<Image>()?.Alpha = 0.5f;
        Pk.Tap(frame, () => popup.Toast($"Room {level} opens at House Lv.{level}", bad: true));
        Pk.Img(frame, "lock", 57, 50, 52, 52);
        Pk.Text(frame, $"House Lv.{level}", 0, 112, 166, 30, 19, Pk.Soft, Align.Center);
    }

    static void DrawPeople(RectNode box, Realm realm)
    {
        int recruits = realm.Training.Count;
        Pk.Piece(box, Pk.Ivory, 940, 222, 580, 186);
        Pk.Text(box, "Your realm's people", 958, 228, 544, 32, 22, Pk.Orange);
        Row(
            0,
            "Living in your realm",
            realm.Population,
            $"room for {realm.Housing}, the ruling family's {World.Royals(realm.HallLevel)} in the Capital"
        );
        Row(1, "At work", realm.Workers, "on the farms, camps, quarries and the rest");
        Row(
            2,
            "Free",
            FreeVillagers(realm),
            recruits == 0 ? "ready for work or the Barracks" : $"{recruits} more being recruited as soldiers"
        );

        void Row(int row, string label, int count, string note)
        {
            // y is where the note starts; the label and the count sit 22 above it. The last row's
            // note ends at 402, just inside the panel's bottom edge at 408.
            float y = 288 + 46 * row;
            Pk.Text(box, label, 958, y - 22, 300, 26, 20);
            Pk.Text(box, Pk.B($"{count}"), 1260, y - 22, 200, 26, 21, Pk.Green, numbers: true);
            Pk.Text(box, note, 958, y, 544, 22, 15, Pk.Soft);
        }
    }

    static void DrawWhoLivesHere(RectNode box, Realm realm, int living, int places)
    {
        // 70 and up is green, 39 and down is red, and 40 to 69 keeps the text's own colour.
        string happiness = realm.Happiness switch
        {
            >= HappyFrom => Pk.C(Pk.GREEN, $"{realm.Happiness}"),
            < UnhappyBelow => Pk.C(Pk.RED, $"{realm.Happiness}"),
            _ => $"{realm.Happiness}",
        };
        string words =
            "Your people live where there is room: each house holds its share of them, "
            + $"so this one has <b>{living}</b> of its {places} places filled.\n\n"
            + $"Happiness <b>{happiness}</b>  ·  taxes <b>{realm.TaxRate}%</b>  ·  "
            + "more houses and happier people bring more villagers; unhappy ones leave.";
        Pk.Text(box, "Who lives here", 940, 414, 300, 34, 24);
        Pk.Piece(box, Pk.Ivory, 940, 450, 580, 210);
        Pk.Text(box, words, 958, 462, 544, 186, 20, align: Align.TopLeft, wrap: true);
    }
}
