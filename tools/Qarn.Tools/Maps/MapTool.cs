using Qarn.Sim;

namespace Qarn.Tools;

/// <summary>Writes a generated continent as a world map file.</summary>
static class MapTool
{
    /// <summary>The seed of content/World/maps_13.bytes.</summary>
    const uint ShippedSeed = 13;

    const int Side = 400;
    const int LevelBits = 3;

    public static int Run(string[] args)
    {
        uint seed = ShippedSeed;
        if (args.Length is < 1 or > 2 || (args.Length == 2 && !uint.TryParse(args[1], out seed)))
        {
            Console.Error.WriteLine("Give the file to write, and a whole number as the seed if you want another map.");
            return 2;
        }

        WorldMap map = Continent.Generate(Side, seed);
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
        for (int cell = 0; cell < map.Count; cell++)
            writer.Write((byte)(map.Type[cell] << LevelBits | map.Level[cell]));
    }
}
