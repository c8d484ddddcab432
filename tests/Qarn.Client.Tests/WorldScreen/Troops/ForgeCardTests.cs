/*
 * Drives the forge card by its button captions and checks the smith slots, the job queue and the
 * armoury behind it. Tests that change the world directly wait for a refresh or ask for a refusal
 * afterwards, because the card has to catch up with the change. TapStale covers the opposite case,
 * a tap on a caption drawn before the world changed. The last two tests call WorldView's icon and
 * text helpers without using the card.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ForgeCardTests : TroopTest
{
    [Fact]
    public void AnOfferIsResetOnceAndPickedForGood()
    {
        Pass(1);
        View.OpenForgeCard();
        AssertSees("Nothing to forge yet");
        User.Press("Blueprints (pick!)");
        User.Press("Free Reset");
        // The free reset is spent, so this press may explain the price but must not change the
        // world.
        AssertWorldUntouchedBy(() => User.Press("Reset\n30 Coins"));
        AssertSees("A reset after the free one costs 30 Coins, online only.");

        // The offer is read from the slot after the reset, so the test does not depend on which
        // blueprint was drawn.
        var offered = Items.Get(Mine.SmithSlots[0].Offer[0])!;
        User.PressNamed("Offer");
        User.Press("Unlock " + offered.Name);
        Assert.Equal(offered.Id, Mine.SmithSlots[0].Picked);
        AssertSees(offered.Name + ": blueprint unlocked", "The next slot opens at Blacksmith level 3");
    }

    [Fact]
    public void ButtonsComeBackWhenTheirCostHasComeIn()
    {
        World.WithSmith(5);
        SetStock(Res.Wood, 0);
        View.OpenForgeCard();
        AssertSees("Level 5  ·  blueprints 3/3  ·  queue 0/10  ·  1 weapon slot a unit  ·  8% quicker  ·  Diamonds 0");
        Assert.Equal("needs 15 more wood", Refusal("+1"));
        SetStock(Res.Wood, 15);
        Assert.Null(Refusal("+1"));

        User.Press("Inventory");
        Assert.EndsWith("more wood", Refusal("Upgrade to 6"));
        SetStock(Res.Wood, 2000);
        Assert.Null(Refusal("Upgrade to 6"));
        User.Press("Upgrade to 6");
        AssertSees("Blacksmith upgrading");
    }

    /// <summary>
    /// A chip must find its job by what it is, not by its place in the queue, since the queue can
    /// shift between drawing and tapping.
    /// </summary>
    [Fact]
    public void AChipCallsOffItsOwnJobWhereverItStandsByThen()
    {
        const string Chip = "Restudy Iron Sword 1/8  ×";
        World.WithSmith(1);
        View.OpenForgeCard();
        User.Press("+1");
        User.Press("Restudy 1/8");
        User.Press("+5");
        // One piece, one restudy and five pieces make 7 jobs of at most 10, which leaves room for
        // 3.
        Assert.Equal("the forge's queue has room for 3", Refusal("+5"));
        // Cancelling job 0 moves the restudy from place 1 to place 0. The tap must still remove
        // the restudy, which leaves the five pieces of the +5.
        TapStale(Chip, () => Do(CommandKind.CancelForge, 0));
        Assert.Equal(Enumerable.Repeat(ForgeJob.Piece, 5), Mine.ForgeJobs.Select(job => job.Kind));

        User.Press("Restudy 1/8");
        // Reversing the queue carries the new restudy from the last place to the first, and the
        // tap has to follow it there.
        TapStale(Chip, () => Mine.ForgeJobs.Reverse());
        User.Press("Restudy 1/8");
        // Here the restudy is gone altogether, so the tap must call off nothing: five pieces and
        // the replacement make 6.
        TapStale(Chip, () => Mine.ForgeJobs[^1] = new ForgeJob());
        Assert.Equal(6, Mine.ForgeJobs.Count);
    }

    [Fact]
    public void AGemPieceAsksFirst()
    {
        World.WithSmith(1);
        Mine.Gems[Items.Emerald] = 1;
        View.OpenForgeCard();
        Assert.Equal("a gem needs full stars: restudied 0 / 8", Refusal("+1 Emerald"));
        Mine.SmithSlots[0].Study = Items.MaxStudy;
        Assert.Equal("fully studied (8 / 8)", Refusal("Studied"));
        User.Press("+1 Emerald");
        AssertSees("FORGE WITH AN EMERALD?");
        // The first press merely raises the question; the job is queued, and carries its gem,
        // after the answer.
        Assert.Empty(Mine.ForgeJobs);
        User.Press("Forge");
        Assert.Equal(Items.Emerald, Mine.ForgeJobs.Single().Gem);
    }

    [Fact]
    public void AnExclusiveRowRerollsMergesAndForges()
    {
        World.WithSmith(18);
        View.OpenForgeCard();
        Assert.Equal(6, CountNamed("Blueprint"));
        Assert.Equal(4, User.Texts.Count(text => text.StartsWith("Merge ")));
        Assert.Equal("its extra effect comes at Blacksmith level 8", Refusal("Reroll extra"));
        // The slot has no extra effect to reroll until one is set here by hand, and 0 counts as
        // one.
        Mine.SmithSlots[4].Extra = 0;
        AwaitRefresh();
        User.Press("Reroll extra");
        User.Press("Merge 1: Hand Axe");
        // Several buttons read Forge, and the last of them belongs to the exclusive weapon.
        User.Press(User.Buttons("Forge")[^1]);
        Assert.Equal([ForgeJob.Reroll, ForgeJob.Merge, ForgeJob.Exclusive], Mine.ForgeJobs.Select(job => job.Kind));
        AssertSees("Merge 1: Hand Axe  ×", "Berserker's weapon  ×");
    }

    [Fact]
    public void TheInventoryCountsSpareAndCarriedPieces()
    {
        View.OpenForgeCard();
        User.Press("Inventory");
        AssertSees("The inventory is empty");
        int piece = Items.PieceId(1, 0, Items.NoGem);
        Mine.Armoury[piece] = 1;
        // Null means the command was accepted. The one piece in the armoury moves to the unit,
        // hence spare 0 and carried 1.
        Assert.Null(WorldSession.Do(TroopCommands.Equip(FirstTroop, 0, 0, piece)));
        Mine.ExclusiveStore.Add(new ExclusiveGear { Id = UnitKind.Berserker, Tier = 1 });
        AwaitRefresh();
        AssertSees("spare 0  ·  carried 1", "Berserker's weapon  ·  Tier 3  ·  no effect");

        World.WithPieces(20);
        AwaitRefresh();
        // The list now shows 18 pieces, and the exclusive weapon's row is no longer among what is
        // drawn.
        Assert.Equal(18, CountNamed("Piece"));
        Assert.False(User.Sees("no effect"));
    }

    /// <summary>
    /// A known word may sit inside a longer one, as axe does in pickaxe. The match is
    /// case-sensitive, so Axe finds nothing and falls back to the sword.
    /// </summary>
    [Theory]
    [InlineData("bow_hammer", "Gear_Weapons_Hammer_01")]
    [InlineData("pickaxe_bow", "Gear_Weapons_Axe_01")]
    [InlineData("Axe", "Gear_Weapons_Sword_01")]
    public void AWeaponIsPicturedByTheFirstKnownWordOfItsModel(string model, string icon) =>
        Assert.Equal(icon, WorldView.BlueprintIcon(new Items.Blueprint { Model = model }));

    [Fact]
    public void RangesAndPricesAreSpeltOut()
    {
        var blueprint = new Items.Blueprint
        {
            Stats = [new(Items.Stat.Atk, 10, 20), new(Items.Stat.DamageTaken, 2, 5)],
        };
        Assert.Equal("ATK +10-20  ·  Damage taken -2-5%", WorldView.BlueprintStats(blueprint, 0, 0, ranges: true));
        int[] cost = Res.Price(wood: 1500, gold: 10);
        // CostText writes plain digits and leaves a free price empty, while Price groups thousands
        // and says nothing in words.
        Assert.Equal(("1500 wood, 10 gold", "1,500 wood, 10 gold"), (WorldView.CostText(cost), WorldView.Price(cost)));
        Assert.Equal(("", "nothing"), (WorldView.CostText(Res.Price()), WorldView.Price(Res.Price())));
    }
}
