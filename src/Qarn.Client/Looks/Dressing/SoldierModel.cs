using Qarn.Art;
using Qarn.Sim;
using static Qarn.Client.SoldierLooks;

namespace Qarn.Client;

/// <summary>One soldier as a model of its own, dressed and armed, where a battle would draw it in a crowd.</summary>
public sealed class SoldierModel
{
    readonly LookSpec spec;
    readonly CharacterLibrary.Rig rig;

    SoldierModel(LookSpec spec, CharacterLibrary.Character character, Vector3 position, float yaw)
    {
        this.spec = spec;
        rig = character.rig;
        Root = character.template.Clone();
        Root.SetLocal(Mat4.Trs(position, Rotation.Yaw(yaw), spec.Size));
        Root.GetBelow<Animator>()?.Enabled = false;
        SampleOn = Root.Find(character.sampleRoot) ?? Root;
    }

    public Node Root { get; }

    /// <summary>The node that its clips are sampled on.</summary>
    public Node SampleOn { get; }

    public AnimationClip? Idle => Clip(spec.IdleClip);
    public AnimationClip? Walk => Clip(spec.WalkClip);

    /// <summary>A unit in the design that is saved for its look; null for one that is no soldier, such as a monster.</summary>
    public static SoldierModel? Make(PawnDef? unit, Vector3 position, float yaw)
    {
        if (For(unit) is not { } kit)
            return null;
        LookSpec? spec =
            Looks.LastOrDefault(each => each.Name == kit.Look && each.Mounted == unit!.Mounted) ?? SpecOf(kit.Look);
        return spec == null ? null : Make(spec, LookStore.Get(LookDesign.SoldierId(spec.Name)), kit, position, yaw);
    }

    /// <summary>It stands in the first moment of its idle clip; null when its character is missing.</summary>
    public static SoldierModel? Make(LookSpec spec, LookDesign? design, Kit? kit, Vector3 position, float yaw)
    {
        if (StoryAssets.Load().characters.Find(spec.Pack, spec.Character) is not { } character)
            return null;
        var soldier = new SoldierModel(spec, character, position, yaw);
        soldier.Dress(design, kit);
        soldier.WearJobColours();
        soldier.Idle?.Sample(soldier.SampleOn, 0);
        return soldier;
    }

    public AnimationClip? Clip(string? name) => UnitShot.ClipNamed(StoryAssets.Load(), name, rig);

    void Dress(LookDesign? design, Kit? kit)
    {
        var assets = StoryAssets.Load();
        HeroOutfit outfit = design?.AsOutfit(0) ?? new HeroOutfit();
        outfit.right ??= kit?.Right ?? "";
        outfit.left ??= kit?.Left ?? "";
        OutfitDresser.Apply(Root, outfit, assets.outfits, assets.catalog, skins: null);
        foreach (Renderer piece in Root.GetAllBelow<Renderer>().Where(piece => spec.Hide.Contains(piece.Node.Name)))
            piece.Enabled = false;
        if (design != null)
            LookDresser.Finish(Root, design, assets.outfits, assets.catalog);
    }

    /// <summary>The jobs of a line share one character, and are told apart in battle by its other textures.</summary>
    void WearJobColours()
    {
        if (spec.Texture == null || Figures.Find(spec.Character) is not { } figure)
            return;
        if (figure.Variant(spec.Texture) is not { } colours)
            return;
        foreach (Renderer piece in Root.GetAllBelow<Renderer>())
            piece.Materials = Array.ConvertAll(
                piece.Materials,
                worn => worn?.BaseMap == figure.Material.BaseMap ? Recoloured(worn!, colours) : worn
            );

        static Material Recoloured(Material worn, Texture colours)
        {
            Material copy = worn.Clone();
            copy.BaseMap = colours;
            return copy;
        }
    }
}
