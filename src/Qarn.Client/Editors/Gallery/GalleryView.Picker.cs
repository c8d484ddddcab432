/*
 * Lets the user choose a weapon, an outfit part, an attachment or a whole character for the design
 * in looking. OpenPicker notes what is being picked and takes a snapshot of what is worn;
 * ShowPicker builds the column if none stands and colours its cells; Pick writes each tap straight
 * into the design. DonePick therefore has nothing to store, while CancelPick writes the snapshot
 * back. The string pickWhat ties it together: null means closed, four fixed values name the
 * special picks, and any other value is read as the name of an OutfitSlot.
 */
using Qarn.Sim;

namespace Qarn.Client;

// A grid of pictures down the left side: every tap wears the choice; Done keeps it, Cancel puts back what was worn.
public sealed partial class GalleryView
{
    /// <summary>
    /// These strings are both the values that pickWhat is compared with and the words shown in the
    /// title, as in "Pick: Right hand".
    /// </summary>
    public const string PickRight = "Right hand";
    public const string PickLeft = "Left hand";
    public const string PickWearAll = "Wear all of";
    public const string PickAttach = "Attachment";

    const int ThumbSize = 112;
    const int PickerColumns = 6;
    /// <summary>
    /// Six cells of 122 with five gaps of 6 take 762, which leaves 38 for the column's padding. A
    /// change to the columns or the cell size needs a new width here.
    /// </summary>
    const float PickerWidth = 800;
    /// <summary>
    /// The position in WeaponSort.Kinds of the tab opened when the right hand holds nothing. It and
    /// the one for the left hand depend on the order of that list.
    /// </summary>
    const int RightDefaultKind = 8;
    const int LeftDefaultKind = 0;
    const float SideTolerance = 0.999999f;

    static readonly Color ThumbBackground = new(0.86f, 0.82f, 0.74f, 1);

    string? pickWhat;
    /// <summary>
    /// Its type follows pickWhat: a string for a hand or a slot, a LookDesign for a whole
    /// character, and a list with an index for attachments. CancelPick casts it back accordingly.
    /// </summary>
    object? pickBefore;
    /// <summary>
    /// -1 means that no tab has been chosen yet, and KindTabs then picks one from the weapon worn.
    /// </summary>
    int pickKind = -1;
    RectNode? lookPick;
    /// <summary>
    /// Points into the cells of the standing column so that ShowPicker can recolour them; it has to
    /// be cleared when that column goes.
    /// </summary>
    readonly List<(string? Choice, Image Background, Label Label)> pickCells = [];
    ThumbShooter? thumbShooter;

    public string? PickWhat => pickWhat;
    public IReadOnlyList<(string? Choice, Image Background, Label Label)> PickCells => pickCells;

    /// <summary>The thumbnail shooter, made on first use; its pictures last as long as the scene.</summary>
    public ThumbShooter Thumbs => thumbShooter ??= new ThumbShooter(ThumbSize, ThumbBackground);

    public int PickKind => pickKind;

    /// <summary>The pictures that the shooter has still to take.</summary>
    public int ThumbsWaiting => thumbShooter?.Waiting ?? 0;

    /// <summary>
    /// The hands are the picks that get tabs for the kinds of weapon.
    /// </summary>
    public bool PickHand => pickWhat is PickRight or PickLeft;

    /// <summary>
    /// The snapshot is taken before any tap can change the design. A column left from an earlier
    /// pick is removed, since ShowPicker would otherwise keep it with the wrong choices.
    /// </summary>
    public void OpenPicker(string what)
    {
        pickWhat = what;
        // A tap on "None" takes the attachment off and selects the next: only the whole list can be put back.
        pickBefore = what == PickAttach ? AttachmentsNow() : Worn(what);
        pickKind = -1;
        RemovePicker();
        BuildLookPanels();
    }

