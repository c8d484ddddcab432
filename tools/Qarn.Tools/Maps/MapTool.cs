/*
 * Parses the file, seed and side, has Continent.Generate build the map, writes it in a compact
 * binary form and prints how many cells each kind of land has.
 */
using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>Writes a generated continent as a world map file.</summary>
static class MapTool
{
    /// <summary>The seed of content/World/maps_13.bytes.</summary>
    const uint ShippedSeed = 13;

    /// <summary>The side of content/World/maps_13.bytes; the shared world's map is larger.</summary>
    const int ShippedSide = 400;

    const int SmallestSide = 64;
    const int LargestSide = 2000;
    /// <summary>
    /// Three bits hold levels up to 7; plots use 1 to 5.
    /// </summary>
    const int LevelBits = 3;

    public static int Run(string[] args)
    {
        uint seed = ShippedSeed;
        int side = ShippedSide;
        // A failed parse overwrites the default, but the tool returns before that value is used.
        if (
            args.Length is < 1 or > 3
            || (args.Length >= 2 && !uint.TryParse(args[1], out seed))
            || (args.Length == 3 && !(int.TryParse(args[2], out side) && side is >= SmallestSide and <= LargestSide))
        )
        {
            Console.Error.WriteLine(
                $"Give the file to write, then a whole number as the seed and one from {SmallestSide} to {LargestSide} "
                    + "as the side if you want another map."
            );
            return 2;
        }

        WorldMap map = Continent.Generate(side, seed);
        Write(map, args[0]);
        foreach (var land in map.Type.CountBy(type => type).OrderBy(count => count.Key))
            Console.WriteLine($"{Land.Name(land.Key), -10} {land.Value, 7}");
        return 0;
    }

    static void Write(WorldMap map, string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("QARNMAP1"u8);
        writer.Write(map.Width);
        writer.Write(map.Height);
        // The land type sits above the level: type 2 with level 5 becomes 2 * 8 + 5 = 21. Cells
        // follow in index order, row by row.
        for (int cell = 0; cell < map.Count; cell++)
            writer.Write((byte)(map.Type[cell] << LevelBits | map.Level[cell]));
    }
}
