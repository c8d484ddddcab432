using Qarn.Server;

namespace Qarn.Sim.Tests;

/// <summary>
/// The battles of a tick are stepped side by side on the world server's threads: every world must end as when they are
/// stepped one after another, tick for tick. Two copies of one world tick together, one each way, and their hashes are
/// compared after every tick.
/// </summary>
// Alone, so that no other test holds the threads and every round of battles here is stepped side by side.
[Collection(AloneCollection.Alone)]
public sealed class BattleRoundTests
{
    /// <summary>Newcomers' first threats: hundreds of battles at once, ending every tick.</summary>
    [Theory]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    public void A_full_worlds_first_battles_end_as_when_stepped_in_turn(uint seed)
    {
        World Make()
        {
            World world = ShippedMap.WithBots(ShippedMap.SharedBots, seed, map: ShippedMap.Shared);
            for (int joined = 0; joined < 100 && ShippedMap.JoinBot(world) >= 0; joined++) { }
            return world;
        }

        var (mostBattles, _) = TickTogether(Make(), Make(), ticks: 1500);

        Assert.InRange(mostBattles, 100, int.MaxValue);
    }

    /// <summary>
    /// Armies that wait for room on battlefields, among many battles without a queue: those who fall make room, and
    /// the waiting ones come in, between the ends of other battles of the same tick.
    /// </summary>
    [Fact]
    public void Armies_waiting_to_enter_come_in_as_when_the_battles_step_in_turn()
    {
        var together = new Crowd().World;

        var (mostBattles, admitted) = TickTogether(together, new Crowd().World, ticks: 900);

        Assert.InRange(mostBattles, 40, int.MaxValue);
        Assert.InRange(admitted, 3, int.MaxValue);
        Assert.Empty(together.Battles);
    }

    /// <summary>
    /// A step that fails, on whichever thread it ran, fails the world's tick; the threads are left free and step the
    /// battles of the next tick side by side again.
    /// </summary>
    [Fact]
    public void A_failing_step_fails_the_tick_and_the_next_tick_steps_side_by_side_again()
    {
        World world = new Crowd().World;
        world.BattleSteps = BattleCrew.Shared;
        while (world.Battles.Count < 40)
            world.Tick();
        List<Fighter> broken = world.Battles[world.Battles.Count / 2].Battle.Fighters;
        broken.Add(null!);

        Assert.Throws<NullReferenceException>(world.Tick);

        broken.RemoveAt(broken.Count - 1);
        int roundsBefore = BattleCrew.Shared.RoundsTogether;
        world.Tick();
        Assert.InRange(BattleCrew.Shared.RoundsTogether - roundsBefore, 1, int.MaxValue);
    }

    /// <summary>
    /// A helper reads its ticket for the eleventh battle of a round of forty and loses its core: the caller steps the
    /// other thirty and the round ends without waiting for it. The helper comes back only once the caller has taken
    /// every battle of the next round, of ten; the place it read is the next round's end, and it must take nothing.
    /// Each battle is stepped once in each round, as when they are stepped in turn.
    /// </summary>
    [Fact]
    public void A_helper_that_comes_back_in_the_next_round_takes_no_battle_of_it()
    {
        const int First = 40;
        const int Second = 10;
        var together = new Crowd().World;
        var inTurn = new Crowd().World;
        while (together.Battles.Count < First)
        {
            together.Tick();
            inTurn.Tick();
        }
        var crew = new BattleCrew(helpers: 1);
        var held = new ManualResetEventSlim();
        var letGo = new ManualResetEventSlim();
        var back = new ManualResetEventSlim();
        int round = 1;
        crew.TicketRead = (helping, place) =>
        {
            // A failed check on a helper's thread would end the process: the helper only waits, and the caller checks.
            if (helping && round == 1 && place == Second && !held.IsSet)
            {
                held.Set();
                letGo.Wait(TimeSpan.FromSeconds(10));
            }
            else if (helping && letGo.IsSet)
                back.Set();
            else if (!helping && round == 1)
                Assert.True(held.Wait(TimeSpan.FromSeconds(10)), "the helper never took its first battles");
            else if (!helping && place == Second)
            {
                letGo.Set();
                Assert.True(back.Wait(TimeSpan.FromSeconds(10)), "the helper never came back");
            }
        };

        StepBoth(together.Battles[..First], inTurn.Battles[..First]);
        Assert.False(letGo.IsSet);
        round = 2;
        StepBoth(together.Battles[..Second], inTurn.Battles[..Second]);
        Assert.True(back.IsSet);

        void StepBoth(List<WorldBattle> fights, List<WorldBattle> sameInTurn)
        {
            crew.Step(fights, fighters: int.MaxValue);
            foreach (var fight in sameInTurn)
                World.StepBattle(fight);
            Assert.Equal(inTurn.Save(), together.Save());
        }
    }

    /// <summary>A round without battles steps nothing and wakes nobody.</summary>
    [Fact]
    public void An_empty_round_wakes_no_helper()
    {
        var crew = new BattleCrew(helpers: 1);

        crew.Step([], fighters: int.MaxValue);

        Assert.Equal(0, crew.RoundsTogether);
    }