    /// <summary>What is worn for that kind of pick: a model or part, or a copy of the whole look.</summary>
    public object? Worn(string what)
    {
        // The whole design is copied because later taps may change it; the other values are
        // strings, which cannot change. For an attachment "" stands for none, matching the "None"
        // cell.
        if (looking == null)
            return null;
        return what switch
        {
            PickRight => looking.Right,
            PickLeft => looking.Left,
            PickWearAll => looking.Copy(),
            PickAttach => AttachNow?.model ?? "",
            _ => Slot(what) is { } slot ? looking[slot] : null,
        };
    }

    /// <summary>The choice that the open picker shows as worn.</summary>
    public string? Current()
    {
        // Worn gives a LookDesign for this pick, which is no string, so the worn character is
        // found through lookBase instead. An index outside the list, such as -1, marks no cell.
        if (pickWhat == PickWearAll)
        {
            List<CharacterLibrary.Character> wearable = WearAllChars();
            return lookBase >= 0 && lookBase < wearable.Count ? CharId(wearable[lookBase]) : null;
        }
        return pickWhat == null ? null : Worn(pickWhat) as string;
    }

    /// <summary>A copy of the design's attachments, and the place selected among them.</summary>
    (List<LookAttachment>, int) AttachmentsNow()
    {
        // Each attachment is copied, so that edits to the design's own leave the snapshot as it
        // was. A missing list becomes an empty one.
        List<LookAttachment> list = [.. looking?.attachments?.Select(attachment => attachment.Copy()) ?? []];
        return (list, attachAt);
    }

    /// <summary>The outfit slot of that name, or null.</summary>
    public static OutfitSlot? Slot(string what) => Enum.TryParse(what, out OutfitSlot slot) ? slot : null;

    /// <summary>
    /// The key that ties a cell to its character: Pick and CharacterPicture find the character
    /// again by comparing it.
    /// </summary>
    public static string CharId(CharacterLibrary.Character c) => c.pack + "/" + c.name;

    public void ShowPicker()
    {
        if (pickWhat == null)
            return;
        // A column that still stands is kept and just recoloured below, so the grid is not built
        // anew.
        if (lookPick == null || lookPick.IsDestroyed)
            BuildPicker();
        // Moved to the end of its siblings, and the left panel is hidden while the picker is open.
        lookPick!.SiblingIndex = int.MaxValue;
        lookLeft?.Active = false;
        string? current = Current();
        foreach ((string? choice, Image background, Label label) in pickCells)
        {
            // Null equals null here, so the "Own" cell lights up when the slot has no choice of
            // its own.
            bool worn = choice == current;
            background.Color = worn ? Ed.Accent : Ed.PaperDeep;
            label.Color = worn ? Color.White : Ed.Ink;
        }
    }

    /// <summary>
    /// Clearing pickWhat is what marks the picker closed, and ShowPicker does nothing from then on.
    /// Callers that still need the value must copy it first, as CancelPick does.
    /// </summary>
    public void ClosePicker()
    {
        pickWhat = null;
        pickCells.Clear();
        thumbShooter?.Forget();
        RemovePicker();
    }

    void RemovePicker()
    {
        lookPick?.Destroy();
        // Set to null at once, so that ShowPicker can build a new column without asking whether
        // the old one is gone yet.
        lookPick = null;
    }

    void BuildPicker()
    {
        lookPick = LeftColumn(canvas, "Picker", PickerWidth);

        RectNode top = Ed.Row(lookPick, null);
        top.Name = "Top";
        Ui.Size(Ed.Label(top, "Pick: " + pickWhat, 28, Ed.Ink, bold: true).Rect, 470, Ed.H);
        Ed.Button(top, "Cancel", ButtonStyle.Secondary, CancelPick, Ed.H, 130);
        Ed.Button(top, "Done", ButtonStyle.Gold, DonePick, Ed.H, 130);
        var hint = Ed.Label(
            lookPick,
            "Tap a picture to wear it now: try as many as you like. Done keeps the last; Cancel puts back what was worn.",
            20,
            Ed.Soft
        );
        hint.Wrap = true;
        Ui.Size(hint.Rect, height: 54);

        // Must come before PickerContents: it settles pickKind, which selects the weapons listed
        // there.
        if (PickHand)
            KindTabs();
        RectNode scroll = ScrollArea(lookPick);
        (
            List<string?> choices,
            Func<string?, string> name,
            Func<string?, (Func<Node?> Make, Quaternion View)?> picture
        ) = PickerContents();
        // The cells go into pickCells for ShowPicker to colour. No marks are asked for, so no cell
        // gets a dot.
        ChoiceGrid(scroll, choices, name, picture, Pick, pickCells, null, PickerColumns);
    }

