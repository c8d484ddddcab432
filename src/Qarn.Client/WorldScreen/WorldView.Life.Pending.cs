/*
 * Entry points for weather, wildlife, camps, rings and eras that have no effect here. AfterTick
 * and BuildMap call WatchRings and WatchEras at fixed places in their order, and AnnounceReport
 * calls FolkNews before it filters reports. PlaceEraBuilding answers false for any cell.
 */
using Qarn.Sim;

namespace Qarn.Client;

public sealed partial class WorldView
{
    readonly Dictionary<int, List<(WallRing Ring, int Edge, int Dir)>> ringEdges = [];

    public static bool SeesWeather => true;

    void DrawArmies(Material material) { }

    void DrawWeather() { }

    void UpdateWildlife() { }

    void UpdateWorkLabels() { }

    void ThreatMarks() { }

    void FolkNews(BattleReport report) { }

    void WatchRings() { }

    void WatchEras() { }

    void PlaceCamp(Chunk chunk, ThreatCamp camp, int cell) { }

    void PlaceLairEdge(Chunk chunk, int cell) { }

    void PlaceShip(Chunk chunk, ThreatCamp camp, int cell) { }

    void PlaceRingEdges(Chunk chunk, int cell, List<(WallRing Ring, int Edge, int Dir)> edges) { }

    bool PlaceEraBuilding(Chunk chunk, int cell, string colour) => false;

    void CampLines(ThreatCamp camp) { }

    static string Standing(WorldBattle wb) => "";
}
