/*
 * Builds the gallery's detail cards for soldiers, horses, heroes, portraits, Expertise, weapons,
 * gear, buildings and policies. A Detail method opens a card with DetailCard, which closes the one
 * before, then adds its contents from top to bottom and ends with DetailButtons, so the order of
 * calls is the layout. Hero, portrait and weapon cards have two columns from Body, and call
 * TallEnough once the right one is filled. The static text methods only turn rule values into
 * strings and touch no node, so they can be called without a card.
 */
using System.Globalization;
using Qarn.Sim;

namespace Qarn.Client;

// One card for each kind of tile. Every figure on them is read from the rule tables as the card is built.
public sealed partial class PlayerGallery
{
    const float NarrowCard = 860;
    const float PolicyCard = 900;
    const float MiddleCard = 980;
    const float WideCard = 1240;
    const string StageCaption = "Drag to turn, tap to strike";
    /// <summary>
    /// Building ids that get special treatment in BuildingDetail and LevelList; they must match the
    /// ids in the building table.
    /// </summary>
    const int Hall = 1;
    const int Wall = 26;
    const int LevelsListed = 3;
    /// <summary>
    /// Shared by the stack that Body makes and the sum in TallEnough. If the two used different
    /// gaps, the measured height would be wrong.
    /// </summary>
    const float RightSpacing = 10;

    /// <summary>
    /// Shows one unit from its row d, with the figures of its top level beside those of d.
    /// </summary>
    public void SoldierDetail(PawnDef d)
    {
        var card = DetailCard(MiddleCard);
        int era = World.KindEra(d.Id);
        var picture = HeadSprite(card, WorldView.TroopIcon(d.Type));
        // A shot of the unit, where there is one, replaces the troop icon on the same picture
        // node, so DetailHead can move that node into the head either way.
        if (UnitShot.Of(d) is { } shot)
            (picture.Sprite, picture.KeepAspect, picture.Enabled) = (shot, true, true);
        string sub = World.Line.Names[LineOf(d)] + "  ·  " + World.EraNames[era] + "  ·  " + ReachOf(d);
        DetailHead(card, picture, SoldierLooks.DisplayName(d) ?? d.Name, sub);

        // Units on the new scale are read at Jobs.MaxLevel, the rest at OldScaleTop. Without a row
        // for that level d stands in for it; the two figures are then equal and Stat prints just
        // one.
        var top = PawnTable.Top(d.Id, Jobs.NewScale(d.Id) ? Jobs.MaxLevel : OldScaleTop) ?? d;
        var stats = Ui.Rect(card, "Stats");
        Ui.Size(stats, height: 120);
        Ui.HStack(stats, 16, 0, Align.Center);
        Stat(stats, "Economy_Heart_Red", "Health", $"{d.Hp}", $"{top.Hp}");
        Stat(stats, "Stat_Attack_01", "Attack", $"{d.Attack}", $"{top.Attack}");
        Stat(stats, "Stat_MoveSpeed_01", "Speed", $"{d.Velocity}", $"{top.Velocity}");

        Line(card, "Strengths", Restraints(d));
        if (JobSkills.Active(d.Id) is { } active)
        {
            // The skill's text goes in as an argument and not as part of the format, so braces
            // inside it would be printed as they are.
            string fires =
                "{0}. Fires when its rage bar fills ({1} rage: +1 for each attack it makes and each hit it takes).";
            Line(card, "Active: " + active, string.Format(fires, JobSkills.ActiveText(d.Id), JobSkills.Rage(d.Id)));
        }
        // The passive comes first: a line special is shown only for a unit that has no passive.
        if (JobSkills.Passive(d.Id) is { } passive)
            Line(card, "Passive: " + passive, JobSkills.PassiveText(d.Id) ?? "");
        else if (SoldierLines.SpecialText(d.Id) is { } special)
            Line(card, "Special", special);
        Line(card, "How to get it", HowToGet(d));
        Line(card, "Levels", LevelsOf(d));
        DetailButtons(card);
    }

    /// <summary>
    /// A ranged unit states its reach whatever it is. A melee unit does so only from 2 up: range 1
    /// gives "melee", range 2 gives "melee, reach 2".
    /// </summary>
    static string ReachOf(PawnDef d)
    {
        if (d.IsRanged)
            return string.Format("ranged, reach {0}", d.Range);
        return d.Range < 2 ? "melee" : string.Format("melee, reach {0}", d.Range);
    }