    void KindTabs()
    {
        // Runs for the first build after OpenPicker and opens the tab of the weapon worn, or the
        // hand's default when it is empty. Later builds keep the tab the user chose.
        if (pickKind < 0)
        {
            string? worn = Worn(pickWhat!) as string;
            pickKind = string.IsNullOrEmpty(worn)
                ? (pickWhat == PickRight ? RightDefaultKind : LeftDefaultKind)
                : WeaponSort.IndexOf(worn);
        }
        RectNode kinds = Ui.Rect(lookPick!, "Kinds");
        // Room for two rows of 48 and the gap of 5 between them; with five columns that holds ten
        // kinds.
        Ui.Size(kinds, height: 101);
        var grid = kinds.Add<GridLayout>();
        (grid.Cell, grid.Spacing, grid.Columns) = (new Vector2(150, 48), new Vector2(5, 5), 5);
        for (int kind = 0; kind < WeaponSort.Kinds.Count; kind++)
        {
            // A for loop has one variable for all its turns. Without this copy each tab would
            // select the value left after the loop, one past the last kind.
            int chosen = kind;
            string label = WeaponSort.Kinds[kind].Name.Replace(" and ", " & ");
            UiButton tab = Ed.Tab(
                kinds,
                label,
                kind == pickKind,
                () =>
                {
                    // The column is rebuilt for the new kind, but pickWhat and pickBefore stay, so
                    // Cancel still returns to what was worn when the picker opened.
                    pickKind = chosen;
                    RemovePicker();
                    pickCells.Clear();
                    thumbShooter?.Forget();
                    ShowPicker();
                },
                48,
                150
            );
            // The longer kinds' names shrink to fit their tabs.
            tab.RichText?.AutoSize(11, tab.RichText.FontSize);
        }
    }

    (List<string?>, Func<string?, string>, Func<string?, (Func<Node?>, Quaternion)?>) PickerContents()
    {
        // Gives the grid its choices, a caption for each and a way to picture each. The order
        // within the grid is that of the returned list.
        switch (pickWhat)
        {
            case PickRight or PickLeft:
                return (LookWeapons(pickKind), WeaponSort.Name, WeaponPicture);
            case PickAttach:
                return (
                    [.. AttachChoices()],
                    choice =>
                        choice is null or ""
                            ? "None"
                            : $"{WeaponSort.Name(choice)}\n<size=13>{(choice.StartsWith("Custom Weapons/", StringComparison.Ordinal) ? "weapon" : "piece")}</size>",
                    WeaponPicture
                );
            case PickWearAll:
                return (
                    [.. WearAllChars().Select(CharId)],
                    choice => CharacterLabel(choice ?? ""),
                    choice => CharacterPicture(choice, null)
                );
            default:
                // A name that is no slot falls back to Extra, so the grid still has a list to
                // show.
                OutfitSlot slot = Slot(pickWhat!) ?? OutfitSlot.Extra;
                return ([.. Choices(slot)], choice => PartLabel(choice), choice => SlotPicture(choice, slot));
        }
    }

