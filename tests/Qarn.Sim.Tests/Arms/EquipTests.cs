/*
 * Checks how pieces, second weapons and exclusive weapons are put on, moved and taken off, and
 * what they do to a unit's row. The tests work on the inherited world, realm and troop, mostly
 * through the helpers Equip and PutOn, which issue commands. A null answer means that the order
 * was carried out; any other answer is the reason for refusing it. Many tests therefore look at
 * the troop or the stores as well, to see that nothing was lost, made or paid for wrongly.
 */
namespace Qarn.Sim.Tests;

public class EquipTests : Smithy
{
    [Fact]
    public void ChangingPiecesNeitherLosesNorMakesAny()
    {
        (realm.Armoury[IronSword], realm.Armoury[LeatherCap]) = (1, 1);

        Assert.Null(Equip("w1", unit: 1, IronSword));
        Assert.Equal("it carries that already", Equip("w1", unit: 1, IronSword));
        // The one sword is on w1 by now, so the armoury has none left for w2.
        Assert.Equal("none in the armoury: forge one at the Blacksmith", Equip("w2", unit: 1, IronSword));
        Assert.Null(Equip("w1", unit: 1, LeatherCap));
        // Gear holds three numbers for each unit, so slot w1 of unit 1 is at index 1 * 3 + 0 = 3.
        // The sword that the cap replaced goes back to the armoury.
        Assert.Equal([0, 0, 0, LeatherCap, 0, 0, 0, 0, 0], troop.Gear);
        Assert.Null(Equip("w1", unit: 1, 0));
        // When the last piece comes off, the array itself goes, rather than staying as nine zeros.
        Assert.Null(troop.Gear);
        Assert.Equal((1, 1), (world.InStore(0, IronSword), world.InStore(0, LeatherCap)));
    }

    /// <summary>
    /// Each row breaks one rule. Slots count from 1 here, and the smith is at level 7, one short of
    /// what Weapon 2 needs.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, IronSword, "not your troop")]
    [InlineData(0, -1, 1, IronSword, "no such unit")]
    [InlineData(0, 0, 3, IronSword, "no such slot: Weapon 1 or Weapon 2")]
    [InlineData(0, 0, 1, 3102, "not a piece the Blacksmith forges")]
    [InlineData(0, 2, 1, IronSword, "machines carry no pieces")]
    [InlineData(0, 0, 2, IronSword, "Weapon 2 opens at Blacksmith level 8")]
    [InlineData(0, 0, 1, 0, "nothing to take off")]
    public void APieceCanBeRefused(int player, int unit, int slot, int id, string why)
    {
        SetSmithLevel(7);
        realm.Armoury[IronSword] = 1;

        Assert.Equal(why, world.EquipGear(player, troop.Id, unit, slot, id));
        Assert.Equal(1, world.InStore(0, IronSword));
    }

    [Fact]
    public void AShooterMayTakeAMeleeWeaponAndBasicOnesAreFree()
    {
        Assert.Equal("a second weapon of its own line", world.EquipSecond(0, troop.Id, unit: 0, UnitKind.Ranger));
        Assert.Null(world.EquipSecond(0, troop.Id, unit: 1, UnitKind.Knight));
        Assert.Null(Equip("2", unit: 1, 0));
        Assert.Null(troop.Second);
        // The armoury was never stocked and stays empty: a basic weapon is neither taken from it
        // nor returned to it.
        Assert.Empty(realm.Armoury);

        PawnDef ranger = troop.Troops[1];
        PawnDef drawn = World.MeleeOf(ranger, UnitKind.Knight)!;
        Assert.Equal((ranger.Hp, 6, 1, false), (drawn.Hp, drawn.Attack, drawn.Range, drawn.IsRanged));
        // The second weapon leaves the shooter's own row as it was; the row for close combat comes
        // from MeleeOf.
        Assert.Same(ranger, World.WithSecond(ranger, UnitKind.Knight));
    }

    [Fact]
    public void GearFollowsItsUnitToAnotherTroop()
    {
        troop.Gear = [IronSword, 0, 99001, 0, LeatherCap, 0, 0, 0, 0];
        troop.Third = [UnitKind.Reaver, 0, 0];
        var other = new WorldArmy();
        other.Troops.AddRange(troop.Troops[1], troop.Troops[0]);
        // MoveGear expects the unit to have left the old list already and to stand last in the new
        // one. The index 0 passed below is its place before the removal, by which its old gear is
        // found.
        troop.Troops.RemoveAt(0);

        World.MoveGear(troop, unit: 0, other);

        // The old troop keeps two units and so six numbers, with the cap still on what was unit 1.
        // In the other troop the moved unit is at index 1, so its three numbers start at index 3.
        Assert.Equal([0, LeatherCap, 0, 0, 0, 0], troop.Gear);
        Assert.Null(troop.Third);
        Assert.Equal([0, 0, 0, IronSword, 0, 99001], other.Gear);
        Assert.Equal([0, UnitKind.Reaver], other.Third);
    }

