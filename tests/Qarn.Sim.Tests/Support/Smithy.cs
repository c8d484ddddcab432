namespace Qarn.Sim.Tests;

/// <summary>A rich realm with a Blacksmith, and a troop at home: a Berserker, a Ranger and a Catapult.</summary>
public abstract class Smithy
{
    protected const int ExclusiveSlot = 4;
    protected const int IronSword = 100100;
    protected const int LeatherCap = 101900;

    protected readonly World world = TestWorld.Seated(humans: 2);
    protected readonly Realm realm;
    protected readonly WorldArmy troop;

    protected Smithy()
    {
        realm = world.RealmOf(0)!;
        troop = new WorldArmy { Id = 900, Cell = world.Players[0].Capital };
        troop.Troops.AddRange(
            new[] { UnitKind.Berserker, UnitKind.Ranger, 3501 }.Select(kind => PawnTable.Get(kind, 1)!)
        );
        world.Armies.Add(troop);
        Array.Fill(realm.Stock, 5000 * Res.Unit);
        SetSmithLevel(World.SmithTop);
    }

    protected void SetSmithLevel(int level) =>
        world.SetBuilding(world.Map.Neighbor(troop.Cell, 0), new Building { Type = World.Blacksmith, Level = level });

    /// <summary>Picks the Iron Sword, the Hand Axe, the Leather Cap, the Wool Cape and the Berserker's own weapon.</summary>
    protected void FillSlots() =>
        realm.SmithSlots.AddRange(
            new[] { 1, 2, 19, 26, UnitKind.Berserker }.Select(pick => new SmithSlot { Picked = pick })
        );

    protected void FinishForging() => world.RunUntil(() => realm.ForgeJobs.Count + realm.Forging.Count == 0);

    protected int Spent(int resource) => 5000 - realm.Amount(resource);
}
