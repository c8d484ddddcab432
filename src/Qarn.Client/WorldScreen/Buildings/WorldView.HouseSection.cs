/*
 * Draws the House part of the building window: how many people live in this house, a picture of
 * its rooms, the people of the realm and the limits on land buildings. The people of one house are
 * not read from the world: HouseSection spreads the population over the housing by share and gives
 * the rounded figure to RoomBox. LimitsTable then compares the count of each group in
 * LimitedGroups with the limit for the hall's level.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const int RoomsInARow = 5;
    const int PeopleInARoom = 2;

    static readonly (int Group, string Name)[] LimitedGroups =
    [
        (World.House, "Houses"),
        (World.Farm, "Farms"),
        (World.LumberCamp, "Lumber Camps"),
        (World.Quarry, "Quarries"),
    ];

    void HouseSection(Building b, BuildingDef d)
    {
        if (MyRealm is not { } realm)
            return;
        // Housing starts at index 0 for level 1, so the level must be 1 or more.
        int capacity = d.Housing[b.Level - 1];
        int royals = World.Royals(realm.HallLevel);
        // The ruling family lives in the Capital, so it is taken off both people and housing. With
        // 4 royals, 24 people and housing for 44, the share is 20 / 40 = 0.5, and a house for 10
        // shows 5. The inner limits prevent a negative count and a division by zero, and the outer
        // one stops overcrowding from showing more than a full house.
        float share = Math.Min(1, (float)Math.Max(0, realm.Population - royals) / Math.Max(1, realm.Housing - royals));
        int living = (int)MathF.Round(share * capacity);
        Note(
            $"<b>{living} / {capacity}</b> living here{Dot}{b.Level} room{Plural(b.Level)}, 2 people a room"
                + $"{Dot}a room opens each level",
            UiTheme.Ink
        );
        // Rooms not yet open are drawn too, with the level that opens them. Room numbers start at
        // 0, so at level 3 rooms 0 to 2 are open.
        foreach (int[] rooms in Enumerable.Range(0, World.TenTop).Chunk(RoomsInARow))
        {
            var row = Row(10);
            foreach (int room in rooms)
                RoomBox(row, room, open: room < b.Level, living);
        }
        // Held at 0 in case workers and trainees together exceed the population.
        int free = Math.Max(0, realm.Population - realm.Workers - realm.Training.Count);
        Note(
            $"In your realm: <b>{realm.Population}</b> people ({royals} of the ruling family in the Capital)"
                + $"{Dot}<b>{realm.Workers}</b> at work, {free} free{Dot}room for {realm.Housing}"
        );
        LimitsTable(realm);
    }

    void RoomBox(RectNode row, int room, bool open, int living)
    {
        var box = Ui.Rect(row, "Room");
        Ui.Size(box, 190, 40);
        Ui.HStack(box, spacing: 2, align: Align.Center);
        var ink = open ? UiTheme.InkSoft : UiTheme.InkSoft.WithAlpha(0.5f);
        FixedLabel(box, open ? $"Room {room + 1}" : $"Lv.{room + 1}", 18, ink, 100);
        // Each room covers two places counted through the whole house. Room 2 has places 4 and 5,
        // so with 5 living there the first is bright and the second faint.
        foreach (int person in Enumerable.Range(room * PeopleInARoom, PeopleInARoom))
        {
            var picture = Gui.Picture(box, "UI_Social_Friends_01", 30);
            Ui.Size(picture, 30, 30);
            float whenOpen = person < living ? 1 : 0.3f;
            picture.Alpha = open ? whenOpen : 0.12f;
        }
    }

    void LimitsTable(Realm r)
    {
        Note(
            $"<b>Realm limits</b>, set by the Capital (Lv.{r.HallLevel}); a conquered capital's houses and plots count on top",
            UiTheme.Ink
        );
        Note(string.Join(Dot, LimitedGroups.Select(row => $"{row.Name} {Figures(row.Group)}")), UiTheme.Ink);

        // A group at or over its limit is written in the warning colour. Conquered buildings are
        // counted separately and added in brackets, matched by limit group so that types sharing a
        // limit count together.
        string Figures(int group)
        {
            var (have, limit) = (world.GroupCount(Me, group), World.LimitOf(group, r.HallLevel));
            string figures = have >= limit ? Ui.Rich($"{have} / {limit}", PackBad) : $"{have} / {limit}";
            int conquered = world
                .OwnedCells(Me)
                .Select(world.BuildingAt)
                .Count(building => building.Conquered && World.LimitGroup(building.Type) == group);
            return $"<b>{figures}</b>" + (conquered > 0 ? $" (+{conquered} conquered)" : "");
        }
    }
}
