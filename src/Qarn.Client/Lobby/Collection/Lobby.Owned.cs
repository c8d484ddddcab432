/*
 * Shows what a player has repaired: a section of the profile with a grid of portraits and one of
 * weapons, and a popup card for a single item. OwnedCollection fills the section, and a press on a
 * cell opens OwnedPortrait or OwnedWeapon, which share OwnedBody for the layout and OwnedButtons
 * for the way out. The mine flag is handed down the whole path and decides whether buttons to the
 * management popups appear. The code here reads the profile and its records and changes neither.
 */
using System.Text;
using Qarn.Sim;

namespace Qarn.Client;

// A player's collection in the profile, and the card of one owned portrait or weapon.
public sealed partial class Lobby
{
    const float OwnedCardWidth = 1180;
    /// <summary>
    /// Nine cells of 112 with eight gaps of 8 make a grid 1072 wide, so a wider cell or one more
    /// column needs a wider profile column.
    /// </summary>
    const int OwnedColumns = 9;
    const float OwnedCellWidth = 112;
    /// <summary>
    /// Holds the picture (0 to 96), the name (98 to 122) and the tier (120 to 142); OwnedCaption
    /// places the two lines by OwnedPicture, so these sizes change together.
    /// </summary>
    const float OwnedCellHeight = 144;
    const float OwnedPicture = 96;

    /// <summary>Appends the profile's repaired portraits and weapons, and its fragments, to a list.</summary>
    public void OwnedCollection(RectNode into, PlayerProfile profile, bool mine)
    {
        // A record at tier 0 holds fragments of something not repaired yet, so it gets no cell.
        // The id settles the order among equal tiers.
        var portraits = profile
            .Portraits.Where(record => record.Tier > 0)
            .OrderByDescending(record => record.Tier)
            .ThenBy(record => record.Id)
            .ToList();
        var weapons = profile
            .Exclusives.Where(record => record.Tier > 0)
            .OrderByDescending(record => record.Tier)
            .ThenBy(record => record.Id)
            .ToList();
        string soft = UiTheme.Html(GuiPack.InkSoft);

        // The count covers repaired portraits, set against all that HeroKit knows: 3 repaired and
        // 5 with fragments alone still read as 3.
        Heading(
            into,
            $"Hero portraits  <size=24><color={soft}>{portraits.Count} of {HeroKit.Portraits.Length}</color></size>"
        );
        if (portraits.Count == 0)
            NoneYet(into, mine);
        else
        {
            var grid = OwnedGrid(into);
            foreach (var record in portraits)
                OwnedPortraitCell(grid, profile, record, mine);
        }

        Heading(
            into,
            $"Exclusive weapons  <size=24><color={soft}>{weapons.Count} of {Rewards.Weapons.Length}</color></size>"
        );
        if (weapons.Count == 0)
            NoneYet(into, mine);
        else
        {
            var grid = OwnedGrid(into);
            foreach (var record in weapons)
                OwnedWeaponCell(grid, profile, record, mine);
        }

        // Sums over all the records, not the filtered lists above, so that fragments of unrepaired
        // items count too.
        int heroFragments = profile.Portraits.Sum(record => record.Fragments);
        int weaponFragments = profile.Exclusives.Sum(record => record.Fragments);
        Line(
            into,
            $"Fragments kept: {heroFragments} hero, {weaponFragments} weapon. Everything here is yours for good and "
                + "comes with you into every match. The Gallery shows all there is.",
            21,
            GuiPack.InkFaint
        );
        // A visitor's view ends here: ShowPortraits works on the logged-in player's own profile,
        // whichever profile is on show.
        if (!mine)
            return;
        var buttons = Row(into, "Collection buttons", 14, 84, Align.Center);
        // Page 0 is the list of all portraits; another number would be taken as a portrait's id.
        Button(buttons, "Portraits", ButtonStyle.Primary, 230, 80, () => ShowPortraits(0));
        Button(buttons, "Weapons", ButtonStyle.Primary, 230, 80, () => ShowWeapons(0));
        Button(buttons, "Muster", ButtonStyle.Gold, 200, 80, ShowMuster);
    }

    public static void Heading(RectNode into, string text) => Line(into, text, 32, GuiPack.Orange, height: 48);

