namespace Qarn.Sim;

/// <summary>An exclusive weapon inside a world or a battle.</summary>
public sealed class ExclusiveGear
{
    /// <summary>The unit kind that it is made for.</summary>
    public int Id;
    public int Tier;

    /// <summary>Pairs of effect kind and value.</summary>
    public int[] Effects = [];

    public ExclusiveGear Copy() =>
        new()
        {
            Id = Id,
            Tier = Tier,
            Effects = [.. Effects],
        };

    public static void Write(BinaryWriter w, ExclusiveGear? g)
    {
        w.Write(g is not null);
        if (g is null)
            return;
        w.Write(g.Id);
        w.Write(g.Tier);
        World.IntArray(w, g.Effects);
    }

    public static ExclusiveGear? Read(BinaryReader r)
    {
        if (!r.ReadBoolean())
            return null;
        return new ExclusiveGear
        {
            Id = r.ReadInt32(),
            Tier = r.ReadInRange(0, Exclusives.MaxTier),
            Effects = World.ReadIntArray(r) ?? [],
        };
    }
}
