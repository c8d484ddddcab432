using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The choice of the soldiers that a realm starts with: the first time, and when its player begins again.</summary>
public static class HeroChoice
{
    const int LongestPassword = 200;

    // csharpier-ignore
    static readonly (int Id, string Text)[] Classes =
    [
        (Heroes.Knight,    "6 Knights: shields and spears, they hold the line."),
        (Heroes.Barbarian, "6 Barbarians: axes, they hit hardest up close."),
        (Heroes.Ranger,    "6 Rangers and 2 Barbarians or 2 Knights to guard them."),
        (Heroes.Mage,      "6 Mages and 2 Barbarians or 2 Knights to guard them."),
    ];

    /// <summary>
    /// Where the chooser's parts stand in its box. A wide screen has the four classes in a row; a tall one has them
    /// two by two and larger, or on a narrow window their words would be too small to read.
    /// </summary>
    /// <param name="Width">The box's width; its height follows from the classes' top, their rows and the buttons.</param>
    /// <param name="Text">The height of the explanation above the classes, which starts at 104.</param>
    /// <param name="MoreText">How much higher the explanation of beginning again is.</param>
    /// <param name="Frame">One class's frame; its picture, name and words are placed from its top.</param>
    /// <param name="Columns">How many frames stand side by side; the others go on in rows below.</param>
    sealed record Shape(
        float Width,
        float TextSize,
        float Text,
        float MoreText,
        Vector2 Frame,
        float Gap,
        int Columns,
        float Picture,
        float PictureTop,
        float NameSize,
        float NameTop,
        float WordsSize,
        float WordsTop,
        float WordsHeight
    )
    {
        public float ClassesTop => 104 + Text + 16;

        public float ClassesHeight
        {
            get
            {
                int rows = (Classes.Length + Columns - 1) / Columns;
                return rows * Frame.Y + (rows - 1) * Gap;
            }
        }
    }

    // csharpier-ignore
    static readonly Shape Wide = new(Width: 1500, TextSize: 26, Text: 60, MoreText: 60, Frame: new(328, 380), Gap: 16, Columns: 4,
        Picture: 172, PictureTop: 42, NameSize: 34, NameTop: 222, WordsSize: 20, WordsTop: 272, WordsHeight: 100);

    // csharpier-ignore
    static readonly Shape Tall = new(Width: 1240, TextSize: 32, Text: 90, MoreText: 100, Frame: new(540, 560), Gap: 20, Columns: 2,
        Picture: 240, PictureTop: 48, NameSize: 48, NameTop: 306, WordsSize: 30, WordsTop: 376, WordsHeight: 160);

    static ScreenCanvas? canvas;
    static TextField? password;
    static int picked = Heroes.Knight;
    static (string Title, string Text, bool Restart, Action<int, string> Done) shown;

    public static bool IsOpen => canvas is { IsDestroyed: false };

    public static void Show(Action<int> done) =>
        Build(
            "CHOOSE YOUR SOLDIERS",
            "Your first troop: pick its soldiers. Heroes come later, recruited at the Altar of Heroes.",
            restart: false,
            (chosen, _) => done(chosen)
        );

    /// <summary>Hands on the class and the password that was typed; the server checks it.</summary>
    public static void ShowRestart(Action<int, string> done) =>
        Build(
            "BEGIN AGAIN",
            "Your realm in Story Mode is wiped: land, buildings, troops, heroes and stores. Your account (coins, "
                + "portraits, skins) stays. Choose the soldiers to begin with, and type your password to be sure it is you.",
            restart: true,
            done
        );

    public static void Close()
    {
        ScreenFit.Changed -= Reshape;
        canvas?.Destroy();
        (canvas, password) = (null, null);
    }

    static void Build(string title, string text, bool restart, Action<int, string> done)
    {
        Close();
        picked = Profile.Current.commanderHero;
        shown = (title, text, restart, done);
        // The session waits on the choice: a world that loads meanwhile must not take it away.
        canvas = Ui.Canvas("Hero choice", order: 62);
        canvas.KeepAcrossScenes = true;
        ScreenFit.Changed += Reshape;
        Draw();
    }

