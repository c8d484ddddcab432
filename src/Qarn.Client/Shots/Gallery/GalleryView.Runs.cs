/*
 * Drives the gallery through scripted screenshot runs, written as iterators of waits that set the
 * view's state, let time pass and save pictures. StartRuns compares the switches with the table
 * and hands the iterator of a matching run to Run. The steps work on the view's own fields (page,
 * move, facing, rig, mode, the outfit and the look being edited), so a step inherits what the
 * steps before it left. Order matters inside a step: fields first, then Cast, Restart or
 * RefreshUi, then the wait, then Shoot, then one more yield before anything changes again.
 * GripSheetModels and SheetName only choose and name the weapons for GripSheet and touch no state.
 */
using ArtPacks = Qarn.Art.Packs;

namespace Qarn.Client;

// The gallery's screenshot runs. Each walks the pages by the gallery's own state, saves pictures and quits.
public sealed partial class GalleryView
{
    /// <summary>The switches of the runs, and the runs that they start, in the order that they start.</summary>
    (string Switch, Func<IEnumerable<Wait>> Steps)[] Runs =>
        [
            ("-autoshot", AutoShot),
            ("-lookstest", LooksShots),
            ("-gripstest", GripsShots),
            ("-attachtest", AttachShots),
            ("-heroshots", HeroShots),
            ("-headsheet", HeadSheet),
            ("-shieldtest", ShieldShots),
            ("-gripsheet", GripSheet),
        ];

    /// <summary>
    /// The loop does not stop at the first match: with two switches given, both runs are handed to
    /// Run, in the order of the table. Calling steps() on an iterator such as AutoShot only creates
    /// it; its body starts when Run steps through it.
    /// </summary>
    void StartRuns()
    {
        foreach ((string name, Func<IEnumerable<Wait>> steps) in Runs)
        {
            if (HasArg(name))
                Run(steps());
        }
    }

    /// <summary>Saves the picture of this frame as "shot-" + name + ".png".</summary>
    public static void Shoot(string name) => Log.Info($"[Qarn] autoshot {Shots.Capture(name)}");

    /// <summary>Takes the Looks page's panels away, so that the look stands alone.</summary>
    public void Bare(Vector3 focus, float distance, float pitch)
    {
        // Only focus, distance and pitch are set after this, so the rig keeps the yaw it had.
        HideLookPanels(false);
        (rig.focus, rig.distance, rig.pitch) = (focus, distance, pitch);
    }

    /// <summary>Shows another page, as its tab would; the Outfits page has none.</summary>
    public void SetPage(Page to)
    {
        // With the page already on show nothing is cast again. A caller that changes something
        // else the cast depends on, such as the monster family, has to call Cast itself.
        if (page == to)
            return;
        page = to;
        Cast();
    }

    /// <summary>
    /// Restart and RefreshUi take no index, so the field has to be set before them. The restart
    /// also makes a wait that follows count from the start of the move.
    /// </summary>
    void ShowMove(int index)
    {
        move = index;
        Restart();
        RefreshUi();
    }

    /// <summary>Saves a shot and lets its frame end, so that the next step does not show in it.</summary>
    static IEnumerable<Wait> ShotThen(string name)
    {
        // This is an iterator, so a bare call saves nothing. The caller has to loop over it and
        // pass each wait on, as GripsShots does.
        Shoot(name);
        yield return Wait.Frame;
    }

