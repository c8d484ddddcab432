/*
 * Checks the house popup's figures: how many of the realm's people are said to live in one house,
 * and what a conquered house adds to the limits.
 */
using Qarn.Sim;

namespace Qarn.Client.Tests;

public sealed class HousePopupTests : PopupTest
{
    [Theory]
    [InlineData(25, 100, 2, 0)]
    [InlineData(25, 100, 6, 2)]
    [InlineData(25, 100, 10, 2)]
    [InlineData(0, 100, 10, 0)]
    [InlineData(1, 0, 10, 10)]
    public void AHouseHoldsItsShareOfThePeople(int commoners, int room, int places, int living)
    {
        // Royals are added to both sums, so only commoners fill places. With 25 in 100 rooms, 2, 6
        // and 10 places give 0.5, 1.5 and 2.5, shown as 0, 2 and 2: halves go to the even number.
        int royals = World.Royals(Realm.HallLevel);
        (Realm.Population, Realm.Housing) = (royals + commoners, royals + room);
        Assert.Equal(living, HousePopup.LivingHere(Realm, places));
    }

    [Fact]
    public void AConqueredHouseAddsToTheLimitsAndItsLockedRoomsSayWhenTheyOpen()
    {
        int cell = World.Put(World.House);
        World.SetBuilding(cell, World.BuildingAt(cell) with { Conquered = true });
        OpenAt(cell);
        AssertSees("1 room, 2 people a room  ·  conquered", "one more room: 4 places", "100 + 4 royals", "+20", "124");
        User.PressText("House Lv.2");
        AssertSees("Room 2 opens at House Lv.2");
    }
}
