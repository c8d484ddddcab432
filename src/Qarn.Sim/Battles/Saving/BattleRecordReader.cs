/*
 * Rebuilds armies, fighters, shots and reinforcements from a binary stream, one method for each
 * kind of record. The order of the reads is the format, and the version decides which later fields
 * are in the stream at all. Records point at each other by index or id, so the battle must hold
 * its armies before fighters and arrivals are read, and its fighters before ReadHeroId. When camps
 * get new numbers, armies come first, then fighters, then shots, and RenumberBuffGivers runs last.
 * One reader should serve the whole battle, because troopUnits is shared by its armies and
 * arrivals.
 */
namespace Qarn.Sim;

/// <summary>Reads the records of one battle's block and checks what they point at.</summary>
/// <param name="camps">New numbers for the camps read, or null to keep them.</param>
sealed class BattleRecordReader(BinaryReader reader, int version, Battle battle, CampNumbers? camps)
{
    // The least that each record takes in any version.
    public const int ArmyBytes = 17;
    public const int FighterBytes = 86;
    /// <summary>
    /// Eight integers of 4 bytes; Miss and the fields after it are missing from older versions.
    /// </summary>
    public const int ProjectileBytes = 32;
    /// <summary>
    /// Five integers of 4 bytes: army index, edge, time and the two counts, with no units or cells
    /// behind them.
    /// </summary>
    public const int ArrivalBytes = 20;
    const int BuffBytes = 24;
    const int UnitBytes = 57;
    const int SkillSlots = 3;

    /// <summary>
    /// Units already read, keyed by the values that make two of them count as the same.
    /// </summary>
    readonly Dictionary<(int Id, int Level, bool Mounted, int Hp, int Attack), PawnDef> troopUnits = [];

    public Army ReadArmy()
    {
        int id = reader.ReadInt32();
        int camp = reader.ReadInt32();
        var army = new Army(id, camps?.OfArmy(id, camp) ?? camp, World.ReadIntArray(reader), World.ReadLoadout(reader));
        // The army now bears its new camp, so the old one is noted here for OfFighter to compare
        // with the camp stored for each fighter.
        camps?.ArmyWas(army, camp);
        army.HpPct = reader.ReadInt32();
        // Each version check guards bytes that older streams lack. Skipping or reordering one
        // would shift every read after it.
        if (version >= Since.Exclusives)
            army.Exclusive = ExclusiveGear.Read(reader);
        if (version >= Since.Policies)
            (army.Policy, army.Wild) = (PolicyMods.Read(reader), reader.ReadBoolean());
        if (version >= Since.Arms)
            army.Wounded = ReadUnitValues();
        if (version >= Since.Heroes)
        {
            army.Seconds = ReadUnitValues();
            army.CarrierDef = reader.ReadBoolean() ? ReadTroopUnit() : null;
            army.CarrierGiven = reader.ReadBoolean();
        }
        if (version >= Since.Jobs)
            army.Xps = ReadUnitValues();
        if (version >= Since.Shapes)
            army.Hold = Battle.ReadHold(reader);
        return army;
    }

    public Fighter ReadFighter()
    {
        Fighter fighter = ReadFirstFields();
        // This needs the army from the first fields, and it also notes the fighter's old and new
        // camp for its shots and buffs. If an army went from camp 1 to 5, its fighter stored with
        // camp 1 gets 5, while one stored with camp 2 goes by the old number alone.
        if (camps != null)
            fighter.Camp = camps.OfFighter(fighter.Id, fighter.Camp, fighter.Army);
        ReadLaterFields(fighter);
        fighter.Hero = reader.ReadBoolean() ? ReadHero() : null;
        int buffs = reader.ReadOptionalCount(BuffBytes);
        // A negative count means that no list was stored, and Buffs is then left alone.
        if (buffs >= 0)
            fighter.StartBuffs().AddRange(ReadMany(buffs, ReadBuff));
        return fighter;
    }

    /// <summary>
    /// Throws when the id finds nobody, and also when it finds a fighter that is no hero.
    /// </summary>
    public Fighter ReadHeroId() =>
        battle.Get(reader.ReadInt32()) is { Hero: not null } hero ? hero : throw Corrupt("a hero is not on the field");

