/*
 * Checks the building blocks of the save format against hand-written numbers: runs of equal
 * values, arrays with a length in front, unit definitions and the named sections that make up a
 * save.
 */
namespace Qarn.Sim.Tests;

public class EncodingTests
{
    [Fact]
    public void Runs_are_written_whole_and_may_not_overrun()
    {
        // The count 4 comes first, then each run as its length and value: three 7s, one 2.
        Assert.Equal(
            Wire.Bytes(writer => writer.WriteEach(4, 3, 7, 1, 2)),
            Wire.Bytes(writer => World.Ints(writer, [7, 7, 7, 2]))
        );

        int[] into = [9, 9, 9];
        // The count 2 is less than the array holds, so the last 9 stays. The run of length 0 adds
        // nothing, and its 5 never appears.
        World.ReadInts(Wire.Reader(writer => writer.WriteEach(2, 0, 5, 2, 6)), into);
        Assert.Equal([6, 6, 9], into);
        Assert.Throws<InvalidDataException>(() =>
            World.ReadInts(Wire.Reader(writer => writer.WriteEach(4, 4, 1)), into)
        );
    }

    [Fact]
    public void An_array_may_be_missing_or_empty_but_not_longer_than_its_bytes()
    {
        // Only the length is written, with no elements after it, so a huge one has to be refused
        // by the bytes left.
        static int[]? Read(int length) => World.ReadIntArray(Wire.Reader(writer => writer.Write(length)));

        Assert.Null(Read(-7));
        Assert.Equal(0, Read(0)?.Length);
        Assert.Throws<InvalidDataException>(() => Read(int.MaxValue));
    }

    [Fact]
    public void A_unit_comes_back_as_its_table_row_unless_it_differs()
    {
        // The unit is written in today's form whatever the version; only the reader is told the
        // older number.
        static PawnDef Trip(PawnDef unit, int version = World.SaveVersion) =>
            World.ReadDef(Wire.Reader(writer => World.WriteDef(writer, unit), version))!;
        PawnDef mounted = PawnTable.Get(3202, 3, true)!;
        var odd = new PawnDef(3202, 3, "Odd", 2, 1, 1, 77, 1, 1, 1, 1, 0, 0, [], [], false);

        Assert.Same(mounted, Trip(mounted));
        Assert.Equal((77, 3), (Trip(odd).Hp, Trip(odd).Level));
        // Read as version 17, level 3 becomes 4 and the odd health is kept. Read as version 6, the
        // table's row for level 4 replaces the unit altogether.
        Assert.Equal((77, 4), (Trip(odd, version: 17).Hp, Trip(odd, version: 17).Level));
        Assert.Same(PawnTable.Get(3202, 4), Trip(odd, version: 6));
    }

    [Fact]
    public void The_sections_make_up_the_save_and_show_where_two_copies_part()
    {
        World world = BusyWorld.Create(1);
        World copy = world.RoundTrip();
        copy.Players[0].Guard++;

        List<(string Name, byte[] Bytes)> sections = world.SavedSections();
        byte[] saved = world.Save();
        // The save is the sections end to end, plus four closing bytes that belong to none.
        Assert.Equal(saved[..^sizeof(int)], sections.SelectMany(section => section.Bytes));
        // Sections are paired by position, so both worlds must list them in the same order.
        string[] differ =
        [
            .. sections
                .Zip(copy.SavedSections())
                .Where(pair => !pair.First.Bytes.SequenceEqual(pair.Second.Bytes))
                .Select(pair => pair.First.Name),
        ];
        Assert.Equal(["players"], differ);
    }
}
