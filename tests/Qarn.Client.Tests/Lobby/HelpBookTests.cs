/*
 * Drives the in-game help book inside a small test world: it opens a tab, lets some frames pass,
 * presses buttons by caption and reads the visible text back. The expected texts are partly
 * literal and partly taken from the book's own static tables. The open book and the observer flag
 * are static state that would outlive a test, so the teardown closes the one and clears the other
 * before the base class takes the world down.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class HelpBookTests : WorldScreenTest
{
    public HelpBookTests()
    {
        Open(TestWorlds.Small());
    }

    public override void Dispose()
    {
        HelpBook.Close();
        WorldSession.Observer = false;
        base.Dispose();
    }

    /// <summary>
    /// Thirty frames of 0.05 s are 1.5 s of game time, so a newly opened or rebuilt page is on
    /// screen before its labels are read.
    /// </summary>
    void Settle() => Host.Step(30, seconds: 0.05f);

    [Fact]
    public void OpeningAgainGivesAFreshBookOnTheAskedTabAndKeepsTheTopicUntilATabIsPressed()
    {
        HelpBook.Open(HelpBook.Tab.Help);
        Settle();
        User.Press("Scouts");
        Settle();
        Assert.True(User.Sees("Plots that nobody holds need a"));

        HelpBook.Open(HelpBook.Tab.Rules, MatchModes.Classic);
        Settle();
        // The book was still open when it was opened again; a single Keys component shows that the
        // old one was replaced and not stacked under the new.
        Assert.Single(Scene.FindAll<HelpBook.Keys>());
        Assert.True(User.Sees("Classic Match: 3 days, up to 50 players"));
        Assert.True(User.Sees("Points\n• Every plot you hold is a point.\n\nWhen you may attack\n"));
        Assert.Equal(ButtonStyle.Primary, User.Button("Classic Match").Style);
        // The chosen mode and the running mode are marked apart: the asked one gets the primary
        // style, while the world's own mode has "(now)" in its caption.
        Assert.Equal(ButtonStyle.Secondary, User.Button("Story Mode  (now)").Style);

        HelpBook.Open(HelpBook.Tab.Help);
        Settle();
        // Scouts is still the topic after a detour through Rules by code. Pressing the tabs by
        // hand, as below, leads back to the first topic.
        Assert.True(User.Sees("Plots that nobody holds need a"));
        User.Press("Rules");
        Settle();
        User.Press("How it works");
        Settle();
        Assert.True(User.Sees("The screen\n\n• The top bar"));

        Host.Press(Key.Escape);
        Host.Step();
        Assert.False(HelpBook.IsOpen);
    }

    [Fact]
    public void AModeOutsideTheBookShowsAnEmptyPageWithNoModeChosen()
    {
        HelpBook.Open(HelpBook.Tab.Rules, MatchModes.Adventure);
        Settle();
        // Mode 0 is the one this world runs, so its button is looked up with the "(now)" suffix.
        Assert.All(
            HelpBook.RuleModes,
            mode =>
                Assert.Equal(
                    ButtonStyle.Secondary,
                    User.Button(MatchModes.Name(mode) + (mode == 0 ? "  (now)" : "")).Style
                )
        );
        Assert.Equal("", HelpBook.RulesOf(MatchModes.Adventure));
        Assert.Equal(MatchModes.Normal, HelpBook.CurrentMode);
    }

    [Fact]
    public void OnlyAPlayerOfTheModeIsOfferedItsTourNow()
    {
        HelpBook.Open(HelpBook.Tab.Tutorials);
        Settle();
        Assert.True(User.Sees("Tour now"));
        // Four buttons share this caption. The press below lands on the Classic one, as the
        // changed Classic line shows.
        Assert.Equal(4, User.Buttons("Play next time").Count);
        Assert.True(User.Button("Replay Chapter 1").Interactable);

        Assert.True(User.Sees("Classic Match   played"));
        User.Press("Play next time");
        Settle();
        Assert.False(ModeTour.Seen(MatchModes.Classic));
        Assert.True(User.Sees("Classic Match   not played yet"));
        Assert.True(User.Sees("The Classic Match tutorial plays the next time you enter one."));

        WorldSession.Observer = true;
        // The flag changed behind an open book, so the tab is opened again to be built from it.
        HelpBook.Open(HelpBook.Tab.Tutorials);
        Settle();
        Assert.True(User.Sees("Tour next time"));
        Assert.False(User.Sees("Tour now"));
    }

    [Fact]
    public void TurningTheRemindersBackOnIsOfferedOnlyWhenSomeAreOff()
    {
        HelpBook.Open(HelpBook.Tab.Tutorials);
        Settle();
        Assert.True(User.Sees("Every reminder is on"));
        Assert.False(User.Button("Turn all back on").Interactable);

        Profile.Current.remindersOff.AddRange(["hungry", "weapons"]);
        HelpBook.Open(HelpBook.Tab.Tutorials);
        Settle();
        // The names come in another order than the one in which "hungry" and "weapons" were added.
        Assert.True(User.Sees("Turned off: Weapons nobody carries, Hungry villagers."));
        User.Press("Turn all back on");
        Settle();
        Assert.Empty(Profile.Current.remindersOff);
        Assert.True(User.Sees("Every reminder is on"));
    }

    [Fact]
    public void EachModeHasItsOwnRulesAndTheTopicsQuoteTheRuleTables()
    {
        Assert.Equal(23, HelpBook.Topics.Length);
        foreach (byte mode in HelpBook.RuleModes)
            Assert.StartsWith($"<b>{MatchModes.Name(mode)}:", HelpBook.RulesOf(mode));
        Assert.Contains(HelpBook.WarRules, HelpBook.RulesOf(MatchModes.Mini));
        Assert.DoesNotContain(HelpBook.WarRules, HelpBook.RulesOf(MatchModes.Normal));
        // The indexes 10 and 9 follow the order of Topics, so inserting or moving a topic ahead of
        // them means changing these lines too.
        Assert.Contains("Barracks levels 1, 4, 8, 12, 16 and 20", HelpBook.Topics[10].Text);
        Assert.Contains("deals <b>+50%</b> to the line it beats, and takes <b>45% less</b>", HelpBook.Topics[9].Text);
    }
}
