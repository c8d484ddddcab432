using Qarn.Sim;

namespace Qarn.Client.Tests;

/// <summary>Sets up the local player's buildings with a queue, for tests and benchmarks.</summary>
public static class Workshops
{
    /// <summary>A finished building with its offers dealt, in a realm that wants for nothing. Gives the cell.</summary>
    public static int Workshop(this World world, int type, int level)
    {
        var realm = world.RealmOf(0)!;
        realm.HallLevel = Math.Max(realm.HallLevel, 15);
        int cell = world.Put(type, level);
        for (int tick = 0; tick < 1000 / World.TickMs; tick++)
            world.Tick();
        for (int resource = 0; resource < Res.Count; resource++)
            world.Gift(0, resource, 50_000);
        realm.Population = Math.Max(realm.Population, 40);
        return cell;
    }

    /// <summary>The local player's first troop, at home, with these units in place of its own.</summary>
    public static WorldArmy Troop(this World world, int kind, int level, int units)
    {
        var troop = world.Armies.First(army => army.Owner == 0);
        troop.Troops.Clear();
        troop.Troops.AddRange(Enumerable.Repeat(PawnTable.Get(kind, level)!, units));
        return troop;
    }

    /// <summary>A top-level Blacksmith with every slot picked, a full shelf and a full queue. Gives the cell.</summary>
    public static int BusyBlacksmith(this World world)
    {
        var realm = world.RealmOf(0)!;
        realm.Unlocked.AddRange([UnitKind.Guardian, UnitKind.Sniper]);
        int cell = world.Workshop(World.Blacksmith, World.SmithTop);
        int blueprint = 0;
        realm.SmithSlots.Clear();
        for (int slot = 0; slot < World.SmithSlotLevels.Length; slot++)
        {
            int picked = World.IsExclusiveSlot(slot)
                ? realm.Unlocked[World.ExclusiveRank(slot)]
                : 1 + 4 * blueprint++ % (Items.All.Count - 1);
            realm.SmithSlots.Add(
                new SmithSlot
                {
                    Picked = picked,
                    Study = Math.Max(0, Items.MaxStudy - slot),
                    Extra = 0,
                }
            );
        }
        for (int kind = 1; kind <= 15; kind++)
            realm.Armoury[Items.PieceId(kind, kind % Items.MaxStudy, Items.NoGem)] = kind;
        world.ForgePiece(0, slot: 0, count: 5, Items.NoGem);
        world.ForgeExclusive(0, slot: 4);
        for (int slot = 1; slot <= 4; slot++)
            world.RestudyBlueprint(0, slot);
        return cell;
    }
}