    /// <summary>Every page's moves, the bows from the side, each row of soldiers, the monsters, clips and outfits.</summary>
    IEnumerable<Wait> AutoShot()
    {
        auto = false;
        foreach (
            (Page on, int index, string name) in ((Page, int, string)[])
                [
                    (Page.Heroes, 1, "walk"),
                    (Page.Heroes, 2, "attack"),
                    (Page.Heroes, 3, "skill"),
                    (Page.Soldiers, 2, "attack"),
                ]
        )
        {
            SetPage(on);
            ShowMove(index);
            // ShowMove has just restarted the move, so this wait decides which moment of it is in
            // the picture: about 1.1 seconds in.
            yield return Wait.Seconds(1.1f);
            // The page's name goes in lower case: Page.Heroes with "walk" gives
            // "gallery-heroes-walk", which Shoot saves as "shot-gallery-heroes-walk.png".
            Shoot($"gallery-{on.ToString().ToLowerInvariant()}-{name}");
            yield return Wait.Seconds(0.2f);
        }

        facing = 1;
        foreach (
            (Page on, Vector3 focus, string name) in ((Page, Vector3, string)[])
                [
                    (Page.Heroes, new Vector3(0.65f, 0.45f, 0), "hero"),
                    (Page.Soldiers, new Vector3(-2.5f, 0.2f, 1.65f), "ranger"),
                    (Page.Soldiers, new Vector3(2.5f, 0.2f, 1.65f), "fireranger"),
                ]
        )
        {
            SetPage(on);
            ShowMove(2);
            bool heroes = on == Page.Heroes;
            (rig.focus, rig.pitch, rig.distance) = (focus, heroes ? 8 : 50, heroes ? 1.6f : 1.4f);
            // Three pictures of one attack, about 0.45, 0.9 and 1.35 seconds after its restart,
            // plus the frames between, numbered 0 to 2. The move is not restarted between them, so
            // they show it going on.
            for (int k = 0; k < 3; k++)
            {
                yield return Wait.Seconds(0.45f);
                Shoot($"gallery-bow-{name}-{k}");
                yield return Wait.Frame;
            }
        }

        // The last bow shot left the page on Soldiers, so the rows need only a move and a new rig
        // position. Putting another page last in the list above would break this loop.
        facing = 0;
        for (int row = 0; row < SoldierTypes.Length; row++)
        {
            foreach ((int index, string name) in ((int, string)[])[(0, "idle"), (2, "attack")])
            {
                // The rig's z comes from the row: rows lie 1.1 apart and are centred as eight, so
                // row 0 is at 3.5 * 1.1 = 3.85, row 3 at 0.55 and row 7 at -3.85.
                ShowMove(index);
                (rig.focus, rig.pitch, rig.distance) = (new Vector3(0, 0.3f, (7 * 0.5f - row) * 1.1f), 18, 3.4f);
                yield return Wait.Seconds(index == 0 ? 0.6f : 0.55f);
                Shoot($"gallery-soldiers-row{row}-{name}");
                yield return Wait.Frame;
            }
        }

        foreach (string family in (string[])["Big", "Blob", "Flying"])
        {
            (page, monsterFamily, move) = (Page.Monsters, family, 2);
            // Cast is called directly because SetPage would return early for the second and third
            // family, when the page is already Monsters.
            Cast();
            Restart();
            RefreshUi();
            yield return Wait.Seconds(0.9f);
            Shoot("gallery-monsters-" + family.ToLowerInvariant());
            yield return Wait.Frame;
        }

        // A missing library makes the left side null, and null > 0 is false, so the character
        // shots are skipped both without a library and with an empty one.
        if (characters?.characters.Count > 0)
        {
            (page, packFilter) = (Page.Characters, "All");
            Cast();
            clipFile = "MovementBasic";
            ShowCharClip(0);
            yield return Wait.Seconds(0.8f);
            Shoot("gallery-characters-all");
            yield return Wait.Frame;
            // Narrows the page to the pack that holds Skeleton_Warrior. Without such a character
            // the filter is "All", and the picture is still saved under the skeletons' name.
            packFilter = characters.characters.FirstOrDefault(each => each.name == "Skeleton_Warrior")?.pack ?? "All";
            clipFile = "CombatMelee";
            Cast();
            ShowCharClip(2);
            yield return Wait.Seconds(0.6f);
            Shoot("gallery-characters-skeletons");
            yield return Wait.Frame;
        }

        page = Page.Heroes;
        Cast();
        // StartClips is matched by StopClips below, which comes before the mode goes back to
        // Moves.
        mode = Mode.Clips;
        StartClips();
        ShowClip(0);
        yield return Wait.Seconds(0.6f);
        Shoot("gallery-clips");
        yield return Wait.Seconds(0.3f);

        // The outfit shots are the last part, so without outfits the run can quit here. The yield
        // break keeps the steps below from being reached.
        if (outfits == null)
        {
            App.Quit();
            yield break;
        }
        StopClips();
        (outfitHero, page, mode) = (0, Page.Outfits, Mode.Moves);
        Cast();
        RefreshUi();
        yield return Wait.Seconds(0.8f);
        Shoot("gallery-outfit-plain");
        yield return Wait.Frame;
        // GroupOf matches the start of the character's name and falls back to the slot's first
        // group, so the shot still has headwear when the named one is missing. The value is null
        // only when the slot has no group or there are no outfits.
        editing[OutfitSlot.Headwear] = GroupOf("Skeleton_Warrior", OutfitSlot.Headwear);
        editing[OutfitSlot.Cape] = GroupOf("Paladin", OutfitSlot.Cape);
        editing.right = ArtPacks.Weapons + "/hammer_B";
        editing.look = 2;
        // Called once after the last edit, so that it acts on the whole outfit and not on each
        // part.
        Changed();
        yield return Wait.Seconds(0.8f);
        Shoot("gallery-outfit-mixed");
        yield return Wait.Frame;
        App.Quit();
    }

