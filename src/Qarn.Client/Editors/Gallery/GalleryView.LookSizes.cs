namespace Qarn.Client;

// The designer's colour, skin and tint controls, the "Look sizes" rows and the buttons that save or drop the design.
public sealed partial class GalleryView
{
    const float SizeStep = 0.05f;
    const float SizeLeap = 0.25f;
    const float SmallestSize = 0.4f;
    const float LargestSize = 2.5f;
    const int TextureVariants = 4;
    const float SwatchSide = 44;
    const float TintWidth = 84;

    /// <summary>Red, green and blue each differ by less than a hundredth; alpha is not compared.</summary>
    public static bool Approximately(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f;

    /// <summary>The hero's colour variant: the portrait's or class's own, then each of the four.</summary>
    void ColoursRow(RectNode left)
    {
        LookDesign design = looking!;
        string value =
            design.texture >= 0 ? $"Look {design.texture + 1} of {TextureVariants}"
            : LookNow.Portrait > 0 ? "The portrait's"
            : "Own";
        LookRow(left, "Colours", value, () => StepTexture(+1), () => StepTexture(-1));
    }

    /// <summary>Steps through -1 (own), 0, 1, 2, 3 and round again.</summary>
    void StepTexture(int by)
    {
        int states = TextureVariants + 1;
        looking!.texture = ((looking.texture + 1 + by) % states + states) % states - 1;
        LookChanged();
    }

    void SkinRow(RectNode left)
    {
        LookDesign design = looking!;
        IReadOnlyList<(string Name, Color Colour)> colours = SkinPaint.Colours;
        int shown = SkinShown(design.skin);
        RectNode row = LookRow(
            left,
            "Skin",
            colours[shown].Name,
            () => SetSkin(colours[(shown + 1) % colours.Count].Colour),
            () => SetSkin(colours[(shown + colours.Count - 1) % colours.Count].Colour)
        );
        Ui.Size(Ui.Rect(row, "Gap"), TintWidth, LookRowHeight);
        if (design.Skinned)
            Swatch(row, design.skin);
    }

    /// <summary>"Own" without a skin colour, else the first named skin of that colour; one that matches none shows the first named.</summary>
    static int SkinShown(Color skin)
    {
        if (skin.A <= 0)
            return 0;
        IReadOnlyList<(string Name, Color Colour)> colours = SkinPaint.Colours;
        for (int i = 1; i < colours.Count; i++)
        {
            if (colours[i].Colour.A > 0 && Approximately(colours[i].Colour, skin))
                return i;
        }
        return 1;
    }

    void SetSkin(Color colour)
    {
        looking!.skin = colour;
        LookChanged();
    }

    void TintButton(RectNode row, OutfitSlot slot)
    {
        Ed.Button(row, "Tint", ButtonStyle.Secondary, () => StepTint(slot), LookRowHeight, TintWidth);
        Swatch(row, looking!.Tint(slot));
    }

    /// <summary>To the next colour of the table; a tint that is not in it becomes white.</summary>
    void StepTint(OutfitSlot slot)
    {
        int at = Array.FindIndex(Tints, tint => Approximately(tint, looking!.Tint(slot)));
        looking!.SetTint(slot, Tints[(at + 1) % Tints.Length]);
        LookChanged();
    }

    static void Swatch(RectNode row, Color colour) =>
        Ui.Size(EdPanel(row, colour, 0, "Swatch").Rect, SwatchSide, SwatchSide);

    void LookSizes(RectNode right)
    {
        LookDesign design = looking!;
        HandRow(right, 0);
        SizeRow("Right size", () => design.rightSize, size => design.rightSize = size);
        HandRow(right, 1);
        SizeRow("Left size", () => design.leftSize, size => design.leftSize = size);
        SizeRow("Height", () => design.height, size => design.height = size);
        SizeRow("Width", () => design.width, size => design.width = size);
        SizeRow("Head", () => design.head, size => design.head = size);
        SizeRow("Headwear", () => design.headwear, size => design.headwear = size);
        SizeRow("Body", () => design.body, size => design.body = size);
        SizeRow("Arms", () => design.arms, size => design.arms = size);
        SizeRow("Hands", () => design.hands, size => design.hands = size);
        SizeRow("Legs", () => design.legs, size => design.legs = size);
        SizeRow("Feet", () => design.feet, size => design.feet = size);
        DesignerNote(right);
        DesignerButtons(right);
    }

    /// <summary>A factor shown in whole percent, stepped by twentieths and quarters within its bounds.</summary>
    public void SizeRow(string label, Func<float> get, Action<float> set)
    {
        void Step(float by)
        {
            set(StepSize(get(), by));
            LookChanged();
        }
        string value = $"{Math.Round(get() * 100.0, MidpointRounding.ToEven)}%";
        LookRow(
            lookRight!,
            label,
            value,
            () => Step(SizeStep),
            () => Step(-SizeStep),
            () => Step(SizeLeap),
            () => Step(-SizeLeap)
        );
    }

    /// <summary>To the nearest hundredth, halves to even, then held within the bounds.</summary>
    public static float StepSize(float size, float by) =>
        Math.Clamp((float)Math.Round(size + (double)by, 2, MidpointRounding.ToEven), SmallestSize, LargestSize);

    void DesignerNote(RectNode right)
    {
        string standard = IsHero(LookNow)
            ? "Heroes wear a saved look at once, in battle and on their cards."
            : "Soldiers show a saved look after the next Set Up (the crowd is baked again).";
        string text =
            (lookNote ?? standard) + "\nTap a blue name for pictures. Faces are painted on: take another Head.";
        Label note = EdLabel(right, text, 19, UiTheme.InkSoft);
        Ui.Size(note.Rect, height: 66);
    }

    void DesignerButtons(RectNode right)
    {
        RectNode row = Ui.Rect(right, "Buttons");
        Ui.HStack(row, 6);
        Ui.Size(row, height: 64);
        EdButton(row, "Save", null, ButtonStyle.Gold, SaveDesign, Ed.H);
        EdButton(row, "Revert", null, ButtonStyle.Secondary, RevertDesign, Ed.H);
        EdButton(row, "Default", null, ButtonStyle.Secondary, DefaultDesign, Ed.H);
        PoseAndSpinButtons(row);
        int worn = looking!.attachments?.Count ?? 0;
        string attachments = "Attachments: hair, beards, crowns" + (worn > 0 ? $" ({worn} worn)" : "");
        UiButton open = Ed.Button(
            right,
            attachments,
            ButtonStyle.Primary,
            () =>
            {
                lookAttach = true;
                ClosePicker();
                BuildLookPanels();
            }
        );
        Ui.Fill(open.Rect);
        Ui.Size(open, height: Ed.H);
    }

    void PoseAndSpinButtons(RectNode row)
    {
        EdButton(
            row,
            Pose(),
            null,
            ButtonStyle.Secondary,
            () =>
            {
                outfitPose = (outfitPose + 1) % Poses.Length;
                BuildLookPanels();
            },
            Ed.H
        );
        SpinButton(row, BuildLookPanels);
    }

    /// <summary>Turns the turntable on or off; only the panels that show it are built again.</summary>
    void SpinButton(RectNode row, Action rebuild) =>
        EdButton(
            row,
            spin ? "Spin" : "Still",
            null,
            ButtonStyle.Secondary,
            () =>
            {
                spin = !spin;
                rebuild();
            },
            Ed.H
        );

    void SaveDesign()
    {
        bool toDefault = BackToDefault;
        if (!TrySaveLook())
            return;
        lookNote = toDefault
            ? "Back to the game's default: the saved look is removed."
            : "Saved: " + LookStore.Folder + "/" + looking!.id + ".json";
        BuildLookPanels();
    }

    /// <summary>The design is still what "Default" gave, so saving it goes back to what the game ships.</summary>
    bool BackToDefault => lookDefault != null && lookDefault == Json.Write(looking);

    /// <summary>Writes the design; a write that fails is shown in the note and leaves it unsaved.</summary>
    bool TrySaveLook()
    {
        try
        {
            if (BackToDefault)
                LookStore.BackToShipped(looking!.id!);
            else
                LookStore.Save(looking!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            lookNote = "Not saved: " + error.Message;
            BuildLookPanels();
            return false;
        }
        lookDirty = false;
        return true;
    }

    void RevertDesign()
    {
        looking = null;
        lookNote = "Back to the saved look.";
        Cast();
    }

    /// <summary>The look that the game ships, or an empty design where it ships none: saved, it removes the saved look.</summary>
    void DefaultDesign()
    {
        looking = LookStore.Shipped(LookNow.Id) ?? new LookDesign { id = LookNow.Id };
        lookDefault = Json.Write(looking);
        lookBase = -1;
        lookNote = "The game's default: Save keeps it (and removes the saved look).";
        LookChanged();
    }
}
