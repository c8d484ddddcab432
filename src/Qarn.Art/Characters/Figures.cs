namespace Qarn.Art;

/// <summary>The groups that figures come in; an outfit's id begins with one.</summary>
public static class FigurePacks
{
    public const string Adventurer = "Companions";
    public const string Skeleton = "Undead";
    public const string Mixed1 = "Champions";
    public const string Mixed2 = "Travellers";
    public const string Mixed3 = "Countryfolk";
}

/// <summary>Every character, in the order in which the gallery and the wardrobe list them.</summary>
public static class Figures
{
    public static readonly IReadOnlyList<Figure> All =
    [
        .. Pack(FigurePacks.Adventurer, Companions.All()),
        .. Pack(FigurePacks.Skeleton, Undead.All()),
        .. Pack(FigurePacks.Mixed1, Champions.All()),
        .. Pack(FigurePacks.Mixed2, Travellers.All()),
        .. Pack(FigurePacks.Mixed3, Countryfolk.All()),
    ];

    /// <summary>The figure of that name, which no other pack repeats; null when there is none.</summary>
    public static Figure? Find(string name) => All.FirstOrDefault(figure => figure.Name == name);

    static IEnumerable<Figure> Pack(string pack, FigureDesign[] designs) =>
        designs.Select(design => new Figure(pack, design));
}