    /// <summary>A window turned on its side while the chooser is up lays it out afresh, keeping what was chosen.</summary>
    static void Reshape(bool portrait)
    {
        if (IsOpen)
            Draw();
        else
            Close();
    }

    static void Draw()
    {
        string typed = password?.Text ?? "";
        canvas!.DestroyChildren();
        var (title, text, restart, done) = shown;
        var shape = ScreenFit.Portrait ? Tall : Wide;
        float more = restart ? shape.MoreText : 0;
        float top = shape.ClassesTop + more;
        float below = top + shape.ClassesHeight + 20;
        float height = below + (restart ? 260 : 180);

        Gui.Dim(canvas, alpha: 0.7f);
        var fit = Gui.Fit(canvas, shape.Width, height);
        // A tall screen has room below the landscape height, which the fit of a card leaves unused.
        float room = Math.Min((ScreenFit.CanvasWidth - 32) / shape.Width, (ScreenFit.CanvasHeight - 32) / height);
        fit.UniformScale = Math.Min(1, room);
        var box = Ui.Fill(Gui.Spawn(Gui.PopupBox, fit));
        Gui.SetText(
            Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", box), (shape.Width - 560) / 2, 26, 560, 62),
            title
        );
        Gui.Text(box, text, shape.TextSize, GuiPack.Ink, Align.Center)
            .At(70, 104, shape.Width - 140, shape.Text + more);
        DrawClasses(Gui.TopLeft(Ui.Rect(box, "Classes"), 70, top, shape.Width - 140, shape.ClassesHeight), shape);
        float right = shape.Width - 470;
        if (restart)
        {
            password = Gui.Field(box, "Your password", typed, LongestPassword, secret: true)
                .At(70, below, right - 90, 80);
            Gui.Button(box, "Begin again", ButtonStyle.Danger, () => Confirm(done), 90, 400).At(right, below, 400, 90);
            Gui.Button(box, "Cancel", ButtonStyle.Secondary, Close, 80, 300).At(70, height - 120, 300, 80);
        }
        else
            Gui.Button(box, "Start", ButtonStyle.Gold, () => Confirm(done), 90, 400).At(right, height - 140, 400, 90);
    }

    static void DrawClasses(RectNode classes, Shape shape)
    {
        classes.DestroyChildren();
        foreach (var (place, (id, text)) in Classes.Index())
        {
            var (column, row) = (place % shape.Columns, place / shape.Columns);
            var frame = ClassFrame(classes, id, text, shape);
            float x = column * (shape.Frame.X + shape.Gap);
            float y = row * (shape.Frame.Y + shape.Gap);
            Gui.Pressable(frame, () => Choose(id)).At(x, y, shape.Frame.X, shape.Frame.Y);
        }

        void Choose(int id)
        {
            picked = id;
            DrawClasses(classes, shape);
        }
    }

    static RectNode ClassFrame(RectNode parent, int id, string text, Shape shape)
    {
        var frame = Gui.Spawn(id == picked ? "ItemFrame_01_Normal_Yellow" : "ItemFrame_01_Normal_Blue", parent);
        if (PawnTable.Get(World.StartKind(id), 1) is { } soldier && UnitShot.Of(soldier) is { } shot)
            Gui.Picture(frame, "Unit", shot).Pin(Anchors.Top, 0, -shape.PictureTop, shape.Picture, shape.Picture);
        string name = (Heroes.Get(id)?.Name ?? "Soldier") + "s";
        float inside = shape.Frame.X - 20;
        Gui.Text(frame, name, shape.NameSize, Color.White, Align.Center, outline: true)
            .Pin(Anchors.Top, 0, -shape.NameTop, inside, shape.NameSize + 10);
        Gui.Text(frame, text, shape.WordsSize, Color.White, Align.Top, outline: true)
            .Pin(Anchors.Top, 0, -shape.WordsTop, inside - 10, shape.WordsHeight);
        return frame;
    }

    static void Confirm(Action<int, string> done)
    {
        if (password is { Text: "" })
            return;
        string typed = password?.Text ?? "";
        Close();
        done(picked, typed);
    }
}