    /// <summary>The id of a character's outfit group in the slot, or null.</summary>
    string? GroupOf(string character, OutfitSlot slot) =>
        outfits?.groups.FirstOrDefault(group => group.character.StartsWith(character) && group.slot == slot)?.id
        ?? outfits?.InSlot(slot).FirstOrDefault()?.id;

    /// <summary>
    /// Gives the position in the list as LookTargets returns it now, or -1 when nothing matches.
    /// The index belongs to that list, so it is looked up again for each GoTo and not kept.
    /// </summary>
    int TargetWhere(Func<LookTarget, bool> match) => LookTargets().FindIndex(t => match(t));

    /// <summary>The table, a portrait as it is and dressed, a character worn whole, and a soldier look.</summary>
    IEnumerable<Wait> LooksShots()
    {
        yield return Wait.Seconds(1.5f);
        Shoot("looks-table");
        yield return Wait.Frame;

        lookTable = false;
        GoTo(TargetWhere(t => t.Portrait == 1101));
        yield return Wait.Seconds(1);
        Shoot("looks-varnek");
        yield return Wait.Frame;

        // Relies on GoTo having put a look in place for portrait 1101. The mark only quiets the
        // compiler; a null look would throw at the first tint.
        LookDesign look = looking!;
        look.SetTint(OutfitSlot.Body, Tints[2]);
        look.SetTint(OutfitSlot.Arms, Tints[2]);
        // Body and arms share tint 2 and the legs take tint 11, so Tints needs at least 12
        // entries.
        look.SetTint(OutfitSlot.Legs, Tints[11]);
        look.Right = ArtPacks.Weapons + "/halberd";
        (look.rightSize, look.height, look.head, look.body, look.hands) = (1.3f, 1.1f, 1.1f, 1.15f, 1.2f);
        LookChanged();
        yield return Wait.Seconds(1);
        Shoot("looks-varnek-dressed");
        // The bones below are read at the end of the frame, so that scaling done in the course of
        // it is already in the logged numbers.
        yield return Wait.EndOfFrame;
        if (actors.FirstOrDefault()?.Go is { } hero)
        {
            foreach (Node bone in hero.Subtree().Where(each => each.Name is "head" or "chest" or "handslot.r"))
                Log.Info($"[Qarn] looks test hero: {bone.Name} local {bone.LocalScale}");
        }
        yield return Wait.Frame;

        WearAll(WearAllChars().FindIndex(each => each.name == "Ninja"));
        yield return Wait.Seconds(1);
        Shoot("looks-wearall");
        yield return Wait.Frame;

        GoTo(TargetWhere(t => t.Spec?.Name == "Infantry"));
        // When the Infantry target has no look, the changes are skipped and the picture is taken
        // all the same.
        if (looking is { } soldierLook)
        {
            (soldierLook.legs, soldierLook.head) = (1.3f, 0.8f);
            soldierLook.Right = ArtPacks.CharacterKits + "/Ninja/Ninja_Katana";
            LookChanged();
        }
        yield return Wait.Seconds(1);
        Shoot("looks-soldier");
        // The pattern is negated, so soldier and figure are bound only in the else branch. Without
        // a sized look soldier on the stage the checks are left out and just a frame passes.
        if (actors.Find(actor => actor.LookSoldier) is not { Sized: { } soldier } figure)
            yield return Wait.Frame;
        else
        {
            List<Node> parts = soldier.Subtree();
            // Counts through the whole subtree: one skeleton gives 1, and a 2 would mean that a
            // second one hangs below the soldier. The held count adds up the children of every
            // right hand slot in the same way.
            int legs = parts.Count(each => each.Name == "upperleg.l");
            int held = parts.Where(each => each.Name == "handslot.r").Sum(each => each.Children.Count);
            bool sized = soldier.Get<LookSizer>() != null;
            Log.Info(
                $"[Qarn] looks test: soldier legs {legs}, right hand holds {held}, sizer {sized}, sample on {figure.SampleOn?.Name}"
            );
            // The list of parts was made before this wait; only the scales are read after it.
            yield return Wait.EndOfFrame;
            foreach (Node bone in parts.Where(each => each.Name is "head" or "upperleg.l" or "handslot.r"))
            {
                Log.Info(
                    $"[Qarn] looks test: {bone.Name} local {bone.LocalScale} lossy {bone.LossyScale} parent {bone.Parent?.Name}"
                );
            }
            Log.Info($"[Qarn] looks test: idle clip {ClipNamed(LookNow.Spec?.IdleClip) != null}");
            yield return Wait.Frame;
        }
        Shots.End("looks test done");
    }

