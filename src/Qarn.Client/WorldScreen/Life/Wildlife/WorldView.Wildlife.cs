/*
 * Stocks the surroundings of the camera's focus with animals and runs the shared crowd's frame.
 * UpdateWildlife is the way in: it clears the crowd, restocks about once a second, lets the
 * animals and villagers add themselves, and then renders. StockLand forgets what is far off and
 * tries random points, and TrySpot fills a cell from its tile design or else from its kind of
 * land. lifeSpots remembers the filled cells, which limits their number and keeps them apart.
 */
using Qarn.Sim;

namespace Qarn.Client;

// Keeps the land around the camera stocked with animals, and draws the one crowd that all who move on the map share.
public sealed partial class WorldView
{
    /// <summary>Animals and villagers appear within this distance of the camera's focus.</summary>
    const float LifeRange = 26;

    /// <summary>
    /// The 7.8 beyond LifeRange lets the camera drift to and fro without dropping and restocking
    /// animals that stand 26 away.
    /// </summary>
    const float LifeKeptRange = 33.8f;
    const int LifeSpots = 14;
    const int LifeBirds = 4;
    const int LifeFlocks = 2;
    const int SpotTriesASecond = 30;
    const float SpotSpacing = 6;
    /// <summary>
    /// Rolled at each check, about once a second, so a missing flock takes some 8 seconds to appear
    /// on average.
    /// </summary>
    const float FlockChance = 0.12f;

    public CrowdLibrary? crowdLibrary = CrowdLibrary.Standard;

    internal readonly Crowd worldCrowd = new();
    internal readonly List<Vector3> lifeSpots = [];
    internal Wildlife? worldLife;
    Action<bool>? drawFarFolk;

    readonly Random lifeRng = new(11);
    float lifeCheckAt;

    /// <summary>
    /// A negative cell is off the map and counts as dry, which also keeps it from being used as an
    /// index.
    /// </summary>
    internal bool IsWater(int c) => c >= 0 && Water(map.Type[c]);

    /// <summary>The middle of the nearest cell within range that holds an army or a battle.</summary>
    internal Vector3? NearestDanger(Vector3 p, float range)
    {
        Vector3? nearest = null;
        // Starting from the squared range shuts out whatever lies at or beyond it: with a range of
        // 6, a danger 5 away passes as 25 < 36, and one 7 away leaves the result null.
        float least = range * range;
        foreach (var army in world.Armies)
            Consider(Pos(army.Cell));
        foreach (var battle in world.Battles)
            Consider(Pos(battle.Cell));
        return nearest;

        void Consider(Vector3 danger)
        {
            float squared = Vector3.DistanceSquared(danger, p);
            if (squared < least)
                (nearest, least) = (danger, squared);
        }
    }

    void UpdateWildlife()
    {
        if (crowdLibrary == null)
            return;
        worldLife ??= MakeWildlife();
        worldCrowd.Cards ??= new CrowdCards(catalog);
        // Must come before anything is added: the animals and villagers put themselves into the
        // crowd anew in each frame.
        worldCrowd.Clear();
        if (GameTime.Now >= lifeCheckAt)
        {
            lifeCheckAt = GameTime.Now + 1;
            StockLand(worldLife, rig.focus);
            StockSky(worldLife, rig.focus);
        }
        worldLife.Update(GameTime.Delta, GameTime.Now);
        UpdateVillagers();
        worldCrowd.Render();
        // The far figures wait until the frame's quality is known. The delegate is kept, so that
        // no new one is made in each frame.
        if (worldCrowd.HasFar)
            FrameDraws.AddByQuality(drawFarFolk ??= DrawFarFolk);
    }

    /// <summary>The figures that are cards in play, once the frame's quality is known, and then the tools in their hands.</summary>
    void DrawFarFolk(bool cheaply)
    {
        worldCrowd.RenderFar(cheaply);
        RenderTools();
    }

