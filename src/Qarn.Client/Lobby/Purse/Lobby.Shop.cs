/*
 * Sells currency packages to student accounts for halcoins. ShowShop asks for the wallet's balance
 * and opens the popup, and FillShop rebuilds it from net.Halcoins, which is negative while there
 * is no amount to show. A package's button leads to ConfirmBuy, whose card either pays or goes
 * back. Both ways end in ShowShop, so the balance is asked for again after a purchase or a cancel.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The shop of student accounts: three bundles of currencies for halcoins from the account service's wallet.
public sealed partial class Lobby
{
    const float ShopWidth = 1040;
    const float ConfirmWidth = 760;
    const float PackageWidth = 300;
    const float PackageHeight = 460;
    /// <summary>
    /// One particular negative balance: the login has no wallet. Other negative values mean that
    /// the answer has not come yet.
    /// </summary>
    const int NoWallet = -1;

    // csharpier-ignore
    static readonly (string Frame, string Picture)[] PackageLooks =
    [
        ("ItemFrame_01_Normal_Blue",   "Item_Bag_02_Brown"),
        ("ItemFrame_01_Normal_Plum",   "Item_Chest_01_Wood"),
        ("ItemFrame_01_Normal_Yellow", "Item_Chest_01_Purple"),
    ];

    RectNode? shopBody;

    public void ShowShop()
    {
        if (Net is not { Mine: not null } net)
        {
            ShowLogin();
            return;
        }
        // The purse offers the shop button to students only; this check keeps the same rule for
        // other callers.
        if (!net.Student)
            return;
        net.AskWallet();
        shopBody = PopupBody(ShopWidth, "Shop", 16);
        FillShop();
    }

    public void FillShop()
    {
        if (shopBody == null)
            return;
        Clear(shopBody);
        if (Net is not { } net)
            return;
        int balance = net.Halcoins;
        Line(shopBody, "Shop", 46, GuiPack.Ink, Align.Center, 60);
        // NoWallet must stand before the < 0 case, which would otherwise take -1 as well.
        string wallet = balance switch
        {
            NoWallet => "This login has no halcoins to spend.",
            < 0 => "Asking for your halcoins...",
            _ => $"You have <b>{Thousands(balance)}</b> halcoins.",
        };
        Line(
            shopBody,
            $"Packages are paid in {BuildSettings.WalletService} halcoins. {wallet}",
            24,
            GuiPack.InkSoft,
            Align.Center
        );
        var packages = Row(shopBody, "Packages", 18, 470, Align.Center);
        for (int index = 0; index < Shop.Packages.Length; index++)
            PackageBox(packages, index, balance);
    }

    void PackageBox(RectNode packages, int index, int balance)
    {
        var package = Shop.Packages[index];
        // The looks go by position and wrap around, so a fourth package would get the look of the
        // first rather than run past the end.
        var (frame, picture) = PackageLooks[index % PackageLooks.Length];
        var box = Gui.Spawn(frame, packages);
        box.Name = package.Id;
        box.Size = new Vector2(PackageWidth, PackageHeight);
        Ui.Size(box, PackageWidth, PackageHeight);
        Gui.Text(box, package.Name, 32, Color.White, Align.Center, outline: true)
            .At(10, 16, PackageWidth - 20, 48)
            .AutoSize(20, 32);
        // Half of what the picture leaves free centres it: (300 - 130) / 2 = 85 from the left.
        Gui.Picture(box, picture, 130).At((PackageWidth - 130) / 2, 70, 130, 130);
        Contents(box, 210, TallyIcon, package.Tallies, "Bronze Tallies");
        Contents(box, 256, CoinIcon, package.Coins, "Coins");
        Contents(box, 302, IngotIcon, package.Ingots, "Ingots");
        var buy = Gui.Button(box, $"{package.Halcoins} halcoins", ButtonStyle.Go, () => ConfirmBuy(package), 80, 240);
        buy.At((PackageWidth - 240) / 2, 360, 240, 80);
        // A negative balance is no amount to compare, so it does not disable the button. From 0 up
        // the balance must cover the price; one equal to it is enough.
        bool affordable = balance < 0 || balance >= package.Halcoins;
        (buy.Interactable, buy.Why) = (affordable, affordable ? null : "not enough halcoins");
    }

    /// <summary>
    /// Draws one line of a package. The callers step the top by 46, so the 40 high icons keep 6
    /// between them.
    /// </summary>
    static void Contents(RectNode box, float top, string icon, int amount, string words)
    {
        Gui.Picture(box, icon, 40).At(30, top, 40, 40);
        Gui.Text(box, $"<b>{Thousands(amount)}</b> {words}", 24, Color.White, outline: true)
            .At(80, top - 4, PackageWidth - 100, 48)
            .AutoSize(16, 24);
    }

    public void ConfirmBuy(Shop.Package package)
    {
        var card = Popup(ConfirmWidth);
        // The confirm card is up now, so the shop's body is let go and RefreshPurse does not fill
        // it behind the card. ShowShop makes a new one.
        shopBody = null;
        Line(card, "Buy " + package.Name + "?", 42, GuiPack.Ink, Align.Center);
        string coins = Thousands(package.Coins);
        Line(
            card,
            $"{package.Tallies} Bronze Tallies, {coins} Coins and {package.Ingots} Ingots for <b>{package.Halcoins} halcoins</b> "
                + $"from your {BuildSettings.WalletService} wallet.",
            28,
            GuiPack.InkWarm,
            Align.Center
        );
        var row = Row(card, "Row", 16, 100, Align.Center);
        Button(row, "Buy", ButtonStyle.Go, 240, 96, () => Pay(package));
        Button(row, "Cancel", ButtonStyle.Secondary, 220, 96, ShowShop);
    }

    /// <summary>
    /// Sends only the package's id, then opens the shop again, which asks for the wallet after the
    /// purchase has been requested.
    /// </summary>
    void Pay(Shop.Package package)
    {
        Net?.Buy(package.Id);
        ShowShop();
        Toast("Paying...");
    }
}
