namespace Qarn.Client;

/// <summary>One line of like soldiers in a test troop.</summary>
public sealed class TestUnit
{
    public int kind = 3101;

    /// <summary>Clamped to the kind's levels when the battle is built.</summary>
    public int level = 1;
    public int count = 5;

    /// <summary>Honoured only for kinds that can ride.</summary>
    public bool horse;

    public TestUnit Copy() => (TestUnit)MemberwiseClone();
}

/// <summary>One army of a side: its unit lines, led by a hero or none, with an exclusive weapon or none.</summary>
public sealed class TestTroop
{
    /// <summary>Their indexes are what <see cref="TestPlace.unit"/> points at.</summary>
    public List<TestUnit> units = [];

    /// <summary>A class hero's id; 0 is none.</summary>
    public int hero;

    /// <summary>0 is the plain class hero.</summary>
    public int portrait;
    public int heroLevel = 1;
    public int heroTier = 1;

    /// <summary>The unit kind that the exclusive weapon is made for; 0 is none.</summary>
    public int weapon;
    public int weaponTier = 2;
    public int weaponSeed = 1;

    /// <summary>An index into <see cref="Qarn.Sim.World.FormNames"/>, for a side that takes the game's formations.</summary>
    public int gameFormation = 2;

    /// <summary>Soldiers, the hero not counted.</summary>
    public int Units => units.Sum(unit => unit.count);

    public TestTroop Copy()
    {
        var copy = (TestTroop)MemberwiseClone();
        copy.units = [.. units.Select(unit => unit.Copy())];
        return copy;
    }
}

/// <summary>A soldier or hero set down by hand, in its side's own frame.</summary>
public sealed class TestPlace
{
    public int troop;

    /// <summary>-1 is the troop's hero.</summary>
    public int unit;
    public int q;
    public int r;

    public TestPlace Copy() => (TestPlace)MemberwiseClone();
}

/// <summary>One side of a test battle.</summary>
public sealed class TestSide
{
    public List<TestTroop> troops = [];

    /// <summary>In the order they were made: the earliest stay when there are too many.</summary>
    public List<TestPlace> placed = [];

    /// <summary><see cref="BattleTest.FormPlaced"/> or <see cref="BattleTest.FormGame"/>.</summary>
    public int formation;

    /// <summary>A formation hold's mode; 0 lets the placed block fight at once.</summary>
    public int hold = 2;
    public int holdSeconds = 10;
    public int holdMin = 5;

    /// <summary>An index into the battle screen's target priorities.</summary>
    public int priority;

    /// <summary>0 the game's looks, 1 the sample pack, 2 the signed-in player's own.</summary>
    public int skins;

    /// <summary>The defenders are a plot's garrison and fight at double hit points.</summary>
    public bool garrison;

    /// <summary>The defender's rangers and mages take the wall's posts first.</summary>
    public bool wallTop = true;

    /// <summary>Soldiers, the heroes not counted.</summary>
    public int Units => troops.Sum(troop => troop.Units);

    public TestSide Copy()
    {
        var copy = (TestSide)MemberwiseClone();
        copy.troops = [.. troops.Select(troop => troop.Copy())];
        copy.placed = [.. placed.Select(place => place.Copy())];
        return copy;
    }
}

/// <summary>A whole test: the field, its conditions and both sides.</summary>
public sealed class TestSetup
{
    public string name = "";
    public int field;
    public int wallLevel = 1;
    public int doorLevel = 1;

    /// <summary>Negative is as many as the field would have.</summary>
    public int guards = -1;

    /// <summary>The tile design of a designed field.</summary>
    public string design = "";

    /// <summary>The attacker's edge; the defender holds the middle.</summary>
    public int edge = 1;
    public int weather;

    /// <summary>Of the battle's dice and the field's obstacles; below 2 it acts as 1.</summary>
    public int seed = 1;

    /// <summary>0 or less is worked out from the set-up.</summary>
    public int radius;
    public TestSide attacker = BattleTest.DefaultSide(attacking: true);
    public TestSide defender = BattleTest.DefaultSide(attacking: false);

    public TestSetup Copy()
    {
        var copy = (TestSetup)MemberwiseClone();
        (copy.attacker, copy.defender) = (attacker.Copy(), defender.Copy());
        return copy;
    }
}
