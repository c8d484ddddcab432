using Qarn.Sim;

namespace Qarn.Client;

/// <summary>Sentences and names that several of the buildings with a queue use.</summary>
public static class WorkshopTexts
{
    /// <summary>Ends the warning before a choice that is made for good.</summary>
    public const string OnlyARestartUndoesIt =
        "It only changes if your capital falls and your realm starts again on another plot, or the match is reset.";

    public static string QueueFull(int places) => $"The queue is full ({places})";

    public static string Capitalised(string words) => words == "" ? "" : char.ToUpperInvariant(words[0]) + words[1..];

    /// <summary>The plural of the soldier line of a troop type.</summary>
    public static string LineName(int type) =>
        type switch
        {
            PawnType.Pikeman => "Barbarians",
            PawnType.Peltast => "Knights",
            PawnType.Archer => "Rangers",
            PawnType.Sowar => "Mages",
            _ => "-",
        };

    public static string HeroName(HeroLoadout hero) =>
        (hero.PortraitId != 0 ? HeroKit.GetPortrait(hero.PortraitId)?.Name : Heroes.Get(hero.HeroId)?.Name) ?? "Hero";

    /// <summary>The hero's name, or that of the class hero with the id when there is no loadout.</summary>
    public static string HeroName(HeroLoadout? hero, int heroId) =>
        hero != null ? HeroName(hero) : Heroes.Get(heroId)?.Name ?? "Hero";
}
