namespace Qarn.Sim.Tests;

public class ForgeTests : Smithy
{
    public ForgeTests() => FillSlots();

    [Fact]
    public void APieceHasTheStudyOfItsSlotWhenItIsFinished()
    {
        Assert.Null(world.Do(CommandKind.Forge, a: 0, b: 2));
        Assert.Null(world.Do(CommandKind.Restudy, a: 0));
        Assert.Null(world.Do(CommandKind.Forge, a: 0, b: 1));
        Assert.Equal(3 * 15 + 40, Spent(Res.Wood));

        FinishForging();

        Assert.Equal((2, 1), (world.InStore(0, IronSword), world.InStore(0, IronSword + 10)));
    }

    [Theory]
    [InlineData(9, 1, 0, "pick a blueprint in that slot first")]
    [InlineData(ExclusiveSlot, 1, 0, "pick a blueprint in that slot first")]
    [InlineData(0, int.MaxValue, 0, "the forge's queue has room for 2")]
    [InlineData(0, 2, 3, "no such gem")]
    [InlineData(0, 1, -1, "no such gem")]
    [InlineData(0, 2, Items.Emerald, "one gem piece at a time")]
    [InlineData(1, 1, Items.Emerald, "a gem needs full stars: restudied 0 / 8")]
    [InlineData(0, 1, Items.Emerald, "no Emerald left: they come from raid events, ruins and special events")]
    public void ARefusedPieceCostsNothing(int slot, int count, int gem, string why)
    {
        realm.SmithSlots[0].Study = Items.MaxStudy;
        world.ForgePiece(0, slot: 2, count: 8, gem: 0);
        byte[] before = world.Save();

        Assert.Equal(why, world.ForgePiece(0, slot, count, gem));
        Assert.Equal(before, world.Save());
    }

    [Fact]
    public void FreeForgingsAreUsedFirst()
    {
        world.Decrees.Add(Policies.ThoroughlyTempered);
        world.ForgePiece(0, slot: 0, count: 1, gem: 0);
        world.ForgePiece(0, slot: 0, count: 4, gem: 0);

        Assert.Equal([0, 0, 0, 15, 15], realm.ForgeJobs.Select(job => job.Paid[Res.Wood]));
        Assert.Equal(30, Spent(Res.Wood));
    }

    [Fact]
    public void CancellingARestudyTakesTheLaterOnesAndRestartsTheQueue()
    {
        world.RestudyBlueprint(0, slot: 0);
        world.RestudyBlueprint(0, slot: 1);
        world.RestudyBlueprint(0, slot: 0);
        Assert.Equal(40 + 40 + 80, Spent(Res.Wood));
        world.TimeMs += 5000;

        Assert.Null(world.Do(CommandKind.CancelForge, a: 0));

        Assert.Equal(1, Assert.Single(realm.ForgeJobs).Slot);
        Assert.Equal(40, Spent(Res.Wood));
        Assert.Equal(world.TimeMs + world.ForgeTime(0, 30) * 1000, realm.ForgeReadyMs);
    }

    [Fact]
    public void ACancelledPieceGivesItsGemBack()
    {
        realm.SmithSlots[0].Study = Items.MaxStudy;
        world.GiveGem(0, Items.Emerald, 1);

        Assert.Null(world.ForgePiece(0, slot: 0, count: 1, Items.Emerald));
        Assert.Equal(0, world.GemsOf(0, Items.Emerald));
        world.CancelForge(0, index: 0);
        Assert.Equal((1, 0, 0L), (world.GemsOf(0, Items.Emerald), Spent(Res.Wood), realm.ForgeReadyMs));
    }

    [Fact]
    public void AnExclusiveWeaponIsMadeOfAllTheWorkOnItsSlot()
    {
        Assert.Equal("its extra effect comes at Blacksmith level 8", world.CanReroll(0, ExclusiveSlot));
        realm.SmithSlots[ExclusiveSlot].Extra = 3;
        Assert.Null(world.Do(CommandKind.Reroll, ExclusiveSlot));
        Assert.Null(world.Do(CommandKind.Restudy, ExclusiveSlot));
        Assert.Null(world.Do(CommandKind.Merge, ExclusiveSlot, b: 0, c: 0));
        Assert.Null(world.Do(CommandKind.ForgeExclusive, ExclusiveSlot));
        Assert.Equal("a reroll is in the queue already", world.CanReroll(0, ExclusiveSlot));
        Assert.Equal("that merge is in the queue already", world.CanMerge(0, ExclusiveSlot, from: 1, which: 0));

        FinishForging();

        ExclusiveGear weapon = Assert.Single(realm.ExclusiveStore);
        Assert.Equal((UnitKind.Berserker, 1), (weapon.Id, SmithExclusives.StudyOf(weapon)));
        Assert.NotEqual(SmithExclusives.Extras[3], SmithExclusives.ExtraOf(weapon)!.Value);
        Assert.Equal([IronSword], SmithExclusives.Pieces(weapon)!);
        Assert.Equal("that weapon is merged in already", world.CanMerge(0, ExclusiveSlot, from: 0, which: 1));
        Assert.Equal("merge one of your normal weapon blueprints", world.CanMerge(0, ExclusiveSlot, from: 2, which: 1));
    }

    [Fact]
    public void ARerollCanGiveEveryOtherExtra() =>
        Assert.Equal(
            [0, 1, 2, 4, 5, 6, 7, 8, 9, 10, 11],
            Enumerable.Range(0, 300).Select(_ => world.RollExtra(3)).Distinct().Order()
        );

    [Fact]
    public void ThePlainQueueForgesWhatResearchBroughtButNoMachines()
    {
        Assert.Equal("pick its blueprint in a Blacksmith slot first", world.Forge(0, kind: 5301, count: 1));
        realm.Techs = -1;

        Assert.Equal(10, world.Forgeable(0).Count(kind => EraPawns.Rows.Any(row => row.Id == kind)));
        Assert.Null(world.Forge(0, kind: 5301, count: 2));
        Assert.Equal((90, 18, 6), (Spent(Res.Wood), Spent(Res.Iron), Spent(Res.Steel)));
        FinishForging();
        Assert.Equal(2, world.InStore(0, 5301));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 3)]
    [InlineData(99, 3)]
    public void RepairedWeaponsReturnToTheArmoury(int asked, int repaired)
    {
        realm.Damaged[IronSword] = 3;

        Assert.Null(world.Do(CommandKind.Repair, IronSword, asked));
        Assert.Equal(6 * repaired, Spent(Res.Wood));
        world.RunUntil(() => realm.Repairing.Count == 0);
        Assert.Equal((repaired, 3 - repaired), (world.InStore(0, IronSword), world.ToRepair(0, IronSword)));
    }
}