    static string CharacterLabel(string id)
    {
        // "Forest/Old_Ranger" gives "Old Ranger" with a small "Forest" below. With no slash the
        // index is -1, so the whole text is the name, and Max keeps the pack's range at empty
        // instead of failing.
        int split = id.IndexOf('/');
        return $"{id[(split + 1)..].Replace('_', ' ')}\n<size=13>{id[..Math.Max(0, split)]}</size>";
    }

    /// <summary>
    /// Null and "" differ: null leaves the character's own part, "" wears none. An id that the
    /// outfits lack shows as "?".
    /// </summary>
    string PartLabel(string? choice) =>
        choice switch
        {
            null => "Own",
            "" => "None",
            _ when outfits?.Get(choice) is { } group => $"{group.Label}\n<size=13>{group.pack}</size>",
            _ => "?",
        };

    (Func<Node?>, Quaternion)? SlotPicture(string? choice, OutfitSlot slot) =>
        outfits?.Get(choice) is { } group ? CharacterPicture(group.pack + "/" + group.character, slot) : null;

    /// <summary>A grid of choice cells, each a button with its picture, taken later, and its name.</summary>
    public void ChoiceGrid(
        RectNode into,
        IReadOnlyList<string?> choices,
        Func<string?, string> name,
        Func<string?, (Func<Node?> Make, Quaternion View)?> picture,
        Action<string?> pick,
        List<(string? Choice, Image Background, Label Label)> cells,
        Func<string?, bool>? marked,
        int columns
    )
    {
        // Cleared first, so the list holds this grid's cells alone, in the order of the choices.
        cells.Clear();
        RectNode gridNode = Ui.Rect(into, "Grid");
        var grid = gridNode.Add<GridLayout>();
        (grid.Cell, grid.Spacing, grid.Columns) = (new Vector2(122, 160), new Vector2(6, 6), columns);
        Ui.FitContent(gridNode, width: false, height: true);
        foreach (string? choice in choices)
        {
            Image cell = Ed.Panel(gridNode, Ed.PaperDeep, "Choice");
            Gui.Pressable(cell.Rect, () => pick(choice));
            Label label;
            // A choice without a picture, such as "None", gets a larger caption that fills the
            // cell.
            if (picture(choice) is { } shot)
            {
                var thumb = Ui.Rect(cell.Rect, "Thumb").Add<TextureImage>();
                // Lets a tap on the picture reach the cell beneath, which is what carries the
                // click.
                thumb.CatchesPointer = false;
                Ui.At(thumb.Rect, Anchors.Top, Anchors.Top, new Vector2(0, -5), new Vector2(ThumbSize, ThumbSize));
                // For unit quaternions a dot product near 1 or -1 means the same rotation, since q
                // and -q turn alike; hence the absolute value. The tolerance allows about 0.16
                // degrees.
                bool side = MathF.Abs(Quaternion.Dot(shot.View, ThumbShooter.Side)) > SideTolerance;
                // A side view shows the model alone, so one key serves both hands and the
                // attachments. A front view may show just one slot's pieces, so its key also
                // carries pickWhat; otherwise two picks could share a wrong picture.
                string key = side ? "w:" + choice : "c:" + choice + ":" + pickWhat;
                Thumbs.Want(key, shot.Make, shot.View, thumb);
                label = Ed.Label(cell.Rect, name(choice), 15, Ed.Ink, Align.Bottom).AutoSize(11, 15);
                Ui.At(label.Rect, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 3), new Vector2(116, 42));
            }
            else
            {
                label = Ed.Label(cell.Rect, name(choice), 22, Ed.Ink, Align.Center, bold: true).AutoSize(11, 22);
                Ui.At(label.Rect, Anchors.Bottom, Anchors.Bottom, new Vector2(0, 3), new Vector2(116, 150));
            }
            label.Rich = true;
            if (marked?.Invoke(choice) == true)
            {
                Image dot = Ed.Dot(cell.Rect, Ed.Good, 16);
                Ui.At(dot.Rect, Anchors.TopRight, Anchors.TopRight, new Vector2(-6, -6), new Vector2(16, 16));
                // Keeps the dot in its corner, out of any layout the cell might apply to its
                // children.
                dot.Rect.GetOrAdd<LayoutSize>().Ignored = true;
            }
            cells.Add((choice, cell, label));
        }
    }

    /// <summary>A catalogue model, seen from the side; null for "Own", "None" and what the catalogue lacks.</summary>
    public (Func<Node?> Make, Quaternion View)? WeaponPicture(string? model)
    {
        if (string.IsNullOrEmpty(model) || catalog?.Get(model) is not { } prop)
            return null;
        // Returns a recipe, not a model: the node is built when the function is called, so opening
        // a long list does not build each prop at once.
        return (
            () =>
            {
                var thumb = new Node("thumb");
                PropLibrary.Build(prop, thumb, 0);
                return thumb;
            },
            ThumbShooter.Side
        );
    }

    /// <summary>A character whole, or only its pieces of one slot, seen from the front.</summary>
    public (Func<Node?> Make, Quaternion View)? CharacterPicture(string? id, OutfitSlot? only)
    {
        if (characters?.characters.FirstOrDefault(each => CharId(each) == id) is not { } character)
            return null;
        return (
            () =>
            {
                // Works on a clone, because switching pieces off below would otherwise change the
                // template. The animator is disabled so that the pose does not move.
                Node model = character.template.Clone();
                model.GetBelow<Animator>()?.Enabled = false;
                if (only is { } slot)
                {
                    // Sets each piece's state both ways: those of the wanted slot are switched on
                    // even if the template hides them, and the rest are switched off.
                    foreach (Renderer renderer in model.GetAllBelow<Renderer>())
                        renderer.Node.Active = OutfitLibrary.SlotOf(renderer.Node.Name) == slot;
                }
                return model;
            },
            ThumbShooter.Front
        );
    }

    /// <summary>Wears the choice at once.</summary>
    public void Pick(string? choice)
    {
        if (looking == null || pickWhat == null)
            return;
        // The cases that write into looking themselves fall through to LookChanged at the end;
        // those that hand over to WearAll or SetAttachment return before it.
        switch (pickWhat)
        {
            case PickRight:
                looking.Right = choice;
                break;
            case PickLeft:
                looking.Left = choice;
                break;
            case PickWearAll:
                // An id that matches no character gives -1, which is passed on to WearAll.
                WearAll(WearAllChars().FindIndex(each => CharId(each) == choice));
                return;
            case PickAttach:
                SetAttachment(choice);
                return;
            default:
                if (Slot(pickWhat) is { } slot)
                    looking[slot] = choice;
                break;
        }
        LookChanged();
    }

    void CancelPick()
    {
        (object? before, string? what) = (pickBefore, pickWhat);
        // Closed before the design is restored, so pickWhat is already null when LookChanged runs.
        // That is why both values were copied out above.
        ClosePicker();
        if (looking == null || what == null)
            return;
        switch (what)
        {
            case PickRight:
                looking.Right = before as string;
                break;
            case PickLeft:
                looking.Left = before as string;
                break;
            case PickWearAll:
                // Copied again so that the design and the snapshot stay separate objects; if the
                // snapshot is no design, the present one stays. The index is reset because a
                // restored design is not known to match a listed character.
                looking = (before as LookDesign)?.Copy() ?? looking;
                lookBase = -1;
                break;
            // The list and the selected place go back together, as the index has meaning only for
            // that list.
            case PickAttach when before is (List<LookAttachment> list, int selected):
                looking.attachments = [.. list.Select(attachment => attachment.Copy())];
                attachAt = selected;
                break;
            default:
                if (Slot(what) is { } slot)
                    looking[slot] = before as string;
                break;
        }
        LookChanged();
    }

    void DonePick()
    {
        // The taps have already changed the design, so closing is enough. It must come first, so
        // that the panels are rebuilt with the picker closed.
        ClosePicker();
        BuildLookPanels();
    }
}
