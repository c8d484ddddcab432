/*
 * Lets the user hang up to four models on a look's bones and nudge each one's turn, shift and
 * size. The panel rows, the picker and the held letter keys all change the LookAttachment objects
 * of the design in looking, and attachAt says which one is selected. Changes to a piece then go
 * through AttachMoved, which re-hangs the pieces on the standing figure and builds the panels
 * again. That rebuild matters, because the rows' buttons work from values captured when they were
 * built. FaceCam moves the camera in and takes the letter keys away from it.
 */
using System.Globalization;
using Qarn.Art;
using Qarn.Engine.Input;

namespace Qarn.Client;

// The look attachments editor: up to four pieces hung on the figure's bones, moved by buttons and keys while a close
// camera looks at the face. A move only re-hangs the pieces on the figure that stands there.
public sealed partial class GalleryView
{
    /// <summary>
    /// BuildAttachPanel keeps this limit by holding attachAt at 3 or below. With four pieces there
    /// is then no empty place to select, so SetAttachment replaces a model instead of adding a
    /// fifth.
    /// </summary>
    const int MaxAttachments = 4;
    /// <summary>
    /// Degrees for one tap on a Turn row; the leap below is the bigger jump that the same row
    /// offers.
    /// </summary>
    const float TurnStep = 5;
    const float TurnLeap = 90;
    const float ShiftStep = 0.01f;
    const float ShiftLeap = 0.05f;
    const float PieceSizeStep = 0.05f;
    const float PieceSizeLeap = 0.25f;
    /// <summary>
    /// PieceSize and the R and F keys both hold a size between these two bounds, so a piece can't
    /// shrink to nothing or turn inside out.
    /// </summary>
    const float SmallestPiece = 0.05f;
    const float LargestPiece = 10;

    /// <summary>The steps of a held key, and the bigger ones while Shift is held.</summary>
    const float KeyMove = 0.01f;
    const float KeyTurn = 5;
    const float KeyGrow = 0.05f;
    const float FastKeyMove = 0.05f;
    const float FastKeyTurn = 45;
    const float FastKeyGrow = 0.25f;

    /// <summary>Real seconds before a held key repeats, and between repeats.</summary>
    const float KeyDelay = 0.35f;
    const float KeyRepeat = 0.06f;

    /// <summary>
    /// Named in the hints of AttachNote. The choices themselves come from the catalogue, by the
    /// prefix of the prop's name, so a file put here shows up only once the catalogue has it.
    /// </summary>
    const string CustomAttachmentsFolder = "Assets/Custom/Attachments";

    /// <summary>
    /// The "On bone" row steps through these in this order and wraps at both ends. The names are
    /// stored in the look as they stand.
    /// </summary>
    public static readonly string[] AttachBones =
    [
        "head",
        "chest",
        "spine",
        "hips",
        "upperarm.l",
        "upperarm.r",
        "lowerarm.l",
        "lowerarm.r",
        "handslot.l",
        "handslot.r",
    ];

    /// <summary>
    /// The order gives the order of the rows, and the names are printed in their labels, as in
    /// "Turn X".
    /// </summary>
    enum AxisName
    {
        X,
        Y,
        Z,
    }

    // csharpier-ignore
    static readonly (Key Key, Action<LookAttachment, float, float, float> Act)[] AttachKeyTable =
    [
        (Key.W, (piece, move, turn, grow) => piece.shift.Z += move),
        (Key.S, (piece, move, turn, grow) => piece.shift.Z -= move),
        (Key.D, (piece, move, turn, grow) => piece.shift.X += move),
        (Key.A, (piece, move, turn, grow) => piece.shift.X -= move),
        (Key.Q, (piece, move, turn, grow) => piece.shift.Y += move),
        (Key.E, (piece, move, turn, grow) => piece.shift.Y -= move),
        (Key.C, (piece, move, turn, grow) => piece.turn.Y += turn),
        (Key.Z, (piece, move, turn, grow) => piece.turn.Y -= turn),
        (Key.T, (piece, move, turn, grow) => piece.turn.X += turn),
        (Key.G, (piece, move, turn, grow) => piece.turn.X -= turn),
        (Key.B, (piece, move, turn, grow) => piece.turn.Z += turn),
        (Key.V, (piece, move, turn, grow) => piece.turn.Z -= turn),
        (Key.R, (piece, move, turn, grow) => piece.size = Math.Min(LargestPiece, piece.size + grow)),
        (Key.F, (piece, move, turn, grow) => piece.size = Math.Max(SmallestPiece, piece.size - grow)),
    ];

