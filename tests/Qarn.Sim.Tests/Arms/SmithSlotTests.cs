namespace Qarn.Sim.Tests;

public class SmithSlotTests : Smithy
{
    [Fact]
    public void SlotsAreDealtAndPickedInOrder()
    {
        SetSmithLevel(8);
        realm.Unlocked.AddRange(UnitKind.Reaver, UnitKind.Sniper);
        Assert.Equal("that slot opens at Blacksmith level 10", world.SmithSlotCommand(0, slot: 5, pick: 1, paid: 0));
        Assert.Equal("pick in the slot before first", world.SmithSlotCommand(0, slot: 1, pick: 1, paid: 0));

        for (int slot = 0; slot <= ExclusiveSlot; slot++)
        {
            world.RunSeconds(1);
            Assert.Equal("that isn't one of the three", world.Do(CommandKind.SmithSlot, slot, b: 99));
            Assert.Null(world.Do(CommandKind.SmithSlot, slot, realm.SmithSlots[slot].Offer[0]));
        }

        Assert.Equal(4, realm.Blueprints.Count);
        Assert.All(realm.SmithSlots.Take(3).SelectMany(slot => slot.Offer), id => Assert.Equal(1, Items.Get(id)!.Tier));
        Assert.Equal(realm.Unlocked, realm.SmithSlots[ExclusiveSlot].Offer.Order());
        Assert.Equal([realm.SmithSlots[ExclusiveSlot].Offer[1]], world.ExclusivePool(realm));
        Assert.Equal("that slot has its blueprint", world.SmithSlotCommand(0, slot: 0, pick: 0, paid: 1));
        Assert.Equal(-1, world.NextSmithSlot(0));
    }

    [Fact]
    public void OnlyTheFirstNewDealIsFree()
    {
        Assert.Null(world.SmithSlotCommand(0, slot: 0, pick: 0, paid: 0));
        Assert.Equal("a reset costs 30 Coins", world.SmithSlotCommand(0, slot: 0, pick: 0, paid: 0));
        Assert.Null(world.SmithSlotCommand(0, slot: 0, pick: 0, paid: 1));
        Assert.Equal(2, realm.SmithSlots[0].Resets);
    }

    [Fact]
    public void ComputerPlayersAreDealtNothing()
    {
        world.Players[0].Bot = true;
        world.TickSmith(0, realm);
        Assert.Empty(realm.SmithSlots);
    }
}
