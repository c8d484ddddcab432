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

    /// <summary>Raises the Blacksmith and fills every open slot: with blueprints 1, 2, 3 and so on, or with a job.</summary>
    public static World WithSmith(this World world, int level)
    {
        int cell = world.OwnedCells(0).First(cell => world.BuildingAt(cell).Type == World.Blacksmith);
        world.SetBuilding(cell, world.BuildingAt(cell) with { Level = level });
        var slots = world.RealmOf(0)!.SmithSlots;
        slots.Clear();
        for (int slot = 0; slot < World.SlotsOpenAt(level); slot++)
        {
            int rank = World.ExclusiveRank(slot);
            slots.Add(new SmithSlot { Picked = rank >= 0 ? UnitKind.Berserker + rank : slot + 1 });
        }
        return world;
    }

    /// <summary>Puts one kind of piece of each of that many blueprints into the armoury.</summary>
    public static World WithPieces(this World world, int kinds)
    {
        for (int blueprint = 1; blueprint <= kinds; blueprint++)
            world.RealmOf(0)!.Armoury[Items.PieceId(blueprint, blueprint % 9, blueprint % 3)] = 1 + blueprint % 4;
        return world;
    }
}
