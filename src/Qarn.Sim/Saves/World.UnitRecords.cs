/*
 * Writes unit rows and hero loadouts as a presence flag followed by fields in a fixed order, and
 * rebuilds them in that same order. Writing uses the newest layout, while reading asks the reader
 * which features the save holds and fills in what an older one lacks. A unit is first read as
 * saved, then swapped for the shared table row where that is allowed. A loadout is checked before
 * it is handed out, and unsound data stops the load.
 */
namespace Qarn.Sim;

// How units and heroes are saved, by the world and by its battles.
public sealed partial class World
{
    const int HeroSkillSlots = 3;

    public static void WriteDef(BinaryWriter writer, PawnDef? unit)
    {
        writer.Write(unit != null);
        if (unit == null)
            return;
        writer.WriteEach(unit.Id, unit.Level);
        writer.Write(unit.Name ?? "");
        writer.WriteEach(unit.Type, unit.Velocity, unit.AttackSpeed, unit.Hp, unit.Attack, unit.Range);
        writer.WriteEach(unit.SwingMs, unit.HitMs, unit.BulletSpeed, unit.BulletId);
        IntArray(writer, unit.AttackRestrain);
        IntArray(writer, unit.DefenseRestrain);
        writer.Write(unit.Mounted);
    }

    /// <summary>Units are matched by reference, so one that agrees with the table comes back as the table's row.</summary>
    public static PawnDef? ReadDef(BinaryReader reader)
    {
        // The flag alone stands for a null unit, so nothing more may be read after false.
        if (!reader.ReadBoolean())
            return null;
        PawnDef saved = ReadDefAsSaved(reader);
        SafeRead.Require(saved.Type != PawnType.Hero || Heroes.Get(saved.Id) != null, "no such hero");
        // A save from before horses takes today's table row for these types even where the stats
        // differ, so its units follow later balance changes. With no such row, the saved stats go
        // on to the comparison below.
        if (
            !reader.Holds(Since.Horses)
            && saved.Type is >= 1 and <= PawnType.Machine
            && PawnTable.Get(saved.Id, saved.Level) is { } rebalanced
        )
            return rebalanced;
        // Mounted is part of the lookup, so a rider is compared with the mounted row. A unit whose
        // stats differ keeps its own saved object.
        return PawnTable.Get(saved.Id, saved.Level, saved.Mounted) is { } row && SameStats(row, saved) ? row : saved;
    }

    public static void Defs(BinaryWriter writer, List<PawnDef> units) => writer.WriteList(units, WriteDef);

    public static List<PawnDef> ReadDefs(BinaryReader reader) => reader.ReadList(1, ReadPresentDef);

    public static void WriteLoadout(BinaryWriter writer, HeroLoadout? hero)
    {
        writer.Write(hero != null);
        if (hero == null)
            return;
        writer.WriteEach(hero.HeroId, hero.PortraitId, hero.Active);
        IntArray(writer, hero.Passives);
        IntArray(writer, hero.Plan);
        writer.WriteEach(hero.Weapon, hero.Armour, hero.Trinket);
        IntArray(writer, hero.Expertise);
        writer.WriteEach(hero.Xp, hero.Tier, hero.Job);
    }

    public static HeroLoadout? ReadLoadout(BinaryReader reader)
    {
        if (!reader.ReadBoolean())
            return null;
        // Initialisers run from top to bottom, so their order is the save layout and must match
        // WriteLoadout.
        var hero = new HeroLoadout
        {
            HeroId = reader.ReadInt32(),
            PortraitId = reader.ReadInt32(),
            Active = reader.ReadInt32(),
            Passives = ReadIntArray(reader) ?? [],
            Plan = ReadIntArray(reader) ?? [],
            Weapon = reader.ReadInt32(),
            Armour = reader.ReadInt32(),
            Trinket = reader.ReadInt32(),
            Expertise = ReadIntArray(reader) ?? [],
            Xp = reader.ReadInt32(),
            Tier = reader.ReadInt32(),
            Job = reader.Holds(Since.Clinic) ? reader.ReadInt32() : 0,
        };
        SafeRead.Require(CanBeBuilt(hero), "a hero's loadout is unsound");
        return hero;
    }

    /// <summary>
    /// Needs at least two passives, and plan entries from 0 to 2. An empty plan passes; a plan
    /// holding 3 is refused.
    /// </summary>
    static bool CanBeBuilt(HeroLoadout hero) =>
        Heroes.Get(hero.HeroId) != null
        && hero.Passives.Length >= 2
        && !hero.Plan.AsSpan().ContainsAnyExceptInRange(0, HeroSkillSlots - 1);

    static PawnDef ReadPresentDef(BinaryReader reader) =>
        ReadDef(reader) ?? throw new InvalidDataException("a unit is missing");

    static HeroLoadout ReadPresentLoadout(BinaryReader reader) =>
        ReadLoadout(reader) ?? throw new InvalidDataException("a hero is missing");

    static PawnDef ReadDefAsSaved(BinaryReader reader)
    {
        int id = reader.ReadInt32();
        int level = reader.ReadInt32();
        // Arguments are evaluated as written, so moving one shifts the reads after it. The level
        // is converted only for saves older than the jobs change, and only for ids on the new
        // scale.
        return new PawnDef(
            id,
            !reader.Holds(Since.Jobs) && Jobs.NewScale(id) ? Jobs.FromOld(id, level) : level,
            name: reader.ReadText(),
            type: reader.ReadInt32(),
            velocity: reader.ReadInt32(),
            attackSpeed: reader.ReadInt32(),
            hp: reader.ReadInt32(),
            attack: reader.ReadInt32(),
            range: reader.ReadInt32(),
            swingMs: reader.ReadInt32(),
            hitMs: reader.ReadInt32(),
            bulletSpeed: reader.ReadInt32(),
            bulletId: reader.ReadInt32(),
            attackRestrain: ReadIntArray(reader) ?? [],
            defenseRestrain: ReadIntArray(reader) ?? [],
            mounted: reader.Holds(Since.Horses) && reader.ReadBoolean()
        );
    }

    /// <summary>
    /// Decides whether the table's row may replace a saved unit. A difference only in a field not
    /// compared here, such as HitMs, still yields the row.
    /// </summary>
    static bool SameStats(PawnDef a, PawnDef b) =>
        (a.Name, a.Hp, a.Attack, a.Velocity, a.SwingMs, a.Range, a.Type)
        == (b.Name, b.Hp, b.Attack, b.Velocity, b.SwingMs, b.Range, b.Type);
}
