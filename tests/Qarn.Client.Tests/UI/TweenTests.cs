/*
 * Checks the easing curves and the life of tween jobs on one card, which the constructor makes
 * anew for each test. Jobs progress only when the host is stepped or advanced, so each test starts
 * them, moves the time on and reads the card's scale or alpha.
 */
namespace Qarn.Client.Tests;

public class TweenTests : ClientTest
{
    readonly RectNode card;

    public TweenTests() => card = Ui.Rect(Ui.Canvas("Test", 1), "Card");

    /// <summary>
    /// OutCubic at 0.5 is 1 - 0.5³ = 0.875. Progress is limited to 1, or InCubic at 2 would give 8.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 1, 1)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InCubic, 2, 1)]
    public void Eases(Ease ease, float progress, float value) => Assert.Equal(value, Tween.Evaluate(ease, progress), 3);

    [Fact]
    public void ShowsItsStartDuringTheDelayAndEndsExactlyWhileTheGameIsPaused()
    {
        // With the game's time stopped, the tween must still run. After 0.4 s of a 0.5 s delay the
        // card already has its starting scale and alpha.
        GameTime.Scale = 0;
        Tween.PopIn(card, delay: 0.5f);
        Host.Advance(0.4f);
        Assert.Equal(0.82f, card.UniformScale, 3);
        Assert.Equal(0, Tween.Group(card).Alpha);
        Host.Advance(0.5f);
        Assert.Equal((1, 1), (card.UniformScale, Tween.Group(card).Alpha));
    }

    [Fact]
    public void AJobEndsSilentlyWithItsOwnerAndKillingFromInsideSkipsNoOther()
    {
        List<string> done = [];
        var (first, gone) = (Ui.Rect(card, "First"), Ui.Rect(card, "Gone"));
        Tween.Pulse(first);
        Tween.To(gone, 0, _ => { }, done: () => done.Add("gone"));
        // This job kills the pulse from inside its own callback, and the job after it must still
        // finish in the same step. The job of the destroyed node ends without calling done.
        Tween.To(card, 0, _ => { }, done: () => Tween.Kill(first));
        Tween.To(card, 0, _ => { }, done: () => done.Add("last"));
        gone.DestroyNow();
        Host.Step();
        Assert.Equal(["last"], done);
        Assert.False(Tween.IsMoving(first));
    }

    [Fact]
    public void ASecondFadeTakesOverFromTheAlphaReached()
    {
        Tween.Fade(card, 1, duration: 1);
        Host.Advance(0.2f);
        float reached = Tween.Group(card).Alpha;
        Tween.Fade(card, 0);
        Assert.InRange(reached, 0.4f, 0.6f);
        // The new fade starts from the alpha reached, with no jump. The first fade had 0.8 s left
        // and must not write again, or the alpha wouldn't rest at 0.
        Assert.Equal(reached, Tween.Group(card).Alpha);
        Host.Advance(0.3f);
        Assert.Equal(0, Tween.Group(card).Alpha);
    }
}
