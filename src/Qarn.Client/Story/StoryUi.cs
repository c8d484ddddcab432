namespace Qarn.Client;

/// <summary>
/// The story's own layer over the screens: a dialog line with its speaker, a card with buttons, and a spotlight. Its
/// owner creates it and destroys it.
/// </summary>
public sealed partial class StoryUi
{
    const float LineWidth = 1100;
    const float LineTopLandscape = 112;
    const float LineTopPortrait = 440;
    const float LineBottomInBattle = 40;
    const float LineTopOverResult = 24;
    const float LeftOfLine = 480;
    const float EdgeRoom = 24;
    const float TopBarGap = 12;
    const float GoalGap = 12;
    const float RightBarGap = 12;

    /// <summary>Narrower than this, the words would wrap into too many rows beside the goal card.</summary>
    const float LeastWidthBesideGoal = 900;

    /// <summary>Below this the words would read too small: the line goes under the goal card instead.</summary>
    const float LeastScaleBesideGoal = 0.8f;
    const float PortraitFrame = 156;
    const float WordsWithFace = 720;
    const float WordsAlone = 900;
    const float LinePadding = 24;
    const float LineSpacing = 20;
    const float NextWidth = 160;
    const float CharactersPerSecond = 55;
    const float CardWidth = 1040;

    readonly ScreenCanvas root;
    readonly int order;
    readonly Image[] dim = new Image[4];
    readonly Image ring;
    readonly Image arrow;
    readonly PolyRing plotRing;
    RectNode? dialog;

    /// <summary>The line was placed knowing where the goal card stands, or where there is none to heed.</summary>
    bool goalHeeded;

    /// <summary>Where the right bar began when the line was placed; null when there was none to stop short of.</summary>
    float? barHeeded;

    /// <summary>The line's box, which narrows to stay between the goal card and the right bar at a readable size.</summary>
    float lineWidth = LineWidth;

    /// <summary>The words' column in a line of full width, and the column and words of the line shown.</summary>
    float wordsWidth = WordsAlone;
    RectNode? lineWords;
    Label? lineText;

    /// <summary>The words of the last line typed out, until the overlay is cleared.</summary>
    string? typedOut;
    RectNode? card;
    string? cardTitle;
    static Sprite? arrowSprite;

    /// <summary>The last spotlight given to <see cref="Point"/>, in screen pixels.</summary>
    public Rect? LastPoint { get; set; }

    /// <summary>The overlay that spoke last, on this host.</summary>
    static StoryUi? current
    {
        get => Host.Current.Service<Speaker>().Overlay;
        set => Host.Current.Service<Speaker>().Overlay = value;
    }

    /// <summary>Every overlay on this host, the story's and a tour's alike.</summary>
    static List<StoryUi> overlays => Host.Current.Service<Speaker>().All;

    sealed class Speaker
    {
        public StoryUi? Overlay;
        public readonly List<StoryUi> All = [];
    }

    public StoryUi(Node parent, int order)
    {
        var canvas = Ui.Canvas("Story UI", order);
        canvas.SetParent(parent);
        (root, this.order) = (canvas, order);
        overlays.RemoveAll(static overlay => overlay.root.IsDestroyed);
        overlays.Add(this);
        for (int side = 0; side < dim.Length; side++)
        {
            dim[side] = Ui.Rect(root, "Dim").Add<Image>();
            dim[side].Color = new Color(0.05f, 0.06f, 0.1f, 0.62f);
            dim[side].Rect.Active = false;
        }
        ring = Ui.Rect(root, "Ring").Add<Image>();
        (ring.Sprite, ring.Color, ring.CatchesPointer) = (Ui.CircleRing, new Color(1, 0.85f, 0.25f, 0.9f), false);
        ring.Rect.Active = false;
        plotRing = Ui.Rect(root, "Plot ring").Add<PolyRing>();
        plotRing.CatchesPointer = false;
        plotRing.Rect.Active = false;
        arrow = Ui.Rect(root, "Arrow").Add<Image>();
        (arrow.Sprite, arrow.Color, arrow.CatchesPointer) = (ArrowSprite, UiTheme.Gold, false);
        arrow.Outline = new Color(0, 0, 0, 0.5f);
        arrow.Rect.Active = false;
        ScreenFit.Changed += Refit;
    }

    /// <summary>A new shape of screen places the line afresh: a line pushed down on a narrow screen goes back up.</summary>
    void Refit(bool portrait)
    {
        if (root.IsDestroyed)
            ScreenFit.Changed -= Refit;
        else if (dialog is { IsDestroyed: false } line)
            PlaceLine(line);
    }

    public RectNode Root => root;

    /// <summary>The screen beneath has changed under the shown line, which is placed afresh once it has come in.</summary>
    public static void PlaceAgain()
    {
        if (current is { dialog: { IsDestroyed: false } line } overlay && !Tween.IsMoving(line))
            overlay.PlaceLine(line);
    }