    /// <summary>
    /// Tests the cases in order: a basic recruit, then a unit outside the soldier lines, and what
    /// remains is a job.
    /// </summary>
    static string LevelsOf(PawnDef d)
    {
        if (Jobs.IsBasic(d.Id))
            return "Always level 0: the Barracks' recruit. Trained at the Drill Ground, it takes one of its line's five jobs at level 1.";
        if (!Jobs.InLines(d.Id))
            return "Levels by its table; your era sets the top.";
        // The example at the end is computed from World, but the words "half its level" are fixed
        // text. A change to the rule in TrainCap needs a change here too.
        return string.Format(
            "A job, levels 1 to {0}: a level at a time at the Drill Ground, or XP from battles, Books and EXP Scrolls. The Drill Ground sets the top: half its level ({1} at level {2}).",
            Jobs.MaxLevel,
            World.TrainCap(World.DrillTop),
            World.DrillTop
        );
    }

    /// <summary>
    /// Takes no argument, since there is one card for horses of every quality. Breeding, riding and
    /// quality figures come from the text methods below; the notes on marching and losses are fixed
    /// words that must be kept in step with the rules by hand.
    /// </summary>
    public void HorseDetail()
    {
        var card = DetailCard(MiddleCard);
        DetailHead(
            card,
            HeadSprite(card, "Item_Horseshoe_01_Silver"),
            "Horses",
            "bred at the Barn, saddled from the troop card"
        );
        Line(card, "Breeding", BreedingText());
        Line(card, "On a horse", RidingText());
        Line(card, "Quality", QualityText());
        Line(
            card,
            "Marching",
            "A troop with every unit on a horse marches faster on the world map, at its slowest rider's pace. One on foot keeps it at a walk."
        );
        Line(
            card,
            "Losses",
            "A horse dies with its rider. Taken off at home, it goes back to the Barn. Mechs, drones and machines never ride."
        );
        DetailButtons(card);
    }

    /// <summary>
    /// The seconds for the top level are computed with World.TenTop, while the sentence says "at
    /// 10" literally, so the two have to agree. Stabling is indexed by horse quality and gives the
    /// low, medium and high places in that order.
    /// </summary>
    public static string BreedingText() =>
        string.Format(
            "Order horses at the Barn (a queue of {0}, paid when ordered): it breeds one every {1} s at level 1 to {2} s at 10, each low, medium or high (better ones by the Barn's level), for {3} food each, and stables {4} / {5} / {6}.",
            World.WorkQueueMax,
            World.BreedSecondsAt(1),
            World.BreedSecondsAt(World.TenTop),
            World.HorseFood,
            World.Stabling[World.HorseLow],
            World.Stabling[World.HorseMid],
            World.Stabling[World.HorseHigh]
        );

    /// <summary>What a better horse adds to its rider, from the riding rules.</summary>
    public static string QualityText() =>
        string.Format(
            "A medium horse: its speed bonus x{0}, the rider's penalties halved, +{1}% HP. A high one: x{2}, no penalties, +{3}% HP and +{4}% attack. Horses are limited to your troops x {5}.",
            Times(World.MidHorsePace),
            Share(World.MidHorseHealth - Whole),
            Times(World.HighHorsePace),
            Share(World.HighHorseHealth - Whole),
            Share(World.HighHorseAttack - Whole),
            World.HorsesPerTroop
        );

    /// <summary>A factor in per mille as the multiplier a card shows: 1250 is 1.25.</summary>
    static string Times(int perMille) => (perMille / (decimal)Whole).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>What a horse gives and costs each line, from the riding rules.</summary>
    public static string RidingText()
    {
        // The rules hold per mille, and whole-number division by 10 makes a percentage of it: 250
        // gives 25, and 255 gives 25 as well. One pawn type stands for its whole line in the calls
        // below.
        static int Speed(int type) => SoldierLines.HorseSpeed(type) / 10;
        static int Cut(int type) => SoldierLines.HorseAttackCut(type) / 10;
        // Joined with line breaks because Line splits its text there and wraps each part in its
        // own tags.
        return string.Join(
            "\n",
            string.Format("Knights: +{0}% speed, nothing lost (they ride best)", Speed(PawnType.Peltast)),
            string.Format(
                "Rangers: +{0}% speed, but {1}% more misses",
                Speed(PawnType.Archer),
                SoldierLines.HorseMiss / 10
            ),
            string.Format("Mages: +{0}% speed, but -{1}% magic", Speed(PawnType.Sowar), Cut(PawnType.Sowar)),
            string.Format(
                "Barbarians: +{0}% speed only, and -{1}% attack",
                Speed(PawnType.Pikeman),
                Cut(PawnType.Pikeman)
            )
        );
    }

