/*
 * Covers the research card from the era that unlocks it to a finished study. The constructor opens
 * a grown small world, and the tests set era, stock and income by hand before opening the card.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ResearchCardTests : WorldScreenTest
{
    public ResearchCardTests() => Open(TestWorlds.Small().Grown());

    static Realm Realm => World.RealmOf(0)!;

    /// <summary>
    /// Before the second era the card stays shut and a message says why. Once open, it follows a
    /// change of era: five studies on offer in era 2, four in era 5.
    /// </summary>
    [Fact]
    public void ItOpensWithTheKingdomAgeAndFollowsTheEra()
    {
        View.OpenResearch();
        Assert.True(!View.ResearchOpen && User.Sees("Research comes with the Kingdom Age."));

        Realm.Era = 2;
        AssertWorldUntouchedBy(View.OpenResearch);
        Assert.Equal(5, User.Buttons("Study").Count);
        Realm.Era = 5;
        Host.Advance(1);
        Assert.Equal(4, User.Buttons("Study").Count);
    }

    [Fact]
    public void AStudyIsBegunHurriedAndFinished()
    {
        Realm.Era = 2;
        Realm.Stock[Res.Books] = 5 * Res.Unit;
        View.OpenResearch();
        // With no study running the books are not spent: the button still reads 5 when it is
        // pressed again below, and only then brings the ready time forward.
        User.Press("Read books (5)");
        Assert.Contains(WorldCard.Topmost!.GetAllBelow<Label>(), label => label.Text == "nothing is being researched");

        User.Press("Study");
        Assert.True(User.Sees("Your scholars begin Iron Working"));
        Assert.All(User.Buttons("Study"), button => Assert.False(button.Interactable));
        long ready = Realm.ResearchReadyMs;
        User.Press("Read books (5)");
        Assert.True(Realm.ResearchReadyMs < ready);

        Pass(World.TechOf(Realm.Researching)!.Seconds);
        Host.Advance(0.6f);
        Assert.Contains("Known", User.Texts);
    }

    /// <summary>
    /// Guards against a doubled sign such as "+-6"; zero takes a plus.
    /// </summary>
    [Theory]
    [InlineData(0, "  +0/min  build a school")]
    [InlineData(6, "  -6/min  build a school")]
    public void KnowledgeIncomeHasOneSign(int upkeep, string shown)
    {
        (Realm.Era, Realm.Income[Res.Knowledge], Realm.Upkeep[Res.Knowledge]) = (2, 0, upkeep);
        View.OpenResearch();
        Assert.True(User.Sees(shown));
    }
}
