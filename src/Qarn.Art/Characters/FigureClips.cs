namespace Qarn.Art;

public static class FigureClips
{
    public static readonly IReadOnlyList<FigureClip> All = [];

    public static FigureClip? Find(string name) => All.FirstOrDefault(clip => clip.Name == name);
}
