/*
 * Runs the real window host on a virtual screen and drives it from outside, with xdotool and
 * pushed SDL events. A test hands its steps to Run, which starts the game and returns only when it
 * has quit. Inside, Listen writes the input of each frame to the shared list while the steps wait
 * for entries to show up there. The exit code carries the result out, and files in the temporary
 * folder are read once the game has ended.
 */
using System.Numerics;
using Qarn.Engine.Input;
using Qarn.Engine.Maths;
using Qarn.Engine.Platform;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Qarn.Engine.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Real seconds before Listen gives up on a game; the exit code -1 then fails the test instead
    /// of letting it hang.
    /// </summary>
    const float Patience = 20;

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly VirtualScreen screen = new(320, 200);
    readonly List<string> heard = [];

    public void Dispose()
    {
        screen.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheRealWindowHearsMouseAndKeysAndResizesAndFlushesItsScreenshot()
    {
        string shot = Path.Combine(folder, "shot.png");

        int exitCode = Run(Steps);

        Assert.Equal(3, exitCode);
        // The pointer was put 30 pixels below the top, but the game counts y from the bottom: 200
        // - 1 - 30 = 169. The w key leaves no typed entry, as it was pressed before there was a
        // text input area.
        Assert.Equal(["click <40, 169>", "wheel 1", "W", "typed H", "typed i"], heard);
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((240, 160, SKColors.Red), (picture.Width, picture.Height, picture.GetPixel(5, 5)));
        Assert.Contains("[Qarn] seed 42", File.ReadAllText(Path.Combine(folder, "log.txt")));

        IEnumerable<Wait> Steps()
        {
            new Node("Camera").Add(new Camera { Background = new Color(1, 0, 0) });
            yield return Wait.RealSeconds(0.2f);
            // Finds the window by the title that Run gives it. Button 4 is one notch of the wheel
            // upwards under X11.
            screen.Xdotool("search --name Test windowfocus --sync mousemove 40 30 click 1 sleep 0.1 click 4 key w");
            yield return Wait.Until(() => heard.Contains("W"));
            Screen.Display.TextInputArea = new Rect(0, 0, 100, 20);
            Screen.Display.Cursor = new MouseCursor(Texture.White, Vector2.Zero);
            screen.Xdotool("type Hi");
            yield return Wait.Until(() => heard.Contains("typed i"));
            screen.Xdotool("search --name Test windowsize 240 160");
            yield return Wait.Until(() => Screen.Width == 240);
            // Lets a frame at the new size finish first, so that the picture is 240 by 160.
            yield return Wait.EndOfFrame;
            Log.Info($"[Qarn] seed {GameTime.TickCount}");
            Screen.Screenshot(shot);
            // Quits straight after asking for the screenshot, so the file exists only if closing
            // down waits for it to be written.
            App.Quit(3);
        }
    }

    [Fact]
    public void AFixedStepRunsAheadOfTheWallClockAndDrawsOnlyWhatIsCaptured()
    {
        int drawn = 0;

        Assert.Equal(0, Run(Steps, "-fixedstep"));
        Assert.Equal(1, drawn);

        IEnumerable<Wait> Steps()
        {
            Host.Current.DrawOverlay += _ => drawn++;
            yield return Wait.RealSeconds(9.99f);
            // Steps of a sixtieth reach 9.99 seconds on frame 600 (599.4 rounded up), so the exit
            // code is 0 only if the wait followed the fixed step and not the wall clock.
            Host.Current.Capture(_ => App.Quit(GameTime.Frame - 600));
        }
    }

    [Fact]
    public void TheDesktopsQuitIsACloseThatTheGameMayHoldOpen()
    {
        int asked = 0;
        bool holds = true;

        Assert.Equal(0, Run(Steps));
        Assert.Equal(2, asked);

        IEnumerable<Wait> Steps()
        {
            App.CloseRequested += () =>
            {
                asked++;
                return holds;
            };
            PushQuit();
            yield return Wait.Until(() => asked == 1);
            int heldAt = GameTime.Frame;
            // Five more frames must pass with the quit held, which shows that the game runs on and
            // is not merely slow to close.
            yield return Wait.Until(() => GameTime.Frame >= heldAt + 5);
            holds = false;
            PushQuit();
        }
    }

    static unsafe void PushQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        // SDL copies the event into its queue, so a pointer to a local is enough.
        Assert.True(SDL_PushEvent(&quit));
    }

    [Theory]
    [InlineData("DISPLAY", null, "The game needs a display to open its window, and none was found.")]
    [InlineData(
        "MESA_GL_VERSION_OVERRIDE",
        "3.1",
        "The game needs OpenGL 3.3, which this computer's graphics driver does not offer."
    )]
    public void WithoutADisplayOrOpenGlTheGameSaysWhyAndFails(string variable, string? value, string sentence)
    {
        var said = new StringWriter();
        var usualError = Console.Error;
        Console.SetError(said);
        // Goes through SDL because .NET on Unix keeps its own copy of the environment, and native
        // code would not see a change made there.
        if (value == null)
            SDL_unsetenv_unsafe(variable);
        else
            SDL_setenv_unsafe(variable, value, overwrite: 1);
        try
        {
            // The steps are asked for only once the game has started, so reaching them would throw
            // and leave a different message from the expected sentence.
            Assert.Equal(1, Run(() => throw new InvalidOperationException("The game started.")));
        }
        finally
        {
            // The error writer and the environment belong to the whole process and would otherwise
            // reach later tests.
            Console.SetError(usualError);
            SDL_unsetenv_unsafe("MESA_GL_VERSION_OVERRIDE");
        }
        Assert.Equal(sentence, said.ToString().Trim());
    }

    int Run(Func<IEnumerable<Wait>> steps, params string[] switches) =>
        WindowHost.Run(
            "Test",
            ["-screen-width", "320", "-screen-height", "200", "-datadir", folder, "-seed", "42", .. switches],
            _ => Script.EveryFrame(Listen).Run(steps())
        );

    /// <summary>
    /// Called each frame beside the steps, since pressed and released hold only for the frame in
    /// which they happen.
    /// </summary>
    void Listen()
    {
        if (Mouse.Released())
            heard.Add($"click {Mouse.Position}");
        if (Mouse.Wheel.Y != 0)
            heard.Add($"wheel {Mouse.Wheel.Y}");
        if (Keyboard.Pressed(Key.W))
            heard.Add("W");
        heard.AddRange(Keyboard.Strokes.Where(stroke => stroke.Text != null).Select(stroke => $"typed {stroke.Text}"));
        if (GameTime.RealNow > Patience)
            App.Quit(-1);
    }
}
