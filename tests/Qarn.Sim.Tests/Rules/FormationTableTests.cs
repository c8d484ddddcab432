/*
 * Checks that ZoneTable turns places into field hexes and back, that zone and slot texts are
 * stripped of entries that cannot be used, and that FormationSlots deals a slot's places out to an
 * army.
 */
namespace Qarn.Sim.Tests;

public class FormationTableTests
{
    [Fact]
    public void A_place_survives_the_trip_to_the_field_from_every_edge()
    {
        var place = new Hex(2, -3);
        for (int edge = 0; edge < 6; edge++)
            Assert.Equal(place, ZoneTable.FromField(ZoneTable.ToField(place, true, edge, 7), true, edge, 7));
        Assert.Equal(new Hex(-3, 7), ZoneTable.ToField(default, attacker: true, edge: 1, radius: 7));
        // Turns wrap round at six, so five steps back are one step on.
        Assert.Equal(new Hex(0, 1), ZoneTable.Rot(new Hex(1, 0), -5));
    }

    [Fact]
    public void Zones_are_parsed_leniently_and_written_in_order()
    {
        // The line starting with #, field1 without its bar, the malformed 1,2,3 and x,1 and the
        // second 0,1 all drop out; what is left comes back sorted.
        var table = ZoneTable.Parse(" #x|a 1,1\r\nfield7|d\nfield0|a 0,1 1,2,3 x,1 -1,-2 0,1\r\nfield1 1,1");
        ZoneTable copy = ZoneTable.Read(Wire.Reader(table.Write));

        Assert.EndsWith("frame.\nfield0|a -1,-2 0,1\nfield7|d\n", copy.ToText());
        Assert.False(copy.InZone(default, attacker: false, 1, 7, ZoneTable.Capital));
        Assert.True(copy.InZone(default, attacker: false, 1, 7, ZoneTable.Farm));
        Assert.True(copy.InZone(new Hex(-4, 5), attacker: true, 1, 7, ZoneTable.Open));
    }

    /// <summary>
    /// In the third row 0,0,100 falls out for its last number and so does not claim its place,
    /// which leaves 0,0,2 standing; 1,-3,2 goes because 1,-3 is already taken.
    /// </summary>
    [Theory]
    [InlineData("no bar", "")]
    [InlineData("name|", "")]
    [InlineData(" <W>edge |1,-3,0;0,0,100;4,0,1;1,-3,2;1,1; 0, 0,2", "Wedge|1,-3,0;0,0,2")]
    [InlineData("far|-2147483648,0,1;2147483647,1,1", "")]
    public void A_slot_keeps_only_its_valid_places(string text, string clean) =>
        Assert.Equal(clean, FormationSlots.Clean(text));

    [Fact]
    public void Units_take_their_own_places_first_then_any_then_the_middle()
    {
        var army = new WorldArmy();
        army.Troops.AddRange(new[] { 3101, 3201, 3401 }.Select(kind => PawnTable.Get(kind, 0)!));
        // 3201 takes the place marked 2, 3101 finds none of its own line and takes the one marked
        // 3, and 3401 is left with the middle. The place marked 0 stays free until a hero joins.
        FormationSlots.Slot slot = FormationSlots.Parse("x|2,0,0;1,0,2;0,1,3");

        Assert.Equal("s:0,1;1,0;0,0", FormationSlots.ApplyText(slot, army));
        army.Hero = HeroLoadout.Default(Heroes.Knight);
        Assert.Equal("s:0,1;1,0;0,0;2,0", FormationSlots.ApplyText(slot, army));
        Assert.Equal([0, 1, 2, 4], FormationSlots.From(army, "x").Places.Select(place => place.Line));
    }
}
