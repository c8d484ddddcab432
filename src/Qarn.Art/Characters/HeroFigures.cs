using Qarn.Engine.Animation;
using Qarn.Engine.Maths;
using Qarn.Engine.Rendering;
using Qarn.Engine.Scenes;

namespace Qarn.Art;

/// <summary>The four class heroes, by kind: knight, barbarian, ranger and mage.</summary>
public static class HeroFigures
{
    /// <summary>A hero's figure, and the models of the adventurers' pack in its hands.</summary>
    sealed record Hero(string Name, string? Right, string? Left);

    // csharpier-ignore
    static readonly Hero[] Kinds =
    [
        new("Knight",    "sword_1handed", "shield_round_color"),
        new("Barbarian", "axe_2handed",   null),
        new("Ranger",    null,            "bow_withString"),
        new("Mage",      "staff",         null),
    ];

    static readonly Lazy<Node>[] Templates = [.. Kinds.Select(hero => new Lazy<Node>(() => Assemble(hero)))];

    public static int Count => Kinds.Length;

    /// <summary>To be cloned: armed, with an animator that has every clip as a state and rests in "Idle_A".</summary>
    public static Node Template(int kind) => Templates[kind].Value;

    /// <summary>Four materials, of which the template wears the first.</summary>
    public static IEnumerable<Material> Skins(int kind) => Figures.Find(Kinds[kind].Name)!.Skins;

    /// <summary>Puts a model of the catalog into a figure's hand. Bows are made facing their archer, and are turned.</summary>
    /// <returns>The model's node, under the hand slot.</returns>
    public static Node Arm(Node figure, string slot, string model)
    {
        var held = Catalog.Models.Find(model)!.Model.Show(figure.FindDeep(slot));
        if (held.Name.StartsWith("bow_", StringComparison.Ordinal))
            held.LocalRotation = Rotation.Yaw(180);
        return held;
    }

    static Node Assemble(Hero hero)
    {
        var figure = Figures.Find(hero.Name)!.Assemble();
        if (hero.Right != null)
            Arm(figure, FigureRig.RightSlot, $"{Packs.Adventurers}/{hero.Right}");
        if (hero.Left != null)
            Arm(figure, FigureRig.LeftSlot, $"{Packs.Adventurers}/{hero.Left}");
        figure.Add(new Animator { Clips = [.. FigureClips.All.Select(clip => clip.For(RigSize.Medium))] });
        return figure;
    }
}
