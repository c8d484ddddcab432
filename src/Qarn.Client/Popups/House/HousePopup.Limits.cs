/*
 * Draws the table that sets what the realm has built against what its capital allows. Limits takes
 * the allowances from the realm's hall level, groups the conquered buildings among the player's
 * cells by limit group, and passes each row to DrawLimit, which adds the two. The headings and the
 * rows share the column positions, so they move together.
 */
using Qarn.Sim;

namespace Qarn.Client;

// How many houses and plots the capital allows, and what conquered capitals add.
public static partial class HousePopup
{
    /// <summary>
    /// A house with all its rooms open: 10 × 2 = 20 places. The population row counts houses at
    /// this size, whatever their present levels.
    /// </summary>
    const int PlacesPerHouse = Rooms * PerRoom;
    const float BuiltX = 240;
    const float ConqueredX = 490;
    const float TotalX = 660;

    const string LimitRules =
        "<b>Rules:</b> you can't build past your own limit. A conquered capital's houses, farms, lumber camps and "
        + "quarries become yours and add to the limits (its villagers too, its soldiers are lost); its other buildings "
        + "are destroyed. Like every building but the capital, they can be demolished and rebuilt from Lv.1; "
        + "if enemies destroy one, its share comes off your limit.";

    static readonly Color RulesInk = UiTheme.Hex("5A3A2C");

    static readonly (string Label, int Group)[] LimitGroups =
    [
        ("Houses", World.House),
        ("Farms", World.Farm),
        ("Lumber Camps", World.LumberCamp),
        ("Quarries", World.Quarry),
    ];

    public static void Limits(RectNode box, World w, Realm r, int me, float y)
    {
        var panel = Pk.Piece(box, Pk.Beige, 40, y, W - 80, 236);
        string setBy =
            $"·  set by the Capital (Lv.{r.HallLevel})  ·  conquered capitals add theirs  ·  heroes, jobs and troops limits don't change";
        Pk.Text(panel, "Realm limits " + Pk.C(Pk.SOFT, setBy), 20, 8, 1300, 36, 24);
        Head("Built / limit", BuiltX);
        Head("Conquered", ConqueredX);
        Head("Total limit", TotalX);

        // A lookup answers a missing key with an empty group, so a group with nothing conquered
        // counts 0 below without a check.
        var conquered = w.OwnedCells(me)
            .Select(cell => w.BuildingAt(cell))
            .Where(building => building.Conquered)
            .ToLookup(building => World.LimitGroup(building.Type));
        // With a house cap of 3 and 5 royals the limit is 60 + 5 = 65; two conquered houses add
        // 40, for a total of 105.
        var (places, royals) = (World.HouseCap(r.HallLevel) * PlacesPerHouse, World.Royals(r.HallLevel));
        DrawLimit(
            panel,
            0,
            "Population",
            $"{places} + {royals} royals",
            places + royals,
            conquered[World.House].Count() * PlacesPerHouse
        );
        foreach (var (index, (label, group)) in LimitGroups.Index())
        {
            var (built, limit) = (w.GroupCount(me, group), World.LimitOf(group, r.HallLevel));
            // Red starts at the limit itself: 3 / 4 is in ink, 4 / 4 is red.
            DrawLimit(
                panel,
                index + 1,
                label,
                Pk.C(built < limit ? Pk.INK : Pk.RED, $"{built} / {limit}"),
                limit,
                conquered[group].Count()
            );
        }
        Pk.Text(panel, LimitRules, 820, 46, 600, 170, 18, RulesInk, Align.TopLeft, wrap: true);

        void Head(string words, float x) => Pk.Text(panel, Pk.B(words), x, 46, 160, 28, 19, Pk.Soft);
    }

    static void DrawLimit(RectNode panel, int row, string label, string built, int limit, int conquered)
    {
        // Row 4 runs from 194 to 222, inside the panel's height of 236; a sixth row would run past
        // it.
        float y = 74 + 30 * row;
        var (added, colour) = conquered > 0 ? ($"+{conquered}", Pk.Orange) : ("—", Pk.Soft);
        Pk.Text(panel, label, 20, y, 200, 28, 20);
        Pk.Text(panel, built, BuiltX, y, 200, 28, 20, numbers: true);
        Pk.Text(panel, added, ConqueredX, y, 160, 28, 20, colour, numbers: true);
        Pk.Text(panel, Pk.B($"{limit + conquered}"), TotalX, y, 160, 28, 20, numbers: true);
    }
}
