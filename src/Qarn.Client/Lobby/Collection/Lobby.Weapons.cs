/*
 * Draws the weapons popup into one body node, weaponBody, which is cleared and refilled in place
 * as the player moves about. ShowWeapons opens the popup and sets weaponPage; FillWeapons reads
 * weaponPage and draws either the list or a single weapon. The tile and button callbacks only
 * change weaponPage and call FillWeapons again. Tiers and fragments come from the player's profile
 * at each fill, and a repair or redraw is sent through Net.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// The exclusive weapons popup: the 24 weapons in their four lines, and one weapon's page with repair and redraw.
public sealed partial class Lobby
{
    public static readonly string[] LineNames = ["Barbarians", "Knights", "Rangers", "Mages"];

    const float WeaponsWidth = 1180;
    const int WeaponsPerLine = 6;
    const float WeaponTileWidth = 162;
    const float WeaponTileHeight = 156;
    const float LineLabelWidth = 112;
    const float LineHeight = 160;
    const float TileGap = 8;
    /// <summary>
    /// The gap is counted six times because the label and six tiles make seven cells: 112 + 6 *
    /// (162 + 8) = 1132, which stays under WeaponsWidth.
    /// </summary>
    const float LineWidth = LineLabelWidth + WeaponsPerLine * (WeaponTileWidth + TileGap);

    RectNode? weaponBody;
    /// <summary>
    /// 0 stands for the list; any other value is the id of the weapon whose page is drawn.
    /// </summary>
    int weaponPage;

    /// <summary>
    /// Needs a profile, and opens the login instead when there is none. The page is stored before
    /// FillWeapons runs, since that is where it is read.
    /// </summary>
    public void ShowWeapons(int page)
    {
        if (Net?.Mine == null)
        {
            ShowLogin();
            return;
        }
        weaponPage = page;
        weaponBody = PopupBody(WeaponsWidth, "Weapons", 10);
        FillWeapons();
    }

    public void FillWeapons()
    {
        if (weaponBody == null)
            return;
        // Cleared before the profile is checked, so a profile that has gone leaves an empty body
        // and not stale figures.
        Clear(weaponBody);
        if (Net?.Mine is not { } mine)
            return;
        if (weaponPage == 0)
            WeaponList(mine);
        else
            WeaponPage(mine, weaponPage);
    }

    public void RefreshWeapons()
    {
        // Dropping the reference once the popup no longer shows makes later FillWeapons calls
        // return at their first check.
        if (!Shows(weaponBody))
            weaponBody = null;
        else
            FillWeapons();
    }

    /// <summary>The player's record of a weapon, or an empty one that is not added to the profile.</summary>
    public static ExclusiveRecord WeaponOf(PlayerProfile? profile, int id) =>
        profile?.Exclusives.Find(record => record.Id == id) ?? new ExclusiveRecord { Id = id };

    /// <summary>
    /// Tiers 2 and 3 share a frame; anything below 1 gets the gray one.
    /// </summary>
    public static string WeaponFrame(int tier) =>
        tier switch
        {
            >= 4 => "ItemFrame_01_Normal_Yellow",
            2 or 3 => "ItemFrame_01_Normal_Plum",
            1 => "ItemFrame_01_Normal_Blue",
            _ => "ItemFrame_01_Normal_Gray",
        };

    /// <summary>
    /// A weapon has the same id as the unit it belongs to, so the weapon's id finds the unit's row
    /// at level 1. Unlike UnitLabel, a missing row gives an empty string.
    /// </summary>
    static string UnitName(int id) => PawnTable.Get(id, 1)?.Name ?? "";

    /// <summary>The unit's name, or its id where the unit has no row.</summary>
    static string UnitLabel(int id) => PawnTable.Get(id, 1)?.Name ?? id.ToString(CultureInfo.InvariantCulture);

    void WeaponList(PlayerProfile mine)
    {
        Line(weaponBody!, "Exclusive weapons", 44, GuiPack.Ink, Align.Center, 56);
        Line(
            weaponBody!,
            "Each soldier type has its own. Repair it from fragments, redraw it for a higher tier; put it on a troop in a match.",
            22,
            GuiPack.InkSoft,
            Align.Center
        );
        for (int line = 0; line < LineNames.Length; line++)
        {
            var row = Fitted(weaponBody!, LineNames[line], LineWidth, LineHeight, popupInner);
            Ui.HStack(row, TileGap);
            Cell(row, LineNames[line], 24, GuiPack.Orange, LineLabelWidth, LineHeight).OneLine().AutoSize(14, 24);
            for (int at = 0; at < WeaponsPerLine; at++)
                WeaponTile(row, Rewards.Weapons[WeaponsPerLine * line + at], mine);
        }
    }

    void WeaponTile(RectNode row, int id, PlayerProfile mine)
    {
        var record = WeaponOf(mine, id);
        int tier = record.Tier;
        var tile = Gui.Spawn(WeaponFrame(tier), row);
        tile.Name = "Weapon " + id;
        tile.Size = new Vector2(WeaponTileWidth, WeaponTileHeight);
        Ui.Size(tile, WeaponTileWidth, WeaponTileHeight);

        var picture = WeaponStage.Picture(tile, id, 70).Pin(Anchors.Top, 0, -8, 70, 70);
        // Tier 0 is a weapon not yet repaired, so its picture is dimmed.
        if (tier == 0)
            picture.Alpha = DamagedAlpha;
        string name = UnitLabel(id);
        Gui.Text(tile, name, 20, Color.White, Align.Center, outline: true)
            .At(6, 78, WeaponTileWidth - 12, 26)
            .AutoSize(12, 20);
        // Cost is indexed by the present tier: entry 0 is the repair, later ones the redraws. At
        // MaxTier there is nothing left to buy, and 0 hides the price. With 12 fragments and a
        // cost of 30 the tile reads "12/30 frag.", at the top tier "12 frag.".
        int cost = tier < Exclusives.MaxTier ? Exclusives.Cost[tier] : 0;
        string costText = cost >= 1 ? "/" + cost : "";
        Gui.Text(
                tile,
                $"{Exclusives.TierName[tier]}\n{record.Fragments}{costText} frag.",
                17,
                Color.White,
                Align.Center,
                outline: true
            )
            .At(6, 104, WeaponTileWidth - 12, 46);

        Gui.Pressable(
            tile,
            () =>
            {
                weaponPage = id;
                FillWeapons();
            }
        );
    }

    void WeaponPage(PlayerProfile mine, int id)
    {
        var record = WeaponOf(mine, id);
        WeaponHead(record);
        WeaponTiers(record);
        WeaponActions(record);
        WeaponBottom();
    }

    void WeaponHead(ExclusiveRecord record)
    {
        int tier = record.Tier;
        var head = Row(weaponBody!, "Head", 24, 150);
        // Tier 0 takes the plain sand colour. For the others the leading # is stripped before the
        // colour is parsed.
        var frameColour = tier >= 1 ? UiTheme.Hex(Exclusives.TierColour[tier].TrimStart('#')) : GuiPack.SandDark;
        var stage = Ui.Panel(head, frameColour, 24, "Stage").Rect;
        Ui.Size(stage, 150, 150);
        stage.Size = new Vector2(150);
        // The inset of 5 lets the outer panel show as a border in the tier's colour.
        var inner = Ui.Fill(Ui.Panel(stage, GuiPack.SandDark, 20, "Inner").Rect, 5);
        WeaponStageIn(inner, record.Id, GuiPack.SandDark);

        var words = Ui.Rect(head, "Words");
        Ui.VStack(words, 4);
        Ui.Size(words, height: 150, flexW: 1);
        Line(words, Exclusives.Name(record.Id), 46, GuiPack.Ink, height: 58);
        Line(
            words,
            $"{WeaponTierWord(tier)}  ·  {record.Fragments} fragments  ·  works on the troop's {UnitName(record.Id)}s",
            26,
            GuiPack.InkWarm
        );
        // An unrepaired weapon gives no bonus, so this line is left out at tier 0.
        if (tier > 0)
        {
            var effects = EffectTexts(record).Prepend($"Attack and HP +{Exclusives.StatBonus[tier]}%");
            Line(words, string.Join("  ·  ", effects), 22, GuiPack.InkSoft);
        }
    }

    /// <summary>The texts of the record's rolled effects; a number without its pair is left out.</summary>
    static IEnumerable<string> EffectTexts(ExclusiveRecord record)
    {
        // The numbers lie in pairs, and null counts as none. For { 3, 10, 7 } the loop yields the
        // text of (3, 10) and stops, because 2 + 1 is not below 3.
        int[] effects = record.Effects ?? [];
        for (int at = 0; at + 1 < effects.Length; at += 2)
            yield return Exclusives.EffectText(effects[at], effects[at + 1]);
    }

    void WeaponTiers(ExclusiveRecord record)
    {
        Line(weaponBody!, "The tiers", 30, GuiPack.Orange, height: 40);
        for (int tier = 1; tier <= Exclusives.MaxTier; tier++)
        {
            string special =
                Exclusives.SpecialText(record.Id, tier)
                ?? "two rolled effects (recast with iron, smelted from another weapon); no special";
            string text = $"{WeaponTierWord(tier)}  +{Exclusives.StatBonus[tier]}% attack and HP: {special}";
            // The loop starts at tier 1, so no row is bold for a weapon that is still at tier 0.
            bool own = tier == record.Tier;
            Line(weaponBody!, own ? $"<b>{text}</b>" : text, 22, own ? GuiPack.Ink : GuiPack.InkSoft);
        }
    }

    void WeaponActions(ExclusiveRecord record)
    {
        int tier = record.Tier;
        var row = Row(weaponBody!, "Actions", 16, 96);
        // Must return before the lines below, which read a cost and a chance for the next tier.
        if (tier >= Exclusives.MaxTier)
        {
            Cell(row, "Chosen: the highest tier.", 28, GuiPack.Orange, 600, 90);
            return;
        }
        int cost = Exclusives.Cost[tier];
        string label = tier == 0 ? $"Repair ({cost} fragments)" : $"Redraw ({cost} fragments)";
        // Null means the fragments suffice; holding exactly the cost is enough.
        string? why = record.Fragments < cost ? $"needs {cost} fragments" : null;
        // Repair and redraw are the same request. The click does not refill the popup itself, so
        // new figures appear at the next FillWeapons.
        Button(row, label, ButtonStyle.Go, 380, 90, () => Net?.RepairExclusive(record.Id), why);
        int left = Exclusives.GuaranteedIn(record);
        // UpChance starts at the first redraw, so tier 1 reads entry 0. Its values are thousandths
        // of a percent: 25000 is shown as 25%.
        string note =
            tier == 0
                ? "A repair makes it Tier 3."
                : $"Chance to rise: {Exclusives.UpChance[tier - 1] / 1000}%  ·  sure in {left} redraw{(left == 1 ? "" : "s")}";
        Cell(row, note, 24, GuiPack.InkSoft, 620, 90);
    }

    void WeaponBottom()
    {
        var row = Row(weaponBody!, "Bottom", 16, 96, Align.Center);
        Button(
            row,
            "All weapons",
            ButtonStyle.Secondary,
            280,
            90,
            () =>
            {
                weaponPage = 0;
                FillWeapons();
            }
        );
        Button(row, "Muster", ButtonStyle.Gold, 220, 90, ShowMuster);
    }
}
