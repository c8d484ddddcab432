/*
 * Fills the walled hexagon with a castle at its centre and jittered rows of lots around it.
 * DrawWallEstate passes each lot that clears both wall and castle to BuildOnLot, where a hash of
 * its column and row picks what stands there. BuildGround must have set wallHex first; without it
 * or a door nothing is drawn.
 */
using Qarn.Sim;

namespace Qarn.Client;

// The town that lies behind the wall in a battle at one.
public sealed partial class BattleView
{
    const float LotStep = CellStep * 2.5f;
    const float CastleSquare = CellStep * 4;
    const float HousesBelow = 0.5f;
    const float TreesBelow = 0.92f;

    /// <summary>What a lot that has no house holds, by its roll. A name that ends in "_" takes the town's colour.</summary>
    // csharpier-ignore
    static readonly (float Below, string Model)[] Trades =
    [
        (0.54f, "building_market_"),
        (0.57f, "building_church_"),
        (0.60f, "building_tavern_"),
        (0.63f, "building_blacksmith_"),
        (0.69f, "building_windmill_"),
        (0.75f, "building_grain"),
        (0.80f, "building_lumbermill_"),
        (0.84f, "building_mine_"),
        (0.88f, "building_well_"),
    ];

    void DrawWallEstate()
    {
        if (wallHex == null || battle.Door is not { } door)
            return;
        string colour = SoldierKit.CampColour(Kit(door.Camp));
        Vector3 centre = CentreOf(wallHex);
        DrawProp("building_castle_" + colour, centre, yaw: 30, scale: 3);

        // Corner distance in lots, rounded up, so the square of columns and rows covers the whole
        // hexagon.
        int reach = Scalar.Ceiling(Vector3.Distance(centre, wallHex[0]) / LotStep);
        for (int column = -reach; column <= reach; column++)
        {
            for (int row = -reach; row <= reach; row++)
            {
                uint hash = CellHash(new Hex(column, row), 9);
                // Odd rows shift by half a lot; the bit test gives 1 for negative odd rows too.
                Vector3 lattice = new(column + (row & 1) * 0.5f, 0, row * 0.87f);
                Vector3 lot = centre + (lattice + Jitter(hash, 2, 0.6f)) * LotStep;
                if (InWallRing(lot, LotStep) && Vector3.Distance(lot, centre) >= CastleSquare)
                    BuildOnLot(lot, hash, colour);
            }
        }
    }

    void BuildOnLot(Vector3 lot, uint hash, string colour)
    {
        float roll = Unit01(hash, 17);
        string house = (hash >> 5 & 1) != 0 ? "building_home_B_" : PlainHouse;
        // Find takes the first match, so Trades must stay in ascending order: 0.65 passes 0.63 and
        // gives the windmill. From 0.88 up nothing matches and the model is null, leaving trees
        // below 0.92 and bare ground above.
        string? model = roll < HousesBelow ? house : Array.Find(Trades, trade => roll < trade.Below).Model;
        if (model != null)
            DrawProp(model.EndsWith('_') ? model + colour : model, lot, (hash >> 22) % Sides * 60 + 30, scale: 1.6f);
        else if (roll < TreesBelow)
            DrawProp(OneOf(Copse, hash >> 5), lot, Unit01(hash, 22) * 360, Unit01(hash, 7) * 0.2f + 0.7f);
    }
}
