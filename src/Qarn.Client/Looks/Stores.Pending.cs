/*
 * Leaves maps unpainted, makes a new design table per call and shares one zone table.
 */
using Qarn.Sim;

namespace Qarn.Client;

public static class DesignStore
{
    public static void ApplyPaint(WorldMap map) { }

    public static DesignTable Table(WorldMap map) => new();
}

public static class FormationZones
{
    public static ZoneTable Table { get; } = new();
}
