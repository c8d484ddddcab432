/*
 * Follows the castle door through its card, from a first raise under a low hall to the top level,
 * where no button is left.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class DoorCardTests : WorldScreenTest
{
    /// <summary>
    /// Hall level 3 permits door level 2 but asks for hall level 4 before the next. Passing 61 s
    /// outlasts the 60 s raise.
    /// </summary>
    [Fact]
    public void TheDoorIsRaisedAsFarAsTheHallAllows()
    {
        Open(TestWorlds.Small().Grown(hallLevel: 3));
        View.OpenRealm();
        AssertWorldUntouchedBy(() => User.Press("Castle Door"));
        Assert.True(User.Sees("Level 2: 125% strength\n150 wood, 300 stone, 80 gold  ·  60 s"));

        User.Press("Raise");
        Assert.True(User.Sees("Level 1 of 5: 100%") && User.Sees("Being raised to level 2: 60 s left"));
        Assert.Empty(User.Buttons("Raise"));

        Pass(61);
        Host.Advance(0.6f);
        Assert.Equal("upgrade the Village Hall to level 4 first", User.Button("Raise").Why);

        World.RealmOf(0)!.DoorLevel = World.DoorMaxLevel;
        Host.Advance(0.6f);
        Assert.True(User.Sees("220% strength") && User.Sees("The door is at its top level."));
        Assert.Empty(User.Buttons("Raise"));
    }
}
