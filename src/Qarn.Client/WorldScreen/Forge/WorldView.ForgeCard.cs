/*
 * Draws the Blacksmith's card and keeps it in step with the world. Opening it, turning a tab and a
 * command's outcome all lead to RefreshForgeCard, which makes a key from the values on show and
 * has BuildForgeCard draw again only when ClearFor accepts that key. RebuildForgeCard drops the
 * stored key first, so that the next refresh starts from none. BuildForgeCard puts the level line,
 * the tabs and the upgrade above the page that forgeTab chooses. Buttons send their commands and
 * pass the answer to ForgeOutcome.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The Blacksmith's card: its level, its tabs and its upgrade, over one of three pages.
public sealed partial class WorldView
{
    /// <summary>
    /// The third tab, 2, has no constant: the page key and BuildForgeCard treat whatever is neither
    /// 0 nor 1 as the inventory.
    /// </summary>
    const int BlueprintsPage = 0;
    const int ForgePage = 1;
    const float ForgeLine = 1520;
    /// <summary>
    /// The tabs end at 146 + 64 = 210 and the upgrade's cost line at 212 + 24 = 236, so a page that
    /// starts higher would run into them.
    /// </summary>
    const float ForgePageTop = 244;

    internal readonly WorldCard forgeCard = new(CardStyle.Forge);

    /// <summary>0 Blueprints, 1 Forge, 2 Inventory. It outlives the card.</summary>
    internal int forgeTab = ForgePage;

    public bool ForgeCardOpen => forgeCard.IsOpen;

    public void OpenForgeCard()
    {
        if (forgeCard.Open(bottomBar, CloseForgeCard, RefreshForgeCard))
            RefreshForgeCard();
    }

    public void CloseForgeCard()
    {
        // Without this check the troop card would be rebuilt even when no forge card was there to
        // close.
        if (!ForgeCardOpen)
            return;
        forgeCard.Close();
        RebuildTroopCard();
    }

    public void RefreshForgeCard()
    {
        if (!forgeCard.BeginRefresh())
            return;
        if (MyRealm is not { } realm)
        {
            // With no realm of mine there is nothing to show, so the card closes instead of
            // keeping old figures.
            CloseForgeCard();
            return;
        }
        int level = world.SmithLevel(Me);
        // A negative cell means that no Blacksmith stands on a plot of mine. The level is asked
        // for separately, and each has its own check in BuildForgeCard.
        int smithCell = MyBuilding(World.Blacksmith);
        if (forgeCard.ClearFor(ForgeKeyOf(realm, level, smithCell)))
            BuildForgeCard(realm, level, smithCell);
    }

    internal void RebuildForgeCard()
    {
        // The key may be unchanged after a refusal or a turned page, so it is dropped to make the
        // card draw again.
        forgeCard.Key = null;
        RefreshForgeCard();
    }

    /// <summary>Toasts a command's outcome and shows it in the card.</summary>
    void ForgeOutcome(string? refusal, string? done = null, Color colour = default, string cant = "Can't: ")
    {
        SayOutcome(refusal, done, colour, cant);
        RebuildForgeCard();
    }

    /// <summary>
    /// A value that is drawn but missing from this key stays stale on the card until another one
    /// changes, so whatever a page newly shows must be added here or in that page's key. The level
    /// line brings in the gems, the queue and its countdown, so the key changes with each second
    /// shown while a job runs.
    /// </summary>
    string ForgeKeyOf(Realm realm, int level, int smithCell) =>
        StateKey.Of(
            (
                forgeTab,
                SmithLevelLine(realm, level),
                smithCell,
                smithCell >= 0 ? world.CanUpgrade(Me, smithCell) : null
            ),
            realm.SmithSlots.Select(slot =>
                (slot.Picked, slot.Resets, slot.Study, slot.Extra, slot.Merge1, slot.Merge2)
            ),
            realm.Armoury,
            (realm.Repairing.Count, realm.ExclusiveStore.Count, RepairCountdown(realm)),
            realm.Damaged,
            forgeTab switch
            {
                BlueprintsPage => BlueprintsPageKey(realm),
                ForgePage => ForgePageKey(realm),
                _ => InventoryPageKey(realm),
            }
        );

    /// <summary>Whole seconds until the repair under way is done, truncated; null while nothing is repaired.</summary>
    long? RepairCountdown(Realm realm) =>
        realm.Repairing.Count > 0 ? (realm.RepairReadyMs - world.TimeMs) / 1000 : null;

    void BuildForgeCard(Realm realm, int level, int smithCell)
    {
        const string NoSmith =
            "Build a Blacksmith (on any plot of yours) to unlock blueprints and forge weapons and gear.";
        BodyHeading(forgeCard, "BLACKSMITH", 610, 420);
        // At level 0 only the hint is drawn: no tabs, no upgrade and no page.
        if (level == 0)
        {
            CentredForgeLine(NoSmith, 300, 60, 30, GuiPack.Ink);
            return;
        }
        // At its longest the line would run under the close button.
        At(forgeCard.Body, SmithLevelLine(realm, level), 145, 100, 1350, 40, 24, GuiPack.InkSoft, Align.Center)
            .OneLine();
        ForgeTabs();
        // The upgrade and the plot button both need a cell to act on; the pages below are drawn
        // without one.
        if (smithCell >= 0)
        {
            SmithUpgrade(smithCell, level + 1);
            PieceButton(forgeCard.Body, YellowPiece, "The plot", ShowPlot).At(1280, 146, 300, 64);
        }

        if (forgeTab == BlueprintsPage)
            ForgeBlueprints(realm, level, ForgePageTop);
        else if (forgeTab == ForgePage)
            ForgeMake(realm, ForgePageTop);
        else
            ForgeInventory(realm, ForgePageTop);

        void ShowPlot()
        {
            CloseForgeCard();
            OpenTile(smithCell, plot: true);
        }
    }

    void CentredForgeLine(string text, float y, float height, float size, Color colour) =>
        At(forgeCard.Body, text, 60, y, ForgeLine, height, size, colour, Align.Center);

    string SmithLevelLine(Realm realm, int level)
    {
        int picked = realm.SmithSlots.Count(slot => slot.Picked != 0);
        int weaponSlots = world.WeaponSlots(Me);
        int discount = World.DrillDiscount(level);
        // The countdown is that of the first job only, and is left out when the queue is empty.
        string next = realm.ForgeJobs.Count > 0 ? $", the next in {SecondsUntil(realm.ForgeReadyMs)} s" : "";
        return $"Level {level}{Dot}blueprints {picked}/{World.SlotsOpenAt(level)}"
            + $"{Dot}queue {realm.ForgeJobs.Count}/{World.MaxForgeJobs}{next}"
            + $"{Dot}{weaponSlots} weapon slot{Plural(weaponSlots)} a unit"
            + (discount > 0 ? $"{Dot}{discount}% quicker" : "")
            + $"{Dot}Diamonds {realm.Gems[Items.Diamond]}, Emeralds {realm.Gems[Items.Emerald]}";
    }

    void ForgeTabs()
    {
        string[] titles = [SmithPickWaits ? "Blueprints (pick!)" : "Blueprints", "Forge", "Inventory"];
        // The tabs start at 430, 694 and 958, with 12 between them. The last ends at 1210, short
        // of the plot button at 1280.
        foreach (var (tab, title) in titles.Index())
            PieceButton(forgeCard.Body, PieceOfChoice(tab == forgeTab), title, () => Turn(tab))
                .At(430 + 264 * tab, 146, 252, 64);

        void Turn(int tab)
        {
            // Set before the rebuild, because both the key and the choice of page read it.
            forgeTab = tab;
            RebuildForgeCard();
        }
    }

    void SmithUpgrade(int cell, int next)
    {
        var smith = World.DefOf(World.Blacksmith)!;
        // At the highest level there is no next one to price, so neither button nor cost line is
        // drawn.
        if (next > smith.MaxLevel)
            return;
        int[] cost = world.CostOf(World.Blacksmith, next);
        PieceButton(forgeCard.Body, GreenPiece, $"Upgrade to {next}", Upgrade)
            .At(60, 146, 300, 64)
            .RefusedBy(world.CanUpgrade(Me, cell), cost);
        CentredForgeLine($"Level {next}: {Gives(smith, next)}{Dot}{CostText(cost)}", 212, 24, 18, UiTheme.You);

        void Upgrade() =>
            ForgeOutcome(
                SendCommand(CommandKind.Upgrade, cell),
                "Blacksmith upgrading",
                UiTheme.You,
                "Can't upgrade: "
            );
    }
}