    /// <summary>
    /// Cells are hexagons with corners 1 from the middle, so neighbouring middles lie Sqrt3 apart,
    /// and a FleeWithin of 3.5 cells is about 6.1 units. Land must be passable and seen, so walking
    /// animals don't step into unseen cells.
    /// </summary>
    Wildlife MakeWildlife() =>
        new(
            crowdLibrary,
            worldCrowd,
            scale: 0.5f,
            cell: Sqrt3,
            land: point => CellAtPoint(point) is >= 0 and var cell && map.Passable(cell) && SeenCell(cell),
            water: point => IsWater(CellAtPoint(point)),
            ground: SurfaceUnder,
            NearestDanger
        );

    /// <summary>The height of the land or the water at a point; 0 off the map.</summary>
    float SurfaceUnder(Vector3 point) => CellAtPoint(point) is >= 0 and var cell ? SurfaceAt(cell, point) : 0;

    /// <summary>
    /// Animals are dropped by their Home and spots by their cell. As a Home can drift, one may go
    /// before the other.
    /// </summary>
    void StockLand(Wildlife life, Vector3 centre)
    {
        life.Forget(centre, LifeKeptRange);
        lifeSpots.RemoveAll(spot => Vector3.Distance(spot, centre) > LifeKeptRange);
        for (int attempt = 0; attempt < SpotTriesASecond && lifeSpots.Count < LifeSpots; attempt++)
            TrySpot(centre);
    }

    void StockSky(Wildlife life, Vector3 centre)
    {
        // Missing birds are replaced at once, within 15.6 units each way, while flocks are left to
        // chance.
        for (int bird = life.Birds; bird < LifeBirds; bird++)
            life.AddBird(centre + LifeOffset() * 0.6f, height: lifeRng.Between(5, 8));
        if (life.Flocks < LifeFlocks && lifeRng.NextSingle() < FlockChance)
            life.AddFlock(centre, across: LifeRange, height: 4);
    }

    Vector3 LifeOffset() => new(lifeRng.Between(-LifeRange, LifeRange), 0, lifeRng.Between(-LifeRange, LifeRange));

    /// <summary>
    /// Needs worldLife to be set, as UpdateWildlife does before stocking.
    /// </summary>
    void TrySpot(Vector3 centre)
    {
        var point = centre + LifeOffset();
        int cell = CellAtPoint(point);
        if (cell < 0 || !SeenCell(cell))
            return;
        foreach (var spot in lifeSpots)
        {
            if (Vector3.Distance(spot, point) < SpotSpacing)
                return;
        }
        // Native animals come only where the design names none. A cell that offers neither uses up
        // an attempt but no spot.
        if (AddDesignedAnimals(worldLife!, cell) || AddNativeAnimals(worldLife!, cell))
            lifeSpots.Add(Pos(cell));
    }

    /// <summary>
    /// True once the design names an animal, even if no look was found for it, so the cell still
    /// takes a spot.
    /// </summary>
    bool AddDesignedAnimals(Wildlife life, int cell)
    {
        if (DesignStore.ForCell(world, cell, out int turn) is not { } design)
            return false;
        // A design's turn counts steps of 60 degrees, the symmetry of a hexagon. Heights are left
        // at 0 because Add puts each animal on the ground.
        var tile = Mat4.Trs(Pos(cell), Rotation.Yaw(60 * turn), VardleScale);
        bool any = false;
        foreach (var placement in design.world)
        {
            if (Wildlife.AnimalOf(placement.model) is not { } animal)
                continue;
            life.AddPlaced(animal, tile.Point(new Vector3(placement.x, 0, placement.z)));
            any = true;
        }
        return any;
    }

    bool AddNativeAnimals(Wildlife life, int cell)
    {
        string? animal = (int)map.Type[cell] switch
        {
            Land.Crop => lifeRng.Next(2) == 0 ? Wildlife.Dog : Wildlife.Cat,
            Land.Wood => Wildlife.Wolf,
            Land.Stone or Land.Beach => Wildlife.Cat,
            Land.Sea or Land.Lake => Wildlife.Piranha,
            _ => null,
        };
        if (animal != null)
            life.AddPlaced(animal, Pos(cell));
        return animal != null;
    }
}
