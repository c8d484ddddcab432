/*
 * Turns a number into a complete battle with a field, weather and two to four equipped armies.
 * Compose lays out the field, then creates and deploys each army, and last gives the holder its
 * policy. Hero, weather and kind of field follow from the number by arithmetic, and nearly
 * everything else is drawn from one Random seeded with it. The same number therefore gives the
 * same battle, but adding, removing or reordering a draw changes all that follows, so Compose
 * should be called once per instance.
 */
namespace Qarn.Sim.Tests;

/// <summary>Composes a battle from a number. Consecutive numbers take every hero, weather and kind of field in turn.</summary>
sealed class RandomBattle(int number)
{
    static readonly int[] ClassActives = [.. HeroKit.Skills.Where(skill => skill.Active).Select(skill => skill.Id)];
    static readonly int[] Kinds = [.. SoldierLines.Rows.Select(row => row.Id).Distinct()];
    static readonly PawnDef[] Others =
    [
        .. PawnTable.All.Concat(EraPawns.Rows).Where(row => row.Type != PawnType.Tower),
    ];

    readonly Random random = new(number);

    /// <summary>
    /// This many consecutive numbers give the first army each portrait and each active class skill
    /// once.
    /// </summary>
    public static int HeroKinds => HeroKit.Portraits.Length + ClassActives.Length;

    public Battle Compose()
    {
        Battle battle = Field();
        // The weather changes every three numbers, after each kind of field has had its turn, so
        // all pairs occur within 18. Number 20 gives 20 / 3 % 6 = 0 for the weather and 20 % 3 =
        // 2, a wall, for the field.
        battle.Weather = (WeatherLevel)(number / 3 % 6);
        int armies = random.Next(2, 5);
        for (int index = 0; index < armies; index++)
        {
            // Armies alternate between camps 1 and 2. Only the fourth may join the garrison
            // instead, and does so half the time.
            int camp = index == 3 && OneIn(2) ? World.GarrisonCamp : index % 2 + 1;
            // The first two armies always have a hero, 37 places apart in the cycle, so that
            // different heroes meet.
            HeroLoadout? hero = index < 2 || OneIn(2) ? Hero((number + 37 * index) % HeroKinds) : null;
            Deploy(battle, new Army(index + 1, camp, OneIn(3) ? [3, 8, 4] : null, hero), late: index > 1);
        }
        if (battle.HolderCamp >= 0)
            battle.GiveHolderPolicy(Policy());
        return battle;
    }

    bool OneIn(int count) => random.Next(count) == 0;

    T Any<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    Battle Field()
    {
        // Remainder 0 is an open field without a holder, 1 a door and 2 a wall, both held by camp
        // 1.
        bool open = number % 3 == 0;
        var battle = new Battle(random.Next(6, 10), open ? PlotKind.Den : PlotKind.Door, open ? -1 : 1, (uint)number);
        if (number % 3 == 1)
            battle.SetupDoor(PawnTable.Get(7001, 3)!, 30);
        if (number % 3 == 2)
            battle.SetupWall(30, Arena.Unit(UnitKind.Ranger, 2), random.Next(5), openSide: 1);
        if (OneIn(2))
            battle.Obstacles(Land.Wood, (uint)number);
        // The step is drawn anew each time, so slow cells lie 5 to 29 apart. Occupied cells are
        // passed over.
        for (int cell = 0; cell < battle.Grid.Count; cell += random.Next(5, 30))
        {
            if (battle.IsFree(cell))
                battle.SetTerrain(cell, Battle.Slow);
        }
        return battle;
    }

