using Qarn.Sim;

namespace Qarn.Client;

/// <summary>How the player means an army's hero to lead: as a portrait, or plain with chosen Expertise and a job.</summary>
public sealed class HeroDraft
{
    public const int Plain = 0;

    readonly WorldArmy army;
    readonly PlayerProfile? mine;

    public HeroDraft(WorldArmy army, PlayerProfile? mine)
    {
        (this.army, this.mine) = (army, mine);
        var loadout = army.Hero!;
        Class = HeroKit.ClassOf(loadout.HeroId);
        Job = HeroSkills.Effective(loadout)!.Job;
        Picked = [.. loadout.Expertise];
        Choose(loadout.PortraitId);
    }

    public int Class { get; }

    public int Portrait { get; private set; }

    public int Job { get; set; }

    public List<int> Picked { get; private set; }

    public bool LoggedIn => mine != null;

    public string PlainName => "Plain " + Heroes.Get(army.Hero!.HeroId)?.Name;

    public IEnumerable<HeroKit.Portrait> Repaired =>
        HeroKit.Portraits.Where(portrait => portrait.Class == Class && TierOf(portrait.Id) > 0);

    /// <summary>The common Expertise, then that of the jobs which the realm has unlocked.</summary>
    public IEnumerable<(int Id, string Name)> Options =>
        HeroKit.CommonExpertise.Concat(
            from entry in HeroKit.JobExpertise
            where WorldSession.World?.JobUnlocked(army.Owner, entry.Job) == true
            select (entry.Id, entry.Name)
        );

    public int TierOf(int id) => RecordOf(id)?.Tier ?? 0;

    public int Slots() => Portraits.ExpertiseSlots(TierOf(Portrait));

    /// <summary>A portrait brings its own Expertise; the plain hero keeps what it may of the last list.</summary>
    public void Choose(int portrait)
    {
        Portrait = portrait;
        Picked =
            portrait == Plain
                ? [.. Picked.Take(Slots()).Where(id => Options.Any(option => option.Id == id))]
                : [.. RecordOf(portrait)?.Expertise ?? []];
    }

    public void Toggle(int expertise)
    {
        if (!Picked.Remove(expertise) && Picked.Count < Slots())
            Picked.Add(expertise);
    }

    public Command ToCommand()
    {
        string choices = string.Join(",", Picked) + (Portrait == Plain ? $"|{Job}" : "");
        return new Command(CommandKind.Hero, player: 0, army.Id, Portrait, TierOf(Portrait), choices);
    }

    PortraitRecord? RecordOf(int id) => id == Plain ? null : mine?.Portraits.Find(record => record.Id == id);
}