    bool faceCam;
    bool lookAttach;
    /// <summary>
    /// May equal the number of attachments, which means the empty place after them.
    /// BuildAttachPanel clamps it, since the list can change between builds.
    /// </summary>
    int attachAt;
    /// <summary>
    /// When the latest key press began, in real seconds. MaxValue means no press is being timed:
    /// now minus it is far below KeyDelay, so a key that was already down when the editor opened
    /// does nothing until it is pressed again.
    /// </summary>
    float keyHeld = float.MaxValue;
    /// <summary>
    /// The earliest real time for the next repeat. One pair of timers serves the whole key table,
    /// so a fresh press of one key restarts the delay for the others.
    /// </summary>
    float keyNext;

    /// <summary>The selected place among the design's attachments; their count is the empty place after them.</summary>
    public int AttachAt
    {
        get => attachAt;
        set => attachAt = value;
    }

    public bool LookAttach => lookAttach;

    public bool FaceCamOn => faceCam;

    /// <summary>
    /// Null without a look, without a list, or on the empty place; callers take null to mean that
    /// there is nothing to move.
    /// </summary>
    public LookAttachment? AttachNow =>
        looking?.attachments is { } list && attachAt >= 0 && attachAt < list.Count ? list[attachAt] : null;

    /// <summary>Nothing, then the catalogue's attachments, custom weapons and what is worn on the back.</summary>
    public List<string?> AttachChoices()
    {
        // The empty entry comes first and is there even without a catalogue, so the list never has
        // zero entries and the modulo steps in BuildAttachPanel can't divide by zero.
        List<string?> choices = [""];
        if (catalog == null)
            return choices;
        string[] names = [.. catalog.props.Select(prop => prop.name)];
        // Packs is written with its namespace because this class has a method of that name, which
        // would hide the type.
        choices.AddRange(
            names.Where(name => name.StartsWith(Qarn.Art.Packs.CustomAttachments + "/", StringComparison.Ordinal))
        );
        choices.AddRange(
            names.Where(name => name.StartsWith(Qarn.Art.Packs.CustomWeapons + "/", StringComparison.Ordinal))
        );
        // The world's own building kit has barrels and sacks of the same names, at the size of a hex.
        choices.AddRange(
            names.Where(name =>
                WeaponSort.WornOnBack(name) && !name.StartsWith(Qarn.Art.Packs.Kingdom + "/", StringComparison.Ordinal)
            )
        );
        return choices;
    }

    /// <summary>Puts a model on the selected place; no model takes the attachment there off.</summary>
    public void SetAttachment(string? model)
    {
        if (looking == null)
            return;
        looking.attachments ??= [];
        List<LookAttachment> list = looking.attachments;
        if (string.IsNullOrEmpty(model))
        {
            // On the empty place there is nothing to remove, and the call only refreshes the view.
            if (AttachNow is { } worn)
                list.Remove(worn);
            // The index stays, so the next piece moves into the selection. Taking off the last of
            // three leaves index 2 with two pieces, which is the empty place.
            attachAt = Math.Min(attachAt, list.Count);
        }
        else if (AttachNow is { } selected)
            selected.model = model;
        else
        {
            // Reached only on the empty place. The new piece goes to the end of the list and
            // becomes the selected one, ready to be moved.
            list.Add(PlacedAsBefore(model));
            attachAt = list.Count - 1;
        }
        AttachMoved();
    }

    /// <summary>The placement that another saved look gives the same model, else the fit table's.</summary>
    public LookAttachment PlacedAsBefore(string model)
    {
        // The look being edited is skipped, and the first other look in LookTargets order that
        // wears the model decides. Targets without a stored look or without attachments are passed
        // over.
        foreach (LookTarget t in LookTargets().Where(t => t.Id != looking?.id))
        {
            if (LookStore.Get(t.Id)?.attachments?.Find(each => each.model == model) is { } placed)
                return placed.Copy();
        }
        return Attachments.Fit(model);
    }

