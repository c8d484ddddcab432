using Qarn.Sim;

namespace Qarn.Client;

// The mouse places, picks and drags models and paints the battlefield's cells; keys and buttons change the selection.
public sealed partial class DesignEditor
{
    const float TurnStep = 15;
    const float SizeStep = 1.1f;
    const float SmallestScale = 0.01f;
    const float LargestScale = 50;
    const float WorldRaise = 0.05f;
    const float FieldRaise = 0.02f;
    const float WorldCopyShift = 0.25f;
    const int ScatterCount = 10;
    const float ScatterSpread = 0.85f * WorldHex;
    const float ScatterHex = 0.9f * WorldHex;
    const float ScatterLeast = 0.8f;
    const float ScatterMost = 1.2f;
    const float FullTurn = 360;

    // csharpier-ignore
    static readonly (string Pack, float World, float Field)[] PackScales =
    [
        ("Wildlife",  0.12f, 0.25f),
        (TileKitPack, 1.0f,  0.4330129f),
    ];

    const float OtherWorldScale = 0.15f;
    const float OtherFieldScale = 0.325f;

    readonly Random random = new();
    bool dragging;
    Vector2 dragOffset;

    /// <summary>The scale that a model is first placed at: the tile kit at the hex's size, the rest smaller.</summary>
    public float DefaultScale(string model)
    {
        string pack = catalog.Get(model)?.pack ?? TileKitPack;
        var row = Array.Find(PackScales, row => row.Pack == pack);
        if (row.Pack == null)
            return view == View.World ? OtherWorldScale : OtherFieldScale;
        return view == View.World ? row.World : row.Field;
    }

    void Edit()
    {
        EditWithMouse();
        if (!Typing)
            EditWithKeys();
    }

    void EditWithMouse()
    {
        bool onScreen = !Ui.OverUi(Mouse.Position);
        if (Mouse.Pressed() && onScreen && GroundPoint(out Vector3 ground))
            Press(ground);
        else if (Mouse.Held() && onScreen && GroundPoint(out ground))
        {
            if (dragging && selected >= 0 && selected < Placements.Count)
            {
                Placement held = Placements[selected];
                Vector3 moved = Snapped(ground + new Vector3(dragOffset.X, 0, dragOffset.Y));
                (held.x, held.z) = (moved.X, moved.Z);
            }
            else if (tool != Tool.Select && view == View.Field)
                Brush(ground);
        }
        if (Mouse.Released())
            dragging = false;
    }

    void Press(Vector3 ground)
    {
        if (tool != Tool.Select)
        {
            if (view != View.Field)
                return;
            Snapshot();
            Brush(ground);
        }
        else if (placing == null)
        {
            selected = Pick();
            if (selected >= 0)
            {
                Snapshot();
                dragging = true;
                Placement picked = Placements[selected];
                dragOffset = new Vector2(picked.x - ground.X, picked.z - ground.Z);
            }
            RefreshSelection();
        }
        else
            Place(placing, Snapped(ground));
    }

    void Place(string model, Vector3 at)
    {
        Snapshot();
        Placements.Add(
            new Placement
            {
                model = model,
                x = at.X,
                y = 0,
                z = at.Z,
                yaw = snap ? 0 : random.NextSingle() * FullTurn,
                scale = DefaultScale(model),
            }
        );
        selected = Placements.Count - 1;
        RefreshSelection();
    }

    void EditWithKeys()
    {
        if (Keyboard.Pressed(Key.Escape))
        {
            (placing, selected) = (null, -1);
            RefreshUi();
        }
        if (WithControl(Key.Z))
            Undo();
        if (WithControl(Key.S))
            Save();
        if (selected < 0)
            return;
        if (Keyboard.Pressed(Key.Q))
            Turn(-TurnStep);
        if (Keyboard.Pressed(Key.E))
            Turn(TurnStep);
        if (Keyboard.Pressed(Key.Minus) || Keyboard.Pressed(Key.PadMinus))
            Size(1 / SizeStep);
        if (Keyboard.Pressed(Key.Equals) || Keyboard.Pressed(Key.PadPlus))
            Size(SizeStep);
        if (Keyboard.Pressed(Key.PageUp))
            Raise(1);
        if (Keyboard.Pressed(Key.PageDown))
            Raise(-1);
        if (WithControl(Key.D))
            Duplicate();
        if (Keyboard.Pressed(Key.Delete) || Keyboard.Pressed(Key.Backspace))
            Remove();
    }

