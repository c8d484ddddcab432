/*
 * Fills a chunk's Big and Small matrix lists with models for the cells that SeenCell lets through.
 * BuildProps empties the lists and hands each such cell to PlaceCell, which tries a threat, an era
 * building, a building, a capital quarter and last a ruin or countryside, stopping at the first
 * that claims the cell. Ring edges are added on the way without ending that search. PlaceBuilding
 * also leaves heights in buildingTop.
 */
using Qarn.Sim;

namespace Qarn.Client;

// What stands on each cell. It all follows from the cell's hash, so a cell always looks the same.
public sealed partial class WorldView
{
    const int GrandLibrary = 17;

    /// <summary>The colour word in a realm's model names, by banner slot.</summary>
    internal static readonly string[] KitColour = ["blue", "red", "green", "yellow"];

    /// <summary>How high the building on a cell reaches, for the flags that fly over it.</summary>
    internal readonly Dictionary<int, float> buildingTop = [];

    internal static string ColourOf(int player) => KitColour[WorldSession.Slot(player) % KitColour.Length];

    /// <summary>
    /// Gives one of 30, 90, 150, 210, 270 or 330 degrees: a hash of 8 leaves 2, so 2 * 60 + 30 =
    /// 150.
    /// </summary>
    static float BuildingYaw(int cell) => Hash(cell, 3) % 6 * 60 + 30;

    /// <summary>A royal castle or a palace shows its gate to the player looking down from the south.</summary>
    const float SeatYaw = 180;

    void BuildProps(Chunk chunk)
    {
        // Only the lists are emptied and the piece keys stay, so PlaceModel finds and refills the
        // same lists. Without this a rebuild would add every model a second time.
        foreach (var matrices in chunk.Big.Values.Concat(chunk.Small.Values))
            matrices.Clear();
        foreach (int cell in CellsOf(chunk))
        {
            if (!SeenCell(cell))
                continue;
            propsSeen[cell] = true;
            PlaceCell(chunk, cell);
        }
        chunk.PropsDirty = false;
    }

    void PlaceCell(Chunk chunk, int cell)
    {
        if (PlaceThreat(chunk, cell))
            return;
        if (ringEdges.TryGetValue(cell, out var edges))
            PlaceRingEdges(chunk, cell, edges);

        // An owner below 0 means nobody's land. The colour is then null, which keeps the steps
        // that need an owner from running.
        string? colour = world.Owner[cell] >= 0 ? ColourOf(world.Owner[cell]) : null;
        if (colour != null && (PlaceEraBuilding(chunk, cell, colour) || PlaceBuilding(chunk, cell, colour)))
            return;
        if (colour != null && PlaceCapitalQuarter(chunk, cell))
            return;
        if (world.FallenCapitals.Contains(cell))
            Place(chunk.Big, "building_destroyed", Footing(cell), yaw: 30, scale: 1.15f);
        else
            PlaceCountryside(chunk, cell, colour);
    }

    bool PlaceThreat(Chunk chunk, int cell)
    {
        if (world.CampAt(cell) is { } camp)
            PlaceCamp(chunk, camp, cell);
        else if (IsLairEdge(cell))
            PlaceLairEdge(chunk, cell);
        else if (world.ShipAt(cell) is { } pirates)
            PlaceShip(chunk, pirates, cell);
        else
            return false;
        return true;
    }

    /// <summary>
    /// The owner is tested first, so owned land is never an edge. The centre must be 0 or more
    /// before CampAt is asked about it.
    /// </summary>
    bool IsLairEdge(int cell) =>
        world.Owner[cell] < 0
        && world.BigCentre(cell) is >= 0 and var centre
        && world.CampAt(centre)?.Kind == ThreatCamp.Lair;

    /// <summary>
    /// Needs an owned cell, because the owner's number indexes Players. A capital without a
    /// building model still gets a castle in its owner's colour; another cell without one gives
    /// false, and PlaceCell goes on.
    /// </summary>
    bool PlaceBuilding(Chunk chunk, int cell, string colour)
    {
        bool capital = world.Players[world.Owner[cell]].Capital == cell;
        string? model = BuildingModel(cell, colour);
        if (model == null && !capital)
            return false;

        int type = world.BuildingAt(cell).Type;
        bool great = World.DefOf(type) is { Great: true } && world.Ready(cell);
        // The capital arm comes first, so a finished great building on a capital does not change
        // the castle's scale.
        float scale = (capital, great) switch
        {
            (true, _) => world.BigCastle(cell) ? 1.7f : 0.8f,
            (_, true) => type == GrandLibrary ? 0.55f : 0.8f,
            _ => 0.475f,
        };
        float yaw =
            model == null ? 30
            : capital && BuildingModels.IsSeat(model) ? SeatYaw
            : BuildingYaw(cell);
        model ??= "building_castle_" + colour;
        Place(chunk.Big, model, Footing(cell), yaw, scale);
        // Place multiplies the scale by VardleScale, so the height needs the same factor to match
        // the model as drawn.
        buildingTop[cell] = scale * PropHeight(model) * VardleScale;
        if (great)
            Place(chunk.Big, "flag_" + colour, Footing(cell) + new Vector3(0.35f, 0, 0.3f), yaw: 0, scale: 1.3f);
        return true;
    }

    void PlaceCountryside(Chunk chunk, int cell, string? colour)
    {
        uint hash = Hash(cell, 7);
        float yaw = U(hash, 20) * 360;
        var (land, level) = (map.Type[cell], map.Level[cell]);
        bool largePlot = colour != null && level >= LandProps.LargePlot;
        if (!largePlot && DesignStore.ForCell(world, cell, out int turn) is { world.Count: > 0 } design)
        {
            PlaceDesign(chunk, design, cell, turn);
        }
        else if (land == Land.Pass)
        {
            Place(chunk.Big, "building_bridge_A", Pos(cell), yaw: 0, scale: 1);
        }
        else if (LandProps.For(land, level, hash, colour) is { } prop)
        {
            // Bits 0-9 and 10-19 shift the model up to 0.25 either way, and the yaw uses bits
            // 20-29, so the three vary apart. A fraction of 0.9 gives (0.9 - 0.5) * 0.5 = 0.2.
            var jitter = new Vector3((U(hash, 0) - 0.5f) * 0.5f, -0.02f, (U(hash, 10) - 0.5f) * 0.5f);
            Place(prop.Small ? chunk.Small : chunk.Big, prop.Model, Footing(cell) + jitter, yaw, prop.Scale);
        }

        // A home joins the countryside on owned cells whose hash divides by 9; bit 7 chooses
        // between its two models.
        if (colour != null && !largePlot && land != Land.Pass && hash % 9 == 0)
        {
            string house = (hash >> 7 & 1) == 0 ? "building_home_A_" : "building_home_B_";
            Place(chunk.Small, house + colour, Footing(cell) + new Vector3(0.35f, 0, -0.3f), yaw, scale: 0.7f);
        }
    }
}
