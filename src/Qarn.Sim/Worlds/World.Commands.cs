/*
 * Takes in players' commands and hands each to the method that carries it out. Apply treats Join
 * apart, checks that other commands come from a human player, and passes the rest to Dispatch,
 * where the kind decides what the numbers A, B and C and the text S mean. The result travels back
 * unchanged: null for done, or the reason for refusal. The Apply methods below Dispatch unpack or
 * check arguments before calling the world's own methods.
 */
namespace Qarn.Sim;

public sealed partial class World
{
    /// <summary>A listing's command carries both goods types in one number: sold x this + asked.</summary>
    public const int TradePack = 65536;

    /// <summary>
    /// A count out of range is clamped, not refused: asking for 0 recruits tries for 1, and asking
    /// for 50 tries for 20.
    /// </summary>
    const int MostRecruitsPerCommand = 20;
    /// <summary>
    /// Forging clamps its count in the same way, to between 1 and 10 pieces.
    /// </summary>
    const int MostPiecesPerCommand = 10;
    /// <summary>
    /// Used when a listing's terms have no readable second field: "3" means scope 3 and a life of
    /// 2.
    /// </summary>
    const int DefaultListingLife = 2;

    /// <summary>Carries out a player's command. Gives null when it is done, else why it was refused.</summary>
    public string? Apply(Command command)
    {
        // Joining must come before the player check, since a newcomer has no player id yet.
        if (command.Kind == CommandKind.Join)
            return ApplyJoin(command);
        if (!Human(command.Player))
            return "no such player";
        // The numbers go on without a general range check, so each method must judge its own
        // cells, ids and slots. A new kind needs an arm in Dispatch, or it is answered with
        // "unknown command". The Blueprint, UnlockJob and ForgetJob arms only return a text that
        // sends the player elsewhere or explains the rule.
        return Dispatch(command.Kind, command.Player, command.A, command.B, command.C, command.S);
    }

    /// <summary>Seats a newcomer in a running world. Gives the new player's id, or -1 when there is no room.</summary>
    public int Join(string? name, int hero, int banner)
    {
        // The site is sought before the player is added, so a full world refuses without leaving a
        // player who has no capital.
        int site = FreshSite(-1);
        if (site < 0)
            return -1;

        WorldPlayer player = AddPlayer(string.IsNullOrEmpty(name) ? "Commander" : name, bot: false);
        // A hero id that Heroes doesn't know is replaced by the default instead of refusing the
        // newcomer.
        player.Hero = Heroes.Get(hero) == null ? WorldPlayer.DefaultHero : hero;
        player.Banner = banner;
        PlaceCapital(player, site);
        // The first threat is timed from the moment of joining, not from the world's start, so a
        // late newcomer gets the same delay as an early one.
        ScheduleThreat(player.Id, TimeMs + ThreatFirstMs);
        return player.Id;
    }

