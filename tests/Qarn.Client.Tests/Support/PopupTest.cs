using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>A test of building popups alone, over a small world that stands still and has no screen.</summary>
public abstract class PopupTest : ClientTest
{
    protected PopupTest()
    {
        TestWorlds.Small();
        (CapitalPopup.OnShortcut, CapitalPopup.OnOpenCell) = (null, null);
    }

    protected static World World => WorldSession.World!;

    protected static Realm Realm => World.RealmOf(0)!;

    protected static int Capital => World.Players[0].Capital;

    protected Popup OpenAt(int cell)
    {
        Assert.True(BuildingPopups.Open(cell));
        Host.Advance(0.5f);
        return Popup.Current!;
    }

    /// <summary>Runs that much world time at once, then waits for the popup's next redraw.</summary>
    protected void Pass(float seconds)
    {
        for (int tick = 0; tick < seconds * 1000 / World.TickMs; tick++)
            World.Tick();
        Host.Advance(1.1f);
    }

    /// <summary>The first rectangle whose hover tip contains the words.</summary>
    protected RectNode Tipped(string words) => User.Shown<PkTip>().First(tip => tip.Words?.Contains(words) == true);

    protected void AssertSees(params string[] phrases) =>
        Assert.All(
            phrases,
            words => Assert.True(User.Sees(words), $"\"{words}\" is not in: {string.Join(" | ", User.Texts)}")
        );
}
