/*
 * Plays through the Barracks popup: choosing a job for a slot, ordering recruits of that job, and
 * calling orders off. The recruiting tests get their job from OpenWithAJob, which sends the choice
 * as a command and skips the dialogs that the first test covers. Troops are changed directly in
 * World, and a later Pass lets the popup catch up.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class BarracksPopupTests : PopupTest
{
    [Fact]
    public void AJobIsChosenForGoodAfterOneFreeReset()
    {
        OpenAt(World.Workshop(World.Barracks, level: 8));
        AssertSees("0 chosen  ·  3/6 open", "Choose: melee", "choose the slot before first", "Lv.12  ·  Ranged");
        User.Press("Recruit");
        AssertSees("No soldier selected: tap a job slot first");

        User.PressNamed(Frames.Yellow);
        User.Press("Reset  ·  free");
        // Only the first reset is free. This one is refused, so the count of resets stays at 1.
        User.Press("Reset  ·  50 Coins");
        AssertSees("A paid reset is online only", "Resets so far: 1");

        // Read after the free reset, because the reset may deal another offer.
        int job = Realm.JobSlots[0].Offer[0];
        string name = PawnTable.Get(job, 1)!.Name;
        User.Press("Choose");
        // Backing out must leave the slot open, so "Choose" can be pressed again; only "Choose"
        // with the job's name settles it.
        User.Press("Cancel");
        User.Press("Choose");
        User.Press("Choose " + name);
        Assert.Equal(job, Realm.JobSlots[0].Picked);
        AssertSees($"Job slot 1: {name}  ·  for good", "Recruit " + name, "Choose: ranged");
    }

    [Fact]
    public void RecruitsFillTheTroopAndAnXCallsOffItsWholeOrder()
    {
        // Eight units plus one recruit leave room for three of twelve, hence "Fill (3)". The title
        // holds a tag to show that it is printed as typed.
        var troop = World.Troop(UnitKind.Knight, 0, units: 8);
        troop.Title = "<b>Ada";
        string job = OpenWithAJob();
        User.Press("Recruit " + job);
        User.Press("Fill (3)");
        Assert.Equal([1, 3], Realm.RecruitOrders);
        AssertSees("<b>Ada  ·  8 Knight", "4 coming", "2/10 orders", "All 4 recruited in 0:12");
        Assert.EndsWith(" is full", User.Button("Fill").Why);

        Assert.NotNull(Tipped("Call off this order (1 soldier): all paid back"));
        // The order of three goes as a whole. With the single order pressed next, two recruits of
        // 3 s each remain, so 7 s brings the troop to 10.
        User.Press(Tipped("Call off this order (3 soldiers)"));
        User.Press(Tipped($"Recruit a {job} here (15 food, 8 gold)"));
        Pass(7);
        Assert.Equal(10, troop.Troops.Count);
        AssertSees("No unit is being recruited");
    }

    [Fact]
    public void ATroopAwayTakesNoRecruitsAndWithoutAnyTheyMakeANewOne()
    {
        // Moving the troop one cell on takes it away from home.
        World.Troop(UnitKind.Knight, 0, units: 3).Cell++;
        OpenWithAJob();
        User.Press(Tipped("Recruit a "));
        AssertSees("recruits join a troop at home");
        Assert.Empty(Realm.RecruitOrders);

        World.Armies.RemoveAll(army => army.Owner == 0);
        Pass(0);
        User.Press("Fill (12)");
        AssertSees("No troop yet: recruits make one at home", "for a new troop", "+2 more");
    }

    [Theory]
    [InlineData(4, "opens job slot 2 (ranged)")]
    [InlineData(5, "job slot 3 opens at Lv.8")]
    [InlineData(20, "opens job slot 6 (any job)")]
    public void TheStripNamesTheNextSlot(int level, string gain) => Assert.Equal(gain, BarracksPopup.NextGain(level));

    string OpenWithAJob()
    {
        int cell = World.Workshop(World.Barracks, level: 1);
        int job = Realm.JobSlots[0].Offer[0];
        // Do returns null when the command is accepted, so a refusal stops the test here and not
        // at some later press.
        Assert.Null(WorldSession.Do(new Command(CommandKind.JobSlot, 0, 0, job)));
        OpenAt(cell);
        return PawnTable.Get(job, 1)!.Name;
    }
}
