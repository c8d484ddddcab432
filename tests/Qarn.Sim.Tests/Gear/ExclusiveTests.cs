/*
 * Fixes the numbers and texts of exclusive weapons: how effects are rolled from a seed, raised by
 * repair, moved by smelting, applied to a unit, described and saved. Effects are a flat list of
 * pairs, a kind followed by its value, and nearly everything here reads or builds such a list.
 * Weapons made by SmithExclusives use the same list, but with codes packed into the values. Each
 * test stands alone and calls static methods on data that it builds itself.
 */
namespace Qarn.Sim.Tests;

public class ExclusiveTests
{
    /// <summary>
    /// count is the number of pairs, so 3 gives six numbers and 0 an empty list. With seed 0 the
    /// kinds are the same at tiers 1 and 4, while the values double from 36 and 35 to 72 and 70.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, new[] { 4, 36, 3, 35 })]
    [InlineData(4, 2, 0, new[] { 4, 72, 3, 70 })]
    [InlineData(1, 2, 42, new[] { 2, 73, 8, 114 })]
    [InlineData(2, 3, 42, new[] { 2, 93, 8, 75, 1, 95 })]
    [InlineData(2, 0, 42, new int[0])]
    public void ASeedAlwaysRollsTheSameEffects(int tier, int count, int seed, int[] effects) =>
        Assert.Equal(effects, Exclusives.RollEffects(tier, count, seed));

    /// <summary>
    /// Two different seeds have to give one and the same roll; the numbers themselves are not
    /// pinned.
    /// </summary>
    [Fact]
    public void TheSeedOfTheZeroStateStillRolls() =>
        Assert.Equal(Exclusives.RollEffects(1, -1708018488), Exclusives.RollEffects(1, -1952021129));

    [Fact]
    public void WhateverIsRolledPassesTheTestOfShape() =>
        Assert.All(
            Enumerable.Range(0, 200),
            seed => Assert.True(Exclusives.CouldBeRolled(Exclusives.RollEffects(4, count: 15, seed)))
        );

    [Fact]
    public void TheUnluckiestPlayerStillReachesChosen()
    {
        // The exact price of the worst luck: 5 for the first repair, then 4 tries at 5, 8 at 8 and
        // 15 at 12, which is 269 in all.
        var record = new ExclusiveRecord { Fragments = 5 + 4 * 5 + 8 * 8 + 15 * 12 };

        string? why = null;
        // Drawing n - 1 is the highest draw each time, so only the guarantee after repeated
        // failures lets the tier rise. Repair returns null while it goes on and a reason once it
        // stops.
        while (why is null)
            why = Exclusives.Repair(record, n => n - 1);

        // Nothing is left over, and the 27 redraws are the tries after the first repair.
        Assert.Equal(("already Chosen", 0, 4 + 8 + 15), (why, record.Fragments, record.Redraws));
        Assert.Equal(82500, Exclusives.ChanceNow(new ExclusiveRecord { Tier = 1, Pity = 3 }));
    }

    /// <summary>
    /// from picks the pair of the source and slot the place in the target. From tier 1 to 2 a value
    /// grows by a quarter: 40 becomes 50 and 60 becomes 75. In the second row kind 3 is already in
    /// the other slot, so it is replaced there and slot 0 stays as it was. The remaining rows, with
    /// a tier or index out of range, leave the target unchanged; doubling int.MaxValue would wrap
    /// to -2, so the range check must not be misled by that.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 0, 0, new[] { 5, 50, 3, 40 })]
    [InlineData(1, 2, 1, 0, new[] { 1, 50, 3, 75 })]
    [InlineData(5, 2, 0, 0, new[] { 1, 50, 3, 40 })]
    [InlineData(1, 5, 0, 0, new[] { 1, 50, 3, 40 })]
    [InlineData(1, 2, int.MaxValue, 0, new[] { 1, 50, 3, 40 })]
    [InlineData(1, 2, 0, 2, new[] { 1, 50, 3, 40 })]
    public void SmeltingMovesOnePairAndNeverDoublesAKind(
        int sourceTier,
        int targetTier,
        int from,
        int slot,
        int[] result
    ) => Assert.Equal(result, Exclusives.Smelt([1, 50, 3, 40], targetTier, [5, 40, 3, 60], sourceTier, from, slot));

    [Fact]
    public void AWeaponStrengthensItsCarrier()
    {
        // Hp, attack and velocity are set here, so a change of those in the table does not move
        // the results. Range and hit time still come from the table.
        PawnDef ranger = PawnTable.Get(UnitKind.Ranger, 0)!.With(hp: 300, attack: 10, velocity: 80);
        var weapon = new ExclusiveGear
        {
            Id = UnitKind.Ranger,
            Tier = 2,
            Effects = [1, 50, 3, 40],
        };

        PawnDef armed = Exclusives.Boost(ranger, weapon);

        Assert.Equal((330, 11, 83, 5, 420), (armed.Hp, armed.Attack, armed.Velocity, armed.Range, armed.HitMs));
    }

