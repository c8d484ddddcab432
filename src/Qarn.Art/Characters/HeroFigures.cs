using Qarn.Engine.Animation;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>The four class heroes, by kind: knight, barbarian, ranger and mage.</summary>
public static class HeroFigures
{
    static readonly string[] Names = ["Knight", "Barbarian", "Ranger", "Mage"];

    static readonly Lazy<Node>[] Templates = [.. Names.Select(name => new Lazy<Node>(() => Assemble(name)))];

    public static int Count => Names.Length;

    /// <summary>To be cloned: armed, with an animator that has every clip as a state and rests in "Idle_A".</summary>
    public static Node Template(int kind) => Templates[kind].Value;

    /// <summary>Four materials, of which the template wears the first.</summary>
    public static IEnumerable<Material> Skins(int kind) => Figures.Find(Names[kind])!.Skins;

    static Node Assemble(string name)
    {
        var hero = Figures.Find(name)!.Assemble();
        hero.Add(new Animator { Clips = [.. FigureClips.All.Select(clip => clip.For(RigSize.Medium))] });
        return hero;
    }
}
