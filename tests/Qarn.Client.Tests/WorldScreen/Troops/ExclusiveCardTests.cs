/*
 * Checks the card of a troop's exclusive weapon, for weapons from the online profile and for the
 * one the troop carries. The tests arrange the troop and open the card, then call LogIn, which
 * fills a profile and redraws that card. Reasons for a refused button are compared word for word.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class ExclusiveCardTests : TroopTest
{
    [Fact]
    public void AWeaponOfTheLineIsOfferedToItsJobs()
    {
        FirstTroop.Troops.Clear();
        Enlist(UnitKind.Berserker, 1);
        View.OpenExclusiveCard(FirstTroop);
        AssertSees("Log in to use the weapons you have repaired.");

        // Of these three weapons just the Barbarian's is offered to a troop of one Berserker,
        // hence the single button below.
        LogIn(Weapon(UnitKind.Barbarian, tier: 2), Weapon(UnitKind.Berserker, tier: 0), Weapon(UnitKind.Mage, tier: 1));
        AssertSees("Barbarian's weapon  ·  Tier 2");
        Assert.Single(User.Buttons("Carry it"));
        User.Press("Carry it");
        AssertSees("Can't: exclusive weapons are put on once your Blacksmith is level 8");
    }

    [Fact]
    public void RecastingAndSmeltingTellWhatTheyLack()
    {
        FirstTroop.Exclusive = new ExclusiveGear { Id = UnitKind.Berserker, Tier = 1 };
        Enlist(UnitKind.Berserker, 1);
        SetStock(Res.Iron, 59);
        View.OpenExclusiveCard(FirstTroop);
        AssertSees("For its 1 Berserker: attack and HP +5%", "Repair another weapon to smelt its effects in.");
        Assert.Equal("needs 60 iron (you have 59)", Refusal("Recast (60 iron)"));

        LogIn(Weapon(UnitKind.Reaver, tier: 1));
        User.Press("Reaver");
        Assert.Equal(2, User.Buttons("Into place 2").Count);
        Assert.Equal("needs 120 iron", Refusal("Into place 1"));
        // A second press on the same weapon folds its choices away.
        User.Press("Reaver");
        Assert.Empty(User.Buttons("Into place 1"));
        // Iron is checked before fragments: once 120 iron is in stock, the same button names the
        // next thing missing.
        SetStock(Res.Iron, 120);
        User.Press("Reaver");
        Assert.Equal("needs 3 of its fragments", Refusal("Into place 1"));

        User.Press("Take it off");
        AwaitRefresh();
        AssertSees("The troop carries no exclusive weapon.");
    }

    /// <summary>
    /// Effects is a flat list of pairs, an effect followed by its amount.
    /// </summary>
    static ExclusiveRecord Weapon(int id, int tier) =>
        new()
        {
            Id = id,
            Tier = tier,
            Effects = [Exclusives.FxAttack, 50, Exclusives.FxHp, 50],
        };

    static void LogIn(params ExclusiveRecord[] weapons)
    {
        var client = NetClient.Open();
        (client.Enabled, client.Mine) = (false, new PlayerProfile());
        client.Mine.Exclusives.AddRange(weapons);
        View.FillExclusiveCard();
    }
}
