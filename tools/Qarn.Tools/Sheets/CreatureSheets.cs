/*
 * Builds the creature sheets out of queries over the bestiary. Family gathers the creatures whose
 * names begin with a word and shows each at the start of its first clip, while Strips takes named
 * creatures and shows their clips at set phases. Both make their cells through Posed, which only
 * wraps the work in a stage action, so no model is shown or sampled until that action runs.
 */
using Qarn.Art;
using Qarn.Engine.Animation;
using Qarn.Engine.Maths;

namespace Qarn.Tools;

/// <summary>The sheets of monsters and animals, and a strip of frames for each of their clips.</summary>
static class CreatureSheets
{
    static readonly float[] Phases = [0, 0.2f, 0.4f, 0.6f, 0.8f, 1];

    public static IEnumerable<Sheet> All() =>
        [
            Family("Big"),
            Family("Blob"),
            Family("Flying"),
            Family("Animal") with
            {
                Columns = 5,
                View = new Viewpoint(25, 50),
            },
            Strips("monsters", reach: 2.6f, "Big Orc", "Blob Cat", "Flying Dragon"),
            Strips("animals", reach: 1.1f, "Animal Wolf", "Animal Piranha", "Animal Bird"),
        ];

    static Sheet Family(string family) =>
        new(
            $"creatures-{family.ToLowerInvariant()}",
            from creature in Bestiary.All
            where creature.Name.StartsWith(family, StringComparison.Ordinal)
            select Posed(creature.Name, creature, creature.Clips[0], 0)
        )
        {
            View = new Viewpoint(24, 25),
        };

    /// <summary>
    /// The fixed box keeps a clip's frames at one scale, so movement shows between them. A reach of
    /// 2.6 gives x from -1.3 to 1.3, y from -0.4 to 3.64 and z from -1.82 to 1.82. A name that Find
    /// does not know breaks the query when it is read.
    /// </summary>
    static Sheet Strips(string name, float reach, params string[] creatures) =>
        new(
            $"creature-clips-{name}",
            from creature in creatures.Select(Bestiary.Find)
            from clip in creature!.Clips
            from phase in Phases
            select Posed($"{clip.Name} {phase}", creature!, clip, phase) with
            {
                Frame = Bounds.Between(
                    new(-reach / 2, -0.4f, -reach * 0.7f),
                    new(reach / 2, reach * 1.4f, reach * 0.7f)
                ),
            }
        )
        {
            // Two clips of six phases fill a row, so this has to change along with Phases.
            Columns = 12,
            CellWidth = 160,
            CellHeight = 150,
            ThumbnailSize = 0,
            View = new Viewpoint(15, 60),
        };

    /// <summary>
    /// The phase is a share of the clip's length: 0.4 of a clip 2 seconds long samples it at 0.8 s.
    /// </summary>
    static Exhibit Posed(string label, Creature creature, AnimationClip clip, float phase) =>
        new(label, stage => clip.Sample(creature.Show(stage), clip.Length * phase))
        {
            Budget = Budgets.Figure,
            IsHeld = creature.Name is "Animal Piranha" or "Animal Bird",
        };
}