    public Projectile ReadProjectile()
    {
        // Initializers run from top to bottom, so moving a line changes the format. For versions
        // before Wind, the && stops before Miss takes a byte.
        var shot = new Projectile
        {
            AttackerId = reader.ReadInt32(),
            AttackerCamp = reader.ReadInt32(),
            TargetId = reader.ReadInt32(),
            FromCell = ReadCell(),
            Damage = reader.ReadInt32(),
            LaunchMs = reader.ReadInt32(),
            LandMs = reader.ReadInt32(),
            BulletId = reader.ReadInt32(),
            Miss = version >= Since.Wind && reader.ReadBoolean(),
        };
        if (version >= Since.Clinic)
        {
            shot = shot with
            {
                Crit = reader.ReadBoolean(),
                Skill = reader.ReadInt32(),
                Jolt = reader.ReadBoolean(),
                Splash = reader.ReadInt32(),
                Burn = reader.ReadInt32(),
            };
        }
        // Only fighters that have been read are known here; a shot of any other attacker goes by
        // its old camp number.
        if (camps != null)
            shot.AttackerCamp = camps.OfGiver(shot.AttackerId, shot.AttackerCamp);
        return shot;
    }

    /// <summary>
    /// Gives each buff the new camp of its giver, who may have been read after the buffed. A buff that nobody gave
    /// took the camp of the buffed.
    /// </summary>
    public void RenumberBuffGivers()
    {
        if (camps == null)
            return;
        // Run this once only: a second pass would take the new numbers for old ones.
        foreach (Fighter fighter in battle.Fighters)
        {
            List<Buff>? buffs = fighter.Buffs;
            for (int index = 0; buffs != null && index < buffs.Count; index++)
            {
                Buff buff = buffs[index];
                // With a SourceId of 0, the buffed fighter stands in as giver. If it went from
                // camp 1 to 5, a buff stored with camp 1 gets 5.
                buff.SourceCamp = camps.OfGiver(buff.SourceId == 0 ? fighter.Id : buff.SourceId, buff.SourceCamp);
                // Stores the changed buff in the list, which is needed if Buff is a value type.
                buffs[index] = buff;
            }
        }
    }

    /// <summary>
    /// The index -1, which a fighter may have, is refused here. A negative count of cells gives
    /// null, and zero gives an empty list.
    /// </summary>
    public Battle.Arrival ReadArrival() =>
        new()
        {
            Army = ReadArmyIndex() ?? throw Corrupt("reinforcements have no army"),
            Edge = reader.ReadInt32(),
            AtMs = reader.ReadInt32(),
            Left = new Queue<PawnDef>(ReadMany(reader.ReadCount(UnitBytes), ReadTroopUnit)),
            Cells = reader.ReadOptionalCount(sizeof(int)) is >= 0 and int cells ? ReadMany(cells, ReadCell) : null,
        };

    static InvalidDataException Corrupt(string why) => new(why);

    /// <summary>
    /// The list is filled at once, so the bytes are consumed before the caller reads on. Zero gives
    /// an empty list; a negative count would throw, so callers with optional lists check it first.
    /// </summary>
    static List<T> ReadMany<T>(int count, Func<T> readOne) => [.. Enumerable.Range(0, count).Select(_ => readOne())];

    /// <summary>
    /// Of the cells, only TargetCell may be NoCell; the other two must lie on the grid.
    /// </summary>
    Fighter ReadFirstFields() =>
        new()
        {
            Id = reader.ReadInt32(),
            Camp = reader.ReadInt32(),
            Army = ReadArmyIndex(),
            Def = ReadUnit(),
            Hp = reader.ReadInt32(),
            MaxHp = reader.ReadInt32(),
            Cell = ReadCell(),
            FromCell = ReadCell(),
            Act = (Act)reader.ReadInRange((int)Act.Idle, (int)Act.Casting),
            ActStartMs = reader.ReadInt32(),
            ActEndMs = reader.ReadInt32(),
            HitAtMs = reader.ReadInt32(),
            HitDone = reader.ReadBoolean(),
            TargetId = reader.ReadInt32(),
            TargetCell = reader.ReadInRange(Battle.NoCell, battle.Grid.Count - 1),
            EnterIndex = reader.ReadInt32(),
            NextThinkMs = reader.ReadInt32(),
            Dead = reader.ReadBoolean(),
            DiedAtMs = reader.ReadInt32(),
            IsDoor = reader.ReadBoolean(),
            IsTower = reader.ReadBoolean(),
            EnterMs = reader.ReadInt32(),
            UnreachableId = reader.ReadInt32(),
            UnreachableUntilMs = reader.ReadInt32(),
        };

