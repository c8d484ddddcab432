/*
 * Writes a battle as one block of values without names, so the order of the calls is the format.
 * WriteTo sends the header, armies, fighters, door, heroes, shots, cells and arrivals, and hands
 * each list to a method that writes one entry. Links between objects become numbers: armies go out
 * as their index in Armies, fighters as their id. ReadFrom takes the values back in the same
 * order, so a change on one side needs its match on the other, with a version check there for
 * blocks already saved.
 */
namespace Qarn.Sim;

public sealed partial class Battle
{
    /// <summary>Writes the battle's block of a saved world, always in the current layout.</summary>
    public void WriteTo(BinaryWriter writer)
    {
        writer.WriteEach(Grid.Radius, (int)Kind, HolderCamp);
        writer.Write(rng);
        writer.WriteEach(TimeMs, Winner, nextId, nextEnter);
        // One byte holding the enum's own number, which ReadWeather takes as it is from version
        // Since.Wind on.
        writer.Write((byte)Weather);
        writer.WriteList(Armies, WriteArmy);
        PolicyMods.Write(writer, HolderPolicy);
        writer.WriteList(Fighters, WriteFighter);
        // The id 0 stands for no door.
        writer.Write(Door?.Id ?? 0);
        World.IntArray(writer, [.. heroes.Select(hero => hero.Id)]);
        writer.WriteList(Projectiles, WriteProjectile);
        // One entry for each cell: ReadCells rejects a count that differs from the grid's.
        World.IntArray(writer, occupant);
        writer.Write(terrain != null);
        // Goes out as raw bytes without a length, because the reader expects exactly one byte for
        // each cell. Without terrain the flag is false and nothing follows.
        writer.Write(terrain ?? []);
        writer.WriteList(arrivals, WriteArrival);
    }

    public static void WriteHold(BinaryWriter writer, FormationHold? hold)
    {
        writer.Write(hold != null);
        if (hold == null)
            return;
        writer.WriteEach(hold.Mode, hold.Ms, hold.MinUnits);
        writer.Write(hold.Advance);
        writer.WriteEach(hold.Anchor.Q, hold.Anchor.R);
        writer.Write(hold.Broken);
        // The count comes last because the reader takes it just before the entries.
        writer.WriteEach(hold.MovedMs, hold.NextMoveMs, hold.Offsets.Count);
        // A dictionary promises no order of its own, so sorting by id makes equal holds give equal
        // bytes.
        foreach ((int fighterId, Hex offset) in hold.Offsets.OrderBy(entry => entry.Key))
            writer.WriteEach(fighterId, offset.Q, offset.R);
    }

    // The definition's own presence flag follows this one.
    static void WriteOptionalDef(BinaryWriter writer, PawnDef? unit)
    {
        writer.Write(unit != null);
        if (unit != null)
            World.WriteDef(writer, unit);
    }

    /// <summary>
    /// Serves the lists of units with one number each. Their order carries meaning, since Army.Take
    /// uses up the first entry that matches.
    /// </summary>
    static void WriteUnitValue(BinaryWriter writer, (PawnDef Unit, int Value) entry)
    {
        World.WriteDef(writer, entry.Unit);
        writer.Write(entry.Value);
    }

    // Thirds and Gears have no place in the format: the world's reader rebuilds them from its own armies.
    static void WriteArmy(BinaryWriter writer, Army army)
    {
        writer.WriteEach(army.Id, army.Camp);
        World.IntArray(writer, army.Priority);
        World.WriteLoadout(writer, army.Hero);
        writer.Write(army.HpPct);
        ExclusiveGear.Write(writer, army.Exclusive);
        PolicyMods.Write(writer, army.Policy);
        writer.Write(army.Wild);
        writer.WriteList(army.Wounded, WriteUnitValue);
        writer.WriteList(army.Seconds, WriteUnitValue);
        WriteOptionalDef(writer, army.CarrierDef);
        writer.Write(army.CarrierGiven);
        writer.WriteList(army.Xps, WriteUnitValue);
        WriteHold(writer, army.Hold);
    }

