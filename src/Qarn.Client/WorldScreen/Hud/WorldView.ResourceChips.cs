/*
 * Fills the top bar with resource, goods, villager and happiness chips and keeps their texts up to
 * date. BuildResourceChips has to run first, since it makes the labels that UpdateResourceChips
 * writes to. An update hides or shows the chips, then writes the numbers; ShowChipsOfEra is
 * reached only when the realm's era differs from shownChipEra or there is no realm.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const string ChipGreen = "#8EE09E";
    const string ChipYellow = "#FFD27A";
    const string ChipRed = "#FF8A80";

    /// <summary>The worked goods, from this one on, share one chip.</summary>
    const int FirstGood = Res.Charcoal;

    /// <summary>
    /// Indexed by resource. Entries from FirstGood up stay null, as those resources have no chip of
    /// their own.
    /// </summary>
    readonly Label?[] resText = new Label?[Res.Count];
    Label goodsText = null!;
    Label popText = null!;
    Label happyText = null!;
    int shownChipEra = -1;

    static Node? ChipOf(Label? label) => label?.Node.Parent;

    void BuildResourceChips(RectNode bar, RectNode realmRow)
    {
        const string GoodsHelp = "Your worked goods: charcoal, steel, leather, wool, nails, books and EXP scrolls.";
        const string VillagersHelp = "Villagers / room in houses. They work buildings, pay taxes and eat food.";
        const string HappinessHelp =
            "Happiness: 50 or more and villagers move in; under 30 they leave. Tap Realm to see why.";
        // A foreach gives the tap handler its own res; a for loop's shared variable would leave
        // each handler with FirstGood.
        foreach (int res in Enumerable.Range(0, FirstGood))
        {
            string help = Res.Names[res] + ": what you have, and how much it changes a minute (made minus used).";
            resText[res] = Chip(
                bar,
                CostIcons[res],
                help,
                null,
                Res.Names[res],
                () => ResourceGuide.Show(MyRealm, res)
            );
        }
        // Makes the next update set the new chips' visibility, even if the era has not changed
        // since the last build.
        shownChipEra = -1;
        goodsText = Chip(bar, "Item_Bag_02_Brown", GoodsHelp, null, "Goods", () => ResourceGuide.ShowGoods(MyRealm));
        popText = Chip(realmRow, "UI_Social_Friends_01", VillagersHelp, null, "Villagers", null);
        happyText = Chip(realmRow, "Economy_Heart_Red", HappinessHelp, null, "Happiness", null);
    }

    void UpdateResourceChips()
    {
        var realm = MyRealm;
        foreach (var label in (ReadOnlySpan<Label>)[goodsText, popText, happyText])
            ChipOf(label)?.Active = realm != null;
        if (realm == null || realm.Era != shownChipEra)
            ShowChipsOfEra(realm?.Era ?? -1);
        if (realm == null)
            return;

        int goods = 0;
        for (int res = 0; res < Res.Count; res++)
        {
            // Goods of a later era are left out of the sum too.
            if (realm.Era < Res.FromEra[res])
                continue;
            resText[res]?.Text = Short(realm.Amount(res)) + ChipTrend(realm.Income[res] - realm.Upkeep[res]);
            goods += res >= FirstGood ? realm.Amount(res) : 0;
        }
        goodsText.Text = Short(goods);
        popText.Text = $"{realm.Population}<size=24>/{realm.Housing}</size>";
        string mood = realm.Happiness switch
        {
            >= 60 => ChipGreen,
            >= 40 => ChipYellow,
            _ => ChipRed,
        };
        happyText.Text = $"<color={mood}>{realm.Happiness}</color>";
    }

    void ShowChipsOfEra(int era)
    {
        shownChipEra = era;
        for (int res = 0; res < FirstGood; res++)
            ChipOf(resText[res])?.Active = era >= Res.FromEra[res];
    }

    /// <summary>
    /// A net of 5 reads +5 in green, -3 reads -3 in red, and 0 adds nothing. The format's two
    /// sections write the sign themselves.
    /// </summary>
    static string ChipTrend(int net) =>
        net == 0 ? "" : $" <size=22><color={(net > 0 ? ChipGreen : ChipRed)}>{net:+0;-0}</color></size>";
}
