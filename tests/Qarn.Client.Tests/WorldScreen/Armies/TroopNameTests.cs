using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>One troop goes by one name from card to card, or a new player takes it for two.</summary>
public sealed class TroopNameTests : ArmiesTest
{
    [Fact]
    public void TheArmyCardAndTheMarchPickerNameTheTroopAlike()
    {
        var led = HeroTroop();
        string name = $"Troop {led.Id}";

        View.OpenArmy(led);
        Host.Advance(1.2f);
        AssertSees(name);
        Assert.False(User.Sees($"Army {led.Id}"));
        Host.Press(Key.Escape);
        Host.Advance(0.5f);

        View.sendArmy = led;
        View.OpenMarchPicker(FreeLand);
        Host.Advance(1.2f);
        AssertSees(name);
    }
}
