/*
 * Lists the soldier and creature looks as entries that each hold a delegate, so that making the
 * list bakes nothing. Soldiers go through BakeDesigned to BakeSoldier, creatures through
 * BakeCreature straight to Core. A model that can't be found is reported and gives null.
 */
using Qarn.Art;

namespace Qarn.Client;

public static partial class CrowdBaker
{
    /// <summary>Every look of the game, unbaked.</summary>
    internal static IEnumerable<CrowdLibrary.Entry> LibraryEntries() =>
        [
            .. SoldierLooks.Looks.Select(spec => new CrowdLibrary.Entry(spec.Name, () => BakeDesigned(spec))),
            .. Creatures
                .Specs()
                .Append(Creatures.BirdSpec)
                .Select(spec => new CrowdLibrary.Entry(spec.Name, () => BakeCreature(spec))),
        ];

    /// <summary>A soldier in the design that is saved for it, if there is one.</summary>
    static CrowdLibrary.Look? BakeDesigned(SoldierLooks.LookSpec spec)
    {
        var assets = StoryAssets.Load();
        if (assets.characters.Find(spec.Pack, spec.Character) is not { } character)
        {
            MissingContent.Report("character", spec.Character);
            return null;
        }
        LookDesign? design = LookStore.Get(LookDesign.SoldierId(spec.Name));
        // Stays null when the spec names no texture; BakeSoldier then swaps none and doesn't look
        // at the list.
        Texture? alternative = spec.Texture == null ? null : Figures.Find(spec.Character)?.Variant(spec.Texture);
        return BakeSoldier(spec, character, assets.characters, Shader.Crowd, design, assets.outfits, [alternative]);
    }

    static CrowdLibrary.Look? BakeCreature(Creatures.Spec spec)
    {
        if (Bestiary.Find(spec.Name) is not { } creature)
        {
            MissingContent.Report("creature", spec.Name);
            return null;
        }
        // Every job below poses this one model, so the clips have to be sampled one after another.
        Node model = creature.Show(Workbench());
        List<Job> jobs = [];
        foreach ((string role, string source) in spec.Clips)
        {
            // A missing clip is reported and left out, and the others are still baked. If none is
            // left, Core returns null.
            if (creature.Clip(source) is { } clip)
                jobs.Add(new Job(role, clip.Length, Creatures.Loops(role), seconds => clip.Sample(model, seconds)));
            else
                MissingContent.Report("creature clip", $"{spec.Name}: {source}");
        }
        // Size stays 1 because fitHeight does the scaling: a first pose 2 high with a spec height
        // of 3 is scaled by 1.5.
        return Core(
            spec.Name,
            model,
            model.GetAllBelow<SkinnedRenderer>(),
            Rigid(model, []),
            handR: null,
            handL: null,
            jobs,
            size: 1,
            Shader.Crowd,
            source: creature.Name,
            fitHeight: spec.Height,
            // Each is made at its own height above the ground: the flying ones hover, and the fish swims half sunk.
            ground: false
        );
    }
}