    /// <summary>
    /// Fields that the version lacks keep the defaults of a new Fighter, except Carries, which is
    /// worked out from Unit and so must come after it.
    /// </summary>
    void ReadLaterFields(Fighter fighter)
    {
        if (version >= Since.WallArchers)
            (fighter.OnWall, fighter.Respawns) = (reader.ReadBoolean(), reader.ReadBoolean());
        if (version >= Since.Exclusives)
            fighter.Unit = ReadOptionalUnit();
        if (version >= Since.Policies)
            (fighter.ChainTarget, fighter.ChainStacks) = (reader.ReadInt32(), reader.ReadInt32());
        if (version >= Since.Arms)
            fighter.HorseRolled = reader.ReadBoolean();

        // Before second weapons, only the exclusive weapon set a unit apart from its row.
        fighter.Carries = version >= Since.Heroes ? reader.ReadBoolean() : fighter.Unit != null;
        if (version >= Since.Heroes)
            (fighter.SecondKind, fighter.Alt) = (reader.ReadInt32(), ReadOptionalUnit());
        if (version >= Since.Jobs)
            (fighter.Xp, fighter.Kills) = (reader.ReadInt32(), reader.ReadInt32());
        if (version >= Since.Clinic)
        {
            fighter.Rage = reader.ReadInt32();
            fighter.SkillSwing = reader.ReadBoolean();
            fighter.HitRageMs = reader.ReadInt32();
        }
        if (version >= Since.Gear)
        {
            fighter.ThirdKind = reader.ReadInt32();
            fighter.GearGuard = reader.ReadInt32();
            fighter.GearDodge = reader.ReadInt32();
            fighter.Gear = World.ReadIntArray(reader);
        }
    }

    HeroState ReadHero()
    {
        var hero = new HeroState(World.ReadLoadout(reader) ?? throw Corrupt("a hero has no loadout"), ReadUnit())
        {
            Level = reader.ReadInRange(1, HeroKit.MaxLevel),
            Xp = reader.ReadInt32(),
        };
        // The count of ranks is fixed and not stored, so a change to SkillSlots changes the
        // format.
        for (int slot = 0; slot < SkillSlots; slot++)
            hero.Rank[slot] = reader.ReadInt32();
        hero.ReadyAtMs = reader.ReadInt32();
        return hero;
    }

    /// <summary>
    /// SourceCamp is still the old number here, since the giver may not have been read yet.
    /// </summary>
    Buff ReadBuff() =>
        new()
        {
            Kind = (BuffKind)reader.ReadInt32(),
            Value = reader.ReadInt32(),
            UntilMs = reader.ReadInt32(),
            NextMs = reader.ReadInt32(),
            SourceId = reader.ReadInt32(),
            SourceCamp = reader.ReadInt32(),
        };

    int ReadCell() => reader.ReadInRange(0, battle.Grid.Count - 1);

    /// <summary>
    /// Maps -1 to null and any other index to an army already in the battle.
    /// </summary>
    Army? ReadArmyIndex() =>
        reader.ReadInRange(-1, battle.Armies.Count - 1) is >= 0 and int index ? battle.Armies[index] : null;

    PawnDef ReadUnit() => World.ReadDef(reader) ?? throw Corrupt("a unit is missing");

    /// <summary>
    /// A flag comes first, and the unit follows only if it is true. These units do not go through
    /// troopUnits.
    /// </summary>
    PawnDef? ReadOptionalUnit() => reader.ReadBoolean() ? ReadUnit() : null;

    /// <summary>
    /// Waiting soldiers find their wounds and weapons by the identity of their definition, so units that are no shared
    /// table row, such as monsters above level 1, must come back as one object too.
    /// </summary>
    PawnDef ReadTroopUnit()
    {
        // The unit is read in full even when an equal one is known, because its bytes must be
        // consumed.
        PawnDef unit = ReadUnit();
        var key = (unit.Id, unit.Level, unit.Mounted, unit.Hp, unit.Attack);
        // The first unit with a key is kept and handed out for each later one, so two equal
        // entries yield the same object.
        return troopUnits.TryAdd(key, unit) ? unit : troopUnits[key];
    }

    /// <summary>
    /// Each entry is a unit followed by its integer. Null means that no list was stored, which
    /// differs from an empty one.
    /// </summary>
    List<(PawnDef, int)>? ReadUnitValues() =>
        reader.ReadOptionalCount(UnitBytes + sizeof(int)) is >= 0 and int count
            ? ReadMany(count, () => (ReadTroopUnit(), reader.ReadInt32()))
            : null;
}