    /// <summary>The key went down with Ctrl held, though both came up again within the frame.</summary>
    static bool WithControl(Key key)
    {
        foreach (Keystroke stroke in Keyboard.Strokes)
        {
            if (stroke.Key == key && stroke.Control)
                return true;
        }
        return false;
    }

    /// <summary>Paints the battlefield's cell under the point with the tool's flag.</summary>
    public void Brush(Vector3 point)
    {
        Hex cell = PointToHex(point, FieldHex);
        if (Hex.Distance(cell, default) > design.fieldRadius)
            return;
        int flag = tool switch
        {
            Tool.Blocked => TileDesign.Blocked,
            Tool.Slow => TileDesign.Slow,
            _ => TileDesign.Open,
        };
        if (design.FlagAt(cell.Q, cell.R) == flag)
            return;
        design.SetFlag(cell.Q, cell.R, flag);
        dirty = true;
    }

    Placement? Chosen => selected >= 0 && selected < Placements.Count ? Placements[selected] : null;

    /// <summary>Changes the selected placement after a snapshot; nothing without a selection.</summary>
    void Change(Action<Placement> change)
    {
        if (Chosen is not { } placement)
            return;
        Snapshot();
        change(placement);
        RefreshSelection();
    }

    public void Turn(float degrees) =>
        Change(placement =>
            placement.yaw = Math.Clamp(((placement.yaw + degrees) % FullTurn + FullTurn) % FullTurn, 0, FullTurn)
        );

    public void Size(float factor) =>
        Change(placement => placement.scale = Math.Clamp(placement.scale * factor, SmallestScale, LargestScale));

    public void Raise(float dir) =>
        Change(placement => placement.y += dir * (view == View.World ? WorldRaise : FieldRaise));

    public void Duplicate() =>
        Change(placement =>
        {
            Placement copy = placement.Copy();
            copy.x += view == View.World ? WorldCopyShift : Sqrt3 * FieldHex;
            Placements.Add(copy);
            selected = Placements.Count - 1;
        });

    public void Remove() =>
        Change(placement =>
        {
            Placements.Remove(placement);
            selected = -1;
        });

    /// <summary>Spreads ten of the chosen model over the hex or the battlefield, turned and sized at random.</summary>
    public void Scatter()
    {
        string? model = Chosen?.model ?? placing;
        if (model == null)
        {
            Say("Pick a model first, then Scatter spreads ten of it.");
            return;
        }
        Snapshot();
        float baseScale = Chosen?.scale ?? DefaultScale(model);
        float spread = view == View.World ? ScatterSpread : design.fieldRadius * FieldHex * Sqrt3;
        float inside = view == View.World ? ScatterHex : spread;
        for (int added = 0; added < ScatterCount; )
        {
            var point = new Vector3(Spread(spread), 0, Spread(spread));
            if (!InsideHex(point, inside))
                continue;
            Placements.Add(
                new Placement
                {
                    model = model,
                    x = point.X,
                    z = point.Z,
                    yaw = random.NextSingle() * FullTurn,
                    scale = baseScale * (ScatterLeast + random.NextSingle() * (ScatterMost - ScatterLeast)),
                }
            );
            added++;
        }
        RefreshUi();
    }

    float Spread(float reach) => (random.NextSingle() * 2 - 1) * reach;

    /// <summary>Keeps the whole design as it is now, to come back to, and marks it changed.</summary>
    public void Snapshot()
    {
        undo.Add(Json.Write(design));
        Trim();
        dirty = true;
    }

    /// <summary>Goes back to the last snapshot. What it brings back differs from what was saved, if anything was.</summary>
    public void Undo()
    {
        if (undo.Count == 0)
            return;
        TileDesign back = Json.Read<TileDesign>(undo[^1])!;
        back.id = design.id;
        undo.RemoveAt(undo.Count - 1);
        // The design left behind may be the store's, which keeps the edits undone here until this one is saved.
        KeepMark();
        design = back;
        dirty = true;
        selected = -1;
        RefreshUi();
    }

    /// <summary>Writes the design to its file. A write that fails is shown, and the design stays unsaved.</summary>
    public void Save()
    {
        if (Write(design) is { } why)
        {
            Say("Not saved: " + why);
            RefreshUi();
            return;
        }
        dirty = false;
        Say($"Saved \"{design.name}\" to {DesignStore.Folder}");
        RefreshUi();
    }

    /// <summary>Writes a design to its file, all or nothing: why it would not, or null once it is written.</summary>
    static string? Write(TileDesign design)
    {
        if (design.special && design.name == "")
            design.name = "Special";
        try
        {
            DesignStore.Save(design);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("[Qarn] the design would not save: " + error.Message);
            return error.Message;
        }
    }
}