    /// <summary>
    /// A line spoken as the world screen loads is placed before its goal card is built, and would then be moved down
    /// under the card: once the card shows, it is placed afresh beside it.
    /// </summary>
    public static void PlaceBesideGoal()
    {
        if (
            current is { dialog: { IsDestroyed: false } line } overlay
            && !Tween.IsMoving(line)
            && Scene.Find<WorldView>() is { GoalCardRight: not null } view
            && (!overlay.goalHeeded || overlay.barHeeded != view.RightBarLeft)
        )
            overlay.PlaceLine(line);
    }

    /// <summary>The dialog line at the top of the screen, which the HUD keeps clear of; null otherwise.</summary>
    public static RectNode? Shown =>
        current?.dialog is { IsShown: true } line && !line.IsDestroyed && line.AnchorMin.Y > 0.5f ? line : null;

    /// <summary>The dialog line along the bottom of the screen, as in a battle; null otherwise.</summary>
    public static RectNode? ShownLow =>
        current?.dialog is { IsShown: true } line && !line.IsDestroyed && line.AnchorMin.Y <= 0.5f ? line : null;

    /// <summary>Some overlay shows a card, whose shade covers the whole screen.</summary>
    public static bool CardShown =>
        overlays.Exists(static overlay => overlay.card is { IsShown: true, IsDestroyed: false });

    /// <summary>A triangle that points down, its tip at the middle of the bottom edge.</summary>
    static Sprite ArrowSprite =>
        arrowSprite ??= Sprite.Bitmap(
            "Story arrow",
            64,
            64,
            (x, y) => y / 64f * 0.5f >= MathF.Abs(x / 64f - 0.5f) ? Color.White : Color.Clear
        );

    /// <summary>Shows a line, replacing the one before; a tap on the words shows them whole at once.</summary>
    public void Say(string? speaker, Texture? portrait, string text, Action? next)
    {
        HideDialog();
        current = this;
        (wordsWidth, lineWords, lineText) = (WordsBeside(portrait != null, next != null), null, null);
        var line = dialog = Ui.Rect(root, "Dialog");
        PlaceLine(line);
        Ui.VStack(line, 0);
        Ui.FitContent(line, width: false, height: true);

        var box = Ui.Rect(line, "Line");
        Ui.Backdrop(Gui.Spawn("BasicFrame_Rectangle_04_Border_Ivory", box));
        var row = Ui.HStack(box, LineSpacing, 0, Align.Left);
        row.Padding = new Insets(Left: LinePadding, Right: LinePadding, Top: 22, Bottom: 22);
        Ui.FitContent(box, width: false, height: true);
        var skip = Gui.Pressable(box, null);

        if (portrait != null)
        {
            var frame = Gui.Spawn("ItemFrame_01_Normal_Brown", box);
            Ui.Size(frame, PortraitFrame, PortraitFrame);
            var face = Ui.Fill(Ui.Rect(frame, "Face"), 12).Add<TextureImage>();
            (face.Texture, face.CatchesPointer) = (portrait, false);
        }
        float wide = WordsWide;
        var words = lineWords = Ui.Rect(box, "Words");
        Ui.VStack(words, 8);
        Ui.Size(words, wide);
        if (!string.IsNullOrEmpty(speaker))
            SpeakerLabel(words, speaker);
        var said = lineText = Gui.Text(words, text, 31, GuiPack.Ink);
        Ui.Size(said, wide);
        // A line that comes back after a picker hid it has been read: it shows whole at once.
        if (text != typedOut)
            TypeOut(said, text);
        typedOut = text;
        skip.OnClick = () =>
        {
            Tween.Kill(said);
            said.VisibleCharacters = int.MaxValue;
        };

        if (next != null)
        {
            var button = Gui.Button(box, "Next", ButtonStyle.Go, next, height: 88, width: NextWidth);
            Tween.Bounce(button.Rect, 0.35f, 0.25f);
        }
        Tween.SlideIn(line, new Vector2(0, 60), 0.3f);
        KeepPointerOnTop();
    }

    /// <summary>
    /// The ring and the arrow stay over a line that comes after them, so that neither is cut off. A plot's outline on
    /// the map stays under it: drawn over the line, it would strike through the words.
    /// </summary>
    void KeepPointerOnTop()
    {
        foreach (Graphic pointer in (Graphic[])[ring, arrow])
            pointer.Rect.SiblingIndex = int.MaxValue;
        if (dialog != null && plotRing.Rect.SiblingIndex > dialog.SiblingIndex)
            plotRing.Rect.SiblingIndex = dialog.SiblingIndex;
    }