    /// <summary>
    /// kind counts from 0 and indexes Heroes.All, HeroRoles and HeroBlurbs alike, so the three must
    /// keep the same order. Each hero listed in Heroes.All needs a row, as the result of Get is
    /// used unchecked.
    /// </summary>
    public void HeroDetail(int kind)
    {
        var d = Heroes.Get(Heroes.All[kind])!;
        var card = DetailCard(WideCard);
        // 700 is only the starting height; TallEnough raises it when the skills need more.
        var (left, right) = Body(card, 700, 400);

        var stage = Ui.Panel(left, GuiPack.SandDark, 26, "Stage").At(0, 0, 400, 470);
        HeroStageOf(stage.Rect, kind).At(8, 8, 384, 454);
        Gui.Text(left, StageCaption, 22, GuiPack.InkSoft, Align.Center).OneLine().At(0, 476, 400, 30);
        string reach = d.IsRanged ? string.Format("Ranged, reach {0}", d.Range) : "Melee";
        string figures = string.Format(
            "Health {0}\nAttack {1}\n{2}\nSpeed {3}\n<size=22><color={4}>at level 1; up to level {5}</color></size>",
            d.Hp,
            d.Attack,
            reach,
            d.Velocity,
            UiTheme.Html(GuiPack.InkSoft),
            HeroKit.MaxLevel
        );
        Gui.Text(left, figures, 30, GuiPack.Ink, Align.TopLeft).At(10, 516, 390, 190);

        string title = d.Name + "\n<size=28>" + Ui.Rich(HeroRoles[kind], GuiPack.InkSoft) + "</size>";
        Ui.Size(Gui.Text(right, title, 50, GuiPack.Ink), height: 110);
        var blurb = Gui.Text(right, HeroBlurbs[kind], 26, GuiPack.InkWarm);
        blurb.Wrap = true;
        Ui.Size(blurb, height: 70);
        Ui.Size(Gui.Text(right, "Skills  <size=22>(active, then passive; rank 1)</size>", 30, GuiPack.Ink), height: 42);
        // Active skills come first, as the heading above them promises. SkillsOf counts the heroes
        // from 1, hence kind + 1.
        foreach (bool active in (bool[])[true, false])
        {
            foreach (var skill in HeroKit.SkillsOf(kind + 1, active))
                SkillRow(right, skill);
        }
        // Has to come after the last row is added, since it measures the rows that are there.
        TallEnough(right);
        DetailButtons(card);
    }

    /// <summary>
    /// Every row has the fixed height of 62, which TallEnough then adds up. The rage note is added
    /// for active skills only, and the description is that of rank 1, as the heading says.
    /// </summary>
    static void SkillRow(RectNode column, HeroKit.Skill skill)
    {
        var row = Ui.Rect(column, skill.Name);
        Ui.Size(row, height: 62);
        Ui.HStack(row, 14, 0, Align.Left);
        Ui.Size(Gui.Picture(row, HeroCard.IconOf(skill), 54).Rect, 54, 54);
        string text = "<b>" + skill.Name + "</b>";
        if (skill.Active)
            text +=
                " <size=20>"
                + Ui.Rich(string.Format("at {0} rage", HeroSkills.RageOf(skill.Id)), GuiPack.InkSoft)
                + "</size>";
        text += "  <size=22>" + HeroCard.Describe(skill, 1) + "</size>";
        Ui.Size(Gui.Text(row, text, 25, GuiPack.Ink), height: 62, flexW: 1);
    }

