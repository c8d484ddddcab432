/*
 * Plays the duty card's policy slot offline, on a level 7 hall with its first slot open. The
 * constructor lets the world run a second before opening the card.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class DutyCardTests : WorldScreenTest
{
    public DutyCardTests()
    {
        Open(TestWorlds.Small().Grown(hallLevel: 7));
        Pass(1);
        View.OpenDuty();
    }

    static PolicySlot FirstSlot => World.PoliciesOf(0)!.Slots[0];

    /// <summary>
    /// The second tap falls on another candidate, so it only moves the prompt and the slot's Id
    /// stays 0; the third enacts.
    /// </summary>
    [Fact]
    public void APolicyIsEnactedOnlyByTwoTapsOnTheSameCandidate()
    {
        Assert.True(User.Sees("Enact the policy before it first") && User.Sees("Opens at Capital"));
        var chosen = Policies.Get(FirstSlot.Picks[1])!;
        User.PressNamed(Policies.Get(FirstSlot.Picks[0])!.Name);
        User.PressNamed(chosen.Name);
        Assert.Single(User.Texts, "TAP AGAIN TO ENACT");
        Assert.Equal(0, FirstSlot.Id);

        User.PressNamed(chosen.Name);
        Assert.Equal(chosen.Id, FirstSlot.Id);
        Assert.True(User.Sees(chosen.Name + " enacted") && User.Sees(chosen.Name + "  rank "));
    }

    /// <summary>
    /// The paid reset is refused offline, so the count stays at one.
    /// </summary>
    [Fact]
    public void OnlyTheFirstResetIsFreeOffline()
    {
        User.Press("Free Reset");
        AssertWorldUntouchedBy(() => User.Press("Reset\n30 Coins"));
        Assert.Equal(1, FirstSlot.Resets);
        Assert.True(User.Sees("online only"));
    }
}
