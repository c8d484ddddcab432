namespace Qarn.Sim;

public sealed partial class Battle
{
    const int FullHealth = 1000;

    int nextId = 1;
    int nextEnter;

    public Fighter Place(Army army, PawnDef unit, int cell)
    {
        if (!IsFree(cell))
            throw new InvalidOperationException("cell taken " + cell);
        Enlist(army);
        return Spawn(army, army.Camp, unit, cell);
    }

    /// <summary>
    /// Puts a unit in a formation whose rows run along an edge, counted from that edge or from the centre. False when
    /// the slot is taken or off the grid.
    /// </summary>
    public bool PlaceFormed(Army army, PawnDef unit, int edge, int row, int col, bool fromEdge)
    {
        const int FirstRow = 3;
        const int CornerColumn = 2;
        int ring = fromEdge ? row + Grid.Radius - FirstRow : FirstRow - row;
        Hex slot = Hex.Directions[edge] * Math.Max(1, ring) + Hex.Directions[(edge + 2) % 6] * (col - CornerColumn);
        int cell = Grid.IndexOf(slot);
        if (!IsFree(cell))
            return false;
        Place(army, unit, cell);
        return true;
    }

    /// <summary>Creates a fighter on a cell that the caller knows to be free.</summary>
    public Fighter Spawn(Army? army, int camp, PawnDef unit, int cell)
    {
        Fighter fighter = NewFighter(army, camp, unit, cell);
        Enter(fighter);
        return fighter;
    }

    /// <summary>The stats that a unit fights with. An exclusive weapon takes the place of the second and third.</summary>
    public static PawnDef Armed(PawnDef unit, ExclusiveGear? exclusive, int second, int third, int[]? gear)
    {
        PawnDef armed =
            exclusive != null
                ? Exclusives.Boost(unit, exclusive)
                : World.WithSecond(World.WithSecond(unit, second), third);
        return World.WithGear(armed, gear);
    }

    void Enlist(Army army)
    {
        if (!Armies.Contains(army))
            Armies.Add(army);
        // Also when nobody has joined the hold yet: late soldiers obey it, and a loaded battle registers it too.
        Register(army.Hold);
    }

    Fighter NewFighter(Army? army, int camp, PawnDef unit, int cell)
    {
        var fighter = new Fighter
        {
            Id = nextId++,
            Army = army,
            Camp = camp,
            Cell = cell,
            FromCell = cell,
            EnterIndex = nextEnter++,
            NextThinkMs = TimeMs,
            Xp = Army.Take(army?.Xps, unit),
        };
        Arm(fighter, unit);
        fighter.Hp = fighter.MaxHp = ArmyHp(fighter);
        int health = Army.Take(army?.Wounded, unit, absent: FullHealth);
        if (health < FullHealth)
            fighter.Hp = Math.Max(1, (int)((long)fighter.MaxHp * health / FullHealth));
        return fighter;
    }

    static void Arm(Fighter fighter, PawnDef unit)
    {
        Army? army = fighter.Army;
        fighter.Carries = army != null && army.GiveExclusive(unit);
        // The carrier has no use for further weapons: it leaves them to its twins of the same kind and level.
        if (!fighter.Carries)
        {
            fighter.SecondKind = Army.Take(army?.Seconds, unit);
            fighter.ThirdKind = Army.Take(army?.Thirds, unit);
        }
        fighter.Gear = Army.Take(army?.Gears, unit);
        (fighter.GearGuard, fighter.GearDodge) = World.GearDefence(fighter.Gear);

        bool equipped = fighter.Carries || fighter.Gear != null || fighter.SecondKind != 0 || fighter.ThirdKind != 0;
        fighter.Unit = equipped ? unit : null;
        fighter.Def = ArmedAs(fighter, unit);
        fighter.Alt = World.MeleeOf(unit, fighter.SecondKind);
    }

    static PawnDef ArmedAs(Fighter fighter, PawnDef unit) =>
        Armed(
            unit,
            fighter.Carries ? fighter.Army?.Exclusive : null,
            fighter.SecondKind,
            fighter.ThirdKind,
            fighter.Gear
        );

    void Enter(Fighter fighter)
    {
        fighter.OnWall = spawningOnWall;
        Admit(fighter);
        if (!fighter.OnWall && fighter.Def.Type != PawnType.Tower)
            SetOccupant(fighter.Cell, fighter.Id);
        OnSpawn(fighter);
    }

    void Admit(Fighter fighter)
    {
        fighter.Slot = Fighters.Count;
        Fighters.Add(fighter);
        if (fighter.Buffs != null)
            NoteBuffed(fighter);
        if (byId == null && fighter.Id != Fighters.Count)
        {
            byId = [];
            foreach (Fighter earlier in Fighters)
                byId[earlier.Id] = earlier;
        }
        else if (byId != null)
            byId[fighter.Id] = fighter;
        rosters.Add(fighter, Grid.Cells[fighter.Cell]);
        // Room for everyone's hit and first buff now, so that the lists need not grow in the thick of the fight.
        Hits.EnsureCapacity(Fighters.Count);
        buffedSlots.EnsureCapacity(Fighters.Count);
    }

    void OnSpawn(Fighter fighter)
    {
        fighter.EnterMs = TimeMs;
        if (fighter.IsStructure)
            return;
        if (fighter.Def.Type == PawnType.Hero)
            SetUpHero(fighter);
        else if (fighter.Def.Type is not (PawnType.Build or PawnType.Tower))
            SetUpSoldier(fighter);
        ExpertiseSpawn(fighter);
        SlowOnEntry(fighter, SignatureId.Mire, velocity: 800, ms: 6000);
        SlowOnEntry(fighter, SignatureId.Quagmire, velocity: 850, ms: 8000);
    }

    void SetUpHero(Fighter hero)
    {
        HeroLoadout? chosen = hero.Army?.Hero;
        HeroLoadout loadout =
            chosen != null && chosen.HeroId == hero.Def.Id ? chosen : HeroLoadout.Default(hero.Def.Id);
        hero.Hero = new HeroState(loadout, hero.Def);
        hero.Def = hero.Hero.BuildDef();
        hero.Hp = hero.MaxHp = HeroMaxHp(hero);
        if (loadout.Trinket == HeroKit.HealingCharm)
            RegenForever(hero, HeroKit.HealingCharmRegen);
        heroes.Add(hero);
        kindsSeen ??= new HashSet<int>(UsualEvents);
        NamedSpawn(hero);
    }

    void SetUpSoldier(Fighter soldier)
    {
        RescaleHp(soldier, SoldierMaxHp(soldier));
        RegenForever(soldier, ExV(soldier, HeroKit.FieldMedicine, 5));
        RegenForever(soldier, ExV(soldier, SignatureId.WellSupplied, 3));
        RegenForever(soldier, SigSum(soldier, HeroSkills.SigWhat.Regen));
    }

    void RegenForever(Fighter fighter, int perMille)
    {
        if (perMille > 0)
            AddBuff(fighter, BuffKind.Regen, perMille, Forever, null);
    }

    void SlowOnEntry(Fighter fighter, int enemySignature, int velocity, int ms)
    {
        foreach (Army army in Armies)
        {
            if (army.Camp == fighter.Camp || army.Hero?.Has(enemySignature) != true)
                continue;
            AddBuff(fighter, BuffKind.Velocity, velocity, ms, null);
            return;
        }
    }
}
