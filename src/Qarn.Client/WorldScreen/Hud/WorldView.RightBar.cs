/*
 * Runs the column of shortcut buttons at the right edge of the screen. BuildRightBar turns the
 * rows of RightEntries into buttons through IconButton, which also records each one's badge and
 * hover name in rightBadges. RefreshRightBar then hides the bar or, for each building, picks the
 * blue button or its grey twin and passes the text from RightBadgeOf to SetRightBadge. A refresh
 * before the build does nothing.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    const float RightButtonSide = 92;
    const float RightBarHomeY = -70;
    /// <summary>
    /// Stands where a building type would in RightEntries. Its row gets a single button, which
    /// opens the armies box.
    /// </summary>
    const int ArmiesEntry = 0;
    /// <summary>
    /// Doubles as the badge's text and as the case that SetRightBadge tests for, so a badge with
    /// this text gets the hover text about picking.
    /// </summary>
    const string PickBadge = "!";

    // csharpier-ignore
    static readonly (string Word, string Icon, int Type)[] RightEntries =
    [
        ("Recruit", "Gear_Weapons_Sword_01",         World.Barracks),
        ("Train",   "UI_ETC_Target_01",              World.DrillGround),
        ("Forge",   "Item_Anvil_01_Dark",            World.Blacksmith),
        ("Equip",   "Gear_Shield_03_Blue",           ArmiesEntry),
        ("Heal",    "Consumable_Healing_Bandage_01", World.Clinic),
        ("Breed",   "Item_Horseshoe_01_Silver",      World.Barn),
        ("Heroes",  "UI_Rewards_Medal_01_Gold",      World.Altar),
    ];

    /// <summary>A building's button has a grey twin, which stands in for it until the building is there.</summary>
    readonly List<(UiButton Main, UiButton? Twin, string Word, int Type)> rightButtons = [];
    readonly Dictionary<UiButton, (Label Badge, HoverName Name)> rightBadges = [];
    RectNode? rightBar;

    /// <summary>
    /// Where the right bar begins on the left, in canvas units, once the player has a capital; null before. A sheet or
    /// a card hides it only for a while, so what lies over its place would cover it again as soon as they close.
    /// </summary>
    internal float? RightBarLeft =>
        rightBar != null && !HasNoCapital ? ScreenFit.CanvasWidth + rightBar.AnchoredPosition.X - rightBar.Width : null;

    void BuildRightBar(RectNode root)
    {
        rightBar = Ui.Rect(root, "Right bar");
        // The height of 0 is only a start: the fit to content below sets it from the buttons.
        Ui.At(rightBar, Anchors.Right, Anchors.Right, new Vector2(-20, RightBarHomeY), new Vector2(RightButtonSide, 0));
        Ui.VStack(rightBar, spacing: 8, align: Align.TopRight);
        Ui.FitContent(rightBar, width: false, height: true);
        foreach (var (word, icon, type) in RightEntries)
        {
            if (type == ArmiesEntry)
            {
                rightButtons.Add(
                    (IconButton(rightBar, "Button_02_Yellow", icon, word, OpenArmiesBox), null, word, type)
                );
                continue;
            }
            var main = IconButton(rightBar, "Button_02_Blue", icon, word, () => OpenWindowOf(type));
            var twin = IconButton(rightBar, "Button_02_Gray", icon, word, () => OpenWindowOf(type));
            // Only one of the pair is shown at a time. The blue one stands until a refresh has
            // checked for the building.
            twin.Node.Active = false;
            rightButtons.Add((main, twin, word, type));
        }
    }

    UiButton IconButton(RectNode parent, string piece, string icon, string word, Action open)
    {
        var root = Gui.Spawn(piece, parent);
        Ui.Size(root, RightButtonSide, RightButtonSide);
        Gui.SetText(root, "");
        // A 66 unit icon in a 92 unit button leaves 26, so 13 on each side centres it.
        Gui.Picture(root, icon, 66).At(13, 13, 66, 66).Rect.Name = "Icon";
        var badge = Ui.At(Ui.Rect(root, "Badge"), Anchors.TopRight, new Vector2(0.7f), Vector2.Zero, new Vector2(40));
        // The badge lies over the button's corner and must not take the taps meant for the button.
        Ui.Sliced(badge, Ui.Rounded, new Color(0.86f, 0.18f, 0.16f)).CatchesPointer = false;
        var count = Gui.Text(badge, "", 24, Color.White, Align.Center).OneLine();
        Ui.Fill(count);
        badge.Active = false;
        Tween.Bounce(root, 0.4f, delay: 0.5f);
        var button = Gui.Pressable(root, open);
        // SetRightBadge finds the label and hover name by this key; a button that is not entered
        // here is passed over.
        rightBadges[button] = (count, root.Add(new HoverName { Text = word, Left = true }));
        return button;
    }

    /// <summary>
    /// Sets badge and hover text together so that they agree. For Train, "3" gives "Train (3 in the
    /// queue)", "!" gives "Train: something to pick", and an empty badge hides the red mark and
    /// leaves the bare word.
    /// </summary>
    void SetRightBadge(UiButton? b, string word, string badge)
    {
        if (b == null || !rightBadges.TryGetValue(b, out var parts))
            return;
        // The label's parent is the red mark itself, so hiding it takes the number along.
        parts.Badge.Node.Parent!.Active = badge != "";
        parts.Badge.Text = badge;
        parts.Name.Text = badge switch
        {
            "" => word,
            PickBadge => word + ": something to pick",
            _ => $"{word} ({badge} in the queue)",
        };
    }

    void RefreshRightBar()
    {
        if (rightBar == null)
            return;
        bool covered = sheetKind != SheetKind.None || RealmPanelOpen || ForgeCardOpen || TroopCardOpen || UnitCardOpen;
        rightBar.Active = !covered && !HasNoCapital;
        // A hidden bar keeps its old badges and twins; they catch up at the first refresh that
        // shows it again.
        if (!rightBar.Active)
            return;
        foreach (var (main, twin, word, type) in rightButtons)
        {
            // The armies entry needs no building, so it has neither a badge to set nor a twin to
            // swap.
            if (twin == null)
                continue;
            SetRightBadge(main, word, RightBadgeOf(type));
            SetRightBadge(twin, word + " (build it first)", "");
            // A negative result means that the player has no such building.
            main.Node.Active = MyBuilding(type) >= 0;
            twin.Node.Active = !main.Node.Active;
        }
    }

    /// <summary>
    /// Gives the length of the building's queue, or the pick mark when the queue is empty and a
    /// choice waits. With 2 queued and a choice waiting it gives "2", as the count goes first.
    /// </summary>
    string RightBadgeOf(int type)
    {
        if (MyRealm is not { } realm)
            return "";
        var (queued, pickWaits) = type switch
        {
            World.Barracks => (realm.RecruitOrders.Count, false),
            World.Blacksmith => (realm.ForgeJobs.Count, SmithPickWaits),
            World.DrillGround => (realm.DrillQueue.Count, world.NextJobSlot(Me) >= 0),
            World.Barn => (realm.BreedOrders, false),
            World.Altar => (realm.HireQueue.Count, false),
            _ => (realm.HealQueue.Count, false),
        };
        if (queued > 0)
            return $"{queued}";
        return pickWaits ? PickBadge : "";
    }
}