    /// <summary>Re-hangs the pieces on the figure that stands there; a full cast only when there is none.</summary>
    void AttachMoved()
    {
        lookDirty = true;
        // A note that begins with "Saved" no longer holds once the look has changed; other notes
        // stay.
        if (lookNote?.StartsWith("Saved", StringComparison.Ordinal) == true)
            lookNote = null;
        if (actors.FirstOrDefault() is not { Go: not null } actor)
        {
            LookChanged();
            return;
        }
        Node model = actor.Sized ?? actor.Go;
        // The pieces have to hang on the model before LookSizer runs, since it sizes them along
        // with the headwear.
        LookDresser.Attach(model, looking, catalog);
        // A sized figure grows its headwear by mesh, attachments included, as a cast would.
        LookSizer.Put(model, looking);
        // Gives the rows fresh captured values; without it a second tap would start again from the
        // old number and seem to do nothing.
        BuildLookPanels();
    }

    /// <summary>A close view of the face, with the letter keys left to the attachment.</summary>
    public void FaceCam(bool on)
    {
        if (rig == null || faceCam == on)
            return;
        faceCam = on;
        if (on)
        {
            // The figure stops turning and is set to a fixed yaw, so the face stays before the
            // camera while pieces are moved.
            spin = false;
            spinYaw = 180;
            Node? head = actors.FirstOrDefault()?.Go?.FindDeep("head");
            // Looks slightly above the head bone, or at a fixed height when there is no figure or
            // it has no such bone.
            rig.focus = head != null ? head.WorldMatrix.Position + new Vector3(0, 0.12f, 0) : new Vector3(0, 0.75f, 0);
            (rig.yaw, rig.pitch, rig.distance) = (0, 4, 0.95f);
            (rig.minDist, rig.minPitch, rig.maxPitch, rig.keyboard) = (0.3f, -75, 85, false);
            return;
        }
        (rig.yaw, rig.pitch, rig.distance) = (0, 12, 2.2f);
        // Leaving puts back the wider view, aimed beside the table when that is shown, and the
        // line below gives the keyboard back to the camera.
        rig.focus = new Vector3(lookTable ? BesideTable : 0, 0.42f, 0);
        (rig.minDist, rig.minPitch, rig.maxPitch, rig.keyboard) = (0.3f, -70, 85, true);
        lookView = lookTable;
    }

    void BuildAttachPanel(RectNode root)
    {
        lookRight = EdPanel(root, UiTheme.Paper, 0, "Look attachments").Rect;
        Ui.At(lookRight, Anchors.TopRight, Anchors.TopRight, new Vector2(-12, -104), new Vector2(740, 0));
        Ui.VStack(lookRight, 3, 12);
        Ui.FitContent(lookRight, width: false, height: true);

        int count = looking?.attachments?.Count ?? 0;
        // Two pieces allow 0 to 2, where 2 is the empty place; four pieces allow 0 to 3.
        attachAt = Math.Clamp(attachAt, 0, Math.Min(count, MaxAttachments - 1));
        LookAttachment? worn = AttachNow;
        Ui.Size(Ed.Heading(lookRight, $"Attachments ({count} of {MaxAttachments})", 30).Rect, height: 50);
        // The number of places to step through, the empty one included while there is room. With
        // two pieces it is 3, so stepping back from 0 gives (0 + 3 - 1) % 3 = 2.
        int places = Math.Min(count + 1, MaxAttachments);
        LookRow(
            lookRight,
            "Piece",
            worn != null ? $"{attachAt + 1}: {WeaponSort.Name(worn.model)}" : "(empty)",
            () => SelectPlace((attachAt + 1) % places),
            () => SelectPlace((attachAt + places - 1) % places)
        );
        List<string?> choices = AttachChoices();
        // A model that is not among the choices counts as the empty entry, so the next step goes
        // to the first real model.
        int at = Math.Max(0, choices.IndexOf(worn?.model ?? ""));
        LookRow(
            lookRight,
            "Model",
            worn != null ? WeaponSort.Name(worn.model) : "None",
            () => SetAttachment(choices[(at + 1) % choices.Count]),
            () => SetAttachment(choices[(at + choices.Count - 1) % choices.Count]),
            pick: () => OpenPicker(PickAttach)
        );
        if (worn != null)
            PlacementRows(lookRight, worn);
        AttachNote(lookRight, choices);
        Ui.Size(
            EdLabel(
                lookRight,
                "Keys: W/S forward/back · A/D left/right · Q/E up/down · Z/C turn · T/G tip · V/B tilt · R/F size · "
                    + "Shift bigger. Drag: round the face.",
                19,
                UiTheme.InkSoft
            ).Rect,
            height: 52
        );
        AttachButtons(lookRight, worn);
    }