    /// <summary>
    /// The carrier is a Reaver with a Barbarian's weapon, so it is the line that counts and not the
    /// exact unit. The bonus needs both tier 4 and a target that the line counters.
    /// </summary>
    [Theory]
    [InlineData(4, UnitKind.Mage, 350)]
    [InlineData(4, UnitKind.Knight, 0)]
    [InlineData(3, UnitKind.Mage, 0)]
    public void OnlyAChosenWeaponAddsToItsLinesCounter(int tier, int target, int bonus)
    {
        var weapon = new ExclusiveGear { Id = UnitKind.Barbarian, Tier = tier };
        Assert.Equal(
            bonus,
            Exclusives.CounterBonus(weapon, PawnTable.Get(UnitKind.Reaver, 1), PawnTable.Get(target, 1))
        );
    }

    [Theory]
    [InlineData(UnitKind.Barbarian, 1, null)]
    [InlineData(UnitKind.Barbarian, 4, "+20% damage, and a kill heals 8% HP")]
    [InlineData(UnitKind.Crusader, 3, "blows splash 20% onto neighbours, slows 15% for 2 s")]
    [InlineData(UnitKind.Skullcrusher, 3, "+10% chance to stun, 0.5 s longer")]
    [InlineData(UnitKind.Sorcerer, 3, "wild rolls 90-170%, 20% chance of a 180% blow")]
    [InlineData(
        UnitKind.Sniper,
        4,
        "reach +1, 15% chance of a 200% blow, and double damage in its first 3 s on the field"
    )]
    public void SpecialsAreDescribed(int kind, int tier, string? text) =>
        Assert.Equal(text, Exclusives.SpecialText(kind, tier));

    [Fact]
    public void ASmithWeaponIsReadBackFromItsCodes()
    {
        ExclusiveGear weapon = SmithExclusives.Make(UnitKind.Barbarian, study: 8, extra: 0, merge1: 100180, merge2: 0);
        WeaponMods mods = Exclusives.Mods(weapon);

        // Code 20 holds the study plus one, so 8 is stored as 9. Code 21 holds the extra as stat
        // times 10000 plus tenths of a percent: 30080 is stat 3 at 8%. Code 22 holds the id of the
        // merged piece, and a merge of 0 adds no pair.
        Assert.Equal([20, 9, 21, 30080, 22, 100180], weapon.Effects);
        // The bonus is 80 from the extra and 60 from the merged sword, which also brings the 40 of
        // crit.
        Assert.Equal((400, 80 + 60, 40), (mods.Splash, mods.Bonus, mods.Crit));
        // The unit's own 12, then 40 from the weapon and 10 from the merged sword.
        Assert.Equal(12 + 40 + 10, Exclusives.Boost(PawnTable.Get(UnitKind.Barbarian, 0)!, weapon).Attack);
        Assert.Equal(
            "Study 8/8  ·  ATK +40  ·  Cleave: each hit also strikes beside the target for 40%  ·  extra: Attack +8%  ·  merged: Iron Sword",
            SmithExclusives.Words(weapon)
        );
    }

    [Fact]
    public void SomeFixedEffectsChangeTheUnitItself()
    {
        Assert.Equal(320, Armed(UnitKind.Hoplite, extra: 1).Hp);
        // Integer division drops the fraction: 431.6 becomes 431.
        Assert.Equal(520 * 830 / 1000, Armed(UnitKind.Wizard, extra: 2).HitMs);

        static PawnDef Armed(int kind, int extra) =>
            Exclusives.Boost(PawnTable.Get(kind, 0)!, SmithExclusives.Make(kind, 8, extra, 0, 0));
    }

    /// <summary>
    /// 990050 names stat 99, which does not exist. The value is still readable, so only the name
    /// turns into a question mark.
    /// </summary>
    [Fact]
    public void AnUnknownExtraStatIsShownAsUnknown() =>
        Assert.EndsWith(
            "extra: ? +5%",
            SmithExclusives.Words(new ExclusiveGear { Id = 3101, Effects = [20, 1, 21, 990050] })
        );

    [Fact]
    public void ASavedWeaponIsReadBackUnlessItsCountIsFalse()
    {
        var weapon = new ExclusiveGear
        {
            Id = 3102,
            Tier = 3,
            Effects = [1, 50],
        };
        var stream = new MemoryStream();
        ExclusiveGear.Write(new BinaryWriter(stream), weapon);
        byte[] saved = stream.ToArray();
        Assert.Equivalent(weapon, Read());

        // The count is a little-endian int at bytes 9 to 12, after one byte and two ints, so byte
        // 12 is its highest. Setting it to 0x7F turns a count of 2 into more than two billion,
        // which must be refused. A new field written before the count would move this offset.
        const int TopOfCount = 12;
        saved[TopOfCount] = 0x7F;
        Assert.Throws<InvalidDataException>(Read);

        // Reads whatever saved holds at the time of the call, so the second call sees the changed
        // byte.
        ExclusiveGear? Read() => ExclusiveGear.Read(new BinaryReader(new MemoryStream(saved)));
    }
}