    [Fact]
    public void HorseAndPiecesGoIntoTheRow()
    {
        const int Dagger = 100380;
        PawnDef rider = PawnTable.Get(UnitKind.Knight, 0, mounted: true)!;

        PawnDef armed = World.WithGear(rider, [Dagger, LeatherCap, World.HorseMark + World.HorseHigh]);

        // Integer division cuts each step: health is 291 * 1020 / 1000 = 296, plus 20 makes 316,
        // and the swing is 720000 / 1060 = 679 ms. The share is applied to health before the fixed
        // bonus.
        Assert.Equal(
            (140, 291 * 1020 / 1000 + 20, 6 + 10, 720 * 1000 / 1060),
            (armed.Velocity, armed.Hp, armed.Attack, armed.SwingMs)
        );
        Assert.Equal((20 + 50, 10 + 30), World.GearDefence([102200, 102600, 90210, 90310]));
        // Gear that changes nothing in the row gives back the same object, not an equal copy.
        Assert.Same(rider, World.WithGear(rider, [102200, 0, 0]));
    }

    [Fact]
    public void TheCarrierOfAForgedWeaponGivesUpTheRestAndTheWeaponIsNeverLost()
    {
        ExclusiveGear forged = SmithExclusives.Make(UnitKind.Ranger, 0, SmithSlot.NoExtra, 0, 0);
        realm.ExclusiveStore.Add(forged);
        troop.Gear = [0, 0, 0, IronSword, 0, 99001, 0, 0, 0];

        Assert.Equal(
            "only a unit of the Ranger line can carry it",
            world.WearExclusive(0, troop.Id, index: 0, unit: 0)
        );
        // With c at -1 no unit is named, and the weapon ends up on unit 1, the ranger. Its sword
        // comes off, but the number in its third slot stays.
        Assert.Null(world.Do(CommandKind.WearExclusive, troop.Id, b: 0, c: -1));
        Assert.Equal([0, 0, 99001], World.GearsOf(troop, 1)!);
        Assert.Equal("it carries the exclusive weapon, which fights alone", Equip("w1", unit: 1, IronSword));
        Assert.Equal("a weapon of your Blacksmith's is not recast", world.RecastExclusive(0, troop.Id, seed: 1));

        // Putting on another weapon sends the forged one back to the store as the same object, and
        // the troop no longer counts as carrying a forged one.
        Assert.Null(PutOn("1,50"));
        Assert.Same(forged, Assert.Single(realm.ExclusiveStore));
        Assert.Equal((0, false), (troop.ExclusiveUnit, troop.ExclusiveForged));
    }

    /// <summary>
    /// Effects are read in pairs, so "1,50" is accepted elsewhere while "1,50,3" leaves a number
    /// without a partner. Values of -5 and 161 are refused for the same effect.
    /// </summary>
    [Theory]
    [InlineData("1,50,3")]
    [InlineData("20,9")]
    [InlineData("1,-5")]
    [InlineData("1,161")]
    [InlineData("1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1,1")]
    public void EffectsThatNoRollGivesAreRefused(string effects)
    {
        Assert.Equal("no weapon has such effects", PutOn(effects));
        Assert.Null(troop.Exclusive);
    }

    /// <summary>
    /// A source is one number followed by pairs. The sound one turns the weapon's second pair from
    /// 3,40 into 6,50 for 120 iron; a refused one costs nothing and leaves both pairs alone.
    /// </summary>
    [Theory]
    [InlineData("1,5,40,6,40", null, 120, new[] { 1, 50, 6, 50 })]
    [InlineData("1,5", "nothing to smelt", 0, new[] { 1, 50, 3, 40 })]
    [InlineData("5,5,40,6,40", "nothing to smelt", 0, new[] { 1, 50, 3, 40 })]
    [InlineData("1,5,40,6,99999", "nothing to smelt", 0, new[] { 1, 50, 3, 40 })]
    public void SmeltingIsPaidForOnlyWithASoundSource(string source, string? why, int iron, int[] effects)
    {
        PutOn("1,50,3,40");

        Assert.Equal(why, world.Do(CommandKind.Smelt, troop.Id, c: 11, s: source));
        Assert.Equal(iron, Spent(Res.Iron));
        Assert.Equal(effects, troop.Exclusive!.Effects);
    }

    [Fact]
    public void AWeaponBeingMendedWaits()
    {
        // The 30.5 s left are rounded up to 31 in the answer. The weapon is free at the very
        // millisecond it is due, not one later.
        realm.ExclusiveMend.Add((UnitKind.Berserker, world.TimeMs + 30500));
        Assert.Equal("that weapon is being mended (31 s)", PutOn(""));
        world.TimeMs += 30500;
        Assert.Null(PutOn(""));
    }

    /// <summary>
    /// The slot is "w1" or "w2" for a piece and "2" for the second weapon; an id of 0 takes off
    /// what is there.
    /// </summary>
    string? Equip(string slot, int unit, int id) => world.Do(CommandKind.Equip, troop.Id, unit, id, slot);

    /// <summary>
    /// Asks for the Berserker's weapon whatever the effects, so a test that blocks it must use that
    /// same id.
    /// </summary>
    string? PutOn(string effects) => world.Do(CommandKind.Exclusive, troop.Id, UnitKind.Berserker, c: 2, effects);
}