    void PlaceLine(RectNode line)
    {
        (goalHeeded, barHeeded, lineWidth) = (true, null, LineWidth);
        // Only a nearly square window's canvas is narrower than the line.
        line.UniformScale = MathF.Min(1, (ScreenFit.CanvasWidth - 2 * EdgeRoom) / LineWidth);
        FitWords();
        if (Scene.Name == GameScenes.Battle)
        {
            // The result keeps its figures and its buttons along the bottom: while it is up, the line waits at the top.
            if (BattleResult.IsOpen)
                Ui.At(line, Anchors.Top, Anchors.Top, new Vector2(0, -LineTopOverResult), new Vector2(LineWidth, 0));
            else
                Ui.At(
                    line,
                    Anchors.Bottom,
                    Anchors.Bottom,
                    new Vector2(0, LineBottomInBattle),
                    new Vector2(LineWidth, 0)
                );
            return;
        }
        // The screen's own shape: a canvas fits itself to a new one only in its next update.
        bool upright = ScreenFit.Portrait;
        float margin = (ScreenFit.CanvasWidth - LineWidth) / 2;
        float most = MathF.Max(0, margin - EdgeRoom);
        float shift = upright || margin >= LeftOfLine ? 0 : MathF.Min(LeftOfLine - margin, most);
        float top = upright ? LineTopPortrait : LineTopLandscape;
        float scale = line.UniformScale;
        var view = Scene.Find<WorldView>();
        // The right bar's buttons stand below the top bar, level with the line: the line ends short of them.
        float end = ScreenFit.CanvasWidth - EdgeRoom;
        if (view?.RightBarLeft is { } barLeft)
            (end, barHeeded) = (MathF.Min(end, barLeft - RightBarGap), barLeft);
        if (!upright)
        {
            (shift, top) = ClearOfTopBar(shift, top);
            (shift, scale, lineWidth) = BesideGoal(shift, scale, end);
            goalHeeded = Scene.Name != GameScenes.World || view is { GoalCardRight: not null };
        }
        (shift, line.UniformScale) = EndingBy(end, shift, scale, lineWidth);
        Ui.At(line, Anchors.Top, Anchors.Top, new Vector2(shift, -top), new Vector2(lineWidth, 0));
        FitWords();
    }

    /// <summary>
    /// The words' column in a line of full width. The "Next" button takes its room from the words: the row would
    /// otherwise be wider than the line, and its frame would run past the line's place, into the edge or the right bar.
    /// </summary>
    static float WordsBeside(bool face, bool next)
    {
        float words = face ? WordsWithFace : WordsAlone;
        if (!next)
            return words;
        float taken = 2 * LinePadding + (face ? PortraitFrame + LineSpacing : 0) + LineSpacing + NextWidth;
        return MathF.Min(words, LineWidth - taken);
    }

    float WordsWide => wordsWidth - (LineWidth - lineWidth);

    /// <summary>The words wrap within the line's box as it is now.</summary>
    void FitWords()
    {
        if (lineWords is not { IsDestroyed: false } words || lineText == null)
            return;
        Ui.Size(words, WordsWide);
        Ui.Size(lineText, WordsWide);
    }

    /// <summary>A line reaching past the end is moved left, and shrinks only where the left edge leaves no room.</summary>
    static (float Shift, float Scale) EndingBy(float end, float shift, float scale, float box)
    {
        float width = ScreenFit.CanvasWidth;
        if (width / 2 + shift + box * scale / 2 <= end)
            return (shift, scale);
        float fitted = MathF.Min(scale, (end - EdgeRoom) / box);
        return (end - box * fitted / 2 - width / 2, fitted);
    }

    /// <summary>
    /// A world screen whose top bar has a second row of chips reaching under the line: the line goes down below them.
    /// It goes by the row's depth alone, not by how far right its chips reach this moment, so that a chip that widens
    /// or goes (a truce that ends, a count that gains a digit) leaves the line where it was from one step to the next.
    /// </summary>
    static (float Shift, float Top) ClearOfTopBar(float shift, float top)
    {
        if (Scene.Find<WorldView>() is not { } view || view.TopBarBelow(top) is not var (_, bottom))
            return (shift, top);
        return (shift, bottom + TopBarGap);
    }

