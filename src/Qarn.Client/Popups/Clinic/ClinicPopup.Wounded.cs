/*
 * Draws the Clinic's list of wounded one page at a time and lets the player mark units for
 * healing. DrawWounded works out the page and draws its tiles; taps go to Toggle and SelectAll,
 * which change the shared set named selected and then redraw. That set holds units from any page,
 * so turning pages leaves it alone. Draw trims it to the realm's wounded before this code runs.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static partial class ClinicPopup
{
    static void DrawWounded(Popup popup, List<WoundedUnit> wounded)
    {
        const string AllTip = "Select every wounded unit";
        var box = popup.Box;
        // Rounds up: with 11 to a page, 12 wounded give (12 + 10) / 11 = 2 pages. An empty list
        // still gives 1, which keeps the clamp's range valid.
        int pages = Math.Max(1, (wounded.Count + Shown - 1) / Shown);
        // The clamped page goes back into the state, so a list that shrank while its last page was
        // open shows the new last page.
        int page = popup.State[PageKey] = Math.Clamp(popup.Get(PageKey), 0, pages - 1);
        Pk.Heading(box, "Wounded", Beds(wounded.Count) + "  ·  tap to select (again to unselect)", 236, 1100, 30);
        Pk.Button(
            box,
            "Button_02_Blue",
            "All",
            1340,
            232,
            160,
            48,
            () => SelectAll(popup, wounded),
            tip: AllTip,
            size: 24
        );
        if (pages > 1)
            DrawPager(popup, page, pages);
        if (wounded.Count == 0)
            Pk.Text(box, NoWounded(), 50, 312, 1300, 60, 26, Pk.Soft);
        foreach (var (place, patient) in wounded.Skip(page * Shown).Take(Shown).Index())
            DrawPatient(popup, new ItemTile(box, 46 + 128 * place, 294, 112), patient);
    }

    static string Beds(int taken)
    {
        // Without any room the count stays plain, so 0/0 is not called full.
        int room = Pk.W.ClinicRoom(Pk.Me);
        return room >= 1 && taken >= room
            ? Pk.C(Pk.RED, $"{taken}/{room}") + " full: one more who falls dies"
            : Pk.C(Pk.INK, $"{taken}/{room}");
    }

    static string NoWounded() =>
        Pk.W.ClinicLevel(Pk.Me) == 0
            ? "The Clinic takes in the wounded once it is built"
            : "No wounded unit here  ·  units who fall in battle may come back here";

    static void DrawPager(Popup popup, int page, int pages)
    {
        Pk.Button(popup.Box, "ArrowButton_01_Prev", null, 1200, 232, 48, 48, () => Turn(-1), tip: "Earlier wounded");
        Pk.Text(popup.Box, $"{page + 1}/{pages}", 1250, 232, 40, 48, 22, Pk.Soft, Align.Center, numbers: true);
        Pk.Button(popup.Box, "ArrowButton_01_Next", null, 1292, 232, 48, 48, () => Turn(1), tip: "More wounded");

        void Turn(int step) => popup.Set(PageKey, TroopSwitcher.Wrap(page, step, pages));
    }

    static void DrawPatient(Popup popup, ItemTile tile, WoundedUnit patient)
    {
        // The stored unit already has its lowered level, so one is added to show where it fell
        // from: a unit now at Lv.3 reads "was Lv.4".
        string wound = patient.Heavy
            ? $" · heavy wound: lost a level (was Lv.{patient.Unit.Level + 1})"
            : " · light wound";
        if (selected.Contains(patient))
            tile.Ring(6);
        Pk.Tap(Card(tile, patient).Tipped($"{NameOf(patient.Unit)}{wound} · heal {PriceOf(patient).Words}"), Toggle);
        var (ribbon, word) = patient.Heavy ? ("Label_Tapered_02_Red", "Heavy") : ("Label_Tapered_02_Yellow", "Light");
        tile.Tag(ribbon, word, -2, -4, 76, 30, 18);

        void Toggle()
        {
            // Remove returns false when the unit was not in the set, so one call both tests and
            // unselects.
            if (!selected.Remove(patient))
                selected.Add(patient);
            popup.Redraw();
        }
    }

    static void SelectAll(Popup popup, List<WoundedUnit> wounded)
    {
        if (wounded.Count == 0)
        {
            popup.Toast("No wounded unit here", bad: true);
            return;
        }
        // Compares against the wounded of all pages: with 15 wounded and 11 chosen, the first
        // press adds the other 4 and the next clears them.
        if (selected.IsSupersetOf(wounded))
            selected.Clear();
        else
            selected.UnionWith(wounded);
        popup.Redraw();
    }
}
