/*
 * Fills the scroll column of the chosen tab. Build destroys the old page, makes an empty column
 * and hands it with its width to one of five methods here, so each of them only adds and never
 * clears. They work in the same rhythm: Header for a section, Grid for its cells, then Tile for
 * each entry, whose callback opens a card when tapped. Sections appear in the order they are
 * added. The one state passed between calls is lastTilePicture, which Tile sets and ModelPicture
 * uses. A tab change or a resized window runs it all again.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The five tabs, each a column of headed grids of tiles, read from the rule tables as they are built.
public sealed partial class PlayerGallery
{
    /// <summary>
    /// HeroClassCard places its parts at fixed points for a card of 400 by 500, so a new size means
    /// moving them too. At the widest area of 1760, Grid fits (1760 + 20) / (400 + 20), rounded
    /// down, or four cards to a row.
    /// </summary>
    const float HeroCardW = 400;
    const float HeroCardH = 500;
    /// <summary>
    /// Does not begin with "ItemFrame", so Tile writes in dark ink on it instead of outlined white.
    /// </summary>
    const string BuildingFrame = "BasicFrame_Rectangle_04_Border_Ivory";
    const int Gate = 27;

    /// <summary>
    /// Each line beats the one after it, and the first is repeated to close the ring. This is fixed
    /// text: if the counters change in the rules, change it together with LineNotes.
    /// </summary>
    const string CycleChain = "Ranger  >  Barbarian  >  Mage  >  Knight  >  Ranger";
    const string CycleNote = "<size=24>each deals +{0}% to the line it beats and takes {1}% less from it</size>";

    const string DutyIntro =
        "Five slots, filled in order. In the shared world they open at Town, City and Capital, then the Kingdom and "
        + "Empire Ages; in a match, by the plots you have held. Each open slot deals three policies; enact one for "
        + "good, or reset them ";

    /// <summary>
    /// Only this middle part goes through string.Format, to fill in the reset price; the texts
    /// before and after it are joined on as they stand, so a placeholder in them would be shown
    /// literally.
    /// </summary>
    const string DutyResets =
        "(the first reset free, then {0} Coins). World Decrees, drawn for everyone, raise a policy a rank ";
    const string DutyRanks = "(ranks 1 / 2 / 3). A fallen capital loses its policies. Tap a card for what it does.";

    void Soldiers(RectNode content, float width)
    {
        // Both factors are per mille of Whole: 1250 dealt would read +25%, and 800 taken would
        // read 20% less.
        string note = string.Format(
            CycleNote,
            Share(SoldierLines.CounterDealt - Whole),
            Share(Whole - SoldierLines.CounterTaken)
        );
        var cycle = Gui.Text(content, CycleChain + "      " + note, 32, GuiPack.Cream, outline: true);
        // One line where it fits; else the note goes whole under the chain, rather than its last words alone.
        if (cycle.PreferredWidth > width)
            cycle.Text = CycleChain + "\n" + note;
        // Still needed after the split: in a narrow window the note alone can be wider than the
        // column.
        cycle.Wrap = true;
        cycle.Rect.GetOrAdd<LayoutSize>().MinHeight = 56;
        var soldiers = PlayerSoldiers();
        for (int line = 0; line < World.Line.Count; line++)
        {
            // ToList runs the filter at once, while line still has this pass's value.
            var ofLine = soldiers
                .Where(d => LineOf(d) == line)
                .OrderBy(d => World.KindEra(d.Id))
                .ThenBy(d => d.Id)
                .ToList();
            if (ofLine.Count == 0)
                continue;
            // LineNotes is indexed without a clamp, so a line that has soldiers must have a note
            // there.
            Header(content, World.Line.Names[line], LineNotes[line]);
            var grid = Grid(content, width, TileW, TileH);
            foreach (var d in ofLine)
            {
                // Clamped twice below, with different floors: era 0 keeps its own name but takes
                // frame 1, because frame 0 is blank.
                int era = World.KindEra(d.Id);
                var tile = Tile(
                    grid,
                    EraFrames[Math.Clamp(era, 1, EraFrames.Length - 1)],
                    WorldView.TroopIcon(d.Type),
                    null,
                    SoldierLooks.DisplayName(d) ?? d.Name,
                    World.EraNames[Math.Clamp(era, 0, World.EraNames.Length - 1)],
                    () => SoldierDetail(d)
                );
                // Must directly follow its own Tile call, since it changes the picture of the last
                // tile made. 58 and 22 repeat where Tile put the icon; the snapshot lands at 40, 8
                // with a side of 140. Without a snapshot the icon stays.
                ModelPicture(tile, d, TilePicture, 58, 22);
            }
        }
        Header(content, "Horses", "bred at the Barn; any unit of the first three ages can ride");
        var horses = Grid(content, width, TileW, TileH);
        Tile(
            horses,
            "ItemFrame_01_Normal_Brown",
            "Item_Horseshoe_01_Silver",
            null,
            "Horse",
            "from the Barn",
            HorseDetail
        );
    }

    void HeroesTab(RectNode content, float width)
    {
        Header(content, "Heroes", "one leads each troop; they level up, learn skills and wear gear");
        var classes = Grid(content, width, HeroCardW, HeroCardH);
        // Passing k as an argument gives each card's tap callback its own copy; a lambda written
        // in this loop would share one k, already past the end when tapped.
        for (int k = 0; k < Heroes.All.Length; k++)
            HeroClassCard(classes, k);

        Header(
            content,
            "Famous portraits",
            string.Format(
                "all {0}; repair one to lead with a hero of legend, its signature Expertise and power by tier",
                HeroKit.Portraits.Length
            )
        );
        // ClassIndexOf clamps, so each portrait falls in exactly one class and the section counts
        // add up to the total above.
        for (int c = 0; c < Heroes.All.Length; c++)
        {
            var ofClass = HeroKit.Portraits.Where(p => ClassIndexOf(p) == c).ToList();
            if (ofClass.Count == 0)
                continue;
            string className = Heroes.Get(Heroes.All[c])!.Name;
            Header(content, className + "s", string.Format("{0} heroes", ofClass.Count));
            var grid = Grid(content, width, TileW, TileH);
            foreach (var p in ofClass)
            {
                var portrait = p;
                string frame = "ItemFrame_01_Normal_Plum";
                // The class icon is what shows until the bust is ready: when the theme has no icon
                // of that name, TilePictureOf reads the id after the prefix and asks HeroStage for
                // the bust.
                Tile(grid, frame, ClassIcon(c), BustPrefix + p.Id, p.Name, className, () => PortraitDetail(portrait));
            }
        }

        Header(content, "Expertise", "skills any hero can learn, for the soldiers they lead");
        var common = Grid(content, width, TileW, TileH);
        foreach (var (id, name) in HeroKit.CommonExpertise)
            Tile(
                common,
                "ItemFrame_01_Normal_Yellow",
                "Item_Book_02_Purple",
                null,
                name,
                "Expertise",
                () => ExpertiseDetail(id, name)
            );

        Header(content, "Signature Expertise", "one a portrait: only a hero wearing that portrait has it");
        var signatures = Grid(content, width, TileW, TileH);
        foreach (var p in HeroKit.Portraits)
        {
            var portrait = p;
            Tile(
                signatures,
                "ItemFrame_01_Normal_Plum",
                "Item_Book_02_Blue",
                null,
                p.SignatureName,
                p.Name,
                () => ExpertiseDetail(portrait.Signature, portrait.SignatureName)
            );
        }
    }

    /// <summary>A portrait's class as an index of the hero table; one outside the four counts as the nearest.</summary>
    public static int ClassIndexOf(HeroKit.Portrait p) => Math.Clamp(p.Class - 1, 0, Heroes.All.Length - 1);

    void HeroClassCard(RectNode grid, int k)
    {
        var d = Heroes.Get(Heroes.All[k])!;
        var card = Ui.Rect(grid, d.Name);
        Ui.Fill(Gui.Spawn("ItemFrame_01_Normal_Blue", card));
        var stage = Ui.Panel(card, GuiPack.SandDark, 24, "Stage").At(20, 20, 360, 340);
        HeroStageOf(stage.Rect, k).At(6, 6, 348, 328);
        Gui.Text(card, d.Name, 40, Color.White, Align.Center, outline: true).OneLine().At(0, 370, 400, 54);
        string reach = d.IsRanged ? "  ·  ranged" : "  ·  melee";
        Gui.Text(card, HeroRoles[k] + reach, 26, GuiPack.Cream, Align.Center).OneLine().At(0, 424, 400, 40);
        Gui.Pressable(card, () => HeroDetail(k));
    }

    /// <summary>A live image of the class's hero, switched off when the content has no such hero.</summary>
    static TextureImage HeroStageOf(RectNode stage, int k)
    {
        var image = Ui.Rect(stage, "Hero").Add<TextureImage>();
        var heroes = StoryAssets.Load().heroes;
        // Story heroes are matched to classes by position; a short list or an empty entry leaves
        // the bare panel.
        if (k < heroes.Count && heroes[k] is { } model)
            HeroStage.Make(image, model, k, GuiPack.SandDark, 0, null);
        else
            image.Enabled = false;
        return image;
    }

    void WeaponsTab(RectNode content, float width)
    {
        const int PerLine = 6;
        for (int line = 0; line < WeaponLines.Length; line++)
        {
            string? note =
                line == 0 ? "one for each soldier type; on a troop of that type, the whole troop gets it" : null;
            Header(content, WeaponLines[line] + "' exclusive weapons", note);
            var grid = Grid(content, width, TileW, TileH);
            // The second bound cuts the last block short when the table ends early: with 20
            // weapons, Mages would get entries 18 and 19.
            for (int at = PerLine * line; at < PerLine * (line + 1) && at < Rewards.Weapons.Length; at++)
            {
                int id = Rewards.Weapons[at];
                // A weapon is named after the unit with the same id; a missing row or an empty
                // name falls back to the id.
                string name = PawnTable.Get(id, 1)?.Name is { Length: > 0 } unit ? unit : $"{id}";
                var tile = Tile(
                    grid,
                    "ItemFrame_01_Normal_Plum",
                    Lobby.WeaponIcon(id),
                    null,
                    name,
                    "exclusive weapon",
                    () => WeaponDetail(id)
                );
                if (WeaponStage.Icon(id) is not { } icon)
                    continue;
                foreach (var image in tile.GetAllBelow<Image>())
                {
                    // Finds the picture by its node name, so renaming those nodes would leave the
                    // plain icon in place without any error. It is also enabled, in case it was
                    // switched off for want of a sprite.
                    if (image.Node.Name.StartsWith("Icon ", StringComparison.Ordinal))
                        (image.Sprite, image.Enabled) = (icon, true);
                }
            }
        }
        GearSection(content, width);
    }

    void GearSection(RectNode content, float width)
    {
        (string Slot, string Title, string Word, string? Note)[] slots =
        [
            (
                "Weapon",
                "Gear: weapons",
                "weapon",
                "free for any hero, whatever the soldiers; one a slot, chosen on the hero's card"
            ),
            ("Armour", "Gear: armour", "armour", null),
            ("Trinket", "Gear: trinkets", "trinket", null),
        ];
        foreach (var slot in slots)
        {
            Header(content, slot.Title, slot.Note);
            var grid = Grid(content, width, TileW, TileH);
            // Compares slot words exactly, so a Gear row whose word is not among the three above
            // appears nowhere.
            foreach (var row in Gear.Where(row => row.Slot == slot.Slot))
                Tile(
                    grid,
                    "ItemFrame_01_Normal_Gray",
                    row.Sprite,
                    null,
                    row.Name,
                    slot.Word,
                    () => GearDetail(row.Slot, row.Name, row.Sprite, row.Effect)
                );
        }
    }

    void Buildings(RectNode content, float width)
    {
        // Starts at 1, so a building of era 0 is not listed.
        for (int era = 1; era < World.EraNames.Length; era++)
        {
            var ofEra = World.BuildingDefs.Where(d => d.Era == era).ToList();
            if (ofEra.Count == 0)
                continue;
            Header(
                content,
                World.EraNames[era],
                era == 1 ? "from the start" : "built once your realm reaches this era"
            );
            var grid = Grid(content, width, TileW, TileH);
            foreach (var d in ofEra)
            {
                var building = d;
                string? sub =
                    d.Great ? "great work"
                    : d.Id == Gate ? "made by a ring"
                    : null;
                string frame = d.Great ? "ItemFrame_01_Normal_Yellow" : BuildingFrame;
                // With no sprite given, a theme icon that is missing is replaced through StandIn,
                // by a chest if its name is unknown there.
                Tile(grid, frame, null, d.Icon, d.Name, sub, () => BuildingDetail(building));
            }
        }
    }

    void AdminDuty(RectNode content, float width)
    {
        Header(content, "Admin Duty", "lasting orders for the realm, enacted for good from the Realm card");
        var intro = Gui.Text(
            content,
            DutyIntro + string.Format(DutyResets, Policies.ResetCoins) + DutyRanks,
            26,
            GuiPack.Sand
        );
        intro.Wrap = true;
        var shown = new HashSet<int>();
        foreach (var group in DutyGroups)
        {
            Header(content, group.Name, group.Note);
            var grid = Grid(content, width, TileW, TileH);
            foreach (int id in group.Policies)
            {
                // The order matters: an id is marked as shown only once its policy is known to
                // exist. An id listed in two groups appears in the first alone.
                if (Policies.Get(id) is not { } def || !shown.Add(id))
                    continue;
                string name = group.Name;
                Tile(grid, group.Frame, PolicyPicture(id), null, def.Name, def.Ranks, () => PolicyDetail(def, name));
            }
        }
        // Catches what the groups leave out, so a policy added to the rules shows up here without
        // any edit to DutyGroups.
        var others = Policies.All.Where(policy => !shown.Contains(policy.Id)).ToList();
        if (others.Count == 0)
            return;
        Header(content, OtherGroup, null);
        var rest = Grid(content, width, TileW, TileH);
        foreach (var def in others)
            Tile(
                rest,
                "ItemFrame_01_Normal_Gray",
                PolicyPicture(def.Id),
                null,
                def.Name,
                def.Ranks,
                () => PolicyDetail(def, OtherGroup)
            );
    }
}