    /// <summary>The grip editor's views and models, then the picker over a portrait's look.</summary>
    IEnumerable<Wait> GripsShots()
    {
        // The steps up to the turned spear set no page themselves and count on the grip editor
        // being open already. The page is first set for the picker's part, further down.
        yield return Wait.Seconds(2);
        (spin, spinYaw) = (false, 150);
        foreach (Wait wait in ShotThen("grips-tpose"))
            yield return wait;
        gripAnims = true;
        RefreshGripMarks();
        Cast();
        yield return Wait.Seconds(1);
        foreach (Wait wait in ShotThen("grips-animations"))
            yield return wait;
        gripAnims = false;
        RefreshGripMarks();
        SetGripView(1);
        yield return Wait.Seconds(1);
        foreach (Wait wait in ShotThen("grips-view-front"))
            yield return wait;
        SetGripView(2);
        yield return Wait.Seconds(1);
        foreach (Wait wait in ShotThen("grips-view-side"))
            yield return wait;
        SetGripView(0);
        gripClip = null;
        string katana = ArtPacks.CharacterKits + "/Ninja/Ninja_Katana";
        // The kind is worked out from the model's own path, so that the two arguments agree.
        ShowGripKind(WeaponSort.IndexOf(katana), katana);
        yield return Wait.Seconds(2);
        foreach (Wait wait in ShotThen("grips-katana"))
            yield return wait;
        string spear = ArtPacks.Weapons + "/spear_B";
        ShowGripKind(WeaponSort.IndexOf(spear), spear);
        yield return Wait.Seconds(2);
        foreach (Wait wait in ShotThen("grips-spear"))
            yield return wait;
        // With no grip on trial there is nothing to turn, and the picture is still taken.
        if (WeaponGrips.Trying is { } trying)
            trying.turn = new Vector3(0, 0, 90);
        GripChanged();
        yield return Wait.Seconds(1);
        foreach (Wait wait in ShotThen("grips-turned"))
            yield return wait;

        // Drops the turned trial grip before the Looks page opens, so that it does not carry over
        // into the pictures there.
        WeaponGrips.Trying = null;
        HideGripPanels(false);
        (page, lookTable) = (Page.Looks, false);
        Cast();
        RefreshUi();
        GoTo(TargetWhere(t => t.Portrait == 1101));
        yield return Wait.Seconds(1);
        OpenPicker(nameof(OutfitSlot.Headwear));
        yield return Wait.Seconds(3);
        foreach (Wait wait in ShotThen("grips-pick-headwear"))
            yield return wait;
        // Picks the fifth cell. With fewer than five cells it passes null, so a short list does
        // not throw.
        Pick(pickCells.Count >= 5 ? pickCells[4].Choice : null);
        yield return Wait.Seconds(1);
        foreach (Wait wait in ShotThen("grips-pick-headwear-worn"))
            yield return wait;
        ClosePicker();
        // Does nothing when no look is open, so the steps after it run either way.
        looking?.headwear = 1.6f;
        LookChanged();
        yield return Wait.Seconds(1);
        foreach (Wait wait in ShotThen("grips-big-hat"))
            yield return wait;
        OpenPicker(PickRight);
        yield return Wait.Seconds(3);
        foreach (Wait wait in ShotThen("grips-pick-weapon"))
            yield return wait;
        Shots.End("grips test done");
    }