    /// <summary>
    /// A capital falls in the tick in which an army waiting on one of its plots comes in: the plot is the winner's by
    /// then, so the newcomer fights at home, as when the battles step in turn.
    /// </summary>
    [Fact]
    public void An_army_let_in_after_a_capital_fell_finds_the_plot_changed_hands()
    {
        var together = new Fallen();
        var inTurn = new Fallen();
        together.World.BattleSteps = BattleCrew.Shared;

        together.World.Tick();
        inTurn.World.Tick();

        Assert.Equal(Fallen.Ada, together.World.Owner[Fallen.Plot]);
        Assert.Empty(together.Waiting.Queue);
        Army newcomer = together.Waiting.Sides.First(side => side.Value == together.Late).Key;
        Assert.Equal(PolicyMods.Home, newcomer.Policy!.Land);
        Assert.Equal(inTurn.World.Save(), together.World.Save());
    }

    /// <summary>
    /// Bo's plot is fought over, with one of Ada's armies waiting to come in; seven more battles, and last in the list
    /// the siege of Bo's capital, which Ada has won.
    /// </summary>
    sealed class Fallen : Borderlands
    {
        public new const int Ada = Borderlands.Ada;
        public static readonly int Plot = At(34, 20);
        const int Fillers = 7;

        public readonly WorldBattle Waiting;
        public readonly WorldArmy Late;

        public Fallen()
        {
            World.PvE = false;
            // With a policy of war, the battle army of the newcomer records whose land it fights on.
            AdasRealm.Policies = new RealmPolicies();
            AdasRealm.Policies.Slots[0].Id = Policies.Warhorn;
            World.Grant(Bo, Plot);
            int from = World.Map.Neighbor(Plot, 0);
            World.Open(Plot, Troop(Ada, Plot, 1, Knight), from, [Troop(Bo, Plot, 3, Knight)], []);
            Waiting = World.Battles[^1];
            Late = Troop(Ada, from, 1, Knight);
            Late.BattleId = Waiting.Id;
            Waiting.Queue.Add((Late, from));

            for (int filler = 0; filler < Fillers; filler++)
            {
                int cell = At(10 + filler * 4, 60);
                World.Open(
                    cell,
                    Troop(Ada, cell, 4, Knight),
                    World.Map.Neighbor(cell, 0),
                    [Troop(Bo, cell, 4, Knight)],
                    []
                );
            }

            int gate = World.Map.Neighbor(BosCapital, 3);
            World.OpenSiege(BosCapital, Troop(Ada, BosCapital, 4, Knight), gate, []);
            World.Battles[^1].Battle.Winner = World.CampOf(Ada);
        }

        public new World World => base.World;
    }

    /// <summary>
    /// Ticks both worlds, the second stepping its battles in turn; gives the most battles seen at once, and how many
    /// waiting armies came in or were sent away.
    /// </summary>
    static (int Most, int Admitted) TickTogether(World together, World inTurn, int ticks)
    {
        together.BattleSteps = BattleCrew.Shared;
        Assert.Equal(inTurn.Hash(), together.Hash());
        int roundsBefore = BattleCrew.Shared.RoundsTogether;
        int most = 0;
        int admitted = 0;
        for (int tick = 0; tick < ticks; tick++)
        {
            int waiting = Waiting(together);
            together.Tick();
            inTurn.Tick();
            Assert.True(inTurn.Hash() == together.Hash(), $"the worlds parted in tick {tick}");
            most = Math.Max(most, together.Battles.Count);
            admitted += Math.Max(0, waiting - Waiting(together));
        }
        Assert.Equal(inTurn.Save(), together.Save());
        Assert.InRange(BattleCrew.Shared.RoundsTogether - roundsBefore, 10, int.MaxValue);
        return (most, admitted);
    }

    static int Waiting(World world) => world.Battles.Sum(fight => fight.Queue.Count);

    /// <summary>
    /// Three plots each beset by a dozen lone soldiers, of whom eight fight at a time, then forty plots each attacked
    /// by a host of thirty against thirty, enough fighters for helpers to step them: the crowded battles come first in
    /// the list, so each of them stands alone at the end of its round.
    /// </summary>
    sealed class Crowd : Borderlands
    {
        const int Crowded = 3;
        const int Lone = 40;
        const int Crowding = 12;
        const int Host = 30;

        public Crowd()
        {
            World.PvE = false;
            for (int plot = 0; plot < Crowded; plot++)
            {
                int target = At(12 + plot * 8, 50);
                Troop(Bo, target, 4, Knight, level: 10);
                for (int soldier = 0; soldier < Crowding; soldier++)
                    SendFrom(World.Map.Neighbor(target, soldier % 6), target, level: 1);
            }
            for (int plot = 0; plot < Lone; plot++)
            {
                int target = At(6 + plot % 20 * 3, 60 + plot / 20 * 6);
                Troop(Bo, target, Host, Barbarian, level: 5);
                SendFrom(World.Map.Neighbor(target, plot % 6), target, level: 2 + plot % 9, Host);
            }
        }

        public new World World => base.World;

        void SendFrom(int cell, int target, int level, int units = 1)
        {
            var army = Troop(Ada, cell, units, level % 2 == 0 ? Berserker : Ranger, level);
            Assert.Null(World.Send(army, target));
        }
    }
}