    /// <summary>Makes the body as tall as its right column when that holds more than its height, as a long list of skills does.</summary>
    static void TallEnough(RectNode right)
    {
        // Adds the preferred heights of the direct children and the gaps between them: 14 rows of
        // 62 with 13 gaps of 10 need 868 + 130 = 998. Math.Max keeps the gap count of an empty
        // column at 0 and not -1.
        var rows = right.Children.OfType<RectNode>().ToList();
        float needed = rows.Sum(row => row.PreferredLength(Axis.Y)) + RightSpacing * Math.Max(0, rows.Count - 1);
        // Compares with the height that Body set, so the column can grow but never shrinks.
        if (needed <= right.GetOrAdd<LayoutSize>().PreferredHeight)
            return;
        // Both nodes were given the same height by Body and must change together: the body holds
        // the place in the card, the column holds the rows.
        Ui.Size(right, height: needed);
        Ui.Size(right.ParentRect!, height: needed);
    }

    /// <summary>A row "Body" with a fixed left column and a right one that takes the rest, as tall as given.</summary>
    static (RectNode Left, RectNode Right) Body(RectNode card, float height, float leftWidth)
    {
        var body = Ui.Rect(card, "Body");
        Ui.Size(body, height: height);
        Ui.HStack(body, 30, 0, Align.TopLeft);
        // The left column gets no stack, so callers place its children by hand with At. Only the
        // right one lines up its rows, and only that one is measured by TallEnough.
        var left = Ui.Rect(body, "Left");
        Ui.Size(left, leftWidth, height);
        var right = Ui.Rect(body, "Right");
        Ui.Size(right, height: height, flexW: 1);
        Ui.VStack(right, RightSpacing);
        return (left, right);
    }

    /// <summary>
    /// The portrait supplies the name, the signature and the stage, while the hero class found
    /// through ClassIndexOf supplies only the class name in the subtitle.
    /// </summary>
    public void PortraitDetail(HeroKit.Portrait p)
    {
        var c = Heroes.Get(Heroes.All[ClassIndexOf(p)])!;
        var card = DetailCard(WideCard);
        var (left, right) = Body(card, 640, 360);
        var stage = Ui.Panel(left, GuiPack.SandDark, 26, "Stage").At(0, 0, 360, 520);
        Lobby.HeroStageIn(stage.Rect, p.Id, GuiPack.SandDark);
        Gui.Text(left, StageCaption, 22, GuiPack.InkSoft, Align.Center).OneLine().At(0, 526, 360, 30);

        string title = p.Name + "\n<size=28>" + Ui.Rich("a " + c.Name + " portrait", GuiPack.InkSoft) + "</size>";
        Ui.Size(Gui.Text(right, title, 46, GuiPack.Ink), height: 110);
        string signature =
            "<b>Signature Expertise: "
            + p.SignatureName
            + "</b>\n<size=24>"
            + HeroKit.ExpertiseText(p.Signature)
            + "</size>";
        // Wrapped and given no fixed height, so the text's own preferred height counts in
        // TallEnough.
        Gui.Text(right, signature, 27, GuiPack.Ink).Wrap = true;
        string byTier =
            "<b>By tier</b>  <size=22>(repair it with fragments from the Muster or matches, then redraw to rise)</size>";
        Ui.Size(Gui.Text(right, byTier, 27, GuiPack.Ink), height: 44);
        Gui.Text(right, TierLines(), 24, GuiPack.InkWarm).Wrap = true;
        TallEnough(right);
        DetailButtons(card);
    }

    /// <summary>
    /// Tier 0 is skipped, and the length of Portraits.TierName sets the last tier, so a tier added
    /// there appears here by itself. Each tier ends with a line break, the last one included.
    /// </summary>
    public static string TierLines()
    {
        var lines = new System.Text.StringBuilder();
        for (int tier = 1; tier < Portraits.TierName.Length; tier++)
        {
            string line = "{0}  HP and attack +{1}%  ·  {2} Expertise\n";
            lines.Append(
                string.Format(line, Lobby.TierWord(tier), Portraits.StatBonus(tier), Portraits.ExpertiseSlots(tier))
            );
        }
        return lines.ToString();
    }

    /// <summary>
    /// An Expertise is a signature when some portrait names its id; the first such portrait is
    /// taken. That decides both the colour of the book and the subtitle, and with no owner it is
    /// shown as open to any hero.
    /// </summary>
    public void ExpertiseDetail(int id, string name)
    {
        var card = DetailCard(NarrowCard);
        var owner = Array.Find(HeroKit.Portraits, p => p.Signature == id);
        var picture = HeadSprite(card, owner != null ? "Item_Book_02_Blue" : "Item_Book_02_Purple");
        string sub = owner != null ? owner.Name + "'s signature Expertise" : "Expertise any hero can learn";
        DetailHead(card, picture, name, sub);
        Line(card, "What it does", HeroKit.ExpertiseText(id));
        DetailButtons(card);
    }