    // csharpier-ignore
    string? Dispatch(CommandKind kind, int player, int a, int b, int c, string? text) => kind switch
    {
        CommandKind.March          => ApplyMarch(player, armyId: a, target: b),
        CommandKind.Build          => Build(player, cell: a, type: b),
        CommandKind.Upgrade        => Upgrade(player, cell: a),
        CommandKind.Demolish       => Demolish(player, cell: a),
        CommandKind.Tax            => SetTax(player, rate: a),
        CommandKind.Recruit        => Recruit(player, pawnId: a, count: Math.Clamp(b, 1, MostRecruitsPerCommand), armyId: c),
        CommandKind.Hire           => HireHero(player, heroId: a, tier: c, expertise: text),
        CommandKind.Zone           => SetZone(player, cell: a, zone: b),
        CommandKind.Story          => StoryAction(player, action: text),
        CommandKind.Research       => StartResearch(player, tech: a),
        CommandKind.Advance        => Advance(player),
        CommandKind.Forge          => ForgePiece(player, slot: a, count: Math.Clamp(b, 1, MostPiecesPerCommand), gem: c),
        CommandKind.Equip          => ApplyEquip(player, armyId: a, unit: b, item: c, slot: text),
        CommandKind.Drill          => Drill(player, armyId: a, unit: b, job: c, stop: text == "stop"),
        CommandKind.Formation      => SetFormation(player, armyId: a, mode: b, slots: text),
        CommandKind.Priority       => SetPriority(player, armyId: a, order: text),
        CommandKind.MoveUnit       => MoveUnit(player, fromArmy: a, unit: b, toArmy: c),
        CommandKind.Saddle         => Saddle(player, armyId: a, unit: b, on: c != 0, quality: WholeNumber.ParseOr(text, -1)),
        CommandKind.Hero           => SetHero(player, armyId: a, portraitId: b, tier: c, expertise: text),
        CommandKind.Exclusive      => SetExclusive(player, armyId: a, weapon: b, tier: c, effects: text),
        CommandKind.Recast         => RecastExclusive(player, armyId: a, seed: c),
        CommandKind.Smelt          => SmeltExclusive(player, armyId: a, pick: c, source: text),
        CommandKind.Policy         => PolicyCommand(player, slot: a, policy: b, paid: c),
        CommandKind.FreeLevel      => RaiseLevel(player, armyId: a, unit: b, job: c, free: true),
        CommandKind.UpgradeDoor    => UpgradeDoor(player),
        CommandKind.TradePost      => ApplyTradePost(player, goods: a, sellCount: b, buyCount: c, terms: text),
        CommandKind.TradeCancel    => CancelOrder(player, id: a),
        CommandKind.TradeBuy       => BuyOrder(player, id: a, count: b),
        CommandKind.TradeGift      => Gift(player, to: a, type: b, count: c),
        CommandKind.NatureTrade    => NatureExchange(player, from: a, to: b, count: c),
        CommandKind.Blueprint      => "blueprints come from the Blacksmith's slots now: pick one of the three dealt",
        CommandKind.Repair         => Repair(player, kind: a, count: b),
        CommandKind.Scout          => SendScout(player, cell: a),
        CommandKind.WallRing       => BuildRing(player, radius: a, gateOffset: b, leftOut: text),
        CommandKind.WallRingUp     => UpgradeRing(player),
        CommandKind.WallRingMend   => MendRing(player),
        CommandKind.Captain        => SetCaptain(player, armyId: a, unit: b),
        CommandKind.Revive         => Revive(player, index: a),
        CommandKind.TrainHero      => TrainHero(player, armyId: a),
        CommandKind.Restart        => RestartPlayer(player, hero: a),
        CommandKind.Carrier        => SetCarrier(player, armyId: a, unit: b),
        CommandKind.FarmChoice     => ChooseFarm(player, cell: a, type: b),
        CommandKind.ReadBooks      => b <= 0 ? ReadBooks(player, count: a) : ReadBooksTo(player, armyId: b, unit: c, count: a),
        CommandKind.UseScroll      => RaiseLevel(player, armyId: a, unit: b, job: c, free: false),
        CommandKind.Level          => SetLevel(player, level: a),
        CommandKind.UnlockJob      => "jobs come from the Drill Ground's job slots: pick one of the three dealt",
        CommandKind.ForgetJob      => "a job picked in a slot is kept for good",
        CommandKind.DrillJob       => Drill(player, armyId: a, unit: b, job: c, stop: false),
        CommandKind.Heal           => Heal(player, index: a, armyId: b),
        CommandKind.CancelHeal     => CancelHeal(player, index: a),
        CommandKind.QuitWounded    => QuitWounded(player, index: a),
        CommandKind.RenameTroop    => RenameTroop(player, armyId: a, name: text),
        CommandKind.TroopMoves     => SetTroopMoves(player, armyId: a, together: b == 1),
        CommandKind.CancelBuild    => CancelBuild(player, index: a),
        CommandKind.CancelMarch    => CancelMarch(player, armyId: a),
        CommandKind.Breed          => Breed(player, count: a),
        CommandKind.CancelBreed    => CancelBreed(player),
        CommandKind.CancelHire     => CancelHire(player, index: a),
        CommandKind.SmithSlot      => SmithSlotCommand(player, slot: a, pick: b, paid: c),
        CommandKind.ForgeExclusive => ForgeExclusive(player, slot: a),
        CommandKind.CancelDrill    => CancelDrill(player, index: a),
        CommandKind.JobSlot        => JobSlotCommand(player, slot: a, pick: b, paid: c),
        CommandKind.WearExclusive  => WearExclusive(player, armyId: a, index: b, unit: c),
        CommandKind.CancelRecruit  => CancelRecruit(player, index: a),
        CommandKind.Restudy        => RestudyBlueprint(player, slot: a),
        CommandKind.CancelForge    => CancelForge(player, index: a),
        CommandKind.Reroll         => RerollExtra(player, slot: a),
        CommandKind.Merge          => MergeInto(player, slot: a, from: b, which: c),
        CommandKind.CancelHall     => CancelHall(player),
        _                          => "unknown command",
    };