    /// <summary>
    /// The army becomes its index in Armies, or Nobody for a fighter placed without one. Slot,
    /// RosterIndex and Expertise are not part of the record.
    /// </summary>
    void WriteFighter(BinaryWriter writer, Fighter fighter)
    {
        writer.WriteEach(fighter.Id, fighter.Camp, fighter.Army == null ? Nobody : Armies.IndexOf(fighter.Army));
        World.WriteDef(writer, fighter.Def);
        WriteAction(writer, fighter);
        WriteLaterFields(writer, fighter);
        WriteHero(writer, fighter.Hero);
        writer.WriteList(fighter.Buffs, WriteBuff);
    }

    /// <summary>
    /// Writes where the fighter stands and what it is doing, with times in battle time, so a step
    /// or swing can go on from the middle after loading.
    /// </summary>
    static void WriteAction(BinaryWriter writer, Fighter fighter)
    {
        writer.WriteEach(fighter.Hp, fighter.MaxHp, fighter.Cell, fighter.FromCell);
        writer.WriteEach((int)fighter.Act, fighter.ActStartMs, fighter.ActEndMs, fighter.HitAtMs);
        writer.Write(fighter.HitDone);
        writer.WriteEach(fighter.TargetId, fighter.TargetCell, fighter.EnterIndex, fighter.NextThinkMs);
        writer.Write(fighter.Dead);
        writer.Write(fighter.DiedAtMs);
        writer.Write(fighter.IsDoor);
        writer.Write(fighter.IsTower);
        writer.WriteEach(fighter.EnterMs, fighter.UnreachableId, fighter.UnreachableUntilMs);
    }

    /// <summary>
    /// These fields sit between the action and the hero; moving one to another place shifts all
    /// that is read after it.
    /// </summary>
    static void WriteLaterFields(BinaryWriter writer, Fighter fighter)
    {
        writer.Write(fighter.OnWall);
        writer.Write(fighter.Respawns);
        WriteOptionalDef(writer, fighter.Unit);
        writer.WriteEach(fighter.ChainTarget, fighter.ChainStacks);
        writer.Write(fighter.HorseRolled);
        writer.Write(fighter.Carries);
        writer.Write(fighter.SecondKind);
        WriteOptionalDef(writer, fighter.Alt);
        writer.WriteEach(fighter.Xp, fighter.Kills, fighter.Rage);
        writer.Write(fighter.SkillSwing);
        writer.WriteEach(fighter.HitRageMs, fighter.ThirdKind, fighter.GearGuard, fighter.GearDodge);
        World.IntArray(writer, fighter.Gear);
    }

    static void WriteHero(BinaryWriter writer, HeroState? hero)
    {
        writer.Write(hero != null);
        if (hero == null)
            return;
        World.WriteLoadout(writer, hero.Loadout);
        World.WriteDef(writer, hero.BaseDef);
        // The ranks go out without a count between Xp and ReadyAtMs: four ranks would make seven
        // ints. The reader has to know their number, so changing the length of Rank changes the
        // format.
        writer.WriteEach([hero.Level, hero.Xp, .. hero.Rank, hero.ReadyAtMs]);
    }

    static void WriteBuff(BinaryWriter writer, Buff buff) =>
        writer.WriteEach((int)buff.Kind, buff.Value, buff.UntilMs, buff.NextMs, buff.SourceId, buff.SourceCamp);

    /// <summary>
    /// Damage, Miss and Crit are saved as fixed at launch, so loading a shot in flight needs no new
    /// roll.
    /// </summary>
    static void WriteProjectile(BinaryWriter writer, Projectile shot)
    {
        writer.WriteEach(shot.AttackerId, shot.AttackerCamp, shot.TargetId, shot.FromCell);
        writer.WriteEach(shot.Damage, shot.LaunchMs, shot.LandMs, shot.BulletId);
        writer.Write(shot.Miss);
        writer.Write(shot.Crit);
        writer.Write(shot.Skill);
        writer.Write(shot.Jolt);
        writer.WriteEach(shot.Splash, shot.Burn);
    }

    /// <summary>
    /// Refers to its army by index, like a fighter, and lists the definitions still in Left,
    /// followed by the cells.
    /// </summary>
    void WriteArrival(BinaryWriter writer, Arrival arrival)
    {
        writer.WriteEach(Armies.IndexOf(arrival.Army), arrival.Edge, arrival.AtMs);
        writer.WriteList(arrival.Left, World.WriteDef);
        writer.WriteInts(arrival.Cells);
    }
}
