/*
 * Builds the wardrobe popup and rebuilds all of it on each change. ShowWardrobe opens the body and
 * calls FillWardrobe, which clears it and lays out title, figure picker, model, tabs, choices and
 * actions; the arrow and tab buttons alter a field and call FillWardrobe again. The parts share
 * wardrobeAt (the figure), wardrobeTab (the list of choices) and wearing, a draft begun from the
 * saved skin. Stage and prices read the draft, so a look can be seen before it is bought. Wear and
 * TakeOff send the draft to the server through Net.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The wardrobe: each hero and each soldier look dressed part by part, shown live before it is worn. What is worn is
// kept by the server; a student may buy the paid parts of a look before wearing it.
public sealed partial class Lobby
{
    const float WardrobeWidth = 1500;
    /// <summary>
    /// Equals WardrobeRightAt + WardrobeRight (600 + 796), so the right column ends at the edge of
    /// the sheet. The left column is 560 wide, which leaves a gap of 40 between the two.
    /// </summary>
    const float WardrobeSheetWidth = 1396;
    const float WardrobeHeight = 820;
    const float WardrobeLeft = 560;
    const float WardrobeRightAt = 600;
    const float WardrobeRight = 796;
    const float WardrobeTop = 100;
    /// <summary>
    /// Units of this type are passed over when WardrobeTargets lists the soldiers.
    /// </summary>
    const int MonsterType = 9;

    public static readonly int[] WardrobeTints =
    [
        0xFFFFFF,
        0x59BF66,
        0x267340,
        0xD94D4D,
        0x8C2626,
        0x668CF2,
        0x334080,
        0x9966CC,
        0xF2CC59,
        0x996B47,
        0x59595F,
        0x26262B,
        0xFFEBD9,
    ];

    /// <summary>One figure that the wardrobe dresses: a hero class, or a soldier look.</summary>
    public sealed class WardrobeTarget
    {
        public string Target = "";
        public string Label = "";
        /// <summary>
        /// The hero's index in Heroes.All, which WardrobeStage also uses for the heroes of
        /// StoryAssets, so both must keep the same order. It stays -1 for soldiers.
        /// </summary>
        public int Kind = -1;
        /// <summary>
        /// Set for soldiers only; WardrobeStage tells the two sorts of figure apart by it.
        /// </summary>
        public SoldierLooks.LookSpec? Spec;
    }

    /// <summary>
    /// Null until the first call of WardrobeTargets, which then keeps its list here for later
    /// calls.
    /// </summary>
    static List<WardrobeTarget>? wardrobeTargets;

    /// <summary>
    /// Null until the wardrobe is first opened, and again once RefreshWardrobe finds it no longer
    /// shown; FillWardrobe then does nothing.
    /// </summary>
    RectNode? wardrobeBody;
    int wardrobeAt;
    int wardrobeTab;
    SkinRecord? wearing;
    readonly int[] wardrobeHand = [8, 0];

    /// <summary>
    /// Indexes without a range check and relies on WardrobeGo to keep wardrobeAt within the list.
    /// </summary>
    public WardrobeTarget WardrobeNow => WardrobeTargets()[wardrobeAt];

    /// <summary>The look being dressed, which only "Wear" and "Take off" send.</summary>
    public SkinRecord? Wearing => wearing;

    /// <summary>
    /// Needs a player profile; without one the login is shown instead.
    /// </summary>
    public void ShowWardrobe()
    {
        if (Net is not { Mine: not null } net)
        {
            ShowLogin();
            return;
        }
        net.AskWallet();
        wardrobeBody = PopupBody(WardrobeWidth, "Wardrobe", 0);
        // Dropping the old draft makes FillWardrobe start again from the skin saved in the
        // profile.
        wearing = null;
        FillWardrobe();
    }

    /// <summary>
    /// Redraws an open wardrobe from current data and keeps the draft. If the popup has gone, its
    /// body is forgotten, so that later fills don't draw into it.
    /// </summary>
    public void RefreshWardrobe()
    {
        if (!Shows(wardrobeBody))
            wardrobeBody = null;
        else
            FillWardrobe();
    }

    public static List<WardrobeTarget> WardrobeTargets()
    {
        if (wardrobeTargets != null)
            return wardrobeTargets;
        var targets = new List<WardrobeTarget>();
        for (int kind = 0; kind < Heroes.All.Length; kind++)
        {
            int id = Heroes.All[kind];
            targets.Add(
                new WardrobeTarget
                {
                    Target = Skins.HeroTarget(id),
                    Label = "Hero: " + Heroes.Get(id)?.Name,
                    Kind = kind,
                }
            );
        }
        // Several units can share a look, but it is dressed once. The first such unit in the table
        // gives the entry its label.
        var taken = new HashSet<string>();
        foreach (var unit in PawnTable.All)
        {
            // The look is marked as taken last, after the other two tests, so a unit that is
            // passed over here doesn't use up a look that a later unit could still list.
            if (unit.Type == MonsterType || SoldierLooks.For(unit) is not { } kit || !taken.Add(kit.Look))
                continue;
            // A look without a spec is left out, as is one marked Folk.
            if (SoldierLooks.SpecOf(kit.Look) is not { Folk: false } spec)
                continue;
            if (spec.Name.StartsWith("Skel", StringComparison.Ordinal))
                continue;
            string riders = spec.Mounted ? " (riders)" : "";
            targets.Add(
                new WardrobeTarget
                {
                    Target = Skins.SoldierTarget(spec.Name),
                    Label = "Soldiers: " + unit.Name + riders,
                    Spec = spec,
                }
            );
        }
        return wardrobeTargets = targets;
    }

    /// <summary>
    /// Accepts an index one step outside the list and wraps it round. The remainder of a negative
    /// number is negative in C#, hence the added count: with 12 targets, -1 gives -1, then 11, and
    /// 12 gives 0.
    /// </summary>
    public void WardrobeGo(int i)
    {
        int count = WardrobeTargets().Count;
        wearing = null;
        wardrobeAt = ((i % count) + count) % count;
        FillWardrobe();
    }

    public void FillWardrobe()
    {
        if (wardrobeBody == null)
            return;
        // Cleared before the profile is looked at, so a player who has no profile any more sees an
        // empty body and not stale buttons.
        Clear(wardrobeBody);
        if (Net is not { Mine: { } mine } net)
            return;
        var target = WardrobeNow;
        // A draft for the figure shown is kept, so choices not yet worn survive a rebuild.
        // Otherwise a new one starts from a copy of the saved skin, or from an empty record if
        // none is saved.
        if (wearing == null || wearing.Target != target.Target)
            wearing =
                mine.Skins.Find(skin => skin.Target == target.Target)?.Copy()
                ?? new SkinRecord { Target = target.Target };

        // Its parts are placed by hand on a sheet of one size, which a narrow screen shows smaller.
        var sheet = Fitted(wardrobeBody, "Sheet", WardrobeSheetWidth, WardrobeHeight, popupInner);

        WardrobeTitle(sheet, net);
        WardrobeWho(sheet, target);
        WardrobeStage(sheet, target);
        WardrobeTabs(sheet);
        var choices = Ui.Rect(sheet, "Choices");
        // Spans 180 to 650 down the sheet; the actions begin at 660.
        Gui.TopLeft(choices, WardrobeRightAt, WardrobeTop + 80, WardrobeRight, 470);
        Ui.VStack(choices, 4);
        if (wardrobeTab == 0)
            WardrobeParts(choices, mine);
        else if (wardrobeTab == 1)
            WardrobeWeapons(choices, mine);
        else
            WardrobeSizes(choices);
        WardrobeActions(sheet, mine, net, target);
    }

    void WardrobeTitle(RectNode sheet, NetClient net)
    {
        Gui.Text(sheet, "Wardrobe", 44, GuiPack.Ink, Align.Center).At(0, 0, WardrobeSheetWidth, 56);
        string line = "Dress your heroes and soldiers part by part; everyone sees them.";
        if (net.Student)
        {
            // The arms are tried in order: NoWallet by its exact value, then any other negative
            // number as a balance not yet known, then a real balance.
            line +=
                "  ·  "
                + net.Halcoins switch
                {
                    NoWallet => "no halcoin wallet",
                    < 0 => "halcoins...",
                    _ => $"{Thousands(net.Halcoins)} halcoins",
                };
        }
        Gui.Text(sheet, line, 22, GuiPack.InkSoft, Align.Center).At(0, 58, WardrobeSheetWidth, 34);
    }

    void WardrobeWho(RectNode sheet, WardrobeTarget target)
    {
        var who = Ui.Rect(sheet, "Who");
        Gui.TopLeft(who, 0, WardrobeTop, WardrobeLeft, 70);
        Ui.HStack(who, 10, align: Align.Center);
        // At the first figure this passes -1, which WardrobeGo wraps to the last.
        Button(who, "<", ButtonStyle.Secondary, 70, 64, () => WardrobeGo(wardrobeAt - 1));
        // The row fills 70 + 10 + 390 + 10 + 70 = 550 of the 560 available, so a long label
        // shrinks, down to size 14, and doesn't widen its cell.
        Cell(who, target.Label, 24, GuiPack.Ink, 390, 64, Align.Center).AutoSize(14, 24);
        Button(who, ">", ButtonStyle.Secondary, 70, 64, () => WardrobeGo(wardrobeAt + 1));
    }

    void WardrobeStage(RectNode sheet, WardrobeTarget target)
    {
        var stage = Ui.Panel(sheet, GuiPack.SandDark, 30, "Stage").At(0, WardrobeTop + 80, WardrobeLeft, WardrobeLeft);
        var image = Ui.Fill(Ui.Rect(stage.Rect, "Model"), 8).Add<TextureImage>();
        // Laid out at once so that the image has its size before HeroStage is given it.
        image.Rect.LayOutNow();
        if (target.Spec is { } spec)
        {
            string id = LookDesign.SoldierId(spec.Name);
            // The draft is merged over the design stored for this soldier, so the model shows
            // choices that are not saved yet.
            var design = PlayerSkins.Merge(LookStore.Get(id), wearing, id);
            // The kit comes from the first unit that wears this look, and is null if no unit does.
            var kit = PawnTable.All.Select(SoldierLooks.For).FirstOrDefault(unitKit => unitKit?.Look == spec.Name);
            if (HeroStage.MakeSoldier(image, spec, design, kit, GuiPack.SandDark) == null)
                image.Enabled = false;
            return;
        }
        // An index without a hero gives null here, and the image is switched off so that only the
        // panel shows.
        if (StoryAssets.Load().heroes.ElementAtOrDefault(target.Kind) is { } template)
            HeroStage.Make(image, template, target.Kind, GuiPack.SandDark, 0, wearing);
        else
            image.Enabled = false;
    }

    void WardrobeTabs(RectNode sheet)
    {
        string[] names = ["Parts", "Weapons", "Sizes"];
        var tabs = Ui.Rect(sheet, "Tabs");
        Gui.TopLeft(tabs, WardrobeRightAt, WardrobeTop, WardrobeRight, 70);
        Ui.HStack(tabs, 10);
        for (int tab = 0; tab < names.Length; tab++)
        {
            // A for loop has one variable for all its rounds. Without this copy, every button
            // would read it after the loop and choose tab 3.
            int chosen = tab;
            var style = tab == wardrobeTab ? ButtonStyle.Primary : ButtonStyle.Secondary;
            Button(
                tabs,
                names[tab],
                style,
                200,
                64,
                () =>
                {
                    wardrobeTab = chosen;
                    FillWardrobe();
                }
            );
        }
    }

    /// <summary>
    /// Shows one of three rows: a hint when parts are missing and the player can't buy, a purchase
    /// when a student lacks parts, or Wear and Take off when nothing is missing.
    /// </summary>
    void WardrobeActions(RectNode sheet, PlayerProfile mine, NetClient net, WardrobeTarget target)
    {
        var actions = Ui.Rect(sheet, "Actions");
        Gui.TopLeft(actions, WardrobeRightAt, WardrobeTop + 560, WardrobeRight, 90);
        Ui.HStack(actions, 14);
        var missing = Missing(mine);
        if (missing.Count > 0 && !net.Student)
        {
            Cell(
                actions,
                "This look has parts that aren't yours. Pick free parts to wear it.",
                22,
                GuiPack.InkSoft,
                780,
                84
            );
            return;
        }
        if (missing.Count > 0)
        {
            // One part is bought per press. The next missing one moves to the front when the row
            // is rebuilt with this one owned.
            string first = missing[0];
            int price = Skins.Price(first);
            // A negative balance gives no reason against buying. With 20 halcoins and a price of
            // 30 the button gets "needs 30 halcoins".
            string? why = net.Halcoins < 0 || net.Halcoins >= price ? null : $"needs {price} halcoins";
            Button(
                actions,
                $"Buy {Skins.ItemName(first)} ({price})",
                ButtonStyle.Go,
                420,
                84,
                () => net.Buy(first),
                why
            )
                .RichText?.AutoSize(16, 32);
            string note =
                missing.Count == 1
                    ? "then Wear it"
                    : $"{missing.Count} parts to buy, {missing.Sum(Skins.Price)} halcoins in all";
            Cell(actions, note, 20, GuiPack.InkSoft, 340, 84);
            return;
        }
        Button(actions, "Wear", ButtonStyle.Gold, 240, 84, Wear);
        Button(actions, "Take off", ButtonStyle.Secondary, 220, 84, () => TakeOff(target));
        // Looks at the saved skins, not at the draft, so unsaved choices don't change the note.
        bool skinned = mine.Skins.Exists(skin => skin.Target == target.Target);
        Cell(actions, skinned ? "You wear a skin here." : "The game's own look.", 20, GuiPack.InkSoft, 300, 84);
    }

    /// <summary>
    /// Sends the draft without calling Missing again; WardrobeActions offers the button only when
    /// nothing is missing.
    /// </summary>
    void Wear()
    {
        if (wearing == null)
            return;
        Net?.SaveSkin(wearing);
        Toast("Worn: everyone sees it in your rooms.");
    }

    /// <summary>
    /// Saves an empty record for the figure, which also becomes the draft, so the choices made so
    /// far are dropped.
    /// </summary>
    void TakeOff(WardrobeTarget target)
    {
        wearing = new SkinRecord { Target = target.Target };
        Net?.SaveSkin(wearing);
    }

    /// <summary>The items of the look being dressed that the player would have to buy, each once, in slot order.</summary>
    public List<string> Missing(PlayerProfile? mine)
    {
        var missing = new List<string>();
        if (wearing == null)
            return missing;
        var items = wearing
            .Slots.Select(Skins.ItemOfSlot)
            .Append(Skins.ItemOfWeapon(wearing.Right))
            .Append(Skins.ItemOfWeapon(wearing.Left));
        foreach (string? item in items)
        {
            // A null item is a choice that needs no purchase. The last test keeps a paid weapon
            // held in both hands from being listed, and priced, twice. Without a profile,
            // everything that isn't free counts as missing.
            if (item == null || Skins.Free(item) || mine?.Owned.Contains(item) == true || missing.Contains(item))
                continue;
            missing.Add(item);
        }
        return missing;
    }

    /// <summary>Whether the wardrobe lists the item as a choice for this player.</summary>
    public static bool Offered(string? item, PlayerProfile? mine) =>
        item == null || Net == null || Net.Student || Skins.Free(item) || mine?.Owned.Contains(item) == true;

    /// <summary>The hand models of the list that the player may pick.</summary>
    public static List<string> Offered(IEnumerable<string> models, PlayerProfile? mine) =>
        [.. models.Where(model => Offered(Skins.ItemOfWeapon(model), mine))];

    /// <summary>What a choice costs this player, in colour, to follow its name.</summary>
    public static string PriceTag(string? item, PlayerProfile? mine)
    {
        if (item == null)
            return "";
        // The order of the tests matters: free wins over owned, and owned over "not yours", so a
        // player who can't buy still sees which parts are theirs.
        if (Skins.Free(item))
            return "  <color=#2E9E52>free</color>";
        if (mine?.Owned.Contains(item) == true)
            return "  <color=#2E9E52>yours</color>";
        // Without a connection this doesn't match, and the price is shown.
        if (Net is { Student: false })
            return "  <color=#908575>not yours</color>";
        return $"  <color=#B86A00>{Skins.Price(item)} halcoins</color>";
    }

    /// <summary>A row of a label, the value shown and the steps to the choices before and after it.</summary>
    public static RectNode WardrobeRow(RectNode list, string label, string value, Action next, Action prev)
    {
        var row = Row(list, label, 6, 48);
        Cell(row, label, 20, GuiPack.InkSoft, 140, 44);
        // The left button takes prev, although next comes first among the parameters. Both are
        // plain actions, so swapped arguments would still compile.
        Button(row, "<", ButtonStyle.Secondary, 56, 44, prev);
        Cell(row, value, 20, GuiPack.Ink, 380, 44, Align.Center).AutoSize(12, 20);
        Button(row, ">", ButtonStyle.Secondary, 56, 44, next);
        return row;
    }
}
