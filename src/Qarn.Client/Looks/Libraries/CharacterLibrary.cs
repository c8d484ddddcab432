/*
 * Wraps the figures and clips of Qarn.Art in entries that each hold a build function. OfFigures
 * makes the entries, Find picks a character, and For picks the clip that fits its rig. A template
 * or clip is built when first read and then shared by all readers.
 */
using Qarn.Art;

namespace Qarn.Client;

/// <summary>Skinned characters and the clips that they share. Listing either builds nothing.</summary>
public sealed class CharacterLibrary(
    IReadOnlyList<CharacterLibrary.Character> characters,
    IReadOnlyList<CharacterLibrary.Clip> clips
)
{
    /// <summary>
    /// OfFigures casts between these and RigSize by number, so both enums must keep matching
    /// values.
    /// </summary>
    public enum Rig
    {
        Medium,
        Large,
    }

    public IReadOnlyList<Character> characters { get; } = characters;
    public IReadOnlyList<Clip> clips { get; } = clips;

    public static AnimationClip? For(Clip c, Rig rig) => rig == Rig.Large ? c.large : c.medium;

    /// <summary>
    /// Pack and name must both match exactly, case included; the first match wins.
    /// </summary>
    public Character? Find(string pack, string name) =>
        characters.FirstOrDefault(character => character.pack == pack && character.name == name);

    internal static CharacterLibrary OfFigures() =>
        new(
            [
                .. Figures.All.Select(figure => new Character(
                    figure.Name,
                    figure.Pack,
                    (Rig)figure.Rig,
                    () => figure.Template
                )),
            ],
            [.. FigureClips.All.Select(clip => new Clip(clip.File, clip.Name, rig => clip.For((RigSize)rig)))]
        );

    public sealed class Character(string name, string pack, Rig rig, Func<Node> build)
    {
        public string name { get; } = name;
        public string pack { get; } = pack;
        public Rig rig { get; } = rig;

        /// <summary>To be cloned.</summary>
        public Node template => field ??= build();

        /// <summary>The path of the child on which clips are sampled; empty for the model itself.</summary>
        public string sampleRoot { get; init; } = "";
    }

    /// <summary>
    /// Each size is built apart from the other. A null result is not remembered, so the next read
    /// calls build again.
    /// </summary>
    public sealed class Clip(string file, string name, Func<Rig, AnimationClip?> build)
    {
        public string file { get; } = file;
        public string Name { get; } = name;
        public AnimationClip? medium => field ??= build(Rig.Medium);
        public AnimationClip? large => field ??= build(Rig.Large);
    }
}
