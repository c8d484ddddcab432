namespace Qarn.Sim.Tests;

public sealed class CellLayerTests
{
    // csharpier-ignore
    public static TheoryData<int, int, int[]> Layers => new()
    {
        // width, height, cells set (each to its own value, some to the same)
        { 37, 21, [] },
        { 37, 21, [0] },
        { 37, 21, [15, 16, 17, 36, 37, 400, 776] },
        { 16, 16, [255, 0, 1, 2] },
        { 40, 33, [39, 40, 79, 640, 1319] },
    };

    /// <summary>
    /// A layer saves to the very bytes that an array of the same values saves to, runs crossing its blocks and rows,
    /// and reads back to the same cells.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layers))]
    public void ALayerIsWrittenAndReadAsItsArrayIs(int width, int height, int[] cells)
    {
        var layer = new CellLayer<short>(width, height);
        var array = new short[width * height];
        foreach ((int cell, int index) in cells.Select((cell, index) => (cell, index)))
            (layer[cell], array[cell]) = ((short)(index % 3 + 1), (short)(index % 3 + 1));
        layer.Slot(width * height - 1) += 2;
        array[^1] += 2;

        byte[] written = Wire.Bytes(writer => World.Shorts(writer, layer));
        Assert.Equal(Wire.Bytes(writer => World.Shorts(writer, array)), written);
        Assert.Equal(array, layer.ToArray());

        var read = new CellLayer<short>(width, height);
        World.ReadShorts(Wire.Reader(writer => writer.Write(written)), read);
        Assert.Equal(array, read.ToArray());
        Assert.Equal(array.Length == 0 ? -1 : Array.IndexOf(array, (short)0), read.IndexOf(0));
    }

    [Fact]
    public void OnlyTheBlocksThatHoldAValueAreMade()
    {
        var layer = new CellLayer<byte>(560, 560);
        layer[1000] = 0;
        Assert.Equal(0, layer.BlocksMade);

        layer[1000] = 1;
        layer[1001] = 1;
        Assert.Equal(1, layer.BlocksMade);
        Assert.Equal(1, layer[1001]);
        Assert.Equal(0, layer[1002]);

        layer.Fill(1);
        Assert.Equal(-1, layer.IndexOf(0));
        layer.Clear();
        Assert.Equal((0, 0), (layer.BlocksMade, (int)layer[1001]));
        Assert.Throws<ArgumentOutOfRangeException>(() => layer[560 * 560]);
    }

    /// <summary>
    /// A newcomer's capital on the shared world's large map sees a few blocks of it, and its layer costs those blocks
    /// and little beside: a thousand players each hold two layers, and what a join makes lives as long as the world.
    /// </summary>
    [Fact]
    public void ACapitalsSightOnALargeMapCostsTheBlocksItTouches()
    {
        var map = new WorldMap(560, 560);
        var sight = new List<int>();
        map.Around(map.Width * (map.Height / 2) + map.Width / 2, World.VisionCapital, sight);
        new CellLayer<short>(map)[0] = 1;

        long before = GC.GetAllocatedBytesForCurrentThread();
        var layer = new CellLayer<short>(map);
        foreach (int cell in sight)
            layer[cell] = 1;
        long cost = GC.GetAllocatedBytesForCurrentThread() - before;

        long values = layer.BlocksMade * CellLayer<short>.BlockCells * sizeof(short);
        Assert.InRange(cost, values, values + 2048);
    }

    [Fact]
    public void ARunPastTheLayersEndIsRefused()
    {
        var layer = new CellLayer<short>(4, 4);
        byte[] tooLong = Wire.Bytes(writer => writer.WriteEach(16, 17, 0));

        Assert.Throws<InvalidDataException>(() =>
            World.ReadShorts(Wire.Reader(writer => writer.Write(tooLong)), layer)
        );
    }
}
