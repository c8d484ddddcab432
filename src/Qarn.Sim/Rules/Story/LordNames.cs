namespace Qarn.Sim;

/// <summary>The story's lords, whose keys are in <see cref="World.StoryLords"/>.</summary>
public static class LordNames
{
    public const string Baron = "Baron Vorn";
    public const string Warlord = "Warlord Kael";
    public const string Duke = "Duke Morrow";
    public const string Admiral = "Admiral Sarn";
    public const string Magnate = "Magnate Grell";
    public const string Overseer = "The Overseer";
}
