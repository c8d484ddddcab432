namespace Qarn.Sim;

// Who may hire which hero, where a hero goes, and changing a hero's portrait and expertise.
public sealed partial class World
{
    const int BotHeroes = 3;

    /// <summary>A hero's id is its class plus this.</summary>
    const int HeroIdBase = 9000;
    const string UnknownHero = "unknown hero";
    const string NotYourArmy = "not your army";
    const string OnlyAtHome = "only at home in your capital";

    public int MaxHeroes(int player)
    {
        if (Players[player].Bot)
            return BotHeroes;
        int altar = BestSpecial(player, Altar);
        return AltarForHeroes.Count(level => altar >= level) + (Players[player].StartHero ? 1 : 0);
    }

    /// <summary>The heroes who take a place: those with troops, the fallen, and those on the way.</summary>
    public int HeroesOf(int player)
    {
        int leading = Armies.Count(army => army.Owner == player && army.Hero != null);
        if (RealmOf(player) is not { } realm)
            return leading;
        return leading + realm.FallenHeroes.Count + realm.Reviving.Count + realm.HireQueue.Count;
    }

    public string? CanHire(int player)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        if (Human(player) && AltarLevel(player) == 0)
            return "heroes are recruited at the Altar of Heroes: build one first";
        int places = MaxHeroes(player);
        if (HeroesOf(player) < places)
            return Afford(realm, HireCost);
        string plural = places == 1 ? "" : "es";
        return $"you keep {places} hero{plural}: raise the Altar for more (2 at level 8, 3 at 14, 4 at 20)";
    }

    /// <summary>Hires a class hero by its id, or a named hero by its portrait.</summary>
    public string? HireHero(int player, int heroId, int tier, string? expertise)
    {
        if (CanHire(player) is { } why)
            return why;
        if (HeroSkills.KitOf(heroId) != null)
            return Human(player) ? HireNamedHero(player, heroId, tier, Ints(expertise)) : UnknownHero;
        if (Heroes.Get(heroId) == null)
            return UnknownHero;
        if (Human(player))
            return QueueHire(player, heroId, null, ClassHire);

        if (!HeroHasPlace(player))
            return "every army has a hero or is away: bring one home without a hero";
        Pay(Realms[player]!, HireCost);
        PlaceHero(player, heroId);
        return null;
    }

    /// <summary>Why the player cannot take a named hero, leaving one troop out of account; null when it can.</summary>
    public string? NamedHeroWhy(int player, int portrait, WorldArmy? except)
    {
        if (HeroSkills.KitOf(portrait) is not { } kit || Players[player].Bot)
            return null;
        if (!Jobs.IsBasic(kit.Job) && !JobUnlocked(player, kit.Job))
            return NeedsJob(HeroKit.GetPortrait(portrait)!.Name, kit.Job);
        if (Armies.Exists(army => army.Owner == player && army != except && army.Hero?.PortraitId == portrait))
            return "that hero leads one of your troops already";
        if (RealmOf(player) is not { } realm)
            return null;
        if (realm.FallenHeroes.Exists(hero => hero.PortraitId == portrait))
            return "that hero waits at your Altar";
        if (realm.HireRevived.Exists(hero => hero?.PortraitId == portrait))
            return "that hero is on the way already";
        return null;
    }

    /// <summary>The numbers in a comma-separated text, skipping whatever is not one.</summary>
    public static int[] Ints(string? text)
    {
        var numbers = new List<int>();
        foreach (string piece in (text ?? "").Split(','))
            if (WholeNumber.TryParse(piece, out int number))
                numbers.Add(number);
        return [.. numbers];
    }

    public bool HeroHasPlace(int player) => LeaderlessTroop(player) != null || MayRaiseTroop(player);

    public bool PlaceHero(int player, int heroId) => PlaceLoadout(player, HeroLoadout.Default(heroId));

    /// <summary>Puts the hero at the head of the largest leaderless troop at home, or of a new troop.</summary>
    public bool PlaceLoadout(int player, HeroLoadout hero)
    {
        if (SeatOf(player) < 0 || (LeaderlessTroop(player) ?? NewTroopIfAllowed(player)) is not { } troop)
            return false;
        troop.Hero = hero;
        return true;
    }

    /// <summary>
    /// Changes a troop's hero. The text is its expertise ids, optionally followed by a bar and its job.
    /// </summary>
    public string? SetHero(int player, int armyId, int portraitId, int tier, string? expertise)
    {
        if (ArmyOf(player, armyId) is not { } army)
            return NotYourArmy;
        if (army.Hero == null)
            return "that army has no hero";
        bool newFace = portraitId != 0 && portraitId != army.Hero.PortraitId;
        if (newFace && NamedHeroWhy(player, portraitId, army) is { } namedWhy)
            return namedWhy;
        if (!AtHome(army))
            return OnlyAtHome;

        string[] pieces = (expertise ?? "").Split('|');
        var hero = army.Hero.Copy();
        hero.PortraitId = portraitId;
        hero.Tier = portraitId != 0 ? tier : 0;
        hero.Expertise = Ints(pieces[0]);
        if (pieces.Length > 1 && WholeNumber.TryParse(pieces[1], out int job))
            hero.Job = job;
        if ((hero.Check(null) ?? ExpertiseJobsWhy(player, hero)) is { } why)
            return why;
        army.Hero = hero;
        return null;
    }

    /// <summary>The player's troop when it stands idle in the capital; otherwise null, and the reason.</summary>
    public WorldArmy? HomeArmy(int player, int armyId, out string? why)
    {
        var army = ArmyOf(player, armyId);
        if (army == null)
            why = NotYourArmy;
        else
            why = AtHome(army) ? null : OnlyAtHome;
        return why == null ? army : null;
    }

    string? HireNamedHero(int player, int portrait, int tier, int[] expertise)
    {
        if (NamedHeroWhy(player, portrait, null) is { } why)
            return why;
        var hero = HeroLoadout.Default(HeroIdBase + HeroKit.GetPortrait(portrait)!.Class);
        hero.Tier = tier;
        hero.PortraitId = portrait;
        if (expertise.Length > 0)
            hero.Expertise = expertise;
        if (hero.Expertise.Length > hero.ExpertiseSlots)
            hero.Expertise = hero.Expertise[..Math.Max(1, hero.ExpertiseSlots)];
        return hero.Check(null) ?? QueueHire(player, hero.HeroId, hero, NamedHire);
    }

    string? ExpertiseJobsWhy(int player, HeroLoadout hero)
    {
        foreach (int id in hero.Expertise)
        {
            int job = HeroKit.JobOfExpertise(id);
            if (job != 0 && !JobUnlocked(player, job))
                return NeedsJob(HeroKit.ExpertiseName(id), job);
        }
        return null;
    }

    static string NeedsJob(string who, int job) => who + " needs the " + JobName(job) + " job unlocked at the Barracks";

    WorldArmy? LeaderlessTroop(int player) => LargestAtHome(player, army => army.Hero == null);
}