    string? ApplyJoin(Command command)
    {
        // Here A is the hero, B the banner and C the team, and the text is the player's name. Join
        // returns an id, which this method turns into the null or reason that Apply promises, so
        // the caller doesn't learn the new id from it.
        int player = Join(name: command.S, hero: command.A, banner: command.B);
        if (player < 0)
            return "no room in the world";
        // Join takes no team, so it is set once the player exists, and only after the check above,
        // because an id of -1 can't index Players. A negative team becomes 0.
        Players[player].Team = Math.Max(0, command.C);
        return null;
    }

    string? ApplyMarch(int player, int armyId, int target)
    {
        // The lookup takes both the player and the army id, so an id that doesn't match one of the
        // player's armies is refused before the march is considered.
        if (ArmyOf(player, armyId) is not { } army)
            return "not your army";
        // Both conditions must hold: an army with drill orders that is away from home passes this
        // check and can still be given a new target.
        if (InDrill(player, army.Id) && AtHome(army))
            return "it is training at the Drill Ground: call its orders off first";
        // Send runs only if RaidGapWhy has no objection, and its own answer is then the result.
        // Calling Send first would start the march before the target had been checked.
        return RaidGapWhy(player, target) ?? Send(army, target);
    }

    // The older slots can only be emptied.
    string? ApplyEquip(int player, int armyId, int unit, int item, string? slot) =>
        (slot, item) switch
        {
            ("w1", _) => EquipGear(player, armyId, unit, slot: 1, item),
            ("w2", _) => EquipGear(player, armyId, unit, slot: 2, item),
            ("2", 0) => EquipSecond(player, armyId, unit, kind: 0),
            ("3", 0) => EquipThird(player, armyId, unit, kind: 0),
            (null, 0) => Equip(player, armyId, unit, kind: 0),
            _ => "weapons are pieces now: put one in the unit's Weapon 1 or Weapon 2",
        };

    /// <summary>
    /// Unpacks a listing, whose two goods types share one number and whose scope and life share one
    /// text, as in "1,4".
    /// </summary>
    string? ApplyTradePost(int player, int goods, int sellCount, int buyCount, string? terms)
    {
        string[] parts = (terms ?? "").Split(',');
        // Split returns at least one part even when no terms were sent, so the first can be read
        // directly. The second may be absent and is therefore fetched with ElementAtOrDefault. A
        // field that isn't a whole number falls back to its default, so bad terms don't refuse the
        // listing here.
        int scope = WholeNumber.ParseOr(parts[0], 0);
        int life = WholeNumber.ParseOr(parts.ElementAtOrDefault(1), DefaultListingLife);
        // Division gives the goods sold and the remainder the goods asked for: 131077 is 2 * 65536
        // + 5, so type 2 is sold for type 5. The asked type must stay below 65536, or it would
        // spill into the sold one.
        return PostOrder(player, goods / TradePack, sellCount, goods % TradePack, buyCount, scope, life);
    }
}
