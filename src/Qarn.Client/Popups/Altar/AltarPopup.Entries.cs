using Qarn.Sim;

namespace Qarn.Client;

// Who can be recruited, and why not.
public static partial class AltarPopup
{
    /// <summary>The groups in which candidates are listed, in their order.</summary>
    public enum Standing
    {
        NamedHero,
        ClassHero,
        Mine,
        JobLocked,
        NotOwned,
    }

    /// <summary>Every candidate, named heroes first.</summary>
    public static List<Entry> Entries(World w, int me)
    {
        var records = (NetClient.Instance?.Mine ?? HeroCard.TestMine)?.Portraits ?? [];
        List<Entry> entries = [];
        foreach (var portrait in HeroKit.Portraits)
        {
            if (HeroSkills.KitOf(portrait.Id) is not { } kit)
                continue;
            var record = records.FindLast(record => record.Id == portrait.Id && record.Repaired);
            entries.Add(
                new Entry(portrait.Id, portrait.Class, portrait.Name)
                {
                    Job = kit.Job,
                    Named = true,
                    Owned = record != null,
                    Tier = record?.Tier ?? 0,
                    Ex = record == null ? null : string.Join(",", record.Expertise ?? []),
                    Have = IsMine(w, me, portrait.Id),
                    JobOpen = IsOpen(w, me, kit.Job),
                    Fresh = HeroSkills.IsNew(portrait.Id),
                }
            );
        }
        entries.AddRange(Heroes.All.Select(id => new Entry(id, HeroKit.ClassOf(id), WorkshopTexts.HeroName(null, id))));
        return entries;
    }

    /// <summary>The named hero leads one of the player's troops, has fallen, or is on the way.</summary>
    public static bool IsMine(World w, int me, int portrait) =>
        w.Armies.Exists(army => army.Owner == me && army.Hero?.PortraitId == portrait)
        || w.RealmOf(me) is { } realm
            && (
                realm.FallenHeroes.Exists(hero => hero.PortraitId == portrait)
                || realm.HireRevived.Exists(hero => hero?.PortraitId == portrait)
                || realm.Reviving.Exists(back => back.Hero.PortraitId == portrait)
            );

    public static string? WhyHire(World w, int me, Entry? e)
    {
        if (e == null)
            return "No hero selected";
        if (!e.Owned)
            return e.RepairFirst;
        if (e.Have)
            return e.YoursAlready;
        return (e.Named ? w.NamedHeroWhy(me, e.Id, null) : null) ?? WhyQueueFull(w, me) ?? w.CanHire(me);
    }

    /// <summary>The troop that the next hero will lead.</summary>
    public static string LeadsWhat(World w, int me)
    {
        var troops = w.Armies.FindAll(army => army.Owner == me);
        if (troops.Where(army => army.Hero == null && w.AtHome(army)).MaxBy(army => army.Size) is { } leaderless)
            return BuildingPopups.TroopName(leaderless) + " (at home, no hero)";
        return troops.Count < w.MaxArmiesOf(me) ? "a new troop" : "a troop that comes home without a hero";
    }

    static bool IsOpen(World world, int player, int job) => Jobs.IsBasic(job) || world.JobUnlocked(player, job);

    static string? WhyQueueFull(World world, int player) =>
        world.HiresOf(player) >= World.HireQueueMax ? $"The Altar's queue is full ({World.HireQueueMax})" : null;

    /// <summary>A candidate for recruitment: a class hero, unless it is named.</summary>
    /// <param name="Id">The portrait of a named hero, or a class hero's id.</param>
    public sealed record Entry(int Id, int Cls, string Name)
    {
        public bool Named { get; init; }

        /// <summary>The job of a named hero; 0 for a class hero.</summary>
        public int Job { get; init; }

        /// <summary>The tier of the player's portrait.</summary>
        public int Tier { get; init; }

        /// <summary>The expertise ids of the player's portrait, with commas between.</summary>
        public string? Ex { get; init; }

        /// <summary>The player has repaired its portrait, or it needs none.</summary>
        public bool Owned { get; init; } = true;

        /// <summary>It serves the player already.</summary>
        public bool Have { get; init; }

        public bool JobOpen { get; init; } = true;

        /// <summary>A portrait of the newer generation.</summary>
        public bool Fresh { get; init; }

        public Standing Rank =>
            !Owned ? Standing.NotOwned
            : !JobOpen ? Standing.JobLocked
            : Have ? Standing.Mine
            : Named ? Standing.NamedHero
            : Standing.ClassHero;

        public bool Recruitable => Rank < Standing.Mine;
        public bool Locked => Rank > Standing.Mine;
        public int Portrait => Named ? Id : 0;
        public HeroSkills.Kit? Kit => Named ? HeroSkills.KitOf(Id) : null;
        public string JobText => JobName(Job);
        public string RepairFirst => Name + ": repair the portrait in the Lobby first";
        public string YoursAlready => Name + " is yours already";
    }
}