    /// <summary>Every character's own weapon in a tester's hands: idle and attacking, from three sides.</summary>
    IEnumerable<Wait> GripSheet()
    {
        // The "-only" switch narrows the sheet to matching weapons; without its value the whole
        // list is shot.
        List<string> models = GripSheetModels(catalog, Switches.Value("-only"));
        gripSheetRunning = true;
        Log.Info($"[Qarn] grip sheet: {models.Count} weapons");
        yield return Wait.Seconds(2);
        (gripClip, spin) = (null, false);
        foreach (string model in models)
        {
            // Taken before the switch to the weapon, which would otherwise choose the kind's testers over the owner's.
            gripKind = WeaponSort.IndexOf(model);
            gripTesters = false;
            UseTesters(WeaponSort.IndexOf(model));
            gripTesters = true;
            // The second part of the path is the character's folder, as long as CharacterKits is a
            // single folder name: its "/Ninja/Ninja_Katana" gives "Ninja". GripSheetModels lets
            // through only names with that folder and a slash, so a second part exists.
            string owner = model.Split('/').ElementAtOrDefault(1) ?? "";
            // The match works both ways, since either name may be the longer: owner "Ninja" would
            // fit a character "Ninja_B", and owner "Ninja_B" a character "Ninja". The first fit
            // wins.
            int soldier = GripSoldiers()
                .FindIndex(look =>
                    look.Character.StartsWith(owner, StringComparison.Ordinal)
                    || owner.StartsWith(look.Character, StringComparison.Ordinal)
                );
            // Comes after UseTesters, so that the owner's soldier has the last word. With no
            // match, gripSoldier keeps the value it had.
            if (soldier >= 0)
                gripSoldier = soldier;
            // The kit's folder stays in the name, so "Ninja/Ninja_Katana" becomes
            // "Ninja_Ninja_Katana" and models of the same name in two kits do not overwrite each
            // other.
            string sheet = SheetName(model);
            // Two poses by three views make six pictures for each weapon, so ten weapons give
            // sixty.
            for (int pose = 0; pose < 2; pose++)
            {
                outfitPose = pose;
                ShowGripKind(WeaponSort.IndexOf(model), model);
                foreach (
                    (string view, float yaw, float x) in ((string, float, float)[])
                        [("front", 180, -0.3f), ("three", 135, -0.3f), ("soldier", 150, 0.3f)]
                )
                {
                    // The angle comes from spinYaw while the rig's yaw stays at 0. The focus lies
                    // at x -0.3 for the first two views and at 0.3 for the one of the soldier.
                    spinYaw = yaw;
                    (rig.focus, rig.distance, rig.yaw, rig.pitch) = (new Vector3(x, 0.5f, 0), 1.45f, 0, 8);
                    yield return Wait.Seconds(pose == 0 ? 0.6f : 0.45f);
                    Shoot($"gripsheet-{sheet}-{(pose == 0 ? "idle" : "attack")}-{view}");
                    yield return Wait.Frame;
                }
            }
        }
        // The loop ends with outfitPose at 1, so it is put back to idle.
        outfitPose = 0;
        Shots.End("grip sheet done");
    }

    /// <summary>The weapons of every character's own kit that are held in a hand, in ordinal order.</summary>
    /// <param name="only">Keeps those whose name holds it, in any case.</param>
    public static List<string> GripSheetModels(PropLibrary? catalog, string? only)
    {
        // The slash at the end keeps out a neighbouring folder whose name merely begins the same
        // way.
        string folder = ArtPacks.CharacterKits + "/";
        // Without a catalog the list is empty, and GripSheet then ends with no picture. The filter
        // looks at the whole path, so "ninja" keeps every held weapon in the Ninja folder,
        // whatever the model is called.
        return
        [
            .. (catalog?.props ?? [])
                .Select(prop => prop.name)
                .Where(name => name.StartsWith(folder, StringComparison.Ordinal) && !WeaponSort.WornOnBack(name))
                .Where(name => only == null || name.Contains(only, StringComparison.OrdinalIgnoreCase))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>The model's name within the kits' folder, each further folder joined by "_".</summary>
    public static string SheetName(string model) => model[(ArtPacks.CharacterKits.Length + 1)..].Replace('/', '_');
}
