using System.Reflection;
using System.Text;
using System.Text.Json;
using Qarn.Sim;

namespace Qarn.Server;

/// <summary>Makes the shared world from the content that the game ships with.</summary>
static class ShippedWorld
{
    /// <summary>As many as an offline world has; the story crowns six of them.</summary>
    const int Bots = 7;

    /// <summary>The continent of a match and of every offline world.</summary>
    const string MatchMap = "World/maps_13.bytes";

    /// <summary>The same kind of continent, large enough for every seat of the shared world.</summary>
    const string SharedMap = "World/shared_13.bytes";

    /// <summary>The continent of the offline world, where the staff paint: the paint's cells are its cells.</summary>
    const string PaintedMap = MatchMap;

    const string DesignFolder = "Designs/";
    const string PaintFile = DesignFolder + WorldPaint.FileName + ".json";

    static readonly Assembly Content = typeof(ShippedWorld).Assembly;
    static readonly JsonSerializerOptions PlainRecords = new() { IncludeFields = true, AllowTrailingCommas = true };

    /// <param name="paint">In place of the paint that the game ships with.</param>
    public static World Create(uint? seed, WorldPaint? paint = null)
    {
        World world = Blank(SharedMap, seed ?? (uint)Random.Shared.Next(), paint);
        for (int number = 1; number <= Bots; number++)
            world.AddPlayer($"Bot {number}", bot: true);
        world.Seat(spacing: 10, minRing: 10, maxRing: 40);
        return world;
    }

    /// <summary>A world of a match: players alone, fighting each other for the land until its time is up.</summary>
    /// <param name="paint">In place of the paint that the game ships with.</param>
    public static World Match(byte mode, uint seed, long lengthMs, WorldPaint? paint = null)
    {
        World world = Blank(MatchMap, seed, paint);
        world.Mode = mode;
        world.PvE = false;
        world.MatchLengthMs = (int)Math.Min(lengthMs, int.MaxValue);
        return world;
    }

    static World Blank(string mapName, uint seed, WorldPaint? paint)
    {
        WorldMap map = WorldMap.FromBytes(Read(mapName)!);
        // The paint numbers the cells of the continent it was made on: on another map they are other places.
        WorldPaint painted = mapName == PaintedMap ? paint ?? ShippedPaint() : new WorldPaint();
        painted.ApplyTo(map);
        return new World(map, seed)
        {
            Designs = TileDesigns.Table(Designs(), painted, map),
            FormationZones = ZoneTable.Parse(Text("Formations/zones.txt")),
        };
    }

    static WorldPaint ShippedPaint()
    {
        WorldPaint paint = Record<WorldPaint>(PaintFile) ?? new WorldPaint();
        paint.DropNulls();
        return paint;
    }

    static List<TileDesign> Designs() =>
        TileDesigns.InOrder(
            Content
                .GetManifestResourceNames()
                .Where(name => name.StartsWith(DesignFolder, StringComparison.Ordinal) && name != PaintFile)
                .Order(StringComparer.Ordinal)
                .Select(Record<TileDesign>)
                .OfType<TileDesign>()
        );

    static T? Record<T>(string name)
        where T : class =>
        Text(name) is { Length: > 0 } text ? JsonSerializer.Deserialize<T>(text, PlainRecords) : null;

    static string? Text(string name) =>
        Read(name) is { } bytes ? Encoding.UTF8.GetString(bytes).Trim().TrimStart('\uFEFF') : null;

    static byte[]? Read(string name)
    {
        using Stream? content = Content.GetManifestResourceStream(name);
        if (content == null)
            return null;
        byte[] bytes = new byte[content.Length];
        content.ReadExactly(bytes);
        return bytes;
    }
}