    /// <summary>
    /// Describes the weapon in general, without the player's record, so it lists every tier and no
    /// rolled effects. The id is also that of the unit the weapon works for, which is how the
    /// unit's name is found.
    /// </summary>
    public void WeaponDetail(int id)
    {
        var card = DetailCard(WideCard);
        var (left, right) = Body(card, 640, 360);
        var stage = Ui.Panel(left, GuiPack.SandDark, 26, "Stage").At(0, 0, 360, 460);
        Lobby.WeaponStageIn(stage.Rect, id, GuiPack.SandDark);
        Gui.Text(left, "Drag to turn", 22, GuiPack.InkSoft, Align.Center).OneLine().At(0, 466, 360, 30);
        string repair =
            "Fragments come from the Muster and from matches. {0} repair it to Tier 3; each redraw may raise it, certain after a few tries.";
        // Entry 0 of Cost is the price of the repair; the later entries, for redraws, are not
        // quoted here.
        var fragments = Gui.Text(left, string.Format(repair, Exclusives.Cost[0]), 22, GuiPack.InkWarm, Align.TopLeft);
        fragments.Wrap = true;
        fragments.At(4, 500, 352, 140);

        string unit = PawnTable.Get(id, 1)?.Name ?? "";
        string title =
            Exclusives.Name(id)
            + "\n<size=28>"
            + Ui.Rich("works on a troop's " + unit + "s", GuiPack.InkSoft)
            + "</size>";
        Ui.Size(Gui.Text(right, title, 46, GuiPack.Ink), height: 110);
        string rolls =
            "Every tier also rolls two effects (attack, HP, speed, swing, crit, guard or against a line), recast with iron in a match and smelted from another weapon.";
        Gui.Text(right, rolls, 23, GuiPack.InkWarm).Wrap = true;
        // Starts at 1 because tier 0 is the unrepaired weapon. StatBonus needs an entry for every
        // name in TierName, or the read below goes out of range.
        for (int tier = 1; tier < Exclusives.TierName.Length; tier++)
        {
            string special = Exclusives.SpecialText(id, tier) ?? "no special";
            string line = string.Format(
                "{0}  +{1}% attack and HP: <size=23>{2}</size>",
                Lobby.WeaponTierWord(tier),
                Exclusives.StatBonus[tier],
                special
            );
            Gui.Text(right, line, 25, GuiPack.Ink).Wrap = true;
        }
        TallEnough(right);
        DetailButtons(card);
    }

    /// <summary>
    /// The caller supplies all that differs between pieces; only the rule on wearing them is
    /// written here, the same for every slot.
    /// </summary>
    public void GearDetail(string slot, string name, string sprite, string effect)
    {
        var card = DetailCard(NarrowCard);
        DetailHead(card, HeadSprite(card, sprite), name, slot + ", for any hero");
        Line(card, "What it does", effect);
        Line(
            card,
            "Who can wear it",
            "Any hero, free: one weapon, one armour and one trinket at a time, changed on the hero's card. Every piece is a trade-off, so none is simply best."
        );
        DetailButtons(card);
    }

    public void BuildingDetail(BuildingDef d)
    {
        var card = DetailCard(MiddleCard);
        // Uses the theme's icon where it has one, and otherwise the pack sprite that StandIn gives
        // for it. Either picture starts out on the card and is moved into the head by DetailHead.
        var picture =
            Ui.Theme?.Icon(d.Icon) != null ? Ui.Icon(card, d.Icon, HeadPicture) : HeadSprite(card, StandIn(d.Icon));
        string sub = World.EraNames[d.Era] + (d.Great ? "  ·  the era's great work" : "");
        DetailHead(card, picture, d.Name, sub);
        var help = Gui.Text(card, d.Help, 28, GuiPack.InkWarm);
        help.Wrap = true;
        Line(card, "Where", WhereText(d));
        // The gate says how it comes about in place of a cost, and the hall shows neither line.
        if (d.Id == Gate)
            Line(card, "How to get it", GateMade);
        else if (d.Id != Hall)
            Line(card, "Cost", BuildingCost(d));
        // The hall has its own fixed text. For the others an empty list means that the label is
        // left out too.
        if ((d.Id == Hall ? HallLevels : LevelList(d)) is { Length: > 0 } levels)
            Line(card, "Levels", levels);
        DetailButtons(card);
    }

