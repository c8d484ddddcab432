using Qarn.Engine.Platform;

// The game's classes are largely static, so only one host can run at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Qarn.Client.Tests;

/// <summary>A fresh headless game for each test, with the theme set. Any logged error fails the test.</summary>
/// <remarks>Field initialisers run before there is a host: make nodes in a constructor.</remarks>
public abstract class ClientTest : IDisposable
{
    protected ClientTest(int width = 1920, int height = 1080, params string[] switches)
        : this(new HeadlessHost(width, height, switches)) { }

    protected ClientTest(HeadlessHost host)
    {
        Host = host;
        User = new UiDriver(host);
        Ui.Theme = UiTheme.Standard;
        (UiButton.ShowWhy, UiButton.ShowShort, UiButton.ClickFrame) = (null, null, -1);
        ZoomReadout.Suppressed = false;
        GameContent.Register();
        WorldSession.Reset();

        // A test that asks for the tutorial again may end before the tutorial starts and forgets the wish.
        StoryRunner.ReplayAsked = false;
        // The capital's window and the realm card keep the tab last chosen for the whole run, and the armies box
        // whether it shows weapons: each test starts as a player first finds them.
        (CapitalPopup.tab, WorldView.realmTab, WorldView.armiesWeapons) = (0, 0, false);
        Lang.Init();
    }

    protected HeadlessHost Host { get; }

    /// <summary>Reads the screen and works it as a player would.</summary>
    protected UiDriver User { get; }

    /// <summary>Gives the window a new size, and lets the screen fit itself to it.</summary>
    protected void Resize(int width, int height)
    {
        (Host.Display.Width, Host.Display.Height) = (width, height);
        Host.Step(2);
    }

    /// <summary>How far past the window's edge a button may reach, in pixels, and still count as inside it.</summary>
    const float Slack = 2;

    /// <summary>Every button that shows, scrolled into sight where it lies on a page, takes a tap at its centre.</summary>
    protected void AssertButtonsPressable(Node under, string what)
    {
        var buttons = User.Shown<UiButton>().Where(button => button.Rect.IsShown && button.Node.IsUnder(under));
        foreach (var button in buttons.ToList())
        {
            if (button.Rect.GetAbove<ScrollView>() is { } scroll)
            {
                var away = scroll.Rect.ScreenToLocal(button.Rect.ScreenArea.Center) - scroll.Rect.Area.Center;
                scroll.Offset = Math.Clamp(scroll.Offset - away.Y, 0, scroll.Range);
                Host.Step();
            }
            var area = button.Rect.ScreenArea;
            bool inside =
                area.X >= -Slack
                && area.Y >= -Slack
                && area.XMax <= Screen.Width + Slack
                && area.YMax <= Screen.Height + Slack;
            Assert.True(
                inside,
                $"In {what}, \"{button.Caption}\" ({button.Node}) is cut by a screen of {Screen.Size}: {area}"
            );
            var hit = Canvases.Current.HitAt(area.Center)?.Node;
            Assert.True(
                hit != null && hit.Lineage().Contains(button.Node),
                $"In {what}, a tap on \"{button.Caption}\" hits {hit?.ToString() ?? "nothing"}"
            );
        }
    }

    /// <summary>Saves what the screen shows now under out/<paramref name="folder"/> in the checkout, to be looked at.</summary>
    protected void SavePicture(string folder, string name)
    {
        string path = Path.Combine(CheckoutRoot(), "out", folder);
        Directory.CreateDirectory(path);
        Host.SavePicture(Path.Combine(path, name + ".png"));
    }

    protected static string CheckoutRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Qarn.slnx")))
                return folder.FullName;
        return AppContext.BaseDirectory;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Host.Dispose();
    }
}
