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

    static ScreenCanvas? canvas;
    static TextField? password;
    static int picked = Heroes.Knight;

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
        canvas?.Destroy();
        (canvas, password) = (null, null);
    }

    static void Build(string title, string text, bool restart, Action<int, string> done)
    {
        Close();
        picked = Profile.Current.commanderHero;
        canvas = Ui.Canvas("Hero choice", order: 62);
        var (height, textHeight, classesTop) = restart ? (900, 120, 240) : (760, 60, 180);
        Gui.Dim(canvas, alpha: 0.7f);
        var box = Ui.Fill(Gui.Spawn(Gui.PopupBox, Gui.Fit(canvas, 1500, height)));
        Gui.SetText(Gui.TopLeft(Gui.Spawn("Label_Tapered_01_Yellow", box), 470, 26, 560, 62), title);
        Gui.Text(box, text, 26, GuiPack.Ink, Align.Center).At(70, 104, 1360, textHeight);
        Draw(Gui.TopLeft(Ui.Rect(box, "Classes"), 70, classesTop, 1360, 380));
        if (restart)
            RestartControls(box, classesTop + 400, height, done);
        else
            Gui.Button(box, "Start", ButtonStyle.Gold, () => Confirm(done), 90, 400).At(1030, height - 140, 400, 90);
    }

    static void RestartControls(RectNode box, float top, float boxHeight, Action<int, string> done)
    {
        password = Gui.Field(box, "Your password", "", LongestPassword, secret: true).At(70, top, 940, 80);
        Gui.Button(box, "Begin again", ButtonStyle.Danger, () => Confirm(done), 90, 400).At(1030, top, 400, 90);
        Gui.Button(box, "Cancel", ButtonStyle.Secondary, Close, 80, 300).At(70, boxHeight - 120, 300, 80);
    }

    static void Draw(RectNode classes)
    {
        classes.DestroyChildren();
        foreach (var (place, (id, text)) in Classes.Index())
        {
            Gui.Pressable(ClassFrame(classes, id, text), () => Choose(id)).At(344 * place, 0, 328, 380);
        }

        void Choose(int id)
        {
            picked = id;
            Draw(classes);
        }
    }

    static RectNode ClassFrame(RectNode parent, int id, string text)
    {
        var frame = Gui.Spawn(id == picked ? "ItemFrame_01_Normal_Yellow" : "ItemFrame_01_Normal_Blue", parent);
        if (PawnTable.Get(World.StartKind(id), 1) is { } soldier && UnitShot.Of(soldier) is { } shot)
            Gui.Picture(frame, "Unit", shot).Pin(Anchors.Top, 0, -42, 172, 172);
        Gui.Text(frame, (Heroes.Get(id)?.Name ?? "Soldier") + "s", 34, Color.White, Align.Center, outline: true)
            .Pin(Anchors.Top, 0, -222, 308, 44);
        Gui.Text(frame, text, 20, Color.White, Align.Top, outline: true).Pin(Anchors.Top, 0, -272, 298, 100);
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
