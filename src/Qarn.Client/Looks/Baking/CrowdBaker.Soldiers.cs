using static Qarn.Client.SoldierLooks;

namespace Qarn.Client;

public static partial class CrowdBaker
{
    const string OwnTextureEnding = "_texture";
    const float HipsWithoutBone = 0.5f;

    static readonly string[] LegBones = ["upperleg", "lowerleg", "foot", "toes"];

    /// <summary>The character clip that a look's clip is baked from, where it is not named by the look's spec.</summary>
    public static readonly IReadOnlyDictionary<string, string> LibraryClip = new Dictionary<string, string>
    {
        [Idle] = "Idle_A",
        [Walk] = "Walking_A",
        [Hit] = "Hit_A",
        [Death] = "Death_A",
        [Ride] = "Sit_Chair_Idle",
    };

    /// <summary>A player's skin for a soldier; null when it cannot be baked. It never throws.</summary>
    /// <param name="baseLook">The soldier's ordinary look, which lends its shader and its textures.</param>
    public static CrowdLibrary.Look? BakeInGame(
        LookSpec spec,
        LookDesign? design,
        CharacterLibrary? characters,
        OutfitLibrary? outfits,
        CrowdLibrary.Look? baseLook,
        string name
    )
    {
        if (
            characters?.Find(spec.Pack, spec.Character) is not { } character
            || baseLook?.materials is not [var first, ..]
        )
            return null;
        try
        {
            Texture?[] textures = Array.ConvertAll(baseLook.materials, material => material.BaseMap);
            return BakeSoldier(spec, character, characters, first.Shader, design, outfits, textures, name);
        }
        catch (Exception error)
        {
            // Another player's skin must never stop the battle: the ordinary look is drawn instead.
            Log.Warning($"[Qarn] skin bake {name}: {error.Message}");
            return null;
        }
    }

    /// <param name="outfitParts">Without it a design only resizes the model.</param>
    /// <param name="altFrom">The textures among which the spec's alternative is looked for.</param>
    public static CrowdLibrary.Look? BakeSoldier(
        LookSpec spec,
        CharacterLibrary.Character c,
        CharacterLibrary lib,
        Shader shader,
        LookDesign? design = null,
        OutfitLibrary? outfitParts = null,
        Texture?[]? altFrom = null,
        string? lookName = null
    )
    {
        Node model = c.template.Clone(Workbench());
        model.SetLocal(Mat4.Identity);
        if (design != null)
            Dress(model, spec, design, outfitParts);
        var poser = new SoldierPoser(model, spec, c, lib, design);
        CrowdLibrary.Look? look = Core(
            lookName ?? spec.Name,
            model,
            model.GetAllBelow<SkinnedRenderer>().FindAll(part => !spec.Hide.Contains(part.Node.Name) && IsWorn(part)),
            Rigid(model, spec.Hide).FindAll(IsWorn),
            Find(model, "handslot.r"),
            Find(model, "handslot.l"),
            poser.Jobs(),
            spec.Size,
            shader,
            source: $"{c.pack}/{c.name}"
        );
        if (look != null && spec.Texture != null)
            SwapTextures(look, spec, altFrom ?? []);
        if (look?.Get(Ride) != null)
            look.seatHeight = (poser.SeatedHips() ?? HipsWithoutBone) * spec.Size;
        model.DestroyNow();
        return look;

        bool IsWorn(Renderer part) => design == null || part.Enabled;
    }

    /// <summary>The rigid pieces to bake. What the hands hold is drawn as props instead.</summary>
    public static List<StaticRenderer> Rigid(Node go, string[] hide) =>
        go.GetAllBelow<StaticRenderer>()
            .FindAll(part =>
                !hide.Contains(part.Node.Name)
                && !part.Node.Lineage().Any(node => node.Name.StartsWith("handslot", StringComparison.Ordinal))
            );

    public static AnimationClip? Find(CharacterLibrary lib, string name, CharacterLibrary.Rig rig) =>
        lib.clips.FirstOrDefault(clip => clip.Name == name) is { } found ? CharacterLibrary.For(found, rig) : null;

    public static Node? Find(Node t, string name) => t.FindDeep(name);

    /// <summary>Whether a bone stays seated while a rider fights.</summary>
    public static bool Lower(string bone) =>
        bone is "hips" or "root" || LegBones.Any(leg => bone.StartsWith(leg, StringComparison.Ordinal));

    /// <summary>A parent outside every scene, under which nothing wakes, animates or is drawn.</summary>
    static Node Workbench() => Node.Template("Crowd bake");

    static void Dress(Node model, LookSpec spec, LookDesign design, OutfitLibrary? outfitParts)
    {
        if (outfitParts != null)
        {
            foreach (Renderer part in model.GetAllBelow<Renderer>().Where(part => spec.Hide.Contains(part.Node.Name)))
                part.Enabled = false;
            OutfitDresser.Apply(model, design.AsOutfit(0), outfitParts, null, null);
            LookDresser.Attach(model, design, StoryAssets.Load().catalog);
            LookDresser.Tint(model, design, outfitParts);
            Log.Info($"[Qarn] crowd {spec.Name}: the admin's look");
        }
        LookSizer.SizeHeadwear(model, design);
    }

    static void SwapTextures(CrowdLibrary.Look look, LookSpec spec, Texture?[] altFrom)
    {
        foreach (Material material in look.materials)
        {
            if (material.BaseMap?.Name is not { } own || !own.EndsWith(OwnTextureEnding, StringComparison.Ordinal))
                continue;
            string wanted = $"{own}_{spec.Texture}";
            if (altFrom.LastOrDefault(texture => texture?.Name == wanted) is { } alternative)
                material.BaseMap = alternative;
            else
                Log.Warning($"[Qarn] crowd {spec.Name}: no {wanted}");
        }
    }
}
