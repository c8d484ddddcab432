/*
 * Checks how the Barn's popup breeds, saddles and swaps horses, and how its list scrolls. The
 * popup tests set horse counts or a troop on the realm, open a Barn through OpenAt, press by
 * caption or tooltip, and then read both the shown words and the realm. The last test needs no
 * popup and compares the effect texts of HorseQuality directly.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class BarnPopupTests : PopupTest
{
    [Fact]
    public void BreedingStopsAtTheStablesRoom()
    {
        // Seven of ten stalls are taken, so orders of one and two fill the room exactly. Three
        // births at 120 s each give the 6:00.
        Realm.Horses = 7;
        OpenAt(World.Workshop(World.Barn, level: 1));
        AssertSees("a horse every 120 s  ·  stables 10  ·  20 food a horse", "Low 95%");
        User.Press("Breed a horse");
        User.Press("Breed ×2");
        AssertSees("7 + 3 coming / 10  ·  full", "All 3 born in 6:00");
        Assert.Equal("The stables are full: saddle some units or raise the Barn", User.Button("Breed ×1").Why);

        // Two orders remain after this. 121 s completes one of them, giving 8 horses and 1 order.
        User.Press(Tipped("Call off: 20 food back"));
        Pass(121);
        Assert.Equal((8, 1), (Realm.Horses, Realm.BreedOrders));
    }

    [Fact]
    public void ATapSaddlesSwapsAndUnsaddles()
    {
        var troop = World.Troop(UnitKind.Guardian, 1, units: 2);
        (Realm.Horses, Realm.HorsesHigh) = (3, 1);
        OpenAt(World.Workshop(World.Barn, level: 1));
        User.Press("Saddle all");
        AssertSees("2/2 on horseback");
        Assert.Equal("Every unit of Troop 1 that can ride has a horse", User.Button("Saddle all").Why);

        User.Press(Tipped("put high-quality horses"));
        User.Press(Tipped("tap for a high-quality horse"));
        AssertSees("Guardian rides a high-quality horse (its low-quality horse went back)", "Low ×1");
        Assert.Equal(2, World.HorseQOf(troop, 0));

        // The only high-quality horse is already ridden, so this tap is refused and the unit keeps
        // the horse it has.
        User.Press(Tipped("no high-quality horse free"));
        AssertSees("No high-quality horse in the stables", "2/2 on horseback");
        User.Press(Tipped("tap to unsaddle"));
        Assert.False(troop.Troops[0].Mounted);
    }

    [Fact]
    public void TheStallsKeepTheirPlaceThroughARedraw()
    {
        var popup = OpenAt(World.Workshop(World.Barn, level: 5));
        var middle = User.Shown<ScrollView>().Single().Rect.ScreenArea.Center;
        Host.Drag(middle, middle - new Vector2(400, 0));
        // The ScrollView is looked up again after the redraw, so the comparison holds even if the
        // redraw builds a new one.
        float offset = User.Shown<ScrollView>().Single().Offset;
        Assert.InRange(offset, 300, 400);
        popup.Redraw();
        Host.Step();
        Assert.Equal(offset, User.Shown<ScrollView>().Single().Offset, tolerance: 0.51);
    }

    [Theory]
    [InlineData(PawnType.Peltast, 2, "speed +75%, HP +10%, attack +5%")]
    [InlineData(PawnType.Pikeman, 1, "speed +18.8%, attack -10%, HP +5%")]
    [InlineData(PawnType.Archer, 1, "speed +50%, misses +7.5%, HP +5%")]
    [InlineData(PawnType.Sowar, 2, "speed +60%, no attack lost, HP +10%, attack +5%")]
    public void AHorsesEffectsFollowLineAndQuality(int type, int quality, string effects) =>
        Assert.Equal(effects, Markup.Strip(HorseQuality.All[quality].Effects(type)));
}