    HeroLoadout Hero(int index)
    {
        int portraits = HeroKit.Portraits.Length;
        // For a portrait the index minus the count is negative. Math.Max keeps the lookup valid,
        // and the value then goes unused.
        int active = ClassActives[Math.Max(0, index - portraits)];
        HeroLoadout hero =
            index < portraits
                ? Arena.Portrait(HeroKit.Portraits[index].Id)
                : HeroLoadout.Default(Heroes.All[active / 100 - 1]);
        if (index >= portraits)
            hero.Active = active;
        int heroClass = HeroKit.ClassOf(hero.HeroId);
        hero.Passives[1] = Any(HeroKit.SkillsOf(heroClass, active: false).Skip(1).ToList()).Id;
        hero.Job = Any(Jobs.JobsOf(HeroSkills.LineOf(heroClass)));
        (hero.Weapon, hero.Armour, hero.Trinket) = (random.Next(1, 5), random.Next(11, 16), random.Next(21, 27));
        hero.Expertise =
        [
            random.Next(501, 524),
            random.Next(541, 561),
            random.Next(601, 673),
            random.Next(10601, 10673),
        ];
        hero.Xp = random.Next(22000);
        return hero;
    }

    PolicyMods Policy() =>
        PolicyMods.From(
            (byte)random.Next(3),
            [.. Enumerable.Range(0, 28).Select(_ => OneIn(3) ? random.Next(1, 8) : 0)]
        );

    PawnDef Soldier() =>
        random.Next(10) switch
        {
            0 => Any(Others),
            1 => Monsters.Get(Any(Monsters.All).Id, random.Next(1, 3))!,
            _ => PawnTable.Get(Any(Kinds), random.Next(4, 11), mounted: OneIn(4))!,
        };

    int Piece() => Items.PieceId(random.Next(1, 29), random.Next(9), Items.NoGem);

    /// <summary>
    /// Needs at least one soldier, because the carrier and the exclusive gear are taken from
    /// soldiers[0].
    /// </summary>
    void Equip(Army army, List<PawnDef> soldiers)
    {
        army.Policy = OneIn(2) ? Policy() : null;
        army.Wild = OneIn(6);
        army.Wounded = [.. Some().Select(unit => (unit, random.Next(300, 1000)))];
        army.Seconds = [.. Some().Select(unit => (unit, Any(Kinds)))];
        army.Thirds = [.. Some().Select(unit => (unit, Any(Kinds)))];
        army.Gears = [.. Some().Select(unit => (unit, new[] { Piece(), Piece(), 99000 + random.Next(3) }))];
        army.Xps = [.. Some().Select(unit => (unit, random.Next(500)))];
        army.CarrierDef = soldiers[0];
        int tier = random.Next(1, 5);
        army.Exclusive = OneIn(3)
            ? SmithExclusives.Make(soldiers[0].Id, random.Next(9), random.Next(12), Piece(), 0)
            : new ExclusiveGear
            {
                Id = soldiers[0].Id,
                Tier = tier,
                Effects = Exclusives.RollEffects(tier, number),
            };

        // Each call draws again for every soldier, so the lists above are independent and one unit
        // may be wounded and also carry gear.
        IEnumerable<PawnDef> Some() => soldiers.Where(_ => OneIn(3));
    }

    void Deploy(Battle battle, Army army, bool late)
    {
        List<PawnDef> units = [.. Enumerable.Range(0, random.Next(6, 13)).Select(_ => Soldier())];
        // Equip runs before the hero joins the list, so the hero's own body never receives
        // soldiers' gear or wounds.
        Equip(army, units);
        if (army.Hero != null)
            units.Add(Heroes.Get(army.Hero.HeroId)!);

        // Edges 0 to 2 touch the open half of a wall battle.
        int edge = army.Camp == 1 ? 2 : 0;
        if (army.Camp == battle.HolderCamp && battle.WallSide != 0)
            battle.PlaceOnWall(army, [Arena.Unit(UnitKind.Hunter, 3)], respawns: false);
        if (OneIn(2))
        {
            int anchor = battle.Grid.EdgeCells(edge, 1)[0];
            army.Hold = new FormationHold
            {
                Mode = random.Next(1, 5),
                Advance = true,
                Anchor = battle.Grid.Cells[anchor],
            };
        }
        // A late army arrives at its edge after up to 20 seconds even if it has a formation to
        // hold. Only an army present from the start is placed directly in its hold, within two
        // steps of the anchor on each axis.
        if (late || army.Hold == null)
            battle.Arrive(army, units, edge, late ? random.Next(20_000) : 0);
        else
            units.ForEach(unit => battle.PlaceInHold(army, unit, new Hex(random.Next(-2, 3), random.Next(-2, 3))));
    }
}