    public static RectNode OwnedGrid(RectNode into)
    {
        var grid = Ui.Rect(into, "Owned");
        var layout = grid.Add<GridLayout>();
        (layout.Cell, layout.Spacing, layout.Columns) = (
            new Vector2(OwnedCellWidth, OwnedCellHeight),
            new Vector2(8, 8),
            OwnedColumns
        );
        // Leaves the width alone and lets the height follow the number of rows.
        Ui.FitContent(grid, width: false, height: true);
        return grid;
    }

    static void NoneYet(RectNode into, bool mine) =>
        Line(
            into,
            mine ? "None repaired yet: draw fragments at the Muster or win them in matches." : "None repaired yet.",
            24,
            GuiPack.InkSoft,
            height: 36
        );

    /// <summary>
    /// The picture is pinned to the top of the cell and the caption hangs below it; the whole cell
    /// takes the press.
    /// </summary>
    void OwnedPortraitCell(RectNode grid, PlayerProfile profile, PortraitRecord record, bool mine)
    {
        var cell = Ui.Rect(grid, "Portrait " + record.Id);
        var holder = Box(cell, "Picture", OwnedPicture, OwnedPicture);
        Ui.At(holder, Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(OwnedPicture));
        Avatar(holder, Avatars.PortraitPrefix + record.Id, record.Tier, OwnedPicture);
        // An id that HeroKit doesn't know gives a blank name and still a cell.
        OwnedCaption(cell, HeroKit.GetPortrait(record.Id)?.Name ?? "", TierWord(record.Tier));
        Gui.Pressable(cell, () => OwnedPortrait(profile, record, mine));
    }

    void OwnedWeaponCell(RectNode grid, PlayerProfile profile, ExclusiveRecord record, bool mine)
    {
        var cell = Ui.Rect(grid, "Weapon " + record.Id);
        var frame = Gui.Spawn(WeaponFrame(record.Tier), cell);
        Ui.At(frame, Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(OwnedPicture));
        // A picture of 76 centred in a frame of 96 leaves 10 of the frame visible on each side.
        WeaponStage.Picture(frame, record.Id, 76).Pin(Anchors.Center, 0, 0, 76, 76);
        OwnedCaption(cell, UnitName(record.Id), WeaponTierWord(record.Tier));
        Gui.Pressable(cell, () => OwnedWeapon(profile, record, mine));
    }

    /// <summary>
    /// A long name shrinks from 18 down to 12 to stay in the cell's width; the tier line keeps its
    /// size.
    /// </summary>
    static void OwnedCaption(RectNode cell, string name, string tier)
    {
        Gui.Text(cell, name, 18, GuiPack.Ink, Align.Center)
            .At(0, OwnedPicture + 2, OwnedCellWidth, 24)
            .AutoSize(12, 18);
        Gui.Text(cell, tier, 17, GuiPack.Ink, Align.Center).At(0, OwnedPicture + 24, OwnedCellWidth, 22);
    }

    /// <summary>
    /// Opens the card even for an id without a portrait in HeroKit; its name and class are then
    /// blank.
    /// </summary>
    public void OwnedPortrait(PlayerProfile owner, PortraitRecord rec, bool mine)
    {
        var portrait = HeroKit.GetPortrait(rec.Id);
        // Classes count from 1 and ClassNames from 0.
        string className = portrait == null ? "" : ClassNames[portrait.Class - 1];
        var card = Popup(OwnedCardWidth);
        var (_, stage, right) = OwnedBody(
            card,
            portrait?.Name ?? "",
            $"{className} portrait  ·  {Markup.Name(owner.Name)}'s"
        );
        HeroStageIn(stage, rec.Id, GuiPack.SandDark);
        Line(right, PortraitNow(rec), 25, GuiPack.Ink);
        // The id serves as the page number, so the popup opens straight on this portrait.
        OwnedButtons(card, owner, mine, "Redraw and Expertise", () => ShowPortraits(rec.Id));
    }

    /// <summary>
    /// The weapon's twin of OwnedPortrait: same body and buttons, with the name taken from
    /// Exclusives and the text from WeaponNow.
    /// </summary>
    public void OwnedWeapon(PlayerProfile owner, ExclusiveRecord rec, bool mine)
    {
        var card = Popup(OwnedCardWidth);
        var (_, stage, right) = OwnedBody(
            card,
            Exclusives.Name(rec.Id),
            $"exclusive weapon  ·  {Markup.Name(owner.Name)}'s"
        );
        WeaponStageIn(stage, rec.Id, GuiPack.SandDark);
        Line(right, WeaponNow(rec), 25, GuiPack.Ink);
        OwnedButtons(card, owner, mine, "Redraw", () => ShowWeapons(rec.Id));
    }

