/*
 * Shows one's currencies on the lobby page, with buttons to the Muster, the shop and the
 * collections. Purse destroys the old panel and builds a new one, and notes in purseShows what it
 * was built from. RefreshPurse compares that text with the present state and rebuilds only on a
 * difference. It also refills the Muster and shop popups while they show, and forgets them once
 * they don't.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// The purse at the top left of the lobby's page: the four account currencies and the ways into the collection.
public sealed partial class Lobby
{
    public const string TallyIcon = "UI_Rewards_Medal_01_Bronze";
    public const string StoneIcon = "ResourceBar_Icon_GemStone_Blue";
    public const string CoinIcon = "Economy_Coin_02_Gold";
    public const string IngotIcon = "Economy_Goldbar_01";

    RectNode? purse;
    /// <summary>
    /// The text from Amounts that the present panel was built from; empty when there is no panel.
    /// </summary>
    string purseShows = "";

    public void Purse()
    {
        purse?.Destroy();
        purse = null;
        if (page == null || Net is not { Status: NetClient.State.Lobby, Mine: { } mine } net)
        {
            // RefreshPurse gets the same empty text outside the lobby, so it does not rebuild
            // again and again while there is nothing to show.
            purseShows = "";
            return;
        }
        purseShows = Amounts(mine, net.Student);
        purse = Ui.At(
            Ui.Rect(page, "Purse"),
            Anchors.TopLeft,
            Anchors.TopLeft,
            new Vector2(28, -136),
            new Vector2(250, 360)
        );
        Ui.VStack(purse, 6).ExpandWidths = false;
        AmountChip("Bronze Tallies", TallyIcon, mine.Tallies);
        AmountChip("Smithing Stones", StoneIcon, mine.Stones);
        AmountChip("Coins", CoinIcon, mine.Coins);
        AmountChip("Ingots", IngotIcon, mine.Ingots);

        var buttons = Box(purse, "Buttons", 250, 60);
        Ui.HStack(buttons, 8);
        // The two buttons and their gap take 132 + 8 + 108 = 248 of the box's 250; the collection
        // row below keeps the same widths.
        Button(buttons, "Muster", ButtonStyle.Gold, 132, 58, ShowMuster);
        if (net.Student)
            Button(buttons, "Shop", ButtonStyle.Go, 108, 58, ShowShop);
        var collections = Box(purse, "Collections", 250, 60);
        Ui.HStack(collections, 8);
        Button(collections, "Portraits", ButtonStyle.Primary, 132, 58, () => ShowPortraits(0));
        Button(collections, "Weapons", ButtonStyle.Primary, 108, 58, () => ShowWeapons(0));
    }

    void AmountChip(string name, string icon, int amount)
    {
        var chip = Ui.Panel(purse!, ChipColour, 22, name).Rect;
        chip.Size = new Vector2(200, 50);
        Ui.Size(chip, 200, 50);
        Gui.Picture(chip, icon, 40).Pin(Anchors.Left, 8, 0, 40, 40);
        Gui.Text(chip, Thousands(amount), 28, Color.White, numbers: true, outline: true)
            .Pin(Anchors.Left, 58, 0, 134, 46)
            .AutoSize(16, 28);
    }

    /// <summary>What the purse shows: the amounts, and whether it has the shop, which a welcome again can change.</summary>
    static string Amounts(PlayerProfile mine, bool student) =>
        $"{mine.Tallies}|{mine.Stones}|{mine.Coins}|{mine.Ingots}" + (student ? "|shop" : "");

    /// <summary>
    /// The invariant culture groups alike on all machines: 12345 gives "12,345".
    /// </summary>
    static string Thousands(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Cheap to call often as far as the purse goes: with 3 tallies, no stones, 1200 coins and 5
    /// ingots a student's text is "3|0|1200|5|shop", and only a change in it rebuilds the panel.
    /// </summary>
    public void RefreshPurse()
    {
        string now = Net is { Status: NetClient.State.Lobby, Mine: { } mine } net ? Amounts(mine, net.Student) : "";
        if (page.IsAlive() && now != purseShows)
            Purse();
        // An open Muster is refilled on each call, whether or not the amounts changed, since a
        // draw's result must appear there too.
        if (Shows(musterBody))
            FillMuster();
        else
            musterBody = null;
        if (Shows(shopBody))
            FillShop();
        else
            shopBody = null;
    }
}
