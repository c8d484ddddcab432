using Qarn.Engine.Animation;

namespace Qarn.Art;

/// <summary>A motion that every figure can play. It is built for each rig when first wanted.</summary>
public sealed class FigureClip
{
    readonly Lazy<AnimationClip>[] byRig;

    internal FigureClip(string file, string name, Func<RigSize, AnimationClip> build)
    {
        (File, Name) = (file, name);
        byRig = [.. Enum.GetValues<RigSize>().Select(rig => new Lazy<AnimationClip>(() => build(rig)))];
    }

    /// <summary>The group that the gallery lists it under: "General", "CombatMelee" and so on.</summary>
    public string File { get; }

    public string Name { get; }

    public AnimationClip For(RigSize rig) => byRig[(int)rig].Value;
}