    void SelectPlace(int place)
    {
        attachAt = place;
        BuildLookPanels();
    }

    void PlacementRows(RectNode panel, LookAttachment worn)
    {
        // A bone that is not in the table counts as the first, so a step forward gives "chest" and
        // a step back "handslot.r". The row still shows the stored name until then.
        int bone = Math.Max(0, Array.IndexOf(AttachBones, worn.bone));
        LookRow(
            panel,
            "On bone",
            worn.bone,
            () => Moved(() => worn.bone = AttachBones[(bone + 1) % AttachBones.Length]),
            () => Moved(() => worn.bone = AttachBones[(bone + AttachBones.Length - 1) % AttachBones.Length])
        );
        TurnShiftSizeRows(
            panel,
            (worn.turn, worn.shift, worn.size),
            turn => Moved(() => worn.turn = turn),
            shift => Moved(() => worn.shift = shift),
            size => Moved(() => worn.size = size)
        );
    }

    /// <summary>
    /// The rows shared by a piece on a bone and a weapon in a hand: a turn in degrees about each axis, a shift along
    /// each, and a size. Each step hands the new value on, wrapped, rounded and held as its row says.
    /// </summary>
    void TurnShiftSizeRows(
        RectNode panel,
        (Vector3 Turn, Vector3 Shift, float Size) now,
        Action<Vector3> turnTo,
        Action<Vector3> shiftTo,
        Action<float> sizeTo
    )
    {
        foreach (AxisName axis in Enum.GetValues<AxisName>())
        {
            float angle = Component(now.Turn, axis);
            // Adds to the captured angle, then wraps: 175 with a leap of 90 makes 265, which is
            // stored as -95.
            void Turn(float by) => turnTo(With(now.Turn, axis, WrapAngle(angle + by)));
            LookRow(
                panel,
                "Turn " + axis,
                $"{Math.Round(angle, MidpointRounding.ToEven)} deg",
                () => Turn(TurnStep),
                () => Turn(-TurnStep),
                () => Turn(TurnLeap),
                () => Turn(-TurnLeap)
            );
        }
        foreach (AxisName axis in Enum.GetValues<AxisName>())
        {
            float shift = Component(now.Shift, axis);
            // Rounded to a thousandth so that many small float steps don't pile up an error. The
            // row shows two decimals, so a stored 0.125 keeps more than can be read there.
            void Shift(float by) => shiftTo(With(now.Shift, axis, Thousandth(shift + by)));
            LookRow(
                panel,
                "Shift " + axis,
                shift.ToString("0.00", CultureInfo.InvariantCulture),
                () => Shift(ShiftStep),
                () => Shift(-ShiftStep),
                () => Shift(ShiftLeap),
                () => Shift(-ShiftLeap)
            );
        }
        LookRow(
            panel,
            "Size",
            $"{Math.Round(now.Size * 100.0, MidpointRounding.ToEven)}%",
            () => sizeTo(PieceSize(now.Size, PieceSizeStep)),
            () => sizeTo(PieceSize(now.Size, -PieceSizeStep)),
            () => sizeTo(PieceSize(now.Size, PieceSizeLeap)),
            () => sizeTo(PieceSize(now.Size, -PieceSizeLeap))
        );
    }

    /// <summary>
    /// The change must come first, because AttachMoved hangs the pieces from the values it finds in
    /// the look.
    /// </summary>
    void Moved(Action change)
    {
        change();
        AttachMoved();
    }

    void AttachNote(RectNode panel, List<string?> choices)
    {
        // A pending lookNote goes before the hints. A single choice is just the empty entry, which
        // means that no model was found.
        string text =
            lookNote
            ?? (
                choices.Count == 1
                    ? $"No custom models yet: put FBX or OBJ files in {CustomAttachmentsFolder}, then Set Up."
                    : $"Hair, beards, crowns: the models in {CustomAttachmentsFolder} (and the custom weapons, to wear "
                        + "on the back). Tap the blue name for pictures."
            );
        Ui.Size(EdLabel(panel, text, 19, UiTheme.InkSoft).Rect, height: 66);
    }

