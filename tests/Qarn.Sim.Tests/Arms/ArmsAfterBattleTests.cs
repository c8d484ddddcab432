/*
 * Checks what a battle does to the arms of the fallen by predicting the random rolls. A test
 * copies the world with RoundTrip before the battle is settled, draws from the copy what
 * ArmsAfterBattle should draw from the world, and compares the outcome. The inherited world, troop
 * and realm are joined to the battle through field, whose fighters Fallen places.
 */
namespace Qarn.Sim.Tests;

public class ArmsAfterBattleTests : Smithy
{
    readonly WorldBattle field = new() { Battle = new Battle(radius: 8, default, holderCamp: 2, seed: 1) };
    readonly Army side = new(id: 1, camp: 1, priority: null, hero: null);

    /// <summary>
    /// Ties the battle's side to the inherited troop, which a field initializer could not refer to.
    /// </summary>
    public ArmsAfterBattleTests() => field.Sides.Add(side, troop);

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void EveryPieceAndHorseIsRolledForInTurn(int winner)
    {
        const int Riders = 40;
        World twin = world.RoundTrip();
        // One piece roll and then one horse roll for each rider, in that order; the empty gear
        // slots draw nothing. ToList is needed, since each later Count would otherwise draw new
        // numbers from the twin.
        var rolls = Enumerable.Range(0, Riders).Select(_ => (Piece: twin.Rand(100), Horse: twin.Rand(100))).ToList();
        for (int rider = 0; rider < Riders; rider++)
            Fallen(PawnTable.Get(UnitKind.Reaver, 1, mounted: true)!).Gear = [0, IronSword, 0];

        world.ArmsAfterBattle(field, winner);

        Assert.Equal(rolls.Count(roll => roll.Piece < 30), field.Dropped);
        Assert.Equal(rolls.Count(roll => roll.Piece >= 50), world.ToRepair(0, IronSword));
        // A piece roll of 30 to 49 is in neither count above, but its sword must still turn up in
        // this total.
        Assert.Equal(Riders, field.Dropped + field.Broken + field.SentHome);
        Assert.Equal(winner == 1 ? field.Dropped : 0, world.InStore(1, IronSword));
        Assert.Equal(rolls.Count(roll => roll.Horse < 70), realm.Horses);
        Assert.Equal(Riders - realm.Horses, field.HorsesDied);
    }

    [Fact]
    public void NothingIsDrawnForAPlainSoldierOrWhileACarrierLives()
    {
        troop.Exclusive = new ExclusiveGear { Id = UnitKind.Berserker, Tier = 1 };
        Fallen(troop.Troops[0]).Carries = true;
        Fighter survivor = Fallen(troop.Troops[0]);
        (survivor.Carries, survivor.Dead) = (true, false);
        // Saved after the troop and fighters are set up, so a difference can come only from
        // ArmsAfterBattle.
        byte[] before = world.Save();

        world.ArmsAfterBattle(field, winner: 1);

        Assert.Equal(before, world.Save());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallenCarriersWeaponIsGoneThreeTimesInTen(bool forged)
    {
        World twin = world.RoundTrip();
        Fallen(troop.Troops[0]).Carries = true;
        for (int battle = 0; battle < 20; battle++)
        {
            (troop.Exclusive, troop.ExclusiveForged) = (
                new ExclusiveGear { Id = UnitKind.Berserker, Tier = 1 },
                forged
            );
            // Each battle takes the weapon off the troop, so it is given anew above, and the
            // records of the last battle are emptied to let the counts start from zero.
            realm.ExclusiveStore.Clear();
            realm.ExclusivesLost.Clear();
            // One draw a battle, forged or not, keeps the twin in step: 29 loses the weapon, 30
            // keeps it.
            bool gone = twin.Rand(100) < 30;

            world.ArmsAfterBattle(field, winner: 1);

            Assert.Null(troop.Exclusive);
            Assert.Equal(forged && !gone ? 1 : 0, realm.ExclusiveStore.Count);
            string blocked = gone
                ? "that weapon was lost in battle in this world"
                : "that weapon is being mended (600 s)";
            Assert.Equal(forged ? null : blocked, world.ExclusiveBlocked(0, UnitKind.Berserker));
        }
    }

    /// <summary>
    /// The number of fighters so far serves as the cell, so each one gets a cell of its own.
    /// </summary>
    Fighter Fallen(PawnDef unit)
    {
        Fighter fighter = field.Battle.Place(side, unit, cell: field.Battle.Fighters.Count);
        fighter.Dead = true;
        return fighter;
    }
}
