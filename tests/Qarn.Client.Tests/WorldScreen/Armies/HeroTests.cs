/*
 * Exercises the hero card and the hero choice screen through their buttons and visible text, then
 * checks what reaches the troop or the callback. A card test takes a troop from HeroTroop, opens
 * HeroCard on it, presses Change to get to the choices and confirms with "Lead with these". The
 * confirmed command is answered only after some time, so the host has to be advanced before the
 * result is read. HeroCard.Current, HeroCard.TestMine and Profile.Current are static state that
 * the tests share with the screens.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class HeroTests : ArmiesTest
{
    [Fact]
    public void TheCardShowsTheHeroAndWhyItCannotBeChanged()
    {
        var troop = HeroTroop();
        troop.Hero!.Xp = 300;
        int closings = 0;
        Assert.Null(HeroCard.Open(FirstTroop, null));
        HeroCard.Open(troop, () => closings++);
        Host.Advance(1.5f);
        AssertSees("300 / 600 XP", "Melee", "No trinket", "first point at level 2+", "4 soldiers  ·  ready.");

        Do(CommandKind.March, troop.Id, FreeLand);
        troop.Hero.Xp = HeroKit.LevelXp[^1];
        // Both openings count into closings, yet the total after Escape must be 1: replacing an
        // open card is not reported as a closing as well.
        HeroCard.Open(troop, () => closings++);
        AssertSees("MASTERY", "on the march");
        Assert.Equal("only at home in your capital", User.Button("Change").Why);
        Host.Press(Key.Escape);
        Assert.Equal(1, closings);

        HeroCard.Open(HeroTroop(owner: 1), null);
        Assert.Equal("not your army", User.Button("Change").Why);
    }

    [Fact]
    public void ThePlainHeroTakesTwoExpertiseAndAJob()
    {
        var troop = HeroTroop();
        troop.Hero!.Expertise = [];
        var first = HeroCard.Open(troop, null);
        User.Press("Change");
        Assert.Equal("pick at least one Expertise", User.Button("Lead with these").Why);

        // Three names are pressed though two fit. The third press must change nothing, so the
        // counter reads 2 of 2 and the troop ends with wanted[0] and wanted[1], in the order of
        // pressing.
        var wanted = HeroKit.CommonExpertise[..3];
        foreach (var (_, name) in wanted)
            User.Press(name);
        AssertSees("Expertise: 2 of 2", "Log in to lead");
        int job = Jobs.JobsOf(HeroSkills.LineOf(1))[^1];
        User.Press(PawnTable.Get(job, 1)!.Name);
        User.Press("Lead with these");
        Assert.Equal([wanted[0].Id, wanted[1].Id, job], [.. troop.Hero.Expertise, troop.Hero.Job]);

        // Confirming brings up a new card after a short wait, so the reference in first is stale
        // by then.
        Host.Advance(0.7f);
        Assert.NotSame(first, HeroCard.Current);
        AssertSees(wanted[1].Name);
        Assert.False(User.Sees("Lead with these"));
    }

    [Fact]
    public void APortraitBringsItsExpertiseAndARefusalIsShown()
    {
        var portrait = HeroKit.Portraits.First(row => row.Class == 1);
        // Four ids, the signature first. ToCommand sends them in this order, joined by commas, in
        // S.
        int[] expertise = [portrait.Signature, .. HeroKit.CommonExpertise[..3].Select(row => row.Id)];
        HeroCard.TestMine = new PlayerProfile
        {
            Portraits =
            {
                new()
                {
                    Id = portrait.Id,
                    Tier = 8,
                    Expertise = expertise,
                },
            },
        };
        var troop = HeroTroop();
        var draft = new HeroDraft(troop, HeroCard.TestMine);
        draft.Choose(portrait.Id);
        var command = draft.ToCommand();
        Assert.Equal((portrait.Id, 8, string.Join(",", expertise)), (command.B, command.C, command.S));

        HeroCard.Open(troop, null);
        User.Press("Change");
        User.PressNamed(portrait.Name);
        AssertSees("HP and attack +35%");
        User.PressNamed("Plain Knight");
        // The march starts while the choices are still open, so the refusal can only come on
        // confirming. The card must then give the reason and keep its button.
        Do(CommandKind.March, troop.Id, FreeLand);
        User.Press("Lead with these");
        Host.Advance(1);
        AssertSees("Can't: only at home in your capital", "Lead with these");
    }

    [Fact]
    public void ClosingTheCardCancelsItsReopening()
    {
        HeroCard.Open(HeroTroop(), null);
        User.Press("Change");
        User.Press("Lead with these");
        // Escape falls in the wait between confirming and the new card. If the pending reopening
        // outlived it, Current would be set again within the next second.
        Host.Advance(0.45f);
        Host.Press(Key.Escape);
        Host.Advance(1);
        Assert.Null(HeroCard.Current);
    }

    [Fact]
    public void SkillsAreDescribedByRank()
    {
        var wall = HeroKit.GetSkill(HeroKit.ShieldWall)!;
        // The pattern fixes the wording and the number format but not the values: -7% and -12.5%
        // both pass, as do 3 s and 3.5 s.
        Assert.Matches(
            @"^The hero and allies within 2 take -\d\d?(\.\d)?% damage for \d(\.\d)? s\.$",
            HeroCard.Describe(wall, 2)
        );
        Assert.Equal("+0 range.", HeroCard.Describe(HeroKit.GetSkill(HeroKit.EagleEye), 0));
        Assert.Equal(("", "Stat_Power_01"), (HeroCard.Describe(null, 1), HeroCard.IconOf(null)));

        var loadout = HeroLoadout.Default(Heroes.Knight);
        loadout.PortraitId = HeroKit.Portraits.First(row => row.Class == 1).Id;
        var kit = HeroKit.GetSkill(HeroSkills.Effective(loadout)!.Active);
        Assert.Matches(@"^[A-Z].* \(rank 3: \+50%\)\.$", HeroCard.Describe(kit, 3));
    }

    [Fact]
    public void BeginningAgainNeedsAPasswordAndKeepsItWhileChoosing()
    {
        (int, string, bool)? answer = null;
        // IsOpen is read inside the callback, so the false expected below proves that the screen
        // closes before it gives its answer.
        HeroChoice.ShowRestart((hero, password) => answer = (hero, password, HeroChoice.IsOpen));
        User.Press("Begin again");
        Assert.Null(answer);
        User.Type("Your password", "sesame");
        // Changing the hero must not lose the typed password: it arrives in the answer although
        // the screen does not show it in plain text.
        User.Press("Mages");
        Assert.False(User.Sees("sesame"));
        User.Press("Begin again");
        Assert.Equal((Heroes.Mage, "sesame", false), answer);

        int first = 0;
        // The hero kept in the profile is chosen beforehand, so Start returns it without any pick.
        Profile.Current.commanderHero = Heroes.Ranger;
        HeroChoice.Show(hero => first = hero);
        User.Press("Start");
        Assert.Equal(Heroes.Ranger, first);
    }
}
