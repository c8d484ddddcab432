/*
 * Runs the portraits popup for the logged-in player: a list by class, or one portrait's page with
 * its actions. ShowPortraits opens it, and portraitPage tells FillPortraits which of the two to
 * build; each fill clears the body and builds it again from Net.Mine. Buttons either change the
 * local state (portraitPage, keepExpertise) and refill, or send a request through Net, whose
 * result shows when the page is next filled. RefreshPortraits does that for a popup that is still
 * on show.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// The hero portraits popup: every portrait by class, and one portrait's page with repair, redraw, reroll and exchange.
public sealed partial class Lobby
{
    /// <summary>
    /// Indexed by class number minus one, so the order must match the classes in HeroKit. The list
    /// runs over these names, and a class without one would not be shown.
    /// </summary>
    public static readonly string[] ClassNames = ["Knight", "Barbarian", "Ranger", "Mage"];

    const float PortraitsWidth = 1560;
    const float RowLabelWidth = 130;
    const float PortraitTileWidth = 212;
    const float PortraitTileHeight = 176;
    const float TileSpacing = 14;
    const float ClassesHeight = 760;
    const float DamagedAlpha = 0.45f;
    /// <summary>
    /// The texts that say 3 and the three picks in Exchange are written out, so changing this
    /// number alone is not enough.
    /// </summary>
    const int ExchangeCost = 3;

    static readonly Color Ready = new(0.2f, 0.55f, 0.2f);

    /// <summary>
    /// The open popup's body, or null before the first opening and after RefreshPortraits finds it
    /// no longer shown.
    /// </summary>
    RectNode? portraitBody;
    /// <summary>
    /// 0 for the list, otherwise the id of the portrait whose page is open.
    /// </summary>
    int portraitPage;
    /// <summary>
    /// Ids of the Expertise to keep in the next reroll or redraw; each adds to the price in Ingots.
    /// The signature's button never adds to it.
    /// </summary>
    readonly HashSet<int> keepExpertise = [];

    /// <summary>
    /// Without a profile there is nothing to list, so the login opens instead. A page other than 0
    /// is a portrait's id.
    /// </summary>
    public void ShowPortraits(int page)
    {
        if (Net?.Mine == null)
        {
            ShowLogin();
            return;
        }
        portraitPage = page;
        portraitBody = PopupBody(PortraitsWidth, "Portraits", 14);
        FillPortraits();
    }

    /// <summary>
    /// Safe to call with no popup, when it does nothing. The body is cleared before the profile is
    /// checked, so losing the profile leaves an empty popup and not stale numbers.
    /// </summary>
    public void FillPortraits()
    {
        if (portraitBody == null)
            return;
        Clear(portraitBody);
        if (Net?.Mine is not { } mine)
            return;
        if (portraitPage == 0)
            PortraitList(mine);
        else
            PortraitPage(mine, portraitPage);
    }

    /// <summary>
    /// Forgets a body that is no longer shown, so that later fills don't build into a closed popup.
    /// </summary>
    public void RefreshPortraits()
    {
        if (!Shows(portraitBody))
            portraitBody = null;
        else
            FillPortraits();
    }

    /// <summary>The player's record of a portrait, or an empty one that is not added to the profile.</summary>
    public static PortraitRecord RecordOf(PlayerProfile? profile, int id) =>
        profile?.Portraits.Find(record => record.Id == id) ?? new PortraitRecord { Id = id };

    void PortraitList(PlayerProfile mine)
    {
        Line(portraitBody!, "Hero portraits", 46, GuiPack.Ink, Align.Center, 60);
        Line(
            portraitBody!,
            "Repair a portrait from its fragments, then redraw it for a higher tier: more HP and attack, and more Expertise.",
            24,
            GuiPack.InkSoft,
            Align.Center
        );
        var area = Ui.Rect(portraitBody!, "Classes");
        Ui.Size(area, height: ClassesHeight);
        var list = Scroll(area);
        // Each tile takes 212 + 14 = 226 after the label's 130: an inner width of 1500 gives 1370
        // / 226, so 6 tiles. The lower bound of 1 matters because this is the step of the loop
        // below, which would not end with 0.
        int perRow = Math.Max(1, (int)((popupInner - RowLabelWidth) / (PortraitTileWidth + TileSpacing)));
        for (int heroClass = 1; heroClass <= ClassNames.Length; heroClass++)
        {
            var portraits = HeroKit.Portraits.Where(portrait => portrait.Class == heroClass).ToList();
            for (int first = 0; first < portraits.Count; first += perRow)
            {
                var row = Row(list, ClassNames[heroClass - 1], TileSpacing, PortraitTileHeight);
                // A class that needs several rows is named on its first one; the others get an
                // empty cell of the same width, which keeps the tiles in line.
                string label = first == 0 ? ClassNames[heroClass - 1] + "s" : "";
                Cell(row, label, 28, GuiPack.Orange, RowLabelWidth, PortraitTileHeight).OneLine().AutoSize(16, 28);
                foreach (var portrait in portraits.Skip(first).Take(perRow))
                    PortraitTile(row, portrait, RecordOf(mine, portrait.Id));
            }
        }
    }

    /// <summary>
    /// Shows the portrait at its present tier and how near its next step is; a press turns the same
    /// popup to its page.
    /// </summary>
    void PortraitTile(RectNode row, HeroKit.Portrait portrait, PortraitRecord record)
    {
        int tier = record.Tier;
        var tile = Gui.Spawn(
            tier > 0 ? "BasicFrame_Rectangle_04_Border_Ivory" : "BasicFrame_Rectangle_04_Border_Beige",
            row
        );
        tile.Name = "Portrait " + portrait.Id;
        tile.Size = new Vector2(PortraitTileWidth, PortraitTileHeight);
        Ui.Size(tile, PortraitTileWidth, PortraitTileHeight);

        var holder = Box(tile, "Picture", 84, 84);
        Gui.TopLeft(holder, 12, 12, 84, 84);
        Avatar(holder, Avatars.PortraitPrefix + portrait.Id, tier, 84);
        if (tier < 1)
        {
            // Multiplied, not set, so that images which are already partly transparent keep their
            // proportion to the others.
            foreach (var image in holder.GetAllBelow<Image>())
                image.Alpha *= DamagedAlpha;
        }
        Gui.Text(tile, portrait.Name, 26, GuiPack.Ink).At(102, 14, 100, 48).AutoSize(14, 24);
        Gui.Text(tile, TierWord(tier), 24, GuiPack.Ink).At(102, 64, 100, 32).AutoSize(14, 22);

        // Cost[tier] is the price of leaving that tier, so entry 0 is the repair. The highest tier
        // has no next step, and 0 stands for that.
        int cost = tier < Portraits.MaxTier ? Portraits.Cost[tier] : 0;
        string fragments =
            tier < Portraits.MaxTier ? $"{record.Fragments}/{cost} fragments" : $"{record.Fragments} fragments";
        // The test for a cost of at least 1 keeps a portrait at the highest tier from showing as
        // ready, since any number of fragments covers a cost of 0.
        var colour = cost >= 1 && record.Fragments >= cost ? Ready : GuiPack.InkSoft;
        Gui.Text(tile, fragments, 20, colour, Align.Center).At(8, 120, PortraitTileWidth - 16, 40).AutoSize(14, 20);

        Gui.Pressable(
            tile,
            () =>
            {
                portraitPage = portrait.Id;
                // Choices made on one portrait's page must not carry over to another's, so they go
                // before the new page is built.
                keepExpertise.Clear();
                FillPortraits();
            }
        );
    }

    /// <summary>
    /// Stacks the page from top to bottom. ExpertiseSection has to come before PortraitActions: it
    /// drops outdated ids from keepExpertise, and the redraw's price counts what is left.
    /// </summary>
    void PortraitPage(PlayerProfile mine, int id)
    {
        var record = RecordOf(mine, id);
        var portrait = HeroKit.GetPortrait(id);
        string className = portrait == null ? "" : ClassNames[portrait.Class - 1];
        PortraitHead(record, portrait, className);
        PortraitNowAndNext(record.Tier);
        if (record.Tier >= 1)
            ExpertiseSection(mine, record, portrait);
        PortraitActions(mine, record);
        ExchangeRow(mine, record, portrait, className);
        PortraitBottom(mine, record);
    }

    void PortraitHead(PortraitRecord record, HeroKit.Portrait? portrait, string className)
    {
        int tier = record.Tier;
        var head = Row(portraitBody!, "Head", 24, 200);
        // The outer panel in the tier's colour shows as a border of 5 round the inner one; a
        // damaged portrait gets the plain sand colour.
        var stage = Ui.Panel(head, tier >= 1 ? TierColour(tier) : GuiPack.SandDark, 24, "Stage").Rect;
        Ui.Size(stage, 180, 200);
        var inner = Ui.Fill(Ui.Panel(stage, GuiPack.SandDark, 20, "Inner").Rect, 5);
        HeroStageIn(inner, record.Id, GuiPack.SandDark);

        var words = Ui.Rect(head, "Words");
        Ui.VStack(words, 4);
        Ui.Size(words, height: 200, flexW: 1);
        Line(words, portrait?.Name ?? "", 52, GuiPack.Ink, height: 64);
        string once = tier < 1 ? " (once repaired)" : "";
        Line(
            words,
            $"A {className} portrait  ·  {TierWord(tier)}\n"
                + $"Signature Expertise: <b>{portrait?.SignatureName}</b>{once}\n{record.Fragments} fragments",
            26,
            GuiPack.InkWarm
        );
    }

    void PortraitNowAndNext(int tier)
    {
        string now =
            tier < 1
                ? "<b>Damaged</b>: repair it to lead armies with it"
                : $"<b>Now</b>: HP and attack +{Portraits.StatBonus(tier)}%, {Portraits.ExpertiseSlots(tier)} Expertise";
        // Tier 0 looks ahead to tier 1. At the highest tier the clamp keeps the number in range,
        // and the text below doesn't use it.
        int next = Math.Clamp(tier + 1, 1, Portraits.MaxTier);
        string then =
            tier < Portraits.MaxTier
                ? $"<b>{Portraits.TierName[next]}</b>: HP and attack +{Portraits.StatBonus(next)}%, {Portraits.ExpertiseSlots(next)} Expertise"
                : "The highest tier.";
        Line(portraitBody!, now + "\n" + then, 26, GuiPack.Ink);
    }

    void ExpertiseSection(PlayerProfile mine, PortraitRecord record, HeroKit.Portrait? portrait)
    {
        int[] expertise = record.Expertise ?? [];
        // After a reroll, or on another portrait, some kept ids may be gone from this record; they
        // must not be charged for or sent.
        keepExpertise.IntersectWith(expertise);
        string hint = Ui.Rich(
            $"tap to keep one ({Muster.LockIngots} Ingots each); the signature always stays",
            GuiPack.InkSoft
        );
        Line(portraitBody!, $"Expertise  <size=22>{hint}</size>", 30, GuiPack.InkWarm, height: 44);

        var row = Row(portraitBody!, "Expertise", 12, 70);
        foreach (int id in expertise)
        {
            // With an unknown portrait the signature is null, which equals no id, so every button
            // can then be toggled.
            bool signature = id == portrait?.Signature;
            bool kept = keepExpertise.Contains(id);
            var style =
                signature ? ButtonStyle.Gold
                : kept ? ButtonStyle.Primary
                : ButtonStyle.Secondary;
            string name = HeroKit.ExpertiseName(id);
            var button = Button(row, kept ? "Keep: " + name : name, style, 228, 64, () => ToggleKeep(id, signature));
            button.RichText?.AutoSize(14, 24);
        }

        int keeping = keepExpertise.Count;
        // Two kept Expertise cost twice LockIngots, on top of the Coins.
        int ingots = Muster.LockIngots * keeping;
        var reroll = Row(portraitBody!, "Reroll", 16, 84);
        string price = $"{Muster.RerollCoins} Coins" + (keeping > 0 ? $" + {ingots} Ingots" : "");
        // Names the first thing that is lacking, Coins before Ingots; null means the player can
        // pay.
        string? why =
            mine.Coins < Muster.RerollCoins ? $"needs {Muster.RerollCoins} Coins"
            : mine.Ingots < ingots ? $"needs {ingots} Ingots"
            : null;
        Button(reroll, $"Reroll ({price})", ButtonStyle.Primary, 420, 80, () => Reroll(record.Id), why);
        Cell(
            reroll,
            $"You have {Thousands(mine.Coins)} Coins and {Thousands(mine.Ingots)} Ingots. "
                + "A redraw rerolls them too, keeping the same ones.",
            22,
            GuiPack.InkSoft,
            520,
            80
        );
    }

    /// <summary>
    /// The signature stays without being chosen, so a tap on it does nothing and adds no cost.
    /// </summary>
    void ToggleKeep(int id, bool signature)
    {
        if (signature)
            return;
        // Remove returns false when the id wasn't in the set, which makes this a toggle. The
        // refill then updates the button's style and both prices.
        if (!keepExpertise.Remove(id))
            keepExpertise.Add(id);
        FillPortraits();
    }

    /// <summary>
    /// Sends a copy of the set, so later taps don't alter the request.
    /// </summary>
    void Reroll(int id) => Net?.RerollExpertise(id, [.. keepExpertise]);

    /// <summary>
    /// Repair and redraw are one action and one call: tier 0 is a repair, a higher one a redraw
    /// that also rerolls the Expertise not kept.
    /// </summary>
    void PortraitActions(PlayerProfile mine, PortraitRecord record)
    {
        int tier = record.Tier;
        var row = Row(portraitBody!, "Actions", 16, 100);
        if (tier >= Portraits.MaxTier)
        {
            Cell(row, "Chosen: the highest tier.", 28, GuiPack.Orange, 600, 92);
            return;
        }
        // Within the table, since the highest tier has returned above.
        int cost = Portraits.Cost[tier];
        // A damaged portrait shows no Expertise to choose from, so a repair costs fragments alone.
        int ingots = tier >= 1 ? Muster.LockIngots * keepExpertise.Count : 0;
        string? why =
            record.Fragments < cost ? $"needs {cost} fragments"
            : mine.Ingots < ingots ? $"keeping needs {ingots} Ingots"
            : null;
        string label = tier == 0 ? $"Repair ({cost} fragments)" : $"Redraw ({cost} fragments)";
        Button(row, label, ButtonStyle.Go, 380, 92, () => Net?.RepairPortrait(record.Id, [.. keepExpertise]), why);

        int left = Portraits.GuaranteedIn(record);
        // UpChance counts in thousandths of a percent: 12500 becomes 12.5. The invariant culture
        // keeps the decimal point the same in every locale.
        string chance = (Portraits.UpChance(tier) / 1000.0).ToString("0.###", CultureInfo.InvariantCulture);
        string note =
            tier == 0
                ? "A repair always gives a tier: most likely Tier 7."
                : $"Chance to rise: {chance}%  ·  sure in {left} redraw{(left == 1 ? "" : "s")}";
        Cell(row, note, 24, GuiPack.InkSoft, 560, 92);
    }

    void ExchangeRow(PlayerProfile mine, PortraitRecord record, HeroKit.Portrait? portrait, string className)
    {
        // One entry per fragment, not per portrait: 2 fragments of one and 1 of another make three
        // entries. Fragments of unrepaired portraits count as well.
        var spare = new List<int>();
        foreach (var other in HeroKit.Portraits)
        {
            // Only other portraits of the same class can pay. For an unknown portrait nothing
            // qualifies, and the exchange stays short of its cost.
            if (portrait == null || other.Class != portrait.Class || other.Id == record.Id)
                continue;
            spare.AddRange(Enumerable.Repeat(other.Id, RecordOf(mine, other.Id).Fragments));
        }
        // Puts the largest stocks first, so the exchange draws on them: with 5 of one and 2 of
        // another, all three come from the first.
        spare = [.. spare.OrderByDescending(id => RecordOf(mine, id).Fragments)];

        var row = Row(portraitBody!, "Exchange", 16, 96);
        string? why = spare.Count < ExchangeCost ? $"needs 3 fragments of other {className}s" : null;
        Button(row, "Exchange 3 for 1", ButtonStyle.Primary, 300, 88, () => Exchange(spare, record.Id), why);
        Cell(
            row,
            $"3 fragments of other {className}s ({spare.Count} spare) become 1 of {portrait?.Name}.",
            24,
            GuiPack.InkSoft,
            640,
            88
        );
    }

    static void Exchange(List<int> spare, int to)
    {
        // Checked again here because the three picks below would throw on a shorter list.
        if (spare.Count >= ExchangeCost)
            Net?.ExchangePortrait(spare[0], spare[1], spare[2], to);
    }

    void PortraitBottom(PlayerProfile mine, PortraitRecord record)
    {
        var row = Row(portraitBody!, "Bottom", 16, 100, Align.Center);
        Button(
            row,
            "All portraits",
            ButtonStyle.Secondary,
            280,
            90,
            () =>
            {
                // Turns the open popup back to the list instead of opening a new one.
                portraitPage = 0;
                FillPortraits();
            }
        );
        // A damaged portrait can't be worn, so its page ends with the way back.
        if (record.Tier < 1)
            return;
        string avatar = Avatars.PortraitPrefix + record.Id;
        bool worn = mine.Avatar == avatar;
        // SetProfile takes the name along with the picture, so the present name is sent back
        // unchanged.
        Button(
            row,
            worn ? "Your picture" : "Wear as picture",
            ButtonStyle.Gold,
            300,
            90,
            () => Net?.SetProfile(mine.Name, avatar),
            worn ? "you wear it already" : null
        );
    }
}