    const string GateMade = "Never built by hand: when a ring of walls closes, four of its pieces become gates.";

    const string HallLevels =
        "Village, Town, City, Capital: each raises housing, storage, builders and the troops you may keep.";

    /// <summary>
    /// A negative Land means the capital, a positive one names a kind of land, and 0 leaves it
    /// open. Coast therefore matters only when Land is 0. A great work adds its own sentence: "Any
    /// plot you hold. One only, on a Capital's land."
    /// </summary>
    public static string WhereText(BuildingDef d)
    {
        string where =
            d.Land < 0 ? "Your capital (the hall's plot)."
            : d.Land > 0 ? "A plot of " + Land.Name(d.Land).ToLowerInvariant() + " you hold."
            : d.Coast ? "A plot of yours by the sea or a lake."
            : "Any plot you hold.";
        return d.Great ? where + " One only, on a Capital's land." : where;
    }

    public static string BuildingCost(BuildingDef d)
    {
        // A limit above this is treated as no limit: 98 prints " At most 98.", while 99 prints
        // nothing. The optional parts carry their own leading space, so leaving one out leaves no
        // gap. Tech 0 means that no research is needed.
        const int CountedLimit = 98;
        string most = d.MaxCount <= CountedLimit ? string.Format(" At most {0}.", d.MaxCount) : "";
        string research = d.Tech != 0 ? " Needs the research " + World.TechOf(d.Tech)?.Name + "." : "";
        return string.Format("{0}; {1} s to build.{2}{3}", CostText(d.Cost), d.BuildS, most, research);
    }

    /// <summary>What the first levels give, and for the wall and the gate how strong they stand.</summary>
    public static string LevelList(BuildingDef d)
    {
        var lines = new List<string>();
        // Lists at most LevelsListed levels, fewer when the building has fewer. A level for which
        // Gives has no text is skipped, so the numbers shown may jump.
        for (int level = 1; level <= Math.Min(d.MaxLevel, LevelsListed); level++)
        {
            if (WorldView.Gives(d, level) is { Length: > 0 } gives)
                lines.Add(string.Format("<b>Lv.{0}</b>  {1}", level, gives));
        }
        // The wall and the gate share this line because a ring wall's strength is stated as a
        // multiple of the gate's. GateHp holds one entry per level from level 1, so its length is
        // also the top level: with 10 entries the text ends "at 10".
        if (d.Id is Wall or Gate)
            lines.Add(
                string.Format(
                    "Strength: gate {0} blows at level 1 to {1} at {2}, ring wall {3} times that, a wall that closes no ring a tenth of a ring wall.",
                    World.GateHp[0],
                    World.GateHp[^1],
                    World.GateHp.Length,
                    World.WallTimes
                )
            );
        // Empty when no level had any text and the building is neither wall nor gate;
        // BuildingDetail relies on that to omit the line.
        return string.Join("\n", lines);
    }

    /// <summary>
    /// The group's name comes from the caller and is only shown in the subtitle.
    /// </summary>
    public void PolicyDetail(PolicyDef d, string group)
    {
        var card = DetailCard(PolicyCard);
        DetailHead(card, HeadSprite(card, PolicyPicture(d.Id)), d.Name, "Admin Duty  ·  " + group);
        Line(card, "What it does", PolicyText(d));
        // Ranks is ready-made text with the values of the ranks, the same that PolicyText puts
        // into the policy's sentence. The explanation after it assumes three ranks.
        Line(card, "Ranks", d.Ranks + ": rank 1 from your own slot, 2 and 3 when World Decrees name it too.");
        if (d.Need != PolicyNeed.None)
            Line(card, "Needs", Policies.NeedText(d.Need));
        DetailButtons(card);
    }

    /// <summary>The policy's sentence with the value of every rank at once.</summary>
    public static string PolicyText(PolicyDef d) =>
        d.Text.Replace("{0}", d.Ranks, StringComparison.Ordinal) + (d.Heroes ? "  (heroes too)" : "");
}
