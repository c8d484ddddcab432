namespace Qarn.Sim;

// The saved map battles. Armies are named by their place in the world's list, or in the battle's.
public sealed partial class World
{
    void WriteBattles(BinaryWriter writer)
    {
        writer.WriteEach(nextBattleId, BattlesFought, GarrisonsHeld, PlotsTakenInBattle);
        Bytes(writer, cleared);
        writer.WriteList(Battles, WriteBattle);
    }

    void ReadBattles(SaveReader reader)
    {
        nextBattleId = reader.ReadInt32();
        BattlesFought = reader.ReadInt32();
        GarrisonsHeld = reader.ReadInt32();
        PlotsTakenInBattle = reader.ReadInt32();
        cleared = ReadCellBytes(reader);
        Battles.AddRange(reader.ReadList(1, _ => ReadBattle(reader)));
    }

    void WriteBattle(BinaryWriter writer, WorldBattle battle)
    {
        writer.WriteEach(battle.Id, battle.Cell);
        writer.Write(battle.StartMs);
        writer.Write(battle.Garrison);
        writer.Write(battle.Siege);
        writer.Write(battle.Wall);
        writer.Write(battle.Defender);
        writer.WriteInts(battle.Players);
        battle.Battle.WriteTo(writer);
        writer.WriteList(
            battle.Sides,
            (to, side) => to.WriteEach(battle.Battle.Armies.IndexOf(side.Key), Armies.IndexOf(side.Value))
        );
        writer.WriteList(battle.Queue, (to, waiting) => to.WriteEach(Armies.IndexOf(waiting.Army), waiting.From));
    }

    WorldBattle ReadBattle(SaveReader reader)
    {
        var battle = new WorldBattle
        {
            Id = reader.ReadInt32(),
            Cell = reader.ReadInt32(),
            StartMs = ReadTime(reader),
            Garrison = reader.ReadBoolean(),
            Siege = reader.ReadBoolean(),
            Wall = reader.Holds(Since.Walls) && reader.ReadBoolean(),
            Defender = reader.Holds(Since.Formations) ? reader.ReadInt32() : -1,
            Battle = ReadPlayersAndBattle(reader, out List<int> players),
        };
        battle.Players.UnionWith(players);
        for (int left = reader.ReadCount(); left > 0; left--)
            battle.Sides[reader.ReadIndexInto(battle.Battle.Armies)] = reader.ReadIndexInto(Armies);
        if (reader.Holds(Since.Formations))
            battle.Queue.AddRange(reader.ReadList(1, from => (from.ReadIndexInto(Armies), from.ReadInt32())));
        return battle;
    }

    static Battle ReadPlayersAndBattle(SaveReader reader, out List<int> players)
    {
        players = reader.ReadIntList();
        return Battle.ReadFrom(reader, reader.Version);
    }

    void WriteBattleEdges(BinaryWriter writer)
    {
        foreach (WorldBattle battle in Battles)
        {
            writer.Write(battle.WallEdge);
            writer.Write(battle.Gate);
        }
    }

    void ReadBattleEdges(SaveReader reader)
    {
        foreach (WorldBattle battle in Battles)
        {
            battle.WallEdge = reader.ReadInt32();
            battle.Gate = reader.ReadBoolean();
        }
    }

    // A battle does not save the third weapons and gear of soldiers still to enter. They are what the troop carries,
    // less what those who have entered took in with them.
    void RestoreWaitingGear()
    {
        foreach (WorldBattle battle in Battles)
        {
            foreach ((Army side, WorldArmy troop) in battle.Sides)
            {
                CarryGear(side, troop);
                UseUpGear(side, Entered(troop, battle.Battle.Waiting(side)));
            }
        }
    }

    // Not read off the fighters: a rider who has lost the horse no longer names the row that it entered as.
    static List<PawnDef> Entered(WorldArmy troop, List<PawnDef> waiting)
    {
        List<PawnDef> entered = [.. troop.Troops];
        foreach (PawnDef unit in waiting)
            entered.Remove(unit);
        return entered;
    }

    static void UseUpGear(Army side, List<PawnDef> entered)
    {
        foreach (PawnDef unit in entered)
            Army.Take(side.Gears, unit);

        // The carrier of the exclusive weapon leaves its third weapon to a twin.
        if (side is { CarrierGiven: true, CarrierDef: { } carrier })
            entered.Remove(carrier);
        foreach (PawnDef unit in entered)
            Army.Take(side.Thirds, unit);
    }
}
