using Qarn.Sim;

namespace Qarn.Client;

// What the arms and troop runs stage alike: land round the capital and a troop of every line.
public sealed partial class WorldView
{
    const int StagingRadius = 3;
    const int StagingStock = 500;

    /// <summary>Fifteen units for a troop of twelve: the last three go wherever the world puts spares.</summary>
    // csharpier-ignore
    static readonly (int Unit, int ArmsLevel, int TroopLevel)[] MixedTroop =
    [
        (3201, 1, 0), (3202, 2, 2), (3201, 1, 0),
        (3101, 3, 0), (3102, 1, 1), (3101, 3, 0),
        (3401, 3, 0), (3101, 3, 0), (3301, 2, 0),
        (3301, 2, 0), (3302, 3, 3), (3201, 1, 0),
        (3401, 3, 0), (3101, 3, 0), (3301, 2, 0),
    ];

    /// <summary>The land within two steps of the capital that nobody holds becomes the player's.</summary>
    void StageRealm() => GrantFreeLand(radius: 2);

    /// <summary>A finished building of that type near the capital, with stores to spare. Gives its plot, or -1.</summary>
    int PutNearHome(int type)
    {
        StockTo(StagingStock);
        return PutUp(type, StagingRadius);
    }

    void GiveMixedTroop(WorldArmy troop, bool armsLevels)
    {
        troop.Troops.Clear();
        var units = MixedTroop.Select(row => PawnTable.Get(row.Unit, armsLevels ? row.ArmsLevel : row.TroopLevel)!);
        world.AddUnits(troop, [.. units]);
    }
}
