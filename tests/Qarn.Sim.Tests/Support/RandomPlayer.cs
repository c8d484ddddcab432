/*
 * Draws commands for one player from a generator seeded once, so a seed replays the same commands
 * as long as the world passes through the same states. Next or NextOf settles the kind, NumbersFor
 * fills the three numbers from what the world holds at that moment, and TextFor adds the string.
 * The argument properties draw anew on each read, so the order of reads is part of the sequence.
 * The command is only built here; applying it is left to the caller.
 */
using static Qarn.Sim.CommandKind;

namespace Qarn.Sim.Tests;

/// <summary>Makes up commands of every kind, with arguments likely enough that each is accepted now and then.</summary>
internal sealed class RandomPlayer(World world, int player, int seed)
{
    readonly Random random = new(seed);

    /// <summary>
    /// A player without a realm gets a new one on each read, so the draws below need no null check.
    /// </summary>
    Realm Realm => world.RealmOf(player) ?? new Realm();

    int Small => random.Next(4);

    /// <summary>
    /// The upper bound is exclusive: -1 to 7, so that a place before the first is tried too.
    /// </summary>
    int Unit => random.Next(-1, 8);

    int Troop => Any(world.Armies.Where(army => army.Owner == player).Select(army => army.Id));

    int Plot => Any(world.OwnedCells(player));

    int Capital => world.Players[player].Capital;
    /// <summary>
    /// Starts from a newly drawn plot, which need not be the one another argument got. With no
    /// owned cells Plot is 0, and the shift starts from cell 0.
    /// </summary>
    int Near => world.Map.IndexOf(world.Map.HexOf(Plot) + new Hex(random.Next(-2, 3), random.Next(-2, 3)));

    /// <summary>
    /// Near is read twice, giving two separate cells, so half of the goals are near an owned plot,
    /// a quarter the capital and a quarter a camp.
    /// </summary>
    int Goal => Any([Near, Near, Capital, Any(world.Camps.Select(camp => camp.Cell))]);

    /// <summary>
    /// The leading 0 keeps the list from being empty when nothing is unlocked.
    /// </summary>
    int Job => Any([0, .. Realm.Unlocked]);

    int SoldierKind => Any([.. World.RecruitKinds, .. Realm.Unlocked]);

    int SmithPlace => random.Next(World.SmithSlotLevels.Length);

    int Listing => Any(world.Orders.Select(order => order.Id));

    /// <summary>The kinds that are of use to a seated player, and do not wipe out the realm.</summary>
    public static readonly CommandKind[] Kinds =
    [
        .. Enum.GetValues<CommandKind>().Except([Join, Restart, Blueprint, UnlockJob, ForgetJob]),
    ];

    /// <summary>Marches and demolitions are rare, or nobody would ever be at home in a town.</summary>
    public Command Next()
    {
        CommandKind kind = Any(Kinds);
        // Nine in ten marches and demolitions are thrown back and the kind is drawn again. Other
        // kinds stop at the pattern and spend no extra draw.
        return kind is Demolish or March && random.Next(10) > 0 ? Next() : Next(kind);
    }

    /// <summary>
    /// Takes the kinds as given, without thinning out marches and demolitions. The array must not
    /// be empty.
    /// </summary>
    public Command NextOf(CommandKind[] kinds) => Next(Any(kinds));

    Command Next(CommandKind kind)
    {
        (int a, int b, int c) = NumbersFor(kind);
        return new Command(kind, player, a, b, c, TextFor(kind));
    }

    // csharpier-ignore
    (int, int, int) NumbersFor(CommandKind kind) => kind switch
    {
        March                                      => (Troop, Goal, 0),
        Build                                      => (Plot, Any(World.BuildingDefs).Id, 0),
        FarmChoice                                 => (Plot, Any(World.PathsOf(World.Farm)), 0),
        Upgrade                                    => (Any([Plot, Plot, Capital]), 0, 0),
        Demolish or Zone                           => (Plot, Small, 0),
        Scout                                      => (Near, 0, 0),
        Tax or Research or Level                   => (random.Next(20), 0, 0),
        Recruit                                    => (SoldierKind, Small, Any([0, Troop])),
        Hire                                       => (Any(Heroes.All), 0, 0),
        Forge or Restudy or Reroll or Merge        => (SmithPlace, SmithPlace, Small),
        ForgeExclusive                             => (SmithPlace, 0, 0),
        Equip                                      => (Troop, Unit, Any([0, .. Realm.Armoury.Keys.Order()])),
        Drill or DrillJob                          => (Troop, Unit, Job),
        FreeLevel or UseScroll                     => (Troop, Unit, Job),
        MoveUnit                                   => (Troop, Unit, Any([0, -1, Troop])),
        Exclusive                                  => (Troop, Any(Rewards.Weapons), 1),
        WearExclusive                              => (Troop, Small - 1, Unit),
        Policy                                     => PickFrom(Realm.Policies?.Slots.Select(slot => slot.Picks) ?? []),
        CommandKind.SmithSlot                      => PickFrom(Realm.SmithSlots.Select(slot => slot.Offer)),
        JobSlot                                    => PickFrom(Realm.JobSlots.Select(slot => slot.Offer)),
        TradePost                                  => (Small * World.TradePack + Small, 100, 100),
        TradeCancel or TradeBuy                    => (Listing, Small, 0),
        TradeGift or NatureTrade                   => (Small, Small, 100),
        Repair                                     => (Any(Realm.Damaged.Keys.Order()), 1, 0),
        ReadBooks or Heal                          => (Small, Any([0, Troop]), Unit),
        Hero                                       => (Troop, 0, 0),
        Formation or Priority or Saddle or Recast or Smelt or Captain or Carrier
            or TrainHero or RenameTroop or TroopMoves or CancelMarch => (Troop, Unit, Small),
        _                                          => (Small, Small, Small),
    };

    /// <summary>
    /// Drawn apart from the numbers, so text and numbers need not fit each other. A repeated entry
    /// weighs more: Drill gets "" two times in three.
    /// </summary>
    string? TextFor(CommandKind kind) =>
        kind switch
        {
            Story => Any(["gift:gold:150", "spawn:robbers", "lord:baron"]),
            Equip => Any(["w1", "w2", "2", "3", null]),
            Drill => Any(["", "", "stop"]),
            Formation => Any(["", "d:", "s:0,0;1,0;0,1;-1,0;0,-1;1,-1"]),
            Hero => $"{HeroKit.Ambush}",
            Priority or Saddle or TradePost => Any(["1", "0,1", ""]),
            Exclusive => "1,10",
            Smelt => "1,1,10",
            RenameTroop => "Wolves",
            _ => "",
        };

    (int, int, int) PickFrom(IEnumerable<int[]> offers)
    {
        // The extra place lets the slot fall one past the end: with three offers it is 0 to 3, and
        // 3 gives (3, 0, 1).
        int slot = random.Next(offers.Count() + 1);
        return (slot, Any([0, .. offers.ElementAtOrDefault(slot) ?? []]), 1);
    }

    /// <summary>
    /// An empty source gives 0 without a draw, as for a player with no troops. The inner call takes
    /// an int[], so it binds to the generic overload and not back to this one.
    /// </summary>
    int Any(IEnumerable<int> values) => values.ToArray() is { Length: > 0 } all ? Any(all) : 0;

    /// <summary>
    /// Needs at least one value: on an empty array the index 0 is out of range.
    /// </summary>
    T Any<T>(T[] values) => values[random.Next(values.Length)];
}
