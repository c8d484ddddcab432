using Qarn.Sim;

namespace Qarn.Client;

/// <summary>The heroes of a realm, wherever they are.</summary>
public static class HeroRoll
{
    public enum State
    {
        Leading,
        Fallen,
        ComingBack,
        OnTheWay,
    }

    public static List<Hero> Of(World world, int player, Realm realm) =>
        [
            .. world
                .Armies.Where(army => army.Owner == player && army.Hero != null)
                .Select(army => new Hero(army.Hero, army.Hero!.HeroId, State.Leading, army)),
            .. realm.FallenHeroes.Select((hero, index) => new Hero(hero, hero.HeroId, State.Fallen, Index: index)),
            .. realm.Reviving.Select(back => new Hero(back.Hero, back.Hero.HeroId, State.ComingBack)),
            .. Queued(realm),
        ];

    /// <summary>The Altar's queue. The lists beside it may be shorter in older worlds.</summary>
    public static List<Hero> Queued(Realm realm) =>
        [.. realm.HireQueue.Select((id, index) => QueuedAt(realm, id, index))];

    static Hero QueuedAt(Realm realm, int id, int index)
    {
        var loadout = realm.HireRevived.ElementAtOrDefault(index);
        bool back = loadout != null && (index >= realm.HireWhat.Count || realm.HireWhat[index] == World.Revival);
        return new Hero(loadout, id, back ? State.ComingBack : State.OnTheWay, Index: index);
    }

    /// <param name="Loadout">Null for a class hero who is still on the way.</param>
    /// <param name="Index">Its place among the fallen, or in the queue.</param>
    public sealed record Hero(HeroLoadout? Loadout, int Id, State State, WorldArmy? Army = null, int Index = -1)
    {
        public int Portrait => Loadout?.PortraitId ?? 0;
        public int Level => HeroKit.LevelFor(Loadout?.Xp ?? 0);
        public string Name => WorkshopTexts.HeroName(Loadout, Id);

        public int HeroJob =>
            HeroSkills.KitOf(Portrait)?.Job
            ?? (Loadout is { Job: not 0 } ? Loadout.Job : HeroSkills.DefaultJob(HeroKit.ClassOf(Id)));
    }
}