    /// <summary>
    /// A window too narrow for the line beside the goal card would have it moved down under the card, into the middle
    /// of the map, where the troop and the plots that it points at stand. There it shrinks a little to keep its place
    /// at the top, between the card and the right bar or edge, and narrows rather than shrink past reading; only a line
    /// that would grow too narrow goes down.
    /// </summary>
    static (float Shift, float Scale, float Box) BesideGoal(float shift, float scale, float end)
    {
        if (Scene.Find<WorldView>() is not { GoalCardRight: { } goalRight })
            return (shift, scale, LineWidth);
        float width = ScreenFit.CanvasWidth;
        float start = goalRight + GoalGap;
        float left = width / 2 + shift - LineWidth * scale / 2;
        if (left >= start && left + LineWidth * scale <= end)
            return (shift, scale, LineWidth);
        float room = end - start;
        float fitted = MathF.Min(1, room / LineWidth);
        float box = LineWidth;
        // Rather than shrink past reading, the line narrows and its words take another row.
        if (fitted < LeastScaleBesideGoal)
            (fitted, box) = (LeastScaleBesideGoal, room / LeastScaleBesideGoal);
        if (box < LeastWidthBesideGoal)
            return (shift, scale, LineWidth);
        return (start + box * fitted / 2 - width / 2, fitted, box);
    }

    static void SpeakerLabel(RectNode words, string speaker)
    {
        var tag = Gui.Spawn("Label_Tapered_02_Blue", words);
        var name = Gui.SetText(tag, speaker);
        float width = name == null ? 260 : Math.Clamp(name.PreferredWidth + 70, 160, 520);
        tag.Size = new Vector2(width, 50);
        var size = Ui.Size(tag, width, 50);
        size.FlexibleWidth = 0;
        words.Get<StackLayout>()!.ExpandWidths = false;
    }

    /// <summary>The words appear letter by letter, about 55 a second, in 0.3 s to 2.2 s.</summary>
    static void TypeOut(Label said, string text)
    {
        int length = text.Length;
        float duration = TypingSeconds(length);
        said.VisibleCharacters = 0;
        Tween.To(
            said,
            duration,
            k => said.VisibleCharacters = (int)MathF.Ceiling(length * k),
            Ease.Linear,
            delay: 0.15f,
            done: () => said.VisibleCharacters = int.MaxValue
        );
    }

    public static float TypingSeconds(int length) => Math.Clamp(length / CharactersPerSecond, 0.3f, 2.2f);

    /// <summary>Shows a centred card over a shade that keeps the screen behind it still. Returns its column.</summary>
    public RectNode Card(string title, string text, (string Label, ButtonStyle Style, Action Action)[] buttons)
    {
        bool repeat = card is { IsDestroyed: false } && cardTitle == title;
        HideCard();
        current = this;
        cardTitle = title;
        var shade = card = Ui.Fill(Ui.Rect(root, "Shade"));
        shade.Add<Image>().Color = new Color(0.03f, 0.04f, 0.08f, 0.6f);
        if (!repeat)
            Tween.Fade(shade, 1, 0.25f);

        var column = Gui.Card(shade, CardWidth, Gui.PopupBox, padX: 56, padY: 44, spacing: 18);
        Ui.At(column, Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(CardWidth, 0));
        CardTitle(column, title);
        Gui.Text(column, text, 32, GuiPack.InkSoft, Align.Center);
        if (buttons.Length > 0)
        {
            var row = Ui.Rect(column, "Buttons");
            Ui.HStack(row, 18, 0, Align.Center);
            Ui.Size(row, height: 100);
            for (int at = 0; at < buttons.Length; at++)
            {
                var (label, style, action) = buttons[at];
                var shown = style == ButtonStyle.Primary ? ButtonStyle.Go : style;
                var button = Gui.Button(row, label, shown, action, height: 96);
                if (!repeat)
                    Tween.Bounce(button.Rect, 0.4f, 0.25f + 0.07f * at);
            }
        }
        if (!repeat)
            Tween.PopIn(column, 0.38f, 0, 0.82f);
        return column;
    }

    static void CardTitle(RectNode column, string title)
    {
        var piece = Gui.Spawn("Title_01_NoDeco_Tangerine", column);
        Ui.Size(piece, height: 110);
        if (Gui.SetText(piece, title) is not { } label)
            return;
        if (Gui.Pack is { } pack)
            label.Font = pack.wordsOutline;
        (label.Color, label.FontSize) = (Color.White, 54);
        label.AutoSize(30, 54);
    }

    public void HideDialog()
    {
        dialog?.Destroy();
        dialog = null;
    }

    public void HideCard()
    {
        card?.Destroy();
        card = null;
    }

    /// <summary>The next card animates in even when its title is the last one's.</summary>
    public void ForgetCard() => cardTitle = null;

    public void Clear()
    {
        typedOut = null;
        Point(null, false, null);
        HideDialog();
        HideCard();
    }

    /// <summary>
    /// Destroys the canvas. When this overlay spoke last, the newest other overlay that still shows a line becomes the
    /// speaker again, so that the screens keep clear of the story's line once a tour over it ends.
    /// </summary>
    public void Destroy()
    {
        ScreenFit.Changed -= Refit;
        root.Destroy();
        overlays.Remove(this);
        if (current == this)
            current = overlays.FindLast(static overlay => overlay.dialog is { IsDestroyed: false });
    }
}