    /// <summary>The card's body, its stage and its right-hand column, under the title and its sub-line.</summary>
    public static (RectNode Body, RectNode Stage, RectNode Right) OwnedBody(RectNode card, string name, string sub)
    {
        var body = Row(card, "Body", 30, 560);
        var left = Box(body, "Left", 380, 560);
        Ui.VStack(left, 8);
        var stage = Ui.Panel(left, GuiPack.SandDark, 26, "Stage").Rect;
        // The size is given both through Ui.Size and on the rect itself; change the two together.
        // With the gap of 8 it leaves 32 of the column's 560 for the hint below.
        Ui.Size(stage, 380, 520);
        stage.Size = new Vector2(380, 520);
        Line(left, "Drag to turn", 20, GuiPack.InkSoft, Align.Center);

        var right = Ui.Rect(body, "Right");
        Ui.VStack(right, 8);
        // Takes the width that is left over: at most 1180 - 380 - 30 = 770 on an owned card.
        Ui.Size(right, height: 560, flexW: 1);
        string title = $"{name}\n<size=26><color={UiTheme.Html(GuiPack.InkSoft)}>{sub}</color></size>";
        Line(right, title, 44, GuiPack.Ink, height: 100);
        return (body, stage, right);
    }

    /// <summary>
    /// The way back reopens the owner's profile by Uid, so it also works from another player's
    /// card; the second button needs mine.
    /// </summary>
    public void OwnedButtons(RectNode card, PlayerProfile owner, bool mine, string manage, Action open)
    {
        var row = Row(card, "Row", 16, 92, Align.Center);
        Button(row, "Back to the profile", ButtonStyle.Secondary, 340, 86, () => ShowProfile(owner.Uid));
        if (mine)
            Button(row, manage, ButtonStyle.Primary, 340, 86, open);
    }

    /// <summary>
    /// Builds the whole text as one rich-text string, its lines parted by line feeds, for a single
    /// Line call.
    /// </summary>
    public static string PortraitNow(PortraitRecord rec)
    {
        int tier = rec.Tier;
        var text = new StringBuilder();
        text.Append("<b>Tier:</b> ").Append(TierWord(tier)).Append('\n');
        text.Append($"<b>Hero HP and attack:</b> +{Portraits.StatBonus(tier)}%\n");
        text.Append($"<b>Expertise slots:</b> {Portraits.ExpertiseSlots(tier)}\n");
        text.Append($"<b>Fragments:</b> {rec.Fragments}\n\n<b>Its Expertise</b>");
        int signature = HeroKit.GetPortrait(rec.Id)?.Signature ?? 0;
        // A missing list counts as an empty one, and the text then ends at the heading.
        foreach (int id in rec.Expertise ?? [])
        {
            text.Append("\n<b>").Append(HeroKit.ExpertiseName(id)).Append("</b>");
            if (id == signature)
                text.Append(" (signature)");
            text.Append(": <size=22>").Append(HeroKit.ExpertiseText(id)).Append("</size>");
        }
        return text.ToString();
    }

    public static string WeaponNow(ExclusiveRecord rec)
    {
        int tier = rec.Tier;
        var text = new StringBuilder();
        text.Append("<b>Tier:</b> ").Append(WeaponTierWord(tier)).Append('\n');
        text.Append($"<b>Works on:</b> the troop's {UnitName(rec.Id)}s\n");
        // StatBonus is indexed by the tier itself, so the tier must lie within that table.
        text.Append($"<b>Their attack and HP:</b> +{Exclusives.StatBonus[tier]}%\n");
        text.Append($"<b>Fragments:</b> {rec.Fragments}\n\n");
        text.Append("<b>Rolled effects</b> <size=20>(recast with iron in a match)</size>");
        var effects = EffectTexts(rec).ToList();
        // The length of the raw Effects array decides this, not the list of texts; a null array
        // counts as length 0.
        if ((rec.Effects?.Length ?? 0) < 2)
            text.Append("\nnone yet");
        foreach (string effect in effects)
            text.Append("\n· ").Append(effect);
        text.Append("\n\n<b>Special</b>\n");
        // A null from SpecialText means no special at this tier. The fallback names its tiers
        // outright, so it has to follow any change in where specials begin.
        text.Append(Exclusives.SpecialText(rec.Id, tier) ?? "none at Tier 3: Tier 2 brings one");
        return text.ToString();
    }
}
