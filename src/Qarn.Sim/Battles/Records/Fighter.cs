namespace Qarn.Sim;

/// <summary>One unit on the battlefield. It keeps its record and its id when it dies.</summary>
public sealed class Fighter
{
    const int LongAgoMs = -1_000_000;
    const int UsualBuffs = 32;

    public int Id;
    public int Camp;

    /// <summary>Null for the door, the tower and others placed without an army.</summary>
    public Army? Army;

    /// <summary>The stats it fights with: its unit with weapons and gear applied.</summary>
    public PawnDef Def = null!;

    /// <summary>The bare unit; null when nothing was applied to it.</summary>
    public PawnDef? Unit;

    /// <summary>The other form of a ranged unit with a melee weapon; it swaps with <see cref="Def"/>.</summary>
    public PawnDef? Alt;

    /// <summary>It carries its army's exclusive weapon.</summary>
    public bool Carries;
    public int SecondKind;
    public int ThirdKind;
    public int[]? Gear;
    public int GearGuard;
    public int GearDodge;

    public int Hp;
    public int MaxHp;

    /// <summary>The cell it stands on or is moving into.</summary>
    public int Cell;

    /// <summary>The cell it is moving out of; it holds both until the step ends.</summary>
    public int FromCell;

    public Act Act;
    public int ActStartMs;
    public int ActEndMs;

    /// <summary>When the swing or cast takes effect.</summary>
    public int HitAtMs;
    public bool HitDone;
    public int TargetId = Battle.Nobody;
    public int TargetCell = Battle.NoCell;

    /// <summary>Order of entry into the battle: the last tie-break of every choice.</summary>
    public int EnterIndex;
    public int EnterMs;
    public int NextThinkMs;

    /// <summary>A target that no path reached, skipped until <see cref="UnreachableUntilMs"/>.</summary>
    public int UnreachableId = Battle.Nobody;
    public int UnreachableUntilMs;

    public bool Dead;
    public int DiedAtMs;
    public bool IsDoor;
    public bool IsTower;

    /// <summary>An archer on a wall post.</summary>
    public bool OnWall;
    public bool Respawns;

    public HeroState? Hero;

    /// <summary>Null until the first buff; the hash tells null from empty.</summary>
    public List<Buff>? Buffs;

    public int Xp;
    public int Kills;
    public int Rage;

    /// <summary>The running swing releases the job's skill.</summary>
    public bool SkillSwing;

    /// <summary>When it last gained rage from being hit.</summary>
    public int HitRageMs = LongAgoMs;

    /// <summary>The target of its run of attacks on one enemy, and the length of that run.</summary>
    public int ChainTarget = Battle.Nobody;
    public int ChainStacks;

    /// <summary>Its one roll for losing its horse has been made.</summary>
    public bool HorseRolled;

    internal ExpertiseTable? Expertise;

    /// <summary>Its place in the battle's fighters.</summary>
    internal int Slot;

    /// <summary>Its place in its camp's roster, while it is on it.</summary>
    internal int RosterIndex;

    // Buff stores lent to fighters at their first buff and given back when their battle is let go, one stock for
    // each thread that fights battles. Most fighters of a map battle are never buffed, so a store made with each of
    // them was the largest share of what a battle allocated; a store made at the first buff made a step of the fight
    // allocate. A store's capacity changes nothing but how often it grows.
    [ThreadStatic]
    static Stack<List<Buff>>? spareBuffStores;

    // The most spare stores a thread keeps, enough for four battles of 500 v 500 buffed to the last fighter. A full
    // world's first minutes fight a thousand battles at once: once they have ended, the stores beyond these are left to
    // the collector rather than held for good.
    const int MostSpareBuffStores = 4096;

    // The store lent to it, kept for all its buffs until its battle gives it back.
    List<Buff>? buffStore;
    WeaponMods? itemMods;
    bool itemModsKnown;

    public bool CanAct => !IsDoor && Def.Attack > 0;
    public bool OccupiesCells => !IsTower && !OnWall;
    public WeaponMods? Mods => Carries ? Army?.Mods : ItemMods;

    internal bool IsStructure => IsDoor || IsTower;
    internal bool IsHurt => Hp < MaxHp;
    internal bool BelowHalf => Hp * 2 < MaxHp;
    internal bool IsStriking => Act is Act.Swinging or Act.Casting;
    internal int HealthPerMille => (int)(Hp * 1000L / Math.Max(1, MaxHp));

    /// <summary>The weapon modifiers of the rules that pass over heroes.</summary>
    internal WeaponMods? SoldierMods => Hero == null ? Mods : null;

    WeaponMods? ItemMods
    {
        get
        {
            if (Gear != null && !itemModsKnown)
            {
                itemMods = World.PieceMods(Gear, false);
                itemModsKnown = true;
            }
            return itemMods;
        }
    }

    internal bool BelowTenths(int tenths) => Hp * 10 < MaxHp * tenths;

    /// <summary>Whether it is a hero whose own loadout has the Expertise.</summary>
    internal bool Has(int expertise) => Hero != null && Hero.Loadout.Has(expertise);

    /// <summary>A hero's value of a passive skill at its rank; 0 when it has not learned it.</summary>
    internal int Passive(int skill) => Hero?.PassiveValue(skill) ?? 0;

    internal List<Buff> StartBuffs()
    {
        if (buffStore == null && spareBuffStores?.TryPop(out List<Buff>? spare) == true)
            buffStore = spare;
        buffStore ??= new List<Buff>(UsualBuffs);
        buffStore.Clear();
        return Buffs = buffStore;
    }

    /// <summary>Gives its buff store back to this thread's stock; it then reads as never buffed.</summary>
    internal void GiveBackBuffs()
    {
        Buffs = null;
        if (buffStore == null)
            return;
        spareBuffStores ??= new Stack<List<Buff>>();
        if (spareBuffStores.Count < MostSpareBuffStores)
            spareBuffStores.Push(buffStore);
        buffStore = null;
    }
}
