/*
 * Wraps one Battle and two opposing armies, so that a test can place fighters by hex coordinates,
 * run the clock and inspect the result. The static helpers make units and hero loadouts and carry
 * a battle to bytes and back. Nothing stands on the field until Put or PutHero is called.
 */
namespace Qarn.Sim.Tests;

/// <summary>A small open field with two armies, for setting a scene by hand.</summary>
sealed class Arena(int radius = 6, PlotKind kind = PlotKind.Den, int holder = -1, uint seed = 5)
{
    public readonly Battle Battle = new(radius, kind, holder, seed);
    public readonly Army Red = new(1, 1, null, null);
    public readonly Army Blue = new(2, 2, null, null);

    public static PawnDef Unit(int kind, int level = 0) => PawnTable.Top(kind, level)!;

    /// <summary>A bandit that neither moves nor strikes, and that no restraint knows.</summary>
    public static PawnDef Dummy(int hp = 1000) =>
        new(4201, 1, "Dummy", PawnType.Cateran, 0, 5, hp, 0, 1, 0, 0, 0, 0, [], [], false);

    public static HeroLoadout Portrait(int id, int level = 1)
    {
        // Class counts from 1 and Heroes.All from 0, hence the minus one.
        HeroLoadout hero = HeroLoadout.Default(Heroes.All[HeroKit.GetPortrait(id)!.Class - 1]);
        hero.PortraitId = id;
        hero.Tier = 1;
        // The hero gets the experience listed for the level, and an empty Expertise in place of
        // the default.
        hero.Xp = HeroKit.LevelXp[level];
        hero.Expertise = [];
        return hero;
    }

    public static HeroLoadout Knows(params int[] expertise)
    {
        HeroLoadout hero = HeroLoadout.Default(Heroes.Knight);
        hero.Expertise = expertise;
        return hero;
    }

    public static byte[] Save(Battle battle)
    {
        using var stream = new MemoryStream();
        battle.WriteTo(new BinaryWriter(stream));
        return stream.ToArray();
    }

    public static Battle Load(byte[] bytes, int version = World.SaveVersion)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        Battle battle = Battle.ReadFrom(reader, version);
        // Bytes left over would mean that WriteTo and ReadFrom disagree about the format, even if
        // the battle looked right.
        Assert.Equal(0, reader.BytesLeft());
        return battle;
    }

    public int Cell(int q, int r = 0) => Battle.Grid.IndexOf(new Hex(q, r));

    public Fighter Put(Army army, PawnDef unit, int q, int r = 0) => Battle.Place(army, unit, Cell(q, r));

    public Fighter PutHero(Army army, HeroLoadout hero, int q, int r = 0)
    {
        army.Hero = hero;
        return Put(army, Heroes.Get(hero.HeroId)!, q, r);
    }

    /// <summary>
    /// The damage equals the fighter's present Hp, so the blow is sized to what is left after
    /// earlier wounds.
    /// </summary>
    public void Kill(Fighter fighter, int byCamp = 0) => Battle.Strike(0, byCamp, fighter, fighter.Hp, false, false);

    public void RunTo(int timeMs)
    {
        // Time moves in whole ticks and may pass timeMs slightly. It stops short if the battle
        // ends first.
        while (Battle.TimeMs < timeMs && !Battle.Over)
            Battle.Tick();
    }
}
