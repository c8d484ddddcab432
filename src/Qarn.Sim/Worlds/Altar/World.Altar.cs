namespace Qarn.Sim;

// The Altar of Heroes' queue. A job is one entry in each of HireQueue, HireRevived and HireWhat; the last two may be
// shorter in older worlds.
public sealed partial class World
{
    public const int HeroFood = 50;
    public const int HeroGold = 150;
    public const int HireQueueMax = 3;
    public const int HireSeconds = 60;

    // The kinds of job in Realm.HireWhat.
    public const int ClassHire = 0;
    public const int NamedHire = 1;
    public const int Revival = 2;

    static int[] HireCost => Res.Price(food: HeroFood, gold: HeroGold);

    public int AltarLevel(int player) => BestLevel(player, Altar);

    public string? AltarWhy(int player) => AltarLevel(player) == 0 ? "build an Altar of Heroes first" : null;

    public int HiresOf(int player) => RealmOf(player)?.HireQueue.Count ?? 0;

    public int AltarQueued(int player) => HiresOf(player);

    /// <summary>A time after the cut that the Altar's level gives.</summary>
    public int AltarSeconds(int player, int seconds) =>
        Math.Max(1, LessPercent(seconds, DrillDiscount(AltarLevel(player))));

    public int AltarJobSeconds(int player, int index)
    {
        var realm = RealmOf(player);
        var fallen =
            realm?.HireWhat.ElementAtOrDefault(index) == Revival ? realm.HireRevived.ElementAtOrDefault(index) : null;
        return AltarSeconds(player, fallen != null ? ReviveSeconds(fallen) : HireSeconds);
    }

    /// <summary>Pays for a hire that <see cref="CanHire"/> has allowed, and queues it.</summary>
    public string? QueueHire(int player, int heroId, HeroLoadout? named, int what)
    {
        var realm = Realms[player]!;
        if (AltarQueueWhy(realm) is { } why)
            return why;
        Pay(realm, HireCost);
        AltarAdd(player, realm, heroId, named, what);
        return null;
    }

    public void AltarAdd(int player, Realm realm, int heroId, HeroLoadout? back, int what)
    {
        realm.HireRevived.PadTo(realm.HireQueue.Count, null);
        realm.HireWhat.PadTo(realm.HireQueue.Count, ClassHire);
        realm.HireQueue.Add(heroId);
        realm.HireRevived.Add(back);
        realm.HireWhat.Add(what);
        if (realm.HireQueue.Count == 1)
            NextHire(player, realm);
    }

    /// <summary>
    /// Finishes the first job when it is due. A hero who finds no troop waits, and so do those behind.
    /// </summary>
    public void TickHire(int player, Realm realm)
    {
        if (realm.HireQueue.Count == 0 || TimeMs < realm.HireReadyMs)
            return;
        var loadout = realm.HireRevived.FirstOrDefault();
        if (!(loadout != null ? PlaceLoadout(player, loadout) : PlaceHero(player, realm.HireQueue[0])))
            return;
        TakeAltarJob(realm, 0);
        NextHire(player, realm);
    }

    public string? CancelHire(int player, int index)
    {
        if (RealmOf(player) is not { } realm || !realm.HireQueue.HasIndex(index))
            return "no such hero on the way";
        if (TakeAltarJob(realm, index) is ({ } fallen, Revival))
        {
            Refund(realm, ReviveCost(fallen));
            realm.FallenHeroes.Add(fallen);
        }
        else
        {
            Refund(realm, HireCost);
        }
        if (index == 0)
            NextHire(player, realm);
        return null;
    }

    public static int[] ReviveCost(HeroLoadout hero)
    {
        int level = HeroKit.LevelFor(hero.Xp);
        return Res.Price(food: 50 + 20 * level, gold: 100 + 40 * level);
    }

    public static int ReviveSeconds(HeroLoadout hero) => HireSeconds + 20 * HeroKit.LevelFor(hero.Xp);

    /// <summary>Queues a fallen hero's return. It needs no free hero place: the fallen keep theirs.</summary>
    public string? Revive(int player, int index)
    {
        if (RealmOf(player) is not { } realm)
            return NoRealm;
        if (AltarWhy(player) is { } altarWhy)
            return altarWhy;
        if (!realm.FallenHeroes.HasIndex(index))
            return "no such hero";
        if ((AltarQueueWhy(realm) ?? Charge(realm, ReviveCost(realm.FallenHeroes[index]))) is { } why)
            return why;
        var hero = realm.FallenHeroes.TakeAt(index);
        AltarAdd(player, realm, hero.HeroId, hero, Revival);
        return null;
    }

    /// <summary>Finishes the revivals and hero training that older worlds were saved with.</summary>
    public void TickHeroes(int player, Realm realm)
    {
        for (int index = realm.Reviving.Count - 1; index >= 0; index--)
        {
            var (hero, readyMs) = realm.Reviving[index];
            if (TimeMs >= readyMs && PlaceLoadout(player, hero))
                realm.Reviving.RemoveAt(index);
        }
        for (int index = realm.HeroTraining.Count - 1; index >= 0; index--)
        {
            var (armyId, readyMs) = realm.HeroTraining[index];
            if (TimeMs < readyMs)
                continue;
            realm.HeroTraining.RemoveAt(index);
            if (Armies.Find(army => army.Id == armyId) is not { Hero: { } hero } troop)
                continue;

            // A running battle shares the loadout, but in a loaded copy it has its own: neither may see the change.
            troop.Hero = hero.Copy();
            RaiseHeroLevel(troop.Hero);
        }
    }

    static string? AltarQueueWhy(Realm realm) =>
        realm.HireQueue.Count >= HireQueueMax ? $"the Altar's queue is full ({HireQueueMax})" : null;

    static (HeroLoadout? Loadout, int What) TakeAltarJob(Realm realm, int index)
    {
        realm.HireQueue.RemoveAt(index);
        var loadout = realm.HireRevived.TakeAtOr(index, null);
        return (loadout, realm.HireWhat.TakeAtOr(index, loadout != null ? Revival : ClassHire));
    }

    void NextHire(int player, Realm realm) =>
        realm.HireReadyMs = realm.HireQueue.Count > 0 ? SecondsFromNow(AltarJobSeconds(player, 0)) : 0;
}
