/*
 * Checks the hero portraits: that their tables agree with each other, how a portrait is repaired
 * and how fragments are exchanged. The table tests walk the shared lists directly. The repair and
 * exchange tests build records by hand and read them again afterwards, because the rules write
 * into the objects they are given. Those rules return null on success and otherwise the reason for
 * refusing.
 */
namespace Qarn.Sim.Tests;

public class PortraitTests
{
    const int FailingRoll = 99999;

    [Fact]
    public void EveryPortraitHasANameAKitAndASignature()
    {
        // Signatures run from 601 to 672 in table order, so a skipped number or a portrait out of
        // place fails here.
        Assert.Equal(Enumerable.Range(601, 72), HeroKit.Portraits.Select(portrait => portrait.Signature));
        Assert.Distinct(HeroKit.Portraits.Select(portrait => portrait.Name));
        foreach (HeroKit.Portrait portrait in HeroKit.Portraits)
        {
            HeroSkills.Kit kit = HeroSkills.KitOf(portrait.Id)!.Value;
            Assert.True(HeroSkills.JobFits(portrait.Class, kit.Job));
            Assert.True(HeroSkills.RageOf(kit.Active) > 0);
            Assert.NotEmpty(HeroSkills.Text(kit.Passive)!);
            Assert.NotEmpty(HeroKit.ExpertiseText(portrait.Signature));
            Assert.Equal(HeroSkills.IsNew(portrait.Id), HeroSkills.SigOf(portrait.Id) is not null);
        }
    }

    [Fact]
    public void TheTablesOfTheNewerPortraitsAgree()
    {
        // Zip pairs rows by position, so both tables must list the heroes in the same order.
        foreach (var (row, signature) in HeroSkills.NewHeroes.Zip(HeroSkills.Sigs))
        {
            HeroKit.Portrait portrait = HeroKit.GetPortrait(row.Portrait)!;
            Assert.Equal(
                (portrait.Name, portrait.Signature, portrait.SignatureName),
                (row.Name, signature.Id, signature.Name)
            );
        }
    }

    [Fact]
    public void ExpertiseAtFieldReachSaysSo()
    {
        Assert.Equal("Ambush (field)", HeroKit.ExpertiseName(10508));
        Assert.StartsWith("Field: every troop of yours, at 40%: The whole troop", HeroKit.ExpertiseText(10639));
        Assert.Equal(("Expertise 999", ""), (HeroKit.ExpertiseName(999), HeroKit.ExpertiseText(10999)));
    }

    /// <summary>
    /// From tier 3 a failed first draw ends the repair at pity 0. At pity 4 it leads to a second
    /// draw, where 24999 wins and 25000 loses and raises pity to 5. At pity 7 the tier rises in
    /// spite of it. From tiers 0 and 1 a failing roll still gains one tier.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 7, 0, 4)]
    [InlineData(0, 0, 1, 0, FailingRoll)]
    [InlineData(1, 0, 2, 0, FailingRoll)]
    [InlineData(3, 0, 3, 1, FailingRoll)]
    [InlineData(3, 4, 4, 0, FailingRoll, 24999)]
    [InlineData(3, 4, 3, 5, FailingRoll, 25000)]
    [InlineData(3, 7, 4, 0, FailingRoll)]
    [InlineData(7, 0, 8, 0, 999)]
    public void ARepairUsesExactlyTheseDraws(int tier, int pity, int newTier, int newPity, params int[] draws)
    {
        var record = new PortraitRecord
        {
            Tier = tier,
            Pity = pity,
            Fragments = Portraits.Cost[tier],
        };
        var left = new Queue<int>(draws);

        // The queue ignores the range asked for. One draw too many throws on the empty queue, and
        // one too few leaves a number for the last assert to find.
        Assert.Null(Portraits.Repair(record, _ => left.Dequeue()));

        Assert.Equal(
            (newTier, newPity, 0, Math.Min(tier, 1)),
            (record.Tier, record.Pity, record.Fragments, record.Redraws)
        );
        Assert.Empty(left);
    }

    [Theory]
    [InlineData(8, "already Chosen")]
    [InlineData(4, "needs 5 fragments")]
    public void ARepairCanBeRefused(int tier, string why) =>
        Assert.Equal(why, Portraits.Repair(new PortraitRecord { Tier = tier, Fragments = 4 }, _ => 0));

    [Fact]
    public void AnExchangeTakesThreeFragmentsOfTheClassOrNone()
    {
        var owned = new Dictionary<int, PortraitRecord>
        {
            [1101] = new() { Fragments = 2 },
            [1102] = new() { Fragments = 1 },
        };

        // The three fragments owned are just enough for the final exchange, so a refusal that took
        // any of them would make it fail.
        Assert.Equal("no such hero", Portraits.Exchange(owned, [1101, 1101, 1102], 1119));
        Assert.Equal("takes 3 fragments", Portraits.Exchange(owned, [1101, 1101], 1103));
        Assert.Equal("fragments must be of the same class", Portraits.Exchange(owned, [1101, 1101, 1201], 1103));
        // 1102 is offered twice but owned once: repeats are added up before the stock is checked.
        Assert.Equal("not enough fragments", Portraits.Exchange(owned, [1101, 1102, 1102], 1103));
        Assert.Null(Portraits.Exchange(owned, [1101, 1102, 1101], 1103));
        Assert.Equal((0, 0, 1), (owned[1101].Fragments, owned[1102].Fragments, owned[1103].Fragments));
    }
}