    void AttachButtons(RectNode panel, LookAttachment? worn)
    {
        RectNode row = Ui.Rect(panel, "Buttons");
        Ui.HStack(row, 6);
        Ui.Size(row, height: 64);
        EdButton(row, "Save", null, ButtonStyle.Gold, SaveDesign, Ed.H);
        EdButton(
            row,
            "< Sizes",
            null,
            ButtonStyle.Secondary,
            () =>
            {
                // Also stops AttachKeys, which works only while this is set.
                lookAttach = false;
                ClosePicker();
                BuildLookPanels();
            },
            Ed.H
        );
        if (worn != null)
            EdButton(row, "Take off", null, ButtonStyle.Secondary, () => SetAttachment(null), Ed.H);
        PoseAndSpinButtons(row);
    }

    /// <summary>The held letter keys move, turn and size the selected piece; Shift takes bigger steps.</summary>
    void AttachKeys()
    {
        // Keys act only on the Looks page with this editor open and a piece selected; the empty
        // place has nothing to move.
        if (page != Page.Looks || !lookAttach || looking == null || AttachNow is not { } worn)
            return;
        bool fast = Keys.Shift;
        (float move, float turn, float grow) = fast
            ? (FastKeyMove, FastKeyTurn, FastKeyGrow)
            : (KeyMove, KeyTurn, KeyGrow);
        float now = GameTime.RealNow;
        bool anyHeld = false;
        bool moved = false;
        foreach ((Key key, Action<LookAttachment, float, float, float> act) in AttachKeyTable)
        {
            // While the user types, a held key counts as not held. This lets the timer reset
            // below, so a key still down when typing ends doesn't start to repeat.
            if (!Keyboard.Held(key) || Keys.Typing)
                continue;
            anyHeld = true;
            bool pressed = Keyboard.Pressed(key);
            if (pressed)
                keyHeld = now;
            // Acts at once on the press, then waits until the key has been held longer than
            // KeyDelay, and after that acts no sooner than KeyRepeat after the last step.
            if (!pressed && !(now - keyHeld > KeyDelay && now >= keyNext))
                continue;
            keyNext = now + KeyRepeat;
            act(worn, move, turn, grow);
            Tidy(worn);
            moved = true;
        }
        if (!anyHeld)
            keyHeld = float.MaxValue;
        // One refresh after the loop covers all the keys that acted in this frame.
        if (moved)
            AttachMoved();
    }

    /// <summary>
    /// Cleans the whole piece after a key step, as the table's actions add raw floats. The size was
    /// already held within its bounds by the action itself.
    /// </summary>
    static void Tidy(LookAttachment worn)
    {
        worn.shift = new Vector3(Thousandth(worn.shift.X), Thousandth(worn.shift.Y), Thousandth(worn.shift.Z));
        worn.turn = new Vector3(WrapAngle(worn.turn.X), WrapAngle(worn.turn.Y), WrapAngle(worn.turn.Z));
        worn.size = (float)Math.Round(worn.size, 2, MidpointRounding.ToEven);
    }

    /// <summary>Into -180 to 180; exactly 180 reads -180.</summary>
    public static float WrapAngle(float degrees)
    {
        // The remainder keeps the sign of the dividend, so a negative one needs a full turn added:
        // -190 gives -10, then 350, and reads 170. From the other side, 190 gives 10 and reads
        // -170.
        float turned = (degrees + 180) % 360;
        return (turned < 0 ? turned + 360 : turned) - 180;
    }

    public static float Thousandth(float value) => (float)Math.Round(value, 3, MidpointRounding.ToEven);

    /// <summary>A piece's or a grip's size stepped to the nearest hundredth, halves to even, within its bounds.</summary>
    public static float PieceSize(float size, float by) =>
        Math.Clamp((float)Math.Round(size + (double)by, 2, MidpointRounding.ToEven), SmallestPiece, LargestPiece);

    static float Component(Vector3 v, AxisName axis) =>
        axis switch
        {
            AxisName.X => v.X,
            AxisName.Y => v.Y,
            _ => v.Z,
        };

    static Vector3 With(Vector3 v, AxisName axis, float value) =>
        axis switch
        {
            AxisName.X => v with { X = value },
            AxisName.Y => v with { Y = value },
            _ => v with { Z = value },
        };
}
